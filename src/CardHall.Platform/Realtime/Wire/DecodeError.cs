namespace CardHall.Platform.Realtime.Wire;

/// <summary>Why bytes are not a message. Any error other than <see cref="None"/> closes the connection.</summary>
public enum DecodeError : byte
{
    None = 0,

    /// <summary>A frame header announcing an empty body.</summary>
    EmptyFrame,

    /// <summary>A frame header announcing more than the maximum frame size.</summary>
    FrameTooLarge,

    /// <summary>The body ends before a value it announces.</summary>
    Truncated,

    /// <summary>Bytes left over after the message.</summary>
    TrailingBytes,

    UnknownMessageType,
    UnknownValueTag,
    InvalidUtf8,

    /// <summary>A bool byte other than 0 or 1.</summary>
    InvalidBool,

    DuplicateKey,

    /// <summary>More than 256 entries in one table.</summary>
    TooManyEntries,
}
