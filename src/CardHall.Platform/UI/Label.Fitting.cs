using CardHall.Platform.Rendering;

namespace CardHall.Platform.UI;

// Fitting to a width and named styles.
public sealed partial class Label
{
    private float _maxWidth;
    private LabelFit _fit;
    private float _minFontSize = 1f;
    private TextStyle? _style;
    private string? _displayedText = string.Empty;
    private float _displayedFontSize;
    private GlyphLine? _line;
    private TextLayout? _lineLayout;

    /// <summary>Widest the text may print (canvas units) when <see cref="Fit"/> is set; 0 = no limit.</summary>
    public float MaxWidth
    {
        get => _maxWidth;
        set
        {
            value = Math.Max(0, value);
            if (_maxWidth == value)
                return;
            _maxWidth = value;
            Invalidate();
        }
    }

    public LabelFit Fit
    {
        get => _fit;
        set
        {
            if (_fit == value)
                return;
            _fit = value;
            Invalidate();
        }
    }

    /// <summary>Smallest size <see cref="LabelFit.Shrink"/> goes to; a text still too wide there is cut.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set
        {
            value = Math.Max(1f, value);
            if (_minFontSize == value)
                return;
            _minFontSize = value;
            Invalidate();
        }
    }

    /// <summary>The text as printed: <see cref="Text"/>, or its cut or wrapped form when it did not fit.</summary>
    public string DisplayedText
    {
        get
        {
            Refresh();
            return _displayedText ?? Text;
        }
    }

    /// <summary>The font size printed: <see cref="FontSize"/>, or less when the text was shrunk to fit.</summary>
    public float DisplayedFontSize
    {
        get
        {
            Refresh();
            return _displayedFontSize;
        }
    }

    /// <summary>The named style last applied; setting copies its size, weight, colour, effect and fitting.</summary>
    public TextStyle? Style
    {
        get => _style;
        set
        {
            _style = value;
            value?.ApplyTo(this);
        }
    }

    private TextLayout Fitted(TextShaper shaper)
    {
        _displayedFontSize = _fontSize;
        if (_setFromChars && FittedLine(shaper) is { } own)
        {
            _displayedText = null;
            return own;
        }

        var text = Text;
        _displayedText = text;
        if (_fit != LabelFit.None && _maxWidth > 0 && text.Length > 0
            && shaper.MeasureWidth(text, _fontSize, _bold, _markup) > _maxWidth)
            FitTooWide(shaper, text);
        return shaper.Layout(_displayedText, _displayedFontSize, _bold, _markup);
    }

    // Apart from Fitted: the measuring lambdas' captures would otherwise be allocated on every layout.
    private void FitTooWide(TextShaper shaper, string text)
    {
        if (_fit == LabelFit.Wrap)
        {
            _displayedText = TextFit.Wrap(text, _markup, _maxWidth, line => shaper.MeasureWidth(line, _fontSize, _bold, _markup));
            return;
        }

        if (_fit == LabelFit.Shrink)
        {
            _displayedFontSize = TextFit.ShrinkSize(_fontSize, _minFontSize, _maxWidth,
                size => shaper.MeasureWidth(text, size, _bold, _markup));
        }

        var size = _displayedFontSize;
        if (shaper.MeasureWidth(text, size, _bold, _markup) > _maxWidth)
            _displayedText = TextFit.Cut(text, _markup, _maxWidth, line => shaper.MeasureWidth(line, size, _bold, _markup));
    }

    // A figure set from characters, in the label's own line of glyphs, shrunk as the shared layout would be; null
    // when the text is no one-line figure or must be wrapped or cut (then the shared layout takes it).
    private TextLayout? FittedLine(TextShaper shaper)
    {
        _line ??= new GlyphLine();
        if (!shaper.TryShapeLine(TextSpan, _bold, _line))
            return null;
        var size = _fontSize;
        if (_fit != LabelFit.None && _maxWidth > 0 && shaper.LineWidth(_line, size, _bold) > _maxWidth)
        {
            if (_fit != LabelFit.Shrink)
                return null;
            size = TextFit.ShrinkSize(size, _minFontSize, _maxWidth, (shaper, this),
                static (s, at) => s.shaper.LineWidth(s.Item2._line!, at, s.Item2._bold));
            if (shaper.LineWidth(_line, size, _bold) > _maxWidth)
                return null;
        }

        _displayedFontSize = size;
        _lineLayout ??= new TextLayout(_line);
        shaper.PlaceLine(_line, size, _bold, _lineLayout);
        return _lineLayout;
    }
}
