using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Testing.Fakes;

/// <summary>
/// The UI root's seam as a recorder: localises a key as "L:" + key, records every call in <see cref="Calls"/> and
/// keeps the last dialog so a test can press its buttons. The shared popups are the real root's business; none is made here.
/// </summary>
public sealed class RecordingGlobalUi : IGlobalUi
{
    public RecordingGlobalUi(CallRecorder? calls = null) => Calls = calls ?? new CallRecorder();

    public CallRecorder Calls { get; }

    public string? LoadedScene { get; set; } = "Scene_MainGame";

    public GameObject? CameraParent { get; set; }







    /// <summary>The dialog last shown, or null.</summary>
    public ConfirmDialog? Dialog { get; private set; }

    /// <summary>The texts of every toast, in order.</summary>
    public IEnumerable<string> Toasts => Calls.Named(nameof(SetMessage)).Select(c => (string)c[0]!);

    public IEnumerable<string> Banners => Calls.Named(nameof(ShowBanner)).Select(c => (string)c[0]!);

    /// <summary>The spinner's state after the last call; null when never touched.</summary>
    public bool? Spinner => Calls.Last(nameof(ActiveLoading)) is { } c ? (bool)c[0]! : null;

    public string Localize(string key) => "L:" + key;

    public void ActiveLoading(bool active, string? labelKey = null) => Calls.Record(nameof(ActiveLoading), active, labelKey);

    public void SetMessage(string text, float seconds) => Calls.Record(nameof(SetMessage), text, seconds);

    public void ShowDialog(ConfirmDialog dialog)
    {
        Dialog = dialog;
        Calls.Record(nameof(ShowDialog), dialog.Content);
    }

    public void HideDialog()
    {
        Dialog = null;
        Calls.Record(nameof(HideDialog));
    }

    public void ShowBanner(string text) => Calls.Record(nameof(ShowBanner), text);

    public void ChangeScene(string sceneName) => Calls.Record(nameof(ChangeScene), sceneName);

    public void DeactiveAllPanel() => Calls.Record(nameof(DeactiveAllPanel));

    public void PlayBackgroundMusic() => Calls.Record(nameof(PlayBackgroundMusic));

    public void StopBackgroundMusic() => Calls.Record(nameof(StopBackgroundMusic));

    public void LoadPopupInfomation() => Calls.Record(nameof(LoadPopupInfomation));

    public void LoadPopupGift() => Calls.Record(nameof(LoadPopupGift));
}
