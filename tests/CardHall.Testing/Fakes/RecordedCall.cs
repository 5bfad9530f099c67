namespace CardHall.Testing.Fakes;

/// <summary>One call a fake received: the member name and its arguments.</summary>
public sealed record RecordedCall(string Name, IReadOnlyList<object?> Arguments)
{
    public object? this[int index] => Arguments[index];

    public override string ToString() => Name + "(" + string.Join(", ", Arguments) + ")";
}
