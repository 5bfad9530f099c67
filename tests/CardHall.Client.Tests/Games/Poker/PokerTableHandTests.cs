/*
 * Plays hold'em hands by sending server messages to a fresh PokerTableFixture and moving its
 * manual clock to just before or just after a step is due. The checks read the table's public
 * parts: names, cards, buttons, timers and chips. Order matters, because a join must come before
 * the start and the deal, and the clock must run before dealt cards or turn buttons are expected.
 * Two theories check the hand names and seat layouts without a table, and one test sends malformed
 * messages and then plays on.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Poker.PokerTableFixture;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The hold'em hand on the manual clock: the deal, the turns, the streets and the board.</summary>
public sealed class PokerTableHandTests
{
    /// <summary>
    /// Cards go round in the order Me, A, B, C and then once more. The checks fall 0.15, 0.35 and
    /// 1.55 s after the deal: the first own card, then A's first small card, then both passes
    /// complete.
    /// </summary>
    [Fact]
    public void The_deal_gives_two_passes_of_a_fifth_of_a_second_a_card_and_shows_the_newest_turn_at_its_end()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: B);
        var me = f.Seat(Me);
        var other = f.Seat(A);
        Assert.Equal("Small Blind", me.lblName!.Text);
        Assert.Equal("Big Blind", other.lblName!.Text);
        // The blind is twice the 1,000 that Deal puts under key 8.
        Assert.Equal(2_000, other.mBetRound);

        f.Host.RunFor(0.15);
        Assert.Single(me.ListCards); // the own first card is open after its flight
        Assert.False(other.Bainho1!.GameObject.ActiveInHierarchy);
        f.Host.RunFor(0.2);
        Assert.True(other.Bainho1.GameObject.ActiveInHierarchy);
        Assert.False(other.Bainho2!.GameObject.ActiveInHierarchy);

        // A betting answer during the deal moves the turn on; the deal shows the newer one when it ends.
        f.Respond(HanhDong.DatCuoc, Act(2, B, 2_000, C, [0, 2, 3]));
        // Adds 1.2 s to the 0.35 already run. By then the turn has moved from B to C, so C's timer
        // must be the one showing.
        f.Host.RunFor(0.45 + 0.8 - 0.05);
        Assert.Equal(2, me.ListCards.Count);
        Assert.True(other.Bainho2.GameObject.ActiveInHierarchy);
        // The cards in flight are children of ListCardChia, so an empty list means the dealing has
        // cleaned up after itself.
        Assert.Empty(f.Table.ListCardChia!.Children);
        Assert.True(f.Table.goAuto!.ActiveSelf); // another player's turn while I play: the toggles
        Assert.True(f.Seat(C).FillTimer!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each pass takes 0.2 s for the own card and 0.1 s for the id without a seat, so the deal
    /// lasts 0.6 s. The checks at 0.25, 0.5 and 0.65 s see the stranger's card lying there, the
    /// second own card landed, and the list emptied with the fold button up.
    /// </summary>
    [Fact]
    public void An_id_without_a_seat_costs_one_wait_and_its_small_card_stays_until_the_deal_ends()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: Me, ids: [Me, 9999]);
        f.Host.RunFor(0.25); // my card (0.2) and the stranger's (0.1)
        Assert.Single(f.Table.ListCardChia!.Children);
        f.Host.RunFor(0.25);
        Assert.Equal(2, f.Seat(Me).ListCards.Count);
        f.Host.RunFor(0.15);
        Assert.Empty(f.Table.ListCardChia.Children);
        Assert.True(f.Table.btnFold!.ActiveSelf);
    }

    /// <summary>
    /// The wait before the turn shows is 0.6 s per new card: three flop cards give 1.8 and the
    /// single turn card gives 0.6.
    /// </summary>
    [Fact]
    public void A_flop_flips_its_cards_0_55_s_apart_and_passes_the_turn_1_8_s_later_unless_an_answer_cuts_it_short()
    {
        var f = new PokerTableFixture();
        f.JoinFour(TrangThaiNguoiChoi.DangChoi);
        f.StartAndDeal(next: B);
        f.Host.RunFor(2);
        f.Event(HanhDong.BDVongChoiMoi, Street(Me, [43, 39, 9, -1, -1], [6_000], [1, 3]));
        Assert.Equal(1.8f, f.Table.timedelayhiennut, 3);
        var board = f.Table.BoardCardItems;
        // At 0.7 s the first card has flipped, due at 0.55, while the third still shows its back.
        // The fourth place is -1 and stays hidden.
        f.Host.RunFor(0.7);
        Assert.Equal(new CardHall.Client.Table.Cards.Class_LaBai(EnumGameId.GPoker, 43, 0).SpriteName, board[0].Background!.SpriteName);
        Assert.Equal("Back", board[2].Background!.SpriteName);
        Assert.False(board[3].GameObject.ActiveSelf);
        // Reaches 1.7 s, just short of the 1.8 s wait; the next 0.2 s passes it.
        f.Host.RunFor(1.0);
        Assert.False(f.Table.btnCheck!.ActiveSelf);
        f.Host.RunFor(0.2);
        Assert.True(f.Table.btnCheck.ActiveSelf);

        // The turn card: only the new card is dealt, and a betting answer stops the wait before the turn shows.
        f.Event(HanhDong.BDVongChoiMoi, Street(B, [43, 39, 9, 35, -1], [9_000], [1, 3]));
        Assert.Equal(0.6f, f.Table.timedelayhiennut, 3);
        Assert.Equal(new CardHall.Client.Table.Cards.Class_LaBai(EnumGameId.GPoker, 43, 0).SpriteName, board[0].Background!.SpriteName);
        // Sent with no time run since the street, so its wait is still pending. Running 1 s
        // afterwards goes past the cancelled 0.6 s and shows that the old turn of B does not come
        // back.
        f.Respond(HanhDong.DatCuoc, Act(1, B, 0, C, [1, 3]));
        Assert.False(f.Table.StreetChanging);
        f.Host.RunFor(1);
        Assert.True(f.Seat(C).FillTimer!.GameObject.ActiveSelf);
        Assert.False(f.Seat(B).FillTimer!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A has posted the big blind of 2,000 before his check. The check carries a street bet of 0,
    /// which replaces that amount and hides the panel.
    /// </summary>
    [Fact]
    public void A_check_answer_hides_the_bet_panel_and_a_raise_that_closes_the_street_adds_no_chips()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: B);
        f.Host.RunFor(2);
        f.Respond(HanhDong.DatCuoc, Act(1, A, 0, B, [1, 3]));
        Assert.Equal(0, f.Seat(A).mBetRound);
        Assert.False(f.Seat(A).BetPanel!.GameObject.ActiveSelf);
        Assert.Equal("L:XEMBAI", f.Seat(A).lblName!.Text);

        var street = Street(C, [43, 39, 9, -1, -1], [6_000], [1, 3]);
        // Turns the closing action from A's check into a raise by B, which the street event
        // carries in place of a separate betting answer.
        street[1] = 3;
        street[10] = B;
        // The name expected next is "P2102", the "P" plus id that JoinAnswer gave B.
        f.Event(HanhDong.BDVongChoiMoi, street);
        // The street's gathering puts every playing name back in white, the raiser's too.
        Assert.Equal("PB".Replace("B", B.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal), f.Seat(B).lblName!.Text);
        Assert.Null(f.Table.Chips.SeatChips(f.Seat(B).ViTriClient));
        Assert.Equal(0, f.Table.tientheocuoc);
    }

    /// <summary>
    /// Empty seats carry Uid -1, the same value the server sends for nobody, so a plain lookup by
    /// id would put the blind or the dealer mark on an empty chair.
    /// </summary>
    [Fact]
    public void The_server_none_id_puts_no_blind_or_turn_on_an_empty_seat_and_a_refused_answer_keeps_the_buttons()
    {
        var f = new PokerTableFixture();
        f.JoinFour(TrangThaiNguoiChoi.DangChoi);
        // Sent by hand because StartAndDeal does not let a test choose the dealer or the blinds.
        f.Event(HanhDong.BDGame, new ParameterTable { [1] = new[] { Me, A }, [2] = new[] { 50_000L, 50_000L } });
        f.Respond(HanhDong.DatCuoc, Deal(Me, [Me, A], dealer: -1, small: -1, big: A));
        Assert.All(f.Seats.Where(s => s.Uid == -1), s => Assert.Equal(0, s.mBetRound));
        Assert.False(f.Table.sptDealer!.GameObject.ActiveSelf);
        f.Host.RunFor(1);
        Assert.True(f.Table.btnFold!.ActiveSelf);

        // A non-zero return code marks the refusal. The turn stays with Me, so the buttons and the
        // timer must survive it.
        f.Respond(HanhDong.DatCuoc, new ParameterTable { [1] = 2 }, rc: 3);
        Assert.True(f.Table.btnFold.ActiveSelf);
        Assert.True(f.Seat(Me).FillTimer!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Kinds below 0 and above 9 fall to the same key as 9. The keys come back bare; the "L:" seen
    /// on labels in other tests is added later.
    /// </summary>
    [Theory]
    [InlineData(0, "BAICAO")]
    [InlineData(7, "TUQUY")]
    [InlineData(8, "SANHDONGCHAT")]
    [InlineData(9, "SANHCHUA")]
    [InlineData(-1, "SANHCHUA")]
    [InlineData(12, "SANHCHUA")]
    public void Hand_kinds_name_their_text_and_every_unknown_kind_is_the_royal_flush(int kind, string key) =>
        Assert.Equal(key, GamePokerController.HandKey(kind));

    /// <summary>
    /// Only the two layouts exist in these cases: 6 and 7 seats round up to nine places, while 2
    /// and 3 use five.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(5, 5)]
    [InlineData(3, 5)]
    [InlineData(2, 5)]
    [InlineData(6, 9)]
    [InlineData(7, 9)]
    public void A_seat_count_takes_the_nine_seat_layout_above_five_and_the_five_seat_one_else(int seats, int places) =>
        Assert.Equal(places, PokerLayout.For(seats).Places);

    /// <summary>
    /// Covers empty tables, wrong number types, strings in place of arrays and card values such as
    /// 99 and -7. The betting messages go as accepted responses, so they are not turned away by
    /// their return code.
    /// </summary>
    [Fact]
    public void Hostile_messages_change_nothing_and_throw_nothing()
    {
        var f = new PokerTableFixture();
        f.JoinFour(TrangThaiNguoiChoi.DangChoi);
        ParameterTable[] bad =
        [
            new(), new() { [1] = (byte)5 }, new() { [1] = 5, [18] = new long[] { 1 } }, new() { [1] = 0, [14] = "x" },
            new() { [1] = 2, [10] = A, [13] = 5 }, new() { [1] = 3, [16] = new byte[] { 1 } },
        ];
        foreach (var p in bad)
            f.Respond(HanhDong.DatCuoc, p);
        foreach (var code in new[] { HanhDong.BDVongChoiMoi, HanhDong.KetThucVanDau, HanhDong.TinhKetQua, HanhDong.EarlyWin, HanhDong.HienBaiThangEarlyWin, HanhDong.BDGame, HanhDong.DemNguocVaoVanMoi })
        {
            f.Event(code, new ParameterTable());
            f.Event(code, new ParameterTable { [1] = "x", [2] = 3L, [4] = new long[] { 1 }, [6] = (byte)1, [10] = new int[] { 1 }, [15] = new[] { 99, -7 } });
        }

        // Lets delayed work started by the messages run before the log is read, since an error
        // could come up in a later frame.
        f.Host.RunFor(10);
        Assert.Equal(0, f.Host.Log.Count(Platform.Diagnostics.LogLevel.Error));
        // A normal deal afterwards shows that the table still works, not merely that it stayed
        // quiet.
        f.StartAndDeal(next: Me);
        f.Host.RunFor(2);
        Assert.True(f.Table.btnFold!.ActiveSelf);
    }

    internal static Vector3 Local(Platform.Core.GameObject obj) => obj.LocalPosition;
}
