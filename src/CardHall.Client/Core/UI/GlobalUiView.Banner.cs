using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Core.UI;

// The lobby's top banner.
public static partial class GlobalUiView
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
        var banner = new Popup_OnTop
        {
            background = new Sprite { SpriteName = GlobalUiArt.Banner },
            lblContent = new Label { Style = HallText.Body, Effect = LabelEffect.Shadow, Depth = 10 },
        };
        var panel = new UiNode("panelThongBao", Popup_OnTop.HiddenPosition.X, Popup_OnTop.HiddenPosition.Y, active: false)
        {
            new UiNode("background") { banner.background },
            new UiNode("lblContent") { banner.lblContent },
            new UiNode("Anchor"),
        };
        new UiNode(holder.Name)
        {
            new Panel { SortingOrder = BannerSortingOrder },
            banner,
            panel,
            _ => (banner.panelThongBao, banner.Anchor) = (panel.Object, panel.Object!.FindChild("Anchor")),
        }.BuildOnto(holder);
        return banner;
    }
}
