using CardHall.Platform.Realtime;

namespace CardHall.LocalHall;

/// <summary>
/// The script for one (application, action): what the server sends each time such a request arrives, e.g.
/// <c>server.On("MASTER", 1).Reply(0, table).ThenEvent(push, action: 20)</c>. A request for which every step
/// yields nothing (a <see cref="ReplyWith"/> answering null, a JSON reply whose "when" does not match) is passed
/// on to the next handler, so scenarios layer; <see cref="NoReply"/> takes a request and answers nothing.
/// </summary>
public sealed class HandlerBuilder
{
    private readonly List<Func<LoopbackRequest, IEnumerable<LoopbackReply>>> _steps = [];
    private double _delay;
    private int? _remaining;

    internal HandlerBuilder(string application, int? action)
    {
        Application = application;
        Action = action;
    }

    public string Application { get; }

    /// <summary>The action answered, or null for a handler of every action of the application.</summary>
    public int? Action { get; }

    internal bool Exhausted => _remaining is <= 0;

    /// <summary>Set by <see cref="Amend"/>: the handler changes what the handlers after it answer.</summary>
    internal Func<LoopbackRequest, List<LoopbackReply>, List<LoopbackReply>>? Amender { get; private set; }

    /// <summary>The following steps wait this many more seconds (server clock).</summary>
    public HandlerBuilder After(double seconds)
    {
        _delay += seconds;
        return this;
    }

    /// <summary>Answer only the next <paramref name="count"/> requests; later ones fall to the next handler.</summary>
    public HandlerBuilder Times(int count)
    {
        _remaining = count;
        return this;
    }

    public HandlerBuilder Once() => Times(1);

    /// <summary>
    /// Lets the handlers after this one answer, then changes their replies (a login answer with one more key, say);
    /// when none of them takes the request it stays untaken.
    /// </summary>
    public HandlerBuilder Amend(Func<LoopbackRequest, List<LoopbackReply>, List<LoopbackReply>> amend)
    {
        ArgumentNullException.ThrowIfNull(amend);
        Amender = amend;
        return this;
    }

    /// <summary>Takes the request and sends nothing (a request the protocol leaves unanswered).</summary>
    public HandlerBuilder NoReply() => Step(LoopbackReply.Nothing());

    /// <summary>An operation response; the action defaults to the request's, give another for replies that differ.</summary>
    public HandlerBuilder Reply(short rc, ParameterTable? parameters = null, int? action = null, byte operationCode = 200) =>
        Step(LoopbackReply.Response(rc, parameters, action, operationCode));

    /// <summary>An event pushed to the requesting client.</summary>
    public HandlerBuilder ThenEvent(ParameterTable? parameters, int? action = null, byte eventCode = 200) =>
        Step(LoopbackReply.Event(parameters, action, eventCode));

    /// <summary>Replies computed from the request: echoing its keys, keeping a book, answering by state.</summary>
    public HandlerBuilder ReplyWith(Func<LoopbackRequest, LoopbackReply?> reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var delay = _delay;
        _steps.Add(request => reply(request) is { } r ? [r with { Delay = r.Delay + delay }] : []);
        return this;
    }

    /// <summary>Several computed replies at once.</summary>
    public HandlerBuilder ReplyWithMany(Func<LoopbackRequest, IEnumerable<LoopbackReply>> replies)
    {
        ArgumentNullException.ThrowIfNull(replies);
        var delay = _delay;
        _steps.Add(request => replies(request).Select(r => r with { Delay = r.Delay + delay }));
        return this;
    }

    /// <summary>A frame whose header announces more bytes than follow, then the close.</summary>
    public HandlerBuilder ReplyTruncated() =>
        Step(LoopbackReply.Raw(BadFrames.Truncated())).Step(LoopbackReply.CloseConnection());

    /// <summary>A response frame carrying an unknown value tag.</summary>
    public HandlerBuilder ReplyCorrupt() => Step(LoopbackReply.Raw(BadFrames.UnknownValueTag()));

    public HandlerBuilder ThenClose() => Step(LoopbackReply.CloseConnection());

    public HandlerBuilder Step(LoopbackReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var delayed = reply with { Delay = reply.Delay + _delay };
        _steps.Add(_ => [delayed]);
        return this;
    }

    /// <summary>The replies to <paramref name="request"/>, or null when this handler passes it on.</summary>
    internal List<LoopbackReply>? Run(LoopbackRequest request)
    {
        List<LoopbackReply> replies = [.. _steps.SelectMany(step => step(request))];
        if (replies.Count == 0 && _steps.Count > 0)
        {
            return null;
        }

        if (_remaining is not null)
        {
            _remaining--;
        }

        return replies;
    }
}
