using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>An antialiased paint of one <see cref="Tone"/> and the shader it owns, both freed together.</summary>
public readonly ref struct Brush
{
    private readonly SKShader? _shader;

    public Brush(Tone tone, SKRect area, SKPaintStyle style, float strokeWidth)
    {
        _shader = tone.CreateShader(area);
        // A shader is scaled by the paint's alpha, so a ramp is drawn with opaque white.
        Paint = new SKPaint
        {
            IsAntialias = true,
            Style = style,
            StrokeWidth = strokeWidth,
            Color = _shader is null ? tone.Colour : SKColors.White,
            Shader = _shader,
        };
    }

    public SKPaint Paint { get; }

    public void Dispose()
    {
        Paint.Dispose();
        _shader?.Dispose();
    }
}
