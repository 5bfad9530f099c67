/*
 * Verifies AES-256 in CBC mode with zero filling, where the cipher text does not record how long
 * the plain text was. Published vectors fix the cipher itself, and the platform's own zero padding
 * serves as the reference for the filling. Decrypt returns whole blocks; DecryptAndTrim also drops
 * trailing zeros, with TrimmedLength deciding how many. The data avoids zero bytes wherever a
 * trimmed result must equal the input.
 */
using System.Security.Cryptography;
using CardHall.Platform.Crypto;

namespace CardHall.Platform.Tests.Crypto;

public sealed class ZeroPaddedAesTests
{
    private static readonly byte[] Key = Convert.FromHexString("603deb1015ca71be2b73aef0857d77811f352c073b6108d72d9810a30914dff4");
    private static readonly byte[] Iv = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");

    [Fact]
    public void Decrypts_the_published_cbc_vector()
    {
        // Block 1 of the AES-256 CBC example of NIST SP 800-38A (F.2.6).
        var cipher = Convert.FromHexString("f58c4c04d6e5f1ba779eabfb5f7bfbd6");
        Assert.Equal("6bc1bee22e409f96e93d7e117393172a", Convert.ToHexStringLower(ZeroPaddedAes.Decrypt(cipher, Key, Iv)));
    }

    [Fact]
    public void Encrypts_the_published_cbc_vector()
    {
        var plain = Convert.FromHexString("6bc1bee22e409f96e93d7e117393172a");
        Assert.Equal("f58c4c04d6e5f1ba779eabfb5f7bfbd6", Convert.ToHexStringLower(ZeroPaddedAes.Encrypt(plain, Key, Iv)));
    }

    /// <summary>
    /// A full block gets no filling, unlike PKCS#7: 16 bytes stay 16, 17 grow to 32 and 0 stay 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 32)]
    public void Encrypt_fills_to_whole_blocks_only_and_round_trips(int length, int cipherLength)
    {
        // Counting from 1 keeps zero out of the data, so trimming cannot remove a real byte.
        var plain = Enumerable.Range(0, length).Select(i => (byte)(i + 1)).ToArray();
        var cipher = ZeroPaddedAes.Encrypt(plain, Key, Iv);

        Assert.Equal(cipherLength, cipher.Length);
        Assert.Equal(EncryptZeroPadded(plain), cipher);
        // Empty plain text gives empty cipher text, which the decrypting side refuses, so there is
        // no round trip for length 0.
        if (length > 0)
            Assert.Equal(plain, ZeroPaddedAes.DecryptAndTrim(cipher, Key, Iv));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(31)]
    [InlineData(100)]
    public void Returns_every_block_and_trims_only_the_filling_zeros(int length)
    {
        var plain = Enumerable.Range(0, length).Select(i => (byte)('a' + (i % 26))).ToArray();
        var cipher = EncryptZeroPadded(plain);

        var all = ZeroPaddedAes.Decrypt(cipher, Key, Iv);
        Assert.Equal(cipher.Length, all.Length);
        Assert.Equal(plain, all[..length]);
        // For length 17 this covers the 15 filling bytes up to 32; for 16 the range is empty.
        Assert.All(all[length..], b => Assert.Equal(0, b));

        Assert.Equal(plain, ZeroPaddedAes.DecryptAndTrim(cipher, Key, Iv));
    }

    /// <summary>
    /// Filling never exceeds 15 bytes, so further zeros must belong to the data: 16 zeros leave 1,
    /// 32 leave 17, and 5 leave none.
    /// </summary>
    [Theory]
    [InlineData(16, 1)]
    [InlineData(32, 17)]
    [InlineData(5, 0)]
    [InlineData(0, 0)]
    public void At_most_fifteen_trailing_zeros_are_dropped(int zeros, int expectedLength)
    {
        Assert.Equal(expectedLength, ZeroPaddedAes.TrimmedLength(new byte[zeros]));
    }

    [Fact]
    public void Text_ending_in_a_full_block_keeps_everything()
    {
        var plain = new byte[32];
        Array.Fill(plain, (byte)'x');
        Assert.Equal(32, ZeroPaddedAes.TrimmedLength(plain));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void Missing_empty_or_partial_input_is_an_argument_error_on_cipherBytes(int? length)
    {
        byte[]? input = length is null ? null : new byte[length.Value];
        // ThrowsAny also accepts subclasses, so null may raise ArgumentNullException while bad
        // lengths raise another argument error; the parameter name has to match in each case.
        var ex = Assert.ThrowsAny<ArgumentException>(() => ZeroPaddedAes.Decrypt(input, Key, Iv));
        Assert.Equal("cipherBytes", ex.ParamName);
    }

    [Fact]
    public void Wrong_key_or_iv_sizes_are_refused()
    {
        var block = new byte[16];
        // 16 bytes is a legal AES key size, yet it is refused here because only 32 byte keys are
        // accepted.
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => ZeroPaddedAes.Decrypt(block, new byte[16], Iv)).ParamName);
        Assert.Equal("iv", Assert.Throws<ArgumentException>(() => ZeroPaddedAes.Decrypt(block, Key, new byte[8])).ParamName);
    }

    private static byte[] EncryptZeroPadded(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = Key;
        return aes.EncryptCbc(plain, Iv, PaddingMode.Zeros);
    }
}
