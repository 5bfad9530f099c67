/*
 * Drives a drop-down list through simulated taps and through its setters, checking the open state,
 * the chosen value and the change events. The constructor gives each test a fresh scene with three
 * options and "English" chosen, and records later events in _selections. An open list takes the
 * press that closes it, so widgets beneath see nothing of that press.
 */
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class DropDownListTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _selections = [];
    private readonly DropDownList _list;

    /// <summary>
    /// The starting value is set silently and the recorder is attached last, so _selections holds
    /// only what the test itself causes.
    /// </summary>
    public DropDownListTests()
    {
        _list = DropDownList.Create(_scene.Root, "Language", 200, 40);
        _list.AddRange(["English", "Myanmar (Unicode)", "Myanmar (Zawgyi)"]);
        _list.Set("English", notify: false);
        _list.OnChange.Add(_selections.Add);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_item_selects_it_and_closes()
    {
        // The box is 40 high and centred on 0, so it ends at -20. The first row then covers -20 to
        // -60 and the second -60 to -100, with its middle at -80.
        _scene.Tap(0, 0);
        Assert.True(_list.IsOpen);
        Assert.Equal(3, _list.Items.Count);

        _scene.Tap(0, -80); // the second item: rows of 40 below the box
        Assert.False(_list.IsOpen);
        Assert.Equal("Myanmar (Unicode)", _list.Value);
        Assert.Equal(1, _list.SelectedIndex);
        Assert.Equal(["Myanmar (Unicode)"], _selections);
        Assert.Equal("Myanmar (Unicode)", _list.GameObject.FindChild(DropDownList.LabelName)!.GetComponent<CardHall.Platform.UI.Label>()!.Text);
    }

    [Fact]
    public void A_press_outside_closes_without_a_change_and_blocks_what_is_beneath()
    {
        var beneath = new List<string>();
        // Spans X from 250 to 350, clear of the list, which is 200 wide and ends at 100.
        var box = _scene.Box("beneath", 300, 0, 100, 100);
        box.GameObject.AddComponent<PointerLog>().Into = beneath;

        _scene.Tap(0, 0);
        _scene.Tap(300, 0);

        Assert.False(_list.IsOpen);
        Assert.Empty(_selections);
        Assert.Empty(beneath);
        // A click of its own, not the rest of the one that closed the list.
        _scene.Host.Advance(Platform.Input.InputSystem.DismissalGuardSeconds);
        _scene.Tap(300, 0);
        // The same tap now arrives, which shows that the open list held the earlier one back and
        // not that the box was out of reach.
        Assert.Contains("beneath:click", beneath);
    }

    [Fact]
    public void Setting_the_same_value_is_silent_and_clear_empties_the_options()
    {
        _list.Set("English");
        _list.Value = "Myanmar (Zawgyi)";
        // There are three options, so index 7 is out of range: it is ignored, with neither an
        // event nor an exception.
        _list.Select(7);
        _list.Clear();

        // Of the four calls, only the assignment of a new value raised an event; emptying the list
        // did not.
        Assert.Equal(["Myanmar (Zawgyi)"], _selections);
        Assert.Empty(_list.Options);
        Assert.Equal(-1, _list.SelectedIndex);
    }
}
