using System.Collections.Frozen;
using System.Numerics;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Table.Layout;

/// <summary>
/// How each game's table looks, by game id: where every seat sits (index = client position, 0 the own seat at
/// the bottom), the seat template, where a seat's parts sit inside it, the own seat while playing, the card
/// sprite-name parts and the slot symbols. Points are local UI units, z always 0. Built once, never changed.
/// Only the games that have a table here carry rows; the seat count of a table never exceeds its
/// <see cref="listPositionPlayer"/> row.
/// </summary>
public static partial class SetupByGameId
{
    /// <summary>Seat positions, relative to the table's seat area.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> listPositionPlayer = SeatPositions();

    /// <summary>Which of the seat's two chat bubbles (0 or 1) each client position uses.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<int>> listIndexChat = ChatIndexes();

    /// <summary>Template name of each game's seat.</summary>
    public static readonly FrozenDictionary<EnumGameId, string> goPlayer = new Dictionary<EnumGameId, string>
    {
        [EnumGameId.GPoker] = "Poker_Player",
        [EnumGameId.GLieng] = "Lieng_Player",
        [EnumGameId.GXiTo] = "XiTo_Player",
        [EnumGameId.GBaCay] = "BaCay_BaiCao_Player",
        [EnumGameId.GBaiCao] = "BaCay_BaiCao_Player",
        [EnumGameId.GMauBinh] = "MauBinh_Player",
        [EnumGameId.GMauBinhChiAt] = "MauBinh_Player",
        [EnumGameId.GShanKoeMee] = "ShanKoeMee_Player",
        [EnumGameId.GShanKoeMeeGolden] = "ShanKoeMee_Player",
        [EnumGameId.GBoogyi] = "Boogyi_Player",
        [EnumGameId.GXocDia] = "TaiXocBau_Player",
        [EnumGameId.GBauCua] = "TaiXocBau_Player",
        [EnumGameId.GKenXocDia] = "TaiXocBau_Player",
        [EnumGameId.GBaccarat] = "TaiXocBau_Player",
        [EnumGameId.GABCD] = "TaiXocBau_Player",
        [EnumGameId.GCaoThap] = "TaiXocBau_Player",
        [EnumGameId.GLongHo] = "TaiXocBau_Player",
        [EnumGameId.GDoDen] = "TaiXocBau_Player",
    }.ToFrozenDictionary();

    /// <summary>The own seat's position while the local player takes part in a round.</summary>
    public static readonly FrozenDictionary<EnumGameId, Vector3> positionMyPlaying = new Dictionary<EnumGameId, Vector3>
    {
        [EnumGameId.GPoker] = P(-65, -170),
        [EnumGameId.GLieng] = P(-75, -170),
        [EnumGameId.GBaCay] = P(-75, -170),
        [EnumGameId.GBaiCao] = P(-75, -170),
        [EnumGameId.GMauBinh] = P(-155, -220),
        [EnumGameId.GMauBinhChiAt] = P(-155, -220),
        [EnumGameId.GXiTo] = P(0, -180),
        [EnumGameId.GShanKoeMee] = P(-30, -175),
        [EnumGameId.GShanKoeMeeGolden] = P(-30, -175),
        [EnumGameId.GBoogyi] = P(-69, -255),
    }.ToFrozenDictionary();

    /// <summary>Scale of the own seat's info block while playing: 1 for every game that has a playing position.</summary>
    public static readonly FrozenDictionary<EnumGameId, Vector3> scaleMyPlaying =
        positionMyPlaying.Keys.ToFrozenDictionary(static id => id, static _ => Vector3.One);

    /// <summary>The game's seat order (no table reads it).</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<int>> listThuTuClient = new Dictionary<EnumGameId, IReadOnlyList<int>>
    {
        [EnumGameId.GPoker] = [0, 2, 3, 1, 4],
    }.ToFrozenDictionary();

    /// <summary>The most seats a table of <paramref name="gameId"/> can lay out; 0 for a game without a layout.</summary>
    public static int MaxSeats(EnumGameId gameId) => listPositionPlayer.TryGetValue(gameId, out var row) ? row.Count : 0;

    private static Vector3 P(float x, float y) => new(x, y, 0);

    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> SeatPositions()
    {
        Vector3[] nine = [P(0, -180), P(-245, -180), P(475, -120), P(460, 140), P(220, 230), P(-220, 230), P(-460, 140), P(-475, -120), P(245, -180)];
        var rows = new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
        {
            [EnumGameId.GXiTo] = [P(0, -180), P(-395, -145), P(-220, 230), P(220, 230), P(395, -145)],
            [EnumGameId.GMauBinh] = [P(-155, -220), P(-540, 0), P(120, 205), P(540, 0)],
            [EnumGameId.GMauBinhChiAt] = [P(-155, -220), P(-540, 0), P(120, 205), P(540, 0)],
            [EnumGameId.GBoogyi] = [P(-69, -255), P(-375, -180), P(-540, 0), P(-400, 180), P(400, 180), P(540, 0), P(460, -220)],
            [EnumGameId.GXocDia] = [P(-250, -260), P(-540, -150), P(-540, 11), P(-540, 175), P(-215, 275), P(180, 275), P(530, 185), P(530, 30), P(530, -135)],
            [EnumGameId.GBaccarat] = [P(-250, -260), P(-565, -160), P(-565, -15), P(-565, 125), P(555, 80), P(555, -85)],
            [EnumGameId.GKenXocDia] = [P(-250, -260), P(-490, -110), P(-530, 40), P(-465, 175), P(-215, 256), P(260, 256), P(465, 175), P(530, 40), P(490, -110)],
            [EnumGameId.GBauCua] = [P(-350, -265), P(-570, -165), P(-570, -10), P(-570, 145), P(-220, 295), P(570, 5), P(570, -165)],
            [EnumGameId.GABCD] = [P(-200, -265), P(-545, -145), P(-545, 25), P(-545, 175), P(555, -25), P(555, -205)],
            [EnumGameId.GCaoThap] = [P(-355, -205), P(-555, -140), P(-555, 0), P(-555, 145), P(555, 105), P(555, -75)],
            [EnumGameId.GLongHo] = [P(-348, -270), P(-575, 160), P(-575, 5), P(-575, -150), P(575, 25), P(575, -135)],
            [EnumGameId.GDoDen] = [P(-355, -205), P(-555, -140), P(-555, 0), P(-555, 150), P(555, 105), P(555, -75)],
        };
        foreach (var id in (EnumGameId[])[EnumGameId.GPoker, EnumGameId.GLieng, EnumGameId.GBaCay, EnumGameId.GBaiCao, EnumGameId.GShanKoeMee, EnumGameId.GShanKoeMeeGolden])
            rows[id] = nine;
        return rows.ToFrozenDictionary();
    }

    private static FrozenDictionary<EnumGameId, IReadOnlyList<int>> ChatIndexes()
    {
        int[] poker = [0, 0, 1, 1, 1, 0, 0, 0, 1];
        int[] shan = [1, 1, 1, 1, 0, 0, 0, 0, 0];
        int[] dice = [1, 1, 1, 1, 1, 0, 0, 0, 0];
        int[] mauBinh = [1, 1, 0, 0];
        int[] cardBet = [1, 1, 1, 1, 0, 0, 0];
        return new Dictionary<EnumGameId, IReadOnlyList<int>>
        {
            [EnumGameId.GPoker] = poker,
            [EnumGameId.GLieng] = poker,
            [EnumGameId.GBaCay] = poker,
            [EnumGameId.GBaiCao] = poker,
            [EnumGameId.GShanKoeMee] = shan,
            [EnumGameId.GShanKoeMeeGolden] = shan,
            [EnumGameId.GXocDia] = dice,
            [EnumGameId.GBauCua] = dice,
            [EnumGameId.GKenXocDia] = dice,
            [EnumGameId.GXiTo] = [1, 1, 1, 0, 0],
            [EnumGameId.GMauBinh] = mauBinh,
            [EnumGameId.GMauBinhChiAt] = mauBinh,
            [EnumGameId.GBoogyi] = [1, 1, 1, 1, 0, 0, 0],
            [EnumGameId.GBaccarat] = [1, 1, 1, 1, 0, 0],
            [EnumGameId.GABCD] = [1, 1, 1, 1, 0, 0, 0, 0],
            [EnumGameId.GCaoThap] = cardBet,
            [EnumGameId.GLongHo] = cardBet,
            [EnumGameId.GDoDen] = cardBet,
        }.ToFrozenDictionary();
    }
}
