using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Realtime;

/// <summary>Settings of one <see cref="RealtimePeer"/>; deployment values (pins) come from the settings file.</summary>
public sealed class RealtimePeerOptions
{
    /// <summary>Largest frame body accepted or sent.</summary>
    public int MaxFrameSize { get; init; } = WireLimits.DefaultMaxFrameSize;

    /// <summary>Frames waiting to be written; a full queue closes the connection with <see cref="StatusCode.QueueOverflow"/>.</summary>
    public int SendQueueLimit { get; init; } = 4096;

    /// <summary>Messages waiting for <see cref="RealtimePeer.Service"/>; a full queue closes the connection.</summary>
    public int ReceiveQueueLimit { get; init; } = 8192;

    /// <summary>Milliseconds between two pings while connected.</summary>
    public int PingIntervalMs { get; init; } = 1000;

    /// <summary>
    /// SHA-256 pins of the server's public key (<see cref="CertificatePin"/>). When any is given, the server is
    /// trusted only when its key matches one, whatever its chain or name; otherwise the system trust store and
    /// the host name decide.
    /// </summary>
    public IReadOnlyList<string> CertificatePins { get; init; } = [];

    /// <summary>Host name the certificate must carry, when it differs from the connect address's host.</summary>
    public string? TlsTargetHost { get; init; }

    /// <summary>Where background calls run; a thread per call unless a test steps them.</summary>
    public IBackgroundCallScheduler? BackgroundCalls { get; init; }

    /// <summary>Diagnostics sink; never given a message's values.</summary>
    public Action<string>? Log { get; init; }
}
