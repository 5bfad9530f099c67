/*
 * Keeps running totals of one peer's traffic in separate 64-bit fields. The internal Count methods
 * add to them with interlocked operations while the public properties and ToString read them, so
 * no lock is needed. Each counter is exact on its own, but several reads do not form one snapshot,
 * since counts may arrive between them.
 */
namespace CardHall.Platform.Realtime;

/// <summary>Counters of one peer's traffic; safe to read from any thread.</summary>
public sealed class TrafficStatistics
{
    private long _bytesIn;
    private long _bytesOut;
    private long _framesIn;
    private long _framesOut;
    private long _operationsSent;
    private long _responsesReceived;
    private long _eventsReceived;
    private long _pingsSent;
    private long _sendsDropped;

    /// <summary>A shared instance that nobody counts into, for peers without statistics.</summary>
    public static TrafficStatistics Empty { get; } = new();

    /// <summary>
    /// Interlocked.Read keeps the 64-bit read whole in a 32-bit process, where a plain read may
    /// take two steps and mix halves of two values.
    /// </summary>
    public long BytesIn => Interlocked.Read(ref _bytesIn);

    public long BytesOut => Interlocked.Read(ref _bytesOut);

    public long FramesIn => Interlocked.Read(ref _framesIn);

    public long FramesOut => Interlocked.Read(ref _framesOut);

    public long OperationsSent => Interlocked.Read(ref _operationsSent);

    public long ResponsesReceived => Interlocked.Read(ref _responsesReceived);

    public long EventsReceived => Interlocked.Read(ref _eventsReceived);

    public long PingsSent => Interlocked.Read(ref _pingsSent);

    /// <summary>Sends dropped because the peer was not connected (or not yet encrypted for an encrypted send).</summary>
    public long SendsDropped => Interlocked.Read(ref _sendsDropped);

    /// <summary>
    /// Zeroes the counters one after another, not as a unit, so a frame counted meanwhile can have
    /// its bytes cleared and still leave its frame count at 1.
    /// </summary>
    public void Reset()
    {
        Interlocked.Exchange(ref _bytesIn, 0);
        Interlocked.Exchange(ref _bytesOut, 0);
        Interlocked.Exchange(ref _framesIn, 0);
        Interlocked.Exchange(ref _framesOut, 0);
        Interlocked.Exchange(ref _operationsSent, 0);
        Interlocked.Exchange(ref _responsesReceived, 0);
        Interlocked.Exchange(ref _eventsReceived, 0);
        Interlocked.Exchange(ref _pingsSent, 0);
        Interlocked.Exchange(ref _sendsDropped, 0);
    }

    public override string ToString() =>
        $"in {FramesIn} frames/{BytesIn} B, out {FramesOut} frames/{BytesOut} B, ops {OperationsSent}, "
        + $"responses {ResponsesReceived}, events {EventsReceived}, pings {PingsSent}, dropped {SendsDropped}";

    /// <summary>
    /// One call stands for one frame: CountIn(120) and then CountIn(30) add 150 bytes and 2 frames.
    /// </summary>
    internal void CountIn(int bytes)
    {
        Interlocked.Add(ref _bytesIn, bytes);
        Interlocked.Increment(ref _framesIn);
    }

    internal void CountOut(int bytes)
    {
        Interlocked.Add(ref _bytesOut, bytes);
        Interlocked.Increment(ref _framesOut);
    }

    internal void CountOperation() => Interlocked.Increment(ref _operationsSent);

    internal void CountResponse() => Interlocked.Increment(ref _responsesReceived);

    internal void CountEvent() => Interlocked.Increment(ref _eventsReceived);

    internal void CountPing() => Interlocked.Increment(ref _pingsSent);

    internal void CountDropped() => Interlocked.Increment(ref _sendsDropped);
}
