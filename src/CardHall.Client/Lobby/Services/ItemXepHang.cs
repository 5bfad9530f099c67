/*
 * Fills one row of the ranking list with values handed over by Panel_DSXepHang, which clones a row
 * per player. SetContent writes the rank, name and score and hooks the row to the list's
 * scrolling. The avatar widgets are only held here: the panel fills them through AvatarRule, at
 * once for a built-in picture or when the download ends for a web one.
 */
using System.Globalization;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Services;

/// <summary>One row of the rankings: rank (a cup for the first three), avatar, name and score.</summary>
public sealed class ItemXepHang : Component
{
    public Label? lblUsername;
    public Label? lblthanhtich;
    public Sprite? sprLevel;
    public Label? lblXepHang;
    public Sprite? anhavatar;

    /// <summary>Where a downloaded avatar is shown, over <see cref="anhavatar"/>.</summary>
    public TextureWidget? anhavatarWeb;
    public Sprite? sprXepHangTo;
    public Sprite? sprXepHangNho;
    public Sprite? sprXepHang;
    public string urlava = string.Empty;
    public Platform.WebImages.WebImageHandle? anhLoading;

    public void SetContent(int rank, string? avatar, string? name, long score, ScrollView? scroll)
    {
        // Ranks 1 to 3 show the cup and hide the number with its small backing; other ranks do the
        // reverse. Both branches set all three widgets, so a row keeps nothing from the template's
        // state.
        if (rank is >= 1 and <= 3)
        {
            if (IsAlive(sprXepHangTo))
            {
                // Rank 2 gives "cuptx2"; the resize comes after the name because it depends on the
                // sprite chosen.
                sprXepHangTo!.SpriteName = "cuptx" + rank.ToString(CultureInfo.InvariantCulture);
                sprXepHangTo.MakePixelPerfect();
                sprXepHangTo.GameObject.SetActive(true);
            }

            sprXepHangNho?.GameObject.SetActive(false);
            lblXepHang?.GameObject.SetActive(false);
        }
        else
        {
            if (IsAlive(lblXepHang))
            {
                lblXepHang!.GameObject.SetActive(true);
                lblXepHang.Text = rank.ToString(CultureInfo.InvariantCulture);
            }

            sprXepHangNho?.GameObject.SetActive(true);
            sprXepHangTo?.GameObject.SetActive(false);
        }

        if (IsAlive(lblUsername))
            lblUsername!.Text = Markup.Escape(ToolFormat.ShowUserName(name ?? string.Empty, 11) ?? string.Empty);
        if (IsAlive(lblthanhtich))
            lblthanhtich!.Text = ToolFormat.Format_MoneyKMB(score);
        // Kept for reference only; setting it starts no download.
        urlava = avatar ?? string.Empty;
        if (scroll is not null && IsAlive(scroll))
            scroll.ForwardDragsFrom(GameObject);
    }
}
