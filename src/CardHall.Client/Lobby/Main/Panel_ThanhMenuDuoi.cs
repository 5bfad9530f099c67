using System.Globalization;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's second menu bar: a folded menu with the player's name and balance, mail and gift-code badges and
/// the service buttons. Most buttons do what the top bar's do; its ranking button asks for the gold ranking like the
/// top bar's, and its back button leaves a bet-level list without telling the server.
/// </summary>
public class Panel_ThanhMenuDuoi : Component
{
    /// <summary>Name length this bar shows before cutting.</summary>
    public const int NameLength = 18;

    private long _shownGold = long.MinValue;
    private string? _shownName;

    public Label? lblUsername;
    public Label? lblSoLua;
    public TextureWidget? txtAva;
    public GameObject? goKM;
    public GameObject? goGCMoi;
    public GameObject? imgBaoMail;
    public Label? lblSoEmail;
    public GameObject? imgBaoMailNgoai;
    public GameObject? btnMaMoiChoi;
    public GameObject? btnMaDoiThuong;
    public GameObject? thumoi;
    public Label? lblSoluongthumoi;
    public Label? lblSLGiftcode;
    public GameObject? goTBChatRieng;
    public GameObject? Menu;
    public GameObject? goTBGift;
    public GameObject? txtMenuMo;

    // Name, balance and the promotion mark follow the session.
    protected override void Awake()
    {
        var context = ClientContext.Of(Engine);
        context.Session.Name.Bind(this, _ => UpdateUser());
        context.Session.Gold.Bind(this, _ => UpdateUser());
        context.SaveData.Promotion.Bind(this, on => goKM?.SetActive(on));
    }

    protected override void Start()
    {
        goTBChatRieng?.SetActive(false);
        goTBGift?.SetActive(false);
    }

    protected override void OnEnable()
    {
        goKM?.SetActive(SaveData.instance.KhuyenMai);
        UpdateUser();
    }

    /// <summary>Name and balance from the profile (the balance 0 when negative); labels change only when the values do.</summary>
    public void UpdateUser()
    {
        var session = ClientContext.Of(Engine).Session;
        var name = session.TenHienThi;
        if (!ReferenceEquals(name, _shownName) && IsAlive(lblUsername))
        {
            _shownName = name;
            lblUsername!.Text = ToolFormat.ShowUserName(name, NameLength) ?? string.Empty;
        }

        var gold = Math.Max(0, session.SoTien);
        if (gold != _shownGold && IsAlive(lblSoLua))
        {
            _shownGold = gold;
            lblSoLua!.Text = ToolFormat.Format_MoneyKMB(gold);
        }
    }

    public void SetTBGift(bool value) => goTBGift?.SetActive(value);

    /// <summary>Opens the folded menu; the outer mail badge steps aside.</summary>
    public void BatMenu()
    {
        Menu?.SetActive(true);
        imgBaoMailNgoai?.SetActive(false);
    }

    /// <summary>Folds the menu again; the outer mail badge comes back when there is mail.</summary>
    public void DongMenu()
    {
        Menu?.SetActive(false);
        imgBaoMailNgoai?.SetActive(SaveData.instance.countThu > 0);
    }

    public void showEmail()
    {
        var n = SaveData.instance.countThu;
        imgBaoMail?.SetActive(n > 0);
        if (n > 0 && IsAlive(lblSoEmail))
            lblSoEmail!.Text = n.ToString(CultureInfo.InvariantCulture);
        imgBaoMailNgoai?.SetActive(n > 0);
    }

    public void ShowThuMoi(int soluongthu)
    {
        thumoi?.SetActive(soluongthu > 0);
        if (soluongthu > 0 && IsAlive(lblSoluongthumoi))
            lblSoluongthumoi!.Text = SaveData.instance.countThu.ToString(CultureInfo.InvariantCulture);
        imgBaoMailNgoai?.SetActive(SaveData.instance.countThu > 0);
    }

    public void ShowSLGiftcodeMoi(int soluong)
    {
        goGCMoi?.SetActive(soluong > 0);
        if (soluong > 0 && IsAlive(lblSLGiftcode))
            lblSLGiftcode!.Text = soluong.ToString(CultureInfo.InvariantCulture);
    }

    public void ClickMoThongTinCaNhan()
    {
        SendToServer.XemThongTinCaNhan();
        GlobalUi.Current.ActiveLoading(true);
    }

    public void clickShop() => GlobalController.instance?.ActivePanelShop(true);

    public void ClickSuKien()
    {
        SendToServer.XemSuKien(KieuXemThongBaoSK.All);
        GlobalUi.Current.ActiveLoading(true);
    }

    public void ClickHopThu() => SendToServer.XemHopThu(0);

    public void click_btnEmail() => ClickHopThu();

    public void ClickGiftCode() => MainGameController.instance?.LoadPopupGift();

    public void ClickMaDoiThuong() => ClickGiftCode();

    public void ClickHuongDan() => MainGameController.instance?.SetBangHuongDan();

    public void ClickBanBe()
    {
        SendToServer.LayDSBanBe();
        GlobalUi.Current.ActiveLoading(true);
    }

    /// <summary>
    /// As the top bar's ranking button: the popup, the loading label and the gold ranking request. (Turning the
    /// spinner on without asking anything would leave it turning for ever.)
    /// </summary>
    public void ClickXepHang() => LobbyPanels.OpenRanking();

    public void ClickCaiDat() => LobbyPanels.ActiveSetting();

    public void ClickMaskTrong()
    {
    }

    /// <summary>The lobby's back button, except that leaving a bet-level list sends nothing.</summary>
    public void ClickBack()
    {
        var lobby = MainGameController.instance;
        if (lobby is null)
            return;
        if (LobbyPanels.IsShown(lobby.panelMenuGame))
        {
            var ui = GlobalUi.Current;
            ui.ShowDialog(new ConfirmDialog(ui.Localize("ThoatTongQuan"), ui.Localize("nhacnho"), ui.Localize("THOATRA"),
                ui.Localize("QUAYLAIGAME"), OnOk: XacNhanThoat));
            return;
        }

        if (LobbyPanels.IsShown(lobby.panelListMucCuoc))
            LobbyPanels.ShowGameList(lobby);
    }

    public void XacNhanThoat() => LobbyPanels.ExitToLogin();
}
