namespace CardHall.Scenes;

/// <summary>A screen that can be shown alone: its builder and how long to run the clock before a snapshot.</summary>
/// <param name="Name">Catalogue name, e.g. "gallery".</param>
/// <param name="Build">Builds the screen under the context's root.</param>
/// <param name="SettleSeconds">Seconds of frames to run after building, so animations reach the pose to show.</param>
public sealed record ScreenDefinition(string Name, Action<ScreenContext> Build, double SettleSeconds = 0)
{
    /// <summary>A committed golden image pins how the settled screen looks.</summary>
    public bool Golden { get; init; }

    /// <summary>The screen logs warnings on purpose (the gallery shows a sprite name the atlas lacks).</summary>
    public bool WarnsOnPurpose { get; init; }

    /// <summary>Behaviour walks played on the settled screen.</summary>
    public IReadOnlyList<ScreenWalk> Walks { get; init; } = [];

    public override string ToString() => Name;
}
