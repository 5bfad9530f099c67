using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Scenes;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// The Ba Cay result screen with its payout played again and again: every half second each losing seat's stack
/// is drawn afresh and flies to the banker while the banker's chips fly to every winner, so every measured frame
/// has chips in flight over the plates, the rising amounts and the summary.
/// </summary>
internal static class BaCayPayout
{
    public static ScreenFrame Build(int width, int height) =>
        ReplayedPayout.Build<ThreeCardController>(ThreeCardScreens.Result, width, height, static (table, round) =>
        {
            var seats = table.Seats.OfType<ThreeCardPlayer>().Where(s => s.Uid >= 0).ToList();
            var banker = seats.FirstOrDefault(s => s.Uid == table.IDChuong);
            if (banker is null)
                return;
            var at = banker.GameObject.LocalPosition;
            foreach (var seat in seats)
            {
                if (ReferenceEquals(seat, banker))
                    continue;
                var place = seat.ViTriClient;
                if ((place + round) % 2 == 0)
                {
                    // A loser's stack to the banker.
                    table.SetListChipPlayer(place, 5_000 + (round * 1_000));
                    table.ChipTweenToOwner(table.listChipsNC[place], at);
                }
                else
                {
                    // The banker pays a winner.
                    var paid = table.CloneListChip([], 8_000_000 + round, at, seat.GameObject.LocalPosition);
                    table.ChipTweenToOwner(paid, seat.GameObject.LocalPosition);
                }
            }
        });
}
