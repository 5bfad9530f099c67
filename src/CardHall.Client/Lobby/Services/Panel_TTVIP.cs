using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The VIP popup (the lobby's <c>panel_TTVIP</c>, template "Popup_TTVIP"): what the VIP level gives, and a page
/// with the fee-rebate history. Hidden, it destroys itself.
/// </summary>
public class Panel_TTVIP : SelfDestroyingPopup
{
    public const string RowTemplate = "ItemHoanPhe";

    public Label? lblSoTheDoiMax;
    public Label? lblHoanPhe;
    public Label? lblUngXuMax;
    public Label? lblLoaiVIP;
    public Label? lblTitle;
    public GameObject? panelHoanPhe;
    public GameObject? panelTTVIP;
    public GameObject? ListHoanPhe;

    /// <summary>Answer 109: the level's name, advance limit, card exchanges a day and rebate.</summary>
    public virtual void ThietLapThongTinVIP(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ui = GlobalUi.Current;
        var loai = p.TryGet<string>(1, out var l) ? l : string.Empty;
        ClientContext.Of(Engine).Session.Vip.Value = loai;
        Set(lblLoaiVIP, SafeFormatter.Format(ui.Localize("loaivip"), Markup.Escape(loai)));
        Set(lblUngXuMax, UngXuText(p.TryGet<long>(4, out var ung) ? ung : 0));
        Set(lblSoTheDoiMax, SoTheDoiText(p.TryGet<int>(6, out var doi) ? doi : 0));
        Set(lblHoanPhe, Markup.Escape(p.TryGet<string>(7, out var phe) ? phe : string.Empty) + "%");
        GameObject.SetActive(true);
        BatTTVIP(true);
        ui.ActiveLoading(false);
    }

    /// <summary>The advance limit: −1 means none may be taken.</summary>
    public static string UngXuText(long amount)
    {
        var ui = GlobalUi.Current;
        return amount == -1 ? ui.Localize("khongduocung") : ToolFormat.Format_MoneyKMB(amount) + " " + ui.Localize("coins");
    }

    /// <summary>Card exchanges a day: below 0 unlimited, 0 none.</summary>
    public static string SoTheDoiText(int count)
    {
        var ui = GlobalUi.Current;
        return count < 0 ? ui.Localize("khonggioihan")
            : count == 0 ? ui.Localize("khongduocdoi")
            : SafeFormatter.Format(ui.Localize("sothedoimax"), count);
    }

    /// <summary>The information page when true, the history page when false.</summary>
    public void BatTTVIP(bool info)
    {
        panelTTVIP?.SetActive(info);
        panelHoanPhe?.SetActive(!info);
        Set(lblTitle, GlobalUi.Current.Localize(info ? "quyenloivip" : "lichsuhoanphe"));
    }

    public void ClickXemHoanPhe()
    {
        SendToServer.XemHoanPhe();
        GlobalUi.Current.ActiveLoading(true);
    }

    /// <summary>Answer 175: the history rows, 40 apart from y 83 down; texts and amounts paired up to the shorter list.</summary>
    public virtual void SetTTHoanPhe(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        GameObject.SetActive(true);
        BatTTVIP(false);
        Tool.DestroyAllChild(ListHoanPhe);
        var texts = p.TryGet<string[]>(1, out var t) ? t : [];
        var amounts = p.TryGet<long[]>(2, out var a) ? a : [];
        var n = Math.Min(texts.Length, amounts.Length);
        for (var i = 0; ListHoanPhe is not null && i < n; i++)
        {
            var row = Engine.Templates.Clone(RowTemplate, ListHoanPhe, Vector3.One, new Vector3(-190, 83 - (40 * i), 0));
            if (row is null)
                continue;
            Set(row.GetComponent<Label>(), Markup.Escape(texts[i] ?? string.Empty));
            if (row.ChildCount > 0)
                Set(row.GetChild(0).GetComponent<Label>(), ToolFormat.Format_MoneyKMB(amounts[i]) + " " + GlobalUi.Current.Localize("coins"));
        }

        GlobalUi.Current.ActiveLoading(false);
    }

    public void ClickQuayLaiTT()
    {
        Tool.DestroyAllChild(ListHoanPhe);
        BatTTVIP(true);
    }

    public void ClickClose() => Close();

    private static void Set(Label? label, string text)
    {
        if (IsAlive(label))
            label!.Text = text;
    }
}
