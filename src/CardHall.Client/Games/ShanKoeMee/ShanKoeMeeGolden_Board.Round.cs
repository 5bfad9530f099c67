/*
 * Plays the house table's round from the server's messages: joining, the countdown, the start,
 * bets, the dealer's review and the settlement. The countdown and the start clear the table, each
 * bet puts chips and amounts at a seat, the review opens hands one by one, and the settlement
 * moves chips and gold. A player who joins in mid-round gets the same picture from Rebuild. The
 * settlement runs as a timed sequence held in hieuungtinhkq, which the next countdown or start
 * must stop before it clears the table. Seats are looked up by player id, and an id without a seat
 * is skipped.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using K = CardHall.Client.Core.Protocol.ThamSoShanKoeMee;

namespace CardHall.Client.Games.ShanKoeMee;

// The house table's join, round start, bets, the dealer's review and the settlement against the house.
public sealed partial class ShanKoeMeeGolden_Board
{
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        // The finally block clears ChuaDuocVaoBan even when the base join or the rebuild throws;
        // the exception itself still travels on to the caller.
        try
        {
            QuietChromeForJoin();

            DisableButton();
            ShowPart(ListChipCuoc, true);
            ShowPart(ListChipCuocBanker, true);
            base.OnJoinTableResponse(response);
            // The resets follow the base join and come before Rebuild, which draws bets and hands
            // onto the cleared table; run later, they would wipe what it restored.
            ResetValue();
            ResetAllPlayer();
            ReConfig();
            ActiveButtonBet(false);
            ShowPart(Chrome?.btnReady, false);
            ShowPart(Chrome?.btnStart, false);
            _hesotangcuoc = Lenient<int>(p, (byte)K.BanChoiGold.HeSoTangCuocToiDa);
            // The bet buttons are multiples of the table bet, the last one using the multiplier
            // just read. With Bet 1,000 and a multiplier of 20 they are 1,000, 2,000, 5,000,
            // 10,000 and 20,000.
            tiencuoc = [Bet, 2 * Bet, 5 * Bet, 10 * Bet, _hesotangcuoc * Bet];
            for (var i = 0; i < lblTiencuoc.Length && i < tiencuoc.Length; i++)
            {
                if (lblTiencuoc[i] is { } label)
                    label.Text = ToolFormat.Format_MoneyKMB(tiencuoc[i]);
            }

            SetEmptySeats();
            Tool.ShowLog("trangthaibanchoi=" + (byte)Status);
            // Only a table in play whose reply carries round state is rebuilt; otherwise the seats
            // stay as the resets left them.
            if (HasRoundState && Status == TrangThaiBanChoi.DangChoi)
                Rebuild(p);
        }
        finally
        {
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    /// <summary>
    /// Restores a running round in three steps: the bets on the table, the local player's own hand,
    /// then whatever the current phase shows. Array reads fall back to empty or null, so a reply
    /// that lacks some of them still restores the rest.
    /// </summary>
    private void Rebuild(ParameterTable p)
    {
        var bettors = Lenient<int[]>(p, (byte)K.BanChoi.DSIDNCDaDatCuoc) ?? [];
        var bets = Lenient<long[]>(p, (byte)K.BanChoi.TienGoldDatCua) ?? [];
        var ids = Lenient<int[]>(p, (byte)K.BanChoi.DSIDNguoiChoi) ?? [];
        var phase = (LoaiHanhDongShanKoeMee)Lenient<byte>(p, (byte)K.BanChoi.VongChoi);
        var seconds = Lenient<int>(p, (byte)K.BanChoi.TurnTime);
        var text = Lenient<string>(p, (byte)K.BanChoi.BaiNCTrongBan);
        Tool.ShowLog("--TrangThaiBanChoi.DangChoi: vongchoi=" + phase);
        Tool.ShowLog("-BaiNCTrongBan=" + text);
        var hands = Hands(text);
        for (var i = 0; i < bettors.Length && i < bets.Length; i++)
        {
            if (Seat(bettors[i]) is not { } seat)
                continue;
            // A bet below 1 means nothing was staked: the bet panel is hidden and no chips are
            // made.
            if (bets[i] < 1)
            {
                seat.AnHienBetPanel(false);
                continue;
            }

            // The chips fly from the seat to its bet place. The clamp keeps the index inside
            // chipPos: with six places, seat position 7 uses index 5.
            TaoChipPlayer(seat.ViTriClient, bets[i], seat.GameObject.LocalPosition, chipPos[Math.Clamp(seat.ViTriClient, 0, chipPos.Length - 1)]);
            seat.setBetRound(bets[i]);
            seat.setBetPanel(bets[i]);
            seat.ActiveBetPanel(true);
        }

        cardsMainPlayer = [.. Lenient<int[]>(p, (byte)K.BanChoi.MangBaiDuocChia) ?? []];
        kieubaincchinh = (KieuShanKoeMee)Lenient<byte>(p, (byte)K.BanChoi.KieuBaiNCC);
        _diemncc = Lenient<int>(p, (byte)K.BanChoiGold.DiemBaiNCC);
        _hesonhan = Lenient<int>(p, (byte)K.BanChoiGold.HeSoNCChinh);
        // The own hand is shown only when its first card is not the hidden-card value, the local
        // player is among the round's players and their seat is playing. The action buttons are
        // restored under the same condition, so a watcher gets none.
        if (cardsMainPlayer.Count > 0 && cardsMainPlayer[0] != Table.Cards.Class_LaBai.LaBaiAn && Array.IndexOf(ids, InfoMain.Uid) >= 0
            && MySeat is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } mine)
        {
            mine.SetCards([.. cardsMainPlayer], true);
            mine.EndTurn();
            SetAction((HanhDongShanKoeMee)Lenient<int>(p, (byte)K.BanChoiGold.ButtonHanhDong));
            SetActionAuto((HanhDongTuDongShanKoeMee)Lenient<int>(p, (byte)K.BanChoiGold.HanhDongDangKy));
        }

        // The first card of the first hand stands for the whole set: if it is the hidden-card
        // value, or there are no hands, none of the hands are opened below.
        var shown = hands.Length > 0 && hands[0] is { Length: > 0 } first && first[0] != Table.Cards.Class_LaBai.LaBaiAn;
        var points = p.TryGet<int[]>((byte)K.BanChoi.Diem, out var pts) ? pts : null;
        var results = Lenient<int[]>(p, (byte)K.BanChoi.TrangThaiThangHoaThua);
        var heso = Lenient<int[]>(p, (byte)K.BanChoiGold.DSHeSo);
        var kinds = Lenient<byte[]>(p, (byte)K.BanChoi.KieuBai);
        switch (phase)
        {
            case LoaiHanhDongShanKoeMee.DatCuoc:
                SetTimeCountDown(seconds, "moidatcuoc");
                // Betting opens only for a player who is both seated and playing; for others the
                // bet area and the buttons stay off.
                var betting = ListPlayerIds.Contains(InfoMain.Uid) && InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi;
                // A table that has seen no round start knows the gold only from the seat.
                TienTruocKhiDat = MySeat?.Gold ?? 0;
                ActiveButtonBet(betting);
                ShowPart(goDatCuoc, betting);
                clicked = betting;
                break;
            case LoaiHanhDongShanKoeMee.LatLa3 or LoaiHanhDongShanKoeMee.BankerBocLa3:
                Tool.ShowLog("LatLa3 hoac BankerBocLa3");
                ShowPart(goDatCuoc, false);
                if (shown)
                    ShowCardsAndPointShanKoeMee(ids, hands, points, results, heso, kinds);
                break;
            case LoaiHanhDongShanKoeMee.TinhKQ:
                Tool.ShowLog("LoaiHanhDongShanKoeMee.TinhKQ");
                ShowPart(goDatCuoc, false);
                if (shown)
                    ProcessResultShanKoeMee(ids, hands, points, results, heso, kinds);
                // The amounts follow the order of ids, and the loop ends with the shorter array.
                var amounts = Lenient<long[]>(p, (byte)K.BanChoiGold.SoGoldThangThua) ?? [];
                for (var i = 0; i < ids.Length && i < amounts.Length; i++)
                    Seat(ids[i])?.EffectChangeMoney(amounts[i]);
                SetCardsBanker(Lenient<int[]>(p, (byte)K.BanChoiGold.BaiBanker) ?? [], true);
                SetPointBanker(Lenient<int>(p, (byte)K.BanChoiGold.DiemBaiBanker), (KieuShanKoeMee)Lenient<byte>(p, (byte)K.BanChoiGold.KieuBaiBanker), Lenient<int>(p, (byte)K.BanChoiGold.HeSoBaiBanker));
                break;
            // Covers the remaining phases. If the hands are already open they are shown with their
            // results; otherwise the table is drawn as just dealt, with hidden cards.
            default:
                Tool.ShowLog("---LoaiHanhDongShanKoeMee.LatBai");
                ShowPart(goDatCuoc, false);
                if (shown)
                {
                    ProcessResultShanKoeMee(ids, hands, points, results, heso, kinds);
                    break;
                }

                // Two hidden-card values stand for the dealer's unopened hand, and the third card
                // place is switched off because a fresh deal has two cards.
                SetCardsBanker([Table.Cards.Class_LaBai.LaBaiAn, Table.Cards.Class_LaBai.LaBaiAn], false);
                ShowPart(LaBaiBanker[2]?.GameObject, false);
                foreach (var id in ids)
                {
                    // The local player is left out because their own cards were set above.
                    if (id != InfoMain.Uid && Seat(id) is { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                        seat.SetLaBaiNhoUp(2, true);
                }

                break;
        }
    }

    public override void EventStartGame(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // All values are read before anything on the table changes, so a message that fails to
        // read leaves the current picture untouched.
        var ids = p.Get<int[]>((byte)K.BDGame.DSIdNguoiChoi);
        var seconds = p.Get<int>((byte)K.BDGame.TurnTime);
        var gold = p.Get<long[]>((byte)K.BDGame.TienGold);
        var bets = p.Get<long[]>((byte)K.BDGame.TienCuoc);
        Rung();
        // A settlement still running would go on to pay winners, destroy the bet chips and write
        // the old round's gold, so it is stopped before the resets.
        DungHieuUng(ref hieuungtinhkq);
        dongHoDemNguoc?.Stop();
        ResetValue();
        ResetAllPlayer();
        ResetCheckDraw();
        ResetAuto();
        SetTimeCountDown(seconds, "moidatcuoc");
        if (Array.IndexOf(ids, InfoMain.Uid) < 0)
        {
            ActiveButtonBet(false);
            ShowPart(goDatCuoc, false);
            clicked = false;
        }
        else
        {
            // Taken before the loop below shows the gold sent with the round, so it keeps the
            // balance from before the bet.
            TienTruocKhiDat = MySeat?.Gold ?? 0;
            ShowPart(goDatCuoc, false);
            ShowSlider(false);
            DisableButton();
            ShowPart(btnCuocLai, true);
            ActiveButtonBet(true);
        }

        base.EventStartGame(eventData);
        showwin = false;
        startTime = (float)Time.Time;
        SoundController.PlaySound(SoundController.instance?.startShan);
        for (var i = 0; i < ids.Length; i++)
        {
            var bet = At(bets, i);
            // Only a player who starts the round with a bet gets chips, a bet panel and new gold;
            // a bet of 0 leaves the seat as the reset made it.
            if (bet <= 0 || Seat(ids[i]) is not { } seat)
                continue;
            seat.setBetRound(bet);
            seat.setBetPanel(bet);
            seat.ActiveBetPanel(true);
            TaoChipPlayer(seat.ViTriClient, bet, seat.GameObject.LocalPosition, chipPos[Math.Clamp(seat.ViTriClient, 0, chipPos.Length - 1)]);
            seat.SetDisplayGold(At(gold, i));
        }
    }

    /// <summary>
    /// Handles refusals only: 2 shows a message, while 1 also sets the buttons back. Other codes do
    /// nothing here, as an accepted bet is drawn by EventStartBet.
    /// </summary>
    public override void ResponseBetting(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.ReturnCode == 2)
        {
            Toast("hetthoigiandattien");
        }
        else if (response.ReturnCode == 1)
        {
            Toast("soxucuockhongphuhop");
            DisableButton();
            ShowPart(btnCuocLai, true);
        }
    }

    /// <summary>
    /// Draws one player's bet: key 1 is the player, 2 the bet and 3 the gold to show afterwards.
    /// The button changes at the end are for the local player's own bet and happen even if no seat
    /// was found.
    /// </summary>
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
            TaoChipPlayer(seat.ViTriClient, bet, seat.GameObject.LocalPosition, chipPos[Math.Clamp(seat.ViTriClient, 0, chipPos.Length - 1)]);
            seat.SetDisplayGold(gold);
        }

        if (id != InfoMain.Uid)
            return;
        DisableButton();
        ShowPart(btnCuocLai, true);
        ActiveButtonBet(true);
    }

    public override void EventCountDownStartRound(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var seconds = eventData.Parameters.Get<int>(1);
        DungHieuUng(ref hieuungtinhkq);
        SetTimeCountDown(seconds, "demnguocvaovanmoi");
        showwin = false;
        ResetValue();
        ResetAllPlayer();
    }

    public override void EventEndBlackJack(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var ids = p.Get<int[]>((byte)K.XetBai.DSIdDuocXet);
        var points = p.Get<int[]>((byte)K.XetBai.DiemBaiNCDuocXet);
        var kinds = p.Get<byte[]>((byte)K.XetBai.KieuBaiNCDuocXet);
        var heso = p.Get<int[]>((byte)K.XetBai.HeSoBaiTayNCDuocXet);
        // The value is not used, but reading it keeps the key required, like the others of this
        // message.
        _ = p.Get<int[]>((byte)K.XetBai.HeSoThangThuaNCDuocXet);
        var hands = Hands(p.Get<string>((byte)K.XetBai.BaiTayNCDuocXet));
        var results = p.Get<int[]>((byte)K.XetBai.KieuThangThuaNCDuocXet);
        var banker = p.Get<int>((byte)K.XetBai.IdBanker);
        var dealer = p.Get<int[]>((byte)K.XetBai.BaiBanker);
        var dealerPoint = p.Get<int>((byte)K.XetBai.DiemBanker);
        var dealerKind = (KieuShanKoeMee)p.Get<byte>((byte)K.XetBai.KieuBaiBanker);
        var dealerHeso = p.Get<int>((byte)K.XetBai.HeSoBaiTayBanker);
        Chrome?.DealerNgoiIm();
        Seat(banker)?.EndTurn();
        Tool.ShowLog("EVENT Chuong XET");
        // A fresh list for each review; RoutineReview notes the local player in it so that the
        // dealer's hand is opened once.
        DSDaXet = [];
        DisableButton();
        StartSequence(RoutineReview(ids, points, kinds, heso, hands, results, banker, dealer, dealerPoint, dealerKind, dealerHeso));
    }

    /// <summary>
    /// Goes through the reviewed players in the order of ids. Each entry takes 2 seconds, including
    /// the banker's and those without a seat, so three ids take 6 seconds.
    /// </summary>
    private IEnumerator RoutineReview(int[] ids, int[] points, byte[] kinds, int[] heso, int[]?[] hands, int[] results,
        int banker, int[] dealer, int dealerPoint, KieuShanKoeMee dealerKind, int dealerHeso)
    {
        DisableButton();
        ActiveAuto(false);
        for (var i = 0; i < ids.Length; i++)
        {
            if (Seat(ids[i]) is { } seat)
            {
                seat.EndTurn();
                if (ids[i] != banker)
                {
                    // The dealer's hand is opened when the local player's own entry comes up.
                    // Someone who is not in ids sees it only at the settlement.
                    if (ids[i] == InfoMain.Uid && !DSDaXet.Contains(ids[i]))
                    {
                        DSDaXet.Add(ids[i]);
                        SetCardsBanker(dealer, true);
                        SetPointBanker(dealerPoint, dealerKind, dealerHeso);
                    }

                    // Without a hand for this entry the seat keeps the cards it shows, but its
                    // points and result still appear.
                    if (i < hands.Length && hands[i] is { } hand)
                        seat.SetCards(hand, true);
                    seat.SetDiemLatBaiShanKoeMee(At(points, i), (KieuShanKoeMee)At(kinds, i), At(heso, i), false, seat.Uid);
                    seat.ShowResult(At(results, i), false, seat.Uid);
                }
            }

            yield return Waits.Wait(2);
        }
    }

    public override void EventShowResult(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The message is read in full before the deal is stopped and the status changes, so a
        // failed read does not leave the round half closed.
        var r = SettlementData.ReadHouse(eventData.Parameters);
        DungHieuUng(ref hieuungchiabai);
        HideCountDown();
        ShowPart(goDatCuoc, false);
        ActiveAuto(false);
        DisableButton();
        ActiveButtonBet(false);
        Chrome?.DealerNgoiIm();
        Status = TrangThaiBanChoi.ChuaChoi;
        ResetCheckDraw();
        // The round is over for the local player at once, before the animation: seated players
        // wait for the next round and others watch.
        InfoMain.trangThaiNguoiChoi = ListPlayerIds.Contains(InfoMain.Uid) ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;
        ChayHieuUng(ref hieuungtinhkq, RoutineResultShanKoeMeeGolden(r));
    }

    /// <summary>
    /// The order is: clear turns, 1 s, open all hands, 1 s, losers, 2 s, winners at 2 s each, then
    /// 0.2 s and the final gold. With two seated winners that makes 1 + 1 + 2 + 4 + 0.2 = 8.2
    /// seconds.
    /// </summary>
    private IEnumerator RoutineResultShanKoeMeeGolden(SettlementData r)
    {
        Tool.ShowLog("-----Bat dau chay HieuUngTinhKQShanKoeMee----------");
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
        SetCardsBanker(r.DealerCards, true);
        SetPointBanker(r.DealerPoint, r.DealerKind, r.DealerHeso);
        yield return Waits.Wait(1);

        // There is no wait inside this loop, so all losers pay at the same moment.
        for (var i = 0; i < r.Losers.Length; i++)
        {
            if (Seat(r.Losers[i]) is not { } loser)
                continue;
            var chips = ChipsOf(loser.ViTriClient);
            if (chips.Count > 0)
            {
                ChipsToHouse(chips);
                SoundController.PlaySound(SoundController.instance?.allin);
            }

            loser.ActiveBetPanel(false);
            var amount = At(r.LoserExtra, i);
            Tool.ShowLog(" - TienThuaThem[" + i + "]=" + amount);
            // An amount of 0 shows no change at the seat, but the gold below is set either way.
            if (amount != 0)
                loser.EffectChangeMoney(amount);
            loser.SetDisplayGold(At(r.LoserGold, i));
        }

        yield return Waits.Wait(2);
        if (r.Winners.Length > 0)
            SoundController.PlaySound(SoundController.instance?.allin);
        for (var i = 0; i < r.Winners.Length; i++)
        {
            if (Seat(r.Winners[i]) is not { } winner)
                continue;
            // The winner first gets their own chips back, then the pay flies in from the house.
            TraChip(ChipsOf(winner.ViTriClient), winner.ViTriClient);
            HouseChips(winner);
            winner.ActiveBetPanel(false);
            winner.EffectChangeMoney(At(r.WinAmounts, i));
            winner.SetDisplayGold(At(r.WinnerGold, i));
            winner.setWinLight();
            // Gives the pay time to land: the ninth and slowest chip starts after 0.45 s and flies
            // 1.35 s, so it arrives at 1.8 s, before the next winner or the clearing below.
            yield return Waits.Wait(2);
        }

        Tool.DestroyAllChild(ListChipCuoc);
        ResetValue();
        yield return Waits.Wait(0.2);
        for (var i = 0; i < r.Ids.Length; i++)
        {
            if (Seat(r.Ids[i]) is not { } seat)
                continue;
            seat.ActiveBetPanel(false);
            // Sets the closing balance for every seated player in Ids, including those who neither
            // won nor lost and were not touched by the loops above.
            seat.SetDisplayGold(At(r.GoldAfter, i));
            seat.ActiveGoShowCard(false);
        }
    }

    /// <summary>A winner's pay from the house: 3 to 9 chips, chip j flying j × 0.15 s after a delay of j × 0.05 s.</summary>
    public void HouseChips(ShanKoeMeePlayer winner)
    {
        ArgumentNullException.ThrowIfNull(winner);
        // The upper bound of Next is exclusive, which gives 3 to 9 chips here and the sprites
        // Chip1 to Chip13 below.
        var count = Rng.Next(3, 10);
        var target = winner.GameObject.LocalPosition;
        for (var j = 1; j <= count; j++)
        {
            var sprite = "Chip" + Rng.Next(1, 14).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (TaoChip(ListChipCuoc, House, sprite) is { } chip)
                FlyAndVanish(chip, target, j * ChipStepSeconds, j * 0.05);
        }
    }

    /// <summary>A loser's chips go to the house: chip i in min((i + 1) × 0.3, 1) s after i × 0.05 s.</summary>
    public void ChipsToHouse(List<GameObject> chips)
    {
        ArgumentNullException.ThrowIfNull(chips);
        var i = 0;
        // Works on a copy, so the caller's list may change during the loop without breaking it.
        foreach (var chip in chips.ToList())
        {
            if (!GameObject.IsAlive(chip))
                continue;
            var moving = chip;
            // The flight times are 0.3, 0.6 and 0.9 s for the first three chips and 1 s from the
            // fourth on. Dead chips do not raise i, so they leave no gap in the delays.
            Tween.Move(moving, House, Math.Min((i + 1) * 0.3, 1)).SetDelay(i * 0.05).OnComplete(() =>
            {
                // The chip may have been destroyed during its flight, for instance when the table
                // was cleared, so it is checked again before it is destroyed.
                if (GameObject.IsAlive(moving))
                    moving.Destroy();
            });
            i++;
        }
    }
}
