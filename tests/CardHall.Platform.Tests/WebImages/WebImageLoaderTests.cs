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
    private const double Life = 3600;

    private readonly LoopbackHttpServer server = LoopbackHttpServer.Start();
    private readonly ManualClock clock = new();
    private readonly TempFolder cache = new();
    private readonly HttpService http;
    private readonly WebImageLoader loader;
    private readonly List<WebImageResult> delivered = [];

    public WebImageLoaderTests()
    {
        http = new HttpService(clock);
        loader = new WebImageLoader(http, clock, cache.Path, new WebImageOptions { MaxDimension = 256, MaxSourcePixels = 4_000_000 });
        server.Map("/ava.png", HttpRoute.Png(Png(40, 30)));
    }

    public void Dispose()
    {
        loader.Dispose();
        http.Dispose();
        server.Dispose();
        cache.Dispose();
        foreach (var r in delivered)
            r.Image?.Dispose();
    }

    [Fact]
    public void A_loaded_image_arrives_in_the_pump_and_is_cached_under_the_url_hash()
    {
        var url = server.Url("ava.png");
        var handle = loader.Load(url, cacheOn: true, Life, ownerAlive: null, delivered.Add);
        Assert.Empty(delivered);

        PumpUntil(handle);

        var r = Assert.Single(delivered);
        Assert.True(r.Succeeded);
        Assert.False(r.FromCache);
        Assert.Equal((40, 30), (r.Image!.Width, r.Image.Height));
        var name = Assert.Single(cache.Files());
        Assert.Equal(WebImageLoader.CacheFileName(url), name);
        Assert.Matches("^[0-9a-f]{64}$", name);
    }

    [Fact]
    public void A_fresh_entry_is_read_from_disk_and_an_expired_one_fetched_again()
    {
        var url = server.Url("ava.png");
        PumpUntil(loader.Load(url, true, Life, ownerAlive: null, delivered.Add));

        clock.Advance(Life - 1);
        PumpUntil(loader.Load(url, true, Life, ownerAlive: null, delivered.Add));
        Assert.True(delivered[^1].FromCache);
        Assert.Equal(1, server.CountRequests("/ava.png"));

        clock.Advance(1);
        PumpUntil(loader.Load(url, true, Life, ownerAlive: null, delivered.Add));
        Assert.False(delivered[^1].FromCache);
        Assert.Equal(2, server.CountRequests("/ava.png"));
        Assert.All(delivered, r => Assert.True(r.Succeeded));
    }

    [Fact]
    public void Without_cache_every_load_fetches_and_nothing_is_stored()
    {
        var url = server.Url("ava.png");
        PumpUntil(loader.Load(url, false, Life, ownerAlive: null, delivered.Add));
        PumpUntil(loader.Load(url, false, Life, ownerAlive: null, delivered.Add));

        Assert.Equal(2, server.CountRequests("/ava.png"));
        Assert.Empty(cache.Files());
    }

    [Theory]
    [InlineData("Avatar/ava3")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.png")]
    [InlineData("")]
    public void A_non_web_address_fails_at_once_without_fetching(string url)
    {
        var handle = loader.Load(url, true, Life, ownerAlive: null, delivered.Add);
        Assert.Empty(delivered);

        loader.Pump();

        Assert.True(handle.IsDone);
        Assert.Equal(WebImageFailure.InvalidUrl, Assert.Single(delivered).Failure);
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("/missing.png", WebImageFailure.HttpStatus)]
    [InlineData("/page.html", WebImageFailure.NotAnImage)]
    [InlineData("/reset.png", WebImageFailure.Network)]
    [InlineData("/huge.png", WebImageFailure.TooLarge)]
    [InlineData("/giant.png", WebImageFailure.TooLarge)]
    public void Failures_are_explicit_and_never_cached(string path, WebImageFailure failure)
    {
        server.Map("/page.html", HttpRoute.Text("<html>not a picture</html>", "image/png"));
        server.Map("/reset.png", HttpRoute.Reset());
        server.Map("/huge.png", HttpRoute.Oversize(10_000_000));
        server.Map("/giant.png", HttpRoute.Png(Png(2500, 2000)));

        PumpUntil(loader.Load(server.Url(path), true, Life, ownerAlive: null, delivered.Add));

        var r = Assert.Single(delivered);
        Assert.False(r.Succeeded);
        Assert.Null(r.Image);
        Assert.Equal(failure, r.Failure);
        Assert.Empty(cache.Files());
    }

    [Fact]
    public void A_hanging_server_fails_after_the_time_limit()
    {
        server.Map("/hang.png", HttpRoute.Hang());
        var handle = loader.Load(server.Url("hang.png"), true, Life, ownerAlive: null, delivered.Add);
        loader.Pump();
        Assert.Empty(delivered);

        clock.Advance(WebImageOptions.Default.TimeoutSeconds);
        PumpUntil(handle);

        Assert.Equal(WebImageFailure.Network, Assert.Single(delivered).Failure);
    }

    [Fact]
    public void Large_pictures_are_scaled_into_the_bounds()
    {
        server.Map("/banner.png", HttpRoute.Png(Png(1024, 300)));

        PumpUntil(loader.Load(server.Url("banner.png"), true, 91273, ownerAlive: null, delivered.Add));

        var image = Assert.Single(delivered).Image!;
        Assert.Equal((256, 75), (image.Width, image.Height));
    }

    [Fact]
    public void Loads_of_a_gone_owner_or_a_cancelled_handle_are_dropped()
    {
        var url = server.Url("ava.png");
        var alive = true;
        var dropped = loader.Load(url, true, Life, () => alive, delivered.Add);
        var cancelled = loader.Load(url, true, Life, ownerAlive: null, delivered.Add);
        var kept = loader.Load(url, true, Life, () => true, delivered.Add);

        alive = false;
        cancelled.Cancel();
        PumpUntil(kept);

        Assert.Single(delivered);
        Assert.True(dropped.IsDone && cancelled.IsDone && kept.IsDone);
        Assert.True(cancelled.IsCancelled);
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void In_the_frame_loop_a_destroyed_game_object_gets_no_callback()
    {
        var host = new HeadlessHost();
        using var engineHttp = new HttpService(host.Clock);
        using var engineLoader = new WebImageLoader(engineHttp, host.Clock, cache.Path);
        host.Engine.AddSystem(FrameStage.Update, engineHttp);
        host.Engine.AddSystem(FrameStage.Update, engineLoader);
        host.Engine.MakeCurrent();
        var gone = new GameObject("Avatar");
        var kept = new GameObject("Avatar");
        var url = server.Url("ava.png");
        engineLoader.Load(url, false, Life, gone, delivered.Add);
        var keptHandle = engineLoader.Load(url, false, Life, kept, delivered.Add);

        gone.Destroy();
        Wait.Until(() =>
        {
            host.Advance(0);
            return keptHandle.IsDone;
        });

        Assert.True(Assert.Single(delivered).Succeeded);
        Assert.Equal(0, engineLoader.PendingCount);
    }

    [Fact]
    public void A_throwing_callback_does_not_stop_the_others()
    {
        var url = server.Url("ava.png");
        var logged = new List<string>();
        using var logging = new WebImageLoader(http, clock, cache.Path, log: logged.Add);
        var first = logging.Load(url, false, Life, ownerAlive: null, r =>
        {
            r.Image?.Dispose();
            throw new InvalidOperationException("boom");
        });
        var second = logging.Load(url, false, Life, ownerAlive: null, delivered.Add);

        // The two fetches may finish in either order: wait for both deliveries.
        while (!first.IsDone || !second.IsDone)
        {
            logging.Pump();
            Thread.Sleep(1);
        }

        Assert.Single(delivered);
        Assert.Contains(logged, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_cache_entry_is_fetched_again()
    {
        var url = server.Url("ava.png");
        Directory.CreateDirectory(cache.Path);
        File.WriteAllText(cache[WebImageLoader.CacheFileName(url)], "garbage");
        File.SetLastWriteTimeUtc(cache[WebImageLoader.CacheFileName(url)], clock.UtcNow.UtcDateTime);

        PumpUntil(loader.Load(url, true, Life, ownerAlive: null, delivered.Add));

        Assert.True(Assert.Single(delivered).Succeeded);
        Assert.Equal(1, server.CountRequests("/ava.png"));
    }

    [Fact]
    public void Clearing_the_cache_deletes_cache_files_only()
    {
        PumpUntil(loader.Load(server.Url("ava.png"), true, Life, ownerAlive: null, delivered.Add));
        File.WriteAllText(cache["keep.txt"], "not ours");

        loader.ClearCache();

        Assert.Equal(["keep.txt"], cache.Files());
    }

    private void PumpUntil(WebImageHandle handle)
    {
        Wait.Until(() =>
        {
            loader.Pump();
            return handle.IsDone;
        });
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(200, 30, 60));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
