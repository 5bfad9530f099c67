/*
 * Checks what a player sees on sitting down at a hold'em table, either waiting or in the middle of
 * a hand, and how the seats change as others come and go. RunningAnswer builds on the fixture's
 * JoinAnswer and lets Running add the keys of the hand in progress. Most checks follow the join
 * directly, without running the clock, because a rebuilt table has to be right at once. The last
 * test plays on to a raise so that a leaving player has chips on the felt.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Poker.PokerTableFixture;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>Joining a waiting or a running hold'em table, and the roster around the own seat.</summary>
public sealed class PokerTableJoinTests
{
    /// <summary>
    /// The arrays last and bets follow the player order of the join answer and may be shorter than
    /// it. Key 32 is written only when shown is given, so its absence means there is no showdown.
    /// </summary>
    private static void Running(ParameterTable p, int[] board, int[] last, long[] bets, int left = 9, int turn = B, int[]? shown = null)
    {
        p[17] = left;
        p[19] = turn;
        p[20] = new[] { 51, 47 };
        p[23] = board;
        p[25] = C;
        p[26] = A;
        p[27] = Me;
        p[28] = new[] { 6_000L, 2_000L };
        p[29] = bets;
        p[30] = last;
        p[31] = new[] { 0, 2, 3 };
        p[33] = 2_000L;
        if (shown is not null)
            p[32] = shown;
    }

    /// <summary>
    /// The players are listed as Me, A, B, C, so index 2 of last and bets belongs to B whatever his
    /// server seat is.
    /// </summary>
    private static ParameterTable RunningAnswer(int[] board, int[] last, long[] bets, int left = 9, int turn = B, int[]? shown = null) =>
        JoinAnswer(9, [(Me, 0, TrangThaiNguoiChoi.DangChoi), (A, 2, TrangThaiNguoiChoi.DangChoi), (B, 4, TrangThaiNguoiChoi.DangChoi), (C, 6, TrangThaiNguoiChoi.DangChoi)],
            running: true, extra: p => Running(p, board, last, bets, left, turn, shown));

    /// <summary>
    /// Four players at nine seats leave five empty ones, of which just one may invite. A join, a
    /// leave and a stand-up then change which seats are empty, and the rule is checked after each.
    /// </summary>
    [Fact]
    public void A_waiting_table_seats_everybody_shows_no_button_and_offers_exactly_one_invitation()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        Assert.Equal(9, f.Table.Seats.Count);
        Assert.False(f.Gate());
        Assert.False(f.Table.btnFold!.ActiveSelf);
        Assert.False(f.Table.btnCall!.ActiveSelf);
        Assert.False(f.Table.goAuto!.ActiveSelf);
        Assert.Single(f.Seats, s => s.goMoiChoi is { ActiveSelf: true });
        Assert.All(f.Table.BoardCardItems, c => Assert.False(c.GameObject.ActiveSelf));

        // Joins, leaves and stand-ups keep exactly one empty seat inviting.
        f.Event(HanhDong.VaoBan, new ParameterTable { [1] = 3001, [2] = "Late", [3] = 9_000L, [4] = 1, [5] = (byte)1, [6] = "3", [7] = 0 });
        Assert.Single(f.Seats, s => s.goMoiChoi is { ActiveSelf: true });
        f.Event(HanhDong.ThoatBanChoi, new ParameterTable { [1] = A });
        Assert.Single(f.Seats, s => s.goMoiChoi is { ActiveSelf: true });
        f.Event(HanhDong.DungLen, new ParameterTable { [1] = B });
        Assert.Single(f.Seats, s => s.goMoiChoi is { ActiveSelf: true });
    }

    /// <summary>
    /// With last as [2, 1, 0], Me called, A checked, B folded and C has no entry. The blinds are
    /// drawn first and the actions over them, so Me and A show their actions while their bets stay
    /// at 500 and 1,000.
    /// </summary>
    [Fact]
    public void Before_the_flop_a_rebuilt_hand_draws_the_blinds_then_the_last_actions_and_a_fold_mark()
    {
        var f = new PokerTableFixture();
        f.Join(RunningAnswer([-1, -1, -1, -1, -1], last: [2, 1, 0], bets: [500, 1_000, 0, 2_000]));
        Assert.Equal(1_000, f.Seat(A).mBetRound);
        Assert.Equal("L:THEOCUOC", f.Seat(Me).lblName!.Text); // the small blind's later call wins the name line
        Assert.Equal(500, f.Seat(Me).mBetRound);
        Assert.Equal("L:XEMBAI", f.Seat(A).lblName!.Text);
        Assert.True(f.Seat(B).sprBoBai!.GameObject.ActiveSelf);
        // A folded player goes back to the waiting state, so the rest of the hand no longer counts
        // him as playing.
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, f.Seat(B).trangThaiNguoiChoi);
        // C's last action is missing from the shorter array: no action, never a fold.
        Assert.False(f.Seat(C).sprBoBai!.GameObject.ActiveSelf);
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, f.Seat(C).trangThaiNguoiChoi);
        Assert.Equal(2, f.Seat(Me).ListCards.Count);
        Assert.True(f.Table.sptDealer!.GameObject.ActiveSelf);
        Assert.True(f.Seat(B).FillTimer!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Three open board cards mean the blinds belong to an earlier street, so A's round bet stays
    /// 0. The cards must be open without a flip, as no time is run here.
    /// </summary>
    [Fact]
    public void After_the_flop_no_blinds_are_drawn_and_the_board_opens_at_once()
    {
        var f = new PokerTableFixture();
        f.Join(RunningAnswer([43, 39, 9, -1, -1], last: [1, 1, 1, 1], bets: [0, 0, 0, 0]));
        Assert.Equal(0, f.Seat(A).mBetRound);
        Assert.Equal("L:XEMBAI", f.Seat(A).lblName!.Text);
        Assert.All(f.Table.BoardCardItems.Take(3), c => Assert.True(c.Opened));
        Assert.False(f.Table.BoardCardItems[3].GameObject.ActiveSelf);
        // One label for each of the two amounts under key 28.
        Assert.NotNull(f.Table.Chips.PotLabel(0));
        Assert.NotNull(f.Table.Chips.PotLabel(1));
    }

    /// <summary>
    /// The toggles belong to another player's turn while Me is playing. A time left of -1 means
    /// there is no turn to show, and 777 is an id that nobody at the table has.
    /// </summary>
    [Theory]
    [InlineData(-1, B, false)]
    [InlineData(9, B, true)]
    [InlineData(9, 777, false)]
    public void A_rebuilt_turn_shows_only_with_time_left_for_a_seated_player(int left, int turn, bool toggles)
    {
        var f = new PokerTableFixture();
        f.Join(RunningAnswer([43, 39, 9, -1, -1], last: [1, 1, 1, 1], bets: [0, 0, 0, 0], left: left, turn: turn));
        Assert.Equal(toggles, f.Table.goAuto!.ActiveSelf);
    }

    /// <summary>
    /// The array holds two cards per player in join order: 51 and 47 for Me, 40 and 41 for A, 30
    /// and 31 for B, 12 and 25 for C. The hidden card is B's, yet A's hand is checked, because one
    /// -1 keeps the whole showdown closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_showdown_in_the_join_answer_opens_the_hands_unless_a_card_is_hidden(bool hidden)
    {
        var f = new PokerTableFixture();
        int[] shown = [51, 47, 40, 41, 30, hidden ? -1 : 31, 12, 25];
        f.Join(RunningAnswer([43, 39, 9, 35, 0], last: [1, 1, 1, 1], bets: [0, 0, 0, 0], shown: shown));
        Assert.Equal(hidden ? 0 : 2, f.Seat(A).ListCards.Count);
    }

    [Fact]
    public void A_player_who_stands_up_sends_his_chips_to_the_pot_0_15_s_apart_and_the_banner_goes_with_the_second_last_player()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: B);
        f.Host.RunFor(2);
        f.Respond(HanhDong.DatCuoc, Act(3, B, 12_000, C, [0, 2, 3]));
        f.Host.RunFor(1.5);
        // Read before the stand-up, since Seat throws once B is no longer found.
        var place = f.Seat(B).ViTriClient;
        // Copied because the table drops its own list when the player stands up, while the chips
        // are still on their way. At least two are needed to see the spacing.
        var chips = f.Table.Chips.SeatChips(place)!.ToList();
        Assert.True(chips.Count >= 2);
        f.Event(HanhDong.DungLen, new ParameterTable { [1] = B });
        Assert.Null(f.Table.Chips.SeatChips(place));
        f.Host.RunFor(0.16);
        // At 0.16 s the first chip has landed and is hidden while the second still shows; at 0.31
        // s the second is gone too.
        Assert.True(OnTable(chips[1]) && !OnTable(chips[0]));
        f.Host.RunFor(0.15);
        Assert.False(OnTable(chips[1]));

        // B is already up, so A's leaving still leaves Me and C, enough for a new round. When C
        // goes, Me is alone and the banner hides.
        f.Chrome.SetActiveThongBaoVanMoi(true);
        f.Event(HanhDong.ThoatBanChoi, new ParameterTable { [1] = A });
        Assert.True(f.Chrome.lblthongbaovanmoi!.GameObject.ActiveSelf);
        f.Event(HanhDong.ThoatBanChoi, new ParameterTable { [1] = C });
        Assert.False(f.Chrome.lblthongbaovanmoi.GameObject.ActiveSelf);
    }
}
