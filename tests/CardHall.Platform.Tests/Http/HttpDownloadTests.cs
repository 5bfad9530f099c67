/*
 * Runs downloads through HttpService against a loopback HTTP server and checks what is left on
 * disk after success, failure, refusal and batches. A test maps a route on _server, starts a
 * download into Folder and, unless it expects a refusal, waits for the end before it looks at the
 * files. Request timeouts follow the ManualClock, so they come only when a test advances it, while
 * the waits for socket work use real time. A stalled route sends the first part of its body and
 * holds the rest until its Gate is set, which lets a test look at a transfer midway.
 */
using CardHall.Platform.Http;
using CardHall.Platform.Timing;
using CardHall.Platform.Storage;
using CardHall.Platform.Tests.Storage;
using CardHall.LocalHall.Http;

namespace CardHall.Platform.Tests.Http;

public sealed class HttpDownloadTests : IDisposable
{
    private readonly LoopbackHttpServer _server = LoopbackHttpServer.Start();
    private readonly ManualClock _clock = new();
    private readonly TempFolder _temp = new();
    private readonly HttpService _http;

    public HttpDownloadTests() => _http = new HttpService(_clock);

    /// <summary>
    /// Nothing in the setup creates this folder, so a test can tell whether a download made it or,
    /// after a refusal, left it missing.
    /// </summary>
    private string Folder => Path.Combine(_temp.Path, "lang", "c4ca4238");

    public void Dispose()
    {
        // The service goes first, while the server it talks to and the folder it writes into still
        // exist.
        _http.Dispose();
        _server.Dispose();
        _temp.Dispose();
    }

    [Fact]
    public void A_success_stores_the_whole_file_in_a_created_folder()
    {
        // The cast wraps every 256 bytes, so the body counts 0 to 255 over and over and ends on
        // 223; a missing or shifted piece shows in the comparison.
        var body = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        _server.Map("/packs/vi_2.bin", HttpRoute.Bytes(body));

        var d = _http.Download(_server.Url("packs/vi_2.bin"), Folder, "vi_2.bin");
        Finish(d);

        Assert.Equal(HttpOutcome.Success, d.Outcome);
        Assert.Equal(Path.Combine(Folder, "vi_2.bin"), d.FilePath);
        Assert.Equal(body, File.ReadAllBytes(d.FilePath!));
        // The final name has to be the only one, so a temporary file left beside it fails the
        // test.
        Assert.Equal(["vi_2.bin"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("404")]
    [InlineData("500")]
    [InlineData("reset")]
    [InlineData("truncated")]
    [InlineData("oversize")]
    [InlineData("timeout")]
    [InlineData("abort")]
    [InlineData("dispose")]
    public void Any_end_but_success_leaves_no_file(string how)
    {
        // The oversize body comes without a declared length, so the cap can only be noticed from
        // the bytes that arrive. The three stop cases share the stalled route, which cannot finish
        // by itself while its Gate is closed.
        var route = _server.Map("/p", how switch
        {
            "404" => HttpRoute.WithStatus(404),
            "500" => HttpRoute.WithStatus(500, "oops"),
            "reset" => HttpRoute.Reset(),
            "truncated" => HttpRoute.Truncated(new byte[100_000], 30_000),
            "oversize" => HttpRoute.Oversize(3_000_000, declareLength: false),
            _ => HttpRoute.Stalled(new byte[100_000], 30_000),
        });

        // The stalled body of 100,000 bytes is well under the cap of 1,000,000, so in the stop
        // cases only the timeout, abort or dispose can end the transfer.
        var d = _http.Download(_server.Url("p"), Folder, "pack.bin", new HttpRequestLimits { MaxBytes = 1_000_000, TimeoutSeconds = 5 });
        if (how is "timeout" or "abort" or "dispose")
        {
            // The transfer is half written when it is stopped.
            Wait.Until(() => d.BytesReceived == 30_000);
            // A file must be on disk at this point; otherwise the empty folder at the end would
            // not prove that anything was deleted.
            Assert.NotEmpty(Directory.GetFiles(Folder));
            if (how == "timeout")
                _clock.Advance(5);
            else if (how == "abort")
                d.Abort();
            else
                d.Dispose();
        }
        Finish(d);
        route.Gate.TrySetResult();

        Assert.NotEqual(HttpOutcome.Success, d.Outcome);
        Assert.False(File.Exists(Path.Combine(Folder, "pack.bin")));
        // GetFiles throws on a missing folder, so a folder that was never created counts as empty
        // too.
        Assert.Empty(Directory.Exists(Folder) ? Directory.GetFiles(Folder) : []);
    }

    [Fact]
    public void Temp_files_left_by_a_crash_are_removed_by_the_next_download()
    {
        Directory.CreateDirectory(Folder);
        // The name comes from AtomicFile itself, so the leftover has the form that the cleanup
        // must recognise.
        var leftover = AtomicFile.NewTempPath(Path.Combine(Folder, "pack.bin"));
        File.WriteAllText(leftover, "half");
        _server.Map("/p", HttpRoute.Bytes([1, 2, 3]));

        Finish(_http.Download(_server.Url("p"), Folder, "pack.bin"));

        Assert.Equal(["pack.bin"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_download_keeps_an_older_complete_file()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "pack.bin"), "old");
        _server.Map("/p", HttpRoute.Truncated(new byte[1000], 10));

        var d = _http.Download(_server.Url("p"), Folder, "pack.bin");
        Finish(d);

        Assert.Equal(HttpOutcome.NetworkError, d.Outcome);
        Assert.Equal("old", File.ReadAllText(Path.Combine(Folder, "pack.bin")));
        // The old file must stand alone: the 10 bytes that arrived may not remain under another
        // name.
        Assert.Single(Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../escape.bin")]
    [InlineData("sub/pack.bin")]
    [InlineData("/tmp/pack.bin")]
    [InlineData("")]
    [InlineData("pack bin")]
    public void An_unsafe_name_is_refused_before_anything_is_sent(string name)
    {
        // The route would answer, so an empty request list shows that the name alone stopped the
        // download.
        _server.Map("/p", HttpRoute.Bytes([1, 2, 3]));

        var d = _http.Download(_server.Url("p"), Folder, name);

        // There is no wait here on purpose: a refused download has to be done when Download
        // returns.
        Assert.True(d.IsDone);
        Assert.Equal(HttpOutcome.Refused, d.Outcome);
        Assert.Null(d.FilePath);
        Assert.Empty(_server.Requests);
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void One_download_per_destination_at_a_time()
    {
        // The stall holds the first download open while the others are asked for.
        var route = _server.Map("/p", HttpRoute.Stalled(new byte[1000], 10));
        var first = _http.Download(_server.Url("p"), Folder, "pack.bin");

        var second = _http.Download(_server.Url("p"), Folder, "pack.bin");
        Assert.Equal(HttpOutcome.Refused, second.Outcome);
        // Same address and folder but another file name: the destination is what is locked, not
        // the address.
        var other = _http.Download(_server.Url("p"), Folder, "other.bin");
        Assert.False(other.IsDone);

        route.Gate.SetResult();
        Finish(first);
        Finish(other);
        // The name is free again once the first download has ended, and the Gate is already open,
        // so this one runs through.
        var third = _http.Download(_server.Url("p"), Folder, "pack.bin");
        Finish(third);
        Assert.Equal(HttpOutcome.Success, third.Outcome);
    }

    [Fact]
    public void A_batch_runs_four_at_a_time_and_shows_the_first_unfinished()
    {
        var routes = Enumerable.Range(0, 6).Select(i => _server.Map($"/f{i}", HttpRoute.Stalled(new byte[1000], 250))).ToArray();
        // Ten are asked for, but the batch holds the number to four.
        var batch = _http.DownloadBatch(Enumerable.Range(0, 6).Select(i => (_server.Url($"f{i}"), $"f{i}")), Folder, maxParallel: 10);

        Assert.Equal(4, batch.MaxParallel);
        Assert.Equal(4, batch.Requests.Count(r => r.IsStarted));
        Wait.Until(() => batch.Requests.Take(4).All(r => r.BytesReceived == 250));
        // This is the first unfinished file's own share, 250 of 1000 bytes; counted over all six
        // files it would be 1000 of 6000, about 0.17.
        Assert.Equal(0.25f, batch.Progress);

        routes[1].Gate.SetResult();
        Finish(batch.Requests[1]);
        // Poll lets a waiting file take the freed place. Finished files still count as started, so
        // four become five.
        batch.Poll();
        Assert.Equal(5, batch.Requests.Count(r => r.IsStarted));
        // File 1 is done, but file 0 is not, so the index stays; once file 0 ends it jumps past
        // file 1 to 2.
        Assert.Equal(0, batch.CurrentIndex);

        routes[0].Gate.SetResult();
        Finish(batch.Requests[0]);
        Assert.Equal(2, batch.CurrentIndex);

        // Gates 0 and 1 are already set, and SetResult would throw on them.
        foreach (var r in routes)
            r.Gate.TrySetResult();
        Wait.Until(() => batch.IsDone);
        Assert.Equal(1f, batch.Progress);
        Assert.All(batch.Requests, r => Assert.Equal(HttpOutcome.Success, r.Outcome));
        Assert.Equal(6, Directory.GetFiles(Folder).Length);
    }

    /// <summary>
    /// IsDone can turn true before the background work has ended, so Completion is awaited too
    /// before files are checked.
    /// </summary>
    private static void Finish(HttpOperation r)
    {
        Wait.Until(() => r.IsDone);
        Wait.Settled(r.Completion);
    }
}
