using CardHall.Platform.Core;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI;

/// <summary>
/// Base of everything drawn: colour and alpha, integer depth (draw order inside its panel), size and pivot, and
/// the hit-area switch input uses. Sizes are in canvas units (the 1280×720 logical canvas).
/// </summary>
public abstract class Widget : Component, Tweens.IAlphaTarget, Tweens.IColorTarget
{
    private SKColor _color = SKColors.White;
    private float _alpha = 1f;
    private float _width;
    private float _height;
    private int _depth;
    private Pivot _pivot = Pivot.Center;

    public SKColor Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            Changed();
        }
    }

    /// <summary>0..1, multiplied with the colour's own alpha and every enclosing panel's alpha.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (_alpha == clamped)
                return;
            _alpha = clamped;
            Changed();
        }
    }

    /// <summary>Draw order inside the panel: higher draws later (on top).</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
                return;
            _depth = value;
            Changed();
        }
    }

    public Pivot Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            Changed();
        }
    }

    /// <summary>Bumped by every change that alters how the widget looks; cached layers compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the pointer can hit this widget; independent of visibility.</summary>
    public bool HitArea { get; set; }

    /// <summary>Optional canvas-edge anchoring of the horizontal position.</summary>
    public EdgeAnchor Anchor { get; set; }

    /// <summary>Distance from the anchored edge, inwards.</summary>
    public float AnchorOffset { get; set; }

    public virtual float Width
    {
        get => _width;
        set
        {
            var width = Math.Max(0, value);
            if (_width == width)
                return;
            _width = width;
            Changed();
        }
    }

    public virtual float Height
    {
        get => _height;
        set
        {
            var height = Math.Max(0, value);
            if (_height == height)
                return;
            _height = height;
            Changed();
        }
    }

    public void SetSize(float w, float h)
    {
        Width = w;
        Height = h;
    }

    /// <summary>The widget's rectangle in its own drawing space (origin at the object, y down).</summary>
    public SKRect LocalRect
    {
        get
        {
            var w = Width;
            var h = Height;
            var col = (int)Pivot % 3;
            var row = (int)Pivot / 3;
            var left = -w * col / 2f;
            var top = -h * row / 2f;
            return new SKRect(left, top, left + w, top + h);
        }
    }

    /// <summary>Marks the look as changed (derived widgets call it from their setters).</summary>
    protected void Changed() => Version++;

    /// <summary>Colour with alpha folded in, times the enclosing panels' alpha.</summary>
    protected static SKColor Faded(SKColor c, float alpha) =>
        c.WithAlpha((byte)Math.Clamp(MathF.Round(c.Alpha * alpha), 0, 255));

    /// <summary>Draws in the widget's own space; the canvas is already transformed and clipped.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>True where a point (in the widget's drawing space) hits; the rectangle by default.</summary>
    protected internal virtual bool HitTest(SKPoint local) => LocalRect.Contains(local);
}
