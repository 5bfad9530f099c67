/*
 * Renders catalogue screens of the global UI on the headless host. Each test looks a screen up by
 * name, shows it, runs one frame and then its settle time before taking the bitmap. The dialog and
 * the toast are compared with stored images, while the spinner and the banner are checked only for
 * size and a quiet log.
 */
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.GlobalUiTests;

public class GlobalUiGoldenTests : GlobalUiTestBase
{
    [Theory]
    [InlineData(GlobalUiScreens.Dialog)]
    [InlineData(GlobalUiScreens.Toast)]
    public void The_screen_matches_its_golden_image(string name)
    {
        var host = Host;
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
        ScreenCatalogue.Show(host.Engine, screen);
        host.Frame();
        // Rendering earlier could catch the screen before it has settled, and the comparison would
        // then depend on timing.
        host.RunFor(screen.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, name);
    }

    [Theory]
    [InlineData(GlobalUiScreens.Spinner)]
    [InlineData(GlobalUiScreens.Banner)]
    public void The_screen_renders(string name)
    {
        var host = Host;
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
        ScreenCatalogue.Show(host.Engine, screen);
        host.Frame();
        host.RunFor(screen.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Warning);
    }
}
