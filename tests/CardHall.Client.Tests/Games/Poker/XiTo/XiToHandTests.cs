/*
 * Follows a Xi To hand from the first street to its results, and also a hand rebuilt on joining
 * and the rules link. Most tests call the fixture's Betting, which deals, closes the choice with
 * 48 hidden and opens the turn, and then feed server events built by the stage's model. They read
 * the outcome from the seats, the table's banner and buttons, and the recorded requests. Time
 * matters only for the street cards, which fly one after another on the manual clock.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Table.Cards;
using CardHall.Client.Tests.Games.Poker.Lieng;
using CardHall.LocalHall.Scenarios.XiTo;
using CardHall.Platform.Realtime;
using SkiaSharp;

namespace CardHall.Client.Tests.Games.Poker.XiTo;

/// <summary>The streets, the end and the results, the rebuilt hand and the rules link of the Xi To table.</summary>
public sealed class XiToHandTests
{
    /// <summary>
    /// Builds the end-of-street message and adds the new cards under key 15. Key 14 lists who
    /// receives them, in the same order as the cards; when ids is null, whatever the model put
    /// there stays.
    /// </summary>
    private static ParameterTable Street(XiToFixture f, int actor, int next, int[] cards, int[]? ids = null)
    {
        var p = f.Stage.Model.EndStreet(actor, 1, next, [0, 1, 3]);
        if (ids is not null)
            p[14] = ids;
        p[15] = cards;
        return p;
    }

    [Fact]
    public void A_street_card_costs_0_24_s_a_seated_player_and_0_12_s_a_stranger_and_two_streets_may_overlap()
    {
        var f = new XiToFixture(bots: 2);
        f.Betting(first: XiToFixture.Bot(1));
        int[] ids = [f.Guest, 9999, XiToFixture.Bot(1)];
        var bot = f.Seat(XiToFixture.Bot(1));

        // The guest gets 40, the unknown id 9999 takes up 41, and bot 1 gets 42. The id without a
        // seat still uses its place in the order, so the cards after it do not shift to the wrong
        // player.
        f.Event(20, Street(f, XiToFixture.Bot(2), XiToFixture.Bot(1), [40, 41, 42], ids));
        f.Host.RunFor(0.15);
        Assert.Equal(3, f.Seat(f.Guest).ListCards.Count);
        Assert.Equal(2, bot.ListCards.Count);
        // The guest's 0.24 s and the stranger's 0.12 s: the bot's card lands at 0.48 s.
        f.Host.RunFor(0.3);
        Assert.Equal(2, bot.ListCards.Count);
        // Sent at 0.45 s, before bot 1's card from the first street has landed. At 0.6 s that card
        // is down, and the guest already has one from each street, so the second street does not
        // wait for or cancel the first.
        f.Event(20, Street(f, XiToFixture.Bot(2), XiToFixture.Bot(1), [43, 44, 45], ids));
        f.Host.RunFor(0.15);
        Assert.Equal(3, bot.ListCards.Count);
        Assert.Equal(4, f.Seat(f.Guest).ListCards.Count); // the second street's first card, while the first still runs
        f.Host.RunFor(1);
        // The hidden -1 comes first, then the shown card that Betting gave as id % 52, then 42 and
        // 45 in street order.
        Assert.Equal([-1, XiToFixture.Bot(1) % 52, 42, 45], bot.ListCards.Select(c => c.Value));
        Assert.Empty(f.Table.ListCardChia!.Children);
    }

    /// <summary>
    /// This message is the model's own, without the key 15 that Street adds. The missing pot label
    /// shows that the event is dropped before the pots are drawn, and not only its cards.
    /// </summary>
    [Fact]
    public void A_street_without_its_cards_changes_nothing()
    {
        var f = new XiToFixture(bots: 2);
        f.Betting(first: XiToFixture.Bot(1));
        var p = f.Stage.Model.EndStreet(XiToFixture.Bot(2), 1, XiToFixture.Bot(1), [0, 1, 3]);
        var before = f.Table.nextId;

        f.Event(20, p);

        Assert.Equal(before, f.Table.nextId);
        Assert.Null(f.Table.Chips.PotLabel(0));
    }

    /// <summary>
    /// The toggle is set during a bot's turn and used up when the street hands the turn to the
    /// guest: one request with action 1 and no amount, after which the toggle is off. The same
    /// steps on a Lieng table send nothing and leave the check button for the player to press.
    /// </summary>
    [Fact]
    public void With_auto_check_on_a_street_whose_first_turn_is_the_own_sends_the_check_at_once_unlike_lieng()
    {
        var f = new XiToFixture(bots: 2);
        f.Betting(first: XiToFixture.Bot(1));
        f.Tap(f.Table.togAutoXem!.GameObject);
        f.Event(20, Street(f, XiToFixture.Bot(2), f.Guest, [40, 41, 42]));
        Assert.Equal([(1, (long?)null)], f.Bets);
        Assert.False(f.Table.togAutoXem.Value);

        var lieng = new LiengFixture(bots: 2);
        lieng.Dealt(first: LiengFixture.Bot(1));
        lieng.Tap(lieng.Table.togAutoXem!.GameObject);
        lieng.Event(20, lieng.Stage.Model.EndStreet(LiengFixture.Bot(2), 1, lieng.Guest, [0, 1, 3]));
        Assert.Empty(lieng.Bets);
        Assert.True(LiengFixture.Shown(lieng.Table.btnCheck));
    }

    [Fact]
    public void The_own_kind_shows_on_the_banner_at_each_push()
    {
        var f = new XiToFixture(bots: 2);
        f.Betting(first: XiToFixture.Bot(1));
        f.Response(64, new ParameterTable { [1] = 2 });
        Assert.True(XiToFixture.Shown(f.Table.sptKQ));
        Assert.Equal("L:Thu", f.Table.lblKQ!.Text);
        // 11 lies outside 0 to 8, so the banner names the highest kind, as HandTypeKey does.
        f.Response(64, new ParameterTable { [1] = 11 });
        Assert.Equal("L:ThungPhaSanh", f.Table.lblKQ.Text);
    }

    [Fact]
    public void The_end_shows_every_hand_on_its_plate_and_each_result_lights_only_its_winner()
    {
        var f = new XiToFixture(bots: 2);
        f.Betting(first: XiToFixture.Bot(1));
        var m = f.Stage.Model;
        int b1 = XiToFixture.Bot(1), b2 = XiToFixture.Bot(2);
        // Hands and kinds are both built by walking PlayingIds, so entry n of each belongs to the
        // same player. The guest has kind 6, bot 1 kind 9 and bot 2 kind 5.
        var hands = m.PlayingIds.Select(id => id == f.Guest ? new[] { 48, 37, 49, 36, 50 } : id == b1 ? [35, 39, 43, 47, 51] : [1, 5, 17, 25, 33]);
        int[] kinds = [.. m.PlayingIds.Select(id => id == f.Guest ? 6 : id == b1 ? 9 : 5)];
        f.Event(46, m.End(b2, 1, XiToScenario.HandsJson(hands), kinds, XiToRoundScenario.SidePot));

        var first = f.Seat(b1);
        Assert.Equal("L:ThungPhaSanh", first.lblKieuBai!.Text);
        // The guest's kind 6 also goes to the table's banner, apart from the plates at the seats.
        Assert.Equal("L:CULU", f.Table.lblKQ!.Text);
        Assert.All(m.PlayingIds, id => Assert.True(XiToFixture.Shown(f.Seat(id).sprNenKieuBai)));
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, first.trangThaiNguoiChoi);

        f.Event(29, m.Result(b1, m.Pots[0], 9, [0], [1]));
        Assert.Equal(XiToTemplatesPlate.Gold, first.sprNenKieuBai!.SpriteName);
        Assert.All(first.ListCardItems.Where(c => c.GameObject.ActiveSelf), c => Assert.Equal(SKColors.White, c.Background!.Color));

        // The second pot goes to bot 2, so bot 1 loses his highlight again: his plate turns dark
        // and his cards grey, although he won the first pot. Each result replaces the lighting of
        // the one before.
        f.Event(29, m.Result(b2, m.Pots[1], 5, [1], [1]));
        Assert.Equal(XiToTemplatesPlate.Dark, first.sprNenKieuBai.SpriteName);
        Assert.All(first.ListCardItems.Where(c => c.GameObject.ActiveSelf), c => Assert.Equal(CardScript.Grey, c.Background!.Color));
        Assert.Equal(XiToTemplatesPlate.Gold, f.Seat(b2).sprNenKieuBai!.SpriteName);
        Assert.Equal("L:Thung", f.Seat(b2).lblKieuBai!.Text);
    }

    [Fact]
    public void A_rebuilt_hand_shows_the_visible_cards_and_the_own_with_the_hidden_one_greyed_but_no_panel()
    {
        var f = new XiToFixture(bots: 2);
        var m = f.Stage.Model;
        // The model must be running with its players in the hand before Join, because the callback
        // only adds to the join message made from it.
        m.Running = true;
        foreach (var p in m.Players)
            p.InHand = true;
        f.Stage.Join(p =>
        {
            p[17] = 6;
            p[19] = XiToFixture.Bot(1);
            p[20] = new[] { 48, 37, 49 };
            // The hands go out in seat order, with -1 for a card the guest may not see. Bot 1 sits
            // at seat 1, which gives the -1, 21, 31 expected below.
            p[27] = XiToScenario.HandsJson(m.Players.OrderBy(x => x.Seat).Select(x => x.Id == f.Guest ? new[] { 48, 37, 49 } : [-1, 20 + x.Seat, 30 + x.Seat]));
            p[25] = new[] { 1, 1, 1 };
            // Names the hidden card by value; 48 is the first of the guest's three, so only his
            // first view is greyed.
            p[28] = 48;
            p[31] = "https://rules.example/xito";
        });

        var mine = f.Seat(f.Guest);
        Assert.Equal([48, 37, 49], mine.ListCards.Select(c => c.Value));
        Assert.Equal([CardScript.Grey, SKColors.White, SKColors.White], mine.ListCardItems.Take(3).Select(c => c.Background!.Color));
        Assert.Equal([-1, 21, 31], f.Seat(XiToFixture.Bot(1)).ListCards.Select(c => c.Value));
        Assert.Equal(CardScript.BackSprite, f.Seat(XiToFixture.Bot(1)).ListCardItems[0].Background!.SpriteName);
        Assert.False(XiToFixture.Shown(f.Table.panelTayBai));
        Assert.Equal([48, 37, 49], f.Table.cardsMainPlayer);
        Assert.True(XiToFixture.Shown(f.Table.goAuto));
    }

    /// <summary>
    /// The handler is called directly even when the button is hidden, so the link itself has to be
    /// turned down and not just its button. An empty link, a relative one and the file and
    /// javascript schemes all lead to no OpenUrl call.
    /// </summary>
    [Theory]
    [InlineData("https://rules.example/xito", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/rules.html", false)]
    [InlineData("rules", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_a_web_rules_link_shows_the_rules_button_and_opens(string link, bool web)
    {
        var f = new XiToFixture(bots: 1);
        f.Stage.Join(p => p[31] = link);

        Assert.Equal(web, XiToFixture.Shown(f.Table.btnLuatChoi));
        f.Table.ClickLuatChoi();
        Assert.Equal(web ? [link] : [], f.Shell.Calls.Named("OpenUrl").Select(c => (string)c.Arguments[0]!));
    }

    /// <summary>
    /// The tap goes through the input queue at the button's position, so this also covers the
    /// wiring from button to handler, which the direct call above bypasses.
    /// </summary>
    [Fact]
    public void The_rules_button_opens_its_link_when_tapped()
    {
        var f = new XiToFixture(bots: 1);
        f.Stage.Join(p => p[31] = "https://rules.example/xito");
        f.Tap(f.Table.btnLuatChoi!);
        Assert.Equal(1, f.Shell.Calls.Count("OpenUrl"));
    }

    /// <summary>
    /// Short names for the seat's plate sprites. The path starts at Client because a bare Games
    /// would resolve to the tests' own Games namespace here.
    /// </summary>
    private static class XiToTemplatesPlate
    {
        public const string Gold = Client.Games.Poker.XiTo.HongKongPlayer.GoldPlate;
        public const string Dark = Client.Games.Poker.XiTo.HongKongPlayer.DarkPlate;
    }
}
