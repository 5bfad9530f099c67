/*
 * Turns the round's phase number, seconds and result into what the lobby shows, and a gold change
 * into an amount text. CountDownTaiXiu restarts the clock and switches objects by phase, leaving
 * the result phase to ShowResult, while Update ticks the same clock with the countdown label.
 * ChangeGoldTaiXiu arrives separately, and its amount stays up until the next betting phase or
 * DisableLabelMoneyBigSmall hides it. MainGameController forwards these calls; a display field
 * that is unset is skipped.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.MiniGames;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's Big-Small widget: the shared round's phase (betting, banker balancing, result), its countdown, the
/// result mark and the player's refund, win or loss.
/// </summary>
public class LobbyTaiXiuWidget : Component
{
    private LobbyMiniGameClock _clock;

    public GameObject? donghoTaiXiu;
    public GameObject? vongsangtaixiu;
    public Label? lblDemNguocTaiXiu;
    public GameObject? nenketquaTaiXiu;
    public GameObject? caican;
    public Label? lblnhacnhotaixiu;
    public Sprite? sprKetQuaTaiXiu;
    public Label? lblSoTienThayDoiTaiXiu;

    /// <summary>The win line shown with the coin flight (shared with mini Bau Cua).</summary>
    public Label? LblTienThang;
    public Panel_WinMiniGame? PanelTienBay;

    /// <summary>The Big-Small panel, told the banker's seconds.</summary>
    public BigSmallController? panelTaiXiu;

#pragma warning disable IDE1006 // the clock's own names
    public bool chaydh => _clock.Running;

    public float timeDH => _clock.SecondsLeft;
#pragma warning restore IDE1006

    protected override void Update() => _clock.Tick((float)Engine.Time.DeltaTime, lblDemNguocTaiXiu);

    public void CountDownTaiXiu(int trangthai, int time, int kq)
    {
        // Runs before the phase is looked at, so even a phase number without a case below restarts
        // the countdown.
        _clock.Restart(time);
        var ui = GlobalUi.Current;
        switch ((TrangThaiTaiXiu)trangthai)
        {
            case TrangThaiTaiXiu.DatCua:
                // Betting opens a new round, so the last round's win line, amount and result mark
                // are cleared here.
                Show(LblTienThang, false);
                Show(lblSoTienThayDoiTaiXiu, false);
                Remind(ui.Localize("datcua"));
                Show(lblDemNguocTaiXiu, true);
                donghoTaiXiu?.SetActive(true);
                Show(sprKetQuaTaiXiu, false);
                nenketquaTaiXiu?.SetActive(false);
                caican?.SetActive(false);
                break;
            case TrangThaiTaiXiu.CaiCanCua:
                caican?.SetActive(true);
                Remind(ui.Localize("caicancua"));
                donghoTaiXiu?.SetActive(true);
                // The lobby countdown text is hidden while the banker balances; the seconds go to
                // the Big-Small panel below instead.
                Show(lblDemNguocTaiXiu, false);
                Show(sprKetQuaTaiXiu, false);
                nenketquaTaiXiu?.SetActive(false);
                panelTaiXiu?.SetTimeCaiCanCua(time);
                break;
            case TrangThaiTaiXiu.TinhKetQua:
                caican?.SetActive(false);
                // Only this phase reads kq; the others ignore it.
                ShowResult((CuaTaiXiu)kq, ui);
                break;
        }
    }

    /// <summary>The player's refund (status 1), win or loss (status 2) of a round.</summary>
    public void ChangeGoldTaiXiu(int status, long gold)
    {
        var ui = GlobalUi.Current;
        if (status == 1)
        {
            // A refund of zero or less leaves the label as it was.
            if (gold > 0)
                Amount(SafeFormatter.Format(ui.Localize("caitra"), ToolFormat.Format_MoneyKMB(gold)));
            return;
        }

        if (status != 2)
            return;
        // Off first, so a loss or a zero change ends without the glow and only a win lights it
        // again.
        vongsangtaixiu?.SetActive(false);
        if (gold > 0)
        {
            vongsangtaixiu?.SetActive(true);
            Cancel(nameof(DisableLabelMoneyBigSmall));
            Amount(SafeFormatter.Format(ui.Localize("thangtx"), ToolFormat.Format_MoneyKMB(gold)));
            if (IsAlive(PanelTienBay))
            {
                PanelTienBay!.GameObject.SetActive(true);
                PanelTienBay.GoHieuUngNhanTien?.SetActive(true);
            }

            if (IsAlive(LblTienThang))
            {
                // The win line uses Format_Money, while the amount label uses the Format_MoneyKMB
                // form.
                LblTienThang!.Text = ui.Localize("GTaiXiu") + ": +" + ToolFormat.Format_Money(gold);
                LblTienThang.GameObject.SetActive(true);
            }
        }
        else if (gold < 0)
        {
            Cancel(nameof(DisableLabelMoneyBigSmall));
            // The loss is shown as a positive number: -1500 is passed on as 1500. Negating
            // long.MinValue would overflow, so long.MaxValue takes its place.
            Amount(SafeFormatter.Format(ui.Localize("thuatx"), ToolFormat.Format_MoneyKMB(gold == long.MinValue ? long.MaxValue : -gold)));
        }
    }

    public void DisableLabelMoneyBigSmall() => Show(lblSoTienThayDoiTaiXiu, false);

    private void ShowResult(CuaTaiXiu kq, IGlobalUi ui)
    {
        switch (kq)
        {
            case CuaTaiXiu.Tai:
            case CuaTaiXiu.Xiu:
                // Puts out the glow, so a win has to be reported after the result for its glow to
                // last through this phase.
                vongsangtaixiu?.SetActive(false);
                Show(lblnhacnhotaixiu, false);
                donghoTaiXiu?.SetActive(false);
                if (IsAlive(sprKetQuaTaiXiu))
                {
                    sprKetQuaTaiXiu!.SpriteName = kq == CuaTaiXiu.Xiu ? LobbyBarsArt.KetQuaXiu : LobbyBarsArt.KetQuaTai;
                    sprKetQuaTaiXiu.GameObject.SetActive(true);
                }

                nenketquaTaiXiu?.SetActive(true);
                break;
            // With no result the widget asks the player to wait for a new round and keeps the
            // countdown visible. The result sprite is switched on with whatever picture it last
            // had.
            case CuaTaiXiu.None:
                Remind(ui.Localize("chovanmoi2"));
                donghoTaiXiu?.SetActive(true);
                Show(lblDemNguocTaiXiu, true);
                Show(sprKetQuaTaiXiu, true);
                nenketquaTaiXiu?.SetActive(false);
                break;
        }
    }

    private void Remind(string text)
    {
        if (!IsAlive(lblnhacnhotaixiu))
            return;
        lblnhacnhotaixiu!.Text = text;
        lblnhacnhotaixiu.GameObject.SetActive(true);
    }

    private void Amount(string text)
    {
        if (!IsAlive(lblSoTienThayDoiTaiXiu))
            return;
        lblSoTienThayDoiTaiXiu!.Color = SKColors.White;
        lblSoTienThayDoiTaiXiu.Text = text;
        lblSoTienThayDoiTaiXiu.GameObject.SetActive(true);
    }

    /// <summary>
    /// Skips a widget that is null or already destroyed, so callers need no check of their own.
    /// </summary>
    private static void Show(Widget? widget, bool show)
    {
        if (IsAlive(widget))
            widget!.GameObject.SetActive(show);
    }
}
