using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Chains: a step (pause, call or tween) is a record of the predecessor's object that waits, unstepped, until the
/// predecessor completes, and then counts its time from the predecessor's end rather than from the frame that
/// noticed it. A killed or dropped record drops its followers.
/// </summary>
public sealed partial class TweenSystem
{
    internal TweenHandle Follow(TweenRecord predecessor, double seconds, Action? action, Func<TweenHandle>? next)
    {
        var handle = Start(TweenProperty.Wait, predecessor.Target, predecessor.TargetComponent, seconds);
        var r = handle.Resolve()!;
        r.Pending = true;
        r.HasStart = true;
        r.StepAction = action;
        r.StepTween = next;
        predecessor.Followers.Add((r, r.Version));
        return handle;
    }

    private void StartStep(TweenRecord r, double startTime)
    {
        if (!r.TargetAlive)
        {
            Drop(r);
            return;
        }

        r.Pending = false;
        r.StartTime = startTime;
        if (r.StepAction is { } action)
        {
            r.StepAction = null;
            Isolation.Run(Engine.Log, "Tween chain step", action);
        }
        else if (r.StepTween is { } next)
        {
            r.StepTween = null;
            var started = Isolation.Evaluate(Engine.Log, "Tween chain step", next, default);
            if (started.Resolve() is { } tween && !ReferenceEquals(tween, r))
            {
                if (!tween.Pending && tween.CreatedFrame == Engine.Time.FrameCount && tween.StartTime > startTime)
                {
                    tween.StartTime = startTime; // started just now: its clock runs from this step's start
                }

                // The steps after this one wait for the started tween instead.
                tween.Followers.AddRange(r.Followers);
                r.Followers.Clear();
                Retire(r);
                return;
            }
        }

        if (r.Alive && r.Delay <= 0 && r.Duration <= 0)
        {
            Finish(r, startTime);
        }
    }
}
