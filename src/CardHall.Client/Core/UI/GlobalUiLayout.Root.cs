/*
 * Builds three pieces of the global UI: the busy spinner, the toast and the screen-change overlay.
 * Each method makes an object under the given parent, gives it a panel with its sorting order,
 * adds sprites and labels through the shared Add helpers, and hands the parts that change later to
 * a component or to out parameters. Each piece is returned inactive, so the caller has to activate
 * it to show it.
 */
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

// The "Global" root and its pieces.
public static partial class GlobalUiLayout
{
    /// <summary>The busy spinner: a veil that blocks input, the turning ring and the optional label.</summary>
    public static Panel_Loading BuildSpinner(GameObject parent)
    {
        var obj = new GameObject("PanelLoading", parent);
        AddPanel(obj, SpinnerSortingOrder, blocksInput: true);
        AddDim(obj, 110);
        var ring = AddSprite(obj, "bgLoading", GlobalUiArt.Spinner, 0, 24, depth: 5);
        var label = AddLabel(obj, "lblReconnect", string.Empty, 0, -62, 24, TextCream);
        label.Effect = LabelEffect.Shadow;
        // Hidden separately from the spinner, so activating the spinner alone shows only the ring;
        // whoever sets a text must also activate this label.
        label.GameObject.SetActive(false);
        var loading = obj.AddComponent<Panel_Loading>();
        loading.bgLoading = ring.GameObject;
        loading.lblReconnect = label;
        obj.SetActive(false);
        return loading;
    }

    /// <summary>The toast: a pill stretched to its text, above everything, taking no input.</summary>
    public static PopupMessageCenter BuildToast(GameObject parent)
    {
        var obj = new GameObject("PanelToast", parent);
        AddPanel(obj, ToastSortingOrder, blocksInput: false);
        var plate = AddSprite(obj, "background", GlobalUiArt.ToastMiddle, 0, 0, depth: 0);
        // FitPlate finds both caps by these names among the plate's children and skips one it
        // can't find, so a renamed cap would stay at the centre.
        AddSprite(plate.GameObject, "CapLeft", GlobalUiArt.ToastLeft, 0, 0, depth: 0);
        AddSprite(plate.GameObject, "CapRight", GlobalUiArt.ToastRight, 0, 0, depth: 0);
        // Must come after the caps are added, since it moves them off the centre. For 240 the
        // middle becomes 240 - 64 = 176 wide and the caps go to x ±103 (88 + 16 - 1).
        FitPlate(plate, ToastMinWidth);
        var label = AddLabel(obj, "lblContent", string.Empty, 0, 0, 24, TextCream);
        var toast = obj.AddComponent<PopupMessageCenter>();
        toast.lblContent = label;
        toast.background = plate;
        obj.SetActive(false);
        return toast;
    }

    /// <summary>The screen-change overlay: felt backdrop, the hall's name, the bar and the percentage.</summary>
    public static GameObject BuildSceneOverlay(GameObject parent, out Sprite bar, out Label percent)
    {
        var obj = new GameObject("LoadingChangeScene", parent);
        AddPanel(obj, OverlaySortingOrder, blocksInput: true);
        var backdrop = AddSprite(obj, "Backdrop", GlobalUiArt.Backdrop, 0, 0, depth: -20);
        // Doubles the 640×360 sprite in both directions, so it covers the canvas without
        // distortion.
        backdrop.SetSize(1280, 720);
        backdrop.HitArea = true;

        var title = AddLabel(obj, "Title", "CardHall", 0, 70, 72, TextGold, bold: true);
        title.Gradient = true;
        title.GradientTop = new SkiaSharp.SKColor(0xFF, 0xF4, 0xC0);
        title.GradientBottom = new SkiaSharp.SKColor(0xD8, 0x98, 0x20);
        title.Effect = LabelEffect.Shadow;
        title.EffectDistance = 3;
        var suits = AddLabel(obj, "Suits", "♠  ♥  ♦  ♣", 0, -4, 30, TextGold);
        suits.Markup = false;

        AddSprite(obj, "BarTrack", GlobalUiArt.BarTrack, 0, -120, depth: 0);
        // Placed exactly over the track, one depth higher. It starts empty to match the "0%"
        // label; the caller gets both and must keep them in step.
        bar = AddSprite(obj, "progressChangeScene", GlobalUiArt.BarFill, 0, -120, depth: 1);
        bar.Fill = FillMode.Horizontal;
        bar.FillAmount = 0;
        percent = AddLabel(obj, "lblphantram", "0%", 0, -166, 24, TextCream, bold: true);
        obj.SetActive(false);
        return obj;
    }
}
