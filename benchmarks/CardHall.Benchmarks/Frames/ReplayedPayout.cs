using CardHall.Platform.Core;
using CardHall.Scenes;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// A catalogued result screen whose payout is played again every half second, so every measured frame has chips
/// in flight; the table's own replay step is given by each scene.
/// </summary>
internal static class ReplayedPayout
{
    public const double PaySeconds = 0.5;

    public static ScreenFrame Build<TTable>(string screen, int width, int height, Action<TTable, long> pay)
        where TTable : Component
    {
        var frame = ScreenFrame.Catalogued(screen, width, height);
        foreach (var root in frame.Host.Engine.Roots)
        {
            if (root.GetComponentInChildren<TTable>(true) is { } table)
            {
                root.AddComponent(new Replay<TTable>(table, pay));
                break;
            }
        }

        return frame;
    }

    private sealed class Replay<TTable>(TTable table, Action<TTable, long> pay) : Component
        where TTable : Component
    {
        private double _next;
        private long _round;

        protected override void Update()
        {
            if (Time.Time < _next)
                return;
            _next = Time.Time + PaySeconds;
            _round++;
            pay(table, _round);
        }
    }
}
