using CardHall.LocalHall.Scenarios.Lieng;
using CardHall.Platform.Core;

namespace CardHall.Scenes;

/// <summary>
/// The Lieng table mid-hand ("table-lieng": nine players, the own fanned cards with their kind, small backs
/// elsewhere, stacks, three pots, action labels, the own turn with the raise slider open) and at its result
/// ("table-lieng-result": the hands shown, the winner lit, the others greyed, the pots paid to him and his win
/// amount risen over his seat). Both play the server's messages through the dispatcher on the manual clock.
/// </summary>
public static class LiengScreens
{
    public const string Table = "table-lieng";
    public const string Result = "table-lieng-result";
    public static readonly int[] GuestCards = [48, 49, 50];
    public const int Sap = 12;

    /// <summary>When the own turn starts on the mid-hand screen (the deal takes 5.4 s for nine).</summary>
    public const double OwnTurnAt = 8;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Table, BuildTable, OwnTurnAt + 1.2) { Golden = true });
        catalogue.Register(new ScreenDefinition(Result, BuildResult, OwnTurnAt + 3.1) { Golden = true });
    }

    private static void BuildTable(ScreenContext context)
    {
        var stage = LiengStage.Open(context.Engine, context.Root, bots: 8);
        var script = Hand(stage, context.Root);
        script.At(OwnTurnAt + 0.4, () =>
        {
            stage.Table.clickBtnCuoc();
            stage.Table.BetSlider?.Set(0.35f);
        });
    }

    private static void BuildResult(ScreenContext context)
    {
        var stage = LiengStage.Open(context.Engine, context.Root, bots: 8);
        var m = stage.Model;
        var script = Hand(stage, context.Root);
        script.At(OwnTurnAt + 0.5, () => stage.Response(48, m.Act(LiengStage.Guest, 2, 0, LiengStage.Bot(3), [0, 1, 3])))
            .At(OwnTurnAt + 1, () =>
            {
                var playing = m.PlayingIds;
                var hands = playing.Select(id => id == LiengStage.Guest ? GuestCards : id == LiengStage.Bot(4) ? [-1] : [(id * 7) % 52, (id * 11) % 52, (id * 13) % 52]);
                var kinds = playing.Select(id => id == LiengStage.Guest ? Sap : id == LiengStage.Bot(4) ? -1 : id % 10).ToArray();
                stage.Event(46, m.End(LiengStage.Bot(3), 2, LiengScenario.HandsJson(hands), kinds, ThreePots));
            })
            .At(OwnTurnAt + 2, () => stage.Event(29, m.Result(LiengStage.Guest, m.Pots.Sum(), Sap, [0, 1, 2], [1, 1, 1])));
    }

    // Nine players: the antes, the deal, a street of raises, calls and a fold, then the next street up to the own turn.
    private static StageScript Hand(LiengStage stage, GameObject root)
    {
        var m = stage.Model;
        int B(int n) => LiengStage.Bot(n);
        m[B(3)].Gold = 2_500; // short-stacked: his all-in is a small one
        stage.Join();
        var script = root.AddComponent<StageScript>();
        script.At(0.1, () => stage.StartAndDeal(GuestCards, Sap, B(1)))
            .At(6, () => stage.Response(48, m.Act(B(1), 3, 2_000, B(2), [0, 2, 3])))
            .At(6.1, () => stage.Response(48, m.Act(B(2), 2, 0, B(3), [0, 2, 3])))
            .At(6.2, () => stage.Response(48, m.Act(B(3), 4, 0, B(4), [0, 2])))
            .At(6.3, () => stage.Response(48, m.Act(B(4), 2, 0, B(5), [0, 2])))
            .At(6.4, () => stage.Response(48, m.Fold(B(5), B(6), [0, 2])))
            .At(6.5, () => stage.Response(48, m.Act(B(6), 2, 0, B(7), [0, 2])))
            .At(6.6, () => stage.Response(48, m.Act(B(7), 2, 0, LiengStage.Guest, [0, 2])))
            .At(6.7, () => stage.Response(48, m.Act(LiengStage.Guest, 2, 0, B(8), [0, 2])))
            .At(6.8, () => stage.Event(20, m.EndStreet(B(8), 0, B(1), [0, 1, 3], ThreePots)))
            .At(7.2, () => stage.Response(48, m.Act(B(1), 3, 1_000, B(2), [0, 2, 3])))
            .At(7.4, () => stage.Response(48, m.Act(B(2), 2, 0, B(4), [0, 2, 3])))
            .At(7.6, () => stage.Response(48, m.Act(B(4), 1, 0, B(6), [0, 2, 3])))
            .At(7.8, () => stage.Response(48, m.Act(B(6), 2, 0, B(7), [0, 2, 3])))
            .At(OwnTurnAt, () => stage.Response(48, m.Act(B(7), 3, 500, LiengStage.Guest, [0, 2, 3])));
        return script;
    }

    private static long[] ThreePots(long total)
    {
        var main = total / 2 / 50 * 50;
        var side = total / 3 / 50 * 50;
        return [main, side, total - main - side];
    }
}
