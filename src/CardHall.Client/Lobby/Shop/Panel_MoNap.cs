using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The top-up promotion popup: asks the server for the promotions once when it first starts, shows the
/// promotion percent (or the plain invitation when there is none) each time it is shown, and opens the shop.
/// It exists only while shown.
/// </summary>
public sealed class Panel_MoNap : SelfDestroyingPopup
{
    public const string TemplateName = "Panel_MoNap";

    public Label? lblPhanTramKM;

    /// <summary>The text the label shows for the percents kept in the login state.</summary>
    public static string PromotionText(Func<string, string> localize, int firstTopUp, int largestTopUp)
    {
        ArgumentNullException.ThrowIfNull(localize);
        return firstTopUp <= 0
            ? localize("TBMoNapKCoKM")
            : SafeFormatter.Format(localize("TBMoNapKM"), (firstTopUp + largestTopUp).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ClickMoNap()
    {
        Close();
        Hall.GlobalController.instance?.ActivePanelShop(true);
    }

    public void ClickDong() => Close();

    protected override void Start() => SendToServer.XemKhuyenMai(SaveData.instance.StoreTT);

    protected override void OnEnable()
    {
        var save = SaveData.instance;
        if (IsAlive(lblPhanTramKM))
            lblPhanTramKM!.Text = PromotionText(GlobalUi.Current.Localize, save.PhamTramKMNapLanDau, save.PhamTramKMNapLonNhat);
    }
}
