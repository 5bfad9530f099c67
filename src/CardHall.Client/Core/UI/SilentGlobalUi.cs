using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The UI root's stand-in before one is installed (headless start-up, tools): shows nothing. Texts come back as their
/// keys unless a look-up is given (snapshot screens shown alone read the language table).
/// </summary>
public sealed class SilentGlobalUi(Func<string, string>? localize = null, string? loadedScene = null) : IGlobalUi
{
    public static readonly SilentGlobalUi Instance = new();

    public string? LoadedScene => loadedScene;

    public GameObject? CameraParent => null;







    public string Localize(string key) => localize is null ? key : localize(key);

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
