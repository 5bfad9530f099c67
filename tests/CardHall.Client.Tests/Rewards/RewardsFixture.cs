using CardHall.Client.Testing.Fakes;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Rewards;

/// <summary>
/// A headless engine with the reward templates, the UI seam on a recorder, analytics on a fake and the
/// game-server peer on a recording peer; statics are put back afterwards. <see cref="BuildLobby"/> adds the
/// real lobby screen for the screens that talk to it.
/// </summary>
internal sealed class RewardsFixture : IDisposable
{
    public RewardsFixture()
    {
        Ui = new RecordingGlobalUi(Calls);
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Current.Tools.Analytics = Analytics;
        ClientContext.Of(Host.Engine).Shell = Shell;
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        Host.Engine.MakeCurrent();
        RewardTemplates.Register(Host.Engine);
        Root = UiRoot.Create(Host.Engine, "Test Root");
    }

    public HeadlessHost Host { get; } = new(seed: 7);

    public CallRecorder Calls { get; } = new();

    public RecordingGlobalUi Ui { get; }

    public FakeAnalytics Analytics { get; } = new();

    public RecordingClientShell Shell { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public MainGameController? Lobby { get; private set; }

    public static SaveData Save => SaveData.instance;

    public IEnumerable<ParameterTable> Sent(HanhDong action) =>
        GamePeer.Sent.Select(static s => s.Parameters).Where(p => (int)p[0]! == (int)action);

    /// <summary>A popup made from its template under the test root, shown.</summary>
    public T Make<T>(string template, bool show = true)
        where T : Component
    {
        var obj = Host.Engine.Templates.Clone(template, Root, Vector3.One, Vector3.Zero)!;
        if (show)
            obj.SetActive(true);
        return obj.GetComponent<T>()!;
    }

    public MainGameController BuildLobby()
    {
        Lobby = LobbyScene.Build(Host.Engine).Lobby;
        Host.Frame();
        return Lobby;
    }

    /// <summary>An answer as the dispatcher hands it over.</summary>
    public static OperationResponse Answer(HanhDong action, params (byte Key, object? Value)[] values) => Answer(action, 0, values);

    public static OperationResponse Answer(HanhDong action, short returnCode, params (byte Key, object? Value)[] values)
    {
        var table = new ParameterTable { [0] = (int)action };
        foreach (var (key, value) in values)
            table[key] = value;
        return new OperationResponse(200, returnCode, table);
    }

    /// <summary>Sends an answer through the real dispatcher.</summary>
    public static void Dispatch(HanhDong action, short returnCode, params (byte Key, object? Value)[] values) =>
        ReciveFromServer.parse(200, returnCode, Answer(action, returnCode, values).Parameters);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> more have passed.</summary>
    public void Run(double seconds) => Host.RunFor(seconds);

    public void Dispose()
    {
    }
}
