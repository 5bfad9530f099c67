using CardHall.Platform.Core;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Moves its object along a <see cref="MovePath"/> over <see cref="Duration"/> (scaled time, ease-in-out sine by
/// default). Every enable starts again from the first node; the end writes the last node exactly and raises
/// <see cref="Ended"/> once. Hidden, it does not move. Nodes changed meanwhile apply at once.
/// </summary>
public sealed class PathMover : Component, ITweenStageTicker
{
    private readonly PlayClock _clock = new();
    private bool _moving;

    public MovePath? Path { get; set; }

    public double Duration { get; set; } = 1;

    public Ease Ease { get; set; } = Ease.InOutSine;

    public bool IsMoving => _moving && IsActiveAndEnabled;

    /// <summary>Raised when the object reached the last node.</summary>
    public event Action? Ended;

    int ITweenStageTicker.TickerSlot { get; set; } = -1;

    /// <summary>
    /// Moves <paramref name="obj"/> along the registered path <paramref name="pathName"/> (adding the mover if
    /// missing) from its first node. A missing path does nothing, logs, and returns null.
    /// </summary>
    public static PathMover? MoveAlongPath(GameObject obj, string pathName, double duration, Ease ease = Ease.InOutSine)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(pathName);
        if (obj.IsDestroyed)
        {
            return null;
        }

        var path = PathRegistry.Of(obj.Engine).Get(pathName);
        if (path is null)
        {
            obj.Engine.Log.Warning("Tweens", $"No path named '{pathName}' to move '{obj.Name}' along.");
            return null;
        }

        var mover = obj.GetOrAddComponent<PathMover>();
        mover.Path = path;
        mover.Duration = duration;
        mover.Ease = ease;
        mover.Restart();
        return mover;
    }

    /// <summary>From the first node again (it also happens on every enable).</summary>
    public void Restart()
    {
        if (GameObject is null || IsDestroyed)
        {
            return;
        }

        _clock.Restart(Engine.Time.Time);
        _moving = Path is not null;
        if (_moving && IsActiveAndEnabled)
        {
            Write(0);
        }

        Enabled = true;
    }

    void ITweenStageTicker.Tick(double now, double deltaTime)
    {
        if (!_moving || !IsActiveAndEnabled || Path is null)
        {
            return;
        }

        var elapsed = _clock.Elapsed(now);
        if (Duration <= 0 || elapsed >= Duration - TweenSystem.Epsilon)
        {
            _moving = false;
            Write(1);
            Isolation(Ended);
            return;
        }

        Write(Easing.Evaluate(Ease, elapsed / Duration));
    }

    protected override void OnEnable()
    {
        TweenSystem.Of(Engine).AddTicker(this);
        if (Path is not null)
        {
            _clock.Restart(Engine.Time.Time);
            _moving = true;
            Write(0);
        }
    }

    protected override void OnDisable() => TweenSystem.Of(Engine).RemoveTicker(this);

    private void Write(double u)
    {
        var p = Path!.Evaluate(u);
        if (Path.World)
        {
            GameObject.Position = p;
        }
        else
        {
            GameObject.LocalPosition = p;
        }
    }

    private void Isolation(Action? handler)
    {
        if (handler is not null)
        {
            Diagnostics.Isolation.Run(Engine.Log, $"PathMover end on '{GameObject.Name}'", handler);
        }
    }
}
