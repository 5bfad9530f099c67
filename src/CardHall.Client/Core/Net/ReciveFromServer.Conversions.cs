using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

// The named conversions of a few keys: any numeric kind is accepted where the server is known to vary the width.
public static partial class ReciveFromServer
{
    /// <summary>A number of any numeric kind as a 32-bit integer; absent, non-numeric or out of range ends the handling.</summary>
    internal static int AnyInt(ParameterTable p, byte key)
    {
        var value = AnyLong(p, key);
        if (value is < int.MinValue or > int.MaxValue)
            throw new ParameterException(key, ValueKind.Int, p.KindOf(key));
        return (int)value;
    }

    /// <summary>A number of any numeric kind as a 64-bit integer; a fractional or non-finite float ends the handling.</summary>
    internal static long AnyLong(ParameterTable p, byte key)
    {
        switch (p[key])
        {
            case byte b:
                return b;
            case int i:
                return i;
            case long l:
                return l;
            case float f when float.IsFinite(f) && f == MathF.Truncate(f) && f >= -9.2e18f && f <= 9.2e18f:
                return (long)f;
            default:
                throw new ParameterException(key, ValueKind.Long, p.KindOf(key));
        }
    }
}
