using System.Security.Cryptography;

namespace CardHall.Platform.Crypto;

/// <summary>
/// AES-256 in CBC mode with zero padding: the sender fills the text with zero bytes up to a whole
/// block, so decryption returns every block, the up to 15 filling zeros included. Zero padding carries no check:
/// a wrong key yields garbage, which the reader of the text must detect.
/// </summary>
public static class ZeroPaddedAes
{
    public const int KeyLength = 32;
    public const int BlockLength = 16;
    public const int MaxPadding = BlockLength - 1;

    /// <summary>
    /// Fills <paramref name="plain"/> with zero bytes up to a whole number of blocks (none when it already is one;
    /// an empty text stays empty) and encrypts it: the form the language packs travel in.
    /// </summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (key.Length != KeyLength)
            throw new ArgumentException($"The key must be {KeyLength} bytes.", nameof(key));
        if (iv.Length != BlockLength)
            throw new ArgumentException($"The IV must be {BlockLength} bytes.", nameof(iv));
        var padded = new byte[(plain.Length + BlockLength - 1) / BlockLength * BlockLength];
        plain.CopyTo(padded);
        using var aes = Aes.Create();
        aes.Key = key.ToArray();
        return aes.EncryptCbc(padded, iv, PaddingMode.None);
    }

    /// <summary>Decrypts every block. Empty or missing input is an <see cref="ArgumentException"/> on "cipherBytes".</summary>
    public static byte[] Decrypt(byte[]? cipherBytes, ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (cipherBytes is null || cipherBytes.Length == 0)
            throw new ArgumentException("There is nothing to decrypt.", nameof(cipherBytes));
        if (cipherBytes.Length % BlockLength != 0)
            throw new ArgumentException("The cipher text is not a whole number of blocks.", nameof(cipherBytes));
        if (key.Length != KeyLength)
            throw new ArgumentException($"The key must be {KeyLength} bytes.", nameof(key));
        if (iv.Length != BlockLength)
            throw new ArgumentException($"The IV must be {BlockLength} bytes.", nameof(iv));

        using var aes = Aes.Create();
        aes.Key = key.ToArray();
        return aes.DecryptCbc(cipherBytes, iv, PaddingMode.None);
    }

    /// <summary>Decrypts and drops the trailing zero bytes of the last block (at most 15).</summary>
    public static byte[] DecryptAndTrim(byte[]? cipherBytes, ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        var plain = Decrypt(cipherBytes, key, iv);
        int length = TrimmedLength(plain);
        return length == plain.Length ? plain : plain[..length];
    }

    /// <summary>The length of <paramref name="plain"/> without its zero padding: at most 15 trailing zeros go.</summary>
    public static int TrimmedLength(ReadOnlySpan<byte> plain)
    {
        int end = plain.Length;
        int limit = Math.Max(0, plain.Length - MaxPadding);
        while (end > limit && plain[end - 1] == 0)
            end--;
        return end;
    }
}
