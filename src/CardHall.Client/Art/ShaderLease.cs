using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>A shader set on a shared paint for a few draws; ending the lease takes it off and frees it.</summary>
public readonly ref struct ShaderLease
{
    private readonly SKPaint _paint;
    private readonly SKShader _shader;

    public ShaderLease(SKPaint paint, SKShader shader)
    {
        _paint = paint;
        _shader = shader;
        paint.Shader = shader;
    }

    public void Dispose()
    {
        _paint.Shader = null;
        _shader.Dispose();
    }
}
