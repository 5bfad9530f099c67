/*
 * Shows the cards screen on a headless host, lets it run for the screen's own SettleSeconds, and
 * only then renders the bitmap that is compared with the golden image of the same name.
 */
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.TableCards;

public class CardsGoldenTests
{
    [Fact]
    public void The_cards_screen_matches_its_golden_image()
    {
        var host = new HeadlessHost();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(CardsScreen.Name, out var screen));
        ScreenCatalogue.Show(host.Engine, screen);
        host.Frame();
        host.RunFor(screen.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, CardsScreen.Name);
    }
}
