using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

// The lobby's top banner.
public static partial class GlobalUiLayout
{
    /// <summary>Template name of the banner, for the lobby to copy.</summary>
    public const string TemplateBanner = "Popup_OnTop";

    /// <summary>
    /// The top banner on <paramref name="holder"/> (which runs the timing), with the sliding panel inside, parked above the canvas at
    /// <see cref="Popup_OnTop.HiddenPosition"/> and hidden. Place the holder so that
    /// <see cref="Popup_OnTop.ShownPosition"/> sits just under the top edge (y 150 on the 1280×720 canvas).
    /// </summary>
    public static Popup_OnTop BuildBanner(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        AddPanel(holder, BannerSortingOrder, blocksInput: false);
        var banner = holder.AddComponent<Popup_OnTop>();

        var panel = new GameObject("panelThongBao", holder) { LocalPosition = Popup_OnTop.HiddenPosition };
        var plate = AddSprite(panel, "background", GlobalUiArt.Banner, 0, 0, depth: 0);
        var label = AddLabel(panel, "lblContent", string.Empty, 0, 0, 26, TextCream);
        label.Effect = LabelEffect.Shadow;
        var anchor = new GameObject("Anchor", panel);
        panel.SetActive(false);

        banner.panelThongBao = panel;
        banner.background = plate;
        banner.lblContent = label;
        banner.Anchor = anchor;
        return banner;
    }
}
