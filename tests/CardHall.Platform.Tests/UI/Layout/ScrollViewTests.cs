/*
 * Exercises ScrollView together with Panel clipping, Grid and CenterOnChild in a headless scene.
 * xUnit builds a new class instance for each test, so every test starts with its own UiScene and
 * empty root. Most tests build a list with Vertical, feed it pointer input through the scene, then
 * run frames until the spring settles. They read the result from two values that must move
 * together: the view object's LocalPosition and its panel's ClipOffset.
 */
using CardHall.Platform.Input;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.Tests.UI.Layout;

public class ScrollViewTests
{
    private readonly UiScene _scene = new();

    /// <summary>A 200×200 view at the origin; rows of 200×100 from the view's top edge down, forwarding drags.</summary>
    private ScrollView Vertical(int rows)
    {
        var obj = _scene.Root.AddChild("Scroll");
        var panel = obj.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(200, 200);
        var view = obj.AddComponent<ScrollView>();
        // Row i is centred at y = 50 − 100·i. Row 0 covers 0 to 100 and row 1 covers −100 to 0, so
        // two rows exactly fill the clip and further rows lie below it.
        for (var i = 0; i < rows; i++)
            view.ForwardDragsFrom(_scene.Box("row" + i, 0, 50 - (i * 100), 200, 100, parent: obj).GameObject);
        return view;
    }

    /// <summary>
    /// The clip is a child of the moving object's space, so its place on the canvas is the sum of
    /// both values. The sum stays 0 as long as each move of the content is matched by an equal and
    /// opposite change of the clip offset.
    /// </summary>
    private static float ClipStill(ScrollView view) => view.GameObject.LocalPosition.Y + view.Panel!.ClipOffset.Y;

    [Fact]
    public void Scrolling_moves_the_panel_and_its_clip_offset_oppositely_so_the_clip_stays_put()
    {
        var view = Vertical(5);
        var seen = new List<float>();
        // Sampling inside Moved checks the sum at each reported step, so a view that updated one
        // value before raising the event and the other after it would fail.
        view.Moved += _ => seen.Add(ClipStill(view));

        _scene.Drag(0, 0, 0, 60, steps: 3);
        _scene.Host.Frames(30);

        Assert.NotEmpty(seen);
        Assert.All(seen, s => Assert.Equal(0f, s, 4));
        Assert.Equal(60f, view.GameObject.LocalPosition.Y, 3); // inside the bounds: no spring back
        Assert.Equal(-60f, view.Panel!.ClipOffset.Y, 3);
        Assert.Equal(0f, view.GameObject.LocalPosition.X);
    }

    [Fact]
    public void After_a_drag_past_the_top_the_spring_brings_it_back_exactly()
    {
        var view = Vertical(5);

        _scene.Drag(0, 0, 0, -80, steps: 4); // pulls the first row down, leaving a gap at the top

        // The spring takes its first step in the frame the drag ended: pos += (target − pos)·(1 − e^(−20·dt)).
        Assert.True(view.IsSpringing);
        // With a frame of 1/60 s the remaining gap is −80·e^(−1/3), about −57.3. The whole drag
        // and the first spring step share one frame, so −80 itself can't be seen here.
        Assert.Equal(-80f * MathF.Exp(-20f / 60f), view.GameObject.LocalPosition.Y, 2);

        Assert.True(_scene.Host.RunUntil(() => !view.IsSpringing, 2));
        // Compared without a tolerance: the spring has to land on its target when it stops, not
        // merely come close.
        Assert.Equal(0f, view.GameObject.LocalPosition.Y);
        Assert.Equal(0f, view.Panel!.ClipOffset.Y);
    }

    [Fact]
    public void Past_the_bottom_it_springs_to_the_last_row_and_short_content_sticks_to_the_top()
    {
        var view = Vertical(5); // content 500 tall, view 200: at most 300 up
        // Pulls 40 beyond the limit of 300, so the spring has to bring the content back down by
        // 40.
        _scene.Drag(0, 0, 0, 340, steps: 4);
        _scene.Host.RunUntil(() => !view.IsSpringing, 2);
        Assert.Equal(300f, view.GameObject.LocalPosition.Y, 3);

        var small = Vertical(1);
        small.GameObject.LocalPosition = new Vector3(400, 0, 0);
        // One row of 100 in a view of 200 leaves nothing to scroll. The 50 moved here is therefore
        // taken back completely, to the top and not to the bottom edge.
        small.Scroll(new Vector2(0, 50));
        _scene.Host.RunUntil(() => !small.IsSpringing, 2);
        Assert.Equal(0f, small.GameObject.LocalPosition.Y, 3);
    }

    [Fact]
    public void Reset_position_puts_the_content_top_at_the_view_top_at_once()
    {
        var view = Vertical(5);
        view.MoveBy(new Vector2(0, 170));

        // No frame runs between this call and the asserts, so a reset that used the spring would
        // still read about 170.
        view.ResetPosition();

        Assert.Equal(0f, view.GameObject.LocalPosition.Y, 4);
        Assert.Equal(0f, ClipStill(view), 4);
    }

    [Fact]
    public void Only_the_movable_axes_scroll()
    {
        var view = Vertical(5);

        // Vertical sets neither axis switch, so this relies on the view's defaults: the 70
        // sideways is dropped and the 40 upwards is kept.
        _scene.Drag(0, 0, 70, 40, steps: 2);

        Assert.Equal(0f, view.GameObject.LocalPosition.X);
        Assert.Equal(40f, view.GameObject.LocalPosition.Y, 3);
    }

    [Fact]
    public void Centre_on_child_snaps_to_the_nearest_child_after_a_drag_and_reports_it()
    {
        var obj = _scene.Root.AddChild("Pages");
        var panel = obj.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(100, 100);
        var view = obj.AddComponent<ScrollView>();
        view.CanMoveHorizontally = true;
        view.CanMoveVertically = false;
        var grid = obj.AddChild("Grid").AddComponent<Grid>();
        grid.CellWidth = 100;
        for (var i = 0; i < 4; i++)
            view.ForwardDragsFrom(_scene.Box("page" + i, 0, 0, 100, 100, parent: grid.GameObject).GameObject);
        // The pages are all created at x = 0. Reposition spreads them one cell apart, at 0, 100,
        // 200 and 300, and has to run before distances to the centre mean anything.
        grid.Reposition();
        var centre = grid.GameObject.AddComponent<CenterOnChild>();
        var centred = new List<string>();
        centre.OnCenter = child => centred.Add(child.Name);

        // At −130, page1 (x = 100) is 30 from the centre and page2 (x = 200) is 70 away, so page1
        // wins and the content settles at −100.
        _scene.Drag(0, 0, -130, 0, steps: 4);
        // The drag has ended but the spring is still running: OnCenter reports on arrival, not
        // when the target is chosen.
        Assert.Empty(centred);
        _scene.Host.RunUntil(() => !view.IsSpringing, 2);

        Assert.Equal(["page1"], centred);
        Assert.Equal(-100f, obj.LocalPosition.X);
        Assert.Equal(100f, panel.ClipOffset.X);

        centre.CenterOn(grid.GameObject.GetChild(3));
        _scene.Host.RunUntil(() => !view.IsSpringing, 2);
        Assert.Equal(["page1", "page3"], centred);
        Assert.Equal(-300f, obj.LocalPosition.X);
    }

    [Fact]
    public void A_row_forwarding_its_drags_keeps_its_own_clicks()
    {
        var view = Vertical(3);
        var log = new List<string>();
        view.GameObject.GetChild(0).AddComponent<PointerLog>().Into = log;

        _scene.Tap(0, 50);
        _scene.Drag(0, 50, 0, 80, steps: 2);

        // The log also holds press, release and drag lines, so only clicks are counted. One click
        // means that the tap counted and the drag did not end in a second one.
        Assert.Equal(1, log.Count(l => l == "row0:click"));
        Assert.Equal(30f, view.GameObject.LocalPosition.Y, 3);
        Assert.IsType<GameObject>(view.GameObject.GetChild(0));
    }

    [Fact]
    public void A_wheel_turn_over_a_row_scrolls_its_view_and_keeps_the_clip_still()
    {
        var view = Vertical(5);
        var start = view.GameObject.LocalPosition.Y;
        var px = UiScene.Px(0, 0);

        // Towards the user: the content moves up to show the rows below.
        _scene.Input.Push(InputEvent.Wheel(px.X, px.Y, 0, -1));
        // One frame is enough, because the wheel moves the content by the full WheelStep without a
        // spring.
        _scene.Host.Frame();

        Assert.Equal(start + view.WheelStep, view.GameObject.LocalPosition.Y, 3);
        Assert.Equal(0f, ClipStill(view), 4);
    }
}
