using System.Text;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// Text in a bitmap digit font whose glyphs are atlas sprites named character + colour ("5vang", "+den",
/// ",xanh"). <see cref="Text"/> holds the glyph names run together ("+vang1vang,vang…") and is split by longest
/// match against the atlas; a stretch that names no glyph is skipped. Glyphs sit side by side at natural size.
/// </summary>
public sealed class DigitLabel : Widget
{
    /// <summary>Longest glyph name: one character and the longest colour ("xanh").</summary>
    public const int MaxGlyphNameLength = 5;

    private readonly List<AtlasSprite> _glyphs = [];
    private readonly List<string> _names = [];
    private string _text = string.Empty;
    private bool _laidOut;
    private float _width;
    private float _height;
    private float _spacing;
    private SKColorFilter? _tintFilter;
    private SKColor _tintKey = SKColors.White;

    /// <summary>Glyph names run together.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_text, value, StringComparison.Ordinal))
                return;
            _text = value;
            _laidOut = false;
            Changed();
        }
    }

    /// <summary>Extra space between glyphs (may be negative to tighten).</summary>
    public float Spacing
    {
        get => _spacing;
        set
        {
            if (_spacing == value)
                return;
            _spacing = value;
            _laidOut = false;
            Changed();
        }
    }

    /// <summary>The glyph names <see cref="Text"/> was split into.</summary>
    public IReadOnlyList<string> GlyphNames
    {
        get
        {
            LayOut();
            return _names;
        }
    }

    /// <summary>The printed size; setting it has no effect.</summary>
    public override float Width
    {
        get
        {
            LayOut();
            return _width;
        }
        set { }
    }

    public override float Height
    {
        get
        {
            LayOut();
            return _height;
        }
        set { }
    }

    /// <summary>"+1,250K" in "vang" → "+vang1vang,vang2vang5vang0vangKvang".</summary>
    public static string ToGlyphNames(string characters, string colour)
    {
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(colour);
        var sb = new StringBuilder(characters.Length * (colour.Length + 1));
        foreach (var ch in characters)
            sb.Append(ch).Append(colour);
        return sb.ToString();
    }

    /// <summary>Shows <paramref name="characters"/> in one colour of the digit font.</summary>
    public void SetCharacters(string characters, string colour) => Text = ToGlyphNames(characters, colour);

    protected internal override void Draw(DrawContext context)
    {
        LayOut();
        if (_glyphs.Count == 0)
            return;
        var rect = LocalRect;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
        paint.ColorFilter = Tint();
        var x = rect.Left;
        foreach (var glyph in _glyphs)
        {
            var size = glyph.NaturalSize;
            var top = rect.Top + ((_height - size.Height) / 2f);
            context.Canvas.DrawImage(glyph.Image, new SKRect(x, top, x + size.Width, top + size.Height), context.Sampling, paint);
            x += size.Width + _spacing;
        }
    }

    protected override void OnDestroy() => _tintFilter?.Dispose();

    private void LayOut()
    {
        if (_laidOut || GameObject is null)
            return;
        _laidOut = true;
        _glyphs.Clear();
        _names.Clear();
        _width = _height = 0;
        var atlas = UiServices.Of(GameObject.Engine).Atlas;
        var i = 0;
        while (i < _text.Length)
        {
            var taken = 0;
            for (var len = Math.Min(MaxGlyphNameLength, _text.Length - i); len >= 1; len--)
            {
                var name = _text.Substring(i, len);
                if (atlas.Contains(name) && atlas.Get(name) is { } sprite)
                {
                    _glyphs.Add(sprite);
                    _names.Add(name);
                    taken = len;
                    break;
                }
            }

            i += taken > 0 ? taken : 1;
        }

        for (var g = 0; g < _glyphs.Count; g++)
        {
            _width += _glyphs[g].NaturalSize.Width + (g > 0 ? _spacing : 0);
            _height = Math.Max(_height, _glyphs[g].NaturalSize.Height);
        }
    }

    private SKColorFilter? Tint()
    {
        var rgb = Color.WithAlpha(255);
        if (rgb == SKColors.White)
            return null;
        if (_tintFilter is null || _tintKey != rgb)
        {
            _tintFilter?.Dispose();
            _tintFilter = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
            _tintKey = rgb;
        }

        return _tintFilter;
    }
}
