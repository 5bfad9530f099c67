namespace CardHall.Client.Core.Protocol;

/// <summary>Ranking kind. Declared as a 32-bit enumeration but sent narrowed to one byte.</summary>
public enum KieuXepHang
{
    Doi = 0,
    TienGold = 1,
}
