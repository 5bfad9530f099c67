using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace CardHall.Desktop.Presenting;

/// <summary>
/// Skia drawing straight into the window's default framebuffer through SDL's GL context. The GL interface comes
/// from <see cref="GRGlInterface.Create()"/> (Skia's own loader): one built on SDL's proc lookup crashes because
/// Skia also asks it for EGL entry points.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _interface;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _width;
    private int _height;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface glInterface, GRContext context)
    {
        _window = window;
        _gl = gl;
        _interface = glInterface;
        _context = context;
    }

    public string Name => "gl";

    /// <summary>Makes a GL context and a Skia GPU context on <paramref name="window"/>; null (and why) when either fails.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, out string? failure)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            failure = "no GL context: " + SDL_GetError();
            return null;
        }

        SDL_GL_MakeCurrent(window, gl);
        _ = SDL_GL_SetSwapInterval(1); // vsync where there is one; the pacer covers the rest
        var glInterface = GRGlInterface.Create();
        var context = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (context is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(gl);
            failure = "Skia could not use the GL context";
            return null;
        }

        failure = null;
        return new GlPresenter(window, gl, glInterface!, context);
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || width != _width || height != _height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _width = width;
            _height = height;
            _target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia could not wrap the window's framebuffer.");
        }

        return _surface.Canvas;
    }

    public SKImage Snapshot()
    {
        _context.Flush();
        using var gpu = _surface!.Snapshot();
        return gpu.ToRasterImage(ensurePixelData: true);
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _context.Dispose();
        _interface.Dispose();
        SDL_GL_DestroyContext(_gl);
    }
}
