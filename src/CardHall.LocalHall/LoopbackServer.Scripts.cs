namespace CardHall.LocalHall;

public sealed partial class LoopbackServer
{
    private readonly List<HandlerBuilder> _handlers = [];
    // On real time the timer loop sleeps until the next scheduled action (a new one wakes it), and no longer than
    // this, for the idle and read time-outs: an idle hall then costs next to nothing. A clock stepped by hand can
    // jump at any moment, so on one the loop looks every couple of milliseconds.
    private const double RealTimeTickSeconds = 0.05;
    private const double SteppedTickSeconds = 0.002;
    private readonly List<Scheduled> _scheduled = [];
    private readonly SemaphoreSlim _wake = new(0);
    private long _scheduleOrder;

    /// <summary>The script for requests of <paramref name="action"/> (key 0) to <paramref name="application"/>.</summary>
    public HandlerBuilder On(string application, int action) => AddHandler(application, action);

    /// <summary>A script for every request to <paramref name="application"/> that no action handler answers.</summary>
    public HandlerBuilder OnAny(string application) => AddHandler(application, null);

    /// <summary>Sends <paramref name="reply"/> to every open connection of <paramref name="application"/> (unsolicited).</summary>
    public void Push(string application, LoopbackReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        foreach (var session in Sessions.Where(s => !s.IsClosed && s.Application == application))
        {
            PushTo(session, reply);
        }
    }

    /// <summary>Sends <paramref name="reply"/> to one connection, after its delay on the server clock.</summary>
    public void PushTo(LoopbackSession session, LoopbackReply reply)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(reply);
        if (Faults.Stall)
        {
            return;
        }

        if (reply.Delay <= 0)
        {
            _ = session.SendAsync(reply, null);
        }
        else
        {
            Schedule(reply.Delay, _ => session.SendAsync(reply with { Delay = 0 }, null));
        }
    }

    /// <summary>Runs <paramref name="action"/> <paramref name="delaySeconds"/> from now on the server clock.</summary>
    public void Schedule(double delaySeconds, Action<LoopbackServer> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Schedule(delaySeconds, server =>
        {
            action(server);
            return Task.CompletedTask;
        });
    }

    public void Schedule(double delaySeconds, Func<LoopbackServer, Task> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        ScheduleAt(Clock.Now + delaySeconds, action);
    }

    private void ScheduleAt(double at, Func<LoopbackServer, Task> action)
    {
        lock (_scheduled)
        {
            _scheduled.Add(new Scheduled(at, _scheduleOrder++, action));
        }

        if (_wake.CurrentCount == 0)
            _wake.Release();
    }

    internal async Task DispatchAsync(LoopbackSession session, ReceivedOperation operation)
    {
        if (Faults.Stall)
        {
            return;
        }

        // Delays count from the request, not from when the replies before them went out: the client may step its
        // clock as soon as the first reply arrives.
        var receivedAt = Clock.Now;
        var replies = Answer(session, operation);
        if (replies is null)
        {
            NotInScenario(operation);
            replies = [LoopbackReply.Response(NotInScenarioReturnCode)];
        }

        foreach (var reply in replies.Where(r => r.Kind != LoopbackReplyKind.Nothing))
        {
            var delay = reply.Delay + Faults.ReplyDelay;
            if (delay <= 0)
            {
                await session.SendAsync(reply, operation.Action).ConfigureAwait(false);
            }
            else
            {
                var action = operation.Action;
                ScheduleAt(receivedAt + delay, _ => session.SendAsync(reply, action));
            }
        }
    }

    // The handlers of the action in order, then the catch-alls; the first that takes the request answers it.
    private List<LoopbackReply>? Answer(LoopbackSession session, ReceivedOperation operation) =>
        AnswerFrom(HandlersFor(operation.Application, operation.Action), 0, session, operation);

    private List<LoopbackReply>? AnswerFrom(List<HandlerBuilder> handlers, int start, LoopbackSession session, ReceivedOperation operation)
    {
        for (var i = start; i < handlers.Count; i++)
        {
            var handler = handlers[i];
            try
            {
                if (handler.Amender is { } amend)
                {
                    var rest = AnswerFrom(handlers, i + 1, session, operation);
                    return rest is null ? null : amend(new LoopbackRequest(this, session, operation), rest);
                }

                if (handler.Run(new LoopbackRequest(this, session, operation)) is { } replies)
                {
                    return replies;
                }
            }
#pragma warning disable CA1031 // a broken script is reported and answered as unscripted; the server keeps running
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log($"script for {operation.Application} action {operation.Action} failed: {e}");
                return null;
            }
        }

        return null;
    }

    private HandlerBuilder AddHandler(string application, int? action)
    {
        ArgumentNullException.ThrowIfNull(application);
        var handler = new HandlerBuilder(application, action);
        lock (_handlers)
        {
            _handlers.Add(handler);
        }

        return handler;
    }

    private bool HasHandlersFor(string application)
    {
        lock (_handlers)
        {
            return _handlers.Any(h => h.Application == application);
        }
    }

    private List<HandlerBuilder> HandlersFor(string application, int? action)
    {
        lock (_handlers)
        {
            return
            [
                .. _handlers.Where(h => h.Application == application && h.Action == action && action is not null && !h.Exhausted),
                .. _handlers.Where(h => h.Application == application && h.Action is null && !h.Exhausted),
            ];
        }
    }

    private async Task TimerLoopAsync()
    {
        var token = _stop.Token;
        while (!token.IsCancellationRequested)
        {
            try
            {
                await _wake.WaitAsync(TimeSpan.FromSeconds(NextTick()), token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            await RunDueAsync().ConfigureAwait(false);
        }
    }

    private double NextTick()
    {
        if (Clock is not WallClock)
            return SteppedTickSeconds;
        var wait = RealTimeTickSeconds;
        lock (_scheduled)
        {
            foreach (var item in _scheduled)
                wait = Math.Min(wait, item.At - Clock.Now);
        }

        return Math.Max(wait, SteppedTickSeconds);
    }

    /// <summary>Runs every scheduled action whose time has come on the server clock, and the timed faults.</summary>
    private async Task RunDueAsync()
    {
        var now = Clock.Now;
        foreach (var session in Sessions.Where(s => !s.IsClosed))
        {
            session.CloseIfSilent(now);
        }

        if (Faults.CloseAfterSeconds is { } lifetime)
        {
            foreach (var session in Sessions.Where(s => !s.IsClosed && now - s.AcceptedAt >= lifetime))
            {
                Log($"session {session.Id} closing after {lifetime} s (fault)");
                session.Close();
            }
        }

        List<Scheduled> due;
        lock (_scheduled)
        {
            due = [.. _scheduled.Where(s => s.At <= now).OrderBy(s => s.At).ThenBy(s => s.Order)];
            _scheduled.RemoveAll(s => s.At <= now);
        }

        foreach (var item in due)
        {
            try
            {
                await item.Action(this).ConfigureAwait(false);
            }
#pragma warning disable CA1031 // a broken timed script is reported, the server keeps running
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log($"timed script failed: {e}");
            }
        }
    }

    private sealed record Scheduled(double At, long Order, Func<LoopbackServer, Task> Action);
}
