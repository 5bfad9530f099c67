namespace CardHall.Client.Core.State;

/// <summary>Phase of the shared Big-Small round; 32-bit on the wire.</summary>
public enum TrangThaiTaiXiu
{
    DatCua = 0,
    CaiCanCua = 1,
    TinhKetQua = 2,
}
