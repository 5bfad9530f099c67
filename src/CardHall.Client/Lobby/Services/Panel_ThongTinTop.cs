/*
 * Shows one player's card from a server answer. LayThongTinTop reads the values, fills the labels
 * and level badge, then picks the avatar's source and takes the loading spinner down. A web avatar
 * arrives later through a callback, and its handle is kept in anhLoading so that the next answer
 * can cancel it.
 */
using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.UI;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Services;

/// <summary>The top-player card (the lobby's <c>panelTTTop</c>, template "Panel_TTTop"): id, name, gold, level, avatar.</summary>
public class Panel_ThongTinTop : SelfDestroyingPopup
{
    public Label? lblUID;
    public Label? lblPhuongTien;
    public Label? lblUsername;
    public Label? lblLua;
    public Sprite? sprLevel;
    public Sprite? anhavarta;

    /// <summary>Where a downloaded avatar is shown, over <see cref="anhavarta"/>.</summary>
    public TextureWidget? anhavartaWeb;
    public int idplayer;
    public WebImageHandle? anhLoading;

    /// <summary>Loader of the avatar picture; the lobby's when not set.</summary>
    public WebImageLoader? Loader { get; set; }

    /// <summary>Answer 206; missing keys read as 0 or empty.</summary>
    public virtual void LayThongTinTop(OperationResponse response)
    {
        // A null answer throws before anything on the card changes.
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ui = GlobalUi.Current;
        idplayer = p.TryGet<int>(1, out var id) ? id : 0;
        var name = p.TryGet<string>(2, out var n) ? n : string.Empty;
        var gold = p.TryGet<long>(3, out var g) ? g : 0;
        var level = p.TryGet<int>(4, out var l) ? l : 0;
        var avatar = p.TryGet<string>(5, out var a) ? a : string.Empty;

        // A missing level reads as 0 and so looks up "Level0".
        var levelText = "Level" + level.ToString(CultureInfo.InvariantCulture); // the language keys "Level0" … "Level10"
        Set(lblPhuongTien, ui.Localize(levelText));
        Set(lblUsername, Markup.Escape(ToolFormat.ShowUserName(name, 18) ?? string.Empty));
        Set(lblUID, "UID: " + idplayer.ToString(CultureInfo.InvariantCulture));
        Set(lblLua, ToolFormat.Format_MoneyKMB(gold));
        LevelBadge.Show(sprLevel, level, naturalSize: true);

        anhavarta?.GameObject.SetActive(true);
        // The earlier download is cancelled first, so a late picture of the previous player cannot
        // replace the new one.
        anhLoading?.Cancel();
        anhLoading = null;
        // A web address with a loader starts a download, a web address without one falls back to
        // the default picture, and anything else is looked up among the built-in avatars.
        if (AvatarRule.IsWeb(avatar) && (Loader ?? LobbyWebImages.Loader) is { } loader)
            anhLoading = loader.Load(avatar, cacheOn: true, AvatarRule.CacheLife, GameObject,
                result => AvatarRule.ShowDownloaded(anhavarta, anhavartaWeb, result));
        else
            AvatarRule.ShowBuiltIn(anhavarta, anhavartaWeb, AvatarRule.IsWeb(avatar) ? AvatarRule.Default : AvatarRule.BuiltIn(avatar));
        // The spinner does not wait for the avatar, which may still be downloading.
        ui.ActiveLoading(false);
    }

    /// <summary>
    /// A label that is missing or already destroyed is skipped, so a template without it still
    /// shows the rest.
    /// </summary>
    private static void Set(Label? label, string text)
    {
        if (IsAlive(label))
            label!.Text = text;
    }
}
