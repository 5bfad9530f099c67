namespace CardHall.Client.Lobby.Account;

/// <summary>What a reward chest or a daily-bonus card holds.</summary>
public enum PhanThuongHomQua : byte
{
    Xu = 0,
    LuotQuayVQMM = 1,
    LuotFreeSpinSlot = 2,
    VeChoiXoSo = 3,
}
