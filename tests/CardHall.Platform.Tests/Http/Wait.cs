namespace CardHall.Platform.Tests.Http;

/// <summary>Bounded waits for real socket work on the loopback (never for time to pass).</summary>
internal static class Wait
{
    public static void Until(Func<bool> condition, int timeoutMs = 10_000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException("condition not reached");
            Thread.Sleep(1);
        }
    }

    public static void Settled(Task task) => Assert.True(task.Wait(10_000), "background work did not settle");
}
