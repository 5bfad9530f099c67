namespace CardHall.LocalHall;

/// <summary>Faults the loopback server injects; switch them at any time, they apply to every connection.</summary>
public sealed class LoopbackFaults
{
    private volatile bool _stall;
    private volatile bool _failHandshake;
    private volatile bool _refuseAll;

    /// <summary>Answer every init with a refusal.</summary>
    public bool RefuseAll
    {
        get => _refuseAll;
        set => _refuseAll = value;
    }

    /// <summary>Application names refused at init, on top of the ones the server does not know.</summary>
    public HashSet<string> RefusedApplications { get; } = new(StringComparer.Ordinal);

    /// <summary>Go silent: requests are recorded but not answered, pings get no pong, nothing is pushed.</summary>
    public bool Stall
    {
        get => _stall;
        set => _stall = value;
    }

    /// <summary>Acknowledge the switch to TLS, then close instead of completing the handshake.</summary>
    public bool FailHandshake
    {
        get => _failHandshake;
        set => _failHandshake = value;
    }

    /// <summary>Close a connection after it has sent this many operation requests (answers to the last one are not sent).</summary>
    public int? CloseAfterMessages { get; set; }

    /// <summary>Close a connection this many seconds (server clock) after it was accepted.</summary>
    public double? CloseAfterSeconds { get; set; }

    /// <summary>Extra seconds (server clock) before every scripted reply.</summary>
    public double ReplyDelay { get; set; }

    internal bool Refuses(string application)
    {
        lock (RefusedApplications)
        {
            return _refuseAll || RefusedApplications.Contains(application);
        }
    }
}
