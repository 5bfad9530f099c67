using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Table.Seats;

/// <summary>
/// The per-game seat tables the table and seat base read: seat templates, seat positions and the positions of a
/// seat's parts, by game id and then by client position. The layout data fills them; a game that is missing from
/// a table simply skips the step that would read it. Each client has its own tables.
/// </summary>
public static class SeatLayout
{
    private static Tables T => ClientContext.Current.Get<Tables>();

    /// <summary>Template name of the game's seat.</summary>
    public static Dictionary<EnumGameId, string> goPlayer => T.goPlayer;

    public static Dictionary<EnumGameId, Vector3[]> listPositionPlayer => T.listPositionPlayer;

    /// <summary>Which of its two chat bubbles each seat uses.</summary>
    public static Dictionary<EnumGameId, int[]> listIndexChat => T.listIndexChat;

    public static Dictionary<EnumGameId, Vector3[]> listPositionVatPham => T.listPositionVatPham;

    public static Dictionary<EnumGameId, Vector3[]> listPositionBaiUp => T.listPositionBaiUp;

    public static Dictionary<EnumGameId, Vector3[]> listPositionCard => T.listPositionCard;

    public static Dictionary<EnumGameId, Vector3[]> listPositionBaiDanh => T.listPositionBaiDanh;

    public static Dictionary<EnumGameId, Vector3[]> ListPositionCard3 => T.ListPositionCard3;

    /// <summary>Where the own seat moves while the local player takes part in a round.</summary>
    public static Dictionary<EnumGameId, Vector3> positionMyPlaying => T.positionMyPlaying;

    public static Dictionary<EnumGameId, Vector3> scaleMyPlaying => T.scaleMyPlaying;

    public static Dictionary<EnumGameId, int[]> listThuTuClient => T.listThuTuClient;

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

    /// <summary>Fills every table from the shipped per-game layout data (replacing what was there).</summary>
    public static void LoadDefaults()
    {
        Clear();
        Copy(Layout.SetupByGameId.goPlayer, goPlayer);
        CopyRows(Layout.SetupByGameId.listPositionPlayer, listPositionPlayer);
        CopyRows(Layout.SetupByGameId.listIndexChat, listIndexChat);
        CopyRows(Layout.SetupByGameId.listPositionVatPham, listPositionVatPham);
        CopyRows(Layout.SetupByGameId.listPositionBaiUp, listPositionBaiUp);
        CopyRows(Layout.SetupByGameId.listPositionCard, listPositionCard);
        CopyRows(Layout.SetupByGameId.listPositionBaiDanh, listPositionBaiDanh);
        CopyRows(Layout.SetupByGameId.ListPositionCard3, ListPositionCard3);
        Copy(Layout.SetupByGameId.positionMyPlaying, positionMyPlaying);
        Copy(Layout.SetupByGameId.scaleMyPlaying, scaleMyPlaying);
        CopyRows(Layout.SetupByGameId.listThuTuClient, listThuTuClient);
    }

    private static void Copy<T>(IReadOnlyDictionary<EnumGameId, T> from, Dictionary<EnumGameId, T> to)
    {
        foreach (var (game, value) in from)
            to[game] = value;
    }

    private static void CopyRows<T>(IReadOnlyDictionary<EnumGameId, IReadOnlyList<T>> from, Dictionary<EnumGameId, T[]> to)
    {
        foreach (var (game, row) in from)
            to[game] = [.. row];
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

    // One client's tables.
    private sealed class Tables
    {
        public Dictionary<EnumGameId, string> goPlayer { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> listPositionPlayer { get; } = [];

        public Dictionary<EnumGameId, int[]> listIndexChat { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> listPositionVatPham { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> listPositionBaiUp { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> listPositionCard { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> listPositionBaiDanh { get; } = [];

        public Dictionary<EnumGameId, Vector3[]> ListPositionCard3 { get; } = [];

        public Dictionary<EnumGameId, Vector3> positionMyPlaying { get; } = [];

        public Dictionary<EnumGameId, Vector3> scaleMyPlaying { get; } = [];

        public Dictionary<EnumGameId, int[]> listThuTuClient { get; } = [];
    }
}
