/*
 * Checks how LetterboxMapping fits the 1280 by 720 canvas into a surface of another shape and
 * converts points both ways. Canvas coordinates have their origin in the centre with y pointing
 * up; surface pixels start at the top left with y pointing down.
 */
using System.Numerics;
using CardHall.Platform.Rendering;

namespace CardHall.Platform.Tests.Rendering;

public class LetterboxMappingTests
{
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(1280, 1024, 1, 0, 152)] // taller: bars top and bottom
    [InlineData(2560, 720, 1, 640, 0)] // wider: bars left and right
    [InlineData(640, 480, 0.5, 0, 60)]
    public void Fits_the_canvas_and_centres_it(int w, int h, float scale, float offX, float offY)
    {
        // The smaller of the two ratios wins. For 640 by 480 these are 0.5 and 0.667, so the
        // canvas takes 640 by 360 pixels, and half of the remaining 120 rows gives an offset of
        // 60.
        var map = new LetterboxMapping(w, h);

        Assert.Equal(scale, map.Scale, 4);
        Assert.Equal(offX, map.OffsetX, 3);
        Assert.Equal(offY, map.OffsetY, 3);
    }

    [Theory]
    [InlineData(-640, 360, 0, 152)]
    [InlineData(640, -360, 1280, 872)]
    [InlineData(0, 0, 640, 512)]
    public void Maps_canvas_points_y_up_to_surface_pixels(float cx, float cy, float sx, float sy)
    {
        var surface = new LetterboxMapping(1280, 1024).ToSurface(new Vector2(cx, cy));

        Assert.Equal(sx, surface.X, 3);
        Assert.Equal(sy, surface.Y, 3);
    }

    [Fact]
    public void Surface_and_canvas_conversions_round_trip_and_agree_with_the_matrix()
    {
        // This size gives a scale of 0.78125 and a vertical offset of 168.75, so a mistake that
        // whole numbers would hide shows up here.
        var map = new LetterboxMapping(1000, 900);
        var canvasPoint = new Vector2(-123.5f, 250f);

        var surface = map.ToSurface(canvasPoint);
        var viaMatrix = map.CanvasToSurface.MapPoint(canvasPoint.X, canvasPoint.Y);

        Assert.Equal(surface.X, viaMatrix.X, 3);
        Assert.Equal(surface.Y, viaMatrix.Y, 3);
        var back = map.ToCanvas(surface);
        Assert.Equal(canvasPoint.X, back.X, 3);
        Assert.Equal(canvasPoint.Y, back.Y, 3);
    }

    [Fact]
    public void Points_in_the_bars_land_outside_the_canvas()
    {
        var map = new LetterboxMapping(1280, 1024);

        // Row 10 is 502 units above the centre row 512, beyond the canvas edge at 360; the point
        // is not clamped.
        Assert.True(map.ToCanvas(new Vector2(640, 10)).Y > 360);
        Assert.Equal(0f, new LetterboxMapping(0, 0).Scale);
    }
}
