/*
 * Tests how the hold'em action bar turns buttons, toggles and the raise slider into bet requests.
 * MyTurn builds a table where the turn is already the guest's, and Tap sends a press through the
 * input queue; some tests call the click handlers directly instead. What the client sent is then
 * read from the fixture's Bets, where key 1 is the action and key 2 the amount.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Poker.PokerTableFixture;

namespace CardHall.Client.Tests.Games.Poker;

/// <summary>The own turn at the hold'em table: the buttons, the auto actions and the raise slider, pressed through the input queue.</summary>
public sealed class PokerActionBarTests
{
    // Me with the given gold at a table of bet <paramref name="bet"/>, my turn open with fold, call and raise.
    private static PokerTableFixture MyTurn(long bet = 100, long gold = 1_000)
    {
        var f = new PokerTableFixture();
        f.Join(JoinAnswer(9, [(Me, 0, TrangThaiNguoiChoi.NgoiCho), (A, 2, TrangThaiNguoiChoi.NgoiCho)], extra: p =>
        {
            p[7] = bet;
            p[11] = new[] { gold, 50_000L };
        }));
        f.Event(HanhDong.BDGame, new ParameterTable { [1] = new[] { Me, A }, [2] = new[] { gold, 50_000L } });
        var deal = Deal(Me, [Me, A], dealer: A, small: A, big: -1);
        deal[8] = 0L;
        f.Respond(HanhDong.DatCuoc, deal);
        f.Host.RunFor(1);
        // The gold is set again after the deal, so the slider works from exactly the amount the
        // test asked for.
        f.Seat(Me).SetGold(gold);
        return f;
    }

    private static void Tap(PokerTableFixture f, Platform.Core.GameObject target)
    {
        var point = new CardHall.Scenes.ScreenStage(f.Host.Engine, f.Host.Clock).SurfacePoint(target);
        Platform.UI.UiServices.Of(f.Host.Engine).Input.Queue.Tap(point.X, point.Y);
        // The tap is only queued, so frames have to run before its effect can be checked.
        f.Host.Frame();
        f.Host.Frame();
    }

    /// <summary>
    /// With 1,000 gold and a bet of 100 the slider has 10 steps. At 5/9 it shows 600 and sends
    /// action 3 with that amount; at 0.98 it already shows 1,000 and sends action 4, the all-in,
    /// with no amount at all.
    /// </summary>
    [Theory]
    [InlineData(5f / 9, 600L, 3, 600L)]
    [InlineData(1f, 1_000L, 4, null)]
    [InlineData(0.98f, 1_000L, 4, null)]
    public void The_slider_sends_its_rounded_amount_or_all_in_above_0_97(float value, long shown, int action, long? amount)
    {
        var f = MyTurn();
        Tap(f, f.Table.btnRaise!);
        Assert.True(f.Table.goSlider!.ActiveSelf);
        f.Table.BetSlider!.Set(value);
        f.Host.Frame();
        f.Host.Frame();
        Assert.Equal(10, f.Table.BetSlider.Steps);
        Assert.Equal(CardHall.Client.Core.UI.ToolFormat.Format_MoneyKMB(shown == 1_000 ? 1_000 : shown), f.Table.lblBetValue!.Text);
        Tap(f, f.Table.btnOkCuoc!);
        var sent = Assert.Single(f.Bets);
        Assert.Equal(action, Assert.IsType<int>(sent[1]));
        if (amount is { } a)
            Assert.Equal(a, Assert.IsType<long>(sent[2]));
        else
            Assert.False(sent.ContainsKey(2));
    }

    [Fact]
    public void Accepting_sends_nothing_at_value_0_nor_a_raise_of_nothing_below_a_bet_of_25()
    {
        var f = MyTurn(bet: 20, gold: 1_000);
        f.Table.clickBtnCuoc();
        // At a bet of 20 this small value comes out as an amount of 0, and accepting it must send
        // nothing.
        f.Table.BetSlider!.Set(0.02f);
        f.Host.Frame();
        Assert.Equal(0, f.Table.updateValue);
        f.Table.clickAcceptSlider();
        Assert.Empty(f.Bets);

        var g = MyTurn();
        g.Table.clickBtnCuoc();
        // Without the notification the value changes silently, so it is the accept step that has
        // to refuse a slider at 0.
        g.Table.BetSlider!.Set(0f, notify: false);
        g.Table.clickAcceptSlider();
        Assert.Empty(g.Bets);
    }

    /// <summary>
    /// 60 gold cannot cover a bet of 100, so no range is left to choose from. The slider goes to 1
    /// by itself within the frames run here, the chosen amount is the full 60, and the all-in
    /// button is on.
    /// </summary>
    [Fact]
    public void Gold_below_one_bet_moves_the_slider_to_its_end_and_chooses_all_the_gold()
    {
        var f = MyTurn(bet: 100, gold: 60);
        f.Table.clickBtnCuoc();
        f.Host.Frame();
        f.Host.Frame();
        Assert.Equal(1f, f.Table.BetSlider!.Value);
        f.Host.Frame();
        Assert.Equal(60, f.Table.updateValue);
        Assert.True(f.Table.btnAllIn!.ActiveSelf);
    }

    [Fact]
    public void An_armed_auto_fold_is_sent_at_the_next_own_turn_and_the_toggles_go_off()
    {
        var f = new PokerTableFixture();
        f.JoinFour();
        f.StartAndDeal(next: B);
        f.Host.RunFor(2);
        Assert.True(f.Table.goAuto!.ActiveSelf);
        Tap(f, f.Table.togAutoBo!.GameObject);
        Assert.True(f.Table.togAutoBo.Value);
        // B's check passes the turn to the guest. The armed toggle answers at once with action 0,
        // although the offered list holds only 1, 2 and 3, and it is then cleared so that it
        // cannot fold a later turn.
        f.Respond(HanhDong.DatCuoc, Act(1, B, 0, Me, [1, 2, 3]));
        var sent = Assert.Single(f.Bets);
        Assert.Equal(0, sent[1]);
        Assert.False(f.Table.goAuto.ActiveSelf);
        Assert.False(f.Table.togAutoBo.Value);
    }

    [Fact]
    public void A_turn_passed_to_a_player_who_does_not_play_changes_no_button()
    {
        var f = MyTurn();
        Assert.True(f.Table.btnFold!.ActiveSelf);
        // With A waiting, a turn given to him must leave the guest's fold button up and must not
        // open check.
        f.Seat(A).SetStatusPlayer(TrangThaiNguoiChoi.NgoiCho);
        f.Table.ShowHideButton(A, [1]);
        Assert.True(f.Table.btnFold.ActiveSelf);
        Assert.False(f.Table.btnCheck!.ActiveSelf);
    }
}
