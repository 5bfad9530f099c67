using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// A sprite from the atlas by name, tinted by <see cref="Widget.Color"/>. Without an explicit size it shows at the
/// sprite's natural size. Unknown names draw nothing. Optionally filled horizontally or radially.
/// </summary>
public sealed class Sprite : Widget, Animation.ISpriteTarget
{
    private string? _spriteName;
    private bool _explicitSize;
    private float _fillAmount = 1f;
    private FillMode _fill;
    private bool _fillClockwise = true;
    private SpriteAtlas? _atlas;
    private SKColorFilter? _tintFilter;
    private SKColor _tintKey = SKColors.White;
    private SKPath? _pie;
    private SKPathBuilder? _pieBuilder;
    private (float Amount, SKRect Rect, bool Clockwise) _pieKey;

    /// <summary>The current sprite name, as set (even when the atlas does not know it).</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            if (string.Equals(_spriteName, value, StringComparison.Ordinal))
                return;
            _spriteName = value;
            Changed();
        }
    }

    public FillMode Fill
    {
        get => _fill;
        set
        {
            if (_fill == value)
                return;
            _fill = value;
            Changed();
        }
    }

    /// <summary>0..1 share shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (_fillAmount == clamped)
                return;
            _fillAmount = clamped;
            Changed();
        }
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set
        {
            if (_fillClockwise == value)
                return;
            _fillClockwise = value;
            Changed();
        }
    }

    public override float Width
    {
        get => _explicitSize ? base.Width : NaturalSize.Width;
        set
        {
            base.Width = value;
            if (!_explicitSize)
                base.Height = NaturalSize.Height;
            _explicitSize = true;
        }
    }

    public override float Height
    {
        get => _explicitSize ? base.Height : NaturalSize.Height;
        set
        {
            if (!_explicitSize)
                base.Width = NaturalSize.Width;
            base.Height = value;
            _explicitSize = true;
        }
    }

    /// <summary>The sprite's own size in canvas units; zero for unknown names.</summary>
    public SKSizeI NaturalSize
    {
        get
        {
            if (GameObject is null)
                return default;
            _atlas ??= UiServices.Of(GameObject.Engine).Atlas;
            return _atlas.TryGetNaturalSize(_spriteName, out var size) ? size : default;
        }
    }

    /// <summary>Snaps the size to the sprite's natural size (and follows later name changes).</summary>
    public void MakePixelPerfect()
    {
        _explicitSize = false;
        Changed();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (Fill != FillMode.None && _fillAmount <= 0f)
            return;
        var sprite = context.Atlas.Get(_spriteName);
        if (sprite is null)
            return;
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var paint = context.Paint;
        var canvas = context.Canvas;
        var clipped = Fill != FillMode.None && _fillAmount < 1f;
        var solidFill = sprite.SolidColor is not null && context.IsLargeOnSurface(rect);
        if (solidFill)
        {
            var solid = sprite.SolidColor!.Value;
            // A plain fill over much of the screen (a veil): the colour of the tinted image, filled as a rectangle
            // at a fraction of the cost of stretching the image through the tint. Small ones take the image cache.
            paint.Color = new SKColor(Modulate(solid.Red, Color.Red), Modulate(solid.Green, Color.Green),
                Modulate(solid.Blue, Color.Blue), (byte)Math.Clamp(MathF.Round(solid.Alpha * Color.Alpha * context.Alpha / 255f), 0, 255));
        }
        else
        {
            paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(Color.Alpha * context.Alpha), 0, 255));
            paint.ColorFilter = Tint();
        }

        if (clipped)
        {
            canvas.Save();
            if (Fill == FillMode.Horizontal)
                canvas.ClipRect(new SKRect(rect.Left, rect.Top, rect.Left + (rect.Width * _fillAmount), rect.Bottom), antialias: true);
            else
                canvas.ClipPath(Pie(rect), antialias: true);
        }

        if (solidFill)
            canvas.DrawRect(rect, paint);
        else
            context.DrawImage(this, sprite.Image, rect, paint);
        if (clipped)
            canvas.Restore();
    }

    protected override void OnDestroy()
    {
        _tintFilter?.Dispose();
        _pie?.Dispose();
        _pieBuilder?.Dispose();
    }

    // A copy is made member by member: the pie, its builder and the tint are the source's; it makes its own.
    protected override void OnCloned(Core.Component source, Core.CloneMap map)
    {
        base.OnCloned(source, map);
        _pie = null;
        _pieBuilder = null;
        _pieKey = default;
        _tintFilter = null;
    }

    private static byte Modulate(byte a, byte b) => (byte)(((a * b) + 127) / 255);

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

    private SKPath Pie(SKRect rect)
    {
        var key = (_fillAmount, rect, FillClockwise);
        if (_pie is not null && _pieKey == key)
            return _pie;
        // One builder per sprite, reused: a turn timer's ring changes every few frames, and a new builder each
        // time doubled what a change allocates.
        _pieBuilder ??= new SKPathBuilder();
        _pieBuilder.Reset();
        var radius = MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height));
        var oval = new SKRect(rect.MidX - radius, rect.MidY - radius, rect.MidX + radius, rect.MidY + radius);
        _pieBuilder.MoveTo(rect.MidX, rect.MidY);
        _pieBuilder.ArcTo(oval, -90f, (FillClockwise ? 360f : -360f) * _fillAmount, false);
        _pieBuilder.Close();
        _pie?.Dispose();
        _pie = _pieBuilder.Detach();
        _pieKey = key;
        return _pie;
    }
}
