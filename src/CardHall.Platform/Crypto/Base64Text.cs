/*
 * Wraps the framework's Base64 conversion, leaving the output array empty whenever decoding fails.
 */
namespace CardHall.Platform.Crypto;

/// <summary>Standard Base64 with padding; decoding reports failure instead of throwing.</summary>
public static class Base64Text
{
    public static string Encode(ReadOnlySpan<byte> data) => Convert.ToBase64String(data);

    public static bool TryDecode(string? text, out byte[] data)
    {
        data = [];
        if (text is null)
            return false;
        // An upper bound, trimmed afterwards: "TQ==" gets 6 bytes, of which 1 is written and
        // returned.
        var buffer = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, buffer, out int written))
            return false;
        data = buffer.AsSpan(0, written).ToArray();
        return true;
    }
}
