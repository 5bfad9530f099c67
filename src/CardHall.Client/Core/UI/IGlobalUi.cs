using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// What the server-message handlers need of the global UI root: spinner, toasts, the confirm dialog, the lobby's
/// top banner, scene changes, making the shared popups and the background music. It names no screen: the screens register what they do with a message on the client context. The UI root implements it and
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

    /// <summary>Makes the own-profile popup when it does not exist yet.</summary>
    void LoadPopupInfomation();

    /// <summary>Makes the reward popup when it does not exist yet.</summary>
    void LoadPopupGift();
}
