using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Core.UI;

// Templates of the popups made on first use. The screens that own these popups register their real templates
// under the same names; these stand in until then (a registered template is never replaced here).
public static partial class GlobalUiView
{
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
