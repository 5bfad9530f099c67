namespace CardHall.Platform.UI;

/// <summary>Result of parsing label markup: the visible text and its styled spans in order.</summary>
public sealed class MarkupText
{
    public MarkupText(string plainText, IReadOnlyList<MarkupSpan> spans)
    {
        PlainText = plainText;
        Spans = spans;
    }

    public string PlainText { get; }

    public IReadOnlyList<MarkupSpan> Spans { get; }

    /// <summary>Text without markup: one span covering everything in the label's colour.</summary>
    public static MarkupText Plain(string text) =>
        new(text, text.Length == 0 ? [] : [new MarkupSpan(0, text.Length, null, false)]);
}
