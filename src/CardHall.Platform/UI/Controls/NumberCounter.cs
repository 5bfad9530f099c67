using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// Counts a shown amount (a balance, a bet, a jackpot on a label or a digit label) to a new one: a new count ends
/// the one in progress without its completion and starts from what the caller shows now, so the figure turns
/// without a jump. Each step goes to the caller's show action, which writes the label and keeps the shown amount;
/// the last step is exactly the target. The count belongs to the owner object: its destroy ends it.
/// </summary>
public sealed class NumberCounter
{
    private TweenHandle _count;

    public bool IsCounting => _count.IsActive;

    /// <summary>
    /// Counts <paramref name="from"/> → <paramref name="to"/> over <paramref name="seconds"/> (scaled, linear unless
    /// <paramref name="ease"/> says otherwise); <paramref name="show"/> gets <paramref name="from"/> at once. The
    /// handle takes a completion or a chain. On a destroyed owner nothing runs and the handle is inert.
    /// </summary>
    public TweenHandle Count(GameObject owner, long from, long to, double seconds, Action<long> show, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(show);
        _count.Kill();
        _count = Tween.Value(owner, from, to, seconds, show).SetEase(ease);
        return _count;
    }

    /// <summary>Ends a count in progress where it is, without its completion.</summary>
    public void Stop() => _count.Kill();
}
