using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Shaped text. Its size is the printed size of the text, known as soon as the text is set. "\n" breaks lines;
/// with <see cref="Markup"/> on, colour and strike tags apply (escape untrusted text with <see cref="UI.Markup.Escape"/>
/// or turn markup off). Lines align by the pivot's column (left, centre, right). With <see cref="MaxWidth"/> and
/// <see cref="Fit"/> set, a text too wide shrinks or is cut with an ellipsis; <see cref="Text"/> stays as set.
/// </summary>
public sealed partial class Label : Widget
{
    private string text = string.Empty;
    private float fontSize = 24f;
    private bool bold;
    private bool markup = true;
    private TextLayout? layout;
    private LabelEffect effect;
    private SKColor effectColor = SKColors.Black;
    private float effectDistance = 1.5f;
    private bool gradient;
    private SKColor gradientTop = SKColors.White;
    private SKColor gradientBottom = new(0xB0, 0xB0, 0xB0);

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            Invalidate();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value)
                return;
            fontSize = Math.Max(1f, value);
            Invalidate();
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            if (bold == value)
                return;
            bold = value;
            Invalidate();
        }
    }

    /// <summary>Whether colour/strike tags are read. On by default; off shows text exactly as given.</summary>
    public bool Markup
    {
        get => markup;
        set
        {
            if (markup == value)
                return;
            markup = value;
            Invalidate();
        }
    }

    /// <summary>
    /// The font resource the label was given (the language font hook sets it). Every name resolves to the one
    /// Unicode chain (Padauk, then DejaVu); no Zawgyi-encoded font is ever used for Unicode text.
    /// </summary>
    public string? FontName { get; set; }

    /// <summary>True for shaped system-font text (the only kind here); bitmap digit text uses glyph sprites.</summary>
    public bool IsDynamicFont => true;

    public LabelEffect Effect
    {
        get => effect;
        set
        {
            effect = value;
            Changed();
        }
    }

    public SKColor EffectColor
    {
        get => effectColor;
        set
        {
            effectColor = value;
            Changed();
        }
    }

    /// <summary>Shadow offset or outline thickness, in canvas units.</summary>
    public float EffectDistance
    {
        get => effectDistance;
        set
        {
            effectDistance = value;
            Changed();
        }
    }

    public bool Gradient
    {
        get => gradient;
        set
        {
            gradient = value;
            Changed();
        }
    }

    public SKColor GradientTop
    {
        get => gradientTop;
        set
        {
            gradientTop = value;
            Changed();
        }
    }

    public SKColor GradientBottom
    {
        get => gradientBottom;
        set
        {
            gradientBottom = value;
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
            if (layout is null)
            {
                layout = GameObject is null ? TextLayout.Empty : Fitted(UiServices.Of(GameObject.Engine).Text);
                gradientShader?.Dispose();
                gradientShader = null;
            }

            return layout;
        }
    }

    /// <summary>Lays the text out immediately (size queries do this too).</summary>
    public void Refresh() => _ = Layout;

    protected override void Awake() => Invalidate();

    /// <summary>Lays the text out anew; fitting and styles call it when what they change alters the layout.</summary>
    private void Invalidate()
    {
        layout = null;
        Changed();
    }
}
