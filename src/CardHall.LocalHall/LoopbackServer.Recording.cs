using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.LocalHall;

public sealed partial class LoopbackServer
{
    // Generous: on a loaded machine a request can take seconds to arrive; passing runs never wait this long.
    private static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(30);
    private readonly Queue<ReceivedOperation> _received = new();
    private readonly Queue<ReceivedOperation> _unscripted = new();

    /// <summary>The return code of the answer to a request no handler of the scenario takes.</summary>
    public const short NotInScenarioReturnCode = -1;

    /// <summary>Requests that no handler took, answered with <see cref="NotInScenarioReturnCode"/>, in order (the last <see cref="LoopbackServerOptions.RecordLimit"/>).</summary>
    public IReadOnlyList<ReceivedOperation> Unscripted
    {
        get
        {
            lock (_unscripted)
            {
                return [.. _unscripted];
            }
        }
    }

    /// <summary>Every operation request received so far, in order (the last <see cref="LoopbackServerOptions.RecordLimit"/>; none with recording off).</summary>
    public IReadOnlyList<ReceivedOperation> Received
    {
        get
        {
            lock (_received)
            {
                return [.. _received];
            }
        }
    }

    public IReadOnlyList<ReceivedOperation> ReceivedBy(string application, int? action = null) =>
        [.. Received.Where(r => r.Application == application && (action is null || r.Action == action))];

    /// <summary>Waits (bounded, real time) for a request matching <paramref name="match"/>, already received or not.</summary>
    public ReceivedOperation WaitFor(Func<ReceivedOperation, bool> match, TimeSpan? timeout = null)
    {
        ArgumentNullException.ThrowIfNull(match);
        var deadline = Environment.TickCount64 + (long)(timeout ?? DefaultWait).TotalMilliseconds;
        lock (_received)
        {
            while (true)
            {
                var found = _received.FirstOrDefault(match);
                if (found is not null)
                {
                    return found;
                }

                var left = TimeSpan.FromMilliseconds(deadline - Environment.TickCount64);
                if (left <= TimeSpan.Zero)
                {
                    throw new TimeoutException("the loopback server did not receive the expected request; got: "
                        + string.Join("; ", _received));
                }

                Monitor.Wait(_received, left);
            }
        }
    }

    public ReceivedOperation WaitForRequest(string application, int action, TimeSpan? timeout = null) =>
        WaitFor(r => r.Application == application && r.Action == action, timeout);

    private void NotInScenario(ReceivedOperation operation)
    {
        lock (_unscripted)
        {
            Keep(_unscripted, operation);
        }

        Log($"not in this scenario: {operation.Application} action {operation.Action}; answered {NotInScenarioReturnCode}");
    }

    internal ReceivedOperation Record(LoopbackSession session, WireMessage message)
    {
        var parameters = message.Parameters ?? new ParameterTable();
        int? action = parameters.TryGet<int>(0, out var code) ? code : null;
        var operation = new ReceivedOperation(
            session.Id,
            session.Application,
            message.Code,
            action,
            message.IsEncrypted,
            session.OverTls,
            (message.Flags & MessageFlags.Reliable) != 0,
            message.Channel,
            parameters,
            Clock.Now);
        lock (_received)
        {
            Keep(_received, operation);
            Monitor.PulseAll(_received);
        }

        Log($"session {session.Id} received {operation}");
        return operation;
    }

    // A ring of the newest requests: a hall serving for hours holds no more than the limit.
    private void Keep(Queue<ReceivedOperation> kept, ReceivedOperation operation)
    {
        if (Options.RecordLimit <= 0)
            return;
        while (kept.Count >= Options.RecordLimit)
            kept.Dequeue();
        kept.Enqueue(operation);
    }
}
