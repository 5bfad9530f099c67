/*
 * Turns lobby actions into server requests: a method starts a ParameterTable for its HanhDong code
 * with Message, puts its arguments under numbered byte keys and passes the table to Send with the
 * same code. Requests with one int or one text at key 1 go through SendId and SendText, which the
 * other parts of this partial class can also call. The methods return nothing, so a caller gets no
 * result from the call itself. The methods that join a table also raise
 * SaveData.instance.ChuaDuocVaoBan before they send.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Protocol;

// Entering games and tables, invitations and friends, rankings, mail, events, gift codes and reward chests.
public static partial class SendToServer
{
    public static void VaoGame(EnumGameId loaigame)
    {
        // Only GTaiXiu raises the flag at this step; for another game it stays as it was until
        // MJoinBoard or VaoBanTheoID sets it.
        if (loaigame == EnumGameId.GTaiXiu)
        {
            // Set before Send, so the flag is already up by the time the request goes out.
            SaveData.instance.ChuaDuocVaoBan = true;
        }

        var msg = Message(HanhDong.VaoGame);
        msg[(byte)ThamSoVaoGame.EnumGameID] = (byte)loaigame;
        Send(HanhDong.VaoGame, msg);
    }

    /// <summary>
    /// Asks for the stake levels of one game, then records a "JoinBoardList" analytics event
    /// carrying the enumeration name of the game, whereas the request carries its number as one
    /// byte.
    /// </summary>
    public static void LayDSMucCuoc(EnumGameId loaigame)
    {
        var msg = Message(HanhDong.LayDSMucCuoc);
        msg[(byte)ThamSoDanhSachMucCuoc.LoaiGameChoi] = (byte)loaigame;
        Send(HanhDong.LayDSMucCuoc, msg);
        ProtocolServices.LogEventWithParame("JoinBoardList", "GameID", loaigame.ToString());
    }

    /// <summary>
    /// The three values keep different widths in the table: game as a byte, stake as a 64-bit
    /// integer, player count as a 32-bit integer. No range is checked here, so the caller must pass
    /// a valid stake and count.
    /// </summary>
    public static void TaoBanChoi(EnumGameId loaigame, long muccuoc, int songuoi)
    {
        var msg = Message(HanhDong.TaoBanChoi);
        msg[(byte)ThamSoTaoBanChoi.LoaiGameChoi] = (byte)loaigame;
        msg[(byte)ThamSoTaoBanChoi.MucCuoc] = muccuoc;
        msg[(byte)ThamSoTaoBanChoi.SoNguoiChoi] = songuoi;
        Send(HanhDong.TaoBanChoi, msg);
    }

    /// <summary>
    /// Joins by game and stake, without naming a table. It shares the VaoBan action with
    /// VaoBanTheoID, and the keys present tell the two forms apart: MucCuoc here, IDBan and MatKhau
    /// there.
    /// </summary>
    public static void MJoinBoard(EnumGameId loaigame, long muccuoc)
    {
        SaveData.instance.ChuaDuocVaoBan = true;
        var msg = Message(HanhDong.VaoBan);
        msg[(byte)ThamSoVaoban.LoaiGame] = (byte)loaigame;
        msg[(byte)ThamSoVaoban.MucCuoc] = muccuoc;
        Send(HanhDong.VaoBan, msg);
    }

    /// <summary>
    /// Joins one particular table by id. The password key is filled whatever mk holds, and unlike
    /// MJoinBoard this form also records a "JoinBoard" event once the request has been handed to
    /// Send.
    /// </summary>
    public static void VaoBanTheoID(EnumGameId loaigame, int id, string mk)
    {
        SaveData.instance.ChuaDuocVaoBan = true;
        var msg = Message(HanhDong.VaoBan);
        msg[(byte)ThamSoVaoban.LoaiGame] = (byte)loaigame;
        msg[(byte)ThamSoVaoban.IDBan] = id;
        msg[(byte)ThamSoVaoban.MatKhau] = mk;
        Send(HanhDong.VaoBan, msg);
        ProtocolServices.LogEventWithParame("JoinBoard", "GameID", loaigame.ToString());
    }

    /// <summary>
    /// Names only the game; neither a stake nor a table id is sent, and ChuaDuocVaoBan is left
    /// untouched.
    /// </summary>
    public static void ChoiNgay(EnumGameId loaigame)
    {
        var msg = Message(HanhDong.ChoiNgay);
        msg[1] = (byte)loaigame;
        Send(HanhDong.ChoiNgay, msg);
    }

    public static void ThoatRoom() => SendEmpty(HanhDong.ThoatRoom);

    public static void LayDSMoiChoi(LoaiDanhSachMoiChoi LoaiDSMoiChoi)
    {
        var msg = Message(HanhDong.LayDanhSachMoiChoi);
        msg[1] = (byte)LoaiDSMoiChoi;
        Send(HanhDong.LayDanhSachMoiChoi, msg);
    }

    /// <summary>
    /// Invites several players in one request: the whole id array is a single value at key 1, and
    /// an empty array is still sent.
    /// </summary>
    public static void MoiChoi(int[] ids)
    {
        var msg = Message(HanhDong.MoiChoi);
        msg[1] = ids;
        Send(HanhDong.MoiChoi, msg);
    }

    public static void TuChoiMoiChoi(bool value)
    {
        var msg = Message(HanhDong.TuChoiMoiChoi);
        msg[1] = value;
        Send(HanhDong.TuChoiMoiChoi, msg);
    }

    /// <summary>
    /// Hands Send a new empty table instead of one begun by Message, so this method writes no key
    /// at all.
    /// </summary>
    public static void LayDSBanBe() => Send(HanhDong.LayDSBanBe, new ParameterTable());

    public static void XemThongTinBanBe(int id) => Send(HanhDong.XemThongTinBanBe, new ParameterTable { [1] = id });

    public static void GuiLoiMoiKetBan(int id) => SendId(HanhDong.KetBan, id);

    public static void HuyKetBan(int id) => SendId(HanhDong.HuyKetBan, id);

    /// <summary>The ranking kind is declared as a 32-bit enumeration but travels as one byte.</summary>
    public static void XemXepHang(KieuXepHang kieuxh)
    {
        var msg = Message(HanhDong.XemXepHang);
        // TienGold, for example, goes out as the byte 1; without the cast the table would hold the
        // 32-bit enumeration value instead.
        msg[1] = (byte)kieuxh;
        Send(HanhDong.XemXepHang, msg);
    }

    public static void XemThongTinTop(int id) => Send(HanhDong.XemThongTinTop, new ParameterTable { [1] = id });

    public static void XemHoanPhe() => SendEmpty(HanhDong.XemHoanPhe);

    public static void XemHopThu(byte value)
    {
        var msg = Message(HanhDong.XemHopThu);
        msg[1] = value;
        Send(HanhDong.XemHopThu, msg);
    }

    public static void GuiThu(string tieude, string noidung)
    {
        var msg = Message(HanhDong.GuiThu);
        msg[1] = tieude;
        msg[2] = noidung;
        Send(HanhDong.GuiThu, msg);
    }

    public static void DocThu(string id) => SendText(HanhDong.DocThu, id);

    public static void XoaThu(string value) => SendText(HanhDong.XoaThu, value);

    public static void XemSuKien(KieuXemThongBaoSK kieuXem)
    {
        var msg = Message(HanhDong.SuKienGame);
        // The package name comes first and the event filter second, so QuaTang is the byte 2 at
        // key 2.
        msg[1] = PackageName();
        msg[2] = (byte)kieuXem;
        Send(HanhDong.SuKienGame, msg);
    }

    public static void TatBatThongBao(bool value)
    {
        var msg = Message(HanhDong.TatBatThongBao);
        msg[1] = value;
        Send(HanhDong.TatBatThongBao, msg);
    }

    public static void XemMaThuongTheCao() => SendEmpty(HanhDong.XemMaThuongTheCao);

    public static void MNhapMaGiftCode(string value) => SendText(HanhDong.NhapGiftCode, value);

    public static void XemGiftCode() => SendEmpty(HanhDong.XemGiftCode);

    public static void MoRuongThuong(int idHom)
    {
        var msg = Message(HanhDong.MoHomQua);
        msg[(byte)ThamSoMoHomQua.IDHom] = idHom;
        Send(HanhDong.MoHomQua, msg);
    }

    /// <summary>A request whose only key is an int id at key 1.</summary>
    private static void SendId(HanhDong action, int id)
    {
        var msg = Message(action);
        msg[1] = id;
        Send(action, msg);
    }

    /// <summary>A request whose only key is a text at key 1.</summary>
    private static void SendText(HanhDong action, string text)
    {
        var msg = Message(action);
        msg[1] = text;
        Send(action, msg);
    }
}
