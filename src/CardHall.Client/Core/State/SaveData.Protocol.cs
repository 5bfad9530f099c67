using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

public sealed partial class SaveData
{
    public static SaveData instance { get; } = new();

    public byte hedieuhanh { get; set; }

    public byte StoreTT { get; set; }

    public string LoginToken { get; set; } = string.Empty;

    public KieuDangNhap kieuDangNhap { get; set; }

    public bool ChuaDuocVaoBan { get; set; }

    public int IDThanhToan { get; set; }

    public int Purchared_Type { get; set; }
}
