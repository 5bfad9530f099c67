namespace CardHall.LocalHall.Scenarios;

/// <summary>
/// The richest session, the embedded hall's default: Shan Koe Mee's tables of the "table-social" and "table-base"
/// sessions, every other table game's bet levels and tables (Lieng's, hold'em's, Xi To's, Ba Cay's and Bai Cao's with
/// scripted hands), the reward screens, the lobby session of "lobby.json" (its login, game list and pushes), the account screens and poker's
/// table lobby, layered in that order so each answers what those before it pass on. Store purchases are the
/// host's to add, since they need the run's receipt key.
/// </summary>
public sealed class HallScenario : IScenario
{
    /// <summary>The server's announcement that a top-up promotion is running.</summary>
    public const int PromotionAction = 91;

    private readonly TableSocialScenario _social = new() { WithLobby = false, GrantsEntry = false };

    public string Name => ScenarioCatalog.DefaultName;

    public string Description => "the embedded hall's default: the lobby with every table game, rewards, account and table lobby";

    public void Install(LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        // A top-up promotion runs here: the login is followed by its announcement, as a live server's is, so the
        // lobby's promotion markers show and open the promotion popup.
        server.On(server.GameApplication, 2).Amend((_, replies) =>
            [.. replies, LoopbackReply.Response(0, new Platform.Realtime.ParameterTable(), action: PromotionAction)]);

        // Shan Koe Mee's social session (creating and owning a table) over its table with bots, over every other game.
        _social.Install(server);
        // No round runs at the bots' table, so leaving leaves at once there.
        new TableBaseScenario { WithLobby = false, LeaveRegistersFirst = false }.Install(server);
        // Lieng, hold'em, Xi To, Boogyi, Ba Cay and Bai Cao play whole hands; the other table games open a table beneath.
        new Lieng.LiengRoundScenario { WithLobby = false }.Install(server);
        new Poker.PokerShowdownScenario { WithLobby = false }.Install(server);
        new XiTo.XiToRoundScenario { WithLobby = false }.Install(server);
        new Boogyi.BoogyiRoundScenario { WithLobby = false }.Install(server);
        new ThreeCard.BaCayRoundScenario { WithLobby = false }.Install(server);
        new ThreeCard.BaiCaoRoundScenario { WithLobby = false }.Install(server);
        new TablesScenario().Install(server);
        new RewardsScenario { WithLobby = false }.Install(server);
        (ScenarioCatalog.Shipped("lobby") ?? throw new InvalidOperationException("the lobby scenario is not shipped")).Install(server);

        // Games without screens yet (slots, mini games, the wheel) answer "in maintenance" rather than the table
        // lobby's grant beneath, which would open bet levels for them.
        server.On(server.GameApplication, 14).ReplyWith(r => r.Parameters.TryGet<byte>(1, out var id) && id != 0
            ? LoopbackReply.Response(1, new Platform.Realtime.ParameterTable { [1] = id })
            : null);

        // Their own logins sit beneath the lobby's and are never reached.
        new AccountScenario().Install(server);
        new TableLobbyScenario().Install(server);

        // The mini games have no screens yet: the lobby's request for a mini game's panel is taken and left unanswered.
        server.On(server.GameApplication, 143).NoReply();
    }
}
