/*
 * Ends a poker hand that is won because the others folded. EventEarlyWin stops the running deal
 * and turn change, applies the last fold, sends the bets of the folder and the winner to pot 0,
 * draws the won amount there and starts RoutineEarlyWin. That routine waits, then pays the seat of
 * the winner and starts the countdown that clears the table. Only an own win brings up the
 * show-cards button; ClickShowBai sends the request, and ShowCardsEarlyWin handles the event that
 * reveals a winner's cards.
 */
using CardHall.Client.Core.Net;
using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker;

// Everybody else folded: the pot gathered, paid 3 s later; the winner may then show his cards.
public sealed partial class GamePokerController
{
    /// <summary>
    /// Seconds that leave gathered bets time to land: chip k of a stack flies k × 0.1 s, so the
    /// last of 12 chips arrives after 1.2 s.
    /// </summary>
    public const double EarlyWinWait = 3;
    public static readonly Vector3 OwnShownFirst = new(50, 160, 0);
    public static readonly Vector3 OwnShownSecond = new(85, 160, 0);

    /// <summary>The early win (47): the last folder's fold, every bet into one pot, every seat grey, the payout 3 s later.</summary>
    public override void EventEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        // Both sequences stop first, so neither goes on changing seats that are reset below.
        DungHieuUng(ref hieuungchiabai);
        DungHieuUng(ref _hieuungchuyenturn);
        Chrome?.DealerNgoiIm();
        DisableButton();
        ActiveAuto(false);
        ActiveSprD(false);
        var winner = IdOf(p, 6);
        var folder = IdOf(p, 5);
        var won = K<long>(p, 7);
        var balance = K<long>(p, 8);
        // Skipped when the event names the winner as folder or the folder has no seat.
        if (folder != winner && Seat(folder) is { } last)
        {
            // The list exists once chips were drawn for the place; gathering sets it back to null,
            // so the same stack cannot fly twice.
            if (Chips.HasSeatList(last.ViTriClient))
            {
                Chips.CreateChipPotEffect(last.ViTriClient);
                SoundController.PlaySound(SoundController.instance?.cuoc);
            }

            SoundController.PlaySound(SoundController.instance?.BoLuot);
            last.SetNameWhite(last.TenHienThi);
            last.Fold();
            last.ActivePanelBet(false);
            last.EndTurn();
            // The own player keeps his cards in view, greyed; another player's are cleared.
            if (last.IsOwn)
            {
                last.GreyCards();
                ActiveAllButton(false);
                ShowPart(btnShowBai, false);
            }
            else
            {
                last.ClearCards();
            }

            last.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        }

        if (Seat(winner) is { } win)
        {
            win.ActivePanelBet(false);
            win.SetNameWhite(win.TenHienThi);
            win.EndTurn();
            win.ChangeColorAvatar(false);
            if (Chips.HasSeatList(win.ViTriClient))
            {
                Chips.CreateChipPotEffect(win.ViTriClient);
                SoundController.PlaySound(SoundController.instance?.cuoc);
            }
        }

        // Chips still flying belong to no list, so this redraw does not count them. A win of
        // 1,500,000 becomes two chips, 1,000,000 and 500,000; an amount equal to the last one
        // drawn changes nothing.
        Chips.CreatePot([won]);
        foreach (var seat in PokerSeats)
        {
            if (seat.Uid != winner)
            {
                seat.ActiveBackCard1(false);
                seat.ActiveBackCard2(false);
                seat.ActivePanelBet(false);
            }

            // The winner is included, which overrides the colour set above; the payout lights him
            // again.
            seat.trangThaiNguoiChoi = TrangThaiNguoiChoi.NgoiCho;
            seat.ChangeColorAvatar(true);
        }

        // The new balance travels with the routine, so the winner's seat shows it only at the
        // payout.
        ChayHieuUng(ref hieuungearlywin, RoutineEarlyWin(winner, won, balance));
    }

    /// <summary>The payout: 3 s after the early win every pot's and seat's chips fly to the winner; the own winner may show his cards.</summary>
    protected override IEnumerator RoutineEarlyWin(int winner, long won, long balance)
    {
        yield return Waits.Wait(EarlyWinWait);
        SoundController.PlaySound(SoundController.instance?.TinhTien);
        // Looked up after the wait: if the winner has left by then, the payout is skipped.
        if (Seat(winner) is { } win)
        {
            Show(win.sprBoBai, false);
            win.EndTurn();
            win.ChangeColorAvatar(false);
            win.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            win.SetNameWhite(win.TenHienThi);
            win.SetBalance(balance);
            win.ActiveBackCard1(false);
            win.ActiveBackCard2(false);
            win.ActivePanelBet(false);
            PlayWinSound(winner);
            (win.quanlyHieuUng as EffectWinLose)?.StartEffect(HieuUng.Thang);
            if (win.IsOwn)
            {
                ShowPart(btnShowBai, true);
                ActiveWin(true, false, string.Empty, true);
            }
            else
            {
                ActiveWin(false, false, string.Empty, false);
            }

            win.SetTextWinMoney(won, ToolFormat.MauVang);
            win.ActiveWinMoney();
            PayEverythingTo(win);
        }

        // Outside the winner check, so the table still clears without him: 3 s of waiting plus 5 s
        // here, about 8 s after the event.
        ShowWin(true);
        SettleOwnState();
        hieuungearlywin = null;
    }

    /// <summary>The winner's cards shown (63): another's on his small pair at his show place, the own two cards raised.</summary>
    public override void ShowCardsEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var cards = K<int[]>(p, 2) ?? [];
        if (Seat(IdOf(p, 1)) is not { } seat)
            return;
        if (!seat.IsOwn)
        {
            seat.ActiveEffect(false);
            seat.Set2Cards(cards);
            return;
        }

        Vector3[] places = [OwnShownFirst, OwnShownSecond];
        // The own cards are already on the table, so they only move and the event's values go
        // unused; with one card, only the first place is taken.
        for (var i = 0; i < seat.ListCardItems.Count && i < places.Length; i++)
            ToolTranform.TweenObjectTo(seat.ListCardItems[i].GameObject, places[i], 0.4f, null);
    }

    /// <summary>The show-cards button: asks the server to show the own winning cards and hides itself.</summary>
    public void ClickShowBai()
    {
        // The button goes at once, without waiting for an answer, so a second click cannot repeat
        // the request.
        SendToServer.HienBaiThangEarlyWin();
        ShowPart(btnShowBai, false);
    }
}
