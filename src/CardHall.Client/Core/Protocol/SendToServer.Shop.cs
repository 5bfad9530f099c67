/*
 * Sends the shop requests: purchase reports, promotions, top-up channels, cash-outs and their
 * history. Each method fills numbered keys and hands the table to Send, or uses SendEmpty or
 * SendId when that is enough. ThanhToanIAP also depends on purchase state kept in SaveData, which
 * must be set before the call.
 */
using System.Globalization;
using CardHall.Client.Core.State;

namespace CardHall.Client.Core.Protocol;

// Store purchase report, promotions, top-up channels and the redeem requests.
public static partial class SendToServer
{
    /// <summary>Reports a store purchase; the receipt is never written to the log.</summary>
    public static void ThanhToanIAP(string name, string re)
    {
        var msg = Message(HanhDong.ThanhToanIAP);
        // The store, and below it the payment id and purchase type, come from SaveData rather than
        // from arguments, so they must still describe this purchase when the report is built. Keys
        // 5 and 6 are not set.
        msg[1] = SaveData.instance.StoreTT;
        msg[2] = name;
        msg[3] = re;
        msg[7] = PackageName();
        msg[4] = SaveData.instance.IDThanhToan;
        msg[8] = (int)SaveData.instance.Purchared_Type;
        Send(HanhDong.ThanhToanIAP, msg);
    }

    public static void XemKhuyenMai(byte store)
    {
        var msg = Message(HanhDong.XemKhuyenMai);
        msg[1] = store;
        Send(HanhDong.XemKhuyenMai, msg);
    }

    /// <summary>The list of top-up channels.</summary>
    public static void LayPhuongThucNap(KieuXemPhuongThucNap kieuxem)
    {
        ProtocolServices.ShowLog("SendToServer HanhDong.LayPhuongThucNap");
        var msg = Message(HanhDong.LayPhuongThucNap);
        // Only the form goes out, so this overload suits LayDanhSach (byte 0); LayUrl needs the
        // channel and face value that the other overload adds.
        msg[1] = (byte)kieuxem;
        Send(HanhDong.LayPhuongThucNap, msg);
    }

    /// <summary>The top-up address of one channel and face value.</summary>
    public static void LayPhuongThucNap(KieuXemPhuongThucNap kieuxem, string idPay, float menhgianap)
    {
        // The invariant culture writes 12.5 with a point on every locale; the request itself
        // carries the float, not this text.
        ProtocolServices.ShowLog("SendToServer HanhDong.LayPhuongThucNap idPay=" + idPay + " menhgia=" + menhgianap.ToString(CultureInfo.InvariantCulture));
        var msg = Message(HanhDong.LayPhuongThucNap);
        msg[1] = (byte)kieuxem;
        msg[2] = idPay;
        msg[3] = menhgianap;
        Send(HanhDong.LayPhuongThucNap, msg);
    }

    public static void LayPhuongThucDoiTien()
    {
        ProtocolServices.ShowLog("SendToServer HanhDong.LayPhuongThucDoiTien");
        SendEmpty(HanhDong.LayPhuongThucDoiTien);
    }

    /// <summary>A cash-out. The bank details are never written to the log.</summary>
    public static void DoiTien(string idmenhgia, string idbank, string email, string sdt, string bankaccount, string bankusername)
    {
        ProtocolServices.ShowLog("SendToServer HanhDong.DoiTien");
        var msg = Message(HanhDong.DoiTien);
        // Key order differs from parameter order: the first two arguments, idmenhgia and idbank,
        // land at keys 5 and 6. All six are strings, so the compiler cannot catch a mix-up.
        msg[1] = email;
        msg[2] = sdt;
        msg[3] = bankaccount;
        msg[4] = bankusername;
        msg[5] = idmenhgia;
        msg[6] = idbank;
        Send(HanhDong.DoiTien, msg);
    }

    public static void LayLichSuGD(int index) => SendId(HanhDong.XemLichSuDoiThuong, index);

    /// <summary>
    /// The transaction id is a 64-bit integer, so this builds its own table instead of using
    /// SendId, which takes an int.
    /// </summary>
    public static void XemChiTietLichSu(long magd)
    {
        var msg = Message(HanhDong.XemChiTietLichSu);
        msg[1] = magd;
        Send(HanhDong.XemChiTietLichSu, msg);
    }
}
