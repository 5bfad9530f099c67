/*
 * Checks the betting side of the three-card table: the slider arithmetic, chip stacks, raise
 * panel, quick bets and contributions to the chicken pot. The first tests call static helpers
 * directly. The rest build a ThreeCardFixture, bring the table to a running hand, then act through
 * taps, direct handler calls or server messages. Outgoing requests are read back with
 * Sent(action), where 48 is a bet and 117 a chicken contribution. Animations and delayed requests
 * move only when the host's clock is run, so the RunFor calls between action and assertion are
 * part of what is tested.
 */
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardBettingTests
{
    // Value, gold with bet, table bet, multiplier → steps and amount.
    [Theory]
    [InlineData(0.5f, 4_500, 1_000, 10, 4, 2_000)]
    [InlineData(0.5f, 50_000, 1_000, 3, 3, 2_000)]
    [InlineData(0.375f, 4_000, 1_000, 10, 4, 2_000)] // 1.5 → 2
    [InlineData(0.625f, 4_000, 1_000, 10, 4, 2_000)] // 2.5 → 2
    [InlineData(0.875f, 4_000, 1_000, 10, 4, 4_000)] // 3.5 → 4
    [InlineData(0.35f, 4_000, 1_000, 10, 4, 1_000)] // 1.4 → 1
    [InlineData(0.4f, 4_000, 1_000, 10, 4, 2_000)] // 1.6 → 2
    [InlineData(0.9f, 500, 1_000, 10, 0, 0)]
    public void The_slider_steps_by_table_bets_up_to_the_cap_halves_to_even(float value, long goldAndBet, long bet, int heSo, long steps, long amount)
    {
        // Steps is the smaller of the whole table bets the gold covers and the multiplier. With
        // 4,500 gold, a bet of 1,000 and multiplier 10 that is 4, and 0.5 × 4 = 2 gives 2,000.
        // With 50,000 gold the multiplier 3 is the cap, and 0.5 × 3 = 1.5 rounds to the even 2.
        // Gold below one table bet gives zero steps and a zero amount.
        var reading = ThreeCardSlider.Read(value, goldAndBet, bet, heSo);

        Assert.Equal(steps, reading.Steps);
        Assert.Equal(amount, reading.Amount);
    }

    [Theory]
    [InlineData(0.05f, 10, 0.1f)]
    [InlineData(0.01f, 50, 0.05f)]
    [InlineData(0.6f, 10, 0.6f)]
    public void The_slider_is_put_back_to_its_floor_for_the_next_frame(float value, int heSo, float corrected)
    {
        // Gold covers 100 table bets here, so the multiplier decides the steps. The floor is one
        // step, 1/10 = 0.1 for ten, but it does not sink below 0.05: fifty steps would give 0.02
        // and still come back as 0.05. A value above the floor, such as 0.6, is returned
        // unchanged.
        Assert.Equal(corrected, ThreeCardSlider.Read(value, 100_000, 1_000, heSo).Corrected, 5);
    }

    /// <summary>
    /// Halves go up here, unlike the slider, which sends 2.5 steps to 2. A unit of zero or less
    /// leaves the value as it is, so a table without a bet does not cause a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1_499, 1_000, 1_000)]
    [InlineData(1_500, 1_000, 2_000)]
    [InlineData(700, 0, 700)]
    [InlineData(700, -5, 700)]
    public void Rounding_goes_to_the_nearest_multiple_halves_up(long value, long to, long rounded) =>
        Assert.Equal(rounded, ThreeCardController.RoundingTo(value, to));

    // Amount band → the counts a seeded source gives stay within it; nothing still stacks three.
    [Theory]
    [InlineData(0, 3, 5)]
    [InlineData(900_000, 3, 5)]
    [InlineData(900_001, 5, 7)]
    [InlineData(9_000_000, 5, 7)]
    [InlineData(9_000_001, 6, 8)]
    [InlineData(5_000_000_000, 5, 7)] // scaled by the betting tables' step first
    public void Random_stacks_grow_with_the_amount(long amount, int low, int high)
    {
        // The fixed seed makes the 200 draws repeatable, so a failure points to changed bands or a
        // changed order of draws, not to chance.
        var random = new SeededRandom(7);
        var counts = Enumerable.Range(0, 200).Select(_ => ThreeCardChips.Count(amount, random)).ToHashSet();

        // Comparing sets asks for more than staying in range: each count from low to high must
        // turn up at least once. For 3 to 5 the expected set is 3, 4 and 5.
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(), counts);
    }

    [Fact]
    public void Bet_more_opens_the_slider_and_accept_sends_a_byte_kind_and_a_long_amount()
    {
        var f = new ThreeCardFixture();
        f.Started();
        Assert.True(ThreeCardFixture.Shown(f.Table.btnCuocLai));

        f.Tap(f.Table.btnCuocLai!);
        // Ten stops of the toolkit's slider: the fifth stop is 4/9 of the way, four table bets.
        f.Table.BetSlider!.Set(4 / 9f);
        // The label follows the slider when frames run, so the clock must move before the text is
        // read. 4/9 of ten steps is 4.44, which rounds to 4 table bets of 1,000.
        f.Host.RunFor(0.1);
        Assert.Equal(10, f.Table.BetSlider.Steps);
        Assert.Equal("4,000", f.Table.lblBetValue!.Text);
        f.Tap(f.Table.btnOkCuoc!);

        var bet = Assert.Single(f.Sent(48));
        // IsType looks at the exact boxed type, so an int 1 or an int 4,000 would fail even though
        // the numbers match. The width of each parameter is part of the request.
        Assert.Equal((byte)1, Assert.IsType<byte>(bet[1]));
        Assert.Equal(4_000L, Assert.IsType<long>(bet[2]));
        Assert.False(ThreeCardFixture.Shown(f.Table.BetSlider.GameObject));
        Assert.True(f.Table.clicked);
    }

    [Theory]
    [InlineData(0L, 10)]
    [InlineData(1_000L, 0)]
    public void Without_a_table_bet_or_a_multiplier_the_slider_and_accept_stay_hidden_and_nothing_goes(long bet, int heSo)
    {
        var f = new ThreeCardFixture();
        // The join answer is changed before the hand starts: key 7 carries the table bet and key
        // 29 the raise multiplier. Either one at zero leaves the slider without a usable step.
        f.Stage.Join(p =>
        {
            p[7] = bet;
            p[29] = heSo;
        });
        f.Stage.Start();
        f.Table.ClickCuocLai();
        f.Host.RunFor(0.2);

        Assert.False(ThreeCardFixture.Shown(f.Table.BetSlider!.GameObject));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnOkCuoc));
        // The handlers are called directly, past the hidden buttons, to prove that they refuse by
        // themselves and do not rely on the buttons being out of reach.
        f.Table.clickAcceptSlider();
        f.Table.ClickCuoc2Phan5();
        Assert.Empty(f.Sent(48));
    }

    [Fact]
    public void The_quick_bets_all_send_the_slider_amount()
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Table.ClickCuocLai();
        // 0.3 of ten steps is 3. The nearest of the slider's ten stops, 3/9, gives 3.33 and also
        // rounds to 3, so snapping does not change the expected 3,000.
        f.Table.BetSlider!.Set(0.3f);
        f.Host.RunFor(0.1);

        f.Table.ClickCuoc1Phan5();
        f.Table.ClickCuoc4Phan5();

        // The two buttons carry different fractions in their names but send the same slider
        // amount, and the first bet does not block the second. The cast to long also fails if the
        // amount is boxed as another type.
        Assert.Equal([3_000L, 3_000L], f.Sent(48).Select(p => (long)p[2]!));
    }

    [Fact]
    public void Chips_that_landed_come_back_for_the_next_stack()
    {
        var f = new ThreeCardFixture();
        f.Started();
        var place = f.Seat(ThreeCardFixture.Bot(1)).ViTriClient;
        // The copy keeps hold of these chips after the table replaces or empties the seat's own
        // list.
        var landed = f.Table.listChipsNC[place]!.ToList();
        f.Table.ChipTweenToOwner(f.Table.listChipsNC[place], f.Seat(ThreeCardFixture.Bot(2)).GameObject.LocalPosition);
        // The flight must finish before the next stack is drawn, because only chips that have
        // landed and been hidden can be handed out again.
        f.Host.RunFor(3);
        Assert.All(landed, c => Assert.False(c.IsShown));

        f.Table.SetListChipPlayer(place, 50_000);

        var stack = f.Table.listChipsNC[place]!;
        Assert.NotEmpty(stack);
        Assert.All(stack, c => Assert.True(c.IsShown));
        // One reused chip is enough. The new stack has a random size, so it need not take back all
        // the landed chips.
        Assert.Contains(stack, landed.Contains);
        Assert.All(landed, c => Assert.False(c.IsDestroyed));
    }

    [Fact]
    public void A_bet_event_replaces_the_seat_stack_and_an_opening_bet_of_nothing_still_draws_chips()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        // The start message is built by hand instead of through Stage.Start so that one bet can be
        // changed before it is dispatched. Key 1 lists the player ids and key 4 their bets in the
        // same order, which is why the id's index finds the bet to set to zero.
        var start = ThreeCardHand.Start(f.Stage.Session, f.Stage.Model);
        ((long[])start[4]!)[Array.IndexOf((int[])start[1]!, ThreeCardFixture.Bot(1))] = 0;
        f.Event(18, start);
        var place = f.Seat(ThreeCardFixture.Bot(1)).ViTriClient;
        var first = f.Table.listChipsNC[place]!;
        // Zero falls in the lowest amount band, which gives 3 to 5 chips, so an empty bet is still
        // drawn.
        Assert.InRange(first.Count, 3, 5);

        // Two bets arrive with no frame between them, so the second has to replace a stack that
        // was only just made.
        f.Stage.Bet(ThreeCardFixture.Bot(1), 2_000);
        f.Stage.Bet(ThreeCardFixture.Bot(1), 3_000);
        f.Host.Frame();

        // The old stack went back to the pool; a chip of it shown again belongs to the new stack.
        Assert.All(first, c => Assert.True(!c.IsShown || f.Table.listChipsNC[place]!.Contains(c)));
        // Counting the stack's chips among the container's children shows that each one is really
        // attached to the table and not just listed.
        var alive = f.Table.ListChipCuoc!.Children.Count(c => f.Table.listChipsNC[place]!.Contains(c));
        Assert.Equal(f.Table.listChipsNC[place]!.Count, alive);
        // A bet event carries the new total, not an addition: the seat ends at 3,000, not 5,000.
        Assert.Equal(3_000, f.Seat(ThreeCardFixture.Bot(1)).mBetRound);
    }

    [Theory]
    [InlineData(48, 1, "L:soxucuockhongphuhop", true)]
    [InlineData(48, 2, "L:hetthoigiandattien", false)]
    [InlineData(117, 1, "L:khongduxugopga", false)]
    [InlineData(117, 2, "L:hetthoigiangopga", false)]
    [InlineData(117, 3, "L:gopgaroi", false)]
    public void Refusals_show_their_toast(int action, short code, string toast, bool closes)
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Table.ClickCuocLai();

        // The refusal is carried by the return code alone; the parameters are empty. Only code 1
        // on action 48 closes the raise panel and offers the bet-more button again. The other
        // refusals leave the panel open.
        f.Response(action, new ParameterTable(), code);

        Assert.Equal([toast], f.Ui.Toasts);
        Assert.Equal(closes, !ThreeCardFixture.Shown(f.Table.goDatCuoc));
        if (closes)
            Assert.True(ThreeCardFixture.Shown(f.Table.btnCuocLai));
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 4)]
    public void A_chicken_contribution_flies_seven_own_chips_or_four_others_and_sets_the_pot(bool own, int chips)
    {
        var f = new ThreeCardFixture();
        f.Started();
        // The opening bets already have chips in this container, so the contribution is measured
        // as a difference.
        var before = f.Table.ListChipCuoc!.Children.Count;
        var id = own ? ThreeCardFixture.Guest : ThreeCardFixture.Bot(1);

        f.Stage.Chicken(id);

        // The count is taken before any frame runs, so the flying chips must be created while the
        // event is handled.
        Assert.Equal(chips, f.Table.ListChipCuoc.Children.Count - before);
        Assert.True(ThreeCardFixture.Shown(f.Seat(id).goGopGa));
        Assert.Equal(own, !ThreeCardFixture.Shown(f.Table.btnGopGa));
        // At 0.35 s the pot label has its new value, and 1.2 s later the flying chips have left
        // the container, which is back to its earlier count.
        f.Host.RunFor(0.35);
        Assert.Equal("1,000", f.Table.lblTienGa!.Text);
        f.Host.RunFor(1.2);
        Assert.Equal(before, f.Table.ListChipCuoc.Children.Count);
    }

    [Fact]
    public void The_automatic_join_goes_three_seconds_after_the_start_once()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        // Setting the toggle without notification keeps its change handler out of the test, so a
        // request can come only from the timer begun by the start of the hand.
        f.Table.togTuGopGa!.Set(true, notify: false);
        f.Stage.Start();

        // The two runs bracket the delay: nothing has gone at 2.9 s and exactly one request has
        // gone at 3.1 s.
        f.Host.RunFor(2.9);
        Assert.Empty(f.Sent(117));
        f.Host.RunFor(0.2);
        var join = Assert.Single(f.Sent(117));
        // Key 0, the action code, is the only parameter of a join request.
        Assert.Equal([0], join.Keys);
    }

    // What happens in the first 3 s: each cancels the automatic join.
    [Theory]
    [InlineData("toggle")]
    [InlineData("manual")]
    [InlineData("own event")]
    [InlineData("countdown")]
    [InlineData("reset")]
    public void The_automatic_join_is_cancelled(string by)
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        f.Table.togTuGopGa!.Set(true, notify: false);
        f.Stage.Start();
        // One second in, the timer is still pending with two seconds left, so each cause below
        // meets a live timer.
        f.Host.RunFor(1);

        switch (by)
        {
            case "toggle":
                f.Tap(f.Table.togTuGopGa.GameObject);
                break;
            case "manual":
                f.Tap(f.Table.btnGopGa!);
                break;
            case "own event":
                f.Stage.Chicken(ThreeCardFixture.Guest);
                break;
            case "countdown":
                f.Event(49, new ParameterTable { [1] = 5 });
                break;
            default:
                f.Table.ResetAll();
                break;
        }

        // This runs to 4 s after the start, past the moment the automatic request would have gone.
        f.Host.RunFor(3);
        // The manual tap sends a request of its own, so one is right there; a second would mean
        // the timer had survived the tap.
        Assert.Equal(by == "manual" ? 1 : 0, f.Sent(117).Count());
        Assert.False(f.Table.AutoChickenPending);
    }

    [Fact]
    public void Switching_the_toggle_on_while_the_button_is_hidden_sends_nothing()
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Table.btnGopGa!.SetActive(false);

        // This time the change handler does run. It has to notice the hidden button and send
        // nothing.
        f.Table.togTuGopGa!.Set(true);

        Assert.Empty(f.Sent(117));
    }

    [Fact]
    public void The_banker_gets_no_raise_panel_and_at_Ba_Cay_the_chicken_button()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();
        var start = ThreeCardHand.Start(f.Stage.Session, f.Stage.Model);
        // Key 2 of the start message names the banker, so replacing it makes the local player the
        // banker before the table sees the hand.
        start[2] = ThreeCardFixture.Guest;

        f.Event(18, start);

        Assert.False(ThreeCardFixture.Shown(f.Table.goDatCuoc));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnCuocLai));
        Assert.True(ThreeCardFixture.Shown(f.Table.btnGopGa));
        Assert.True(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Guest).iconOwner));
    }

    [Fact]
    public void After_the_own_bet_the_chicken_button_follows_the_chicken_mark()
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Stage.Bet(ThreeCardFixture.Guest, 2_000);
        Assert.True(ThreeCardFixture.Shown(f.Table.btnGopGa));

        f.Stage.Chicken(ThreeCardFixture.Guest);
        // A second bet runs the same button update again. The chicken button must stay hidden
        // because the player is now marked as in the pot, while bet more is offered as before.
        f.Stage.Bet(ThreeCardFixture.Guest, 3_000);

        Assert.False(ThreeCardFixture.Shown(f.Table.btnGopGa));
        Assert.True(ThreeCardFixture.Shown(f.Table.btnCuocLai));
    }
}
