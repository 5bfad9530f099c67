using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Shaped text. Its size is the printed size of the text, known as soon as the text is set. "\n" breaks lines;
/// with <see cref="Markup"/> on, colour and strike tags apply (escape untrusted text with <see cref="UI.Markup.Escape"/>
/// or turn markup off). Lines align by the pivot's column (left, centre, right). With <see cref="MaxWidth"/> and
/// <see cref="Fit"/> set, a text too wide shrinks or is cut with an ellipsis; <see cref="Text"/> stays as set.
/// A figure that changes often (a balance counting) is set with <see cref="SetText(ReadOnlySpan{char})"/>, which
/// allocates nothing for an unchanged text nor, for a one-line figure, for a new one.
/// </summary>
public sealed partial class Label : Widget
{
    // Set from characters, the text lives in _chars and becomes a string only when read.
    private string? _text = string.Empty;
    private char[]? _chars;
    private int _charCount;
    private bool _setFromChars;
    private float _fontSize = 24f;
    private bool _bold;
    private bool _markup = true;
    private TextLayout? _layout;
    private LabelEffect _effect;
    private SKColor _effectColor = SKColors.Black;
    private float _effectDistance = 1.5f;
    private bool _gradient;
    private SKColor _gradientTop = SKColors.White;
    private SKColor _gradientBottom = new(0xB0, 0xB0, 0xB0);

    public string Text
    {
        get => _text ??= new string(_chars!, 0, _charCount);
        set
        {
            value ??= string.Empty;
            if (_text is not null ? string.Equals(_text, value, StringComparison.Ordinal) : TextSpan.SequenceEqual(value))
                return;
            _text = value;
            _charCount = 0;
            _setFromChars = false;
            Invalidate();
        }
    }

    /// <summary>The text as it stands, without making a string of characters set by <see cref="SetText(ReadOnlySpan{char})"/>.</summary>
    public ReadOnlySpan<char> TextSpan => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Sets the text from characters (a figure formatted into a buffer of the caller's): nothing changes when they
    /// are what the label shows. A one-line figure of digits, signs and separators is laid out in a line of glyphs
    /// the label keeps, so a counter rolling every frame allocates nothing; any other text is laid out as
    /// <see cref="Text"/> lays it out.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (TextSpan.SequenceEqual(text))
            return;
        if (_chars is null || _chars.Length < text.Length)
            _chars = new char[Math.Max(16, text.Length)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _setFromChars = true;
        Invalidate();
    }

    public float FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value)
                return;
            _fontSize = Math.Max(1f, value);
            Invalidate();
        }
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            if (_bold == value)
                return;
            _bold = value;
            Invalidate();
        }
    }

    /// <summary>Whether colour/strike tags are read. On by default; off shows text exactly as given.</summary>
    public bool Markup
    {
        get => _markup;
        set
        {
            if (_markup == value)
                return;
            _markup = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The font resource the label was given (the language font hook sets it). Every name resolves to the one
    /// Unicode chain (the UI face, Padauk, DejaVu); no Zawgyi-encoded font is ever used for Unicode text.
    /// </summary>
    public string? FontName { get; set; }

    /// <summary>True for shaped system-font text (the only kind here); bitmap digit text uses glyph sprites.</summary>
    public bool IsDynamicFont => true;

    public LabelEffect Effect
    {
        get => _effect;
        set
        {
            if (_effect == value)
                return;
            _effect = value;
            Changed();
        }
    }

    public SKColor EffectColor
    {
        get => _effectColor;
        set
        {
            if (_effectColor == value)
                return;
            _effectColor = value;
            Changed();
        }
    }

    /// <summary>Shadow offset or outline thickness, in canvas units.</summary>
    public float EffectDistance
    {
        get => _effectDistance;
        set
        {
            if (_effectDistance == value)
                return;
            _effectDistance = value;
            Changed();
        }
    }

    public bool Gradient
    {
        get => _gradient;
        set
        {
            if (_gradient == value)
                return;
            _gradient = value;
            Changed();
        }
    }

    public SKColor GradientTop
    {
        get => _gradientTop;
        set
        {
            if (_gradientTop == value)
                return;
            _gradientTop = value;
            Changed();
        }
    }

    public SKColor GradientBottom
    {
        get => _gradientBottom;
        set
        {
            if (_gradientBottom == value)
                return;
            _gradientBottom = value;
            Changed();
        }
    }

    public float PrintedWidth => Layout.Width;

    public float PrintedHeight => Layout.Height;

    /// <summary>A label's size is its printed size; setting it has no effect.</summary>
    public override float Width
    {
        get => Layout.Width;
        set { }
    }

    public override float Height
    {
        get => Layout.Height;
        set { }
    }

    /// <summary>The shaped text, laid out now if the text or style changed.</summary>
    public TextLayout Layout
    {
        get
        {
            // The gradient shader is kept: it is made again only when the printed box moves (see GradientShader).
            if (_layout is null)
                _layout = GameObject is null ? TextLayout.Empty : Fitted(UiServices.Of(GameObject.Engine).Text);

            return _layout;
        }
    }

    /// <summary>Lays the text out immediately (size queries do this too).</summary>
    public void Refresh() => _ = Layout;

    protected override void Awake() => Invalidate();

    // A copy is made member by member: the character buffer, the own line and the gradient are the source's.
    protected override void OnCloned(Core.Component source, Core.CloneMap map)
    {
        base.OnCloned(source, map);
        _chars = (char[]?)_chars?.Clone();
        _line = null;
        _lineLayout = null;
        _layout = null;
        _gradientShader = null;
    }

    /// <summary>Lays the text out anew; fitting and styles call it when what they change alters the layout.</summary>
    private void Invalidate()
    {
        _layout = null;
        Changed();
    }
}
