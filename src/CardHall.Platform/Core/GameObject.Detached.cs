namespace CardHall.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>An object outside the tree (the engine's hidden staging holder).</summary>
    internal GameObject(Engine engine, string name, bool detached)
    {
        Engine = engine;
        Name = name;
        _activeSelf = !detached;
    }
}
