using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.Slots;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// What the server-message handlers need of the global UI root: spinner, toasts, the confirm dialog, the lobby's
/// top banner, scene changes, the shared popups it holds and the background music. The UI root implements it and
/// installs itself on <see cref="GlobalUi.Current"/>; until then a silent stand-in answers.
/// </summary>
public interface IGlobalUi
{
    /// <summary>Name of the loaded screen ("Scene_Login", "Scene_MainGame", a slot screen…); null before any.</summary>
    string? LoadedScene { get; }

    /// <summary>The localised text of a message key.</summary>
    string Localize(string key);

    /// <summary>Shows or hides the loading spinner, optionally with the label of <paramref name="labelKey"/>.</summary>
    void ActiveLoading(bool active, string? labelKey = null);

    /// <summary>Queues a toast of a final text for <paramref name="seconds"/>.</summary>
    void SetMessage(string text, float seconds);

    /// <summary>Shows the one confirm dialog.</summary>
    void ShowDialog(ConfirmDialog dialog);

    /// <summary>Hides the confirm dialog when it shows.</summary>
    void HideDialog();

    /// <summary>Shows a final text in the lobby's top banner; nothing without a lobby.</summary>
    void ShowBanner(string text);

    /// <summary>Changes the screen with the progress overlay.</summary>
    void ChangeScene(string sceneName);

    /// <summary>Hides every global panel.</summary>
    void DeactiveAllPanel();

    /// <summary>Starts the lobby's background music.</summary>
    void PlayBackgroundMusic();

    /// <summary>Stops the background music.</summary>
    void StopBackgroundMusic();

    /// <summary>Where global screens (slot loading panels) are copied; null when there is none.</summary>
    GameObject? CameraParent { get; }

    /// <summary>The own-profile popup, when it exists.</summary>
    Popup_MyInfo? panelInfomation { get; }

    /// <summary>Makes the own-profile popup when it does not exist yet.</summary>
    void LoadPopupInfomation();

    /// <summary>The shop, when it exists (it may be hidden).</summary>
    Panel_BuyCoins? panelShop { get; }

    /// <summary>The reward popup (gift codes and server credits), when it exists.</summary>
    Panel_PhanThuong? panelDoiGiftCode { get; }

    /// <summary>Makes the reward popup when it does not exist yet.</summary>
    void LoadPopupGift();

    /// <summary>The account activation popup, when it exists.</summary>
    Popup_OTP? popupOtp { get; }

    /// <summary>The jackpot winners list, when it exists.</summary>
    Panel_JackpotList? Panel_JackpotList_ { get; }

    /// <summary>The reel machine of the open slot screen; null outside one.</summary>
    SlotMachine? slotMachine { get; }
}
