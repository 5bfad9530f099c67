using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Account;

/// <summary>A row of a table's invite-players list: name, gold, avatar and the chosen toggle.</summary>
public sealed class ItemMoiChoi : Component
{
    /// <summary>Name of the invite popup's select-all toggle object.</summary>
    public const string SelectAllName = "togChonTatCa";

    public GameObject? backgroud;
    public Label? lblName;
    public Label? lblMoney;
    public AvatarView? anhavarta;
    public Toggle? togChon;
    public int id;
    public GameObject? anhLoading;

    /// <summary>Fills the row, unchecks it, shows the avatar at once and lets drags on it scroll <paramref name="scrollView"/>.</summary>
    public void SetContent(int playerId, string? name, string? avatar, long gold, GameObject? scrollView)
    {
        id = playerId;
        if (lblName is not null)
            lblName.Text = ToolFormat.ShowUserName(name, 20) ?? string.Empty;
        if (lblMoney is not null)
            lblMoney.Text = ToolFormat.Format_MoneyKMB(gold);
        togChon?.Set(false, notify: false);
        anhavarta?.Show(avatar);
        if (scrollView?.GetComponent<ScrollView>() is { } scroll)
            scroll.ForwardDragsFrom(GameObject);
    }

    /// <summary>The row's toggle changed: select-all goes off, and the id joins or leaves the chosen list.</summary>
    public void ClickItem()
    {
        if (MainGameController.instance?.panelMoiChoi is not { } popup || !IsAlive(popup))
            return;
        popup.GameObject.FindInDescendants(SelectAllName)?.GetComponent<Toggle>()?.Set(false, notify: false);
        var chosen = popup.dsidmoichoi;
        if (togChon is { Value: true })
            chosen.Add(id);
        else
            chosen.Remove(id);
    }
}
