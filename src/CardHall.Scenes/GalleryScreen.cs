using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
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
        context.Ui.Atlas.Register(new GalleryArt());
        var root = context.Root;

        // Felt, frames and captions never change: one cached static layer.
        var backdrop = new GameObject("Backdrop", root);
        var backdropPanel = backdrop.AddComponent<Panel>();
        backdropPanel.StaticLayer = true;
        backdropPanel.SortingOrder = -1;
        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;

        AddSprite(backdrop, "Felt", GalleryArt.Felt, 0, 0).SetSize(1280, 720);
        var title = AddLabel(backdrop, "Title", "CardHall · widget gallery", 0, 336, 26, bold: true);
        title.Pivot = Pivot.Top;
        title.Effect = LabelEffect.Shadow;
        title.Gradient = true;
        title.GradientTop = new SKColor(0xFF, 0xF4, 0xC0);
        title.GradientBottom = new SKColor(0xE8, 0xB0, 0x30);

        for (var i = 0; i < Sections.Count; i++)
        {
            var col = i % Columns;
            var row = i / Columns;
            var position = new Vector3(
                -((Columns - 1) * (CellWidth + 10) / 2f) + (col * (CellWidth + 10)), 175 - (row * (CellHeight + 10)), 0);
            var frame = new GameObject("Frame " + Sections[i].Title, backdrop) { LocalPosition = position };
            AddSprite(frame, "Frame", GalleryArt.Cell, 0, 0);
            var caption = AddLabel(frame, "Caption", Sections[i].Title, -135, 92, 16, bold: true);
            caption.Pivot = Pivot.TopLeft;
            caption.Color = new SKColor(0xF2, 0xC1, 0x4E);
            var cell = new GameObject("Cell " + Sections[i].Title, content) { LocalPosition = position };
            Sections[i].Build(cell, context);
        }
    }

    internal static Label AddLabel(GameObject parent, string name, string text, float x, float y, float size, bool bold = false)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Text = text;
        label.Depth = 10;
        return label;
    }

    internal static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var widget = obj.AddComponent<Sprite>();
        widget.SpriteName = sprite;
        widget.Depth = 1;
        return widget;
    }
}
