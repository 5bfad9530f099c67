using System.Numerics;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Table.Seats;

/// <summary>
/// The per-game seat tables the table and seat base read: seat templates, seat positions and the positions of a
/// seat's parts, by game id and then by client position. The layout data fills them; a game that is missing from
/// a table simply skips the step that would read it.
/// </summary>
public static class SeatLayout
{
    /// <summary>Template name of the game's seat.</summary>
    public static Dictionary<EnumGameId, string> goPlayer { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> listPositionPlayer { get; } = [];

    /// <summary>Which of its two chat bubbles each seat uses.</summary>
    public static Dictionary<EnumGameId, int[]> listIndexChat { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> listPositionVatPham { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> listPositionBaiUp { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> listPositionCard { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> listPositionBaiDanh { get; } = [];

    public static Dictionary<EnumGameId, Vector3[]> ListPositionCard3 { get; } = [];

    /// <summary>Where the own seat moves while the local player takes part in a round.</summary>
    public static Dictionary<EnumGameId, Vector3> positionMyPlaying { get; } = [];

    public static Dictionary<EnumGameId, Vector3> scaleMyPlaying { get; } = [];

    public static Dictionary<EnumGameId, int[]> listThuTuClient { get; } = [];

    /// <summary>Entry <paramref name="index"/> of a per-seat table, when the game and the index are there.</summary>
    public static bool TryGet<T>(Dictionary<EnumGameId, T[]> table, EnumGameId game, int index, out T value)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.TryGetValue(game, out var row) && index >= 0 && index < row.Length)
        {
            value = row[index];
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Empties every table (tests and a reload of the layout data).</summary>
    public static void Clear()
    {
        goPlayer.Clear();
        listPositionPlayer.Clear();
        listIndexChat.Clear();
        listPositionVatPham.Clear();
        listPositionBaiUp.Clear();
        listPositionCard.Clear();
        listPositionBaiDanh.Clear();
        ListPositionCard3.Clear();
        positionMyPlaying.Clear();
        scaleMyPlaying.Clear();
        listThuTuClient.Clear();
    }
}
