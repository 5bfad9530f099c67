/*
 * Checks how a UiNode expression turns into live objects. The collection initialiser gathers
 * entries, and Build or BuildOnto applies them in written order to a new or an existing object.
 * That order decides what a component finds when it wakes, so a Probe component records the number
 * of children present at that moment. Hidden and dormant nodes change when waking happens, and the
 * tests fix the result of each combination.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.Tests.UI.Building;

public class UiNodeTests
{
    private readonly UiScene _scene = new();

    private sealed class Probe : Component
    {
        public List<string> Seen { get; } = [];

        public bool Woke { get; private set; }

        protected override void Awake()
        {
            Woke = true;
            // One entry is added per wake, so the list shows both when the component woke and
            // whether it did so more than once.
            Seen.Add($"awake with {GameObject.ChildCount} children");
        }
    }

    [Fact]
    public void One_expression_builds_names_places_components_and_children_in_order()
    {
        var early = new Probe();
        var late = new Probe();
        var clicks = 0;
        var names = new[] { "Ann", "Bo" };

        // The entries mix components, nodes, a sequence of nodes and a callback on the object. The
        // two numbers become the local X and Y.
        var root = new UiNode("Popup", 10, 20)
        {
            early,
            new UiNode("Title", 0, 196) { new Label { Text = "Hello" } },
            new UiNode("Close", 300, 200) { new Sprite { SpriteName = "box", HitArea = true }, new Button(() => clicks++) },
            names.Select(n => new UiNode(n) { new Label { Text = n } }),
            obj => obj.Layer = 5,
            late,
        }.Build(_scene.Root);

        Assert.Equal(new Vector3(10, 20, 0), root.LocalPosition);
        Assert.Equal(["Title", "Close", "Ann", "Bo"], root.Children.Select(c => c.Name));
        Assert.Equal("Hello", root.FindChild("Title")!.GetComponent<Label>()!.Text);
        // The first probe stands before the child nodes and wakes with none. The last one finds
        // four: Title, Close and the two made from the names.
        Assert.Equal(["awake with 0 children"], early.Seen);
        Assert.Equal(["awake with 4 children"], late.Seen);
        Assert.Equal(5, root.Layer);
        root.FindChild("Close")!.GetComponent<Button>()!.Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hidden_node_woke_before_it_was_hidden_and_is_not_shown()
    {
        var probe = new Probe();
        var node = new UiNode("Dialog", active: false) { probe };

        var obj = node.Build(_scene.Root);

        // The probe woke although the node was built with active set to false, so its components
        // are attached while the object is still active and it is hidden afterwards.
        Assert.True(probe.Woke);
        Assert.False(obj.ActiveSelf);
        Assert.Same(obj, node.Object);
    }

    [Theory]
    [InlineData(true, "awake with 1 children")]
    [InlineData(false, null)]
    public void A_dormant_node_wakes_only_once_complete(bool active, string? seen)
    {
        var probe = new Probe();

        // The probe is listed before Rows yet must see one child, so dormant holds waking back
        // until the whole node is built. If the node is also inactive, the probe stays asleep
        // until SetActive(true).
        var obj = new UiNode("Board", active: active, dormant: true) { probe, new UiNode("Rows") }.Build(_scene.Root);

        Assert.Equal(seen is null ? [] : [seen], probe.Seen);
        Assert.Equal(active, obj.ActiveSelf);
        // In the active case this repeats the current state and must not wake the probe again.
        obj.SetActive(true);
        Assert.Equal(["awake with 1 children"], probe.Seen);
    }

    [Fact]
    public void Building_onto_an_existing_object_adds_to_it_and_arranges_it()
    {
        var existing = _scene.Root.AddChild("Existing");
        existing.LocalPosition = new Vector3(7, 7, 0);

        new UiNode("ignored", 99, 99)
        {
            new FlowLayout(),
            new UiNode("A") { new Sprite { SpriteName = "box", Width = 10, Height = 10 } },
        }.BuildOnto(existing);

        // The existing object keeps its own position; the 99, 99 of the node is not applied.
        Assert.Equal(new Vector3(7, 7, 0), existing.LocalPosition);
        // The layout ran inside BuildOnto, as no frame follows. A 10 by 10 sprite placed from the
        // origin to the right and down has its centre at (5, -5).
        Assert.Equal(new Vector3(5, -5, 0), existing.FindChild("A")!.LocalPosition);
    }
}
