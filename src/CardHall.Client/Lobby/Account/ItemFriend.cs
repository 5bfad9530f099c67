using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Account;

/// <summary>A friend row (template "ItemBanBe"): the name, the avatar and the selection toggle.</summary>
public sealed class ItemFriend : Component
{
    public Label? lblUsernane;
    public GameObject? sprOn;
    public AvatarView? anhavarta;
    public Toggle? togBB;
    public string urlavar = string.Empty;
    public int id;
    public GameObject? anhLoading;

    /// <summary>Keeps the id and shows the name; the online flag and the avatar value are not used by the row.</summary>
    public void SetContent(int friendId, string? name, bool online, string? avatar)
    {
        _ = online;
        _ = avatar;
        id = friendId;
        if (lblUsernane is not null)
            lblUsernane.Text = ToolFormat.ShowUserName(name, 10) ?? string.Empty;
    }

    /// <summary>A click on the row: it becomes the chosen one and its details are asked for.</summary>
    public void ClickItem()
    {
        togBB?.Set(true);
        SendToServer.XemThongTinBanBe(id);
    }

    protected override void Update()
    {
        if (lblUsernane is not null)
            lblUsernane.Color = togBB is { Value: true } ? SKColors.Black : SKColors.White;
    }
}
