using CardHall.LocalHall.Scenarios.Betting;
using CardHall.LocalHall.Scenarios.XiTo;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// The Xi To table at its key moments, five players, the server's messages played through the dispatcher on the
/// manual clock: "table-xito-choice" (the deal done, backs elsewhere, the own two cards and the hidden-card panel
/// with its first card lit and both clocks), "table-xito" (the third street: rows of four cards, stacks, pots,
/// action labels, the own kind banner and the own turn) and "table-xito-showdown" (every hand on its plate, the
/// second of two winners lit).
/// </summary>
public static class XiToScreens
{
    public const string Choice = "table-xito-choice";
    public const string Table = "table-xito";
    public const string Showdown = "table-xito-showdown";

    /// <summary>The deal to five takes 2 s; the panel then shows.</summary>
    public const double ChoiceOpenAt = 2.1;

    public const double ThirdStreetTurnAt = 6.4;
    public const double SecondResultAt = 12.8;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Choice, BuildChoice, ChoiceOpenAt + 1) { Golden = true });
        catalogue.Register(new ScreenDefinition(Table, BuildTable, ThirdStreetTurnAt + 1.1) { Golden = true });
        catalogue.Register(new ScreenDefinition(Showdown, BuildShowdown, SecondResultAt + 1.2) { Golden = true });
    }

    /// <summary>Each player's five cards: the two dealt (hidden first), then one a street.</summary>
    public static int[] CardsOf(int id) => id == XiToStage.Bot(4) ? [2, 6, 10, 14, 18] : XiToHand.CardsOf(id);

    public static int KindOf(int id) => id == XiToStage.Bot(4) ? 8 : XiToHand.KindOf(id);

    private static void BuildChoice(ScreenContext context)
    {
        var stage = XiToStage.Open(context.Engine, context.Root);
        stage.Join();
        context.Root.AddComponent<StageScript>().At(0.1, () => stage.StartAndDeal(XiToHand.GuestDealt));
    }

    private static void BuildTable(ScreenContext context)
    {
        var stage = XiToStage.Open(context.Engine, context.Root);
        Hand(stage, context.Root.AddComponent<StageScript>());
    }

    private static void BuildShowdown(ScreenContext context)
    {
        var stage = XiToStage.Open(context.Engine, context.Root);
        var m = stage.Model;
        int B(int n) => XiToStage.Bot(n);
        var guest = XiToStage.Guest;
        Hand(stage, context.Root.AddComponent<StageScript>())
            .At(ThirdStreetTurnAt + 0.1, () => stage.Response(48, m.Act(guest, 2, 0, B(1), [0, 1, 3])))
            .At(ThirdStreetTurnAt + 0.2, () => Street(stage, 3, B(1), 2, B(1)))
            .At(7.6, () => stage.Response(64, new ParameterTable { [1] = XiToHand.GuestKinds[2] }))
            .At(7.8, () => stage.Response(48, m.Act(B(1), 1, 0, guest, [0, 1, 3])))
            .At(7.9, () => stage.Response(48, m.Act(guest, 1, 0, B(2), [0, 1, 3])))
            .At(8.0, () => stage.Response(48, m.Act(B(2), 1, 0, B(4), [0, 1, 3])))
            .At(8.1, () =>
            {
                var playing = m.PlayingIds;
                var hands = playing.Select(id => id == guest ? [.. XiToHand.GuestDealt, .. XiToHand.GuestStreets] : CardsOf(id));
                var kinds = playing.Select(id => id == guest ? XiToHand.GuestKinds[^1] : KindOf(id)).ToArray();
                stage.Event(46, m.End(B(4), 1, XiToScenario.HandsJson(hands), kinds, XiToRoundScenario.SidePot));
            })
            .At(8.6, () => stage.Event(29, m.Result(B(2), m.Pots[0], KindOf(B(2)), [0], [1])))
            .At(SecondResultAt, () => stage.Event(29, m.Result(B(4), m.Pots[1], KindOf(B(4)), [1], [1])));
    }

    // Five players: the deal, the choice, two streets of checks, raises, calls and a fold, and the third street up to the own turn.
    private static StageScript Hand(XiToStage stage, StageScript script)
    {
        var m = stage.Model;
        int B(int n) => XiToStage.Bot(n);
        var guest = XiToStage.Guest;
        stage.Join();
        return script.At(0.1, () => stage.StartAndDeal(XiToHand.GuestDealt))
            .At(2.3, () => stage.CloseChoice(XiToHand.GuestDealt[0], XiToHand.GuestDealt[1], id => CardsOf(id)[1], B(1)))
            .At(2.5, () => stage.Response(48, m.Act(B(1), 1, 0, guest, [0, 1, 3])))
            .At(2.6, () => stage.Response(48, m.Act(guest, 1, 0, B(2), [0, 1, 3])))
            .At(2.7, () => stage.Response(48, m.Act(B(2), 1, 0, B(3), [0, 1, 3])))
            .At(2.8, () => stage.Response(48, m.Act(B(3), 1, 0, B(4), [0, 1, 3])))
            .At(2.9, () => Street(stage, 1, B(4), 1, B(1)))
            .At(4.3, () => stage.Response(64, new ParameterTable { [1] = XiToHand.GuestKinds[0] }))
            .At(4.4, () => stage.Response(48, m.Act(B(1), 3, 2_000, guest, [0, 2, 3])))
            .At(4.5, () => stage.Response(48, m.Act(guest, 2, 0, B(2), [0, 2, 3])))
            .At(4.6, () => stage.Response(48, m.Act(B(2), 2, 0, B(3), [0, 2, 3])))
            .At(4.7, () => stage.Response(48, m.Fold(B(3), B(4), [0, 2, 3])))
            .At(4.8, () => Street(stage, 2, B(4), 2, B(1)))
            .At(6.0, () => stage.Response(64, new ParameterTable { [1] = XiToHand.GuestKinds[1] }))
            .At(6.1, () => stage.Response(48, m.Act(B(1), 3, 3_000, B(2), [0, 2, 3])))
            .At(6.2, () => stage.Response(48, m.Act(B(2), 2, 0, B(4), [0, 2, 3])))
            .At(ThirdStreetTurnAt, () => stage.Response(48, m.Act(B(4), 3, 1_000, guest, [0, 2, 3])));
    }

    // A street ends: its last action, the pots, one open card each for the players still in.
    private static void Street(XiToStage stage, int street, int actor, int last, int next)
    {
        var m = stage.Model;
        var p = m.EndStreet(actor, last, next, [0, 1, 3], XiToRoundScenario.SidePot);
        p[15] = m.PlayingIds.Select(id => id == XiToStage.Guest ? XiToHand.GuestStreets[street - 1] : CardsOf(id)[1 + street]).ToArray();
        stage.Event(20, p);
    }
}
