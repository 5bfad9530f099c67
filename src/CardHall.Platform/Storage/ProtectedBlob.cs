using System.Security.Cryptography;
using System.Text;

namespace CardHall.Platform.Storage;

/// <summary>
/// The blob format of the protected store: Base64 of version (1 byte) ‖ nonce (12) ‖ tag (16) ‖ cipher text,
/// AES-256-GCM with the version byte as associated data. Any change to the blob fails the tag check.
/// </summary>
internal static class ProtectedBlob
{
    public const int KeySize = 32;
    private const byte Version = 1;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = 1 + NonceSize + TagSize;

    /// <summary>Blobs longer than this are not secrets of ours.</summary>
    private const int MaxBlobChars = 1 << 20;

    public static string Seal(byte[] key, string plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var plainBytes = Encoding.UTF8.GetBytes(plain);
        var blob = new byte[HeaderSize + plainBytes.Length];
        blob[0] = Version;
        var nonce = blob.AsSpan(1, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(key, TagSize))
            aes.Encrypt(nonce, plainBytes, blob.AsSpan(HeaderSize), blob.AsSpan(1 + NonceSize, TagSize), blob.AsSpan(0, 1));
        CryptographicOperations.ZeroMemory(plainBytes);
        return Convert.ToBase64String(blob);
    }

    public static string? Open(byte[] key, string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxBlobChars)
            return null;
        var blob = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, blob, out var length) || length < HeaderSize || blob[0] != Version)
            return null;
        var plain = new byte[length - HeaderSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(blob.AsSpan(1, NonceSize), blob.AsSpan(HeaderSize, plain.Length), blob.AsSpan(1 + NonceSize, TagSize), plain, blob.AsSpan(0, 1));
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(plain);
        }
    }
}
