using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The countdown, the start of a hand, the bet controls with the slider, the bet messages and the resets.
public sealed partial class ThreeCardController
{
    /// <summary>Countdown to a new hand (49): the result and summary stopped, the clock, the banner, the table cleared.</summary>
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        DungHieuUng(ref hieuungtinhkq);
        DungHieuUng(ref hieuunghienbangtongket);
        SetTime(K<int>(eventData.Parameters, 1));
        Chrome?.SetActiveThongBaoVanMoi(true);
        showwin = false;
        ResetAll();
    }

    /// <summary>A hand starts (18): the banker, the opening bets, the betting countdown, the chicken pot and the controls.</summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        Rung();
        DungHieuUng(ref hieuungtinhkq);
        ShowPart(dongHoDemNguoc?.GameObject, false);
        ResetAll();
        IDChuong = IdOf(p, 2);
        foreach (var seat in AllSeats)
        {
            seat.ResetAll();
            if (IsBaCay)
                seat.ActiveChicken(false);
            seat.ActiveOwner(seat.Uid == IDChuong && IDChuong >= 0);
        }

        var ids = K<int[]>(p, 1) ?? [];
        var bets = K<long[]>(p, 4);
        var gold = K<long[]>(p, 5);
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] == IDChuong || Seat(ids[i]) is not { } seat || bets is null || i >= bets.Length)
                continue;
            seat.mBetRound = bets[i];
            seat.SetBetPanel(bets[i]);
            seat.ActivePanelBet(true);
            SetListChipPlayer(seat.ViTriClient, bets[i]);
            if (gold is not null && i < gold.Length)
                seat.SetGold(gold[i]);
        }

        var ui = GlobalUi.Current;
        SetContentCountDown(K<int>(p, 3), ui.Localize("moidatcuoc"));
        var listed = Array.IndexOf(ids, InfoMain.Uid) >= 0;
        if (IsBaCay)
        {
            aniGopGa?.Play(ClipGopGa);
            if (aniGopGa is not null)
                aniGopGa.GameObject.LocalPosition = ChickenPotAt;
            ShowPart(aniGopGa?.GameObject, true);
            Chrome?.SetActiveDealer(false);
            SetPositionAutoGopGa(true);
            ShowPart(togTuGopGa?.GameObject, listed);
            if (listed && togTuGopGa is { Value: true })
                ScheduleAutoChicken();
        }

        if (lblTienGa is not null)
            lblTienGa.Text = ui.Localize("ga") + " 0";
        var banker = InfoMain.Uid == IDChuong;
        if (!listed || banker)
        {
            ShowPart(btnGopGa, IsBaCay && banker && listed);
            ShowPart(goDatCuoc, false);
            SetPositionAutoGopGa(true);
            clicked = false;
        }
        else
        {
            ShowPart(btnGopGa, IsBaCay);
            ResetAllButton();
            ShowPart(btnCuocLai, true);
        }

        base.EventStartGame(eventData);
        showwin = false;
        startTime = (float)Time.Time;
    }

    /// <summary>A player's bet (48): his chips and panel; for the own bet the raise controls close and bet-more shows again.</summary>
    public override void EventStartBet(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = IdOf(p, 8);
        if (Seat(id) is { } seat)
        {
            var bet = K<long>(p, 10);
            seat.mBetRound = bet;
            seat.SetBetPanel(bet);
            seat.ActivePanelBet(true);
            SetListChipPlayer(seat.ViTriClient, bet);
            if (p.TryGet<long>(9, out var gold))
                seat.SetGold(gold);
        }

        if (id != InfoMain.Uid || id < 0)
            return;
        if (IsBaCay)
            ShowPart(btnGopGa, InfoMain.Uid != IDChuong && Mine is { goGopGa.ActiveSelf: false });
        ResetAllButton();
        ShowPart(btnCuocLai, true);
    }

    /// <summary>The answer to the own bet: 2 the time is over, 1 the amount is refused (the controls close).</summary>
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
                ResetAllButton();
                ShowPart(btnCuocLai, true);
                break;
        }
    }

    /// <summary>Bet-more: the raise panel and its slider open, the cancel button in its place.</summary>
    public void ClickCuocLai()
    {
        ShowPart(BetSlider?.GameObject, true);
        SetActiveRaise(true);
        SetPositionAutoGopGa(true);
        clicked = true;
        _shownAmount = -1;
        ShowPart(btnHuyCuoc, true);
        ShowPart(btnCuocLai, false);
    }

    /// <summary>The raise panel's bet button: opens the slider at its lowest when it is closed, then closes the panel.</summary>
    public void clickBtnCuoc()
    {
        if (BetSlider is not null && !BetSlider.GameObject.ActiveSelf)
        {
            BetSlider.GameObject.SetActive(true);
            clicked = true;
            _shownAmount = -1;
            BetSlider.Set(SliderOpenValue);
        }

        ShowPart(goDatCuoc, false);
        SetPositionAutoGopGa(true);
    }

    public void ClickHuyCuoc()
    {
        ResetAllButton();
        ShowPart(btnCuocLai, true);
    }

    /// <summary>Accept: the slider amount is sent and the slider hides (it stays live; the next accept sends again).</summary>
    public void clickAcceptSlider()
    {
        SendBetToServer(updateValue);
        ShowPart(BetSlider?.GameObject, false);
    }

    public void ClickAllIn() => clickAcceptSlider();

    public void ClickCuoc1Phan5() => QuickBet();

    public void ClickCuoc2Phan5() => QuickBet();

    public void ClickCuoc3Phan5() => QuickBet();

    public void ClickCuoc4Phan5() => QuickBet();

    /// <summary>Shows or hides the raise panel; hiding also hides the slider.</summary>
    public void SetActiveRaise(bool bEnable)
    {
        ShowPart(goDatCuoc, bEnable);
        if (!bEnable)
            ShowPart(BetSlider?.GameObject, false);
    }

    /// <summary>
    /// The bet request (48 {1: byte 1, 2: long}) with the slider amount. Without a table bet or a multiplier there
    /// is no amount to offer, so nothing is sent.
    /// </summary>
    public void SendBetToServer(long tiencuoc)
    {
        _ = tiencuoc;
        if (!ThreeCardSlider.Usable(Bet, HeSoTangCuoc))
            return;
        NetworkConnection.SendMsg((int)HanhDong.DatCuoc, new ParameterTable { [1] = (byte)1, [2] = updateValue });
    }

    public long GetBet() => Bet;

    public static long RoundingTo(long myNum, long roundTo) => ThreeCardSlider.RoundingTo(myNum, roundTo);

    /// <summary>The raise controls closed: panel, slider, bet-more and cancel hidden, the slider no longer live.</summary>
    public void ResetAllButton()
    {
        ShowPart(goDatCuoc, false);
        SetPositionAutoGopGa(true);
        clicked = false;
        ShowPart(BetSlider?.GameObject, false);
        ShowPart(btnCuocLai, false);
        ShowPart(btnHuyCuoc, false);
    }

    /// <summary>The summary rows and panel hidden.</summary>
    public void ResetTongKet()
    {
        foreach (var label in lbltienTK)
            ShowPart(label?.GameObject, false);
        foreach (var label in lblTD)
            ShowPart(label?.GameObject, false);
        ShowPart(goTongKet, false);
    }

    /// <summary>The table cleared for a new hand: chips, summary, chicken pot and its controls, every seat's hand.</summary>
    public void ResetAll()
    {
        ClearAllChip();
        ResetTongKet();
        ShowPart(aniGopGa?.GameObject, false);
        Chrome?.SetActiveDealer(false);
        Chrome?.DealerNgoiIm();
        CancelAutoChicken();
        ShowPart(togTuGopGa?.GameObject, false);
        ShowPart(goLatBai, false);
        ShowPart(btnGopGa, false);
        foreach (var seat in AllSeats)
        {
            seat.mBetRound = 0;
            seat.sumBet = 0;
            seat.ActivePanelBet(false);
            if (IsBaCay)
                seat.ActiveChicken(false);
            seat.ActiveBackCards(false);
            ShowPart(seat.lblDiem?.GameObject, false);
            seat.ClearCard();
            seat.ResetAll();
        }
    }

    /// <summary>Starts the 5 s before the table clears itself (or stops it).</summary>
    public void ShowWin(bool value)
    {
        if (value)
            BatDauHienKetQua();
        else
            showwin = false;
    }

    // The slider every frame while it is live for a playing local player: steps, amount, label, accept, corrections.
    private void TrackSlider()
    {
        if (!clicked || !MePlaying || BetSlider is null || Mine is not { } me)
            return;
        if (!ThreeCardSlider.Usable(Bet, HeSoTangCuoc))
        {
            // Nothing can be priced: the slider and the accept stay hidden.
            ShowPart(BetSlider.GameObject, false);
            ShowPart(btnOkCuoc, false);
            return;
        }

        var reading = ThreeCardSlider.Read(BetSlider.Value, me.Gold + me.mBetRound, Bet, HeSoTangCuoc);
        if (reading.Steps != _shownSteps)
        {
            _shownSteps = reading.Steps;
            BetSlider.Steps = (int)Math.Min(reading.Steps, int.MaxValue);
        }

        updateValue = reading.Amount;
        if (reading.Amount != _shownAmount && lblBetValue is not null)
        {
            _shownAmount = reading.Amount;
            ToolFormat.ShowMoneyKMB(lblBetValue, reading.Amount);
        }

        ShowPart(btnOkCuoc, true);
        if (reading.Corrected != BetSlider.Value)
            BetSlider.Set(reading.Corrected, notify: false);
    }

    private void QuickBet()
    {
        if (Mine is not null)
            SendBetToServer(updateValue);
    }

    /// <summary>The countdown clock at full size for <paramref name="time"/> seconds, when above 0.</summary>
    public void SetTime(int time)
    {
        if (time <= 0 || dongHoDemNguoc is null)
            return;
        dongHoDemNguoc.GameObject.LocalScale = Vector3.One;
        dongHoDemNguoc.SetTime(time, false);
    }

    /// <summary>The countdown with its caption ("moidatcuoc" while betting, "demnguoclatbai" while revealing); the chicken pot back in place.</summary>
    public void SetContentCountDown(int time, string text)
    {
        if (IsBaCay)
        {
            if (aniGopGa is not null)
                aniGopGa.GameObject.LocalPosition = ChickenPotAt;
            Chrome?.SetActiveDealer(false);
        }

        if (time <= 0)
            return;
        dongHoDemNguoc?.SetTime(time, false);
        if (lblThongBao is not null)
        {
            lblThongBao.Text = text ?? string.Empty;
            lblThongBao.GameObject.SetActive(true);
        }
    }

    /// <summary>Every control of the own player closed (standing up, a result).</summary>
    public void DisableButton()
    {
        SetActiveRaise(false);
        SetPositionAutoGopGa(true);
        ShowPart(btnCuocLai, false);
        ShowPart(btnHuyCuoc, false);
        ShowPart(btnLatBai, false);
        ShowPart(btnNanBai, false);
        clicked = false;
    }
}
