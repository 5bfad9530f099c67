using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Shows an image (a web image or a generated one). Without an explicit size it shows at pixel size. A round widget
/// clips the image to the ellipse of its rectangle, so a square web picture fits a round avatar frame.
/// </summary>
public sealed class TextureWidget : Widget
{
    private SKImage? _image;
    private bool _explicitSize;
    private SKColorFilter? _tintFilter;
    private SKColor _tintKey = SKColors.White;
    private bool _round;
    private SKPath? _oval;
    private SKRect _ovalRect;

    /// <summary>The image shown; the widget does not own it (the loader or cache does).</summary>
    public SKImage? Image
    {
        get => _image;
        set
        {
            if (ReferenceEquals(_image, value))
                return;
            _image = value;
            Changed();
        }
    }

    /// <summary>Clip the image to the ellipse inside the widget's rectangle.</summary>
    public bool Round
    {
        get => _round;
        set
        {
            if (_round == value)
                return;
            _round = value;
            Changed();
        }
    }

    public int PixelWidth => _image?.Width ?? 0;

    public int PixelHeight => _image?.Height ?? 0;

    public override float Width
    {
        get => _explicitSize ? base.Width : PixelWidth;
        set
        {
            base.Width = value;
            if (!_explicitSize)
                base.Height = PixelHeight;
            _explicitSize = true;
        }
    }

    public override float Height
    {
        get => _explicitSize ? base.Height : PixelHeight;
        set
        {
            if (!_explicitSize)
                base.Width = PixelWidth;
            base.Height = value;
            _explicitSize = true;
        }
    }

    public void MakePixelPerfect()
    {
        _explicitSize = false;
        Changed();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (_image is null)
            return;
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var paint = context.Paint;
        paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
        paint.ColorFilter = Tint();
        if (!_round)
        {
            context.DrawImage(this, _image, rect, paint);
            return;
        }

        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipPath(Oval(rect), antialias: true);
        context.DrawImage(this, _image, rect, paint);
        canvas.Restore();
    }

    protected override void OnDestroy()
    {
        _tintFilter?.Dispose();
        _oval?.Dispose();
    }

    // Kept between frames: a still avatar costs no new path.
    private SKPath Oval(SKRect rect)
    {
        if (_oval is not null && _ovalRect == rect)
            return _oval;
        _oval?.Dispose();
        using var builder = new SKPathBuilder();
        builder.AddOval(rect);
        _oval = builder.Detach();
        _ovalRect = rect;
        return _oval;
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
