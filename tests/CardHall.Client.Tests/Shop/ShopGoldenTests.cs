/*
 * Renders the shop, top-up and redeem screens without a window and compares each bitmap with the
 * golden image kept under the screen's name.
 */
using CardHall.Client.Core.State;
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Shop;

public sealed class ShopGoldenTests
{
    [Theory]
    [InlineData(ShopScreens.Shop)]
    [InlineData(ShopScreens.TopUp)]
    [InlineData(ShopScreens.Redeem)]
    public void The_shop_top_up_and_redeem_panels_match_their_golden_images(string name)
    {
        using var fixture = new ShopFixture();
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
        ScreenCatalogue.Show(host.Engine, screen);
        host.Frame();
        // Waits the screen's own settle time so that the picture is taken at a repeatable moment.
        host.RunFor(screen.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, name);
        // SaveData.instance outlives the fixture, so the configuration is cleared for later tests.
        SaveData.instance.clientConfig = null;
    }
}
