using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's top bar (<c>thanhMenuSanhController</c>): name, id, balance and avatar, the redeem, mail and gift-code
/// badges, the free wheel spins and the buttons that open the lobby's services. Every showing refreshes it from the
/// profile and the login state; the balance follows the profile every frame.
/// </summary>
public partial class MainMenuController : Component
{
    /// <summary>Name length the top bar shows before cutting.</summary>
    public const int NameLength = 12;

    private string _username = string.Empty;
    private long _shownGold = long.MinValue;

    /// <summary>The widget behind <see cref="lblUsername"/>.</summary>
    public Label? UsernameLabel;
    public Label? lblSoGold;
    public Label? lblUID;
    public TextureWidget? txtAva;
    public GameObject? goKM;
    public Label? lblSoEmail;
    public GameObject? thumoi;
    public GameObject? btnInmenu;
    public GameObject? btnInListCuoc;
    public GameObject? gobattatDoiThuong;
    public GameObject? btnDoiThuong;
    public GameObject? btnNhanThuong;
    public Label? lblSLGiftcode;
    public Label? lblSLDoiThuong;
    public GameObject? TenGame;
    public Label? lblVqmm;
    public GameObject? BtnChinhSach;
    public GameObject? BtnGifcode;
    public GameObject? BtnThongBao;
    public GameObject? BtnHomThu;
    public GameObject? BtnHoTro;
    public GameObject? BtnVQMM;
#pragma warning disable CA1051, IDE1006 // kept for the screen's own use, as the bar always had them
    public int a;
    public int b;
#pragma warning restore CA1051, IDE1006

    /// <summary>
    /// The carrier country of the SIM (2 is Myanmar, 1 anything else), from the running client's
    /// <see cref="LobbyHooks"/>. A desktop has no SIM, so unless wired the answer is 1.
    /// </summary>
    public static Func<byte> QuocGiaTheoNhaMang => ClientContext.Current.Get<LobbyHooks>().QuocGiaTheoNhaMang;

    /// <summary>The name line's text; the dispatchers set it after a rename.</summary>
    public string lblUsername
    {
        get => _username;
        set
        {
            _username = value ?? string.Empty;
            if (IsAlive(UsernameLabel))
                UsernameLabel!.Text = _username;
        }
    }

    /// <summary>New-mail count last shown.</summary>
    public int SoThuMoi { get; private set; }

    /// <summary>New gift-code count last shown.</summary>
    public int SoLuongGiftcode { get; private set; }

    /// <summary>Approved-reward count last shown.</summary>
    public int SoNhanThuong { get; private set; }

    protected override void OnEnable()
    {
        var save = SaveData.instance;
        lblUsername = ToolFormat.ShowUserName(InfoMain.TenHienThi, NameLength) ?? string.Empty;
        if (IsAlive(lblUID))
            lblUID!.Text = "ID: " + InfoMain.Uid.ToString(CultureInfo.InvariantCulture);
        ActiveGoDoiThuong();
        UpdateSoLuotVqmm();
        ActiveNhanThuong(save.countSLDuocDuyet);
        goKM?.SetActive(save.KhuyenMai);
        UpdateNewMail(save.countThu);
        UpdateSoLuongGiftcode(save.countSLGiftcode);
        UpdateGold();
    }

    // The balance, the avatar and the badges follow the session; what the handlers call still shows the same.
    protected override void Awake()
    {
        var context = ClientContext.Of(Engine);
        context.Session.Gold.Bind(this, _ => UpdateGold());
        // A picture made before the bar existed shows at once; until there is one the built-in placeholder shows.
        context.Session.Picture.Bind(this, SetTexture, runNow: true);
        var save = context.SaveData;
        save.MailCount.Bind(this, ShowNewMail);
        save.GiftCodeCount.Bind(this, ShowGiftCodes);
        save.ApprovedCount.Bind(this, ShowApproved);
        save.Promotion.Bind(this, on => goKM?.SetActive(on));
    }

    /// <summary>The balance label: the profile's balance in the short format, 0 when negative.</summary>
    public void UpdateGold()
    {
        var gold = Math.Max(0, ClientContext.Of(Engine).Session.SoTien);
        if (gold == _shownGold || !IsAlive(lblSoGold))
            return;
        _shownGold = gold;
        lblSoGold!.Text = ToolFormat.Format_MoneyKMB(gold);
    }

    /// <summary>The free wheel spins, shown only when there are some.</summary>
    public void UpdateSoLuotVqmm()
    {
        if (!IsAlive(lblVqmm))
            return;
        var spins = InfoMain.SoLuotVQMM;
        LobbyBarsLayout.BadgeOf(lblVqmm!).SetActive(spins > 0);
        if (spins > 0)
            lblVqmm!.Text = spins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The redeem group shows for a Myanmar SIM with redeem switched on; the six buttons follow it.</summary>
    public virtual void ActiveGoDoiThuong()
    {
        var show = QuocGiaTheoNhaMang() == 2 && SaveData.instance.clientConfig?.BatTatConfig.BatTatDoiThuong == true;
        gobattatDoiThuong?.SetActive(show);
        SetPosBtnWhenDoiThuong(show);
        TenGame?.SetActive(false);
    }

    /// <summary>Approved rewards: a count shows the collect button instead of the redeem button.</summary>
    public virtual void ActiveNhanThuong(int count) => ShowApproved(count);

    private void ShowApproved(int count)
    {
        SoNhanThuong = count;
        var any = count > 0;
        btnNhanThuong?.SetActive(any);
        btnDoiThuong?.SetActive(!any);
        if (any && IsAlive(lblSLDoiThuong))
            lblSLDoiThuong!.Text = ClientContext.Of(Engine).SaveData.countSLDuocDuyet.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The new-mail badge with the kept count.</summary>
    public virtual void UpdateNewMail(int count) => ShowNewMail(count);

    private void ShowNewMail(int count)
    {
        SoThuMoi = count;
        thumoi?.SetActive(count > 0);
        if (count > 0 && IsAlive(lblSoEmail))
            lblSoEmail!.Text = ClientContext.Of(Engine).SaveData.countThu.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The new gift-code count; hidden at 0.</summary>
    public virtual void UpdateSoLuongGiftcode(int count) => ShowGiftCodes(count);

    private void ShowGiftCodes(int count)
    {
        SoLuongGiftcode = count;
        if (!IsAlive(lblSLGiftcode))
            return;
        LobbyBarsLayout.BadgeOf(lblSLGiftcode!).SetActive(count > 0);
        if (count > 0)
            lblSLGiftcode!.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The avatar picture the avatar loader found.</summary>
    public void SetTexture(SKImage? value)
    {
        if (!IsAlive(txtAva))
            return;
        txtAva!.Image = value;
        txtAva.GameObject.SetActive(true);
    }

    /// <summary>The button set over the game list (true) or over a bet-level list (false).</summary>
    public virtual void ActiveButtonInMenu(bool value)
    {
        btnInmenu?.SetActive(value);
        btnInListCuoc?.SetActive(!value);
    }

    /// <summary>Places the six buttons for the bar with or without the redeem group.</summary>
    public void SetPosBtnWhenDoiThuong(bool CoDoiThuong)
    {
        Place(BtnChinhSach, CoDoiThuong ? -575 : -550);
        Place(BtnGifcode, CoDoiThuong ? -425 : -330);
        Place(BtnThongBao, CoDoiThuong ? -275 : -110);
        Place(BtnHomThu, CoDoiThuong ? 275 : 110);
        Place(BtnHoTro, CoDoiThuong ? 425 : 330);
        Place(BtnVQMM, CoDoiThuong ? 575 : 550);
    }

    private static void Place(GameObject? button, float x)
    {
        if (GameObject.IsAlive(button))
            button!.LocalPosition = new Vector3(x, 55, 0);
    }
}
