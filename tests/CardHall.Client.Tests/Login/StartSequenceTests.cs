/*
 * Runs the start screen from its first request to the login scene, against a local HTTP server and
 * the headless host. Each test first arranges the routes, cached files or assets, then creates the
 * panel, steps it to its end and looks at the table, the pack folder and the current scene. The
 * text stored under "guest" tells which pack was installed, since the downloaded, cached and
 * built-in packs each give it a different value. Arrangements must come before StartScreen,
 * because the panel begins its work from there.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Testing.Fakes;
using CardHall.LocalHall.Http;

namespace CardHall.Client.Tests.Login;

public sealed class StartSequenceTests : StartFixture
{
    [Fact]
    public void A_new_pack_is_downloaded_cached_and_installed_then_the_login_screen_loads()
    {
        LanguagePackRoutes.MapAll(Server, "pack-1.bin", Pack(DownloadedCsv));

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal(StartStage.Done, panel.Stage);
        Assert.Equal("Downloaded play", Table.Get("guest"));
        Assert.True(File.Exists(Path.Combine(PackFolder, "pack-1.bin")));
        Assert.Equal(LoginScenes.Scene_Login, Host.Engine.Scenes.CurrentSceneName);
        Assert.Equal(3, LoginItemsBuilt);
        // Inactive objects are included, so a start view that was merely hidden would fail here.
        Assert.Null(Host.Engine.Find(StartView.RootName, includeInactive: true));
        Assert.Equal(100, panel._loadFloatProgress);
    }

    [Fact]
    public void Both_requests_carry_the_same_stamp_of_the_start()
    {
        LanguagePackRoutes.MapAll(Server, "pack-1.bin", Pack(DownloadedCsv));

        var panel = StartScreen();
        RunToEnd(panel);

        // The clock is read after the run, while the stamp dates from the start. It may therefore
        // lie a few seconds behind this value, but never ahead of it.
        var expected = Host.Clock.UtcNow.ToUnixTimeSeconds();
        var requests = Server.Requests;
        Assert.Equal(["/getlangdolvik.aspx", "/packs/pack-1.bin"], requests.Select(r => r.Path));
        Assert.All(requests, r => Assert.Equal(panel.Stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), r.QueryValue("t")));
        Assert.InRange(panel.Stamp, expected - 10, expected);
        Assert.Equal(Server.Url("getlangdolvik.aspx"), panel.urlJson);
    }

    [Fact]
    public void A_cached_pack_is_used_without_a_download()
    {
        // The server offers the same file name with other content, so the zero download count
        // below shows that the cache was preferred, not that nothing was on offer.
        LanguagePackRoutes.MapAll(Server, "pack-1.bin", Pack(DownloadedCsv));
        Directory.CreateDirectory(PackFolder);
        File.WriteAllBytes(Path.Combine(PackFolder, "pack-1.bin"), Pack("Key,English\nguest,Cached play\n"));

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Cached play", Table.Get("guest"));
        Assert.Equal(0, Server.CountRequests("/packs/pack-1.bin"));
        Assert.Equal(LoginScenes.Scene_Login, Host.Engine.Scenes.CurrentSceneName);
    }

    [Fact]
    public void A_new_file_name_downloads_again_and_keeps_the_old_file()
    {
        // The file name decides whether a cached pack counts: pack-1.bin is present and readable,
        // yet a descriptor naming pack-2.bin still leads to a download.
        Directory.CreateDirectory(PackFolder);
        File.WriteAllBytes(Path.Combine(PackFolder, "pack-1.bin"), Pack("Key,English\nguest,Old play\n"));
        LanguagePackRoutes.MapAll(Server, "pack-2.bin", Pack(DownloadedCsv));

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Downloaded play", Table.Get("guest"));
        Assert.True(File.Exists(Path.Combine(PackFolder, "pack-1.bin")));
        Assert.True(File.Exists(Path.Combine(PackFolder, "pack-2.bin")));
    }

    [Fact]
    public void The_download_shows_its_progress_every_tenth_of_a_second()
    {
        // The long extra row makes the body several thousand bytes, so that half of it is a
        // sizeable part to stall on.
        var body = Pack(DownloadedCsv + new string('x', 4000) + ",y\n");
        LanguagePackRoutes.MapDescriptor(Server, "pack-1.bin");
        var half = body.Length / 2;
        var route = Server.Map(LanguagePackRoutes.PackFolder + "pack-1.bin", HttpRoute.Stalled(body, half));

        var panel = StartScreen();
        // The step limit turns a panel that never reaches the download into a failed assertion
        // instead of an endless loop.
        for (var i = 0; i < 100 && panel.Stage != StartStage.DownloadingPack; i++)
            Step(panel);
        Assert.Equal(StartStage.DownloadingPack, panel.Stage);
        // Bytes arrive in real time while the host clock stands still. Waiting for them first
        // ensures that the single poll period advanced next sees exactly half the body.
        Assert.True(SpinUntil(() => panel.CurrentRequest is { } r && r.BytesReceived >= half), "no bytes arrived");
        Host.Advance(PanelConnection.DownloadPollSeconds);

        // The percentage is cut, not rounded. A body of 4097 bytes gives half = 2048 and a ratio
        // of 0.49988, so the label reads 49%; an even length gives 50%.
        var expected = (int)Math.Truncate((float)half / body.Length * 100);
        Assert.Equal(expected + "%", panel.lblphantram!.Text);
        Assert.Equal((float)half / body.Length, panel.progresbar!.Value, 3);

        // Lets the server send the rest; until then the download cannot finish and RunToEnd would
        // have nothing to reach.
        route.Gate.SetResult();
        RunToEnd(panel);
        Assert.Equal("Downloaded play", Table.Get("guest"));
    }

    [Theory]
    [InlineData("status")]
    [InlineData("reset")]
    public void A_descriptor_that_fails_installs_the_built_in_pack(string failure)
    {
        // Covers both ways to fail: an answer with an error status, and a connection that breaks
        // without an answer.
        Server.Map(LanguagePackRoutes.DescriptorPath, failure == "status" ? HttpRoute.WithStatus(404) : HttpRoute.Reset());

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.Equal(LoginScenes.Scene_Login, Host.Engine.Scenes.CurrentSceneName);
    }

    [Theory]
    [InlineData("status")]
    [InlineData("reset")]
    [InlineData("truncated")]
    public void A_pack_download_that_fails_leaves_no_file_and_installs_the_built_in_pack(string failure)
    {
        // The descriptor succeeds here, so the failure falls on the pack request alone. The
        // truncated case delivers half the body, which is the one that could leave a partial file
        // behind.
        LanguagePackRoutes.MapDescriptor(Server, "pack-1.bin");
        var body = Pack(DownloadedCsv);
        Server.Map(LanguagePackRoutes.PackFolder + "pack-1.bin", failure switch
        {
            "status" => HttpRoute.WithStatus(500),
            "reset" => HttpRoute.Reset(),
            _ => HttpRoute.Truncated(body, body.Length / 2),
        });

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        // The folder need not exist after a failure; a missing folder and an empty one both count
        // as leaving nothing.
        Assert.Empty(Directory.Exists(PackFolder) ? Directory.GetFiles(PackFolder) : []);
        Assert.Equal(LoginScenes.Scene_Login, Host.Engine.Scenes.CurrentSceneName);
    }

    /// <summary>
    /// Only the first body is not JSON at all; the others parse, so a successful parse is not
    /// enough to be accepted. The single recorded request is the descriptor's, which proves that no
    /// pack was asked for.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"version\":1,\"urldownload\":\"x\",\"filedownload\":\"y\"}")]
    public void A_descriptor_that_is_not_one_installs_the_built_in_pack(string body)
    {
        Server.Map(LanguagePackRoutes.DescriptorPath, HttpRoute.Json(body));

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.Single(Server.Requests);
    }

    /// <summary>
    /// The name becomes part of a local path and of a URL. The cases cover an empty name, dot
    /// names, separators, absolute paths, a space, a percent escape and a letter outside ASCII;
    /// each must be refused before a second request or a file is made.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.bin")]
    [InlineData("sub/pack.bin")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\pack.bin")]
    [InlineData("pack bin")]
    [InlineData("pack%2F..")]
    [InlineData("paquete-ñ.bin")]
    public void Refused_file_names_download_nothing(string fileName)
    {
        LanguagePackRoutes.MapDescriptor(Server, fileName);

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.Single(Server.Requests);
        Assert.False(Directory.Exists(PackFolder) && Directory.EnumerateFileSystemEntries(PackFolder).Any());
    }

    /// <summary>
    /// The file name is acceptable in these cases, so the refusal can only come from the prefix.
    /// </summary>
    [Theory]
    [InlineData("file:///tmp/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("")]
    public void Download_prefixes_other_than_http_are_refused(string prefix)
    {
        LanguagePackRoutes.MapDescriptor(Server, "pack-1.bin", prefix);

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.Single(Server.Requests);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("partial block")]
    [InlineData("other key")]
    [InlineData("bad header")]
    public void An_unusable_cached_pack_is_removed_and_the_built_in_pack_installed(string kind)
    {
        // Only the descriptor is mapped, not the pack, so the test covers the fallback within the
        // same start: the bad file goes and the built-in pack takes over.
        LanguagePackRoutes.MapDescriptor(Server, "pack-1.bin");
        Directory.CreateDirectory(PackFolder);
        var file = Path.Combine(PackFolder, "pack-1.bin");
        // Each kind breaks a different step. Seven bytes are less than one 16-byte AES block, a
        // different key yields unusable plain text, and the last case decrypts properly but its
        // header has no language column.
        File.WriteAllBytes(file, kind switch
        {
            "empty" => [],
            "partial block" => new byte[7],
            "other key" => LanguagePackFixture.Encrypt(DownloadedCsv, "a-different-key-0123456789abcdef"),
            _ => Pack("OnlyOneColumn\nguest\n"),
        });

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.False(File.Exists(file));
        Assert.Equal(LoginScenes.Scene_Login, Host.Engine.Scenes.CurrentSceneName);
    }

    /// <summary>
    /// Removal matters because a cached file is used without a download: a bad pack left in place
    /// would be picked up again at the next start.
    /// </summary>
    [Fact]
    public void A_downloaded_pack_with_a_bad_header_is_removed()
    {
        LanguagePackRoutes.MapAll(Server, "pack-1.bin", Pack("OnlyOneColumn\nguest\n"));

        var panel = StartScreen();
        RunToEnd(panel);

        Assert.Equal("Built-in play", Table.Get("guest"));
        Assert.False(File.Exists(Path.Combine(PackFolder, "pack-1.bin")));
    }

    [Fact]
    public void Without_a_built_in_pack_the_start_screen_stays_with_the_maintenance_toast()
    {
        // The toast panel belongs to the global controller, which must exist before the start
        // fails for the message to have somewhere to appear.
        var global = GlobalController.Create(Host.Engine);
        Server.Map(LanguagePackRoutes.DescriptorPath, HttpRoute.WithStatus(404));
        // Replaces the fixture's assets before the panel is created. With the descriptor failing
        // as well, no source of texts remains.
        Assets = new CardHall.Testing.Fakes.FakeTextAssets();

        var panel = StartScreen();
        RunToEnd(panel);
        // A few more frames after the stop would expose a login load that was still queued.
        Host.Frames(5);

        Assert.Equal(StartStage.Stopped, panel.Stage);
        Assert.Equal(PanelConnection.MaintenanceText, global.panelPopupToast!.lblContent!.Text);
        Assert.True(global.panelPopupToast.GameObject.ActiveSelf);
        Assert.Equal(LoginScenes.Scene_Start, Host.Engine.Scenes.CurrentSceneName);
        Assert.NotNull(Host.Engine.Find(StartView.RootName));
        Assert.Equal(0, LoginItemsBuilt);
    }

    [Fact]
    public void The_login_load_shows_whole_percents_and_the_caption_of_the_installed_pack()
    {
        LanguagePackRoutes.MapAll(Server, "pack-1.bin", Pack(DownloadedCsv));
        var panel = StartScreen();
        var seen = new List<string>();
        for (var i = 0; i < 5000 && panel.Stage != StartStage.Done; i++)
        {
            Step(panel);
            // Records a caption only when it changes during the login load. Three items give 1/3
            // and 2/3, cut to 33 and 66; 100% is not recorded, because by then the stage is
            // already Done.
            if (panel.Stage == StartStage.LoadingLogin && (seen.Count == 0 || seen[^1] != panel.lblphantram!.Text))
                seen.Add(panel.lblphantram!.Text);
        }

        Assert.Equal("Fetching…", panel.lblTrangThai!.Text);
        Assert.Equal(["0%", "33%", "66%"], seen);
        Assert.Equal(100, panel._loadFloatProgress);
    }

    /// <summary>
    /// Uses wall-clock time, since the host clock does not move while sockets work. It returns
    /// false after ten seconds so that the caller can fail with its own message.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Yield();
        }

        return true;
    }
}
