namespace CardHall.Platform.Content;

/// <summary>
/// Caps that keep a hostile or broken pack from exhausting memory or disk. Entry sizes are counted while
/// inflating, not taken from the archive's headers, which can lie.
/// </summary>
public sealed record PackLimits
{
    public static PackLimits Default { get; } = new();

    /// <summary>Largest pack file accepted (also the download cap).</summary>
    public long MaxPackBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>Largest manifest accepted.</summary>
    public int MaxManifestBytes { get; init; } = 64 * 1024;

    public int MaxEntries { get; init; } = 4096;

    /// <summary>Largest inflated size of one entry.</summary>
    public long MaxEntryBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>Largest inflated size of all entries together.</summary>
    public long MaxTotalBytes { get; init; } = 256L * 1024 * 1024;

    /// <summary>Largest inflated/compressed ratio of an entry bigger than <see cref="RatioFloorBytes"/> (zip bombs).</summary>
    public double MaxCompressionRatio { get; init; } = 100;

    /// <summary>Entries up to this inflated size are not ratio-checked (tiny files of zeros compress absurdly well).</summary>
    public long RatioFloorBytes { get; init; } = 64 * 1024;

    /// <summary>Largest sprite sheet side in pixels.</summary>
    public int MaxImageSide { get; init; } = 4096;

    /// <summary>Nodes of one scene tree.</summary>
    public int MaxSceneNodes { get; init; } = 20_000;

    /// <summary>Nesting of one scene tree.</summary>
    public int MaxSceneDepth { get; init; } = 24;
}
