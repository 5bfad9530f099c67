namespace CardHall.Platform.Realtime.Wire;

public enum FrameReadResult : byte
{
    /// <summary>Not a whole frame yet; nothing was consumed.</summary>
    NeedMoreData,

    /// <summary>One frame was decoded and consumed.</summary>
    Frame,

    /// <summary>The stream is malformed; it cannot be resynchronised and the connection must close.</summary>
    Error,
}
