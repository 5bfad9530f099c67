using SkiaSharp;

namespace CardHall.Platform.WebImages;

/// <summary>
/// What a load delivers: a decoded image or an explicit failure. The receiver owns <see cref="Image"/> and
/// disposes it when done with it.
/// </summary>
public sealed class WebImageResult
{
    private WebImageResult(string url, SKImage? image, WebImageFailure failure, string? error, bool fromCache)
    {
        Url = url;
        Image = image;
        Failure = failure;
        Error = error;
        FromCache = fromCache;
    }

    public string Url { get; }

    public SKImage? Image { get; }

    public bool Succeeded => Image is not null;

    public WebImageFailure Failure { get; }

    public string? Error { get; }

    /// <summary>True when the image came from the disk cache.</summary>
    public bool FromCache { get; }

    internal static WebImageResult Ok(string url, SKImage image, bool fromCache) => new(url, image, WebImageFailure.None, null, fromCache);

    internal static WebImageResult Fail(string url, WebImageFailure failure, string error) => new(url, null, failure, error, false);
}
