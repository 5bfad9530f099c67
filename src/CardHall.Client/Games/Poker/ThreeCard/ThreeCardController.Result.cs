using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The result of a hand (29): the hands shown, the chicken pot, losers paying the banker, the banker paying winners.
public sealed partial class ThreeCardController
{
    public const float ChickenFlySeconds = 0.5f;

    /// <summary>How long the pot's swallow plays on the winner before the pot goes.</summary>
    public const float SwallowSeconds = 0.6f;
    public const int ChickenChips = 6;

    /// <summary>The result: every control closed, the hands shown, then the game's payout sequence (a newer result stops an older one).</summary>
    public override void EventShowResult(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        DungHieuUng(ref hieuungchiabai);
        DungHieuUng(ref hieuunglatbai);
        dongHoDemNguoc?.Stop();
        ShowPart(lblThongBao?.GameObject, false);
        ShowPart(goLatBai, false);
        ShowPart(btnGopGa, false);
        ShowPart(togTuGopGa?.GameObject, false);
        ShowPart(goDatCuoc, false);
        CancelAutoChicken();
        DisableButton();

        var result = new HandResult
        {
            Banker = IdOf(p, 11),
            Losers = K<int[]>(p, 12) ?? [],
            Winners = K<int[]>(p, 13) ?? [],
            WinAmounts = K<long[]>(p, 23),
            Balances = K<long[]>(p, 21),
            WinnerBalances = K<long[]>(p, 22),
            BankerPays = K<long>(p, 25),
            BankerWins = K<long>(p, 26),
            BankerPaysOut = K<bool>(p, 33),
            Players = K<int[]>(p, 14) ?? [],
        };
        IDChuong = result.Banker;
        Status = TrangThaiBanChoi.ChuaChoi;
        var hands = ReadHands(p, 19) ?? [];
        var points = K<int[]>(p, 20);
        InfoMain.trangThaiNguoiChoi = ListPlayerIds.Contains(InfoMain.Uid) ? TrangThaiNguoiChoi.NgoiCho : TrangThaiNguoiChoi.DungXem;
        if (IsBaCay)
        {
            result.ChickenWinner = IdOf(p, 16);
            result.ChickenAmount = K<long>(p, 17);
            result.DeStakes = K<long[]>(p, 31);
            var kinds = K<byte[]>(p, 32);
            ShowResult(result.Players, hands, points, kinds is null ? null : [.. kinds.Select(static k => (KQBaCay)k)], K<int[]>(p, 30));
            ChayHieuUng(ref hieuungtinhkq, RoutineResult(result));
        }
        else
        {
            result.Draws = K<int[]>(p, 27) ?? [];
            result.DrawReturns = K<long[]>(p, 28);
            processResultBaiCao(result.Players, hands, points);
            ChayHieuUng(ref hieuungtinhkq, HieuUngTinhKQBaiCao(result));
        }
    }

    /// <summary>Ba Cay hands turned up with their point and result kind; the banker's hand goes large in the middle.</summary>
    public void ShowResult(int[] ids, int[]?[] listIntCard, int[]? points, KQBaCay[]? typeResults, int[]? numbers)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(listIntCard);
        for (var i = 0; i < ids.Length; i++)
        {
            if (ShownSeat(ids[i], listIntCard, i) is not { } seat)
                continue;
            if (points is not null && i < points.Length && typeResults is not null && i < typeResults.Length && numbers is not null && i < numbers.Length)
                seat.SetResult(points[i], typeResults[i], numbers[i], VitriDe(seat.ViTriClient));
            if (seat.Uid == IDChuong)
                seat.ShowOwnerCards();
        }
    }

    /// <summary>Bai Cao hands turned up with their kind.</summary>
    public void processResultBaiCao(int[] list_Id, int[]?[] list_CardsPlayers, int[]? KQ)
    {
        ArgumentNullException.ThrowIfNull(list_Id);
        ArgumentNullException.ThrowIfNull(list_CardsPlayers);
        for (var i = 0; i < list_Id.Length; i++)
        {
            if (ShownSeat(list_Id[i], list_CardsPlayers, i) is { } seat && KQ is not null && i < KQ.Length)
                seat.SetKieuBaiBaiCao(KQ[i]);
        }
    }

    /// <summary>Where a place's result animation stands: 2 (to the left) at places 6 and 7, 1 (to the right) at 2 and 3.</summary>
    public static int VitriDe(int clientPlace) => clientPlace switch
    {
        6 or 7 => 2,
        2 or 3 => 1,
        _ => 0,
    };

    /// <summary>The Ba Cay payout, step by step.</summary>
    public IEnumerator RoutineResult(HandResult r)
    {
        ArgumentNullException.ThrowIfNull(r);
        if (r.ChickenWinner != -1)
        {
            if (Seat(r.ChickenWinner) is { } winner)
                PayChicken(winner, r.ChickenAmount);
            yield return Waits.Wait(0.5);
        }

        for (var i = 0; i < r.Players.Length; i++)
        {
            if (r.DeStakes is null || i >= r.DeStakes.Length || r.DeStakes[i] >= 0 || Seat(r.Players[i]) is not { } seat)
                continue;
            seat.mBetRound -= r.DeStakes[i];
            seat.SetBetPanel(seat.mBetRound);
            seat.ActivePanelBet(true);
            SetListChipPlayer(seat.ViTriClient, seat.mBetRound);
        }

        yield return Waits.Wait(2);
        var banker = Seat(r.Banker);
        foreach (var id in r.Losers)
        {
            if (banker is null || Seat(id) is not { } loser)
                continue;
            ChipsTo(loser, banker);
            loser.ActivePanelBet(false);
            loser.SetActiveWinMoney(-loser.mBetRound, false);
        }

        yield return Waits.Wait(1.5);
        foreach (var step in PayoutEnd(r, banker))
            yield return step;
    }

    /// <summary>The Bai Cao payout: no chicken pot and no De stakes; losers and draws greyed, draws paid back.</summary>
    public IEnumerator HieuUngTinhKQBaiCao(HandResult r)
    {
        ArgumentNullException.ThrowIfNull(r);
        yield return Waits.Wait(1);
        ShowWin(true);
        var banker = Seat(r.Banker);
        foreach (var id in r.Losers)
        {
            if (banker is null || Seat(id) is not { } loser)
                continue;
            ChipsTo(loser, banker);
            loser.ActivePanelBet(false);
            loser.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        }

        foreach (var id in r.Draws)
        {
            if (Seat(id) is not { } draw)
                continue;
            ChipsTo(draw, draw);
            draw.ActivePanelBet(false);
            draw.SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        }

        yield return Waits.Wait(2);
        for (var i = 0; i < r.Draws.Length; i++)
        {
            if (r.DrawReturns is not null && i < r.DrawReturns.Length && Seat(r.Draws[i]) is { } draw)
                draw.SetActiveWinMoney(r.DrawReturns[i], false);
        }

        foreach (var step in PayoutEnd(r, banker))
            yield return step;
    }

    // The end both games share: the banker takes what he won, or pays every winner, shows the amounts and settles them; then all balances.
    private IEnumerable<object?> PayoutEnd(HandResult r, ThreeCardPlayer? banker)
    {
        if (!r.BankerPaysOut)
        {
            banker?.SetActiveWinMoney(r.BankerWins, false);
            yield return Waits.Wait(1);
        }
        else
        {
            PayWinners(r, banker);
            yield return Waits.Wait(1);
            ShowWinners(r);
            yield return Waits.Wait(1);
            SettleWinners(r);
            yield return Waits.Wait(1);
        }

        Settle(r);
    }

    // The chicken pot to its winner: a pot of one table bet as six chips, any other as the pot itself flying to him.
    private void PayChicken(ThreeCardPlayer winner, long amount)
    {
        var at = winner.GameObject.LocalPosition;
        if (amount == Bet)
        {
            ShowPart(aniGopGa?.GameObject, false);
            Chrome?.SetActiveDealer(true);
            Chrome?.DealerNgoiIm();
            for (var k = 1; k <= ChickenChips; k++)
            {
                var chip = MakeChip(ThreeCardChips.Sprite(Engine.Random), ChickenPotAt);
                FlyAndPutBack(chip, at + new Vector3(0, -ChipBelow, 0), (float)(k * ChipStep), (float)(k * ChipDelayStep));
            }

            return;
        }

        GaVoCanh();
        if (aniGopGa is not { } pot)
            return;
        ToolTranform.TweenObjectTo(pot.GameObject, at + new Vector3(0, -50, 0), ChickenFlySeconds, () =>
        {
            if (pot.IsDestroyed)
                return;
            pot.Play(ClipAnGa);
            // Our swallow ends with the pot gone, so it no longer sits on the winner's name and gold.
            Schedule(() => ShowPart(pot.GameObject, false), SwallowSeconds);
        });
    }

    private void PayWinners(HandResult r, ThreeCardPlayer? banker)
    {
        banker?.SetActiveWinMoney(r.BankerPays, false);
        foreach (var id in r.Winners)
        {
            if (Seat(id) is not { } winner)
                continue;
            if (banker is not null)
                BankerPays(banker, winner);
            if (winner.ViTriClient >= 0 && winner.ViTriClient < listChipsNC.Length && listChipsNC[winner.ViTriClient] is not null)
            {
                ChipsTo(winner, winner);
                winner.ActivePanelBet(false);
            }
        }
    }

    private void ShowWinners(HandResult r)
    {
        for (var i = 0; i < r.Winners.Length; i++)
        {
            if (r.WinAmounts is not null && i < r.WinAmounts.Length && Seat(r.Winners[i]) is { } winner)
                winner.SetActiveWinMoney(r.WinAmounts[i], false);
        }
    }

    private void SettleWinners(HandResult r)
    {
        for (var i = 0; i < r.Winners.Length; i++)
        {
            if (Seat(r.Winners[i]) is not { } winner)
                continue;
            winner.ActivePanelBet(false);
            if (r.WinnerBalances is not null && i < r.WinnerBalances.Length)
                winner.SetBalance(r.WinnerBalances[i]);
        }
    }

    // The end of a payout: no chip left, the 5 s to the clear, every balance final.
    private void Settle(HandResult r)
    {
        ClearAllChip();
        ShowWin(true);
        foreach (var id in r.Players)
            Seat(id)?.ActivePanelBet(false);
        if (r.Balances is not null)
            SetListGold(r.Balances, r.Players);
    }

    /// <summary>A seat's stack flies to <paramref name="to"/>'s place, a little apart each time; the stack is forgotten.</summary>
    private void ChipsTo(ThreeCardPlayer from, ThreeCardPlayer to)
    {
        var place = from.ViTriClient;
        if (place < 0 || place >= listChipsNC.Length || listChipsNC[place] is not { } chips)
            return;
        ChipTweenToOwner(chips, to.GameObject.LocalPosition - Scatter());
        listChipsNC[place] = null;
        Play(static s => s.allin);
    }

    /// <summary>The banker pays a winner: three to nine new chips from under the banker to him.</summary>
    private void BankerPays(ThreeCardPlayer banker, ThreeCardPlayer winner)
    {
        var n = Engine.Random.Next(3, 10);
        var from = banker.GameObject.LocalPosition + new Vector3(0, -ChipBelow, 0);
        for (var j = 1; j <= n; j++)
        {
            var chip = MakeChip(ThreeCardChips.Sprite(Engine.Random), from);
            FlyAndPutBack(chip, winner.GameObject.LocalPosition - Scatter(), (float)(j * ChipStep), (float)(j * ChipDelayStep));
        }
    }

    private Vector3 Scatter() => new(Engine.Random.Next(-30, 30), Engine.Random.Next(-30, 30), 0);

    // A seat whose hand is shown: it exists, plays and its first card is known; its cards turn up and the pile goes.
    private ThreeCardPlayer? ShownSeat(int id, int[]?[] hands, int i)
    {
        if (Seat(id) is not { trangThaiNguoiChoi: TrangThaiNguoiChoi.DangChoi } seat || i >= hands.Length || hands[i] is not { Length: > 0 } cards || cards[0] == -1)
            return null;
        seat.SetCards(cards, true);
        seat.ActiveBackCards(false);
        return seat;
    }
}
