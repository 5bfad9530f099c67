using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// What the bars and popups of the lobby ask of the lobby controller and the shared services, in one place: the
/// panel switches, the popups made on first use, the ranking request and leaving the account.
/// </summary>
internal static class LobbyPanels
{
    public static bool IsShown(Component? panel) => Component.IsAlive(panel) && panel!.GameObject.ActiveInHierarchy;

    /// <summary>From a bet-level list back to the game list.</summary>
    public static void ShowGameList(MainGameController lobby)
    {
        lobby.ActivePanelMenuGame(true);
        lobby.ActivePanelListMucCuoc(false);
    }

    public static void ActiveSetting() => MainGameController.instance?.ActiveSetting(true);

    public static void ActivePanelDoiThuong() => MainGameController.instance?.ActivePanelDoiThuong(true);

    public static void GiftCodeWithParam(string code) => MainGameController.instance?.SetBangSDMaThuongWithParam(code);

    /// <summary>
    /// Both ranking buttons: the popup is made, the spinner shows its loading label, and the gold ranking is asked
    /// for. (The popup's own kind buttons ask for the others.)
    /// </summary>
    public static void OpenRanking()
    {
        MainGameController.instance?.SetBangDSXepHang();
        // An open popup may still show the redeem tab: the answer to this request is the gold ranking.
        if (MainGameController.instance?.panelXepHang is { } rankings && Component.IsAlive(rankings))
            rankings.KieuXh = (byte)KieuXepHang.TienGold;
        GlobalUi.Current.ActiveLoading(true, "dangtaidulieu");
        SendToServer.XemXepHang(KieuXepHang.TienGold);
    }

    /// <summary>The rules popup of a game, made on first use.</summary>
    public static void ShowRules(EnumGameId game)
    {
        if (MainGameController.instance is not { } lobby)
            return;
        lobby.SetBangLuatChoiTungGame();
        lobby.panelLuatChoi?.GetComponent<Popup_LuatChoiGame>()?.ThietLapNoiDungLuatChoi(game);
    }

    /// <summary>Logout, the game-server connection closed, the social logout, shared panels closed, the login screen.</summary>
    public static void ExitToLogin()
    {
        SendToServer.MLogout();
        var shell = ClientShell.Current;
        shell.CloseGameConnection();
        if (shell.SocialHasUser)
            shell.SocialLogout();
        var ui = GlobalUi.Current;
        ui.DeactiveAllPanel();
        ui.ChangeScene("Scene_Login");
        ui.StopBackgroundMusic();
        SaveData.instance.logged = false;
    }
}
