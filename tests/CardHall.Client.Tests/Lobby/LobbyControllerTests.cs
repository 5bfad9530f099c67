/*
 * Checks the lobby's main controller: the chain of popups at lobby start, the loading of table
 * screens and the way back out of them. ActivePanelFirst walks the chain in the order forced
 * rename, server credit, then login reward and wheel, with events left for a later run, and the
 * flags in SaveData decide where it stops. LoadGameFromResource swaps the lobby for a table and
 * records it in the static BanHienTai and _listBanChoi, and Exit returns to the bet levels or the
 * game list. Two recording popups stand in for the login reward and the events.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using G = CardHall.Client.Core.Protocol.EnumGameId;

namespace CardHall.Client.Tests.LobbyTests;

public sealed class LobbyControllerTests : IDisposable
{
    private readonly LobbyFixture _f = new();
    /// <summary>
    /// Both recording popups write to this one recorder, so its names show the order across the two
    /// as well as which of them was called.
    /// </summary>
    private readonly CallRecorder _popups = new();

    /// <summary>
    /// The template must be registered before a test makes the lobby create its login reward popup.
    /// The factory returns an inactive object carrying the recorder, so what the controller tells
    /// the popup can be read back.
    /// </summary>
    public LobbyControllerTests()
    {
        _f.Host.Engine.Templates.Register("Popup_NhanThuongDN", () =>
        {
            var root = new GameObject("Popup_NhanThuongDN");
            root.AddComponent(new RecordingLoginReward(_popups));
            root.SetActive(false);
            return root;
        });
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds the lobby first and then swaps in the recording events popup and a plain rename
    /// panel. Tests set their save flags after this returns and then call ActivePanelFirst
    /// themselves.
    /// </summary>
    private MainGameController BuildWithEvents()
    {
        var slots = _f.Build();
        var events = new GameObject("Events", slots.Root);
        slots.Lobby.panelSuKien = events.AddComponent(new RecordingEvents(_popups));
        var rename = new GameObject("Rename", slots.Root);
        // The panel starts hidden, so finding it active later proves that the chain showed it.
        rename.SetActive(false);
        slots.Lobby.panelDoiTen = rename;
        slots.Lobby.thanhMenuSanhController ??= new GameObject("MenuBar", slots.TopBar).AddComponent<MainMenuController>();
        return slots.Lobby;
    }

    /// <summary>
    /// A response as the save state keeps it until its popup may show. It carries nothing but the
    /// action code under key 0.
    /// </summary>
    private static OperationResponse Held(HanhDong action) => new(200, 0, new ParameterTable { [0] = (int)action });

    [Fact]
    public void A_forced_rename_shows_only_the_name_popup_whatever_else_waits()
    {
        var lobby = BuildWithEvents();
        var save = LobbyFixture.Save;
        save.BatBuocDoiTen = true;
        save.SoTienCongSV = 500;
        save.thuongDangNhap = true;
        InfoMain.SoLuotVQMM = 3;

        lobby.ActivePanelFirst();

        Assert.True(lobby.panelDoiTen!.ActiveSelf);
        // The reward flag must survive the blocked run, or the player would lose the popup once
        // the rename is done.
        Assert.True(save.thuongDangNhap);
        Assert.Empty(_f.Ui.Calls.Named("LoadPopupGift"));
        Assert.DoesNotContain(_f.Sent(HanhDong.VaoGame), static p => (byte)p[1]! == (byte)G.GVQMM);
    }

    [Fact]
    public void A_server_credit_is_shown_and_holds_back_the_later_steps()
    {
        var lobby = BuildWithEvents();
        var save = LobbyFixture.Save;
        save.SoTienCongSV = 500;
        save.thuongDangNhap = true;

        lobby.ActivePanelFirst();

        Assert.Single(_f.Ui.Calls.Named("LoadPopupGift"));
        Assert.True(save.thuongDangNhap);
        // The popup is created on first use, so null shows that the chain stopped before it
        // reached the reward.
        Assert.Null(lobby.panelThuongDangNhap);
    }

    [Fact]
    public void One_run_shows_the_login_reward_and_asks_for_the_wheel_and_the_events_wait_for_the_next_run()
    {
        var lobby = BuildWithEvents();
        var save = LobbyFixture.Save;
        save.thuongDangNhap = true;
        save.SotienthuongDangNhap = 2000;
        save.reponseSuKien = Held(HanhDong.SuKienGame);
        save.VNZone = save.MangVn = true;
        InfoMain.SoLuotVQMM = 1;

        lobby.ActivePanelFirst();

        Assert.Equal(["ThietLapNoiDungThuong"], _popups.Names);
        Assert.Equal(2000L, (long)_popups.Calls[0][0]!);
        Assert.False(save.thuongDangNhap);
        Assert.True(save.showVqmm);
        Assert.Contains(_f.Sent(HanhDong.VaoGame), static p => (byte)p[1]! == (byte)G.GVQMM);
        // The held events response stays in place because the reward took this run. The second run
        // below shows it and then clears it.
        Assert.NotNull(save.reponseSuKien);

        _popups.Clear();
        lobby.ActivePanelFirst();
        Assert.Equal(["EventGameResponse"], _popups.Names);
        Assert.Null(save.reponseSuKien);
        // Two runs, but still one wheel request: the wheel is not asked for again.
        Assert.Single(_f.Sent(HanhDong.VaoGame), static p => (byte)p[1]! == (byte)G.GVQMM);
    }

    [Fact]
    public void The_display_name_answer_clears_the_forced_rename_and_runs_the_chain_again()
    {
        var lobby = BuildWithEvents();
        var save = LobbyFixture.Save;
        save.BatBuocDoiTen = true;
        save.reponseSuKien = Held(HanhDong.SuKienGame);
        save.VNZone = save.MangVn = true;
        lobby.ActivePanelFirst();
        // The first run is blocked by the rename. Only the answer below, with no further call from
        // the test, lets the events through.
        Assert.Empty(_popups.Names);

        _f.Response(HanhDong.DoiTenHienThi, 0, (1, "Ann"));

        Assert.False(save.BatBuocDoiTen);
        Assert.Equal(["EventGameResponse"], _popups.Names);
    }

    /// <summary>
    /// The current game is set before Build because the lobby reads it as it starts. The lobby and
    /// slot ids load no table screen and send no DaVaoBan.
    /// </summary>
    [Theory]
    [InlineData(G.Lobby, false)]
    [InlineData(G.GSlotHoaQua, false)]
    [InlineData(G.GSlotTayDuKy, false)]
    [InlineData(G.GShanKoeMee, true)]
    public void The_lobby_start_reloads_the_table_the_player_sits_at(G current, bool loads)
    {
        SaveData.GameIDCurrent = current;
        _f.Build();

        Assert.Equal(loads, MainGameController.BanHienTai is FrameworkTable);
        Assert.Equal(loads, _f.SentActions.Contains((int)HanhDong.DaVaoBan));
    }

    [Fact]
    public void A_pending_link_game_is_entered_once_at_lobby_start()
    {
        SaveData.GameIDDynamicLink = G.GXocDia;
        _f.Build();

        Assert.Single(_f.Sent(HanhDong.VaoGame), static p => (byte)p[1]! == (byte)G.GXocDia);
        // The pending id is set back to Lobby once it is used, so a later start does not enter the
        // game again.
        Assert.Equal(G.Lobby, SaveData.GameIDDynamicLink);
        Assert.True(_f.Ui.Spinner);
    }

    [Fact]
    public void Loading_a_table_hides_the_lobby_shows_the_board_and_registers_the_new_screen()
    {
        var lobby = _f.Build().Lobby;
        lobby.LoadGameFromResource(G.GShanKoeMee);
        var first = MainGameController.BanHienTai;

        Assert.IsType<FrameworkTable>(first);
        Assert.False(lobby.panelMenuGame!.GameObject.ActiveSelf);
        Assert.True(lobby.banChoi_TongQuan!.GameObject.ActiveSelf);
        Assert.Contains("StopBackgroundMusic", _f.Ui.Calls.Names);

        // The server moves the player into another table of the same game: the screen on view is replaced.
        lobby.LoadGameFromResource(G.GShanKoeMee);
        // A frame runs before the check so that the destruction of the replaced screen has taken
        // effect.
        _f.Host.Frame();
        Assert.False(Component.IsAlive(first));
        Assert.NotSame(first, MainGameController.BanHienTai);
        Assert.Equal(2, _f.SentActions.Count(static a => a == (int)HanhDong.DaVaoBan));
    }

    // An accepted invitation moves the player from a table of one game straight into another game's table.
    [Fact]
    public void Loading_another_games_table_destroys_the_one_still_on_view()
    {
        var lobby = _f.Build().Lobby;
        lobby.LoadGameFromResource(G.GShanKoeMee);
        var first = MainGameController.BanHienTai;
        Assert.NotNull(first);

        lobby.LoadGameFromResource(G.GLieng);
        _f.Host.Frame();

        Assert.False(Component.IsAlive(first));
        Assert.NotNull(MainGameController.BanHienTai);
        // The destroyed screen must also leave the static table list, where a later lookup could
        // otherwise return a dead component.
        Assert.DoesNotContain(MainGameController._listBanChoi.Values, t => ReferenceEquals(t, first));
    }

    [Fact]
    public void The_two_three_card_games_share_one_table_screen()
    {
        var lobby = _f.Build().Lobby;
        lobby.LoadGameFromResource(G.GBaCay);

        // Loading GBaCay alone registers the same instance under both ids.
        Assert.Same(MainGameController._listBanChoi[G.GBaCay], MainGameController._listBanChoi[G.GBaiCao]);
        Assert.Equal("BaCayBaiCao_Board", MainGameController._listBanChoi[G.GBaiCao].GameObject.Name);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Leaving_a_table_after_the_servers_exit_shows_the_games_bet_levels_and_asks_for_them(bool thoatBan, bool music)
    {
        var lobby = _f.Build().Lobby;
        lobby.LoadGameFromResource(G.GLieng);
        InfoMain.NhacNen = music;
        LobbyFixture.Save.ThoatBan = thoatBan;
        // Earlier calls are dropped, so any PlayBackgroundMusic found below was made by Exit.
        _f.Ui.Calls.Clear();

        lobby.Exit();

        Assert.True(lobby.panelListMucCuoc!.GameObject.ActiveSelf);
        Assert.False(lobby.panelMenuGame!.GameObject.ActiveSelf);
        Assert.False(lobby.banChoi_TongQuan!.GameObject.ActiveSelf);
        Assert.True(LobbyFixture.Save.ChuaDuocVaoBan);
        Assert.True(_f.Ui.Spinner);
        Assert.Equal((byte)G.GLieng, (byte)_f.Sent(HanhDong.LayDSMucCuoc).Last()[1]!);
        // Exit uses up the server's flag, so it cannot affect the next time the player leaves a
        // table.
        Assert.False(LobbyFixture.Save.ThoatBan);
        Assert.Equal(2, LobbyFixture.Save.currentScreen);
        Assert.Equal(music, _f.Ui.Calls.Names.Contains("PlayBackgroundMusic"));
    }

    /// <summary>
    /// Either condition alone leads to the game list: no exit flag with GLieng, or the flag set
    /// with GTaiXiu as the current game.
    /// </summary>
    [Theory]
    [InlineData(false, G.GLieng)]
    [InlineData(true, G.GTaiXiu)]
    public void Leaving_without_the_servers_exit_or_from_big_small_shows_the_game_list_and_asks_nothing(bool thoatBan, G game)
    {
        var lobby = _f.Build().Lobby;
        lobby.LoadGameFromResource(G.GLieng);
        // Only the current id changes here. The table on view is still the one loaded for GLieng.
        SaveData.GameIDCurrent = game;
        LobbyFixture.Save.ThoatBan = thoatBan;
        var asked = _f.Sent(HanhDong.LayDSMucCuoc).Count();

        lobby.Exit();

        Assert.True(lobby.panelMenuGame!.GameObject.ActiveSelf);
        Assert.False(lobby.panelListMucCuoc!.GameObject.ActiveSelf);
        Assert.Equal(asked, _f.Sent(HanhDong.LayDSMucCuoc).Count());
        Assert.Equal(1, LobbyFixture.Save.currentScreen);
        Assert.False(LobbyFixture.Save.ThoatBan);
    }

    [Fact]
    public void Popups_made_on_first_use_are_made_once_while_they_exist()
    {
        var lobby = _f.Build().Lobby;
        lobby.SetBangThuongDangNhap();
        var popup = lobby.panelThuongDangNhap;
        lobby.SetBangThuongDangNhap();

        Assert.NotNull(popup);
        Assert.Same(popup, lobby.panelThuongDangNhap);
        Assert.Same(lobby.Camera, popup!.GameObject.Parent);
    }

    /// <summary>
    /// The override records the amount and does not call the base method, so none of the popup's
    /// own content is filled in.
    /// </summary>
    private sealed class RecordingLoginReward(CallRecorder calls) : Popup_ThuongDangNhap
    {
        public override void ThietLapNoiDungThuong(long sotien) => calls.Record("ThietLapNoiDungThuong", sotien);
    }

    /// <summary>
    /// Keeps the response it was given with the call, again without running the base popup's
    /// handling.
    /// </summary>
    private sealed class RecordingEvents(CallRecorder calls) : Popup_EventGame
    {
        public override void EventGameResponse(OperationResponse response) => calls.Record("EventGameResponse", response);
    }
}
