using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The level-up and honour popup (template "Popup_LevelUp"). The lobby fills it from message 205 and switches it
/// off at once, so it is never seen; switched off, it destroys itself.
/// </summary>
public sealed class Panel_LevelUp : SelfDestroyingPopup
{
    public Label? lblLevel;
    public Label? lbltenlevel;
    public Label? lblSoXu;
    public Label? lblNut;
    public GameObject? gohdlenlvel;
    public Sprite? sprPhuongTien;
    public long soxu;

    /// <summary>Fills the popup from message 205; missing or mistyped keys read as 0 or empty.</summary>
    public void SetContent(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ui = GlobalUi.Current;
        var kind = p.TryGet<byte>(1, out var k) ? k : (byte)0;
        var level = p.TryGet<int>(2, out var l) ? l : 0;
        soxu = p.TryGet<long>(3, out var coins) ? coins : 0;
        var title = p.ContainsKey(4) ? p.GetAsText(4) : string.Empty;
        var levelText = level.ToString(CultureInfo.InvariantCulture);

        Set(lbltenlevel, SafeFormatter.Format(ui.Localize("nangcapphuongtien"), Markup.Escape(title)));
        Set(lblLevel, kind switch
        {
            0 => ui.Localize("vinhdanhdaigia"),
            1 => ui.Localize("vinhdanhnoitieng"),
            _ => SafeFormatter.Format(ui.Localize("levelup"), levelText),
        });
        gohdlenlvel?.SetActive(kind == 2);
        if (IsAlive(sprPhuongTien))
        {
            sprPhuongTien!.SpriteName = "Level" + levelText;
            sprPhuongTien.MakePixelPerfect();
        }

        if (IsAlive(lblSoXu))
        {
            lblSoXu!.GameObject.SetActive(soxu > 0);
            if (soxu > 0)
                lblSoXu.Text = "+" + ToolFormat.Format_MoneyKMB(soxu) + " " + ui.Localize("coins");
        }

        Set(lblNut, ui.Localize(soxu > 0 ? "Nhanthuong" : "xacnhan"));
    }

    public void ClickNhanThuong() => Close();

    private static void Set(Label? label, string text)
    {
        if (IsAlive(label))
            label!.Text = text;
    }
}
