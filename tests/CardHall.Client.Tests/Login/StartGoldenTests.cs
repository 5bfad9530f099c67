/*
 * Renders each named start screen from the catalogue on a headless host and compares it with the
 * golden image of the same name. A log entry at warning level or above fails the test too.
 */
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Login;

public sealed class StartGoldenTests
{
    [Theory]
    [InlineData(StartScreens.Start)]
    [InlineData(StartScreens.StartMyanmar)]
    public void The_start_screen_matches_its_golden_image(string name)
    {
        var host = new HeadlessHost();
        host.Engine.MakeCurrent();
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
        ScreenCatalogue.Show(host.Engine, screen);
        host.Frame();
        // Lets the screen settle for its own stated time before the picture is taken.
        host.RunFor(screen.SettleSeconds);

        using var bitmap = host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, name);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Warning);
    }
}
