/*
 * Checks which handler of the current table each event and answer reaches, and with what
 * arguments. Two data tables drive the plain cases, where the handler gets the whole message;
 * codes that unpack their keys or need extra work have tests of their own. A completeness test
 * compares both tables with the code lists of ReciveFromServer, so routing and data must change
 * together. The gate is a switch on the fixture: while it is set, gated messages are dropped
 * before any handler runs.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>Every table event and table answer reaches its one handler of the current table, and the gate drops it unless it is exempt.</summary>
public sealed class TableRoutingTests : IDisposable
{
    private readonly DispatchFixture _f = new();

    /// <summary>
    /// Columns are the action, the handler expected to receive it, and whether the gate stops it.
    /// Only the last two rows get through a set gate. A newly routed table event needs a row here,
    /// or a place in the specials below plus its own test, otherwise the completeness test fails.
    /// </summary>
    public static TheoryData<HanhDong, string, bool> Events => new()
    {
        { HanhDong.VaoBan, "EventJoinTable", true },
        { HanhDong.ChatRoom, "EventChatRoom", true },
        { HanhDong.BDGame, "EventStartGame", true },
        { HanhDong.BDVongChoiMoi, "EventStartNewRound", true },
        { HanhDong.DanhBai, "EventGambleCard", true },
        { HanhDong.HaPhom, "HaPhom", true },
        { HanhDong.GuiBai, "GuiBai", true },
        { HanhDong.BocBaiMoi, "EventDrawCard", true },
        { HanhDong.AnBai, "AnBaiEvent", true },
        { HanhDong.ChiaBai, "EventDoDealCards", true },
        { HanhDong.ThayDoiChuBan, "ChangeOwnerEvent", true },
        { HanhDong.TinhKetQua, "EventShowResult", true },
        { HanhDong.DungLen, "EventStandUp", true },
        { HanhDong.BoLuot, "EventSkipTurn", true },
        { HanhDong.TinhKQVongDacBiet, "EventSpecialResult", true },
        { HanhDong.KetThucVanDau, "EventEnd", true },
        { HanhDong.EarlyWin, "EventEarlyWin", true },
        { HanhDong.DatCuoc, "EventStartBet", true },
        { HanhDong.DemNguocVaoVanMoi, "EventCountDownStartRound", true },
        { HanhDong.CaiCanCua, "CaiCanCuaEvent", true },
        { HanhDong.TungXucXac, "HanhDongTungXucXac", true },
        { HanhDong.DatCuaTaiXiu, "DatCuaTaiXiu", true },
        { HanhDong.KetThucTungXucXac, "KetThucTungXucXac", true },
        { HanhDong.DemNguocBaoSam, "EventCountDownBaoSam", true },
        { HanhDong.BaoSam, "EventBaoSam", true },
        { HanhDong.BanCua, "EventSellCua", true },
        { HanhDong.MuaCua, "EventBuyCua", true },
        { HanhDong.DatCuaXocDia, "EventBet", true },
        { HanhDong.MoBat, "EventOpenBat", true },
        { HanhDong.ChonNguoiLamCai, "EventBeBanker", true },
        { HanhDong.XocDia, "EventActionXocDia", true },
        { HanhDong.HienBaiThangEarlyWin, "ShowCardsEarlyWin", true },
        { HanhDong.DatLaiCuoc, "EventReBet", true },
        { HanhDong.GapDoiDatCuoc, "EventDoubleBet", true },
        { HanhDong.TayBaiXiTo, "EventHideCard", true },
        { HanhDong.XepBaiMauBinh, "EventXepBaiMauBinh", true },
        { HanhDong.ThayVatPhamTrongBan, "ChangeGiftInTable", true },
        { HanhDong.CapNhatThongTinBan, "ChangeInfoTable", true },
        { HanhDong.GopGa, "EventChicken", true },
        { HanhDong.LatBai, "EventLatBai", true },
        { HanhDong.BatDauChoiChan, "BatDauChoiChan", true },
        { HanhDong.MoNoc, "MoNoc", true },
        { HanhDong.CuaDuoi, "CuaDuoi", true },
        { HanhDong.Chiu, "Chiu", true },
        { HanhDong.ChoChiu, "ChoChiu", true },
        { HanhDong.ChoXuongCuoc, "ChoXuongCuoc", true },
        { HanhDong.XuongCuoc, "NCXuongCuoc", true },
        { HanhDong.BoChiu, "BoChiu", true },
        { HanhDong.BoU, "BoU", true },
        { HanhDong.TraCua, "TraCua", true },
        { HanhDong.XemNoc, "XemNoc", true },
        { HanhDong.VaoGa, "VaoGaLang", true },
        { HanhDong.ChoU, "ChoU", true },
        { HanhDong.BiBaoLoi, "BiBaoLoi", true },
        { HanhDong.HoaCaLang, "HoaCaLang", true },
        { HanhDong.RutThemBaiXiDach, "RutThemBaiXiDach", true },
        { HanhDong.DangXiDach, "DangXiDach", true },
        { HanhDong.XetXiDach, "XetXiDach", true },
        { HanhDong.XetHetXiDach, "EventEndBlackJack", true },
        { HanhDong.CapNhapTienGaChan, "CapNhatTienGaEvent", true },
        { HanhDong.DemNguocChonCuoc, "DemNguocChonCuoc", true },
        { HanhDong.ThayDoiTrangThaiChonOanTuTi, "ThayDoiTrangThaiChonOanTuTi", true },
        { HanhDong.DangKyHanhDongTrongBan, "EventCheckActionInTable", false },
        { HanhDong.CanCuaXocDia, "CaiCanCuaXocDia", false },    };

    /// <summary>
    /// Same columns as for events, but an action can lead elsewhere as an answer: DanhBai goes to
    /// EventGambleCard as an event and to LoiDanhBai as an answer. The exemptions differ too.
    /// DanhBai and ThoatBanChoi pass a set gate here, though both are gated as events.
    /// </summary>
    public static TheoryData<HanhDong, string, bool> Responses => new()
    {
        { HanhDong.BDVongChoiMoi, "ResponseStartNewRound", true },
        { HanhDong.DanhBai, "LoiDanhBai", false },
        { HanhDong.HaPhom, "HaPhom", true },
        { HanhDong.GuiBai, "GuiBai", true },
        { HanhDong.BocBaiMoi, "ResponseDrawCard", true },
        { HanhDong.AnBai, "LoiAnBai", true },
        { HanhDong.ChiaBai, "ResponseDoDealCards", true },
        { HanhDong.ThoatBanChoi, "ExitTableResponse", false },
        { HanhDong.TinhKetQua, "ResponseShowResult", true },
        { HanhDong.KetThucVanDau, "ResponseEnd", true },
        { HanhDong.DatCuoc, "ResponseBetting", true },
        { HanhDong.CaiCanCua, "CaiCanCua", true },
        { HanhDong.DatCuaTaiXiu, "DatCua", true },
        { HanhDong.DangKyLamCai, "ResponseBeBanker", true },
        { HanhDong.BanCua, "ResponseSellCua", true },
        { HanhDong.DatCuaXocDia, "ResponseBet", true },
        { HanhDong.HandRankHienTai, "ResponseHandRank", true },
        { HanhDong.GapDoiDatCuoc, "ResponseDoubleBet", true },
        { HanhDong.TayBaiXiTo, "ResponseHideCard", true },
        { HanhDong.XepBaiMauBinh, "ResponseXepBaiMauBinh", true },
        { HanhDong.XemLichSuBauCua, "SetListLichSuBauCua", true },
        { HanhDong.GopGa, "ResponseChicken", true },
        { HanhDong.LatBai, "LatBaiResponse", true },
        { HanhDong.BaoU, "LoiBaoU", true },
        { HanhDong.TraCua, "TraCuaOperation", true },
        { HanhDong.RutThemBaiXiDach, "RutThemBaiXiDach", true },
        { HanhDong.DangXiDach, "ResponseStopBlackJack", true },
        { HanhDong.CapNhapTienGaChan, "CapNhatTienGaRespon", true },
        { HanhDong.ChonKieuCuocOanTuTi, "ChonKieuCuocOanTuTi", true },
        { HanhDong.RandomKieuCuocOanTuTi, "RandomKieuCuoc", true },
        { HanhDong.BaoBinh, "ResponseBaoBinh", true },    };

    public void Dispose() => _f.Dispose();

    [Theory]
    [MemberData(nameof(Events))]
    public void Table_event_reaches_its_handler_unless_gated(HanhDong action, string handler, bool gated)
    {
        // The open gate comes first to prove that the route works; otherwise an empty result with
        // the gate set could also mean a missing route.
        _f.Gate = false;
        _f.Event(action);
        var call = Assert.Single(_f.Calls.Calls);
        Assert.Equal(handler, call.Name);
        // Some actions, such as HaPhom, use one handler name for both events and answers, so the
        // argument type is what tells the two apart.
        Assert.IsType<EventData>(call[0]);

        // Forgets the first call so that the final comparison sees only what got past the set
        // gate.
        _f.Calls.Clear();
        _f.Gate = true;
        _f.Event(action);
        Assert.Equal(gated ? [] : [handler], _f.Calls.Names);
    }

    [Theory]
    [MemberData(nameof(Responses))]
    public void Table_answer_reaches_its_handler_unless_gated(HanhDong action, string handler, bool gated)
    {
        _f.Gate = false;
        _f.Response(action, 0);
        // Single also rules out side calls: an answer with code 0 may record nothing besides its
        // handler.
        var call = Assert.Single(_f.Calls.Calls);
        Assert.Equal(handler, call.Name);
        Assert.IsType<OperationResponse>(call[0]);

        _f.Calls.Clear();
        _f.Gate = true;
        _f.Response(action, 0);
        Assert.Equal(gated ? [] : [handler], _f.Calls.Names);
    }

    [Fact]
    public void Every_routed_table_code_is_in_the_tables_above()
    {
        var events = Events.Select(row => (int)(HanhDong)row[0]).ToHashSet();
        // These events are routed too but do not fit the plain pattern of one handler taking the
        // whole message, or have further rules. Each is covered by its own test below.
        var specials = new[] { HanhDong.ThoatBanChoi, HanhDong.ThayAvatarTrongBan, HanhDong.ThayDoiGoldTrongBan, HanhDong.ThietLapBanChoi,
            HanhDong.ThayAvartTrongBan, HanhDong.CaiDatBanChoiChan, HanhDong.DatLaiThamSoBanChoi }.Select(a => (int)a);
        // Sorting both sides makes the order of registration irrelevant, while a missing or
        // surplus code on either side still fails.
        Assert.Equal(events.Concat(specials).Order(), ReciveFromServer.TableEventCodes.Order());
        // The answers are not put in a set first, so a duplicated row in Responses would show up
        // here as a surplus code.
        Assert.Equal(Responses.Select(row => (int)(HanhDong)row[0]).Order(), ReciveFromServer.TableResponseCodes.Order());
    }

    [Theory]
    [InlineData(HanhDong.ThayAvatarTrongBan, "DoiAnhDDTrongBan")]
    [InlineData(HanhDong.ThayAvartTrongBan, "ChangeAvatarInTable")]
    public void Avatar_events_pass_id_and_address(HanhDong action, string handler)
    {
        _f.Event(action, (1, 7), (2, "3"));
        var call = Assert.Single(_f.Calls.Calls);
        // The handler gets the id and the text as two separate arguments, not the event itself.
        Assert.Equal((handler, 7, "3"), (call.Name, call[0], call[1]));
    }

    [Fact]
    public void Gold_and_rule_events_pass_their_keys_and_a_wrong_width_ends_the_handling_only()
    {
        // Two malformed events: the gold amount is a 32-bit 500 where 500L is required, and the
        // rule event lacks key 2. Neither may reach its handler.
        _f.Event(HanhDong.ThayDoiGoldTrongBan, (1, 7), (2, 500));
        _f.Event(HanhDong.ThietLapBanChoi, (1, true));
        Assert.Empty(_f.Calls.Calls);
        // The event is logged even though its handling ended early, so the log still shows that it
        // arrived.
        Assert.Contains(_f.Logs, l => l == "Event: ThayDoiGoldTrongBan");

        // The same two events with proper keys must work afterwards, which shows that the earlier
        // faults did not disturb later dispatch.
        _f.Event(HanhDong.ThayDoiGoldTrongBan, (1, 7), (2, 500L));
        _f.Event(HanhDong.ThietLapBanChoi, (1, true), (2, false));
        Assert.Equal(["ChangeGoldInTable", "ChangeGameRule"], _f.Calls.Names);
        Assert.Equal(500L, _f.Calls.Calls[0][1]);
        Assert.Equal((true, false), ((bool)_f.Calls.Calls[1][0]!, (bool)_f.Calls.Calls[1][1]!));
        // Covers the malformed events as well: the player sees neither a dialog nor a toast for
        // them.
        Assert.Empty(_f.Ui.Calls.Named("ShowDialog"));
        Assert.Empty(_f.Ui.Toasts);
    }

    [Theory]
    [InlineData(HanhDong.CaiDatBanChoiChan)]
    [InlineData(HanhDong.DatLaiThamSoBanChoi)]
    public void Table_settings_events_come_with_thaydoi_false(HanhDong action)
    {
        _f.Event(action);
        var call = Assert.Single(_f.Calls.Calls);
        // Both actions share one handler, and its second argument must be false for each.
        Assert.Equal(("CaiDatBanChoiChan", false), (call.Name, call[1]));
    }

    [Fact]
    public void Moderation_event_renames_the_seat_and_the_own_profile_only_with_the_gate_clear()
    {
        var seat = _f.Add<CardHall.Client.Table.BasePlayer>("Seat");
        // The seat carries the player's own id, so one event has to update both the seat and the
        // profile in InfoMain.
        seat.SetDataPlayer(DispatchFixture.MyId, "old", 0, 0, TrangThaiNguoiChoi.NgoiCho, "", 0);
        _f.Table.Seat(seat);

        // The gated attempt has to come first: once the name is "new", a dropped event could not
        // be told from a handled one.
        _f.Gate = true;
        _f.Event(HanhDong.ThayDoiThongTinTKSaiPham, (1, (byte)0), (2, DispatchFixture.MyId), (4, "new"));
        Assert.Equal("old", seat.TenHienThi);

        _f.Gate = false;
        _f.Event(HanhDong.ThayDoiThongTinTKSaiPham, (1, (byte)0), (2, DispatchFixture.MyId), (4, "new"));
        Assert.Equal(("new", "new"), (seat.TenHienThi, InfoMain.TenHienThi));
    }

    [Fact]
    public void Without_a_registered_table_table_messages_are_dropped()
    {
        // Registering null for the game clears the table while the rest of the client stays as it
        // was.
        ClientContext.Current.Get<LobbyState>().RegisterTable(DispatchFixture.Game, null);
        _f.Event(HanhDong.BDGame);
        _f.Response(HanhDong.DanhBai, 0);
        // VaoBan is not among the plain answers above, so it is checked here separately, with a
        // non-zero code.
        _f.Response(HanhDong.VaoBan, 3);
        Assert.Empty(_f.Calls.Calls);
    }

    /// <summary>
    /// Byte, long, whole-valued float and int are all accepted for the id.
    /// </summary>
    [Theory]
    [InlineData((byte)5)]
    [InlineData(7L)]
    [InlineData(7.0f)]
    [InlineData(7)]
    public void Exit_event_takes_key_1_in_any_numeric_kind_as_a_32_bit_id(object key1)
    {
        _f.Event(HanhDong.ThoatBanChoi, (1, key1));
        var call = Assert.Single(_f.Calls.Calls);
        Assert.Equal("EventExitTable", call.Name);
        // The dispatcher converts key 1 before passing the event on, so a handler can rely on an
        // int there whatever kind was sent; (byte)5, for example, arrives as an int.
        Assert.IsType<int>(((EventData)call[0]!).Parameters[1]);
    }

    /// <summary>
    /// With 3 stored beforehand, the own id with 12 in key 3 gives 12, whether sent as a long or a
    /// byte. Without key 3, or with another player's id such as 99, the 3 stays.
    /// </summary>
    [Theory]
    [InlineData(DispatchFixture.MyId, 12L, 12L)]
    [InlineData(DispatchFixture.MyId, (byte)12, 12L)]
    [InlineData(DispatchFixture.MyId, null, 3L)]
    [InlineData(99, 12L, 3L)]
    public void Exit_event_stores_the_own_games_played_from_key_3(int id, object? key3, long expected)
    {
        // The count is static and could hold a value from another test, so each case sets its own
        // starting point.
        InfoMain.TongSoVanChoi = 3;
        var values = key3 is null ? new (byte, object?)[] { (1, id) } : [(1, id), (3, key3)];
        _f.Event(HanhDong.ThoatBanChoi, values);
        Assert.Equal(expected, InfoMain.TongSoVanChoi);
        // Storing the count is separate from the routing: the table gets the exit event in all
        // four cases, including the two that store nothing.
        Assert.Equal(["EventExitTable"], _f.Calls.Names);
    }

    /// <summary>
    /// Null stands for a key that is left out. The string "7" is not parsed, and 3.5f is refused
    /// although the whole-valued 7.0f is accepted above.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("7")]
    [InlineData(true)]
    [InlineData(3.5f)]
    public void Exit_event_without_a_numeric_key_1_reaches_no_handler(object? key1)
    {
        var values = key1 is null ? Array.Empty<(byte, object?)>() : [(1, key1)];
        _f.Event(HanhDong.ThoatBanChoi, values);
        Assert.Empty(_f.Calls.Calls);
    }

    [Fact]
    public void Exit_event_is_dropped_while_the_gate_is_set()
    {
        _f.Gate = true;
        InfoMain.TongSoVanChoi = 3;
        _f.Event(HanhDong.ThoatBanChoi, (1, DispatchFixture.MyId), (3, 12L));
        Assert.Empty(_f.Calls.Calls);
        // A set gate stops the stored count as well as the handler, so the 12 is lost. A destroyed
        // table differs: there the count is still kept.
        Assert.Equal(3L, InfoMain.TongSoVanChoi);
    }
}
