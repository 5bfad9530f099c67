using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

// The betting buttons, the raise slider and the auto toggles; what the own player's turn shows.
public abstract partial class BettingTable
{
    /// <summary>Quick-bet buttons stake k fifths of the slider.</summary>
    public const int QuickBetParts = 5;

    public void clickFold() => Send(BettingAction.Fold);

    public void clickCheck() => Send(BettingAction.Check);

    public void clickCall()
    {
        clicked = false;
        Send(BettingAction.Call);
    }

    /// <summary>The raise button: opens the slider at 0.01 when it is closed; the raise button hides.</summary>
    public void clickBtnCuoc()
    {
        if (goSlider is not null && !goSlider.ActiveSelf)
        {
            goSlider.SetActive(true);
            clicked = true;
            _shownAmount = -1;
            BetSlider?.Set(SliderOpenValue);
        }

        ShowPart(btnRaise, false);
    }

    public void clickCancelSlider()
    {
        clicked = false;
        ShowPart(goSlider, false);
        if (Rules.CancelShowsRaise)
            ShowPart(btnRaise, true);
    }

    /// <summary>The confirm: sends the slider's amount and hides the slider; the slider stays tracked until the next turn display.</summary>
    public void clickAcceptSlider()
    {
        // A raise of nothing is never sent: the amount rounds to 0 at the lowest stops of a bet below 25.
        var gold = Mine?.Gold ?? long.MinValue;
        if ((!Rules.ConfirmNeedsValue || (BetSlider?.Value ?? 0) != 0) && (updateValue >= 1 || updateValue == gold))
        {
            clickCuoc();
            Play(static s => s.cuoc);
        }

        ShowPart(goSlider, false);
    }

    /// <summary>Sends <see cref="updateValue"/>: all-in when it is the whole gold, else a raise of it.</summary>
    public void clickCuoc()
    {
        var gold = Mine?.Gold ?? long.MinValue;
        BettingRequest.Send(BettingRequest.Raise(updateValue, gold));
    }

    public void clickAllIn()
    {
        clicked = false;
        ShowPart(goSlider, false);
        Send(BettingAction.AllIn);
    }

    /// <summary>Quick bet <paramref name="k"/> (1 to 4): the slider rule at k fifths, floor and rounding included, sent as the confirm sends.</summary>
    public void ClickQuickBet(int k)
    {
        if (Mine is not { } me || k is < 1 or >= QuickBetParts)
            return;
        var first = BetSliderRule.Read((float)k / QuickBetParts, me.Gold, Bet, tientheocuoc, Rules.SliderLowest);
        var reading = BetSliderRule.Read(first.Corrected, me.Gold, Bet, tientheocuoc, Rules.SliderLowest);
        updateValue = reading.UpdateValue;
        clickCuoc();
        Play(static s => s.cuoc);
        ShowPart(goSlider, false);
    }

    public void ActiveFold(bool show) => ShowPart(btnFold, show);

    public void ActiveCheck(bool show) => ShowPart(btnCheck, show);

    public void ActiveCall(bool show) => ShowPart(btnCall, show);

    public void ActiveAllIn(bool show) => ShowPart(btnAllIn, show);

    /// <summary>The raise button; hiding it also hides the slider.</summary>
    public void ActiveRaise(bool show)
    {
        ShowPart(btnRaise, show);
        if (!show)
            ShowPart(goSlider, false);
    }

    /// <summary>Call, fold, check and raise together.</summary>
    public void ActiveAllButton(bool show)
    {
        ActiveCall(show);
        ActiveFold(show);
        ActiveCheck(show);
        ActiveRaise(show);
    }

    /// <summary>Shows or hides the toggles; hiding turns them off.</summary>
    public void ActiveAuto(bool show)
    {
        ShowPart(goAuto, show);
        if (!show)
            ResetAuto();
    }

    public void ResetAuto()
    {
        togAutoBo?.Set(false);
        togAutoXem?.Set(false);
        togAutoTheo?.Set(false);
    }

    /// <summary>Hides the betting buttons (and all-in where the game says) and stops tracking the slider.</summary>
    public virtual void DisableButton()
    {
        ActiveCall(false);
        ActiveRaise(false);
        ActiveCheck(false);
        ActiveFold(false);
        if (Rules.DisableHidesAllIn)
            ActiveAllIn(false);
        clicked = false;
    }

    /// <summary>
    /// The own turn: fold, then the listed actions' buttons (all-in only through the slider); a toggle that is on
    /// sends its action at once. The toggles exclude each other, and at most one automatic action goes per turn.
    /// </summary>
    public void EnableButton(int[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var sent = false;
        ActiveFold(true);
        if (IsOn(togAutoBo))
            sent = SendOnce(BettingAction.Fold, sent);
        foreach (var action in actions)
        {
            switch ((BettingAction)action)
            {
                case BettingAction.Check:
                    if (IsOn(togAutoXem))
                        sent = SendOnce(BettingAction.Check, sent);
                    ActiveCheck(true);
                    break;
                case BettingAction.Raise:
                    ActiveRaise(true);
                    break;
                case BettingAction.Call:
                    ActiveCall(true);
                    if (IsOn(togAutoTheo))
                        sent = SendOnce(BettingAction.Call, sent);
                    break;
            }
        }

        ActiveAuto(false);
    }

    /// <summary>
    /// Whose turn it is now: nothing changes unless that player is seated and playing; then the own player gets
    /// his buttons, or, while another acts, the toggles with the values chosen while waiting.
    /// </summary>
    public void ShowHideButton(int next, int[] actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        Vibrate(next);
        if (SeatOf(next) is not { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi })
            return;
        DisableButton();
        if (next == InfoMain.Uid)
            EnableButton(actions);
        else if (Mine is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi })
            ActiveAuto(true);
    }

    /// <summary>Vibrates on the own turn.</summary>
    public static void Vibrate(int id)
    {
        if (id == InfoMain.Uid)
            Rung();
    }

    /// <summary>Every part of the action bar hidden, the toggles off.</summary>
    protected void HideBar()
    {
        ActiveAllButton(false);
        ActiveAllIn(false);
        ActiveAuto(false);
        ShowPart(goSlider, false);
        ShowPart(btnOkCuoc, false);
    }

    // Each frame while the own player plays with the slider open: the amount, all-in and the floor.
    private void TrackSlider()
    {
        if (!clicked || InfoMain.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi || BetSlider is null || Mine is not { } me)
            return;
        var value = BetSlider.Value;
        var reading = BetSliderRule.Read(value, me.Gold, Bet, tientheocuoc, Rules.SliderLowest);
        var steps = (int)Math.Min(reading.Steps, int.MaxValue);
        if (BetSlider.Steps != steps)
            BetSlider.Steps = steps;
        updateValue = reading.UpdateValue;
        if (reading.Amount != _shownAmount && lblBetValue is not null)
        {
            _shownAmount = reading.Amount;
            ToolFormat.ShowMoneyKMB(lblBetValue, reading.Amount);
        }

        ActiveAllIn(reading.AllIn(me.Gold));
        ShowPart(btnOkCuoc, true);
        if (reading.Corrected != BetSlider.Value)
            BetSlider.Set(reading.Corrected);
    }

    private static bool IsOn(Toggle? toggle) => toggle is { Value: true } && Component.IsAlive(toggle);

    private static bool SendOnce(BettingAction action, bool sent)
    {
        if (!sent)
            Send(action);
        return true;
    }

    private static void Send(BettingAction action) => BettingRequest.Send(BettingRequest.Build(action));
}
