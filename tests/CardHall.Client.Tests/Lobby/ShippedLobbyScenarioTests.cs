/*
 * Plays the lobby.json scenario against a headless lobby, to check that the file itself leads a
 * player from the game list to a table. InitializeAsync installs the scenario before connecting,
 * then builds the lobby over a two-game list. The single test walks one continuous session, so
 * each click depends on the panels the earlier ones left behind.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Testing.Fakes;
using CardHall.Client.Tests.Net;
using CardHall.Testing.Fakes;
using CardHall.LocalHall.Scenarios;
using G = CardHall.Client.Core.Protocol.EnumGameId;

namespace CardHall.Client.Tests.LobbyTests;

/// <summary>The local server's lobby scenario answers the lobby's road, and leaves the lobby's own game-0 entry unanswered.</summary>
public sealed class ShippedLobbyScenarioTests : IAsyncLifetime
{
    private readonly ConnectionHarness _h = new();
    private readonly RecordingGlobalUi _ui = new();

    public Task InitializeAsync()
    {
        ClientContext.Of(_h.Host.Engine).Ui = _ui;
        ScenarioCatalog.Load(Scenario()).Install(_h.Server);
        _h.Connected();
        InfoMain.Uid = 100001;
        LobbyFixture.GameList(G.GShanKoeMee, G.GPoker);
        LobbyScene.Build(_h.Host.Engine);
        _h.Frame();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
    }

    /// <summary>
    /// Climbs from the test output folder to the first folder holding CardHall.sln, so the path
    /// doesn't depend on build configuration depth. If no parent holds it, dir ends as null and the
    /// return line throws.
    /// </summary>
    private static string Scenario()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tools", "CardHall.LocalServer", "scenarios", "lobby.json");
    }

    [Fact]
    public void The_scenario_enters_shan_koe_mee_seats_the_player_and_refuses_the_dearer_levels()
    {
        var lobby = MainGameController.instance!;
        // Gives an unwanted answer to game 0 time to arrive; without the wait the next assertion
        // could pass too early.
        _h.RunFor(0.3);
        Assert.True(lobby.panelMenuGame!.GameObject.ActiveSelf); // game 0 was not answered with a bet list

        // Indexes follow the order given to LobbyFixture.GameList: 1 is GPoker, 0 is GShanKoeMee.
        lobby.panelMenuGame.ListGame[1].ClickItem();
        _h.PumpUntil(() => _ui.Toasts.Contains("L:Gamebaotri"), "the maintenance answer");

        lobby.panelMenuGame.ListGame[0].ClickItem();
        _h.PumpUntil(() => lobby.panelListMucCuoc!.ListMucCuoc.Count == 5, "the bet levels");

        lobby.panelListMucCuoc!.ListMucCuoc[2].ClickVaoBan();
        _h.PumpUntil(() => _ui.Toasts.Contains("L:Bankhongtontai"), "the refusal");

        // The same level list is still usable after the refusal, so the game need not be entered
        // again.
        lobby.panelListMucCuoc.ListMucCuoc[0].ClickVaoBan();
        _h.PumpUntil(() => MainGameController.BanHienTai is FrameworkTable { Joined: true }, "the table");
        Assert.Equal(77, ((FrameworkTable)MainGameController.BanHienTai!).TableId);
    }
}
