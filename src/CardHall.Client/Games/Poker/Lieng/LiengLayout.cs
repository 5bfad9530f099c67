/*
 * Holds the Lieng table's fixed coordinates in parallel arrays, read by client place, or by pot
 * number for potPos. Seats, chips and pots are points of the table; the other positions are
 * offsets within a seat. The arrays are shared static data, so writing to an entry changes it for
 * every later reader.
 */
using System.Numerics;

namespace CardHall.Client.Games.Poker.Lieng;

/// <summary>The Lieng table's nine places (client place 0 at the bottom centre, then clockwise) and its nine pots; z is always 0.</summary>
public static class LiengLayout
{
    public const int Places = 9;

    public static readonly Vector3[] localPos = [P(-65, -170), P(-345, -185), P(-560, -80), P(-520, 100), P(-270, 225), P(270, 225), P(520, 100), P(560, -80), P(345, -185)];
    public static readonly Vector3[] betPanelPos = [P(90, 95), P(115, 86), P(165, 80), P(153, -25), P(135, -55), P(-134, -55), P(-167, -25), P(-165, 80), P(-78, 96)];
    public static readonly bool[] canlebet = [false, false, false, false, false, true, true, true, true];
    public static readonly int[] indexpanelchat = [0, 0, 1, 1, 1, 0, 0, 0, 1];
    public static readonly Vector3[] chipPos = [P(-35, -77), P(-285, -103), P(-447, -1), P(-421, 75), P(-190, 167), P(186, 169), P(402, 75), P(445, 0), P(319, -91)];
    public static readonly Vector3[] cardpos = [P(110, 30), P(35, 40), P(50, 15), P(50, 15), P(50, 15), P(-50, 15), P(-50, 15), P(-50, 15), P(-45, 40)];
    /// <summary>
    /// Seat offsets that end near the table's centre: place 2 stands at (-560, -80), so (460, 290)
    /// lands at (-100, 210). Moving a seat in localPos shifts this end point too.
    /// </summary>
    public static readonly Vector3[] card_fold_pos = [P(0, 283), P(230, 350), P(460, 290), P(445, 30), P(205, -60), P(-235, -60), P(-470, 35), P(-490, 280), P(-260, 350)];
    public static readonly Vector3[] vtshowbai = [P(-40, 80), P(-18, 100), P(60, 90), P(70, -55), P(70, -55), P(-70, -20), P(-80, -60), P(-100, 75), P(-120, 110)];
    public static readonly Vector3[] vitrivatpham = [P(-60, 5), P(-60, 5), P(-60, 5), P(-60, 5), P(-60, 5), P(60, 5), P(60, 5), P(60, 5), P(60, 5)];
    /// <summary>
    /// First card only; each next one stands 30 further right, so place 5 fills x -155, -125 and
    /// -95.
    /// </summary>
    public static readonly Vector3[] vitrilabaidau = [P(115, 0), P(90, 80), P(110, 20), P(110, 20), P(90, 20), P(-155, 20), P(-175, 20), P(-175, 20), P(-150, 80)];
    public static readonly Vector3[] potPos = [P(0, 130), P(-60, 165), P(60, 165), P(-120, 135), P(120, 135), P(-30, 190), P(30, 190), P(-90, 190), P(90, 190)];

    private static Vector3 P(float x, float y) => new(x, y, 0);
}
