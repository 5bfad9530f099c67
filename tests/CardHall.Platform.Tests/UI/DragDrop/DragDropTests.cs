/*
 * Checks the life of a dragged card: press, move, passing over containers, release or reset. The
 * constructor puts a card with a badge in a hand, Container adds drop targets, and the tests send
 * drags, taps or raw input events through the scene. The card (LoggedItem) and the containers
 * (OverLog) write to the same _log, so their calls can be compared in order. Final parent,
 * position, depth and hit area then show whether the drag left the card in the right state.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.DragDrop;

namespace CardHall.Platform.Tests.UI.DragDrop;

public class DragDropTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _log = [];
    private readonly GameObject _hand;
    private readonly Sprite _card;
    private readonly LoggedItem _item;

    public DragDropTests()
    {
        // The card sits at the hand's origin, so its scene position is (-300, 0) while its
        // LocalPosition is zero. Going back after a failed drop therefore means the hand as parent
        // and a zero local position.
        _hand = _scene.Root.AddChild("Hand");
        _hand.LocalPosition = new Vector3(-300, 0, 0);
        _card = _scene.Box("Card", 0, 0, 100, 140, depth: 5, parent: _hand);
        _item = _card.GameObject.AddComponent<LoggedItem>();
        // Replaces the item's own empty list with the shared one; without this its entries would
        // not show up in the test's log.
        _item.Log = _log;
        // A badge on the card passes its pointer to the card, so it lies under the pointer for the whole drag.
        var badge = _scene.Box("Badge", 0, 40, 40, 40, depth: 6, parent: _card.GameObject);
        var forward = badge.GameObject.AddComponent<PointerForwarder>();
        forward.Target = _item;
        forward.ForwardClicks = true;
    }

    private DropContainer Container(string name, float x, float y)
    {
        // The box is 300 square around its centre, so a container at x = 300 takes in 150 to 450
        // across.
        var box = _scene.Box(name, x, y, 300, 300, depth: 0);
        var container = box.GameObject.AddComponent<DropContainer>();
        box.GameObject.AddComponent<OverLog>().Log = _log;
        return container;
    }

    [Fact]
    public void Released_over_a_container_it_is_reparented_there_and_its_own_badge_is_never_the_surface()
    {
        var table = Container("Table", 300, 0);
        var dropped = new List<DragDropItem>();
        table.Dropped += dropped.Add;

        _scene.Drag(-300, 40, 310, 40, steps: 5); // grabbed by the badge

        // Moves are filtered out because their number depends on the steps of the drag. The rest
        // shows that the container hears "out" before the item's release runs.
        Assert.Equal(["start", "over Table", "out Table", "release Table"], _log.Where(l => !l.StartsWith("move", StringComparison.Ordinal)));
        Assert.Same(table.GameObject, _card.GameObject.Parent);
        // The pointer travels 610 to the right, taking the card from x = -300 to 310. Reparenting
        // keeps that place, so it is 10 from the table's centre at 300; y stays 0 because the grab
        // point's height of 40 is not added.
        Assert.Equal(new Vector3(10, 0, 0), _card.GameObject.LocalPosition);
        Assert.Equal([_item], dropped);
        Assert.Equal(5, _card.Depth);
        Assert.True(_card.HitArea);
        Assert.False(_item.IsDragging);
    }

    [Fact]
    public void Released_over_nothing_it_goes_back_to_its_parent_position_and_depth()
    {
        Container("Table", 300, 0);

        // The end point (0, 300) lies outside the table, which covers 150 to 450 across and -150
        // to 150 up.
        _scene.Drag(-300, 0, 0, 300, steps: 3);

        Assert.Equal("release none", _log[^1]);
        Assert.Same(_hand, _card.GameObject.Parent);
        Assert.Equal(Vector3.Zero, _card.GameObject.LocalPosition);
        Assert.Equal(5, _card.Depth);
        Assert.True(_card.HitArea);
    }

    [Fact]
    public void While_dragged_it_is_listed_raised_and_unhittable_and_reset_clears_it_all()
    {
        var p = UiScene.Px(-300, 0);
        // Down and move are pushed without an up, so the frame ends in mid-drag and the temporary
        // state can be read.
        _scene.Input.Push(InputEvent.Down(p.X, p.Y));
        _scene.Input.Push(InputEvent.Move(p.X + 50, p.Y));
        _scene.Host.Frame();

        Assert.True(_item.IsPressed);
        Assert.True(_item.IsDragging);
        Assert.Equal([_item], DragDropItem.DraggedIn(_scene.Host.Engine));
        Assert.Equal(30, _card.Depth);
        Assert.False(_card.HitArea);
        Assert.Equal(50f, _card.GameObject.LocalPosition.X, 3);

        _item.Reset();
        Assert.False(_item.IsPressed);
        Assert.False(_item.IsDragging);
        Assert.Empty(DragDropItem.DraggedIn(_scene.Host.Engine));
        Assert.True(_card.HitArea);

        // The button comes up after the reset, and the item must not take that as the end of a
        // drag.
        _scene.Input.Push(InputEvent.Up(p.X + 50, p.Y));
        _scene.Host.Frame();
        Assert.DoesNotContain(_log, l => l.StartsWith("release", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_is_a_click_and_never_a_drag()
    {
        var clicks = 0;
        _item.Clicked += _ => clicks++;

        _scene.Tap(-300, 0);
        _scene.Tap(-300, 40); // through the badge

        Assert.Equal(2, clicks);
        Assert.Equal(["click", "click"], _log);
        Assert.Empty(DragDropItem.DraggedIn(_scene.Host.Engine));
    }

    [Fact]
    public void Items_beneath_hear_drag_over_and_drag_out_in_turn()
    {
        Container("A", 0, 0);
        var b = Container("B", 300, 0);

        // The path crosses A (-150 to 150) and then B (150 to 450). The last "out B" comes from
        // the release, as the drag ends inside B.
        _scene.Drag(-300, 0, 300, 0, steps: 6);

        Assert.Equal(["over A", "out A", "over B", "out B"], _log.Where(l => l.StartsWith("over", StringComparison.Ordinal) || l.StartsWith("out", StringComparison.Ordinal)));
        Assert.Same(b.GameObject, _card.GameObject.Parent);
    }

    [Fact]
    public void A_non_interactable_item_neither_drags_nor_clicks()
    {
        _item.Interactable = false;

        _scene.Drag(-300, 0, 0, 0);
        _scene.Tap(-300, 0);

        Assert.Empty(_log);
        Assert.Equal(Vector3.Zero, _card.GameObject.LocalPosition);
    }

    private sealed class LoggedItem : DragDropItem
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Each override logs before it calls the base, so an entry stands ahead of whatever the
        /// base method causes. The base call must stay, since these tests also check its effects on
        /// the card.
        /// </summary>
        protected override void OnDragDropStart()
        {
            Log.Add("start");
            base.OnDragDropStart();
        }

        protected override void OnDragDropMove(Vector2 delta)
        {
            Log.Add($"move {delta.X:0},{delta.Y:0}");
            base.OnDragDropMove(delta);
        }

        protected override void OnDragDropRelease(GameObject? surface)
        {
            Log.Add("release " + (surface?.Name ?? "none"));
            base.OnDragDropRelease(surface);
        }

        protected override void OnClick()
        {
            Log.Add("click");
            base.OnClick();
        }
    }

    private sealed class OverLog : Component, IDragOverHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnDragOver(DragDropItem item) => Log.Add("over " + GameObject.Name);

        public void OnDragOut(DragDropItem item) => Log.Add("out " + GameObject.Name);
    }
}
