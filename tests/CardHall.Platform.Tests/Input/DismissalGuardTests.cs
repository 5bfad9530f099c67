using CardHall.Platform.Input;
using CardHall.Platform.Tests.UI;
using CardHall.Platform.UI;

namespace CardHall.Platform.Tests.Input;

/// <summary>
/// A popup's button that closes the popup, over a tile: the second press of a double click (or a press the window
/// delivers twice) stays with the gesture that closed the popup and never reaches the tile, while a later or a
/// distant press does.
/// </summary>
public class DismissalGuardTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _clicks = [];

    private Panel Popup(string name, bool closes)
    {
        var popup = _scene.PanelObject(name, sortingOrder: 100);
        popup.BlocksInputBeneath = true;
        var button = _scene.Box(name + "-ok", 0, 0, 100, 50, parent: popup.GameObject).GameObject.AddComponent<Button>();
        button.AddOnClick(() =>
        {
            _clicks.Add(name + "-ok");
            if (closes)
                popup.GameObject.SetActive(false);
        });
        return popup;
    }

    private void Tile(string name, float x)
    {
        var button = _scene.Box(name, x, 0, 60, 60).GameObject.AddComponent<Button>();
        button.AddOnClick(() => _clicks.Add(name));
    }

    [Theory]
    [InlineData(0.0, 0f, "popup-ok")] // both presses in one frame
    [InlineData(0.15, 0f, "popup-ok")] // a double click
    [InlineData(0.15, 20f, "popup-ok")] // the hand moved a little
    [InlineData(0.6, 0f, "popup-ok,tile")] // a new click, after the guard
    [InlineData(0.15, 90f, "popup-ok,far-tile")] // elsewhere: the player meant it
    public void The_press_after_a_click_that_closed_a_popup_reaches_the_tile_only_when_it_is_a_new_gesture(double gap, float dx, string expected)
    {
        Tile("tile", 0);
        Tile("far-tile", 90);
        Popup("popup", closes: true);

        var p = UiScene.Px(0, 0);
        _scene.Input.Tap(p.X, p.Y);
        if (gap > 0)
        {
            _scene.Host.Frame();
            _scene.Host.Advance(gap);
        }

        _scene.Input.Tap(p.X + dx, p.Y);
        _scene.Host.Frame();

        Assert.Equal(expected, string.Join(",", _clicks));
    }

    [Fact]
    public void A_popup_that_stays_takes_every_click_and_one_that_replaces_it_takes_none_of_the_burst()
    {
        Tile("tile", 0);
        var first = Popup("stays", closes: false);
        _scene.Tap(0, 0);
        _scene.Tap(0, 0);
        Assert.Equal("stays-ok,stays-ok", string.Join(",", _clicks));

        // Its click now opens another popup in its place: the rest of the burst is not a press on what just appeared.
        first.GameObject.SetActive(false);
        _clicks.Clear();
        _scene.Host.Advance(1);
        var next = Popup("next", closes: false);
        next.GameObject.SetActive(false);
        Popup("opener", closes: true).GameObject.GetComponentInChildren<Button>()!.AddOnClick(() => next.GameObject.SetActive(true));
        _scene.Tap(0, 0);
        _scene.Tap(0, 0);
        _scene.Tap(0, 0);
        Assert.Equal("opener-ok", string.Join(",", _clicks));

        _scene.Host.Advance(1);
        _scene.Tap(0, 0);
        Assert.Equal("opener-ok,next-ok", string.Join(",", _clicks));
    }

    [Fact]
    public void The_held_back_press_sends_no_release_and_no_drag_to_anything()
    {
        var log = new List<string>();
        _scene.Box("tile", 0, 0, 200, 200).GameObject.AddComponent<PointerLog>().Into = log;
        Popup("popup", closes: true);
        var p = UiScene.Px(0, 0);

        _scene.Input.Tap(p.X, p.Y);
        _scene.Input.Drag(p.X, p.Y, p.X + 60, p.Y);
        _scene.Host.Frame();

        Assert.Empty(log);
        Assert.False(_scene.Ui.Input.IsPressed);
    }
}
