namespace CardHall.Platform.Http;

/// <summary>Per-request limits.</summary>
public sealed record HttpRequestLimits
{
    public static HttpRequestLimits Default { get; } = new();

    /// <summary>Whole-request limit in seconds on the injectable clock (headers and body).</summary>
    public double TimeoutSeconds { get; init; } = 30;

    /// <summary>Largest body accepted, in bytes.</summary>
    public long MaxBytes { get; init; } = 16 * 1024 * 1024;
}
