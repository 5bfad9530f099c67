/*
 * Installs scenarios, from JSON text, shipped files or classes, into a loopback server and checks
 * what a real peer receives from them. PeerHarness joins a server, a peer, a listener and a manual
 * clock; a test sends requests and pumps until the expected number of answers or events has
 * arrived. Delayed replies move only when the test advances the clock, so the order is to pump for
 * what is due, advance, then pump again. Other tests look only at the catalog, which finds
 * scenarios by name and lists them.
 */
using CardHall.Platform.Realtime;
using CardHall.Platform.Tests.Realtime;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;

namespace CardHall.Platform.Tests.Loopback;

public class ScenarioTests
{
    /// <summary>
    /// Climbs from the test's output directory to the folder holding CardHall.sln and builds the
    /// path from there, so the result does not depend on the build configuration. The tests
    /// therefore have to run from inside the repository tree.
    /// </summary>
    private static string ShippedScenario()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "tools", "CardHall.LocalServer", "scenarios", "guest-lobby.json");
    }

    [Fact]
    public async Task Guest_lobby_logs_in_on_the_login_server_then_on_the_game_server_it_names()
    {
        await using var login = new PeerHarness();
        ScenarioCatalog.Load(ShippedScenario()).Install(login.Server);
        login.ConnectEncrypted();

        login.Peer.Send(200, new ParameterTable { { 0, 3 }, { 1, "GnitqqZzsmefm4" } }, true, 0, false);
        login.Peer.Send(200, new ParameterTable { { 0, 1 }, { 6, (byte)2 } }, true, 0, true);
        // Both requests go out before any answer is read; the checks below rely on the answers
        // arriving in the order of the requests.
        login.PumpUntil(() => login.Listener.Responses.Count == 2, "two answers");

        var config = login.Listener.Responses[0].Parameters;
        Assert.Equal((3, ValueKind.String), (config.GetInt(0), config.KindOf(2)));
        var answer = login.Listener.Responses[1].Parameters;
        Assert.Equal(1, answer.GetInt(0));
        // The login answer supplies what the second connection needs: host under 1, port under 2,
        // the application to connect to under 3, and under 4 a string that is handed back to the
        // game server.
        var address = $"{answer.GetString(1)}:{answer.GetInt(2)}";
        Assert.Equal(login.Server.GameAddress, address);

        var game = new RecordingListener();
        // The second peer uses the first one's clock and background scheduler, so both connections
        // live in the same manual time.
        using var gamePeer = new RealtimePeer(game, login.Clock, login.Server.PeerOptions(login.Background));
        // Set before Connect so that no status change is missed. The chain is connect, then
        // encryption, then action 2, because that request is sent encrypted and needs the keys to
        // be in place.
        game.OnStatus = code =>
        {
            if (code == StatusCode.Connect)
            {
                gamePeer.EstablishEncryption();
            }
            else if (code == StatusCode.EncryptionEstablished)
            {
                gamePeer.Send(200, new ParameterTable { { 0, 2 }, { 17, answer.GetString(4) } }, true, 0, true);
            }
        };
        Assert.True(gamePeer.Connect(address, answer.GetString(3)));
        var deadline = Environment.TickCount64 + 30_000;
        // The harness pumps only its own peer, so this one is serviced by hand. On a time-out the
        // loop simply ends and Assert.Single below reports the missing answer.
        while (game.Responses.Count == 0 && Environment.TickCount64 < deadline)
        {
            gamePeer.Service();
            Thread.Sleep(1);
        }

        var profile = Assert.Single(game.Responses).Parameters;
        Assert.Equal(0, profile.GetTextAsInt(1));
        // The kinds are compared, not just the values, because typed reads are strict: a client
        // asking for a long fails on an int.
        Assert.Equal((ValueKind.Int, ValueKind.Long, ValueKind.Byte, ValueKind.Bool, ValueKind.Long),
            (profile.KindOf(2), profile.KindOf(6), profile.KindOf(22), profile.KindOf(23), profile.KindOf(36)));
        // Single also proves that the request reached the game application exactly once.
        Assert.True(login.Server.ReceivedBy(login.Server.GameApplication, 2).Single().Encrypted);
    }

    [Fact]
    public async Task Json_values_keep_their_exact_kinds_placeholders_resolve_and_delays_follow_the_clock()
    {
        await using var h = new PeerHarness();
        // The long is 2^53 + 1, which a double cannot hold: a parser going through double would
        // yield 9007199254740992. The placeholders stand for the server's game application and its
        // port, and the port must arrive as an int.
        JsonScenario.Parse("""
            { "handlers": [ { "app": "$game", "action": 14, "replies": [
              { "rc": 0, "action": 65, "params": {
                "1": { "byte": 10 }, "2": { "long": 9007199254740993 }, "3": { "int[][]": [[1, 2], []] },
                "4": { "null": null }, "5": { "int": "$gamePort" }, "6": { "long[][]": [[5]] } } },
              { "type": "event", "action": 26, "delay": 1.5 } ] } ] }
            """).Install(h.Server);
        h.ConnectEncrypted(h.Server.GameApplication);

        h.Peer.Send(200, new ParameterTable { { 0, 14 } }, true, 0, false);
        h.PumpUntil(() => h.Listener.Responses.Count == 1, "the answer");
        var answer = h.Listener.Responses[0].Parameters;
        // The reply's own action, 65, takes the place of the request's 14 under key 0.
        Assert.Equal(65, answer.GetInt(0));
        Assert.Equal((byte)10, answer.GetByte(1));
        Assert.Equal(9007199254740993L, answer.GetLong(2));
        Assert.Equal([[1, 2], []], answer.Get<int[][]>(3));
        Assert.Equal(ValueKind.Null, answer.KindOf(4));
        Assert.Equal(h.Server.GamePort, answer.GetInt(5));
        // The event is due 1.5 seconds after the request, and the manual clock has not moved yet.
        Assert.Empty(h.Listener.Events);

        h.Clock.Advance(1.5);
        h.PumpUntil(() => h.Listener.Events.Count == 1, "the delayed event");
        Assert.Equal(26, h.Listener.Events[0].Parameters.GetInt(0));
    }

    [Fact]
    public void Scenario_classes_are_found_by_name()
    {
        Assert.IsType<EchoScenario>(ScenarioCatalog.Load("echo"));
        Assert.Throws<ArgumentException>(() => ScenarioCatalog.Load("no-such-scenario"));
    }

    [Fact]
    public async Task Echo_scenario_answers_with_the_request_table()
    {
        await using var h = new PeerHarness();
        ScenarioCatalog.Load("echo").Install(h.Server);
        h.ConnectEncrypted();

        h.Peer.Send(200, new ParameterTable { { 0, 48 }, { 1, new[] { 1L, 2L } } }, true, 0, false);
        h.PumpUntil(() => h.Listener.Responses.Count == 1, "the echo");

        Assert.Equal([1L, 2L], h.Listener.Responses[0].Parameters.Get<long[]>(1));
    }

    [Fact]
    public async Task Layered_handlers_pass_on_what_they_do_not_take_and_the_unscripted_rest_gets_the_failure_answer()
    {
        await using var h = new PeerHarness();
        // The layer is registered before the JSON handlers and is asked first; returning null
        // passes the request on to them.
        var game = h.Server.GameApplication;
        // A game's layer over a lobby: it takes game 45 only; the lobby answers other games and keeps 0 silent.
        h.Server.On(game, 14).ReplyWith(r => r.Parameters.GetByte(1) == 45 ? LoopbackReply.Response(0, new ParameterTable { [1] = "layer" }) : null);
        JsonScenario.Parse("""
            { "handlers": [ { "app": "$game", "action": 14, "replies": [
              { "type": "none", "when": { "1": { "byte": 0 } } },
              { "rc": 1, "when": { "1": { "byte": 2 } }, "params": { "1": { "string": "lobby" } } } ] } ] }
            """).Install(h.Server);
        h.ConnectEncrypted(game);

        // Traced by id: 45 is answered by the layer, 2 by the lobby with return code 1, 0 is taken
        // by the silent rule and gets nothing, and 7 matches no rule and gets the failure answer.
        foreach (var id in new byte[] { 45, 2, 0, 7 })
            h.Peer.Send(200, new ParameterTable { { 0, 14 }, { 1, id } }, true, 0, false);
        h.Peer.Send(200, new ParameterTable { { 0, 99 } }, true, 0, false);
        // Five requests give four answers, since id 0 stays silent; action 99 has no handler at
        // all and also gets the failure answer.
        h.PumpUntil(() => h.Listener.Responses.Count == 4, "four answers");

        Assert.Equal(
            [(14, (short)0, "layer"), (14, (short)1, "lobby"), (14, LoopbackServer.NotInScenarioReturnCode, null), (99, LoopbackServer.NotInScenarioReturnCode, null)],
            h.Listener.Responses.Select(r => (r.Parameters.GetInt(0), r.ReturnCode, r.Parameters.ContainsKey(1) ? r.Parameters.GetString(1) : null)));
        // A request silenced on purpose counts as scripted, so id 0 is absent here. The 0 beside
        // action 99 only fills in for its missing key 1.
        Assert.Equal([(14, (byte)7), (99, (byte)0)],
            h.Server.Unscripted.Select(r => (r.Action ?? -1, r.Parameters.ContainsKey(1) ? r.Parameters.GetByte(1) : (byte)0)));
    }

    [Fact]
    public void Shipped_files_and_classes_are_found_by_name_and_each_has_a_line_in_the_list()
    {
        Assert.Equal("lobby", ScenarioCatalog.Load("lobby").Name);
        Assert.IsType<HallScenario>(ScenarioCatalog.Load(ScenarioCatalog.DefaultName));
        var list = ScenarioCatalog.List();
        // Superset lets the catalog grow without touching this test, while losing one of these
        // names fails it.
        Assert.Superset(new HashSet<string> { "guest-lobby", "lobby", "hall", "tables", "account", "rewards", "tablelobby", "echo", "store-purchases" },
            list.Select(s => s.Name).ToHashSet());
        Assert.All(list, s => Assert.False(string.IsNullOrWhiteSpace(s.Description), s.Name + " has no description"));
    }

    [Fact]
    public async Task The_shan_table_lives_while_the_guest_stays_and_sends_nothing_of_it_after_he_has_left()
    {
        await using var h = new PeerHarness();
        new TableBaseScenario { WithLobby = false, LeaveRegistersFirst = false }.Install(h.Server);
        h.ConnectEncrypted(h.Server.GameApplication);
        h.Peer.DisconnectTimeoutMs = 120_000; // the clock jumps far below; no ping would keep it alive
        // Reads the action of every event so far, in order of arrival; the list patterns below
        // match only the complete list, so an extra event shows up too.
        int[] Actions() => [.. h.Listener.Events.Select(e => e.Parameters.GetInt(0))];

        h.Peer.Send(200, new ParameterTable { { 0, 14 }, { 1, (byte)45 } }, true, 0, false);
        h.Peer.Send(200, new ParameterTable { { 0, 16 } }, true, 0, false);
        h.PumpUntil(() => h.Listener.Responses.Count == 2, "the join answer");
        h.Clock.Advance(3.5);
        h.PumpUntil(() => Actions() is [9], "the late bot sitting down");

        h.Peer.Send(200, new ParameterTable { { 0, 28 } }, true, 0, false);
        h.PumpUntil(() => Actions() is [9, 28], "the exit event");
        // Moves well past the exit so that any table event still scheduled would fall due and land
        // in front of the marker.
        h.Clock.Advance(20);
        // Everything due before the marker goes out before it.
        var session = h.Server.Sessions.Single(s => !s.IsClosed && s.Application == h.Server.GameApplication);
        h.Server.Schedule(0, s => s.PushTo(session, LoopbackReply.Event(new ParameterTable(), action: 999)));
        h.PumpUntil(() => Actions().Contains(999), "the marker");

        // The marker gives the absence an end point: with 999 received, a table event sent after
        // the exit would already stand between 28 and 999.
        Assert.Equal([9, 28, 999], Actions());
    }
}
