/*
 * Checks the digest, Base64 and cipher key helpers against fixed inputs, covering both the
 * accepted form and the ways each input can be refused.
 */
using CardHall.Platform.Crypto;

namespace CardHall.Platform.Tests.Crypto;

public sealed class DigestTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void Md5_is_32_lowercase_hex_digits(string text, string expected) => Assert.Equal(expected, Digests.Md5Hex(text));

    [Fact]
    public void Sha256_is_64_lowercase_hex_digits() =>
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Digests.Sha256Hex("abc"));

    /// <summary>
    /// "QUI" has three characters and lacks its padding, while the empty string is valid and
    /// decodes to nothing; null must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("QUJD", true)]
    [InlineData("QUI=", true)]
    [InlineData("", true)]
    [InlineData("QUI", false)]
    [InlineData("Q*==", false)]
    [InlineData(null, false)]
    public void Base64_decoding_reports_failure(string? text, bool ok) => Assert.Equal(ok, Base64Text.TryDecode(text, out _));

    /// <summary>
    /// The last key has the right count of 32 characters, so only its non-ASCII é can cause the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", 32, true)]
    [InlineData("short", 32, false)]
    [InlineData("0123456789abcdef0123456789abcdeé", 32, false)]
    public void Ascii_keys_are_checked(string text, int length, bool ok)
    {
        if (ok)
            Assert.Equal(length, CipherKeys.FromAscii(text, length, "key").Length);
        else
            Assert.Throws<ArgumentException>(() => CipherKeys.FromAscii(text, length, "key"));
    }
}
