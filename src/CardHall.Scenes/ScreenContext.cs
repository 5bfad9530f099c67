using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Scenes;

/// <summary>What a screen builder gets: the engine, its UI toolkit and the UI root to build under.</summary>
public sealed class ScreenContext(Engine engine, UiServices ui, GameObject root)
{
    public Engine Engine { get; } = engine;

    public UiServices Ui { get; } = ui;

    /// <summary>A UI root (scaled 1/360): children are placed in canvas units.</summary>
    public GameObject Root { get; } = root;
}
