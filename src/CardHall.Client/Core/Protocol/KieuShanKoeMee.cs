namespace CardHall.Client.Core.Protocol;

/// <summary>The kind of a Shan Koe Mee hand (8-bit): a plain point or one of the special hands.</summary>
public enum KieuShanKoeMee : byte
{
    None = 0,
    BaLa = 1,

    /// <summary>Shown "SHAN 8".</summary>
    Auto8 = 2,

    /// <summary>Shown "SHAN 9".</summary>
    Auto9 = 3,
}
