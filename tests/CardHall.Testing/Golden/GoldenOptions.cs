namespace CardHall.Testing.Golden;

/// <summary>How close a rendering must be to its golden image.</summary>
/// <param name="ChannelTolerance">Largest per-channel difference (0..255) still counted as equal; covers antialiasing.</param>
/// <param name="MaxDifferingRatio">Share of pixels allowed to exceed the tolerance.</param>
public sealed record GoldenOptions(int ChannelTolerance = 40, double MaxDifferingRatio = 0.004)
{
    public static GoldenOptions Default { get; } = new();
}
