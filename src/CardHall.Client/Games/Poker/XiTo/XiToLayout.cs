using System.Numerics;

namespace CardHall.Client.Games.Poker.XiTo;

/// <summary>
/// The Xi To table's five places (client place 0 at the bottom centre, then clockwise) and its five pots; z is
/// always 0. Seat, chip-stack and street-card positions are local to the table; the bet panel, the kind plate and
/// the card row of another player are local to the seat.
/// </summary>
public static class XiToLayout
{
    public const int Places = 5;

    public static readonly Vector3[] localPos = [P(0, -175), P(-480, -140), P(-400, 210), P(400, 210), P(480, -140)];
    public static readonly Vector3[] betPanelPos = [P(150, 47), P(155, 30), P(20, -102), P(-27, -97), P(-155, 30)];
    public static readonly bool[] canlebet = [false, false, false, true, true];
    public static readonly Vector3[] chipPos = [P(100, -135), P(-382, -111), P(-429, 104), P(427, 110), P(380, -110)];
    public static readonly Vector3[] posbaybai = [P(50, -100), P(-345, -32), P(-115, 152), P(285, 152), P(340, -35)];
    public static readonly Vector3[] platePos = [P(0, 145), P(0, 100), P(190, -115), P(-190, -115), P(0, 100)];
    public static readonly Vector3[] potPos = [P(0, 125), P(-60, 150), P(60, 150), P(-120, 130), P(120, 130)];

    /// <summary>Where another player's row of cards stands on his seat: over his kind plate.</summary>
    public static readonly Vector3[] cardsPos = [P(0, 135), P(0, 132), P(190, -84), P(-190, -84), P(0, 132)];

    private static Vector3 P(float x, float y) => new(x, y, 0);
}
