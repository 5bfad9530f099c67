using System.Collections.Concurrent;
using System.Net;
using CardHall.Platform.Core;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Http;

/// <summary>
/// The client's HTTP: one <see cref="HttpClient"/> on a <see cref="SocketsHttpHandler"/> for every request, time
/// limits on the injectable clock, and at most one download per destination file at a time.
/// Call <see cref="Update"/> once a frame (or add the service to the engine's <see cref="FrameStage.Update"/>
/// stage) so limits apply even to requests nobody polls.
/// </summary>
public sealed class HttpService : IFrameSystem, IDisposable
{
    private readonly HttpClient _client;
    private readonly IClock _clock;
    private readonly ConcurrentDictionary<string, byte> _busyDestinations = new(
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
    private readonly List<HttpOperation> _live = [];

    /// <param name="handler">A handler to use instead of the default sockets handler (tests).</param>
    public HttpService(IClock clock, HttpMessageHandler? handler = null, TimeSpan? connectTimeout = null)
    {
        this._clock = clock ?? throw new ArgumentNullException(nameof(clock));
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 5,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
            ConnectTimeout = connectTimeout ?? TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        _client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        _client.DefaultRequestHeaders.UserAgent.ParseAdd("CardHall/1.0");
    }

    /// <summary>Requests started and not yet done.</summary>
    public int LiveCount
    {
        get
        {
            Update();
            return _live.Count;
        }
    }

    /// <summary>Starts a GET; an address that fails <see cref="UrlPolicy"/> gives a request already done as Refused.</summary>
    public HttpGet Get(string url, HttpRequestLimits? options = null)
    {
        var request = CreateGet(url, options);
        Start(request);
        return request;
    }

    /// <summary>
    /// Starts a download of <paramref name="url"/> into <paramref name="folder"/>/<paramref name="fileName"/>.
    /// The name must pass <see cref="SafeFileName"/>; a destination already being downloaded is refused.
    /// </summary>
    public HttpDownload Download(string url, string folder, string fileName, HttpRequestLimits? options = null)
    {
        var request = CreateDownload(url, folder, fileName, options);
        Start(request);
        return request;
    }

    /// <summary>GETs of <paramref name="urls"/>, at most <paramref name="maxParallel"/> (≤ 4) at a time.</summary>
    public HttpBatch<HttpGet> GetBatch(IEnumerable<string> urls, int maxParallel = HttpBatch<HttpGet>.ParallelLimit, HttpRequestLimits? options = null) =>
        new(urls.Select(u => CreateGet(u, options)), maxParallel, Start);

    /// <summary>Downloads into one folder, at most <paramref name="maxParallel"/> (≤ 4) at a time.</summary>
    public HttpBatch<HttpDownload> DownloadBatch(
        IEnumerable<(string Url, string FileName)> files,
        string folder,
        int maxParallel = HttpBatch<HttpDownload>.ParallelLimit,
        HttpRequestLimits? options = null) =>
        new(files.Select(f => CreateDownload(f.Url, folder, f.FileName, options)), maxParallel, Start);

    /// <summary>Applies time limits to every live request and forgets finished ones. Once per frame.</summary>
    public void Update()
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].IsDone)
                _live.RemoveAt(i);
        }
    }

    void IFrameSystem.Run(Engine engine, FrameStage stage) => Update();

    /// <summary>Aborts every live request.</summary>
    public void AbortAll()
    {
        foreach (var r in _live.ToArray())
            r.Abort();
        _live.Clear();
    }

    public void Dispose()
    {
        AbortAll();
        _client.Dispose();
    }

    private HttpGet CreateGet(string url, HttpRequestLimits? options)
    {
        var ok = UrlPolicy.TryParse(url, out var uri);
        var request = new HttpGet(ok ? uri : null, url, _clock, options ?? HttpRequestLimits.Default);
        if (!ok)
            request.Refuse("not an absolute http(s) address");
        return request;
    }

    private HttpDownload CreateDownload(string url, string folder, string fileName, HttpRequestLimits? options)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var ok = UrlPolicy.TryParse(url, out var uri);
        var destination = SafeFileName.Combine(folder, fileName);
        var request = new HttpDownload(ok ? uri : null, url, destination, _clock, options ?? HttpRequestLimits.Default, Release);
        if (!ok)
            request.Refuse("not an absolute http(s) address");
        else if (destination is null)
            request.Refuse("unsafe file name");
        return request;
    }

    private void Start(HttpOperation request)
    {
        if (request.IsDone)
            return;
        if (request is HttpDownload { FilePath: { } path } && !_busyDestinations.TryAdd(path, 0))
        {
            request.Refuse("destination is already being downloaded");
            return;
        }
        request.Start(_client);
        _live.Add(request);
    }

    private void Release(string path) => _busyDestinations.TryRemove(path, out _);
}
