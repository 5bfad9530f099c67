using System.Security.Cryptography;
using System.Text;

namespace CardHall.Platform.Crypto;

/// <summary>Hex digests: MD5 where an existing format names it, SHA-256 for everything of our own.</summary>
public static class Digests
{
    /// <summary>MD5 of the UTF-8 bytes of <paramref name="text"/> as 32 lowercase hex digits.</summary>
    public static string Md5Hex(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Md5Hex(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>MD5 of <paramref name="data"/> as 32 lowercase hex digits.</summary>
    public static string Md5Hex(ReadOnlySpan<byte> data)
    {
#pragma warning disable CA5351 // used only where an existing format names MD5 (folder names), never for security
        return Convert.ToHexStringLower(MD5.HashData(data));
#pragma warning restore CA5351
    }

    /// <summary>SHA-256 of the UTF-8 bytes of <paramref name="text"/> as 64 lowercase hex digits.</summary>
    public static string Sha256Hex(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Sha256Hex(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>SHA-256 of <paramref name="data"/> as 64 lowercase hex digits.</summary>
    public static string Sha256Hex(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>SHA-256 of a stream read to its end.</summary>
    public static byte[] Sha256(Stream stream) => SHA256.HashData(stream);
}
