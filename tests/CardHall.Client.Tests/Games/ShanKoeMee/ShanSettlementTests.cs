/*
 * Covers how a round at the banker table ends: the timed settlement, the early win and what
 * interrupts them. Settlement builds a complete result event, which the tests vary by winners,
 * losers and pot. The board changes its state at once when the event arrives, then shows hands,
 * losers and winners in sequence, so each test advances the clock to a chosen moment and checks
 * pot, gold and chips there. Settling, Dealing and EndingEarly tell which sequence is running.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;
using Xunit;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

public sealed class ShanSettlementTests
{
    private const int Banker = ShanFixture.Banker;

    [Theory]
    // bank ends (key 25), returned to the banker (key 24) → the table clears itself, the pot display resets
    [InlineData(true, 9_000L, true, "0000000 ")]
    [InlineData(false, 9_000L, false, "0000000 ")]
    [InlineData(false, 0L, false, "0006000 ")]
    public void The_bank_ends_with_the_pot_back_to_the_banker_or_goes_on_with_the_last_pot(bool bankerWin, long toBanker, bool clears, string pot)
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        board.EventShowResult(Settlement(winners: [ShanFixture.MyId], potAfter: [6_000L], potEnd: 6_000, bankerWin: bankerWin, toBanker: toBanker));
        // Checked before time advances: the table and own state leave the round on arrival of the
        // event, not at the end of the animation.
        Assert.Equal(TrangThaiBanChoi.ChuaChoi, board.Status);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        // Ample time for the whole payment sequence, so Settling must be false and the pot final.
        f.Host.RunFor(14);
        Assert.False(board.Settling);
        Assert.Equal(pot, board.Pot!.Shown);
        // The pot empties if the banker won or got money back; otherwise the bank goes on with the
        // 6,000 from the event.
        Assert.Equal(bankerWin || toBanker > 0 ? 0 : 6_000, board.Pot.Amount);
        // Only a bank the banker won clears the table 5 s after its end.
        f.Seat(ShanFixture.MyId).SetCards([8, 12], true);
        // Runs past the 5 s delay. The cards laid just before act as a probe: they vanish only if
        // the delayed clearing happens.
        f.Host.RunFor(6);
        Assert.Equal(!clears, f.Seat(ShanFixture.MyId).ListCardItems[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pot_that_runs_dry_at_the_second_of_four_winners_pays_the_rest_at_once_without_chips()
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        // Winner 704 has no seat here, so the payment must also get past an id that is not at the
        // table.
        int[] winners = [ShanFixture.MyId, 702, 703, 704];
        board.EventShowResult(Settlement(winners: winners, potAfter: [4_000L, 0L, 0L, 0L], potEnd: 0, bankerWin: false, toBanker: 0));
        // 1 s + 1 s (hands) + 0.25 s (losers) + 2 s: the first winner is paid with the pot rolling to 4,000.
        f.Host.RunFor(4.3);
        Assert.Equal(4_000, board.Pot!.Amount);
        // Now at 6.3 s, the second winner has been paid and the pot has rolled from 4,000 to 0.
        f.Host.RunFor(2);
        Assert.Equal(0, board.Pot.Amount);
        Assert.Equal(1, board.ListChipPhinh!.ChildCount); // the loser's extra loss, heaped on the pot
        // The second winner's chips get their 2 s; then the third and fourth come at once, the heap goes, the round ends.
        f.Host.RunFor(2.2);
        Assert.Equal(0, board.ListChipPhinh.ChildCount);
        Assert.False(board.Settling);
        Assert.Equal(60_000, f.Seat(703).Gold); // the end's gold after the round, past the winners' 62,000
        Assert.Equal("0000000 ", board.Pot.Shown);
    }

    [Fact]
    public void A_settlement_without_losers_shows_the_pot_before_payment_at_once()
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        // The event's pot before payment, 12,000, differs from the join's 10,000 and the final
        // 10,000, so the display proves which value was used.
        board.EventShowResult(Settlement(winners: [], potAfter: [], potEnd: 10_000, bankerWin: false, toBanker: 0, losers: [], potBefore: 12_000));
        // The hands take 1 s + 1 s, so at 2.3 s the pot has only just been set, with no losers'
        // step to raise it.
        f.Host.RunFor(2.3);
        Assert.Equal("0012000 ", board.Pot!.Shown);
    }

    [Theory]
    [InlineData(29)]
    [InlineData(47)]
    public void The_settlement_and_the_early_win_stop_a_running_deal(int action)
    {
        var f = ShanRoundTests.Seated();
        f.Deal();
        // Stops 0.3 s into a deal that lasts about 1.6 s, so cards are still to come.
        f.Host.RunFor(0.3);
        Assert.True(f.Table.Dealing);
        if (action == 29)
            f.Banked.EventShowResult(Settlement([ShanFixture.MyId], [6_000L], 6_000, false, 0));
        else
            f.Banked.EventEarlyWin(ShanFixture.Event((1, Banker), (2, 9_000L), (3, 120_000L)));
        // No frame runs in between, so the handler itself must have stopped the deal.
        Assert.False(f.Table.Dealing);
    }

    [Theory]
    [InlineData(49)]
    [InlineData(18)]
    [InlineData(47)]
    public void The_countdown_the_next_start_and_the_early_win_stop_the_settlement(int action)
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        board.EventShowResult(Settlement([ShanFixture.MyId], [6_000L], 6_000, false, 0));
        // Half a second is still inside the first second of the hands, so the settlement is
        // certainly running when the next message comes.
        f.Host.RunFor(0.5);
        Assert.True(board.Settling);
        switch (action)
        {
            // The three messages are alternatives that each make the old settlement obsolete; left
            // running, it would go on changing gold and pot during what follows.
            case 49:
                board.EventCountDownStartRound(ShanFixture.Event((1, 5)));
                break;
            case 18:
                f.Start();
                break;
            default:
                board.EventEarlyWin(ShanFixture.Event((1, Banker), (2, 9_000L), (3, 120_000L)));
                break;
        }

        Assert.False(board.Settling);
    }

    [Fact]
    public void An_early_win_sends_the_pot_to_the_banker_resets_the_display_and_greys_him()
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        board.EventEarlyWin(ShanFixture.Event((1, Banker), (2, 9_000L), (3, 120_000L)));
        f.Host.RunFor(2.5);
        Assert.False(board.EndingEarly);
        Assert.False(ShanFixture.Shown(board.sprbanker));
        Assert.Equal("0000000 ", board.Pot!.Shown);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        // Key 3 is the banker's gold after the win, and it replaces the 100,000 from the join.
        Assert.Equal(120_000, f.Seat(Banker).Gold);
    }

    [Fact]
    public void An_early_win_for_a_banker_without_a_seat_only_resets_the_own_state()
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        // No seat has id 999, so there is nowhere to send the pot: the display keeps the join's
        // 10,000 while the own state still changes.
        board.EventEarlyWin(ShanFixture.Event((1, 999), (2, 9_000L), (3, 120_000L)));
        f.Host.RunFor(1.5);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.Equal("0010000 ", board.Pot!.Shown);
    }

    [Fact]
    public void A_settlement_missing_a_key_changes_nothing()
    {
        var f = ShanRoundTests.Seated();
        var board = f.Banked;
        var e = Settlement([ShanFixture.MyId], [6_000L], 6_000, false, 0);
        e.Parameters.Remove(21);
        // The handler must read its keys before it changes state. With key 21 gone it throws, and
        // the player is still in the round with no settlement started.
        Assert.ThrowsAny<Exception>(() => board.EventShowResult(e));
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
        Assert.False(board.Settling);
    }

    internal static EventData Settlement(int[] winners, long[] potAfter, long potEnd, bool bankerWin, long toBanker, int[]? losers = null, long potBefore = 12_000)
    {
        // Player 702 loses by default; an empty array, unlike null, means that nobody loses.
        losers ??= [702];
        int[] ids = [ShanFixture.MyId, .. ShanFixture.Others];
        // Three groups of parallel arrays: keys 1, 2, 4, 6, 7, 8 and the card lists in key 5
        // follow ids, 9 to 12 follow winners, and 13 to 15 follow losers. The caller's potAfter
        // therefore needs one entry per winner, the pot left after paying that one. Key 4 holds
        // the final gold of 60,000, deliberately different from the winners' 62,000 at key 11, so
        // a test can tell which was applied last.
        var p = new ParameterTable
        {
            [1] = ids, [2] = new[] { 1, -1, 1, 0 }, [4] = ids.Select(_ => 60_000L).ToArray(),
            [5] = "{\"LaBaiNguoiChoi\":[[20,44,1],[10,30],[8,12],[4,5]]}", [6] = new[] { 9, 5, 9, 8 },
            [7] = new byte[] { 0, 0, 3, 0 }, [8] = new[] { 1, 1, 2, 1 }, [9] = winners,
            [10] = winners.Select(_ => 2_000L).ToArray(), [11] = winners.Select(_ => 62_000L).ToArray(), [12] = potAfter,
            [13] = losers, [14] = losers.Select(_ => -1_000L).ToArray(), [15] = losers.Select(_ => 97_000L).ToArray(),
            [16] = potBefore, [17] = potEnd, [18] = Banker, [19] = 130_000L, [20] = new[] { 4, 5 }, [21] = 8, [22] = (byte)0,
            [23] = 1, [24] = toBanker, [25] = bankerWin,
        };
        return new EventData(200, p);
    }
}
