using CardHall.Platform.Timing;

namespace CardHall.Platform.Tests.Http;

/// <summary>A clock the tests step by hand: monotonic seconds and wall time move together.</summary>
internal sealed class StepClock : IClock
{
    public double Now { get; private set; }

    public DateTimeOffset UtcNow { get; private set; } = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public void Step(double seconds)
    {
        Now += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
