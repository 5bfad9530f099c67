using CardHall.Platform.Timing;

namespace CardHall.Platform.Http;

/// <summary>
/// One HTTP transfer, polled from the frame loop: no callbacks. The socket work runs on the thread pool and only
/// publishes its result; the main thread reads <see cref="IsDone"/>, <see cref="Progress"/> and the result. The
/// time limit is measured on the injectable clock whenever the request is polled (or by <see cref="HttpService.Update"/>).
/// Every path (success, failure, abort, timeout, dispose) releases the response and the socket.
/// </summary>
public abstract class HttpOperation : IDisposable
{
    private const int StateNotStarted = 0;
    private const int StateRunning = 1;
    private const int StateCommitting = 2;
    private const int StateDone = 3;

    private readonly IClock _clock;
    private readonly CancellationTokenSource _cancel = new();
    private readonly TaskCompletionSource _settled = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _state;
    private double _deadline;
    private long _received;
    private long _expectedLength = -1;
    private volatile Result? _result;

    private protected HttpOperation(Uri? uri, string url, IClock clock, HttpRequestLimits options)
    {
        Uri = uri;
        Url = url;
        this._clock = clock;
        Options = options;
    }

    /// <summary>The address as given.</summary>
    public string Url { get; }

    public HttpRequestLimits Options { get; }

    public bool IsStarted => Volatile.Read(ref _state) != StateNotStarted;

    /// <summary>True once the outcome is known. Reading it also applies the time limit.</summary>
    public bool IsDone
    {
        get
        {
            Poll();
            return _result is not null;
        }
    }

    /// <summary>0..1 from the Content-Length; 0 until done when the length is unknown; 1 after success.</summary>
    public float Progress
    {
        get
        {
            Poll();
            if (_result is { Outcome: HttpOutcome.Success })
                return 1f;
            var length = Interlocked.Read(ref _expectedLength);
            if (length <= 0)
                return 0f;
            return (float)Math.Clamp((double)Interlocked.Read(ref _received) / length, 0, 1);
        }
    }

    /// <summary>Bytes received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    public HttpOutcome Outcome => _result?.Outcome ?? HttpOutcome.Pending;

    /// <summary>The HTTP status of the answer; 0 when no answer arrived.</summary>
    public int StatusCode => _result?.Status ?? 0;

    /// <summary>Null while pending and after success; otherwise what went wrong, in words (never the body).</summary>
    public string? Error => _result?.Error;

    /// <summary>True when the server answered with an error status.</summary>
    public bool IsHttpError => Outcome == HttpOutcome.HttpError;

    /// <summary>True when the request ended without a usable answer for a reason other than an HTTP status.</summary>
    public bool IsNetworkError => Outcome is HttpOutcome.NetworkError or HttpOutcome.Timeout or HttpOutcome.TooLarge or HttpOutcome.Aborted or HttpOutcome.Refused;

    public bool Succeeded => Outcome == HttpOutcome.Success;

    /// <summary>Completes once the background work has ended and released everything (temp files included).</summary>
    public Task Completion => _settled.Task;

    private protected Uri? Uri { get; }

    private protected Result? CurrentResult => _result;

    /// <summary>Ends the request now as <see cref="HttpOutcome.Aborted"/>; a no-op once done.</summary>
    public void Abort() => Finish(HttpOutcome.Aborted, 0, "aborted");

    public void Dispose()
    {
        Abort();
        GC.SuppressFinalize(this);
    }

    /// <summary>Applies the time limit; called by every read and by the service each frame.</summary>
    public void Poll()
    {
        if (Volatile.Read(ref _state) == StateRunning && _clock.Now >= _deadline)
            Finish(HttpOutcome.Timeout, 0, $"timed out after {Options.TimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
    }

    /// <summary>Starts the transfer; a no-op when already started or refused.</summary>
    internal void Start(HttpClient client)
    {
        if (Interlocked.CompareExchange(ref _state, StateRunning, StateNotStarted) != StateNotStarted)
            return;
        _deadline = _clock.Now + Options.TimeoutSeconds;
        _ = Task.Run(() => RunAsync(client));
    }

    /// <summary>Ends the operation before it starts (a refused file name, a busy destination).</summary>
    internal void Refuse(string why)
    {
        if (Interlocked.CompareExchange(ref _state, StateDone, StateNotStarted) == StateNotStarted)
        {
            _result = new Result(HttpOutcome.Refused, 0, why, null);
            _settled.TrySetResult();
        }
    }

    /// <summary>The transfer itself, on the thread pool. It reports through the protected helpers and must not throw.</summary>
    private protected abstract Task TransferAsync(HttpClient client, CancellationToken token);

    /// <summary>Runs once the background work has ended, whatever the outcome.</summary>
    private protected virtual void OnSettled()
    {
    }

    private protected void SetExpectedLength(long? length) => Interlocked.Exchange(ref _expectedLength, length ?? -1);

    private protected void AddReceived(int count) => Interlocked.Add(ref _received, count);

    /// <summary>For a download: claims the right to commit the file; false when the request already ended.</summary>
    private protected bool TryBeginCommit() =>
        Interlocked.CompareExchange(ref _state, StateCommitting, StateRunning) == StateRunning;

    /// <summary>Publishes the outcome once; later calls are ignored. Cancels the transfer when it is not a success.</summary>
    private protected bool Finish(HttpOutcome outcome, int status, string? error, byte[]? body = null)
    {
        var previous = Volatile.Read(ref _state);
        while (previous is StateNotStarted or StateRunning or StateCommitting)
        {
            // A commit in progress can only be finished by the committing thread itself.
            if (previous == StateCommitting && outcome is HttpOutcome.Aborted or HttpOutcome.Timeout)
                return false;
            var seen = Interlocked.CompareExchange(ref _state, StateDone, previous);
            if (seen == previous)
            {
                _result = new Result(outcome, status, error, body);
                if (outcome != HttpOutcome.Success)
                    TryCancel();
                if (previous == StateNotStarted)
                    _settled.TrySetResult();
                return true;
            }
            previous = seen;
        }
        return false;
    }

    private async Task RunAsync(HttpClient client)
    {
        try
        {
            await TransferAsync(client, _cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Finish(HttpOutcome.Aborted, 0, "aborted");
        }
#pragma warning disable CA1031 // a transfer fault of any kind is a network error, never a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            Finish(HttpOutcome.NetworkError, 0, Describe(e));
        }
        finally
        {
            // Nothing may be left running: whatever happened, this is the last word.
            Finish(HttpOutcome.NetworkError, 0, "transfer ended without a result");
            try
            {
                OnSettled();
            }
            finally
            {
                _cancel.Dispose();
                _settled.TrySetResult();
            }
        }
    }

    private void TryCancel()
    {
        try
        {
            _cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already settled.
        }
    }

    private protected static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null)
            inner = inner.InnerException;
        return inner == e ? $"{e.GetType().Name}: {e.Message}" : $"{e.GetType().Name}: {e.Message} ({inner.GetType().Name}: {inner.Message})";
    }

    private protected sealed record Result(HttpOutcome Outcome, int Status, string? Error, byte[]? Body);
}
