using CardHall.Client.Core.UI;
using CardHall.Client.Slots;
using CardHall.Platform.Core;

namespace CardHall.Client.Hall;

// What the server-message handlers reach through the UI seam, beyond the root's own operations.
public sealed partial class GlobalController
{
    /// <summary>The lobby's top banner; the lobby sets it when it is built and it counts as absent once destroyed.</summary>
    public Popup_OnTop? TopBanner
    {
        get => Component.IsAlive(_topBanner) ? _topBanner : null;
        set => _topBanner = value;
    }

    /// <summary>Starts (true) or stops (false) the background music; set by the sound layer.</summary>
    public Action<bool>? BackgroundMusic { get; set; }

    /// <summary>The jackpot winners list, when the screen that has it is loaded.</summary>
    public Panel_JackpotList? Panel_JackpotList_ { get; set; }

    /// <summary>The reel machine of the open slot screen, set by that screen; null outside one.</summary>
    public SlotMachine? slotMachine
    {
        get => Component.IsAlive(_slotMachine) ? _slotMachine : null;
        set => _slotMachine = value;
    }

    private Popup_OnTop? _topBanner;
    private SlotMachine? _slotMachine;

    public string? LoadedScene => IsDestroyed ? null : Engine.Scenes.CurrentSceneName;

    public GameObject? CameraParent => GameObject.IsAlive(cameraParent) ? cameraParent : null;

    public void SetMessage(string text, float seconds)
    {
        if (!string.IsNullOrEmpty(text) && Component.IsAlive(panelPopupToast))
            panelPopupToast!.ShowMessage(text, seconds, 0, 0, 0);
    }

    /// <summary>Opens the confirm dialog in the usual calling order; the content is centred unless asked otherwise.</summary>
    public void ShowDialog(ConfirmDialog dialog)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (!Component.IsAlive(panelPopup))
            return;
        var ok = dialog.OnOk;
        var cancel = dialog.OnCancel;
        PopupController.Open(dialog.Content, dialog.Title, dialog.OkText, dialog.CancelText,
            ok is null ? null : () => ok(), cancel is null ? null : () => cancel(),
            dialog.ShowClose, dialog.CenterContent ? 4 : 3);
    }

    public void HideDialog() => panelPopup?.Hide();

    public void ShowBanner(string text) => TopBanner?.SetContentShow(text);

    public void PlayBackgroundMusic() => BackgroundMusic?.Invoke(true);

    public void StopBackgroundMusic() => BackgroundMusic?.Invoke(false);
}
