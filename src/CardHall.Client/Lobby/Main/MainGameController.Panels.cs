using System.Numerics;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Client.Lobby.Shop;
using CardHall.Client.MiniGames;
using CardHall.Client.Slots;
using CardHall.Client.Table;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Main;

// The lobby panels other parts reach, and the popups made on first use.
public sealed partial class MainGameController
{
    public ListIconGame? panelMenuGame;
    public ListBoard? panelListMucCuoc;
    public MainMenuController? thanhMenuSanhController;

    /// <summary>The folded second menu bar; a lobby bar, so it comes and goes with the top bar.</summary>
    public Panel_ThanhMenuDuoi? thanhMenuDuoi;
    public BackGroundBoard? banChoi_TongQuan;

    public BigSmallController? panelTaiXiu;
    public MiniBauCuaController? PanelBauCuaMini;
    public MiniPokerController? PanelMiniPoker;
    public LuckyWheelController? panelVQMM;
    public Panel_WinMiniGame? PanelTienBay;
    public ButtonMiniGameDragDrop? BtnMiniGame;

    /// <summary>The lobby's Big-Small amount label.</summary>
    public GameObject? lblSoTienThayDoiTaiXiu;

    public Popup_WinJackpotSlot? PanelThongBaoNoHuSlot;
    public Popup_WinJackpotMain? PanelNoHuMain;
    public Popup_WinJackpotCasino? PanelTrungJackPotCasino;
    public Popup_WinJackpotMiniPoker? PanelThongBaoNoHu;

    public Popup_PlayerTrongBan? panelThongTinTrongBan;
    public Popup_InvitePlayer? panelMoiChoi;
    public Popup_Invited? panelDuocMoiChoi;
    public PopUp_PlayersInBoard? panelDSNguoiChoiTrongBan;
    public Popup_BuyAndSit? panelMuaVaoNX;

    /// <summary>The rename popup.</summary>
    public GameObject? panelDoiTen;

    /// <summary>The object carrying the top banner (<see cref="Popup_OnTop"/>) that answers and notices slide in.</summary>
    public GameObject? panelThongBaoTuTrenXuong;
    public Popup_EventGame? panelSuKien;
    public ExchangeMoneyController? panelDoiThuong;
    public Panel_Friendlist? panelBanBe;
    public Panel_DSXepHang? panelXepHang;
    public Popup_Mail? panelHopThu;
    public Popup_SDGiftCode? panelGiftCode;
    public Panel_TTVIP? panel_TTVIP;
    public Panel_ThongTinTop? panelTTTop;
    public Popup_TBTucThoi? panelThongBaoTucThoi;
    public Popup_MoRuongThuong? popupMoRuong;
    public Popup_MoThuongNgay? popupMoThuongNgay;

    public void LoadPopupPlayerInTable() => LoadPopup(ref panelThongTinTrongBan, "Popup_TTNCCungBan", show: true);

    public void LoadPanelPlayerSameTable() => LoadPopup(ref panelDSNguoiChoiTrongBan, "Popup_DSNCCungBan", show: false);

    public void SetBangThongTinVIP() => LoadPopup(ref panel_TTVIP, "Popup_TTVIP", show: false);

    public void SetBangDSXepHang() => LoadPopup(ref panelXepHang, "Popup_DSXepHang", show: false);

    public void SetBangBanBe() => LoadPopup(ref panelBanBe, "Popup_DSBanBe", show: true);

    public void SetBangTTTop() => LoadPopup(ref panelTTTop, "Panel_TTTop", show: true);

    public void LoadPopupEmail() => LoadPopup(ref panelHopThu, "Popup_HopThu", show: true);

    public void LoadPopupGift() => LoadPopup(ref panelGiftCode, "Popup_SDGift", show: true);

    /// <summary>The top-up promotion popup, made on first use and gone when hidden.</summary>
    public Shop.Panel_MoNap? panelMoNap;

    public void SetBangMoNap() => LoadPopup(ref panelMoNap, Shop.Panel_MoNap.TemplateName, show: true);

    public void LoadPopupBuyAndSit() => LoadPopup(ref panelMuaVaoNX, "Popup_MuaVaoNX", show: true);

    // A popup clears its field when it hides and destroys itself, so a live field means it is still there.
    private void LoadPopup<T>(ref T? field, string template, bool show)
        where T : Component
    {
        if (Component.IsAlive(field))
            return;
        field = null;
        if (Camera is null)
            return;
        var made = Engine.Templates.Clone(template, Camera, Vector3.One, Vector3.Zero);
        field = made?.GetComponent<T>();
        if (field is not null && show)
            field.GameObject.SetActive(true);
    }
}
