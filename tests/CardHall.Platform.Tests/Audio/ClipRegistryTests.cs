/*
 * Checks ClipRegistry's two lookups, by name and by position. Clips may share a name: Find then
 * gives the last one, while the index still reaches each in the order given. A failed lookup by
 * either way yields null, not an exception.
 */
using CardHall.Platform.Audio;

namespace CardHall.Platform.Tests.Audio;

public class ClipRegistryTests
{
    [Fact]
    public void Find_returns_the_last_clip_of_that_name_and_index_keeps_the_order()
    {
        var first = AudioFixture.Clip("Thang1");
        var other = AudioFixture.Clip("Thua1");
        var last = AudioFixture.Clip("Thang1");
        var registry = new ClipRegistry([first, other, last]);

        Assert.Same(last, registry.Find("Thang1"));
        Assert.Same(other, registry.Find("Thua1"));
        Assert.Same(first, registry[0]);
        Assert.Same(last, registry[2]);
        Assert.Equal(3, registry.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("thang1")] // names are case-sensitive
    [InlineData("Thang")]
    public void Find_returns_null_for_names_no_clip_has(string? name) =>
        Assert.Null(new ClipRegistry([AudioFixture.Clip("Thang1")]).Find(name));

    /// <summary>
    /// With one clip only index 0 is valid, so these are the nearest misses on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void An_index_out_of_range_is_no_clip(int index) =>
        Assert.Null(new ClipRegistry([AudioFixture.Clip("a")])[index]);
}
