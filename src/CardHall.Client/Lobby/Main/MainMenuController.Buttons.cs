using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;

namespace CardHall.Client.Lobby.Main;

// The bar's buttons, the lobby's back button, leaving the account and the support chat.
public partial class MainMenuController
{
    public void ClickBack()
    {
        var lobby = MainGameController.instance;
        if (lobby is null)
            return;
        if (LobbyPanels.IsShown(lobby.panelMenuGame))
        {
            var ui = GlobalUi.Current;
            ui.ShowDialog(new ConfirmDialog(ui.Localize("ThoatTongQuan"), ui.Localize("nhacnho"), ui.Localize("THOATRA"),
                ui.Localize("QUAYLAIGAME"), OnOk: ConfirmExitLog));
            return;
        }

        if (LobbyPanels.IsShown(lobby.panelListMucCuoc))
        {
            SendToServer.ThoatRoom();
            LobbyPanels.ShowGameList(lobby);
        }
    }

    /// <summary>Leaves the account: logout, a fresh game-server peer, social logout, back to the login screen.</summary>
    public void ConfirmExitLog() => LobbyPanels.ExitToLogin();

    public void ClickThietLap() => LobbyPanels.ActiveSetting();

    public void ClickBanBe()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayDSBanBe();
    }

    public void ClickHopThu()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemHopThu(0);
    }

    /// <summary>Opens the shop; also the OK action of the top-up offers elsewhere.</summary>
    public virtual void ClickNapThe()
    {
        GlobalUi.Current.ActiveLoading(true);
        GlobalController.instance?.ActivePanelShop(true);
    }

    public void ClickNapTheCallBack() => GlobalUi.Current.HideDialog();

    public void ClickGiftCode() => MainGameController.instance?.LoadPopupGift();

    public void ClickGiftCodeWithParam(string val) => LobbyPanels.GiftCodeWithParam(val);

    public void ClickThongBao()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemSuKien(KieuXemThongBaoSK.All);
    }

    /// <summary>The rankings popup, then the gold ranking is asked for with the loading label shown.</summary>
    public void ClickXepHang() => LobbyPanels.OpenRanking();

    public void ClickXemThongTinCaNhan()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemThongTinCaNhan();
    }

    public void ClickHuongDan() => Engine.Templates.Clone("PanelDieuKhoan", GameObject, Vector3.One, Vector3.Zero);

    public void ClickDieuKhoan()
    {
        if (MainGameController.instance?.Camera is { } camera)
            Engine.Templates.Clone("PanelDieuKhoan", camera, Vector3.One, Vector3.Zero);
    }

    /// <summary>The rules of the current game.</summary>
    public void ClickLuatChoi() => LobbyPanels.ShowRules(SaveData.GameIDCurrent);

    public void ClickDoiThuong()
    {
        LogRewardEvent();
        GlobalUi.Current.ActiveLoading(true);
        LobbyPanels.ActivePanelDoiThuong();
    }

    public void ClickNhanThuong()
    {
        LogRewardEvent();
        LobbyPanels.ActivePanelDoiThuong();
    }

    public void ClickVQMM() => MoVqmm();

    public void ClickMoTaiXiu() => SendToServer.MoPanelMiniGame(EnumGameId.GTaiXiuMoi);

    /// <summary>The support chat of the configured page; the default thread without one.</summary>
    public void ClickHoTro()
    {
        var pageId = SaveData.instance.clientConfig?.SupportPageId(InfoMain.CheckConfig());
        ClientShell.Current.OpenSupportChat(string.IsNullOrWhiteSpace(pageId) ? null : pageId.Trim());
    }

    public void ClickGoToAnotherIAP() => SendToServer.MLogout();

    /// <summary>Asks for the lucky wheel; also the first-popup chain and an event's wheel link.</summary>
    public virtual void MoVqmm()
    {
        SaveData.instance.showVqmm = true;
        GlobalUi.Current.ActiveLoading(true);
        Tool.LogEventWithParame("VQMM_ONE", "TotalCoin", InfoMain.SoTien.ToString(CultureInfo.InvariantCulture));
        SendToServer.VaoGame(EnumGameId.GVQMM);
    }

    // Only a social-network login has the social service's app events; its failures are the service's business.
    private static void LogRewardEvent()
    {
        if (SaveData.instance.kieuDangNhap != KieuDangNhap.Facebook || Tool.SocialLogin is not { } social)
            return;
        try
        {
            social.LogAppEvent("ClickRewardReceive");
        }
#pragma warning disable CA1031 // whatever the social service throws, the button still works
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Tool.ShowLog("ClickRewardReceive failed: " + ex.Message);
        }
    }
}
