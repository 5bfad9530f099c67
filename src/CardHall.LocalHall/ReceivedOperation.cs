using CardHall.Platform.Realtime;

namespace CardHall.LocalHall;

/// <summary>One operation request as the loopback server received it.</summary>
public sealed record ReceivedOperation(
    int SessionId,
    string Application,
    byte OperationCode,
    int? Action,
    bool Encrypted,
    bool OverTls,
    bool Reliable,
    byte Channel,
    ParameterTable Parameters,
    double ReceivedAt)
{
    /// <summary>Every key with the kind it arrived as, in key order.</summary>
    public IReadOnlyList<(byte Key, ValueKind Kind)> KeyKinds =>
        [.. Parameters.Select(p => (p.Key, ParameterTable.KindOfValue(p.Value)))];

    public override string ToString() =>
        $"{Application} op {OperationCode} action {Action?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}"
        + (Encrypted ? " encrypted" : string.Empty) + " [" + string.Join(", ", KeyKinds.Select(k => $"{k.Key}:{k.Kind}")) + "]";
}
