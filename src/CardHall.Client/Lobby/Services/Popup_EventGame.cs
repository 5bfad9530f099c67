using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The events popup (the lobby's <c>panelSuKien</c>): the server's notices in three tabs (all, personal, gifts),
/// with badges on the personal and gifts tabs. A panel of the lobby, shown and hidden, never destroyed; hiding
/// it removes its rows.
/// </summary>
public class Popup_EventGame : Component
{
    public const string RowTemplate = "prefabSuKien";

    public GameObject? tabThongBao;
    public GameObject? tabCaNhan;
    public GameObject? tabQuaTang;
    public Toggle? togKhongHienNua;
    public ScrollView? Scroll;
    public TableLayout? GridEvent;

    /// <summary>Number of events in the last answer (the login-reward burst reads it).</summary>
    public int sizesk;
    public Label? lblSluongQuaTang;
    public Label? lblSluongTBCN;

    public void ClickThongBaoAll() => Ask(KieuXemThongBaoSK.All);

    public void ClickThongBaoCaNhan() => Ask(KieuXemThongBaoSK.CaNhan);

    public void ClickThongBaoQuaTang() => Ask(KieuXemThongBaoSK.QuaTang);

    /// <summary>The card-reward codes button; the answer (182) comes to <see cref="MaThuongTheCaoResponse"/>.</summary>
    public void ClickMaThuong()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemMaThuongTheCao();
    }

    /// <summary>
    /// Answer 182: the spinner goes, and what key 1 carries is shown in the top banner; nothing there gives a
    /// notice instead.
    /// </summary>
    public static void MaThuongTheCaoResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var ui = GlobalUi.Current;
        ui.ActiveLoading(false);
        var text = response.Parameters.ContainsKey(1) ? response.Parameters.GetAsText(1).Trim() : string.Empty;
        if (text.Length == 0 || text == ",")
            ui.SetMessage(ui.Localize("khongcomathuong"), 2);
        else
            ui.ShowBanner(Markup.Escape(text));
    }

    /// <summary>The close button: the do-not-show-again choice is sent, the popup hides and the first-popup chain goes on.</summary>
    public void ClickTat()
    {
        SendToServer.TatBatThongBao(togKhongHienNua?.Value == true);
        var lobby = MainGameController.instance;
        if (lobby is not null)
            lobby.ActivePanelEventGame(false);
        else
            GameObject.SetActive(false);
        SaveData.instance.reponseSuKien = null;
        lobby?.ActivePanelFirst();
        sizesk = 0;
    }

    /// <summary>An answer to action 10: tabs, badges and rows; with nothing to show, the chain goes on instead.</summary>
    public virtual void EventGameResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        ClearRows();
        if (IsAlive(GridEvent))
            GridEvent!.Enabled = true;
        var p = response.Parameters;
        var events = p.TryGet<byte[]>(1, out var e) ? e.Length : 0;
        var json = p.TryGet<string>(5, out var j) ? j : null;
        var gifts = p.TryGet<int>(7, out var g) ? g : 0;
        var personal = p.TryGet<int>(8, out var pc) ? pc : 0;
        var tab = p.TryGet<byte>(6, out var t) ? (KieuXemThongBaoSK)t : (KieuXemThongBaoSK)byte.MaxValue;

        SetTab(tabThongBao, tab == KieuXemThongBaoSK.All);
        SetTab(tabCaNhan, tab == KieuXemThongBaoSK.CaNhan);
        SetTab(tabQuaTang, tab == KieuXemThongBaoSK.QuaTang);
        sizesk = events;
        var (showGifts, showPersonal) = Badges(tab, gifts, personal);
        Badge(lblSluongQuaTang, showGifts, gifts);
        Badge(lblSluongTBCN, showPersonal, personal);

        if (gifts > 0 || personal > 0 || sizesk > 0)
        {
            var lobby = MainGameController.instance;
            if (lobby is not null)
                lobby.ActivePanelEventGame(true);
            else
                GameObject.SetActive(true);
            if (IsAlive(GridEvent))
            {
                foreach (var notice in ThongBaoSK.ParseList(json))
                {
                    var row = Engine.Templates.Clone(RowTemplate, GridEvent!.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<Item_SuKien>();
                    row?.SetContent(notice.LoaiThongBao, notice.TieuDe, notice.NoiDung, notice.LinkTai, tab, notice.Data, Scroll);
                }
            }

            // Row heights are known once their texts are set; stack them a moment later, as the rows settle.
            Schedule(Restack, 0.02);
        }
        else
        {
            SaveData.instance.reponseSuKien = null;
            MainGameController.instance?.ActivePanelFirst();
        }

        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Which badges show for an answer's tab: (gifts, personal); each also needs its count above 0.</summary>
    public static (bool Gifts, bool Personal) Badges(KieuXemThongBaoSK tab, int gifts, int personal) => tab switch
    {
        KieuXemThongBaoSK.All => (gifts > 0, personal > 0),
        KieuXemThongBaoSK.CaNhan => (gifts > 0, false),
        KieuXemThongBaoSK.QuaTang => (false, personal > 0),
        _ => (false, false),
    };

    protected override void OnEnable() => togKhongHienNua?.Set(false, notify: false);

    protected override void OnDisable()
    {
        ClearRows();
        Engine.RequestUnusedAssetRelease();
    }

    private void Ask(KieuXemThongBaoSK kind)
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemSuKien(kind);
    }

    private void Restack()
    {
        if (IsDestroyed || !IsAlive(GridEvent))
            return;
        GridEvent!.Enabled = true;
        GridEvent.Reposition();
        Scroll?.ResetPosition();
    }

    private void ClearRows()
    {
        if (IsAlive(GridEvent))
            Tool.DestroyAllChild(GridEvent!.GameObject);
    }

    private static void SetTab(GameObject? tab, bool on) => tab?.GetComponentInChildren<Toggle>(includeInactive: true)?.Set(on);

    private static void Badge(Label? label, bool show, int count)
    {
        if (!IsAlive(label))
            return;
        label!.GameObject.SetActive(show);
        if (show)
            label.Text = count.ToString(CultureInfo.InvariantCulture);
    }

}
