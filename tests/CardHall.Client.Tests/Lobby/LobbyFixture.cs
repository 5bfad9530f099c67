using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.LobbyTests;

/// <summary>
/// The real lobby screen built headless on clean statics, the UI seam on a recorder and the game-server peer on a
/// recording peer; every static is put back afterwards. Set the login state before <see cref="Build"/>.
/// </summary>
internal sealed class LobbyFixture : IDisposable
{
    public LobbyFixture()
    {
        Ui = new RecordingGlobalUi(Calls);
        ClientContext.Of(Host.Engine).Ui = Ui;
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        Host.Engine.MakeCurrent();
    }

    public HeadlessHost Host { get; } = new();

    public CallRecorder Calls { get; } = new();

    public RecordingGlobalUi Ui { get; }

    public RecordingRealtimePeer GamePeer { get; } = new();

    public LobbySlots? Slots { get; private set; }

    public MainGameController Lobby => Slots!.Lobby;

    public ListIconGame Grid => Lobby.panelMenuGame!;

    public static SaveData Save => SaveData.instance;

    /// <summary>Action codes of the requests sent, in order.</summary>
    public List<int> SentActions => [.. GamePeer.Sent.Select(static s => (int)s.Parameters[0]!)];

    public IEnumerable<ParameterTable> Sent(HanhDong action) => GamePeer.Sent.Select(static s => s.Parameters).Where(p => (int)p[0]! == (int)action);

    public LobbySlots Build()
    {
        Slots = LobbyScene.Build(Host.Engine);
        Host.Frame();
        return Slots;
    }

    /// <summary>The game list as the login state keeps it.</summary>
    public static void GameList(params EnumGameId[] ids) =>
        Save.DSGameData = new ClassLuuDSGame
        {
            ListIDGame = ids,
            ListTrangThaiGame = [.. ids.Select(static _ => TrangThaiGame.Mo)],
            ListURL = [.. ids.Select(static _ => string.Empty)],
            TrangThaiMoi = [.. ids.Select(static _ => IconGame.None)],
        };

    /// <summary>The grid's cells by template name, in order.</summary>
    public List<string> Cells()
    {
        var grid = Grid.ListGameGrid!;
        return [.. Enumerable.Range(0, grid.ChildCount).Select(i => grid.GetChild(i).Name)];
    }

    public void Response(HanhDong action, short returnCode, params (byte Key, object? Value)[] values)
    {
        var table = new ParameterTable { [0] = (int)action };
        foreach (var (key, value) in values)
            table[key] = value;
        ReciveFromServer.parse(200, returnCode, table);
    }

    public void Dispose()
    {
    }
}
