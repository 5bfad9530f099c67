/*
 * Checks when a toggle changes its value, tells its handlers and carries its group along. Box
 * builds checkboxes that write "name=value" into the shared _log, Group makes the object that
 * links them, and the tests drive them through Set, Value or a tap at a toggle's position. xUnit
 * creates a new instance for each test, so scene and log start out empty. Where the setup itself
 * logs, the log is cleared before the step under test.
 */
using System.Numerics;
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class ToggleTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _log = [];

    private Toggle Box(string name, float x, ToggleGroup? group = null)
    {
        // A grouped box becomes a child of the group's object, a lone one a child of the root; x
        // then doubles as the place to tap.
        var toggle = Toggle.CreateCheckbox(group?.GameObject ?? _scene.Root, name);
        toggle.GameObject.LocalPosition = new Vector3(x, 0, 0);
        toggle.OnChange.Add(v => _log.Add($"{name}={v}"));
        toggle.Group = group;
        return toggle;
    }

    private ToggleGroup Group(bool allowNone = false)
    {
        var group = _scene.Root.AddChild("Group").AddComponent<ToggleGroup>();
        group.AllowNone = allowNone;
        return group;
    }

    [Fact]
    public void Handlers_run_only_on_an_actual_change()
    {
        var toggle = Box("a", 0);

        toggle.Set(false);
        toggle.Set(true);
        toggle.Set(true);
        toggle.Value = true;
        // This silent step really turns the toggle off, so the next assignment is a change again
        // and gives the second "a=True". The repeated sets before it add nothing.
        toggle.Set(false, notify: false);
        toggle.Value = true;

        Assert.Equal(["a=True", "a=True"], _log);
        Assert.True(toggle.Checkmark!.ActiveSelf);
    }

    [Fact]
    public void A_click_flips_a_lone_toggle_and_shows_its_tick()
    {
        var toggle = Box("a", 0);

        _scene.Tap(0, 0);
        Assert.True(toggle.Value);
        Assert.True(toggle.Checkmark!.ActiveSelf);
        _scene.Tap(0, 0);

        Assert.False(toggle.Value);
        Assert.False(toggle.Checkmark.ActiveSelf);
        Assert.Equal(["a=True", "a=False"], _log);
    }

    [Fact]
    public void In_a_group_one_turned_on_turns_the_others_off_each_notified()
    {
        var group = Group();
        var a = Box("a", -100, group);
        var b = Box("b", 0, group);
        var c = Box("c", 100, group);
        a.Set(true);
        _log.Clear();

        // The tap lands on b at x = 0. The log order shows that a is told before b, and c, already
        // off, is not told at all.
        _scene.Tap(0, 0);

        Assert.Equal(["a=False", "b=True"], _log);
        Assert.Same(b, group.ActiveToggle);
        Assert.False(a.Value);
        Assert.False(c.Value);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_one_that_is_on_turns_it_off_only_with_allow_none(bool allowNone, bool stillOn)
    {
        var group = Group(allowNone);
        var a = Box("a", -100, group);
        Box("b", 100, group);
        a.Set(true);

        _scene.Tap(-100, 0);

        Assert.Equal(stillOn, a.Value);
        Assert.Equal(!stillOn, group.ActiveToggle is null);
    }

    [Fact]
    public void A_silent_set_keeps_the_group_silent_too()
    {
        var group = Group();
        var a = Box("a", -100, group);
        var b = Box("b", 100, group);
        a.Set(true);
        _log.Clear();

        b.Set(true, notify: false);

        Assert.Empty(_log);
        Assert.False(a.Value);
    }

    [Fact]
    public void A_non_interactable_toggle_ignores_clicks()
    {
        var toggle = Box("a", 0);
        toggle.Interactable = false;

        _scene.Tap(0, 0);

        Assert.False(toggle.Value);
        Assert.Empty(_log);
    }
}
