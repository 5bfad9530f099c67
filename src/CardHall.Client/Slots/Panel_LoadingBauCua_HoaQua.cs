using CardHall.Platform.Core;

namespace CardHall.Client.Slots;

/// <summary>The loading panel of one slot theme: loads the theme's content and its screen with progress.</summary>
public class Panel_LoadingBauCua_HoaQua : Component
{
    /// <summary>The screen last asked for.</summary>
    public string? ManHinhDangTai { get; private set; }

    /// <summary>Loads the content named by the screen, then the screen itself.</summary>
    public virtual void ChuyenMan(string screenName)
    {
        ManHinhDangTai = screenName;
        GameObject.SetActive(true);
    }
}
