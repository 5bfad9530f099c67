using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using static CardHall.Client.Core.UI.GlobalUiLayout;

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
        var ui = UiServices.Of(engine);
        EnsureArt(ui);
        RegisterTemplates(engine);

        var root = UiRoot.Create(engine, GlobalController.RootName);
        root.MarkPersistent();

        var shop = new GameObject("PanelShop", root);
        AddPanel(shop, ShopSortingOrder, blocksInput: true);
        var panelShop = shop.AddComponent<Panel_BuyCoins>();
        shop.SetActive(false);

        var popups = new GameObject("CameraParent", root);
        AddPanel(popups, PopupSortingOrder, blocksInput: false);

        var website = AddLabel(root, "lblwebsite", string.Empty, 624, -346, 18, TextGold);
        website.Pivot = Pivot.BottomRight;
        website.GameObject.SetActive(false);

        // The controller goes on last, so its own start-up sees every piece in place.
        var dialog = BuildDialog(root);
        var spinner = BuildSpinner(root);
        var overlay = BuildSceneOverlay(root, out var bar, out var percent);
        var toast = BuildToast(root);

        var controller = new GlobalController
        {
            panelPopup = dialog,
            panelPopupToast = toast,
            panelLoading = spinner,
            loadingChangeScene = overlay,
            progressChangeScene = bar,
            lblphantram = percent,
            lblwebsite = website,
            cameraParent = popups,
            panelShop = panelShop,
        };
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
        var root = new GameObject(engine, name);
        AddPanel(root, 0, blocksInput: true);
        var popup = root.AddComponent<T>();
        AddDim(root, 120);
        AddSprite(root, "Frame", GlobalUiArt.PopupPlate, 0, 0, depth: 0).HitArea = true;
        AddLabel(root, "Title", name, 0, 164, 26, TextGold, bold: true);
        AddButton(root, "btnClose", GlobalUiArt.ButtonClose, 292, 172, popup.Close, out _);
        root.SetActive(false);
        return root;
    }
}
