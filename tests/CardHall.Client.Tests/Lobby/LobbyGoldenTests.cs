/*
 * Renders the lobby from the screen catalogue and compares the picture with its stored golden
 * image.
 */
using CardHall.Scenes;
using CardHall.Testing.Golden;
using CardHall.Testing.Rendering;

namespace CardHall.Client.Tests.LobbyTests;

public sealed class LobbyGoldenTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_lobby_with_a_full_game_list_matches_its_golden_image()
    {
        Assert.True(ScreenCatalogue.CreateDefault().TryGet(LobbyScreens.Lobby, out var screen));
        ScreenCatalogue.Show(_f.Host.Engine, screen);
        _f.Host.Frame();
        // Runs the screen's own settling time first, so the picture is not taken in the middle of
        // its opening.
        _f.Host.RunFor(screen.SettleSeconds);

        using var bitmap = _f.Host.RenderToBitmap();

        GoldenImage.AssertMatches(bitmap, LobbyScreens.Lobby);
    }
}
