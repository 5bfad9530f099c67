using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>Shows an image (a web image or a generated one). Without an explicit size it shows at pixel size.</summary>
public sealed class TextureWidget : Widget
{
    private SKImage? image;
    private bool explicitSize;
    private SKColorFilter? tintFilter;
    private SKColor tintKey = SKColors.White;

    /// <summary>The image shown; the widget does not own it (the loader or cache does).</summary>
    public SKImage? Image
    {
        get => image;
        set
        {
            image = value;
            Changed();
        }
    }

    public int PixelWidth => image?.Width ?? 0;

    public int PixelHeight => image?.Height ?? 0;

    public override float Width
    {
        get => explicitSize ? base.Width : PixelWidth;
        set
        {
            base.Width = value;
            if (!explicitSize)
                base.Height = PixelHeight;
            explicitSize = true;
        }
    }

    public override float Height
    {
        get => explicitSize ? base.Height : PixelHeight;
        set
        {
            if (!explicitSize)
                base.Width = PixelWidth;
            base.Height = value;
            explicitSize = true;
        }
    }

    public void MakePixelPerfect()
    {
        explicitSize = false;
        Changed();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (image is null)
            return;
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
        paint.ColorFilter = Tint();
        context.DrawImage(this, image, rect, paint);
    }

    protected override void OnDestroy() => tintFilter?.Dispose();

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
