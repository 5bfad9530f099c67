/*
 * Builds a Shan Koe Mee table on a headless host and gives tests the means to drive it. The
 * constructor wires recording fakes into the client context and clones the banker or house
 * template. Tests then call Join with a JoinAnswer and feed further server messages made by Event
 * and Response directly to the table. What the table sends back lands in GamePeer and is read
 * through Sent. The user id and current game are static state, so the latest fixture built decides
 * them.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

/// <summary>A Shan Koe Mee table made from its real template on a headless host, with the lobby's chrome and a recording peer.</summary>
internal sealed class ShanFixture
{
    public const int MyId = 700;
    public const int Banker = 701;
    /// <summary>
    /// The banker 701 is one of these, so a full table is four seats: the own player and these
    /// three.
    /// </summary>
    public static readonly int[] Others = [701, 702, 703];

    public ShanFixture(EnumGameId game = EnumGameId.GShanKoeMee)
    {
        // The property initialisers have already run here, so Host, Ui and GamePeer exist. The
        // fakes go into the context before the table is cloned, so the table finds them from its
        // first frame.
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = new RecordingClientShell();
        context.GamePeer = new Peer(GamePeer);
        context.Tools.Analytics = null;
        var lobby = Host.Create("Lobby").AddComponent<MainGameController>();
        var chrome = Host.Create("Chrome").AddComponent<BackGroundBoard>();
        lobby.banChoi_TongQuan = chrome;
        InfoMain.Uid = MyId;
        SeatLayout.LoadDefaults();
        SaveData.GameIDCurrent = game;
        SaveData.instance.ChuaDuocVaoBan = true;
        // Registration has to precede the clone, which looks the template up by name.
        ShanKoeMeeTemplates.Register(Host.Engine);
        var root = UiRoot.Create(Host.Engine, "Scene");
        var name = game == EnumGameId.GShanKoeMee ? ShanKoeMeeTemplates.BankerTable : ShanKoeMeeTemplates.HouseTable;
        var obj = Tool.Clone(Host.Engine, name, root, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero)!;
        Table = obj.GetComponent<ShanKoeMeeTable>()!;
        // The host's random source replaces the table's own, tying its random choices to the test
        // host.
        Table.Random = Host.Random;
        context.Get<LobbyState>().RegisterTable(game, Table);
        // One frame lets the new objects start; whatever they sent while starting is then dropped,
        // so a test sees its own requests only.
        Host.Frame();
        GamePeer.Clear();
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public ShanKoeMeeTable Table { get; }

    /// <summary>
    /// The cast holds for the default game only; on a house fixture it throws. House is the
    /// counterpart for the other template.
    /// </summary>
    public ShanKoeMee_Board Banked => (ShanKoeMee_Board)Table;

    public ShanKoeMeeGolden_Board House => (ShanKoeMeeGolden_Board)Table;

    /// <summary>
    /// A missing seat fails here with its id instead of as a null reference later in the test.
    /// </summary>
    public ShanKoeMeePlayer Seat(int id) => (ShanKoeMeePlayer)(Table.FindPlayerById(id) ?? throw new InvalidOperationException("no seat for " + id));

    /// <summary>The requests sent since the fixture started, as (action, keys and values).</summary>
    public IEnumerable<ParameterTable> Sent => GamePeer.Sent.Select(s => s.Parameters);

    /// <summary>
    /// Key 0 carries the action as a boxed int; another boxed type would make this unboxing throw.
    /// </summary>
    public IEnumerable<int> SentActions => Sent.Select(p => (int)p[0]!);

    /// <summary>A join answer at a 9-seat table of bet 1,000: the own player at server seat 0 (when listed) and three others.</summary>
    public static ParameterTable JoinAnswer(bool meListed, byte myState, bool running, Action<ParameterTable>? more = null)
    {
        // Ids, seats and states are parallel lists. The own player is inserted at the front of
        // each one, giving ids 700 to 703 at seats 0 to 3.
        List<int> ids = [.. Others];
        List<int> seats = [1, 2, 3];
        List<byte> states = [2, 2, 2];
        if (meListed)
        {
            ids.Insert(0, MyId);
            seats.Insert(0, 0);
            states.Insert(0, myState);
        }

        // The per-player arrays are projected from ids, so they share its order and length. Key 5
        // reads the current game, which the fixture's constructor must have set before this is
        // called.
        var p = new ParameterTable
        {
            [0] = (int)HanhDong.VaoBan, [1] = 9L, [2] = false, [3] = 45, [4] = running ? (byte)0 : (byte)1,
            [5] = (byte)SaveData.GameIDCurrent, [6] = 9, [7] = 1_000L, [8] = ids.ToArray(),
            [9] = ids.Select(i => "P" + i).ToArray(), [10] = ids.Select(_ => string.Empty).ToArray(),
            [11] = ids.Select(i => i == MyId ? 50_000L : 100_000L).ToArray(), [12] = states.ToArray(), [13] = seats.ToArray(),
            [14] = ids.Select(_ => 0).ToArray(), [15] = Banker, [16] = 15, [22] = (byte)0, [28] = 10_000L, [29] = 3,
        };
        // Runs last, so a caller can add keys or replace defaults; a replaced per-player array has
        // to keep one entry for each listed id.
        more?.Invoke(p);
        return p;
    }

    public void Join(ParameterTable answer)
    {
        // The answer goes straight to the table's handler, bypassing the peer, and the frame lets
        // the table act on it.
        Table.OnJoinTableResponse(new OperationResponse(200, 0, answer));
        Host.Frame();
    }

    public static EventData Event(params (byte Key, object? Value)[] entries)
    {
        var p = new ParameterTable();
        // Assignment through the indexer means a repeated key keeps its last value.
        foreach (var (key, value) in entries)
            p[key] = value;
        return new EventData(200, p);
    }

    public static OperationResponse Response(short code, params (byte Key, object? Value)[] entries) => new(200, code, Event(entries).Parameters);

    /// <summary>The round start: everybody in, banker 701, pot 10,000 for three more rounds.</summary>
    public void Start(int[]? ids = null, long[]? bets = null)
    {
        // Gold and bets are parallel to ids: 50,000 gold each, and no bets unless the caller
        // passes them.
        ids ??= [MyId, .. Others];
        Table.EventStartGame(Event((1, ids), (2, Banker), (3, 15), (4, ids.Select(_ => 50_000L).ToArray()), (5, 10_000L), (6, 3),
            (7, bets ?? ids.Select(_ => 0L).ToArray())));
        Host.Frame();
    }

    /// <summary>The deal answer to everybody, the own hand 7♠ K♠.</summary>
    public void Deal(byte kind = 0, int[]? ids = null) =>
        Table.ResponseDoDealCards(Response(0, (1, ids ?? (int[])[MyId, .. Others]), (2, new[] { 20, 44 }), (3, 7), (4, kind), (5, 1), (6, 8)));

    /// <summary>
    /// Reads the object's own flag, not its ancestors', so an active object under a hidden parent
    /// still counts as shown. Null counts as hidden.
    /// </summary>
    public static bool Shown(GameObject? obj) => obj is { ActiveSelf: true };

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveSelf;
}
