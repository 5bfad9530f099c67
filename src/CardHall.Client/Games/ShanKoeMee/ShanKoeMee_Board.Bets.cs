/*
 * Sends the local player's bets and draws the accepted ones. Click handlers turn a fixed amount, a
 * fraction of the pot or the whole pot into an amount for SendBetToServer; nothing moves on the
 * table until EventStartBet reports the bet, while ResponseBetting handles two refusals. Presets
 * are computed from tienPot, the pot as the round began, whereas the all-in and the slider use
 * _tientrongpot, the amount last put on display. The pot methods at the end are shared by the
 * join, start and settlement code.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Games.ShanKoeMee;

// Bets against the pot: presets, the slider, the all-in, the answers and the pot display.
public sealed partial class ShanKoeMee_Board
{
    /// <summary>
    /// Reacts to return codes 1 and 2 only; any other code leaves the screen as it is. Code 1, the
    /// unsuitable amount, also closes the bet controls and offers btnCuocLai so that the player can
    /// reopen them.
    /// </summary>
    public override void ResponseBetting(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        switch (response.ReturnCode)
        {
            case 2:
                Toast("hetthoigiandattien");
                break;
            case 1:
                Toast("soxucuockhongphuhop");
                DisableButton();
                ShowPart(btnCuocLai, true);
                break;
        }
    }

    public override void EventStartBet(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.Get<int>(1);
        var bet = p.Get<long>(2);
        var gold = p.Get<long>(3);
        if (Seat(id) is { } seat)
        {
            seat.setBetRound(bet);
            seat.setBetPanel(bet);
            seat.ActiveBetPanel(true);
            // chipPos[0] is shared and rewritten for each bet: a stranger shown at client seat 0
            // gets ChipTargetOther, otherwise the default returns. It has to be set before
            // TaoChipPlayer reads the array below.
            chipPos[0] = seat.ViTriClient == 0 && id != InfoMain.Uid ? ChipTargetOther : chipPosDefault[0];
            TaoChipPlayer(seat.ViTriClient, bet, seat.GameObject.LocalPosition, chipPos[Math.Clamp(seat.ViTriClient, 0, chipPos.Length - 1)]);
            seat.SetDisplayGold(gold);
        }

        // Everyone's bet is drawn above, but only the player's own bet changes the controls.
        if (id != InfoMain.Uid)
            return;
        // DisableButton hides btnCuocLai and MucCuocGame too, so both must be shown after it, not
        // before.
        DisableButton();
        ShowPart(btnCuocLai, true);
        ShowPart(MucCuocGame, true);
    }

    public void ClickCuocMacDinh() => SendBetToServer(Bet);

    public void ClickCuoc1Phan4() => tinhTienCuocTheoTienPot(1, 4);

    public void ClickCuoc2Phan5() => tinhTienCuocTheoTienPot(2, 5);

    public void ClickCuoc1Phan2() => tinhTienCuocTheoTienPot(1, 2);

    public void ClickCuoc2Phan3() => tinhTienCuocTheoTienPot(2, 3);

    public void clickCuocAllIn() => SendBetToServer(_tientrongpot);

    public void clickBtnCuoc()
    {
        // A slider that is already open keeps its position; only a closed one is opened and set to
        // 0.01.
        if (BetSlider is { } slider && !slider.GameObject.ActiveSelf)
        {
            ShowPart(slider.GameObject, true);
            clicked = true;
            slider.Set(0.01f, notify: false);
        }

        ShowPart(goDatCuoc, false);
    }

    /// <summary>
    /// Reopens the slider and the bet panel together, and hides the button that led here.
    /// </summary>
    public void ClickCuocLai()
    {
        ShowPart(BetSlider?.GameObject, true);
        ShowPart(goDatCuoc, true);
        clicked = true;
        ShowPart(btnHuyCuoc, false);
        ShowPart(btnCuocLai, false);
    }

    public void ClickHuyCuoc()
    {
        DisableButton();
        ShowPart(btnCuocLai, true);
    }

    /// <summary>Bets n/m of the round's pot, rounded, when the own gold covers it.</summary>
    public void tinhTienCuocTheoTienPot(int n, int m)
    {
        var amount = ShanBetMath.Preset(tienPot, n, m);
        // Without a seat of one's own the pattern fails, so that case ends in the same refusal as
        // too little gold. With tienPot 1000, 1/4 needs 250 gold.
        if (MySeat is { } mine && mine.Gold >= amount)
        {
            SendBetToServer(amount);
            return;
        }

        Toast("soxucuockhongphuhop");
        DisableButton();
        ShowPart(btnCuocLai, true);
    }

    /// <summary>Lays the four preset buttons out for the round's pot.</summary>
    public void LayOutPresets()
    {
        // Indexes 0 to 3 are used below, so both arrays need at least four entries; single entries
        // may still be null.
        if (lblMucCuoc.Length <= 3 || btnMucCuoc.Length <= 3)
            return;
        // Amounts and visibility are parallel arrays of the four presets. A player without a seat
        // counts as having 0 gold.
        var amounts = ShanBetMath.Presets(tienPot);
        var shown = ShanBetMath.PresetShown(amounts, MySeat?.Gold ?? 0, Bet);
        for (var i = 0; i < 4; i++)
        {
            if (lblMucCuoc[i] is { } label)
                label.Text = ToolFormat.Format_MoneyKMB(amounts[i]);
            ShowPart(btnMucCuoc[i], shown[i]);
        }
    }

    /// <summary>Shows or hides the bet panel; hiding also parks the slider and closes it.</summary>
    public void ActiveButtonRaise(bool shown)
    {
        ShowPart(goDatCuoc, shown);
        if (shown)
            return;
        // The slider parks at 0 when the pot is 0 or larger than Bet, otherwise at Bet divided by
        // the pot: with both at 500 it parks at 1.
        if (BetSlider is { } slider)
            slider.Set(_tientrongpot == 0 || _tientrongpot > Bet ? 0 : Bet / Math.Max(_tientrongpot, 1), notify: false);
        ShowSlider(false);
    }

    /// <summary>Puts an amount on the pot display (and in <see cref="_tientrongpot"/>).</summary>
    public void tweenPotInList(long amount, bool animate)
    {
        // The field is set even when there is no Pot display, because the all-in and the slider
        // cap read it.
        _tientrongpot = amount;
        Pot?.TweenPotInList(amount, animate);
    }

    public void ResetPot() => Pot?.ResetPot();

    /// <summary>The rounds badge, and the pot when asked.</summary>
    public void SetPotBanker(int rounds, long amount, bool animate)
    {
        SoVanChotLai = rounds;
        ShowPart(NenPotChotVan, rounds > 0);
        // With 0 rounds the label keeps its old text behind the hidden badge; code that needs a
        // "0" there writes it itself.
        if (rounds > 0 && LabelPot is not null)
            LabelPot.Text = rounds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Without animate the amount is ignored and _tientrongpot stays unchanged, so such callers
        // must store the pot themselves.
        if (animate)
            tweenPotInList(amount, true);
    }

    /// <summary>
    /// The results replace the lists they were computed from, so a second call starts from the
    /// lists already narrowed.
    /// </summary>
    private void NarrowChips()
    {
        (listTienLong, listChiptring) = ShanBetMath.Narrow(Bet, listTienLong, listChiptring);
    }
}
