namespace CardHall.Platform.UI;

/// <summary>What a label does when its text is wider than its <see cref="Label.MaxWidth"/>.</summary>
public enum LabelFit
{
    /// <summary>The text shows at full width, whatever it takes.</summary>
    None = 0,

    /// <summary>The font shrinks until the widest line fits (down to <see cref="Label.MinFontSize"/>, then cut).</summary>
    Shrink,

    /// <summary>Each line too wide is cut at a character boundary and ends with "…".</summary>
    Ellipsis,

    /// <summary>Each line too wide breaks into lines that fit, at spaces where it can (a paragraph's text).</summary>
    Wrap,
}
