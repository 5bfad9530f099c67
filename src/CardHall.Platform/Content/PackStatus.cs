namespace CardHall.Platform.Content;

/// <summary>What the installed check found. Only <see cref="Installed"/> may be loaded.</summary>
public enum PackStatus
{
    Installed,

    /// <summary>The name is not in <see cref="PackNames"/>.</summary>
    UnknownName,

    Missing,

    /// <summary>The pack file is there but holds no bytes.</summary>
    Empty,

    ManifestMissing,

    /// <summary>The manifest is malformed, too large, names another pack or an unknown format.</summary>
    ManifestInvalid,

    /// <summary>A signature is required and missing, or it does not verify.</summary>
    BadSignature,

    LengthMismatch,

    HashMismatch,

    /// <summary>The archive itself is unsafe or unreadable (found when loading).</summary>
    Corrupt,
}
