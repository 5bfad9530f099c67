using System.Numerics;
using SkiaSharp;

namespace CardHall.Platform.Tweens;

/// <summary>Conversions and interpolation shared by tween records and widget tweens.</summary>
internal static class TweenValues
{
    public static Vector4 FromColor(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    public static SKColor ToColor(Vector4 v) => new(Channel(v.X), Channel(v.Y), Channel(v.Z), Channel(v.W));

    /// <summary>Interpolated in double and rounded to nearest (halves away from zero), so counters land on whole values.</summary>
    public static long LerpLong(long from, long to, double e)
    {
        var v = from + ((to - (double)from) * e);
        return v >= long.MaxValue ? long.MaxValue : v <= long.MinValue ? long.MinValue : (long)Math.Round(v, MidpointRounding.AwayFromZero);
    }

    /// <summary>The same turn in [−180, 180): 270 becomes −90.</summary>
    public static float ShortestTurn(float degrees)
    {
        var d = (degrees + 180f) % 360f;
        if (d < 0)
        {
            d += 360f;
        }

        return d - 180f;
    }

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0, 255);
}
