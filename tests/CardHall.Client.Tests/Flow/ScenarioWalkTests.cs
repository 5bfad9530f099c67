using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Client.Tests.Flow;

/// <summary>
/// Each shipped session scenario, walked through the screens it opens: the lobby, every game tile, the first bet
/// level into a table and out again, back to the game list, a trip to the background. No request the screens sent
/// may have fallen through to the server's "not in this scenario" answer, and no spinner may be left waiting.
/// </summary>
public sealed class ScenarioWalkTests
{
    [Theory]
    [InlineData("guest-lobby", 0)]
    [InlineData("lobby", 1)]
    [InlineData("rewards", 1)]
    [InlineData("account", 0)]
    [InlineData("tablelobby", 0)]
    [InlineData(ScenarioCatalog.DefaultName, 15)] // every table game of the lobby's game list
    public async Task Every_request_of_a_walk_through_the_screens_is_scripted(string scenario, int tables)
    {
        await using var h = new ClientFlowHarness(scenario: scenario);
        var lobby = h.LoginAsGuest();
        Moment(h); // the game list and the other first pushes
        var joined = new List<string>();
        foreach (var id in lobby.panelMenuGame!.ListGame.Select(t => t.idgame).ToArray())
        {
            var levelsAsked = h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count;
            lobby.panelMenuGame.ListGame.First(t => t.idgame == id).ClickItem();
            h.PumpUntil(() => !h.SpinnerShown, $"{id}: an answer to entering the game");
            if (h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count == levelsAsked)
                continue; // not entered (maintenance, or a game without tables)

            var levels = lobby.panelListMucCuoc!;
            h.PumpUntil(() => levels.GameObject.ActiveSelf && levels.ListMucCuoc.Count > 0, $"{id}: the bet levels");

            levels.ListMucCuoc[0].ClickVaoBan();
            h.PumpUntil(() => MainGameController.BanHienTai is BaseTable { Joined: true }, $"{id}: the table");
            joined.Add(id.ToString());
            // Leaving asks for the bet levels again; their answer comes before the way back to the game list.
            var asked = h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count;
            MainGameController.BanHienTai!.ClickThoat();
            h.PumpUntil(() => h.Server.ReceivedBy(h.Game, (int)HanhDong.LayDSMucCuoc).Count > asked, $"{id}: the bet levels asked again");
            // Their answer takes the spinner down; arriving late it would take down the next game's spinner instead.
            h.PumpUntil(() => !h.SpinnerShown, $"{id}: the bet levels again");
            Moment(h);
            Assert.True(levels.GameObject.ActiveSelf, $"{id}: back at the bet levels");
            lobby.thanhMenuSanhController!.ClickBack();
            h.PumpUntil(() => lobby.panelMenuGame.GameObject.ActiveSelf, $"{id}: back at the game list");
        }

        h.Engine.SetPaused(true);
        h.Engine.SetPaused(false);
        Moment(h); // the last answers are handled

        Assert.Empty(h.Server.Unscripted.Select(r => $"{r.Application}:{r.Action}"));
        Assert.True(tables == joined.Count, $"tables joined: {string.Join(", ", joined)}");
        Assert.False(h.SpinnerShown);
        Assert.True(SaveData.instance.logged);
    }

    [Fact]
    public async Task In_the_default_hall_the_lobby_bar_opens_its_screens_and_none_is_left_waiting()
    {
        await using var h = new ClientFlowHarness(scenario: ScenarioCatalog.DefaultName);
        var bar = h.LoginAsGuest().thanhMenuSanhController!;
        Moment(h);
        var buttons = new (string Name, Action Press)[]
        {
            ("friends", bar.ClickBanBe), ("mail", bar.ClickHopThu), ("events", bar.ClickThongBao),
            ("rankings", bar.ClickXepHang), ("profile", bar.ClickXemThongTinCaNhan), ("rewards", bar.ClickNhanThuong),
            ("lucky wheel", bar.ClickVQMM), ("big-small", bar.ClickMoTaiXiu),
        };
        var stuck = new List<string>();
        foreach (var (name, press) in buttons)
        {
            var before = h.Server.Unscripted.Count;
            press();
            Moment(h);
            UntilAnswered(h);
            if (h.SpinnerShown || h.Server.Unscripted.Count > before)
                stuck.Add($"{name}: {string.Join(" ", h.Server.Unscripted.Skip(before).Select(r => r.Action))}");
            h.Global.ActiveLoading(false);
        }

        Assert.Empty(stuck);
    }

    // On a loaded machine an answer can take longer than a moment: a screen is left waiting only when its spinner
    // outlives a generous wait.
    private static void UntilAnswered(ClientFlowHarness h)
    {
        var until = Environment.TickCount64 + 10_000;
        h.PumpUntil(() => !h.SpinnerShown || Environment.TickCount64 >= until, "the answer");
    }

    private static void Moment(ClientFlowHarness h)
    {
        var until = Environment.TickCount64 + 300;
        h.PumpUntil(() => Environment.TickCount64 >= until, "a moment");
    }
}
