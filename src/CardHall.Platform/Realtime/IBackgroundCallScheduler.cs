namespace CardHall.Platform.Realtime;

/// <summary>Runs repeating calls off the main thread; swapped for a stepped one in tests.</summary>
public interface IBackgroundCallScheduler
{
    /// <summary>Repeats <paramref name="call"/> every <paramref name="intervalMs"/> while it returns true. Returns an id.</summary>
    int Start(Func<bool> call, int intervalMs);

    /// <summary>Stops one call; false when it had already ended.</summary>
    bool Stop(int id);

    void StopAll();
}
