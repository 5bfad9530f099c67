using System.Numerics;
using CardHall.Platform.Core;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Maps the fixed logical canvas (1280×720 units, origin at the centre, y up) onto a surface of any size, keeping
/// the aspect ratio and centring it with bars on the long sides.
/// </summary>
public readonly record struct LetterboxMapping
{
    public const float CanvasWidth = LogicalCanvas.Width;
    public const float CanvasHeight = LogicalCanvas.Height;

    public LetterboxMapping(int surfaceWidth, int surfaceHeight)
    {
        SurfaceWidth = surfaceWidth;
        SurfaceHeight = surfaceHeight;
        Scale = Math.Max(0f, Math.Min(surfaceWidth / CanvasWidth, surfaceHeight / CanvasHeight));
        OffsetX = (surfaceWidth - (CanvasWidth * Scale)) / 2f;
        OffsetY = (surfaceHeight - (CanvasHeight * Scale)) / 2f;
    }

    public int SurfaceWidth { get; }

    public int SurfaceHeight { get; }

    /// <summary>Surface pixels per canvas unit.</summary>
    public float Scale { get; }

    public float OffsetX { get; }

    public float OffsetY { get; }

    /// <summary>The drawn area in surface pixels (the bars are outside it).</summary>
    public SKRect Viewport => new(OffsetX, OffsetY, OffsetX + (CanvasWidth * Scale), OffsetY + (CanvasHeight * Scale));

    /// <summary>Canvas units (y up) → surface pixels (y down).</summary>
    public SKMatrix CanvasToSurface => new(Scale, 0, OffsetX + (CanvasWidth / 2f * Scale), 0, -Scale,
        OffsetY + (CanvasHeight / 2f * Scale), 0, 0, 1);

    public Vector2 ToSurface(Vector2 canvas) =>
        new(OffsetX + ((canvas.X + (CanvasWidth / 2f)) * Scale), OffsetY + (((CanvasHeight / 2f) - canvas.Y) * Scale));

    /// <summary>Surface pixels → canvas units; points in the bars map outside ±640/±360.</summary>
    public Vector2 ToCanvas(Vector2 surface) => Scale <= 0
        ? Vector2.Zero
        : new(((surface.X - OffsetX) / Scale) - (CanvasWidth / 2f), (CanvasHeight / 2f) - ((surface.Y - OffsetY) / Scale));
}
