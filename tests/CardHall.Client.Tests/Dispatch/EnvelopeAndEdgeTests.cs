/*
 * Checks how ReciveFromServer and ReceiveFromMasterServer turn raw messages into calls, state
 * changes and requests. A message passes the envelope check first, then goes by action, and for
 * mini games by the game id under key 255; the loaded scene and the gate decide whether it reaches
 * lobby, table or global handlers. DispatchFixture records what was reached, and tests compare
 * whole lists of names, so an extra handler fails as well as a missing one. Expected texts
 * beginning with L: are a prefix plus a text key.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>The envelope, the mini-game and jackpot routes, the login answers and hostile messages.</summary>
public sealed class EnvelopeAndEdgeTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so recorders and logs start empty.
    /// </summary>
    private readonly DispatchFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Messages_without_an_int_key_0_or_with_another_code_are_dropped_unseen()
    {
        var noKey = new ParameterTable { [1] = 5 };
        // A boxed long is not a boxed int, even when the number is a valid action, so key 0 does
        // not count.
        var wide = new ParameterTable { [0] = (long)HanhDong.BDGame };
        ReciveFromServer.parse(200, noKey);
        ReciveFromServer.parse(200, wide);
        ReciveFromServer.parse(200, 0, wide);
        // The other two messages have a proper key 0 but carry 201 and 199, the neighbours of the
        // accepted 200.
        ReciveFromServer.parse(201, 0, DispatchFixture.Message((int)HanhDong.DanhBai));
        ReciveFromServer.parse(199, DispatchFixture.Message((int)HanhDong.BDGame));
        Assert.Empty(_f.Calls.Calls);
        // Even the debug line is missing, so the drop happens before logging.
        Assert.Empty(_f.Logs);
    }

    [Fact]
    public void Debug_lines_name_the_action_except_for_the_three_chatty_events()
    {
        _f.Event(HanhDong.BDGame);
        _f.Event(HanhDong.KetThucDatCuocTaiXiu);
        _f.Event(HanhDong.DemNguocTaiXiuChung, (1, 0), (2, 5), (3, 0));
        _f.Event(HanhDong.CapNhatJackPot, (1, "[]"), (2, false));
        // 250 has no name in the enum, so its number is printed; an unknown action is still
        // logged.
        ReciveFromServer.parse(200, DispatchFixture.Message(250));
        _f.Response(HanhDong.XemPiggy, 0);
        // Six messages give three lines: the end of betting, the countdown and the jackpot update
        // stay silent. Answers have a prefix of their own.
        Assert.Equal(["Event: BDGame", "Event: 250", "response HanhDong: XemPiggy"], _f.Logs);
    }

    [Fact]
    public void Game_id_defaults_to_big_small_and_is_read_as_a_byte()
    {
        Assert.Equal(25, ReciveFromServer.CheckGameIdEvent(new EventData(200, new ParameterTable())));
        Assert.Equal(40, ReciveFromServer.CheckGameId(new OperationResponse(200, 0, new ParameterTable { [255] = (byte)40 })));
        // An int 40 under key 255 is refused although it would fit in a byte: the type must match,
        // and nothing is converted.
        Assert.Throws<ParameterException>(() => ReciveFromServer.CheckGameId(new OperationResponse(200, 0, new ParameterTable { [255] = 40 })));
    }

    /// <summary>
    /// No id means 25, big-small. What an id does depends on the action: 18 reaches nobody for a
    /// bet, but for a countdown it goes to EventTimeDownBetBauCuaMini.
    /// </summary>
    [Theory]
    [InlineData(HanhDong.DatCuocMiniGame, null, "BetBigSmallEvent")]
    [InlineData(HanhDong.DatCuocMiniGame, (byte)40, "EventBetMiniBauCua")]
    [InlineData(HanhDong.DatCuocMiniGame, (byte)18, null)]
    [InlineData(HanhDong.DemNguocDatCuocTaiXiu, (byte)25, "DemNguocDatCuocTaiXiuEvent")]
    [InlineData(HanhDong.DemNguocDatCuocTaiXiu, (byte)18, "EventTimeDownBetBauCuaMini")]
    [InlineData(HanhDong.KetThucDatCuocTaiXiu, null, "EndBetBigSmallEvent")]
    [InlineData(HanhDong.KetThucDatCuocTaiXiu, (byte)40, "EventEndBetMiniBauCua")]
    public void Mini_game_events_go_by_game_id_whatever_the_gate(HanhDong action, object? gameId, string? handler)
    {
        _f.Gate = true;
        // An empty list leaves key 255 out altogether, which is different from sending it with a
        // null value.
        _f.Event(action, gameId is null ? [] : [(255, gameId)]);
        Assert.Equal(handler is null ? [] : [handler], _f.Calls.Names);

        _f.Calls.Clear();
        // The same event with the same gate, but outside the lobby scene, must reach no handler.
        _f.Ui.LoadedScene = "GameThanTai";
        _f.Event(action, gameId is null ? [] : [(255, gameId)]);
        Assert.Empty(_f.Calls.Calls);
    }

    /// <summary>
    /// The same action can lead to different panels: MoPanelMiniGame goes by id to three handlers.
    /// The list must match exactly, so an answer that reached two panels would fail.
    /// </summary>
    [Theory]
    [InlineData(HanhDong.MoPanelMiniGame, (byte)25, "OpenBigSmallResponse")]
    [InlineData(HanhDong.MoPanelMiniGame, (byte)40, "OpenMiniBauCua")]
    [InlineData(HanhDong.MoPanelMiniGame, (byte)18, "OpenMiniPokerResponse")]
    [InlineData(HanhDong.DatCuocMiniGame, (byte)18, "PlayMiniPoker")]
    [InlineData(HanhDong.XemLichSuTaiXiu, (byte)40, "HistoryMiniBauCua")]
    [InlineData(HanhDong.XemXepHangTaiXiu, (byte)25, "RankBigSmallResponse")]
    [InlineData(HanhDong.XemLichSuBauCuaMini, (byte)25, "XemLichSuBauCuaMiniResponse")]
    [InlineData(HanhDong.CapNhatDayTaiXiu, (byte)25, "UpdateDayThangThuaResponse")]
    [InlineData(HanhDong.MuaLuotChoiVQMM, (byte)25, "MuaLuotQuayVQMM")]
    [InlineData(HanhDong.QuayVQMM, (byte)25, "ResponseSpinLuckyWheel")]
    public void Mini_game_answers_go_to_their_panel(HanhDong action, byte gameId, string handler)
    {
        _f.Response(action, 0, (255, gameId));
        Assert.Equal([handler], _f.Calls.Names);
    }

    /// <summary>
    /// Return code 1 is the closed game. The label starts active, so only the case with id 25 can
    /// turn it off.
    /// </summary>
    [Theory]
    [InlineData((byte)25, true)]
    [InlineData((byte)18, false)]
    public void Closed_mini_game_shows_the_banner_and_only_big_small_hides_its_label(byte gameId, bool hidesLabel)
    {
        var label = new Platform.Core.GameObject("label", _f.Lobby.GameObject);
        _f.Lobby.lblSoTienThayDoiTaiXiu = label;
        _f.Response(HanhDong.MoPanelMiniGame, 1, (255, gameId));
        Assert.Equal(["L:Gamebaotri"], _f.Ui.Banners);
        Assert.Equal(!hidesLabel, label.ActiveSelf);
    }

    [Fact]
    public void Big_small_round_state_is_kept_outside_the_lobby_too()
    {
        _f.Ui.LoadedScene = "GameThanTai";
        // Key 1 is the state, key 2 the seconds and key 3 the result: 1, 12 and 2 become
        // CaiCanCua, 12 and Xiu. The save is written although the lobby's widget stays at zero.
        _f.Event(HanhDong.DemNguocTaiXiuChung, (1, 1), (2, 12), (3, 2));
        var save = SaveData.instance;
        Assert.Equal((TrangThaiTaiXiu.CaiCanCua, 12, CuaTaiXiu.Xiu), (save.trangthaitaixiu, save.timetaixiu, save.ketquataixiu));
        Assert.Equal((0, 0, 0), _f.Lobby.TaiXiuWidget);

        _f.Ui.LoadedScene = ReciveFromServer.SceneMainGame;
        _f.Event(HanhDong.DemNguocTaiXiuChung, (1, 0), (2, 30), (3, 0), (255, (byte)40));
        Assert.Equal((0, 30), _f.Lobby.BauCuaMiniWidget);
        // The countdown for id 40 goes to its own widget and must not overwrite the big-small time
        // of 12 saved above.
        Assert.Equal(12, save.timetaixiu);
    }

    [Fact]
    public void Casino_jackpot_win_reaches_only_the_global_handler_while_gated_and_both_in_order_when_clear()
    {
        (byte, object?)[] win = [(1, (byte)39), (2, 7), (3, "someone"), (4, 900L), (5, 5000L), (6, true)];
        // While gated, only the global announcement is shown; the table's handler is left out.
        // With the gate open both run, the announcement first.
        _f.Gate = true;
        _f.Event(HanhDong.TrungJackpotCasino, win);
        Assert.Equal(["ShowWinJackpot"], _f.Calls.Names);
        // The recorded arguments are the name from key 3, the localised name of game 39 and the
        // amount from key 4, not the 5000 from key 5.
        Assert.Equal(("someone", "L:GBaccarat", 900L), ((string)_f.Calls.Calls[0][0]!, (string)_f.Calls.Calls[0][1]!, (long)_f.Calls.Calls[0][2]!));

        _f.Calls.Clear();
        _f.Gate = false;
        _f.Event(HanhDong.TrungJackpotCasino, win);
        Assert.Equal(["ShowWinJackpot", "CapNhatTrungJackpotCasinoEvent"], _f.Calls.Names);
    }

    [Fact]
    public void Casino_jackpot_update_reaches_exactly_one_handler_and_short_arrays_do_not_crash()
    {
        var tile = _f.Add<Lobby.Main.ItemGame>("Tile");
        tile.idgame = EnumGameId.GBaccarat;
        tile.Jackpot = new Platform.Core.GameObject("jp", tile.GameObject);
        _f.Lobby.panelMenuGame!.ListGame.Add(tile);

        _f.Gate = false;
        _f.Event(HanhDong.CapNhatJackpotCasino, (1, new byte[] { 39 }), (2, new[] { 10L }), (3, new[] { false }));
        Assert.Equal(["CapNhatJackpotCasinoEvent"], _f.Calls.Names);
        // With the gate open the update goes to the table only, so the lobby tile is still at 0.
        Assert.Equal(0, tile.TienJackpot);

        _f.Gate = true;
        // Arrays of two ids, one amount and three flags: only index 0 is filled in all of them, so
        // 39 gets 10 and the rest is ignored.
        _f.Event(HanhDong.CapNhatJackpotCasino, (1, new byte[] { 39, 3 }), (2, new[] { 10L }), (3, new[] { true, true, true }));
        // Still the single call from the first update, so the gated one went to the lobby tile and
        // not to the table as well.
        Assert.Equal(["CapNhatJackpotCasinoEvent"], _f.Calls.Names);
        Assert.Equal(10L, tile.TienJackpot);
        Assert.True(tile.Jackpot.ActiveSelf);

        // Outside the lobby the update still sets firstLoadJackpot. It carries id 3, so the tile
        // for game 39 keeps its 10.
        _f.Ui.LoadedScene = "Scene_Login";
        _f.Event(HanhDong.CapNhatJackpotCasino, (1, new byte[] { 3 }), (2, new[] { 99L }), (3, new[] { true }));
        Assert.True(GlobalController.firstLoadJackpot);
        Assert.Equal(10L, tile.TienJackpot);
    }

    [Fact]
    public void Mini_poker_jackpot_of_another_player_shows_the_ticker_text_with_escaped_name()
    {
        // Player 5 is not MyId, so the win becomes ticker text. The name looks like a markup tag
        // and must not appear in it as sent.
        _f.Event(HanhDong.TrungJackpot, (1, (byte)18), (3, 5), (4, "[b]x"), (5, 1234567L), (7, true));
        var call = Assert.Single(_f.Calls.Calls);
        Assert.Equal("SetContentShow", call.Name);
        Assert.DoesNotContain("[b]x", (string)call[0]!, StringComparison.Ordinal);

        _f.Calls.Clear();
        // The same event with the player's own id goes to the win handler instead, without the
        // ticker.
        _f.Event(HanhDong.TrungJackpot, (1, (byte)18), (3, DispatchFixture.MyId), (7, true));
        Assert.Equal(["EventWinJackpot"], _f.Calls.Names);
    }

    /// <summary>
    /// Join codes are cut to a byte: 257 - 256 = 1, so 257 gives the same refusal as 1.
    /// </summary>
    [Theory]
    [InlineData((short)1, "L:Bankhongtontai")]
    [InlineData((short)257, "L:Bankhongtontai")]
    [InlineData((short)2, "L:Bandangkhoa")]
    public void Join_refusals_toast_and_hide_the_spinner(short code, string toast)
    {
        _f.Response(HanhDong.VaoBan, code);
        Assert.Equal([toast], _f.Ui.Toasts);
        Assert.False(_f.Ui.Spinner);
        Assert.DoesNotContain("OnJoinTableResponse", _f.Calls.Names);
    }

    [Fact]
    public void Join_answer_with_another_code_builds_the_table_even_while_gated_and_reopens_big_small()
    {
        _f.Gate = true;
        // Code 3 is not among the refusals, so it counts as a join. The gate, which holds back
        // other table messages, must not stop it. The request sent afterwards opens the mini-game
        // panel again.
        _f.Response(HanhDong.VaoBan, 3);
        Assert.Equal(["OnJoinTableResponse"], _f.Calls.Names);
        Assert.Equal([(int)HanhDong.MoPanelMiniGame], _f.SentActions);
    }

    [Fact]
    public void Join_answer_4_offers_the_top_up_with_the_games_name()
    {
        _f.Response(HanhDong.VaoBan, 4);
        Assert.Equal("L:napxuitnhat1lan", _f.Ui.Dialog!.Content);
        // Running the dialog's OK action here shows that it leads to the top-up.
        _f.Ui.Dialog.OnOk!();
        Assert.Contains("ClickNapThe", _f.Calls.Names);
    }

    /// <summary>
    /// 2 is simply not listed, and -3 covers a negative code. Both must end in the generic message,
    /// because a spinner left on would block the player without any explanation.
    /// </summary>
    [Theory]
    [InlineData((short)2)]
    [InlineData((short)-3)]
    public void Enter_game_with_an_unlisted_code_hides_the_spinner_and_tells_the_player(short code)
    {
        _f.Response(HanhDong.VaoGame, code);
        Assert.False(_f.Ui.Spinner);
        Assert.Equal(["L:" + ReciveFromServer.GenericFailureKey], _f.Ui.Toasts);
    }

    [Fact]
    public void Enter_game_0_asks_for_the_bet_levels_of_the_game()
    {
        // 256 cut to a byte is 0, so this is a success. Key 1 holds the game as a byte, here 3 for
        // GXocDia, which becomes the current game before its bet levels are requested.
        _f.Response(HanhDong.VaoGame, 256, (1, (byte)3));
        Assert.Equal(EnumGameId.GXocDia, SaveData.GameIDCurrent);
        Assert.Equal([(int)HanhDong.LayDSMucCuoc], _f.SentActions);
    }

    /// <summary>
    /// A complete login answer. The value types are part of it: key 36 has to be a long, while 6 is
    /// an int that ends up as the balance of 1500. The sub code is an object because it may arrive
    /// as text or as a number.
    /// </summary>
    private static (byte, object?)[] Profile(object subCode) =>
    [
        (1, subCode), (2, DispatchFixture.MyId), (3, "Name"), (6, 1500), (10, 3), (16, true), (17, false), (19, null),
        (22, (byte)0), (23, true), (24, true), (25, true), (26, false), (27, false), (28, true), (34, true), (37, 2),
        (36, 40L), (45, false), (47, "[]"),
    ];

    [Fact]
    public void Login_answer_with_text_sub_code_0_applies_the_profile_and_opens_the_lobby()
    {
        // The return code is 0 and the sub code is the text "0", which must be accepted like the
        // number.
        _f.Response(HanhDong.DangNhap, 0, Profile("0"));
        // The gate is up after login: the player is in the lobby and not yet allowed into a table.
        Assert.True(SaveData.instance.ChuaDuocVaoBan);
        Assert.Equal(("Name", 1500L, "3", 40L), (InfoMain.TenHienThi, InfoMain.SoTien, InfoMain.LinkAnhDaiDien, InfoMain.TongSoVanChoi));
        Assert.True(SaveData.instance.BatBuocDoiTen);
        Assert.True(SaveData.instance.logged);
        Assert.Equal([ReciveFromServer.SceneMainGame], _f.Ui.Calls.Named("ChangeScene").Select(c => (string)c[0]!));
        Assert.Contains("PlayBackgroundMusic", _f.Calls.Names);
        Assert.Contains("RegisterPush", _f.Calls.Names);
    }

    [Fact]
    public void Login_answer_with_a_bad_key_applies_nothing_and_says_so()
    {
        // Only key 36 changes, from a long to an int of the same value, so the failure comes from
        // its type alone.
        var values = Profile(0).Select(kv => kv.Item1 == 36 ? ((byte)36, (object?)40) : kv).ToArray();
        // Lowered first, because a successful login raises it; still being down at the end shows
        // that the login did not get that far.
        _f.Gate = false;
        _f.Response(HanhDong.DangNhap, 0, values);
        Assert.False(_f.Ui.Spinner);
        Assert.Equal("L:loiketnoi", _f.Ui.Dialog!.Content);
        // The name under key 3 was valid and is still not applied, so values must be read
        // completely before the first one is stored. A half-applied profile would be the result
        // otherwise.
        Assert.Null(InfoMain.TenHienThi);
        Assert.False(SaveData.instance.logged);
        Assert.False(SaveData.instance.ChuaDuocVaoBan);
        Assert.Empty(_f.Ui.Calls.Named("ChangeScene"));
    }

    [Fact]
    public void Login_answer_6_in_the_lobby_loads_the_table_at_once()
    {
        _f.Response(HanhDong.DangNhap, 0, Profile(6));
        Assert.True(SaveData.instance.ThoatBan);
        // The player is already in the lobby scene, so no scene change is needed; the panels are
        // closed and loading begins at once.
        Assert.Empty(_f.Ui.Calls.Named("ChangeScene"));
        Assert.Contains("DeactiveAllPanel", _f.Calls.Names);
        Assert.Equal(EnumGameId.Lobby, SaveData.GameIDCurrent);
    }

    [Theory]
    [InlineData(1, "L:taikhoanhoacmkkdunglienhemes")]
    [InlineData(5, "L:serverbaotri")]
    public void Login_refusals_show_their_dialog(int subCode, string content)
    {
        // Only the sub code is sent, so a refusal has to be decided before the profile keys are
        // read; they are missing here.
        _f.Response(HanhDong.DangNhap, 0, (1, subCode));
        Assert.Equal(content, _f.Ui.Dialog!.Content);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void Refused_reconnect_offers_login_or_quit_without_a_close_button()
    {
        _f.Response(HanhDong.KetNoiLai, 256);
        var dialog = _f.Ui.Dialog!;
        // Without a close button the player has to choose one of the two answers, and cancelling
        // quits.
        Assert.False(dialog.ShowClose);
        dialog.OnCancel!();
        Assert.Contains("Quit", _f.Calls.Names);
    }

    [Fact]
    public void Purchase_confirmation_clears_the_pending_purchase_whatever_its_code()
    {
        var save = SaveData.instance;
        save.ThanhToanIAP = true;
        save.TenItemIAP = "p";
        // -7 stands for any unexpected code: the pending purchase must be cleared even then, or it
        // would remain marked as unfinished. The cleared values are false, an empty name and -1.
        _f.Response(HanhDong.ThanhToanIAP, -7);
        Assert.Equal((false, "", -1), (save.ThanhToanIAP, save.TenItemIAP, save.IDThanhToan));
    }

    /// <summary>
    /// Unlike the join answer, this code is not cut to a byte: 257 would then be 1 and report
    /// success, but here it is a failure.
    /// </summary>
    [Theory]
    [InlineData((short)1, "L:CAPNHATTHONGTINTHANHCONG")]
    [InlineData((short)-1, "L:SDTdatontai")]
    [InlineData((short)257, "L:CAPNHATTHONGTINTHATBAI")]
    public void Profile_update_compares_the_whole_code(short code, string banner)
    {
        _f.Response(HanhDong.CapNhatThongTin, code);
        Assert.Equal([banner], _f.Ui.Banners);
    }

    [Fact]
    public void Master_login_0_connects_the_game_server_and_a_wide_port_connects_nothing()
    {
        // The port is sent as a long, which is the wrong type although 4531 itself is fine, so the
        // login must not lead to a connection.
        ReceiveFromMasterServer.parse(200, 0, DispatchFixture.Message(1, (1, "h"), (2, 4531L), (3, "app"), (4, "tok")));
        Assert.Empty(_f.Shell.Calls.Named("ConnectGameServer"));

        ReceiveFromMasterServer.parse(200, 0, DispatchFixture.Message(1, (1, "h"), (2, 4531), (3, "app"), (4, "tok")));
        Assert.Equal(("h:4531", "app", "tok"), (SaveData.instance.GameServerAddress, SaveData.instance.GameServerAppId, SaveData.instance.LoginToken));
        // The list holds only these two calls, so the wide port did not even cause a disconnect.
        // The old connection is closed before the new one is opened.
        Assert.Equal(["ForceDisconnect", "ConnectGameServer"], _f.Shell.Calls.Names);
    }

    [Theory]
    [InlineData((short)3)]
    [InlineData((short)9)]
    public void Master_login_with_an_unlisted_code_hides_the_spinner(short code)
    {
        ReceiveFromMasterServer.parse(200, code, DispatchFixture.Message(1));
        Assert.False(_f.Ui.Spinner);
        // One toast exactly: the player is told, and told only once.
        Assert.Single(_f.Ui.Toasts);
    }

    [Fact]
    public void Hostile_messages_never_escape_parse_and_the_next_message_is_still_handled()
    {
        // A mix of nulls, wrong types, extreme numbers, broken text and arrays that are empty or
        // hold null or negative entries. Some match the type a handler expects, so they get past
        // the type check and test the handling of the value.
        object?[] junk = [null, (byte)1, true, -1, long.MaxValue, 1.5f, "x", "{", new byte[] { 1 }, new int[0], new long[] { -1 },
            new string[] { null! }, new bool[0], new int[][] { null! }];
        foreach (var gate in new[] { false, true })
        {
            _f.Gate = gate;
            // Runs past 255 to include codes that do not fit in a byte. With 2 gate states, 260
            // codes, 14 values and 3 calls, this makes 21,840 messages.
            for (var code = 0; code < 260; code++)
            {
                foreach (var value in junk)
                {
                    var table = new ParameterTable { [0] = code };
                    // Fills keys 1 to 49 and the game id at 255 with the same value, so whichever
                    // key a handler reads, it meets the junk.
                    for (byte key = 1; key < 50; key++)
                        table[key] = value;
                    table[255] = value;
                    ReciveFromServer.parse(200, table);
                    // The answers get tables of their own, built from the first, and the code
                    // doubles as the return code.
                    ReciveFromServer.parse(200, (short)code, new ParameterTable(table));
                    ReceiveFromMasterServer.parse(200, (short)code, new ParameterTable(table));
                }
            }
        }

        // Reaching this line shows that nothing was thrown; the check adds that no log line speaks
        // of a failure.
        Assert.DoesNotContain(_f.Logs, l => l.Contains("failed", StringComparison.Ordinal));
        _f.Calls.Clear();
        _f.Gate = false;

        // The barrage moved the player between tables (answer 15), which rebuilt the registry.
        SaveData.GameIDCurrent = DispatchFixture.Game;
        ClientContext.Current.Get<LobbyState>().RegisterTable(DispatchFixture.Game, _f.Table);
        // An ordinary event must still find its handler, which shows that the barrage left the
        // routing usable.
        _f.Event(HanhDong.BDGame);
        Assert.Equal(["EventStartGame"], _f.Calls.Names);
    }
}
