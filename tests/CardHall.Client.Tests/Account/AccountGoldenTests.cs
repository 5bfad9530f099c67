/*
 * Renders the profile, mailbox and friends screens headlessly and compares each with the golden
 * image stored under the same name. The name finds the screen in the default catalogue, which
 * builds it on a fresh host's engine.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Scenes;
using CardHall.Client.Lobby.Account;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Account;

public class AccountGoldenTests
{
    [Theory]
    [InlineData(AccountScreens.Profile)]
    [InlineData(AccountScreens.Mailbox)]
    [InlineData(AccountScreens.Friends)]
    public void The_account_popups_match_their_golden_images(string name)
    {
        try
        {
            var host = new HeadlessHost();
            Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
            ScreenCatalogue.Show(host.Engine, screen);
            host.Frame();
            // The screen's own settle time must pass first; an earlier render could catch it half
            // built.
            host.RunFor(screen.SettleSeconds);

            using var bitmap = host.RenderToBitmap();

            GoldenImage.AssertMatches(bitmap, name);
        }
        finally
        {
        }
    }
}
