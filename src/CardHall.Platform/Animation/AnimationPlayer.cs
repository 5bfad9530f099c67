using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Animation;

/// <summary>
/// Plays one named animation of an <see cref="AnimationSet"/> at a time (the stand-in for skeletal animations).
/// <see cref="SetAnimation(string, bool)"/> starts from 0; "" clears; an unknown name plays nothing and logs.
/// Advances in the tween stage on scaled time times <see cref="TimeScale"/>; a hidden object does not advance.
/// <see cref="Completed"/> is raised at the end of the animation, and at the end of every pass when it loops.
/// </summary>
public sealed class AnimationPlayer : Component, ITweenStageTicker, IPlaybackListener
{
    private readonly ClipPlayback _playback = new();
    private double _timeScale = 1;
    private bool _loop;

    public AnimationSet Animations { get; set; } = new();

    /// <summary>The animation being shown ("" when none), as set.</summary>
    public string CurrentName { get; private set; } = string.Empty;

    public bool IsPlaying => _playback.Playing;

    /// <summary>Speed of this instance (3 while counting fast, 0.8, …). Negative counts as 0.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = double.IsFinite(value) && value > 0 ? value : 0;
            _playback.Clock.SetSpeed(Now, _timeScale);
        }
    }

    /// <summary>Seconds into the current pass.</summary>
    public double PlaybackTime => _playback.LocalTime(Now);

    /// <summary>Raised with the animation's name when it reaches its end.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised for each timed event of the animation.</summary>
    public event Action<AnimationEvent>? EventRaised;

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    private double Now => GameObject is null ? 0 : Engine.Time.Time;

    /// <summary>Plays <paramref name="name"/> with its default loop setting.</summary>
    public void SetAnimation(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        SetAnimation(name, Animations.Get(name)?.Loops ?? false);
    }

    public void SetAnimation(string name, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0)
        {
            Clear();
            return;
        }

        var clip = Animations.Get(name);
        if (clip is null)
        {
            Clear();
            if (GameObject is not null)
            {
                Engine.Log.Warning("Animation", $"'{GameObject.Name}' has no animation '{name}'.");
            }

            return;
        }

        CurrentName = name;
        _loop = loop;
        _playback.Start(clip, loop ? AnimationWrap.Loop : AnimationWrap.Once, Now, IsTicking);
    }

    /// <summary>Plays the current animation again from frame 0.</summary>
    public void Restart()
    {
        if (CurrentName.Length > 0)
        {
            SetAnimation(CurrentName, _loop);
        }
    }

    public void Clear()
    {
        CurrentName = string.Empty;
        _playback.Stop();
    }

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (IsActiveAndEnabled)
        {
            _playback.Advance(GameObject, now, this);
        }
    }

    void IPlaybackListener.OnAnimationEvent(AnimationEvent e)
    {
        if (EventRaised is { } handler)
        {
            Isolation.Run(Engine.Log, $"Animation event '{e.Name}' on '{GameObject.Name}'", e, handler);
        }
    }

    void IPlaybackListener.OnPassEnd()
    {
        if (Completed is { } handler)
        {
            Isolation.Run(Engine.Log, $"Animation '{CurrentName}' completion on '{GameObject.Name}'", CurrentName, handler);
        }
    }

    protected override void OnEnable()
    {
        _playback.Clock.Resume(Now);
        TweenSystem.Of(Engine).AddTicker(this);
    }

    protected override void OnDisable()
    {
        _playback.Clock.Pause(Now);
        TweenSystem.Of(Engine).RemoveTicker(this);
    }

    private bool IsTicking => ((ITweenStageTicker)this).TickerSlot >= 0;
}
