/*
 * Runs WebImageLoader against a real loopback HTTP server, with a temporary cache folder and a
 * clock that moves only when a test advances it. Load starts the work and returns a handle;
 * results reach the callback only while the loader is pumped, so most tests call PumpUntil and
 * then inspect _delivered. The clock drives cache age and time limits, while the fetch itself
 * takes real time. Request counts on the server show whether a result came from the network or
 * from disk.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.Timing;
using CardHall.Platform.Tests.Http;
using CardHall.Platform.Tests.Storage;
using CardHall.Platform.WebImages;
using CardHall.Testing.Headless;
using CardHall.LocalHall.Http;
using SkiaSharp;

namespace CardHall.Platform.Tests.WebImages;

public sealed class WebImageLoaderTests : IDisposable
{
    /// <summary>
    /// Cache lifetime in seconds, on the manual clock.
    /// </summary>
    private const double Life = 3600;

    private readonly LoopbackHttpServer _server = LoopbackHttpServer.Start();
    private readonly ManualClock _clock = new();
    private readonly TempFolder _cache = new();
    private readonly HttpService _http;
    private readonly WebImageLoader _loader;
    /// <summary>
    /// Collects results in order of delivery. The images in it belong to the test and are released
    /// in Dispose.
    /// </summary>
    private readonly List<WebImageResult> _delivered = [];

    public WebImageLoaderTests()
    {
        _http = new HttpService(_clock);
        // Two separate limits: pictures over 256 on a side are scaled down, while those with more
        // than 4,000,000 source pixels are refused.
        _loader = new WebImageLoader(_http, _clock, _cache.Path, new WebImageOptions { MaxDimension = 256, MaxSourcePixels = 4_000_000 });
        _server.Map("/ava.png", HttpRoute.Png(Png(40, 30)));
    }

    public void Dispose()
    {
        // The loader goes before the HTTP service it uses, and both go before the server and the
        // cache folder they work with.
        _loader.Dispose();
        _http.Dispose();
        _server.Dispose();
        _cache.Dispose();
        foreach (var r in _delivered)
            r.Image?.Dispose();
    }

    [Fact]
    public void A_loaded_image_arrives_in_the_pump_and_is_cached_under_the_url_hash()
    {
        var url = _server.Url("ava.png");
        var handle = _loader.Load(url, cacheOn: true, Life, ownerAlive: null, _delivered.Add);
        // Nothing may be delivered from inside Load, even if the fetch is quick.
        Assert.Empty(_delivered);

        PumpUntil(handle);

        var r = Assert.Single(_delivered);
        Assert.True(r.Succeeded);
        Assert.False(r.FromCache);
        Assert.Equal((40, 30), (r.Image!.Width, r.Image.Height));
        var name = Assert.Single(_cache.Files());
        Assert.Equal(WebImageLoader.CacheFileName(url), name);
        // 64 lowercase hex digits are a 32-byte hash, so no part of the address can end up in the
        // file name.
        Assert.Matches("^[0-9a-f]{64}$", name);
    }

    [Fact]
    public void A_fresh_entry_is_read_from_disk_and_an_expired_one_fetched_again()
    {
        var url = _server.Url("ava.png");
        PumpUntil(_loader.Load(url, true, Life, ownerAlive: null, _delivered.Add));

        // At an age of 3599 s the entry is still fresh.
        _clock.Advance(Life - 1);
        PumpUntil(_loader.Load(url, true, Life, ownerAlive: null, _delivered.Add));
        Assert.True(_delivered[^1].FromCache);
        Assert.Equal(1, _server.CountRequests("/ava.png"));

        // The age is now exactly 3600 s, which already counts as expired. The read one second
        // earlier did not renew the entry, or this load would still come from disk.
        _clock.Advance(1);
        PumpUntil(_loader.Load(url, true, Life, ownerAlive: null, _delivered.Add));
        Assert.False(_delivered[^1].FromCache);
        Assert.Equal(2, _server.CountRequests("/ava.png"));
        Assert.All(_delivered, r => Assert.True(r.Succeeded));
    }

    [Fact]
    public void Without_cache_every_load_fetches_and_nothing_is_stored()
    {
        var url = _server.Url("ava.png");
        PumpUntil(_loader.Load(url, false, Life, ownerAlive: null, _delivered.Add));
        // The first load has finished by now, so a second request can only mean that its result
        // wasn't reused.
        PumpUntil(_loader.Load(url, false, Life, ownerAlive: null, _delivered.Add));

        Assert.Equal(2, _server.CountRequests("/ava.png"));
        Assert.Empty(_cache.Files());
    }

    [Theory]
    [InlineData("Avatar/ava3")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("")]
    public void A_non_web_address_fails_at_once_without_fetching(string url)
    {
        var handle = _loader.Load(url, true, Life, ownerAlive: null, _delivered.Add);
        Assert.Empty(_delivered);

        // A single pump is enough because no fetch is involved, yet the failure still arrives
        // through the callback and not from Load.
        _loader.Pump();

        Assert.True(handle.IsDone);
        Assert.Equal(WebImageFailure.InvalidUrl, Assert.Single(_delivered).Failure);
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData("/missing.png", WebImageFailure.HttpStatus)]
    [InlineData("/page.html", WebImageFailure.NotAnImage)]
    [InlineData("/reset.png", WebImageFailure.Network)]
    [InlineData("/huge.png", WebImageFailure.TooLarge)]
    [InlineData("/giant.png", WebImageFailure.TooLarge)]
    public void Failures_are_explicit_and_never_cached(string path, WebImageFailure failure)
    {
        // Served as image/png although the body is text: the failure must come from decoding the
        // bytes, not from the declared type.
        _server.Map("/page.html", HttpRoute.Text("<html>not a picture</html>", "image/png"));
        _server.Map("/reset.png", HttpRoute.Reset());
        _server.Map("/huge.png", HttpRoute.Oversize(10_000_000));
        // 2500 × 2000 is 5,000,000 pixels, above the limit of 4,000,000, so it is refused and not
        // scaled.
        _server.Map("/giant.png", HttpRoute.Png(Png(2500, 2000)));

        PumpUntil(_loader.Load(_server.Url(path), true, Life, ownerAlive: null, _delivered.Add));

        var r = Assert.Single(_delivered);
        Assert.False(r.Succeeded);
        Assert.Null(r.Image);
        Assert.Equal(failure, r.Failure);
        Assert.Empty(_cache.Files());
    }

    [Fact]
    public void A_hanging_server_fails_after_the_time_limit()
    {
        _server.Map("/hang.png", HttpRoute.Hang());
        var handle = _loader.Load(_server.Url("hang.png"), true, Life, ownerAlive: null, _delivered.Add);
        // Pumping before the clock moves shows that the load is still waiting and has not already
        // failed.
        _loader.Pump();
        Assert.Empty(_delivered);

        // The loader's options leave the timeout unset, so the default value applies. Advancing
        // the clock reaches it without a real wait.
        _clock.Advance(WebImageOptions.Default.TimeoutSeconds);
        PumpUntil(handle);

        Assert.Equal(WebImageFailure.Network, Assert.Single(_delivered).Failure);
    }

    [Fact]
    public void Large_pictures_are_scaled_into_the_bounds()
    {
        _server.Map("/banner.png", HttpRoute.Png(Png(1024, 300)));

        PumpUntil(_loader.Load(_server.Url("banner.png"), true, 91273, ownerAlive: null, _delivered.Add));

        var image = Assert.Single(_delivered).Image!;
        // The longer side sets the scale: 256 / 1024 = 0.25, and 300 · 0.25 = 75, which keeps the
        // proportions.
        Assert.Equal((256, 75), (image.Width, image.Height));
    }

    [Fact]
    public void Loads_of_a_gone_owner_or_a_cancelled_handle_are_dropped()
    {
        var url = _server.Url("ava.png");
        var alive = true;
        var dropped = _loader.Load(url, true, Life, () => alive, _delivered.Add);
        var cancelled = _loader.Load(url, true, Life, ownerAlive: null, _delivered.Add);
        var kept = _loader.Load(url, true, Life, () => true, _delivered.Add);

        // The owner goes away after Load has returned, so the loader has to ask ownerAlive again
        // before it delivers.
        alive = false;
        cancelled.Cancel();
        PumpUntil(kept);

        Assert.Single(_delivered);
        // Dropped loads must finish as well, or code waiting on their handles would hang and
        // PendingCount would never return to 0.
        Assert.True(dropped.IsDone && cancelled.IsDone && kept.IsDone);
        Assert.True(cancelled.IsCancelled);
        Assert.Equal(0, _loader.PendingCount);
    }

    [Fact]
    public void In_the_frame_loop_a_destroyed_game_object_gets_no_callback()
    {
        var host = new HeadlessHost();
        using var engineHttp = new HttpService(host.Clock);
        using var engineLoader = new WebImageLoader(engineHttp, host.Clock, _cache.Path);
        host.Engine.AddSystem(FrameStage.Update, engineHttp);
        host.Engine.AddSystem(FrameStage.Update, engineLoader);
        // The objects below are created without a parent or an engine argument, so this host's
        // engine is made current first.
        host.Engine.MakeCurrent();
        var gone = new GameObject("Avatar");
        // Both objects share a name, so the loader can only tell them apart by the object itself.
        var kept = new GameObject("Avatar");
        var url = _server.Url("ava.png");
        engineLoader.Load(url, false, Life, gone, _delivered.Add);
        var keptHandle = engineLoader.Load(url, false, Life, kept, _delivered.Add);

        gone.Destroy();
        Wait.Until(() =>
        {
            // Runs the engine's systems without moving its clock, so however long the real fetch
            // takes, no time limit can expire.
            host.Advance(0);
            return keptHandle.IsDone;
        });

        Assert.True(Assert.Single(_delivered).Succeeded);
        Assert.Equal(0, engineLoader.PendingCount);
    }

    [Fact]
    public void A_throwing_callback_does_not_stop_the_others()
    {
        var url = _server.Url("ava.png");
        var logged = new List<string>();
        // A loader of its own, because the shared one is built without a log. It is disposed when
        // the test ends, before Dispose releases the HTTP service it borrows.
        using var logging = new WebImageLoader(_http, _clock, _cache.Path, log: logged.Add);
        var first = logging.Load(url, false, Life, ownerAlive: null, r =>
        {
            // This result never reaches _delivered, so its image has to be released here.
            r.Image?.Dispose();
            throw new InvalidOperationException("boom");
        });
        var second = logging.Load(url, false, Life, ownerAlive: null, _delivered.Add);

        // The two fetches may finish in either order: wait for both deliveries.
        while (!first.IsDone || !second.IsDone)
        {
            logging.Pump();
            Thread.Sleep(1);
        }

        Assert.Single(_delivered);
        Assert.Contains(logged, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_cache_entry_is_fetched_again()
    {
        var url = _server.Url("ava.png");
        // The folder may not exist yet, as nothing has been cached. The call does nothing if it
        // does.
        Directory.CreateDirectory(_cache.Path);
        File.WriteAllText(_cache[WebImageLoader.CacheFileName(url)], "garbage");
        // Dates the file to the loader's own clock so that it looks fresh. The new fetch is then
        // due to the unreadable content and not to its age.
        File.SetLastWriteTimeUtc(_cache[WebImageLoader.CacheFileName(url)], _clock.UtcNow.UtcDateTime);

        PumpUntil(_loader.Load(url, true, Life, ownerAlive: null, _delivered.Add));

        Assert.True(Assert.Single(_delivered).Succeeded);
        Assert.Equal(1, _server.CountRequests("/ava.png"));
    }

    [Fact]
    public void Clearing_the_cache_deletes_cache_files_only()
    {
        PumpUntil(_loader.Load(_server.Url("ava.png"), true, Life, ownerAlive: null, _delivered.Add));
        // A name that doesn't have the form of a cache file name, so clearing must leave it alone.
        File.WriteAllText(_cache["keep.txt"], "not ours");

        _loader.ClearCache();

        Assert.Equal(["keep.txt"], _cache.Files());
    }

    /// <summary>
    /// Fetches finish in the background but complete their handles only in Pump, so pumping has to
    /// be repeated until this one is done.
    /// </summary>
    private void PumpUntil(WebImageHandle handle)
    {
        Wait.Until(() =>
        {
            _loader.Pump();
            return handle.IsDone;
        });
    }

    /// <summary>
    /// Makes a real one-colour PNG, so that the size checks run on data that actually decodes.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(200, 30, 60));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
