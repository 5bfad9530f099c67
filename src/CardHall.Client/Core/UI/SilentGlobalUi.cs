using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Slots;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>The UI root's stand-in before one is installed (headless start-up, tools): shows nothing.</summary>
internal sealed class SilentGlobalUi : IGlobalUi
{
    public static readonly SilentGlobalUi Instance = new();

    public string? LoadedScene => null;

    public GameObject? CameraParent => null;

    public Popup_MyInfo? panelInfomation => null;

    public Panel_BuyCoins? panelShop => null;

    public Panel_PhanThuong? panelDoiGiftCode => null;

    public Popup_OTP? popupOtp => null;

    public Panel_JackpotList? Panel_JackpotList_ => null;

    public SlotMachine? slotMachine => null;

    public string Localize(string key) => key;

    public void ActiveLoading(bool active, string? labelKey = null)
    {
    }

    public void SetMessage(string text, float seconds)
    {
    }

    public void ShowDialog(ConfirmDialog dialog)
    {
    }

    public void HideDialog()
    {
    }

    public void ShowBanner(string text)
    {
    }

    public void ChangeScene(string sceneName)
    {
    }

    public void DeactiveAllPanel()
    {
    }

    public void PlayBackgroundMusic()
    {
    }

    public void StopBackgroundMusic()
    {
    }

    public void LoadPopupInfomation()
    {
    }

    public void LoadPopupGift()
    {
    }
}
