/*
 * Checks how a flow lines up its children, sizes its area and reacts when something changes. Make
 * builds a standard flow of three boxes and At reads where a child ended up; other tests build
 * their own trees for backdrops, nested flows, labels, templates and fixed rows. Building a tree
 * arranges it at once, so most tests read positions without running a frame. The y axis points up,
 * so content that runs down from a top pivot has negative y.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.Tests.UI.Layout;

public class FlowLayoutTests
{
    private readonly UiScene _scene = new();

    // Three boxes, 100×20, 60×40 and 80×30 (centre pivots), 5 apart, inside padding 10 across and 8 along.
    private FlowLayout Make(FlowDirection direction, FlowAlign align = FlowAlign.Start, FlowAlign justify = FlowAlign.Start,
        float height = 0, Pivot pivot = Pivot.TopLeft)
    {
        var flow = new FlowLayout
        {
            Direction = direction,
            Spacing = 5,
            Padding = new Padding(10, 8),
            Align = align,
            Justify = justify,
            Height = height,
            Pivot = pivot,
        };
        new UiNode("Flow") { flow, Box("A", 100, 20), Box("B", 60, 40), Box("C", 80, 30) }.Build(_scene.Root);
        return flow;
    }

    /// <summary>
    /// The start position (999, 999) is far from any expected place, so a child the flow missed
    /// makes the test fail.
    /// </summary>
    private static UiNode Box(string name, float w, float h) =>
        new(name, 999, 999) { new Sprite { SpriteName = "box", Width = w, Height = h } };

    private static Vector2 At(FlowLayout flow, string name)
    {
        var p = flow.GameObject.FindChild(name)!.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(FlowDirection.Vertical, FlowAlign.Start, 60, -18, 40, -53, 50, -93)]
    [InlineData(FlowDirection.Vertical, FlowAlign.Center, 60, -18, 60, -53, 60, -93)]
    [InlineData(FlowDirection.Vertical, FlowAlign.End, 60, -18, 80, -53, 70, -93)]
    [InlineData(FlowDirection.Horizontal, FlowAlign.Start, 60, -18, 145, -28, 220, -23)]
    [InlineData(FlowDirection.Horizontal, FlowAlign.Center, 60, -28, 145, -28, 220, -28)]
    [InlineData(FlowDirection.Horizontal, FlowAlign.End, 60, -38, 145, -28, 220, -33)]
    public void Children_follow_each_other_and_align_across(FlowDirection direction, FlowAlign align,
        float ax, float ay, float bx, float by, float cx, float cy)
    {
        // Vertical from the start: A is at y = -(8 + 10) = -18, B at -(8 + 20 + 5 + 20) = -53 and
        // C at -(8 + 20 + 5 + 40 + 5 + 15) = -93. Across, each x is 10 plus half the child's
        // width. End alignment uses the widest child, so B is at 10 + 100 - 30 = 80.
        var flow = Make(direction, align);

        Assert.Equal(new Vector2(ax, ay), At(flow, "A"));
        Assert.Equal(new Vector2(bx, by), At(flow, "B"));
        Assert.Equal(new Vector2(cx, cy), At(flow, "C"));
        // Along the flow the sizes add up with two gaps, 20 + 40 + 30 + 10 = 100 or 100 + 60 + 80
        // + 10 = 250; across it the largest child counts. The area adds the padding on both sides.
        var size = direction == FlowDirection.Vertical ? new Vector2(100, 100) : new Vector2(250, 40);
        Assert.Equal(size, flow.ContentSize);
        Assert.Equal(size + new Vector2(20, 16), flow.Area.Size);
    }

    [Theory]
    [InlineData(FlowAlign.Start, -18)]
    [InlineData(FlowAlign.Center, -60)]
    [InlineData(FlowAlign.End, -102)]
    public void A_longer_area_places_the_content_by_justify(FlowAlign justify, float firstY)
    {
        // Padding leaves 184 of the 200, and the content takes 100. Of the spare 84, Center puts
        // 42 before the first child (-18 - 42 = -60) and End all of it (-102).
        var flow = Make(FlowDirection.Vertical, justify: justify, height: 200);

        Assert.Equal(firstY, At(flow, "A").Y);
        Assert.Equal(200, flow.Area.Height);
    }

    [Fact]
    public void The_area_sits_by_its_pivot()
    {
        var flow = Make(FlowDirection.Vertical, FlowAlign.Center, pivot: Pivot.Center);

        // LayoutBox takes left, bottom, right, top. The area is 120 by 116, and A's centre is 58 -
        // 8 - 10 = 40 above the middle.
        Assert.Equal(new LayoutBox(-60, -58, 60, 58), flow.Area);
        Assert.Equal(new Vector2(0, 40), At(flow, "A"));
    }

    [Fact]
    public void Hidden_children_take_no_room_until_shown_again()
    {
        var flow = Make(FlowDirection.Vertical);
        var b = flow.GameObject.FindChild("B")!;

        b.SetActive(false);
        // Without B, its height and one gap are gone: 8 + 20 + 5 + 15 = 48.
        flow.Reposition();
        Assert.Equal(-48, At(flow, "C").Y);

        b.SetActive(true);
        // The other way to ask for a new arrangement: the flag is acted on during the frame, so
        // the frame must run before positions are read.
        flow.RepositionNow = true;
        _scene.Host.Frame();
        Assert.Equal(-93, At(flow, "C").Y);
    }

    [Fact]
    public void Size_to_content_fits_the_backdrop_to_children_and_padding()
    {
        var plate = new Sprite { SpriteName = "box", Width = 10, Height = 10 };
        var flow = new FlowLayout { Padding = new Padding(12), Spacing = 4, SizeToContent = true, Pivot = Pivot.Top };
        new UiNode("List") { plate, flow, Box("A", 100, 20), Box("B", 60, 40) }.Build(_scene.Root);

        // The plate shares the flow's object, so it is resized and not placed as a child. Its
        // width is 100 + 24 and its height 12 + 20 + 4 + 40 + 12 = 88, and it takes over the
        // flow's pivot so that both cover the same box.
        Assert.Equal((124f, 88f, Pivot.Top), (plate.Width, plate.Height, plate.Pivot));
        Assert.Equal(new LayoutBox(-62, -88, 62, 0), LayoutRect.OfWidget(plate));

        // Adding a child to the built flow is enough to arrange and resize it again; no Reposition
        // or frame is needed.
        new UiNode("C") { new Sprite { SpriteName = "box", Width = 200, Height = 10 } }.Build(flow.GameObject);

        Assert.Equal((224f, 102f), (plate.Width, plate.Height));
        Assert.Equal(new Vector2(0, -12 - 20 - 4 - 40 - 4 - 5), At(flow, "C"));
    }

    [Fact]
    public void A_backdrop_without_sizes_is_the_area()
    {
        var flow = new FlowLayout { Align = FlowAlign.Center };
        new UiNode("Plate") { new Sprite { SpriteName = "box", Width = 300, Height = 200 }, flow, Box("A", 100, 20) }
            .Build(_scene.Root);

        // The flow sets no size of its own and does not size to content, so it takes the plate's
        // box. A then starts at the top edge: 100 - 10 = 90.
        Assert.Equal(new LayoutBox(-150, -100, 150, 100), flow.Area);
        Assert.Equal(new Vector2(0, 90), At(flow, "A"));
    }

    [Fact]
    public void An_inner_flow_that_grows_pushes_its_outer_flow()
    {
        var outer = new FlowLayout { Spacing = 10 };
        var inner = new FlowLayout { Direction = FlowDirection.Horizontal, SizeToContent = true };
        new UiNode("Outer")
        {
            outer,
            new UiNode("Row") { inner, Box("A", 50, 20) },
            Box("Below", 40, 10),
        }.Build(_scene.Root);
        // The row is 20 high, then comes the gap of 10 and half of Below's own 10.
        Assert.Equal(-20 - 10 - 5, At(outer, "Below").Y);

        new UiNode("Tall") { new Sprite { SpriteName = "box", Width = 30, Height = 60 } }.Build(inner.GameObject);

        Assert.Equal(new Vector2(80, 60), inner.ContentSize);
        // The change went into the inner flow alone, yet the outer one moved Below, because the
        // row is now 60 high.
        Assert.Equal(-60 - 10 - 5, At(outer, "Below").Y);
    }

    [Fact]
    public void Labels_take_their_printed_width()
    {
        var gold = new Label { FontSize = 24, Text = "Gold" };
        var amount = new Label { FontSize = 24, Text = "1,250,000", Pivot = Pivot.Left };
        var flow = new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 6, Align = FlowAlign.Center };
        new UiNode("Row") { flow, new UiNode("Gold") { gold }, new UiNode("Amount") { amount } }.Build(_scene.Root);

        Assert.True(gold.PrintedWidth > 30);
        // Amount has a left pivot, so its x is its left edge, right after Gold's printed width and
        // the gap.
        Assert.Equal(gold.PrintedWidth + 6, At(flow, "Amount").X, 3);
        Assert.Equal(gold.PrintedWidth + 6 + amount.PrintedWidth, flow.ContentSize.X, 3);
    }

    [Fact]
    public void A_flow_built_detached_in_a_template_is_arranged_before_it_is_shown()
    {
        _scene.Host.Engine.Templates.Register("Rows", () => new UiNode("Rows")
        {
            new FlowLayout { Spacing = 2 },
            Box("A", 10, 10),
            Box("B", 10, 10),
        }.Build(_scene.Host.Engine));

        var rows = _scene.Host.Engine.Templates.Instantiate("Rows", _scene.Root)!;

        // No frame has run since the template was instantiated. B's y is -(10 + 2 + 5) = -17.
        Assert.Equal(new Vector3(5, -17, 0), rows.FindChild("B")!.LocalPosition);
    }

    [Fact]
    public void Rows_of_fixed_room_keep_their_cells_at_columns_whatever_the_text()
    {
        var flow = new FlowLayout { Spacing = 4 };
        new UiNode("Rows", -80, 130)
        {
            // LayoutSpace gives each row a fixed 360 by 36, so the long caption does not widen it.
            // The cells stand at -18, half the row's height, and keep their own x because no flow
            // sits on the row itself.
            flow,
            new[] { "ID", "A much longer caption" }.Select((caption, i) => new UiNode("Row" + i)
            {
                new LayoutSpace { Width = 360, Height = 36 },
                new UiNode("Caption", 0, -18) { new Label { Text = caption, Pivot = Pivot.Left } },
                new UiNode("Value", 160, -18) { new Label { Text = "1", Pivot = Pivot.Left } },
            }),
        }.Build(_scene.Root);

        Assert.Equal(new Vector2(0, -40), At(flow, "Row1"));
        // Two rows of 36 and one gap of 4 make 76.
        Assert.Equal(new Vector2(360, 76), flow.ContentSize);
    }
}
