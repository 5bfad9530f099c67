/*
 * Checks how the table is rebuilt when a player joins, with or without a hand running. JoinAt
 * plays a few moves on the scenario's model without sending their messages, then joins with an
 * answer whose numbered keys describe the hand. The table therefore learns of the hand from the
 * join answer alone. Key 25 is the stage, which decides the caption, the buttons and whether
 * results are shown. The last tests cover hidden own cards, a player already in the pot and
 * malformed keys.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardJoinTests
{
    private static int B(int n) => ThreeCardFixture.Bot(n);

    // A running hand at a stage: bets of Bots 1 and 3, a chicken pot of two, the own cards, the result lists.
    private static void JoinAt(ThreeCardFixture f, byte? stage, int[]? own = null)
    {
        var s = f.Stage.Session;
        var m = f.Stage.Model;
        // The message returned by each of these calls is dropped. They only move the model
        // forward, so the order matters: the hand must exist before bets and contributions can be
        // added to it.
        ThreeCardHand.Start(s, m);
        ThreeCardHand.Bet(s, m, B(1), 2_000);
        ThreeCardHand.Chicken(s, m, B(1));
        ThreeCardHand.Chicken(s, m, B(3));
        f.Stage.Join(p =>
        {
            p[16] = 7;
            // Keys 19 and 24 are read side by side: Bot 1 has 2,000, Bot 3 has 1,000 and the guest
            // 0. The zero is there to show that an empty bet draws no panel.
            p[19] = new[] { B(1), B(3), ThreeCardFixture.Guest };
            p[24] = new[] { 2_000L, 1_000L, 0L };
            p[23] = s.ChickenPot;
            p[30] = s.ChickenMembers.ToArray();
            p[20] = own ?? [20, 1, 45];
            p[28] = 9;
            // A null stage leaves key 25 unset here, which is how the case of a missing stage is
            // made.
            if (stage is { } st)
                p[25] = st;
            // The result lists below follow the order of the ids in key 8, one entry for each id,
            // so they have to be built from that array and not from the order in key 19.
            var ids = (int[])p[8]!;
            p[26] = LocalHall.Scenarios.Lieng.LiengScenario.HandsJson(ids.Select(id => id == ThreeCardFixture.Guest ? new[] { 20, 1, 45 } : [4, 8, 12]));
            p[27] = ids.Select(_ => 5).ToArray();
            // Bot 1 is the only one who loses, so both signs occur among the result amounts.
            p[31] = ids.Select(id => id == B(1) ? -2_000L : 1_000L).ToArray();
            p[33] = ids.Select(_ => (byte)KQBaCay.ThangThuong).ToArray();
            p[34] = ids.Select(_ => 1).ToArray();
            p[35] = -1_000L;
            p[36] = 1_000L;
            p[37] = 0L;
            p[38] = 0L;
        });
    }

    [Theory]
    [InlineData(ThreeCardScenario.BaCay)]
    [InlineData(ThreeCardScenario.BaiCao)]
    public void Without_a_running_hand_only_seats_banker_and_hidden_controls(byte game)
    {
        var f = new ThreeCardFixture(game);
        // A stage alone does not make a running hand. Stage 1 would open the raise panel in a real
        // hand, but here it must be ignored.
        f.Stage.Join(p => p[25] = (byte)1);

        Assert.Equal(ThreeCardController.BankerPlace, f.Seat(f.Banker).ViTriClient);
        Assert.False(ThreeCardFixture.Shown(f.Table.goDatCuoc));
        Assert.False(ThreeCardFixture.Shown(f.Table.dongHoDemNguoc));
        Assert.Empty(f.Table.ListChipCuoc!.Children);
        Assert.False(Client.Core.State.SaveData.instance.ChuaDuocVaoBan);
    }

    // Game, stage (null = missing) → countdown caption, raise panel, chicken button, own cards, result amounts.
    [Theory]
    [InlineData(ThreeCardScenario.BaCay, (byte)0, "L:demnguoclatbai", false, false, true, false)]
    [InlineData(ThreeCardScenario.BaCay, (byte)1, "L:moidatcuoc", true, true, true, false)]
    [InlineData(ThreeCardScenario.BaCay, (byte)2, null, false, false, true, false)]
    [InlineData(ThreeCardScenario.BaCay, null, null, false, false, true, false)]
    [InlineData(ThreeCardScenario.BaCay, (byte)3, "L:demnguoclatbai", false, false, true, true)]
    [InlineData(ThreeCardScenario.BaCay, (byte)7, "L:demnguoclatbai", false, false, true, true)]
    [InlineData(ThreeCardScenario.BaiCao, (byte)0, "L:demnguoclatbai", false, false, true, false)]
    [InlineData(ThreeCardScenario.BaiCao, (byte)1, "L:moidatcuoc", true, false, true, false)]
    [InlineData(ThreeCardScenario.BaiCao, (byte)2, null, false, false, true, false)]
    [InlineData(ThreeCardScenario.BaiCao, (byte)3, "L:demnguoclatbai", false, false, true, true)]
    public void A_running_hand_is_rebuilt_by_stage(byte game, byte? stage, string? caption, bool raise, bool chicken, bool ownCards, bool amounts)
    {
        var f = new ThreeCardFixture(game);
        // Stage 1 is the only one with the raise panel, and it adds the chicken button only at Ba
        // Cay. Stage 3 shows the results, and 7 behaves the same way. Stage 2 and a missing stage
        // show no caption. The own cards appear in every row.
        JoinAt(f, stage);

        Assert.Equal(caption is not null, ThreeCardFixture.Shown(f.Table.lblThongBao));
        if (caption is not null)
            Assert.Equal(caption, f.Table.lblThongBao!.Text);
        Assert.Equal(raise, ThreeCardFixture.Shown(f.Table.goDatCuoc));
        // The clicked flag must agree with the raise panel after a rebuild, because no click has
        // happened that could have set it.
        Assert.Equal(raise, f.Table.clicked);
        Assert.Equal(chicken, ThreeCardFixture.Shown(f.Table.btnGopGa));
        Assert.Equal(ownCards, f.Seat(ThreeCardFixture.Guest).ListCardItems.All(c => c.GameObject.ActiveSelf));
        Assert.Equal(amounts, ThreeCardFixture.Shown(f.Seat(B(1)).lblWinMoney));
        // Bets: Bot 1's chips and panel; the guest's bet of 0 shows none.
        Assert.Equal(2_000, f.Seat(B(1)).mBetRound);
        Assert.NotNull(f.Table.listChipsNC[f.Seat(B(1)).ViTriClient]);
        Assert.False(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Guest).BetPanel));
        // Both games get the same pot and contributors from JoinAt, so the game kind alone decides
        // whether the chicken parts are shown.
        var baCay = game == ThreeCardScenario.BaCay;
        Assert.Equal(baCay, ThreeCardFixture.Shown(f.Table.aniGopGa));
        Assert.Equal(baCay, ThreeCardFixture.Shown(f.Seat(B(3)).goGopGa));
        // The result cards and the summary only at Ba Cay.
        Assert.Equal(baCay && amounts, ThreeCardFixture.Shown(f.Table.goTongKet));
        // A result appears either on the special plate or as a plain point label, depending on its
        // kind, so either one counts as shown.
        Assert.Equal(baCay && amounts, ThreeCardFixture.Shown(f.Seat(B(1)).sprDe) || ThreeCardFixture.Shown(f.Seat(B(1)).lblDiem));
        Assert.False(SaveData.instance.ChuaDuocVaoBan);
    }

    [Fact]
    public void At_stage_zero_other_players_show_their_three_backs()
    {
        var f = new ThreeCardFixture();
        JoinAt(f, 0);

        var other = f.Seat(B(1));
        // The first and third backs are checked, so a hand rebuilt with fewer than three cards
        // would fail.
        Assert.True(other.Bainho1!.GameObject.ActiveInHierarchy);
        Assert.True(other.Bainho3!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_summary_from_the_join_shows_all_four_lines_at_once()
    {
        var f = new ThreeCardFixture();
        JoinAt(f, 3);

        // No frame runs between the join and this check: the lines must be there at once, not
        // brought in one after another by an animation.
        Assert.All(f.Table.lbltienTK, l => Assert.True(ThreeCardFixture.Shown(l)));
        // The captions follow the sign of their amounts. JoinAt gives -1,000 in key 35 and 1,000
        // in key 36, so the first line reads as a loss and the second as a gain.
        Assert.Equal("L:loga", f.Table.lblTD[0]!.Text);
        Assert.Equal("L:laithuong", f.Table.lblTD[1]!.Text);
        Assert.Equal("L:tong", f.Table.lblTD[3]!.Text);
    }

    [Fact]
    public void Own_cards_starting_with_minus_one_are_not_shown()
    {
        var f = new ThreeCardFixture();
        // A first card of -1 marks an unknown hand. Stage 2 is used because it shows valid own
        // cards, so only the marker can be what hides them.
        JoinAt(f, 2, own: [-1, -1, -1]);

        Assert.All(f.Seat(ThreeCardFixture.Guest).ListCardItems, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void At_stage_one_the_chicken_button_is_offered_only_to_a_player_not_yet_in_the_pot()
    {
        var f = new ThreeCardFixture();
        var s = f.Stage.Session;
        ThreeCardHand.Start(s, f.Stage.Model);
        f.Stage.Join(p =>
        {
            p[25] = (byte)1;
            p[16] = 5;
            p[23] = 1_000L;
            // Key 30 lists those already in the pot. With the guest in it, the button and the
            // automatic toggle both disappear and his seat carries the mark instead, although
            // stage 1 would otherwise offer the button.
            p[30] = new[] { ThreeCardFixture.Guest };
        });

        Assert.False(ThreeCardFixture.Shown(f.Table.btnGopGa));
        Assert.False(ThreeCardFixture.Shown(f.Table.togTuGopGa));
        Assert.True(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Guest).goGopGa));
        Assert.Equal("1,000", f.Table.lblTienGa!.Text);
    }

    [Fact]
    public void A_join_answer_with_keys_of_the_wrong_width_or_short_lists_is_read_without_throwing()
    {
        var f = new ThreeCardFixture();
        // A good join comes first, so the bad answer has to be read over a table that is already
        // filled.
        JoinAt(f, 1);
        f.Stage.Join(p =>
        {
            p[25] = (byte)3;
            // Two ids stand against one bet, the amounts have a single slot and the hands are not
            // JSON. Reading has to stop at the shorter list and pass over what it cannot parse.
            p[19] = new[] { B(1), B(3) };
            p[24] = new[] { 1_000L };
            p[31] = new long[1];
            p[29] = 10L; // not an int
            p[26] = "not json";
        });

        // The long in key 29 is not converted to the expected int; the multiplier falls back to 0,
        // which also keeps the bet slider out of use.
        Assert.Equal(0, f.Table.HeSoTangCuoc);
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
    }
}
