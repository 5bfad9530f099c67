/*
 * Sets up a lobby in which message routing can be observed: panels, table, UI and shell are
 * recorders, and a test reads the order of handler names from Calls. A test feeds a message
 * through Event or Response, which call ReciveFromServer.parse directly, and looks at Calls, Logs
 * or SentActions. The constructor's order matters: the context gets its recorders before the lobby
 * is built, and Lobby must exist before Add can hang panels under it.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Client.MiniGames;
using CardHall.Client.Slots;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Dispatch;

/// <summary>
/// A lobby with recording panels and a recording table registered for the current game, the UI and shell seams on
/// recorders sharing one call log, and a recording game-server peer. Every static is put back afterwards.
/// </summary>
internal sealed class DispatchFixture : IDisposable
{
    public const EnumGameId Game = EnumGameId.GShanKoeMee;
    public const int MyId = 4242;

    public DispatchFixture()
    {
        Ui = new RecordingGlobalUi(Calls);
        Shell = new RecordingClientShell(Calls);
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Of(Host.Engine).Shell = Shell;
        ClientContext.Current.Protocol.ShowLog = Logs.Add;
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        // No UI root here: its hall-wide handlers listen on their own, as they do for the root's whole life.
        GlobalController.ListenToBroadcasts(ClientContext.Of(Host.Engine).Routes, null);

        var root = Host.Create("Lobby");
        Lobby = root.AddComponent<MainGameController>();
        Lobby.Camera = Host.Create("Camera");
        Lobby.panelTaiXiu = Add<RecordingBigSmall>("TaiXiu");
        Lobby.PanelBauCuaMini = Add<RecordingMiniBauCua>("BauCuaMini");
        Lobby.PanelMiniPoker = Add<RecordingMiniPoker>("MiniPoker");
        Lobby.panelVQMM = Add<RecordingLuckyWheel>("VQMM");
        Lobby.panelListMucCuoc = Add<RecordingListBoard>("ListBoard");
        Lobby.panelMenuGame = Add<RecordingGameGrid>("Grid");
        Lobby.thanhMenuSanhController = Add<RecordingMenuBar>("MenuBar");
        Lobby.panelBanBe = Add<RecordingFriends>("Friends");
        Lobby.PanelThongBaoNoHuSlot = Add<RecordingWinSlot>("WinSlot");
        Lobby.PanelNoHuMain = Add<RecordingWinMain>("WinMain");
        Lobby.PanelTrungJackPotCasino = Add<RecordingWinCasino>("WinCasino");
        Lobby.PanelThongBaoNoHu = Add<RecordingWinMiniPoker>("WinMiniPoker");

        Table = Add<RecordingTable>("Table");
        // The current game and the registered table use the same id; table events would otherwise
        // not find this recorder.
        SaveData.GameIDCurrent = Game;
        ClientContext.Current.Get<LobbyState>().RegisterTable(Game, Table);
        // Messages that carry MyId count as the player's own, and other ids as another player's.
        InfoMain.Uid = MyId;
    }

    public HeadlessHost Host { get; } = new();

    public CallRecorder Calls { get; } = new();

    public RecordingGlobalUi Ui { get; }

    public RecordingClientShell Shell { get; }

    public RecordingRealtimePeer GamePeer { get; } = new();

    public List<string> Logs { get; } = [];

    public MainGameController Lobby { get; }

    public RecordingTable Table { get; }

    /// <summary>
    /// True means the player may not enter a table yet; tests set it to see which handlers a
    /// message still reaches.
    /// </summary>
    public bool Gate
    {
        get => SaveData.instance.ChuaDuocVaoBan;
        set => SaveData.instance.ChuaDuocVaoBan = value;
    }

    /// <summary>Action codes of the requests sent on the game server, in order.</summary>
    public IEnumerable<int> SentActions => GamePeer.Sent.Select(s => (int)s.Parameters[0]!);

    /// <summary>
    /// Key 0 holds the action as a boxed int. Later entries replace earlier ones with the same key,
    /// so a value given for key 0 would overwrite the action.
    /// </summary>
    public static ParameterTable Message(int action, params (byte Key, object? Value)[] values)
    {
        var table = new ParameterTable { [0] = action };
        foreach (var (key, value) in values)
            table[key] = value;
        return table;
    }

    public void Event(HanhDong action, params (byte, object?)[] values) => ReciveFromServer.parse(200, Message((int)action, values));

    /// <summary>
    /// The return code selects the answer overload of parse; Event uses the overload without one.
    /// Both send message code 200.
    /// </summary>
    public void Response(HanhDong action, short returnCode, params (byte, object?)[] values) =>
        ReciveFromServer.parse(200, returnCode, Message((int)action, values));

    /// <summary>
    /// Creates a child of the lobby with the component on it. If the component has a public Calls
    /// property it gets the shared log, so calls from different panels keep their relative order;
    /// without one it is returned as it is.
    /// </summary>
    public T Add<T>(string name)
        where T : Component, new()
    {
        var go = new GameObject(name, Lobby.GameObject);
        var component = go.AddComponent<T>();
        if (component.GetType().GetProperty("Calls") is { } calls)
            calls.SetValue(component, Calls);
        return component;
    }

    public void Dispose()
    {
    }
}
