/*
 * Lays out the widget gallery as captioned frames with one live cell in each. Build first makes a
 * tree with two panels, a static backdrop for felt, title and frames and a second panel for the
 * content. It then creates one cell object per entry of Sections and passes it to that entry's
 * builder. Frames and cells are paired only by their order and by identical grids, so both have to
 * follow the same list. Repositioning the two grids comes last.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// The "gallery" screen: every widget kind the toolkit has, one per cell, on a 4×3 grid. New widget kinds add a
/// section to <see cref="Sections"/>; the interactive controls come from GalleryScreen.Controls.cs.
/// </summary>
public static partial class GalleryScreen
{
    public const string Name = "gallery";
    public const double SettleSeconds = 0.1;
    public const int Columns = 4;
    /// <summary>
    /// This is the inner size of a cell. Build adds a gap of 10 both ways, so the grid pitch is 310
    /// by 210.
    /// </summary>
    public const float CellWidth = 300;
    public const float CellHeight = 200;

    /// <summary>The cells in reading order.</summary>
    public static IReadOnlyList<GallerySection> Sections { get; } =
    [
        new("Labels and markup", BuildLabels),
        new("Myanmar and mixed scripts", BuildScripts),
        new("Buttons", BuildButtons),
        new("Sprites and icons", BuildSprites),
        new("Fills", BuildFills),
        new("Cards", BuildCards),
        new("Chips", BuildChips),
        new("Digit glyphs", BuildDigits),
        .. ControlSections,
    ];

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Registered before the tree is built, because the felt, the frames and several sections
        // name sprites from this art.
        context.Ui.Atlas.Register(new GalleryArt());

        // Frames and cells sit on the same grid; frames, felt and captions never change: one cached static layer.
        var origin = new Vector2(-((Columns - 1) * (CellWidth + 10) / 2f), 175);
        // Returns a new Grid on each call, since frames and cells need one of their own with equal
        // settings. A start of -(3 * 310 / 2) = -465 puts the four columns at -465, -155, 155 and
        // 465, even about the centre.
        Grid Cells() => new() { MaxPerLine = Columns, CellWidth = CellWidth + 10, CellHeight = CellHeight + 10 };
        var cells = new UiNode("Cells", origin.X, origin.Y) { Cells() };
        var frames = new UiNode("Frames", origin.X, origin.Y)
        {
            Cells(),
            Sections.Select(section => new UiNode("Frame " + section.Title)
            {
                new UiNode("Frame") { new Sprite { SpriteName = GalleryArt.Cell, Depth = 1 } },
                new UiNode("Caption", -135, 92)
                {
                    new Label { FontSize = 16, Bold = true, Text = section.Title, Depth = 10, Pivot = Pivot.TopLeft, Color = new SKColor(0xF2, 0xC1, 0x4E) },
                },
            }),
        };
        new UiNode("Gallery")
        {
            new UiNode("Backdrop")
            {
                // Order -1 puts the backdrop behind the Content panel, so a caption at depth 10
                // here does not cover a widget at depth 1 there.
                new Panel { StaticLayer = true, SortingOrder = -1 },
                new UiNode("Felt") { new Sprite { SpriteName = GalleryArt.Felt, Width = 1280, Height = 720, Depth = 1 } },
                new UiNode("Title", 0, 336)
                {
                    new Label
                    {
                        FontSize = 26, Bold = true, Text = "CardHall · widget gallery", Depth = 10, Pivot = Pivot.Top,
                        Effect = LabelEffect.Shadow, Gradient = true,
                        GradientTop = new SKColor(0xFF, 0xF4, 0xC0), GradientBottom = new SKColor(0xE8, 0xB0, 0x30),
                    },
                },
                frames,
            },
            new UiNode("Content") { new Panel(), cells },
        }.BuildOnto(context.Root);

        // Runs after BuildOnto because cells.Object is only there once the tree is built. Each
        // cell is created before its section's builder is called, as the builder attaches its
        // widgets to it.
        foreach (var section in Sections)
        {
            var cell = new UiNode("Cell " + section.Title).Build(cells.Object!);
            section.Build(cell, context);
        }

        // Both grids are laid out only when their children are complete; frame and cell with the
        // same index then land on the same spot.
        frames.Object!.GetComponent<Grid>()!.Reposition();
        cells.Object!.GetComponent<Grid>()!.Reposition();
    }
}
