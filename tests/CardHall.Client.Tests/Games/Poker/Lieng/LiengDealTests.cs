/*
 * Checks the timing of a Lieng deal by stopping the clock between its steps. Three passes go round
 * the ids in hand, at 0.2 s for a seated player and 0.1 s for an id without a seat. Flying copies
 * live under ListCardChia until the deal ends, and the guest's own cards, kind label and buttons
 * appear along the way.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

public sealed class LiengDealTests
{
    [Fact]
    public void Five_players_are_dealt_in_three_seconds_one_own_card_a_pass_the_kind_with_the_third()
    {
        var f = new LiengFixture(bots: 4);
        f.Stage.Join();
        f.Stage.StartAndDeal([48, 49, 50], 12, f.Guest, [0, 1, 3]);
        var mine = f.Seat(f.Guest);
        // Counts the guest's open cards anew at each call, so it can be asked again after each run
        // of the clock.
        int Open() => mine.ListCardItems.Count(c => c.GameObject.ActiveSelf);

        // Pass p gives the own card at p + 0.1 s; the last card lands at 2.9 s, the deal ends at 3 s.
        f.Host.RunFor(0.5);
        Assert.Equal(1, Open());
        f.Host.RunFor(1);
        Assert.Equal(2, Open());
        Assert.False(LiengFixture.Shown(mine.lblDiem));
        f.Host.RunFor(1);
        Assert.Equal(3, Open());
        Assert.False(LiengFixture.Shown(f.Table.btnFold));
        // The clock now stands at 2.95 s, between the last card at 2.9 s and the end at 3 s: 5
        // players × 3 cards × 0.2 s.
        f.Host.RunFor(0.45);
        Assert.True(LiengFixture.Shown(mine.lblDiem));
        Assert.Equal("L:Sap", mine.lblDiem!.Text);
        Assert.True(LiengFixture.Shown(f.Table.btnFold)); // the buttons come only after the last card
        Assert.True(LiengFixture.Shown(f.Table.btnCheck));
        Assert.True(f.Table.Dealing);
        f.Host.RunFor(0.1);
        Assert.False(f.Table.Dealing);
        Assert.True(f.Seat(LiengFixture.Bot(1)).Bainho3!.GameObject.ActiveSelf);
        Assert.Empty(f.Table.ListCardChia!.Children);
    }

    [Fact]
    public void An_id_without_a_seat_costs_only_the_short_wait_and_keeps_its_copy_until_the_end()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        f.Event(18, f.Stage.Model.Start());
        f.Response(48, new ParameterTable
        {
            [1] = 5, [2] = new[] { 1, 2, 3 }, [3] = LiengFixture.Bot(1), [4] = 15, [5] = 0L, [12] = new[] { 0, 1, 3 },
            [14] = new[] { f.Guest, 9999, LiengFixture.Bot(1) }, [15] = 4,
        });

        // Each pass: 0.2 s for each seated player, 0.1 s for the stranger; three passes are 1.5 s.
        f.Host.RunFor(0.45);
        // At 0.45 s the bot's card is in flight; the copy that is shown but not moving is the
        // stranger's, which has nowhere to go.
        Assert.Contains(f.Table.ListCardChia!.Children, c => c.ActiveSelf && !Tweening(c));
        f.Host.RunFor(1);
        Assert.True(f.Table.Dealing);
        f.Host.RunFor(0.1);
        Assert.False(f.Table.Dealing);
        Assert.Empty(f.Table.ListCardChia.Children);
    }

    [Fact]
    public void A_deal_without_allowed_actions_for_the_own_first_turn_offers_only_fold()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        f.Event(18, f.Stage.Model.Start());
        // Key 12, the allowed actions, is left out although key 3 gives the guest the first turn.
        f.Response(48, new ParameterTable
        {
            [1] = 5, [2] = new[] { 1, 2, 3 }, [3] = f.Guest, [5] = 0L, [14] = f.Stage.Model.InHandIds, [15] = 4,
        });
        // Two players × 3 cards × 0.2 s take 1.2 s, so the deal is over.
        f.Host.RunFor(1.3);

        Assert.True(LiengFixture.Shown(f.Table.btnFold));
        Assert.False(LiengFixture.Shown(f.Table.btnCheck));
        Assert.False(LiengFixture.Shown(f.Table.btnRaise));
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
    }

    private static bool Tweening(Platform.Core.GameObject o) => Platform.Tweens.Tween.IsTweening(o);
}
