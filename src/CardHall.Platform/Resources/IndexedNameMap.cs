using System.Globalization;

namespace CardHall.Platform.Resources;

/// <summary>
/// Turns a server value into a resource name: prefix + n only for an integer n in [min, max], the fallback name
/// for anything else. Outside text never becomes part of a name directly.
/// </summary>
public sealed class IndexedNameMap
{
    private readonly string[] _names;

    public IndexedNameMap(string prefix, int min, int max, string fallback)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        if (!ResourceName.IsValid(fallback))
            throw new ArgumentException("The fallback is not a valid resource name.", nameof(fallback));
        Min = min;
        Max = max;
        Fallback = fallback;
        _names = new string[max - min + 1];
        for (int i = 0; i < _names.Length; i++)
        {
            string name = prefix + (min + i).ToString(CultureInfo.InvariantCulture);
            if (!ResourceName.IsValid(name))
                throw new ArgumentException("The prefix does not make valid resource names.", nameof(prefix));
            _names[i] = name;
        }
    }

    public int Min { get; }

    public int Max { get; }

    public string Fallback { get; }

    public string Map(long value) => value >= Min && value <= Max ? _names[value - Min] : Fallback;

    /// <summary>Maps a decimal integer text (an optional minus sign and digits only); anything else is the fallback.</summary>
    public string Map(string? value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? Map(n) : Fallback;
}
