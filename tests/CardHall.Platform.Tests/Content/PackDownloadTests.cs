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
    private readonly LoopbackHttpServer server = LoopbackHttpServer.Start();
    private readonly HttpService http;
    private readonly PlaceholderPack theme = PlaceholderPacks.Create(Theme);
    private readonly PlaceholderPack common = PlaceholderPacks.Create(PackNames.Common);
    private ContentFixture f = new();

    public PackDownloadTests()
    {
        http = new HttpService(f.Host.Clock);
        Serve(theme);
        Serve(common);
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        f.Dispose();
    }

    [Fact]
    public void A_theme_and_the_missing_shared_pack_come_in_one_batch_manifest_first()
    {
        var download = Downloader().StartWithDependencies(Theme);

        Assert.Equal(
            ["gamethantai.manifest", "gamethantai", "common.manifest", "common"],
            download.Requests.Select(r => Path.GetFileName(r.FilePath!)));
        Assert.All(download.Requests, r => Assert.True(r.IsStarted));
        Finish(download);

        Assert.True(download.Succeeded, string.Join("; ", download.Results));
        Assert.True(f.Store.IsInstalled(Theme));
        Assert.True(f.Store.IsInstalled(PackNames.Common));
        Assert.Equal(["common", "common.manifest", "gamethantai", "gamethantai.manifest"], f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.True(f.Store.Load(Theme).Succeeded);
    }

    [Fact]
    public void With_the_shared_pack_installed_only_the_theme_is_fetched()
    {
        f.Install(PackNames.Common);

        var download = Downloader().StartWithDependencies(Theme);
        Finish(download);

        Assert.Equal(2, download.Requests.Count);
        Assert.Equal([Theme], download.Results.Select(r => r.Name));
        Assert.Equal(0, server.CountRequests("/content/common"));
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
            f.Dispose();
            f = new ContentFixture(PackSignatureVerifier.FromPublicKey(PackSigning.PublicKeySetting(key)));
            Serve(PlaceholderPacks.Create(PackNames.Common, new PlaceholderPackOptions { SigningKey = key }));
        }
        var other = PlaceholderPacks.Create(Theme, new PlaceholderPackOptions { ExtraEntries = new Dictionary<string, byte[]> { ["data/x.txt"] = [1] } });
        switch (how)
        {
            case "pack 404":
                server.Map("/content/gamethantai", HttpRoute.WithStatus(404));
                break;
            case "manifest 404":
                server.Map("/content/gamethantai.manifest", HttpRoute.WithStatus(404));
                break;
            case "pack 500":
                server.Map("/content/gamethantai", HttpRoute.WithStatus(500, "oops"));
                break;
            case "pack reset":
                server.Map("/content/gamethantai", HttpRoute.Reset());
                break;
            case "pack truncated":
                server.Map("/content/gamethantai", HttpRoute.Truncated(theme.Bytes, theme.Bytes.Length / 2));
                break;
            case "digest mismatch":
                server.Map("/content/gamethantai.manifest", HttpRoute.Json(System.Text.Encoding.UTF8.GetString((theme.Manifest with { Sha256 = other.Manifest.Sha256 }).ToJson())));
                break;
            case "length mismatch":
                server.Map("/content/gamethantai", HttpRoute.Bytes([.. theme.Bytes, 0]));
                break;
            case "manifest of another pack":
                server.Map("/content/gamethantai.manifest", HttpRoute.Bytes((theme.Manifest with { Name = "gamehoaqua" }).ToJson()));
                break;
        }

        var download = Downloader().StartWithDependencies(Theme);
        Finish(download);

        var result = download.Results.Single(r => r.Name == Theme);
        Assert.False(result.Installed);
        Assert.NotNull(result.Error);
        Assert.True(download.Results.Single(r => r.Name == PackNames.Common).Installed);
        Assert.Equal(["common", "common.manifest"], f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.False(f.Store.IsInstalled(Theme));
    }

    [Fact]
    public void A_failed_update_keeps_the_pack_already_installed()
    {
        f.Install(Theme);
        f.Install(PackNames.Common);
        server.Map("/content/gamethantai", HttpRoute.Truncated(theme.Bytes, 100));

        var download = Downloader().Start([Theme]);
        Finish(download);

        Assert.False(download.Succeeded);
        Assert.True(f.Store.IsInstalled(Theme));
    }

    [Fact]
    public void Progress_follows_the_first_unfinished_request_of_the_batch()
    {
        var half = theme.Bytes.Length / 2;
        var stalled = server.Map("/content/gamethantai", HttpRoute.Stalled(theme.Bytes, half));

        var download = Downloader().StartWithDependencies(Theme);
        var requests = download.Requests;
        Wait.Until(() => requests[1].BytesReceived == half && requests[0].IsDone && requests[2].IsDone && requests[3].IsDone);

        Assert.Equal(1, download.CurrentIndex);
        Assert.Equal((float)half / theme.Bytes.Length, download.Progress);
        Assert.False(download.IsDone);

        stalled.Gate.TrySetResult();
        Finish(download);
        Assert.Equal(1f, download.Progress);
        Assert.True(download.Succeeded);
    }

    [Fact]
    public void One_download_per_destination_at_a_time()
    {
        var stalled = server.Map("/content/common", HttpRoute.Stalled(common.Bytes, 10));
        var downloader = Downloader();
        var first = downloader.Start([PackNames.Common]);
        Wait.Until(() => first.Requests[1].BytesReceived == 10);

        Assert.True(f.Store.IsDownloading(PackNames.Common));
        var second = downloader.Start([PackNames.Common, Theme]);
        Finish(second);
        stalled.Gate.TrySetResult();
        Finish(first);

        Assert.Equal([Theme + ".manifest", Theme], second.Requests.Select(r => Path.GetFileName(r.FilePath!)));
        Assert.Equal(["common: already being downloaded", "gamethantai: installed"], second.Results.Select(r => r.ToString()));
        Assert.True(first.Succeeded, string.Join("; ", first.Results));
        Assert.True(f.Store.IsInstalled(PackNames.Common));
        Assert.False(f.Store.IsDownloading(PackNames.Common));
    }

    [Fact]
    public void An_aborted_download_keeps_nothing_and_frees_its_packs()
    {
        var stalled = server.Map("/content/gamethantai", HttpRoute.Stalled(theme.Bytes, 10));
        var download = Downloader().StartWithDependencies(Theme);
        Wait.Until(() => download.Requests[1].BytesReceived == 10);

        download.Abort();
        Finish(download);
        stalled.Gate.TrySetResult();

        Assert.All(download.Results, r => Assert.False(r.Installed));
        Assert.Empty(f.ContentFiles);
        Assert.Empty(StagedFiles());
        Assert.False(f.Store.IsDownloading(Theme));
        Assert.False(f.Store.IsDownloading(PackNames.Common));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/content/")]
    [InlineData("content/")]
    [InlineData("file:///tmp/")]
    public void Only_absolute_web_addresses_serve_content(string? address)
    {
        Assert.Null(PackDownloader.FromSettings(http, f.Store, new DeploymentSettings { ContentBaseAddress = address }));
        if (address is not null)
            Assert.Throws<ArgumentException>(() => new PackDownloader(http, f.Store, address));
    }

    [Fact]
    public void Names_outside_the_table_are_not_fetched()
    {
        Assert.Throws<ArgumentException>(() => Downloader().Start(["../secrets"]));
        Assert.Empty(server.Requests);
    }

    private PackDownloader Downloader() => new(http, f.Store, server.Url("content/"));

    private void Serve(PlaceholderPack pack)
    {
        server.Map("/content/" + pack.Name, HttpRoute.Bytes(pack.Bytes));
        server.Map("/content/" + PackNames.ManifestFileName(pack.Name), HttpRoute.Json(System.Text.Encoding.UTF8.GetString(pack.ManifestBytes)));
    }

    private string[] StagedFiles()
    {
        var folder = Path.Combine(f.Store.Folder, PackDownloader.StagingFolderName);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    private void Finish(PackDownload download)
    {
        Wait.Until(() =>
        {
            http.Update();
            return download.IsDone;
        });
        foreach (var r in download.Requests)
            Wait.Settled(r.Completion);
    }
}
