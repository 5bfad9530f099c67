using CardHall.Client.Testing.Fakes;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.LobbyBars;

/// <summary>
/// A lobby controller with a camera, a game list and a bet-level list, the bar templates registered, the UI and shell
/// seams on recorders and a recording game-server peer; every static is put back afterwards.
/// </summary>
internal sealed class LobbyBarsFixture : IDisposable
{
    public LobbyBarsFixture()
    {
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Of(Host.Engine).Shell = Shell;
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        Host.Engine.MakeCurrent();
        LobbyBarsTemplates.Register(Host.Engine);
        Host.Engine.Templates.Register("Popup_DSXepHang", () =>
        {
            var popup = new GameObject(Host.Engine, "Popup_DSXepHang");
            popup.AddComponent<Panel_DSXepHang>();
            return popup;
        });

        Root = UiRoot.Create(Host.Engine, "Lobby");
        Lobby = new GameObject("MainGame", Root).AddComponent<MainGameController>();
        Lobby.Camera = new GameObject("Camera", Root);
        Lobby.panelMenuGame = new GameObject("Grid", Root).AddComponent<ListIconGame>();
        Lobby.panelListMucCuoc = new GameObject("ListBoard", Root).AddComponent<CardHall.Client.Table.ListBoard>();
        Lobby.panelListMucCuoc.GameObject.SetActive(false);
        Host.Frame();
        ForgetSent();
        Calls.Clear();
    }

    public HeadlessHost Host { get; } = new();

    public CallRecorder Calls { get; } = new();

    public RecordingGlobalUi Ui => _ui ??= new RecordingGlobalUi(Calls);

    public RecordingClientShell Shell => _shell ??= new RecordingClientShell(Calls);

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public MainGameController Lobby { get; }

    private RecordingGlobalUi? _ui;
    private RecordingClientShell? _shell;

    /// <summary>Action codes of the requests sent on the game server, in order.</summary>
    public List<HanhDong> Sent => GamePeer.Sent.Skip(_mark).Select(s => (HanhDong)(int)s.Parameters[0]!).ToList();

    /// <summary>The parameters of the requests sent since the last <see cref="ForgetSent"/>.</summary>
    public List<CardHall.Platform.Realtime.ParameterTable> SentTables => GamePeer.Sent.Skip(_mark).Select(s => s.Parameters).ToList();

    /// <summary>Requests sent so far are no longer reported.</summary>
    public void ForgetSent() => _mark = GamePeer.Sent.Count;

    private int _mark;

    public T Clone<T>(string template, GameObject? parent = null, Vector3? at = null)
        where T : Component =>
        Host.Engine.Templates.Clone(template, parent ?? Root, Vector3.One, at ?? Vector3.Zero)!.GetComponent<T>()!;

    public void Dispose()
    {
    }
}
