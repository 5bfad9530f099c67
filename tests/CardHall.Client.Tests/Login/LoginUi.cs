/*
 * Records what the login screen and the connections ask of the UI so that a test can assert on it
 * afterwards. One object serves both interfaces, so toasts and dialogs from either side share the
 * same lists in call order. A dialog waits until the test calls PressOk or PressCancel. A scene
 * change is recorded and also really loaded on the engine.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.Login;

/// <summary>
/// The global UI as the login screen and both connections see it, recorded: texts are message keys (Localize
/// returns the key), so assertions read like the screen's own calls.
/// </summary>
internal sealed class LoginUi(Engine engine) : IGlobalUi, IConnectionUi
{
    public List<(string Text, float Seconds)> Toasts { get; } = [];

    public List<ConfirmDialog> Dialogs { get; } = [];

    public List<string> Scenes { get; } = [];

    public bool Spinner { get; private set; }

    public bool DialogShown { get; private set; }

    public int StopMusic { get; private set; }

    public int Quits { get; private set; }


    public string? LoadedScene => engine.Scenes.CurrentSceneName;

    public GameObject? CameraParent => null;






    /// <summary>
    /// Throws if no dialog was ever shown; a hidden one still counts, because hiding only clears
    /// DialogShown.
    /// </summary>
    public ConfirmDialog LastDialog => Dialogs[^1];

    public IEnumerable<string> ToastTexts => Toasts.Select(t => t.Text);

    public string Localize(string key) => key;

    public void ActiveLoading(bool active, string? labelKey = null) => Spinner = active;

    public void ActiveLoading(bool show) => Spinner = show;

    public void SetMessage(string text, float seconds) => Toasts.Add((text, seconds));

    public void ShowDialog(ConfirmDialog dialog)
    {
        Dialogs.Add(dialog);
        DialogShown = true;
    }

    public void HideDialog() => DialogShown = false;

    public void HideConfirmDialog() => DialogShown = false;

    /// <summary>
    /// Converted so that connection dialogs join the same list and are answered by the same PressOk
    /// and PressCancel.
    /// </summary>
    public void ShowConfirmDialog(ConnectionDialog dialog) =>
        ShowDialog(new ConfirmDialog(dialog.ContentKey, dialog.TitleKey, dialog.OkKey, dialog.CancelKey, dialog.OnOk, dialog.OnCancel));

    /// <summary>OK of the last dialog, as the dialog does it: hide, then the callback.</summary>
    public void PressOk()
    {
        // Cleared before the callback runs, so a dialog that the callback opens stays marked as
        // shown.
        DialogShown = false;
        LastDialog.OnOk?.Invoke();
    }

    public void PressCancel()
    {
        DialogShown = false;
        LastDialog.OnCancel?.Invoke();
    }

    public void ShowBanner(string text)
    {
    }

    public void ChangeScene(string sceneName)
    {
        // Recorded at the request; LoadedScene asks the engine instead and may still name the
        // previous scene.
        Scenes.Add(sceneName);
        engine.Scenes.LoadSceneAsync(sceneName);
    }

    public void DeactiveAllPanel()
    {
    }

    public void PlayBackgroundMusic()
    {
    }

    public void StopBackgroundMusic() => StopMusic++;

    public void LoadPopupInfomation()
    {
    }

    public void LoadPopupGift()
    {
    }

    public void ShowReconnectLabel(string textKey)
    {
    }

    public void SetReconnectLabel(string textKey)
    {
    }

    public void StopSlotSpin()
    {
    }

    public void QuitApplication() => Quits++;
}
