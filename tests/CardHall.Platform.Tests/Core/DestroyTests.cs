/*
 * Pins down what destroying an object or component does at once and what waits for the end of the
 * frame. Detaching, the destroyed flags and OnDisable are immediate, while OnDestroy and the
 * release of unused assets need a frame to run. Probes write to one journal per test, so most
 * tests act, run a frame on the headless host and compare the recorded order. Repeated, nested and
 * late calls on destroyed objects must have no effect.
 */
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Core;

public class DestroyTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    private Probe Attach(GameObject obj, string tag) => obj.AddComponent(new Probe { Journal = _journal, Tag = tag });

    [Fact]
    public void Destroy_detaches_at_once_disables_now_and_defers_destroyed_to_end_of_frame()
    {
        var parent = _host.Create("p");
        var a = parent.AddChild("a");
        var b = a.AddChild("b");
        var pa = Attach(a, "a");
        Attach(b, "b");
        var seen = new List<string>();
        _host.Engine.ObjectDestroyed += o => seen.Add(o.Name);

        a.Destroy();

        Assert.Equal(0, parent.ChildCount);
        Assert.Null(_host.Engine.Find("a"));
        Assert.True(a.IsDestroyed && b.IsDestroyed && pa.IsDestroyed);
        Assert.False(GameObject.IsAlive(b));
        // The event is raised for the whole subtree, parent first, before Destroy returns.
        Assert.Equal(["a", "b"], seen);
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:OnDisable", "b:OnDisable"], _journal);

        // A second call must add nothing: the two OnDestroy entries expected after the frame are
        // still the last ones.
        a.Destroy();
        _host.Frame();
        Assert.Equal(["a:OnDestroy", "b:OnDestroy"], _journal.TakeLast(2));
        // No frame ran between attaching and destroying, so the pending Start is dropped.
        Assert.DoesNotContain("a:Start", _journal);
    }

    [Fact]
    public void Count_is_zero_right_after_DestroyAllChild_and_asset_release_follows_at_end_of_frame()
    {
        var parent = _host.Create("grid");
        for (var i = 0; i < 60; i++)
        {
            Attach(parent.AddChild($"row{i}"), $"r{i}");
        }

        var released = 0;
        _host.Engine.UnusedAssetsReleaseRequested += () => released++;
        _host.Engine.Templates.DestroyAllChild(parent);
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(0, released);

        // The old rows are already detached, so a list can be refilled in the same frame and its
        // count is 1, not 61.
        parent.AddChild("fresh");
        Assert.Equal(1, parent.ChildCount);
        _host.Frame();
        // Sixty destroyed rows lead to a single release request, not one for each row.
        Assert.Equal(1, released);
        Assert.Equal(60, _journal.Count(e => e.EndsWith(":OnDestroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void Hidden_objects_get_no_disable_on_destroy_but_get_destroyed_if_they_were_created()
    {
        var a = _host.Create("a");
        Attach(a, "a");
        a.SetActive(false);
        // Hiding already recorded an OnDisable, so the journal is cleared to leave only what
        // Destroy itself causes.
        _journal.Clear();
        a.Destroy();
        _host.Frame();
        Assert.Equal(["a:OnDestroy"], _journal);

        var never = _host.Create("never");
        never.SetActive(false);
        // The object is hidden before the probe is attached, so Awake never runs, and a component
        // that never woke gets no OnDestroy either.
        Attach(never, "n");
        never.Destroy();
        _host.Frame();
        Assert.DoesNotContain("n:OnDestroy", _journal);
    }

    [Fact]
    public void Self_destroy_from_update_finishes_the_callback_and_nothing_later_runs()
    {
        var a = _host.Create("a");
        var p = Attach(a, "a");
        var after = false;
        p.OnUpdateAction = self =>
        {
            self.GameObject.Destroy();
            // Reached only if Destroy returns normally into the running callback.
            after = true;
        };
        _host.Frame();
        _host.Frame();
        Assert.True(after);
        Assert.Single(_journal, e => e == "a:Update");
        Assert.DoesNotContain("a:LateUpdate", _journal);
        Assert.Equal("a:OnDestroy", _journal[^1]);
    }

    [Fact]
    public void Destroy_from_OnDisable_is_a_no_op_re_entry()
    {
        var a = _host.Create("a");
        var p = Attach(a, "a");
        // SetActive(false) triggers OnDisable, which calls Destroy while the object is still being
        // hidden. Without protection against re-entry, OnDisable would be recorded twice.
        p.OnDisableAction = self => self.GameObject.Destroy();
        a.SetActive(false);
        Assert.True(a.IsDestroyed);
        _host.Frame();
        Assert.Single(_journal, e => e == "a:OnDisable");
        Assert.Single(_journal, e => e == "a:OnDestroy");
    }

    [Fact]
    public void Operations_on_destroyed_objects_are_no_ops()
    {
        var parent = _host.Create("p");
        var a = _host.Create("a");
        a.Destroy();
        a.SetActive(true);
        a.SetParent(parent);
        // Adding to a destroyed object still returns an instance, but one that is already
        // destroyed, so callers get no null.
        var late = a.AddComponent<Probe>();
        var child = new GameObject("c", a);
        Assert.Equal(0, parent.ChildCount);
        Assert.True(late.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(a.SendMessage("Anything"));
        GameObject.Destroy(null);
        Assert.False(GameObject.IsAlive(null));
        Assert.False(Component.IsAlive(null));
    }

    [Fact]
    public void Destroying_a_component_keeps_the_object()
    {
        var a = _host.Create("a");
        var p = Attach(a, "a");
        _host.Frame();
        p.Destroy();
        // The lookup stops finding the component at once, although its OnDestroy only comes with
        // the next frame.
        Assert.Null(a.GetComponent<Probe>());
        Assert.True(GameObject.IsAlive(a));
        _host.Frame();
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], _journal.TakeLast(2));
    }
}
