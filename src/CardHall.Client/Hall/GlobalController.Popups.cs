using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Core;

namespace CardHall.Client.Hall;

// The shared panels and the popups made on first use. A popup that hid itself is destroyed and counts as absent.
public sealed partial class GlobalController
{
    public const string TemplatePopupInfomation = "Popup_TTNCCaNhan";
    public const string TemplatePopupOtp = "PanelOTP";
    public const string TemplatePopupSetting = "Popup_CaiDat";
    public const string TemplatePopupGift = "Popup_Giftcode";

    /// <summary>Closes the shared panels: the shop, the profile popup and the settings popup (which saves).</summary>
    public void DeactiveAllPanel()
    {
        ActivePanelShop(false);
        panelInfomation?.Close();
        panelSetting?.ClickTat();
    }

    /// <summary>Shows or hides the shop; showing sets the current screen to the shop first (even when already shown).</summary>
    public void ActivePanelShop(bool show)
    {
        if (show)
            SaveData.instance.currentScreen = (int)ManHinh.Shop;
        if (Component.IsAlive(panelShop))
            panelShop!.GameObject.SetActive(show);
    }

    /// <summary>Makes the profile popup when none is live; does not show it.</summary>
    public void LoadPopupInfomation() => panelInfomation ??= MakePopup<Popup_MyInfo>(TemplatePopupInfomation);

    /// <summary>Makes the activation popup when none is live; does not show it.</summary>
    public void LoadPopupOtp() => popupOtp ??= MakePopup<Popup_OTP>(TemplatePopupOtp);

    /// <summary>Makes and shows the settings popup when none is live; does nothing while one exists.</summary>
    public void ActivePanelSetting()
    {
        if (panelSetting is not null)
            return;
        panelSetting = MakePopup<Panel_SettingGame>(TemplatePopupSetting);
        panelSetting?.GameObject.SetActive(true);
    }

    /// <summary>Makes the reward popup when none is live; does not show it.</summary>
    public void LoadPopupGift() => panelDoiGiftCode ??= MakePopup<Panel_PhanThuong>(TemplatePopupGift);

    private T? MakePopup<T>(string template)
        where T : Component
    {
        var parent = GameObject.IsAlive(cameraParent) ? cameraParent : GameObject;
        var copy = Tool.Clone(Engine, template, parent, Vector3.One, Vector3.Zero);
        if (copy is null)
            return null;
        var popup = copy.GetComponent<T>();
        if (popup is null)
        {
            Engine.Log.Error(nameof(GlobalController), $"Template '{template}' has no {typeof(T).Name} at its root.");
            copy.Destroy();
        }

        return popup;
    }
}
