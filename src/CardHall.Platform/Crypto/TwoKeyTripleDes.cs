using System.Security.Cryptography;
using System.Text;

namespace CardHall.Platform.Crypto;

/// <summary>
/// Triple DES in ECB mode with PKCS#7 padding under a two-key key derived from a pass phrase:
/// MD5(UTF-8 pass phrase) gives K1‖K2, and K3 = K1. Texts travel as standard Base64. This is a format the
/// stored values already use, not a choice for new data.
/// </summary>
public static class TwoKeyTripleDes
{
    /// <summary>The 24-byte key K1‖K2‖K1 for <paramref name="passPhrase"/>.</summary>
    public static byte[] DeriveKey(string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(passPhrase);
#pragma warning disable CA5351 // MD5 is the key derivation of the stored format; nothing new relies on it
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(passPhrase));
#pragma warning restore CA5351
        var key = new byte[24];
        digest.CopyTo(key, 0);
        Array.Copy(digest, 0, key, 16, 8);
        return key;
    }

    /// <summary>Enciphers the UTF-8 bytes of <paramref name="text"/>; returns Base64 with padding.</summary>
    public static string Encrypt(string text, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var des = Create(passPhrase);
        var cipher = des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Deciphers a Base64 text made by <see cref="Encrypt"/>; throws on anything else.</summary>
    public static string Decrypt(string base64, string passPhrase)
    {
        ArgumentNullException.ThrowIfNull(base64);
        var cipher = Convert.FromBase64String(base64);
        using var des = Create(passPhrase);
        var plain = des.DecryptEcb(cipher, PaddingMode.PKCS7);
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    /// <summary>As <see cref="Decrypt"/>, but false for text that is not Base64, a wrong length, bad padding or a wrong key.</summary>
    public static bool TryDecrypt(string? base64, string passPhrase, out string text)
    {
        text = string.Empty;
        if (string.IsNullOrEmpty(base64))
            return false;
        try
        {
            text = Decrypt(base64, passPhrase);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

#pragma warning disable CA5350 // the stored format is Triple DES; kept for reading and writing that format only
    private static TripleDES Create(string passPhrase)
    {
        var des = TripleDES.Create();
        des.Key = DeriveKey(passPhrase);
        return des;
    }
#pragma warning restore CA5350
}
