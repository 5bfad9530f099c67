/*
 * Checks how the sprite atlas turns registered painters into images: a painter runs on the first
 * lookup of its name, and later lookups return the same image.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class SpriteAtlasTests
{
    [Theory]
    [InlineData(" ")]
    [InlineData("non_sprite")]
    [InlineData("a")]
    [InlineData("asdfagwe")]
    public void Placeholder_names_draw_nothing_and_log_once(string name)
    {
        var logs = new List<string>();
        using var atlas = new SpriteAtlas(1, logs.Add);
        atlas.Register("dot", 4, 4, c => c.Clear(SKColors.Red));

        Assert.Null(atlas.Get(name));
        // The second miss must return null again without adding a log entry.
        Assert.Null(atlas.Get(name));
        Assert.Single(logs);
        Assert.False(atlas.Contains(name));
    }

    [Fact]
    public void Paints_once_at_raster_scale_and_later_painters_win()
    {
        var paints = 0;
        using var atlas = new SpriteAtlas(2);
        atlas.Register("dot", 10, 6, c => { paints++; c.Clear(SKColors.Red); });
        // Registered again before any lookup, so this painter replaces the first. The total of 100
        // shows that the red painter, which would add 1, never ran.
        atlas.Register("dot", 10, 6, c => { paints += 100; c.Clear(SKColors.Blue); });

        var sprite = atlas.Get("dot")!;
        Assert.Same(sprite, atlas.Get("dot"));
        Assert.Equal(100, paints);
        Assert.Equal(new SKSizeI(10, 6), sprite.NaturalSize);
        // Raster scale 2 doubles the pixels of the 10 by 6 sprite, while its natural size stays in
        // unscaled units.
        Assert.Equal((20, 12), (sprite.Image.Width, sprite.Image.Height));
    }

    [Fact]
    public void A_name_registered_after_a_miss_becomes_available()
    {
        using var atlas = new SpriteAtlas(1);
        Assert.Null(atlas.Get("late"));

        // Registering has to override the earlier miss, so a miss must not be remembered for good.
        atlas.Register("late", 2, 2, c => c.Clear(SKColors.White));

        Assert.NotNull(atlas.Get("late"));
    }
}
