using System.Globalization;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The shop panel of the global UI root: shown and hidden, never destroyed. Two faces: the seven store coin packs
/// and the web top-up channels with their amounts. It is also the store's listener (see the Store part).
/// Its content is built in code the first time it wakes, unless a template filled the fields already.
/// </summary>
public partial class Panel_BuyCoins : Component
{
    public const string TemplateHuongDanNap = "PanelHuongDanNap";

    /// <summary>The shop; set when it wakes.</summary>
    public static Panel_BuyCoins? instance => ClientContext.Current.Get<Shown>().Panel;

    /// <summary>The seven consumable coin packs, in tile order; the server relies on these product ids.</summary>
    public List<MyProducts> ProductList { get; } =
    [
        new("com.varnex.mm.1usd", "1$", 1),
        new("com.varnex.mm.2usd", "2$", 2),
        new("com.varnex.mm.5usd", "5$", 5),
        new("com.varnex.mm.10usd", "10$", 10),
        new("com.varnex.mm.20usd", "20$", 20),
        new("com.varnex.mm.50usd", "50$", 50),
        new("com.varnex.mm.100usd", "100$", 100),
    ];

    /// <summary>The store packs face.</summary>
    public GameObject? contentIap { get; set; }

    /// <summary>The pack list (a grid) of the store packs face.</summary>
    public Grid? listMuaXu { get; set; }

    /// <summary>The channels face.</summary>
    public GameObject? contentPayMent { get; set; }

    public Grid? gridPayment { get; set; }

    /// <summary>The entry that opens the store packs face; copied first into the channels grid.</summary>
    public GameObject? buttonMoNapIap { get; set; }

    /// <summary>The amounts face.</summary>
    public GameObject? contentMenhGiaNap { get; set; }

    public Grid? GridMenhGiaNap { get; set; }

    public Label? labelTitle { get; set; }

    public GameObject? labelNonProduct { get; set; }

    public GameObject? btnBack { get; set; }

    /// <summary>The pack tiles made.</summary>
    public List<MucThanhToanIAP> listItemIap { get; } = [];

    /// <summary>The channel last opened.</summary>
    public string idPayment { get; set; } = string.Empty;

    protected override void Awake()
    {
        ClientContext.Of(Engine).Get<Shown>().Panel = this;
        ListenToServer();
        if (contentIap is null)
            ShopView.Build(this);
    }

    protected override void OnEnable()
    {
        Tool.LogEventWithParame("PURCHASE", "TotalCoin", InfoMain.SoTien.ToString(CultureInfo.InvariantCulture));
        var quocGia = CheckJavaClass.GetQuocGiaTheoNhaMang();
        var config = SaveData.instance.clientConfig;
        if (config?.BatTatConfig.BatTatNapTheCao == true && quocGia == (byte)QuocGia.Myanmar && CheckRoundToOpenRedeem())
        {
            SendToServer.LayPhuongThucNap(KieuXemPhuongThucNap.LayDanhSach);
            ResetPayment();
        }
        else
        {
            ClickMoIAP();
            SetActive(btnBack, false);
        }
    }

    protected override void OnDestroy()
    {
        var shown = ClientContext.Of(Engine).Get<Shown>();
        if (ReferenceEquals(shown.Panel, this))
            shown.Panel = null;
    }

    /// <summary>The round gate: the same test as the lobby's.</summary>
    public bool CheckRoundToOpenRedeem() => InfoMain.CheckRoundToOpenRedeem();

    /// <summary>Shows the store packs face.</summary>
    public void ClickMoIAP()
    {
        SetActive(contentIap, true);
        SetActive(contentPayMent, false);
        SetActive(contentMenhGiaNap, false);
        SetActive(labelNonProduct, listItemIap.Count == 0);
        SetTitle(ShopText.Get(Engine, "shop_napiap"));
        SetActive(btnBack, true);
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Shows the channels face.</summary>
    public void ResetPayment()
    {
        SetActive(contentPayMent, true);
        SetActive(contentIap, false);
        SetActive(contentMenhGiaNap, false);
        SetActive(labelNonProduct, false);
        SetTitle(ShopText.Get(Engine, "shop_thanhtoan"));
        SetActive(btnBack, false);
    }

    /// <summary>The back button: to the channels face.</summary>
    public void clickBack() => ResetPayment();

    public void Close() => GlobalController.instance?.ActivePanelShop(false);

    /// <summary>The support chat; the default thread when the configuration names none.</summary>
    public void Messenger() =>
        ClientShell.Current.OpenSupportChat(SaveData.instance.clientConfig?.SupportPageId(InfoMain.CheckConfig()) ?? string.Empty);

    /// <summary>The guide to topping up through the SIM, over the lobby.</summary>
    public void ClickHuongDanNap()
    {
        var camera = MainGameController.instance?.Camera;
        if (camera is null)
            return;
        var guide = Tool.Clone(Engine, TemplateHuongDanNap, camera, System.Numerics.Vector3.One, System.Numerics.Vector3.Zero);
        if (guide is null)
            return;
        guide.SendMessage("ClickHDNapXuQuaSim");
        guide.SetActive(true);
    }

    private void SetTitle(string text)
    {
        if (IsAlive(labelTitle))
            labelTitle!.Text = text;
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    private sealed class Shown
    {
        public Panel_BuyCoins? Panel { get; set; }
    }
}
