/*
 * Drives pointer and key events through a headless UI scene and checks which object receives them.
 * Boxes with a PointerLog write what reaches them into one shared list, so a test can compare the
 * exact order of press, release, click and drag. Tests use the scene's Tap and Drag helpers, or
 * push raw events in pixels and then run a frame so that they are handled. The cases cover draw
 * order, panels, the click threshold, disabled and hidden objects, and input blocking.
 */
using CardHall.Platform.Input;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;

namespace CardHall.Platform.Tests.Input;

public class PointerRoutingTests
{
    private readonly UiScene _scene = new();
    /// <summary>
    /// Shared by the logged boxes of one test; xUnit builds a new instance for each test case, so
    /// entries do not carry over.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Hands the sprite back so that a test can create, log and keep it in one expression.
    /// </summary>
    private Sprite Logged(Sprite sprite)
    {
        sprite.GameObject.AddComponent<PointerLog>().Into = _log;
        return sprite;
    }

    [Fact]
    public void The_topmost_hit_area_in_draw_order_gets_the_click()
    {
        Logged(_scene.Box("low", 0, 0, 100, 100, depth: 5));
        Logged(_scene.Box("high", 20, 0, 100, 100, depth: 6));
        Logged(_scene.Box("later-but-lower", 0, 0, 100, 100, depth: 1));

        // x = 30 lies in all three boxes, and depth 6 wins. x = -40 is left of "high", which spans
        // -30 to 70, so "low" at depth 5 wins over the box created last at depth 1.
        _scene.Tap(30, 0);
        _scene.Tap(-40, 0);

        Assert.Equal(["high:press", "high:release", "high:click", "low:press", "low:release", "low:click"], _log);
    }

    /// <summary>
    /// "in-bottom" has widget depth 99 in a panel of depth 50, yet loses to depth 0 in the panel
    /// with the higher sorting order. The twins tie on everything but creation order, and the later
    /// one is on top.
    /// </summary>
    [Fact]
    public void Panel_sorting_order_beats_widget_depth_and_tree_order_breaks_ties()
    {
        var top = _scene.PanelObject("top", sortingOrder: 10);
        var bottom = _scene.PanelObject("bottom", sortingOrder: 0, depth: 50);
        Logged(_scene.Box("in-top", 0, 0, 100, 100, depth: 0, parent: top.GameObject));
        Logged(_scene.Box("in-bottom", 0, 0, 100, 100, depth: 99, parent: bottom.GameObject));
        Logged(_scene.Box("twin-a", 300, 0, 50, 50));
        Logged(_scene.Box("twin-b", 300, 0, 50, 50));

        _scene.Tap(0, 0);
        _scene.Tap(300, 0);

        Assert.Equal(["in-top:click", "twin-b:click"], _log.Where(l => l.EndsWith(":click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_drag_is_never_a_click_and_its_deltas_add_up()
    {
        Logged(_scene.Box("card", 0, 0, 100, 100));
        Logged(_scene.Box("table", 200, 0, 100, 100));

        // 200 units in 4 steps gives four deltas of 50. The drag stays with the card it began on
        // even when the pointer is over the table, which appears just as the object under the
        // drag's end.
        _scene.Drag(0, 0, 200, 0, steps: 4);

        Assert.Equal(
            ["card:press", "card:dragstart", "card:drag 50,0", "card:drag 50,0", "card:drag 50,0", "card:drag 50,0",
                "card:release", "card:dragend over table"],
            _log);
    }

    [Theory]
    [InlineData(7, true)] // within the threshold: still a click
    [InlineData(9, false)]
    public void Travel_beyond_the_threshold_turns_a_press_into_a_drag(float travel, bool clicked)
    {
        Logged(_scene.Box("button", 0, 0, 100, 100));
        var p = UiScene.Px(0, 0);
        // Raw events are used because the travel is measured in pixels: 7 stays a click and 9
        // becomes a drag, so the default threshold lies between them.
        _scene.Input.Push(InputEvent.Down(p.X, p.Y));
        _scene.Input.Push(InputEvent.Move(p.X + travel, p.Y));
        _scene.Input.Push(InputEvent.Up(p.X + travel, p.Y));
        _scene.Host.Frame();

        Assert.Equal(clicked, _log.Contains("button:click"));
        Assert.Equal(!clicked, _log.Contains("button:dragstart"));
    }

    [Fact]
    public void Press_on_one_object_and_release_on_another_is_no_click()
    {
        Logged(_scene.Box("a", -100, 0, 50, 50));
        Logged(_scene.Box("b", 100, 0, 50, 50));
        // Without the raised threshold the 200 units of travel would start a drag, and the test
        // would no longer show that a click needs press and release on the same object.
        _scene.Ui.Input.ClickThreshold = 1000; // not a drag either

        var a = UiScene.Px(-100, 0);
        var b = UiScene.Px(100, 0);
        _scene.Input.Push(InputEvent.Down(a.X, a.Y));
        _scene.Input.Push(InputEvent.Up(b.X, b.Y));
        _scene.Host.Frame();

        // The release goes to the object that was pressed, not to the one under the pointer, so
        // "b" logs nothing.
        Assert.Equal(["a:press", "a:release"], _log);
    }

    [Fact]
    public void Disabled_buttons_ignore_clicks_and_let_them_through()
    {
        Logged(_scene.Box("background", 0, 0, 400, 400, depth: 0));
        var sprite = _scene.Box("button", 0, 0, 100, 50, depth: 1);
        var button = sprite.GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.SetOnClick(p => clicks.Add(p), "buy");

        button.IsEnabled = false;
        _scene.Tap(0, 0);
        Assert.Empty(clicks);
        // Disabling switches off the sprite's hit area, which is why the same tap falls through to
        // the background instead of being swallowed by the button.
        Assert.False(sprite.HitArea);
        Assert.Equal(Button.DisabledTint, sprite.Color);
        Assert.Contains("background:click", _log);

        button.IsEnabled = true;
        _scene.Tap(0, 0);
        Assert.Equal(["buy"], clicks);
        // Enabling must undo both effects of disabling: the hit area, shown by the click, and the
        // tint.
        Assert.Equal(SkiaSharp.SKColors.White, sprite.Color);
    }

    [Fact]
    public void Hidden_objects_and_switched_off_hit_areas_receive_nothing()
    {
        Logged(_scene.Box("under", 0, 0, 100, 100, depth: 0));
        var hidden = Logged(_scene.Box("hidden", 0, 0, 100, 100, depth: 2));
        var noHit = Logged(_scene.Box("nohit", 0, 0, 100, 100, depth: 3, hit: false));
        // Both upper boxes lie over "under", so a click there proves that neither an inactive
        // object nor one without a hit area stops the search.
        hidden.GameObject.SetActive(false);

        _scene.Tap(0, 0);

        Assert.Contains("under:click", _log);
        Assert.DoesNotContain(_log, l => l.StartsWith("hidden", StringComparison.Ordinal) || l.StartsWith("nohit", StringComparison.Ordinal));
        _ = noHit;
    }

    [Fact]
    public void An_input_blocking_panel_stops_everything_beneath_it()
    {
        Logged(_scene.Box("lobby-button", 300, 0, 100, 100));
        var dialog = _scene.PanelObject("dialog", sortingOrder: 100);
        dialog.BlocksInputBeneath = true;
        Logged(_scene.Box("ok", 0, 0, 100, 50, parent: dialog.GameObject));
        // Sorting order 5 is below the dialog's 100, but the nested panel belongs to the dialog's
        // subtree and so must not count as beneath it.
        var nested = _scene.PanelObject("nested", sortingOrder: 5, parent: dialog.GameObject);
        Logged(_scene.Box("inner", -300, 0, 50, 50, parent: nested.GameObject));

        _scene.Tap(300, 0);
        _scene.Tap(0, 0);
        _scene.Tap(-300, 0);
        dialog.GameObject.SetActive(false);
        _scene.Tap(300, 0);

        // The first tap on the lobby button is missing from the list; its one click comes from the
        // last tap, after the dialog was switched off and stopped blocking.
        Assert.Equal(["ok:click", "inner:click", "lobby-button:click"], _log.Where(l => l.EndsWith(":click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Object_under_pointer_can_skip_a_subtree()
    {
        var table = _scene.Box("table", 0, 0, 400, 400, depth: 0);
        var card = _scene.Box("card", 0, 0, 100, 100, depth: 10);
        _scene.Box("card-face", 0, 0, 80, 80, depth: 11, parent: card.GameObject);
        var p = UiScene.Px(0, 0);
        // A move without a press is enough to give the pointer a position to look under.
        _scene.Input.Push(InputEvent.Move(p.X, p.Y));
        _scene.Host.Frame();

        Assert.Equal("card-face", _scene.Ui.Input.ObjectUnderPointer()?.Name);
        // Excluding the card also skips its child "card-face", so the search goes on down to the
        // table. This finds what lies beneath a card without hitting the card's own parts.
        Assert.Same(table.GameObject, _scene.Ui.Input.ObjectUnderPointer(exclude: card.GameObject));
    }

    [Fact]
    public void Escape_went_down_only_in_its_frame()
    {
        _scene.Input.Push(InputEvent.KeyPressed(Key.Escape));
        _scene.Host.Frame();
        Assert.True(_scene.Ui.Input.Keyboard.BackWentDown);

        // A second frame without new input must clear the flag, even though no key release was
        // pushed.
        _scene.Host.Frame();
        Assert.False(_scene.Ui.Input.Keyboard.BackWentDown);
    }
}
