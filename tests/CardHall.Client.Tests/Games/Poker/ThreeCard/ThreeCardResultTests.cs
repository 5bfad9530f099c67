/*
 * Checks how the banker table plays out a finished hand: the timed payout, the chicken pot, the
 * revealed cards and the four-line summary. A test brings a ThreeCardFixture to the dealt state,
 * builds the server's message through ThreeCardHand, delivers it with f.Event or f.Response and
 * moves the clock with f.Host.RunFor. Dealt comes first, because a result is shown on seats and
 * cards already in play. The waits add up, so changing one shifts the later checks of that test.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardResultTests
{
    private static int B(int n) => ThreeCardFixture.Bot(n);

    // The five players of the fixture: the guest and Bot 1 lose, Bot 3 wins three times after a De stake, Bot 4 wins.
    private static ThreeCardLine[] Lines(ThreeCardFixture f, long deStake = -500) =>
    [
        new(ThreeCardFixture.Guest, [20, 1, 45], 9, (byte)KQBaCay.ThuaThuong, Net: -1),
        new(f.Banker, [50, 29, 44], 10, (byte)KQBaCay.Thang10AtRo),
        new(B(1), [35, 36, 42], 0, (byte)KQBaCay.Thua10, -2, Net: -1),
        new(B(3), [39, 41, 46], 0, (byte)KQBaCay.ThangDe, 3, deStake, 9_000),
        new(B(4), [4, 47, 37], 3, (byte)KQBaCay.ThangThuong, Net: 1_000),
    ];

    /// <summary>
    /// chicken is the user who takes the chicken pot, with -1 for nobody, and deStake reaches only
    /// Bot 3's line.
    /// </summary>
    private static ParameterTable Result(ThreeCardFixture f, int chicken = -1, long deStake = -500) =>
        ThreeCardHand.Result(f.Stage.Session, f.Stage.Model, Lines(f, deStake), chicken);

    [Fact]
    public void The_Ba_Cay_payout_runs_its_steps_at_their_times()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var bot1 = f.Seat(B(1));
        var bot3 = f.Seat(B(3));
        var bot4 = f.Seat(B(4));
        var banker = f.Seat(f.Banker);
        var result = Result(f);

        f.Event(29, result);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.False(ThreeCardFixture.Shown(f.Table.btnNanBai));
        Assert.True(ThreeCardFixture.Shown(bot1.sprDe));

        // No chicken winner: the De stake at once.
        f.Host.Frame();
        Assert.Equal(1_500, bot3.mBetRound);
        // 1.9 s stops just short of the losers' step at 2 s and the next 0.2 s carries the clock
        // past it, which pins the step from both sides.
        f.Host.RunFor(1.9);
        Assert.False(ThreeCardFixture.Shown(bot1.lblWinMoney));
        f.Host.RunFor(0.2);
        Assert.True(ThreeCardFixture.Shown(bot1.lblWinMoney));
        // Each character of the amount is followed by den, so -1,000 becomes "-den", "1den",
        // ",den" and three times "0den". Winners get vang in the same way.
        Assert.Equal("-den1den,den0den0den0den", bot1.lblWinMoney!.Text);
        Assert.Null(f.Table.listChipsNC[bot1.ViTriClient]);
        Assert.False(ThreeCardFixture.Shown(bot1.BetPanel));

        // The banker pays at 3.5 s, the winners' amounts at 4.5 s, their balances at 5.5 s, all settled at 6.5 s.
        f.Host.RunFor(1.5);
        Assert.True(ThreeCardFixture.Shown(banker.lblWinMoney));
        Assert.False(ThreeCardFixture.Shown(bot4.lblWinMoney));
        f.Host.RunFor(1);
        Assert.True(ThreeCardFixture.Shown(bot4.lblWinMoney));
        Assert.Equal("+vang1vang,vang0vang0vang0vang", bot4.lblWinMoney!.Text);
        f.Host.RunFor(2);
        Assert.False(f.Table.ShowingResult);
        Assert.True(f.Table.ShowingWin);
        // Keys 14 and 21 hold parallel arrays, user ids and balances, so Bot 4's balance is found
        // through the index of his id and not by a fixed position.
        Assert.Equal(((long[])result[21]!)[Array.IndexOf((int[])result[14]!, B(4))], bot4.Gold);
        Assert.Empty(f.Table.ListChipCuoc!.Children);

        // 5 s after the payout the table clears itself.
        f.Host.RunFor(5.1);
        Assert.False(f.Table.ShowingWin);
        Assert.False(ThreeCardFixture.Shown(bot1.sprDe));
    }

    [Theory]
    [InlineData(0L, 1_000)]
    [InlineData(500L, 1_000)]
    [InlineData(-500L, 1_500)]
    public void Only_a_negative_De_stake_raises_the_shown_bet(long stake, long bet)
    {
        var f = new ThreeCardFixture();
        f.Dealt();

        f.Event(29, Result(f, deStake: stake));
        f.Host.Frame();

        Assert.Equal(bet, f.Seat(B(3)).mBetRound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chicken_pot_of_one_table_bet_flies_as_six_chips_another_as_the_pot(bool oneBet)
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        f.Stage.Chicken(B(3));
        // One player in the chicken pot makes it worth one table bet; the second makes it two,
        // which selects the other animation.
        if (!oneBet)
            f.Stage.Chicken(B(1));
        f.Host.RunFor(2);
        var before = f.Table.ListChipCuoc!.Children.Count;

        f.Event(29, Result(f, chicken: B(3)));
        f.Host.Frame();

        if (oneBet)
        {
            Assert.Equal(6, f.Table.ListChipCuoc.Children.Count - before);
            Assert.False(ThreeCardFixture.Shown(f.Table.aniGopGa));
        }
        else
        {
            Assert.Equal(0, f.Table.ListChipCuoc.Children.Count - before);
            f.Host.RunFor(0.55);
            // The positions are compared exactly, so the pot's flight must have ended by now, 50
            // units below the winner's seat.
            Assert.Equal(f.Seat(B(3)).GameObject.LocalPosition + new System.Numerics.Vector3(0, -50, 0), f.Table.aniGopGa!.GameObject.LocalPosition);
            Assert.True(f.Table.aniGopGa.IsPlaying(ThreeCardController.ClipAnGa));
            // Swallowed, the pot leaves the winner's name and gold in view.
            f.Host.RunFor(ThreeCardController.SwallowSeconds + 0.05);
            Assert.False(ThreeCardFixture.Shown(f.Table.aniGopGa));
        }
    }

    [Fact]
    public void Without_the_banker_paying_winners_show_nothing_and_balances_settle_at_the_end()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var result = Result(f);
        // With key 33 false the payout is shorter: at 4.6 s the winners' amounts, otherwise due at
        // 4.5 s, are missing, and the result has already settled instead of running on to 6.5 s.
        result[33] = false;

        f.Event(29, result);
        f.Host.RunFor(4.6);

        Assert.False(ThreeCardFixture.Shown(f.Seat(B(4)).lblWinMoney));
        Assert.True(ThreeCardFixture.Shown(f.Seat(f.Banker).lblWinMoney));
        Assert.True(f.Table.ShowingWin);
        Assert.False(f.Table.ShowingResult);
    }

    [Fact]
    public void A_hidden_hand_keeps_its_cards_closed_and_gets_no_point()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var lines = Lines(f);
        // Index 2 is Bot 1. A hand that stays hidden arrives as the single card -1, while the rest
        // of his line is kept.
        lines[2] = lines[2] with { Cards = [-1] };

        f.Event(29, ThreeCardHand.Result(f.Stage.Session, f.Stage.Model, lines, -1));

        Assert.False(ThreeCardFixture.Shown(f.Seat(B(1)).sprDe));
        Assert.All(f.Seat(B(1)).ListCardItems, c => Assert.False(c.Opened));
    }

    [Fact]
    public void The_bankers_hand_goes_large_to_the_middle()
    {
        var f = new ThreeCardFixture();
        f.Dealt();

        f.Event(29, Result(f));
        f.Host.RunFor(0.3);

        var cards = f.Seat(f.Banker).ListCardItems;
        Assert.Equal(-0.25f, cards[0].GameObject.Position.X, 3);
        Assert.Equal(0.1f, cards[1].GameObject.Position.Y, 3);
        Assert.Equal(ThreeCardArt.OwnerPlate, f.Seat(f.Banker).nendiem!.SpriteName);
    }

    [Fact]
    public void A_second_result_stops_the_first_so_one_payout_settles()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        f.Event(29, Result(f));
        // The second result comes 3 s into the first. After 3.9 s more the first would be at 6.9
        // s, past its end at 6.5 s, while the second is still short of its own; 3 s later the
        // second stands at 6.9 s and has settled.
        f.Host.RunFor(3);
        var bot4 = f.Seat(B(4));

        var second = Result(f);
        ((long[])second[21]!)[Array.IndexOf((int[])second[14]!, B(4))] = 123_456;
        f.Event(29, second);
        f.Host.RunFor(3.9);
        Assert.NotEqual(123_456, bot4.Gold); // the first would have settled by now
        f.Host.RunFor(3);

        Assert.Equal(123_456, bot4.Gold);
        Assert.False(f.Table.ShowingResult);
    }

    [Fact]
    public void The_Bai_Cao_payout_greys_losers_and_draws_returns_the_stake_and_restarts_the_clear()
    {
        var f = new ThreeCardFixture(ThreeCardScenario.BaiCao);
        f.Dealt();
        ThreeCardLine[] lines =
        [
            new(ThreeCardFixture.Guest, [20, 1, 45], 9, 0, Net: 1_000),
            new(f.Banker, [50, 17, 44], 7, 0),
            new(B(1), [35, 36, 42], 0, 0, Net: -1),
            new(B(3), [15, 2, 43], 7, 0, Draw: true),
            new(B(4), [39, 41, 46], 11, 0, Net: 2_000),
        ];
        f.Event(29, ThreeCardHand.Result(f.Stage.Session, f.Stage.Model, lines, -1));
        var draw = f.Seat(B(3));

        Assert.Equal("Ba Tiên", f.Seat(B(4)).lblDiem!.Text);
        Assert.Equal("Bù", f.Seat(B(1)).lblDiem!.Text);
        f.Host.RunFor(1.05);
        Assert.True(f.Table.ShowingWin);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, draw.trangThaiNguoiChoi);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, f.Seat(B(1)).trangThaiNguoiChoi);
        f.Host.RunFor(2);
        Assert.Equal("+vang1vang,vang0vang0vang0vang", draw.lblWinMoney!.Text);

        // The clear counts from the end of the payout, not from its first call at 1 s.
        f.Host.RunFor(4.5);
        // 7.55 s have passed. A clear counted from 1 s would have come at 6 s, so the hold still
        // showing proves that the 5 s were started again.
        Assert.True(f.Table.ShowingWin);
        Assert.False(f.Table.ShowingResult);
        f.Host.RunFor(5.2);
        Assert.False(f.Table.ShowingWin);
    }

    // Amount → title key and text.
    [Theory]
    [InlineData(0, 0, "ga", " [FFFFFFFF]0[-]")]
    [InlineData(0, 2_000, "laiga", " [FBD603FF]+2,000[-]")]
    [InlineData(1, -1_500, "lothuong", "[FF0000FF]-1,500[-]")]
    [InlineData(2, 0, "de", " [FFFFFFFF]0[-]")]
    [InlineData(3, 3_000_000, "tonglai", " [FBD603FF]+3,000K[-]")]
    [InlineData(3, -1, "tonglo", "[FF0000FF]-1[-]")]
    public void Summary_lines_take_their_title_and_colour_from_the_sign(int row, long amount, string title, string text)
    {
        // The sign gives lai for a gain, lo for a loss and nothing for zero. It stands before the
        // row's name, as in laiga, but after it in the total row, as in tonglai.
        Assert.Equal(title, ThreeCardController.SummaryTitle(row, amount));
        // Zero and gains start with a space and losses do not. 3,000,000 is shortened to 3,000K,
        // while 2,000 is written out.
        Assert.Equal(text, ThreeCardController.SummaryAmount(amount));
    }

    [Fact]
    public void The_summary_fills_two_lines_at_half_a_second_then_one_at_three_and_four()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        // The three amounts belong to rows 0 to 2. Row 3 is the total, here -1,000 + 2,000 + 0 =
        // 1,000, hence the gain title tonglai.
        f.Response(46, ThreeCardHand.Summary(-1_000, 2_000, 0));
        bool Line(int r) => ThreeCardFixture.Shown(f.Table.lbltienTK[r]);

        Assert.True(ThreeCardFixture.Shown(f.Table.goTongKet));
        f.Host.RunFor(0.55);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(Line));
        Assert.Equal("L:loga", f.Table.lblTD[0]!.Text);
        f.Host.RunFor(2.5);
        Assert.True(Line(2));
        Assert.False(Line(3));
        f.Host.RunFor(1);
        Assert.True(Line(3));
        Assert.Equal("L:tonglai", f.Table.lblTD[3]!.Text);
    }

    [Fact]
    public void A_second_summary_hides_the_first_and_its_old_lines_never_come()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        f.Response(46, ThreeCardHand.Summary(-1_000, 2_000, 500));
        f.Host.RunFor(1);

        // This comes 1 s into the first summary, when two of its lines are showing. They must go
        // and return only after a new 0.5 s, so at 0.2 s row 0 is hidden.
        f.Response(46, ThreeCardHand.Summary(0, 0, 0));
        f.Host.RunFor(0.2);
        Assert.False(ThreeCardFixture.Shown(f.Table.lbltienTK[0]));
        f.Host.RunFor(4);

        Assert.Equal(" [FFFFFFFF]0[-]", f.Table.lbltienTK[2]!.Text);
        Assert.Equal("L:de", f.Table.lblTD[2]!.Text);
    }
}
