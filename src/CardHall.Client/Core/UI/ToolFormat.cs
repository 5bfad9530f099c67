using System.Globalization;
using System.Text;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Money and name texts, and the checks of typed form input. Number texts never depend on the device's language:
/// the comma groups thousands, the point separates decimals. No amount here reads negative: 0 and below read "0";
/// a caller showing a loss writes the sign itself.
/// </summary>
public static partial class ToolFormat
{
    /// <summary>The engine's yellow (1, 0.92, 0.016), as the digit bitmap fonts know it.</summary>
    public static readonly SKColor MauVang = new(255, 235, 4);

    public static readonly SKColor MauDen = SKColors.Black;

    /// <summary>The engine's green (0, 1, 0).</summary>
    public static readonly SKColor MauXanh = new(0, 255, 0);

    /// <summary>Characters any amount formatted here takes at most (a sign and 19 digits in 7 groups).</summary>
    public const int MoneyLength = 32;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The full amount in thousands groups ("#,###"); "0" for 0 or less.</summary>
    public static string Format_Money(long money) => money <= 0 ? "0" : money.ToString("#,###", Invariant);

    /// <summary>Plain below one million, then thousands "K", millions "M" or billions "B", rounded to whole units.</summary>
    public static string Format_MoneyKMB(long money)
    {
        if (money <= 0)
            return "0";
        Span<char> text = stackalloc char[MoneyLength];
        return new string(text[..Format_MoneyKMB(money, text)]);
    }

    /// <summary><see cref="Format_MoneyKMB(long)"/> written into <paramref name="into"/> (<see cref="MoneyLength"/> characters hold any); returns the length.</summary>
    public static int Format_MoneyKMB(long money, Span<char> into)
    {
        if (money <= 0)
            return Zero(into);
        if (money < 1_000_000)
            return Grouped(money, into);
        return Short(money, into);
    }

    /// <summary>Shows <see cref="Format_MoneyKMB(long)"/> of <paramref name="money"/> on a label that counts: no string is made.</summary>
    public static void ShowMoneyKMB(Label label, long money)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> text = stackalloc char[MoneyLength];
        label.SetText(text[..Format_MoneyKMB(money, text)]);
    }

    /// <summary>Shows <paramref name="value"/> as plain digits (a clock's seconds) on a label that counts: no string is made.</summary>
    public static void ShowNumber(Label label, long value)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> text = stackalloc char[MoneyLength];
        value.TryFormat(text, out var written, default, Invariant);
        label.SetText(text[..written]);
    }

    /// <summary>Shows <paramref name="value"/> in thousands groups, "0" for 0 and a sign below it, on a label that counts: no string is made.</summary>
    public static void ShowGrouped(Label label, long value)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> text = stackalloc char[MoneyLength];
        label.SetText(text[..(value == 0 ? Zero(text) : Grouped(value, text))]);
    }

    /// <summary>Like <see cref="Format_MoneyKMB"/>, but from 1,000 on thousands with up to three decimals ("1.5K").</summary>
    public static string Format_MoneyBMK(long money)
    {
        if (money <= 0)
            return "0";
        if (money < 1_000)
            return money.ToString("#,###", Invariant);
        if (money < 1_000_000)
        {
            // Whole thousands and the rest, exactly: trailing zeros of the decimals are dropped.
            var rest = money % 1_000;
            var text = (money / 1_000).ToString(Invariant);
            if (rest != 0)
                text += "." + rest.ToString("000", Invariant).TrimEnd('0');
            return text + "K";
        }

        return Short(money);
    }

    /// <summary>
    /// A name cut to <paramref name="length"/> - 1 characters plus ".." when longer than <paramref name="length"/>;
    /// null stays null. Colour and style marks count as nothing and are never cut in half.
    /// </summary>
    public static string? ShowUserName(string? name, int length) => Cut(name, length, "..");

    // Character counts are of shown characters: a mark is kept whole or dropped with the rest.
    private static string? Cut(string? name, int length, string tail)
    {
        if (name is null)
            return null;
        if (!name.Contains('[', StringComparison.Ordinal))
            return name.Length <= length ? name : name[..Math.Max(length - 1, 0)] + tail;
        return Platform.UI.Markup.ShownLength(name) <= length ? name : Platform.UI.Markup.KeepShown(name, Math.Max(length - 1, 0)) + tail;
    }

    /// <summary>Empty for a missing name; cut to <paramref name="length"/> - 1 characters plus "..." when longer.</summary>
    public static string FormatNameInTable(string? name, int length)
    {
        if (string.IsNullOrEmpty(name))
            return string.Empty;
        return Cut(name, length, "...")!;
    }

    /// <summary>The first <paramref name="length"/> characters plus "..." when longer; else right-aligned in <paramref name="length"/> characters.</summary>
    public static string NameWinJackpot(string? name, int length)
    {
        name ??= string.Empty;
        if (name.Length > length)
            return name[..Math.Max(length, 0)] + "...";
        return name.PadLeft(Math.Max(length, 0));
    }

    /// <summary>The glyph names of a digit bitmap font: each character followed by the colour's suffix; empty for any other colour.</summary>
    public static string SetTextFontBitmap(string? text, SKColor color)
    {
        var suffix = color == MauVang ? "vang" : color == MauDen ? "den" : color == MauXanh ? "xanh" : null;
        if (suffix is null || string.IsNullOrEmpty(text))
            return string.Empty;

        var sb = new StringBuilder(text.Length * (suffix.Length + 1));
        foreach (var c in text)
            sb.Append(c).Append(suffix);
        return sb.ToString();
    }

    private static string Short(long money)
    {
        Span<char> text = stackalloc char[MoneyLength];
        return new string(text[..Short(money, text)]);
    }

    private static int Short(long money, Span<char> into)
    {
        var (divisor, unit) = money switch
        {
            < 1_000_000_000 => (1_000d, 'K'),
            < 1_000_000_000_000 => (1_000_000d, 'M'),
            _ => (1_000_000_000d, 'B'),
        };

        // The quotient is taken to 15 significant digits first, then rounded, halves away from zero.
        Span<char> digits = stackalloc char[MoneyLength];
        (money / divisor).TryFormat(digits, out var length, "G15", Invariant);
        var quotient = double.Parse(digits[..length], NumberStyles.Float, Invariant);
        var whole = (long)Math.Round(quotient, MidpointRounding.AwayFromZero);
        var written = Grouped(whole, into);
        into[written] = unit;
        return written + 1;
    }

    private static int Zero(Span<char> into)
    {
        into[0] = '0';
        return 1;
    }

    private static int Grouped(long value, Span<char> into)
    {
        value.TryFormat(into, out var written, "#,###", Invariant);
        return written;
    }
}
