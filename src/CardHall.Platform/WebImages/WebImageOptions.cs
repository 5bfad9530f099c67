namespace CardHall.Platform.WebImages;

/// <summary>Limits of the web image loader.</summary>
public sealed record WebImageOptions
{
    public static WebImageOptions Default { get; } = new();

    /// <summary>Largest encoded image accepted, from the network or the cache.</summary>
    public long MaxBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Time limit of one fetch in seconds, on the injectable clock.</summary>
    public double TimeoutSeconds { get; init; } = 20;

    /// <summary>Decoded images are scaled down to fit this width and height.</summary>
    public int MaxDimension { get; init; } = 2048;

    /// <summary>Pictures whose encoded size claims more pixels than this are refused before decoding.</summary>
    public long MaxSourcePixels { get; init; } = 40_000_000;
}
