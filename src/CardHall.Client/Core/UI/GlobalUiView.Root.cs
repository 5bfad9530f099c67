/*
 * Builds three hidden pieces of the global UI as node trees under a caller's parent: a busy
 * spinner, a toast and a screen-change overlay. Each method creates the sprites and labels that
 * change at run time as locals, places them in the tree, and hands those same instances back
 * through a component or out parameters. Where a component needs references that exist only once
 * the tree is built, a callback listed last in the node sets them. Every root starts inactive, so
 * the caller must activate it to show anything.
 */
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

// The "Global" root and its pieces.
public static partial class GlobalUiView
{
    /// <summary>The busy spinner: a veil that blocks input, the turning ring and the optional label.</summary>
    public static Panel_Loading BuildSpinner(GameObject parent)
    {
        // The ring is kept in a local because the closing callback needs its GameObject, which
        // comes from the node that holds it.
        var ring = new Sprite { SpriteName = GlobalUiArt.Spinner, Depth = 5 };
        // The with expression copies the style, so size 24 applies here while the shared Body
        // style stays at 26.
        var label = new Label { Style = HallText.Body with { FontSize = 24 }, Effect = LabelEffect.Shadow, Depth = 10 };
        var loading = new Panel_Loading();
        // The label's node has its own inactive flag besides the root's. Activating the root
        // therefore shows the veil and ring only; the text appears once lblReconnect is activated
        // too.
        new UiNode("PanelLoading", active: false)
        {
            new Panel { SortingOrder = SpinnerSortingOrder, BlocksInputBeneath = true },
            Dim(110),
            new UiNode("bgLoading", 0, 24) { ring },
            new UiNode("lblReconnect", 0, -62, active: false) { label },
            loading,
            _ => (loading.bgLoading, loading.lblReconnect) = (ring.GameObject, label),
        }.Build(parent);
        return loading;
    }

    /// <summary>The toast: a pill stretched to its text, above everything, taking no input.</summary>
    public static PopupMessageCenter BuildToast(GameObject parent)
    {
        // One sprite serves as the toast's background, the plate's middle piece and the argument
        // of FitPlate, so resizing it through any of them changes the visible plate.
        var middle = new Sprite { SpriteName = GlobalUiArt.ToastMiddle };
        var toast = new PopupMessageCenter
        {
            background = middle,
            lblContent = new Label { Style = HallText.Body with { FontSize = 24 }, Depth = 10 },
        };
        // The text node is a sibling of Plate, not a child, which keeps the flow from lining it up
        // as a fourth piece beside the caps. FitPlate comes last because it looks for the
        // FlowLayout on the middle sprite's parent; it gives the middle 240 less two cap widths,
        // never below zero.
        new UiNode("PanelToast", active: false)
        {
            new Panel { SortingOrder = ToastSortingOrder },
            new UiNode("Plate")
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = -1, Align = FlowAlign.Center, Pivot = Pivot.Center, SizeToContent = true },
                new UiNode("CapLeft") { new Sprite { SpriteName = GlobalUiArt.ToastLeft } },
                new UiNode("background") { middle },
                new UiNode("CapRight") { new Sprite { SpriteName = GlobalUiArt.ToastRight } },
            },
            new UiNode("lblContent") { toast.lblContent },
            toast,
            _ => FitPlate(middle, ToastMinWidth),
        }.Build(parent);
        return toast;
    }

    /// <summary>The screen-change overlay: felt backdrop, the hall's name, the bar and the percentage.</summary>
    public static GameObject BuildSceneOverlay(GameObject parent, out Sprite bar, out Label percent)
    {
        // Bar and percentage start in step, at fill 0 and "0%". Nothing here ties them together,
        // so whoever reports progress must update both.
        bar = new Sprite { SpriteName = GlobalUiArt.BarFill, Depth = 1, Fill = FillMode.Horizontal, FillAmount = 0 };
        percent = new Label { Style = HallText.Body with { FontSize = 24, Bold = true }, Text = "0%", Depth = 10 };
        // No controller component is attached, so the root object itself is returned for showing
        // and hiding.
        return new UiNode("LoadingChangeScene", active: false)
        {
            new Panel { SortingOrder = OverlaySortingOrder, BlocksInputBeneath = true },
            new UiNode("Backdrop") { new Sprite { SpriteName = GlobalUiArt.Backdrop, Width = 1280, Height = 720, Depth = -20, HitArea = true } },
            new UiNode("Title", 0, 70)
            {
                new Label
                {
                    Style = HallText.Title with { FontSize = 72 }, EffectDistance = 3, Text = "CardHall", Depth = 10,
                    Gradient = true, GradientTop = new SKColor(0xFF, 0xF4, 0xC0), GradientBottom = new SKColor(0xD8, 0x98, 0x20),
                },
            },
            new UiNode("Suits", 0, -4) { new Label { Style = HallText.Small with { FontSize = 30, Markup = false }, Text = "♠  ♥  ♦  ♣", Depth = 10 } },
            new UiNode("BarTrack", 0, -120) { new Sprite { SpriteName = GlobalUiArt.BarTrack } },
            new UiNode("progressChangeScene", 0, -120) { bar },
            new UiNode("lblphantram", 0, -166) { percent },
        }.Build(parent);
    }
}
