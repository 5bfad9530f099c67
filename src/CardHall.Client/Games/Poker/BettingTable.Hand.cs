/*
 * Plays one hand at a betting table out of the server's messages: a countdown clears the table,
 * the start takes the antes, betting answers pass the turn from seat to seat, and a street change
 * gathers the bets. A hand then closes through EventEnd, with EventShowResult paying a winner, or
 * through EventEarlyWin and its delayed routine. The handlers share nextId, the seat on turn, and
 * tientheocuoc, the amount to call, while Chips holds the stacks and pots. Balances, bets and pots
 * come from the messages rather than from sums kept here. Games vary the flow through Rules and
 * the virtual steps.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

// The messages of a hand, from the countdown to the result or the early win. Every key is read before anything
// changes, so a message with a missing or odd key changes nothing.
public abstract partial class BettingTable
{
    /// <summary>Countdown to the next hand (49).</summary>
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var seconds = eventData.Parameters.GetInt(1);
        // A count of zero or less leaves the clock alone, but the table is still cleared for the
        // next hand.
        if (seconds > 0)
            TableClock?.SetTime(seconds, false);
        Chrome?.SetActiveThongBaoVanMoi(true);
        showwin = false;
        ResetAll();
        // EventEarlyWin stores its payout routine in this field, so a new countdown ends it before
        // it can act on the cleared table.
        DungHieuUng(ref hieuungearlywin);
        OnCountdown();
    }

    /// <summary>The game's step at a countdown.</summary>
    protected virtual void OnCountdown()
    {
    }

    /// <summary>A hand starts (18): the antes go in and the players play.</summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var ids = p.Get<int[]>(1);
        var balances = p.Get<long[]>(2);
        var ante = p.GetLong(3);

        Rung();
        TableClock?.Stop();
        Chrome?.SetActiveThongBaoVanMoi(false);
        Chips.ListPotLuu = [];
        ResetAll();
        ResetAuto();
        // ids and balances are parallel lists; the loop stops at the end of the shorter one, and
        // an id with no seat is passed over.
        for (var i = 0; i < ids.Length && i < balances.Length; i++)
        {
            if (SeatOf(ids[i]) is not { } seat)
                continue;
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            // Compared before SetGold overwrites the old figure. A seat showing 900 whose message
            // says 1000 displays a win of 100; an equal or lower balance displays nothing.
            if (seat.Gold < balances[i])
            {
                seat.SetTextWinMoney(balances[i] - seat.Gold, ToolFormat.MauXanh);
                seat.ActiveWinMoney();
            }

            seat.SetGold(balances[i]);
            seat.mBetRound = ante;
            seat.ThietLapBetPanel(ante);
            seat.ActiveBetPanel(true);
            Chips.SetListChipPlayer(seat.ViTriClient, ante);
            // The message gives balances from before the ante, so it is taken off here: 1000 with
            // an ante of 50 leaves 950 on the seat and 50 on its bet panel.
            seat.SetGold(balances[i] - ante);
        }

        base.EventStartGame(eventData);
        showwin = false;
        startTime = (float)Time.Time;
    }

    /// <summary>The betting answer (48): the deal, a player's check, call, raise or all-in, or a fold.</summary>
    public override void ResponseBetting(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var kind = p.GetInt(1);
        switch (kind)
        {
            case (int)BettingAction.Deal:
                SeatOf(nextId)?.EndTurn();
                DealStep(p);
                break;
            case >= 1 and <= 4:
                Answer(p, kind);
                break;
            case 0:
                Folded(p);
                break;
            // An unknown kind only ends the current turn; nextId, the amount to call and the
            // buttons stay as they were.
            default:
                SeatOf(nextId)?.EndTurn();
                break;
        }
    }

    /// <summary>
    /// Handles kinds 1 to 4. Two seats are involved: the next one gets the name, buttons and timer,
    /// then the actor gets the sound, label, bet and balance.
    /// </summary>
    private void Answer(ParameterTable p, int kind)
    {
        var actions = p.Get<int[]>(12);
        var call = p.GetLong(5);
        var next = p.GetInt(3);
        var balance = p.GetLong(8);
        var streetBet = p.GetLong(10);
        var actor = p.GetInt(7);
        var turn = OptionalInt(p, 4);

        // Must run before nextId is overwritten, because that field is the record of whose timer
        // is running.
        SeatOf(nextId)?.EndTurn();
        SetCallLabel(call);
        // The amount to call stays as the answer gives it, a call answer too: the slider's floor needs it.
        tientheocuoc = call;
        nextId = next;
        if (SeatOf(nextId) is { } nextSeat)
        {
            nextSeat.SetTextName(nextSeat.TenHienThi);
            ShowHideButton(nextId, actions);
            // PlayTimer takes the full time and the time left, as Rebuild passes them. A fresh
            // turn has both equal, say 15 and 15, where a rejoined table might pass 15 and 6.
            nextSeat.PlayTimer(turn, turn);
        }

        // The turn has already moved on by now, so an actor without a seat costs only his own
        // display.
        if (SeatOf(actor) is not { } seat)
            return;
        seat.EndTurn();
        switch (kind)
        {
            case 2:
            case 3:
                Play(static s => s.cuoc);
                break;
            case 4:
                Play(static s => s.allin);
                break;
            default:
                Play(static s => s.ChonBai);
                break;
        }

        ShowActionLabel(seat, kind);
        // Kinds 2 to 4 put money in. streetBet replaces the earlier bet and is not added to it: a
        // seat at 100 that receives 300 shows 300.
        if (kind >= 2)
        {
            seat.mBetRound = streetBet;
            seat.ThietLapBetPanel(streetBet);
            seat.ActiveBetPanel(true);
            Chips.SetListChipPlayer(seat.ViTriClient, streetBet);
        }
        else if (Rules.CheckHidesBetPanel && seat.mBetRound <= 0)
        {
            seat.mBetRound = 0;
            seat.ActiveBetPanel(false);
        }

        seat.SetGold(balance);
    }

    private void Folded(ParameterTable p)
    {
        // Unlike in Answer, the action list may be missing here; the fold is then applied with no
        // actions on offer.
        var actions = p.TryGet<int[]>(12, out var listed) ? listed : [];
        var next = p.GetInt(3);
        var folder = p.GetInt(11);
        var call = p.GetLong(5);
        var turn = OptionalInt(p, 4);

        SeatOf(nextId)?.EndTurn();
        nextId = next;
        SetCallLabel(call);
        tientheocuoc = call;
        Play(static s => s.BoLuot);
        if (SeatOf(folder) is { } seat)
        {
            seat.EndTurn();
            FoldSeat(seat, showFold: true);
            Chips.MoveSeatToPot(seat.ViTriClient);
        }

        if (SeatOf(nextId) is { } nextSeat)
        {
            nextSeat.SetTextName(nextSeat.TenHienThi);
            nextSeat.PlayTimer(turn, turn);
        }

        // Comes after FoldSeat, which switches every button off when the own player folds and
        // would otherwise undo what is shown here.
        ShowHideButton(nextId, actions);
    }

    /// <summary>A street ends (20): the last actor's step, the bets gathered, the pots redrawn and the next turn.</summary>
    public override void EventStartNewRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var last = p.GetInt(1);
        var actions = p.Get<int[]>(12);
        var pots = p.Get<long[]>(13);
        var next = p.GetInt(3);
        var actor = p.GetInt(7);
        var streetBet = p.GetLong(10);
        var balance = p.GetLong(8);
        var inHand = p.Get<int[]>(14);
        var turn = OptionalInt(p, 4);

        Play(static s => s.DanhBai);
        nextId = next;
        // A new street starts with nothing to call.
        tientheocuoc = 0;
        // Runs before the bets are gathered: it may lay the last bet's chips on the seat, which
        // the loop then collects, or fold the seat, which takes it out of the playing state the
        // loop tests for.
        LastActorStep(actor, last, streetBet, balance);
        foreach (var seat in AllSeats)
        {
            // Under this rule a seat missing from the message's list keeps its panel and chips;
            // without it the list does not limit the gathering.
            if (Rules.StreetGathersListed && Array.IndexOf(inHand, seat.Uid) < 0)
                continue;
            seat.ActiveBetPanel(false);
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && Chips.HasSeatList(seat.ViTriClient))
                Chips.CreateChipPotEffect(seat.ViTriClient);
        }

        // The amounts are the server's, so the pots do not depend on which chips were moved above.
        Chips.CreatePot(pots);
        if (SeatOf(nextId) is { } nextSeat)
        {
            nextSeat.SetTextName(nextSeat.TenHienThi);
            nextSeat.PlayTimer(turn, turn);
        }

        // Both branches make the same two calls and differ only in order, which is a rule of the
        // game; a change to one branch belongs in the other too.
        if (Rules.ButtonsBeforeResetAuto)
        {
            ShowHideButton(nextId, actions);
            ResetAuto();
        }
        else
        {
            ResetAuto();
            ShowHideButton(nextId, actions);
        }

        StreetStep(inHand, p);
    }

    /// <summary>The game's step after a change of street (Xi To deals a card).</summary>
    protected virtual void StreetStep(int[] inHand, ParameterTable p)
    {
    }

    /// <summary>The hand ends (46): the last actor's step, the hands shown, the bets gathered and the pots redrawn.</summary>
    public override void EventEnd(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var last = p.GetInt(7);
        var actor = p.GetInt(6);
        var streetBet = p.GetLong(9);
        var balance = p.GetLong(8);
        var pots = p.Get<long[]>(10);
        var ids = p.Get<int[]>(1);
        // Text that does not parse becomes an empty list, so the hand still ends, with no cards
        // passed to ShowHandsStep.
        var hands = ClassBaiNguoiChoi.TryParse(p.GetString(2), out var parsed) ? parsed.LaBaiNguoiChoi ?? [] : [];
        var kinds = p.TryGet<int[]>(5, out var k) ? k : null;

        Chips.ListPotLuu = [];
        Status = TrangThaiBanChoi.ChuaChoi;
        DisableButton();
        ActiveAuto(false);
        HideGamePanels();
        LastActorStep(actor, last, streetBet, balance);
        ShowHandsStep(ids, hands, kinds);
        // This pass covers the players the message lists; the next one covers every occupied seat,
        // listed or not.
        foreach (var id in ids)
        {
            if (SeatOf(id) is not { } seat)
                continue;
            seat.SetTextName(seat.TenHienThi);
            seat.ActiveBetPanel(false);
            EndSeatStep(seat);
        }

        foreach (var seat in AllSeats)
        {
            if (seat.Uid == BasePlayer.GheTrong)
                continue;
            // Tested before the state turns to waiting below, since only a seat still playing has
            // its chips gathered.
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && Chips.HasSeatList(seat.ViTriClient))
            {
                Chips.CreateChipPotEffect(seat.ViTriClient);
                Play(static s => s.cuoc);
            }

            seat.ActiveBetPanel(false);
            // Writing the field changes the state without going through SetStatusPlayer, so the
            // seat's display is left for the result.
            if (Rules.EndKeepsDisplay)
                seat.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
            else
                seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        }

        Chips.CreatePot(pots);
        InfoMain.trangThaiNguoiChoi = ListPlayerIds.Contains(InfoMain.Uid) ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;
    }

    /// <summary>The game's per-seat step at the end of a hand (the turn ended, the bet forgotten).</summary>
    protected virtual void EndSeatStep(BettingSeat seat)
    {
        seat.EndTurn();
        seat.DisableBet();
    }

    /// <summary>One winner's result (29): his balance and win, then his share of each pot he takes.</summary>
    public override void EventShowResult(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var winner = p.GetInt(1);
        var won = p.GetLong(2);
        var balance = p.GetLong(3);
        var kind = p.GetInt(5);
        var pots = p.Get<int[]>(6);
        var sharers = p.Get<int[]>(7);

        DungHieuUng(ref hieuungchiabai);
        ActiveAuto(false);
        HideGamePanels();
        HighlightStep(winner, kind);
        var seat = SeatOf(winner);
        if (seat is not null)
        {
            seat.SetGold(balance);
            seat.SetTextWinMoney(won, ToolFormat.MauVang);
            seat.ActiveWinMoney();
        }

        // pots[i] and sharers[i] describe the same pot, so entries beyond the shorter list are
        // ignored.
        var n = Math.Min(pots.Length, sharers.Length);
        for (var i = 0; i < n; i++)
        {
            // With a single sharer this winner empties the pot and its label goes; a pot split
            // between two keeps its label here. This happens even if the winner has no seat.
            if (sharers[i] == 1)
                Chips.DestroyLabel(pots[i]);
        }

        var place = seat?.ViTriClient ?? -1;
        for (var i = 0; i < n; i++)
        {
            if (seat is null)
                continue;
            Play(static s => s.cuoc);
            // CalculatorPot has to stay on the left of the &&: it must run for each pot, while the
            // rule decides only about the extra sound.
            if (Chips.CalculatorPot(place, pots[i], sharers[i]) && Rules.SoundPerPot)
                Play(static s => s.TinhTien);
        }

        ShowWin(true);
    }

    /// <summary>The hand ends early (47): one player is left; 2 s later everything is paid to him.</summary>
    public override void EventEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var winner = p.GetInt(6);
        var lastActor = p.GetInt(5);
        var won = p.GetLong(7);
        var balance = p.GetLong(8);

        DungHieuUng(ref hieuungchiabai);
        Chrome?.DealerNgoiIm();
        DisableButton();
        ActiveAuto(false);
        HideGamePanels();
        // When the last actor is not the winner, his fold is what ended the hand, so his chips are
        // gathered and he is folded first. If the winner acted last, there is no fold to show.
        if (lastActor != winner && SeatOf(lastActor) is { } last)
        {
            if (Chips.HasSeatList(last.ViTriClient))
                Chips.CreateChipPotEffect(last.ViTriClient);
            Play(static s => s.cuoc);
            Play(static s => s.BoLuot);
            last.EndTurn();
            FoldSeat(last, showFold: true);
        }

        if (SeatOf(winner) is { } win)
        {
            EarlyWinnerStep(win);
            if (Chips.HasSeatList(win.ViTriClient))
                Chips.CreateChipPotEffect(win.ViTriClient);
            Play(static s => s.cuoc);
            win.ActiveBetPanel(false);
        }

        // The whole win is drawn as one pot, for the routine started below to pay out.
        Chips.CreatePot([won]);
        foreach (var seat in DSNguoiChoi)
        {
            if (!Platform.Core.Component.IsAlive(seat))
                continue;
            if (seat.Uid != winner && seat is BettingSeat other)
                other.ActiveBetPanel(false);
            // Sets the field directly on each live seat, the winner's included, so the state
            // changes without SetStatusPlayer.
            seat.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
            if (seat is BettingSeat betting)
                EarlyWinSeatStep(betting, winner);
        }

        ChayHieuUng(ref hieuungearlywin, RoutineEarlyWin(winner, won, balance));
    }

    /// <summary>The game's step on the winner's seat before his bets are gathered.</summary>
    protected virtual void EarlyWinnerStep(BettingSeat winner)
    {
    }

    /// <summary>The game's step on every seat at an early win.</summary>
    protected virtual void EarlyWinSeatStep(BettingSeat seat, int winner)
    {
    }

    /// <summary>The payout of the early-win routine: every pot, then every place's stack, to the winner.</summary>
    protected void PayEverythingTo(BettingSeat winner)
    {
        ArgumentNullException.ThrowIfNull(winner);
        // The index serves both as a pot number and as a seat place, and -1 marks the side that is
        // not meant. Pots or stacks without chips are skipped.
        for (var i = 0; i < MaxPlayer; i++)
        {
            if (Chips.HasPotList(i))
                Chips.MoveMoneyEndGame(winner.ViTriClient, i, -1);
            if (Chips.HasSeatList(i))
                Chips.MoveMoneyEndGame(winner.ViTriClient, -1, i);
        }

        Chips.MoveMoneyEndGame(winner.ViTriClient, -1, -1);
    }

    /// <summary>The own state after a hand: waiting when the table lists him, else watching.</summary>
    protected void SettleOwnState() =>
        InfoMain.trangThaiNguoiChoi = ListPlayerIds.Contains(InfoMain.Uid) ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;

    // The last action of a street or hand on its actor's seat.
    private void LastActorStep(int actor, int last, long streetBet, long balance)
    {
        if (SeatOf(actor) is not { } seat)
            return;
        seat.EndTurn();
        switch (last)
        {
            case 0:
                Chips.MoveSeatToPot(seat.ViTriClient);
                Play(static s => s.BoLuot);
                FoldSeat(seat, showFold: true);
                seat.ChangeColorAvatar(true);
                break;
            case 1:
                Play(static s => s.xem);
                ShowActionLabel(seat, last);
                break;
            case 2:
            case 4:
                Play(last == 2 ? static s => s.cuoc : static s => s.allin);
                ShowActionLabel(seat, last);
                Chips.SetListChipPlayer(seat.ViTriClient, streetBet);
                break;
            case 3:
                Play(static s => s.cuoc);
                ShowActionLabel(seat, last);
                break;
        }

        // Only games with a fold label write this text: a fold takes that label, another action
        // takes its own, and an action without one clears the text.
        if (Rules.FoldLabel is { } foldLabel)
            seat.StringHanhDong(last == 0 ? LabelText(foldLabel) : Rules.LabelOf(last) is { } key ? LabelText(key) : string.Empty);
        seat.SetGold(balance);
        seat.ActiveBetPanel(false);
    }

    /// <summary>A player who folds: the name back, the fold display, no bet panel; the own cards grey, another's hidden; waiting.</summary>
    protected void FoldSeat(BettingSeat seat, bool showFold)
    {
        ArgumentNullException.ThrowIfNull(seat);
        seat.SetTextName(seat.TenHienThi);
        if (showFold)
            seat.ShowFold();
        else
            seat.ShowFoldMark();
        seat.ActiveBetPanel(false);
        // The own player keeps his cards in view, greyed, and loses his buttons; another player's
        // cards are removed.
        if (seat.Uid == InfoMain.Uid)
        {
            seat.GreyCards();
            ActiveAllButton(false);
        }
        else
        {
            seat.ClearCards();
        }

        // The waiting state keeps later gathering loops, which look for playing seats, from
        // collecting from this seat again.
        seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
    }

    /// <summary>
    /// A missing key reads as 0 instead of failing, so a message without a turn time is still
    /// applied, with a timer of 0.
    /// </summary>
    protected static int OptionalInt(ParameterTable p, byte key) => p.TryGet<int>(key, out var v) ? v : 0;

    protected static SKColor Yellow => ToolFormat.MauVang;
}
