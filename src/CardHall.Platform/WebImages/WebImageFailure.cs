namespace CardHall.Platform.WebImages;

/// <summary>Why a web image did not load. Callers show their placeholder (e.g. the default avatar) for any of these.</summary>
public enum WebImageFailure
{
    None,

    /// <summary>Not an absolute http(s) address; nothing was fetched.</summary>
    InvalidUrl,

    /// <summary>The server answered with an error status.</summary>
    HttpStatus,

    /// <summary>No complete answer (refused, reset, truncated) or the time limit passed.</summary>
    Network,

    /// <summary>The answer or the picture exceeds the size limits.</summary>
    TooLarge,

    /// <summary>The bytes are not a picture of an accepted format.</summary>
    NotAnImage,
}
