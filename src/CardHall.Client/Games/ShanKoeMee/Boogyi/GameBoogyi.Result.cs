/*
 * Plays a finished round or an early win as a timed routine, and clears a seat when its player
 * leaves or stands up. Each of the two win handlers first reads its message into locals, then
 * stops the running routines, closes the arranging panel and starts its own routine through a
 * stored handle. Both routines end in ResetAll, which stops every sequence of the table, the
 * calling one included, so no wait can follow it. Leaving and standing up run no routine: they
 * empty the seat, drop the id from ListPlayerIds and take the vacated seat's look from
 * StatusPlayer.
 */
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

// The round's end and the early win, and players leaving their seats.
public sealed partial class GameBoogyi
{
    /// <summary>Winner id of a round nobody won.</summary>
    public const int KhongCoNguoiThang = -1;

    /// <summary>The round's end: every hand, kind and multiplier, the losers paying into the pot, the winner paid.</summary>
    public override void EventEnd(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // The arrays run in parallel: entry i of each belongs to the player at Ids[i]. The winner
        // is a player id, not an index.
        var result = new RoundResult(
            p.Get<int[]>((byte)ThamSoKetThucBoogyi.IdNguoiChoi),
            p.GetInt((byte)ThamSoKetThucBoogyi.IdNguoiThang),
            Hands(p.GetString((byte)ThamSoKetThucBoogyi.BaiChi1)),
            Hands(p.GetString((byte)ThamSoKetThucBoogyi.BaiChi2)),
            p.Get<byte[]>((byte)ThamSoKetThucBoogyi.KieuBai),
            p.Get<int[]>((byte)ThamSoKetThucBoogyi.HeSoThangThua),
            p.Get<long[]>((byte)ThamSoKetThucBoogyi.TongTienThangThua),
            p.GetLong((byte)ThamSoKetThucBoogyi.TienTrongPotTruocKT),
            p.GetLong((byte)ThamSoKetThucBoogyi.TienTrongPotSauKT),
            p.Get<long[]>((byte)ThamSoKetThucBoogyi.TienGold));

        // Routines stop before the seats are emptied, so a deal still in flight cannot go on
        // laying cards on them.
        StopRoutines();
        ResetAll();
        DongHoDemNguoc?.Stop();
        ShowPanel(false);
        ShowPart(BtnXepLai, false);
        // A negative time stops the table clock. The arranging flag is set for a moment, but the
        // next Update finds the time at or below zero and clears it.
        SetTime(-1);
        Tool.ShowLog("idWin=" + result.Winner);
        Tool.ShowLog("tientrongpottruockt=" + result.PotBefore);
        Tool.ShowLog("tientrongpotsaukt=" + result.PotAfter);
        // Must start after ResetAll, which would otherwise stop this routine along with the
        // others.
        ChayHieuUng(ref _hieuungketthucvandau, RoutineEnd(result));
    }

    /// <summary>A player wins before the round is out: the pot goes to him and the table resets.</summary>
    public override void EventEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var winner = p.GetInt((byte)ThamSoEarlyWinBoogyi.IdNguoiChoi);
        var gold = p.GetLong((byte)ThamSoEarlyWinBoogyi.TongTienNC);
        var won = p.GetLong((byte)ThamSoEarlyWinBoogyi.TienThang);
        StopRoutines();
        // The round is over: nothing is left to arrange (else the panel would stay open on a dead hand until the next start).
        ShowPanel(false);
        ShowPart(BtnXepLai, false);
        SetTime(-1);
        // Both amounts are long, so swapping them would still compile: the routine takes the
        // winnings first, then the new balance.
        ChayHieuUng(ref _hieuungearlywin, RoutineEarlyWin(winner, won, gold));
    }

    /// <summary>A player left; the own exit takes the player back to the bet levels (the base's own exit).</summary>
    public override void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = eventData.Parameters.GetInt(1);
        if (id == InfoMain.Uid)
            base.EventExitTable(eventData);
        if (SeatOf(id) is { } seat)
        {
            seat.ResetAll();
            seat.DeleteCards();
            seat.SetStatusPlayer(StatusPlayer());
            ListPlayerIds.Remove(id);
        }

        if (ListPlayerIds.Count <= 1)
        {
            ShowPart(Chrome?.lblthongbaovanmoi?.GameObject, false);
            ShowPart(LblThongBao, false);
        }
    }

    /// <summary>A player stood up; the own player goes back to watching and every empty seat offers to sit.</summary>
    public override void EventStandUp(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var id = eventData.Parameters.GetInt(1);
        if (id == InfoMain.Uid)
        {
            foreach (var empty in DSNguoiChoi)
            {
                if (Component.IsAlive(empty) && empty.Uid == BasePlayer.GheTrong)
                    empty.SetStatusPlayer(TrangThaiNguoiChoi.DungXem);
            }

            // Set before StatusPlayer is asked below, so the seat just left also gets the
            // spectator state. The loop above misses that seat if it still carries the own id.
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
            InfoMain.DaTungNgoi = true;
            ShowPart(Chrome?.lblDangXem, true);
            // The buttons change places only if the first one is showing; otherwise both stay as
            // they are.
            if (Chrome is { btnHuyDKThoat.ActiveSelf: true } chrome)
            {
                ShowPart(chrome.btnHuyDKThoat, false);
                ShowPart(chrome.btnThoatNgay, true);
            }
        }

        if (SeatOf(id) is { } seat)
        {
            seat.DeleteCards();
            seat.EndTurn();
            seat.SetStatusPlayer(StatusPlayer());
            ListPlayerIds.Remove(id);
        }
    }

    /// <summary>
    /// Covers the deal, the result and the early win, the three handles that DealRunning,
    /// EndRunning and EarlyWinRunning read. A new routine that moves seats or the pot needs its
    /// handle stopped here too.
    /// </summary>
    private void StopRoutines()
    {
        DungHieuUng(ref _hieuungchiabai);
        DungHieuUng(ref _hieuungketthucvandau);
        DungHieuUng(ref _hieuungearlywin);
    }

    /// <summary>
    /// Shows all hands, waits 2 s, lets the losers pay, waits 2 s, then settles the pot. Without a
    /// winner another 2 s follow, about 6 s in all; with one it is 1 s and 2 s, about 7 s. Ids
    /// without a seat here are skipped, while i keeps the arrays in step.
    /// </summary>
    private IEnumerator RoutineEnd(RoundResult r)
    {
        var n = r.Ids.Length;
        for (var i = 0; i < n; i++)
        {
            if (SeatOf(r.Ids[i]) is not { } seat)
                continue;
            seat.ResetAll();
            seat.SetCards(At(r.Threes, i) ?? [], At(r.Twos, i) ?? [], faceDown: false);
            seat.SetkieuBai(At(r.Kinds, i));
            seat.SetHeSo(At(r.Multipliers, i), seat.ViTriClient);
            // A negative amount is a loss. A missing entry reads as 0 and plays no sound.
            if (r.Ids[i] == InfoMain.Uid && At(r.Amounts, i) < 0)
                SoundController.PlaySound(SoundController.instance?.Thua);
        }

        yield return Waits.Wait(2);

        var winnerIndex = 0;
        for (var i = 0; i < n; i++)
        {
            if (SeatOf(r.Ids[i]) is not { } seat)
                continue;
            if (r.Ids[i] == r.Winner)
            {
                Effect(seat, HieuUng.Thang);
                seat.SetNenDiem(BoogyiPlayer.PlateWinner);
                // The winner's amount is held back until the chips leave the pot, so only his
                // index is kept here.
                winnerIndex = i;
                continue;
            }

            Effect(seat, HieuUng.Thua);
            seat.SetNenDiem(BoogyiPlayer.PlateLoser);
            ChipTweenToPot(seat.GameObject.LocalPosition);
            Amount(seat, At(r.Amounts, i));
            Tool.ShowLog("Tien ng thua " + i + " = " + At(r.Amounts, i));
        }

        TweenPotInList(r.PotBefore);
        yield return Waits.Wait(2);

        if (r.Winner == KhongCoNguoiThang)
        {
            TweenPotInList(r.PotAfter);
            yield return Waits.Wait(2);
        }
        else
        {
            if (SeatOf(r.Winner) is { } winner)
            {
                ChipsTo(winner.GameObject.LocalPosition);
                Amount(winner, At(r.Amounts, winnerIndex));
            }

            TweenPotInList(r.PotAfter);
            SoundController.PlaySound(SoundController.instance?.Thang);
            yield return Waits.Wait(1);
            ResetPot();
            // Stored after ResetPot so that TienTrongPot gives what stays in the pot: with 200
            // left over it reads 200 when the next round begins.
            _tientrongpot = r.PotAfter;
            yield return Waits.Wait(2);
        }

        for (var i = 0; i < n; i++)
        {
            // The length is checked here instead of using At, whose 0 for a missing entry would be
            // shown as an empty balance.
            if (SeatOf(r.Ids[i]) is { } seat && i < r.Gold.Length)
                seat.SetGold(r.Gold[i]);
        }

        ResetAll();
    }

    /// <summary>
    /// The seat is looked up after the first wait, so a winner who has left by then is not paid on
    /// screen, yet the table still resets and the own state is still set.
    /// </summary>
    private IEnumerator RoutineEarlyWin(int winnerId, long won, long gold)
    {
        yield return Waits.Wait(1);
        var winner = SeatOf(winnerId);
        if (winner is not null)
        {
            ChipsTo(winner.GameObject.LocalPosition);
            SoundController.PlaySound(SoundController.instance?.allin);
            Amount(winner, won);
            TweenPotInList(0);
            yield return Waits.Wait(1);
            ResetPot();
            winner.EndTurn();
            winner.ResetAll();
            winner.SetDisplayBalance(gold);
        }

        // This stops the running routine too, but the lines below still execute because no yield
        // comes after it.
        ResetAll();
        if (ListPlayerIds.Contains(InfoMain.Uid))
        {
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
            // Checked again because the seat may have been destroyed during the wait, or never
            // found.
            if (Component.IsAlive(winner))
                winner!.TintGrey();
        }
        else
        {
            InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DungXem;
        }
    }

    private static void Effect(BoogyiPlayer seat, HieuUng kind)
    {
        if (seat.quanlyHieuUng is EffectWinLose effect && Component.IsAlive(effect))
        {
            effect.GameObject.SetActive(true);
            effect.StartEffect(kind);
        }
    }

    private static void Amount(BoogyiPlayer seat, long amount)
    {
        if (!Component.IsAlive(seat.hieuUngTraTien))
            return;
        seat.hieuUngTraTien!.GameObject.SetActive(true);
        seat.hieuUngTraTien.RunEffect(amount, Vector3.Zero, false);
    }

    /// <summary>
    /// A short array gives the default instead of throwing: with 3 entries, index 3 yields 0 for
    /// numbers and null for a hand, which the caller turns into an empty one.
    /// </summary>
    private static T? At<T>(T[] values, int i) => i < values.Length ? values[i] : default;

    /// <summary>What the round's end says, read whole before anything changes.</summary>
    private sealed record RoundResult(int[] Ids, int Winner, int[]?[] Threes, int[]?[] Twos, byte[] Kinds, int[] Multipliers,
        long[] Amounts, long PotBefore, long PotAfter, long[] Gold);
}
