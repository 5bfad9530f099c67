using CardHall.Client.Core.UI;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>The game guide popup; it exists only while shown.</summary>
public class Panel_HuongDanGame : SelfDestroyingPopup
{
    /// <summary>A contact line the guide template carries; nothing fills it.</summary>
    public Label? lblTTLienHe;

    public void ClickDong() => Close();

    protected override void OnDisable()
    {
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelHuongDan, GameObject))
            lobby.panelHuongDan = null;
        base.OnDisable();
    }
}
