/*
 * Fills eight of the gallery's cells: labels, scripts, buttons, sprites, fills, cards, chips and
 * digit glyphs. Each builder matches the delegate that the Sections list expects, receives a cell
 * object that already exists and attaches a declared UiNode tree to it with BuildOnto. Positions
 * are offsets from the cell's centre, with y growing upward. Small helpers return the nodes and
 * sprites that several cells repeat. The builders share no state and none of them reads its
 * context argument.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Scenes;

public static partial class GalleryScreen
{
    /// <summary>
    /// Square brackets are read as markup, so the last label passes its text through Markup.Escape
    /// to show [FF0000] literally. The two bottom labels hang from opposite top corners at x -135
    /// and 135, which leaves a margin of 15 to each side of a 300 wide cell.
    /// </summary>
    private static void BuildLabels(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        Text("Markup", "[FFD700]Gold[-], [FF6A6A]red[-] and [7CFFB0]green[-]", 0, 45, 20),
        Text("Strike", "Price [s]2,000[/s] [FFD700]1,500[-]", 0, 12, 20),
        new UiNode("Outline", -70, -30)
        {
            new Label { FontSize = 24, Bold = true, Text = "Outlined", Depth = 10, Effect = LabelEffect.Outline, EffectColor = new SKColor(0x5A, 0x20, 0x00) },
        },
        new UiNode("Gradient", 70, -30)
        {
            new Label
            {
                FontSize = 24, Bold = true, Text = "Gradient", Depth = 10, Effect = LabelEffect.Shadow, Gradient = true,
                GradientTop = new SKColor(0xFF, 0xF4, 0xC0), GradientBottom = new SKColor(0xE0, 0x90, 0x10),
            },
        },
        new UiNode("Lines", -135, -50) { new Label { FontSize = 15, Text = "Two lines,\nleft aligned", Depth = 10, Pivot = Pivot.TopLeft } },
        new UiNode("Escaped", 135, -50) { new Label { FontSize = 15, Text = Markup.Escape("[FF0000]not red"), Depth = 10, Pivot = Pivot.TopRight } },
    }.BuildOnto(cell);

    /// <summary>
    /// The middle label mixes Vietnamese and Myanmar text in a single string, so one Label has to
    /// cope with a change of script inside a line; the other two show each script alone.
    /// </summary>
    private static void BuildScripts(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        new UiNode("Myanmar", 0, 40) { new Label { FontSize = 34, Text = "မင်္ဂလာပါ", Depth = 10, Color = new SKColor(0xFF, 0xF0, 0xC8) } },
        Text("Mixed", "Xóc Đĩa · မင်္ဂလာပါ · Tài Xỉu", 0, -10, 20),
        new UiNode("Vietnamese", 0, -50) { new Label { FontSize = 18, Text = "Phỏm, Mậu Binh, Liêng", Depth = 10, Color = new SKColor(0xC8, 0xF0, 0xFF) } },
    }.BuildOnto(cell);

    /// <summary>
    /// Both buttons come from the same helper, so the pair differs only in name, caption, height
    /// and the IsEnabled flag.
    /// </summary>
    private static void BuildButtons(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        GalleryButton("Enabled", "Play", 0, 35, enabled: true),
        GalleryButton("Disabled", "Locked", 0, -40, enabled: false),
    }.BuildOnto(cell);

    /// <summary>
    /// The plate sprite and the Button share one object, while the caption is a child at depth 10,
    /// which keeps it above the plate at depth 1.
    /// </summary>
    private static UiNode GalleryButton(string name, string text, float x, float y, bool enabled) => new(name, x, y)
    {
        Picture(GalleryArt.ButtonPlate),
        new Button { IsEnabled = enabled },
        new UiNode("Label") { new Label { FontSize = 22, Bold = true, Text = text, Depth = 10, Color = new SKColor(0x4A, 0x2A, 0x00) } },
    };

    /// <summary>
    /// Nodes with an inline Sprite force a width and height; those made by Picture leave the size
    /// unset. The tinted clock uses the same sprite name as the clock in the fills cell, so the two
    /// can be compared.
    /// </summary>
    private static void BuildSprites(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        new UiNode("Avatar", -90, 10) { new Sprite { SpriteName = "Avatar/ava1", Width = 96, Height = 96, Depth = 1 } },
        new UiNode("Special", 10, 10) { new Sprite { SpriteName = "Avatar/sk2", Width = 96, Height = 96, Depth = 1 } },
        new UiNode("Lock", 100, 40) { Picture("khoaban") },
        new UiNode("Check", 100, -10) { Picture("checktoogle") },
        new UiNode("On", -90, -68) { Picture("on") },
        new UiNode("Off", 5, -68) { Picture("off") },
        new UiNode("Tinted", 100, -68) { new Sprite { SpriteName = "clock0", Width = 40, Height = 40, Depth = 1, Color = new SKColor(0xFF, 0xB0, 0xB0) } },
        new UiNode("Missing") { Picture("non_sprite") }, // draws nothing
    }.BuildOnto(cell);

    /// <summary>
    /// The ring and the clock share one position, and depth 2 puts the clock over the ring. The bar
    /// is 130 wide, so an amount of 0.4 fills 52 of it. The "40%" label is fixed text and has to be
    /// edited together with that amount.
    /// </summary>
    private static void BuildFills(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        new UiNode("Radial", -70, 5) { new Sprite { SpriteName = GalleryArt.Ring, Depth = 1, Fill = FillMode.Radial, FillAmount = 0.65f } },
        new UiNode("Clock", -70, 5) { new Sprite { SpriteName = "clock0", Width = 56, Height = 56, Depth = 2 } },
        new UiNode("Horizontal", 60, 20) { new Sprite { SpriteName = GalleryArt.Bar, Width = 130, Height = 20, Depth = 1, Fill = FillMode.Horizontal, FillAmount = 0.4f } },
        Text("Percent", "40%", 60, -15, 18),
    }.BuildOnto(cell);

    // A fanned hand: each card a little lower and turned further from the middle one.
    private static void BuildCards(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        new[] { "1_co", "k_bich", "q_ro", "10_chuon", "Back" }.Select((card, i) => new UiNode(card, -80 + (i * 40), -6 - (Math.Abs(i - 2) * 6))
        {
            // For i from 0 to 4, x runs from -80 to 80, y is -18, -12, -6, -12, -18 and the angle
            // is 16, 8, 0, -8, -16 degrees. Depth rises from 2 to 6, so each card lies over its
            // left neighbour. The middle index 2 is written into the formulas, so another number
            // of cards needs new constants.
            new Sprite { SpriteName = card, Depth = 2 + i },
            obj => obj.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 8f),
        }),
    }.BuildOnto(cell);

    // Thirteen chips on a grid of seven a row.
    private static void BuildChips(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        new UiNode("Chips", -120, 30)
        {
            // Chips 1 to 7 take the first row and 8 to 13 the second. Each chip is 48 wide in a
            // cell of 40, so neighbours overlap by 8 and the rising depth decides which is on top.
            // Reposition stands after the chips because the grid can only place children it
            // already has.
            new Grid { MaxPerLine = 7, CellWidth = 40, CellHeight = 55 },
            Enumerable.Range(1, 13).Select(i => new UiNode("Chip" + i) { new Sprite { SpriteName = "Chip" + i, Width = 48, Height = 48, Depth = 2 + i } }),
            obj => obj.GetComponent<Grid>()!.Reposition(),
        },
        new UiNode("BetIcon", 120, -30) { new Sprite { SpriteName = "icon_Datchip3", Depth = 20 } },
    }.BuildOnto(cell);

    // Glyph sprites one after another, the row centred on the cell.
    private static void BuildDigits(GameObject cell, ScreenContext context) => new UiNode(cell.Name)
    {
        DigitRow("Gold", "+1,250K", "vang", 35),
        DigitRow("Black", "-8.5M", "den", -10),
        DigitRow("Green", "+36B", "xanh", -55),
    }.BuildOnto(cell);

    /// <summary>
    /// Each character becomes one sprite whose name is the character followed by the colour suffix,
    /// so '+' with "vang" asks for "+vang". The atlas therefore needs a glyph for each character
    /// used, punctuation included. The flow layout sets the x positions, which is why the glyph
    /// nodes have none.
    /// </summary>
    private static UiNode DigitRow(string name, string text, string colour, float y) => new(name, 0, y)
    {
        new FlowLayout { Direction = FlowDirection.Horizontal, Pivot = Pivot.Center, Align = FlowAlign.Center },
        text.Select(ch => new UiNode(ch.ToString()) { new Sprite { SpriteName = ch + colour, Depth = 1, Pivot = Pivot.Left } }),
    };

    /// <summary>
    /// Depth 10 keeps the text above the sprites at depth 1 and 2 in the cells that use this
    /// helper.
    /// </summary>
    private static UiNode Text(string name, string text, float x, float y, float size) =>
        new(name, x, y) { new Label { FontSize = size, Text = text, Depth = 10 } };

    /// <summary>
    /// Width and Height are left unset, so callers that need a fixed size build their Sprite
    /// inline. Each call returns a new component, as one instance cannot serve two nodes.
    /// </summary>
    private static Sprite Picture(string sprite) => new() { SpriteName = sprite, Depth = 1 };
}
