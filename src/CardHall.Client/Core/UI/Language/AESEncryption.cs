using CardHall.Platform.Crypto;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// The language-pack cipher: AES-256-CBC with zero padding, decrypt only. Key (32 ASCII characters) and IV
/// (16 bytes) are deployment settings and must match the server's packs. An instance rather than static
/// state, so each run and each test holds its own.
/// </summary>
public sealed class AESEncryption
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public AESEncryption(string key, byte[] iv)
    {
        _key = CipherKeys.FromAscii(key, ZeroPaddedAes.KeyLength, nameof(key));
        ArgumentNullException.ThrowIfNull(iv);
        if (iv.Length != ZeroPaddedAes.BlockLength)
            throw new ArgumentException("The IV must be 16 bytes.", nameof(iv));
        Key = key;
        _iv = [.. iv];
    }

    public string Key { get; }

    public byte[] IV => [.. _iv];

    /// <summary>
    /// Decrypts every block, the up to 15 filling zero bytes at the end included. An empty or missing input is
    /// an <see cref="ArgumentException"/> naming "cipherBytes".
    /// </summary>
    public byte[] Decrypt(byte[]? cipherBytes) => ZeroPaddedAes.Decrypt(cipherBytes, _key, _iv);
}
