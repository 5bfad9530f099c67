/*
 * Carries one load between calls of Advance: Request is set while a fetch runs, Decoding while a
 * pool task decodes, and Outcome once there is something to deliver.
 */
using CardHall.Platform.Http;

namespace CardHall.Platform.WebImages;

public sealed partial class WebImageLoader
{
    /// <summary>The state of one load, touched on the main thread only.</summary>
    private sealed class Pending(WebImageHandle handle, string url, bool cacheOn, Func<bool>? ownerAlive, Action<WebImageResult> callback)
    {
        public WebImageHandle Handle { get; } = handle;

        public string Url { get; } = url;

        public bool CacheOn { get; } = cacheOn;

        public Func<bool>? OwnerAlive { get; } = ownerAlive;

        public Action<WebImageResult> Callback { get; } = callback;

        public string CachePath { get; set; } = "";

        public HttpGet? Request { get; set; }

        public Task<WebImageDecoder.Decoded>? Decoding { get; set; }

        /// <summary>
        /// Cleared when the cached entry fails to decode, so the refetch happens once and a second
        /// failure is reported.
        /// </summary>
        public bool FromCache { get; set; }

        public WebImageResult? Outcome { get; set; }

        public bool Finished { get; set; }
    }
}
