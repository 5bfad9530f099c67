namespace CardHall.Platform.Rendering;

/// <summary>Which of an ordered list of fonts can draw a character.</summary>
public interface IFontCoverage
{
    int Count { get; }

    bool Covers(int index, int codepoint);

    /// <summary>First font drawing the character; 0 when none can (it then shows the primary font's missing glyph).</summary>
    int FirstCovering(int codepoint);
}
