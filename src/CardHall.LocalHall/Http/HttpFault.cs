namespace CardHall.LocalHall.Http;

/// <summary>How the loopback HTTP server misbehaves on a route.</summary>
public enum HttpFault
{
    None,

    /// <summary>Reads the request, then resets the connection without answering.</summary>
    Reset,

    /// <summary>Declares the full length, sends <see cref="HttpRoute.FaultAfterBytes"/> of the body, then closes.</summary>
    Truncate,

    /// <summary>Reads the request and never answers (until the gate opens or the server stops).</summary>
    Hang,

    /// <summary>Sends the headers and <see cref="HttpRoute.FaultAfterBytes"/> of the body, waits for the gate, then the rest.</summary>
    Stall,
}
