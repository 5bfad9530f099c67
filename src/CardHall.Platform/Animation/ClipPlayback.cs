using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Animation;

/// <summary>
/// Playback of one clip on one object: time as a function of the scaled clock (paused while the object is
/// hidden, scaled by a per-instance speed), the pose of every track at that time, and each event fired once per
/// pass when its time is reached. A callback that stops or restarts the playback ends the current advance.
/// </summary>
internal sealed class ClipPlayback
{
    private const int MaxPassesPerFrame = 64;
    private readonly PlayClock _clock = new();
    private GameObject?[] _targets = [];
    private bool[] _resolved = [];
    private double _firedUpTo;
    private long _pass;
    private bool _endReported;
    private int _version;

    public AnimationClip? Clip { get; private set; }

    public AnimationWrap Wrap { get; private set; }

    public bool Playing { get; private set; }

    public PlayClock Clock => _clock;

    public void Start(AnimationClip clip, AnimationWrap wrap, double now, bool running)
    {
        _version++;
        Clip = clip;
        Wrap = wrap;
        Playing = true;
        _pass = 0;
        _firedUpTo = -1;
        _endReported = false;
        _clock.Restart(now);
        if (!running)
        {
            _clock.Pause(now);
        }

        if (_targets.Length != clip.Tracks.Count)
        {
            _targets = new GameObject?[clip.Tracks.Count];
            _resolved = new bool[clip.Tracks.Count];
        }
        else
        {
            Array.Clear(_targets);
            Array.Clear(_resolved);
        }
    }

    public void Stop()
    {
        _version++;
        Playing = false;
    }

    /// <summary>Seconds into the current pass.</summary>
    public double LocalTime(double now)
    {
        if (Clip is null)
        {
            return 0;
        }

        var len = Clip.Length;
        var e = _clock.Elapsed(now);
        if (len <= 0)
        {
            return 0;
        }

        return Wrap switch
        {
            AnimationWrap.Loop => e % len,
            AnimationWrap.PingPong => (long)(e / len) % 2 == 0 ? e % len : len - (e % len),
            _ => Math.Min(e, len),
        };
    }

    public void Advance(GameObject root, double now, IPlaybackListener listener)
    {
        if (!Playing || Clip is null)
        {
            return;
        }

        var clip = Clip;
        var version = _version;
        var len = clip.Length;
        var e = _clock.Elapsed(now);

        if (Wrap is AnimationWrap.Once or AnimationWrap.ClampForever || len <= 0)
        {
            var t = Math.Min(e, Math.Max(len, 0));
            Pose(root, clip, t);
            if (!FireUpTo(clip, t, listener, version))
            {
                return;
            }

            if (e >= len - TweenSystem.Epsilon && !_endReported)
            {
                _endReported = true;
                if (Wrap != AnimationWrap.ClampForever)
                {
                    Playing = false;
                }

                listener.OnPassEnd();
            }

            return;
        }

        // The tolerance lets a pass end on the frame whose summed time is a rounding error short of it.
        var pass = (long)Math.Floor((e + TweenSystem.Epsilon) / len);
        for (var guard = 0; _pass < pass && guard < MaxPassesPerFrame; guard++)
        {
            // Finish the pass that ended since the last frame: its remaining events, then its end.
            if (IsForward(_pass) && !FireUpTo(clip, len, listener, version))
            {
                return;
            }

            listener.OnPassEnd();
            if (version != _version)
            {
                return;
            }

            _pass++;
            _firedUpTo = -1;
        }

        _pass = pass;
        var local = Math.Max(0, e - (pass * len));
        var forward = IsForward(pass);
        Pose(root, clip, forward ? local : len - local);
        if (forward)
        {
            FireUpTo(clip, local, listener, version);
        }
    }

    private bool IsForward(long pass) => Wrap != AnimationWrap.PingPong || pass % 2 == 0;

    /// <summary>Fires the events after the last fired time up to <paramref name="t"/>; false when a callback ended this playback.</summary>
    private bool FireUpTo(AnimationClip clip, double t, IPlaybackListener listener, int version)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            if (ev.Time <= _firedUpTo || ev.Time > t + TweenSystem.Epsilon)
            {
                continue;
            }

            listener.OnAnimationEvent(ev);
            if (version != _version)
            {
                return false;
            }
        }

        _firedUpTo = Math.Max(_firedUpTo, t + TweenSystem.Epsilon);
        return true;
    }

    private void Pose(GameObject root, AnimationClip clip, double t)
    {
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count && i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (!_resolved[i] || (target is not null && target.IsDestroyed))
            {
                target = tracks[i].Path.Length == 0 ? root : root.FindChild(tracks[i].Path);
                _targets[i] = target;
                _resolved[i] = true;
            }

            if (target is not null && !target.IsDestroyed)
            {
                tracks[i].Apply(target, t);
            }
        }
    }
}
