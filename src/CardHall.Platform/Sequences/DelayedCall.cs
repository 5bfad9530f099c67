using CardHall.Platform.Core;

namespace CardHall.Platform.Sequences;

/// <summary>One scheduled call: due time on scaled time, optional repeat interval.</summary>
internal sealed class DelayedCall(Component? owner, string name, Action action, double due, double interval, long order)
{
    public Component? Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Action { get; } = action;

    public double Due { get; set; } = due;

    /// <summary>Negative for a one-shot.</summary>
    public double Interval { get; } = interval;

    public long Order { get; } = order;

    public bool Done { get; set; }
}
