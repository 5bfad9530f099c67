using System.Collections;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.Lieng;

// The hands shown, the result highlight, the early win and its shown hand, and the cards of a rebuilt hand.
public sealed partial class GameLiengController
{
    public const double EarlyWinSeconds = 2;

    /// <summary>Each player still playing shows his hand and kind; a hand starting with −1 stays hidden.</summary>
    protected override void ShowHandsStep(int[] ids, int[]?[] hands, int[]? kinds)
    {
        for (var i = 0; i < ids.Length && i < hands.Length; i++)
        {
            if (SeatOf(ids[i]) is not LiengPlayer { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat)
                continue;
            if (hands[i] is not { Length: > 0 } hand || Class_LaBai.IsHiddenHand(hand))
                continue;
            seat.HienThiBai(hand, true);
            if (kinds is not null && i < kinds.Length)
                seat.SetKieuBai(kinds[i]);
            seat.ActiveBetPanel(false);
        }
    }

    /// <summary>At the end a seat's pile goes before its turn ends; its bet is forgotten.</summary>
    protected override void EndSeatStep(BettingSeat seat)
    {
        if (seat is LiengPlayer lieng)
            lieng.Active3LaBaiNho(false);
        base.EndSeatStep(seat);
    }

    /// <summary>Every seat greyed with its cards, then the winner lit with the win effect and his cards white.</summary>
    protected override void HighlightStep(int winner, int kind)
    {
        _ = kind; // the kinds show since the end of the hand
        foreach (var seat in AllSeats)
        {
            seat.ChangeColorAvatar(true);
            if (seat is LiengPlayer lieng)
                lieng.Active3LaBaiNho(false);
            seat.ActiveHieuUng(false);
            foreach (var card in seat.ListCardItems)
                card.ActiveVienBai(false);
        }

        if (SeatOf(winner) is not { } win)
            return;
        win.ChangeColorAvatar(false);
        win.SetTextName(win.TenHienThi);
        PlayWinSound(winner);
        win.ActiveHieuUng(true);
        foreach (var card in win.ListCardItems)
        {
            card.ColorWhite(true);
            card.vienbai?.SetActive(false);
        }
    }

    protected override void EarlyWinnerStep(BettingSeat winner)
    {
        winner.SetTextName(winner.TenHienThi);
        winner.EndTurn();
        winner.ChangeColorAvatar(false);
    }

    protected override void EarlyWinSeatStep(BettingSeat seat, int winner)
    {
        if (seat is LiengPlayer lieng)
            lieng.Active3LaBaiNho(false);
        seat.ChangeColorAvatar(true);
    }

    /// <summary>2 s after the early win: the winner lit with his new balance, every pot and stack paid to him; the own winner may show his hand.</summary>
    protected override IEnumerator RoutineEarlyWin(int winner, long won, long balance)
    {
        yield return Waits.Wait(EarlyWinSeconds);
        Play(static s => s.TinhTien);
        if (SeatOf(winner) is LiengPlayer seat)
        {
            seat.EndTurn();
            seat.ChangeColorAvatar(false);
            seat.SetStatusPlayer(TrangThaiNguoiChoi.DangChoi);
            seat.SetTextName(seat.TenHienThi);
            seat.SetGold(balance);
            seat.ActiveBaiNho1(false);
            seat.ActiveBaiNho2(false);
            seat.ActiveBaiNho3(false);
            seat.ActiveBetPanel(false);
            PlayWinSound(winner);
            seat.ActiveHieuUng(true);
            seat.SetTextWinMoney(won, Yellow);
            seat.ActiveWinMoney();
            PayEverythingTo(seat);
        }

        ShowWin(true);
        SettleOwnState();
        ShowPart(btnShowBai, winner == InfoMain.Uid);
    }

    /// <summary>The early win's hand shown (63): another seat turns up two small cards; the own seat lifts its first two cards.</summary>
    public override void ShowCardsEarlyWin(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = p.GetInt(1);
        var cards = p.Get<int[]>(2);
        if (SeatOf(id) is not LiengPlayer seat)
            return;
        if (id != InfoMain.Uid)
        {
            seat.ActiveHieuUng(false);
            seat.ShowBai(cards);
            return;
        }

        if (seat.ListCardItems.Count >= 2)
        {
            ToolTranform.TweenObjectTo(seat.ListCardItems[0].GameObject, OwnShownFirst, LiengPlayer.ShowSeconds, null);
            ToolTranform.TweenObjectTo(seat.ListCardItems[1].GameObject, OwnShownSecond, LiengPlayer.ShowSeconds, null);
        }
    }

    /// <summary>The rebuilt hand's cards: the shown hands of key 27, then the own cards of key 20 with the kind of key 29.</summary>
    protected override void JoinCardSteps(ParameterTable p, int[] ids)
    {
        var hands = p.TryGet<string>(27, out var json) && ClassBaiNguoiChoi.TryParse(json, out var parsed) ? parsed.LaBaiNguoiChoi : null;
        var kinds = p.TryGet<int[]>(28, out var k) ? k : null;
        if (hands is { Length: > 0 } && hands[0] is { Length: > 0 } firstHand && !Class_LaBai.IsHiddenHand(firstHand))
            ShowHandsStep(ids, hands, kinds);
        kieubaincchinh = p.TryGet<int>(29, out var own) ? own : -1;
        if (p.TryGet<int[]>(20, out var mine) && Array.IndexOf(ids, InfoMain.Uid) >= 0 && mine.Length > 0 && mine[0] != -1
            && Mine is LiengPlayer seat)
        {
            seat.HienThiBai(mine, true);
            seat.SetKieuBai(kieubaincchinh);
        }
    }

    /// <summary>Another playing seat first shows its pile; then the core's label, bet or fold.</summary>
    protected override void RebuildSeat(BettingSeat seat, int lastAction, long streetBet)
    {
        if (seat is LiengPlayer lieng && seat.Uid != InfoMain.Uid)
            lieng.Active3LaBaiNho(true);
        base.RebuildSeat(seat, lastAction, streetBet);
    }
}
