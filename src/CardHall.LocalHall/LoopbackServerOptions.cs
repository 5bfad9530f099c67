using CardHall.Platform.Realtime.Wire;
using CardHall.Platform.Timing;

namespace CardHall.LocalHall;

public sealed class LoopbackServerOptions
{
    /// <summary>Port of the login server's listener; 0 picks a free one.</summary>
    public int LoginPort { get; init; }

    /// <summary>Port of the game server's listener; 0 picks a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>The application name of the login server.</summary>
    public string LoginApplication { get; init; } = "MASTER";

    /// <summary>The game application name the login answer hands out.</summary>
    public string GameApplication { get; init; } = "CardHallGame";

    /// <summary>
    /// The server's certificate with its key, kept from an earlier run so a client that pinned it reconnects after
    /// a restart; null makes a new one. The server disposes it when it stops.
    /// </summary>
    public System.Security.Cryptography.X509Certificates.X509Certificate2? Certificate { get; init; }

    /// <summary>Clock of delays and timed scripts; real time unless a test steps one by hand.</summary>
    public IClock? Clock { get; init; }

    public int MaxFrameSize { get; init; } = WireLimits.DefaultMaxFrameSize;

    /// <summary>A connection that sends no whole frame for this long (server clock) is closed; a live client pings every second.</summary>
    public double IdleTimeoutSeconds { get; init; } = 30;

    /// <summary>A frame begun whose next bytes do not come within this long (server clock) closes its connection.</summary>
    public double ReadTimeoutSeconds { get; init; } = 10;

    /// <summary>The bytes all connections together may hold for frames still arriving; one that would pass it is closed.</summary>
    public long MaxHeldBytes { get; init; } = 16L * 1024 * 1024;

    /// <summary>
    /// How many requests the server keeps for <see cref="LoopbackServer.Received"/> and
    /// <see cref="LoopbackServer.Unscripted"/>, newest last (older ones drop off), and how many closed connections
    /// stay in <see cref="LoopbackServer.Sessions"/>. Tests look at them; 0 keeps nothing, so a long-running hall
    /// holds only its open connections.
    /// </summary>
    public int RecordLimit { get; init; } = DefaultRecordLimit;

    /// <summary>What tests get unless they say otherwise: far more than one test sends.</summary>
    public const int DefaultRecordLimit = 100_000;

    /// <summary>Diagnostics: connections, requests with their key kinds (never values), faults.</summary>
    public Action<string>? Log { get; init; }
}
