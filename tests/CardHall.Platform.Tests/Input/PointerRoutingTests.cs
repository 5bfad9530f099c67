using CardHall.Platform.Input;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;

namespace CardHall.Platform.Tests.Input;

public class PointerRoutingTests
{
    private readonly UiScene scene = new();
    private readonly List<string> log = [];

    private Sprite Logged(Sprite sprite)
    {
        sprite.GameObject.AddComponent<PointerLog>().Into = log;
        return sprite;
    }

    [Fact]
    public void The_topmost_hit_area_in_draw_order_gets_the_click()
    {
        Logged(scene.Box("low", 0, 0, 100, 100, depth: 5));
        Logged(scene.Box("high", 20, 0, 100, 100, depth: 6));
        Logged(scene.Box("later-but-lower", 0, 0, 100, 100, depth: 1));

        scene.Tap(30, 0);
        scene.Tap(-40, 0);

        Assert.Equal(["high:press", "high:release", "high:click", "low:press", "low:release", "low:click"], log);
    }

    [Fact]
    public void Panel_sorting_order_beats_widget_depth_and_tree_order_breaks_ties()
    {
        var top = scene.PanelObject("top", sortingOrder: 10);
        var bottom = scene.PanelObject("bottom", sortingOrder: 0, depth: 50);
        Logged(scene.Box("in-top", 0, 0, 100, 100, depth: 0, parent: top.GameObject));
        Logged(scene.Box("in-bottom", 0, 0, 100, 100, depth: 99, parent: bottom.GameObject));
        Logged(scene.Box("twin-a", 300, 0, 50, 50));
        Logged(scene.Box("twin-b", 300, 0, 50, 50));

        scene.Tap(0, 0);
        scene.Tap(300, 0);

        Assert.Equal(["in-top:click", "twin-b:click"], log.Where(l => l.EndsWith(":click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_drag_is_never_a_click_and_its_deltas_add_up()
    {
        Logged(scene.Box("card", 0, 0, 100, 100));
        Logged(scene.Box("table", 200, 0, 100, 100));

        scene.Drag(0, 0, 200, 0, steps: 4);

        Assert.Equal(
            ["card:press", "card:dragstart", "card:drag 50,0", "card:drag 50,0", "card:drag 50,0", "card:drag 50,0",
                "card:release", "card:dragend over table"],
            log);
    }

    [Theory]
    [InlineData(7, true)] // within the threshold: still a click
    [InlineData(9, false)]
    public void Travel_beyond_the_threshold_turns_a_press_into_a_drag(float travel, bool clicked)
    {
        Logged(scene.Box("button", 0, 0, 100, 100));
        var p = UiScene.Px(0, 0);
        scene.Input.Push(InputEvent.Down(p.X, p.Y));
        scene.Input.Push(InputEvent.Move(p.X + travel, p.Y));
        scene.Input.Push(InputEvent.Up(p.X + travel, p.Y));
        scene.Host.Frame();

        Assert.Equal(clicked, log.Contains("button:click"));
        Assert.Equal(!clicked, log.Contains("button:dragstart"));
    }

    [Fact]
    public void Press_on_one_object_and_release_on_another_is_no_click()
    {
        Logged(scene.Box("a", -100, 0, 50, 50));
        Logged(scene.Box("b", 100, 0, 50, 50));
        scene.Ui.Input.ClickThreshold = 1000; // not a drag either

        var a = UiScene.Px(-100, 0);
        var b = UiScene.Px(100, 0);
        scene.Input.Push(InputEvent.Down(a.X, a.Y));
        scene.Input.Push(InputEvent.Up(b.X, b.Y));
        scene.Host.Frame();

        Assert.Equal(["a:press", "a:release"], log);
    }

    [Fact]
    public void Disabled_buttons_ignore_clicks_and_let_them_through()
    {
        Logged(scene.Box("background", 0, 0, 400, 400, depth: 0));
        var sprite = scene.Box("button", 0, 0, 100, 50, depth: 1);
        var button = sprite.GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        button.SetOnClick(p => clicks.Add(p), "buy");

        button.IsEnabled = false;
        scene.Tap(0, 0);
        Assert.Empty(clicks);
        Assert.False(sprite.HitArea);
        Assert.Equal(Button.DisabledTint, sprite.Color);
        Assert.Contains("background:click", log);

        button.IsEnabled = true;
        scene.Tap(0, 0);
        Assert.Equal(["buy"], clicks);
        Assert.Equal(SkiaSharp.SKColors.White, sprite.Color);
    }

    [Fact]
    public void Hidden_objects_and_switched_off_hit_areas_receive_nothing()
    {
        Logged(scene.Box("under", 0, 0, 100, 100, depth: 0));
        var hidden = Logged(scene.Box("hidden", 0, 0, 100, 100, depth: 2));
        var noHit = Logged(scene.Box("nohit", 0, 0, 100, 100, depth: 3, hit: false));
        hidden.GameObject.SetActive(false);

        scene.Tap(0, 0);

        Assert.Contains("under:click", log);
        Assert.DoesNotContain(log, l => l.StartsWith("hidden", StringComparison.Ordinal) || l.StartsWith("nohit", StringComparison.Ordinal));
        _ = noHit;
    }

    [Fact]
    public void An_input_blocking_panel_stops_everything_beneath_it()
    {
        Logged(scene.Box("lobby-button", 300, 0, 100, 100));
        var dialog = scene.PanelObject("dialog", sortingOrder: 100);
        dialog.BlocksInputBeneath = true;
        Logged(scene.Box("ok", 0, 0, 100, 50, parent: dialog.GameObject));
        var nested = scene.PanelObject("nested", sortingOrder: 5, parent: dialog.GameObject);
        Logged(scene.Box("inner", -300, 0, 50, 50, parent: nested.GameObject));

        scene.Tap(300, 0);
        scene.Tap(0, 0);
        scene.Tap(-300, 0);
        dialog.GameObject.SetActive(false);
        scene.Tap(300, 0);

        Assert.Equal(["ok:click", "inner:click", "lobby-button:click"], log.Where(l => l.EndsWith(":click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Object_under_pointer_can_skip_a_subtree()
    {
        var table = scene.Box("table", 0, 0, 400, 400, depth: 0);
        var card = scene.Box("card", 0, 0, 100, 100, depth: 10);
        scene.Box("card-face", 0, 0, 80, 80, depth: 11, parent: card.GameObject);
        var p = UiScene.Px(0, 0);
        scene.Input.Push(InputEvent.Move(p.X, p.Y));
        scene.Host.Frame();

        Assert.Equal("card-face", scene.Ui.Input.ObjectUnderPointer()?.Name);
        Assert.Same(table.GameObject, scene.Ui.Input.ObjectUnderPointer(exclude: card.GameObject));
    }

    [Fact]
    public void Escape_went_down_only_in_its_frame()
    {
        scene.Input.Push(InputEvent.KeyPressed(Key.Escape));
        scene.Host.Frame();
        Assert.True(scene.Ui.Input.Keyboard.BackWentDown);

        scene.Host.Frame();
        Assert.False(scene.Ui.Input.Keyboard.BackWentDown);
    }
}
