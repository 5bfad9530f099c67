using CardHall.Client.Games.Poker.Lieng;
using CardHall.Platform.Core;
using CardHall.Scenes;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// The Lieng result screen with its pots paid out again and again: every half second the pots are drawn afresh
/// (hundreds of chips for large amounts) and paid to the winner, so every measured frame has chips in flight.
/// </summary>
internal static class LiengPayout
{
    public const double PaySeconds = 0.5;

    public static ScreenFrame Build(int width, int height)
    {
        var frame = ScreenFrame.Catalogued(LiengScreens.Result, width, height);
        foreach (var root in frame.Host.Engine.Roots)
        {
            if (root.GetComponentInChildren<GameLiengController>(true) is { } table)
            {
                root.AddComponent(new Replay { Table = table });
                break;
            }
        }

        return frame;
    }

    private sealed class Replay : Component
    {
        private double _next;
        private long _round;

        public GameLiengController? Table { get; init; }

        protected override void Update()
        {
            if (Table is null || Time.Time < _next)
                return;
            _next = Time.Time + PaySeconds;
            _round++;
            var chips = Table.Chips;
            // Amounts that split into many denominations, changing each round so the pots redraw.
            chips.CreatePot([987_654_321 + _round, 123_456_789 + _round, 55_555_555 + _round]);
            for (var pot = 0; pot < 3; pot++)
                chips.CalculatorPot((int)(_round % 9), pot, 1);
        }
    }
}
