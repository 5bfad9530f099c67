using System.Numerics;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// Where everything of a hold'em place stands, for the nine- and the five-seat table, by client place (0 the
/// bottom seat); <see cref="potPos"/> by pot number, entry 0 also where folded and leaving players' chips fly.
/// Seat-relative rows are relative to the seat; the others are points of the table. Fresh arrays each call.
/// </summary>
public sealed class PokerLayout
{
    public required Vector3[] localPos { get; init; }
    public required Vector3[] betPanelPos { get; init; }
    public required bool[] canlebet { get; init; }
    public required int[] indexpanelchat { get; init; }
    public required Vector3[] vitrivatpham { get; init; }
    public required Vector3[] cardpos { get; init; }
    public required Vector3[] card_fold_pos { get; init; }
    public required Vector3[] vtshowbai { get; init; }
    public required Vector3[] vitribaidautien { get; init; }
    public required Vector3[] chipPos { get; init; }
    public required Vector3[] dearlerpos { get; init; }
    public required Vector3[] potPos { get; init; }

    /// <summary>Places laid out.</summary>
    public int Places => localPos.Length;

    /// <summary>9 takes the nine-seat table; any other count the five-seat one up to 5, else the nine-seat one.</summary>
    public static PokerLayout For(int maxPlayer) => maxPlayer is 9 or > 5 ? Nine() : Five();

    public static PokerLayout Nine() => new()
    {
        localPos = P((-65, -170), (-345, -185), (-560, -80), (-520, 100), (-270, 225), (270, 225), (520, 100), (560, -80), (345, -185)),
        betPanelPos = P((124, 104), (129, 89), (188, 51), (155, -16), (124, -55), (-157, -49), (-150, -18), (-187, 43), (-94, 94)),
        canlebet = [false, false, false, false, false, true, true, true, true],
        indexpanelchat = [0, 0, 1, 1, 1, 0, 0, 0, 1],
        vitrivatpham = P((-60, 5), (-60, 5), (-60, 5), (-60, 5), (-60, 5), (60, 5), (60, 5), (60, 5), (60, 5)),
        cardpos = P((110, 30), (35, 40), (50, 15), (50, 15), (50, 15), (-50, 15), (-50, 15), (-50, 15), (-45, 40)),
        card_fold_pos = P((0, 283), (230, 350), (460, 290), (445, 30), (205, -60), (-235, -60), (-470, 35), (-490, 280), (-260, 350)),
        vtshowbai = P((-40, 80), (-18, 100), (60, 90), (70, -55), (70, -55), (-70, -20), (-80, -60), (-100, 75), (-120, 110)),
        vitribaidautien = P((115, 0), (90, 10), (110, 10), (100, 20), (95, 25), (-125, 25), (-130, 20), (-120, 10), (-140, 10)),
        chipPos = P((11, -67), (-263, -95), (-422, -27), (-415, 85), (-195, 165), (165, 175), (420, 80), (422, -41), (300, -92)),
        dearlerpos = P((-52, -70), (-320, -90), (-465, -5), (-425, 50), (-270, 130), (270, 130), (430, 46), (460, -110), (345, -94)),
        potPos = P((0, 130), (-60, 165), (60, 165), (-120, 135), (120, 135), (-30, 190), (30, 190), (-90, 190), (90, 190)),
    };

    public static PokerLayout Five() => new()
    {
        localPos = P((-65, -170), (-530, -100), (-510, 100), (510, 100), (530, -100)),
        betPanelPos = P((124, 104), (191, 20), (155, -46), (-134, -38), (-195, 30)),
        canlebet = [false, false, false, true, true],
        indexpanelchat = [0, 1, 1, 0, 0],
        vitrivatpham = P((-60, 5), (-60, 5), (-60, 5), (60, 5), (60, 5)),
        cardpos = P((65, 15), (65, 15), (65, 15), (-65, 15), (-65, 15)),
        card_fold_pos = P((0, 283), (460, 290), (205, -60), (-235, -60), (-490, 280)),
        vtshowbai = P((-40, 80), (60, 90), (60, 90), (-70, -20), (-100, 75)),
        vitribaidautien = P((130, 5), (90, 55), (95, 45), (-130, 45), (-130, 55)),
        chipPos = P((11, -70), (-390, -81), (-407, 54), (428, 60), (386, -74)),
        dearlerpos = P((-65, -61), (-402, -44), (-402, 92), (393, 99), (393, -31)),
        potPos = P((0, 130), (60, 165), (120, 135), (-30, 190), (-90, 190), (0, 0), (0, 0), (0, 0), (0, 0)),
    };

    private static Vector3[] P(params (float X, float Y)[] points) => [.. points.Select(p => new Vector3(p.X, p.Y, 0))];
}
