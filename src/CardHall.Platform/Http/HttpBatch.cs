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

    private readonly T[] _requests;
    private readonly Action<HttpOperation> _start;
    private int _nextToStart;

    internal HttpBatch(IEnumerable<T> requests, int maxParallel, Action<HttpOperation> start)
    {
        this._requests = [.. requests];
        MaxParallel = Math.Clamp(maxParallel, 1, ParallelLimit);
        this._start = start;
        Poll();
    }

    public int MaxParallel { get; }

    /// <summary>Every request of the batch, in order; later ones may not have started yet.</summary>
    public IReadOnlyList<T> Requests => _requests;

    public bool IsDone
    {
        get
        {
            Poll();
            return _requests.All(r => r.IsDone);
        }
    }

    /// <summary>The index of the first unfinished request; the count when all are done.</summary>
    public int CurrentIndex
    {
        get
        {
            Poll();
            var i = Array.FindIndex(_requests, r => !r.IsDone);
            return i < 0 ? _requests.Length : i;
        }
    }

    /// <summary>Progress of the first unfinished request (1 when all are done).</summary>
    public float Progress
    {
        get
        {
            var i = CurrentIndex;
            return i >= _requests.Length ? 1f : _requests[i].Progress;
        }
    }

    /// <summary>Starts waiting requests while fewer than <see cref="MaxParallel"/> are running.</summary>
    public void Poll()
    {
        var running = 0;
        for (var i = 0; i < _nextToStart; i++)
        {
            if (!_requests[i].IsDone)
                running++;
        }
        while (running < MaxParallel && _nextToStart < _requests.Length)
        {
            var r = _requests[_nextToStart++];
            _start(r);
            if (!r.IsDone)
                running++;
        }
    }

    /// <summary>Aborts every request, started or not.</summary>
    public void Abort()
    {
        _nextToStart = _requests.Length;
        foreach (var r in _requests)
            r.Abort();
    }

    public void Dispose() => Abort();
}
