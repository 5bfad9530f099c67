/*
 * Keeps each object's shown flag and each component's lifecycle flags in step with the tree, and
 * raises the callbacks that go with each change. A change of visibility passes through
 * RefreshShown to Activate or Deactivate, which cascade down the subtree; attaching to a shown
 * object shares WakeAndEnable with that path. Flags are written before the callback they belong
 * to, so calls that re-enter see the new state. Destruction stops and disables at once but leaves
 * OnDestroy to the end of the frame. Pause, focus and quit go to a list of components collected
 * beforehand.
 */
using System.Numerics;

namespace CardHall.Platform.Core;

/// <summary>
/// Activation, attachment, re-parenting and destruction. Callbacks run in tree order (depth-first, parent first,
/// components in attach order) and re-check state after every call, since any callback may hide or destroy things.
/// </summary>
public sealed partial class Engine
{
    internal void AttachComponent(GameObject obj, Component c)
    {
        if (c.GameObject is not null)
        {
            throw new InvalidOperationException($"{c.GetType().Name} is already attached to '{c.GameObject.Name}'.");
        }

        c.GameObject = obj;
        // The component still gets its owner, but it is marked destroyed, joins no list and
        // receives no callbacks.
        if (obj.IsDestroyed)
        {
            c.IsDestroyed = true;
            return;
        }

        obj.ComponentList.Add(c);
        // On a hidden object nothing runs yet; Awake waits until Activate reaches the component.
        if (obj.ShownRaw)
        {
            WakeAndEnable(obj, c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        var obj = c.GameObject;
        // Nothing is lost by returning here: WakeAndEnable reads the switch when the object is
        // shown, or once the component's Awake has returned.
        if (!obj.ShownRaw || !c.Awoken)
        {
            return;
        }

        if (c.Enabled && !c.EnableActive)
        {
            c.EnableActive = true;
            Call(c, Callback.OnEnable);
            QueueStart(c);
        }
        else if (!c.Enabled && c.EnableActive)
        {
            c.EnableActive = false;
            Call(c, Callback.OnDisable);
        }
    }

    /// <summary>Brings <paramref name="obj"/>'s shown state in line with its flags and parent, cascading callbacks.</summary>
    internal void RefreshShown(GameObject obj)
    {
        var target = obj.ComputeShown();
        if (target == obj.ShownRaw)
        {
            return;
        }

        if (target)
        {
            Activate(obj);
        }
        else
        {
            Deactivate(obj);
        }
    }

    internal void Reparent(GameObject obj, GameObject? parent, bool keepWorld)
    {
        // For a null parent the object must already be registered as a root to count as unmoved. A
        // new object has no parent either, but still has to be added to the roots.
        if (obj.IsDestroyed || ReferenceEquals(obj.ParentRaw, parent) && (parent is not null || obj.IsRootRaw))
        {
            return;
        }

        if (parent is not null)
        {
            if (!ReferenceEquals(parent.Engine, this))
            {
                throw new InvalidOperationException("Objects of different engines cannot be parented to each other.");
            }

            if (parent.IsDestroyed)
            {
                Log.Warning("Objects", $"'{obj.Name}' not moved: the new parent '{parent.Name}' is destroyed.");
                return;
            }

            // Accepting a descendant as parent would close a loop, and the recursive walks over
            // the tree would never end.
            if (parent.IsChildOf(obj))
            {
                Log.Error("Objects", $"'{obj.Name}' cannot become a child of its own descendant '{parent.Name}'.");
                return;
            }
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // Read before the links change, because world values depend on the chain of parents.
        if (keepWorld)
        {
            worldPos = obj.Position;
            worldRot = obj.Rotation;
            worldScale = obj.LossyScale;
        }

        Detach(obj);
        obj.ParentRaw = parent;
        if (parent is null)
        {
            obj.IsRootRaw = true;
            _roots.Add(obj);
        }
        else
        {
            parent.ChildList.Add(obj);
            // Gaining a parent drops the flag, and moving back to the root does not restore it
            // here.
            obj.IsPersistent = false;
        }

        if (keepWorld)
        {
            obj.Position = worldPos;
            obj.Rotation = worldRot;
            // The local scale is the world scale divided by the new parent's: 2 under a parent of
            // 4 becomes 0.5.
            obj.LocalScale = parent is null ? worldScale : GameObject.SafeDivide(worldScale, parent.LossyScale);
        }

        // Comes last, so callbacks find the object in its final place with its transform settled.
        RefreshShown(obj);
    }

    /// <summary>
    /// Leaves the object neither a root nor a child, so the caller must link it again or destroy
    /// it.
    /// </summary>
    private void Detach(GameObject obj)
    {
        if (obj.ParentRaw is { } oldParent)
        {
            oldParent.ChildList.Remove(obj);
        }
        else if (obj.IsRootRaw)
        {
            _roots.Remove(obj);
        }

        obj.IsRootRaw = false;
        obj.ParentRaw = null;
    }

    private void Activate(GameObject obj)
    {
        obj.ShownRaw = true;
        var components = obj.ComponentList;
        // Count is read on each pass because a callback may attach components, and a foreach would
        // throw on the changed list. A component attached that way has already been woken, and the
        // flags make a second WakeAndEnable do nothing.
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.ShownRaw)
            {
                return; // A callback hid or destroyed it; the cascade that did so has handled the rest.
            }

            var c = components[i];
            if (!c.IsDestroyed)
            {
                WakeAndEnable(obj, c);
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (!obj.ShownRaw)
            {
                return;
            }

            var child = children[i];
            // Skips children that a callback has already shown and those whose own state keeps
            // them hidden.
            if (!child.ShownRaw && child.ComputeShown())
            {
                Activate(child);
            }
        }
    }

    private void WakeAndEnable(GameObject obj, Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, Callback.Awake);
        }

        // Checked after Awake, which may have hidden the object, destroyed or disabled the
        // component, or already caused OnEnable by toggling the switch.
        if (obj.ShownRaw && !c.IsDestroyed && c.Enabled && !c.EnableActive)
        {
            c.EnableActive = true;
            Call(c, Callback.OnEnable);
            QueueStart(c);
        }
    }

    /// <summary>
    /// Started is not reset when a component is disabled, so Start runs at most once however often
    /// it is enabled again.
    /// </summary>
    private void QueueStart(Component c)
    {
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    private void Deactivate(GameObject obj)
    {
        obj.ShownRaw = false;
        var components = obj.ComponentList;
        // Sequences of all the object's components stop before the first OnDisable. Delayed calls
        // stay pending, unlike on destruction.
        for (var i = 0; i < components.Count; i++)
        {
            Sequences.StopAll(components[i]);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (obj.ShownRaw)
            {
                return; // Re-shown by a callback; that activation took over.
            }

            var c = components[i];
            if (c.EnableActive)
            {
                c.EnableActive = false;
                Call(c, Callback.OnDisable);
            }
        }

        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (obj.ShownRaw)
            {
                return;
            }

            if (children[i].ShownRaw)
            {
                Deactivate(children[i]);
            }
        }
    }

    internal void DestroyObject(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        Detach(obj);
        // A flat list, parent first, lets the passes below go on even if a callback changes the
        // tree.
        var subtree = new List<GameObject>();
        CollectSubtree(obj, subtree);

        // Everything is marked first, so callbacks below see the whole subtree as gone and cannot re-enter.
        foreach (var node in subtree)
        {
            node.MarkDestroyedRaw();
            foreach (var c in node.ComponentList)
            {
                c.IsDestroyed = true;
                Sequences.StopAll(c);
                DelayedCalls.CancelAll(c);
                // Owned registrations are released in this first pass, so they are already gone
                // when OnDisable runs.
                c.ReleaseOwned(Log);
            }
        }

        foreach (var node in subtree)
        {
            foreach (var c in node.ComponentList)
            {
                if (c.EnableActive)
                {
                    c.EnableActive = false;
                    Call(c, Callback.OnDisable);
                }
            }

            node.ShownRaw = false;
        }

        foreach (var node in subtree)
        {
            foreach (var c in node.ComponentList)
            {
                // A component that never woke gets no OnDestroy, so the callback always follows an
                // Awake.
                if (c.Awoken)
                {
                    _pendingDestroy.Add(c);
                }
            }
        }

        // Handlers are told now, for every object of the subtree, while the OnDestroy callbacks
        // wait for RunDeferredDestroys.
        foreach (var node in subtree)
        {
            RaiseIsolated(ObjectDestroyed, node, "ObjectDestroyed handler");
        }
    }

    /// <summary>
    /// Expects a live, attached component; Component.Destroy tests for both before calling.
    /// </summary>
    internal void DestroyComponent(Component c)
    {
        c.IsDestroyed = true;
        Sequences.StopAll(c);
        DelayedCalls.CancelAll(c);
        c.ReleaseOwned(Log);
        if (c.EnableActive)
        {
            c.EnableActive = false;
            Call(c, Callback.OnDisable);
        }

        // Removed only after OnDisable, which can therefore still find it on the object. The
        // reference to the owner stays, so OnDestroy can use it.
        c.GameObject.ComponentList.Remove(c);
        if (c.Awoken)
        {
            _pendingDestroy.Add(c);
        }

        RaiseIsolated(ComponentDestroyed, c, "ComponentDestroyed handler");
    }

    private static void CollectSubtree(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        foreach (var child in obj.ChildList)
        {
            CollectSubtree(child, into);
        }
    }

    /// <summary>Sends paused(true/false) to every active and enabled component, in tree order.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        // Set before the broadcast, so callbacks and handlers that read the property see the new
        // value.
        IsPaused = paused;
        Broadcast(Callback.Pause, paused, enabledOnly: true);
        RaiseIsolated(PauseChanged, paused, "PauseChanged handler");
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }

        HasFocus = focused;
        Broadcast(Callback.Focus, focused, enabledOnly: true);
        RaiseIsolated(FocusChanged, focused, "FocusChanged handler");
    }

    /// <summary>
    /// Runs the quitting callbacks once: every created component of the tree (disabled ones too, so connections
    /// are always closed), then the <see cref="Quitting"/> handlers. The host exits its loop on <see cref="IsQuitting"/>.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        // Set first, so a callback that calls Quit again returns at once.
        IsQuitting = true;
        Broadcast(Callback.Quit, false, enabledOnly: false);
        RaiseIsolated(Quitting, "Quitting handler");
    }

    private void Broadcast(Callback callback, bool argument, bool enabledOnly)
    {
        var targets = new List<Component>();
        foreach (var root in _roots)
        {
            CollectForBroadcast(root, targets, enabledOnly);
        }

        foreach (var c in targets)
        {
            // Checked again because an earlier callback in this broadcast may have destroyed or
            // disabled the component.
            if (!c.IsDestroyed && (!enabledOnly || c.EnableActive))
            {
                Call(c, callback, argument);
            }
        }
    }

    /// <summary>
    /// With enabledOnly false the walk also enters hidden objects: a woken component on a hidden
    /// object gets Quit but not Pause or Focus.
    /// </summary>
    private static void CollectForBroadcast(GameObject obj, List<Component> into, bool enabledOnly)
    {
        if (obj.IsDestroyed || (enabledOnly && !obj.ShownRaw))
        {
            return;
        }

        foreach (var c in obj.ComponentList)
        {
            if (c.Awoken && (!enabledOnly || c.EnableActive))
            {
                into.Add(c);
            }
        }

        foreach (var child in obj.ChildList)
        {
            CollectForBroadcast(child, into, enabledOnly);
        }
    }
}
