namespace CardHall.Client.Table.Effects;

/// <summary>The result kind a table picks for <see cref="EffectWinLose"/> or <see cref="EffectResultTable"/>.</summary>
public enum HieuUng
{
    Thang = 0,
    Thua = 1,
    Nhat = 2,
    NhiThang = 3,
    NhiThua = 4,
    Ba = 5,
    Bet = 6,
    Hoa = 7,
    Mom = 8,
    U = 9,
    UTron = 10,
    Cong = 11,
    UDen = 12,
    DenLang = 13,
    TaiLuot = 14,
    AnChot = 15,
    SapLang = 16,
    SapLangThua = 17,
    Sap3Chi = 18,
    BaoSamThanhCong = 19,
    BaoSamThatBai = 20,
    ChanSamThanhCong = 21,
    ToiTrang = 22,
}
