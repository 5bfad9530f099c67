namespace CardHall.Client.Table.Chat;

/// <summary>
/// The emoticon vocabulary: shortcut ":VIP1:" … ":VIP24:" to the name prefix of its animation frames
/// (prefix + "0", prefix + "1" …, played at <see cref="Fps"/>).
/// </summary>
public static class EmoticonMap
{
    public const double Fps = 7;

    /// <summary>Frames drawn per emoticon.</summary>
    public const int FrameCount = 4;

    /// <summary>Animation prefixes by shortcut index (":VIP1:" is index 0).</summary>
    public static readonly IReadOnlyList<string> Prefixes =
    [
        "aothuat", "chem", "loanxa", "dauhang", "hamom", "hoangso", "khoc", "rungrung",
        "kinhhai", "like", "longlanh", "maulua", "ngatxiu", "nghap", "nhodai", "non",
        "quy", "sao", "thaphuong", "thenthung", "toatmohoi", "traitim", "tucgian", "cuoihipmat",
    ];

    /// <summary>The shortcut at an index, as the login state builds it.</summary>
    public static string Shortcut(int index) => string.Concat(":VIP", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ":");

    /// <summary>The index of a shortcut (exact text), or −1 for any other text.</summary>
    public static int IndexOf(string? text)
    {
        if (text is null || text.Length < 6 || !text.StartsWith(":VIP", StringComparison.Ordinal) || text[^1] != ':')
            return -1;
        var digits = text.AsSpan(4, text.Length - 5);
        if (digits.Length is < 1 or > 2 || digits[0] == '0')
            return -1;
        foreach (var c in digits)
        {
            if (c is < '0' or > '9')
                return -1;
        }

        var n = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
        return n is >= 1 and <= 24 ? n - 1 : -1;
    }

    /// <summary>The animation prefix of a shortcut; the empty text for anything else.</summary>
    public static string MapToVipEmo(string? text) => IndexOf(text) is var i and >= 0 ? Prefixes[i] : string.Empty;
}
