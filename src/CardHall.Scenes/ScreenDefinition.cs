namespace CardHall.Scenes;

/// <summary>A screen that can be shown alone: its builder and how long to run the clock before a snapshot.</summary>
/// <param name="Name">Catalogue name, e.g. "gallery".</param>
/// <param name="Build">Builds the screen under the context's root.</param>
/// <param name="SettleSeconds">Seconds of frames to run after building, so animations reach the pose to show.</param>
public sealed record ScreenDefinition(string Name, Action<ScreenContext> Build, double SettleSeconds = 0);
