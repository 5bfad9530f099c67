/*
 * Hands a script one recorded request together with its connection and the server; AnswerFrom
 * builds a new one for the handler it runs or amends with.
 */
using CardHall.Platform.Realtime;

namespace CardHall.LocalHall;

/// <summary>What a scripted handler sees of the request it answers.</summary>
public sealed class LoopbackRequest
{
    internal LoopbackRequest(LoopbackServer server, LoopbackSession session, ReceivedOperation operation)
    {
        Server = server;
        Session = session;
        Operation = operation;
    }

    public LoopbackServer Server { get; }

    public LoopbackSession Session { get; }

    public ReceivedOperation Operation { get; }

    public ParameterTable Parameters => Operation.Parameters;

    /// <summary>
    /// Null when the parameters hold no int under key 0.
    /// </summary>
    public int? Action => Operation.Action;
}
