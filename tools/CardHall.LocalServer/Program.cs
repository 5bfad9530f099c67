/*
 * Parses the command line, starts a LocalHallHost for the chosen scenario and keeps it running
 * until Ctrl+C. Main resolves the scenario and any kept state first, because both feed the options
 * that Start builds. Once the host listens, its real ports, certificate and receipt key are
 * printed, saved to the state folder if one was given, and written to the client settings file.
 * Failures before the host is up end the process with an error code, while failed writes of state
 * or settings only warn.
 */
using System.Globalization;
using System.Security.Cryptography;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Settings;

namespace CardHall.LocalServer;

/// <summary>
/// Plays a loopback-server scenario on 127.0.0.1 so the real client can run a scripted session on one machine:
/// <c>--scenario NAME|FILE [--port 4530] [--game-port N] [--game-app NAME] [--lang-port N] [--settings-out FILE] [--state DIR] [--quiet] [--record]</c>,
/// or <c>--list</c> / <c>--help</c>.
/// It also serves the language-resource host (the pack descriptor and a pack) on the port of the settings'
/// language host, 4531 by default, so the start screen downloads a pack. The server's certificate is new on every
/// start (unless <c>--state DIR</c> keeps it with the ports), so it writes a client settings file with its endpoint and pin (by default in the user's data folder) for
/// <c>CardHall.Desktop --settings FILE</c>, with the key the client's simulated
/// store signs receipts with for this run; store purchase reports are answered whatever the scenario.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Exit codes: 0 after help, a list or a normal stop, 1 when the host cannot start because of
    /// the certificate or a busy port, 2 for a bad command line, scenario or state folder.
    /// </summary>
    private static async Task<int> Main(string[] args)
    {
        string? scenarioName = null;
        // Ports stay null until given, so an explicit 0 (pick a free port) can be told from an
        // absent option.
        int? port = null;
        int? gamePort = null;
        string? stateDir = null;
        var gameApp = new LoopbackServerOptions().GameApplication;
        var quiet = false;
        var record = false;
        var settingsOut = ClientSettingsFile.DefaultPath;
        int? langPort = null;
        for (var i = 0; i < args.Length; i++)
        {
            // An option whose guard fails, because its value is missing or not a number, falls
            // through to default and is reported as an unknown argument.
            switch (args[i])
            {
                case "--scenario" when i + 1 < args.Length:
                    scenarioName = args[++i];
                    break;
                // NumberStyles.None takes plain digits only, so "-1", "+5" and " 80" are refused.
                case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p):
                    port = p;
                    i++;
                    break;
                case "--game-port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var g):
                    gamePort = g;
                    i++;
                    break;
                case "--lang-port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var l):
                    langPort = l;
                    i++;
                    break;
                case "--state" when i + 1 < args.Length:
                    stateDir = args[++i];
                    break;
                case "--game-app" when i + 1 < args.Length:
                    gameApp = args[++i];
                    break;
                case "--settings-out" when i + 1 < args.Length:
                    settingsOut = args[++i];
                    break;
                case "--quiet":
                    quiet = true;
                    break;
                case "--record":
                    record = true;
                    break;
                // Help and the list act as soon as they are reached: later arguments are not
                // looked at, but a bad one before them has already ended the run.
                case "--help" or "-h":
                    Console.WriteLine(UsageLine);
                    Console.WriteLine(Options);
                    return 0;
                case "--list":
                    foreach (var (name, kind, description) in ScenarioCatalog.List())
                        Console.WriteLine($"{name,-16} {kind,-6} {description}");
                    return 0;
                default:
                    return Usage($"unknown argument '{args[i]}'");
            }
        }

        if (scenarioName is null)
        {
            return Usage("--scenario is required");
        }

        IScenario scenario;
        try
        {
            scenario = ScenarioCatalog.Load(scenarioName);
        }
        catch (Exception e) when (e is ArgumentException or IOException or FormatException or System.Text.Json.JsonException)
        {
            return Usage(e.Message);
        }

        HallState? state = null;
        try
        {
            // Without --state this stays null, and the null-conditional reads below then fall back
            // to the defaults.
            state = stateDir is null ? null : HallState.Load(stateDir);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return Usage(e.Message);
        }

        LocalHallHost hall;
        try
        {
            // Each port comes from the command line, then the kept state, then a default. With a
            // kept login port of 5000, no --port gives 5000, while --port 0 gives 0, since 0 is
            // not null. The game port defaults to 0, and LanguageHostPort runs only if both
            // earlier sources are null.
            hall = Start(scenario, new HallPorts(port ?? state?.LoginPort ?? DefaultLoginPort, gamePort ?? state?.GamePort ?? 0,
                langPort ?? state?.LanguagePort ?? LanguageHostPort()), gameApp, state, quiet, record);
        }
        catch (CryptographicException e)
        {
            Console.Error.WriteLine($"The kept certificate in {state?.Folder} cannot be read ({e.Message}); remove the folder to start afresh.");
            return 1;
        }
        catch (System.Net.Sockets.SocketException e) when (e.SocketErrorCode == System.Net.Sockets.SocketError.AddressAlreadyInUse)
        {
            Console.Error.WriteLine($"A port is already in use ({e.Message}): is another local server running? Choose others with --port, --game-port and --lang-port (0 picks a free one).");
            return 1;
        }

        // Disposes the host when Main returns, which is why the code below must leave by returning
        // and not by killing the process.
        await using var running = hall;
        var server = hall.Server;
        Console.WriteLine($"scenario    {scenario.Name}");
        Console.WriteLine($"login       {server.LoginAddress} ({server.LoginApplication})");
        Console.WriteLine($"game        {server.GameAddress} ({server.GameApplication})");
        Console.WriteLine($"pin         {server.CertificatePin}");
        Console.WriteLine($"language    {hall.LanguageDescriptorUrl}");
        if (state is not null)
        {
            try
            {
                // Saves the ports the host reports, not the ones requested: a request for 0 has
                // become a real number by now, and a restart needs that number for a running
                // client to find it again.
                state.Save(server.Certificate, server.LoginPort, server.GamePort, hall.LanguageHost.Port, hall.StoreReceiptKey);
                Console.WriteLine($"state       {state.Folder} (certificate, ports and receipt key kept for the next start)");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
            {
                Console.Error.WriteLine($"The hall state could not be kept in {state.Folder} ({e.Message}); a restart will need new settings.");
            }
        }

        try
        {
            ClientSettingsFile.Write(settingsOut, hall.LoginAddress, hall.CertificatePin, hall.StoreReceiptKey, hall.LanguageHost.BaseAddress.AbsoluteUri);
            Console.WriteLine($"settings    {settingsOut}");
            Console.WriteLine($"client      dotnet run --project src/CardHall.Desktop -- --settings \"{settingsOut}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The client settings file could not be written ({e.Message}); pin the certificate by hand.");
        }

        Console.WriteLine("Ctrl+C stops the server.");

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the key press keeps the runtime from ending the process at once; the
            // token then ends the wait below and Main unwinds through the host's disposal.
            e.Cancel = true;
            stop.Cancel();
        };
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }

        return 0;
    }

    private readonly record struct HallPorts(int Login, int Game, int Language);

    /// <summary>
    /// Turns the parsed choices into host options. The certificate and receipt key are null without
    /// --state and on the first run with a new folder; otherwise the kept ones are reused, so the
    /// pin a client holds still matches.
    /// </summary>
    private static LocalHallHost Start(IScenario scenario, HallPorts ports, string gameApp, HallState? state, bool quiet, bool record) =>
        LocalHallHost.Start(new LocalHallOptions
        {
            Scenario = scenario,
            LoginPort = ports.Login,
            GamePort = ports.Game,
            GameApplication = gameApp,
            LanguagePort = ports.Language,
            LanguagePack = BuiltInPack(),
            Certificate = state?.LoadCertificate(),
            StoreReceiptKey = state?.StoreReceiptKey,
            Log = quiet ? null : line => Console.WriteLine(line),
            Record = record,
        });

    // The pack served is the client's own built-in one: the same texts, reached the way a deployment delivers them.
    private static byte[]? BuiltInPack()
    {
        if (StartServices.EmbeddedAssets().TryReadBytes(ToolReplaceFont.LocalizationAsset, out var pack))
            return pack;
        Console.Error.WriteLine("The client has no built-in pack to serve; the descriptor answers 404.");
        return null;
    }

    private static int LanguageHostPort()
    {
        try
        {
            var host = DeploymentSettingsLoader.Load(DeploymentSettingsLoader.DefaultsFilePath, null, null).LanguageResourceHost;
            if (Uri.TryCreate(host, UriKind.Absolute, out var uri) && uri.IsLoopback && !uri.IsDefaultPort)
                return uri.Port;
        }
        catch (SettingsException)
        {
        }

        return DefaultLanguagePort;
    }

    private const int DefaultLanguagePort = 4531;

    private const int DefaultLoginPort = 4530;

    private const string UsageLine =
        "usage: CardHall.LocalServer --scenario NAME|FILE [--port 4530] [--game-port N] [--game-app NAME] [--lang-port N] [--settings-out FILE] [--state DIR] [--quiet] [--record] | --list | --help";

    /// <summary>
    /// This text repeats the defaults and option names by hand, so change it and UsageLine along
    /// with the switch in Main.
    /// </summary>
    private const string Options = """

          --scenario NAME|FILE  the session to play: a shipped scenario or class (see --list) or a scenario JSON file
          --port N              the login server's port (4530; 0 picks a free one)
          --game-port N         the game server's port (a free one by default); the login answer names it
          --game-app NAME       the game application name the login answer hands out (CardHallGame)
          --lang-port N         the language host's port (the port of the settings' languageResourceHost, 4531)
          --settings-out FILE   where to write the client settings for this run (endpoint, certificate pin,
                                store receipt key); by default local-server.cardhall.settings.json in the user's
                                data folder
          --state DIR           keep the certificate, the ports and the receipt key in DIR and reuse them at
                                the next start, so a client still running reconnects after a restart
          --quiet               do not print every request received
          --record              keep the requests and closed connections seen (the newest 100,000) for
                                looking at in a debugger; off, the server holds only its open connections
          --list                name every scenario, one line each, and exit
          --help                print this and exit
        """;

    /// <summary>
    /// Writes to standard error, leaving standard output to real results, and returns the exit code
    /// so that callers can write return Usage(...).
    /// </summary>
    private static int Usage(string problem)
    {
        Console.Error.WriteLine(problem);
        Console.Error.WriteLine(UsageLine);
        Console.Error.WriteLine("scenarios: " + string.Join(", ", ScenarioCatalog.List().Select(s => s.Name)));
        return 2;
    }
}
