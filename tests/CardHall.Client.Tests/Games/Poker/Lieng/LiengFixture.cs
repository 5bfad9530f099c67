/*
 * Sets up a Lieng table that tests can play without a window or a server. The constructor puts
 * recording fakes into the client context and opens the stage, Dealt brings the table to the first
 * turn, and Response and Event feed in server messages. Tests then tap objects and read back the
 * requests that the fake peer recorded.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Games.Poker.Lieng;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

/// <summary>A Lieng table on a headless host, fed through the dispatcher, its requests recorded, taps through the input queue.</summary>
internal sealed class LiengFixture
{
    public LiengFixture(int bots = 4, long guestGold = 20_000)
    {
        // The fakes go into the context before the stage opens, so the table meets them from the
        // start. Host, Ui and GamePeer already exist here, as property initialisers run before the
        // constructor body.
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = new RecordingClientShell();
        context.GamePeer = new Peer(GamePeer);
        context.Tools.Analytics = null;
        Root = UiRoot.Create(Host.Engine, "UI Root");
        Stage = LiengStage.Open(Host.Engine, Root, bots, guestGold);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public LiengStage Stage { get; }

    public GameLiengController Table => Stage.Table;

    public int Guest => LiengStage.Guest;

    public static int Bot(int n) => LiengStage.Bot(n);

    /// <summary>
    /// Throws with the id when no seat is found, so a test stops at the cause and not at a later
    /// null.
    /// </summary>
    public LiengPlayer Seat(int id) => (LiengPlayer)(Table.SeatOf(id) ?? throw new InvalidOperationException("no seat for " + id));

    /// <summary>The betting requests sent: (action, amount or null).</summary>
    public IEnumerable<(int Action, long? Amount)> Bets => GamePeer.Sent
        .Where(s => (int)s.Parameters[0]! == 48)
        .Select(s => ((int)s.Parameters[1]!, s.Parameters.TryGet<long>(2, out var a) ? (long?)a : null));

    public IEnumerable<int> SentActions => GamePeer.Sent.Select(s => (int)s.Parameters[0]!);

    /// <summary>Joined, the hand started and dealt; the clock run past the deal.</summary>
    public void Dealt(int first, int[]? actions = null, int[]? cards = null, int kind = 12)
    {
        Stage.Join();
        Stage.StartAndDeal(cards ?? [48, 49, 50], kind, first, actions);
        // The extra 0.05 s carries the clock past the final step of the deal, so the table is no
        // longer dealing.
        Host.RunFor(Stage.DealSeconds + 0.05);
    }

    public void Response(int action, ParameterTable p) => Stage.Response(action, p);

    public void Event(int action, ParameterTable p) => Stage.Event(action, p);

    /// <summary>Presses and releases on an object's centre, as the window does.</summary>
    public void Tap(GameObject target)
    {
        var point = new ScreenStage(Host.Engine, Host.Clock).SurfacePoint(target);
        UiServices.Of(Host.Engine).Input.Queue.Tap(point.X, point.Y);
        // The queued tap is handled in this frame, so callers can check its effect straight away.
        Host.Frame();
    }

    /// <summary>
    /// Asks for the whole chain of parents to be active, so an object under a hidden panel is not
    /// shown; null counts as not shown too.
    /// </summary>
    public static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;
}
