/*
 * Builds a fresh outline for a suit code on each call, so the caller owns the returned path and
 * must dispose it. Each shape is drawn in a builder that hands its path over through Detach before
 * being disposed.
 */
using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>The four suit symbols as paths in a 100×100 box.</summary>
internal static class SuitShapes
{
    /// <summary>
    /// An unknown or null code gives an empty path rather than an exception, so nothing is drawn.
    /// </summary>
    public static SKPath Create(string suit) => suit switch
    {
        "co" => Heart(),
        "ro" => Diamond(),
        "bich" => Spade(),
        "chuon" => Club(),
        _ => new SKPath(),
    };

    public static bool IsRed(string suit) => suit is "co" or "ro";

    /// <summary>
    /// Both halves mirror about x = 50, so control points change in pairs: 20 on the left answers
    /// 80 on the right.
    /// </summary>
    private static SKPath Heart()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(50, 92);
        p.CubicTo(20, 68, 2, 50, 2, 29);
        p.CubicTo(2, 13, 14, 3, 28, 3);
        p.CubicTo(38, 3, 46, 9, 50, 18);
        p.CubicTo(54, 9, 62, 3, 72, 3);
        p.CubicTo(86, 3, 98, 13, 98, 29);
        p.CubicTo(98, 50, 80, 68, 50, 92);
        p.Close();
        return p.Detach();
    }

    private static SKPath Diamond()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(50, 2);
        p.QuadTo(68, 28, 88, 50);
        p.QuadTo(68, 72, 50, 98);
        p.QuadTo(32, 72, 12, 50);
        p.QuadTo(32, 28, 50, 2);
        p.Close();
        return p.Detach();
    }

    private static SKPath Spade()
    {
        using var p = new SKPathBuilder();
        p.MoveTo(50, 2);
        p.CubicTo(78, 30, 98, 44, 98, 62);
        p.CubicTo(98, 77, 87, 86, 74, 86);
        p.CubicTo(65, 86, 57, 81, 53, 74);
        // The stem's foot spans x 32 to 68, within the same single contour.
        p.CubicTo(54, 84, 58, 92, 68, 98);
        p.LineTo(32, 98);
        p.CubicTo(42, 92, 46, 84, 47, 74);
        p.CubicTo(43, 81, 35, 86, 26, 86);
        p.CubicTo(13, 86, 2, 77, 2, 62);
        p.CubicTo(2, 44, 22, 30, 50, 2);
        p.Close();
        return p.Detach();
    }

    private static SKPath Club()
    {
        using var p = new SKPathBuilder();
        p.AddCircle(50, 27, 21);
        p.AddCircle(26, 58, 21);
        p.AddCircle(74, 58, 21);
        // The stem runs clockwise like the circles, so overlaps stay filled under the default
        // winding rule.
        p.MoveTo(50, 40);
        p.CubicTo(52, 72, 57, 88, 68, 98);
        p.LineTo(32, 98);
        p.CubicTo(43, 88, 48, 72, 50, 40);
        p.Close();
        return p.Detach();
    }
}
