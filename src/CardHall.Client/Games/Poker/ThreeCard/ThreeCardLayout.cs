using System.Numerics;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>One table size's places (client place 0 at the bottom centre, then clockwise); z is always 0.</summary>
public sealed record ThreeCardLayout(
    Vector3[] localPos, Vector3[] betPanelPos, bool[] canlebet, int[] indexpanelchat, Vector3[] cardpos,
    Vector3[] vitrivatpham, Vector3[] vitrilabaidau, Vector3[] chipPos)
{
    public int Places => localPos.Length;

    /// <summary>The nine places.</summary>
    public static readonly ThreeCardLayout Nine = new(
        [P(-65, -170), P(-345, -185), P(-560, -30), P(-560, 130), P(-270, 225), P(270, 225), P(560, 130), P(560, -30), P(330, -185)],
        [P(105, 95), P(130, 5), P(120, -55), P(120, -55), P(110, -55), P(-135, -55), P(-140, -55), P(-140, -55), P(-130, 5)],
        [true, false, false, false, true, true, true, true, true],
        [0, 0, 1, 1, 1, 0, 0, 0, 1],
        [P(110, 30), P(35, 40), P(50, 15), P(50, 15), P(50, 15), P(-50, 15), P(-50, 15), P(-50, 15), P(45, 40)],
        [P(-60, 20), P(-60, 20), P(-60, 20), P(-60, 20), P(-60, 20), P(60, 20), P(60, 20), P(60, 20), P(-60, 20)],
        [P(115, 0), P(90, 80), P(110, 20), P(110, 20), P(90, 20), P(-155, 20), P(-175, 20), P(-175, 20), P(-150, 80)],
        [P(65, -80), P(-260, -185), P(-490, -90), P(-490, 70), P(-110, 165), P(185, 165), P(470, 70), P(470, -90), P(256, -185)]);

    /// <summary>The five places.</summary>
    public static readonly ThreeCardLayout Five = new(
        [P(-65, -170), P(-560, 0), P(-270, 225), P(270, 225), P(560, 0)],
        [P(90, 95), P(120, -55), P(110, -55), P(-135, -55), P(-140, -55)],
        [true, true, true, true, true],
        [0, 1, 1, 0, 0],
        [P(110, 30), P(50, 15), P(50, 15), P(-50, 15), P(-50, 15)],
        [P(-60, 20), P(-60, 20), P(-60, 20), P(60, 20), P(60, 20)],
        [P(115, 0), P(110, 10), P(110, 10), P(-155, 10), P(-175, 10)],
        [P(65, -80), P(-390, -60), P(-110, 170), P(185, 170), P(470, -60)]);

    /// <summary>The layout of a seat count: five for 5, nine otherwise (the other counts have no layout of their own).</summary>
    public static ThreeCardLayout For(int seats) => seats == 5 ? Five : Nine;

    private static Vector3 P(float x, float y) => new(x, y, 0);
}
