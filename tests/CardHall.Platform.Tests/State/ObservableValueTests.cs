/*
 * Checks the observable value that components bind to: who hears a change, when a binding ends,
 * and what a set costs. Tests create owners inside a headless host, bind callbacks that append to
 * lists, set values, and compare the lists and the binding count. Owner lifetime is the central
 * rule, since destroying the owner must end the binding and release its callback. Later tests
 * cover equal values, allocation, throwing callbacks, and callbacks that change the value or
 * unbind during delivery.
 */
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.State;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.State;

public class ObservableValueTests
{
    private readonly HeadlessHost _host = new();

    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// A separate object whose method is the callback, so a weak reference to it shows whether the
    /// binding still holds the delegate's target.
    /// </summary>
    private sealed class Recorder
    {
        public List<long> Seen { get; } = [];

        public void Record(long value) => Seen.Add(value);
    }

    private Owner NewOwner(string name = "owner") => _host.Create(name).AddComponent<Owner>();

    public static TheoryData<string> Destroys => ["component", "object", "parent"];

    private void DestroyOwner(Owner owner, string how)
    {
        switch (how)
        {
            case "component": owner.Destroy(); break;
            case "object": owner.GameObject.Destroy(); break;
            // Needs an owner created under a parent, which is why the test using this builds its
            // own object instead of calling NewOwner.
            default: owner.GameObject.Parent!.Destroy(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Destroys))]
    public void A_binding_follows_changes_until_its_owner_is_destroyed_and_then_holds_nothing_of_it(string how)
    {
        var gold = new ObservableValue<long>(10);
        var parent = _host.Create("parent");
        var owner = new GameObject("owner", parent).AddComponent<Owner>();
        var other = NewOwner("other");
        var otherSeen = new List<long>();
        gold.Bind(other, otherSeen.Add);
        // The helper binds and then sets 15, so both lists start with 15; the initial 10 is never
        // delivered because neither binding asked to run at once.
        var (target, ownerSeen) = BindRecorder(gold, owner);

        gold.Value = 20;
        Assert.Equal(2, gold.BindingCount);

        DestroyOwner(owner, how);
        // Checked before any frame runs: the binding has to go during the destroy call, not at
        // some later cleanup.
        Assert.Equal(1, gold.BindingCount);
        gold.Value = 30;
        _host.Frame();
        gold.Value = 40;

        Assert.Equal([15L, 20L], ownerSeen);
        Assert.Equal([15L, 20L, 30L, 40L], otherSeen);
        // The second collection picks up objects that were only waiting for their finalizers
        // during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(target.IsAlive, "the observable still holds the destroyed owner's callback");
    }

    // Not inlined, so no local of the test keeps the recorder reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Target, List<long> Seen) BindRecorder(ObservableValue<long> gold, Owner owner)
    {
        var recorder = new Recorder();
        gold.Bind(owner, recorder.Record);
        gold.Value = 15;
        // Hands out the list but not the recorder. The list has no reference back, so the test can
        // keep it without keeping the recorder alive.
        return (new WeakReference(recorder), recorder.Seen);
    }

    [Fact]
    public void A_binding_keeps_running_while_its_owner_is_hidden_or_disabled()
    {
        var name = new ObservableValue<string>("a");
        var owner = NewOwner();
        var seen = new List<string>();
        name.Bind(owner, seen.Add);

        // Disabling the component and deactivating its object are separate switches, and neither
        // may pause delivery.
        owner.Enabled = false;
        name.Value = "b";
        owner.GameObject.SetActive(false);
        name.Value = "c";

        Assert.Equal(["b", "c"], seen);
    }

    [Fact]
    public void Run_now_delivers_the_current_value_at_once_and_without_it_nothing_runs_until_a_change()
    {
        var level = new ObservableValue<int>(7);
        var owner = NewOwner();
        var eager = new List<int>();
        var lazy = new List<int>();

        level.Bind(owner, eager.Add, runNow: true);
        level.Bind(owner, lazy.Add);
        Assert.Equal([7], eager);
        Assert.Empty(lazy);

        level.Value = 8;
        Assert.Equal([7, 8], eager);
        Assert.Equal([8], lazy);
    }

    [Fact]
    public void A_disposed_binding_stops_and_disposing_again_or_after_the_owner_died_is_harmless()
    {
        var mail = new ObservableValue<int>();
        var owner = NewOwner();
        var seen = new List<int>();
        var binding = mail.Bind(owner, seen.Add);

        mail.Value = 1;
        binding.Dispose();
        mail.Value = 2;
        // Covers a second dispose, and then the owner's destruction with the binding already gone.
        // The count must end at exactly 0.
        binding.Dispose();
        owner.Destroy();
        _host.Frame();

        Assert.Equal([1], seen);
        Assert.Equal(0, mail.BindingCount);
    }

    [Fact]
    public void Binding_to_a_destroyed_owner_binds_nothing_and_runs_nothing()
    {
        var vip = new ObservableValue<int>(3);
        var owner = NewOwner();
        owner.Destroy();
        var seen = new List<int>();

        // Even runNow must not deliver the 3, because the owner is already destroyed.
        using var binding = vip.Bind(owner, seen.Add, runNow: true);
        vip.Value = 4;

        Assert.Empty(seen);
        Assert.Equal(0, vip.BindingCount);
    }

    [Fact]
    public void A_set_to_an_equal_value_raises_nothing_and_allocates_nothing()
    {
        var gold = new ObservableValue<long>(5);
        var name = new ObservableValue<string>("Ann");
        var owner = NewOwner();
        var raised = 0;
        gold.Bind(owner, _ => raised++);
        name.Bind(owner, _ => raised++);
        gold.Changed += _ => raised++;
        name.Changed += _ => raised++;
        // Comparing references would see a change here, so the test proves that values are
        // compared by content.
        var sameText = new string("Ann".AsSpan()); // equal, not the same instance

        // Runs both setters once before measuring, so one-time costs of a first call stay out of
        // the count.
        gold.Value = 5;
        name.Value = sameText;
        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            gold.Value = 5;
            name.Value = sameText;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, raised);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Changes_reach_bindings_and_the_event_without_allocating()
    {
        var gold = new ObservableValue<long>();
        var owner = NewOwner();
        long bound = 0, evented = 0;
        gold.Bind(owner, v => bound = v);
        gold.Changed += v => evented = v;

        // The warm-up value must differ from the initial 0, or no callback would run before the
        // measurement. Every value in the loop differs from the one before, so all 1000 sets raise
        // a change.
        gold.Value = -1;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 1000; i++)
        {
            gold.Value = i;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1000, bound);
        Assert.Equal(1000, evented);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_hear_the_change()
    {
        var gold = new ObservableValue<long>();
        var seen = new List<long>();
        // Bound before the good one, so an exception that escaped would keep the 9 from reaching
        // it.
        gold.Bind(NewOwner("bad"), _ => throw new InvalidOperationException("label gone"));
        gold.Bind(NewOwner("good"), seen.Add);

        gold.Value = 9;

        Assert.Equal([9L], seen);
        Assert.True(_host.Log.Contains(LogLevel.Error, "label gone"));
    }

    [Fact]
    public void A_callback_that_sets_a_newer_value_or_unbinds_leaves_everyone_on_the_latest_value()
    {
        var count = new ObservableValue<int>();
        var owner = NewOwner();
        var first = new List<int>();
        var last = new List<int>();
        IDisposable? self = null;
        // Setting 1 calls this callback, which sets 2. Delivery of 1 then stops: the later
        // bindings and the event hear only 2, so nobody ends on an outdated value.
        count.Bind(owner, v =>
        {
            first.Add(v);
            if (v == 1)
            {
                count.Value = 2; // e.g. a clamp
            }
        });
        // The variable is filled only after Bind returns, so this callback must not run during the
        // bind; with runNow it would find null.
        self = count.Bind(owner, _ => self!.Dispose());
        count.Bind(owner, last.Add);
        var evented = new List<int>();
        count.Changed += evented.Add;

        count.Value = 1;

        Assert.Equal([1, 2], first);
        Assert.Equal([2], last);
        Assert.Equal([2], evented);
        // Three bindings were made and one removed itself; the event subscriber is not counted.
        Assert.Equal(2, count.BindingCount);
    }
}
