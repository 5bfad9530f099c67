using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Animation;

/// <summary>
/// Several named clips on one object, one playing at a time. Key-frame events call the method of that name on
/// the object's components (a missing receiver is logged once). With <see cref="PlayAutomatically"/> the
/// <see cref="DefaultClip"/> starts again on every enable. Advances in the tween stage on scaled time; a hidden
/// object does not advance. Stopping leaves the pose where it is.
/// </summary>
public sealed class ClipAnimator : Component, ITweenStageTicker, IPlaybackListener
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly ClipPlayback _playback = new();

    public string? DefaultClip { get; set; }

    public bool PlayAutomatically { get; set; }

    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    /// <summary>The clip playing now, or null.</summary>
    public string? PlayingClip => _playback.Playing ? _playback.Clip?.Name : null;

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlayingAny => _playback.Playing;

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    private double Now => GameObject is null ? 0 : Engine.Time.Time;

    public ClipAnimator AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Plays <paramref name="name"/> from its start, with its own wrap mode unless <paramref name="wrap"/> is given. False (logged) when unknown.</summary>
    public bool Play(string name, AnimationWrap? wrap = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_clips.TryGetValue(name, out var clip))
        {
            if (GameObject is not null)
            {
                Engine.Log.Warning("Animation", $"'{GameObject.Name}' has no clip '{name}'.");
            }

            return false;
        }

        _playback.Start(clip, wrap ?? clip.Wrap, Now, ((ITweenStageTicker)this).TickerSlot >= 0);
        return true;
    }

    public void Stop() => _playback.Stop();

    public bool IsPlaying(string name) => _playback.Playing && string.Equals(_playback.Clip?.Name, name, StringComparison.Ordinal);

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (IsActiveAndEnabled)
        {
            _playback.Advance(GameObject, now, this);
        }
    }

    void IPlaybackListener.OnAnimationEvent(AnimationEvent e)
    {
        var obj = GameObject;
        if (obj.IsDestroyed)
        {
            return;
        }

        if (!obj.SendMessage(e.Name, e.Argument))
        {
            Engine.Log.Once(LogLevel.Warning, $"ClipEvent:{obj.Name}:{e.Name}", "Animation",
                $"Clip event '{e.Name}' on '{obj.Name}' has no receiver.");
        }
    }

    void IPlaybackListener.OnPassEnd()
    {
    }

    protected override void OnEnable()
    {
        _playback.Clock.Resume(Now);
        TweenSystem.Of(Engine).AddTicker(this);
        if (PlayAutomatically && DefaultClip is { Length: > 0 } name)
        {
            Play(name);
        }
    }

    protected override void OnDisable()
    {
        _playback.Clock.Pause(Now);
        TweenSystem.Of(Engine).RemoveTicker(this);
    }
}
