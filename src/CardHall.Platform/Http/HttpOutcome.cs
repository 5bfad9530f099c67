namespace CardHall.Platform.Http;

/// <summary>How a request ended. Only <see cref="HttpError"/> carries a server status; the rest are network-side.</summary>
public enum HttpOutcome
{
    /// <summary>Not finished yet.</summary>
    Pending,

    /// <summary>A 2xx answer, fully received (and for a download, stored).</summary>
    Success,

    /// <summary>The server answered with a non-2xx status.</summary>
    HttpError,

    /// <summary>No complete answer: refused, reset, truncated, DNS, TLS, or a local file error.</summary>
    NetworkError,

    /// <summary>The per-request time limit passed on the clock.</summary>
    Timeout,

    /// <summary>The answer is larger than the request's size cap.</summary>
    TooLarge,

    /// <summary>The owner aborted or disposed the request.</summary>
    Aborted,

    /// <summary>Refused before sending: the address fails <see cref="UrlPolicy"/>, the file name is unsafe, or the destination is busy.</summary>
    Refused,
}
