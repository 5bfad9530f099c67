namespace CardHall.Testing.Diagnostics;

/// <summary>
/// Bytes a steady window of work allocates on the calling thread. The runtime itself may allocate on the
/// test's thread once (a method promoted to optimised code while other tests keep the compiler busy), so a
/// window that allocated is measured again, up to <c>windows</c> times, and the least is kept: an allocation of
/// the code under test shows in every window, a one-off of the runtime does not.
/// </summary>
public static class SteadyAllocation
{
    public static (long Bytes, int Windows) Measure(Action window, int windows = 3)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentOutOfRangeException.ThrowIfLessThan(windows, 1);
        var least = long.MaxValue;
        var run = 0;
        while (run < windows && least > 0)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            run++;
        }

        return (least, run);
    }
}
