using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Builds the global UI in code: the "Global" root with its dialog, toast, spinner, screen-change overlay, shop
/// holder and popup parent, and the lobby's top banner. Sorting orders put the toast above everything, then the
/// overlay, the spinner, the dialog, the popups made on first use and the shop.
/// </summary>
public static partial class GlobalUiLayout
{
    public const int ShopSortingOrder = 150;
    public const int PopupSortingOrder = 200;
    public const int BannerSortingOrder = 250;
    public const int DialogSortingOrder = 300;
    public const int SpinnerSortingOrder = 400;
    public const int OverlaySortingOrder = 600;
    public const int ToastSortingOrder = 700;

    /// <summary>Width the toast plate adds to its text.</summary>
    public const float ToastPadding = 72;

    /// <summary>Narrowest toast plate.</summary>
    public const float ToastMinWidth = 240;

    public static readonly SKColor TextGold = new(0xF7, 0xD2, 0x6A);
    public static readonly SKColor TextCream = new(0xFB, 0xF6, 0xE6);
    public static readonly SKColor TextInk = new(0x2A, 0x1A, 0x00);

    private static readonly ConditionalWeakTable<UiServices, object> ArtRegistered = [];

    /// <summary>Registers the global UI's sprites into the toolkit's atlas, once.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ArtRegistered.TryGetValue(ui, out _))
            return;
        ui.Atlas.Register(new GlobalUiArt());
        ArtRegistered.Add(ui, new object());
    }

    /// <summary>Stretches a three-piece plate (middle sprite with its two caps as children) to a total width.</summary>
    public static void FitPlate(Sprite middle, float width)
    {
        ArgumentNullException.ThrowIfNull(middle);
        var cap = (float)GlobalUiArt.ToastCap;
        var inner = Math.Max(0, Math.Max(width, ToastMinWidth) - (2 * cap));
        middle.SetSize(inner, GlobalUiArt.ToastHeight);
        var half = (inner / 2) + (cap / 2) - 1; // a unit of overlap hides the seams of the scaled middle
        if (middle.GameObject.FindChild("CapLeft") is { } left)
            left.LocalPosition = new Vector3(-half, 0, 0);
        if (middle.GameObject.FindChild("CapRight") is { } right)
            right.LocalPosition = new Vector3(half, 0, 0);
    }

    internal static Panel AddPanel(GameObject obj, int sortingOrder, bool blocksInput)
    {
        var panel = obj.AddComponent<Panel>();
        panel.SortingOrder = sortingOrder;
        panel.BlocksInputBeneath = blocksInput;
        return panel;
    }

    internal static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var widget = obj.AddComponent<Sprite>();
        widget.SpriteName = sprite;
        widget.Depth = depth;
        return widget;
    }

    internal static Label AddLabel(GameObject parent, string name, string text, float x, float y, float size,
        SKColor color, bool bold = false, int depth = 10)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = size;
        label.Bold = bold;
        label.Color = color;
        label.Text = text;
        label.Depth = depth;
        return label;
    }

    /// <summary>A full-canvas dark veil that takes the pointer, so nothing beneath a modal piece is clicked.</summary>
    internal static Sprite AddDim(GameObject parent, byte alpha)
    {
        var dim = AddSprite(parent, "Dim", GlobalUiArt.Dim, 0, 0, depth: -20);
        dim.SetSize(1280, 720);
        dim.Color = SKColors.Black.WithAlpha(alpha);
        dim.HitArea = true;
        return dim;
    }

    internal static GameObject AddButton(GameObject parent, string name, string sprite, float x, float y, Action onClick,
        out Label? caption, string text = "", SKColor? textColor = null)
    {
        var plate = AddSprite(parent, name, sprite, x, y, depth: 5);
        var button = plate.GameObject.AddComponent<Button>();
        button.SetOnClick(onClick);
        caption = null;
        if (textColor is { } color)
        {
            caption = AddLabel(plate.GameObject, "Label", text, 0, 0, 26, color, bold: true, depth: 6);
        }

        return plate.GameObject;
    }
}
