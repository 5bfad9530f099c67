/*
 * Renders a white square picture through a texture widget, with and without the round setting, and
 * samples one point per case against a black background.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Platform.Tests.Rendering;

public class RoundTextureTests
{
    [Theory]
    // A square picture in a round frame: the corners stay clear, the middle and the edge midpoints show.
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 95, 0, true)]
    [InlineData(true, 0, -95, true)]
    [InlineData(true, 90, 90, false)]
    [InlineData(true, -90, -90, false)]
    [InlineData(false, 90, 90, true)]
    public void A_round_texture_shows_only_its_ellipse(bool round, float x, float y, bool shown)
    {
        // The widget is 200 units wide, so its circle has radius 100. The point (95, 0) lies
        // inside, while (90, 90) is about 127 from the centre and shows just when rounding is off.
        var scene = new UiScene();
        scene.Ui.Renderer.BackgroundColor = SKColors.Black;
        using var image = SquareImage();
        var texture = new GameObject("avatar", scene.Root) { LocalPosition = Vector3.Zero }.AddComponent<TextureWidget>();
        texture.Image = image;
        texture.SetSize(200, 200);
        texture.Round = round;

        using var bitmap = scene.Host.RenderToBitmap();
        var p = UiScene.Px(x, y);

        // Pure white alone counts as shown, so the sampled points keep clear of the blended pixels
        // along the edge.
        Assert.Equal(shown, bitmap.GetPixel((int)p.X, (int)p.Y) == SKColors.White);
    }

    private static SKImage SquareImage()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.White);
        return SKImage.FromBitmap(bitmap);
    }
}
