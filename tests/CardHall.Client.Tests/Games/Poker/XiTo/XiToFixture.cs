using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Games.Poker.XiTo;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker.XiTo;

/// <summary>A Xi To table on a headless host, fed through the dispatcher, its requests recorded, taps through the input queue.</summary>
internal sealed class XiToFixture
{
    public static readonly int[] Dealt = [48, 37];

    public XiToFixture(int bots = 4, long guestGold = 20_000)
    {
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = Shell;
        context.GamePeer = new Peer(GamePeer);
        context.Tools.Analytics = null;
        Root = UiRoot.Create(Host.Engine, "UI Root");
        Stage = XiToStage.Open(Host.Engine, Root, bots, guestGold);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingClientShell Shell { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public XiToStage Stage { get; }

    public HongKongPokerController Table => Stage.Table;

    public int Guest => XiToStage.Guest;

    public static int Bot(int n) => XiToStage.Bot(n);

    public HongKongPlayer Seat(int id) => (HongKongPlayer)(Table.SeatOf(id) ?? throw new InvalidOperationException("no seat for " + id));

    /// <summary>The requests of one action sent, as their parameter tables.</summary>
    public IEnumerable<ParameterTable> Sent(int action) => GamePeer.Sent.Where(s => (int)s.Parameters[0]! == action).Select(s => s.Parameters);

    /// <summary>The betting requests sent: (action, amount or null).</summary>
    public IEnumerable<(int Action, long? Amount)> Bets => Sent(48).Select(p => ((int)p[1]!, p.TryGet<long>(2, out var a) ? (long?)a : null));

    /// <summary>Joined, the hand started and dealt; the clock run past the deal.</summary>
    public void Dealt2(int seconds = XiToStage.ChoiceSeconds)
    {
        Stage.Join();
        Stage.StartAndDeal(Dealt, seconds);
        Host.RunFor(Stage.DealSeconds + 0.05);
    }

    /// <summary>Dealt, then the choice closed with the first card hidden and the betting opened for <paramref name="first"/>.</summary>
    public void Betting(int first, int[]? actions = null)
    {
        Dealt2();
        Stage.CloseChoice(Dealt[0], Dealt[1], id => id % 52, first, actions);
    }

    public void Response(int action, ParameterTable p) => Stage.Response(action, p);

    public void Event(int action, ParameterTable p) => Stage.Event(action, p);

    /// <summary>Presses and releases on an object's centre, as the window does.</summary>
    public void Tap(GameObject target)
    {
        var point = new ScreenStage(Host.Engine, Host.Clock).SurfacePoint(target);
        UiServices.Of(Host.Engine).Input.Queue.Tap(point.X, point.Y);
        Host.Frame();
    }

    public static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;
}
