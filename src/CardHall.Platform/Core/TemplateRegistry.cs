using System.Numerics;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Core;

/// <summary>
/// Named templates: factories that build a fresh subtree. A build runs detached (see
/// <see cref="Engine.BeginDetachedBuild"/>), so nothing in it wakes up until the finished subtree is attached;
/// then created/enabled run parent-first as for any newly shown subtree. A template is never changed by cloning.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Func<GameObject>> _factories = new(StringComparer.Ordinal);

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public IReadOnlyCollection<string> Names => _factories.Keys;

    /// <summary>Registers (or replaces) the factory of template <paramref name="name"/>. It returns the subtree's root.</summary>
    public void Register(string name, Func<GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[name] = factory;
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>Builds template <paramref name="name"/> under <paramref name="parent"/> (null = a root). Null and a log when unknown or the build fails.</summary>
    public GameObject? Instantiate(string name, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_factories.TryGetValue(name, out var factory))
        {
            _engine.Log.Error("Templates", $"Unknown template '{name}'.");
            return null;
        }

        var built = BuildDetached(name, factory);
        if (built is null)
        {
            return null;
        }

        built.SetParent(parent);
        return built;
    }

    /// <summary>
    /// Builds template <paramref name="name"/> under <paramref name="parent"/> with the given local scale and
    /// position; a scale of (0,0,0) means 1. The copy keeps the template's active state.
    /// </summary>
    public GameObject? Clone(string name, GameObject? parent, Vector3 localScale, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_factories.TryGetValue(name, out var factory))
        {
            _engine.Log.Error("Templates", $"Unknown template '{name}'.");
            return null;
        }

        var built = BuildDetached(name, factory);
        if (built is null)
        {
            return null;
        }

        Place(built, localScale, localPosition);
        built.SetParent(parent);
        return built;
    }

    /// <summary>
    /// Deep-copies a live object (its subtree, active flags, transforms and components) under
    /// <paramref name="parent"/>; the source is untouched. See <see cref="Component"/>'s copy hook for how
    /// component state is copied.
    /// </summary>
    public GameObject Clone(GameObject source, GameObject? parent, Vector3 localScale, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(source);
        var copy = ObjectCloner.CopyDetached(source);
        Place(copy, localScale, localPosition);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Destroys all children of <paramref name="parent"/> (count is 0 at once), then asks for an unused-asset release.</summary>
    public void DestroyAllChild(GameObject? parent)
    {
        if (!GameObject.IsAlive(parent))
        {
            return;
        }

        parent!.DestroyChildren();
        _engine.RequestUnusedAssetRelease();
    }

    private static void Place(GameObject obj, Vector3 localScale, Vector3 localPosition)
    {
        obj.LocalScale = localScale == Vector3.Zero ? Vector3.One : localScale;
        obj.LocalPosition = localPosition;
    }

    private GameObject? BuildDetached(string name, Func<GameObject> factory)
    {
        var staging = _engine.Staging;
        var before = staging.ChildCount;
        GameObject? built = null;
        using (_engine.BeginDetachedBuild())
        {
            Isolation.Run(_engine.Log, $"Template '{name}'", () => built = factory());
        }

        if (built is null || built.IsDestroyed)
        {
            // Drop whatever a failed build left behind.
            while (staging.ChildCount > before)
            {
                staging.GetChild(staging.ChildCount - 1).Destroy();
            }

            if (built is null)
            {
                _engine.Log.Error("Templates", $"Template '{name}' built nothing.");
            }

            return null;
        }

        // Other parentless objects the factory made stay with the build, under its root.
        for (var i = staging.ChildCount - 1; i >= before; i--)
        {
            var extra = staging.GetChild(i);
            if (!ReferenceEquals(extra, built) && !extra.IsChildOf(built))
            {
                _engine.Log.Warning("Templates", $"Template '{name}' left '{extra.Name}' unparented; destroyed.");
                extra.Destroy();
            }
        }

        return built;
    }
}
