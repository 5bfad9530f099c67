using System.Globalization;
using System.Text;
using CardHall.Platform.UI;

namespace CardHall.Platform.Localization;

/// <summary>
/// Fills "{0}", "{1}" … in a localised text. Texts come from a downloaded pack, so a stray brace must never
/// take a screen down: a text that does not format is shown raw with its arguments appended.
/// </summary>
public static class SafeFormatter
{
    /// <summary>Formats with the invariant culture; never throws.</summary>
    /// <param name="escapeArguments">Escape every argument for a markup label before it is inserted.</param>
    public static string Format(string? text, bool escapeArguments, params object?[]? args)
    {
        text ??= string.Empty;
        args ??= [];
        try
        {
            IFormatProvider provider = escapeArguments ? EscapingProvider.Instance : CultureInfo.InvariantCulture;
            return string.Format(provider, text, args);
        }
#pragma warning disable CA1031 // a bad text or an argument whose ToString throws must not break the screen
        catch (Exception)
#pragma warning restore CA1031
        {
            return RawWithArguments(text, args, escapeArguments);
        }
    }

    /// <summary>Formats without markup escaping; never throws.</summary>
    public static string Format(string? text, params object?[]? args) => Format(text, false, args);

    private static string RawWithArguments(string text, object?[] args, bool escape)
    {
        if (args.Length == 0)
            return text;
        var sb = new StringBuilder(text);
        foreach (var arg in args)
        {
            string value = InvariantText(arg, null);
            sb.Append(' ').Append(escape ? Markup.Escape(value) : value);
        }
        return sb.ToString();
    }

    private static string InvariantText(object? arg, string? format)
    {
        try
        {
            return arg is IFormattable f ? f.ToString(format, CultureInfo.InvariantCulture) : arg?.ToString() ?? string.Empty;
        }
#pragma warning disable CA1031 // see Format
        catch (Exception)
#pragma warning restore CA1031
        {
            return string.Empty;
        }
    }

    /// <summary>Formats each argument invariantly, then escapes it, so format items like "{0:N0}" still work.</summary>
    private sealed class EscapingProvider : IFormatProvider, ICustomFormatter
    {
        public static readonly EscapingProvider Instance = new();

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            string value = arg is IFormattable f
                ? f.ToString(format, CultureInfo.InvariantCulture)
                : arg?.ToString() ?? string.Empty;
            return Markup.Escape(value);
        }
    }
}
