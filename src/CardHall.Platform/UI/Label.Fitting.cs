using CardHall.Platform.Rendering;

namespace CardHall.Platform.UI;

// Fitting to a width and named styles.
public sealed partial class Label
{
    private float maxWidth;
    private LabelFit fit;
    private float minFontSize = 1f;
    private TextStyle? style;
    private string displayedText = string.Empty;
    private float displayedFontSize;

    /// <summary>Widest the text may print (canvas units) when <see cref="Fit"/> is set; 0 = no limit.</summary>
    public float MaxWidth
    {
        get => maxWidth;
        set
        {
            value = Math.Max(0, value);
            if (maxWidth == value)
                return;
            maxWidth = value;
            Invalidate();
        }
    }

    public LabelFit Fit
    {
        get => fit;
        set
        {
            if (fit == value)
                return;
            fit = value;
            Invalidate();
        }
    }

    /// <summary>Smallest size <see cref="LabelFit.Shrink"/> goes to; a text still too wide there is cut.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set
        {
            value = Math.Max(1f, value);
            if (minFontSize == value)
                return;
            minFontSize = value;
            Invalidate();
        }
    }

    /// <summary>The text as printed: <see cref="Text"/>, or its cut when it did not fit.</summary>
    public string DisplayedText
    {
        get
        {
            Refresh();
            return displayedText;
        }
    }

    /// <summary>The font size printed: <see cref="FontSize"/>, or less when the text was shrunk to fit.</summary>
    public float DisplayedFontSize
    {
        get
        {
            Refresh();
            return displayedFontSize;
        }
    }

    /// <summary>The named style last applied; setting copies its size, weight, colour, effect and fitting.</summary>
    public TextStyle? Style
    {
        get => style;
        set
        {
            style = value;
            value?.ApplyTo(this);
        }
    }

    private TextLayout Fitted(TextShaper shaper)
    {
        displayedText = text;
        displayedFontSize = fontSize;
        if (fit != LabelFit.None && maxWidth > 0 && text.Length > 0
            && shaper.MeasureWidth(text, fontSize, bold, markup) > maxWidth)
        {
            if (fit == LabelFit.Shrink)
            {
                displayedFontSize = TextFit.ShrinkSize(fontSize, minFontSize, maxWidth,
                    size => shaper.MeasureWidth(text, size, bold, markup));
            }

            var size = displayedFontSize;
            if (shaper.MeasureWidth(text, size, bold, markup) > maxWidth)
                displayedText = TextFit.Cut(text, markup, maxWidth, line => shaper.MeasureWidth(line, size, bold, markup));
        }

        return shaper.Layout(displayedText, displayedFontSize, bold, markup);
    }
}
