using CardHall.Platform.Timing;
using static SDL.SDL3;

namespace CardHall.Desktop;

/// <summary>
/// Holds the loop to a target rate when the swap does not (no vsync, software GL, minimised). Deadlines follow
/// each other exactly; after a stall longer than a frame the schedule restarts from now instead of racing.
/// </summary>
internal sealed class FramePacer(IClock clock, double fps)
{
    private readonly double _period = 1.0 / fps;
    private double _deadline = -1;

    public void Wait()
    {
        var now = clock.Now;
        _deadline = _deadline < 0 ? now + _period : _deadline + _period;
        var wait = _deadline - now;
        if (wait > 0)
        {
            SDL_DelayPrecise((ulong)(wait * 1e9));
        }
        else if (wait < -_period)
        {
            _deadline = now;
        }
    }
}
