using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Draws an engine's object tree on any canvas: CPU raster headless, a GL-backed surface in the window. The
/// 1280×720 logical canvas is letterboxed into the surface; bars get <see cref="BarColor"/>.
/// </summary>
public sealed class Renderer
{
    private readonly Engine engine;
    private readonly DrawContext context;

    public Renderer(Engine engine, TextShaper text, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        context = new DrawContext(text, atlas);
        Mapping = new LetterboxMapping(1280, 720);
    }

    /// <summary>Colour of the letterbox bars.</summary>
    public SKColor BarColor { get; set; } = SKColors.Black;

    /// <summary>Colour behind everything inside the canvas area.</summary>
    public SKColor BackgroundColor { get; set; } = new(0x10, 0x1A, 0x14);

    /// <summary>The mapping of the last surface drawn (1280×720 before the first frame); input maps through it.</summary>
    public LetterboxMapping Mapping { get; private set; }

    public DrawList DrawList { get; } = new();

    /// <summary>Widgets drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }

    public void Render(SKCanvas canvas, int surfaceWidth, int surfaceHeight)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Mapping = new LetterboxMapping(surfaceWidth, surfaceHeight);
        DrawList.Build(engine, Mapping);

        canvas.ResetMatrix();
        canvas.Clear(BarColor);
        canvas.Save();
        var viewport = Mapping.Viewport;
        canvas.ClipRect(viewport);
        canvas.Clear(BackgroundColor);
        context.Canvas = canvas;
        var drawn = 0;
        for (var i = 0; i < DrawList.Count; i++)
        {
            var item = DrawList[i];
            if (!item.Visible)
                continue;
            var group = DrawList.Group(item.Group);
            var alpha = group.Alpha * item.Widget.Alpha;
            if (alpha <= 0f)
                continue;
            canvas.Save();
            if (group.HasClip)
                canvas.ClipRect(group.Clip);
            canvas.SetMatrix(item.Matrix);
            context.Alpha = alpha;
            context.ResetPaints();
            Isolation.Run(engine.Log, "draw", (item.Widget, context), static s => s.Widget.Draw(s.context));
            canvas.Restore();
            drawn++;
        }

        canvas.Restore();
        LastDrawnCount = drawn;
    }

    /// <summary>Renders into a new raster bitmap (headless snapshots and golden tests).</summary>
    public SKBitmap RenderToBitmap(int width = 1280, int height = 720)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        Render(canvas, width, height);
        canvas.Flush();
        return bitmap;
    }
}
