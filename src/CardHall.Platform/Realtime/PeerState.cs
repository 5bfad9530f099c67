namespace CardHall.Platform.Realtime;

/// <summary>A peer's state as the main thread has seen it through delivered status changes.</summary>
public enum PeerState
{
    Disconnected,
    Connecting,

    /// <summary>Status 1024 delivered: plain sends go out.</summary>
    Connected,

    /// <summary>Encryption asked for; plain sends wait behind the handshake.</summary>
    Encrypting,

    /// <summary>Status 1048 delivered: every frame is encrypted.</summary>
    Encrypted,
}
