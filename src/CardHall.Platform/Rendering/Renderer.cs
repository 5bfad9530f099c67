using System.Runtime.CompilerServices;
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
    private const float ClipCullMargin = 32f;

    private readonly Engine _engine;
    private readonly DrawContext _context;
    private readonly StaticLayerCache _staticLayer = new();
    private readonly UnderLayerCache _under = new();
    private readonly UnderLayerCache _whole = new() { PaintsThroughChange = true };

    // The first changes of the last frames, for where the picture beneath ends.
    private readonly int[] _stillEnds = [.. Enumerable.Repeat(int.MaxValue, 32)];
    private int _stillEndAt;
    private readonly DirtyArea _firstSights = new();
    private bool _trackFirstSights;
    private readonly TransformedImageCache _imageCache = new();
    private readonly DrawnFrame _drawn = new();
    private SKCanvas? _lastCanvas;
    private bool _lastCanvasRaster;
    private SKSurface? _lastSurface;
    private SKColorType _lastSurfaceColorType = SKImageInfo.PlatformColorType;

    public Renderer(Engine engine, TextShaper text, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this._engine = engine;
        _context = new DrawContext(text, atlas);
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

    /// <summary>How often the static backdrop layer was repainted (tests and the debug overlay).</summary>
    public int StaticLayerRedraws => _staticLayer.Redraws;

    /// <summary>
    /// Whether the CPU raster path keeps what it drew as pictures: the whole frame, painted again only where
    /// something changed, and what lies beneath a screen-covering drawing (off: everything drawn every frame, for
    /// comparisons).
    /// </summary>
    internal bool CachesBeneathCover { get; set; } = true;

    /// <summary>Whether the whole frame is kept as a picture when <see cref="CachesBeneathCover"/> (off: only the layers beneath it, for their tests).</summary>
    internal bool RetainsWholeFrame { get; set; } = true;

    /// <summary>How often the picture beneath a screen-covering drawing was painted in full and in part (tests and the debug overlay).</summary>
    public (int Full, int Part) UnderLayerRepaints => (_under.FullRepaints, _under.PartRepaints);

    /// <summary>How often the picture of the whole frame was painted in full and in part (tests and the debug overlay).</summary>
    public (int Full, int Part) FrameRepaints => (_whole.FullRepaints, _whole.PartRepaints);

    /// <summary>How often a transformed image was cached at its surface scale and rotation (tests and the debug overlay).</summary>
    public int TransformedImageBuilds => _imageCache.Builds;

    /// <summary>
    /// Whether drawing on a surface of this size now would change anything on it since the last <see cref="Render"/>:
    /// a widget shown, hidden, moved, faded or changed in look (its <see cref="UI.Widget.Version"/>), the draw order,
    /// a panel's alpha or clip, the surface size, the colours or the atlas. After a frame that drew a transformed
    /// image for the first time the next one counts as changed too (it takes the cached copy). Allocates nothing.
    /// </summary>
    public bool NeedsRedraw(int surfaceWidth, int surfaceHeight)
    {
        var mapping = new LetterboxMapping(surfaceWidth, surfaceHeight);
        DrawList.Build(_engine, mapping);
        return !_drawn.Matches(DrawList, surfaceWidth, surfaceHeight, BackgroundColor, BarColor, _context.Atlas);
    }

    /// <summary>Makes the next <see cref="NeedsRedraw"/> answer yes (the window lost what it showed).</summary>
    public void ForgetDrawnFrame() => _drawn.Forget();

    public void Render(SKCanvas canvas, int surfaceWidth, int surfaceHeight)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Mapping = new LetterboxMapping(surfaceWidth, surfaceHeight);
        _context.Atlas.SetRasterScale(Mapping.Scale);
        DrawList.Build(_engine, Mapping);
        _imageCache.SurfacePixels = (long)surfaceWidth * surfaceHeight;

        // Raster canvases have no GPU context; only they gain from caching transformed images.
        _imageCache.BeginFrame();
        var raster = IsRaster(canvas);
        var colorType = raster ? TargetColorType(canvas) : SKImageInfo.PlatformColorType;
        _imageCache.ColorType = colorType;
        _context.ImageCache = raster ? _imageCache : null;

        canvas.ResetMatrix();
        var retained = raster && CachesBeneathCover;
        var state = new UnderLayerCache.State(surfaceWidth, surfaceHeight, colorType, BackgroundColor, BarColor,
            _context.Atlas.Generation, _context.Atlas.RasterScale);
        var whole = retained && RetainsWholeFrame;
        var plan = whole ? _whole.Plan(DrawList, DrawList.Count, state) : UnderLayerCache.Repaint.Direct;
        var beneath = retained ? BeneathEnd(whole) : 0;
        if (plan != UnderLayerCache.Repaint.Direct)
        {
            // Most frames of a screen change a clock or a counter: the rest comes from the picture of the last one.
            LastDrawnCount = plan switch
            {
                UnderLayerCache.Repaint.None => 0,
                UnderLayerCache.Repaint.Part when beneath >= 2 => RepaintWholeOverBeneath(beneath, state, canvas),
                _ => Repaint(_whole, DrawList.Count, state, plan, canvas),
            };
            _whole.Blit(canvas);
        }
        else
        {
            LastDrawnCount = DrawLayers(canvas, surfaceWidth, surfaceHeight, colorType, beneath, state);
            if (whole)
                _whole.DrewDirectly(DrawList, DrawList.Count, state);
            else
                _whole.Invalidate();
        }

        _context.Canvas = null!;
        _drawn.Record(DrawList, surfaceWidth, surfaceHeight, BackgroundColor, BarColor, _context.Atlas);
        _drawn.Unsettled = _imageCache.FirstSightDraws > 0;
    }

    // The frame drawn afresh: a static backdrop from its cache, or what lies beneath a cover from its picture.
    private int DrawLayers(SKCanvas canvas, int surfaceWidth, int surfaceHeight, SKColorType colorType, int beneath,
        UnderLayerCache.State state)
    {
        var start = StaticPrefix();
        if (start > 0)
        {
            var fingerprint = Fingerprint(start, surfaceWidth, surfaceHeight);
            if (!_staticLayer.IsCurrent(surfaceWidth, surfaceHeight, colorType, fingerprint))
            {
                DrawRange(_staticLayer.BeginRedraw(surfaceWidth, surfaceHeight, colorType), 0, start, clearFirst: true);
                _staticLayer.EndRedraw(fingerprint);
            }

            _staticLayer.Blit(canvas);
            return start + DrawRange(canvas, start, DrawList.Count, clearFirst: false);
        }

        if (beneath >= 2)
            return DrawOverUnderLayer(canvas, beneath, state);

        _under.Invalidate();
        return DrawRange(canvas, 0, DrawList.Count, clearFirst: true);
    }

    // Paints a picture again, all of it or where it changed, noting where cached images were first seen. From a
    // place past the first, what lies beneath comes from the picture beneath, copied as it is now.
    private int Repaint(UnderLayerCache picture, int count, UnderLayerCache.State state, UnderLayerCache.Repaint plan,
        SKCanvas target, int from = 0)
    {
        var layer = picture.BeginRepaint(state, plan);
        _firstSights.Clear(state.Width, state.Height);
        if (from > 0)
        {
            _under.Blit(layer);
            _firstSights.Add(_under.Pending); // painted again once the picture beneath settles
        }

        _trackFirstSights = true;
        var drawn = DrawRange(layer, from, count, clearFirst: from == 0,
            only: plan == UnderLayerCache.Repaint.Part ? picture.Dirty : null);
        _trackFirstSights = false;
        _context.Canvas = target;
        picture.EndRepaint(DrawList, count, state, plan, _firstSights);
        return drawn;
    }

    /// <summary>
    /// Where the picture beneath ends: past the last drawing that covers the screen (a popup's veil), or past
    /// everything that held still lately (a table under flying chips), whichever is higher. The lowest first change
    /// of the last frames sets the latter, so it moves down at once and up only once the items it takes held still.
    /// </summary>
    private int BeneathEnd(bool whole)
    {
        var end = CoverIndex() + 1;
        if (!whole)
            return end;
        _stillEnds[_stillEndAt++ % _stillEnds.Length] = _whole.FirstChange;
        var still = DrawList.Count;
        foreach (var seen in _stillEnds)
            still = Math.Min(still, seen);
        return Math.Max(end, still);
    }

    // Patches of the whole frame: what lies beneath comes from its own picture, only what lies above is drawn.
    private int RepaintWholeOverBeneath(int beneath, UnderLayerCache.State state, SKCanvas target)
    {
        var plan = _under.Plan(DrawList, beneath, state);
        if (plan == UnderLayerCache.Repaint.Direct)
        {
            _under.DrewDirectly(DrawList, beneath, state);
            return Repaint(_whole, DrawList.Count, state, UnderLayerCache.Repaint.Part, target);
        }

        if (plan != UnderLayerCache.Repaint.None)
            Repaint(_under, beneath, state, plan, target);
        return Repaint(_whole, DrawList.Count, state, UnderLayerCache.Repaint.Part, target, from: beneath);
    }

    // Asked once per canvas: looking up the GPU context wraps a native handle.
    private bool IsRaster(SKCanvas canvas)
    {
        if (!ReferenceEquals(canvas, _lastCanvas))
        {
            _lastCanvasRaster = canvas.Context is null;
            _lastCanvas = canvas;
        }

        return _lastCanvasRaster;
    }

    // Caches drawn in the target's own pixel format take the same blending paths as direct drawing and blit
    // without conversion. A canvas without a surface (over a bitmap) is taken to be in the platform's order.
    private SKColorType TargetColorType(SKCanvas canvas)
    {
        var surface = canvas.Surface;
        if (surface is null)
            return SKImageInfo.PlatformColorType;
        if (!ReferenceEquals(surface, _lastSurface))
        {
            using var pixels = surface.PeekPixels();
            _lastSurfaceColorType = pixels?.ColorType is { } type && type != SKColorType.Unknown ? type : SKImageInfo.PlatformColorType;
            _lastSurface = surface;
        }

        return _lastSurfaceColorType;
    }

    /// <summary>
    /// Rows scrolled out of a clipping panel cost a draw call each for nothing. A widget counts as outside when its
    /// rectangle, widened by a margin for outlines, shadows and thumbs that overhang it, misses the clip.
    /// </summary>
    private static bool OutsideClip(in DrawItem item, SKRect clip) => !CullBounds(in item).IntersectsWith(clip);

    private static bool OutsideArea(in DrawItem item, DirtyArea area) => !area.Touches(CullBounds(in item));

    private static SKRect CullBounds(in DrawItem item)
    {
        var bounds = item.Matrix.MapRect(item.Widget.LocalRect);
        var margin = ClipCullMargin + (0.25f * Math.Max(bounds.Width, bounds.Height));
        bounds.Inflate(margin, margin);
        return bounds;
    }

    // The items up to the cover come from the picture beneath, painted again where they changed.
    private int DrawOverUnderLayer(SKCanvas canvas, int under, UnderLayerCache.State state)
    {
        var plan = _under.Plan(DrawList, under, state);
        if (plan == UnderLayerCache.Repaint.Direct)
        {
            var drawn = DrawRange(canvas, 0, DrawList.Count, clearFirst: true);
            _under.DrewDirectly(DrawList, under, state);
            return drawn;
        }

        if (plan != UnderLayerCache.Repaint.None)
            Repaint(_under, under, state, plan, canvas);

        _under.Blit(canvas);
        return under + DrawRange(canvas, under, DrawList.Count, clearFirst: false);
    }

    // The last item after the first that covers the whole viewport with a plain drawing (a popup's veil, a table's
    // felt under its panels): what lies beneath it is cached. -1 when none does.
    private int CoverIndex()
    {
        var viewport = Mapping.Viewport;
        for (var i = DrawList.Count - 1; i > 0; i--)
        {
            var item = DrawList[i];
            if (!item.Visible || item.Widget is not (UI.Sprite or UI.Controls.RoundedBox))
                continue;
            var group = DrawList.Group(item.Group);
            if (group.Alpha * item.Widget.Alpha <= 0f || (group.HasClip && !group.Clip.Contains(viewport)))
                continue;
            var bounds = item.Matrix.MapRect(item.Widget.LocalRect);
            bounds.Inflate(1f, 1f); // rounding of a drawing sized to the canvas
            if (bounds.Contains(viewport))
                return i;
        }

        return -1;
    }

    private int DrawRange(SKCanvas canvas, int from, int to, bool clearFirst, DirtyArea? only = null)
    {
        canvas.ResetMatrix();
        canvas.Save();
        var viewport = Mapping.Viewport;
        // Bars only where the viewport leaves room for them: a clear of the whole surface costs a full pass.
        if (clearFirst && !CoversSurface(viewport, canvas))
            canvas.Clear(BarColor);
        canvas.ClipRect(viewport);
        if (clearFirst)
            canvas.Clear(BackgroundColor);
        _context.Canvas = canvas;
        var drawn = 0;
        for (var i = from; i < to; i++)
        {
            var item = DrawList[i];
            if (!item.Visible)
                continue;
            var group = DrawList.Group(item.Group);
            var alpha = group.Alpha * item.Widget.Alpha;
            if (alpha <= 0f || (group.HasClip && OutsideClip(in item, group.Clip)) || (only is not null && OutsideArea(in item, only)))
                continue;
            canvas.Save();
            if (group.HasClip)
                canvas.ClipRect(group.Clip);
            canvas.SetMatrix(item.Matrix);
            _context.Alpha = alpha;
            _context.ResetPaints();
            var firstSights = _imageCache.FirstSightDraws;
            Isolation.Run(_engine.Log, "draw", (item.Widget, context: _context), static s => s.Widget.Draw(s.context));
            canvas.Restore();
            if (_trackFirstSights && _imageCache.FirstSightDraws > firstSights)
                _firstSights.Add(UnderLayerCache.Round(item.Matrix.MapRect(item.Widget.LocalRect), Mapping.SurfaceWidth, Mapping.SurfaceHeight));
            drawn++;
        }

        canvas.Restore();
        return drawn;
    }

    private static bool CoversSurface(SKRect viewport, SKCanvas canvas)
    {
        var device = canvas.DeviceClipBounds;
        return viewport.Left <= device.Left && viewport.Top <= device.Top && viewport.Right >= device.Right
            && viewport.Bottom >= device.Bottom;
    }

    // Items of a static, first-drawn, unclipped, opaque-alpha panel form the cached backdrop.
    private int StaticPrefix()
    {
        if (DrawList.Count == 0)
            return 0;
        var first = DrawList[0].Group;
        var group = DrawList.Group(first);
        if (group.Panel is not { StaticLayer: true } || group.HasClip || group.Alpha < 1f)
            return 0;
        var end = 0;
        while (end < DrawList.Count && DrawList[end].Group == first)
            end++;
        return end;
    }

    private int Fingerprint(int count, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(BackgroundColor);
        hash.Add(BarColor);
        hash.Add(_context.Atlas.RasterScale);
        hash.Add(_context.Atlas.Generation);
        for (var i = 0; i < count; i++)
        {
            var item = DrawList[i];
            hash.Add(RuntimeHelpers.GetHashCode(item.Widget));
            hash.Add(item.Widget.Version);
            hash.Add(item.Visible);
            hash.Add(item.Matrix);
        }

        return hash.ToHashCode();
    }

    /// <summary>Renders into a new raster bitmap (headless snapshots and golden tests).</summary>
    public SKBitmap RenderToBitmap(int width = 1280, int height = 720)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Through a surface over the bitmap's pixels, so the caches know the pixel format they draw for.
        using (var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
        {
            Render(surface.Canvas, width, height);
            surface.Canvas.Flush();
        }

        _lastSurface = null; // disposed; a later surface is looked at afresh
        _lastCanvas = null;
        return bitmap;
    }
}
