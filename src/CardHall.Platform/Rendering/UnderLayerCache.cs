using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// Everything under the topmost drawing that covers the whole screen (a popup's veil over a table, say), kept as one
/// opaque picture at surface size. The screen beneath a popup is mostly still but costs several full-screen blends
/// on the CPU rasteriser (backdrop, felt, veil); copying the picture is one pass. When something beneath changes,
/// only the surface rectangles it left and took are painted again, clipped, with every item beneath in order, so the
/// picture stays exactly what drawing them all would give.
/// </summary>
internal sealed class UnderLayerCache : IDisposable
{
    // Beyond this share of the surface a repaint costs more than drawing beneath directly this frame.
    private const double MaxDirtyShare = 0.6;

    // Anti-aliased edges and rounding reach a pixel or two past a widget's rectangle.
    private const float EdgeMargin = 3f;

    private readonly List<Seen> _items = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private bool _painted;
    private SKPixmap? _pixels;
    private SKImageInfo _info;
    private State _state;
    private bool _wasMuch;
    private readonly DirtyArea _pending = new();
    private readonly DirtyArea _dirty = new();

    /// <summary>How often the picture was painted in full, and how often in part (tests and the debug overlay).</summary>
    public int FullRepaints { get; private set; }

    public int PartRepaints { get; private set; }

    /// <summary>The state the picture depends on besides its items.</summary>
    public readonly record struct State(int Width, int Height, SKColorType ColorType, SKColor Background, SKColor Bars,
        int AtlasGeneration, float RasterScale);

    /// <summary>
    /// What to do with the picture this frame, from what changed beneath since the last frame: copy it as it is,
    /// paint some rectangles of it again (<see cref="Dirty"/>), paint it all, or draw beneath directly (much changed,
    /// or nothing kept yet). A picture is painted in full only once beneath held still for a frame, so a fading veil
    /// never pays for a picture it throws away the next frame.
    /// </summary>
    public Repaint Plan(DrawList list, int count, State state)
    {
        _dirty.Clear(state.Width, state.Height);
        var much = state != _state;
        var shared = Math.Min(count, _items.Count);
        FirstChange = shared;

        // Items compared place by place: a card moved up the order changes two places, and everything it and the
        // item it displaced covered, before and now, is painted again in the new order.
        for (var i = 0; i < shared && !much; i++)
        {
            var now = SeenOf(list, i);
            var was = _items[i];
            if (now.Equals(was))
                continue;
            FirstChange = Math.Min(FirstChange, i);
            much = !BoundedByRect(now.Widget) || !BoundedByRect(was.Widget);
            _dirty.Add(Round(was.Bounds, state.Width, state.Height));
            _dirty.Add(Round(now.Bounds, state.Width, state.Height));
        }

        for (var i = shared; i < count && !much; i++)
        {
            var now = SeenOf(list, i);
            much = !BoundedByRect(now.Widget);
            _dirty.Add(Round(now.Bounds, state.Width, state.Height));
        }

        for (var i = shared; i < _items.Count && !much; i++)
        {
            much = !BoundedByRect(_items[i].Widget);
            _dirty.Add(Round(_items[i].Bounds, state.Width, state.Height));
        }

        var full = state.Width * (double)state.Height;
        much = much || _dirty.Area > MaxDirtyShare * full;
        var wasMuch = _wasMuch;
        _wasMuch = much;
        if (!_painted)
            return much ? Repaint.Direct : Repaint.Full;
        if (much)
            return PaintsThroughChange && !wasMuch ? Repaint.Full : Repaint.Direct;
        _dirty.Add(_pending);
        if (_dirty.IsEmpty)
            return Repaint.None;
        return _dirty.Area > MaxDirtyShare * full ? Repaint.Full : Repaint.Part;
    }

    /// <summary>
    /// Whether a frame where much changed after one where little did is painted into the picture rather than
    /// drawn directly: the whole frame's picture is then ready for the still frames that usually follow, at the
    /// cost of one copy. A second such frame in a row is drawn directly (an animation over the whole screen).
    /// </summary>
    public bool PaintsThroughChange { get; init; }

    /// <summary>The rectangles a <see cref="Repaint.Part"/> paints again.</summary>
    public DirtyArea Dirty => _dirty;

    /// <summary>The first place in draw order that differs from the picture (the count when none does), as of the last <see cref="Plan"/>.</summary>
    public int FirstChange { get; private set; }

    /// <summary>Where the picture holds pixels that the next repaint changes by a rounding (first sights of cached images).</summary>
    public DirtyArea Pending => _pending;

    /// <summary>A frame drawn directly: the picture is dropped, and what was drawn is kept to compare the next frame with.</summary>
    public void DrewDirectly(DrawList list, int count, State state)
    {
        _painted = false;
        _pending.Clear();
        Record(list, count, state);
    }

    /// <summary>The canvas to paint on (clipped to <see cref="Dirty"/> for a part); finish with <see cref="EndRepaint"/>.</summary>
    public SKCanvas BeginRepaint(State state, Repaint repaint)
    {
        if (_surface is null || state.Width != _info.Width || state.Height != _info.Height || state.ColorType != _info.ColorType)
        {
            Release();
            _info = new SKImageInfo(state.Width, state.Height, state.ColorType, SKAlphaType.Premul);
            _surface = SKSurface.Create(_info);
            _pixels = _surface.PeekPixels();
        }

        var canvas = _surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        if (repaint == Repaint.Part)
            _dirty.ClipTo(canvas);
        return canvas;
    }

    /// <summary>
    /// Records what the picture now shows. <paramref name="firstSights"/>: where items were drawn the first time at
    /// their transform, so their cached copies differ by a rounding; that area is painted again next time.
    /// </summary>
    public void EndRepaint(DrawList list, int count, State state, Repaint repaint, DirtyArea firstSights)
    {
        var canvas = _surface!.Canvas;
        canvas.Restore();
        canvas.Flush();
        Record(list, count, state);
        _pending.CopyFrom(firstSights);
        if (repaint == Repaint.Full)
            FullRepaints++;
        else
            PartRepaints++;

        // The surface's own pixels seen as an opaque image: copying it takes the plain row-copy path, and a repaint
        // writes straight into what the next copy reads. A raster image over pixels it does not own reads them when
        // drawn (nothing is cached for a 1:1 nearest copy), so one image serves every repaint of this surface.
        _image ??= SKImage.FromPixels(_pixels!.Info.WithAlphaType(SKAlphaType.Opaque), _pixels.GetPixels(), _pixels.RowBytes);
        _painted = true;
    }

    public void Blit(SKCanvas target)
    {
        if (_painted)
            target.DrawImage(_image!, 0, 0, SamplingNearest);
    }

    /// <summary>Forgets the picture and what it showed (nothing covers the screen now).</summary>
    public void Invalidate()
    {
        _painted = false;
        _items.Clear();
        _pending.Clear();
    }

    private void Record(DrawList list, int count, State state)
    {
        _items.Clear();
        for (var i = 0; i < count; i++)
            _items.Add(SeenOf(list, i));
        _state = state;
    }

    public void Dispose() => Release();

    // Only these draw nothing outside their known bounds, so their change is bounded; anything else repaints all.
    private static bool BoundedByRect(UI.Widget widget) =>
        widget is UI.Sprite or UI.Controls.RoundedBox or UI.TextureWidget or UI.Label or UI.Controls.DigitLabel;

    // A label's rectangle is its printed box; glyphs overhang it (accents, stacked marks, slant) by less than half
    // the type size, and an outline or shadow by its distance twice over.
    private static SKRect LocalBounds(UI.Widget widget)
    {
        var rect = widget.LocalRect;
        if (widget is UI.Label label)
        {
            var overhang = (label.FontSize * 0.5f) + (label.Effect == UI.LabelEffect.None ? 0f : 2f * Math.Abs(label.EffectDistance));
            rect.Inflate(overhang, overhang);
        }

        return rect;
    }

    private static Seen SeenOf(DrawList list, int index)
    {
        var item = list[index];
        var group = list.Group(item.Group);
        var bounds = item.Visible ? item.Matrix.MapRect(LocalBounds(item.Widget)) : SKRect.Empty;
        if (group.HasClip && item.Visible)
            bounds = SKRect.Intersect(bounds, group.Clip);
        return new Seen(item.Widget, item.Widget.Version, item.Visible, item.Matrix, group.Alpha, group.HasClip, group.Clip,
            item.Widget.Alpha, bounds);
    }

    /// <summary>Surface pixels a drawing's bounds reach, widened for antialiased edges.</summary>
    public static SKRectI Round(SKRect area, int width, int height)
    {
        if (area.IsEmpty)
            return SKRectI.Empty;
        area.Inflate(EdgeMargin, EdgeMargin);
        var rect = SKRectI.Intersect(SKRectI.Round(new SKRect(MathF.Floor(area.Left), MathF.Floor(area.Top),
            MathF.Ceiling(area.Right), MathF.Ceiling(area.Bottom))), new SKRectI(0, 0, width, height));
        return rect.Width <= 0 || rect.Height <= 0 ? SKRectI.Empty : rect;
    }

    private void Release()
    {
        _painted = false;
        _image?.Dispose();
        _image = null;
        _pixels?.Dispose();
        _pixels = null;
        _surface?.Dispose();
        _surface = null;
        _items.Clear();
        _pending.Clear();
    }

    private static readonly SKSamplingOptions SamplingNearest = new(SKFilterMode.Nearest);

    public enum Repaint
    {
        None,
        Part,
        Full,
        Direct,
    }

    private readonly record struct Seen(UI.Widget Widget, int Version, bool Visible, SKMatrix Matrix, float GroupAlpha,
        bool HasClip, SKRect Clip, float Alpha, SKRect Bounds);
}
