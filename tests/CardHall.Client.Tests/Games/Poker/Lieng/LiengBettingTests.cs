/*
 * Follows betting at a Lieng table from both ends: what the buttons, slider and automatic toggles
 * send, and how the server's answers change the table. Most tests deal a hand through
 * LiengFixture, then either tap as the guest or feed in an answer built by the stage's model, and
 * read the recorded bets or the visible controls. Action numbers run through it all: 0 folds, 1
 * checks, 2 calls, 3 raises and 4 goes all-in. The guest has 19,000 gold left after the deal, with
 * a bet of 1,000, so the slider has 19 steps.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

public sealed class LiengBettingTests
{
    [Fact]
    public void Cancelling_the_slider_shows_raise_again_and_confirming_always_sends()
    {
        var f = new LiengFixture();
        f.Dealt(first: f.Guest, actions: [0, 1, 3]);
        f.Tap(f.Table.btnRaise!);
        Assert.True(LiengFixture.Shown(f.Table.goSlider));
        Assert.False(LiengFixture.Shown(f.Table.btnRaise));

        f.Table.clickCancelSlider();
        Assert.True(LiengFixture.Shown(f.Table.btnRaise));
        // Cancelling must also leave clicked false, since the player has not acted yet and has to
        // be able to open the slider again.
        Assert.False(f.Table.clicked);

        f.Tap(f.Table.btnRaise!);
        f.Host.Frame();
        f.Tap(f.Table.btnOkCuoc!);

        // Opened at 0.01, the floor puts the slider at a bet's worth (1,000 of 19,000 gold).
        Assert.Equal([(3, 1_000L)], f.Bets.Select(b => (b.Action, b.Amount!.Value)));
        Assert.False(LiengFixture.Shown(f.Table.goSlider));
    }

    [Fact]
    public void The_slider_at_the_whole_gold_shows_all_in_and_sends_it_without_an_amount()
    {
        var f = new LiengFixture();
        f.Dealt(first: f.Guest, actions: [0, 1, 3]);
        f.Tap(f.Table.btnRaise!);
        f.Table.BetSlider!.Set(1f);
        // The table reacts to the slider's value in a frame, so the all-in button is checked only
        // after one has run.
        f.Host.Frame();
        Assert.True(LiengFixture.Shown(f.Table.btnAllIn));

        f.Tap(f.Table.btnOkCuoc!);

        // Position 1 × 19 steps is 19,000, the whole gold, so the request changes from 3 to 4 and
        // carries no amount.
        Assert.Equal([(4, (long?)null)], f.Bets);
    }

    [Theory]
    // Two fifths of 19,000 gold at bet 1,000: 19 steps, position 7.6 → 8, 8,000.
    [InlineData(2, 8_000)]
    // A fifth is below the floor (bet + call) / gold once a call of 5,000 stands: the floor's 6,000.
    [InlineData(1, 6_000)]
    public void A_quick_bet_sends_what_the_slider_gives_at_its_fifths(int k, long amount)
    {
        var f = new LiengFixture();
        f.Dealt(first: LiengFixture.Bot(1));
        // Brings the turn to the guest with the call the case needs. For k = 1 the floor is (1,000
        // + 5,000) / 19,000, about 0.316, which gives step 6; a fifth alone would give 3.8,
        // rounded to 4.
        f.Response(48, f.Stage.Model.Act(LiengFixture.Bot(1), 3, k == 1 ? 5_000 : 0, f.Guest, [0, 2, 3]));

        f.Table.ClickQuickBet(k);

        Assert.Equal([(3, (long?)amount)], f.Bets);
    }

    [Fact]
    public void Toggles_show_while_another_acts_and_send_at_most_one_action_on_the_own_turn()
    {
        var f = new LiengFixture();
        f.Dealt(first: LiengFixture.Bot(1));
        Assert.True(LiengFixture.Shown(f.Table.goAuto));
        f.Tap(f.Table.togAutoXem!.GameObject);
        f.Tap(f.Table.togAutoTheo!.GameObject);
        Assert.False(f.Table.togAutoXem.Value); // they exclude each other

        // The answer allows both check and call, yet only the toggle still on may act: one call
        // goes out.
        f.Response(48, f.Stage.Model.Act(LiengFixture.Bot(1), 1, 0, f.Guest, [0, 1, 2, 3]));

        Assert.Equal([(2, (long?)null)], f.Bets);
        Assert.False(LiengFixture.Shown(f.Table.goAuto));
        // The toggle is cleared once used, so the choice does not carry over to the guest's next
        // turn.
        Assert.False(f.Table.togAutoTheo.Value);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4242)]
    public void A_next_player_without_a_seat_changes_nothing(int next)
    {
        var f = new LiengFixture();
        f.Dealt(first: f.Guest, actions: [0, 1, 3]);

        // Neither id belongs to a seat, so the call must leave the guest's buttons as the deal set
        // them.
        f.Table.ShowHideButton(next, [0, 1, 3]);

        Assert.True(LiengFixture.Shown(f.Table.btnFold));
        Assert.True(LiengFixture.Shown(f.Table.btnCheck));
    }

    [Fact]
    public void After_a_call_the_amount_to_call_stays_for_the_slider_floor()
    {
        var f = new LiengFixture();
        f.Dealt(first: LiengFixture.Bot(1));
        f.Response(48, f.Stage.Model.Act(LiengFixture.Bot(1), 3, 2_000, LiengFixture.Bot(2), [0, 2, 3]));
        // The call arrives with an amount of 0, which must not overwrite the 2,000 still standing
        // from the raise.
        f.Response(48, f.Stage.Model.Act(LiengFixture.Bot(2), 2, 0, f.Guest, [0, 2, 3]));

        Assert.Equal(2_000, f.Table.tientheocuoc);
        Assert.Equal("2,000", f.Table.lblMoneyTheoCuoc!.Text);
        Assert.Equal("L:THEOCUOC", f.Seat(LiengFixture.Bot(2)).lblName!.Text);
    }

    [Fact]
    public void A_betting_answer_with_a_key_missing_changes_nothing()
    {
        var f = new LiengFixture();
        f.Dealt(first: LiengFixture.Bot(1));
        var bad = f.Stage.Model.Act(LiengFixture.Bot(1), 3, 2_000, LiengFixture.Bot(2), [0, 2, 3]);
        bad.Remove(7);

        f.Response(48, bad);

        // Applied in part, the answer would have moved the turn to the second bot or set 2,000 to
        // call; both values still being old shows that nothing was taken from it.
        Assert.Equal(LiengFixture.Bot(1), f.Table.nextId);
        Assert.Equal(0, f.Table.tientheocuoc);
    }

    [Fact]
    public void A_fold_answer_runs_the_fold_display_and_a_street_ending_with_a_fold_shows_the_fold_label()
    {
        var f = new LiengFixture();
        f.Dealt(first: LiengFixture.Bot(1));
        var m = f.Stage.Model;
        f.Response(48, m.Fold(LiengFixture.Bot(1), LiengFixture.Bot(2), [0, 1, 3]));
        var folded = f.Seat(LiengFixture.Bot(1));

        Assert.True(LiengFixture.Shown(folded.sprbobai));
        Assert.True(LiengFixture.Shown(folded.labai));
        // Long enough for the fold display to finish: the pile is hidden and back at its resting
        // place, ready for the next hand.
        f.Host.RunFor(0.45);
        Assert.False(LiengFixture.Shown(folded.labai));
        Assert.Equal(folded.cardpos, folded.labai!.LocalPosition);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, folded.trangThaiNguoiChoi);
        Assert.False(f.Stage.Table.Chips.HasSeatList(folded.ViTriClient));

        // The end of a street comes as an event, not as an answer, and has to show the last
        // player's fold itself.
        f.Event(20, m.EndStreet(LiengFixture.Bot(2), 0, f.Guest, [0, 1, 3]));
        Assert.Equal("L:BOBAI", f.Seat(LiengFixture.Bot(2)).lblName!.Text);
        Assert.Equal([m.Pots[0]], f.Table.Chips.ListPotLuu);
        Assert.True(LiengFixture.Shown(f.Table.btnCheck));
    }
}
