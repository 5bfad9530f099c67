/*
 * Registers the factory that assembles the promotion popup's object tree, wiring its buttons to
 * the Panel_MoNap component it creates. Register has to run before the template is cloned by name;
 * repeated calls leave an existing registration alone. Build makes sure the art is there before it
 * names any sprite.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Lobby.Shop;

/// <summary>The top-up promotion popup "Panel_MoNap": a plate with the promotion line, top-up and close.</summary>
public static class PromotionPopupView
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(Panel_MoNap.TemplateName))
            engine.Templates.Register(Panel_MoNap.TemplateName, () => Build(engine));
    }

    private static GameObject Build(Engine engine)
    {
        GlobalUiView.EnsureArt(UiServices.Of(engine));
        // The label is held both by this field and by the node tree below, so the text Panel_MoNap
        // writes in OnEnable appears on the plate.
        var popup = new Panel_MoNap
        {
            lblPhanTramKM = new Label { Style = HallText.Body with { FontSize = 26, Markup = false, MaxWidth = 520, Fit = LabelFit.Wrap }, Depth = 10 },
        };
        return new UiNode(Panel_MoNap.TemplateName, active: false)
        {
            HallPieces.PopupPanel(UiLayers.Popup),
            popup,
            GlobalUiView.Dim(150),
            new UiNode("Content")
            {
                HallPieces.Plate(GlobalUiArt.PopupPlate, 640, 400, "thongbao", popup.ClickDong),
                new UiNode("lblPhanTramKM", 0, 20) { popup.lblPhanTramKM },
                HallPieces.Pill("btnMoNap", 0, -120, "shop_thanhtoan", popup.ClickMoNap),
            },
        }.Build(engine);
    }
}
