/*
 * Draws a widget's local rectangle as a rounded fill with a border on top, both faded by the
 * context's alpha. The property setters store a value and call Changed only when it differs; Draw
 * then works out the geometry from the stored values.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// A filled rectangle with rounded corners and an optional border, drawn with Skia; the controls use it for
/// tracks, fills, fields and list plates when no sprite is given.
/// </summary>
public sealed class RoundedBox : Widget
{
    private float _cornerRadius;

    private SKColor _borderColor = SKColors.Transparent;
    private float _borderWidth = 2f;

    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            // Negative input becomes 0 before the comparison; the upper limit depends on the size,
            // so Draw applies it.
            var radius = Math.Max(0, value);
            if (_cornerRadius == radius)
                return;
            _cornerRadius = radius;
            Changed();
        }
    }

    /// <summary>Border colour; transparent (the default) draws none.</summary>
    public SKColor BorderColor
    {
        get => _borderColor;
        set
        {
            if (_borderColor == value)
                return;
            _borderColor = value;
            Changed();
        }
    }

    public float BorderWidth
    {
        get => _borderWidth;
        set
        {
            if (_borderWidth == value)
                return;
            _borderWidth = value;
            Changed();
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        var rect = LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        // Capped at half the shorter side, leaving the stored radius alone: a 100 by 20 box with
        // radius 30 draws with 10.
        var radius = Math.Min(_cornerRadius, Math.Min(rect.Width, rect.Height) / 2f);
        var paint = context.Paint;
        var canvas = context.Canvas;
        if (Color.Alpha > 0)
        {
            paint.Color = Faded(Color, context.Alpha);
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }

        if (BorderColor.Alpha > 0 && BorderWidth > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = BorderWidth;
            paint.Color = Faded(BorderColor, context.Alpha);
            // A stroke is centred on its path, so the path moves in by half the border width to
            // stay inside the rectangle: width 2 turns radius 10 into 9.
            var inset = BorderWidth / 2f;
            var inner = new SKRect(rect.Left + inset, rect.Top + inset, rect.Right - inset, rect.Bottom - inset);
            var r = Math.Max(0, radius - inset);
            canvas.DrawRoundRect(inner, r, r, paint);
        }
    }
}
