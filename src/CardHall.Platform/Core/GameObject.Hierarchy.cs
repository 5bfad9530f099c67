namespace CardHall.Platform.Core;

public sealed partial class GameObject
{
    public GameObject? Parent => _parent;

    public int ChildCount => _children.Count;

    /// <summary>The children in order; the list is live, copy it before destroying children while iterating.</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The top-most ancestor (this object when it is a root).</summary>
    public GameObject Root
    {
        get
        {
            var node = this;
            while (node._parent is not null)
            {
                node = node._parent;
            }

            return node;
        }
    }

    public GameObject GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children (or among the engine's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is not null ? _parent._children.IndexOf(this) : Engine.RootList.IndexOf(this);
        set
        {
            if (_destroyed)
            {
                return;
            }

            var list = _parent is not null ? _parent._children : Engine.RootList;
            var current = list.IndexOf(this);
            if (current < 0)
            {
                return;
            }

            list.RemoveAt(current);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True when this object is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsChildOf(GameObject ancestor)
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (ReferenceEquals(node, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds a child that keeps <paramref name="name"/>, on layer 0, at position 0 with scale 1.</summary>
    public GameObject AddChild(string name) => new(name, this);

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null = make it a root), last among the children.
    /// With <paramref name="keepWorld"/> its world position, rotation and scale are kept; otherwise its local values.
    /// </summary>
    public void SetParent(GameObject? parent, bool keepWorld = false) => Engine.Reparent(this, parent, keepWorld);

    /// <summary>
    /// Finds a descendant by a "/"-separated path of names relative to this object, inactive ones included.
    /// Returns null when any part is missing.
    /// </summary>
    public GameObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return FindChildPath(path);
    }

    /// <summary>
    /// <see cref="FindChild(string)"/> over a span: game code looks children up by path every frame, so the path is
    /// walked in place rather than split. Empty parts ("a//b", a leading "/") are skipped.
    /// </summary>
    internal GameObject? FindChildPath(ReadOnlySpan<char> path)
    {
        if (_destroyed)
        {
            return null;
        }

        var node = this;
        while (path.Length > 0)
        {
            var slash = path.IndexOf('/');
            var part = slash < 0 ? path : path[..slash];
            path = slash < 0 ? [] : path[(slash + 1)..];
            if (part.IsEmpty)
            {
                continue;
            }

            GameObject? next = null;
            foreach (var child in node._children)
            {
                if (part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>Depth-first search of this subtree (self included) for the first object named <paramref name="name"/>.</summary>
    public GameObject? FindInDescendants(string name, bool includeInactive = true)
    {
        if (_destroyed || (!includeInactive && !_shown))
        {
            return null;
        }

        if (string.Equals(Name, name, StringComparison.Ordinal))
        {
            return this;
        }

        foreach (var child in _children)
        {
            var found = child.FindInDescendants(name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys every child (immediately detached, so <see cref="ChildCount"/> is 0 afterwards).</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }
}
