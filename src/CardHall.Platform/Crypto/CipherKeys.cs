namespace CardHall.Platform.Crypto;

/// <summary>Keys kept in settings as text: each ASCII character is one key byte.</summary>
public static class CipherKeys
{
    /// <summary>The bytes of an ASCII key text of exactly <paramref name="length"/> characters.</summary>
    public static byte[] FromAscii(string text, int length, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        if (text.Length != length)
            throw new ArgumentException($"The key text must be {length} characters.", paramName);
        var bytes = new byte[length];
        for (int i = 0; i < length; i++)
        {
            char c = text[i];
            if (c > 0x7F)
                throw new ArgumentException("The key text must be ASCII.", paramName);
            bytes[i] = (byte)c;
        }
        return bytes;
    }
}
