namespace CardHall.Platform.Realtime.Wire;

/// <summary>
/// One decoded frame. A value type so that reading a frame allocates only its parameter table and values.
/// Which members are meaningful depends on <see cref="Type"/>.
/// </summary>
public readonly struct WireMessage : IEquatable<WireMessage>
{
    private WireMessage(
        MessageType type,
        byte code = 0,
        short returnCode = 0,
        MessageFlags flags = MessageFlags.None,
        byte channel = 0,
        long timestamp = 0,
        string? text = null,
        ParameterTable? parameters = null)
    {
        Type = type;
        Code = code;
        ReturnCode = returnCode;
        Flags = flags;
        Channel = channel;
        Timestamp = timestamp;
        Text = text;
        Parameters = parameters;
    }

    public MessageType Type { get; }

    /// <summary>Operation code, event code, protocol version (init) or reason (disconnect).</summary>
    public byte Code { get; }

    public short ReturnCode { get; }

    public MessageFlags Flags { get; }

    public byte Channel { get; }

    /// <summary>Milliseconds of the pinging side's clock (ping and pong).</summary>
    public long Timestamp { get; }

    /// <summary>Application name (init) or reason (refuse).</summary>
    public string? Text { get; }

    /// <summary>The message table of a request, response or event.</summary>
    public ParameterTable? Parameters { get; }

    public bool IsEncrypted => (Flags & MessageFlags.Encrypted) != 0;

    public static WireMessage Init(string applicationName, byte version = WireLimits.ProtocolVersion) =>
        new(MessageType.Init, code: version, text: applicationName);

    public static WireMessage InitAck() => new(MessageType.InitAck);

    public static WireMessage InitRefuse(string reason) => new(MessageType.InitRefuse, text: reason);

    public static WireMessage StartTls() => new(MessageType.StartTls);

    public static WireMessage StartTlsAck() => new(MessageType.StartTlsAck);

    public static WireMessage Request(byte operationCode, ParameterTable parameters, MessageFlags flags, byte channel = 0) =>
        new(MessageType.OperationRequest, code: operationCode, flags: flags, channel: channel, parameters: parameters);

    public static WireMessage Response(byte operationCode, short returnCode, ParameterTable parameters) =>
        new(MessageType.OperationResponse, code: operationCode, returnCode: returnCode, parameters: parameters);

    public static WireMessage Event(byte eventCode, ParameterTable parameters) =>
        new(MessageType.Event, code: eventCode, parameters: parameters);

    public static WireMessage Ping(long timestamp) => new(MessageType.Ping, timestamp: timestamp);

    public static WireMessage Pong(long timestamp) => new(MessageType.Pong, timestamp: timestamp);

    public static WireMessage Disconnect(byte reason) => new(MessageType.Disconnect, code: reason);

    public static bool operator ==(WireMessage left, WireMessage right) => left.Equals(right);

    public static bool operator !=(WireMessage left, WireMessage right) => !left.Equals(right);

    /// <summary>Equal when every header member matches and the tables hold the same reference.</summary>
    public bool Equals(WireMessage other) =>
        Type == other.Type && Code == other.Code && ReturnCode == other.ReturnCode && Flags == other.Flags
        && Channel == other.Channel && Timestamp == other.Timestamp && Text == other.Text
        && ReferenceEquals(Parameters, other.Parameters);

    public override bool Equals(object? obj) => obj is WireMessage other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, Code, ReturnCode, Flags, Channel, Timestamp, Text);

    public override string ToString() => Type switch
    {
        MessageType.OperationRequest => $"request {Code} {Flags} ({Parameters?.Count ?? 0} keys)",
        MessageType.OperationResponse => $"response {Code} rc {ReturnCode} ({Parameters?.Count ?? 0} keys)",
        MessageType.Event => $"event {Code} ({Parameters?.Count ?? 0} keys)",
        _ => Type.ToString(),
    };
}
