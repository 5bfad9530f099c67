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

    private readonly List<AtlasSprite> glyphs = [];
    private readonly List<string> names = [];
    private string text = string.Empty;
    private bool laidOut;
    private float width;
    private float height;
    private float spacing;
    private SKColorFilter? tintFilter;
    private SKColor tintKey = SKColors.White;

    /// <summary>Glyph names run together.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (string.Equals(text, value, StringComparison.Ordinal))
                return;
            text = value;
            laidOut = false;
        }
    }

    /// <summary>Extra space between glyphs (may be negative to tighten).</summary>
    public float Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            laidOut = false;
        }
    }

    /// <summary>The glyph names <see cref="Text"/> was split into.</summary>
    public IReadOnlyList<string> GlyphNames
    {
        get
        {
            LayOut();
            return names;
        }
    }

    /// <summary>The printed size; setting it has no effect.</summary>
    public override float Width
    {
        get
        {
            LayOut();
            return width;
        }
        set { }
    }

    public override float Height
    {
        get
        {
            LayOut();
            return height;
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
        if (glyphs.Count == 0)
            return;
        var rect = LocalRect;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
        paint.ColorFilter = Tint();
        var x = rect.Left;
        foreach (var glyph in glyphs)
        {
            var size = glyph.NaturalSize;
            var top = rect.Top + ((height - size.Height) / 2f);
            context.Canvas.DrawImage(glyph.Image, new SKRect(x, top, x + size.Width, top + size.Height), context.Sampling, paint);
            x += size.Width + spacing;
        }
    }

    protected override void OnDestroy() => tintFilter?.Dispose();

    private void LayOut()
    {
        if (laidOut || GameObject is null)
            return;
        laidOut = true;
        glyphs.Clear();
        names.Clear();
        width = height = 0;
        var atlas = UiServices.Of(GameObject.Engine).Atlas;
        var i = 0;
        while (i < text.Length)
        {
            var taken = 0;
            for (var len = Math.Min(MaxGlyphNameLength, text.Length - i); len >= 1; len--)
            {
                var name = text.Substring(i, len);
                if (atlas.Contains(name) && atlas.Get(name) is { } sprite)
                {
                    glyphs.Add(sprite);
                    names.Add(name);
                    taken = len;
                    break;
                }
            }

            i += taken > 0 ? taken : 1;
        }

        for (var g = 0; g < glyphs.Count; g++)
        {
            width += glyphs[g].NaturalSize.Width + (g > 0 ? spacing : 0);
            height = Math.Max(height, glyphs[g].NaturalSize.Height);
        }
    }

    private SKColorFilter? Tint()
    {
        var rgb = Color.WithAlpha(255);
        if (rgb == SKColors.White)
            return null;
        if (tintFilter is null || tintKey != rgb)
        {
            tintFilter?.Dispose();
            tintFilter = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
            tintKey = rgb;
        }

        return tintFilter;
    }
}
