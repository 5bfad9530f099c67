/*
 * Checks the deal and what follows it: cards flying to the seats, squeezing or clicking the own
 * cards open, and the reveals. A deal arrives as response 26, and its timing is followed by
 * running the headless clock in small slices. Tests about later play call Dealt, which starts a
 * hand, deals and runs the clock past the last card. A finished own hand is reported with request
 * 118, and event 118 brings a player's revealed cards. Many assertions therefore count 118
 * requests, which must go once per hand and only when all three cards are open.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardDealTests
{
    // 200 frames a second: 0.07 s waits fall on whole frames, so the deal keeps its own timing.
    private const int Fps = 200;

    /// <summary>
    /// Each seated player takes 0.14 s, so a pass over five takes 0.7 s and three passes 2.1 s. The
    /// checks fall at 0.1 s, 2.0 s and 2.12 s: after the first own card, just before the end and
    /// just after it.
    /// </summary>
    [Fact]
    public void Five_players_are_dealt_in_two_point_one_seconds_one_own_card_a_pass_then_the_buttons()
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Stage.Deal([20, 1, 45], 9);
        var mine = f.Seat(ThreeCardFixture.Guest);
        // A local function, so the active cards are counted afresh at each call as the clock
        // moves.
        int Shown() => mine.ListCardItems.Count(c => c.GameObject.ActiveSelf);

        Assert.Equal(0, Shown());
        f.Host.RunFor(0.1, Fps);
        Assert.Equal(1, Shown());
        // Dealt cards lie face down; being active only means that the card has arrived.
        Assert.All(mine.ListCardItems, c => Assert.False(c.Opened));
        f.Host.RunFor(1.9, Fps);
        Assert.Equal(3, Shown());
        Assert.False(ThreeCardFixture.Shown(f.Table.btnNanBai));
        Assert.True(f.Table.Dealing);
        f.Host.RunFor(0.12, Fps);

        Assert.False(f.Table.Dealing);
        Assert.True(ThreeCardFixture.Shown(f.Table.btnNanBai));
        Assert.True(ThreeCardFixture.Shown(f.Table.btnLatBai));
        Assert.Equal("L:demnguoclatbai", f.Table.lblThongBao!.Text);
        Assert.True(f.Seat(ThreeCardFixture.Bot(1)).Bainho3!.GameObject.ActiveSelf);
        // The copies that fly during the deal must be gone when it ends, or they would stay lying
        // on the table.
        Assert.Empty(f.Table.ListCardChia!.Children);
    }

    [Fact]
    public void A_player_without_a_seat_keeps_his_copies_until_the_third_pass_ends()
    {
        var f = new ThreeCardFixture();
        f.Started();
        // Id 9999 has no seat, so its turn costs 0.07 s instead of 0.14 s. A pass then lasts 0.35
        // s and the whole deal 1.05 s.
        f.Response(26, new ParameterTable { [14] = new[] { ThreeCardFixture.Guest, 9999, ThreeCardFixture.Bot(1) }, [5] = 10, [3] = new[] { 1, 2, 3 }, [18] = 6 });

        // A pass is 0.14 + 0.07 + 0.14 s; the stranger's copy of each pass stays where it was made.
        f.Host.RunFor(0.3, Fps);
        Assert.Single(f.Table.ListCardChia!.Children);
        f.Host.RunFor(0.25, Fps);
        Assert.Equal(2, f.Table.ListCardChia.Children.Count);
        f.Host.RunFor(0.35, Fps);
        Assert.Equal(3, f.Table.ListCardChia.Children.Count);
        Assert.True(f.Table.Dealing);
        // The clock now stands at 1.1 s, just past the end, and the three copies left behind are
        // cleared together.
        f.Host.RunFor(0.2, Fps);
        Assert.Empty(f.Table.ListCardChia.Children);
        Assert.False(f.Table.Dealing);
    }

    [Fact]
    public void A_deal_without_the_local_player_shows_him_no_cards_and_no_buttons()
    {
        var f = new ThreeCardFixture();
        f.Started();
        f.Response(26, new ParameterTable { [14] = new[] { ThreeCardFixture.Bot(1), ThreeCardFixture.Bot(3) }, [5] = 10 });
        // Two players need 0.28 s a pass, 0.84 s in all, so one second is enough to finish the
        // deal before looking for wrongly shown cards.
        f.Host.RunFor(1, Fps);

        Assert.All(f.Seat(ThreeCardFixture.Guest).ListCardItems, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnNanBai));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnLatBai));
    }

    [Fact]
    public void At_Bai_Cao_the_deal_draws_bets_only_for_players_without_one()
    {
        var f = new ThreeCardFixture(ThreeCardScenario.BaiCao);
        f.Stage.Join();
        f.Stage.Start();
        var bot1 = f.Seat(ThreeCardFixture.Bot(1));
        // Clearing the bet makes Bot 1 look like a player whose bet has not been drawn, while Bot
        // 3 keeps the 1,000 from the start of the hand.
        bot1.mBetRound = 0;
        var bot3Chips = f.Table.listChipsNC[f.Seat(ThreeCardFixture.Bot(3)).ViTriClient];
        var ids = f.Stage.Model.InHandIds;
        f.Response(26, new ParameterTable
        {
            [14] = ids, [5] = 10, [3] = new[] { 20, 1, 45 }, [18] = 9,
            [24] = ids.Select(_ => 4_000L).ToArray(), [21] = ids.Select(_ => 7_777L).ToArray(),
        });

        // No frame has run, so bets and gold are applied while the response is handled. Key 24
        // gives 4,000 for each listed player, but only the seat at zero takes it; key 21 sets the
        // gold.
        Assert.Equal(4_000, bot1.mBetRound);
        Assert.Equal(7_777, bot1.Gold);
        Assert.Equal(1_000, f.Seat(ThreeCardFixture.Bot(3)).mBetRound);
        // The same list object proves that Bot 3's chips were left alone and not redrawn at the
        // same size.
        Assert.Same(bot3Chips, f.Table.listChipsNC[f.Seat(ThreeCardFixture.Bot(3)).ViTriClient]);
        Assert.Equal(0, f.Seat(f.Banker).mBetRound);
    }

    [Fact]
    public void A_squeezed_cover_dropped_over_the_panel_opens_the_card_and_over_nothing_opens_none()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var mine = f.Seat(ThreeCardFixture.Guest);
        f.Tap(f.Table.btnNanBai!);
        var drag = f.Table.nanbaidrag!;
        Assert.True(ThreeCardFixture.Shown(f.Table.goLatBai));
        Assert.Equal(0, drag.indexbailai);

        // Off the window's edge there is nothing under the pointer.
        var point = new CardHall.Scenes.ScreenStage(f.Host.Engine, f.Host.Clock).SurfacePoint(drag.GameObject);
        // Moving by minus the cover's own X and 50 more ends at X = -50, outside the window. The
        // drop opens nothing, and the cover must go back to its resting place.
        f.Drag(drag.GameObject, -point.X - 50, 0);
        Assert.False(mine.ListCardItems[0].Opened);
        Assert.Equal(ThreeCardDragDrop.Rest, drag.GameObject.LocalPosition);

        f.Drag(drag.GameObject, 120, 40);
        Assert.True(mine.ListCardItems[0].Opened);
        // The index moves on by one for each opened card, so the cover now stands for the second
        // card.
        Assert.Equal(1, drag.indexbailai);
        Assert.Equal(ThreeCardDragDrop.Rest, drag.GameObject.LocalPosition);
        // The cover must be back under its panel after a drop, or the next drag would start from
        // the wrong parent.
        Assert.Same(f.Table.goLatBai, drag.GameObject.Parent);
        Assert.Empty(f.Sent(118));

        // These two drags open the second and third cards. The last one closes the panel and sends
        // the single reveal request, which holds nothing but the action code.
        f.Drag(drag.GameObject, 120, 40);
        f.Drag(drag.GameObject, 120, 40);
        Assert.False(ThreeCardFixture.Shown(f.Table.goLatBai));
        Assert.Single(f.Sent(118));
        Assert.Equal([0], f.Sent(118).Single().Keys);
    }

    [Fact]
    public void Squeezing_after_one_open_card_starts_with_the_second_and_all_open_reveals_at_once()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var mine = f.Seat(ThreeCardFixture.Guest);
        // The card is opened directly, outside the squeeze, so the panel has to look for the first
        // card still closed instead of starting at index 0.
        mine.ListCardItems[0].OpenCard(0, 0);

        f.Table.ClickNanBai();
        Assert.Equal(1, f.Table.nanbaidrag!.indexbailai);
        Assert.Equal(mine.ListCards[1].SpriteName, f.Table.sprBaiNan!.SpriteName);

        mine.ListCardItems[1].OpenCard(0, 0);
        mine.ListCardItems[2].OpenCard(0, 0);
        // With nothing left to squeeze, the click closes the panel and sends the reveal straight
        // away, without any clock time passing.
        f.Table.ClickNanBai();
        Assert.False(ThreeCardFixture.Shown(f.Table.goLatBai));
        Assert.Single(f.Sent(118));
    }

    [Fact]
    public void The_third_open_card_click_shows_the_point_and_reveals_once_three_tenths_later()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        f.Table.ClickNanBai();

        f.Table.ClickMoCard2();
        f.Table.ClickMoCard2();
        Assert.False(ThreeCardFixture.Shown(f.Table.lblDiemNCChinh));
        f.Table.ClickMoCard2();
        Assert.True(ThreeCardFixture.Shown(f.Table.lblDiemNCChinh));
        // A further click during the wait must not start a second reveal.
        f.Table.ClickMoCard1();
        // Nothing has gone at 0.25 s, and one request has gone at 0.35 s. The extra second that
        // follows shows that no late duplicate comes.
        f.Host.RunFor(0.25);
        Assert.Empty(f.Sent(118));
        f.Host.RunFor(0.1);
        Assert.Single(f.Sent(118));
        f.Host.RunFor(1);
        Assert.Single(f.Sent(118));
    }

    [Fact]
    public void A_click_on_an_own_dealt_card_does_nothing()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var card = f.Seat(ThreeCardFixture.Guest).ListCardItems[0];

        f.Tap(card.GameObject);

        Assert.False(card.Opened);
        Assert.Empty(f.Sent(118));
    }

    [Fact]
    public void Reveals_show_another_hand_with_its_point_at_Ba_Cay_and_the_own_hand_opens()
    {
        var f = new ThreeCardFixture();
        f.Dealt();
        var other = f.Seat(ThreeCardFixture.Bot(1));

        // Another player's reveal replaces the small card backs with opened cards, and at Ba Cay
        // it also shows the point label, even for a point of 0.
        f.Event(118, ThreeCardHand.Reveal(ThreeCardFixture.Bot(1), [35, 36, 42], 0));
        f.Host.RunFor(0.5);
        Assert.False(ThreeCardFixture.Shown(other.labai));
        Assert.All(other.ListCardItems, c => Assert.True(c.Opened));
        Assert.True(ThreeCardFixture.Shown(other.lblDiem));

        // The own hand opens from the event too, without any squeeze or click, and the two opening
        // buttons go because they have nothing left to do.
        f.Event(118, ThreeCardHand.Reveal(ThreeCardFixture.Guest, [20, 1, 45], 9));
        f.Host.RunFor(0.5);
        Assert.All(f.Seat(ThreeCardFixture.Guest).ListCardItems, c => Assert.True(c.Opened));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnNanBai));
        Assert.False(ThreeCardFixture.Shown(f.Table.btnLatBai));
    }

    [Fact]
    public void At_Bai_Cao_another_players_reveal_shows_no_point()
    {
        var f = new ThreeCardFixture(ThreeCardScenario.BaiCao);
        f.Dealt();

        f.Event(118, ThreeCardHand.Reveal(ThreeCardFixture.Bot(1), [35, 36, 42], 0));

        Assert.False(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Bot(1)).lblDiem));
        // The player state is static and shared by the whole client, so a reveal by someone else
        // must leave the local player marked as playing.
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
    }
}
