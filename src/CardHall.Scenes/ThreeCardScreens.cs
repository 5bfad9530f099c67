using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Input;
using CardHall.Platform.UI;

namespace CardHall.Scenes;

/// <summary>
/// The banker table in four moments, each played through the dispatcher on the manual clock: Ba Cay betting at
/// nine places ("table-bacay": the banker moved to place 4, bets and stacks, chicken marks and the pot, the own
/// slider open, the betting countdown), the squeeze ("table-bacay-squeeze": two own cards open, the third half
/// peeled in the panel), a Ba Cay result during the payout ("table-bacay-result": plates, the banker's hand large,
/// amounts rising, the summary's four lines) and a Bai Cao result ("table-baicao": kinds, a draw's stake back).
/// </summary>
public static class ThreeCardScreens
{
    public const string Betting = "table-bacay";
    public const string Squeeze = "table-bacay-squeeze";
    public const string Result = "table-bacay-result";
    public const string BaiCao = "table-baicao";

    public static readonly int[] GuestCards = [20, 1, 45];
    public const int GuestPoint = 9;

    /// <summary>When the result comes on the result screens.</summary>
    public const double ResultAt = 5.8;

    /// <summary>When the own squeeze starts (the deal to seven, at whole frames of 60 a second, ends by 5.3 s).</summary>
    public const double SqueezeAt = 5.6;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Betting, BuildBetting, 3) { Golden = true });
        catalogue.Register(new ScreenDefinition(Squeeze, BuildSqueeze, SqueezeAt + 1.6) { Golden = true });
        catalogue.Register(new ScreenDefinition(Result, BuildResult, ResultAt + 4.6) { Golden = true });
        catalogue.Register(new ScreenDefinition(BaiCao, BuildBaiCao, ResultAt + 3.9) { Golden = true });
    }

    private static int B(int n) => ThreeCardStage.Bot(n);

    // Nine places: the opening bets, more bets, three in the chicken pot, then the own slider opened.
    private static void BuildBetting(ScreenContext context)
    {
        var stage = ThreeCardStage.Open(context.Engine, context.Root, ThreeCardScenario.BaCay, 9);
        Opening(stage, context).At(1.6, () =>
        {
            stage.Table.ClickCuocLai();
            stage.Table.BetSlider?.Set(0.35f);
        });
    }

    // The deal, the squeeze button, two cards dropped open, the third cover dragged half off (the finger still down).
    private static void BuildSqueeze(ScreenContext context)
    {
        var stage = ThreeCardStage.Open(context.Engine, context.Root, ThreeCardScenario.BaCay, 9);
        var input = context.Ui.Input.Queue;
        var screen = new ScreenStage(context.Engine, context.Engine.Clock as CardHall.Platform.Timing.ManualClock ?? throw new InvalidOperationException("the catalogue runs on a manual clock"));
        Opening(stage, context)
            .At(1.8, () => stage.Deal(GuestCards, GuestPoint))
            .At(SqueezeAt, () => stage.Table.ClickNanBai())
            .At(SqueezeAt + 0.4, () => DropCover(stage, screen, input))
            .At(SqueezeAt + 0.8, () => DropCover(stage, screen, input))
            .At(SqueezeAt + 1.2, () =>
            {
                var from = screen.SurfacePoint(stage.Table.nanbaidrag!.GameObject);
                input.Push(InputEvent.Down(from.X, from.Y));
                for (var i = 1; i <= 4; i++)
                    input.Push(InputEvent.Move(from.X + (i * 22), from.Y - (i * 10)));
            });
    }

    // The hand to its result: a chicken winner, a De stake, a loss of two, the banker's 10 with the ace of diamonds; the summary.
    private static void BuildResult(ScreenContext context)
    {
        var stage = ThreeCardStage.Open(context.Engine, context.Root, ThreeCardScenario.BaCay, 9);
        var s = stage.Session;
        var m = stage.Model;
        Opening(stage, context)
            .At(1.8, () => stage.Deal(GuestCards, GuestPoint))
            .At(ResultAt, () =>
            {
                ThreeCardLine[] lines =
                [
                    new(ThreeCardStage.Guest, GuestCards, GuestPoint, (byte)KQBaCay.ThuaThuong, Net: -1),
                    new(stage.Banker, [50, 29, 44], 10, (byte)KQBaCay.Thang10AtRo),
                    new(B(1), [35, 36, 42], 0, (byte)KQBaCay.Thua10, -2, Net: -1),
                    new(B(3), [39, 41, 46], 0, (byte)KQBaCay.ThangDe, 3, -500, 3 * (s.Bets[B(3)] + 500)),
                    new(B(4), [4, 47, 37], 3, (byte)KQBaCay.ThuaThuong, Net: -1),
                    new(B(5), [16, 13, 10], 7, (byte)KQBaCay.ThangThuong, Net: s.Bets[B(5)]),
                    new(B(6), [24, 40, 32], 8, (byte)KQBaCay.ThangThuong, Net: s.Bets[B(6)]),
                ];
                stage.Event(29, ThreeCardHand.Result(s, m, lines, B(3)));
            })
            .At(ResultAt + 0.3, () => stage.Response(46, ThreeCardHand.Summary(-1_000, -1_000, 0)));
    }

    // Bai Cao at nine places: the deal draws a bet; "Ba Tiên", "Bù", points; a draw gets its stake back.
    private static void BuildBaiCao(ScreenContext context)
    {
        var stage = ThreeCardStage.Open(context.Engine, context.Root, ThreeCardScenario.BaiCao, 9);
        var s = stage.Session;
        var m = stage.Model;
        stage.Join();
        context.Root.AddComponent<StageScript>()
            .At(0.1, stage.Start)
            .At(0.3, () => stage.Bet(B(1), 3_000))
            .At(0.5, () => stage.Bet(ThreeCardStage.Guest, 2_000))
            .At(0.7, () => stage.Bet(B(4), 4_000))
            .At(1.0, () => stage.Deal(GuestCards, 9))
            .At(ResultAt, () =>
            {
                ThreeCardLine[] lines =
                [
                    new(ThreeCardStage.Guest, GuestCards, 9, 0, Net: s.Bets[ThreeCardStage.Guest]),
                    new(stage.Banker, [50, 17, 44], 7, 0),
                    new(B(1), [35, 36, 42], 0, 0, Net: -1),
                    new(B(3), [15, 2, 43], 7, 0, Draw: true),
                    new(B(4), [39, 41, 46], 11, 0, Net: 2 * s.Bets[B(4)]),
                    new(B(5), [4, 47, 37], 3, 0, Net: -1),
                    new(B(6), [24, 40, 32], 8, 0, Net: s.Bets[B(6)]),
                ];
                stage.Event(29, ThreeCardHand.Result(s, m, lines, -1));
            });
    }

    // The join, the start and the bets and chicken contributions of the bots.
    private static StageScript Opening(ThreeCardStage stage, ScreenContext context)
    {
        stage.Join();
        return context.Root.AddComponent<StageScript>()
            .At(0.1, stage.Start)
            .At(0.3, () => stage.Bet(B(1), 3_000))
            .At(0.5, () => stage.Chicken(B(1)))
            .At(0.7, () => stage.Bet(B(4), 5_000))
            .At(0.9, () => stage.Chicken(B(3)))
            .At(1.1, () => stage.Chicken(B(6)))
            .At(1.3, () => stage.Bet(B(6), 2_000));
    }

    // The squeezed card's cover dragged off and let go over the panel: the card opens.
    private static void DropCover(ThreeCardStage stage, ScreenStage screen, InputQueue input)
    {
        if (stage.Table.nanbaidrag is not { } drag)
            return;
        var from = screen.SurfacePoint(drag.GameObject);
        input.Drag(from.X, from.Y, from.X + 150, from.Y + 60, 6);
    }
}
