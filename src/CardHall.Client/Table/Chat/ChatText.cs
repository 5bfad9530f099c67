using System.Text;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Chat;

/// <summary>
/// The chat log line and the one-line preview. Names and lines come from other players, so they are escaped for
/// the label markup and kept to one line; only our own colour marks are read as markup.
/// </summary>
public static class ChatText
{
    public const string OwnColour = "[FFCC00]";
    public const string OtherColour = "[FF9900]";
    public const string PreviewColour = "[FF931FFF]";
    public const string LogSeparator = "[-] [FFFFFFFF]: ";
    public const string PreviewSeparator = " :[-] ";

    /// <summary>Longest preview, counted on the marked-up text as the hall counts it.</summary>
    public const int PreviewLength = 80;

    /// <summary>Longest text in a seat's bubble.</summary>
    public const int BubbleLength = 30;

    public static string LogLine(bool own, string? ten, string? noidung) =>
        string.Concat(own ? OwnColour : OtherColour, Safe(ten), LogSeparator, Safe(noidung), "[-]");

    /// <summary>
    /// The preview: colour, name, separator and text, cut to <see cref="PreviewLength"/> characters of the marked-up
    /// text (79 and ".." when longer). The cut is made on the raw pieces and each piece is escaped afterwards, so a
    /// cut never splits an escape or one of our marks.
    /// </summary>
    public static string PreviewLine(string? ten, string? noidung)
    {
        var name = OneLine(ten);
        var text = OneLine(noidung);
        var total = PreviewColour.Length + name.Length + PreviewSeparator.Length + text.Length;
        if (total <= PreviewLength)
            return string.Concat(PreviewColour, Markup.Escape(name), PreviewSeparator, Markup.Escape(text));

        var budget = PreviewLength - 1 - PreviewColour.Length;
        var sb = new StringBuilder(PreviewColour);
        if (name.Length >= budget)
            return sb.Append(Markup.Escape(name[..budget])).Append("[-]..").ToString();
        sb.Append(Markup.Escape(name));
        budget -= name.Length;

        // A cut inside the separator keeps it whole so the colour mark stays closed.
        sb.Append(PreviewSeparator);
        budget -= PreviewSeparator.Length;
        if (budget > 0)
            sb.Append(Markup.Escape(text[..Math.Min(budget, text.Length)]));
        return sb.Append("..").ToString();
    }

    /// <summary>The bubble text: one line, cut to <see cref="BubbleLength"/> (29 and ".."), for a label with markup off.</summary>
    public static string BubbleText(string? noidung) => ToolFormat.ShowUserName(OneLine(noidung), BubbleLength) ?? string.Empty;

    /// <summary>Escaped, single-line text for a marked-up label.</summary>
    public static string Safe(string? text) => Markup.Escape(OneLine(text));

    /// <summary>Line breaks and other control characters become spaces: one chat line is one log line.</summary>
    public static string OneLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        if (!text.Any(char.IsControl))
            return text;
        return string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
    }
}
