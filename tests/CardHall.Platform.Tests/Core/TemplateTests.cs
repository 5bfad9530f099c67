/*
 * Covers creating objects from registered templates and cloning live ones. A template is a factory
 * that builds a detached object, which is then placed under its parent and only wakes there.
 * Cloning copies a subtree with its components and redirects references that point inside it to
 * the matching parts of the copy. Seat carries such references along with plain values and lists,
 * so each way of copying can be checked on one component.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Core;

public class TemplateTests
{
    private readonly HeadlessHost _host = new();

    private sealed class Seat : Component
    {
        public List<string> Journal { get; set; } = [];

        public GameObject? CardPoint { get; set; }

        public Seat? Self { get; set; }

        public List<GameObject> Slots { get; set; } = [];

        public int Chips { get; set; }

        public List<int> History { get; set; } = [];

        protected override void Awake() => Journal.Add($"Awake parent={GameObject.Parent?.Name}");

        protected override void OnEnable() => Journal.Add("OnEnable");

        /// <summary>
        /// Gives the clone its own list, so adding to it leaves the source alone. Journal has no
        /// such step, and the source and the copy write to the same one.
        /// </summary>
        protected override void OnCloned(Component source, CloneMap map) => History = [.. History];
    }

    /// <summary>
    /// Wires the seat to itself, to its child, and to that child again through a list, so all
    /// references stay inside the subtree being copied.
    /// </summary>
    private GameObject BuildSeat(List<string> journal)
    {
        var root = new GameObject(_host.Engine, "Poker_Player");
        var point = root.AddChild("CardPoint");
        point.LocalPosition = new Vector3(0, 40, 0);
        var seat = root.AddComponent(new Seat { Journal = journal, CardPoint = point, Chips = 5, History = [1] });
        seat.Self = seat;
        seat.Slots = [point];
        return root;
    }

    [Fact]
    public void A_template_builds_detached_then_wakes_under_its_parent_with_scale_zero_meaning_one()
    {
        var journal = new List<string>();
        _host.Engine.Templates.Register("Poker_Player", () => BuildSeat(journal));
        var table = _host.Create("table");
        // Scale is passed before position. A scale of zero would make the copy vanish, so it is
        // taken as one.
        var copy = _host.Engine.Templates.Clone("Poker_Player", table, Vector3.Zero, new Vector3(10, 20, 0));
        Assert.NotNull(copy);
        // The parent's name in the entry proves that Awake ran after the copy was placed, not
        // while the factory was building it.
        Assert.Equal(["Awake parent=table", "OnEnable"], journal);
        Assert.Same(table, copy.Parent);
        Assert.Equal(Vector3.One, copy.LocalScale);
        Assert.Equal(new Vector3(10, 20, 0), copy.LocalPosition);
        Assert.Equal("Poker_Player", copy.Name);
        Assert.Single(_host.Roots);
    }

    [Fact]
    public void An_unknown_or_failing_template_gives_null_and_leaves_nothing_behind()
    {
        _host.Engine.Templates.Register("Broken", () =>
        {
            // This object exists when the factory throws, so the empty roots and staging checked
            // below show that half-built objects are cleared away.
            _ = new GameObject(_host.Engine, "half");
            throw new InvalidOperationException("factory failed");
        });
        Assert.Null(_host.Engine.Templates.Instantiate("Broken"));
        Assert.Null(_host.Engine.Templates.Clone("Missing", null, Vector3.One, Vector3.Zero));
        Assert.Empty(_host.Roots);
        Assert.Equal(0, _host.Engine.Staging.ChildCount);
    }

    [Fact]
    public void Cloning_a_live_object_copies_subtree_components_and_redirects_inner_references()
    {
        var journal = new List<string>();
        var source = BuildSeat(journal);
        source.SetParent(null);
        source.FindChild("CardPoint")!.SetActive(false);
        var parent = _host.Create("seats");
        // Drops whatever the source itself recorded, so the entries compared at the end come from
        // the copy alone.
        journal.Clear();

        var copy = _host.Engine.Templates.Clone(source, parent, new Vector3(0.5f, 0.5f, 0), Vector3.Zero);

        var seat = copy.GetComponent<Seat>()!;
        var sourceSeat = source.GetComponent<Seat>()!;
        Assert.NotSame(sourceSeat, seat);
        Assert.Same(copy.FindChild("CardPoint"), seat.CardPoint);
        Assert.Same(seat, seat.Self);
        // References held in a list are redirected as well, and the list itself is a new one, as
        // the next check shows.
        Assert.Same(seat.CardPoint, seat.Slots[0]);
        Assert.NotSame(sourceSeat.Slots, seat.Slots);
        Assert.Equal(5, seat.Chips);
        seat.History.Add(2);
        Assert.Equal([1], sourceSeat.History);
        // The child's own inactive flag is copied, although the copy's root is active and wakes.
        Assert.False(seat.CardPoint!.ActiveSelf);
        Assert.Equal(["Awake parent=seats", "OnEnable"], journal);
        Assert.Same(source, sourceSeat.GameObject);
        Assert.Equal(new Vector3(0, 40, 0), seat.CardPoint.LocalPosition);
    }

    [Fact]
    public void An_inactive_template_stays_inactive_and_does_not_wake()
    {
        var journal = new List<string>();
        _host.Engine.Templates.Register("Hidden", () =>
        {
            var root = BuildSeat(journal);
            // Hidden inside the factory, before the object is placed, so the showing that would
            // trigger Awake never happens.
            root.SetActive(false);
            return root;
        });
        var copy = _host.Engine.Templates.Instantiate("Hidden", _host.Create("p"))!;
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal);
    }
}
