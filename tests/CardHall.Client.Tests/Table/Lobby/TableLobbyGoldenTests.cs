/*
 * Renders the table-lobby screens from the screen catalogue on a headless host. Each test looks a
 * screen up by name, shows it, lets it settle and draws it to a bitmap. The buy-in popup is
 * compared with a stored image, while the other screens only have to render at the expected width
 * without logged errors.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Scenes;
using CardHall.Client.Lobby.Account;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.TableLobby;

public class TableLobbyGoldenTests
{
    [Fact]
    public void The_buy_in_popup_matches_its_golden_image()
    {
        try
        {
            var host = new HeadlessHost();
            Assert.True(ScreenCatalogue.CreateDefault().TryGet(TableLobbyScreens.BuyIn, out var screen));
            ScreenCatalogue.Show(host.Engine, screen);
            host.Frame();
            // The screen states its own settling time; rendering earlier could catch it in
            // mid-animation and change the picture.
            host.RunFor(screen.SettleSeconds);

            using var bitmap = host.RenderToBitmap();

            GoldenImage.AssertMatches(bitmap, TableLobbyScreens.BuyIn);
        }
        finally
        {
        }
    }

    [Theory]
    [InlineData(TableLobbyScreens.CreateTable)]
    [InlineData(TableLobbyScreens.Invited)]
    public void The_other_table_lobby_screens_render(string name)
    {
        try
        {
            var host = new HeadlessHost();
            Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
            ScreenCatalogue.Show(host.Engine, screen);
            host.Frame();
            host.RunFor(screen.SettleSeconds);

            using var bitmap = host.RenderToBitmap();

            Assert.Equal(1280, bitmap.Width);
            // Entries at Error level or above fail the test; lower ones are allowed.
            Assert.DoesNotContain(host.Log.Entries, static e => e.Level >= CardHall.Platform.Diagnostics.LogLevel.Error);
        }
        finally
        {
        }
    }
}
