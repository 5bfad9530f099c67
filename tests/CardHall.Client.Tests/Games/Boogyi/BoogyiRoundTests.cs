/*
 * Checks a running round: the start with its antes, the timing of the deal, the arranging and its
 * answers, the countdown clock and the rolling pot. Each test builds a BoogyiTableFixture; those
 * that need a round call StartRound, those that need cards then call Deal, and the clock moves
 * only when told to. Requests of the local player collect in f.Arrangements, while server messages
 * come in through f.Event and f.Answer.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Boogyi.BoogyiTableFixture;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>A round at the Boogyi table on the manual clock: the start and antes, the deal, arranging, the clock.</summary>
public sealed class BoogyiRoundTests
{
    private static readonly int[] Three = [48, 28, 44];
    private static readonly int[] Two = [20, 12];

    [Fact]
    public void A_round_start_rolls_the_pot_throws_every_seats_ante_and_marks_the_players()
    {
        var f = new BoogyiTableFixture();
        f.Join(JoinAnswer(TrangThaiNguoiChoi.NgoiCho, bots: 3));
        Assert.False(SaveData.instance.ChuaDuocVaoBan);

        // Keys 1 and 2 run in parallel: the local player now has 200,000 and the first bot 10. Key
        // 3 is the pot.
        f.Event(HanhDong.BDGame, new ParameterTable { [1] = new[] { Me, Bots[0] }, [2] = new[] { 200_000L, 10L }, [3] = 4_000L });

        Assert.Equal(4_000, f.Table.TienTrongPot);
        Assert.True(f.Table.ListChipCuoc!.ChildCount >= 4); // at least one chip from each of the four seats
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, f.SeatOf(Me).trangThaiNguoiChoi);
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, f.SeatOf(Bots[0]).trangThaiNguoiChoi);
        Assert.Equal(200_000, f.SeatOf(Me).Gold);
        Assert.False(f.SeatOf(Bots[0]).hieuUngTraTien!.GameObject.ActiveSelf); // less gold shows no refund
        Assert.True(f.SeatOf(Me).hieuUngTraTien!.GameObject.ActiveSelf); // the gold that came back
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
        // TienTrongPot holds the new amount at once, but the digits need about a second to roll to
        // it.
        f.Host.RunFor(1.1);
        Assert.Equal("0004000 ", f.Table.Pot!.Shown);
    }

    [Fact]
    public void A_deal_to_three_lays_a_card_every_tenth_and_opens_the_panel_a_fifth_after_the_own_fifth()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 2);
        // The local player sits in the middle of the dealing order, so his cards leave 0.1 s after
        // the first seat's.
        int[] order = [Bots[0], Me, Bots[1]];
        f.Deal(order, Three, Two, seconds: 20);

        // Card c of player j leaves at c × 0.4 + j × 0.1 s: three players 0.1 s apart and 0.1 s more after each pass.
        var seats = order.Select(f.SeatOf).ToArray();
        int Dealt() => seats.Sum(s => s.ListCardItems.Count(v => v.GameObject.ActiveSelf));
        var t = 0.0;
        // Runs up to an absolute time by advancing just the difference, so the checks below can be
        // written in seconds since the deal.
        void RunTo(double at)
        {
            f.Host.RunFor(at - t);
            t = at;
        }

        // Cards out at 0.05, 0.15, 0.25 s and so on. A repeated number is the gap after a pass: at
        // 0.35 s there are still 3 cards, and the fourth leaves at 0.4 s.
        int[] expected = [1, 2, 3, 3, 4, 5, 6, 6, 7, 8, 9, 9, 10, 11, 12, 12, 13, 14];
        for (var k = 0; k < expected.Length; k++)
        {
            RunTo((k * 0.1) + 0.05);
            Assert.True(expected[k] == Dealt(), $"at {t:0.00} s: {Dealt()} cards out, {expected[k]} expected");
            // The first seat's fifth card leaves at 4 × 0.4 = 1.6 s, so its arranging clip is off
            // at 1.55 s and on at 1.65 s.
            if (k == 15)
                Assert.False(seats[0].Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));
            if (k == 16)
                Assert.True(seats[0].Anim!.IsPlaying(BoogyiPlayer.AnimDangXep)); // at its fifth card
        }

        Assert.False(f.PanelShown);
        // The local player's fifth card leaves at 1.7 s. The panel is still shut at 1.95 s and
        // open at 2.05 s.
        RunTo(1.95);
        Assert.False(f.PanelShown);
        RunTo(2.05);
        Assert.True(f.PanelShown);
        Assert.True(f.Table.DemXepBai);
        // The countdown starts from the 20 s of the deal when the panel opens, so at most a tenth
        // has gone by.
        Assert.InRange(f.Table.TimeDh, 19.9f, 20f);
        Assert.Equal(Three, f.Table.PanelXepBai!.ValuesOf(0));
        // The local player arranges in the panel, so his seat does not play the clip that the
        // others show.
        Assert.False(f.SeatOf(Me).Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));
        RunTo(2.25);
        Assert.False(f.Table.DealRunning);
        Assert.Equal(15, Dealt());
        Assert.True(seats[2].Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));
        Assert.All(seats[0].ListCardItems, v => Assert.Equal(CardScript.BackSprite, v.Background!.SpriteName));
    }

    [Fact]
    public void A_final_hand_shows_its_kind_and_opens_no_panel()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        // The deal is marked final, so there is nothing to arrange. Three seconds later the panel
        // would long have opened for an ordinary hand.
        f.Deal([Me, Bots[0]], Three, Two, final: true, kind: (byte)KieuBaiBoogyi.NamTay);

        f.Host.RunFor(3);

        Assert.False(f.PanelShown);
        Assert.False(f.ReArrangeShown);
        Assert.True(f.SeatOf(Me).NenDacBiet!.ActiveSelf);
        Assert.Equal("Five faces", f.SeatOf(Me).lblKieuBai!.Text);
    }

    /// <summary>
    /// The limit lies between 10 and 11: kind 10 still offers another arrangement, 11 and 12 do
    /// not.
    /// </summary>
    [Theory]
    [InlineData((byte)12, false)]
    [InlineData((byte)11, false)]
    [InlineData((byte)10, true)]
    public void A_confirmed_arrangement_shows_the_kind_and_offers_a_re_arrange_except_for_a_special_hand(byte kind, bool offered)
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        f.Deal([Me, Bots[0]], Three, Two);
        f.Host.RunFor(2);

        // The answer's groups differ from the dealt ones: 20, 12, 48 in front and 28, 44 behind.
        // Finding them in both the panel and the seat shows that the server's arrangement replaces
        // the local one.
        f.Answer(HanhDong.XepBaiMauBinh, new ParameterTable { [1] = Me, [2] = (byte)1, [3] = Two.Append(Three[0]).ToArray(), [4] = new[] { Three[1], Three[2] }, [5] = kind });

        Assert.Equal(offered, f.ReArrangeShown);
        Assert.False(f.PanelShown);
        Assert.Equal([Two[0], Two[1], Three[0]], f.Table.PanelXepBai!.ValuesOf(0));
        Assert.Equal([Two[0], Two[1], Three[0]], f.SeatOf(Me).ClassLaBai1.Select(c => c.Value));
    }

    [Fact]
    public void Re_arranging_sends_the_own_groups_and_its_answer_reopens_the_panel()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        f.Deal([Me, Bots[0]], Three, Two);
        f.Host.RunFor(2);
        f.Answer(HanhDong.XepBaiMauBinh, new ParameterTable { [1] = Me, [2] = (byte)1, [3] = Three, [4] = Two, [5] = (byte)4 });
        Assert.True(f.ReArrangeShown);

        // The click alone does not reopen the panel. It sends state 0 with the current groups, and
        // the server's answer does the rest.
        f.Table.ClickXepLai();
        var sent = Assert.Single(f.Arrangements);
        Assert.Equal((byte)0, sent[2]);
        Assert.Equal(Three, sent[3]);
        Assert.Equal(Two, sent[4]);

        // An answer with state 0 needs neither groups nor kind.
        f.Answer(HanhDong.XepBaiMauBinh, new ParameterTable { [1] = Me, [2] = (byte)0 });
        Assert.True(f.PanelShown);
        Assert.False(f.ReArrangeShown);
    }

    [Fact]
    public void Another_players_arranging_plays_his_clip_until_he_has_arranged()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        f.Deal([Me, Bots[0]], Three, Two);
        f.Host.RunFor(2.5);
        var bot = f.SeatOf(Bots[0]);
        Assert.True(bot.Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));

        f.Event(HanhDong.XepBaiMauBinh, new ParameterTable { [1] = Bots[0], [2] = (byte)1 });

        Assert.False(bot.Anim.IsPlaying(BoogyiPlayer.AnimDangXep));
        // The three cards of the front group get depths 2 to 4 and the two of the back group 0 and
        // 1, matching the two sets of places checked next.
        Assert.Equal([2, 3, 4, 0, 1], Enumerable.Range(1, 5).Select(bot.DepthOf));
        Assert.Equal(BoogyiPlayer.PosCards1.Concat(BoogyiPlayer.PosCards2), bot.ListCardItems.Select(v => v.GameObject.LocalPosition));
        f.Event(HanhDong.XepBaiMauBinh, new ParameterTable { [1] = Bots[0], [2] = (byte)0 });
        Assert.True(bot.Anim.IsPlaying(BoogyiPlayer.AnimDangXep));
    }

    /// <summary>
    /// Seconds left, the label and whether the clock shakes. 2.5 is the telling case: rounding
    /// halves to even would give 2, but 3 is expected. 4.2 and 3.9 both read 4, yet shaking starts
    /// only below four.
    /// </summary>
    public static TheoryData<double, string, bool> ClockAt() => new()
    {
        { 4.2, "4", false },
        { 3.9, "4", true },
        { 3.4, "3", true },
        { 2.5, "3", true },
        { 0.4, "0", true },
    };

    [Theory]
    [MemberData(nameof(ClockAt))]
    public void The_arranging_clock_rounds_halves_away_from_zero_and_shakes_only_in_the_last_four_seconds(double left, string label, bool shaking)
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        // No cards are dealt here, so the panel is switched on by hand before the clock is set.
        f.Table.PanelXepBai!.GameObject.SetActive(true);
        f.Table.SetTime(5);

        f.Host.Advance(5 - left);

        Assert.Equal(label, f.Table.LblTimeXepBai!.Text);
        Assert.Equal(shaking, f.Table.AniDongHoXepBai!.IsPlaying);
        if (!shaking)
            Assert.Equal("clock0", f.Table.AniDongHoXepBai.ShownSprite);
    }

    /// <summary>
    /// Seven digits and a unit, which is a blank for small pots. 9,999,999 still fits; from ten
    /// million on the amount is rounded to thousands, so 12,345,678 becomes 12346K, and larger pots
    /// go to M and B.
    /// </summary>
    public static TheoryData<long, string> Pots() => new()
    {
        { 0, "0000000 " },
        { 5_000_000, "5000000 " },
        { 9_999_999, "9999999 " },
        { 10_000_000, "0010000K" },
        { 12_345_678, "0012346K" },
        { 1_234_567_890, "0001235M" },
        { 2_000_000_000_000, "0002000B" },
    };

    [Theory]
    [MemberData(nameof(Pots))]
    public void The_pot_rolls_to_its_eight_characters(long pot, string shown)
    {
        var f = new BoogyiTableFixture();
        f.Table.TweenPotInList(pot);
        f.Host.RunFor(1.1);

        Assert.Equal(shown, f.Table.Pot!.Shown);
    }

    [Fact]
    public void Only_the_changed_positions_of_the_pot_move()
    {
        var f = new BoogyiTableFixture();
        f.Table.TweenPotInList(1_000_000);
        f.Host.RunFor(1.1);
        // A copy is needed: comparing the live array with itself would hide changes made in place.
        var before = f.Table.Pot!.potIndexActive.ToArray();

        f.Table.TweenPotInList(1_000_000);
        Assert.Equal(before, f.Table.Pot.potIndexActive);

        // 1,000,009 differs from 1,000,000 in its last digit, position 6; position 7 is the unit,
        // still blank.
        f.Table.TweenPotInList(1_000_009);
        var moved = Enumerable.Range(0, 8).Where(j => f.Table.Pot.potIndexActive[j] != before[j]);
        Assert.Equal([6], moved);
    }
}
