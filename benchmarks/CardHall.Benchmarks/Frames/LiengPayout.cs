using CardHall.Client.Games.Poker.Lieng;
using CardHall.Scenes;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// The Lieng result screen with its pots paid out again and again: every half second the pots are drawn afresh
/// (hundreds of chips for large amounts) and paid to the winner, so every measured frame has chips in flight.
/// </summary>
internal static class LiengPayout
{
    public static ScreenFrame Build(int width, int height) =>
        ReplayedPayout.Build<GameLiengController>(LiengScreens.Result, width, height, static (table, round) =>
        {
            var chips = table.Chips;
            // Amounts that split into many denominations, changing each round so the pots redraw.
            chips.CreatePot([987_654_321 + round, 123_456_789 + round, 55_555_555 + round]);
            for (var pot = 0; pot < 3; pot++)
                chips.CalculatorPot((int)(round % 9), pot, 1);
        });
}
