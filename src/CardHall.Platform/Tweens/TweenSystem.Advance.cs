/*
 * Advances tweens once per frame. Run steps the records by the scaled clock, sweeps the dead ones
 * into the pool, then ticks the registered components. For each record, Step turns elapsed time
 * into linear progress, the ease shapes it and Write sets the property; a tween that reaches its
 * end goes to Finish, which uses WriteEnd for the exact target. Setters and callbacks may start or
 * end tweens in the middle of a pass, so removal only marks a record dead or empties a ticker
 * slot, and both lists are compacted after their loops.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Tweens;

public sealed partial class TweenSystem
{
    /// <summary>
    /// A registered ticker's TickerSlot is its index here, which lets it be removed without a
    /// search. A null entry is a ticker removed since the last compaction.
    /// </summary>
    private readonly List<ITweenStageTicker?> _tickers = [];
    private bool _tickerHoles;

    /// <summary>The tween stage: tween records in start order, then the registered components.</summary>
    public void Run(Engine engine, FrameStage stage)
    {
        var now = Engine.Time.Time;
        var frame = Engine.Time.FrameCount;

        // Records added meanwhile (by completions) were created this frame and wait for the next one anyway.
        var count = _active.Count;
        // Indexing up to a fixed count tolerates records appended by callbacks, which would
        // invalidate a foreach. A chained step released by its predecessor usually sits later in
        // the list, so it can advance in this same pass.
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.Alive && r.CreatedFrame != frame)
            {
                Step(r, now);
            }
        }

        // Must stay after the loop: it moves records to new indices and clears them for reuse,
        // while Finish still reads a retired record's followers.
        Compact();
        RunTickers(now, Engine.Time.DeltaTime);
    }

    internal void AddTicker(ITweenStageTicker ticker)
    {
        if (ticker.TickerSlot >= 0)
        {
            return;
        }

        // Appending puts a ticker registered during a tick beyond the count RunTickers captured,
        // so it first ticks in the next frame. One disabled and re-enabled mid-pass therefore
        // can't tick twice.
        ticker.TickerSlot = _tickers.Count;
        _tickers.Add(ticker);
    }

    internal void RemoveTicker(ITweenStageTicker ticker)
    {
        var slot = ticker.TickerSlot;
        if (slot < 0)
        {
            return;
        }

        if (slot < _tickers.Count && ReferenceEquals(_tickers[slot], ticker))
        {
            // Emptied rather than removed, because shifting the later entries would make a running
            // pass skip one and leave their slot numbers wrong.
            _tickers[slot] = null;
            _tickerHoles = true;
        }

        // A slot of -1 means unregistered, which lets AddTicker accept the ticker again.
        ticker.TickerSlot = -1;
    }

    private void RunTickers(double now, double deltaTime)
    {
        var count = _tickers.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tickers[i] is not { } ticker)
            {
                continue;
            }

            try
            {
                ticker.Tick(now, deltaTime);
            }
            catch (Exception ex)
            {
                // The failure is reported and the loop goes on to the other tickers. Unlike a
                // failing record in Step, the ticker stays registered and is tried again next
                // frame.
                Isolation.Report(Engine.Log, $"{ticker.GetType().Name} tick", ex);
            }
        }

        if (!_tickerHoles)
        {
            return;
        }

        _tickerHoles = false;
        var write = 0;
        // Slides the live tickers down in order and renumbers their slots. Reading to the current
        // Count includes tickers added during the pass: [A, null, C] becomes [A, C], with C moving
        // from slot 2 to 1.
        for (var read = 0; read < _tickers.Count; read++)
        {
            if (_tickers[read] is { } t)
            {
                t.TickerSlot = write;
                _tickers[write++] = t;
            }
        }

        _tickers.RemoveRange(write, _tickers.Count - write);
    }

    private void Step(TweenRecord r, double now)
    {
        // Tested before Pending, so a waiting step whose target is gone is dropped too, along with
        // its followers.
        if (!r.TargetAlive)
        {
            Drop(r);
            return;
        }

        if (r.Pending)
        {
            return;
        }

        // Started at 10 with a delay of 0.5, a tween seen at 10.75 has 0.25 elapsed. The epsilon
        // keeps rounding error from postponing a start or an end by a frame.
        var elapsed = now - r.StartTime - r.Delay;
        if (elapsed < -Epsilon)
        {
            return;
        }

        try
        {
            if (!r.HasStart)
            {
                // Read when the delay runs out, so a move started mid-move begins where the object is now.
                ReadStart(r);
                r.HasStart = true;
            }

            double progress;
            // A zero duration finishes at once even for looping styles, which also keeps the
            // divisions below from dividing by zero.
            if (r.Style == TweenStyle.Once || r.Duration <= 0)
            {
                if (elapsed >= r.Duration - Epsilon)
                {
                    // Passes the natural end, not the current time, so chains don't drift: if the
                    // end is 11.0 and the frame comes at 11.02, the next step already has 0.02
                    // behind it.
                    Finish(r, r.StartTime + r.Delay + r.Duration);
                    return;
                }

                progress = elapsed / r.Duration;
            }
            else
            {
                // Elapsed can be a hair below zero here; unclamped, the Loop branch would floor it
                // to -1 and show the end value for a frame.
                var cycles = Math.Max(0, elapsed) / r.Duration;
                if (r.Style == TweenStyle.Loop)
                {
                    progress = cycles - Math.Floor(cycles);
                }
                else
                {
                    // One phase unit is one duration: 1.25 cycles is a quarter of the way back,
                    // giving progress 0.75.
                    var phase = cycles % 2;
                    progress = phase <= 1 ? phase : 2 - phase;
                }
            }

            Write(r, Easing.Evaluate(r.Ease, progress));
            r.OnUpdate?.Invoke();
        }
        catch (Exception ex)
        {
            // A throwing setter or update ends its own tween, once, rather than logging every frame.
            Isolation.Report(Engine.Log, $"Tween of '{r.Target?.Name}'", ex);
            Drop(r);
        }
    }

    private static void ReadStart(TweenRecord r)
    {
        var obj = r.Target;
        switch (r.Property)
        {
            case TweenProperty.LocalPosition:
                r.From = ToVector4(obj!.LocalPosition);
                break;
            case TweenProperty.WorldPosition:
                r.From = ToVector4(obj!.Position);
                break;
            case TweenProperty.LocalEuler:
                r.From = ToVector4(obj!.LocalEulerAngles);
                break;
            case TweenProperty.WorldRotation:
                // Both forms are read because Write interpolates Euler angles when AbsoluteAngles
                // is set and quaternions otherwise.
                r.FromRotation = obj!.Rotation;
                r.From = ToVector4(obj.EulerAngles);
                break;
            case TweenProperty.LocalScale:
                r.From = ToVector4(obj!.LocalScale);
                break;
            case TweenProperty.ScaleX:
                r.From = new Vector4(obj!.LocalScale.X, 0, 0, 0);
                break;
            case TweenProperty.Alpha:
                r.From = new Vector4(r.AlphaTarget!.Alpha, 0, 0, 0);
                break;
            case TweenProperty.Color:
                r.From = TweenValues.FromColor(r.ColorTarget!.Color);
                break;
            default:
                // Value tweens always carry their start.
                break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> (0..1).</summary>
    internal static void Write(TweenRecord r, double e)
    {
        var f = (float)e;
        var obj = r.Target;
        switch (r.Property)
        {
            case TweenProperty.LocalPosition:
                obj!.LocalPosition = Lerp3(r, f);
                break;
            case TweenProperty.WorldPosition:
                obj!.Position = Lerp3(r, f);
                break;
            case TweenProperty.LocalScale:
                obj!.LocalScale = Lerp3(r, f);
                break;
            case TweenProperty.ScaleX:
                // Y and Z are read afresh on each write, so changes made to them during the tween
                // survive.
                var s = obj!.LocalScale;
                obj.LocalScale = new Vector3(LerpX(r, f), s.Y, s.Z);
                break;
            case TweenProperty.LocalEuler:
                obj!.LocalEulerAngles = LerpAngles(r, f);
                break;
            case TweenProperty.WorldRotation:
                if (r.AbsoluteAngles)
                {
                    obj!.EulerAngles = ToVector3(Vector4.Lerp(r.From, r.To, f));
                }
                else
                {
                    obj!.Rotation = Quaternion.Slerp(r.FromRotation, r.ToRotation, f);
                }

                break;
            case TweenProperty.Alpha:
                r.AlphaTarget!.Alpha = r.From.X + ((r.To.X - r.From.X) * f);
                break;
            case TweenProperty.Color:
                r.ColorTarget!.Color = TweenValues.ToColor(Vector4.Lerp(r.From, r.To, f));
                break;
            case TweenProperty.Float:
                r.FloatSetter!(LerpX(r, f));
                break;
            case TweenProperty.Long:
                // Takes the double progress, since a float's precision would be too coarse for
                // large counters.
                r.LongSetter!(TweenValues.LerpLong(r.FromLong, r.ToLong, e));
                break;
        }
    }

    /// <summary>Writes the exact target.</summary>
    internal static void WriteEnd(TweenRecord r)
    {
        // Snap is not applied here: a snapped move to 10.4 shows whole numbers on the way but ends
        // on 10.4.
        var obj = r.Target;
        switch (r.Property)
        {
            case TweenProperty.LocalPosition:
                obj!.LocalPosition = ToVector3(r.To);
                break;
            case TweenProperty.WorldPosition:
                obj!.Position = ToVector3(r.To);
                break;
            case TweenProperty.LocalScale:
                obj!.LocalScale = ToVector3(r.To);
                break;
            case TweenProperty.ScaleX:
                var s = obj!.LocalScale;
                obj.LocalScale = new Vector3(r.To.X, s.Y, s.Z);
                break;
            case TweenProperty.LocalEuler:
                obj!.LocalEulerAngles = ToVector3(r.To);
                break;
            case TweenProperty.WorldRotation:
                if (r.AbsoluteAngles)
                {
                    obj!.EulerAngles = ToVector3(r.To);
                }
                else
                {
                    obj!.Rotation = r.ToRotation;
                }

                break;
            case TweenProperty.Alpha:
                r.AlphaTarget!.Alpha = r.To.X;
                break;
            case TweenProperty.Color:
                r.ColorTarget!.Color = TweenValues.ToColor(r.To);
                break;
            case TweenProperty.Float:
                r.FloatSetter!(r.To.X);
                break;
            case TweenProperty.Long:
                r.LongSetter!(r.ToLong);
                break;
        }
    }

    private static Vector3 Lerp3(TweenRecord r, float f)
    {
        var v = ToVector3(Vector4.Lerp(r.From, r.To, f));
        // Snap rounds each axis to a whole number, with halves going to the even one, so 2.5 gives
        // 2.
        return r.Snap ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
    }

    private static float LerpX(TweenRecord r, float f)
    {
        var x = r.From.X + ((r.To.X - r.From.X) * f);
        return r.Snap ? MathF.Round(x) : x;
    }

    private static Vector3 LerpAngles(TweenRecord r, float f)
    {
        var from = ToVector3(r.From);
        var delta = ToVector3(r.To) - from;
        if (!r.AbsoluteAngles)
        {
            // Takes the short way round on each axis: from 350 to 10 the difference of -340
            // becomes 20, so halfway is 360. With AbsoluteAngles the same tween turns back through
            // 180.
            delta = new Vector3(TweenValues.ShortestTurn(delta.X), TweenValues.ShortestTurn(delta.Y), TweenValues.ShortestTurn(delta.Z));
        }

        var v = from + (delta * f);
        return r.Snap ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
    }

    internal static Vector4 ToVector4(Vector3 v) => new(v, 0);

    internal static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
