/*
 * Shows the catalogue's table chrome screen on a headless host and compares its rendered bitmap
 * with the golden image of the same name.
 */
using CardHall.Scenes;
using CardHall.Client.Tests.Dispatch;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.TableChrome;

public sealed class TableChromeGoldenTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_table_chrome_with_a_chat_bubble_and_an_emoticon_matches_its_golden_image()
    {
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(TableChromeScreens.Name, out var screen));
        ScreenCatalogue.Show(_f.Host.Engine, screen);
        _f.Host.Frame();
        // The screen names its own settling time, so changing it can alter the compared picture.
        _f.Host.RunFor(screen.SettleSeconds);

        using var bitmap = _f.Host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, TableChromeScreens.Name);
    }
}
