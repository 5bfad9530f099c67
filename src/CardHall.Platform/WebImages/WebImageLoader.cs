using System.Security.Cryptography;
using System.Text;
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.Storage;
using CardHall.Platform.Timing;

namespace CardHall.Platform.WebImages;

/// <summary>
/// Loads pictures by address with a disk cache. Callbacks run only inside <see cref="Pump"/> (the frame loop,
/// main thread), never inside <see cref="Load"/>; a load whose owner is gone or whose handle was cancelled is
/// dropped silently. Cache files are named by the SHA-256 of the address, never by its text, and an entry is
/// fresh while its age on the injectable clock is below the caller's life. Add it to the engine's
/// <see cref="FrameStage.Update"/> stage so it pumps every frame.
/// </summary>
public sealed partial class WebImageLoader : IFrameSystem, IDisposable
{
    private readonly HttpService _http;
    private readonly IClock _clock;
    private readonly WebImageOptions _options;
    private readonly Action<string>? _log;
    private readonly List<Pending> _pending = [];

    /// <param name="cacheFolder">Folder of the cache files; "webimages" in the user's data folder when null. Used by nothing else.</param>
    /// <param name="log">Receives warnings; never a whole address (it may carry tokens), only its host.</param>
    public WebImageLoader(HttpService http, IClock clock, string? cacheFolder = null, WebImageOptions? options = null, Action<string>? log = null)
    {
        this._http = http ?? throw new ArgumentNullException(nameof(http));
        this._clock = clock ?? throw new ArgumentNullException(nameof(clock));
        this._options = options ?? WebImageOptions.Default;
        this._log = log;
        CacheFolder = cacheFolder ?? Path.Combine(UserFolders.Data, "webimages");
    }

    public string CacheFolder { get; }

    /// <summary>Loads not yet delivered or dropped.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>The cache file name of an address: 64 lowercase hex digits of its SHA-256.</summary>
    public static string CacheFileName(string url) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));

    /// <summary>Starts a load owned by <paramref name="owner"/>: once the owner is destroyed its callback is dropped.</summary>
    public WebImageHandle Load(string url, bool cacheOn, double lifeSeconds, GameObject owner, Action<WebImageResult> callback)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Load(url, cacheOn, lifeSeconds, () => GameObject.IsAlive(owner), callback);
    }

    /// <summary>
    /// Starts a load. <paramref name="callback"/> later receives the image or an explicit failure, unless
    /// <paramref name="ownerAlive"/> says the owner is gone or the handle is cancelled first.
    /// </summary>
    /// <param name="cacheOn">Read a fresh cache entry and store what is fetched.</param>
    /// <param name="lifeSeconds">How long a cache entry stays fresh.</param>
    public WebImageHandle Load(string url, bool cacheOn, double lifeSeconds, Func<bool>? ownerAlive, Action<WebImageResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var handle = new WebImageHandle(url ?? "");
        var p = new Pending(handle, url ?? "", cacheOn, ownerAlive, callback);
        _pending.Add(p);

        if (!UrlPolicy.TryParse(url, out var uri))
        {
            p.Outcome = WebImageResult.Fail(p.Url, WebImageFailure.InvalidUrl, "not an absolute http(s) address");
            return handle;
        }
        p.CachePath = Path.Combine(CacheFolder, CacheFileName(uri.AbsoluteUri));
        if (cacheOn && IsFresh(p.CachePath, lifeSeconds))
        {
            p.FromCache = true;
            var path = p.CachePath;
            p.Decoding = Task.Run(() => DecodeCached(path));
        }
        else
            StartFetch(p);
        return handle;
    }

    /// <summary>Advances every load and delivers what is ready, in start order. Once per frame on the main thread.</summary>
    public void Pump()
    {
        // Callbacks may start new loads; those wait for the next pump.
        var count = _pending.Count;
        var any = false;
        for (var i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (Advance(p))
                any = p.Finished = true;
        }
        if (any)
            _pending.RemoveAll(static p => p.Finished);
    }

    void IFrameSystem.Run(Engine engine, FrameStage stage) => Pump();

    /// <summary>Deletes every cache file (and leftover temp files) in the cache folder; other files are left alone.</summary>
    public void ClearCache()
    {
        try
        {
            if (!Directory.Exists(CacheFolder))
                return;
            foreach (var file in Directory.EnumerateFiles(CacheFolder))
            {
                var name = Path.GetFileName(file);
                if (IsCacheName(name) || (name.Length > 64 && IsCacheName(name[..64]) && AtomicFile.IsTempOf(name, name[..64])))
                    AtomicFile.TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"Web images: could not clear the cache: {e.GetType().Name}");
        }
    }

    /// <summary>Drops every pending load without a callback.</summary>
    public void CancelAll()
    {
        foreach (var p in _pending)
            Drop(p);
        _pending.Clear();
    }

    public void Dispose() => CancelAll();

    private static bool IsCacheName(string name) =>
        name.Length == 64 && name.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    private bool IsFresh(string path, double lifeSeconds)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || lifeSeconds <= 0)
                return false;
            var age = (_clock.UtcNow.UtcDateTime - info.LastWriteTimeUtc).TotalSeconds;
            // A stamp from the future (the clock went back) is not trusted as fresh.
            return age >= 0 && age < lifeSeconds;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void StartFetch(Pending p)
    {
        p.Request = _http.Get(p.Url, new HttpRequestLimits { MaxBytes = _options.MaxBytes, TimeoutSeconds = _options.TimeoutSeconds });
    }

    /// <summary>One step of one load; true when it is finished (delivered or dropped).</summary>
    private bool Advance(Pending p)
    {
        if (p.Handle.IsCancelled || (p.OwnerAlive is { } alive && !IsAlive(alive)))
        {
            Drop(p);
            return true;
        }

        if (p.Outcome is null && p.Request is { } request)
        {
            if (!request.IsDone)
                return false;
            p.Request = null;
            if (request.Succeeded)
            {
                var bytes = request.Bytes!;
                var store = p.CacheOn ? p.CachePath : null;
                var stamp = _clock.UtcNow.UtcDateTime;
                p.Decoding = Task.Run(() => DecodeFetched(bytes, store, stamp));
            }
            else
            {
                p.Outcome = WebImageResult.Fail(p.Url, FailureOf(request.Outcome), request.Error ?? "failed");
            }
        }

        if (p.Outcome is null && p.Decoding is { } decoding)
        {
            if (!decoding.IsCompleted)
                return false;
            p.Decoding = null;
            var decoded = decoding.Result;
            if (decoded.Image is { } image)
            {
                p.Outcome = WebImageResult.Ok(p.Url, image, p.FromCache);
            }
            else if (p.FromCache)
            {
                // A damaged cache entry: it is gone now; fetch it again.
                p.FromCache = false;
                StartFetch(p);
                return false;
            }
            else
            {
                p.Outcome = WebImageResult.Fail(p.Url, decoded.Failure, decoded.Error ?? "failed");
            }
        }

        if (p.Outcome is not { } outcome)
            return false;

        p.Handle.IsDone = true;
        try
        {
            p.Callback(outcome);
        }
#pragma warning disable CA1031 // a faulty callback must not stop the other loads
        catch (Exception e)
#pragma warning restore CA1031
        {
            _log?.Invoke($"Web images: callback threw {e.GetType().Name}: {e.Message}");
        }
        return true;
    }

    private bool IsAlive(Func<bool> alive)
    {
        try
        {
            return alive();
        }
#pragma warning disable CA1031 // an owner check that throws counts as a gone owner
        catch (Exception)
#pragma warning restore CA1031
        {
            return false;
        }
    }

    private static void Drop(Pending p)
    {
        p.Handle.Cancel();
        p.Request?.Abort();
        p.Request = null;
        p.Outcome?.Image?.Dispose();
        p.Outcome = null;
        if (p.Decoding is { } decoding)
            _ = decoding.ContinueWith(static t => t.Result.Image?.Dispose(), TaskScheduler.Default);
        p.Decoding = null;
    }

    private static WebImageFailure FailureOf(HttpOutcome outcome) => outcome switch
    {
        HttpOutcome.HttpError => WebImageFailure.HttpStatus,
        HttpOutcome.TooLarge => WebImageFailure.TooLarge,
        HttpOutcome.Refused => WebImageFailure.InvalidUrl,
        _ => WebImageFailure.Network,
    };

    private WebImageDecoder.Decoded DecodeCached(string path)
    {
        try
        {
            var info = new FileInfo(path);
            var decoded = info.Exists && info.Length <= _options.MaxBytes
                ? WebImageDecoder.Decode(File.ReadAllBytes(path), _options)
                : new WebImageDecoder.Decoded(null, WebImageFailure.NotAnImage, "cache entry unusable");
            if (decoded.Image is null)
                AtomicFile.TryDelete(path);
            return decoded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new WebImageDecoder.Decoded(null, WebImageFailure.NotAnImage, e.GetType().Name);
        }
    }

    private WebImageDecoder.Decoded DecodeFetched(byte[] bytes, string? storeAt, DateTime stamp)
    {
        var decoded = WebImageDecoder.Decode(bytes, _options);
        if (decoded.Image is not null && storeAt is not null)
        {
            try
            {
                Directory.CreateDirectory(CacheFolder);
                AtomicFile.WriteAllBytes(storeAt, bytes);
                // The age is measured on the injectable clock, so the entry is stamped with it.
                File.SetLastWriteTimeUtc(storeAt, stamp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log?.Invoke($"Web images: could not store a cache entry: {e.GetType().Name}");
            }
        }
        return decoded;
    }
}
