using CardHall.Client.Core.UI;
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Timing;
using CardHall.Platform.Tweens;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The burst of coins that flies to the lobby's gold display when the login reward is collected, and then adds
/// the reward to the gold. It runs by itself each time its object is shown; hiding it before the end cancels the
/// rest, so the reward is not added by it.
/// </summary>
public sealed class HieuUngTienBay : Component
{
    /// <summary>Seconds of the burst, and the wait before the coins head for the target.</summary>
    public const float BurstSeconds = 0.7f;

    /// <summary>Seconds from the flight's start until the burst hides and credits.</summary>
    public const float FlightWait = 1.5f;

    /// <summary>Where the coins fly when the object is shown, in the coins' parent space.</summary>
    public static readonly Vector3 DefaultTarget = new(10, 310, 0);

    /// <summary>Start offsets of the coins: coin i starts at entry i.</summary>
    public static readonly Vector3[] ListMoneyPosition = BuildPositions();

    /// <summary>The coins (at most 30). Each carries two <see cref="TweenPosition"/> (burst, flight) and a <see cref="TweenRotation"/>.</summary>
    public List<GameObject> ListMoneys = [];

    /// <summary>The point the coins fly to.</summary>
    public float[] MONEY_END_POSTION = [DefaultTarget.X, DefaultTarget.Y, DefaultTarget.Z];

    /// <summary>The random source of the burst offsets and turns; the engine's own when not set.</summary>
    public IRandom? Random { get; set; }

    private Platform.Sequences.SequenceHandle? _run;

    /// <summary>Starts the burst towards <paramref name="to"/>; a <paramref name="from"/> other than (0, 0, 0) moves the effect there first.</summary>
    public void ThanhToan(Vector3 to, Vector3 from)
    {
        if (IsDestroyed)
            return;
        MONEY_END_POSTION = [to.X, to.Y, to.Z];
        GameObject.SetActive(true);
        if (from != Vector3.Zero)
            GameObject.Position = from;
        StopSequence(_run);
        _run = StartSequence(Run());
    }

    protected override void OnEnable() => ThanhToan(DefaultTarget, Vector3.Zero);

    private IEnumerator Run()
    {
        var random = Random ?? Engine.Random;
        var n = Math.Min(ListMoneys.Count, ListMoneyPosition.Length);
        var ends = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var (burst, flight, turn) = TweensOf(ListMoneys[i]);
            Stop(burst, flight);
            var start = ListMoneyPosition[i];
            var dx = random.Next(-200, 200);
            var dy = random.Next(150, 350);
            ends[i] = new Vector3(start.X + dx, start.Y + dy, 0);
            if (burst is not null)
            {
                burst.Duration = BurstSeconds;
                burst.From = start;
                burst.To = ends[i];
                burst.ResetToBeginning();
                burst.PlayForward();
            }

            var ax = random.Next(0, 50);
            var ay = random.Next(0, 50);
            if (turn is not null)
            {
                turn.Duration = 1;
                turn.To = new Vector3(ax, ay, 0);
                turn.ResetToBeginning();
            }
        }

        yield return Wait(BurstSeconds);
        SoundController.PlaySound(SoundController.instance?.TinhTien);
        var target = new Vector3(MONEY_END_POSTION.ElementAtOrDefault(0), MONEY_END_POSTION.ElementAtOrDefault(1), 0);
        for (var i = 0; i < n; i++)
        {
            var (burst, flight, _) = TweensOf(ListMoneys[i]);
            Stop(burst, flight);
            if (flight is null)
                continue;
            flight.Duration = FlightSeconds(i, n);
            flight.From = ends[i];
            flight.To = target;
            flight.ResetToBeginning();
            flight.PlayForward();
        }

        yield return Wait(FlightWait);
        GameObject.SetActive(false);
        var lobby = MainGameController.instance;
        if (lobby?.panelSuKien is { } events && IsAlive(events) && events.sizesk > 0)
            lobby.ActivePanelEventGame(true);
        var save = SaveData.instance;
        InfoMain.Credit(save.LoginReward);
        save.SotienthuongDangNhap = 0;
        _run = null;
    }

    /// <summary>Flight time of coin <paramref name="i"/> of <paramref name="n"/>: the last coin is the quickest.</summary>
    public static double FlightSeconds(int i, int n) => ((n - 1 - i) * 0.03) + 0.2;

    private static (TweenPosition? Burst, TweenPosition? Flight, TweenRotation? Turn) TweensOf(GameObject? coin)
    {
        if (!GameObject.IsAlive(coin))
            return (null, null, null);
        var moves = coin!.GetComponents<TweenPosition>();
        return (moves.ElementAtOrDefault(0), moves.ElementAtOrDefault(1), coin.GetComponent<TweenRotation>());
    }

    private static void Stop(TweenPosition? a, TweenPosition? b)
    {
        if (a is not null)
            a.Enabled = false;
        if (b is not null)
            b.Enabled = false;
    }

    private static Vector3[] BuildPositions()
    {
        (float X, float Y)[] first =
        [
            (-27.29f, 0), (16, -16), (-20.4f, -29.4f), (-24.9f, -9), (14.2f, -26.97f), (10.9f, -7.94f), (-6.7f, -24.23f),
            (-12.68f, -3.6f), (-0.94f, -31.43f), (-0.24f, -26.5f),
        ];
        (float X, float Y)[] second =
        [
            (2, -8.9f), (-14.2f, -16.8f), (-8.6f, -15.5f), (-8.6f, -15.5f), (-8.6f, -15.5f), (-8.6f, -15.5f), (-24.9f, -9),
            (14.2f, -26.97f), (10.9f, -7.94f), (-6.7f, -24.23f),
        ];
        return [.. first.Concat(second).Concat(first).Select(static p => new Vector3(p.X, p.Y, 0))];
    }

    /// <summary>The burst built in code: <paramref name="count"/> coins (at most 30) with their tweens, hidden.</summary>
    public static HieuUngTienBay Create(GameObject parent, string coinSprite, int count = 30)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new GameObject("HieuUngTienBay", parent);
        obj.SetActive(false);
        // Its own panel, so it keeps drawing when the popup's drawing goes; nested panels sort on their own.
        var panel = obj.AddComponent<Platform.UI.Panel>();
        panel.SortingOrder = parent.GetComponentInParent<Platform.UI.Panel>()?.SortingOrder ?? 0;
        panel.Depth = 60;
        var effect = new HieuUngTienBay();
        for (var i = 0; i < Math.Min(count, ListMoneyPosition.Length); i++)
        {
            var coin = new GameObject("Money" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), obj)
            {
                LocalPosition = ListMoneyPosition[i],
            };
            coin.AddComponent<Platform.UI.Sprite>().SpriteName = coinSprite;
            coin.AddComponent<TweenPosition>().Enabled = false;
            coin.AddComponent<TweenPosition>().Enabled = false;
            coin.AddComponent<TweenRotation>().Enabled = false;
            effect.ListMoneys.Add(coin);
        }

        obj.AddComponent(effect);
        return effect;
    }
}
