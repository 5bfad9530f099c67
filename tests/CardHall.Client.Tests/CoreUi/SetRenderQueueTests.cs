/*
 * Checks where an object with a queue override ends up in the draw order. The tests build
 * overlapping boxes under one UI root, run frames so that the override is applied, then read the
 * applied number or ask the input system which box is hit. With a parent panel the number is the
 * panel's order plus the depth; without one it is a fixed 3000.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;
using SkiaSharp;

namespace CardHall.Client.Tests.CoreUi;

/// <summary>The draw-order override, seen through what the pointer hits first (hit testing follows the draw order).</summary>
public sealed class SetRenderQueueTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiServices _ui;
    private readonly GameObject _root;

    public SetRenderQueueTests()
    {
        _ui = UiServices.Of(_host.Engine);
        // The boxes built by Box use this sprite name, so it has to be registered before they are
        // created.
        _ui.Atlas.Register("box", 10, 10, c => c.Clear(SKColors.White));
        _root = UiRoot.Create(_host.Engine);
    }

    [Theory]
    [InlineData(false, 0, 3000, true)]   // no parent panel: its own queue, above every screen; the depth is reset
    [InlineData(true, 5, 15, false)]     // the parent's order (10) plus its depth, under the screen at 50
    [InlineData(true, 45, 55, true)]     // an offset that lifts it over that screen
    public void The_object_draws_at_its_queue_plus_depth(bool withParent, int depth, int applied, bool onTop)
    {
        var screen = Box("Screen", _root, 50);
        var parentObject = new GameObject("Parent", _root);
        var parent = parentObject.AddComponent<Panel>();
        parent.SortingOrder = 10;
        // Passing null leaves the effect without a panel of its own, so its place comes from the
        // parent panel or from the override.
        var effect = Box("Effect", parentObject, null);
        var queue = effect.GameObject.AddComponent<SetRenderQueue>();
        // Stays in force only in the case without a parent, where the test expects it to be set
        // back to 0; otherwise the depth of the case replaces it.
        queue.depth = 7;
        if (withParent)
        {
            queue.panelParent = parent;
            queue.depth = depth;
        }

        _host.Frame();
        _host.Frame();

        Assert.Equal(applied, queue.AppliedQueue);
        Assert.Equal(withParent ? depth : 0, queue.depth);
        // The screen's centre, where the two 200 by 200 boxes overlap, so the answer depends on
        // the draw order alone.
        var hit = _ui.Input.HitAt(new Vector2(640, 360));
        Assert.Same(onTop ? effect.GameObject : screen.GameObject, hit);
    }

    [Fact]
    public void The_queue_follows_the_parent_panel_when_its_order_changes()
    {
        var parentObject = new GameObject("Parent", _root);
        var parent = parentObject.AddComponent<Panel>();
        parent.SortingOrder = 10;
        var queue = Box("Effect", parentObject, null).GameObject.AddComponent<SetRenderQueue>();
        queue.panelParent = parent;
        queue.depth = 2;
        _host.Frame();

        parent.SortingOrder = 80;
        _host.Frame();

        // 80 + 2. A sum taken once at the start would still be 12, so this shows that the panel's
        // order is read again while running.
        Assert.Equal(82, queue.AppliedQueue);
    }

    /// <summary>
    /// Makes a box that can be hit. With a sorting order it gets its own panel; with null it gets
    /// none and belongs to the panel above it.
    /// </summary>
    private static Sprite Box(string name, GameObject parent, int? sortingOrder)
    {
        var obj = new GameObject(name, parent);
        if (sortingOrder is { } order)
            obj.AddComponent<Panel>().SortingOrder = order;
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = "box";
        sprite.SetSize(200, 200);
        sprite.HitArea = true;
        return sprite;
    }
}
