/*
 * Drives the client through entering a game, picking a bet level, joining a table and leaving it,
 * with a loopback server answering from replies scripted in InitializeAsync. Those replies, the
 * profile, the game list and the scene have to be in place before a test clicks anything.
 * JoinByBetLevel walks the shared first half and returns once the server has received the table's
 * ready request; each test then waits for its own outcome. That outcome hangs on _joinCode, which
 * the scripted join answer carries: 0 seats the player, the codes in the theory refuse.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Testing.Fakes;
using CardHall.Client.Tests.Net;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using CardHall.LocalHall;
using G = CardHall.Client.Core.Protocol.EnumGameId;

namespace CardHall.Client.Tests.LobbyTests;

/// <summary>
/// The whole road into a table and back, headless against the loopback server: a tile asks to enter the game, the
/// answer asks for the bet levels, a level asks to join, the server moves the player into the table, the table
/// says it is ready, the join answer comes, and the player leaves.
/// </summary>
public sealed class RoadOfOneRequestTests : IAsyncLifetime
{
    private const int MyId = 100001;
    private readonly ConnectionHarness _h = new();
    private readonly RecordingGlobalUi _ui = new();
    /// <summary>
    /// Result code of the answer to DaVaoBan. It stays 0, a successful join, unless a test sets it
    /// before the table's ready request goes out.
    /// </summary>
    private short _joinCode;

    public async Task InitializeAsync()
    {
        ClientContext.Of(_h.Host.Engine).Ui = _ui;
        var game = _h.Game;
        // Only a non-zero byte in parameter 1 is answered, by echoing it back; a request for game
        // 0 gets no reply.
        _h.Server.On(game, (int)HanhDong.VaoGame).ReplyWith(static r =>
            r.Parameters[1] is byte id && id != 0 ? LoopbackReply.Response(0, new ParameterTable { [1] = id }) : LoopbackReply.Nothing());
        _h.Server.On(game, (int)HanhDong.LayDSMucCuoc).Reply(0, new ParameterTable
        {
            [1] = new long[] { 100, 1000 }, [2] = new[] { 0.2f, 0.8f }, [3] = true, [11] = new long[] { 1000, 10000 },
            [13] = new[] { true, false }, [10] = new long[] { 100 }, [12] = new[] { 9 },
        });
        // The answer to VaoBan carries the code ChuyenVaoBan, which moves the player to the table,
        // and the answer to DaVaoBan below carries VaoBan. Joining therefore takes two requests,
        // and the result arrives only with the second.
        _h.Server.On(game, (int)HanhDong.VaoBan).ReplyWith(static r =>
            LoopbackReply.Response(0, new ParameterTable { [1] = (byte)G.GShanKoeMee }, (int)HanhDong.ChuyenVaoBan));
        // The lambda reads _joinCode when the request arrives, so a value set by a test after
        // InitializeAsync still counts.
        _h.Server.On(game, (int)HanhDong.DaVaoBan).ReplyWith(_ => LoopbackReply.Response(_joinCode, new ParameterTable
        {
            [3] = 77, [5] = (byte)G.GShanKoeMee, [6] = 9, [7] = 1000L, [9] = new[] { "Guest100001", "Ann" },
        }, (int)HanhDong.VaoBan));
        _h.Server.On(game, (int)HanhDong.ThoatBanChoi).ReplyWith(static _ =>
            LoopbackReply.Event(new ParameterTable { [1] = MyId }, (int)HanhDong.ThoatBanChoi));

        _h.Connected();
        InfoMain.Uid = MyId;
        InfoMain.SoTien = 50_000;
        LobbyFixture.GameList(G.GShanKoeMee, G.GPoker);
        CardHall.Client.Table.Seats.SeatLayout.LoadDefaults();
        LobbyScene.Build(_h.Host.Engine);
        _h.Frame();
        await Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await _h.DisposeAsync();
    }

    private MainGameController Lobby => MainGameController.instance!;

    /// <summary>
    /// Counts requests the server received, not its answers, so a VaoBan sent back as an answer
    /// code is not included.
    /// </summary>
    private int Received(HanhDong action) => _h.ActionsTo(_h.Game).Count(a => a == (int)action);

    private void Until(Func<bool> done, string what) => _h.PumpUntil(done, what);

    private FrameworkTable JoinByBetLevel()
    {
        var tile = Lobby.panelMenuGame!.ListGame.Single(static t => t.idgame == G.GShanKoeMee);
        tile.ClickItem();
        Until(() => Lobby.panelListMucCuoc!.ListMucCuoc.Count == 2, "the bet levels");
        Assert.Equal(G.GShanKoeMee, SaveData.GameIDCurrent);
        Assert.False(Lobby.panelMenuGame.GameObject.ActiveSelf);
        Assert.False(_ui.Spinner);

        // Index 1 is the second scripted level, 1000, which the join test later finds in parameter
        // 2 of the request.
        Lobby.panelListMucCuoc!.ListMucCuoc[1].ClickVaoBan();
        Until(() => MainGameController.BanHienTai is FrameworkTable, "the table screen");
        Until(() => Received(HanhDong.DaVaoBan) == 1, "the table's ready request");
        return (FrameworkTable)MainGameController.BanHienTai!;
    }

    [Fact]
    public async Task A_player_joins_a_table_by_bet_level_and_leaves_back_to_the_bet_levels()
    {
        var table = JoinByBetLevel();
        Until(() => table.Joined, "the join answer");

        Assert.False(SaveData.instance.ChuaDuocVaoBan);
        Assert.Equal(77, table.TableId);
        Assert.Equal(9, table.Seats.Count); // the product seat, laid out for every seat of the answer
        var join = _h.Server.ReceivedBy(_h.Game).Last(r => r.Action == (int)HanhDong.VaoBan);
        Assert.Equal((byte)G.GShanKoeMee, join.Parameters[1]);
        Assert.Equal(1000L, join.Parameters[2]);
        Assert.False(join.Parameters.ContainsKey(3));

        // Entering the game has already asked for the levels, so the count is taken before leaving
        // and the wait is for exactly one more, for example from 1 to 2.
        var levelsAsked = Received(HanhDong.LayDSMucCuoc);
        table.ClickThoat();
        Until(() => Received(HanhDong.LayDSMucCuoc) == levelsAsked + 1, "the bet levels again");
        Until(() => Lobby.panelListMucCuoc!.ListMucCuoc.Count == 2, "the list back");
        // Passes for a destroyed table as well as a hidden one; the && keeps GameObject from being
        // read once the table is no longer alive.
        Assert.False(Platform.Core.Component.IsAlive(table) && table.GameObject.ActiveSelf);
        Assert.False(Lobby.banChoi_TongQuan!.GameObject.ActiveSelf);
        Assert.False(SaveData.instance.ThoatBan);
        await Task.CompletedTask;
    }

    /// <summary>
    /// A null toast selects the dialog path: codes 1 and 2 must end in the named toast, code 4 in a
    /// dialog. The table screen already exists when the refusal comes, so the test checks that
    /// Joined stays false on it.
    /// </summary>
    [Theory]
    [InlineData(1, "L:Bankhongtontai")]
    [InlineData(2, "L:Bandangkhoa")]
    [InlineData(4, null)]
    public async Task A_refused_join_is_shown_by_the_lobby_and_never_reaches_the_table(short code, string? toast)
    {
        _joinCode = code;
        var table = JoinByBetLevel();
        Until(() => _ui.Spinner == false && (toast is null ? _ui.Dialog is not null : _ui.Toasts.Contains(toast)), "the refusal");

        Assert.False(table.Joined);
        Assert.True(SaveData.instance.ChuaDuocVaoBan);
        // Only the text before the first space is compared, so whatever follows the key in the
        // dialog is left unchecked.
        if (toast is null)
            Assert.Equal("L:napxuitnhat1lan", _ui.Dialog!.Content.Split(' ')[0]);

        // Nothing was joined: leaving goes straight back to the game's bet levels without asking the server to leave.
        table.ClickThoat();
        Until(() => Lobby.panelListMucCuoc!.GameObject.ActiveSelf && Lobby.panelListMucCuoc.ListMucCuoc.Count == 2, "the list back");
        Assert.Equal(0, Received(HanhDong.ThoatBanChoi));
        await Task.CompletedTask;
    }
}
