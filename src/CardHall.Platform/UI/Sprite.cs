using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// A sprite from the atlas by name, tinted by <see cref="Widget.Color"/>. Without an explicit size it shows at the
/// sprite's natural size. Unknown names draw nothing. Optionally filled horizontally or radially.
/// </summary>
public sealed class Sprite : Widget, Animation.ISpriteTarget
{
    private string? spriteName;
    private bool explicitSize;
    private float fillAmount = 1f;
    private FillMode fill;
    private bool fillClockwise = true;
    private SpriteAtlas? atlas;
    private SKColorFilter? tintFilter;
    private SKColor tintKey = SKColors.White;
    private SKPath? pie;
    private (float Amount, SKRect Rect, bool Clockwise) pieKey;

    /// <summary>The current sprite name, as set (even when the atlas does not know it).</summary>
    public string? SpriteName
    {
        get => spriteName;
        set
        {
            if (string.Equals(spriteName, value, StringComparison.Ordinal))
                return;
            spriteName = value;
            Changed();
        }
    }

    public FillMode Fill
    {
        get => fill;
        set
        {
            fill = value;
            Changed();
        }
    }

    /// <summary>0..1 share shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = Math.Clamp(value, 0f, 1f);
            Changed();
        }
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set
        {
            fillClockwise = value;
            Changed();
        }
    }

    public override float Width
    {
        get => explicitSize ? base.Width : NaturalSize.Width;
        set
        {
            base.Width = value;
            if (!explicitSize)
                base.Height = NaturalSize.Height;
            explicitSize = true;
        }
    }

    public override float Height
    {
        get => explicitSize ? base.Height : NaturalSize.Height;
        set
        {
            if (!explicitSize)
                base.Width = NaturalSize.Width;
            base.Height = value;
            explicitSize = true;
        }
    }

    /// <summary>The sprite's own size in canvas units; zero for unknown names.</summary>
    public SKSizeI NaturalSize
    {
        get
        {
            if (GameObject is null)
                return default;
            atlas ??= UiServices.Of(GameObject.Engine).Atlas;
            return atlas.TryGetNaturalSize(spriteName, out var size) ? size : default;
        }
    }

    /// <summary>Snaps the size to the sprite's natural size (and follows later name changes).</summary>
    public void MakePixelPerfect()
    {
        explicitSize = false;
        Changed();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Fill != FillMode.None && fillAmount <= 0f)
            return;
        var sprite = context.Atlas.Get(spriteName);
        if (sprite is null)
            return;
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
        paint.ColorFilter = Tint();
        var canvas = context.Canvas;
        var clipped = Fill != FillMode.None && fillAmount < 1f;
        if (clipped)
        {
            canvas.Save();
            if (Fill == FillMode.Horizontal)
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + (rect.Width * fillAmount), rect.Bottom), antialias: true);
            else
                canvas.ClipPath(Pie(rect), antialias: true);
        }

        context.DrawImage(this, sprite.Image, rect, paint);
        if (clipped)
            canvas.Restore();
    }

    protected override void OnDestroy()
    {
        tintFilter?.Dispose();
        pie?.Dispose();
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

    private SKPath Pie(SKRect rect)
    {
        var key = (fillAmount, rect, FillClockwise);
        if (pie is not null && pieKey == key)
            return pie;
        pie?.Dispose();
        using var builder = new SKPathBuilder();
        var radius = MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height));
        var oval = new SKRect(rect.MidX - radius, rect.MidY - radius, rect.MidX + radius, rect.MidY + radius);
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(oval, -90f, (FillClockwise ? 360f : -360f) * fillAmount, false);
        builder.Close();
        pie = builder.Detach();
        pieKey = key;
        return pie;
    }
}
