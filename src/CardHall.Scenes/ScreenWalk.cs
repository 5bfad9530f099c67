namespace CardHall.Scenes;

/// <summary>Named steps played on a screen once it has settled, so the screen of a golden image also serves a behaviour test.</summary>
/// <param name="Name">Short name, unique within its screen, e.g. "ok-closes".</param>
/// <param name="Steps">Played in order; the first failing one ends the walk.</param>
public sealed record ScreenWalk(string Name, IReadOnlyList<ScreenStep> Steps)
{
    public ScreenWalk(string name, params ScreenStep[] steps)
        : this(name, (IReadOnlyList<ScreenStep>)steps)
    {
    }

    public override string ToString() => Name;
}
