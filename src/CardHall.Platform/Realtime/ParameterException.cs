namespace CardHall.Platform.Realtime;

/// <summary>
/// A key a handler reads is absent or holds another kind. The dispatcher catches it: the handler stops at that
/// point and the connection carries on with the next message.
/// </summary>
public sealed class ParameterException : Exception
{
    public ParameterException(byte key, ValueKind expected, ValueKind? actual)
        : base(actual is null
            ? $"parameter {key} is absent (expected {expected})"
            : $"parameter {key} is {actual} (expected {expected})")
    {
        Key = key;
        Expected = expected;
        Actual = actual;
    }

    public ParameterException()
    {
    }

    public ParameterException(string message)
        : base(message)
    {
    }

    public ParameterException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public byte Key { get; }

    public ValueKind Expected { get; }

    /// <summary>The kind found, or null when the key was absent.</summary>
    public ValueKind? Actual { get; }
}
