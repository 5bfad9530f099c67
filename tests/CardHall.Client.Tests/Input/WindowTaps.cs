using System.Numerics;
using CardHall.Client.Tests.Flow;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Scenes;

namespace CardHall.Client.Tests.Input;

/// <summary>Presses as the window gives them: press and release in one frame at a surface point.</summary>
internal static class WindowTaps
{
    public static Vector2 Point(ClientFlowHarness h, string name) =>
        Point(h, h.Engine.Find(name) ?? throw new InvalidOperationException("nothing shown is named " + name));

    public static Vector2 Point(ClientFlowHarness h, GameObject target) => new ScreenStage(h.Engine, h.Host.Clock).SurfacePoint(target);

    public static void Tap(ClientFlowHarness h, Vector2 point)
    {
        UiServices.Of(h.Engine).Input.Queue.Tap(point.X, point.Y);
        h.Frame();
    }

    /// <summary>Waits until the object is the topmost at its centre, then taps it there.</summary>
    public static void TapWhenOnTop(ClientFlowHarness h, GameObject target)
    {
        var point = Point(h, target);
        h.PumpUntil(() => ReferenceEquals(UiServices.Of(h.Engine).Input.HitAt(point), target), target.Name + " on top");
        Tap(h, point);
    }

    /// <summary>The game server's requests since <paramref name="before"/> were recorded, by action.</summary>
    public static string Sent(ClientFlowHarness h, int before) =>
        string.Join(",", h.Server.Received.Skip(before).Where(r => r.Application == h.Game).Select(r => r.Action));

    /// <summary>The guest in the shipped lobby session with its welcome gift claimed.</summary>
    public static void InLobby(ClientFlowHarness h)
    {
        h.LoginAsGuest();
        // The lobby's own entry (14) is sent as its game list shows; on a busy machine it can reach the server
        // after a test has counted what was received, so wait for it before anyone counts.
        h.PumpUntil(() => h.Server.Received.Any(r => r.Application == h.Game && r.Action == 14), "the lobby's entry");
        h.RunFor(3);
        Tap(h, Point(h, "goNhanQua"));
        h.RunFor(2);
    }

    /// <summary>
    /// After <see cref="InLobby"/>: the login reward that follows the welcome gift, collected with a tap anywhere
    /// on it, and both credits landed on the balance.
    /// </summary>
    public static void CollectLoginReward(ClientFlowHarness h)
    {
        h.PumpUntil(() => h.Lobby!.panelThuongDangNhap is { GameObject.ActiveInHierarchy: true }, "the login reward");
        Tap(h, Point(h, h.Lobby!.panelThuongDangNhap!.GameObject));
        h.PumpUntil(() => Core.State.SaveData.instance.SoTienCongSV == 0 && Core.State.SaveData.instance.SotienthuongDangNhap == 0, "the gifts' credits");
        h.RunFor(2);
    }

    public static string LobbyScenario()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
            dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tools", "CardHall.LocalServer", "scenarios", "lobby.json");
    }
}
