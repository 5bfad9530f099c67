namespace CardHall.Client.Core.Protocol;

/// <summary>Parameter keys of opening a reward chest; a key travels as one byte.</summary>
public enum ThamSoMoHomQua : byte
{
    IDHom = 1,
    TrangThaiMo = 2,
    DSIDPhanThuong = 3,
    DSGiaTriPhanThuong = 4,
    DSIDPhanThuongConLai = 5,
    DSGiaTriPhanThuongConLai = 6,
}
