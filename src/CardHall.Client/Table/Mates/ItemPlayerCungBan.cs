/*
 * Fills one card of the players list: SetById writes name, id, level badge and avatar into the
 * widgets that MatesLayout.BuildCard assigns, and skips a label that is null.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Mates;

/// <summary>One small card of the players list.</summary>
public sealed class ItemPlayerCungBan : Component
{
    public Label? lblUsernane;
    public AvatarView? anhavarta;
    public Sprite? sprPhuongTien;
    public Label? lblUID;

    public int Id { get; private set; }

    public void SetById(int id, string? name, string? avatar, int level)
    {
        Id = id;
        if (lblUsernane is not null)
        {
            // Markup goes off before the text is set, so characters in a player's name are shown
            // as typed.
            lblUsernane.Markup = false;
            lblUsernane.Text = ToolFormat.ShowUserName(name, 10) ?? string.Empty;
        }

        if (lblUID is not null)
        {
            lblUID.Markup = false;
            lblUID.Text = Platform.Localization.SafeFormatter.Format(GlobalUi.Current.Localize("layuid"), id);
        }

        LevelBadge.Show(sprPhuongTien, level, naturalSize: true);
        if (IsAlive(sprPhuongTien))
            sprPhuongTien!.GameObject.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1);

        LoadAvatar(avatar);
    }

    /// <summary>
    /// PopUp_PlayersInBoard passes done to start the next web avatar; with no view it runs at once,
    /// so the chain continues.
    /// </summary>
    public void LoadAvatar(string? avatar, Action? done = null) => MatesAvatar.LoadAvatar(anhavarta, avatar, done);
}
