using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using static CardHall.Client.Core.UI.GlobalUiView;

namespace CardHall.Client.Hall;

// The "Global" root and the templates of the popups it makes on first use. The screens that own these popups
// register their real templates under the same names; the stand-ins here are used until then (a registered
// template is never replaced).
public static class GlobalRootLayout
{
    /// <summary>
    /// Builds the persistent "Global" root under a new UI root of <paramref name="engine"/> and returns its
    /// controller; every piece but the website label starts hidden.
    /// </summary>
    public static GlobalController BuildRoot(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        RegisterTemplates(engine);

        var root = UiRoot.Create(engine, GlobalController.RootName);
        root.MarkPersistent();
        var shop = new Panel_BuyCoins();
        var popups = new UiNode("CameraParent") { new Panel { SortingOrder = PopupSortingOrder } };
        var website = new Label { Style = HallText.Small, Pivot = Pivot.BottomRight, Depth = 10 };
        new UiNode(root.Name)
        {
            new UiNode("PanelShop", active: false) { new Panel { SortingOrder = ShopSortingOrder, BlocksInputBeneath = true }, shop },
            popups,
            new UiNode("lblwebsite", active: false) { website, new Anchored { Point = Pivot.BottomRight, Offset = new(-16, 14) } },
        }.BuildOnto(root);

        // The controller goes on last, so its own start-up sees every piece in place.
        var controller = new GlobalController
        {
            panelPopup = BuildDialog(root),
            panelLoading = BuildSpinner(root),
            lblwebsite = website,
            cameraParent = popups.Object,
            panelShop = shop,
        };
        controller.loadingChangeScene = BuildSceneOverlay(root, out var bar, out var percent);
        controller.progressChangeScene = bar;
        controller.lblphantram = percent;
        controller.panelPopupToast = BuildToast(root);
        root.AddComponent(controller);
        return controller;
    }

    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CardHall.Client.Lobby.Services.RewardTemplates.Register(engine); // before the stand-ins, so the reward popup is the real one
        var templates = engine.Templates;
        AccountTemplates.Register(engine);
        RegisterMissing(templates, GlobalController.TemplatePopupInfomation, () => Placeholder<Popup_MyInfo>(engine, GlobalController.TemplatePopupInfomation));
        RegisterMissing(templates, GlobalController.TemplatePopupOtp, () => Placeholder<Popup_OTP>(engine, GlobalController.TemplatePopupOtp));
        RegisterMissing(templates, GlobalController.TemplatePopupSetting, () => Placeholder<Panel_SettingGame>(engine, GlobalController.TemplatePopupSetting));
        RegisterMissing(templates, GlobalController.TemplatePopupGift, () => Placeholder<Panel_PhanThuong>(engine, GlobalController.TemplatePopupGift));
        RegisterMissing(templates, TemplateBanner, () => BuildBanner(new GameObject(engine, TemplateBanner)).GameObject);
    }

    private static void RegisterMissing(TemplateRegistry templates, string name, Func<GameObject> factory)
    {
        if (!templates.Contains(name))
            templates.Register(name, factory);
    }

    // A hidden modal plate with a close button; the popup's own screen replaces it.
    private static GameObject Placeholder<T>(Engine engine, string name)
        where T : SelfDestroyingPopup, new()
    {
        var popup = new T();
        return new UiNode(name, active: false)
        {
            new Panel { BlocksInputBeneath = true },
            popup,
            Dim(120),
            new UiNode("Frame") { new Sprite { SpriteName = GlobalUiArt.PopupPlate, HitArea = true } },
            new UiNode("Title", 0, 164) { new Label { Style = HallText.Title with { FontSize = 26, Effect = LabelEffect.None }, Text = name, Depth = 10 } },
            Button("btnClose", GlobalUiArt.ButtonClose, 292, 172, popup.Close),
        }.Build(engine);
    }
}
