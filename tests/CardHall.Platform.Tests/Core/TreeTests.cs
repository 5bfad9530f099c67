/*
 * Checks the object tree of the headless engine: child order, activity, parenting, lookup by path,
 * component search, message dispatch and persistence. Each test builds a small tree from a host of
 * its own and reads the result back through the public members. Refused or failing operations are
 * expected to leave the tree usable and, for cycles and throwing receivers, to write an error to
 * the host's log, which the tests search by text.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Core;

public class TreeTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Records calls in order, so a test can tell which Ping overload was chosen from the
    /// arguments; Fail throws to show what the sender does with an exception.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Got { get; } = [];

        public void Ping() => Got.Add("ping");

        public void Ping(string text) => Got.Add($"ping {text}");

        public void Fail() => throw new InvalidOperationException("receiver failed");
    }

    private sealed class Panel : Component;

    [Fact]
    public void Children_are_ordered_and_sibling_index_moves_them()
    {
        var p = _host.Create("p");
        var a = p.AddChild("a");
        var b = p.AddChild("b");
        var c = p.AddChild("c");
        c.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], p.Children.Select(x => x.Name));
        // The index is the final position: moving a from 1 to 2 in c, a, b shifts b down and
        // leaves a last.
        a.SiblingIndex = 2;
        Assert.Equal(["c", "b", "a"], p.Children.Select(x => x.Name));
        Assert.Equal(0, c.SiblingIndex);
        Assert.Same(p, a.Root);
        Assert.Equal(0, a.Layer);
        Assert.Equal(Vector3.One, a.LocalScale);
    }

    [Fact]
    public void Active_self_and_shown_are_separate()
    {
        var p = _host.Create("p");
        var c = p.AddChild("c");
        p.SetActive(false);
        Assert.True(c.ActiveSelf);
        Assert.False(c.ActiveInHierarchy);
        // Switched off while the parent is inactive, to prove that reactivating the parent does
        // not turn the renderer back on and that IsShown ignores this flag.
        c.RendererEnabled = false;
        p.SetActive(true);
        Assert.True(c.IsShown);
        Assert.False(c.RendererEnabled);
    }

    [Fact]
    public void A_cycle_is_refused_and_logged()
    {
        var a = _host.Create("a");
        var b = a.AddChild("b");
        // Accepting this would make a and b each other's parent and leave no root, so the call
        // must keep both links as they were and only log.
        a.SetParent(b);
        Assert.Same(a, b.Parent);
        Assert.Null(a.Parent);
        Assert.True(_host.Log.Contains(LogLevel.Error, "descendant"));
    }

    [Fact]
    public void Find_searches_scene_and_persistent_roots_shown_only_unless_asked()
    {
        var global = _host.Create("Global");
        global.MarkPersistent();
        var dialog = global.AddChild("Dialog");
        dialog.SetActive(false);
        var scene = _host.Create("Canvas");
        var label = scene.AddChild("Panel").AddChild("Label");
        Assert.Same(label, _host.Engine.Find("Label"));
        Assert.Same(label, _host.Engine.Find("Canvas/Panel/Label"));
        Assert.Null(_host.Engine.Find("Dialog"));
        Assert.Same(dialog, _host.Engine.Find("Dialog", includeInactive: true));
        // FindChild returns the inactive dialog without being asked to include it, unlike the
        // engine-wide Find above.
        Assert.Same(dialog, global.FindChild("Dialog"));
        Assert.Null(global.FindChild("Dialog/Missing"));
    }

    [Fact]
    public void Components_are_found_on_self_children_and_parents()
    {
        var root = _host.Create("root");
        var panel = root.AddComponent<Panel>();
        var mid = root.AddChild("mid");
        var leaf = mid.AddChild("leaf");
        var hidden = mid.AddChild("hidden");
        hidden.SetActive(false);
        var r = hidden.AddComponent<Receiver>();
        Assert.Same(panel, leaf.GetComponentInParent<Panel>());
        // The receiver sits on an inactive object, so the default search passes it over and only
        // includeInactive reaches it.
        Assert.Null(root.GetComponentInChildren<Receiver>());
        Assert.Same(r, root.GetComponentInChildren<Receiver>(includeInactive: true));
        Assert.Same(panel, root.GetOrAddComponent<Panel>());
        // Still one component, because GetOrAddComponent returned the existing panel instead of
        // adding a second.
        Assert.Single(root.Components);
        Assert.Single(root.GetComponentsInChildren<Component>(includeInactive: true), c => c is Receiver);
    }

    [Fact]
    public void SendMessage_calls_receivers_by_name_and_skips_objects_without_one()
    {
        var obj = _host.Create("o");
        var r = obj.AddComponent<Receiver>();
        obj.AddComponent<Panel>();
        Assert.True(obj.SendMessage("Ping"));
        Assert.True(obj.SendMessage("Ping", "x"));
        Assert.False(obj.SendMessage("Nobody"));
        // The result says that a receiver was found, not that it succeeded: the exception is
        // caught and logged, and the caller still gets true.
        Assert.True(obj.SendMessage("Fail"));
        Assert.Equal(["ping", "ping x"], r.Got);
        Assert.True(_host.Log.Contains(LogLevel.Error, "receiver failed"));
    }

    [Fact]
    public void Only_roots_can_be_persistent()
    {
        var root = _host.Create("MainApp");
        var child = root.AddChild("c");
        // On a child the request has no effect and does not throw.
        child.MarkPersistent();
        root.MarkPersistent();
        Assert.False(child.IsPersistent);
        Assert.True(root.IsPersistent);
    }

    [Fact]
    public void New_GameObject_without_parent_uses_the_current_engine_of_the_thread()
    {
        // Must come before the constructor, which is given no engine or parent and takes the
        // engine made current here.
        _host.Engine.MakeCurrent();
        var obj = new GameObject("ambient");
        Assert.Same(_host.Engine, obj.Engine);
        Assert.Contains(obj, _host.Roots);
    }
}
