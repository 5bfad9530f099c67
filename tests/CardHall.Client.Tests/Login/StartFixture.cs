using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Http;
using CardHall.Platform.Localization;
using CardHall.Platform.Settings;
using CardHall.Platform.Storage;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;
using CardHall.LocalHall.Http;

namespace CardHall.Client.Tests.Login;

/// <summary>
/// The start screen on the manual clock against the loopback HTTP server, with a temporary data folder, a built-in
/// pack under the test key and a three-step login scene.
/// </summary>
public abstract class StartFixture : IDisposable
{
    public const string BuiltInCsv = "Key,English,Myanmar\nguest,Built-in play,Built-in play my\ndangtaidulieu,Loading data…,ဒေတာ ဖွင့်နေသည်…\n";
    public const string DownloadedCsv = "Key,English,Myanmar\nguest,Downloaded play,Downloaded play my\ndangtaidulieu,Fetching…,Fetching my\n";

    protected StartFixture()
    {
        SaveData.instance.UseStores(new MemoryPreferences(), new MemoryProtectedStore());
        Host = new HeadlessHost(startTime: 1_000);
        Host.Engine.MakeCurrent();
        Server = LoopbackHttpServer.Start();
        DataFolder = Directory.CreateTempSubdirectory("cardhall-start-").FullName;
        Http = new HttpService(Host.Clock);
        Assets = new FakeTextAssets().Add(ToolReplaceFont.LocalizationAsset, LanguagePackFixture.Encrypt(BuiltInCsv));
        Settings = new DeploymentSettings
        {
            LoginEndpoints = ["127.0.0.1:4530"],
            LanguageResourceHost = Server.BaseAddress.AbsoluteUri,
            PackCipherKey = LanguagePackFixture.TestKey,
            PackCipherIv = Convert.ToBase64String(LanguagePackFixture.TestIv),
        };
    }

    protected HeadlessHost Host { get; }

    protected LoopbackHttpServer Server { get; }

    protected string DataFolder { get; }

    protected HttpService Http { get; }

    protected FakeTextAssets Assets { get; set; }

    protected DeploymentSettings Settings { get; set; }

    protected LocalizationTable Table { get; } = new();

    protected string PackFolder => ConfigAssetUrl.PackFolder(DataFolder);

    protected int LoginItemsBuilt { get; private set; }

    /// <summary>Registers the scenes, loads the start screen and returns its component once it exists.</summary>
    protected PanelConnection StartScreen()
    {
        var services = new StartServices(Http, Settings, Table, Assets, DataFolder);
        LoginScenes.Register(Host.Engine, services, builder =>
        {
            for (var i = 0; i < 3; i++)
                builder.Add(() => { LoginItemsBuilt++; new GameObject(Host.Engine, "LoginPart" + LoginItemsBuilt.ToString(System.Globalization.CultureInfo.InvariantCulture)); });
        });
        Host.Engine.Scenes.LoadSceneAsync(LoginScenes.Scene_Start);
        Assert.True(Host.RunUntil(() => Host.Engine.Find(StartView.RootName) is not null, 1));
        return Host.Engine.Find(StartView.RootName)!.GetComponent<PanelConnection>()!;
    }

    /// <summary>
    /// Steps the clock until the screen reaches a final stage; while a request is in flight it first waits (real
    /// time, bounded) for the answer, so the manual clock never outruns the socket.
    /// </summary>
    protected static void RunToEnd(HeadlessHost host, PanelConnection panel)
    {
        for (var i = 0; i < 5000 && panel.Stage is not (StartStage.Done or StartStage.Stopped); i++)
            Step(host, panel);

        Assert.True(panel.Stage is StartStage.Done or StartStage.Stopped, $"stuck at {panel.Stage}");
    }

    protected void RunToEnd(PanelConnection panel) => RunToEnd(Host, panel);

    /// <summary>One step of 0.05 s, after the request in flight (if any) has its answer.</summary>
    protected static void Step(HeadlessHost host, PanelConnection panel)
    {
        if (panel.CurrentRequest is { } request)
            Assert.True(request.Completion.Wait(TimeSpan.FromSeconds(10)), "the request did not finish");
        host.Advance(0.05);
    }

    protected void Step(PanelConnection panel) => Step(Host, panel);

    protected static byte[] Pack(string csv) => LanguagePackFixture.Encrypt(csv);

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
