namespace CardHall.Platform.Services.Device;

public sealed class DesktopDeviceOptions
{
    public const string NoSim = "none";

    /// <summary>A desktop has no SIM; the settings may name an operator code so carrier-gated features can be tried.</summary>
    public string SimOperatorCode { get; init; } = NoSim;

    /// <summary>The zone for the UTC offset; the machine's own by default.</summary>
    public TimeZoneInfo? TimeZone { get; init; }

    /// <summary>Overrides the reachability probe (tests, or a forced offline mode).</summary>
    public Func<NetworkReachability>? Reachability { get; init; }

    /// <summary>Source of the 16 random bytes of a new identifier; the system's secure generator by default.</summary>
    public Func<byte[]>? NewIdentifierBytes { get; init; }
}
