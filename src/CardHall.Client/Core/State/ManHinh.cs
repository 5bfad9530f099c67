namespace CardHall.Client.Core.State;

/// <summary>The lobby panel shown last (<c>SaveData.currentScreen</c>); 0 until a lobby panel is shown.</summary>
public enum ManHinh
{
    DangNhap = 0,
    MenuGame = 1,
    DSBan = 2,
    SuKien = 3,
    NemDaoCu = 4,
    MoiChoi = 6,
    DuocMoiChoi = 7,
    Shop = 8,
    TaiXiu = 21,
    TaoBan = 22,
    BauCuaMini = 23,
    MiniPoker = 24,
}
