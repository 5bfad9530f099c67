using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Animation;

/// <summary>
/// Flips the object's sprite through frames named prefix + number ("hamom0", "hamom1"…) at <see cref="Fps"/>
/// frames per second of scaled time. Plays when enabled; <see cref="Pause"/> holds the current frame, and
/// <see cref="ShownSprite"/> can show any sprite meanwhile ("clock0"). Without <see cref="Loop"/> it stops on
/// the last frame. A hidden object does not advance.
/// </summary>
public sealed class SpriteFrameAnimation : Component, ITweenStageTicker
{
    private readonly PlayClock _clock = new();
    private string[] _frames = [];
    private string _prefix = string.Empty;
    private int _frameCount;
    private int _firstIndex;
    private int _shownIndex = -1;
    private bool _playing = true;
    private ISpriteTarget? _target;

    public string Prefix
    {
        get => _prefix;
        set
        {
            _prefix = value ?? string.Empty;
            _frames = [];
        }
    }

    public int FrameCount
    {
        get => _frameCount;
        set
        {
            _frameCount = Math.Max(0, value);
            _frames = [];
        }
    }

    /// <summary>The number of the first frame (0 for "hamom0").</summary>
    public int FirstIndex
    {
        get => _firstIndex;
        set
        {
            _firstIndex = value;
            _frames = [];
        }
    }

    public double Fps { get; set; } = 7;

    public bool Loop { get; set; } = true;

    /// <summary>Resize the sprite to each frame's natural size.</summary>
    public bool SnapToNaturalSize { get; set; } = true;

    public bool IsPlaying => _playing;

    /// <summary>Index of the frame shown (0-based), −1 before the first.</summary>
    public int FrameIndex => _shownIndex;

    /// <summary>The sprite shown now; setting it shows that sprite (use it while paused).</summary>
    public string? ShownSprite
    {
        get => Target?.SpriteName;
        set
        {
            if (Target is { } target)
            {
                target.SpriteName = value;
                if (SnapToNaturalSize)
                {
                    target.MakePixelPerfect();
                }
            }
        }
    }

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    private ISpriteTarget? Target
    {
        get
        {
            if (_target is Component { IsDestroyed: true })
            {
                _target = null;
            }

            return _target ??= GameObject?.GetComponent<ISpriteTarget>();
        }
    }

    private double Now => GameObject is null ? 0 : Engine.Time.Time;

    /// <summary>Plays on from the current frame (from the first when it had stopped at the end).</summary>
    public void Play()
    {
        if (_playing)
        {
            return;
        }

        var restart = !Loop && _shownIndex >= _frameCount - 1;
        _playing = true;
        var resumeAt = restart || _shownIndex < 0 ? 0 : _shownIndex / Math.Max(Fps, 1e-9);
        _clock.Restart(Now, resumeAt);

        // Shown again on the next tick, even when a sprite was set by hand meanwhile.
        _shownIndex = -1;
        if (!IsTicking)
        {
            _clock.Pause(Now);
        }
    }

    public void Pause()
    {
        _playing = false;
        _clock.Pause(Now);
    }

    /// <summary>Back to the first frame, shown now.</summary>
    public void ResetToBeginning()
    {
        _clock.Restart(Now);
        if (!IsTicking || !_playing)
        {
            _clock.Pause(Now);
        }

        _shownIndex = -1;
        Show(0);
    }

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (!_playing || !IsActiveAndEnabled || _frameCount == 0 || Fps <= 0)
        {
            return;
        }

        var index = (long)Math.Floor((_clock.Elapsed(now) * Fps) + 1e-9);
        if (Loop)
        {
            index %= _frameCount;
        }
        else if (index >= _frameCount - 1)
        {
            index = _frameCount - 1;
            _playing = false;
            _clock.Pause(now);
        }

        Show((int)index);
    }

    protected override void OnEnable()
    {
        if (_playing)
        {
            _clock.Resume(Now);
        }

        TweenSystem.Of(Engine).AddTicker(this);
    }

    protected override void OnDisable()
    {
        _clock.Pause(Now);
        TweenSystem.Of(Engine).RemoveTicker(this);
    }

    private bool IsTicking => ((ITweenStageTicker)this).TickerSlot >= 0;

    private void Show(int index)
    {
        if (index == _shownIndex || _frameCount == 0)
        {
            return;
        }

        if (_frames.Length != _frameCount)
        {
            _frames = new string[_frameCount];
            for (var i = 0; i < _frameCount; i++)
            {
                _frames[i] = string.Concat(_prefix, (_firstIndex + i).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        _shownIndex = index;
        ShownSprite = _frames[index];
    }
}
