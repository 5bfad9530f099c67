using CardHall.Platform.Realtime;

namespace CardHall.Testing.Fakes;

/// <summary>One operation handed to <see cref="RecordingRealtimePeer.Send"/>, with a copy of its table as it was then.</summary>
public sealed record SentOperation(byte OperationCode, ParameterTable Parameters, bool Reliable, byte Channel, bool Encrypt);

/// <summary>
/// A realtime peer that connects nowhere and records what it is asked to do. Sends are recorded whether or not it
/// counts as connected, so a test sees exactly what the client handed over.
/// </summary>
public sealed class RecordingRealtimePeer : IRealtimePeer
{
    private readonly List<SentOperation> _sent = [];

    public IReadOnlyList<SentOperation> Sent => _sent;

    public string? ConnectedAddress { get; private set; }

    public string? ConnectedApplication { get; private set; }

    public int EstablishEncryptionCalls { get; private set; }

    public int ServiceCalls { get; private set; }

    public int SendAcksOnlyCalls { get; private set; }

    public int DisconnectCalls { get; private set; }

    /// <summary>Called after each recorded send, to interleave sends with other recorded calls in one timeline.</summary>
    public Action<SentOperation>? OnSent { get; set; }

    public int RoundTripTimeMs { get; set; }

    public int DisconnectTimeoutMs { get; set; }

    public bool IsEncrypted { get; set; }

    public bool Connect(string address, string applicationName)
    {
        ConnectedAddress = address;
        ConnectedApplication = applicationName;
        return true;
    }

    public void EstablishEncryption() => EstablishEncryptionCalls++;

    public bool Send(byte operationCode, ParameterTable parameters, bool reliable, byte channel, bool encrypt)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var operation = new SentOperation(operationCode, new ParameterTable(parameters), reliable, channel, encrypt);
        _sent.Add(operation);
        OnSent?.Invoke(operation);
        return true;
    }

    public void Service() => ServiceCalls++;

    public void SendAcksOnly() => SendAcksOnlyCalls++;

    public void Disconnect() => DisconnectCalls++;

    public void Clear() => _sent.Clear();
}
