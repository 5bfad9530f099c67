using System.Collections;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.XiTo;

// The hands shown, each winner lit, the early win, and the cards of a rebuilt hand.
public sealed partial class HongKongPokerController
{
    public const double EarlyWinSeconds = 2;

    protected override void ShowHandsStep(int[] ids, int[]?[] hands, int[]? kinds) => ProcessResult(ids, hands, kinds);

    /// <summary>Each player still playing shows his hand, and with kinds its name on his plate (the own also on the banner).</summary>
    public void ProcessResult(int[] ids, int[]?[] cards, int[]? kinds)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 0; i < ids.Length; i++)
        {
            if (SeatOf(ids[i]) is not HongKongPlayer { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                continue;
            if (i < cards.Length && cards[i] is { Length: > 0 } hand)
                seat.SetCards(hand);
            if (kinds is not null && i < kinds.Length)
            {
                if (ids[i] == InfoMain.Uid)
                    SetResult(HongKongPlayer.StringHandTypes(kinds[i]));
                seat.SetCardType(kinds[i]);
            }

            seat.ActiveBetPanel(false);
        }
    }

    protected override void HighlightStep(int winner, int kind) => CalculatorResult(winner, kind);

    /// <summary>Every seat dark with its cards grey, then the winner lit: so only the latest winner of several stays lit.</summary>
    public void CalculatorResult(int winner, int kind)
    {
        foreach (var seat in AllSeats)
        {
            seat.ChangeColorAvatar(true);
            seat.ActiveHieuUng(false);
            if (seat is HongKongPlayer xito)
                xito.DarkCardType();
            foreach (var card in seat.ListCardItems)
                card.ActiveVienBai(false);
        }

        if (SeatOf(winner) is not HongKongPlayer win)
            return;
        win.ChangeColorAvatar(false);
        win.SetNameWhite(win.TenHienThi);
        PlayWinSound(winner);
        win.LightCardType(HongKongPlayer.StringHandTypes(kind));
        win.ActiveEffectHandRank(true);
        foreach (var card in win.ListCardItems)
        {
            card.ColorWhite(true);
            card.vienbai?.SetActive(false);
        }
    }

    /// <summary>2 s after the early win: the winner lit with his new balance and his win, every pot and stack paid to him.</summary>
    protected override IEnumerator RoutineEarlyWin(int winner, long won, long balance)
    {
        yield return Waits.Wait(EarlyWinSeconds);
        Play(static s => s.TinhTien);
        if (SeatOf(winner) is HongKongPlayer seat)
        {
            seat.EndTurn();
            seat.ChangeColorAvatar(false);
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            seat.SetNameWhite(seat.TenHienThi);
            seat.SetBalance(balance);
            seat.ActivePanelBet(false);
            PlayWinSound(winner);
            seat.ActiveEffectHandRank(true);
            seat.ActiveBetPanel(false);
            seat.SetLabelWinMoney(won, Yellow);
            seat.EffectWin();
            PayEverythingTo(seat);
        }

        ShowWin(true);
        SettleOwnState();
    }

    /// <summary>The rebuilt hand's cards: the visible cards of key 27, then the own cards of key 20 with the hidden one of key 28 greyed. No panel.</summary>
    protected override void JoinCardSteps(ParameterTable p, int[] ids)
    {
        if (p.TryGet<string>(27, out var json) && ClassBaiNguoiChoi.TryParse(json, out var parsed) && parsed.LaBaiNguoiChoi is { } hands)
            ProcessResult(ids, hands, null);
        if (!p.TryGet<int[]>(20, out var mine) || Array.IndexOf(ids, InfoMain.Uid) < 0)
            return;
        cardsMainPlayer = mine;
        if (Mine is not HongKongPlayer seat)
            return;
        seat.SetCards(mine);
        if (p.TryGet<int>(28, out var hidden))
            seat.HideCard(hidden);
    }

    /// <summary>A rebuilt own fold keeps its cards greyed, without buttons.</summary>
    protected override void RebuildSeat(BettingSeat seat, int lastAction, long streetBet)
    {
        base.RebuildSeat(seat, lastAction, streetBet);
        if (lastAction != 0 || seat.Uid != InfoMain.Uid)
            return;
        seat.GreyCards();
        ActiveAllButton(false);
    }

}
