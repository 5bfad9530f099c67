/*
 * Renders one 200 by 200 white sprite on black with a given fill mode and amount, then reads a
 * single pixel to see whether that point is covered.
 */
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class FillRenderingTests
{
    /// <summary>
    /// The sprite spans -100 to 100, so a horizontal 0.4 covers 80 units, from -100 to -20: x = -70
    /// is shown and x = 10 is not. A radial 0.8 sweeps 288 degrees, and the point (-60, 10) lies at
    /// about 279.
    /// </summary>
    [Theory]
    // Radial runs clockwise from 12 o'clock: 0.3 covers 3 o'clock, not 6 or 9.
    [InlineData(FillMode.Radial, 0.3f, 60, 0, true)]
    [InlineData(FillMode.Radial, 0.3f, 0, -60, false)]
    [InlineData(FillMode.Radial, 0.3f, -60, 0, false)]
    [InlineData(FillMode.Radial, 0.8f, -60, 10, true)]
    [InlineData(FillMode.Horizontal, 0.4f, -70, 0, true)]
    [InlineData(FillMode.Horizontal, 0.4f, 10, 0, false)]
    [InlineData(FillMode.None, 0.1f, 90, 0, true)]
    public void Filled_sprites_show_only_their_share(FillMode mode, float amount, float x, float y, bool shown)
    {
        var scene = new UiScene();
        scene.Ui.Renderer.BackgroundColor = SKColors.Black;
        var ring = scene.Box("ring", 0, 0, 200, 200);
        ring.Fill = mode;
        ring.FillAmount = amount;

        using var bitmap = scene.Host.RenderToBitmap();
        var p = UiScene.Px(x, y);

        Assert.Equal(shown, bitmap.GetPixel((int)p.X, (int)p.Y) == SKColors.White);
    }
}
