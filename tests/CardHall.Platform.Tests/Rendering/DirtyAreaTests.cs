/*
 * Exercises DirtyArea, which gathers changed rectangles and reduces them to the regions to
 * repaint. Each test clears an area to a 1280 by 720 surface, adds rectangles, and checks how many
 * are kept or that the area has switched to tiles. A shared helper then checks that the input
 * stays covered and, for rectangles, that no two regions overlap.
 */
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class DirtyAreaTests
{
    /// <summary>
    /// In the row with a third rectangle, the two horizontal bars lie apart, at y 0 to 10 and 90 to
    /// 100. Merging the vertical bar with either one gives a box that reaches the other, so one
    /// merge has to lead to the next.
    /// </summary>
    public static TheoryData<string, int[][], int> Cases => new()
    {
        // name, rectangles (left, top, right, bottom), rectangles kept
        { "far apart stay apart", [[0, 0, 40, 20], [1000, 600, 1040, 620]], 2 },
        { "overlapping merge", [[0, 0, 40, 40], [20, 20, 60, 60]], 1 },
        { "touching merge", [[0, 0, 40, 40], [40, 0, 80, 40]], 1 },
        { "a merge that reaches a third takes it too", [[0, 0, 100, 10], [0, 90, 100, 100], [0, 0, 10, 100]], 1 },
        { "empty ones are ignored", [[10, 10, 10, 50], [0, 0, 0, 0]], 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_merge_only_where_it_saves_a_pass(string name, int[][] rects, int kept)
    {
        var area = new DirtyArea();
        area.Clear(1280, 720);
        foreach (var r in rects)
            area.Add(new SKRectI(r[0], r[1], r[2], r[3]));

        Assert.True(kept == area.Count, name);
        AssertCoversAndDisjoint(area, rects);
    }

    [Fact]
    public void Past_the_limit_scattered_patches_become_tiles_and_everything_stays_covered()
    {
        var area = new DirtyArea();
        area.Clear(1280, 720);
        var rects = new List<int[]>();
        for (var i = 0; i < 12; i++)
        {
            // Chips spread over the screen, too far apart to merge on their own.
            var x = (i % 4) * 320;
            // Steps of 320 and 256 must put each 20 by 20 chip inside a single tile, because the
            // exact area asserted below counts one tile per chip.
            var y = (i / 4) * 256;
            rects.Add([x, y, x + 20, y + 20]);
            area.Add(new SKRectI(x, y, x + 20, y + 20));
        }

        Assert.True(area.IsTiled);
        AssertCoversAndDisjoint(area, [.. rects]);
        Assert.Equal(12 * DirtyArea.TileSize * DirtyArea.TileSize, area.Area); // one tile each, not a box over the screen
        Assert.False(area.Touches(new SKRect(100, 100, 120, 120)));

        // Tiles carry over into another area, and a clear starts again from rectangles.
        var pending = new DirtyArea();
        pending.CopyFrom(area);
        Assert.Equal(area.Area, pending.Area);
        area.Clear(1280, 720);
        area.Add(new SKRectI(0, 0, 10, 10));
        Assert.False(area.IsTiled);
        Assert.Equal(100, area.Area);
    }

    private static void AssertCoversAndDisjoint(DirtyArea area, int[][] rects)
    {
        foreach (var r in rects)
        {
            if (r[2] <= r[0] || r[3] <= r[1])
                continue;
            Assert.True(area.Touches(new SKRect(r[0], r[1], r[2], r[3])));
            // One-pixel squares are sampled every 5 pixels, so a 20-pixel side is probed at 0, 5,
            // 10 and 15.
            for (var x = r[0]; x < r[2]; x += 5)
            {
                for (var y = r[1]; y < r[3]; y += 5)
                    Assert.True(area.Touches(new SKRect(x, y, x + 1, y + 1)), $"({x}, {y}) covered");
            }
        }

        // For a tiled area the bound is 0, which skips the pairwise check of rectangles.
        for (var a = 0; a < (area.IsTiled ? 0 : area.Count); a++)
        {
            for (var b = a + 1; b < area.Count; b++)
                Assert.False(area[a].IntersectsWith(area[b]), "no pixel is painted twice");
        }
    }
}
