/*
 * Puts a table up and replays a round into the client's static message parser, so the table's own
 * handlers draw the pose. Each registered builder calls Banker or House, which first calls Open
 * and then hands over the join answer at once. The remaining messages wait in the engine's delayed
 * calls and arrive while the stage steps its clock through the settle time. Delays and settle
 * times therefore belong together: moving one changes the pose in the golden image. Open also sets
 * static client state such as the guest id and current game, so it has to run before the first
 * Hand.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Shan;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// The two Shan Koe Mee tables from their real templates, fed the "shan-banker-round" and "shan-dealer-round"
/// scenarios' messages as the dispatcher hands them, on the stage's clock: "table-shan-bet" (the countdown, the
/// presets and the slider open, bet stacks, the pot, banker marker and rounds), "table-shan" (mid-deal),
/// "table-shan-settle" (the pot paying a winner), "table-shan-dealer-bet" (the five fixed bets and the slider)
/// and "table-shan-dealer" (the dealer's check: its hand and the own hand with its result).
/// </summary>
public static class ShanKoeMeeScreens
{
    public const string Bet = "table-shan-bet";
    public const string Deal = "table-shan";
    public const string Settle = "table-shan-settle";
    public const string DealerBet = "table-shan-dealer-bet";
    public const string Dealer = "table-shan-dealer";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // The settle time counts on past the last scheduled call: here 2.5 s is 1.2 s after the
        // slider is set at 1.3. For the settlement, 7.1 s leaves 4.7 s after its message at 2.4,
        // and for the dealer's check 5.7 s leaves 2.7 s after 3.0.
        catalogue.Register(new ScreenDefinition(Bet, c => Banker(c, Moment.Bet), 2.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(Deal, c => Banker(c, Moment.Deal), 2.45) { Golden = true });
        catalogue.Register(new ScreenDefinition(Settle, c => Banker(c, Moment.Settle), 7.1) { Golden = true });
        catalogue.Register(new ScreenDefinition(DealerBet, c => House(c, Moment.Bet), 2.5) { Golden = true });
        catalogue.Register(new ScreenDefinition(Dealer, c => House(c, Moment.Deal), 5.7) { Golden = true });
    }

    /// <summary>
    /// How far the round is played. House tells only Bet from the rest, so Deal there runs on to
    /// the dealer's check; Banker treats any value besides Bet and Deal as Settle.
    /// </summary>
    private enum Moment
    {
        Bet,
        Deal,
        Settle,
    }

    private static void Banker(ScreenContext context, Moment moment)
    {
        var table = (ShanKoeMee_Board)Open(context, EnumGameId.GShanKoeMee, ShanKoeMeeTemplates.BankerTable);
        var calls = context.Engine.DelayedCalls;
        // Handed over during the build, before the clock moves, so the table has its join answer
        // when the delayed start and bets come in.
        Hand(LoopbackReply.Response(0, ShanBankerRoundScenario.JoinAnswer(true), action: (int)HanhDong.VaoBan));
        calls.After(0.1, () => Hand(ShanBankerRoundScenario.Start()));
        calls.After(0.5, () => Hand(ShanBankerRoundScenario.BotBets()[0]));
        calls.After(0.8, () => Hand(ShanBankerRoundScenario.BotBets()[1]));
        switch (moment)
        {
            case Moment.Bet:
                // Return code 0 with no parameters accepts the bet request; the amount of 4,000
                // comes separately in the guest bet.
                calls.After(1.0, () => Hand(LoopbackReply.Response(0, new ParameterTable(), action: (int)HanhDong.DatCuoc)));
                calls.After(1.0, () => Hand(ShanHallMessages.GuestBet(4_000)));
                // Comes 0.3 s after the guest's bet. The slider is placed with notify off, which
                // keeps this a change of pose.
                calls.After(1.3, () =>
                {
                    table.ClickCuocLai();
                    table.BetSlider?.Set(0.3f, notify: false);
                });
                break;
            case Moment.Deal:
                calls.After(1.0, () => Hand(ShanHallMessages.GuestBet(4_000)));
                calls.After(1.4, () => Hand(ShanBankerRoundScenario.DealToFour()));
                break;
            default:
                calls.After(1.0, () => Hand(ShanHallMessages.GuestBet(4_000)));
                calls.After(1.2, () => Hand(ShanBankerRoundScenario.DealToFour()));
                calls.After(2.2, () => Hand(ShanBankerRoundScenario.MinMinShows()));
                // Takes the same 4,000 as the guest's bet above; change both together, or the
                // payout no longer matches the stake on the table.
                calls.After(2.4, () => Hand(ShanBankerRoundScenario.Settlement(4_000)));
                break;
        }
    }

    private static void House(ScreenContext context, Moment moment)
    {
        var table = (ShanKoeMeeGolden_Board)Open(context, EnumGameId.GShanKoeMeeGolden, ShanKoeMeeTemplates.HouseTable);
        var calls = context.Engine.DelayedCalls;
        Hand(LoopbackReply.Response(0, ShanDealerRoundScenario.JoinAnswer(true), action: (int)HanhDong.VaoBan));
        calls.After(0.1, () => Hand(ShanDealerRoundScenario.Start()));
        // The betting pose stops here without any bet handed over; the slider is opened and set
        // halfway instead.
        if (moment == Moment.Bet)
        {
            calls.After(1.3, () =>
            {
                table.ClickCuocLai();
                table.BetSlider?.Set(0.5f, notify: false);
            });
            return;
        }

        calls.After(0.5, () => Hand(ShanHallMessages.GuestBet(2_000)));
        calls.After(0.8, () => Hand(ShanDealerRoundScenario.DealToFour()));
        // Parameter 1 carries both bits, 2 | 4 = 6. The answer falls 2.0 s after the deal and 0.2
        // s before the check.
        calls.After(2.8, () => Hand(LoopbackReply.Response(0, new ParameterTable { [1] = 2 | 4 }, action: (int)HanhDong.LatBai)));
        calls.After(3.0, () => Hand(ShanDealerRoundScenario.Check()));
    }

    /// <summary>Puts a Shan Koe Mee table of <paramref name="game"/> up with the chrome, as the lobby loads it.</summary>
    internal static ShanKoeMeeTable Open(ScreenContext context, EnumGameId game, string template)
    {
        var engine = context.Engine;
        ScreenTextUi.InstallFor(engine);
        // Overrides the language the stage chose, so these tables read in English on every stage
        // whose engine has a text table.
        UiLocalization.Of(engine)?.SelectLanguage(LanguageChoices.English);
        SeatLayout.LoadDefaults();
        ShanKoeMeeTemplates.Register(engine);
        // The seats' item badges are the lobby's pictures.
        Client.Lobby.Services.RewardTemplates.EnsureArt(context.Ui);
        var board = new GameObject("BanChoi_TongQuan", context.Root);
        var chrome = board.AddComponent<BackGroundBoard>();
        TableChromeView.EnsureBuilt(chrome);
        SaveData.GameIDCurrent = game;
        InfoMain.Uid = ShanHall.Guest;
        SaveData.instance.ChuaDuocVaoBan = true;
        // Cloning needs the templates registered above. A template that is missing or has no
        // ShanKoeMeeTable yields null, and the build then fails here or on the next line.
        var table = engine.Templates.Clone(template, context.Root, Vector3.One, Vector3.Zero)!.GetComponent<ShanKoeMeeTable>()!;
        table.banChoiTongQuan = chrome;
        Client.Core.Context.ClientContext.Of(engine).Get<LobbyState>().RegisterTable(game, table);
        return table;
    }

    // A reply of the scenario as the client's dispatcher gets it.
    internal static void Hand(LoopbackReply reply)
    {
        // The parser gets the action code under key 0, so a new table is built from the reply's
        // parameters with that key set; a reply without an action gets 0. Events carry no return
        // code, while responses pass theirs on.
        var p = new ParameterTable(reply.Parameters ?? new ParameterTable()) { [0] = reply.Action ?? 0 };
        if (reply.Kind == LoopbackReplyKind.Event)
            ReciveFromServer.parse(new EventData(reply.Code, p));
        else
            ReciveFromServer.parse(new OperationResponse(reply.Code, reply.ReturnCode, p));
    }
}
