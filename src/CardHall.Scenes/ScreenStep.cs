namespace CardHall.Scenes;

/// <summary>One step of a screen walk: press a widget, let time pass, or check what the screen shows.</summary>
public abstract record ScreenStep
{
    /// <summary>Press and release the widget at <paramref name="path"/> (as <c>Engine.Find</c> reads it) at its centre.</summary>
    public static ScreenStep Press(string path) => new PressStep(path);

    /// <summary>Run frames on the manual clock for <paramref name="seconds"/>.</summary>
    public static ScreenStep Wait(double seconds) => new WaitStep(seconds);

    /// <summary>Fails the walk, naming <paramref name="what"/>, unless <paramref name="holds"/> is true.</summary>
    public static ScreenStep Expect(string what, Func<ScreenContext, bool> holds) => new ExpectStep(what, holds);
}

public sealed record PressStep(string Path) : ScreenStep
{
    public override string ToString() => $"press {Path}";
}

public sealed record WaitStep(double Seconds) : ScreenStep
{
    public override string ToString() => FormattableString.Invariant($"wait {Seconds} s");
}

public sealed record ExpectStep(string What, Func<ScreenContext, bool> Holds) : ScreenStep
{
    public override string ToString() => $"expect {What}";
}
