namespace CardHall.Platform.Scenes;

/// <summary>
/// The build items of a scene. Loading runs one item per frame, so progress moves in item-sized steps
/// ("N%" can be tested) and a long build never freezes the window.
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<Action> _items = [];

    public int Count => _items.Count;

    public SceneBuilder Add(Action item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _items.Add(item);
        return this;
    }

    internal IReadOnlyList<Action> Items => _items;
}
