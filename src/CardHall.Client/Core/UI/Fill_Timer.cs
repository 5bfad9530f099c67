using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The ring around a seat that empties while that player's turn runs. It counts ticks of
/// <see cref="TUNE_PARAM"/> × <see cref="intervelTime"/> seconds, each measured from the frame that made the
/// previous one, so at 60 frames a second a tick takes five frames and the ring never empties before the
/// seconds it was given. The fill first changes at the first tick.
/// </summary>
public sealed class Fill_Timer : Component
{
    /// <summary>Seconds of one tick.</summary>
    public const float TUNE_PARAM = 0.075f;

    /// <summary>The ring, drawn with a radial fill from 0 to 1.</summary>
    public Sprite? bg;

    /// <summary>Engine time of the last tick.</summary>
    public double nextTime;

    /// <summary>Factor on the tick length (every caller passes 1).</summary>
    public float intervelTime = 1;

    /// <summary>The full turn in seconds that a full ring stands for.</summary>
    public float tongtimer = 1;

    /// <summary>Ticks left.</summary>
    public int count;

    public bool activeTimer;

    public void Setup(float interval, float total)
    {
        intervelTime = interval;
        tongtimer = total;
    }

    /// <summary>Shows the ring and starts it with trunc(seconds / 0.075) ticks, in single precision, ticking from now.</summary>
    public void Run(float secondsLeft)
    {
        GameObject.SetActive(true);
        count = Ticks(secondsLeft);
        nextTime = Time.Time;
        activeTimer = true;
    }

    public void Stop()
    {
        activeTimer = false;
        GameObject.SetActive(false);
    }

    /// <summary>Whole ticks in <paramref name="seconds"/>: 15 s gives 199, since 15 / 0.075 is 199.99998 in single precision.</summary>
    public static int Ticks(float seconds)
    {
        var ticks = seconds / TUNE_PARAM;
        if (float.IsNaN(ticks))
            return 0;
        return ticks >= int.MaxValue ? int.MaxValue : ticks <= int.MinValue ? int.MinValue : (int)ticks;
    }

    protected override void Update()
    {
        if (!activeTimer)
            return;
        if (count <= 0)
        {
            Stop();
            return;
        }

        var now = Time.Time;
        if (now > nextTime + (intervelTime * TUNE_PARAM))
        {
            nextTime = now;
            count--;
            if (IsAlive(bg))
                bg!.FillAmount = 1f / tongtimer * count * TUNE_PARAM;
        }
    }
}
