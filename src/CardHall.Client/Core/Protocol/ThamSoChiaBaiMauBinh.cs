namespace CardHall.Client.Core.Protocol;

/// <summary>Keys of the Mau Binh deal (response 26), sent to each player with his own cards.</summary>
public enum ThamSoChiaBaiMauBinh : byte
{
    DSIDNC = 1,
    DSBaiChi1 = 2,
    DSBaiChi2 = 3,
    DSBaiChi3 = 4,
    ThoiGianXepBai = 5,
    ChoXepBai = 6,
    KieuToiTrang = 7,
}
