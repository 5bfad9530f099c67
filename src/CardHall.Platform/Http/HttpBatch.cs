namespace CardHall.Platform.Http;

/// <summary>
/// Requests run at most <see cref="MaxParallel"/> at a time, in order; the rest wait their turn and start as
/// earlier ones finish, on the frame that polls the batch. <see cref="Progress"/> follows the first unfinished request.
/// </summary>
public sealed class HttpBatch<T> : IDisposable
    where T : HttpOperation
{
    /// <summary>The most requests a batch runs at once.</summary>
    public const int ParallelLimit = 4;

    private readonly T[] requests;
    private readonly Action<HttpOperation> start;
    private int nextToStart;

    internal HttpBatch(IEnumerable<T> requests, int maxParallel, Action<HttpOperation> start)
    {
        this.requests = [.. requests];
        MaxParallel = Math.Clamp(maxParallel, 1, ParallelLimit);
        this.start = start;
        Poll();
    }

    public int MaxParallel { get; }

    /// <summary>Every request of the batch, in order; later ones may not have started yet.</summary>
    public IReadOnlyList<T> Requests => requests;

    public bool IsDone
    {
        get
        {
            Poll();
            return requests.All(r => r.IsDone);
        }
    }

    /// <summary>The index of the first unfinished request; the count when all are done.</summary>
    public int CurrentIndex
    {
        get
        {
            Poll();
            var i = Array.FindIndex(requests, r => !r.IsDone);
            return i < 0 ? requests.Length : i;
        }
    }

    /// <summary>Progress of the first unfinished request (1 when all are done).</summary>
    public float Progress
    {
        get
        {
            var i = CurrentIndex;
            return i >= requests.Length ? 1f : requests[i].Progress;
        }
    }

    /// <summary>Starts waiting requests while fewer than <see cref="MaxParallel"/> are running.</summary>
    public void Poll()
    {
        var running = 0;
        for (var i = 0; i < nextToStart; i++)
        {
            if (!requests[i].IsDone)
                running++;
        }
        while (running < MaxParallel && nextToStart < requests.Length)
        {
            var r = requests[nextToStart++];
            start(r);
            if (!r.IsDone)
                running++;
        }
    }

    /// <summary>Aborts every request, started or not.</summary>
    public void Abort()
    {
        nextToStart = requests.Length;
        foreach (var r in requests)
            r.Abort();
    }

    public void Dispose() => Abort();
}
