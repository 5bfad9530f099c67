using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>The settings popup (template "Popup_CaiDat"); the settings screen fills it in.</summary>
public partial class Panel_SettingGame : SelfDestroyingPopup
{
    /// <summary>Close button: saves the settings (the settings screen adds that) and closes.</summary>
    public void ClickTat() => Close();
}
