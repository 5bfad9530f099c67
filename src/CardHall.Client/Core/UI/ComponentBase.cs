using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>Base of free-moving effect parts: the object's transform kept after the first look-up, and a typed copy.</summary>
public abstract class ComponentBase : Component
{
    private GameObject? _transform;

    /// <summary>The object this component moves.</summary>
    public GameObject Transform => _transform ??= GameObject;

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/> and returns the copy's <typeparamref name="T"/>; fails when the copy has none.</summary>
    public static T Instantiate<T>(T original, GameObject? parent)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(original);
        var source = original.GameObject;
        var copy = original.Engine.Templates.Clone(source, parent, source.LocalScale, source.LocalPosition);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{original.GameObject.Name}' has no {typeof(T).Name}.");
    }
}
