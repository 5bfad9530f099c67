using System.Numerics;

namespace CardHall.Platform.Core;

/// <summary>
/// A node of the object tree: a name, a parent, ordered children, an active flag, a transform and components.
/// Every object belongs to exactly one <see cref="Core.Engine"/>; a parentless object is a root of that engine.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<GameObject> _children = [];
    private readonly List<Component> _components = [];
    private GameObject? _parent;
    private bool _activeSelf = true;
    private bool _shown;
    private bool _isRoot;
    private bool _destroyed;

    /// <summary>Creates a root object in the engine current on this thread (see <see cref="Engine.Current"/>).</summary>
    public GameObject(string name = "GameObject")
        : this(Engine.Current ?? throw new InvalidOperationException(
            "No engine is current on this thread; pass a parent or an engine."), name)
    {
    }

    /// <summary>Creates a root object of <paramref name="engine"/> (inside a template build: a detached object).</summary>
    public GameObject(Engine engine, string name = "GameObject")
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        Name = name ?? string.Empty;
        engine.AttachNewRoot(this);
    }

    /// <summary>Creates a child at the end of <paramref name="parent"/>'s children (position 0, scale 1, layer 0).</summary>
    public GameObject(string name, GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Engine = parent.Engine;
        Name = name ?? string.Empty;
        if (parent._destroyed)
        {
            // A child of a destroyed object is born destroyed: callers that raced a destroy get a harmless orphan.
            _destroyed = true;
            return;
        }

        _parent = parent;
        parent._children.Add(this);
        _shown = parent._shown;
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>An integer layer (0 for created panels). Tags are not modelled.</summary>
    public int Layer { get; set; }

    /// <summary>Whether the renderer draws this object's own visuals; independent of the active flag, not inherited.</summary>
    public bool RendererEnabled { get; set; } = true;

    /// <summary>True once destroyed; every further operation on the object is a no-op.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>Root objects marked persistent survive scene changes.</summary>
    public bool IsPersistent { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active in hierarchy: this object and all its ancestors are active and it is in the engine's tree.</summary>
    public bool ActiveInHierarchy => _shown && !_destroyed;

    /// <summary>Shorthand for <see cref="ActiveInHierarchy"/>.</summary>
    public bool IsShown => ActiveInHierarchy;

    /// <summary>Null-safe liveness test: null and destroyed both count as gone.</summary>
    public static bool IsAlive(GameObject? obj) => obj is not null && !obj._destroyed;

    /// <summary>Null-safe destroy; see <see cref="Destroy()"/>.</summary>
    public static void Destroy(GameObject? obj) => obj?.Destroy();

    /// <summary>
    /// Destroys this object and its subtree. It leaves the parent at once (counts and finds no longer see it),
    /// runs "disabled" on the enabled shown components, stops sequences and delayed calls and tells other systems;
    /// the "destroyed" callbacks follow at the end of the frame. A second call is a no-op.
    /// </summary>
    public void Destroy() => Engine.DestroyObject(this);

    /// <summary>Marks this root object to survive scene changes. Only roots can be persistent.</summary>
    public void MarkPersistent()
    {
        if (_destroyed)
        {
            return;
        }

        if (!_isRoot)
        {
            Engine.Log.Warning("Objects", $"'{Name}' is not a root object and cannot be made persistent.");
            return;
        }

        IsPersistent = true;
    }

    public void SetActive(bool value)
    {
        if (_destroyed || _activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        Engine.RefreshShown(this);
    }

    public override string ToString() => _destroyed ? $"{Name} (destroyed)" : Name;

    internal bool ShownRaw { get => _shown; set => _shown = value; }

    internal bool IsRootRaw { get => _isRoot; set => _isRoot = value; }

    internal List<GameObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    internal GameObject? ParentRaw { get => _parent; set => _parent = value; }

    internal void MarkDestroyedRaw() => _destroyed = true;

    /// <summary>The shown state this object should have given its parent and flags.</summary>
    internal bool ComputeShown() =>
        !_destroyed && _activeSelf && (_parent is null ? _isRoot : _parent._shown);

    internal static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
