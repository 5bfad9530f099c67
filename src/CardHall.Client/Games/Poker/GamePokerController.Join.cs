using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker;

// Joining a table, and rebuilding a hand that is running.
public sealed partial class GamePokerController
{
    /// <summary>The join answer: the hold'em panels hidden, then the core's join (seats, layout, board views, invite seat) and the rebuild.</summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        ShowPart(TableClock?.GameObject, false);
        ActiveSprD(false);
        ShowPart(btnShowBai, false);
        ActiveWin(false, false, string.Empty, false);
        ActiveSprKetQua(false);
        base.OnJoinTableResponse(response);
    }

    /// <summary>The layout and a fresh board for every join.</summary>
    private void ResetBoard()
    {
        cardbancu = NoBoard();
        boardCards = [];
        CloneBoardCardItems();
    }

    /// <summary>
    /// A running hand from the join answer: the board open at once, the dealer and blinds, the amount to call, the
    /// turn, a showdown, the own cards, the pots, then each player's last action, street bet and timer.
    /// </summary>
    protected override void Rebuild(ParameterTable p)
    {
        ArgumentNullException.ThrowIfNull(p);
        PokerBoardBet = K<long>(p, 24);
        var board = K<int[]>(p, 23);
        if (board is not null)
        {
            cardbancu = [.. board];
            RenderCards(board);
        }

        mDealerId = IdOf(p, 25);
        mBigBlind = IdOf(p, 26);
        mSmallBlind = IdOf(p, 27);
        SetCall(K<long>(p, 33));
        var left = p.TryGet<int>(17, out var l) ? l : -1;
        var turnId = IdOf(p, 19);
        var total = K<int>(p, 16);
        nextId = turnId;
        if (left != -1 && Seat(turnId) is not null)
            ShowHideButton(turnId, K<int[]>(p, 31) ?? []);

        var ids = K<int[]>(p, 8) ?? [];
        if (K<int[]>(p, 32) is { } shown && Array.IndexOf(shown, -1) < 0)
            ShowResult(ids, shown, null);
        if (K<int[]>(p, 20) is { Length: > 0 } own && own[0] != -1 && Array.IndexOf(ids, InfoMain.Uid) >= 0)
            Seat(InfoMain.Uid)?.SetCards(own, false);
        if (K<long[]>(p, 28) is { } pots)
            Chips.CreatePot(pots);

        var bets = K<long[]>(p, 29) ?? [];
        var last = K<int[]>(p, 30) ?? [];
        var preFlop = board is null || board.Length == 0 || board[0] == -1;
        for (var i = 0; i < ids.Length; i++)
        {
            if (Seat(ids[i]) is not { } seat)
                continue;
            seat.EndTurn();
            seat.SetOwner(false);
            if (seat.Uid == mDealerId)
                MoveSprD(vecposDealer, _layout.dearlerpos[Math.Min(seat.ViTriClient, _layout.Places - 1)]);
            if (seat.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi)
                RebuildPlayer(seat, preFlop, At(last, i, -1), At(bets, i, -1L));
            if (seat.Uid == turnId && turnId >= 0)
            {
                seat.PlayTimer(total, left);
                seat.SetNameWhite(seat.TenHienThi);
            }
        }
    }

    // One playing seat: the blinds before the flop, the face-down pair of another, then the last action (none
    // when the entry is missing, never a fold).
    private void RebuildPlayer(PokerPlayer seat, bool preFlop, int lastAction, long streetBet)
    {
        if (preFlop && seat.Uid == mBigBlind)
            RebuildBlind(seat, BigBlindText, 2 * PokerBoardBet);
        else if (preFlop && seat.Uid == mSmallBlind)
            RebuildBlind(seat, SmallBlindText, PokerBoardBet);
        if (!seat.IsOwn)
            seat.Active2BackCards(true);
        switch (lastAction)
        {
            case >= 1 and <= 4:
                ShowActionLabel(seat, lastAction);
                if (streetBet >= 1)
                {
                    Chips.SetListChipPlayer(seat.ViTriClient, streetBet);
                    seat.mBetRound = streetBet;
                    seat.ActivePanelBet(true);
                    seat.SetBetPanel(streetBet);
                }
                else
                {
                    seat.ActivePanelBet(false);
                }

                break;
            case 0:
                SoundController.PlaySound(SoundController.instance?.BoLuot);
                seat.SetNameWhite(seat.TenHienThi);
                Show(seat.sprBoBai, true);
                seat.ActivePanelBet(false);
                seat.Active2BackCards(false);
                if (!seat.IsOwn)
                    seat.ClearCards();
                seat.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
                break;
        }
    }

    private void RebuildBlind(PokerPlayer seat, string text, long amount)
    {
        Chips.SetListChipPlayer(seat.ViTriClient, amount);
        seat.SetNameYellow(text);
        seat.mBetRound = amount;
        seat.ActivePanelBet(true);
        seat.SetBetPanel(amount);
    }
}
