/*
 * Builds a hold'em table on a headless engine and feeds it the messages a server would send. The
 * constructor wires the context, lobby, chrome and table; a test then joins, sends messages and
 * lets time pass through Host. Join calls the table's own handler, while Event and Respond both go
 * through Dispatch into ReciveFromServer. The static builders return parameter tables keyed by
 * number, and Dispatch adds the action under key 0. SaveData and InfoMain are static, so the
 * constructor sets them before it clones the table screen.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>
/// The real "Poker_Board" on a headless host with the lobby's chrome, registered as the current table, a
/// recording game peer, and the server's hold'em messages as the dispatcher hands them.
/// </summary>
internal sealed class PokerTableFixture
{
    public const int Me = 100001;
    public const int A = 2101;
    public const int B = 2102;
    public const int C = 2103;

    public PokerTableFixture()
    {
        // The property initialisers have already made Host, Ui and GamePeer. The engine is made
        // current before the static state and the components are touched, and the template is
        // registered before it is cloned by name.
        Host.Engine.MakeCurrent();
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = new RecordingClientShell();
        context.GamePeer = new Peer(GamePeer);
        context.Tools.Analytics = null;
        SeatLayout.LoadDefaults();
        Lobby = Host.Create("Lobby").AddComponent<MainGameController>();
        Chrome = Host.Create("Chrome").AddComponent<BackGroundBoard>();
        Lobby.banChoi_TongQuan = Chrome;
        GamePokerTemplate.Register(Host.Engine);
        SaveData.GameIDCurrent = EnumGameId.GPoker;
        InfoMain.Uid = Me;
        var screen = Host.Engine.Templates.Clone(GamePokerController.TemplateName, Platform.UI.UiRoot.Create(Host.Engine, "Camera"), System.Numerics.Vector3.One, System.Numerics.Vector3.Zero)!;
        Table = screen.GetComponent<GamePokerController>()!;
        Table.banChoiTongQuan = Chrome;
        context.Get<LobbyState>().RegisterTable(EnumGameId.GPoker, Table);
        // Starts closed so that a test can see a join open it; Gate reads it back.
        SaveData.instance.ChuaDuocVaoBan = true;
        Host.Frame();
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public MainGameController Lobby { get; }

    public BackGroundBoard Chrome { get; }

    public GamePokerController Table { get; }

    /// <summary>The betting requests sent, in order.</summary>
    public IEnumerable<ParameterTable> Bets => GamePeer.Sent.Select(s => s.Parameters).Where(p => p.TryGet<int>(0, out var a) && a == (int)HanhDong.DatCuoc);

    public bool Gate() => SaveData.instance.ChuaDuocVaoBan;

    /// <summary>
    /// Keeps one entry per sent message, with -1 where key 0 holds no int, so positions still match
    /// GamePeer.Sent.
    /// </summary>
    public IEnumerable<int> SentActions => GamePeer.Sent.Select(s => s.Parameters.TryGet<int>(0, out var a) ? a : -1);

    /// <summary>
    /// Throws when nobody with this id is seated, so look a seat up before its player leaves and
    /// keep what is needed from it.
    /// </summary>
    public PokerPlayer Seat(int id) => (PokerPlayer)(Table.FindPlayerById(id) ?? throw new InvalidOperationException("no seat for " + id));

    /// <summary>
    /// Includes empty seats, which carry Uid -1; tests about players filter those out.
    /// </summary>
    public IEnumerable<PokerPlayer> Seats => Table.Seats.OfType<PokerPlayer>();

    /// <summary>A join answer: the players (id, server seat, state) at a table of <paramref name="seats"/> seats; <paramref name="extra"/> adds keys.</summary>
    /// <summary>Whether a chip still shows on the felt (a landed chip waits hidden in the table's pool).</summary>
    public static bool OnTable(GameObject chip) => chip.ActiveInHierarchy;

    public static ParameterTable JoinAnswer(int seats, (int Id, int Seat, TrangThaiNguoiChoi State)[] players, bool running = false, Action<ParameterTable>? extra = null)
    {
        var p = new ParameterTable
        {
            [0] = (int)HanhDong.VaoBan, [1] = 7L, [2] = false, [3] = 902, [4] = (byte)(running ? 0 : 1), [5] = (byte)EnumGameId.GPoker,
            [6] = seats, [7] = 1_000L, [8] = players.Select(x => x.Id).ToArray(), [9] = players.Select(x => "P" + x.Id).ToArray(),
            [10] = players.Select(_ => "1").ToArray(), [11] = players.Select(_ => 50_000L).ToArray(),
            [12] = players.Select(x => (byte)x.State).ToArray(), [13] = players.Select(x => x.Seat).ToArray(),
            [14] = players.Select(_ => 0).ToArray(), [15] = players.Length > 0 ? players[0].Id : -1, [16] = 15, [22] = (byte)0, [24] = 500L,
        };
        // Runs after the base keys are filled, so it can replace them as well as add to them.
        extra?.Invoke(p);
        return p;
    }

    /// <summary>Me at server seat 0 with A, B and C at 2, 4 and 6 of nine, waiting.</summary>
    public void JoinFour(TrangThaiNguoiChoi state = TrangThaiNguoiChoi.NgoiCho) =>
        Join(JoinAnswer(9, [(Me, 0, state), (A, 2, state), (B, 4, state), (C, 6, state)]));

    /// <summary>
    /// Bypasses Dispatch, so key 0 must already be in the answer, as JoinAnswer puts it.
    /// </summary>
    public void Join(ParameterTable answer) => Table.OnJoinTableResponse(new OperationResponse(200, 0, answer));

    public void Event(HanhDong action, ParameterTable p) => Dispatch(action, p, null);

    public void Respond(HanhDong action, ParameterTable p, short rc = 0) => Dispatch(action, p, rc);

    /// <summary>The start (18) of the four and the deal: dealer C, small blind Me, big blind A, B to act.</summary>
    public void StartAndDeal(int next = B, int[]? ids = null)
    {
        // The same ids go into the start and the deal, in dealing order. No time passes between
        // the two messages or after them, so the caller runs the clock to see cards land.
        ids ??= [Me, A, B, C];
        Event(HanhDong.BDGame, new ParameterTable { [1] = ids, [2] = ids.Select(_ => 50_000L).ToArray() });
        Respond(HanhDong.DatCuoc, Deal(next, ids));
    }

    /// <summary>
    /// The big blind sits under key 4, before the small blind under 5. An id of -1 stands for
    /// nobody in that role.
    /// </summary>
    public static ParameterTable Deal(int next, int[] ids, int dealer = C, int small = Me, int big = A) => new()
    {
        [1] = 5, [2] = new[] { 51, 47 }, [3] = dealer, [4] = big, [5] = small, [6] = next, [7] = 15, [8] = 1_000L,
        [16] = new[] { 0, 2, 3 }, [18] = ids,
    };

    /// <summary>
    /// The tests use kind 0 for a fold, 1 for a check, 2 for a call and 3 for a raise. A fold is
    /// sent without this builder, since it names its player under key 14 and not 10.
    /// </summary>
    public static ParameterTable Act(int kind, int actor, long streetBet, int next, int[] actions) => new()
    {
        [1] = kind, [6] = next, [7] = 15, [8] = 1_000L, [10] = actor, [11] = 40_000L, [13] = streetBet, [16] = actions,
    };

    /// <summary>
    /// The closing action is a check by A unless the test overwrites keys 1 and 10. The board has
    /// five places with -1 for a card not yet dealt, and pots holds one amount per pot.
    /// </summary>
    public static ParameterTable Street(int next, int[] board, long[] pots, int[] actions) => new()
    {
        [1] = 1, [6] = next, [7] = 15, [10] = A, [11] = 40_000L, [13] = 0L, [15] = board, [16] = actions, [17] = pots,
    };

    /// <summary>
    /// A null code makes an event and any number a response, so 0 still means an accepted answer
    /// and not a missing one.
    /// </summary>
    private void Dispatch(HanhDong action, ParameterTable p, short? rc)
    {
        // Writes into the caller's table, so an instance that is sent again carries the action of
        // its latest sending.
        p[0] = (int)action;
        Host.Engine.MakeCurrent();
        if (rc is { } code)
            ReciveFromServer.parse(new OperationResponse(200, code, p));
        else
            ReciveFromServer.parse(new EventData(200, p));
    }
}
