using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Poker.XiTo;
using CardHall.Client.Table.Cards;
using CardHall.Client.Tests.Flow;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.XiTo;
using CardHall.Platform.Audio;
using SkiaSharp;
using static CardHall.Client.Tests.Flow.TableFlowSteps;

namespace CardHall.Client.Tests.Games.Poker.XiTo;

/// <summary>The local hall's Xi To sessions against the whole client, the person's choices and moves as taps.</summary>
public sealed class XiToScenarioTests
{
    private const int Guest = XiToScenario.Guest;

    [Fact]
    public async Task The_guest_buys_in_hides_a_card_and_plays_three_streets_to_two_results()
    {
        await using var h = new ClientFlowHarness(scenario: "xito-round");
        var table = OpenTable<HongKongPokerController>(h, EnumGameId.GXiTo, 5);
        SitDown(h, table, Guest, factors: (20, 200));
        var sit = h.WaitForRequests(h.Game, 41)[0];
        Assert.IsType<int>(sit.Parameters[1]);
        Assert.IsType<long>(sit.Parameters[3]);

        // The choice: the second card, then the first; every tap is sent and the last one stays hidden.
        h.PumpUntil(() => table.panelTayBai is { ActiveInHierarchy: true }, "the hidden-card panel");
        Assert.True(table.viensangbai1!.ActiveSelf);
        Tap(h, table.sprBai2!.GameObject);
        Tap(h, table.sprBai1!.GameObject);
        var taps = h.WaitForRequests(h.Game, 71, 2);
        Assert.Equal([XiToHand.GuestDealt[1], XiToHand.GuestDealt[0]], taps.Select(t => Assert.IsType<int>(t.Parameters[1])));
        var mine = (HongKongPlayer)table.FindPlayerById(Guest)!;
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "the first turn after the choice");
        Assert.Equal(XiToHand.GuestDealt, mine.ListCards.Select(c => c.Value));
        Assert.Equal(CardScript.Grey, mine.ListCardItems[0].Background!.Color);
        Assert.Equal(SKColors.White, mine.ListCardItems[1].Background!.Color);
        Assert.Equal(2, ((HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[0])!).ListCards.Count);

        Tap(h, table.btnCheck!);
        AssertBet(h.WaitForRequests(h.Game, 48, 1)[0], 1, null);

        // The second street: his kind, a check, then a call of the raise; a bot folds to end it.
        h.PumpUntil(() => mine.ListCards.Count == 3 && table.btnCheck is { ActiveInHierarchy: true }, "the second street's turn");
        h.PumpUntil(() => table.lblKQ!.Text == GlobalUi.Current.Localize("MOTDOI"), "his kind after the third card");
        Tap(h, table.btnCheck!);
        h.PumpUntil(() => table.btnCall is { ActiveInHierarchy: true }, "the call after the raise");
        Tap(h, table.btnCall!);
        AssertBet(h.WaitForRequests(h.Game, 48, 3)[2], 2, null);

        // The third street: a raise on the slider.
        h.PumpUntil(() => mine.ListCards.Count == 4 && table.btnRaise is { ActiveInHierarchy: true }, "the third street's turn");
        Assert.True(((HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[0])!).sprbobai!.ActiveSelf);
        Tap(h, table.btnRaise!);
        h.Frame();
        Tap(h, table.btnOkCuoc!);
        var raise = h.WaitForRequests(h.Game, 48, 4)[3];
        AssertBet(raise, 3, Assert.IsType<long>(raise.Parameters[2]));

        // The fourth: a check; then every hand on its plate, the royal flush among them, and two results.
        h.PumpUntil(() => mine.ListCards.Count == 5 && table.btnCheck is { ActiveInHierarchy: true }, "the fourth street's turn");
        Tap(h, table.btnCheck!);
        var royal = (HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[1])!;
        h.PumpUntil(() => royal.sprNenKieuBai is { GameObject.ActiveInHierarchy: true }, "the hands");
        Assert.Equal(GlobalUi.Current.Localize("ThungPhaSanh"), royal.lblKieuBai!.Text);
        h.PumpUntil(() => mine.sprNenKieuBai!.SpriteName == HongKongPlayer.GoldPlate, "the second result");
        Assert.Equal(HongKongPlayer.DarkPlate, royal.sprNenKieuBai!.SpriteName);
        h.PumpUntil(() => table.TableClock is { GameObject.ActiveSelf: true }, "the next countdown");
        Assert.Equal(5, h.Server.ReceivedBy(h.Game, 48).Count);
    }

    [Fact]
    public async Task The_guest_wins_early_then_a_bot_does()
    {
        await using var h = new ClientFlowHarness(scenario: "xito-early-win");
        var table = OpenTable<HongKongPokerController>(h, EnumGameId.GXiTo, 5);
        SitDown(h, table, Guest);
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "his turn after the choice");
        Assert.Empty(h.Server.ReceivedBy(h.Game, 71)); // no tap: the first card stays hidden
        Tap(h, table.btnCheck!);

        var mine = (HongKongPlayer)table.FindPlayerById(Guest)!;
        h.PumpUntil(() => mine.lblWinMoney is { GameObject.ActiveInHierarchy: true }, "his payout");
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, mine.trangThaiNguoiChoi);
        Assert.NotEmpty(mine.lblWinMoney!.Text);
        var plays = ((NullAudioBackend)AudioSystem.Of(h.Engine).Backend).Plays;
        Assert.Contains(plays, p => p.Clip is { } c && c.StartsWith("Thang", StringComparison.Ordinal) && c.Length > "Thang".Length);

        // The next hand: a bot raises, he calls, the others fold and he may only fold.
        h.PumpUntil(() => table.btnCall is { ActiveInHierarchy: true }, "the call after the raise");
        Tap(h, table.btnCall!);
        h.PumpUntil(() => table.btnFold is { ActiveInHierarchy: true } && table.btnCall is { ActiveInHierarchy: false }, "only fold");
        Tap(h, table.btnFold!);
        var bot = (HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[0])!;
        h.PumpUntil(() => bot.lblWinMoney is { GameObject.ActiveInHierarchy: true }, "the bot's payout");
        Assert.True(mine.sprbobai!.ActiveSelf);
    }

    [Fact]
    public async Task The_guest_rejoins_during_the_choice_mid_street_and_with_no_turn_running()
    {
        await using var h = new ClientFlowHarness(scenario: "xito-rejoin");

        // During the bots' choice: seated but out of the hand; no panel, no cards, no rules link.
        var table = OpenTable<HongKongPokerController>(h, EnumGameId.GXiTo, 5);
        var mine = (HongKongPlayer)table.FindPlayerById(Guest)!;
        Assert.Equal(TrangThaiNguoiChoi.NgoiCho, mine.trangThaiNguoiChoi);
        Assert.False(table.btnLuatChoi!.ActiveSelf);
        var bot = (HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[1])!;
        Assert.Equal([-1, -1], bot.ListCards.Select(c => c.Value)); // two backs while they choose
        h.PumpUntil(() => bot.ListCards.Count == 2 && bot.ListCards[1].Value != -1, "the bots' shown cards");
        Assert.Empty(mine.ListCards);
        Assert.False(table.panelTayBai!.ActiveInHierarchy);
        // The next hand deals him in.
        h.PumpUntil(() => table.panelTayBai.ActiveInHierarchy, "the next hand's choice");
        Assert.Equal(XiToHand.GuestDealt, mine.ListCards.Select(c => c.Value));

        // Mid-street: his cards with the hidden one greyed, the others' visible cards, the rules button; then his turn.
        table = Rejoin<HongKongPokerController>(h, 5);
        mine = (HongKongPlayer)table.FindPlayerById(Guest)!;
        Assert.Equal(XiToRejoinScenario.GuestMidStreet, mine.ListCards.Select(c => c.Value));
        Assert.Equal(CardScript.Grey, mine.ListCardItems[0].Background!.Color);
        Assert.Equal(3, ((HongKongPlayer)table.FindPlayerById(XiToScenario.Bots[2])!).ListCards.Count);
        Assert.True(table.btnLuatChoi!.ActiveSelf);
        Assert.Equal(XiToScenario.RulesLink, table.RulesLink);
        h.PumpUntil(() => table.btnCheck is { ActiveInHierarchy: true }, "his turn");
        Tap(h, table.btnCheck!);
        AssertBet(h.WaitForRequests(h.Game, 48)[0], 1, null);

        // No turn running and a link that is not a web address: no buttons, no toggles, no rules button.
        table = Rejoin<HongKongPokerController>(h, 5);
        h.RunFor(0.5);
        Assert.False(table.btnFold!.ActiveInHierarchy);
        Assert.False(table.goAuto!.ActiveInHierarchy);
        Assert.False(table.btnLuatChoi!.ActiveSelf);
        Assert.Empty(table.RulesLink);
    }
}
