namespace CardHall.Client.Lobby.Services;

/// <summary>The kind of an event notice.</summary>
public enum LoaiThongBao : byte
{
    Admin = 0,
    SuKien = 1,
    GameMoi = 2,
    PhienBanGameMoi = 3,
    SKMaNapThe = 4,
    LayTienFree = 5,
    VQMM = 6,
    GiftCode = 7,
}
