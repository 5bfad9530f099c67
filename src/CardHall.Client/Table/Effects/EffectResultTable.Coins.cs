using System.Collections;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Table.Effects;

// The coin shower: the coins burst up around the effect, then fly to the end point and vanish. The effect's
// template binds these to its animations; only ChayHieuUngBayXu calls another of them.
public sealed partial class EffectResultTable
{
    /// <summary>Seconds from the burst to the flight, and from the flight to hiding the effect.</summary>
    public const double FallSeconds = 0.7;
    public const double FlightWaitSeconds = 2;

    /// <summary>Coins fly to <paramref name="to"/> (world).</summary>
    public void OnPay(Vector3 to)
    {
        MONEY_END_POSTION = to;
        GameObject.SetActive(true);
        StartSequence(Shower());
        PlayCoins();
    }

    /// <summary><see cref="OnPay"/> with the effect moved to <paramref name="from"/> (world) first.</summary>
    public void onPay2(Vector3 from, Vector3 to)
    {
        MONEY_END_POSTION = to;
        GameObject.SetActive(true);
        GameObject.Position = from;
        StartSequence(Shower());
        PlayCoins();
    }

    /// <summary>The shower toward the point a sweep stored.</summary>
    public void ChayHieuUngBayXu() => OnPay(MONEY_END_POSTION);

    /// <summary>Every coin flies to the stored end point, the last coin first; the argument plays no part.</summary>
    public void onMove(Vector3 point)
    {
        for (var i = ListMoneys.Count - 1; i >= 0; i--)
            Flight(ListMoneys[i]);
        PlayCoins();
    }

    public void onMoveFinished() => GameObject.SetActive(false);

    private IEnumerator Shower()
    {
        foreach (var coin in ListMoneys)
        {
            if (GameObject.IsAlive(coin))
            {
                coin.SetActive(true);
                Fall(coin);
            }
        }

        yield return Waits.Wait(FallSeconds);
        PlayCoins();
        foreach (var coin in ListMoneys)
            Flight(coin);
        yield return Waits.Wait(FlightWaitSeconds);
        GameObject.SetActive(false);
    }

    private void Fall(GameObject coin)
    {
        if (!Tweeners(coin, out var fall, out var flight))
            return;
        fall.Enabled = false;
        flight.Enabled = false;
        var random = Engine.Random;
        var x = random.Next(-200, 200);
        var y = random.Next(185, 290);
        fall.World = false;
        fall.Duration = random.Range(0.3, 0.6);
        fall.Restart(Vector3.Zero, new Vector3(x, y, 0));
    }

    private void Flight(GameObject coin)
    {
        if (!GameObject.IsAlive(coin) || !Tweeners(coin, out var fall, out var flight))
            return;
        fall.Enabled = false;
        flight.Enabled = false;
        var p = coin.Position;
        flight.World = true;
        flight.Duration = 0.7 + Engine.Random.Range(0.2, 0.5);
        flight.ClearOnFinished();
        flight.AddOnFinished(() => coin.SetActive(false));
        flight.Restart(new Vector3(p.X, p.Y, 0), new Vector3(MONEY_END_POSTION.X, MONEY_END_POSTION.Y, 0));
    }

    // A coin without both tweeners is skipped.
    private static bool Tweeners(GameObject coin, out TweenPosition fall, out TweenPosition flight)
    {
        fall = flight = null!;
        var found = 0;
        foreach (var component in coin.Components)
        {
            if (component is not TweenPosition tween)
                continue;
            if (found == 0)
                fall = tween;
            else
                flight = tween;
            if (++found == 2)
                return true;
        }

        return false;
    }

    private static void PlayCoins() => SoundController.PlaySound(SoundController.instance?.TinhTien, 1, 1);
}
