/*
 * Fills gallery cells with working controls in fixed, repeatable states. ControlSections pairs
 * each title with a builder that receives its cell and the screen context; the builders create
 * controls under that cell, set their values and position them through Place in the parent's local
 * coordinates. The layout builder also depends on call order, since children must exist before a
 * layout is repositioned and the scroll offset comes last.
 */
using System.Globalization;
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>Gallery cells for the interactive controls: toggles, sliders, bars, lists, layouts and fields.</summary>
public static partial class GalleryScreen
{
    /// <summary>
    /// The list and its sections are made anew on each read, and a section's cell is filled only
    /// when its builder is called.
    /// </summary>
    private static IEnumerable<GallerySection> ControlSections =>
    [
        new("Toggles and sliders", BuildToggles),
        new("Progress, drop-down, digits", BuildProgress),
        new("Grid and scroll view", BuildLayouts),
        new("Input fields", BuildInputs),
    ];

    private static void BuildToggles(GameObject cell, ScreenContext context)
    {
        Place(Toggle.CreateSwitch(cell, "SwitchOn", value: true).GameObject, -95, 42);
        Place(Toggle.CreateSwitch(cell, "SwitchOff").GameObject, 0, 42);
        Place(Toggle.CreateCheckbox(cell, "Check", value: true, size: 36).GameObject, 90, 42);

        var row = new GameObject("Stakes", cell);
        var group = row.AddComponent<ToggleGroup>();
        string[] stakes = ["x1", "x2", "x5"];
        for (var i = 0; i < stakes.Length; i++)
        {
            // Only index 1 starts checked, so x2 is the chosen stake and the group begins with a
            // single selection; the boxes stand at x -118, -28 and 62.
            var toggle = Toggle.CreateCheckbox(row, "Stake " + stakes[i], stakes[i], value: i == 1, size: 28);
            Place(toggle.GameObject, -118 + (i * 90), -8);
            // All three toggles share the one group component on the row, which ties them together
            // as alternatives.
            toggle.Group = group;
        }

        Place(Slider.Create(cell, "Stepped", 230, 12, value: 0.75f, steps: 5).GameObject, 0, -52);
        Place(Slider.Create(cell, "Smooth", 230, 8, value: 0.3f).GameObject, 0, -82);
    }

    private static void BuildProgress(GameObject cell, ScreenContext context)
    {
        var bar = ProgressBar.Create(cell, "Download", 240, 24);
        bar.SetWithPercent(0.65f);
        // The dark text is set for this bar alone, and the label is taken to exist because Create
        // was given no say in it here.
        bar.Label!.Color = new SKColor(0x10, 0x20, 0x18);
        Place(bar.GameObject, 0, 48);

        var list = DropDownList.Create(cell, "Language", 240, 38, 18);
        list.AddRange(["English", "Myanmar (Unicode)", "Myanmar (Zawgyi)"]);
        // The choice is made after the entries are added, and without notifying, so building the
        // screen does not act as a user's language change.
        list.Set("English", notify: false);
        Place(list.GameObject, 0, -2);

        var digits = new GameObject("Digits", cell).AddComponent<DigitLabel>();
        // The two digit labels are filled by different routes: this one through SetCharacters with
        // a separate style word, the gold one by assigning a ready-made string to Text.
        digits.SetCharacters("+36B", "xanh");
        Place(digits.GameObject, -72, -62);
        var gold = new GameObject("GoldDigits", cell).AddComponent<DigitLabel>();
        gold.Text = "1vang,vang5vang0vang0vang";
        Place(gold.GameObject, 72, -62);
    }

    private static void BuildLayouts(GameObject cell, ScreenContext context)
    {
        // Two rows filled column by column, as the lobby lists games.
        var grid = new GameObject("Grid", cell).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        // With vertical arrangement the limit counts chips per column, so six chips make three
        // columns of two. Cells of 42 by 46 around 38-pixel chips leave gaps of 4 and 8.
        grid.MaxPerLine = 2;
        grid.CellWidth = 42;
        grid.CellHeight = 46;
        for (var i = 1; i <= 6; i++)
            new UiNode("Chip" + i) { new Sprite { SpriteName = "Chip" + i, Width = 38, Height = 38, Depth = 1 } }.Build(grid.GameObject);
        Place(grid.GameObject, -125, 18);
        // Runs after the loop because it arranges the children the grid has at that moment.
        grid.Reposition();

        var scroll = new GameObject("Scroll", cell);
        Place(scroll, 75, -10);
        var panel = scroll.AddComponent<Panel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(130, 150);
        var view = scroll.AddComponent<ScrollView>();
        // The frame is a child of the cell and not of the scroll object, so the panel's clipping
        // does not cut it. It is 4 pixels larger each way than the 130 by 150 clip area, which
        // puts its border just outside the rows.
        var frame = new GameObject("Frame", cell).AddComponent<RoundedBox>();
        frame.SetSize(134, 154);
        frame.CornerRadius = 6;
        frame.Color = SKColors.Transparent;
        frame.BorderColor = new SKColor(0xF2, 0xC1, 0x4E, 0x90);
        frame.Depth = 5;
        Place(frame.GameObject, 75, -10);

        var rows = new GameObject("Rows", scroll);
        var table = rows.AddComponent<TableLayout>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 2);
        // Ten plates of 28 pixels need at least 280 in height against a clip of 150, so there is
        // always something to scroll.
        for (var i = 1; i <= 10; i++)
        {
            var row = new GameObject("Row " + i.ToString(CultureInfo.InvariantCulture), rows);
            var plate = row.AddComponent<RoundedBox>();
            plate.SetSize(124, 28);
            plate.CornerRadius = 5;
            plate.Color = i % 2 == 0 ? new SKColor(0x14, 0x2A, 0x1E, 0xD0) : new SKColor(0x22, 0x44, 0x30, 0xD0);
            plate.HitArea = true;
            new UiNode("Label") { new Label { FontSize = 15, Markup = false, Text = "Table " + i.ToString(CultureInfo.InvariantCulture), Depth = 10 } }.Build(row);
            // The plates are hit areas lying over the view and would receive the drag themselves,
            // so each row passes its drags on.
            view.ForwardDragsFrom(row);
        }

        table.Reposition();
        // Half the clip size, 65 and 75, puts the origin of the rows at the top left corner of the
        // clip area.
        Place(rows, -65, 75);
        // The reset needs the rows laid out and placed, and it must come before MoveBy, whose
        // offset it would otherwise undo.
        view.ResetPosition();
        view.MoveBy(new Vector2(0, 45)); // part-way down, so the clipping shows
    }

    private static void BuildInputs(GameObject cell, ScreenContext context)
    {
        var name = InputField.Create(cell, "Username", 260, 36, 18);
        name.Value = "player_01";
        Place(name.GameObject, 0, 45);

        var password = InputField.Create(cell, "Password", 260, 36, 18);
        password.IsPassword = true;
        password.Value = "secret";
        Place(password.GameObject, 0, 0);

        var chat = InputField.Create(cell, "Chat", 260, 36, 18);
        // No value is set on this field, so the placeholder is what shows.
        chat.Placeholder = "Type a message…";
        chat.CharacterLimit = 80;
        Place(chat.GameObject, 0, -45);
    }

    /// <summary>
    /// Replaces the whole local position, with z at 0, so it suits objects whose parent is already
    /// set.
    /// </summary>
    private static void Place(GameObject obj, float x, float y) => obj.LocalPosition = new Vector3(x, y, 0);
}
