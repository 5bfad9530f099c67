/*
 * Drives a Lieng table through the finish of a hand, by showdown or early win, and through rejoins
 * in mid-hand. Tests build a LiengFixture, let its stage model make the server messages and feed
 * them in with Response or Event: 48 is a bet, 46 the end, 29 a result, 47 an early win and 63 a
 * shown hand. The model carries the pots from one message to the next, so the messages have to be
 * made in the order of play. Delays and animations pass through the host's RunFor, and the checks
 * before and after a run pin their length.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker;
using CardHall.Client.Games.Poker.Lieng;
using CardHall.LocalHall.Scenarios.Lieng;
using CardHall.Platform.Realtime;
using CardHall.Testing.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

public sealed class LiengResultTests
{
    /// <summary>
    /// The hands and their values are listed as guest, first bot, second bot. The first bot's -1 in
    /// both lists keeps his cards and value label out of sight, while the second bot, with 4, 5 and
    /// 6, gets three cards.
    /// </summary>
    [Fact]
    public void The_end_shows_the_hands_but_a_hidden_one_and_two_results_empty_a_split_pot()
    {
        var f = new LiengFixture(bots: 2);
        f.Dealt(first: LiengFixture.Bot(1));
        var m = f.Stage.Model;
        f.Response(48, m.Act(LiengFixture.Bot(1), 3, 3_000, LiengFixture.Bot(2), [0, 2, 3]));
        f.Response(48, m.Act(LiengFixture.Bot(2), 2, 0, f.Guest, [0, 2, 3]));
        f.Response(48, m.Act(f.Guest, 2, 0, LiengFixture.Bot(1), [0, 1, 3]));
        var hands = LiengScenario.HandsJson([[1, 2, 3], [-1], [4, 5, 6]]);

        f.Event(46, m.End(LiengFixture.Bot(1), 1, hands, [12, -1, 7], LiengRoundScenario.SidePot));
        f.Host.RunFor(0.1);

        Assert.True(f.Seat(f.Guest).ListCardItems.All(c => c.GameObject.ActiveSelf));
        Assert.Equal("L:Sap", f.Seat(f.Guest).lblDiem!.Text);
        var hidden = f.Seat(LiengFixture.Bot(1));
        Assert.DoesNotContain(hidden.ListCardItems, c => c.GameObject.ActiveSelf);
        Assert.False(LiengFixture.Shown(hidden.lblDiem));
        Assert.False(LiengFixture.Shown(hidden.labai));
        Assert.Equal(3, f.Seat(LiengFixture.Bot(2)).ListCards.Count);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        // Pot 1 holds nothing and so gets no label, though pots 0 and 2 on either side of it do
        // hold money. A label's index is the pot's own index, not its rank among the filled pots.
        Assert.Equal(0, m.Pots[1]);
        Assert.NotNull(f.Table.Chips.PotLabel(0));
        Assert.Null(f.Table.Chips.PotLabel(1));

        // The lists [0, 2] and [2, 1] say that pot 0 is shared by two winners and pot 2 has one.
        // The first result therefore takes half of pot 0 and the whole of pot 2, and pot 0 must
        // keep its label and some chips for the second winner.
        var half = m.Pots[0] / 2;
        f.Event(29, m.Result(f.Guest, half + m.Pots[2], 12, [0, 2], [2, 1]));
        Assert.NotNull(f.Table.Chips.PotLabel(0));
        Assert.Null(f.Table.Chips.PotLabel(2));
        Assert.NotEmpty(f.Table.Chips.PotChips(0)!);
        Assert.True(LiengFixture.Shown(f.Seat(f.Guest).quanlyHieuUng));

        // Paying what is left, and not a second half, keeps an odd pot whole: 7 would split into 3
        // and 4. Once this share is paid, pot 0 has neither chips nor label.
        f.Event(29, m.Result(LiengFixture.Bot(2), m.Pots[0] - half, 7, [0], [2]));
        Assert.Empty(f.Table.Chips.PotChips(0)!);
        Assert.Null(f.Table.Chips.PotLabel(0));
        Assert.True(f.Seat(f.Guest).ListCardItems.All(c => c.Background!.Color != SkiaSharp.SKColors.White));

        f.Host.RunFor(5.1);
        Assert.DoesNotContain(f.Seat(f.Guest).ListCardItems, c => c.GameObject.ActiveSelf);
        Assert.Empty(f.Table.ListChipCuoc!.Children);
    }

    /// <summary>
    /// Both bots fold, which leaves the guest as winner and as the last to act. The end of play
    /// first puts every seat to waiting, and a delayed step then brings back the winner alone so
    /// that he can show his hand.
    /// </summary>
    [Fact]
    public void An_early_win_by_the_last_actor_sets_every_seat_waiting_at_once_and_the_winner_playing_two_seconds_later()
    {
        var f = new LiengFixture(bots: 2);
        f.Dealt(first: LiengFixture.Bot(1));
        var m = f.Stage.Model;
        f.Response(48, m.Fold(LiengFixture.Bot(1), LiengFixture.Bot(2), [0, 1, 3]));
        f.Response(48, m.Fold(LiengFixture.Bot(2), f.Guest, [0, 1, 3]));

        f.Event(47, m.EarlyWin(f.Guest, f.Guest));

        Assert.All(f.Table.Seats, s => Assert.Equal(TrangThaiNguoiChoi.NgoiCho, s.trangThaiNguoiChoi));
        var mine = f.Seat(f.Guest);
        Assert.False(LiengFixture.Shown(mine.sprbobai)); // the winner is not folded
        // Runs of 1.9 and 0.2 seconds bracket the two-second delay: at 1.9 the winner still waits
        // without a button, at 2.1 he has both the playing state and the button. InfoMain stays at
        // waiting throughout, so the seat's state and the client's own state must not be taken for
        // one value.
        f.Host.RunFor(1.9);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, mine.trangThaiNguoiChoi);
        Assert.False(LiengFixture.Shown(f.Table.btnShowBai));
        f.Host.RunFor(0.2);
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, mine.trangThaiNguoiChoi);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.True(LiengFixture.Shown(f.Table.btnShowBai));

        f.Tap(f.Table.btnShowBai!);
        Assert.Contains(63, f.SentActions);
        Assert.False(LiengFixture.Shown(f.Table.btnShowBai));

        // The hand to show arrives as event 63, with the player's id under 1 and the cards under
        // 2. The 0.45 seconds let the cards finish their move before the exact positions are
        // compared.
        f.Event(63, new ParameterTable { [1] = f.Guest, [2] = new[] { 48, 49, 50 } });
        f.Host.RunFor(0.45);
        Assert.Equal(GameLiengControllerPositions.First, mine.ListCardItems[0].GameObject.LocalPosition);
        Assert.Equal(GameLiengControllerPositions.Second, mine.ListCardItems[1].GameObject.LocalPosition);
    }

    /// <summary>
    /// The winner is another player here, so the guest gets no show button even after the
    /// two-second delay. Three cards arrive, but only the first two small cards appear, the second
    /// 30 units to the right of vitrishowbai, and the first must have lost its "Back" sprite.
    /// </summary>
    [Fact]
    public void A_bot_early_win_shows_two_of_its_small_cards()
    {
        var f = new LiengFixture(bots: 2);
        f.Dealt(first: f.Guest);
        var m = f.Stage.Model;
        f.Response(48, m.Fold(f.Guest, LiengFixture.Bot(1), [0, 1, 3]));
        f.Event(47, m.EarlyWin(LiengFixture.Bot(2), LiengFixture.Bot(1)));
        f.Host.RunFor(2.1);
        Assert.False(LiengFixture.Shown(f.Table.btnShowBai));

        f.Event(63, new ParameterTable { [1] = LiengFixture.Bot(2), [2] = new[] { 45, 41, 37 } });
        f.Host.RunFor(0.45);

        var seat = f.Seat(LiengFixture.Bot(2));
        Assert.True(LiengFixture.Shown(seat.Bainho1));
        Assert.True(LiengFixture.Shown(seat.Bainho2));
        Assert.False(LiengFixture.Shown(seat.Bainho3));
        Assert.Equal(seat.vitrishowbai + new System.Numerics.Vector3(30, 0, 0), seat.Bainho2!.GameObject.LocalPosition);
        Assert.NotEqual("Back", seat.Bainho1!.SpriteName);
    }

    [Fact]
    public void A_rejoin_after_the_own_fold_keeps_the_own_cards_white_and_shows_the_fold_mark_at_once()
    {
        var f = new LiengFixture(bots: 2);
        var m = f.Stage.Model;
        // Everyone is marked as in the hand, so it is the 0 in the guest's place of p[25] that
        // tells the client he has folded.
        foreach (var p in m.Players)
            p.InHand = true;
        m.Running = true;
        f.Stage.Join(p =>
        {
            // These entries replace the join answer's values for the running hand. The lists run
            // guest, first bot, second bot: p[25] gives fold, raise and check, and p[24] gives
            // bets of 2,000, 4,000 and 0, which is why the first bot has chips before him and the
            // second has none. The second amount in p[23] is what gives pot 1 its label.
            p[17] = 8;
            p[19] = LiengFixture.Bot(1);
            p[20] = new[] { 30, 26, 19 };
            p[23] = new[] { 6_000L, 2_500L };
            p[24] = new[] { 2_000L, 4_000L, 0L };
            p[25] = new[] { 0, 3, 1 };
            p[26] = new[] { 0, 1, 3 };
            p[27] = LiengScenario.HandsJson([[-1], [-1], [-1]]);
            p[29] = 5;
            p[30] = 2_000L;
        });
        f.Host.RunFor(0.5);

        var mine = f.Seat(f.Guest);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, mine.trangThaiNguoiChoi);
        Assert.True(LiengFixture.Shown(mine.sprbobai));
        Assert.False(LiengFixture.Shown(mine.labai));
        Assert.True(mine.ListCardItems.All(c => c.GameObject.ActiveSelf && c.Background!.Color == SkiaSharp.SKColors.White));
        Assert.False(LiengFixture.Shown(f.Table.goAuto));
        Assert.Equal("L:XEMBAI", f.Seat(LiengFixture.Bot(2)).lblName!.Text);
        Assert.Equal("Ko_Aung", f.Seat(LiengFixture.Bot(1)).lblName!.Text); // his turn: the name in white
        Assert.True(LiengFixture.Shown(f.Seat(LiengFixture.Bot(1)).FillTimer));
        Assert.True(f.Table.Chips.HasSeatList(f.Seat(LiengFixture.Bot(1)).ViTriClient));
        Assert.False(f.Table.Chips.HasSeatList(f.Seat(LiengFixture.Bot(2)).ViTriClient));
        Assert.NotNull(f.Table.Chips.PotLabel(1));
    }

    /// <summary>
    /// An active label can still be covered or left undrawn, so the test renders the same moment
    /// twice, with the label on and off. If the two bitmaps were equal, the amount would not be
    /// visible on the screen.
    /// </summary>
    [Fact]
    public void The_win_amount_rises_over_the_felt_and_is_drawn_at_the_result()
    {
        var f = new LiengFixture(bots: 2);
        f.Dealt(first: LiengFixture.Bot(1));
        var m = f.Stage.Model;
        f.Response(48, m.Act(LiengFixture.Bot(1), 2, 0, LiengFixture.Bot(2), [0, 2, 3]));
        f.Response(48, m.Act(LiengFixture.Bot(2), 2, 0, f.Guest, [0, 2, 3]));
        f.Event(46, m.End(f.Guest, 1, LiengScenario.HandsJson([[1, 2, 3], [4, 5, 6], [7, 8, 9]]), [12, 3, 4], LiengRoundScenario.SidePot));
        f.Event(29, m.Result(f.Guest, m.Pots.Sum(), 12, [0, 1, 2], [1, 1, 1]));
        f.Host.RunFor(1.2);

        var amount = f.Seat(f.Guest).lblWinMoney!;
        Assert.True(LiengFixture.Shown(amount));
        Assert.StartsWith("+", amount.Text, StringComparison.Ordinal);
        using var shown = f.Host.RenderToBitmap();
        amount.GameObject.SetActive(false);
        using var hidden = f.Host.RenderToBitmap();
        Assert.NotEqual(shown.Bytes, hidden.Bytes);
    }

    [Fact]
    public void Every_seat_s_rising_amount_stays_below_the_top_bar()
    {
        var f = new LiengFixture(bots: 4);
        f.Dealt(first: LiengFixture.Bot(1));
        var seats = new[] { f.Seat(f.Guest) }.Concat(Enumerable.Range(1, 4).Select(i => f.Seat(LiengFixture.Bot(i)))).ToList();
        foreach (var seat in seats)
        {
            seat.SetTextWinMoney(12_000, SKColors.Yellow);
            seat.ActiveWinMoney();
        }

        f.Host.RunFor(1.2);

        Assert.NotEmpty(seats);
        Assert.All(seats, seat =>
        {
            var label = seat.lblWinMoney!.GameObject;
            // Seats lie at different places, so a local height says nothing across them. The
            // label's position goes through its parent to world space and then into the topmost
            // object's space, where one limit fits every seat; 0.5 allows for rounding.
            var root = label;
            while (root.Parent is { } up)
                root = up;
            var y = root.InverseTransformPoint(label.Parent!.TransformPoint(label.LocalPosition)).Y;
            Assert.True(y <= ThreeCardSeatParts.HighestAmount + 0.5f, $"seat {seat.ViTriClient}'s amount rose to {y}");
        });
    }

    /// <summary>
    /// The turn belongs to the guest and the offered actions are the same in both cases, so the
    /// time left under 17 alone decides: -1 hides the buttons and 12 shows them. The auto toggles
    /// stay hidden either way.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(12, true)]
    public void A_rejoin_shows_buttons_only_while_a_turn_runs(int left, bool buttons)
    {
        var f = new LiengFixture(bots: 2);
        var m = f.Stage.Model;
        foreach (var p in m.Players)
            p.InHand = true;
        m.Running = true;
        f.Stage.Join(p =>
        {
            p[17] = left;
            p[19] = f.Guest;
            p[25] = new[] { 1, 1, 1 };
            p[24] = new[] { 0L, 0L, 0L };
            p[26] = new[] { 0, 1, 3 };
            p[27] = LiengScenario.HandsJson([[-1], [-1], [-1]]);
        });

        Assert.Equal(buttons, LiengFixture.Shown(f.Table.btnFold));
        Assert.Equal(buttons, LiengFixture.Shown(f.Table.btnCheck));
        Assert.False(LiengFixture.Shown(f.Table.goAuto));
    }
}

/// <summary>
/// Takes the two places from the controller itself, so a change to the layout there needs no second
/// edit here.
/// </summary>
internal static class GameLiengControllerPositions
{
    public static readonly System.Numerics.Vector3 First = Client.Games.Poker.Lieng.GameLiengController.OwnShownFirst;
    public static readonly System.Numerics.Vector3 Second = Client.Games.Poker.Lieng.GameLiengController.OwnShownSecond;
}
