namespace CardHall.Platform.Realtime.Wire;

public static class WireLimits
{
    /// <summary>
    /// Default cap of one frame body. The largest legitimate request is an avatar upload of at most 512000 bytes;
    /// the cap leaves room for that and refuses anything that could exhaust memory.
    /// </summary>
    public const int DefaultMaxFrameSize = 1024 * 1024;

    /// <summary>Bytes of the frame header (the body length, unsigned 32-bit little-endian).</summary>
    public const int HeaderSize = 4;

    /// <summary>Protocol version sent in the init frame.</summary>
    public const byte ProtocolVersion = 1;

    /// <summary>Length marker of a null string or null row inside an array.</summary>
    internal const uint NullLength = uint.MaxValue;
}
