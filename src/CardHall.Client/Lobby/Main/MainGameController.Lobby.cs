using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Table;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

// Lobby start, the panel switches and the first-popup chain.
public sealed partial class MainGameController
{
    private static readonly HashSet<EnumGameId> TileAndTableGames =
    [
        EnumGameId.GPoker, EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GLieng, EnumGameId.GXiTo, EnumGameId.GBaCay,
        EnumGameId.GMauBinhChiAt, EnumGameId.GBaccarat, EnumGameId.GABCD, EnumGameId.GCaoThap, EnumGameId.GLongHo,
        EnumGameId.GDoDen, EnumGameId.GShanKoeMee, EnumGameId.GBoogyi, EnumGameId.GShanKoeMeeGolden,
    ];

    public Popup_CreateTable? panelTaoBan;

    /// <summary>The emoticon and prop panel of the tables.</summary>
    public GameObject? panelNemDaoCu;

    /// <summary>True for the games that have both a lobby tile and a table screen.</summary>
    public static bool CheckGame(EnumGameId id) => TileAndTableGames.Contains(id);

    /// <summary>The redeem gate: no threshold, the qualification, or enough games played.</summary>
    public static bool CheckRoundToOpenRedeem() => InfoMain.CheckRoundToOpenRedeem();

    /// <summary>Redeem switched on and the gate open; chooses the support page everywhere.</summary>
    public static bool CheckConfig() => InfoMain.CheckConfig();

    /// <summary>
    /// What the lobby does when its screen is made: every panel away, the game grid and the top bar shown, the
    /// avatar, the first-popup chain, the table the player still sits at, a pending link's game and the
    /// mini-game buttons.
    /// </summary>
    public void LobbyStart()
    {
        var context = ClientContext.Of(Engine);
        context.Get<LobbyState>().Lobby = this;
        context.Protocol.ActivePanelNemDaoCu = ActivePanelNemDaoCu;
        DeactiveAllPanel();
        ActivePanelMenuGame(true);
        ActiveMainMenu(true);
        SaveData.SetAva(InfoMain.LinkAnhDaiDien);
        ActivePanelFirst();

        var current = SaveData.GameIDCurrent;
        if (current is not (EnumGameId.Lobby or EnumGameId.GSlotHoaQua or EnumGameId.GSlotTayDuKy))
            LoadGameFromResource(current);

        if (SaveData.GameIDDynamicLink != EnumGameId.Lobby)
        {
            GlobalUi.Current.ActiveLoading(true);
            SendToServer.VaoGame(SaveData.GameIDDynamicLink);
            SaveData.GameIDDynamicLink = EnumGameId.Lobby;
        }

        BtnMiniGame?.GameObject.SetActive(InfoMain.BatTatTaiXiu);
        var save = SaveData.instance;
        CountDownTaiXiu((int)save.trangthaitaixiu, save.timetaixiu, (int)save.ketquataixiu);
    }

    // The second menu bar goes with the top bar: at a table its menu button would sit over the own cards.
    public void ActiveMainMenu(bool show)
    {
        Show(thanhMenuSanhController, show, null);
        Show(thanhMenuDuoi, show, null);
    }

    public void ActivePanelMenuGame(bool show) => Show(panelMenuGame, show, ManHinh.MenuGame);

    public void ActivePanelListMucCuoc(bool show) => Show(panelListMucCuoc, show, ManHinh.DSBan);

    public void ActivePanelEventGame(bool show) => Show(panelSuKien, show, ManHinh.SuKien);

    public void ActivePanelNemDaoCu(bool show) => Show(panelNemDaoCu, show, ManHinh.NemDaoCu);

    public void ActiveInvite(bool show) => Show(panelMoiChoi, show, ManHinh.MoiChoi);

    public void ActivePanelInvited(bool show) => Show(panelDuocMoiChoi, show, ManHinh.DuocMoiChoi);

    public void ActiveTaoBan(bool show) => Show(panelTaoBan, show, ManHinh.TaoBan);

    public void ActivePanelDoiThuong(bool show) => Show(panelDoiThuong, show, null);

    /// <summary>Shows the display-name popup.</summary>
    public void AcitveDoiTenHienThi() => panelDoiTen?.SetActive(true);

    /// <summary>Hides the lobby's panels, in a fixed order.</summary>
    public void DeactiveAllPanel()
    {
        ActiveMainMenu(false);
        ActivePanelListMucCuoc(false);
        ActiveInvite(false);
        ActivePanelMenuGame(false);
        ActivePanelNemDaoCu(false);
        ActivePanelInvited(false);
        ActivePanelEventGame(false);
        Show(panelDoiTen, false, null);
        Show(panelTaiXiu, false, null);
        Show(PanelBauCuaMini, false, null);
    }

    /// <summary>
    /// The first popups after login, tried in order on every run; each step reads the flags as the earlier steps
    /// left them. A forced rename stops everything else; a server credit holds back the later steps.
    /// </summary>
    public void ActivePanelFirst()
    {
        var save = SaveData.instance;
        var ui = GlobalUi.Current;
        if (save.BatBuocDoiTen)
        {
            AcitveDoiTenHienThi();
            return;
        }

        if (save.SoTienCongSV != 0)
        {
            ui.LoadPopupGift();
            GlobalController.instance?.panelDoiGiftCode?.CongTienTuServer(save.SoTienCongSV, save.LyDoCongTienSV);
            return;
        }

        if (!save.thuongDangNhap && save.responseVinhDanh is not null)
            VinhDanh(save.responseVinhDanh);

        if (!save.thuongDangNhap && save.reponseSuKien is { } events && SaveData.GameIDDynamicLink == EnumGameId.Lobby
            && save.VNZone && save.MangVn)
        {
            panelSuKien?.EventGameResponse(events);
            save.reponseSuKien = null;
        }

        if (save.thuongDangNhap)
        {
            SetBangThuongDangNhap();
            panelThuongDangNhap?.ThietLapNoiDungThuong(save.SotienthuongDangNhap);
            save.thuongDangNhap = false;
        }

        if (!save.thuongDangNhap && !save.showVqmm && InfoMain.SoLuotVQMM > 0 && SaveData.GameIDCurrent == EnumGameId.Lobby)
            thanhMenuSanhController?.MoVqmm();
    }

    private void Show(Component? panel, bool show, ManHinh? screen)
    {
        if (show && screen is { } code)
            SaveData.instance.currentScreen = (int)code;
        if (IsAlive(panel))
            panel!.GameObject.SetActive(show);
    }

    private static void Show(GameObject? panel, bool show, ManHinh? screen)
    {
        if (show && screen is { } code)
            SaveData.instance.currentScreen = (int)code;
        if (GameObject.IsAlive(panel))
            panel!.SetActive(show);
    }
}
