/*
 * Builds a real Mau Binh table on a headless host and gives tests short ways to feed it server
 * messages and player input. The constructor puts recorders in place of the UI, peer and vibration
 * before it clones the table, then registers the table with the lobby and runs a frame. A test
 * normally goes through JoinWaiting, Start and Deal in that order, or calls JoinStartDeal, which
 * also waits out the deal animation. Server messages are passed straight to the table's handlers,
 * and Sent73 picks the arranging requests out of what the recording peer has kept. Some of the
 * setup is shared static state, which each new fixture sets again.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.MauBinh;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.GamesMauBinh;

/// <summary>The real Mau Binh table from its template on a headless host, with recorders of the UI, the requests and the vibration.</summary>
internal sealed class MauBinhTableFixture
{
    public const int Me = 100001;
    /// <summary>
    /// Must stay above Ids: static fields are initialised in the order written, and Ids spreads
    /// this array.
    /// </summary>
    public static readonly int[] Others = [8001, 8002, 8003];
    public static readonly int[] Ids = [Me, .. Others];

    public MauBinhTableFixture()
        : this(MauBinhTemplates.Board, EnumGameId.GMauBinh)
    {
    }

    /// <summary>A Mau Binh table of another template (the Chi At table) for its game.</summary>
    public MauBinhTableFixture(string template, EnumGameId game)
    {
        Game = game;
        // The property initialisers have run by now, so Host, Ui, GamePeer and Vibration already
        // exist here.
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = new RecordingClientShell();
        // The game peer wraps the recorder, so what the table sends ends up in GamePeer.Sent.
        ClientContext.Current.GamePeer = new Peer(GamePeer);
        ClientContext.Current.Tools.Analytics = null;
        context.Get<TableHooks>().Vibration = Vibration;
        Lobby = Host.Create("Lobby").AddComponent<MainGameController>();
        Chrome = Host.Create("Chrome").AddComponent<BackGroundBoard>();
        Lobby.banChoi_TongQuan = Chrome;
        Client.Table.Seats.SeatLayout.LoadDefaults();
        Client.Games.MauBinh.ChiAt.ChiAtTemplates.Register(Host.Engine);
        // Makes player 100001 the local one, the seat that may arrange and send.
        InfoMain.Uid = Me;
        // Static and switched off by some tests, so each fixture turns vibration on again.
        InfoMain.Chedorung = true;
        SaveData.GameIDCurrent = game;
        SaveData.instance.ChuaDuocVaoBan = true;
        var root = UiRoot.Create(Host.Engine);
        // The fakes and the lobby are set up before this clone, so the table's components find
        // them from the start.
        var board = Host.Engine.Templates.Clone(template, root, Vector3.One, Vector3.Zero)!;
        Table = board.GetComponent<CodeGameMauBinh>()!;
        context.Get<LobbyState>().RegisterTable(game, Table);
        Host.Frame();
    }

    public EnumGameId Game { get; }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public FakeVibration Vibration { get; } = new();

    public MainGameController Lobby { get; }

    public BackGroundBoard Chrome { get; }

    public CodeGameMauBinh Table { get; }

    /// <summary>
    /// The panel may be missing until a deal has opened it; PanelShown tells whether it is up.
    /// </summary>
    public XepBaiMauBinhController Panel => Table._arrangeObj!;

    public bool PanelShown => Table.PanelShown;

    /// <summary>
    /// Throws with the id in the message, so a wrong id fails here and not later as a null
    /// reference.
    /// </summary>
    public MauBinhPlayer Seat(int id) => Table.SeatOf(id) ?? throw new InvalidOperationException("no seat for " + id);

    /// <summary>The arranging requests sent, in order.</summary>
    public List<ParameterTable> Sent73 => [.. GamePeer.Sent.Select(s => s.Parameters).Where(p => p[0] is int a && a == (int)HanhDong.XepBaiMauBinh)];

    /// <summary>
    /// Builds a table from key and value pairs. If a key is given twice, the later value stays.
    /// </summary>
    public static ParameterTable P(params (byte Key, object? Value)[] entries)
    {
        var p = new ParameterTable();
        foreach (var (key, value) in entries)
            p[key] = value;
        return p;
    }

    public static EventData Event(params (byte Key, object? Value)[] entries) => new(200, P(entries));

    public static OperationResponse Response(params (byte Key, object? Value)[] entries) => new(200, 0, P(entries));

    /// <summary>The join answer: the four at server seats 0..3; a running hand when <paramref name="round"/> adds its keys.</summary>
    public static ParameterTable JoinAnswer(bool playing, Action<ParameterTable>? round = null) => JoinAnswer(EnumGameId.GMauBinh, playing, round);

    /// <summary>
    /// The arrays run in parallel: index 0 is the local player, and indexes 1 to 3 are Others. Key
    /// 4 is 0 for a running hand and 1 for a waiting table.
    /// </summary>
    public static ParameterTable JoinAnswer(EnumGameId game, bool playing, Action<ParameterTable>? round = null)
    {
        var p = P(
            (1, 81L), (2, false), (3, 808), (4, playing ? (byte)0 : (byte)1), (5, (byte)game), (6, 4), (7, 1_000L),
            (8, Ids), (9, new[] { "Guest", "Ko_Aung", "Su_Su", "Min_Min" }), (10, new[] { "1", "2", "4", "6" }),
            (11, new[] { 50_000L, 120_000L, 88_000L, 43_500L }), (12, new byte[] { 2, 2, 2, 2 }), (13, new[] { 0, 1, 2, 3 }),
            (14, new[] { 0, 0, 0, 0 }), (15, Others[0]), (16, 15), (22, (byte)0));
        // Runs last, so a test can replace the standard keys as well as add to them.
        round?.Invoke(p);
        return p;
    }

    public void Join(ParameterTable answer) => Table.OnJoinTableResponse(new OperationResponse(200, 0, answer));

    public void JoinWaiting() => Join(JoinAnswer(Game, playing: false));

    /// <summary>
    /// Lists the same four players, in the same order and with the same amounts as the join answer.
    /// </summary>
    public void Start() => Table.EventStartGame(Event((1, Ids), (2, new[] { 50_000L, 120_000L, 88_000L, 43_500L })));

    /// <summary>
    /// Default rows for a deal, fouled on purpose of the tests: the pair of nines here beats the
    /// jack-high chi 2. Chi 3 is queens full of eights.
    /// </summary>
    public static readonly int[] Chi1 = Hands.Codes("9h 9c Kd");
    public static readonly int[] Chi2 = Hands.Codes("4s 5d 7c Jh 2s");
    public static readonly int[] Chi3 = Hands.Codes("Qs Qh Qd 8s 8d");

    /// <summary>
    /// A row left null falls back to the default one, so a test can change a single chi. Nothing
    /// waits for the animation here; the caller has to run the host.
    /// </summary>
    public void Deal(int seconds = 30, bool arranges = true, byte kind = 1, int[]? chi1 = null, int[]? chi2 = null, int[]? chi3 = null) =>
        Table.ResponseDoDealCards(Response((1, Ids), (2, chi1 ?? Chi1), (3, chi2 ?? Chi2), (4, chi3 ?? Chi3), (5, seconds), (6, arranges), (7, kind)));

    /// <summary>Seconds the animated deal takes for the four players.</summary>
    public static double DealSeconds => (13 * Ids.Length * CodeGameMauBinh.GiayMoiLa) + CodeGameMauBinh.GiayMoBang;

    public void JoinStartDeal(int seconds = 30)
    {
        JoinWaiting();
        Start();
        Deal(seconds);
        // Four players with 13 cards each make 52 card steps plus the panel's opening time. The
        // extra 0.1 seconds takes the clock past the end.
        Host.RunFor(DealSeconds + 0.1);
    }

    // Input through the queue the window fills.

    public Vector2 PointOf(GameObject target) => new ScreenStage(Host.Engine, Host.Clock).SurfacePoint(target);

    /// <summary>
    /// The tap goes through the input queue like a real press, so whatever lies on top at that
    /// point receives it. Two frames are run before control returns to the test.
    /// </summary>
    public void Tap(GameObject target)
    {
        var point = PointOf(target);
        UiServices.Of(Host.Engine).Input.Queue.Tap(point.X, point.Y);
        Host.Frame();
        Host.Frame();
    }

    /// <summary>
    /// Presses, moves in six equal steps and lets go, with a frame after each event so the panel
    /// sees a gradual drag. Step 3 is halfway, and step 6 is already at the release point.
    /// </summary>
    public void Drag(GameObject from, Vector2 to)
    {
        var start = PointOf(from);
        var queue = UiServices.Of(Host.Engine).Input.Queue;
        queue.Push(InputEvent.Down(start.X, start.Y));
        Host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            var p = Vector2.Lerp(start, to, i / 6f);
            queue.Push(InputEvent.Move(p.X, p.Y));
            Host.Frame();
        }

        queue.Push(InputEvent.Up(to.X, to.Y));
        Host.Frame();
        Host.Frame();
    }

    /// <summary>
    /// Reads the panel's item arrays directly, whereas At goes through the current rows. Any row
    /// other than 0 or 1 means chi 3.
    /// </summary>
    public CardDragDrop Item(int row, int place) => row switch
    {
        0 => Panel.itemchi1[place],
        1 => Panel.itemchi2[place],
        _ => Panel.itemchi3[place],
    };

    /// <summary>The card item now standing at place <paramref name="place"/> of chi <paramref name="row"/>.</summary>
    public CardDragDrop At(int row, int place) => Panel._cardGroupItems[row][place].GetComponent<CardDragDrop>()!;
}
