using CardHall.Client.Art;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The global UI's screens, built with the construction kit: the "Global" root with its dialog, toast, spinner,
/// screen-change overlay, shop holder and popup parent, and the lobby's top banner. Sorting orders put the toast
/// above everything, then the overlay, the dialog (a modal question always sits over the spinner), the spinner, the popups made on first use and the shop.
/// </summary>
public static partial class GlobalUiView
{
    public const int ShopSortingOrder = UiLayers.Shop;
    public const int PopupSortingOrder = UiLayers.GlobalPopup;
    public const int BannerSortingOrder = UiLayers.Banner;
    public const int DialogSortingOrder = UiLayers.Dialog;
    public const int SpinnerSortingOrder = UiLayers.Spinner;
    public const int OverlaySortingOrder = UiLayers.Overlay;
    public const int ToastSortingOrder = UiLayers.Toast;

    /// <summary>Width the toast plate adds to its text.</summary>
    public const float ToastPadding = 72;

    /// <summary>Narrowest toast plate.</summary>
    public const float ToastMinWidth = 240;


    /// <summary>Registers the global UI's sprites into the toolkit's atlas, once.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        AtlasOnce.Register(ui.Atlas, () => new GlobalUiArt());
    }

    /// <summary>
    /// Stretches the toast's plate to a total width: the middle sprite widens and the plate's flow puts the caps
    /// at its ends (a unit of overlap hides the seams of the scaled middle).
    /// </summary>
    public static void FitPlate(Sprite middle, float width)
    {
        ArgumentNullException.ThrowIfNull(middle);
        var inner = Math.Max(0, Math.Max(width, ToastMinWidth) - (2f * GlobalUiArt.ToastCap));
        middle.SetSize(inner, GlobalUiArt.ToastHeight);
        middle.GameObject.Parent?.GetComponent<FlowLayout>()?.Reposition();
    }

    /// <summary>A full-canvas dark veil that takes the pointer, so nothing beneath a modal piece is clicked.</summary>
    public static UiNode Dim(byte alpha) => new("Dim")
    {
        new Sprite
        {
            SpriteName = GlobalUiArt.Dim, Width = 1280, Height = 720, Depth = -20, HitArea = true,
            Color = SKColors.Black.WithAlpha(alpha),
        },
    };

    /// <summary>A sprite button: its plate takes the click; an optional caption in a style on top.</summary>
    public static UiNode Button(string name, string sprite, float x, float y, Action onClick, TextStyle? caption = null,
        string text = "") => new(name, x, y)
    {
        new Sprite { SpriteName = sprite, Depth = 5 },
        new Button(onClick),
        caption is null ? null : new UiNode("Label") { new Label { Style = caption, Text = text, Depth = 6 } },
    };
}
