namespace CardHall.Platform.Core;

public sealed partial class GameObject
{
    /// <summary>The live components in attach order.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a new <typeparamref name="T"/>; on a shown object it is created and enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an instance built by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        Engine.AttachComponent(this, component);
        return component;
    }

    /// <summary>Returns the first <typeparamref name="T"/>, adding one when there is none.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                result.Add(match);
            }
        }

        return result;
    }

    /// <summary>Depth-first search of this object and its descendants; hidden objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (_destroyed || (!includeInactive && !_shown))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor (nearest clipping panel and the like).</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> on every live component that has one (no parameter,
    /// or one parameter that accepts <paramref name="argument"/>). Objects without a receiver are skipped silently;
    /// a throwing receiver is logged. Returns whether any receiver ran.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (_destroyed)
        {
            return false;
        }

        // A snapshot, since receivers may add or destroy components; kept by the engine, since messages are sent per frame.
        var count = _components.Count;
        var snapshot = Engine.Messages.RentSnapshot(count);
        _components.CopyTo(snapshot);
        var any = false;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = snapshot[i];
                if (!c.IsDestroyed && Engine.Messages.TryInvoke(c, methodName, argument))
                {
                    any = true;
                }
            }
        }
        finally
        {
            Engine.Messages.ReturnSnapshot(snapshot, count);
        }

        return any;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (_destroyed || (!includeInactive && !_shown))
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                into.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>Attaches a clone-made copy whose owner field was pre-set for reference redirection.</summary>
    internal void AddComponentCopy(Component copy)
    {
        copy.GameObject = null!;
        AddComponent(copy);
    }
}
