using SkiaSharp;
using Xunit.Abstractions;

namespace CardHall.Platform.Tests.Desktop;

/// <summary>
/// A player's walk through the real window: the desktop app on a virtual display against the local server tool
/// playing the embedded hall's own session, the real pointer and keyboard through xdotool, and the server's
/// printed recording of what each step sent. The server is stopped and started again with its kept state in the
/// middle, and the player gets back with Retry. Screenshots stay in the test output folder.
/// </summary>
[Collection(WindowWalkCollection.Name)]
public sealed class WindowWalkTests(ITestOutputHelper output) : IDisposable
{
    private const string Game = "received CardHallGame op 200 action ";

    private readonly string _folder = Directory.CreateTempSubdirectory("cardhall-walk-").FullName;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    private void Phase(string name) => output.WriteLine($"{_clock.Elapsed.TotalSeconds,6:F1} s  {name}");

    public void Dispose()
    {
        // The screenshots are the walk's record: kept when it fails, for a look at what the player saw.
    }

    [WindowWalkFact]
    public void A_guest_buys_plays_a_table_switches_to_Myanmar_and_comes_back_after_the_server_restarts()
    {
        var state = Path.Combine(_folder, "hall-state");
        var settings = Path.Combine(_folder, "client.settings.json");
        int[] ports = [WindowWalk.FreePort(), WindowWalk.FreePort(), WindowWalk.FreePort()];
        using var walk = new WindowWalk(_folder);
        WindowWalk.Output? hall = null;
        WindowWalk.Output? app = null;
        try
        {
            hall = StartHall(walk, state, settings, ports);
            app = walk.Start(DesktopApp.Executable!, ["--settings", settings, "--no-audio"], new Dictionary<string, string>
            {
                ["XDG_CONFIG_HOME"] = Path.Combine(_folder, "config"),
                ["XDG_DATA_HOME"] = Path.Combine(_folder, "data"),
            });
            Walk(walk, hall, app, state, settings);
        }
        finally
        {
            output.WriteLine("screenshots and logs: " + _folder);
            File.WriteAllText(Path.Combine(_folder, "app.log"), app?.ToString() ?? string.Empty);
            File.WriteAllText(Path.Combine(_folder, "hall.log"), hall?.ToString() ?? string.Empty);
        }
    }

    private void Walk(WindowWalk walk, WindowWalk.Output hall, WindowWalk.Output app, string state, string settings)
    {
        // A fresh profile opens on the language chooser: English from its list, then OK; then "Play as guest".
        // A press that comes while the screen is still loading does nothing, so the road is tried until the
        // game server sees the guest's login.
        app.WaitFor("Social app activated", timeout: TimeSpan.FromSeconds(60));
        Thread.Sleep(800);
        WindowWalk.WaitUntil(() =>
        {
            walk.Click(640, 330);
            walk.Click(600, 373);
            walk.Click(640, 540);
            Thread.Sleep(400);
            walk.Click(940, 427);
            Thread.Sleep(600);
            return hall.Count(Game + "2 ") > 0;
        }, "the guest login", TimeSpan.FromSeconds(30));
        hall.WaitFor(Game + "14 ");

        Phase("gifts");
        // The welcome gift's claim; its coins rain for 3 s, then the login reward asks for a tap anywhere and its
        // coins fly to the balance.
        Thread.Sleep(1000);
        walk.Click(640, 545);
        Thread.Sleep(3800);
        walk.Click(640, 420);
        Thread.Sleep(2500);
        using (var lobby = walk.Screenshot("1-lobby"))
            Assert.True(Colourful(lobby, new SKRectI(150, 15, 280, 75)), "no name in the top bar");
        Assert.Contains(hall.Lines, l => l.Contains(Game + "2 ", StringComparison.Ordinal));

        Phase("shop");
        // The shop: a pack, its confirm step, Buy; one report, then the shop's X with nothing pressed beneath.
        // The shop logs its opening; a press while the reward's coins still fly is not taken.
        var opened = app.Count("Analytics PURCHASE ");
        walk.ClickUntil(500, 47, () => app.Count("Analytics PURCHASE ") > opened, "the shop");
        Thread.Sleep(700);
        walk.Click(247, 260);
        Thread.Sleep(800);
        walk.Screenshot("2-confirm").Dispose();
        Assert.Equal(0, hall.Count(Game + "5 "));
        walk.Click(810, 548);
        hall.WaitFor(Game + "5 ");
        app.WaitFor("Purchase confirmed");
        Thread.Sleep(500);
        var profiles = hall.Count(Game + "31 ");
        walk.Click(1188, 72);
        Thread.Sleep(900);
        walk.Screenshot("3-after-shop").Dispose();
        Assert.Equal(1, hall.Count(Game + "5 "));
        Assert.Equal(profiles, hall.Count(Game + "31 "));

        Phase("table");
        // Shan Koe Mee, its first bet level, the table, and one Leave: exactly one 28, back to the bet levels.
        var levels = hall.Count(Game + "6 ");
        walk.ClickUntil(365, 260, () => hall.Count(Game + "6 ") > levels, "the bet levels");
        Thread.Sleep(500);
        walk.ClickUntil(295, 230, () => hall.Count(Game + "9 ") > 0, "the table");
        Thread.Sleep(1500);
        walk.Screenshot("4-table").Dispose();
        walk.Click(40, 35);
        hall.WaitFor(Game + "6 ", levels + 2);
        Thread.Sleep(700);
        Assert.Equal(1, hall.Count(Game + "28 "));
        walk.Click(40, 47);
        Thread.Sleep(700);

        Phase("settings");
        // Settings, Language, Myanmar (Unicode): the popup's texts change and the choice is kept.
        // English first when the start's list was missed, so the switch to Myanmar is seen from a known text.
        walk.Click(1240, 47);
        Thread.Sleep(900);
        if (!Preferences().Contains("\"NgonNgu\": 1", StringComparison.Ordinal))
        {
            walk.Click(320, 487);
            Thread.Sleep(600);
            walk.Click(640, 276);
            Thread.Sleep(800);
        }

        using var english = walk.Screenshot("5-settings-english");
        Assert.Contains("\"NgonNgu\": 1", Preferences(), StringComparison.Ordinal);
        walk.Click(320, 487);
        Thread.Sleep(600);
        walk.Click(640, 360);
        Thread.Sleep(800);
        using (var myanmar = walk.Screenshot("6-settings-myanmar"))
            Assert.True(Differ(english, myanmar, new SKRectI(600, 190, 940, 580)) > 0.02, "the settings' texts did not switch");
        Assert.Contains("\"NgonNgu\": 5", Preferences(), StringComparison.Ordinal);
        walk.Key("Escape");
        Thread.Sleep(500);

        Phase("server stopped");
        // The server goes away: three attempts, then the question above everything, no spinner over it.
        WindowWalk.Stop(hall.Process);
        app.WaitFor("connect failed", 3);
        var asked = System.Diagnostics.Stopwatch.StartNew();

        // Started again from its kept state alone (same certificate and ports) while the question comes; the
        // client tries nothing more until the player answers. Retry: resumed in the lobby.
        Phase("server started again");
        var again = StartHall(walk, state, settings, ports: null);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, 3.6 - asked.Elapsed.TotalSeconds)));
        using (var lost = walk.Screenshot("7-connection-lost"))
            Assert.True(Colourful(lost, new SKRectI(700, 520, 920, 580)), "no Retry button on the lost connection");
        Assert.Equal(0, again.Count(Game));
        walk.Click(810, 548);
        again.WaitFor(Game + "30 ");
        Thread.Sleep(1000);
        walk.Screenshot("8-back-in-the-lobby").Dispose();
        walk.Click(365, 260);
        again.WaitFor(Game + "14 ");
        Phase("back in the lobby");
        File.WriteAllText(Path.Combine(_folder, "hall-again.log"), again.ToString());
    }

    private string Preferences() => File.ReadAllText(Path.Combine(_folder, "config", "CardHall", "preferences.json"));

    private static WindowWalk.Output StartHall(WindowWalk walk, string state, string settings, int[]? ports)
    {
        List<string> args = ["--scenario", "hall", "--state", state, "--settings-out", settings];
        if (ports is not null)
            args.AddRange(["--port", Text(ports[0]), "--game-port", Text(ports[1]), "--lang-port", Text(ports[2])]);
        var hall = walk.Start(DesktopApp.LocalServer!, args);
        // A loaded machine can take a while to start a .NET process.
        hall.WaitFor("Ctrl+C stops the server.", timeout: TimeSpan.FromSeconds(60));
        return hall;
    }

    private static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Text and buttons are many colours; the felt around them is a few greens.
    private static bool Colourful(SKBitmap bitmap, SKRectI area)
    {
        var seen = new HashSet<uint>();
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
                seen.Add((uint)bitmap.GetPixel(x, y));
        }

        return seen.Count > 40;
    }

    // The share of pixels in the area that differ clearly between two shots.
    private static double Differ(SKBitmap a, SKBitmap b, SKRectI area)
    {
        int changed = 0, all = 0;
        for (var y = area.Top; y < area.Bottom; y += 2)
        {
            for (var x = area.Left; x < area.Right; x += 2)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                all++;
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                    changed++;
            }
        }

        return (double)changed / all;
    }
}
