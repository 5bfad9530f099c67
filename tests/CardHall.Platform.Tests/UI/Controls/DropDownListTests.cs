using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class DropDownListTests
{
    private readonly UiScene scene = new();
    private readonly List<string> selections = [];
    private readonly DropDownList list;

    public DropDownListTests()
    {
        list = DropDownList.Create(scene.Root, "Language", 200, 40);
        list.AddRange(["English", "Myanmar (Unicode)", "Myanmar (Zawgyi)"]);
        list.Set("English", notify: false);
        list.OnChange.Add(selections.Add);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_item_selects_it_and_closes()
    {
        scene.Tap(0, 0);
        Assert.True(list.IsOpen);
        Assert.Equal(3, list.Items.Count);

        scene.Tap(0, -80); // the second item: rows of 40 below the box
        Assert.False(list.IsOpen);
        Assert.Equal("Myanmar (Unicode)", list.Value);
        Assert.Equal(1, list.SelectedIndex);
        Assert.Equal(["Myanmar (Unicode)"], selections);
        Assert.Equal("Myanmar (Unicode)", list.GameObject.FindChild(DropDownList.LabelName)!.GetComponent<CardHall.Platform.UI.Label>()!.Text);
    }

    [Fact]
    public void A_press_outside_closes_without_a_change_and_blocks_what_is_beneath()
    {
        var beneath = new List<string>();
        var box = scene.Box("beneath", 300, 0, 100, 100);
        box.GameObject.AddComponent<PointerLog>().Into = beneath;

        scene.Tap(0, 0);
        scene.Tap(300, 0);

        Assert.False(list.IsOpen);
        Assert.Empty(selections);
        Assert.Empty(beneath);
        scene.Tap(300, 0);
        Assert.Contains("beneath:click", beneath);
    }

    [Fact]
    public void Setting_the_same_value_is_silent_and_clear_empties_the_options()
    {
        list.Set("English");
        list.Value = "Myanmar (Zawgyi)";
        list.Select(7);
        list.Clear();

        Assert.Equal(["Myanmar (Zawgyi)"], selections);
        Assert.Empty(list.Options);
        Assert.Equal(-1, list.SelectedIndex);
    }
}
