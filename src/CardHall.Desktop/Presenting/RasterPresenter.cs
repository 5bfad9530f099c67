/*
 * Draws each frame in CPU memory and uploads it whole to the window. A frame starts with
 * BeginFrame, which hands out the canvas and builds the surface, pixel view and texture on first
 * use or when the size changes. Snapshot and Present rely on those, so they must come after it.
 * The three share one size and are replaced together, while the renderer lives until Dispose.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace CardHall.Desktop.Presenting;

/// <summary>
/// The fallback when GL is unavailable: Skia draws on a CPU raster surface whose pixels are copied into a
/// streaming SDL texture and presented by SDL's renderer (whatever driver it picks, software included).
/// </summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Renderer* _renderer;
    private SDL_Texture* _texture;
    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private int _width;
    private int _height;

    private RasterPresenter(SDL_Renderer* renderer) => _renderer = renderer;

    public string Name => "raster";

    public static RasterPresenter? TryCreate(SDL_Window* window, out string? failure)
    {
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer == null)
        {
            failure = "no SDL renderer: " + SDL_GetError();
            return null;
        }

        failure = null;
        return new RasterPresenter(renderer);
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || width != _width || height != _height)
        {
            Release();
            _width = width;
            _height = height;
            // Bgra8888 premultiplied is the byte order of SDL's ARGB8888 on little-endian machines.
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("Skia could not make a raster surface.");
            _pixels = _surface.PeekPixels();
            _texture = SDL_CreateTexture(_renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
                SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
            if (_texture == null)
            {
                throw new InvalidOperationException("SDL could not make a texture: " + SDL_GetError());
            }
        }

        // While the size holds, the same canvas comes back with the previous frame's pixels still
        // on it.
        return _surface.Canvas;
    }

    public SKImage Snapshot() => _surface!.Snapshot();

    public void Present()
    {
        _surface!.Flush();
        // RowBytes goes in as the pitch, so rows line up even if the surface pads them; the null
        // rectangle updates the whole texture.
        SDL_UpdateTexture(_texture, null, _pixels!.GetPixels(), _pixels.RowBytes);
        SDL_RenderClear(_renderer);
        SDL_RenderTexture(_renderer, _texture, null, null);
        SDL_RenderPresent(_renderer);
    }

    public void Dispose()
    {
        Release();
        SDL_DestroyRenderer(_renderer);
    }

    private void Release()
    {
        // The pixel view points into the surface's memory, so it goes first. Nulling the fields
        // lets this run again, or on a partly built set, without freeing twice.
        _pixels?.Dispose();
        _pixels = null;
        _surface?.Dispose();
        _surface = null;
        if (_texture != null)
        {
            SDL_DestroyTexture(_texture);
            _texture = null;
        }
    }
}
