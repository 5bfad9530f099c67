namespace CardHall.Platform.Tweens;

/// <summary>
/// Playback time of one component as a function of the scaled clock: re-anchored only when it is paused,
/// resumed, restarted or its speed changes, never summed frame by frame, so it does not drift.
/// </summary>
internal sealed class PlayClock
{
    private double _anchorElapsed;
    private double _anchorTime;
    private double _speed = 1;

    public bool Running { get; private set; }

    public double Speed => _speed;

    public double Elapsed(double now) => Running ? _anchorElapsed + ((now - _anchorTime) * _speed) : _anchorElapsed;

    public void Restart(double now, double elapsed = 0)
    {
        _anchorElapsed = elapsed;
        _anchorTime = now;
        Running = true;
    }

    public void Pause(double now)
    {
        if (Running)
        {
            _anchorElapsed = Elapsed(now);
            Running = false;
        }
    }

    public void Resume(double now)
    {
        if (!Running)
        {
            _anchorTime = now;
            Running = true;
        }
    }

    public void SetSpeed(double now, double speed)
    {
        _anchorElapsed = Elapsed(now);
        _anchorTime = now;
        _speed = double.IsFinite(speed) && speed > 0 ? speed : 0;
    }
}
