/*
 * Follows a guest from the login button through the login server and the game server into the
 * lobby, and through the ways that path can be refused or resumed. Each test starts a
 * ClientFlowHarness with its own loopback server; a script passed to the constructor is installed
 * before the scenario and so replaces its answer, mostly the one to game login action 2. Outcomes
 * are read from SaveData, InfoMain, the current scene and the dialog. SubCode6 supplies the full
 * login answer that two tests send, one of them after damaging it.
 */
using CardHall.Client.Composition;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using CardHall.LocalHall;

namespace CardHall.Client.Tests.Flow;

/// <summary>The guest way in, end to end: login server, game server, lobby, against the shipped scenario.</summary>
public sealed class GuestLobbyFlowTests
{
    [Fact]
    public async Task A_guest_reaches_the_lobby_with_the_servers_first_pushes_applied()
    {
        await using var h = new ClientFlowHarness();
        // Returns once the promotion flag, the last push of the scenario, is applied, so the
        // checks below need no waits of their own.
        var lobby = h.InLobby();

        // Login server: device information on the first connection, then the guest login.
        Assert.Equal([3, 1], h.Server.ReceivedBy("MASTER").Select(r => r.Action));
        // Game server: the login with the token the login server handed out, over TLS.
        var login = Assert.Single(h.Server.ReceivedBy(h.Game, (int)HanhDong.DangNhap));
        Assert.True(login.OverTls);
        Assert.Equal("local-guest-token", login.Parameters.GetString((byte)ThamSoDangNhap.LoginToken));
        Assert.Equal((byte)KieuDangNhap.Guest, login.Parameters.GetByte((byte)ThamSoDangNhap.KieuDangNhap));

        Assert.Equal(ClientScenes.MainGame, h.Scene);
        Assert.False(h.SpinnerShown);
        Assert.True(SaveData.instance.logged);
        Assert.Equal((int)ManHinh.MenuGame, SaveData.instance.currentScreen);
        Assert.Equal((100001, "Guest100001", 50000L), (InfoMain.Uid, InfoMain.TenHienThi, InfoMain.SoTien));

        // The unasked pushes: game list on the grid, configuration applied and cached, counters, notice, reward.
        var grid = lobby.panelMenuGame!;
        var tiles = grid.ListGame.Select(t => t.idgame.ToString()).ToArray();
        // The expected set comes first: these games must be on the grid, and further tiles are
        // allowed.
        Assert.Superset(
            new HashSet<string> { "GPoker", "GXocDia", "GBauCua", "GLieng", "GXiTo", "GBaCay", "GMauBinhChiAt", "GBaccarat", "GABCD" },
            tiles.ToHashSet());
        Assert.Equal(["Welcome to the local hall.", "Every table here is scripted."], grid.NDThongBaoSV);
        Assert.Equal("cardhall.local", SaveData.instance.clientConfig?.Website);
        // The configuration's version is stored in the preferences, so it outlives this run of the
        // client.
        Assert.Equal("2", h.Prefs.GetString(SaveData.PrefVersionConfigMoi, string.Empty));
        Assert.Equal(2, lobby.thanhMenuSanhController!.SoThuMoi);
        Assert.Equal(1, SaveData.instance.countSLGiftcode);
        Assert.Equal(1000, SaveData.instance.SotienthuongDangNhap);

        // Push topics at start, the login analytics event, no push registration from a desktop without a push id.
        Assert.Equal(["All", "Android"], h.Fakes.Push.Topics);
        // The argument count is tested first, so that a shorter analytics call is passed over
        // instead of failing on the index.
        Assert.Contains(h.Fakes.Analytics.Recorder.Calls, c => c.Arguments.Count == 3 && (string)c[0]! == "LOGIN" && (string)c[2]! == "Guest");
        Assert.Empty(h.Server.ReceivedBy(h.Game, (int)HanhDong.DangKyNotify));
    }

    /// <summary>
    /// 41401 begins with 414, the mobile country code of Myanmar; 31000 belongs to another country
    /// and the empty code to none. The configuration turns the group on in all three rows, so the
    /// carrier alone decides.
    /// </summary>
    [Theory]
    [InlineData("41401", true)]
    [InlineData("31000", false)]
    [InlineData("", false)]
    public async Task The_redeem_group_shows_for_a_Myanmar_carrier_when_the_configuration_turns_it_on(string sim, bool shown)
    {
        const string Config = "{\"BatTatConfig\":{\"BatTatDoiThuong\":true,\"BatTatIap\":true}}";
        await using var h = new ClientFlowHarness(s =>
        {
            // Action 3 is the device information request, answered before any login. On the game
            // server only the configuration reply is rewritten; the other login replies pass
            // through unchanged.
            s.On("MASTER", 3).Reply(0, new ParameterTable { [1] = "1", [2] = Config });
            // The game server sends its configuration too, a moment after the login; the menu reads the switch
            // when it comes up, so both must say the same or the outcome would hang on which came first.
            s.On(s.GameApplication, 2).Amend((_, replies) =>
                [.. replies.Select(r => r.Action == (int)HanhDong.LayClientConfig ? r with { Parameters = new ParameterTable { [1] = "2", [2] = Config } } : r)]);
        });
        // Set before the login because the menu decides on the group when it comes up.
        h.Fakes.Device.SimOperatorCode = sim;
        h.InLobby();
        h.RunFor(1);

        var menu = h.Lobby!.thanhMenuSanhController!;
        Assert.Equal(shown, menu.gobattatDoiThuong!.ActiveSelf);
    }

    [Fact]
    public async Task On_a_machine_whose_interfaces_report_no_network_the_loopback_hall_is_still_tried()
    {
        await using var h = new ClientFlowHarness();
        h.Fakes.Device.Reachability = CardHall.Platform.Services.Device.NetworkReachability.NotReachable;
        // Reaching the lobby is the main proof: had the client given up for lack of a network,
        // this would end in a TimeoutException.
        h.LoginAsGuest();
        Assert.False(h.DialogShown);
    }

    /// <summary>
    /// Sub-code 4 shows the text the server sent in parameter 30, while the others show a fixed one
    /// even though that text is sent too. Sub-codes 3 and 6 behave differently and have their own
    /// tests.
    /// </summary>
    public static TheoryData<int, string?, bool> Refusals => new()
    {
        // sub-code, dialog content (null: none), logged in
        { 1, "taikhoanhoacmkkdunglienhemes", false },
        { 2, "taikhoanhoacmkkdunglienhemes", false },
        { 4, "The server says no.", false },
        { 5, "serverbaotri", false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Refused_game_logins_stay_on_the_login_screen_with_their_message(int subCode, string? content, bool logged)
    {
        // The return code is 0 even for a refusal; the client has to read the reason from
        // parameter 1.
        await using var h = new ClientFlowHarness(server => server.On("CardHallGame", 2).Reply(0,
            new ParameterTable { { 1, subCode }, { 30, "The server says no." } }));
        h.OpenLogin().CliCkLoginGuest();
        h.PumpUntil(() => h.DialogShown, "the refusal");

        Assert.Equal(content, h.DialogContent);
        Assert.Equal(logged, SaveData.instance.logged);
        Assert.False(h.SpinnerShown);
        // Leaves time for a delayed scene change, so that staying on the login screen is more than
        // a first impression.
        h.RunFor(1.5);
        Assert.Equal(ClientScenes.Login, h.Scene);
    }

    [Fact]
    public async Task An_account_already_online_is_told_by_a_toast()
    {
        // The sub-code is text here and a number in the other tests; the client has to accept both
        // forms.
        await using var h = new ClientFlowHarness(server => server.On("CardHallGame", 2).Reply(0, new ParameterTable { { 1, "3" } }));
        h.OpenLogin().CliCkLoginGuest();
        var toast = h.Global.panelPopupToast!;
        h.PumpUntil(() => toast.lblContent?.Text == "TXT_NCDANGONLINE", "the toast");

        Assert.False(h.SpinnerShown);
        Assert.False(SaveData.instance.logged);
        Assert.Equal(ClientScenes.Login, h.Scene);
    }

    [Fact]
    public async Task A_login_back_into_a_running_table_opens_the_lobby_marked_to_return_to_the_table()
    {
        await using var h = new ClientFlowHarness(server => server.On("CardHallGame", 2).Reply(0, SubCode6()));
        h.LoginAsGuest();

        Assert.True(SaveData.instance.logged);
        Assert.True(SaveData.instance.ThoatBan);
        Assert.False(SaveData.instance.BatBuocDoiTen);
        // Comes from parameter 22 of the answer, where the byte 2 maps to GPoker.
        Assert.Equal(EnumGameId.GPoker, SaveData.GameIDCurrent);
    }

    [Fact]
    public async Task A_login_answer_missing_a_profile_key_applies_nothing_and_leaves_the_login_screen_usable()
    {
        var broken = SubCode6();
        // Sub-code 0 takes the answer off the return-to-table path, and dropping key 2, the user
        // id, leaves one defect in an otherwise complete profile.
        broken[1] = 0;
        broken.Remove(2);
        await using var h = new ClientFlowHarness(server => server.On("CardHallGame", 2).Reply(0, broken));
        h.OpenLogin().CliCkLoginGuest();
        h.PumpUntil(() => h.DialogShown, "the error dialog");

        Assert.Equal("loiketnoi", h.DialogContent);
        Assert.False(h.SpinnerShown);
        Assert.False(SaveData.instance.logged);
        // The answer did carry the name "Seated" under key 3, so null shows that the profile is
        // not applied in part before the missing key is noticed.
        Assert.Null(InfoMain.TenHienThi);
        h.RunFor(1.5);
        Assert.Equal(ClientScenes.Login, h.Scene);
        Assert.NotNull(h.Login);
    }

    [Fact]
    public async Task A_refused_reconnect_offers_the_login_screen_and_goes_there_logged_out()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();

        // Return code 0 without parameters is what the client treats as a refused reconnect; code
        // 1 in the next test is ignored.
        h.PushToGame((int)HanhDong.KetNoiLai, 0, new ParameterTable());
        h.PumpUntil(() => h.DialogShown, "the refusal dialog");
        Assert.Equal("ketnoilaithatbai", h.DialogContent);
        // Without the close button Escape cannot dismiss the dialog either.
        Assert.False(h.Global.panelPopup!.btnX!.ActiveSelf);

        h.Global.panelPopup.clickOk();
        h.PumpUntil(() => h.Scene == ClientScenes.Login, "the login screen");
        Assert.False(SaveData.instance.logged);
    }

    [Fact]
    public async Task A_reconnect_answer_with_another_code_changes_nothing()
    {
        await using var h = new ClientFlowHarness();
        h.InLobby();

        h.PushToGame((int)HanhDong.KetNoiLai, 1, new ParameterTable());
        // Nothing visible follows the ignored answer, so a second push marks the spot: pushes are
        // handled in order, and once the count is 5 the first has been dealt with.
        h.PushToGame((int)HanhDong.CoThuMoi, 0, new ParameterTable { { 1, 5 } });
        h.PumpUntil(() => SaveData.instance.countThu == 5, "the marker push");

        Assert.False(h.DialogShown);
        Assert.Equal(ClientScenes.MainGame, h.Scene);
    }

    // A complete profile with sub-code 6, the player's game 2 (poker).
    private static ParameterTable SubCode6() => new()
    {
        { 1, 6 }, { 2, 100002 }, { 3, "Seated" }, { 6, 7000L }, { 10, "" }, { 16, true }, { 17, false },
        { 19, "rid" }, { 22, (byte)2 }, { 23, false }, { 24, true }, { 25, true }, { 26, false }, { 27, false },
        { 28, true }, { 34, false }, { 37, 0 }, { 36, 12L }, { 45, false }, { 47, "" },
    };
}
