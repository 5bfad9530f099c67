using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Protocol;

// Casino tables: every bet is action 59 and the games differ in keys and spot enumeration; the bet builders leave
// key 0 to the send operation.
public static partial class SendToServer
{
    public static void DatCuocXocDia(long TienDatCua, Cua Cuadat) => SendBet(35, TienDatCua, 24, (byte)Cuadat);

    /// <summary>The Bau Cua board table: a <see cref="Cua"/> spot (symbols 12 to 17) as a byte.</summary>
    public static void DatCuocBauCua(long TienDatCua, Cua Cuadat) => SendBet(32, TienDatCua, 24, (byte)Cuadat);

    /// <summary>The Bau Cua casino table: a <see cref="CuaBauCua"/> bit-set spot, the only spot sent as a 32-bit integer.</summary>
    public static void DatCuocBauCua(long tienDatCua, CuaBauCua cuadat) => SendBet(2, tienDatCua, 1, (int)cuadat);

    public static void DatCuocBaccarat(long tienDatCua, CuaBaccarat cuadat) => SendBet(2, tienDatCua, 1, (byte)cuadat);

    public static void DatCuocLongHo(long tienDatCua, CuaLongHo cuadat) => SendBet(2, tienDatCua, 1, (byte)cuadat);

    public static void DatCuocABCD(long tienDatCua, CuaABCD cuadat) => SendBet(2, tienDatCua, 1, (byte)cuadat);

    public static void DatCuocCaoThap(long tienDatCua, CuaCaoThap cuadat) => SendBet(2, tienDatCua, 1, (byte)cuadat);

    public static void DatCuocDoDen(long tienDatCua, CuaDoDen cuadat) => SendBet(2, tienDatCua, 1, (byte)cuadat);

    public static void DatLaiCuoc() => SendEmpty(HanhDong.DatLaiCuoc);

    public static void GapDoiDatCuoc() => SendEmpty(HanhDong.GapDoiDatCuoc);

    public static void DangKyLamCaiXocDia() => SendEmpty(HanhDong.DangKyLamCai);

    public static void BanCua(Cua cua)
    {
        var msg = Message(HanhDong.BanCua);
        msg[31] = (byte)cua;
        Send(HanhDong.BanCua, msg);
    }

    public static void MuaCua() => SendEmpty(HanhDong.MuaCua);

    public static void XemLichSuBauCua() => SendEmpty(HanhDong.XemLichSuBauCua);

    public static void LayDsNcTrongBan(int[] mangnc)
    {
        var msg = Message(HanhDong.XemDanhSachNguoiChoiTrongBan);
        msg[1] = mangnc;
        Send(HanhDong.XemDanhSachNguoiChoiTrongBan, msg);
    }

    private static void SendBet(byte amountKey, long amount, byte spotKey, object spot)
    {
        var msg = new ParameterTable
        {
            [amountKey] = amount,
            [spotKey] = spot,
        };
        Send(HanhDong.DatCuaXocDia, msg);
    }
}
