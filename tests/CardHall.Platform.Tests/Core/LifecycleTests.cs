/*
 * Describes when each component callback runs as objects are shown, hidden, enabled, updated and
 * destroyed. Probes write into one journal per test, and the tests change state, run frames on the
 * headless host and compare the entries. Awake and OnEnable run at once when an active object
 * receives a component, while Start waits for the next frame. Hidden objects postpone all of this
 * until they are first shown. Errors and changes made inside callbacks are covered too.
 */
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    private Probe Attach(GameObject obj, string tag)
    {
        var p = new Probe { Journal = _journal, Tag = tag };
        obj.AddComponent(p);
        return p;
    }

    [Fact]
    public void Callbacks_run_in_order_across_frames()
    {
        var obj = _host.Create("a");
        Attach(obj, "a");
        Assert.Equal(["a:Awake", "a:OnEnable"], _journal);

        _host.Frame();
        _host.Frame();
        obj.SetActive(false);
        obj.Destroy();
        // Destroy follows SetActive(false) and adds no second OnDisable, and OnDestroy is still
        // missing because the frame that delivers it has not run.
        Assert.Equal(
            ["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate", "a:OnDisable"],
            _journal);

        _host.Frame();
        Assert.Equal("a:OnDestroy", _journal[^1]);
        Assert.Single(_journal, e => e == "a:OnDestroy");
    }

    [Fact]
    public void Showing_a_subtree_runs_created_and_enabled_parent_first_in_tree_order()
    {
        var root = _host.Create("root");
        root.SetActive(false);
        var child1 = root.AddChild("c1");
        var grandchild = child1.AddChild("g");
        var child2 = root.AddChild("c2");
        // The probes are attached in a different order from the tree, with c1 last. The expected
        // lists therefore show that tree position decides between objects, and attach order only
        // within one object, as for r1 and r2.
        Attach(root, "r1");
        Attach(root, "r2");
        Attach(grandchild, "g");
        Attach(child2, "c2");
        Attach(child1, "c1");
        Assert.Empty(_journal);

        root.SetActive(true);
        Assert.Equal(
            ["r1:Awake", "r1:OnEnable", "r2:Awake", "r2:OnEnable", "c1:Awake", "c1:OnEnable", "g:Awake", "g:OnEnable",
             "c2:Awake", "c2:OnEnable"],
            _journal);

        _journal.Clear();
        root.SetActive(false);
        Assert.Equal(["r1:OnDisable", "r2:OnDisable", "c1:OnDisable", "g:OnDisable", "c2:OnDisable"], _journal);

        _journal.Clear();
        root.SetActive(true);
        Assert.DoesNotContain(_journal, e => e.EndsWith(":Awake", StringComparison.Ordinal));
        // Five probes give five OnEnable entries. Awake belongs to the first showing and is not
        // repeated.
        Assert.Equal(5, _journal.Count);
    }

    [Fact]
    public void Start_runs_once_at_the_next_start_stage_even_after_re_enabling()
    {
        var obj = _host.Create("a");
        var p = Attach(obj, "a");
        // Toggled once before Start has run and once after: the first must not lose the pending
        // Start, the second must not cause another.
        p.Enabled = false;
        p.Enabled = true;
        _host.Frame();
        p.Enabled = false;
        p.Enabled = true;
        _host.Frame();
        Assert.Single(_journal, e => e == "a:Start");
        Assert.Equal(["a:Awake", "a:OnEnable", "a:OnDisable", "a:OnEnable", "a:Start"], _journal.Take(5));
    }

    [Fact]
    public void Disabled_component_is_created_but_not_enabled_and_gets_no_updates()
    {
        var obj = _host.Create("a");
        obj.SetActive(false);
        var p = Attach(obj, "a");
        // Switched off while the object is still hidden, so the first showing meets a disabled
        // component. It gets Awake, which depends on the object being active, but not OnEnable.
        p.Enabled = false;
        obj.SetActive(true);
        _host.Frame();
        Assert.Equal(["a:Awake"], _journal);
        Assert.False(p.IsActiveAndEnabled);
        Assert.True(obj.ActiveInHierarchy);
    }

    [Fact]
    public void A_throwing_callback_ends_only_itself()
    {
        var obj = _host.Create("a");
        var bad = Attach(obj, "bad");
        var good = Attach(obj, "good");
        bad.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        _host.Frame();
        _host.Frame();
        Assert.Equal(2, _journal.Count(e => e == "good:Update"));
        // The probe that threw in Update still gets LateUpdate in both frames, so an exception
        // neither disables the component nor skips its later callbacks. The message ends up in the
        // log as an error.
        Assert.Equal(2, _journal.Count(e => e == "bad:LateUpdate"));
        Assert.True(_host.Log.Contains(Diagnostics.LogLevel.Error, "boom"));
    }

    [Fact]
    public void A_component_that_hides_its_own_object_in_update_completes_and_stops_updating()
    {
        var obj = _host.Create("a");
        var p = Attach(obj, "a");
        var sibling = Attach(obj, "b");
        // The probe logs its entry before it runs this action, so its own Update is recorded. The
        // sibling comes later on the same object and must miss its Update in that very frame.
        p.OnUpdateAction = self => self.GameObject.SetActive(false);
        _host.Frame();
        _host.Frame();
        Assert.Single(_journal, e => e == "a:Update");
        Assert.DoesNotContain("b:Update", _journal);
        Assert.Contains("b:OnDisable", _journal);
        _ = sibling;
    }

    [Fact]
    public void App_pause_focus_and_quit_reach_components()
    {
        var obj = _host.Create("a");
        var p = Attach(obj, "a");
        var off = Attach(_host.Create("b"), "off");
        // Disabling this one separates the callbacks: pause and focus reach only the enabled
        // probe, while quit reaches both.
        off.Enabled = false;
        _host.Engine.SetPaused(true);
        // Repeating the same pause state, like the second Quit below, must not notify the
        // components again.
        _host.Engine.SetPaused(true);
        _host.Engine.SetFocus(false);
        _host.Engine.Quit();
        _host.Engine.Quit();
        // Enabling and waking entries are filtered out, since only the application callbacks
        // matter here.
        Assert.Equal(["a:Pause(True)", "a:Focus(False)", "a:Quit", "off:Quit"], _journal.Where(e => !e.Contains("Awake") && !e.Contains("OnEnable") && !e.Contains("OnDisable")));
        _ = p;
    }

    [Fact]
    public void Component_added_while_hidden_wakes_on_first_show_only()
    {
        var parent = _host.Create("p");
        parent.SetActive(false);
        var child = parent.AddChild("c");
        Attach(child, "c");
        // A whole frame passes while the parent is hidden, which shows that waking waits for
        // visibility and not for time.
        _host.Frame();
        Assert.Empty(_journal);
        parent.SetActive(true);
        Assert.Equal(["c:Awake", "c:OnEnable"], _journal);
    }
}
