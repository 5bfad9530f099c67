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

    /// <summary>
    /// Waits for the next frame's deadline. An idle wait (the frame drew nothing) sleeps in the window's event
    /// wait instead of the precise delay, whose last stretch spins a core: an event ends it early, and the frame
    /// that takes it runs at once.
    /// </summary>
    public void Wait(bool idle = false)
    {
        var now = clock.Now;
        _deadline = _deadline < 0 ? now + _period : _deadline + _period;
        var wait = _deadline - now;
        if (wait > 0 && idle)
        {
            Window.SdlWindow.WaitForEvent((int)(wait * 1000));
            _deadline = Math.Min(_deadline, clock.Now); // woken by an event: frames count on from here
        }
        else if (wait > 0)
        {
            SDL_DelayPrecise((ulong)(wait * 1e9));
        }
        else if (wait < -_period)
        {
            _deadline = now;
        }
    }
}
