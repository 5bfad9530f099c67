using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Content;

/// <summary>
/// Builds objects from scene data. A subtree is built detached and attached when complete, so its components
/// wake (created, enabled) parent-first as for a template. A builder that throws loses only its component.
/// </summary>
public sealed class SceneTreeBuilder(Engine engine, SceneComponentRegistry components)
{
    private readonly HashSet<string> _reportedTypes = new(StringComparer.Ordinal);

    /// <summary>Builds <paramref name="node"/> and its subtree under <paramref name="parent"/> (null = a root).</summary>
    public GameObject Build(SceneNode node, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(node);
        GameObject root;
        using (engine.BeginDetachedBuild())
        {
            root = new GameObject(engine, node.Name);
            Fill(root, node);
        }
        root.SetParent(parent);
        return root;
    }

    private void Fill(GameObject obj, SceneNode node)
    {
        obj.LocalPosition = node.Position;
        obj.LocalEulerAngles = node.Rotation;
        obj.LocalScale = node.Scale;
        foreach (var c in node.Components)
        {
            var build = components.Find(c.Type);
            if (build is null)
            {
                if (_reportedTypes.Add(c.Type))
                    engine.Log.Warning("Content", $"No builder for component type '{c.Type}'; skipped.");
                continue;
            }
            Isolation.Run(engine.Log, $"Component '{c.Type}' of '{node.Name}'", () => build(obj, c.Properties));
        }
        foreach (var child in node.Children)
            Fill(new GameObject(child.Name, obj), child);
        if (!node.Active)
            obj.SetActive(false);
    }
}
