using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Layout;

namespace CardHall.Client.Table;

/// <summary>
/// Where the one-line chat preview sits along the bottom edge of a game's table: in the bottom-left corner, narrowed
/// to end short of the own seat when that seat reaches down to the preview's band, or just right of the own seat
/// when too little room is left beside it.
/// </summary>
public static class ChatPreviewSpot
{
    /// <summary>The preview's widest plate, its height and its distance from the canvas's left and bottom edges.</summary>
    public const float FullWidth = 460, Height = 40, Margin = 20, Bottom = 16;

    // Narrower than this a line of chat is hardly worth a plate; the preview moves past the seat instead.
    public const float MinWidth = 260;

    // The bottom-right chat buttons start here (canvas units from the left edge).
    private const float RightLimit = 1128;

    // Gap kept between the preview and the own seat.
    private const float Gap = 12;

    // Every seat's avatar, name and gold plate, around its anchor (y up): 74 to either side, 41 above, 93 below.
    private const float SeatHalfWidth = 74, SeatAbove = 41, SeatBelow = 93;

    /// <summary>The preview plate's left edge and width in canvas units (the canvas 1280 wide, its origin bottom-left).</summary>
    public static (float Left, float Width) For(EnumGameId game)
    {
        var top = Bottom + Height;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var seat in OwnSpots(game))
        {
            // Seat anchors are relative to the canvas centre (640, 360), y up.
            var x = 640 + seat.X;
            var low = 360 + seat.Y - SeatBelow;
            if (low >= top + 4 || 360 + seat.Y + SeatAbove <= Bottom)
                continue;
            left = Math.Min(left, x - SeatHalfWidth);
            right = Math.Max(right, x + SeatHalfWidth);
        }

        if (left == float.MaxValue || left - Gap >= Margin + FullWidth)
            return (Margin, FullWidth);
        if (left - Gap - Margin >= MinWidth)
            return (Margin, left - Gap - Margin);
        var start = right + Gap;
        return (start, Math.Min(FullWidth, RightLimit - start));
    }

    // The own seat where it waits and where it moves while its player takes part.
    private static IEnumerable<Vector3> OwnSpots(EnumGameId game)
    {
        if (SetupByGameId.listPositionPlayer.TryGetValue(game, out var row) && row.Count > 0)
            yield return row[0];
        if (SetupByGameId.positionMyPlaying.TryGetValue(game, out var playing))
            yield return playing;
    }
}
