/*
 * Shows each named login screen from the catalogue in a fresh headless host, renders it to a
 * bitmap and compares that with the golden image of the same name.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Scenes;
using CardHall.Client.Lobby.Login;
using CardHall.Testing.Golden;
using CardHall.Testing.Headless;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.Login;

public class LoginGoldenTests
{
    [Theory]
    [InlineData(LoginScreens.Login)]
    [InlineData(LoginScreens.LoginMyanmar)]
    [InlineData(LoginScreens.RegisterScreen)]
    public void The_login_screens_match_their_golden_images(string name)
    {
        try
        {
            var host = new HeadlessHost();
            Assert.True(ScreenCatalogue.CreateDefault().TryGet(name, out var screen));
            ScreenCatalogue.Show(host.Engine, screen);
            host.Frame();
            // The screen's own settle time runs first, so that opening motion does not end up in
            // the picture.
            host.RunFor(screen.SettleSeconds);

            using var bitmap = host.RenderToBitmap();

            GoldenImage.AssertMatches(bitmap, name);
        }
        finally
        {
        }
    }
}
