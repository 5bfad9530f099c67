namespace CardHall.Client.Core.Protocol;

/// <summary>The actions the server allows a Shan Koe Mee player now (flags, 32-bit).</summary>
[Flags]
public enum HanhDongShanKoeMee
{
    None = 0,
    Boc = 2,
    Dang = 4,
    Xet = 8,

    /// <summary>Offer the allowed actions as automatic-action toggles instead of buttons.</summary>
    Toogle = 16,
}
