using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Client.Testing.Fakes;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Scenes;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

/// <summary>A banker table on a headless host, fed through the dispatcher, its requests recorded, taps and drags through the input queue.</summary>
internal sealed class ThreeCardFixture
{
    public ThreeCardFixture(byte game = ThreeCardScenario.BaCay, int places = 5)
    {
        var context = ClientContext.Of(Host.Engine);
        context.Ui = Ui;
        context.Shell = new RecordingClientShell();
        context.GamePeer = new Peer(GamePeer);
        context.Tools.Analytics = null;
        Root = UiRoot.Create(Host.Engine, "UI Root");
        Stage = ThreeCardStage.Open(Host.Engine, Root, game, places);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingGlobalUi Ui { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public ThreeCardStage Stage { get; }

    public ThreeCardController Table => Stage.Table;

    public static int Guest => ThreeCardStage.Guest;

    public static int Bot(int n) => ThreeCardStage.Bot(n);

    public int Banker => Stage.Banker;

    public ThreeCardPlayer Seat(int id) => Table.Seat(id) ?? throw new InvalidOperationException("no seat for " + id);

    /// <summary>Every request sent, as (action, parameters).</summary>
    public IEnumerable<ParameterTable> Sent(int action) => GamePeer.Sent.Where(s => (int)s.Parameters[0]! == action).Select(s => s.Parameters);

    /// <summary>Joined with no hand running, then the hand started.</summary>
    public void Started()
    {
        Stage.Join();
        Stage.Start();
        Host.RunFor(0.2);
    }

    /// <summary>Started, dealt and the clock run past the deal (at 200 frames a second, so its 0.07 s waits fall on frames).</summary>
    public void Dealt(int[]? cards = null, int point = 9)
    {
        Started();
        Stage.Deal(cards ?? [20, 1, 45], point);
        Host.RunFor(Stage.DealSeconds + 0.05, 200);
    }

    public void Response(int action, ParameterTable p, short returnCode = 0) => Stage.Response(action, p, returnCode);

    public void Event(int action, ParameterTable p) => Stage.Event(action, p);

    /// <summary>Presses and releases on an object's centre, as the window does.</summary>
    public void Tap(GameObject target)
    {
        var point = new ScreenStage(Host.Engine, Host.Clock).SurfacePoint(target);
        UiServices.Of(Host.Engine).Input.Queue.Tap(point.X, point.Y);
        Host.Frame();
    }

    /// <summary>Drags an object by (dx, dy) surface pixels and lets go, as the window does.</summary>
    public void Drag(GameObject target, float dx, float dy)
    {
        var point = new ScreenStage(Host.Engine, Host.Clock).SurfacePoint(target);
        var queue = UiServices.Of(Host.Engine).Input.Queue;
        queue.Push(InputEvent.Down(point.X, point.Y));
        Host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            queue.Push(InputEvent.Move(point.X + (dx * i / 6), point.Y + (dy * i / 6)));
            Host.Frame();
        }

        queue.Push(InputEvent.Up(point.X + dx, point.Y + dy));
        Host.Frame();
    }

    public static bool Shown(GameObject? obj) => obj is { ActiveInHierarchy: true };

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveInHierarchy;
}
