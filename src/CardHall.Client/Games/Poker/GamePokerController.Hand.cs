/*
 * Turns the server's messages for one hold'em hand into what the table shows, from the countdown
 * through the deal and betting to each new street. EventStartGame clears the table and marks the
 * players, then ResponseBetting sends each answer to DealStep, ActionAnswer or FoldAnswer, and
 * EventStartNewRound opens the next street. The field nextId links the messages: each one ends the
 * turn it names before storing the new id. Two timed sequences, the deal and the street wait, keep
 * their handles in fields so that a later message can stop them.
 */
using CardHall.Client.Core.Net;
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker;

// One hand: the countdown, the start, the deal, every action and fold, and the change of street.
public sealed partial class GamePokerController
{
    public const string SmallCardTemplate = "Cardnho_prefab";
    public const float DealSeconds = 0.1f;
    public const float DealCardScale = 0.8f;
    public static readonly Vector3 DealFrom = new(0, 170, 0);

    public const string SmallBlindText = "Small Blind";
    public const string BigBlindText = "Big Blind";

    /// <summary>Countdown to the next hand (49): the clock, the "next hand" banner, the table cleared, an early win stopped.</summary>
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var seconds = K<int>(eventData.Parameters, 1);
        // A missing key 1 reads as 0, so the clock is left alone while the rest of the clearing
        // still runs.
        if (seconds >= 1)
        {
            TableClock?.GameObject.SetActive(true);
            if (TableClock is not null)
                TableClock.GameObject.LocalScale = Vector3.One;
            TableClock?.SetTime(seconds, false);
        }

        Chrome?.SetActiveThongBaoVanMoi(true);
        showwin = false;
        ResetAll();
        ActiveWin(false, false, "  ", false);
        ShowPart(btnShowBai, false);
        DungHieuUng(ref hieuungearlywin);
    }

    /// <summary>A hand starts (18): the players of key 1 play, a grown balance floats in green.</summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // Missing arrays become empty ones, so a message without players still resets the table
        // and marks nobody as playing.
        var ids = K<int[]>(p, 1) ?? [];
        var balances = K<long[]>(p, 2) ?? [];
        Rung();
        TableClock?.Stop();
        ShowPart(TableClock?.GameObject, false);
        Chrome?.SetActiveThongBaoVanMoi(false);
        cardbancu = NoBoard();
        Chips.ListPotLuu = [];
        ResetAll();
        for (var i = 0; i < ids.Length; i++)
        {
            if (Seat(ids[i]) is not { } seat)
                continue;
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            // A balance list shorter than the id list still lets the player in; he just keeps the
            // gold already shown.
            if (i >= balances.Length)
                continue;
            // The old Gold is needed here, so the comparison comes before SetGold. With 1000 shown
            // and 1500 sent, 500 floats up; an equal or lower balance is set without a float.
            if (balances[i] > seat.Gold)
            {
                seat.SetTextWinMoney(balances[i] - seat.Gold, ToolFormat.MauXanh);
                seat.ActiveWinMoney();
            }

            seat.SetGold(balances[i]);
        }

        ResetAuto();
        BaseStartGame(eventData);
        ActiveWin(false, false, "  ", false);
        showwin = false;
        startTime = (float)Time.Time;
    }

    /// <summary>The betting answer (48): the deal or one player's action; it always ends the last turn display and the street wait.</summary>
    public override void ResponseBetting(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.ReturnCode != 0)
        {
            // Refused: the turn and its buttons stay, so the player can act again.
            Tool.ShowLog("Betting refused with code " + response.ReturnCode);
            return;
        }

        var p = response.Parameters;
        // nextId still names the player whose turn is ending; the handlers below overwrite it, so
        // his timer has to stop first.
        Seat(nextId)?.EndTurn();
        // Without this stop, a street wait still pending would wake later and show the turn it was
        // started with over the newer one.
        DungHieuUng(ref _hieuungchuyenturn);
        // The fallback is -1 and not 0, because 0 is a fold and a missing key must not fold
        // anyone.
        var kind = p.TryGet<int>(1, out var k) ? k : -1;
        switch (kind)
        {
            case (int)BettingAction.Deal:
                DealStep(p);
                break;
            case >= 1 and <= 4:
                ActionAnswer(p, kind);
                break;
            case 0:
                FoldAnswer(p);
                break;
        }
    }

    /// <summary>The deal: the dealer button moves, the blinds go in, and the cards are dealt in two passes.</summary>
    protected override void DealStep(ParameterTable p)
    {
        ArgumentNullException.ThrowIfNull(p);
        var actions = K<int[]>(p, 16) ?? [];
        ClearBoardCards();
        foreach (var seat in PokerSeats)
        {
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                seat.ChangeColorAvatar(false);
        }

        var mine = K<int[]>(p, 2) ?? [];
        if (Mine is not null)
        {
            // The own hand is kept in two stages for the two passes: cards [a, b] give card1 = [a]
            // and card2 = [a, b], and DealtCard lays the matching array each time.
            card1 = mine.Length > 0 ? [mine[0]] : [];
            card2 = mine;
        }

        boardCards = [];
        mDealerId = IdOf(p, 3);
        mBigBlind = IdOf(p, 4);
        mSmallBlind = IdOf(p, 5);
        SetCall(K<long>(p, 8));
        // The place is capped at the layout's last row, so in a five-place layout a seat at place
        // 7 uses index 4 instead of running past the array.
        if (Seat(mDealerId) is { } dealer)
            MoveSprD(vecposDealer, _layout.dearlerpos[Math.Min(dealer.ViTriClient, _layout.Places - 1)]);
        // The blind amounts come from the table's Bet, not from the message: a Bet of 100 posts
        // 100 and 200.
        PostBlind(Seat(mSmallBlind), SmallBlindText, Bet);
        PostBlind(Seat(mBigBlind), BigBlindText, 2 * Bet);
        var turnTime = K<int>(p, 7);
        nextId = IdOf(p, 6);
        var ids = K<int[]>(p, 18) ?? [];
        // Started last, because the routine reads card1, card2 and nextId from fields while it
        // runs. EventShowResult stops it through this handle.
        ChayHieuUng(ref hieuungchiabai, RoutineDoDealCards(true, ids, actions, turnTime));
    }

    /// <summary>The timed deal: two passes over the ids, 0.2 s a card (0.1 s for an id without a seat); the turn shows at the end.</summary>
    public IEnumerator RoutineDoDealCards(bool effect, int[] ids, int[] actions, int turnTime)
    {
        // With effect false nothing is dealt and EndOfDeal is not reached, so no turn is shown
        // either.
        if (!effect)
            yield break;
        // Cards go round the table one at a time. Six seated ids take 2 × 6 × 0.2 s = 2.4 s.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < ids.Length; i++)
            {
                // A copy is made even for an id without a seat; it has nowhere to fly and stays
                // under ListCardChia until EndOfDeal clears it.
                var copy = Tool.Clone(Engine, SmallCardTemplate, ListCardChia, new Vector3(DealCardScale, DealCardScale, 1), DealFrom);
                if (Seat(ids[i]) is { } seat)
                {
                    SoundController.PlaySound(SoundController.instance?.ChiaBai);
                    if (copy is not null && GameObject.IsAlive(seat.labai))
                        ToolTranform.TweenPosSceneThenDestroy(copy, seat.labai!.Position, DealSeconds, 0);
                    // This wait equals the flight time, so the seat's card appears as the flying
                    // copy lands.
                    yield return Waits.Wait(DealSeconds);
                    DealtCard(seat, pass);
                }

                // Tested outside the seat check, so the turn still opens when the last id has no
                // seat.
                if (pass == 1 && i == ids.Length - 1)
                    EndOfDeal(actions, turnTime);
                yield return Waits.Wait(DealSeconds);
            }
        }

        // With no ids the inner loop never runs, and the first turn has to be opened here.
        if (ids.Length == 0)
            EndOfDeal(actions, turnTime);
    }

    /// <summary>
    /// Shows one landed card: the own seat gets its real cards, face-down backs staying hidden,
    /// while another seat gets its first back in pass 0 and its second in pass 1.
    /// </summary>
    private void DealtCard(PokerPlayer seat, int pass)
    {
        if (seat.IsOwn)
        {
            seat.ActiveBackCard1(false);
            seat.SetCards(pass == 0 ? card1 : card2, true);
        }
        else if (pass == 0)
        {
            seat.ActiveBackCard1(true);
        }
        else
        {
            seat.ActiveBackCard2(true);
        }
    }

    /// <summary>
    /// Removes the flying copies and opens the first turn. It takes the player from nextId at this
    /// moment, not from a value saved when the deal began.
    /// </summary>
    private void EndOfDeal(int[] actions, int turnTime)
    {
        Tool.DestroyAllChild(ListCardChia);
        ShowHideButton(nextId, actions);
        Chrome?.DealerNgoiIm();
        if (Seat(nextId) is { } next)
        {
            next.PlayTimer(turnTime, turnTime);
            next.SetNameWhite(next.TenHienThi);
        }
    }

    /// <summary>
    /// Draws a blind as a bet already made. The blind's text stands in the name label until
    /// SetNameWhite writes TenHienThi back; a blind id without a seat draws nothing.
    /// </summary>
    private void PostBlind(PokerPlayer? seat, string text, long amount)
    {
        if (seat is null)
            return;
        seat.SetNameYellow(text);
        seat.mBetRound = amount;
        seat.ActivePanelBet(true);
        seat.SetBetPanel(amount);
        Chips.SetListChipPlayer(seat.ViTriClient, amount);
        seat.SetExceptDisplayBalance(amount);
    }

    // A check, call, raise or all-in: the next turn first, then the actor's label, bet and chips.
    private void ActionAnswer(ParameterTable p, int kind)
    {
        var actions = K<int[]>(p, 16) ?? [];
        SetCall(K<long>(p, 8));
        nextId = IdOf(p, 6);
        // The turn passes before the actor is looked up, so play moves on even when key 10 names
        // nobody at the table.
        PassTurn(actions, K<int>(p, 7));
        if (Seat(IdOf(p, 10)) is not { } actor)
            return;
        actor.EndTurn();
        var streetBet = K<long>(p, 13);
        switch (kind)
        {
            case 1:
                SoundController.PlaySound(SoundController.instance?.ChonBai);
                actor.mBetRound = 0;
                actor.ActivePanelBet(false);
                break;
            default:
                SoundController.PlaySound(kind == 4 ? SoundController.instance?.allin : SoundController.instance?.cuoc);
                // The amount replaces the seat's bet for the street and is not added to it: 200
                // followed by an answer of 600 leaves 600.
                actor.mBetRound = streetBet;
                actor.ActivePanelBet(true);
                actor.SetBetPanel(streetBet);
                Chips.SetListChipPlayer(actor.ViTriClient, streetBet);
                break;
        }

        ShowActionLabel(actor, kind);
        // Read with TryGet, because a missing balance read as 0 would show the player as broke.
        if (p.TryGet<long>(11, out var gold))
            actor.SetBalance(gold);
    }

    /// <summary>
    /// Folds the player of key 14 and sends his chips to the pot, then passes the turn; the turn
    /// passes even if he has no seat.
    /// </summary>
    private void FoldAnswer(ParameterTable p)
    {
        var actions = K<int[]>(p, 16) ?? [];
        nextId = IdOf(p, 6);
        SetCall(K<long>(p, 8));
        SoundController.PlaySound(SoundController.instance?.BoLuot);
        if (Seat(IdOf(p, 14)) is { } folder)
        {
            folder.EndTurn();
            FoldSeat(folder, showFold: true);
            Chips.MoveSeatToPot(folder.ViTriClient);
        }

        PassTurn(actions, K<int>(p, 7));
    }

    /// <summary>
    /// Shows the turn of nextId with a full timer. When that id has no seat, nothing changes, the
    /// buttons included.
    /// </summary>
    private void PassTurn(int[] actions, int turnTime)
    {
        if (Seat(nextId) is not { } next)
            return;
        next.SetNameWhite(next.TenHienThi);
        ShowHideButton(nextId, actions);
        next.PlayTimer(turnTime, turnTime);
    }

    /// <summary>A street closes and the next opens (20): the bets gathered, the pots redrawn, the new board cards, then the turn.</summary>
    public override void EventStartNewRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        DisableButton();
        ResetAuto();
        var last = p.TryGet<int>(1, out var k) ? k : -1;
        var actions = K<int[]>(p, 16) ?? [];
        var pots = K<long[]>(p, 17) ?? [];
        nextId = IdOf(p, 6);
        var board = K<int[]>(p, 15) ?? [];
        SoundController.PlaySound(SoundController.instance?.DanhBai);
        tientheocuoc = 0;
        // If key 11 is missing, the actor's present Gold is passed on, so StreetActor redraws the
        // same balance.
        if (Seat(IdOf(p, 10)) is { } actor)
            StreetActor(actor, last, K<long>(p, 13), p.TryGet<long>(11, out var gold) ? gold : actor.Gold);

        foreach (var seat in PokerSeats)
        {
            // Comes before the playing check, so seats out of the hand lose their bet panel too.
            seat.ActivePanelBet(false);
            if (seat.trangThaiNguoiChoi != TrangThaiNguoiChoi.DangChoi)
                continue;
            seat.SetNameWhite(seat.TenHienThi);
            if (Chips.HasSeatList(seat.ViTriClient))
                Chips.CreateChipPotEffect(seat.ViTriClient);
        }

        Chips.CreatePot(pots);
        var turnTime = K<int>(p, 7);
        // The board is cleared and drawn again from key 15 rather than added to, so cards absent
        // from that list do not stay on the table.
        ClearBoardCards();
        RenderCards(board);
        // The turn's values are handed over as arguments, and the handle lets ResponseBetting
        // cancel the wait.
        ChayHieuUng(ref _hieuungchuyenturn, RoutineNewRound(timedelayhiennut, nextId, actions, turnTime));
    }

    /// <summary>The street wait: after the board cards, the next player's timer and the buttons; a betting answer cuts it short.</summary>
    public IEnumerator RoutineNewRound(float delay, int idNext, int[] actions, int turnTime)
    {
        yield return Waits.Wait(delay);
        if (Seat(idNext) is { } next)
        {
            next.SetNameWhite(next.TenHienThi);
            next.PlayTimer(turnTime, turnTime);
        }

        // Runs even when idNext has no seat, unlike PassTurn.
        ShowHideButton(idNext, actions);
        // Drops the finished handle, so StreetChanging reads false from here on.
        _hieuungchuyenturn = null;
    }

    // The action that closed the street, on its actor: a raise adds no chips, a check no bet change.
    private void StreetActor(PokerPlayer actor, int last, long streetBet, long gold)
    {
        // An unknown or missing action, passed as -1, matches no case below; only the turn,
        // balance and bet panel are updated.
        actor.EndTurn();
        switch (last)
        {
            case 0:
                SoundController.PlaySound(SoundController.instance?.BoLuot);
                Chips.MoveSeatToPot(actor.ViTriClient);
                FoldSeat(actor, showFold: true);
                actor.ChangeColorAvatar(true);
                break;
            case 1:
                SoundController.PlaySound(SoundController.instance?.xem);
                ShowActionLabel(actor, last);
                break;
            case 2:
            case 4:
                SoundController.PlaySound(last == 2 ? SoundController.instance?.cuoc : SoundController.instance?.allin);
                ShowActionLabel(actor, last);
                // Chips laid here are gathered at once by the seat loop in EventStartNewRound,
                // which sends each playing seat's chip list to the pot.
                Chips.SetListChipPlayer(actor.ViTriClient, streetBet);
                break;
            case 3:
                SoundController.PlaySound(SoundController.instance?.cuoc);
                ShowActionLabel(actor, last);
                break;
        }

        actor.SetBalance(gold);
        actor.ActivePanelBet(false);
    }

    /// <summary>
    /// Keeps the amount to call twice, shortened on the label and exact in tientheocuoc, which is
    /// set even when the label is missing.
    /// </summary>
    private void SetCall(long amount)
    {
        if (lblMoneyTheoCuoc is not null)
            lblMoneyTheoCuoc.Text = ToolFormat.Format_MoneyKMB(amount);
        tientheocuoc = amount;
    }
}
