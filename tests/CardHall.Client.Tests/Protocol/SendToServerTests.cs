/*
 * Runs the builders of SendToServer against the recording peers of ProtocolFixture. Two theories
 * take each name from BuilderCases, call the builder once and compare the request with the
 * expected rows and the timeline with SideEffects. The remaining tests cover what a table row
 * cannot express: the full list of action codes, the ChuaDuocVaoBan flag, missing peers and a
 * missing reconnect id.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Protocol;

public sealed class SendToServerTests : IDisposable
{
    /// <summary>What a builder does besides its send, in order, where it does more than send.</summary>
    private static readonly Dictionary<string, string[]> SideEffects = new()
    {
        ["GuiThongTinThietBiMaster"] = ["device id", "send master 3"],
        ["ActiveTaiKhoan"] = ["log Send: NhapMaOTP", "send game 218"],
        ["LayDSMucCuoc"] = ["send game 6", "event JoinBoardList GameID=GXocDia"],
        ["VaoBanTheoID"] = ["send game 9", "event JoinBoard GameID=GBoogyi"],
        ["MChat"] = ["log M_CHAT :VIP3:", "send game 13"],
        ["SuDungDaoCuGiaoLuu"] = ["send game 34", "prop panel False"],
        ["LatBai"] = ["log SendToServer HanhDong.LatBai", "send game 118"],
        ["XepBaiBoogyi"] = ["log SendToServer XepBaiBoogyi 0", "send game 73"],
        ["XetHetXiDach"] = ["log XetHetXiDach ", "send game 153"],
        ["DangKyHanhDongTrongBan"] = ["log Send: HanhDong.DangKyHanhDongTrongBan hanhdong=BankerTuDongXet b=True", "send game 74"],
        ["Quay"] = ["event SPIN_SLOT", "send game 176"],
        ["XemLichSuTaiXiu"] = ["log XemLichSuTaiXiu: GBauCuaMini", "send game 146"],
        ["QuayVQMM"] = ["send game 70", "event VQMM_TWO TotalCoin=1234567890123"],
        ["LayPhuongThucNap list"] = ["log SendToServer HanhDong.LayPhuongThucNap", "send game 219"],
        ["LayPhuongThucNap url"] = ["log SendToServer HanhDong.LayPhuongThucNap idPay=pay-3 menhgia=2.5", "send game 219"],
        ["LayPhuongThucDoiTien"] = ["log SendToServer HanhDong.LayPhuongThucDoiTien", "send game 220"],
        ["DoiTien"] = ["log SendToServer HanhDong.DoiTien", "send game 221"],
    };

    private readonly ProtocolFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    [MemberData(nameof(BuilderCases.Names), MemberType = typeof(BuilderCases))]
    public void Builder_sends_exactly_its_keys_with_their_kinds(string name)
    {
        var c = BuilderCases.All[name];

        c.Call();

        // Swaps the pair for master cases, so the same checks prove both that the right server got
        // one request and that the other got none.
        var (peer, other) = c.Server == Server.Game ? (_fx.GamePeer, _fx.MasterPeer) : (_fx.MasterPeer, _fx.GamePeer);
        Assert.Empty(other.Sent);
        var sent = Assert.Single(peer.Sent);
        Assert.Equal(200, sent.OperationCode);
        Assert.True(sent.Reliable);
        Assert.Equal(0, sent.Channel);
        Assert.Equal(c.Encrypt, sent.Encrypt);

        // Adds the action code as an int under key 0 and sorts by key, because rows follow no
        // fixed order: MLoginFacebookMaster lists 7, 3, 4, 6. A key of 255 ends up last.
        var expected = c.Rows.Prepend(new Row(0, ValueKind.Int, c.Action)).OrderBy(r => r.Key).ToArray();
        var actual = sent.Parameters.Select(p => new Row(p.Key, ParameterTable.KindOfValue(p.Value), p.Value)).ToArray();
        // Keys and kinds are compared before values, so a wrong type is reported as such. Values
        // follow separately because Assert.Equal looks inside arrays, which equality between whole
        // rows would not.
        Assert.Equal(expected.Select(r => (r.Key, r.Kind)), actual.Select(r => (r.Key, r.Kind)));
        Assert.Equal(expected.Select(r => r.Value), actual.Select(r => r.Value));
    }

    [Theory]
    [MemberData(nameof(BuilderCases.Names), MemberType = typeof(BuilderCases))]
    public void Builder_logs_and_reports_only_what_it_should_in_order(string name)
    {
        var c = BuilderCases.All[name];

        c.Call();

        var send = (c.Server == Server.Game ? "send game " : "send master ") + c.Action;
        // A name missing from SideEffects must produce its send and nothing else, so a new log or
        // event in a builder fails here until it is listed.
        Assert.Equal(SideEffects.GetValueOrDefault(name, [send]), _fx.Timeline);
    }

    [Fact]
    public void Every_client_sent_action_code_has_a_builder()
    {
        // Written out by hand, apart from the table, so that losing a case is noticed. A builder
        // with a new action code needs its code added here as well.
        int[] game =
        [
            2, 3, 4, 30, 31, 42, 85, 87, 88, 89, 103, 114, 171, 198, 218,
            6, 8, 9, 10, 11, 14, 19, 33, 35, 36, 39, 40, 75, 76, 77, 78, 79, 80, 82, 83, 101, 174, 175, 182, 197, 206,
            13, 16, 17, 18, 28, 32, 34, 37, 41, 63, 71, 73, 74, 84, 86, 102, 117, 118, 151, 153, 172,
            56, 57, 58, 59, 67, 68, 99, 105,
            104, 176, 177, 181, 183, 184, 186, 188, 189, 191, 192, 193, 195,
            69, 70, 143, 144, 145, 146, 147, 157, 216,
            5, 92, 209, 210, 219, 220, 221,
        ];

        var cases = BuilderCases.All.Values;
        // Distinct is needed because several builders share a code, such as the bets on 59 and the
        // two hand arrangements on 73.
        Assert.Equal(game.Order(), cases.Where(c => c.Server == Server.Game).Select(c => c.Action).Distinct().Order());
        Assert.Equal([1, 2, 3], cases.Where(c => c.Server == Server.Master).Select(c => c.Action).Distinct().Order());
    }

    /// <summary>
    /// Only GTaiXiu turns the flag on. The other games leave it as it was, which the GXocDia row
    /// shows by starting and ending with true.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GTaiXiu, false, true)]
    [InlineData(EnumGameId.GTaiXiu, true, true)]
    [InlineData(EnumGameId.GTaiXiuMoi, false, false)]
    [InlineData(EnumGameId.Lobby, false, false)]
    [InlineData(EnumGameId.GXocDia, true, true)]
    public void VaoGame_closes_the_table_gate_only_for_game_5(EnumGameId game, bool before, bool after)
    {
        SaveData.instance.ChuaDuocVaoBan = before;

        SendToServer.VaoGame(game);

        Assert.Equal(after, SaveData.instance.ChuaDuocVaoBan);
    }

    [Theory]
    [InlineData("MJoinBoard")]
    [InlineData("VaoBanTheoID")]
    public void Join_requests_close_the_table_gate_before_the_request_goes_out(string name)
    {
        // Stays null if nothing is sent, and Assert.True fails on null, so the test cannot pass
        // without a request.
        bool? gateAtSend = null;
        // Reads the flag during the send itself; checking it afterwards would not prove the order.
        // This replaces the fixture's handler, so the timeline records no game sends in this test.
        _fx.GamePeer.OnSent = _ => gateAtSend = SaveData.instance.ChuaDuocVaoBan;

        BuilderCases.All[name].Call();

        Assert.True(gateAtSend);
    }

    [Fact]
    public void Requests_without_a_peer_are_dropped_silently()
    {
        _fx.DropPeers();

        // Covers a plain game request, an encrypted master request and a bet; none may throw.
        SendToServer.MPause();
        SendToServer.MLoginGuestMaster("cfg", "dev", 2, 2);
        SendToServer.DatCuocBaccarat(10, CuaBaccarat.Tie);

        Assert.Empty(_fx.GamePeer.Sent);
        Assert.Empty(_fx.MasterPeer.Sent);
    }

    [Fact]
    public void Reconnect_before_any_login_sends_an_empty_text_id()
    {
        // Overrides the id set by the fixture; key 1 must still be sent as text and not be left
        // out or null.
        InfoMain.GUID = null;

        SendToServer.MKetNoiLai();

        Assert.Equal(string.Empty, Assert.Single(_fx.GamePeer.Sent).Parameters.GetString(1));
    }
}
