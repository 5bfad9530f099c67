using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Platform.Core;
using CardHall.Scenes;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// The Ba Cay result screen with its payout played again and again: every half second each losing seat's stack
/// is drawn afresh and flies to the banker while the banker's chips fly to every winner, so every measured frame
/// has chips in flight over the plates, the rising amounts and the summary.
/// </summary>
internal static class BaCayPayout
{
    public const double PaySeconds = 0.5;

    public static ScreenFrame Build(int width, int height)
    {
        var frame = ScreenFrame.Catalogued(ThreeCardScreens.Result, width, height);
        foreach (var root in frame.Host.Engine.Roots)
        {
            if (root.GetComponentInChildren<ThreeCardController>(true) is { } table)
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

        public ThreeCardController? Table { get; init; }

        protected override void Update()
        {
            if (Table is null || Time.Time < _next)
                return;
            _next = Time.Time + PaySeconds;
            _round++;
            var seats = Table.Seats.OfType<ThreeCardPlayer>().Where(s => s.Uid >= 0).ToList();
            var banker = seats.FirstOrDefault(s => s.Uid == Table.IDChuong);
            if (banker is null)
                return;
            var at = banker.GameObject.LocalPosition;
            foreach (var seat in seats)
            {
                if (ReferenceEquals(seat, banker))
                    continue;
                var place = seat.ViTriClient;
                if ((place + _round) % 2 == 0)
                {
                    // A loser's stack to the banker.
                    Table.SetListChipPlayer(place, 5_000 + (_round * 1_000));
                    Table.ChipTweenToOwner(Table.listChipsNC[place], at);
                }
                else
                {
                    // The banker pays a winner.
                    var paid = Table.CloneListChip([], 8_000_000 + _round, at, seat.GameObject.LocalPosition);
                    Table.ChipTweenToOwner(paid, seat.GameObject.LocalPosition);
                }
            }
        }
    }
}
