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
    private SKPixmap? _pixels;
    private SKImageInfo _info;
    private State _state;
    private SKRectI _pending = SKRectI.Empty;

    /// <summary>How often the picture was painted in full, and how often in part (tests and the debug overlay).</summary>
    public int FullRepaints { get; private set; }

    public int PartRepaints { get; private set; }

    /// <summary>The state the picture depends on besides its items.</summary>
    public readonly record struct State(int Width, int Height, SKColorType ColorType, SKColor Background, SKColor Bars,
        int AtlasGeneration, float RasterScale);

    /// <summary>
    /// What to do with the picture this frame, from what changed beneath since the last frame: copy it as it is,
    /// paint a rectangle of it again, paint it all, or draw beneath directly (much changed, or nothing kept yet).
    /// A picture is painted in full only once beneath held still for a frame, so a fading veil never pays for a
    /// picture it throws away the next frame.
    /// </summary>
    public Repaint Plan(DrawList list, int count, State state, out SKRectI dirty)
    {
        dirty = SKRectI.Empty;
        var much = state != _state || count != _items.Count;
        var area = SKRect.Empty;
        for (var i = 0; i < count && !much; i++)
        {
            var now = SeenOf(list, i);
            var was = _items[i];
            if (now.Equals(was))
                continue;
            if (!ReferenceEquals(now.Widget, was.Widget) || !BoundedByRect(now.Widget))
                much = true;
            Add(ref area, was.Bounds);
            Add(ref area, now.Bounds);
        }

        var full = state.Width * (double)state.Height;
        var changed = Round(area, state.Width, state.Height);
        much = much || (double)changed.Width * changed.Height > MaxDirtyShare * full;
        if (_image is null)
            return much ? Repaint.Direct : Repaint.Full;
        if (much)
            return Repaint.Direct;
        var rect = _pending.IsEmpty ? changed : changed.IsEmpty ? _pending : SKRectI.Union(changed, _pending);
        if (rect.IsEmpty)
            return Repaint.None;
        if ((double)rect.Width * rect.Height > MaxDirtyShare * full)
            return Repaint.Full;
        dirty = rect;
        return Repaint.Part;
    }

    /// <summary>A frame drawn directly: the picture is dropped, and what was drawn is kept to compare the next frame with.</summary>
    public void DrewDirectly(DrawList list, int count, State state)
    {
        _image?.Dispose();
        _image = null;
        _pending = SKRectI.Empty;
        Record(list, count, state);
    }

    /// <summary>The canvas to paint on (clipped to <paramref name="dirty"/> for a part); finish with <see cref="EndRepaint"/>.</summary>
    public SKCanvas BeginRepaint(State state, Repaint repaint, SKRectI dirty)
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
            canvas.ClipRect(SKRect.Create(dirty.Left, dirty.Top, dirty.Width, dirty.Height));
        return canvas;
    }

    /// <summary>
    /// Records what the picture now shows. <paramref name="firstSights"/>: where items were drawn the first time at
    /// their transform, so their cached copies differ by a rounding; that area is painted again next time.
    /// </summary>
    public void EndRepaint(DrawList list, int count, State state, Repaint repaint, SKRectI dirty, SKRect firstSights)
    {
        var canvas = _surface!.Canvas;
        canvas.Restore();
        canvas.Flush();
        Record(list, count, state);
        _pending = Round(firstSights, state.Width, state.Height);
        if (repaint == Repaint.Full)
            FullRepaints++;
        else
            PartRepaints++;

        // The surface's own pixels seen as an opaque image: copying it takes the plain row-copy path, and a repaint
        // writes straight into what the next copy reads. A new image each time, so nothing keeps the old pixels.
        _image?.Dispose();
        _image = SKImage.FromPixels(_pixels!.Info.WithAlphaType(SKAlphaType.Opaque), _pixels.GetPixels(), _pixels.RowBytes);
    }

    public void Blit(SKCanvas target)
    {
        if (_image is not null)
            target.DrawImage(_image, 0, 0, SamplingNearest);
    }

    /// <summary>Forgets the picture and what it showed (nothing covers the screen now).</summary>
    public void Invalidate()
    {
        _image?.Dispose();
        _image = null;
        _items.Clear();
        _pending = SKRectI.Empty;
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
    private static bool BoundedByRect(UI.Widget widget) => widget is UI.Sprite or UI.Controls.RoundedBox or UI.TextureWidget or UI.Label;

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

    private static void Add(ref SKRect area, SKRect bounds)
    {
        if (bounds.IsEmpty)
            return;
        area = area.IsEmpty ? bounds : SKRect.Union(area, bounds);
    }

    private static SKRectI Round(SKRect area, int width, int height)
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
        _image?.Dispose();
        _image = null;
        _pixels?.Dispose();
        _pixels = null;
        _surface?.Dispose();
        _surface = null;
        _items.Clear();
        _pending = SKRectI.Empty;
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
