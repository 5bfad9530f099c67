using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Slots;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;

namespace CardHall.Client.Dev;

/// <summary>
/// For screens shown alone: the silent UI stand-in, but with the language table's texts, so a snapshot reads as
/// the player would see it. Installed only where no real UI root is.
/// </summary>
internal sealed class ScreenTextUi(LocalizationTable table) : IGlobalUi
{
    public string? LoadedScene => "Scene_MainGame";

    public GameObject? CameraParent => null;

    public Popup_MyInfo? panelInfomation => null;

    public Panel_BuyCoins? panelShop => null;

    public Panel_PhanThuong? panelDoiGiftCode => null;

    public Popup_OTP? popupOtp => null;

    public Panel_JackpotList? Panel_JackpotList_ => null;

    public SlotMachine? slotMachine => null;

    /// <summary>Puts a text UI in place when only the silent stand-in is there.</summary>
    public static void InstallFor(Engine engine)
    {
        if (GlobalUi.Current is not SilentGlobalUi)
            return;
        var table = Platform.UI.Controls.UiLocalization.Of(engine);
        if (table is null)
        {
            table = new LocalizationTable();
            if (LoginScreens.FindCsv() is { } csv)
                table.Load(File.ReadAllText(csv));
            table.SelectLanguage(Core.UI.Language.LanguageChoices.English);
            Platform.UI.Controls.UiLocalization.Use(engine, table);
        }

        GlobalUi.Current = new ScreenTextUi(table);
    }

    public string Localize(string key) => table.Get(key);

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
