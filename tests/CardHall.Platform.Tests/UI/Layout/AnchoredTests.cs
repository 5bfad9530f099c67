/*
 * Checks where Anchored puts a widget: a point of the parent's box, plus an offset, meets a chosen
 * point of the widget's own box. The parent's box is its widget if it has one, or else the canvas,
 * seen through any empty groups between. Nodes from the Anchored helper start at (999, 999), so
 * one that was not placed is easy to spot. Building the node already places it; Apply places it
 * again after a size change.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.Tests.UI.Layout;

public class AnchoredTests
{
    private readonly UiScene _scene = new();

    private static UiNode Anchored(Pivot point, Pivot? pivot, float dx, float dy, Pivot widgetPivot = Pivot.Center) =>
        new("Anchored", 999, 999)
        {
            new Sprite { SpriteName = "box", Width = 100, Height = 40, Pivot = widgetPivot },
            new Anchored { Point = point, Pivot = pivot, Offset = new Vector2(dx, dy) },
        };

    // A 100×40 box on the 1280×720 canvas (origin at the centre, y up).
    [Theory]
    [InlineData(Pivot.TopRight, null, -20, -10, 570, 330)]
    [InlineData(Pivot.BottomLeft, null, 20, 10, -570, -330)]
    [InlineData(Pivot.Center, Pivot.TopLeft, 0, 0, 50, -20)]
    [InlineData(Pivot.Top, Pivot.Bottom, 0, 0, 0, 380)] // just above the top edge
    [InlineData(Pivot.Right, null, 0, 0, 590, 0)]
    public void Under_a_UI_root_the_canvas_is_the_parent(Pivot point, Pivot? pivot, float dx, float dy, float x, float y)
    {
        // With a null pivot the widget uses the same point as the parent. For TopRight the corner
        // (640, 360) plus (-20, -10) is (620, 350), and half the box, (50, 20), comes off to give
        // the centre (570, 330).
        var obj = Anchored(point, pivot, dx, dy).Build(_scene.Root);

        Assert.Equal(new Vector3(x, y, 0), obj.LocalPosition);
    }

    [Fact]
    public void The_widget_pivot_is_taken_into_account()
    {
        var obj = Anchored(Pivot.TopLeft, null, 0, 0, widgetPivot: Pivot.Center).Build(_scene.Root);
        var left = Anchored(Pivot.TopLeft, null, 0, 0, widgetPivot: Pivot.TopLeft).Build(_scene.Root);

        // Both boxes cover the same area; the positions differ by half the size because
        // LocalPosition is where the widget's pivot lies.
        Assert.Equal(new Vector3(-590, 340, 0), obj.LocalPosition);
        Assert.Equal(new Vector3(-640, 360, 0), left.LocalPosition);
    }

    [Fact]
    public void A_sized_parent_is_anchored_to_by_its_own_box()
    {
        var parent = new UiNode("Plate", 100, 50)
        {
            new Sprite { SpriteName = "box", Width = 400, Height = 300, Pivot = Pivot.TopLeft },
            Anchored(Pivot.BottomRight, null, -10, 10),
        }.Build(_scene.Root);

        // The plate's pivot is its top left, so its bottom right is (400, -300) in its own space.
        // The offset gives (390, -290), and the child's centre lies 50 left of and 20 above that.
        // The plate's own place (100, 50) does not enter.
        Assert.Equal(new Vector3(340, -270, 0), parent.FindChild("Anchored")!.LocalPosition);
    }

    [Fact]
    public void An_empty_group_passes_the_canvas_through_its_offset_and_scale()
    {
        var group = new UiNode("Group", 100, 50, scale: 2).Build(_scene.Root);
        var obj = Anchored(Pivot.TopLeft, null, 0, 0).Build(group);

        // The box's top-left corner lands on the canvas's, whatever the group's place and scale.
        var world = group.LocalPosition + (obj.LocalPosition * 2) + new Vector3(-100, 40, 0);
        // At scale 2 the box measures 200 by 80, so its corner is 100 left of and 40 above its
        // centre. The local position must be (-320, 135) for this to hold.
        Assert.Equal(new Vector3(-640, 360, 0), world);
    }

    [Fact]
    public void Apply_follows_a_label_that_grew()
    {
        var label = new Label { FontSize = 24, Text = "1" };
        var obj = new UiNode("Gold") { label, new Anchored { Point = Pivot.Right, Offset = new Vector2(-8, 0) } }
            .Build(_scene.Root);
        var narrow = obj.LocalPosition.X;

        label.Text = "1,000,000";
        obj.GetComponent<Anchored>()!.Apply();

        // The right edge stays at 640 - 8 = 632, so a wider text moves the centre to the left.
        Assert.Equal(632 - (label.PrintedWidth / 2), obj.LocalPosition.X, 3);
        Assert.True(obj.LocalPosition.X < narrow);
    }
}
