using CardHall.Platform.Core;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Base of the tween components templates carry (position, scale, alpha, rotation). Enabled and shown, it plays;
/// disabled or hidden, it pauses where it is. The factor is a function of the scaled clock, re-anchored on every
/// play, pause and reset. <see cref="StartDelay"/> applies once after <see cref="ResetToBeginning"/> (and at the very
/// first play). Played once, it ends by disabling itself and running its finish callbacks.
/// </summary>
public abstract class WidgetTween : Component, ITweenStageTicker
{
    private readonly List<(Action Callback, bool OneShot)> _onFinished = [];
    private double _anchorFactor;
    private double _anchorTime;
    private double _delayEnd;
    private bool _started;
    private bool _anchored;
    private double _factor;

    public double Duration { get; set; } = 1;

    public double StartDelay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>Linear progress 0..1 (before easing).</summary>
    public double Factor => _factor;

    /// <summary>True while playing towards the end value; false when playing in reverse.</summary>
    public bool IsForward { get; private set; } = true;

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    /// <summary>Back to the start (the end when reversed), shown now; the start delay will apply again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = IsForward ? 0 : 1;
        _anchorFactor = _factor;
        _anchored = false;
        if (((ITweenStageTicker)this).TickerSlot >= 0)
        {
            AnchorDelay(Now);
        }

        Sample(_factor);
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from the current factor in the given direction and enables the component.</summary>
    public void Play(bool forward)
    {
        if (IsDestroyed || GameObject is null)
        {
            return;
        }

        Reanchor(Now);
        IsForward = forward;
        Enabled = true;
    }

    /// <summary>Adds a finish callback; a one-shot one is removed after it ran once.</summary>
    public void AddOnFinished(Action callback, bool oneShot = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onFinished.Add((callback, oneShot));
    }

    public void ClearOnFinished() => _onFinished.Clear();

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!_started)
        {
            if (!_anchored)
            {
                AnchorDelay(now);
            }

            if (now < _delayEnd - TweenSystem.Epsilon)
            {
                return;
            }

            _started = true;
            _anchorTime = _delayEnd;
            _anchorFactor = _factor;
        }

        var raw = RawFactor(now);
        if (Style == TweenStyle.Once || Duration <= 0)
        {
            var end = IsForward ? 1.0 : 0.0;
            if (Duration <= 0 || (IsForward ? raw >= 1 - TweenSystem.Epsilon : raw <= TweenSystem.Epsilon))
            {
                _factor = end;
                _anchorFactor = end;
                _anchorTime = now;
                Sample(end);
                Enabled = false;
                RaiseFinished();
                return;
            }

            _factor = raw;
        }
        else if (Style == TweenStyle.Loop)
        {
            _factor = raw - Math.Floor(raw);
        }
        else
        {
            var phase = raw % 2;
            if (phase < 0)
            {
                phase += 2;
            }

            _factor = phase <= 1 ? phase : 2 - phase;
        }

        Sample(_factor);
    }

    protected override void OnEnable()
    {
        // Resume where it paused: the factor carries on from this frame; a pending start delay counts from now.
        _anchorTime = Now;
        if (!_started)
        {
            AnchorDelay(Now);
        }

        TweenSystem.Of(Engine).AddTicker(this);
    }

    protected override void OnDisable()
    {
        Reanchor(Now);
        TweenSystem.Of(Engine).RemoveTicker(this);
    }

    /// <summary>Writes the value at linear factor <paramref name="factor"/> (the ease is applied here).</summary>
    protected void Sample(double factor)
    {
        if (GameObject is null || IsDestroyed)
        {
            return;
        }

        Apply((float)Easing.Evaluate(Ease, factor));
    }

    /// <summary>Writes the value at eased progress <paramref name="t"/> to the target.</summary>
    protected abstract void Apply(float t);

    private double Now => GameObject is null ? 0 : Engine.Time.Time;

    private double RawFactor(double now) =>
        Duration <= 0 ? (IsForward ? 1 : 0) : _anchorFactor + ((IsForward ? 1 : -1) * (now - _anchorTime) / Duration);

    private void Reanchor(double now)
    {
        // Only a running tween has moved since its anchor (the slot is still held inside OnDisable).
        if (_started && ((ITweenStageTicker)this).TickerSlot >= 0 && Duration > 0)
        {
            _anchorFactor = RawFactor(now);
            if (Style == TweenStyle.Once)
            {
                _anchorFactor = Math.Clamp(_anchorFactor, 0, 1);
            }
        }

        _anchorTime = now;
    }

    private void AnchorDelay(double now)
    {
        _delayEnd = now + Math.Max(0, StartDelay);
        _anchored = true;
    }

    private void RaiseFinished()
    {
        if (_onFinished.Count == 0)
        {
            return;
        }

        var callbacks = _onFinished.ToArray();
        _onFinished.RemoveAll(static c => c.OneShot);
        foreach (var (callback, _) in callbacks)
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                Diagnostics.Isolation.Report(Engine.Log, $"{GetType().Name} finish callback on '{GameObject.Name}'", ex);
            }
        }
    }
}
