/*
 * Runs pack downloads against a loopback HTTP server and checks what ends up in the content
 * folder. The constructor serves a good theme pack and the shared pack; a test then maps a route
 * again to make one response fail or stall. Finish pumps the HTTP service until the download is
 * done, because results are only handed over during Update. Stalled routes hold a transfer open at
 * a known byte count until their gate is set, which lets tests look at a download in mid-flight.
 */
using CardHall.Platform.Content;
using CardHall.Platform.Http;
using CardHall.Platform.Settings;
using CardHall.Platform.Tests.Http;
using CardHall.Testing.Content;
using CardHall.LocalHall.Http;

namespace CardHall.Platform.Tests.Content;

public sealed class PackDownloadTests : IDisposable
{
    private const string Theme = "gamethantai";
    private readonly LoopbackHttpServer _server = LoopbackHttpServer.Start();
    private readonly HttpService _http;
    private readonly PlaceholderPack _theme = PlaceholderPacks.Create(Theme);
    private readonly PlaceholderPack _common = PlaceholderPacks.Create(PackNames.Common);
    /// <summary>
    /// Not readonly because one case below swaps it for a fixture with a signing key. The HTTP
    /// service keeps the clock of the first fixture even then.
    /// </summary>
    private ContentFixture _f = new();

    public PackDownloadTests()
    {
        _http = new HttpService(_f.Host.Clock);
        Serve(_theme);
        Serve(_common);
    }

    /// <summary>
    /// The client goes before the server and the data folder, since its transfers read from the one
    /// and write into the other.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void A_theme_and_the_missing_shared_pack_come_in_one_batch_manifest_first()
    {
        var download = Downloader().StartWithDependencies(Theme);

        // Each manifest comes directly before its pack, so index 1 is the theme's archive. Later
        // tests rely on these positions.
        Assert.Equal(
            ["gamethantai.manifest", "gamethantai", "common.manifest", "common"],
            download.Requests.Select(r => Path.GetFileName(r.FilePath!)));
        // The order is that of the list, not of the transfers: all four requests are already
        // running.
        Assert.All(download.Requests, r => Assert.True(r.IsStarted));
        Finish(download);

        Assert.True(download.Succeeded, string.Join("; ", download.Results));
        Assert.True(_f.Store.IsInstalled(Theme));
        Assert.True(_f.Store.IsInstalled(PackNames.Common));
        Assert.Equal(["common", "common.manifest", "gamethantai", "gamethantai.manifest"], _f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.True(_f.Store.Load(Theme).Succeeded);
    }

    [Fact]
    public void With_the_shared_pack_installed_only_the_theme_is_fetched()
    {
        _f.Install(PackNames.Common);

        var download = Downloader().StartWithDependencies(Theme);
        Finish(download);

        Assert.Equal(2, download.Requests.Count);
        Assert.Equal([Theme], download.Results.Select(r => r.Name));
        // The shared pack's archive is not even asked for when a good copy is installed.
        Assert.Equal(0, _server.CountRequests("/content/common"));
    }

    [Theory]
    [InlineData("pack 404")]
    [InlineData("manifest 404")]
    [InlineData("pack 500")]
    [InlineData("pack reset")]
    [InlineData("pack truncated")]
    [InlineData("digest mismatch")]
    [InlineData("length mismatch")]
    [InlineData("manifest of another pack")]
    [InlineData("unsigned but a key is configured")]
    public void A_failed_pack_leaves_no_file_and_the_other_pack_still_installs(string how)
    {
        using var key = PackSigning.NewKey();
        if (how == "unsigned but a key is configured")
        {
            // The store needs a verifier from the start, so the fixture is replaced. The shared
            // pack is served again with a signature so that it still installs, while the theme
            // stays unsigned and must fail.
            _f.Dispose();
            _f = new ContentFixture(PackSignatureVerifier.FromPublicKey(PackSigning.PublicKeySetting(key)));
            Serve(PlaceholderPacks.Create(PackNames.Common, new PlaceholderPackOptions { SigningKey = key }));
        }
        // A pack of the same name with different contents; only its digest is used, as a
        // well-formed value that does not fit the served archive.
        var other = PlaceholderPacks.Create(Theme, new PlaceholderPackOptions { ExtraEntries = new Dictionary<string, byte[]> { ["data/x.txt"] = [1] } });
        switch (how)
        {
            case "pack 404":
                _server.Map("/content/gamethantai", HttpRoute.WithStatus(404));
                break;
            case "manifest 404":
                _server.Map("/content/gamethantai.manifest", HttpRoute.WithStatus(404));
                break;
            case "pack 500":
                _server.Map("/content/gamethantai", HttpRoute.WithStatus(500, "oops"));
                break;
            case "pack reset":
                _server.Map("/content/gamethantai", HttpRoute.Reset());
                break;
            case "pack truncated":
                _server.Map("/content/gamethantai", HttpRoute.Truncated(_theme.Bytes, _theme.Bytes.Length / 2));
                break;
            case "digest mismatch":
                _server.Map("/content/gamethantai.manifest", HttpRoute.Json(System.Text.Encoding.UTF8.GetString((_theme.Manifest with { Sha256 = other.Manifest.Sha256 }).ToJson())));
                break;
            case "length mismatch":
                // One byte more than the manifest states, with the manifest itself left correct.
                _server.Map("/content/gamethantai", HttpRoute.Bytes([.. _theme.Bytes, 0]));
                break;
            case "manifest of another pack":
                _server.Map("/content/gamethantai.manifest", HttpRoute.Bytes((_theme.Manifest with { Name = "gamehoaqua" }).ToJson()));
                break;
        }

        var download = Downloader().StartWithDependencies(Theme);
        Finish(download);

        var result = download.Results.Single(r => r.Name == Theme);
        Assert.False(result.Installed);
        Assert.NotNull(result.Error);
        // Packs of one batch succeed or fail separately: the shared pack installs whatever
        // happened to the theme.
        Assert.True(download.Results.Single(r => r.Name == PackNames.Common).Installed);
        Assert.Equal(["common", "common.manifest"], _f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.False(_f.Store.IsInstalled(Theme));
    }

    [Fact]
    public void A_failed_update_keeps_the_pack_already_installed()
    {
        _f.Install(Theme);
        _f.Install(PackNames.Common);
        _server.Map("/content/gamethantai", HttpRoute.Truncated(_theme.Bytes, 100));

        // Start fetches just the names given, without adding dependencies.
        var download = Downloader().Start([Theme]);
        Finish(download);

        Assert.False(download.Succeeded);
        // The broken transfer must not touch the installed files, which still pass the full check.
        Assert.True(_f.Store.IsInstalled(Theme));
    }

    [Fact]
    public void Progress_follows_the_first_unfinished_request_of_the_batch()
    {
        var half = _theme.Bytes.Length / 2;
        var stalled = _server.Map("/content/gamethantai", HttpRoute.Stalled(_theme.Bytes, half));

        var download = Downloader().StartWithDependencies(Theme);
        var requests = download.Requests;
        // This wait never calls Update, so the byte counts and IsDone of the requests advance
        // without it.
        Wait.Until(() => requests[1].BytesReceived == half && requests[0].IsDone && requests[2].IsDone && requests[3].IsDone);

        Assert.Equal(1, download.CurrentIndex);
        // Progress is the share of the current request, not of the batch: about 0.5 here, although
        // three of the four requests are finished.
        Assert.Equal((float)half / _theme.Bytes.Length, download.Progress);
        Assert.False(download.IsDone);

        // Lets the server send the second half; until then Finish would wait in vain.
        stalled.Gate.TrySetResult();
        Finish(download);
        Assert.Equal(1f, download.Progress);
        Assert.True(download.Succeeded);
    }

    [Fact]
    public void One_download_per_destination_at_a_time()
    {
        var stalled = _server.Map("/content/common", HttpRoute.Stalled(_common.Bytes, 10));
        var downloader = Downloader();
        var first = downloader.Start([PackNames.Common]);
        Wait.Until(() => first.Requests[1].BytesReceived == 10);

        Assert.True(_f.Store.IsDownloading(PackNames.Common));
        // The first download still holds the shared pack, so the second reports it as busy and
        // makes no request for it, but carries on with the theme.
        var second = downloader.Start([PackNames.Common, Theme]);
        Finish(second);
        // Opened only after the second download has finished, so the two overlap for the whole of
        // its run.
        stalled.Gate.TrySetResult();
        Finish(first);

        Assert.Equal([Theme + ".manifest", Theme], second.Requests.Select(r => Path.GetFileName(r.FilePath!)));
        Assert.Equal(["common: already being downloaded", "gamethantai: installed"], second.Results.Select(r => r.ToString()));
        Assert.True(first.Succeeded, string.Join("; ", first.Results));
        Assert.True(_f.Store.IsInstalled(PackNames.Common));
        Assert.False(_f.Store.IsDownloading(PackNames.Common));
    }

    [Fact]
    public void An_aborted_download_keeps_nothing_and_frees_its_packs()
    {
        var stalled = _server.Map("/content/gamethantai", HttpRoute.Stalled(_theme.Bytes, 10));
        var download = Downloader().StartWithDependencies(Theme);
        // Makes sure the abort hits a transfer that has begun. Update has not been called yet, so
        // the shared pack is not installed even if all its bytes have arrived.
        Wait.Until(() => download.Requests[1].BytesReceived == 10);

        download.Abort();
        // Still needed after Abort, as the results and the release of the pack names are checked
        // only once the download reports done.
        Finish(download);
        stalled.Gate.TrySetResult();

        Assert.All(download.Results, r => Assert.False(r.Installed));
        Assert.Empty(_f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.False(_f.Store.IsDownloading(Theme));
        Assert.False(_f.Store.IsDownloading(PackNames.Common));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/content/")]
    [InlineData("content/")]
    [InlineData("file:///tmp/")]
    public void Only_absolute_web_addresses_serve_content(string? address)
    {
        // The settings route returns null for an unusable address, while the constructor throws.
        // Null is left out of the constructor check.
        Assert.Null(PackDownloader.FromSettings(_http, _f.Store, new DeploymentSettings { ContentBaseAddress = address }));
        if (address is not null)
            Assert.Throws<ArgumentException>(() => new PackDownloader(_http, _f.Store, address));
    }

    [Fact]
    public void Names_outside_the_table_are_not_fetched()
    {
        Assert.Throws<ArgumentException>(() => Downloader().Start(["../secrets"]));
        // The name is refused before anything is sent, so the server has seen no request.
        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// Built on each call from the current _f, so it uses the right store after the fixture has
    /// been replaced.
    /// </summary>
    private PackDownloader Downloader() => new(_http, _f.Store, _server.Url("content/"));

    /// <summary>
    /// Mapping a path again replaces its route, which is how the tests override these good
    /// responses.
    /// </summary>
    private void Serve(PlaceholderPack pack)
    {
        _server.Map("/content/" + pack.Name, HttpRoute.Bytes(pack.Bytes));
        _server.Map("/content/" + PackNames.ManifestFileName(pack.Name), HttpRoute.Json(System.Text.Encoding.UTF8.GetString(pack.ManifestBytes)));
    }

    private string[] StagedFiles()
    {
        // The staging folder may not exist, which counts as holding no files.
        var folder = Path.Combine(_f.Store.Folder, PackDownloader.StagingFolderName);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    /// <summary>
    /// Calls Update in a loop because the download cannot complete without it. Afterwards it waits
    /// for each request's own task, so no transfer is still busy with a file when the test inspects
    /// the folders.
    /// </summary>
    private void Finish(PackDownload download)
    {
        Wait.Until(() =>
        {
            _http.Update();
            return download.IsDone;
        });
        foreach (var r in download.Requests)
            Wait.Settled(r.Completion);
    }
}
