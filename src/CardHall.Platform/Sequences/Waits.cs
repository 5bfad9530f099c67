namespace CardHall.Platform.Sequences;

/// <summary>
/// What a step sequence yields. Write <c>using static CardHall.Platform.Sequences.Waits;</c> and then
/// <c>yield return Wait(0.5);</c>. Yielding <c>null</c> waits one frame; yielding an <see cref="System.Collections.IEnumerator"/>
/// runs it as a nested sequence of the same owner and waits for it; yielding a handle waits for that sequence.
/// </summary>
public static class Waits
{
    private static readonly WaitFrameInstruction FrameInstance = new();

    /// <summary>Resumes on the first frame where the scaled time elapsed since the yield is ≥ <paramref name="seconds"/>.</summary>
    public static WaitSeconds Wait(double seconds) => new(seconds, scaled: true);

    /// <summary>Like <see cref="Wait"/> but on unscaled time (runs while the time scale is 0).</summary>
    public static WaitSeconds WaitUnscaled(double seconds) => new(seconds, scaled: false);

    /// <summary>Resumes at the next frame's sequence stage.</summary>
    public static WaitFrameInstruction WaitFrame() => FrameInstance;

    /// <summary>Checks <paramref name="condition"/> once per frame from the next frame on; resumes when it holds.</summary>
    public static WaitUntilInstruction WaitUntil(Func<bool> condition) => new(condition);

    /// <summary>Resumes once <paramref name="sequence"/> has finished or stopped.</summary>
    public static SequenceHandle? WaitFor(SequenceHandle? sequence) => sequence;
}

/// <summary>A wait of a number of seconds.</summary>
public sealed class WaitSeconds(double seconds, bool scaled)
{
    public double Seconds { get; } = seconds;

    public bool Scaled { get; } = scaled;
}

/// <summary>A wait of one frame.</summary>
public sealed class WaitFrameInstruction
{
    internal WaitFrameInstruction()
    {
    }
}

/// <summary>A wait until a condition holds.</summary>
public sealed class WaitUntilInstruction(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
