using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Lobby.Login;

// Policy and terms, support chat, closing the forms, and dynamic links.
public sealed partial class PanelLogin
{
    public void ClickMoPolicy() => panelPolicy?.SetActive(true);

    public void ClickDongPolicy() => panelPolicy?.SetActive(false);

    /// <summary>The terms link: a fresh terms panel under this screen on every press.</summary>
    public void ClickDieuKhoan() => Tool.Clone(Engine, LoginTemplates.PanelDieuKhoan, GameObject, Vector3.One, Vector3.Zero);

    /// <summary>Hides the login and registration forms.</summary>
    public void ClickCloseAll()
    {
        Login?.SetActive(false);
        DangKy?.SetActive(false);
    }

    public void CallHotLine() => OpenSupportChat();

    public void ClickMessenger() => OpenSupportChat();

    /// <summary>
    /// A received link. On this screen a link ending in ".../1/&lt;game id&gt;" starts a guest login that opens that
    /// game in the lobby; on any other screen any link logs the player out to this screen.
    /// </summary>
    public void OnDynamicLink(string link)
    {
        if (Ui.LoadedScene == LoginScene.Name)
        {
            if (ReadGameId(link) is not { } gameId)
                return;
            SaveData.GameIDDynamicLink = gameId;
            CliCkLoginGuest();
            return;
        }

        ClientShell.Current.ForceDisconnect = true;
        if (NetworkConnection.instance is { bConnected: true } game)
            game.Disconnect();
        Ui.ChangeScene(LoginScene.Name);
        Ui.StopBackgroundMusic();
        SaveData.instance.logged = false;
    }

    /// <summary>
    /// The game id of a link whose second-to-last segment is 1; null for any other link, and for an id the lobby
    /// cannot open (the lobby itself, or a number that names no game), so a link cannot start a login for nothing.
    /// </summary>
    public static EnumGameId? ReadGameId(string? link)
    {
        if (string.IsNullOrEmpty(link))
            return null;
        var segments = link.Split('/');
        if (segments.Length < 2
            || !int.TryParse(segments[^2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var marker) || marker != 1
            || !int.TryParse(segments[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return null;
        return IsOpenableGame(id) ? (EnumGameId)id : null;
    }

    // A game of the lobby's list: a named id other than the lobby's own.
    private static bool IsOpenableGame(int id) =>
        id is > 0 and <= byte.MaxValue && Enum.IsDefined((EnumGameId)id);

    // Without a configuration, or without a page id in it, the shell opens the default support thread.
    private static void OpenSupportChat()
    {
        var pageId = SaveData.instance.clientConfig?.SupportPageId(InfoMain.CheckConfig());
        ClientShell.Current.OpenSupportChat(string.IsNullOrEmpty(pageId) ? null : pageId);
    }
}
