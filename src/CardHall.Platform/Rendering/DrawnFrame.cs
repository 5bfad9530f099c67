using SkiaSharp;

namespace CardHall.Platform.Rendering;

/// <summary>
/// What the last drawn frame was made of: every widget in draw order with its look's version, visibility, surface
/// matrix and its group's alpha and clip, and the surface and atlas state. A draw list equal to it item by item
/// draws the same pixels, so the frame can be left as it is on screen. Buffers grow once and are reused.
/// </summary>
internal sealed class DrawnFrame
{
    private readonly List<Seen> _items = [];
    private bool _any;
    private int _width;
    private int _height;
    private SKColor _background;
    private SKColor _bars;
    private int _atlasGeneration;
    private float _rasterScale;

    /// <summary>Whether the last frame drew something the next frame draws differently (first sight of a cached image).</summary>
    public bool Unsettled { get; set; }

    public void Record(DrawList list, int width, int height, SKColor background, SKColor bars, SpriteAtlas atlas)
    {
        _items.Clear();
        for (var i = 0; i < list.Count; i++)
            _items.Add(SeenOf(list, i));
        _any = true;
        _width = width;
        _height = height;
        _background = background;
        _bars = bars;
        _atlasGeneration = atlas.Generation;
        _rasterScale = atlas.RasterScale;
    }

    public void Forget() => _any = false;

    public bool Matches(DrawList list, int width, int height, SKColor background, SKColor bars, SpriteAtlas atlas)
    {
        if (!_any || Unsettled || width != _width || height != _height || background != _background || bars != _bars
            || atlas.Generation != _atlasGeneration || atlas.RasterScale != _rasterScale || list.Count != _items.Count)
            return false;
        for (var i = 0; i < _items.Count; i++)
        {
            if (!_items[i].Equals(SeenOf(list, i)))
                return false;
        }

        return true;
    }

    private static Seen SeenOf(DrawList list, int index)
    {
        var item = list[index];
        var group = list.Group(item.Group);
        return new Seen(item.Widget, item.Widget.Version, item.Visible, item.Matrix, group.Alpha, group.HasClip, group.Clip);
    }

    private readonly record struct Seen(
        UI.Widget Widget, int Version, bool Visible, SKMatrix Matrix, float GroupAlpha, bool HasClip, SKRect Clip);
}
