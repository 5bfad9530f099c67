/*
 * Follows the opening of a Xi To hand on the table: cards fly to the seats, the guest picks which
 * of his two cards stays hidden, and the betting opens. XiToFixture supplies the stage, the manual
 * clock and the recorded requests; Dealt2 skips to just after the deal, while the timing tests
 * step through it themselves. The guest is dealt 48 and 37, and the order of his row matters
 * because its first card is the hidden one.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Realtime;
using SkiaSharp;

namespace CardHall.Client.Tests.Games.Poker.XiTo;

/// <summary>The deal of two cards and the choice of the hidden one, on the manual clock.</summary>
public sealed class XiToDealTests
{
    /// <summary>
    /// Three players with two cards each make six flights, the last one to bot 2. At 1.05 s that
    /// seat has one card; at 1.15 s it has both and the panel is open.
    /// </summary>
    [Fact]
    public void A_deal_to_three_lays_the_sixth_card_at_1_1_s_and_opens_the_choice_then_with_the_first_card_lit()
    {
        var f = new XiToFixture(bots: 2);
        f.Stage.Join();
        f.Stage.StartAndDeal(XiToFixture.Dealt, seconds: 10);
        var last = f.Seat(XiToFixture.Bot(2));
        int Backs() => last.ListCardItems.Count(c => c.GameObject.ActiveSelf);

        f.Host.RunFor(1.05);
        Assert.Equal(1, Backs());
        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));

        f.Host.RunFor(0.1);
        Assert.Equal(2, Backs());
        Assert.True(XiToFixture.Shown(f.Table.panelTayBai));
        Assert.True(f.Table.viensangbai1!.ActiveSelf);
        Assert.False(f.Table.viensangbai2!.ActiveSelf);
        Assert.Equal(new Class_LaBai(Core.Protocol.EnumGameId.GXiTo, 37, 0).SpriteName, f.Table.sprBai2!.SpriteName);
        Assert.Equal(XiToFixture.Dealt[0], f.Table.baitay);
        // Compared to zero decimals, because a little of the 10 seconds may already have run off
        // by now.
        Assert.Equal(10, f.Table.TableClock!.timeDH, 0);
        Assert.Equal(10, f.Table.donghoDemNgcTayBai!.timeDH, 0);
        Assert.Equal(XiToFixture.Dealt, f.Seat(f.Guest).ListCards.Select(c => c.Value));
        // The panel opens while Dealing is still true; the flag drops only within the next 0.1 s.
        Assert.True(f.Table.Dealing);
        Assert.Empty(f.Table.ListCardChia!.Children);

        f.Host.RunFor(0.1);
        Assert.False(f.Table.Dealing);
    }

    [Fact]
    public void A_watcher_sees_the_deal_but_no_panel_and_no_own_cards()
    {
        var f = new XiToFixture(bots: 2);
        // The guest has to leave the model before Join, so that the table is joined without a seat
        // for him.
        f.Stage.Model.Players.RemoveAll(p => p.Id == f.Guest);
        f.Stage.Join();
        f.Stage.StartAndDeal(XiToFixture.Dealt);
        f.Host.RunFor(f.Stage.DealSeconds + 0.05);

        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));
        Assert.Equal(2, f.Seat(XiToFixture.Bot(1)).ListCardItems.Count(c => c.GameObject.ActiveSelf));
        Assert.Empty(f.Table.cardsMainPlayer);
    }

    /// <summary>
    /// Sprite 2 shows 37 and sprite 1 shows 48, so the three taps send 37, 48, 37: a tap never
    /// waits for an answer to the one before it. Key 0 carries the action and key 1 the card as an
    /// int, with no other keys.
    /// </summary>
    [Fact]
    public void Each_tap_lights_its_card_and_sends_it_then_the_answer_orders_the_hidden_card_first_and_greys_it()
    {
        var f = new XiToFixture();
        f.Dealt2();

        f.Tap(f.Table.sprBai2!.GameObject);
        Assert.True(f.Table.viensangbai2!.ActiveSelf);
        Assert.False(f.Table.viensangbai1!.ActiveSelf);
        f.Tap(f.Table.sprBai1!.GameObject);
        f.Tap(f.Table.sprBai2.GameObject);

        var sent = f.Sent(71).ToList();
        Assert.Equal([37, 48, 37], sent.Select(p => Assert.IsType<int>(p[1])));
        Assert.All(sent, p => Assert.Equal(new byte[] { 0, 1 }, p.Keys.Order()));

        // Key 1 names the hidden card and key 3 the shown one. With 37 hidden the row turns from
        // the dealt 48, 37 into 37, 48, and the grey falls on the first view.
        f.Response(71, new ParameterTable { [1] = 37, [2] = f.Guest, [3] = 48 });
        var mine = f.Seat(f.Guest);
        Assert.Equal([37, 48], f.Table.cardsMainPlayer);
        Assert.Equal([37, 48], mine.ListCards.Select(c => c.Value));
        Assert.Equal([CardScript.Grey, SKColors.White], mine.ListCardItems.Take(2).Select(c => c.Background!.Color));
        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));
    }

    [Fact]
    public void The_choice_closing_without_an_answer_keeps_the_dealt_order_and_opens_the_betting()
    {
        var f = new XiToFixture(bots: 2);
        f.Dealt2();
        var ids = f.Stage.Model.InHandIds;

        // Keys 2 and 3 run in parallel, a player id and his shown card: bot 1 gets 20 behind a
        // hidden -1. The guest's shown card is 37, which leaves 48 hidden, so his row keeps the
        // dealt order.
        f.Event(71, new ParameterTable
        {
            [2] = ids, [3] = new[] { 37, 20, 21 }, [4] = new[] { 0, 1, 3 }, [5] = 0L, [7] = f.Guest,
        });

        var mine = f.Seat(f.Guest);
        Assert.Equal(XiToFixture.Dealt, mine.ListCards.Select(c => c.Value));
        Assert.Equal([CardScript.Grey, SKColors.White], mine.ListCardItems.Take(2).Select(c => c.Background!.Color));
        Assert.Equal([-1, 20], f.Seat(XiToFixture.Bot(1)).ListCards.Select(c => c.Value));
        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));
        Assert.Equal(-1, f.Table.TableClock!.timeDH);
        Assert.True(XiToFixture.Shown(f.Table.btnCheck));
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
    }

    /// <summary>
    /// The win arrives at 0.3 s, in mid-deal. Running on to 1.8 s passes the moment at which the
    /// panel would have opened, so a deal that was still running would show up here.
    /// </summary>
    [Fact]
    public void An_early_win_stops_the_deal_and_hides_the_panel()
    {
        var f = new XiToFixture(bots: 2);
        f.Stage.Join();
        f.Stage.StartAndDeal(XiToFixture.Dealt);
        f.Host.RunFor(0.3);

        f.Event(47, f.Stage.Model.EarlyWin(XiToFixture.Bot(1), f.Guest));
        f.Host.RunFor(1.5);

        Assert.False(f.Table.Dealing);
        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));
    }
}
