using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// The shared drawing routines of every painter: plates with a rim, pills, gloss, badges, frames and shadows.
/// Each routine owns its paints and shaders and frees them before it returns.
/// </summary>
public static class PainterKit
{
    /// <summary>
    /// The body a plate of <paramref name="style"/> gets inside <paramref name="bounds"/>: its inset, widened where
    /// the rim's outer half or the shadow would reach past the bounds and be cut.
    /// </summary>
    public static SKRect BodyOf(SKRect bounds, PlateStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var inset = style.Inset;
        if (style.Rim is not null)
            inset = Math.Max(inset, style.RimWidth / 2);
        if (style.Shadow is { } shadow)
            inset = Math.Max(inset, Math.Max(shadow.Dx, shadow.Bottom));
        return SKRect.Inflate(bounds, -inset, -inset);
    }

    /// <summary>Paints a plate of <paramref name="style"/> inside <paramref name="bounds"/>.</summary>
    public static void Plate(SKCanvas canvas, SKRect bounds, PlateStyle style)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var body = BodyOf(bounds, style);
        var radius = style.Radius;
        if (style.Shadow is { } shadow)
            Shadow(canvas, body, radius, shadow);
        Fill(canvas, body, radius, style.Body);
        if (style.HeaderHeight > 0 && style.Header is { } header)
        {
            canvas.Save();
            using (var clip = new SKRoundRect(body, radius, radius))
                canvas.ClipRoundRect(clip, antialias: true);
            var band = new SKRect(body.Left, body.Top, body.Right, body.Top + style.HeaderHeight);
            using (var brush = header.Fill(band))
                canvas.DrawRect(band, brush.Paint);
            canvas.Restore();
        }

        if (style.HeaderHeight > 0 && style.HeaderRule is { } rule)
        {
            using var brush = Tone.Solid(rule.Colour).Stroke(body, rule.Width);
            var y = body.Top + style.HeaderHeight;
            canvas.DrawLine(body.Left + rule.Inset, y, body.Right - rule.Inset, y, brush.Paint);
        }

        if (style.Rim is { } rim)
            Frame(canvas, body, radius, style.RimWidth, rim);
        if (style.InnerLine is { } line)
            Frame(canvas, SKRect.Inflate(body, -line.Inset, -line.Inset), Math.Max(0, radius - line.Inset + 1), line.Width, line.Colour);
        if (style.Gloss is { } gloss)
            Gloss(canvas, body, radius, gloss);
    }

    /// <summary>A plate whose ends are half circles, whatever the bounds' height.</summary>
    public static void Pill(SKCanvas canvas, SKRect bounds, PlateStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        Plate(canvas, bounds, style with { Radius = BodyOf(bounds, style).Height / 2 });
    }

    /// <summary>The look of a push button: a shaded pill on a soft shadow with a gloss band and a thin rim.</summary>
    public static PlateStyle ButtonPill(SKColor top, SKColor bottom, SKColor rim) => new()
    {
        Inset = 3,
        Body = Tone.Vertical(top, bottom),
        Rim = rim,
        RimWidth = 2.5f,
        Shadow = new PlateStyle.Drop(SKColors.Black.WithAlpha(70), 0, 3, 2),
        Gloss = new PlateStyle.Sheen(SKColors.White.WithAlpha(60), 10, 4, 0.47f),
    };

    /// <summary>
    /// A push button for a light caption: the button pill with its gloss fading out above the caption, so deep
    /// enough colours keep 4.5:1 under the text.
    /// </summary>
    public static PlateStyle LightCaptionPill(SKColor top, SKColor bottom, SKColor rim) => ButtonPill(top, bottom, rim) with
    {
        Gloss = new PlateStyle.Sheen(SKColors.White.WithAlpha(60), 10, 4, 0.47f, Fades: true),
    };

    /// <summary>The green push button, in the deep greens with a light rim.</summary>
    public static PlateStyle GreenButtonPill() => LightCaptionPill(ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom, ArtPalette.ButtonGreenRim);

    /// <summary>A round badge: a disc of <paramref name="fill"/> with a rim drawn inside its edge.</summary>
    public static void Badge(SKCanvas canvas, SKPoint centre, float radius, Tone fill, Tone? rim = null, float rimWidth = 0)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(fill);
        var area = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        using (var brush = fill.Fill(area))
            canvas.DrawCircle(centre, radius, brush.Paint);
        if (rim is not null && rimWidth > 0)
        {
            using var brush = rim.Stroke(area, rimWidth);
            canvas.DrawCircle(centre, radius - (rimWidth / 2), brush.Paint);
        }
    }

    /// <summary>A disc lit from the upper left: light there, dark at the far edge.</summary>
    public static Tone Domed(SKColor light, SKColor dark) => Tone.Radial(0.35f, 0.325f, 0.7f, [light, dark]);

    /// <summary>An outline of a rounded rectangle, centred on its edge.</summary>
    public static void Frame(SKCanvas canvas, SKRect rect, float radius, float width, Tone tone)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(tone);
        using var brush = tone.Stroke(rect, width);
        canvas.DrawRoundRect(rect, radius, radius, brush.Paint);
    }

    /// <summary>An outline of a circle, centred on its edge.</summary>
    public static void Ring(SKCanvas canvas, SKPoint centre, float radius, float width, Tone tone)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(tone);
        using var brush = tone.Stroke(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), width);
        canvas.DrawCircle(centre, radius, brush.Paint);
    }

    public static void Fill(SKCanvas canvas, SKRect rect, float radius, Tone tone)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(tone);
        using var brush = tone.Fill(rect);
        if (radius > 0)
            canvas.DrawRoundRect(rect, radius, radius, brush.Paint);
        else
            canvas.DrawRect(rect, brush.Paint);
    }

    /// <summary>A rounded rectangle's shadow, offset down and to the right of it.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, PlateStyle.Drop drop)
    {
        ArgumentNullException.ThrowIfNull(drop);
        Fill(canvas, new SKRect(rect.Left + drop.Dx, rect.Top + drop.Top, rect.Right + drop.Dx, rect.Bottom + drop.Bottom), radius, drop.Colour);
    }

    /// <summary>A light band over the top of a body of corner <paramref name="radius"/>.</summary>
    public static void Gloss(SKCanvas canvas, SKRect body, float radius, PlateStyle.Sheen sheen)
    {
        ArgumentNullException.ThrowIfNull(sheen);
        var band = new SKRect(body.Left + sheen.Side, body.Top + sheen.Top, body.Right - sheen.Side, body.Top + (body.Height * sheen.Depth));
        Fill(canvas, band, radius * 0.8f, sheen.Fades ? Tone.Vertical(sheen.Colour, sheen.Colour.WithAlpha(0)) : sheen.Colour);
    }

    /// <summary>Sets <paramref name="shader"/> on a shared paint until the lease is disposed, then frees it.</summary>
    public static ShaderLease Lease(this SKPaint paint, SKShader shader)
    {
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentNullException.ThrowIfNull(shader);
        return new ShaderLease(paint, shader);
    }

    /// <summary>Sets the ramp of <paramref name="tone"/> over <paramref name="area"/> on a shared paint until disposed.</summary>
    public static ShaderLease Lease(this SKPaint paint, Tone tone, SKRect area)
    {
        ArgumentNullException.ThrowIfNull(tone);
        return paint.Lease(tone.CreateShader(area) ?? SKShader.CreateColor(tone.Colour));
    }
}
