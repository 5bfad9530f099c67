/*
 * Builds five lookup tables, each mapping a game to a row of offsets that is indexed by client
 * position, with 0 the own seat. Each builder runs once, from its field's initialiser, and uses
 * only P and its own local values, so it does not depend on the order in which the class's other
 * static fields are set. Every row here is at least as long as the game's listPositionPlayer row;
 * a seat added there needs an entry in each row of that game here too. The tables cover different
 * sets of games, so a lookup has to allow for a missing key.
 */
using System.Collections.Frozen;
using System.Numerics;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Table.Layout;

// Where a seat's parts sit inside the seat template, per client position. A seat whose game has no row keeps
// the place its template gives the part. The rows marked "ours" point from the seat toward the table's centre.
public static partial class SetupByGameId
{
    /// <summary>The seat's item icon and its ready icon. Games 43 to 47 have none (their seats carry no ready icon).</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> listPositionVatPham = ItemIcons();

    /// <summary>The seat's face-down pile.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> listPositionBaiUp = FaceDownPiles();

    /// <summary>The seat's cards area.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> listPositionCard = CardAreas();

    /// <summary>The seat's played-cards spot.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> listPositionBaiDanh = PlayedSpots();

    /// <summary>The seat's third-card spot.</summary>
    public static readonly FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> ListPositionCard3 = ThirdCardSpots();

    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> ItemIcons()
    {
        // One row serves six games, so an edit moves the icons in all of them. Positions 1 to 3
        // are on the left edge in each of these games and get -60, which puts the icon on the
        // seat's outer side. The row is nine long for the nine-seat games; Baccarat, with six
        // seats, needs only entries 0 to 5.
        Vector3[] casino = [P(60, 20), P(-60, 20), P(-60, 20), P(-60, 20), P(60, 20), P(60, 20), P(60, 20), P(60, 20), P(60, 20)];
        // The icons go outward, away from the cards: seat 1 at x -540 has its icon at -60, while
        // its cards area in CardAreas is at +115.
        Vector3[] mauBinh = [P(-60, 20), P(-60, 20), P(60, 20), P(60, 20)];
        // Entries 5 to 8 repeat entries 1 to 4, so a change to one of them usually belongs in its
        // twin as well.
        Vector3[] poker = [P(0, -180), P(395, -95), P(395, 140), P(-395, 140), P(-395, -95), P(395, -95), P(395, 140), P(-395, 140), P(-395, -95)];
        // The indexer form lets a repeated key overwrite the earlier row without an error, so
        // check that a game is not already listed before adding it.
        return new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
        {
            [EnumGameId.GXocDia] = casino,
            [EnumGameId.GBauCua] = casino,
            [EnumGameId.GKenXocDia] = casino,
            [EnumGameId.GBaccarat] = casino,
            [EnumGameId.GABCD] = casino,
            [EnumGameId.GCaoThap] = casino,
            [EnumGameId.GMauBinh] = mauBinh,

            // The Chi At table shares the Mau Binh seat and its ready icon, so it needs the same row.
            [EnumGameId.GMauBinhChiAt] = mauBinh,
            [EnumGameId.GXiTo] = [P(-60, 20), P(-60, 20), P(-60, 20), P(60, 20), P(60, 20)],
            [EnumGameId.GPoker] = poker,
            [EnumGameId.GLieng] = poker,
            [EnumGameId.GBaCay] = poker,
            [EnumGameId.GBaiCao] = poker,
        }.ToFrozenDictionary();
    }

    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> CardAreas()
    {
        // The same offset for all nine positions, unlike the rows that change side with the seat.
        Vector3[] lieng = [.. Enumerable.Repeat(P(-10, 70), 9)];
        // Cards open toward the middle: positions 0 and 1 sit left of centre and go right, 2 and 3
        // sit right of centre and go left.
        Vector3[] mauBinh = [P(115, -30), P(115, -30), P(-290, -45), P(-290, -30)];
        // Poker's zero row is not the same as having no row: it moves the area to the seat's
        // origin instead of leaving the template's place. Offsets add to the seat's position, so
        // Xi To's own seat at (0, -180) with (0, 180) puts its cards at the table's centre, and
        // seats 2 and 3 at (-220, 230) and (220, 230) put theirs at (-30, 150) and (30, 150).
        return new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
        {
            [EnumGameId.GPoker] = [.. Enumerable.Repeat(Vector3.Zero, 9)],
            [EnumGameId.GLieng] = lieng,
            [EnumGameId.GBaCay] = lieng,
            [EnumGameId.GBaiCao] = lieng,
            [EnumGameId.GMauBinh] = mauBinh,
            [EnumGameId.GMauBinhChiAt] = mauBinh,
            [EnumGameId.GXiTo] = [P(0, 180), P(0, 135), P(190, -80), P(-190, -80), P(0, 135)],
            [EnumGameId.GBoogyi] = [P(160, -20), P(160, -20), P(160, -20), P(160, -20), P(-160, -20), P(-160, -20), P(-160, -20)],

            // Ours.
            [EnumGameId.GXocDia] = [P(60, 65), P(85, 25), P(90, 0), P(85, -30), P(55, -70), P(-50, -75), P(-85, -30), P(-90, -5), P(-85, 20)],
            [EnumGameId.GBauCua] = [P(70, 55), P(85, 25), P(90, 0), P(85, -20), P(55, -70), P(-90, 0), P(-85, 25)],
            [EnumGameId.GKenXocDia] = [P(60, 65), P(90, 20), P(90, -5), P(85, -30), P(60, -70), P(-65, -65), P(-85, -30), P(-90, -5), P(-90, 20)],
            [EnumGameId.GBaccarat] = [P(60, 65), P(85, 25), P(90, 0), P(90, -20), P(-90, -15), P(-90, 15)],
            [EnumGameId.GABCD] = [P(55, 70), P(85, 25), P(90, -5), P(85, -30), P(-90, 5), P(-85, 30)],
        }.ToFrozenDictionary();
    }

    // Ours, all of them.
    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> FaceDownPiles()
    {
        // Follows the nine-seat layout: seat 2 at (475, -120) gets (-105, 25), left and up toward
        // the centre. For Poker the pile, third card and played cards lie at growing distances on
        // about the same line, (0, 110), (0, 120) and (0, 150) for the own seat, so moving one
        // changes its gap to the others.
        Vector3[] nine = [P(0, 110), P(90, 65), P(-105, 25), P(-105, -30), P(-75, -80), P(75, -80), P(105, -30), P(105, 25), P(-90, 65)];
        // Each row follows its own game's seat order, so rows that look alike can't be swapped.
        // Position 1 is at the lower left in Cao Thap, (-555, -140), and its pile goes up by 25;
        // in Long Ho it is at the upper left, (-575, 160), and its pile goes down by 30.
        return new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
        {
            [EnumGameId.GPoker] = nine,
            [EnumGameId.GLieng] = nine,
            [EnumGameId.GBaCay] = nine,
            [EnumGameId.GBaiCao] = nine,
            [EnumGameId.GXiTo] = [P(0, 110), P(105, 40), P(75, -80), P(-75, -80), P(-105, 40)],
            [EnumGameId.GXocDia] = [P(75, 80), P(105, 30), P(110, 0), P(105, -35), P(70, -85), P(-60, -90), P(-105, -35), P(-110, -5), P(-105, 25)],
            [EnumGameId.GBauCua] = [P(90, 65), P(105, 30), P(110, 0), P(105, -25), P(65, -90), P(-110, 0), P(-105, 30)],
            [EnumGameId.GKenXocDia] = [P(75, 80), P(105, 25), P(110, -10), P(105, -40), P(70, -85), P(-80, -75), P(-105, -40), P(-110, -10), P(-105, 25)],
            [EnumGameId.GBaccarat] = [P(75, 80), P(105, 30), P(110, 5), P(105, -25), P(-110, -15), P(-110, 15)],
            [EnumGameId.GABCD] = [P(65, 90), P(105, 30), P(110, -5), P(105, -35), P(-110, 5), P(-105, 40)],
            [EnumGameId.GCaoThap] = [P(95, 55), P(105, 25), P(110, 0), P(105, -30), P(-110, -20), P(-110, 15)],
            [EnumGameId.GLongHo] = [P(85, 65), P(105, -30), P(110, 0), P(105, 30), P(-110, -5), P(-105, 25)],
        }.ToFrozenDictionary();
    }

    // Ours, all of them.
    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> PlayedSpots() => new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
    {
        [EnumGameId.GPoker] = [P(0, 150), P(120, 90), P(-145, 35), P(-145, -45), P(-105, -110), P(105, -110), P(145, -45), P(145, 35), P(-120, 90)],
        [EnumGameId.GXiTo] = [P(0, 150), P(140, 50), P(105, -110), P(-105, -110), P(-140, 50)],
        [EnumGameId.GXocDia] = [P(105, 110), P(145, 40), P(150, -5), P(145, -45), P(90, -120), P(-80, -125), P(-140, -50), P(-150, -10), P(-145, 35)],
        [EnumGameId.GBauCua] = [P(120, 90), P(145, 40), P(150, 5), P(145, -35), P(90, -120), P(-150, 0), P(-145, 40)],
        [EnumGameId.GKenXocDia] = [P(105, 110), P(145, 35), P(150, -10), P(140, -55), P(95, -115), P(-105, -105), P(-140, -55), P(-150, -10), P(-145, 35)],
        [EnumGameId.GBaccarat] = [P(105, 110), P(145, 40), P(150, 5), P(145, -30), P(-150, -20), P(-150, 25)],
        [EnumGameId.GABCD] = [P(90, 120), P(145, 40), P(150, -5), P(145, -45), P(-150, 5), P(-140, 50)],
    }.ToFrozenDictionary();

    // Ours, all of them.
    private static FrozenDictionary<EnumGameId, IReadOnlyList<Vector3>> ThirdCardSpots() => new Dictionary<EnumGameId, IReadOnlyList<Vector3>>
    {
        [EnumGameId.GPoker] = [P(0, 120), P(95, 70), P(-115, 30), P(-115, -35), P(-85, -85), P(85, -85), P(115, -35), P(115, 30), P(-95, 70)],
        [EnumGameId.GXiTo] = [P(0, 120), P(115, 40), P(85, -85), P(-85, -85), P(-115, 40)],
        [EnumGameId.GXocDia] = [P(85, 85), P(115, 30), P(120, 0), P(115, -35), P(75, -95), P(-65, -100), P(-115, -40), P(-120, -5), P(-115, 30)],
        [EnumGameId.GBauCua] = [P(95, 70), P(115, 35), P(120, 0), P(115, -30), P(70, -95), P(-120, 0), P(-115, 35)],
        [EnumGameId.GKenXocDia] = [P(85, 85), P(115, 25), P(120, -10), P(110, -40), P(75, -90), P(-85, -85), P(-110, -40), P(-120, -10), P(-115, 25)],
        [EnumGameId.GBaccarat] = [P(85, 85), P(115, 35), P(120, 5), P(115, -25), P(-120, -15), P(-120, 20)],
        [EnumGameId.GABCD] = [P(70, 95), P(115, 30), P(120, -5), P(115, -35), P(-120, 5), P(-115, 40)],
    }.ToFrozenDictionary();
}
