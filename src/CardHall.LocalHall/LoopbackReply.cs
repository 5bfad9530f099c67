using CardHall.Platform.Realtime;

namespace CardHall.LocalHall;

public enum LoopbackReplyKind
{
    Response,
    Event,

    /// <summary>Bytes written as they are: truncated or corrupt frames.</summary>
    Raw,

    /// <summary>The server closes the connection.</summary>
    Close,

    /// <summary>The request is scripted to get no answer: nothing is sent and no later handler is asked.</summary>
    Nothing,
}

/// <summary>
/// One thing the server sends. A given action goes to key 0 as a 32-bit integer; without one, a response takes the
/// request's action unless its table already holds key 0 (so a test can send a key 0 of the wrong width).
/// </summary>
public sealed record LoopbackReply
{
    public LoopbackReplyKind Kind { get; init; }

    public byte Code { get; init; } = 200;

    public short ReturnCode { get; init; }

    public int? Action { get; init; }

    public ParameterTable? Parameters { get; init; }

    public byte[]? RawBytes { get; init; }

    /// <summary>Seconds on the server clock between the trigger and the send.</summary>
    public double Delay { get; init; }

    public static LoopbackReply Response(short rc, ParameterTable? parameters = null, int? action = null, byte operationCode = 200) =>
        new() { Kind = LoopbackReplyKind.Response, ReturnCode = rc, Parameters = parameters, Action = action, Code = operationCode };

    public static LoopbackReply Event(ParameterTable? parameters, int? action = null, byte eventCode = 200) =>
        new() { Kind = LoopbackReplyKind.Event, Parameters = parameters, Action = action, Code = eventCode };

    public static LoopbackReply Raw(byte[] bytes) => new() { Kind = LoopbackReplyKind.Raw, RawBytes = bytes };

    public static LoopbackReply CloseConnection() => new() { Kind = LoopbackReplyKind.Close };

    /// <summary>Scripted silence: the request is taken and left unanswered.</summary>
    public static LoopbackReply Nothing() => new() { Kind = LoopbackReplyKind.Nothing };

    /// <summary>The table to send, with key 0 filled in.</summary>
    internal ParameterTable BuildTable(int? requestAction)
    {
        var table = Parameters is null ? new ParameterTable() : new ParameterTable(Parameters);
        if (Action is not null)
        {
            table[0] = Action.Value;
        }
        else if (Kind == LoopbackReplyKind.Response && requestAction is not null && !table.ContainsKey(0))
        {
            table[0] = requestAction.Value;
        }

        return table;
    }
}
