using System.Collections;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.UI.Building;

/// <summary>
/// A description of an object to build: its name, place, components and children in one expression.
/// <code>
/// new UiNode("Title", 0, 196) { new Label { Style = Styles.Title, Text = "…" } }
/// </code>
/// The collection items apply in the order written: components attach, child nodes build, steps run. Then flows
/// arrange (inner ones first) and anchored children take their places; a node made hidden is hidden last, so its
/// components woke as with any object built in code, unless it is <see cref="Dormant"/>. Building into an object
/// with a flow re-arranges that flow.
/// </summary>
public sealed class UiNode : IEnumerable
{
    private readonly List<object> _items = [];

    public UiNode(string name, float x = 0, float y = 0, bool active = true, float scale = 1f, bool dormant = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Position = new Vector2(x, y);
        Active = active;
        Scale = scale;
        Dormant = dormant;
    }

    public string Name { get; }

    public Vector2 Position { get; set; }

    public float Scale { get; set; }

    /// <summary>Shown once built; a hidden node is hidden after its components woke (see <see cref="Dormant"/>).</summary>
    public bool Active { get; set; }

    /// <summary>
    /// Built hidden, so nothing in it wakes before it is complete: its components wake when it is first shown
    /// (at the end of the build when <see cref="Active"/>, else whenever code shows it), with every field in place.
    /// </summary>
    public bool Dormant { get; set; }

    /// <summary>The object built from this node (the last one, when built more than once).</summary>
    public GameObject? Object { get; private set; }

    /// <summary>A component; null is skipped, as for children.</summary>
    public void Add(Component? component)
    {
        if (component is not null)
            _items.Add(component);
    }

    /// <summary>A child; null is skipped, so an optional piece reads <c>cond ? new UiNode(…) : null</c>.</summary>
    public void Add(UiNode? child)
    {
        if (child is not null)
            _items.Add(child);
    }

    /// <summary>Children made from data (rows of a list): <c>{ names.Select(n =&gt; new UiNode(n) { … }) }</c>.</summary>
    public void Add(IEnumerable<UiNode> children)
    {
        ArgumentNullException.ThrowIfNull(children);
        foreach (var child in children)
            Add(child);
    }

    /// <summary>A step run on the built object at its place among the items (wiring that needs the object).</summary>
    public void Add(Action<GameObject> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _items.Add(step);
    }

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    /// <summary>Builds the object as the last child of <paramref name="parent"/>.</summary>
    public GameObject Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = BuildTree(new GameObject(Name, parent));
        obj.GetComponent<Anchored>()?.Apply();
        if (parent.GetComponent<FlowLayout>() is { Enabled: true } flow)
            flow.Reposition();
        return obj;
    }

    /// <summary>Builds the object as a root of <paramref name="engine"/> (a detached root inside a template build).</summary>
    public GameObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return BuildTree(new GameObject(engine, Name));
    }

    /// <summary>Builds the object as a root of the engine current on this thread (template factories).</summary>
    public GameObject Build() => BuildTree(new GameObject(Name));

    /// <summary>Builds onto an object that exists already (a component's own object): items, then arrangement.</summary>
    public GameObject BuildOnto(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return BuildTree(obj, place: false);
    }

    private GameObject BuildTree(GameObject obj, bool place = true)
    {
        Object = obj;
        if (place)
        {
            obj.LocalPosition = new Vector3(Position, 0);
            if (Scale != 1f)
                obj.LocalScale = new Vector3(Scale, Scale, 1);
        }

        if (Dormant)
            obj.SetActive(false);
        List<GameObject>? built = null;
        foreach (var item in _items)
        {
            switch (item)
            {
                case Component component:
                    obj.AddComponent(component);
                    break;
                case UiNode child:
                    (built ??= []).Add(child.BuildTree(new GameObject(child.Name, obj)));
                    break;
                case Action<GameObject> step:
                    step(obj);
                    break;
            }
        }

        obj.GetComponent<FlowLayout>()?.Arrange();
        if (built is not null)
        {
            foreach (var child in built)
                child.GetComponent<Anchored>()?.Apply();
        }

        // Hidden once built, so its components woke as with objects built in code, and before the enclosing
        // flow arranges, so it takes no room there.
        if (Dormant || !Active)
            obj.SetActive(Active);
        return obj;
    }
}
