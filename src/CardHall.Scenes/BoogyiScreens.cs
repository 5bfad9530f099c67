using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios.Boogyi;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI.Controls;
using CardHall.Client.Core.UI.Language;

namespace CardHall.Scenes;

/// <summary>
/// The Boogyi table from its real template, fed the "boogyi-round" scenario's messages as the dispatcher hands
/// them, on the stage's clock: "table-boogyi-deal" (mid-deal, the antes in the pot), "table-boogyi-arrange" (the
/// panel open with under 4 s left, the bots' seats arranging) and "table-boogyi-result" (kinds, multipliers, the
/// winner's plate and effect, the pot flying to him).
/// </summary>
public static class BoogyiScreens
{
    public const string Deal = "table-boogyi-deal";
    public const string Arrange = "table-boogyi-arrange";
    public const string Result = "table-boogyi-result";

    /// <summary>Arranging seconds of the arrange screen's deal, so the clock is in its last four seconds when it settles.</summary>
    public const int ShortArrange = 6;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Deal, c => Build(c, Moment.Deal), 1.05) { Golden = true });
        catalogue.Register(new ScreenDefinition(Arrange, c => Build(c, Moment.Arrange), 5.2) { Golden = true });
        catalogue.Register(new ScreenDefinition(Result, c => Build(c, Moment.Result), 4.35) { Golden = true });
    }

    private enum Moment
    {
        Deal,
        Arrange,
        Result,
    }

    private static void Build(ScreenContext context, Moment moment)
    {
        var engine = context.Engine;
        ScreenTextUi.InstallFor(engine);
        UiLocalization.Of(engine)?.SelectLanguage(LanguageChoices.English);
        SeatLayout.LoadDefaults();
        BoogyiTemplates.Register(engine);
        // The lobby's one chrome, over the table as in the client.
        var board = new GameObject("BanChoi_TongQuan", context.Root);
        var chrome = board.AddComponent<BackGroundBoard>();
        TableChromeView.EnsureBuilt(chrome);

        SaveData.GameIDCurrent = EnumGameId.GBoogyi;
        InfoMain.Uid = BoogyiScenario.Guest;
        SaveData.instance.ChuaDuocVaoBan = true;
        var table = engine.Templates.Clone(BoogyiTemplates.Table, context.Root, Vector3.One, Vector3.Zero)!.GetComponent<GameBoogyi>()!;
        table.banChoiTongQuan = chrome;
        Client.Core.Context.ClientContext.Of(engine).Get<LobbyState>().RegisterTable(EnumGameId.GBoogyi, table);

        var session = new BoogyiSession();
        Hand(LoopbackReply.Response(0, BoogyiScenario.Join(guestSeat: 0), action: (int)HanhDong.VaoBan));
        Hand(BoogyiScenario.Start(session));
        var deal = BoogyiScenario.Deal(session);
        if (moment == Moment.Arrange)
            deal.Parameters![4] = ShortArrange;
        if (moment != Moment.Result)
        {
            Hand(deal);
            Hand(BoogyiScenario.BotArranging(BoogyiScenario.Bots[1], 0));
            return;
        }

        // The guest arranged his four for the ace: a ten of three, four points.
        session.GuestHand = ([BoogyiScenario.GuestThree[0], BoogyiScenario.GuestTwo[0], BoogyiScenario.GuestThree[2]], [BoogyiScenario.GuestThree[1], BoogyiScenario.GuestTwo[1]]);
        Hand(BoogyiScenario.End(session, BoogyiScenario.Guest));
    }

    // A reply of the scenario as the client's dispatcher gets it.
    private static void Hand(LoopbackReply reply)
    {
        var p = new ParameterTable(reply.Parameters ?? new ParameterTable()) { [0] = reply.Action ?? 0 };
        if (reply.Kind == LoopbackReplyKind.Event)
            ReciveFromServer.parse(new EventData(reply.Code, p));
        else
            ReciveFromServer.parse(new OperationResponse(reply.Code, reply.ReturnCode, p));
    }
}
