using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>
/// How an area is coloured: one colour, or a ramp laid over the area being filled (top to bottom, left to
/// right, corner to corner, around its centre, or out from a point given as fractions of the area).
/// </summary>
public sealed class Tone
{
    private enum Shape
    {
        Solid,
        Vertical,
        Horizontal,
        Diagonal,
        Radial,
        Sweep,
    }

    private readonly Shape _shape;
    private readonly SKColor[] _colours;
    private readonly float[]? _stops;
    private readonly float _x;
    private readonly float _y;
    private readonly float _radius;

    private Tone(Shape shape, SKColor[] colours, float[]? stops, float x = 0, float y = 0, float radius = 0)
    {
        if (colours.Length == 0 || (shape != Shape.Solid && colours.Length < 2))
            throw new ArgumentException("A ramp needs at least two colours.", nameof(colours));
        if (stops is not null && stops.Length != colours.Length)
            throw new ArgumentException("One stop per colour.", nameof(stops));
        _shape = shape;
        _colours = colours;
        _stops = stops;
        _x = x;
        _y = y;
        _radius = radius;
    }

    /// <summary>The colour of a solid tone; the first colour of a ramp.</summary>
    public SKColor Colour => _colours[0];

    public static Tone Solid(SKColor colour) => new(Shape.Solid, [colour], null);

    public static Tone Vertical(params SKColor[] colours) => new(Shape.Vertical, colours, null);

    public static Tone Vertical(SKColor[] colours, float[] stops) => new(Shape.Vertical, colours, stops);

    public static Tone Horizontal(params SKColor[] colours) => new(Shape.Horizontal, colours, null);

    public static Tone Diagonal(params SKColor[] colours) => new(Shape.Diagonal, colours, null);

    /// <summary>Around the area's centre, the colours spread evenly over the full turn.</summary>
    public static Tone Sweep(params SKColor[] colours) => new(Shape.Sweep, colours, null);

    /// <summary>
    /// Out from (<paramref name="x"/>, <paramref name="y"/>) as fractions of the area's width and height, reaching
    /// <paramref name="radius"/> times the area's width.
    /// </summary>
    public static Tone Radial(float x, float y, float radius, SKColor[] colours, float[]? stops = null) =>
        new(Shape.Radial, colours, stops, x, y, radius);

    public static implicit operator Tone(SKColor colour) => Solid(colour);

    /// <summary>The ramp's shader laid over <paramref name="area"/>; null for a solid tone. The caller owns it.</summary>
    public SKShader? CreateShader(SKRect area) => _shape switch
    {
        Shape.Vertical => SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), _colours, _stops, SKShaderTileMode.Clamp),
        Shape.Horizontal => SKShader.CreateLinearGradient(new SKPoint(area.Left, 0), new SKPoint(area.Right, 0), _colours, _stops, SKShaderTileMode.Clamp),
        Shape.Diagonal => SKShader.CreateLinearGradient(new SKPoint(area.Left, area.Top), new SKPoint(area.Right, area.Bottom), _colours, _stops, SKShaderTileMode.Clamp),
        Shape.Sweep => SKShader.CreateSweepGradient(new SKPoint(area.MidX, area.MidY), _colours, _stops),
        Shape.Radial => SKShader.CreateRadialGradient(
            new SKPoint(area.Left + (area.Width * _x), area.Top + (area.Height * _y)), area.Width * _radius, _colours, _stops, SKShaderTileMode.Clamp),
        _ => null,
    };

    /// <summary>A fill brush of this tone over <paramref name="area"/>.</summary>
    public Brush Fill(SKRect area) => new(this, area, SKPaintStyle.Fill, 0);

    /// <summary>A stroke brush of this tone over <paramref name="area"/>.</summary>
    public Brush Stroke(SKRect area, float width) => new(this, area, SKPaintStyle.Stroke, width);
}
