/*
 * Drives a round's beginning and its possible endings: the banker's check, the normal settlement
 * and the early win. Event handlers read the data and change state at once, then leave the timed
 * display to a sequence that yields between steps. The settlement and the early win run under the
 * handles hieuungtinhkq and _hieuungearlywin, and a new countdown or round stops the settlement
 * before it resets the seats. The sequences look seats up by id and test the banker's seat again
 * after waits, because players can leave meanwhile. IDChuong, tienPot and _tientrongpot carry the
 * bank from one step to the next.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee;

namespace CardHall.Client.Games.ShanKoeMee;

// A round's start and end: the countdown, the start with the bank, the check review, the settlement and the early win.
public sealed partial class ShanKoeMee_Board
{
    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var seconds = eventData.Parameters.Get<int>(1);
        // The settlement has to stop before ResetAllPlayer, or its remaining steps would draw
        // results onto the cleared seats.
        DungHieuUng(ref hieuungtinhkq);
        SetTimeCountDown(seconds, "demnguocvaovanmoi");
        showwin = false;
        ResetAllPlayer();
    }

    /// <summary>
    /// Resets the table for a new round, stores banker and pot, and opens the betting controls for
    /// everyone listed but the banker. The base handler runs between closing the controls for
    /// non-bettors and setting them up for bettors.
    /// </summary>
    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var ids = p.Get<int[]>((byte)K.BDGame.DSIdNguoiChoi);
        var banker = p.Get<int>((byte)K.BDGame.IdBanker);
        var seconds = p.Get<int>((byte)K.BDGame.TurnTime);
        var gold = p.Get<long[]>((byte)K.BDGame.TienGold);
        var pot = p.Get<long>((byte)K.BDGame.TongTienPot);
        var rounds = p.Get<int>((byte)K.BDGame.SoVanBankerChotLai);
        Rung();
        // A settlement still running would go on changing gold and pot after the new values are in
        // place.
        DungHieuUng(ref hieuungtinhkq);
        dongHoDemNguoc?.Stop();
        ResetAllPlayer();
        ResetCheckDraw();
        ResetAuto();
        SetTimeCountDown(seconds, "moidatcuoc");
        IDChuong = banker;
        foreach (var seat in ShanSeats())
            seat.ResetAll();
        // ids and gold are parallel; the shorter one sets the limit, and ids without a seat are
        // skipped.
        for (var i = 0; i < ids.Length && i < gold.Length; i++)
            Seat(ids[i])?.SetDisplayGold(gold[i]);
        // Passing false updates only the rounds badge. The pot is stored and animated once, by
        // tweenPotInList below.
        SetPotBanker(rounds, pot, false);
        Seat(banker)?.ActiveBetPanel(false);
        // Fixes the base for this round's presets; it must be set before LayOutPresets runs
        // further down. Later pot changes go to _tientrongpot.
        tienPot = pot;
        tweenPotInList(pot, true);
        // A spectator is not in ids and the banker cannot bet against his own pot, so both are
        // left without controls.
        var bets = Array.IndexOf(ids, InfoMain.Uid) >= 0 && InfoMain.Uid != banker;
        if (!bets)
        {
            ShowPart(goDatCuoc, false);
            ShowPart(MucCuocGame, false);
            clicked = false;
        }

        base.EventStartGame(eventData);
        if (bets)
        {
            ShowPart(goDatCuoc, false);
            ShowSlider(false);
            // Clears every control first; the three calls after it then bring back only what a
            // bettor needs.
            DisableButton();
            ShowPart(btnCuocLai, true);
            ShowPart(MucCuocGame, true);
            LayOutPresets();
        }

        showwin = false;
        startTime = (float)Time.Time;
        SoundController.PlaySound(SoundController.instance?.startShan);
    }

    protected override void XoaBanSauKetQua() => ResetAll();

    /// <summary>
    /// Reads the hands the banker has checked and starts their review. The arrays are parallel,
    /// with one entry for each reviewed player, while the banker's own hand comes in separate
    /// fields.
    /// </summary>
    public override void EventEndBlackJack(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Chrome?.DealerNgoiIm();
        var p = eventData.Parameters;
        var ids = p.Get<int[]>((byte)K.XetBai.DSIdDuocXet);
        var points = p.Get<int[]>((byte)K.XetBai.DiemBaiNCDuocXet);
        var kinds = p.Get<byte[]>((byte)K.XetBai.KieuBaiNCDuocXet);
        var heso = p.Get<int[]>((byte)K.XetBai.HeSoBaiTayNCDuocXet);
        _ = p.Get<int[]>((byte)K.XetBai.HeSoThangThuaNCDuocXet);
        var hands = Hands(p.Get<string>((byte)K.XetBai.BaiTayNCDuocXet));
        var results = p.Get<int[]>((byte)K.XetBai.KieuThangThuaNCDuocXet);
        var banker = p.Get<int>((byte)K.XetBai.IdBanker);
        var bankerCards = p.Get<int[]>((byte)K.XetBai.BaiBanker);
        var bankerPoint = p.Get<int>((byte)K.XetBai.DiemBanker);
        var bankerKind = (KieuShanKoeMee)p.Get<byte>((byte)K.XetBai.KieuBaiBanker);
        var bankerHeso = p.Get<int>((byte)K.XetBai.HeSoBaiTayBanker);
        Seat(banker)?.EndTurn();
        // Starts the review with nobody marked as seen. RoutineReview adds the local player once
        // the banker's cards have been opened to him.
        DSDaXet = [];
        DisableButton();
        StartSequence(RoutineReview(ids, points, kinds, heso, hands, results, banker, bankerCards, bankerPoint, bankerKind, bankerHeso));
    }

    /// <summary>
    /// Opens the checked hands one after another: the first after 1 s, the second at 3 s, the third
    /// at 5 s. Without a banker seat nothing is shown.
    /// </summary>
    private IEnumerator RoutineReview(int[] ids, int[] points, byte[] kinds, int[] heso, int[]?[] hands, int[] results,
        int banker, int[] bankerCards, int bankerPoint, KieuShanKoeMee bankerKind, int bankerHeso)
    {
        yield return Waits.Wait(1);
        DisableButton();
        ActiveAuto(false);
        if (Seat(banker) is not { } bankerSeat)
            yield break;
        bankerSeat.EndTurn();
        // The banker sees his own cards and points at once; the others get only as many small
        // cards as he holds.
        if (InfoMain.Uid == banker)
        {
            bankerSeat.SetCards(bankerCards, true);
            bankerSeat.SetDiemLatBaiShanKoeMee(bankerPoint, bankerKind, bankerHeso, false, banker);
        }
        else if (!DSDaXet.Contains(InfoMain.Uid))
        {
            bankerSeat.SetLaBaiNhoUp(bankerCards.Length, true);
        }

        for (var i = 0; i < ids.Length; i++)
        {
            if (Seat(ids[i]) is { } seat)
            {
                seat.EndTurn();
                if (ids[i] != banker)
                {
                    // The banker's cards open to the local player only when his own hand is
                    // reached. If ids is 7, 9 and he is 9, he sees hand 7 first and the banker's
                    // cards 2 s later. The entry in DSDaXet keeps this from happening twice.
                    if (ids[i] == InfoMain.Uid && !DSDaXet.Contains(ids[i]) && IsAlive(bankerSeat))
                    {
                        DSDaXet.Add(ids[i]);
                        bankerSeat.SetCards(bankerCards, true);
                    }

                    // The three small cards are cleared before the real hand is laid in their
                    // place.
                    seat.ActiveBaiNho1(false, 0);
                    seat.ActiveBaiNho2(false, 1);
                    seat.ActiveBaiNho3(false, 2);
                    // A missing or null hand leaves the cards undrawn, but points and result still
                    // appear.
                    if (i < hands.Length && hands[i] is { } hand)
                        seat.SetCards(hand, true);
                    RoutineShowSetPointShan(seat, 0.6, At(points, i), (KieuShanKoeMee)At(kinds, i), At(heso, i), false, seat.Uid);
                    seat.ShowResult(At(results, i), true, seat.Uid);
                }
            }

            // Runs for every id, even one without a seat, so the review keeps its pace of 2 s for
            // each entry.
            yield return Waits.Wait(2);
        }
    }

    /// <summary>
    /// Takes the settlement data, ends the round's state at once and then plays the payout. State
    /// and banker are thus already right if the sequence is stopped halfway.
    /// </summary>
    public override void EventShowResult(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var result = SettlementData.Read(eventData.Parameters);
        DungHieuUng(ref hieuungchiabai);
        HideCountDown();
        HideBetChoices();
        ActiveAuto(false);
        DisableButton();
        Chrome?.DealerNgoiIm();
        IDChuong = result.Banker;
        Status = TrangThaiBanChoi.ChuaChoi;
        ResetCheckDraw();
        // A listed player goes back to waiting for the next round; anyone else becomes a
        // spectator.
        InfoMain.trangThaiNguoiChoi = ListPlayerIds.Contains(InfoMain.Uid) ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;
        // Kept under the handle hieuungtinhkq so that a countdown, a new round or an early win can
        // stop it.
        ChayHieuUng(ref hieuungtinhkq, RoutineShanKoeMeeResult(result));
    }

    /// <summary>
    /// Plays the settlement in a fixed order: hands, losers paying in, winners paid from the pot,
    /// then either the end of the bank or its remaining pot. The last loop writes the final gold to
    /// every listed seat, which also corrects seats skipped along the way.
    /// </summary>
    private IEnumerator RoutineShanKoeMeeResult(SettlementData r)
    {
        foreach (var id in r.Ids)
        {
            if (Seat(id) is { } seat)
            {
                seat.EndTurn();
                seat.ActiveGoShowCard(false);
            }
        }

        yield return Waits.Wait(1);
        ProcessResultShanKoeMee(r.Ids, r.Hands, r.Points, r.Results, r.Heso, r.Kinds);
        yield return Waits.Wait(1);

        var bankerSeat = Seat(r.Banker);
        for (var k = 0; k < r.Losers.Length; k++)
        {
            // Chips need both ends of their path, so a loser without a seat, or a lost banker
            // seat, skips this payment.
            if (Seat(r.Losers[k]) is not { } loser || !IsAlive(bankerSeat))
                continue;
            TraChipVePot(ChipsOf(loser.ViTriClient), bankerSeat!.ViTriClient, loser.ViTriClient);
            SoundController.PlaySound(SoundController.instance?.chips_winner);
            loser.AnHienBetPanel(false);
            loser.ActiveBetPanel(false);
            var extra = At(r.LoserExtra, k);
            // Losses beyond the bet arrive as negative numbers. An extra of -300 makes chips worth
            // 300 move to the banker, while the money effect shows -300.
            if (extra != 0)
            {
                TaoChipTraChipVePot(loser.ViTriClient, bankerSeat.ViTriClient, -extra);
                TaoChipPhinh(bankerSeat.ViTriClient, -extra);
                SoundController.PlaySound(SoundController.instance?.chips_winner);
                loser.EffectChangeMoney(extra);
            }

            loser.SetDisplayGold(At(r.LoserGold, k));
        }

        yield return Waits.Wait(0.25);
        // The pot is animated only if a loser paid into it; otherwise the amount is simply set.
        tweenPotInList(r.PotBeforePaying, r.Losers.Length > 0);
        // With winners to follow, the losers' chips get 2 s; without any, the sequence moves on
        // almost at once.
        yield return Waits.Wait(r.Winners.Length == 0 ? 0.02 : 2);

        var potEmpty = false;
        for (var i = 0; i < r.Winners.Length; i++)
        {
            if (Seat(r.Winners[i]) is { } winner && IsAlive(bankerSeat))
            {
                TraChip(ChipsOf(winner.ViTriClient), winner.ViTriClient);
                winner.AnHienBetPanel(false);
                winner.ActiveBetPanel(false);
                if (i < r.PotAfterEach.Length)
                {
                    TinhLaiChipTrongPot(bankerSeat!.ViTriClient, r.PotAfterEach[i]);
                    // A winner is paid from the pot if something was left after the one before
                    // him. With pots of 500, 0 and 0 after each payout, the first two are paid in
                    // chips; the third finds 0 before him, sets potEmpty and gets no pot chips.
                    // From then on the 2 s waits are dropped as well.
                    if (!potEmpty && (i == 0 || r.PotAfterEach[i - 1] > 0))
                    {
                        tweenPotInList(r.PotAfterEach[i], true);
                        BankerTraChip(winner.ViTriClient, At(r.WinAmounts, i));
                        RemoveChipPhinh();
                        SoundController.PlaySound(SoundController.instance?.chips_winner);
                    }
                    else
                    {
                        potEmpty = true;
                        tweenPotInList(r.PotAfterEach[i], false);
                        Tool.DestroyAllChild(ListChipPhinh);
                    }
                }
                else
                {
                    // No pot value was sent for this winner, so the display goes straight to the
                    // final pot.
                    tweenPotInList(r.PotEnd, false);
                }

                // The won amount and new gold are shown even when the pot had no chips left to
                // send.
                winner.EffectChangeMoney(At(r.WinAmounts, i));
                winner.SetDisplayGold(At(r.WinnerGold, i));
                winner.setWinLight();
            }

            // Each winner paid out of the pot gets the 2 s his chips need to land, the last one too.
            if (!potEmpty)
                yield return Waits.Wait(2);
        }

        if (r.Winners.Length > 0)
            yield return Waits.Wait(0.02);

        Tool.DestroyAllChild(ListChipCuoc);
        // Pot chips stay on the table while the bank still has money.
        if (r.PotEnd <= 0)
            Tool.DestroyAllChild(ListChipPhinh);

        // Records that the pot display has been reset, so that the code after both branches does
        // not put PotEnd back on it.
        var bankEnded = false;
        // The bank closes with a win: chips and amount go to the banker, the pot falls to 0, and
        // EndBank starts the win display.
        if (r.BankerWin)
        {
            yield return Waits.Wait(1);
            if (IsAlive(bankerSeat))
                TraChip(ChipsOf(bankerSeat!.ViTriClient), bankerSeat.ViTriClient);
            SoundController.PlaySound(SoundController.instance?.chips_winner);
            FlyReturnedAmount(r.ToBanker, bankerSeat, 1);
            yield return Waits.Wait(1);
            tweenPotInList(0, true);
            SoundController.PlaySound(SoundController.instance?.music_win);
            yield return Waits.Wait(2);
            bankerSeat?.ActiveBetPanel(false);
            bankerSeat?.SetDisplayGold(r.BankerGold);
            ShowPart(NenPotChotVan, false);
            EndBank(true);
            bankEnded = true;
            yield return Waits.Wait(0.2);
        }
        else
        {
            Tool.ShowLog("Banker thua");
            // The bank closes without a win but with money left, which returns to the banker. If
            // nothing is returned, the bank's display stays and only a short wait follows.
            if (r.ToBanker > 0)
            {
                yield return Waits.Wait(2);
                if (IsAlive(bankerSeat))
                    TraChip(ChipsOf(bankerSeat!.ViTriClient), bankerSeat.ViTriClient);
                SoundController.PlaySound(SoundController.instance?.chips_winner);
                ShowPart(NenPotChotVan, false);
                yield return Waits.Wait(1);
                tweenPotInList(0, true);
                SoundController.PlaySound(SoundController.instance?.music_lose);
                EndBank(false);
                bankEnded = true;
                yield return Waits.Wait(0.2);
            }
            else
            {
                yield return Waits.Wait(0.2);
            }
        }

        if (!bankEnded)
            tweenPotInList(r.PotEnd, r.PotEnd > 0);
        // Set in every case, since a closed bank has left 0 in the field through tweenPotInList.
        _tientrongpot = r.PotEnd;
        for (var i = 0; i < r.Ids.Length; i++)
        {
            if (Seat(r.Ids[i]) is not { } seat)
                continue;
            seat.ActiveBetPanel(false);
            // GoldAfter has an entry for each id in Ids and overrides the amounts shown during the
            // payout.
            seat.SetDisplayGold(At(r.GoldAfter, i));
            seat.ActiveGoShowCard(false);
        }

        ResetAuto();
    }

    /// <summary>
    /// Clears the badge text and the pot digits. A win goes on to the result display, anything else
    /// only clears showwin.
    /// </summary>
    private void EndBank(bool win)
    {
        if (LabelPot is not null)
            LabelPot.Text = "0";
        ResetPot();
        if (win)
            BatDauHienKetQua();
        else
            showwin = false;
    }

    // The amount going back to the banker rises from the pot and flies to his seat, growing and shrinking.
    private void FlyReturnedAmount(long amount, ShanKoeMeePlayer? seat, double seconds)
    {
        // Without the label, or with the seat gone, there is nothing to fly or nowhere to fly to.
        if (LabelTienTraBanker is not { } label || !IsAlive(seat))
            return;
        var obj = label.GameObject;
        label.Text = ToolFormat.Format_Money(amount);
        obj.SetActive(true);
        // Stops tweens left from an earlier flight before the position is set; otherwise they
        // would keep moving the label or hide it too soon.
        Tween.Kill(obj);
        obj.LocalPosition = new Vector3(0, 10, 0);
        // The move waits for one period and lasts another, so the label is hidden after twice the
        // given seconds. Meanwhile it grows to double size before leaving and shrinks back in
        // flight. With 0.5 the whole effect takes 1 s.
        Tween.Move(obj, seat!.GameObject.LocalPosition, seconds).SetDelay(seconds).OnComplete(() => obj.SetActive(false));
        Tween.Scale(obj, new Vector3(1, 1, 0), new Vector3(2, 2, 2), seconds).Then(() => Tween.Scale(obj, Vector3.One, seconds));
    }

    /// <summary>
    /// Ends the round at once in the banker's favour. Dealing and settlement are both stopped
    /// first, because they would draw on the same seats and pot.
    /// </summary>
    public override void EventEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var banker = p.Get<int>((byte)K.EarlyWin.IdBanker);
        var amount = p.Get<long>((byte)K.EarlyWin.TienPotTraBanker);
        var gold = p.Get<long>((byte)K.EarlyWin.TienGoldBanker);
        DungHieuUng(ref hieuungchiabai);
        DungHieuUng(ref hieuungtinhkq);
        DisableButton();
        ChayHieuUng(ref _hieuungearlywin, RoutineEarlyWin(banker, amount, gold));
    }

    private IEnumerator RoutineEarlyWin(int banker, long amount, long gold)
    {
        yield return Waits.Wait(1);
        // If the banker's seat is gone, the payout display is skipped, but the local player's
        // state below is still updated.
        if (Seat(banker) is { } seat)
        {
            seat.EndTurn();
            seat.ActiveBetPanel(false);
            seat.ActiveBaiNho1(false, 0);
            seat.ActiveBaiNho2(false, 1);
            seat.ActiveBaiNho3(false, 2);
            // The seat is cleared before its chips and the returned amount start to move.
            seat.ResetAll();
            TraChip(ChipsOf(seat.ViTriClient), seat.ViTriClient);
            SoundController.PlaySound(SoundController.instance?.allin);
            FlyReturnedAmount(amount, seat, 0.5);
            tweenPotInList(0, true);
            Tool.DestroyAllChild(ListChipPhinh);
            // As long as the returned amount needs: 0.5 s of growing and 0.5 s of flight.
            yield return Waits.Wait(1);
            BatDauHienKetQua();
            seat.ActiveBetPanel(false);
            seat.SetDisplayGold(gold);
            ShowPart(NenPotChotVan, false);
            if (lblTienPot is not null)
                lblTienPot.Text = "0";
            ShowPart(sprbanker, false);
            ResetPot();
        }

        // The list is read after the waits, so a player who left in the meantime counts as a
        // spectator.
        var listed = ListPlayerIds.Contains(InfoMain.Uid);
        InfoMain.trangThaiNguoiChoi = listed ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;
        // The seat is looked up again instead of reusing the one found before the wait. Only a
        // listed player sees it greyed.
        if (listed && Seat(banker) is { } greyed)
            greyed.TintGrey();
    }
}
