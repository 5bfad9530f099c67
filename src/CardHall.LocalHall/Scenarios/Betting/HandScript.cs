using CardHall.Platform.Realtime;

namespace CardHall.LocalHall.Scenarios.Betting;

/// <summary>
/// A betting hand as the server plays it to one person: timed steps (messages pushed after a pause, model changes)
/// and the person's turns, where the script waits for his betting request (48) or a time-out, after which the
/// server checks for him when he may, else folds him. The steps of a turn come from what he did. Built once and
/// shared by every betting-round table's scenarios; a new hand is appended while one runs, and stopping (the
/// person left) drops whatever is pending. Thread-safe: requests and the server's timer both drive it.
/// </summary>
public sealed class HandScript
{
    private readonly object _gate = new();
    private readonly LoopbackServer _server;
    private readonly LoopbackSession _session;
    private readonly Queue<Step> _steps = new();
    private PendingTurn? _pending;
    private int _generation;
    private bool _running;

    public HandScript(LoopbackServer server, LoopbackSession session)
    {
        _server = server ?? throw new ArgumentNullException(nameof(server));
        _session = session ?? throw new ArgumentNullException(nameof(session));
    }

    public LoopbackSession Session => _session;

    /// <summary>The person's turn is open.</summary>
    public bool WaitingForPerson
    {
        get
        {
            lock (_gate)
                return _pending is not null;
        }
    }

    /// <summary>After <paramref name="delay"/> seconds, an event to the person.</summary>
    public HandScript Event(double delay, int action, ParameterTable parameters) =>
        Add(new Step(delay, () => [LoopbackReply.Event(parameters, action)], null));

    /// <summary>After <paramref name="delay"/> seconds, an answer the person did not ask for (the betting answers of others).</summary>
    public HandScript Response(double delay, int action, ParameterTable parameters) =>
        Add(new Step(delay, () => [LoopbackReply.Response(0, parameters, action)], null));

    /// <summary>After <paramref name="delay"/> seconds, replies worked out then (from the model as it stands).</summary>
    public HandScript Then(double delay, Func<IEnumerable<LoopbackReply>> replies) => Add(new Step(delay, replies, null));

    /// <summary>After <paramref name="delay"/> seconds, a change of the model with nothing sent.</summary>
    public HandScript Do(double delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Add(new Step(delay, () =>
        {
            action();
            return [];
        }, null));
    }

    /// <summary>
    /// The person's turn, when <paramref name="open"/> holds then (else the step is skipped): waits up to
    /// <paramref name="timeout"/> s for his request; <paramref name="answer"/> gives what the server sends for his move.
    /// </summary>
    public HandScript PersonTurn(double delay, double timeout, Func<bool> open, int[] allowed, Func<PersonMove, IEnumerable<LoopbackReply>> answer) =>
        Add(new Step(delay, null, new TurnPlan(timeout, open, allowed, answer)));

    /// <summary>Starts the steps (again after they ran out).</summary>
    public void Start()
    {
        lock (_gate)
        {
            if (_running)
                return;
            _running = true;
        }

        Advance(_generation);
    }

    /// <summary>Drops every step and the open turn.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _generation++;
            _steps.Clear();
            _pending = null;
            _running = false;
        }
    }

    /// <summary>Takes a betting request of the person while his turn is open; false when no turn waits for it.</summary>
    public bool Offer(LoopbackRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Session != _session)
            return false;
        var action = request.Parameters.TryGet<int>(1, out var a) ? a : -1;
        var amount = request.Parameters.TryGet<long>(2, out var m) ? m : 0;
        return Resolve(new PersonMove(action, amount, TimedOut: false));
    }

    private HandScript Add(Step step)
    {
        lock (_gate)
            _steps.Enqueue(step);
        return this;
    }

    private void Advance(int generation)
    {
        Step step;
        lock (_gate)
        {
            if (generation != _generation)
                return;
            if (!_steps.TryDequeue(out step!))
            {
                _running = false;
                return;
            }
        }

        _server.Schedule(step.Delay, _ => Run(step, generation));
    }

    private void Run(Step step, int generation)
    {
        lock (_gate)
        {
            if (generation != _generation)
                return;
        }

        if (step.Turn is { } turn)
        {
            if (!turn.Open())
            {
                Advance(generation);
                return;
            }

            var pending = new PendingTurn(turn, generation);
            lock (_gate)
                _pending = pending;
            _server.Schedule(turn.Timeout, _ =>
            {
                var check = Array.IndexOf(turn.Allowed, 1) >= 0;
                Resolve(new PersonMove(check ? 1 : 0, 0, TimedOut: true), pending);
            });
            return;
        }

        Send(step.Replies!());
        Advance(generation);
    }

    private bool Resolve(PersonMove move, PendingTurn? only = null)
    {
        PendingTurn turn;
        lock (_gate)
        {
            if (_pending is null || (only is not null && !ReferenceEquals(_pending, only)))
                return false;
            turn = _pending;
            _pending = null;
        }

        Send(turn.Plan.Answer(move));
        Advance(turn.Generation);
        return true;
    }

    private void Send(IEnumerable<LoopbackReply> replies)
    {
        foreach (var reply in replies)
            _server.PushTo(_session, reply);
    }

    private sealed record Step(double Delay, Func<IEnumerable<LoopbackReply>>? Replies, TurnPlan? Turn);

    private sealed record TurnPlan(double Timeout, Func<bool> Open, int[] Allowed, Func<PersonMove, IEnumerable<LoopbackReply>> Answer);

    private sealed record PendingTurn(TurnPlan Plan, int Generation);
}
