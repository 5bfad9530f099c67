/*
 * Checks how a hold'em hand ends: the hands shown, each winner's result and pot, the win by
 * everybody else folding, and the clearing of the table. Most tests start from AtTheRiver and send
 * an end message followed by results, an order that matters because results work on the shown
 * hands and the pots left by the street. The early-win tests stop after the deal, as they need no
 * board. Delays are checked by running the clock to just before and just after the expected
 * moment.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Poker.PokerTableFixture;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The end of a hold'em hand, its results, the early win and the 5-s clear.</summary>
public sealed class PokerTableResultTests
{
    /// <summary>
    /// Shared by the last street and the end message, so both name the same five cards. The results
    /// below leave out 9 at index 2 and 0 at index 4.
    /// </summary>
    private static readonly int[] Board = [43, 39, 9, 35, 0];

    private static PokerTableFixture AtTheRiver()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: B);
        f.Host.RunFor(2);
        // Deals the five board cards in one street and makes two pots, numbered 0 and 1 in the
        // results. The 3 s after it let the board settle before a test goes on.
        f.Event(HanhDong.BDVongChoiMoi, Street(Me, Board, [30_000, 8_000], [1, 3]));
        f.Host.RunFor(3);
        return f;
    }

    /// <summary>
    /// Cards lie two per player in the order of ids, but a folded player has none, so the card
    /// array can be shorter than twice the ids. The hand kinds under key 5 have one entry per id.
    /// </summary>
    private static ParameterTable End(int[] ids, int[] cards) => new()
    {
        [1] = ids, [2] = cards, [3] = false, [4] = Board, [5] = ids.Select(_ => 4).ToArray(), [6] = A, [7] = 1, [8] = 40_000L,
        [9] = 0L, [10] = new[] { 30_000L, 8_000L },
    };

    /// <summary>
    /// Entries of sharers match those of pots: the count says how many winners split that pot, 1
    /// meaning it is taken alone.
    /// </summary>
    private static ParameterTable Result(int winner, int[] five, int kind, int[] pots, int[] sharers) => new()
    {
        [1] = winner, [2] = 19_000L, [3] = 69_000L, [4] = five, [5] = kind, [6] = pots, [7] = sharers,
    };

    /// <summary>
    /// Four ids come with six cards. Me takes 51 and 47, A takes 40 and 41, B takes nothing, and C
    /// goes on with 12 and 25. Reading C's pair at twice his index, 6, would run past the end.
    /// </summary>
    [Fact]
    public void The_end_shows_each_hand_from_a_cursor_that_skips_a_folded_player()
    {
        var f = AtTheRiver();
        // B's fold must arrive before the end message, because that is how the table knows whose
        // cards to skip.
        f.Respond(HanhDong.DatCuoc, new ParameterTable { [1] = 0, [6] = C, [8] = 0L, [14] = B, [16] = new[] { 1, 3 } });
        f.Event(HanhDong.KetThucVanDau, End([Me, A, B, C], [51, 47, 40, 41, 12, 25]));
        Assert.Equal([40, 41], f.Seat(A).ListCards.Select(c => c.Value));
        Assert.Empty(f.Seat(B).ListCards);
        Assert.Equal([12, 25], f.Seat(C).ListCards.Select(c => c.Value));
        Assert.Equal("L:SANH", f.Table.lblKQ!.Text);
        Assert.True(f.Table.sptKQ!.ActiveSelf);
        // The end puts seated players back to waiting, and the own state in InfoMain has to follow
        // the seats.
        Assert.All(f.Seats.Where(s => s.Uid != -1), s => Assert.Equal(TrangThaiNguoiChoi.NgoiCho, s.trangThaiNguoiChoi));
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
    }

    [Fact]
    public void A_second_result_greys_the_first_winner_and_lights_only_its_own_five_cards()
    {
        var f = AtTheRiver();
        f.Event(HanhDong.KetThucVanDau, End([Me, A, B, C], [51, 47, 40, 41, 30, 31, 12, 25]));
        f.Event(HanhDong.TinhKetQua, Result(A, [40, 41, 43, 39, 35], 2, [1], [1]));
        Assert.Null(f.Table.Chips.PotLabel(1)); // a pot taken alone loses its label at once
        Assert.Equal("L:HAIDOI", f.Table.thongbaowin!.Text);
        Assert.All(f.Seat(A).ListCardItems, c => Assert.NotEqual(CardScript.Grey, c.Background!.Color));

        // The winning five are both cards of Me plus 43, 39 and 35, which are board places 0, 1
        // and 3. Places 2 and 4 stay unlit, and A's cards lose the highlight of the first result.
        f.Event(HanhDong.TinhKetQua, Result(Me, [51, 47, 43, 39, 35], 9, [0], [1]));
        Assert.Equal("L:SANHCHUA", f.Table.thongbaowin.Text);
        Assert.All(f.Seat(A).ListCardItems, c => Assert.Equal(CardScript.Grey, c.Background!.Color));
        Assert.All(f.Seat(Me).ListCardItems, c => Assert.True(c.vienbai!.ActiveSelf));
        var board = f.Table.BoardCardItems;
        Assert.Equal([true, true, false, true, false], board.Select(c => c.vienbai!.ActiveSelf));
        Assert.Equal(CardScript.Grey, board[2].Background!.Color);

        // The table clears 5 s after the last result.
        f.Host.RunFor(4.9);
        Assert.True(f.Table.nenWin!.GameObject.ActiveSelf);
        f.Host.RunFor(0.2);
        Assert.False(f.Table.nenWin.GameObject.ActiveSelf);
        Assert.False(f.Table.sptKQ!.ActiveSelf);
        Assert.All(f.Seats, s => Assert.Empty(s.ListCards));
    }

    /// <summary>
    /// Shares use whole-number division of the chip count the pot started with: five chips split by
    /// two give the first winner two and the last the remaining three. Both results carry a count
    /// of 2, so the table itself must remember who has been paid.
    /// </summary>
    [Fact]
    public void A_shared_pot_pays_each_sharer_a_share_of_its_first_count_and_the_last_takes_the_rest_0_13_s_apart()
    {
        var f = AtTheRiver();
        f.Event(HanhDong.KetThucVanDau, End([Me, A], [51, 47, 40, 41]));
        // Copied before the payment, which takes chips out of the pot's list.
        var chips = f.Table.Chips.PotChips(0)!.ToList();
        f.Event(HanhDong.TinhKetQua, Result(A, [40, 41, 43, 39, 35], 4, [0], [2]));
        var left = f.Table.Chips.PotChips(0)!.Count;
        Assert.Equal(chips.Count - (chips.Count / 2), left);
        // The first chip is due at 0.13 s, between the checks at 0.12 and 0.14.
        f.Host.RunFor(0.12);
        Assert.True(OnTable(chips[0]));
        f.Host.RunFor(0.02);
        Assert.False(OnTable(chips[0]));
        Assert.NotNull(f.Table.Chips.PotLabel(0));
        f.Event(HanhDong.TinhKetQua, Result(Me, [51, 47, 43, 39, 35], 4, [0], [2]));
        // No time runs after the second result, so the list empties and the label goes when the
        // message arrives, not when the chips land.
        Assert.Empty(f.Table.Chips.PotChips(0)!);
        Assert.Null(f.Table.Chips.PotLabel(0));
    }

    /// <summary>
    /// The payment falls between the checks at 2.9 and 3.1 s, and the button then depends on
    /// whether Me won. The last check is at 8.2 s, past the 3 s wait and the 5 s clear after it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_early_win_pays_after_3_s_and_only_the_own_winner_may_show_his_cards_until_the_reset(bool own)
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: Me);
        f.Host.RunFor(2);
        var winner = own ? Me : A;
        f.Event(HanhDong.EarlyWin, new ParameterTable { [5] = own ? A : Me, [6] = winner, [7] = 3_000L, [8] = 53_000L });
        // An avatar without a sprite counts as grey here, so the check covers the seats that do
        // have one.
        Assert.All(f.Seats.Where(s => s.Uid != -1), s => Assert.Equal(CardScript.Grey, s.Avatar!.Sprite?.Color ?? CardScript.Grey));
        f.Host.RunFor(2.9);
        Assert.False(f.Table.btnShowBai!.ActiveSelf);
        f.Host.RunFor(0.2);
        Assert.Equal(own, f.Table.btnShowBai.ActiveSelf);
        Assert.Equal(53_000, f.Seat(winner).Gold);
        if (own)
        {
            f.Table.ClickShowBai();
            var request = f.GamePeer.Sent.Last().Parameters;
            Assert.Equal((int)HanhDong.HienBaiThangEarlyWin, request[0]);
            // The request holds just the action; the server is told neither the cards nor the
            // player.
            Assert.Single(request.Keys);
            Assert.False(f.Table.btnShowBai.ActiveSelf);
        }

        f.Host.RunFor(5.1);
        Assert.False(f.Table.btnShowBai.ActiveSelf);
        Assert.False(f.Table.EarlyWinRunning);
    }

    [Fact]
    public void Another_winner_shows_his_cards_on_his_small_pair()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: Me);
        f.Host.RunFor(2);
        f.Event(HanhDong.EarlyWin, new ParameterTable { [5] = Me, [6] = A, [7] = 3_000L, [8] = 53_000L });
        // Past the payment at 3 s but well before the clear, so the small pair is still there to
        // receive the cards.
        f.Host.RunFor(3.2);
        f.Event(HanhDong.HienBaiThangEarlyWin, new ParameterTable { [1] = A, [2] = new[] { 40, 41 } });
        Assert.Equal(new Class_LaBai(EnumGameId.GPoker, 40, 0).SpriteName, f.Seat(A).Bainho1!.SpriteName);
        Assert.True(f.Seat(A).Bainho2!.GameObject.ActiveInHierarchy);
    }
}
