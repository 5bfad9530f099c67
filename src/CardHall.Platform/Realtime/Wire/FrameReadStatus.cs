namespace CardHall.Platform.Realtime.Wire;

public enum FrameReadStatus : byte
{
    Frame,

    /// <summary>The other side closed the stream between frames.</summary>
    EndOfStream,

    /// <summary>Malformed or truncated traffic.</summary>
    Error,
}
