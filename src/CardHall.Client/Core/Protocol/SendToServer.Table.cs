/*
 * Sends what a player does at a table, from taking a seat to the moves of the individual card
 * games. Requests without arguments go through SendEmpty; the others fill a table from Message and
 * pass it to Send under the same action. Keys come from the ThamSo enums, cast to byte, or are
 * plain numbers where the method uses no enum. No method returns a result or waits for an answer,
 * so a caller can't tell from the return whether the move was accepted.
 */
using System.Globalization;

namespace CardHall.Client.Core.Protocol;

// Joining, seats and leaving; social actions in the table; the card-game moves.
public static partial class SendToServer
{
    public static void DaVaoBan() => SendEmpty(HanhDong.DaVaoBan);

    public static void SanSang() => SendEmpty(HanhDong.SanSang);

    public static void BDGame(bool dongy)
    {
        var msg = Message(HanhDong.BDGame);
        msg[1] = dongy;
        Send(HanhDong.BDGame, msg);
    }

    public static void MThoatBanChoi() => SendEmpty(HanhDong.ThoatBanChoi);

    public static void HuyDKThoatBanChoi() => SendEmpty(HanhDong.HuyDKThoatBanChoi);

    public static void MDungLen() => SendEmpty(HanhDong.DungLen);

    /// <summary>
    /// The arguments come in the opposite order to the keys: ChonViTriNgoi(5000, 2) puts seat 2 at
    /// key 1 and 5000 chips at key 3. Key 2 is left unset.
    /// </summary>
    public static void ChonViTriNgoi(long chip, int vitri)
    {
        var msg = Message(HanhDong.ChonChoNgoi);
        msg[1] = vitri;
        msg[3] = chip;
        Send(HanhDong.ChonChoNgoi, msg);
    }

    /// <summary>
    /// Only the text is sent, at key 3; the sender's id and name, which have keys 1 and 2 in the
    /// same enum, are not filled in.
    /// </summary>
    public static void MChat(string chatText)
    {
        ProtocolServices.ShowLog("M_CHAT " + chatText);
        var msg = Message(HanhDong.ChatRoom);
        msg[(byte)ThamSoChatRoom.NoiDungChat] = chatText;
        Send(HanhDong.ChatRoom, msg);
    }

    public static void SuDungDaoCuGiaoLuu(int tendaocu, int idnhan)
    {
        var msg = Message(HanhDong.DungDaoCuGiaoLuu);
        msg[(byte)ThamSoDaoCuGiaoLuu.IDNhan] = idnhan;
        msg[(byte)ThamSoDaoCuGiaoLuu.TenDaoCu] = tendaocu;
        Send(HanhDong.DungDaoCuGiaoLuu, msg);
        // Runs as soon as Send returns, without waiting for the server's answer, so the panel is
        // switched off even if the throw is later refused.
        ProtocolServices.ActivePanelNemDaoCu(false);
    }

    public static void MXemThongTinNCCungBan(int idnc)
    {
        var msg = Message(HanhDong.XemThongTinNguoiChoiCungBan);
        msg[(byte)ThamSoXemThongNguoiChoiCungBan.IDNC] = idnc;
        Send(HanhDong.XemThongTinNguoiChoiCungBan, msg);
    }

    public static void ThayVatPhamTrongBan(int idvatpham)
    {
        var msg = Message(HanhDong.ThayVatPhamTrongBan);
        msg[(byte)ThamSoThayVatPham.IdVatPham] = idvatpham;
        Send(HanhDong.ThayVatPhamTrongBan, msg);
    }

    public static void ThietLapBanChoi(bool ansobai, bool khoaban)
    {
        var msg = Message(HanhDong.ThietLapBanChoi);
        msg[1] = ansobai;
        msg[2] = khoaban;
        Send(HanhDong.ThietLapBanChoi, msg);
    }

    public static void HienBaiThangEarlyWin() => SendEmpty(HanhDong.HienBaiThangEarlyWin);

    public static void LatBai()
    {
        ProtocolServices.ShowLog("SendToServer HanhDong.LatBai");
        SendEmpty(HanhDong.LatBai);
    }

    public static void GopGa() => SendEmpty(HanhDong.GopGa);

    public static void TayBaiXiTo(int baitay)
    {
        var msg = Message(HanhDong.TayBaiXiTo);
        msg[1] = baitay;
        Send(HanhDong.TayBaiXiTo, msg);
    }

    /// <summary>
    /// The three chi go to keys 3, 4 and 5 in argument order, after the state at key 2. Key 1, the
    /// enum's ID, is not sent.
    /// </summary>
    public static void XepBaiMauBinh(byte trangthaixep, int[] baichi1, int[] baichi2, int[] baichi3)
    {
        var msg = Message(HanhDong.XepBaiMauBinh);
        msg[(byte)ThamSoXepBaiMauBinh.TrangThaiXep] = trangthaixep;
        msg[(byte)ThamSoXepBaiMauBinh.BaiXepChi1] = baichi1;
        msg[(byte)ThamSoXepBaiMauBinh.BaiXepChi2] = baichi2;
        msg[(byte)ThamSoXepBaiMauBinh.BaiXepChi3] = baichi3;
        Send(HanhDong.XepBaiMauBinh, msg);
    }

    public static void XepBaiBoogyi(byte trangthaixep, int[] baichi1, int[] baichi2)
    {
        ProtocolServices.ShowLog("SendToServer XepBaiBoogyi " + trangthaixep.ToString(CultureInfo.InvariantCulture));
        // A Boogyi hand travels under the Mau Binh action. This works on the same keys because
        // both enums number the state and the first two chi 2, 3 and 4; renumbering one enum alone
        // would break that match. Key 5 stays unset, as there is no third chi.
        var msg = Message(HanhDong.XepBaiMauBinh);
        msg[(byte)ThamSoXepBaiBoogyi.TrangThaiXep] = trangthaixep;
        msg[(byte)ThamSoXepBaiBoogyi.BaiXepChi1] = baichi1;
        msg[(byte)ThamSoXepBaiBoogyi.BaiXepChi2] = baichi2;
        Send(HanhDong.XepBaiMauBinh, msg);
    }

    /// <summary>
    /// The flag is at key 1 and the chi at 2 to 4, one lower than in XepBaiMauBinh, so the keys of
    /// ThamSoXepBaiMauBinh must not be used here. KieuToiTrang, key 5, is not sent.
    /// </summary>
    public static void GuiBaoBinh(bool isBinh, int[] baichi1, int[] baichi2, int[] baichi3)
    {
        var msg = Message(HanhDong.BaoBinh);
        msg[(byte)ThamSoBaoBinh.TrangThai] = isBinh;
        msg[(byte)ThamSoBaoBinh.BaiXepChi1] = baichi1;
        msg[(byte)ThamSoBaoBinh.BaiXepChi2] = baichi2;
        msg[(byte)ThamSoBaoBinh.BaiXepChi3] = baichi3;
        Send(HanhDong.BaoBinh, msg);
    }

    public static void DangXiDach(bool dangngay)
    {
        var msg = Message(HanhDong.DangXiDach);
        msg[1] = dangngay;
        Send(HanhDong.DangXiDach, msg);
    }

    public static void XetHetXiDach()
    {
        ProtocolServices.ShowLog("XetHetXiDach ");
        SendEmpty(HanhDong.XetHetXiDach);
    }

    public static void DangKyHanhDongTrongBan(HanhDongTuDongShanKoeMee hanhdong, bool b)
    {
        ProtocolServices.ShowLog("Send: HanhDong.DangKyHanhDongTrongBan hanhdong=" + hanhdong + " b=" + (b ? "True" : "False"));
        var msg = Message(HanhDong.DangKyHanhDongTrongBan);
        // Sent as an int, unlike the slot choices, which are cast to byte.
        msg[1] = (int)hanhdong;
        msg[2] = b;
        Send(HanhDong.DangKyHanhDongTrongBan, msg);
    }
}
