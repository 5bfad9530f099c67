/*
 * Checks how a round at the table finishes: a normal result with or without a winner, an early
 * win, players leaving, incomplete messages, and a join that lands in a running round. Each test
 * builds a BoogyiTableFixture, brings it to a known state, feeds it server messages as tables with
 * numbered keys, and moves the clock by hand with Host.RunFor. The waits add up, so a check
 * belongs to the sum of the waits since the message. Many stop just before and just after a step
 * to pin its moment.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Realtime;
using static CardHall.Client.Tests.Games.Boogyi.BoogyiTableFixture;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The round's end, the early win, players leaving, and the join answer's rebuild of a running round.</summary>
public sealed class BoogyiResultTests
{
    private static readonly int[] Three = [48, 28, 44];
    private static readonly int[] Two = [20, 12];

    /// <summary>
    /// Builds a result message whose lists run parallel to ids, so entry i of each belongs to
    /// player ids[i]. All players get the same five cards. The winner has 3 under key 6 and the
    /// others -1; with winner -1 no id matches, so everybody is a loser. Key 10 is a thousand times
    /// the id, which makes each player's final gold distinct and easy to check.
    /// </summary>
    private static ParameterTable End(int winner, int[] ids) => new()
    {
        [1] = ids,
        [2] = winner,
        [3] = new ClassBaiNguoiChoi([.. ids.Select(_ => Three)]).ToJson(),
        [4] = new ClassBaiNguoiChoi([.. ids.Select(_ => Two)]).ToJson(),
        [5] = ids.Select((_, i) => (byte)(i + 2)).ToArray(),
        [6] = ids.Select(i => i == winner ? 3 : -1).ToArray(),
        [7] = ids.Select(i => i == winner ? 3_000L : -1_000L).ToArray(),
        [8] = 7_000L,
        [9] = winner == -1 ? 7_000L : 0L,
        [10] = ids.Select(i => 1_000L * i).ToArray(),
    };

    private static bool EffectShown(BoogyiPlayer seat) => seat.quanlyHieuUng!.GameObject.ActiveSelf;

    [Fact]
    public void A_result_with_a_winner_shows_hands_then_the_losers_pay_then_the_winner_is_paid_and_the_table_resets()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 2);
        f.Deal([Me, Bots[0], Bots[1]], Three, Two);
        f.Host.RunFor(1.0); // mid-deal
        int[] ids = [Me, Bots[0], Bots[1]];

        // The result arrives while cards are still being dealt. It must stop the deal at once and
        // bring out the cards that had not left yet, which the checks confirm before the clock
        // moves again.
        f.Event(HanhDong.KetThucVanDau, End(Bots[0], ids));
        Assert.False(f.Table.DealRunning);
        Assert.False(f.PanelShown);
        var winner = f.SeatOf(Bots[0]);
        var loser = f.SeatOf(Me);
        Assert.All(ids, id => Assert.All(f.SeatOf(id).ListCardItems, v => Assert.True(v.GameObject.ActiveSelf)));
        Assert.Equal("xvang3vang", winner.LblHeSo!.Text);
        Assert.False(loser.LblHeSo!.GameObject.ActiveSelf);

        // 1.95 s after the result nothing has been shown; the next 0.1 s crosses the 2 s mark.
        f.Host.RunFor(1.95);
        Assert.False(EffectShown(winner));
        f.Host.RunFor(0.1); // 2 s: the effects, plates and losers' chips
        Assert.True(EffectShown(winner));
        Assert.True(EffectShown(loser));
        Assert.Equal(BoogyiPlayer.PlateWinner, winner.nendiem!.SpriteName);
        Assert.Equal(BoogyiPlayer.PlateLoser, loser.nendiem!.SpriteName);
        Assert.Equal(7_000, f.Table.TienTrongPot);
        // The count is kept so that the empty pot found later proves something: there were chips
        // to carry away.
        var chips = f.Table.ListChipCuoc!.ChildCount;

        f.Host.RunFor(2); // 4 s: the pot flies to the winner
        Assert.Equal(0, f.Table.TienTrongPot);
        Assert.True(winner.hieuUngTraTien!.GameObject.ActiveSelf);
        // At 5.15 s the chips have arrived and been removed, and the pot's digits have rolled down
        // to zero.
        f.Host.RunFor(1.1);
        Assert.Equal(0, f.Table.ListChipCuoc.ChildCount);
        Assert.True(chips > 0);
        Assert.Equal("0000000 ", f.Table.Pot!.Shown);

        f.Host.RunFor(1.8); // 6.95 s: still holding the result
        Assert.True(winner.ListCardItems[0].GameObject.ActiveSelf);
        f.Host.RunFor(0.1); // 7 s: gold set, seats reset
        Assert.False(winner.ListCardItems[0].GameObject.ActiveSelf);
        Assert.False(f.Table.EndRunning);
        // The gold is read another 1.1 s after the reset, when the shown number has reached the
        // value of key 10.
        f.Host.RunFor(1.1);
        Assert.Equal(1_000L * Bots[0], winner.ShownGold);
    }

    [Fact]
    public void A_result_without_a_winner_charges_everyone_moves_no_chips_to_a_seat_and_ends_two_seconds_sooner()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        int[] ids = [Me, Bots[0]];

        // Winner -1 stands for nobody, so both players get the loser's plate and the pot stays.
        f.Event(HanhDong.KetThucVanDau, End(-1, ids));
        f.Host.RunFor(2.05);
        Assert.All(ids, id => Assert.Equal(BoogyiPlayer.PlateLoser, f.SeatOf(id).nendiem!.SpriteName));
        Assert.All(ids, id => Assert.True(EffectShown(f.SeatOf(id))));
        var chips = f.Table.ListChipCuoc!.ChildCount;

        // 4.05 s after the result, when a winner would have been paid, the pot and its chips are
        // unchanged.
        f.Host.RunFor(2.0);
        Assert.Equal(7_000, f.Table.TienTrongPot);
        Assert.Equal(chips, f.Table.ListChipCuoc.ChildCount);
        Assert.True(f.Table.EndRunning);
        // The sequence ends somewhere between 4.05 and 6.05 s, whereas a result with a winner is
        // still held at 6.95 s.
        f.Host.RunFor(2.0); // 6.05 s
        Assert.False(f.Table.EndRunning);
        Assert.False(f.SeatOf(Me).ListCardItems[0].GameObject.ActiveSelf);
        f.Host.RunFor(1.2);
        // The pot carries over: 7,000 is still shown after the seats have been reset.
        Assert.Equal("0007000 ", f.Table.Pot!.Shown);
    }

    [Fact]
    public void An_early_win_pays_the_winner_after_a_second_and_sits_the_local_player_out()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 2);
        f.Deal([Me, Bots[0], Bots[1]], Three, Two);
        f.Host.RunFor(0.5);

        f.Host.RunFor(2); // the panel is open
        Assert.True(f.PanelShown);

        // The message comes 2.5 s into the deal, with the panel open. It has to close the panel
        // and keep the re-arrange button hidden without waiting for the clock.
        f.Event(HanhDong.EarlyWin, new ParameterTable { [1] = Bots[0], [2] = 6_000L, [3] = 99_000L });
        Assert.False(f.Table.DealRunning);
        Assert.False(f.PanelShown);
        Assert.False(f.ReArrangeShown);
        Assert.True(f.Table.EarlyWinRunning);
        f.Host.RunFor(1.05);
        Assert.Equal(0, f.Table.TienTrongPot);
        Assert.True(f.SeatOf(Bots[0]).hieuUngTraTien!.GameObject.ActiveSelf);
        // 2.05 s after the message the payment is over: the local player is back to waiting, the
        // winner's avatar is greyed and the cards of all seats are put away.
        f.Host.RunFor(1.0);
        Assert.False(f.Table.EarlyWinRunning);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.Equal(CardHall.Client.Table.Cards.CardScript.Grey, f.SeatOf(Bots[0]).Avatar!.Sprite!.Color);
        Assert.All(f.Table.Seats.OfType<BoogyiPlayer>(), s => Assert.All(s.ListCardItems, v => Assert.False(v.GameObject.ActiveSelf)));
    }

    [Fact]
    public void An_early_win_whose_winner_has_no_seat_moves_nothing_and_resets_after_a_second()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        var chips = f.Table.ListChipCuoc!.ChildCount;

        // No seat has the id 9999, so there is nowhere to send the chips. The sequence then ends
        // between 0.95 and 1.05 s, while one with a seated winner is still running at 1.05 s.
        f.Event(HanhDong.EarlyWin, new ParameterTable { [1] = 9999, [2] = 6_000L, [3] = 99_000L });
        f.Host.RunFor(0.95);
        Assert.True(f.Table.EarlyWinRunning);
        f.Host.RunFor(0.1);

        Assert.False(f.Table.EarlyWinRunning);
        Assert.Equal(chips, f.Table.ListChipCuoc.ChildCount);
        // The pot keeps the 4,000 of the round start instead of being emptied.
        Assert.Equal(4_000, f.Table.TienTrongPot);
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, InfoMain.trangThaiNguoiChoi);
    }

    [Fact]
    public void The_last_but_one_player_leaving_hides_the_next_round_notices()
    {
        var f = new BoogyiTableFixture();
        f.Join(JoinAnswer(TrangThaiNguoiChoi.NgoiCho, bots: 2));
        f.Event(HanhDong.DemNguocVaoVanMoi, new ParameterTable { [1] = 5 });
        Assert.True(f.Table.LblThongBao!.ActiveSelf);

        // Three players are seated. When the first leaves, two remain and the countdown notice
        // stays; when the second leaves, the local player is alone and it must go.
        f.Event(HanhDong.ThoatBanChoi, new ParameterTable { [1] = Bots[0] });
        Assert.True(f.Table.LblThongBao.ActiveSelf);
        f.Event(HanhDong.ThoatBanChoi, new ParameterTable { [1] = Bots[1] });

        Assert.False(f.Table.LblThongBao.ActiveSelf);
        Assert.Null(f.Table.FindPlayerById(Bots[1]));
        Assert.Single(f.Table.Seats, s => s.goMoiChoi!.ActiveSelf);
    }

    [Fact]
    public void A_message_missing_a_key_changes_nothing()
    {
        var f = new BoogyiTableFixture();
        f.StartRound(bots: 1);
        var end = End(Bots[0], [Me, Bots[0]]);
        // One missing key is enough to reject the whole result, although the other nine are well
        // formed.
        end.Remove(10);

        f.Event(HanhDong.KetThucVanDau, end);
        // The deal carries just keys 1 to 5 and must not start either.
        f.Answer(HanhDong.ChiaBai, new ParameterTable { [1] = new[] { Me }, [2] = Three, [3] = Two, [4] = 20, [5] = false });

        Assert.False(f.Table.EndRunning);
        Assert.False(f.Table.DealRunning);
        // 4,000 and not the result's 7,000 shows that no part of the message was applied before
        // the missing key was noticed.
        Assert.Equal(4_000, f.Table.TienTrongPot);
    }

    public static TheoryData<string> Rebuilds() => ["arranging with time left", "arranging over", "final hand"];

    [Theory]
    [MemberData(nameof(Rebuilds))]
    public void A_join_during_a_round_rebuilds_what_the_round_shows(string moment)
    {
        var f = new BoogyiTableFixture();
        var p = JoinAnswer(TrangThaiNguoiChoi.DangChoi, bots: 2);
        // Key 4 has to be present for the round to be rebuilt; the test that removes it expects
        // nothing to be restored.
        p[4] = (byte)0;
        // Seconds left for arranging. The final hand also gets 12, so it is the final flag, not a
        // spent clock, that keeps the panel shut there.
        p[17] = moment == "arranging over" ? 0 : 12;
        // The flags follow the order local player, first bot, second bot: 1 means already
        // arranged, so the first bot's arranging clip must not play while the second bot's does.
        p[23] = new byte[] { 0, 1, 0 };
        // Keys 24 and 25 hold the groups of three and of two in that same order, so 16, 24, 32
        // belong to the second bot.
        p[24] = new ClassBaiNguoiChoi([Three, [4, 8, 12], [16, 24, 32]]).ToJson();
        p[25] = new ClassBaiNguoiChoi([Two, [36, 40], [44, 46]]).ToJson();
        p[26] = moment == "final hand" ? new byte[] { 12, 0, 0 } : null;
        p[27] = Three;
        p[28] = Two;
        p[30] = moment == "final hand";
        p[31] = 3_000L;

        f.Join(p);

        // The pot and its chips are in place right after the join, with no time run.
        Assert.Equal(3_000, f.Table.TienTrongPot);
        Assert.True(f.Table.ListChipCuoc!.ChildCount > 0);
        var mine = f.SeatOf(Me);
        switch (moment)
        {
            case "arranging with time left":
                Assert.True(f.PanelShown);
                Assert.True(f.ReArrangeShown);
                Assert.True(f.Table.DemXepBai);
                Assert.Equal(Three, f.Table.PanelXepBai!.ValuesOf(0));
                Assert.True(f.SeatOf(Bots[1]).Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));
                Assert.False(f.SeatOf(Bots[0]).Anim!.IsPlaying(BoogyiPlayer.AnimDangXep));
                break;
            case "arranging over":
                Assert.False(f.PanelShown);
                Assert.False(f.ReArrangeShown);
                // With the time used up, the other hands are laid open: real values and no card
                // backs.
                Assert.Equal([16, 24, 32], f.SeatOf(Bots[1]).ClassLaBai1.Select(c => c.Value));
                Assert.All(f.SeatOf(Bots[1]).ListCardItems, v => Assert.NotEqual("Back", v.Background!.SpriteName));
                break;
            default:
                Assert.False(f.PanelShown);
                Assert.False(f.ReArrangeShown);
                Assert.Equal("Five faces", mine.lblKieuBai!.Text);
                Assert.True(mine.NenDacBiet!.ActiveSelf);
                break;
        }

        // Whatever the moment, the local player's five cards are out.
        Assert.All(mine.ListCardItems, v => Assert.True(v.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_join_answer_without_the_round_state_rebuilds_nothing()
    {
        var f = new BoogyiTableFixture();
        var p = JoinAnswer(TrangThaiNguoiChoi.DangChoi, bots: 1);
        // The time and the own cards are still sent, but without key 4 they must not bring back
        // the round.
        p.Remove(4);
        p[17] = 12;
        p[27] = Three;
        p[28] = Two;

        f.Join(p);
        f.Host.Frame(); // the join stops the arranging clock, which runs out on the next frame

        Assert.False(f.PanelShown);
        Assert.False(f.Table.DemXepBai);
        Assert.All(f.SeatOf(Me).ListCardItems, v => Assert.False(v.GameObject.ActiveSelf));
        // The join itself succeeds; the flag ends up false just as after an ordinary join.
        Assert.False(SaveData.instance.ChuaDuocVaoBan);
    }

    [Fact]
    public void Chips_thrown_with_a_seeded_source_are_at_least_one_and_past_fifty_vanish_on_landing()
    {
        var f = new BoogyiTableFixture();
        var pot = f.Table.ListChipCuoc!;
        f.Table.ChipTweenToPot(System.Numerics.Vector3.Zero);
        Assert.InRange(pot.ChildCount, 1, 9);
        // The clock stands still in this loop, so no chip lands or vanishes. Each throw adds at
        // least one, so the count is sure to pass the limit and end the loop.
        while (pot.ChildCount <= GameBoogyi.MaxChipsInPot)
            f.Table.ChipTweenToPot(System.Numerics.Vector3.Zero);
        // After 1.5 s the chips in flight have landed and the surplus is gone, leaving exactly the
        // limit.
        f.Host.RunFor(1.5);
        var kept = pot.ChildCount;
        Assert.Equal(GameBoogyi.MaxChipsInPot, kept);

        f.Table.ChipTweenToPot(System.Numerics.Vector3.Zero);
        // Chips over the limit do exist while they fly; they are dropped when they land, not
        // refused when thrown.
        Assert.True(pot.ChildCount > kept);
        f.Host.RunFor(1.5);

        Assert.Equal(kept, pot.ChildCount);
    }
}
