/*
 * Holds the table of expected requests that the SendToServer tests run through. Each entry in All
 * pairs a delegate that calls one builder with the server, the encryption flag, the action code
 * and the parameters that must reach the peer. Names hands the keys of that table to a theory,
 * which looks the case up again and only then invokes the delegate, so a ProtocolFixture must
 * already be in place to supply the device texts, saved ids and recording peers. The small factory
 * methods below the table keep each entry short and fix the exact runtime type of every expected
 * value.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Protocol.ProtocolFixture;

namespace CardHall.Client.Tests.Protocol;

/// <summary>
/// Decides which recording peer must receive the request and, just as important, which one must
/// stay empty: the builder test asserts that nothing was sent to the server a case does not name.
/// It also selects the "send game " or "send master " prefix of the expected timeline entry.
/// </summary>
public enum Server
{
    /// <summary>
    /// Action codes are only meaningful together with the server, because the two number ranges
    /// overlap. Code 3 is MLogout here but GuiThongTinThietBiMaster on Master, and code 2 is
    /// MLoginTaiKhoan here but MRegister there.
    /// </summary>
    Game,
    Master,
}

/// <summary>One expected parameter: key, exact kind and value.</summary>
public sealed record Row(byte Key, ValueKind Kind, object? Value);

/// <summary>A builder call and the one request it must put on the wire, key 0 included.</summary>
public sealed record BuilderCase(Action Call, Server Server, bool Encrypt, int Action, Row[] Rows);

/// <summary>The request table: every builder with the keys, kinds and values it sends (fixture values in capitals).</summary>
public static class BuilderCases
{
    /// <summary>
    /// Hides the string constant Os that the static import of ProtocolFixture brings in, so a plain
    /// Os in the table is the platform byte and the text has to be written ProtocolFixture.Os. Both
    /// occur side by side in the login cases, as B(11, Os) and S(15, ProtocolFixture.Os). Removing
    /// this constant would make the plain name resolve to the text, which B does not accept. The
    /// fixture stores the same HeDieuHanh.PC in the save data.
    /// </summary>
    private const byte Os = (byte)HeDieuHanh.PC;

    /// <summary>
    /// Names must stay unique by hand: the indexer form of the initializer lets a later entry
    /// silently replace an earlier one with the same key. A builder with two cases therefore gets a
    /// suffix, as in "LayPhuongThucNap list" and "LayPhuongThucNap url", and SideEffects in
    /// SendToServerTests uses the same names. Rows may be listed in any order, since the test sorts
    /// them, and leave out key 0, which the test adds from Action. Arguments need not follow key
    /// order: ChonViTriNgoi(5, 3) expects int 3 under key 1 and long 5 under key 3.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, BuilderCase> All = new Dictionary<string, BuilderCase>
    {
        // Login server.
        ["GuiThongTinThietBiMaster"] = M(3, false, SendToServer.GuiThongTinThietBiMaster,
            S(1, "GnitqqZzsmefm4"), S(3, DeviceId), S(5, "1.2"), B(4, Os), S(6, Model), S(7, Name), S(8, ProtocolFixture.Os), S(2, "L:AppID")),
        ["MLoginTaiKhoanMaster"] = M(1, true, () => SendToServer.MLoginTaiKhoanMaster("alice", "s3cret", 2, "cfg-9", "dev-7", 3),
            S(2, "alice"), S(1, "s3cret"), B(6, 0), B(8, 2), B(21, 3), S(5, "1.2"), S(7, "GnitqqZzsmefm4"), S(10, "cfg-9"), S(12, "dev-7"),
            B(11, Os), S(13, Model), S(14, Name), S(15, ProtocolFixture.Os), S(16, "L:AppID")),
        ["MLoginFacebookMaster"] = M(1, true, () => SendToServer.MLoginFacebookMaster("fb-1", "tok-2", "cfg-9", "dev-7", 5, 2),
            S(7, "GnitqqZzsmefm4"), S(3, "fb-1"), S(4, "tok-2"), B(6, 1), S(5, "1.2"), S(10, "cfg-9"), S(12, "dev-7"), B(8, 5), B(21, 2),
            B(11, Os), S(13, Model), S(14, Name), S(15, ProtocolFixture.Os), S(16, "L:AppID")),
        ["MLoginGuestMaster"] = M(1, true, () => SendToServer.MLoginGuestMaster("cfg-9", "dev-7", 1, 2),
            S(7, "GnitqqZzsmefm4"), B(6, 2), S(5, "1.2"), S(10, "cfg-9"), S(12, "dev-7"), B(8, 1), B(21, 2),
            B(11, Os), S(13, Model), S(14, Name), S(15, ProtocolFixture.Os), S(16, "L:AppID")),
        ["MRegister"] = M(2, true, () => SendToServer.MRegister(new ParameterTable { [2] = "bob", [1] = "pw", [15] = (byte)2 }),
            S(2, "bob"), S(1, "pw"), B(15, 2)),

        // Game-server login and account.
        ["MLoginTaiKhoan"] = G(2, true, () => SendToServer.MLoginTaiKhoan("login-token", KieuDangNhap.Guest, 2, "cfg-9", "dev-7", 2),
            S(17, "login-token"), B(6, 2), B(8, 2), B(21, 2), S(5, "1.2"), S(7, "GnitqqZzsmefm4"), S(10, "cfg-9"), S(12, "dev-7"),
            B(11, Os), S(13, Model), S(14, Name), S(15, ProtocolFixture.Os), S(16, "L:AppID")),
        ["MKetNoiLai"] = G(30, SendToServer.MKetNoiLai, S(1, "guid-abc")),
        ["MLogout"] = G(3, SendToServer.MLogout),
        ["MPause"] = G(85, SendToServer.MPause),
        ["MResume"] = G(114, SendToServer.MResume),
        ["GuiDangKyNoti"] = G(171, () => SendToServer.GuiDangKyNoti("push-user"), S(1, "push-user"), B(2, Os), S(3, PushAppId)),
        ["XemThongTinCaNhan"] = G(31, SendToServer.XemThongTinCaNhan),
        ["MCapNhatThongTin"] = G(89, () => SendToServer.MCapNhatThongTin(1, "1990-01-02", "a@b.c", "0912"),
            S(2, "1990-01-02"), B(1, 1), S(4, ""), S(5, "a@b.c"), S(3, "0912")),
        ["ThayDoiMK"] = G(88, () => SendToServer.ThayDoiMK("old", "new"), S(1, "old"), S(2, "new")),
        ["ThayAvarta"] = G(87, () => SendToServer.ThayAvarta("12"), S(1, "12")),
        ["MAvatar"] = G(4, () => SendToServer.MAvatar([0x89, 0x50, 0x4E, 0x47]), new Row(1, ValueKind.ByteArray, new byte[] { 0x89, 0x50, 0x4E, 0x47 })),
        ["DoiTenHienThi"] = G(103, () => SendToServer.DoiTenHienThi("Neo"), S(1, "Neo")),
        ["LuuCaiDat"] = G(42, () => SendToServer.LuuCaiDat(true, false, true, false, true, false, true, false),
            Bo(1, true), Bo(2, false), Bo(3, true), Bo(4, false), Bo(5, true), Bo(6, false), Bo(7, true), Bo(8, false)),
        ["DongBoTaiKhoan"] = G(198, () => SendToServer.DongBoTaiKhoan("fb-1", "tok-2"), S(1, "fb-1"), S(2, "tok-2")),
        ["ActiveTaiKhoan"] = G(218, () => SendToServer.ActiveTaiKhoan(KieuActionActiveTK.NhapMaOTP, "123456"), B(1, 1), S(2, "123456")),

        // Lobby, social and rewards.
        ["VaoGame"] = G(14, () => SendToServer.VaoGame(EnumGameId.GShanKoeMee), B(1, 45)),
        ["LayDSMucCuoc"] = G(6, () => SendToServer.LayDSMucCuoc(EnumGameId.GXocDia), B(1, 3)),
        ["TaoBanChoi"] = G(8, () => SendToServer.TaoBanChoi(EnumGameId.GPoker, 500, 6), B(1, 2), L(2, 500), I(3, 6)),
        ["MJoinBoard"] = G(9, () => SendToServer.MJoinBoard(EnumGameId.GMauBinh, 1000), B(1, 8), L(2, 1000)),
        ["VaoBanTheoID"] = G(9, () => SendToServer.VaoBanTheoID(EnumGameId.GBoogyi, 77, ""), B(1, 46), I(3, 77), S(4, "")),
        ["ChoiNgay"] = G(19, () => SendToServer.ChoiNgay(EnumGameId.GLieng), B(1, 7)),
        ["ThoatRoom"] = G(174, SendToServer.ThoatRoom),
        ["LayDSMoiChoi"] = G(36, () => SendToServer.LayDSMoiChoi(LoaiDanhSachMoiChoi.NguoiChoi), B(1, 1)),
        ["MoiChoi"] = G(39, () => SendToServer.MoiChoi([11, 22, 33]), IA(1, 11, 22, 33)),
        ["TuChoiMoiChoi"] = G(40, () => SendToServer.TuChoiMoiChoi(true), Bo(1, true)),
        ["LayDSBanBe"] = G(75, SendToServer.LayDSBanBe),
        ["XemThongTinBanBe"] = G(76, () => SendToServer.XemThongTinBanBe(901), I(1, 901)),
        ["GuiLoiMoiKetBan"] = G(33, () => SendToServer.GuiLoiMoiKetBan(902), I(1, 902)),
        ["HuyKetBan"] = G(35, () => SendToServer.HuyKetBan(903), I(1, 903)),
        ["XemXepHang"] = G(77, () => SendToServer.XemXepHang(KieuXepHang.TienGold), B(1, 1)),
        ["XemThongTinTop"] = G(206, () => SendToServer.XemThongTinTop(904), I(1, 904)),
        ["XemHoanPhe"] = G(175, SendToServer.XemHoanPhe),
        ["XemHopThu"] = G(80, () => SendToServer.XemHopThu(1), B(1, 1)),
        ["GuiThu"] = G(78, () => SendToServer.GuiThu("title", "body"), S(1, "title"), S(2, "body")),
        ["DocThu"] = G(101, () => SendToServer.DocThu("m-1"), S(1, "m-1")),
        ["XoaThu"] = G(79, () => SendToServer.XoaThu("m-2"), S(1, "m-2")),
        ["XemSuKien"] = G(10, () => SendToServer.XemSuKien(KieuXemThongBaoSK.QuaTang), S(1, "L:PackageName"), B(2, 2)),
        ["TatBatThongBao"] = G(11, () => SendToServer.TatBatThongBao(false), Bo(1, false)),
        ["XemMaThuongTheCao"] = G(182, SendToServer.XemMaThuongTheCao),
        ["MNhapMaGiftCode"] = G(82, () => SendToServer.MNhapMaGiftCode("GIFT-1"), S(1, "GIFT-1")),
        ["XemGiftCode"] = G(83, SendToServer.XemGiftCode),
        ["MoRuongThuong"] = G(197, () => SendToServer.MoRuongThuong(2), I(1, 2)),

        // Table actions.
        ["DaVaoBan"] = G(16, SendToServer.DaVaoBan),
        ["SanSang"] = G(17, SendToServer.SanSang),
        ["BDGame"] = G(18, () => SendToServer.BDGame(true), Bo(1, true)),
        ["MThoatBanChoi"] = G(28, SendToServer.MThoatBanChoi),
        ["HuyDKThoatBanChoi"] = G(84, SendToServer.HuyDKThoatBanChoi),
        ["MDungLen"] = G(37, SendToServer.MDungLen),
        ["ChonViTriNgoi"] = G(41, () => SendToServer.ChonViTriNgoi(5, 3), I(1, 3), L(3, 5)),
        ["MChat"] = G(13, () => SendToServer.MChat(":VIP3:"), S(3, ":VIP3:")),
        ["SuDungDaoCuGiaoLuu"] = G(34, () => SendToServer.SuDungDaoCuGiaoLuu(4, 905), I(2, 905), I(3, 4)),
        ["MXemThongTinNCCungBan"] = G(32, () => SendToServer.MXemThongTinNCCungBan(906), I(1, 906)),
        ["ThayVatPhamTrongBan"] = G(86, () => SendToServer.ThayVatPhamTrongBan(12), I(1, 12)),
        ["ThietLapBanChoi"] = G(102, () => SendToServer.ThietLapBanChoi(true, false), Bo(1, true), Bo(2, false)),
        ["HienBaiThangEarlyWin"] = G(63, SendToServer.HienBaiThangEarlyWin),
        ["LatBai"] = G(118, SendToServer.LatBai),
        ["GopGa"] = G(117, SendToServer.GopGa),
        ["TayBaiXiTo"] = G(71, () => SendToServer.TayBaiXiTo(51), I(1, 51)),
        ["XepBaiMauBinh"] = G(73, () => SendToServer.XepBaiMauBinh(1, [0, 1, 2], [3, 4, 5, 6, 7], [8, 9, 10, 11, 12]),
            B(2, 1), IA(3, 0, 1, 2), IA(4, 3, 4, 5, 6, 7), IA(5, 8, 9, 10, 11, 12)),
        ["XepBaiBoogyi"] = G(73, () => SendToServer.XepBaiBoogyi(0, [20, 21, 22], [30, 31]), B(2, 0), IA(3, 20, 21, 22), IA(4, 30, 31)),
        ["GuiBaoBinh"] = G(172, () => SendToServer.GuiBaoBinh(true, [0, 1, 2], [3, 4, 5, 6, 7], [8, 9, 10, 11, 12]),
            Bo(1, true), IA(2, 0, 1, 2), IA(3, 3, 4, 5, 6, 7), IA(4, 8, 9, 10, 11, 12)),
        ["DangXiDach"] = G(151, () => SendToServer.DangXiDach(true), Bo(1, true)),
        ["XetHetXiDach"] = G(153, SendToServer.XetHetXiDach),
        ["DangKyHanhDongTrongBan"] = G(74, () => SendToServer.DangKyHanhDongTrongBan(HanhDongTuDongShanKoeMee.BankerTuDongXet, true), I(1, 4), Bo(2, true)),

        // Casino bets: all action 59.
        ["DatCuocXocDia"] = G(59, () => SendToServer.DatCuocXocDia(100, Cua.Le), L(35, 100), B(24, 5)),
        ["DatCuocBauCua board"] = G(59, () => SendToServer.DatCuocBauCua(200, Cua.Huou), L(32, 200), B(24, 17)),
        ["DatCuocBauCua casino"] = G(59, () => SendToServer.DatCuocBauCua(300, CuaBauCua.BauCua), L(2, 300), I(1, 3)),
        ["DatCuocBaccarat"] = G(59, () => SendToServer.DatCuocBaccarat(400, CuaBaccarat.PlayerPair), L(2, 400), B(1, 4)),
        ["DatCuocLongHo"] = G(59, () => SendToServer.DatCuocLongHo(500, CuaLongHo.BlackTiger), L(2, 500), B(1, 6)),
        ["DatCuocABCD"] = G(59, () => SendToServer.DatCuocABCD(600, CuaABCD.Banker), L(2, 600), B(1, 4)),
        ["DatCuocCaoThap"] = G(59, () => SendToServer.DatCuocCaoThap(700, CuaCaoThap.K), L(2, 700), B(1, 14)),
        ["DatCuocDoDen"] = G(59, () => SendToServer.DatCuocDoDen(800, CuaDoDen.Co), L(2, 800), B(1, 10)),
        ["DatLaiCuoc"] = G(67, SendToServer.DatLaiCuoc),
        ["GapDoiDatCuoc"] = G(68, SendToServer.GapDoiDatCuoc),
        ["DangKyLamCaiXocDia"] = G(56, SendToServer.DangKyLamCaiXocDia),
        ["BanCua"] = G(57, () => SendToServer.BanCua(Cua.Chan), B(31, 4)),
        ["MuaCua"] = G(58, SendToServer.MuaCua),
        ["XemLichSuBauCua"] = G(105, SendToServer.XemLichSuBauCua),
        ["LayDsNcTrongBan"] = G(99, () => SendToServer.LayDsNcTrongBan([7, 8]), IA(1, 7, 8)),

        // Slots and jackpots.
        ["Quay"] = G(176, () => SendToServer.Quay(false, 0, 0, 25_000), Bo(26, false), I(2, 0), L(3, 0), L(1, 25_000)),
        ["XemPiggy"] = G(177, SendToServer.XemPiggy, S(1, "L:PackageName")),
        ["ChoiGamblingBauCua"] = G(181, () => SendToServer.ChoiGamblingBauCua(true, 900), Bo(1, true), L(2, 900)),
        ["ChoiGamblingThanTai"] = G(184, () => SendToServer.ChoiGamblingThanTai(901, KieuChonGamblingThanTai.Bich), L(2, 901), B(3, 6)),
        ["ChoiGamblingTamQuoc"] = G(191, () => SendToServer.ChoiGamblingTamQuoc(true, 902), Bo(2, true), L(3, 902)),
        ["ChoiGameBlingHoaQua"] = G(189, () => SendToServer.ChoiGameBlingHoaQua(2, 903), I(1, 2), L(2, 903)),
        ["ChoiGameblingTayDuKy"] = G(193, () => SendToServer.ChoiGameblingTayDuKy(3, 904), I(1, 3), L(2, 904)),
        ["ResetLaBaiGameBlingHoaQua"] = G(188, () => SendToServer.ResetLaBaiGameBlingHoaQua(905, true), L(1, 905), Bo(2, true)),
        ["ResetLaBaiGameBlingTayDuKy"] = G(195, () => SendToServer.ResetLaBaiGameBlingTayDuKy(906, false), L(1, 906), Bo(2, false)),
        ["MoHomBonusThanTai"] = G(183, () => SendToServer.MoHomBonusThanTai(1), I(1, 1)),
        ["MoHomBonusHoaQua"] = G(186, () => SendToServer.MoHomBonusHoaQua(2), I(1, 2)),
        ["MoHomBonusTayDuKy"] = G(192, () => SendToServer.MoHomBonusTayDuKy(3), I(1, 3)),
        ["XemDSTrungGiaiJackPot"] = G(104, () => SendToServer.XemDSTrungGiaiJackPot(EnumGameId.GMiniPoker), B(1, 18)),

        // Mini games.
        ["MoPanelMiniGame"] = G(143, () => SendToServer.MoPanelMiniGame(EnumGameId.GTaiXiuMoi), B(255, 25)),
        ["DatCuocTaiXiuMoi"] = G(144, () => SendToServer.DatCuocTaiXiuMoi(CuaTaiXiu.Xiu, 1000), I(1, 2), L(2, 1000), B(255, 25)),
        ["DatCuocBauCuaMini"] = G(144, () => SendToServer.DatCuocBauCuaMini(CuaBauCuaMini.Huou, 2000), B(1, 5), L(2, 2000), B(255, 40)),
        ["ChoiMiniPoker"] = G(144, () => SendToServer.ChoiMiniPoker(3000), L(1, 3000), B(255, 18)),
        ["ThoatTaiXiu"] = G(145, SendToServer.ThoatTaiXiu, B(255, 25)),
        ["ThoatBauCuaMini"] = G(145, SendToServer.ThoatBauCuaMini, B(255, 40)),
        ["XemLichSuTaiXiu"] = G(146, () => SendToServer.XemLichSuTaiXiu(EnumGameId.GBauCuaMini), B(255, 40)),
        ["XemXepHangTaiXiu"] = G(147, () => SendToServer.XemXepHangTaiXiu(EnumGameId.GMiniPoker), B(255, 18)),
        ["XemLichSuBauCuaMini"] = G(216, SendToServer.XemLichSuBauCuaMini),
        ["MuaLuotChoiVQMM"] = G(69, () => SendToServer.MuaLuotChoiVQMM(5), I(1, 5)),
        ["QuayVQMM"] = G(70, SendToServer.QuayVQMM),
        ["ThoatMiniGame"] = G(157, () => SendToServer.ThoatMiniGame(EnumGameId.GVQMM), B(1, 10)),

        // Shop, top-up and redeem.
        ["ThanhToanIAP"] = G(5, () => SendToServer.ThanhToanIAP("com.varnex.mm.5usd", "receipt-xyz"),
            B(1, 7), S(2, "com.varnex.mm.5usd"), S(3, "receipt-xyz"), S(7, "L:PackageName"), I(4, 4321), I(8, 1)),
        ["XemKhuyenMai"] = G(92, () => SendToServer.XemKhuyenMai(7), B(1, 7)),
        ["LayPhuongThucNap list"] = G(219, () => SendToServer.LayPhuongThucNap(KieuXemPhuongThucNap.LayDanhSach), B(1, 0)),
        ["LayPhuongThucNap url"] = G(219, () => SendToServer.LayPhuongThucNap(KieuXemPhuongThucNap.LayUrl, "pay-3", 2.5f),
            B(1, 1), S(2, "pay-3"), new Row(3, ValueKind.Float, 2.5f)),
        ["LayPhuongThucDoiTien"] = G(220, SendToServer.LayPhuongThucDoiTien),
        ["DoiTien"] = G(221, () => SendToServer.DoiTien("den-5", "bank-6", "", "0987", "acct-3", ""),
            S(1, ""), S(2, "0987"), S(3, "acct-3"), S(4, ""), S(5, "den-5"), S(6, "bank-6")),
        ["LayLichSuGD"] = G(209, () => SendToServer.LayLichSuGD(0), I(1, 0)),
        ["XemChiTietLichSu"] = G(210, () => SendToServer.XemChiTietLichSu(9_000_000_001), L(1, 9_000_000_001)),
    };

    /// <summary>
    /// Feeds both builder theories in SendToServerTests, so a new entry in All is checked for its
    /// parameters and for its timeline without further wiring. Only the name is passed as test
    /// data, which keeps each case readable in the test output; the delegate and rows are fetched
    /// from All inside the test.
    /// </summary>
    public static TheoryData<string> Names() => new(All.Keys);

    /// <summary>
    /// Covers the usual case, a plain request to the game server. A builder without parameters
    /// passes no rows, so params yields an empty array and the test expects key 0 alone: G(3,
    /// SendToServer.MLogout) means one request whose only parameter is the int 3.
    /// </summary>
    private static BuilderCase G(int action, Action call, params Row[] rows) => new(call, Server.Game, false, action, rows);

    /// <summary>
    /// Takes the flag explicitly for game requests that must be encrypted. MLoginTaiKhoan, which
    /// carries the login token, is the case that uses it; the bool in second place is what
    /// separates this overload from the one above.
    /// </summary>
    private static BuilderCase G(int action, bool encrypt, Action call, params Row[] rows) => new(call, Server.Game, encrypt, action, rows);

    /// <summary>
    /// Has no short form without the flag, because the master cases differ: the logins (action 1)
    /// and MRegister (action 2) expect encryption, while GuiThongTinThietBiMaster (action 3)
    /// expects a plain send.
    /// </summary>
    private static BuilderCase M(int action, bool encrypt, Action call, params Row[] rows) => new(call, Server.Master, encrypt, action, rows);

    /// <summary>
    /// Expects text. Values starting with "L:" come from the fixture's Localize, which puts that
    /// prefix before the key it is given, so S(16, "L:AppID") shows that the builder looked up
    /// AppID instead of sending a fixed text.
    /// </summary>
    private static Row S(byte key, string value) => new(key, ValueKind.String, value);

    /// <summary>
    /// The byte parameter type makes the value box as a byte, so the kind matches what a builder
    /// sends after casting an enum or count to byte. The cases write the number instead of the enum
    /// member: VaoGame(EnumGameId.GShanKoeMee) expects B(1, 45), which makes the test fail if the
    /// member is renumbered.
    /// </summary>
    private static Row B(byte key, byte value) => new(key, ValueKind.Byte, value);

    /// <summary>
    /// Expects a real bool. A flag sent as byte 0 or 1 would fail on its kind, even though it
    /// carries the same information.
    /// </summary>
    private static Row Bo(byte key, bool value) => new(key, ValueKind.Bool, value);

    /// <summary>
    /// Expects a 32-bit number, used for player ids, seats, counts and the enums that go out as
    /// int. The two DatCuocBauCua cases show the difference: CuaBauCua.BauCua is expected as I(1,
    /// 3), while Cua.Huou is expected as B(24, 17).
    /// </summary>
    private static Row I(byte key, int value) => new(key, ValueKind.Int, value);

    /// <summary>
    /// Expects a 64-bit number, the kind used for stakes. The long parameter widens a literal
    /// before it is boxed: in L(2, 500) the 500 becomes a long, whereas putting the bare literal
    /// into a Row would box an int and the kinds would differ.
    /// </summary>
    private static Row L(byte key, long value) => new(key, ValueKind.Long, value);

    /// <summary>
    /// The first number is the key and the rest are the elements, so IA(3, 0, 1, 2) expects the
    /// array 0, 1, 2 under key 3. Arrays inside a Row compare by reference under record equality,
    /// so two equal-looking rows of this kind are not equal; the builder test compares the values
    /// on their own for that reason.
    /// </summary>
    private static Row IA(byte key, params int[] values) => new(key, ValueKind.IntArray, values);
}
