/*
 * Guards the stored text format of the two-key Triple DES helper: key derivation, mode, padding
 * and Base64 output. Results are compared with a second implementation built from single DES steps
 * and with one pinned cipher text, so existing stored values stay readable after a change. The
 * remaining tests cover input that cannot be decrypted, which TryDecrypt reports by returning
 * false.
 */
using System.Security.Cryptography;
using System.Text;
using CardHall.Platform.Crypto;

namespace CardHall.Platform.Tests.Crypto;

public sealed class TwoKeyTripleDesTests
{
    private const string PassPhrase = "Test-Pass-Phrase_0123456!";

    [Fact]
    public void The_key_is_the_md5_digest_with_the_first_half_repeated()
    {
#pragma warning disable CA5351 // checking the derivation of the stored format
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(PassPhrase));
#pragma warning restore CA5351
        var key = TwoKeyTripleDes.DeriveKey(PassPhrase);
        Assert.Equal(digest, key[..16]);
        // The 24 byte key is K1, K2, K1: the 16 digest bytes followed by their first 8 again.
        Assert.Equal(digest[..8], key[16..]);
    }

    [Theory]
    [InlineData("a1f21ceeaab95adb242958711c60b9f0")]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("exactly8")]
    [InlineData("ဒေတာ ✓")]
    public void Matches_encrypt_decrypt_encrypt_with_k1_k2_k1(string text)
    {
        string actual = TwoKeyTripleDes.Encrypt(text, PassPhrase);

        Assert.Equal(ReferenceEncrypt(text), actual);
        Assert.Equal(text, TwoKeyTripleDes.Decrypt(actual, PassPhrase));
    }

    [Fact]
    public void Known_answer() =>
        Assert.Equal(KnownCipherText, TwoKeyTripleDes.Encrypt("device-0001", PassPhrase));

    /// <summary>
    /// "QUJD" is valid Base64 but holds 3 bytes, less than one 8 byte block; the last value decodes
    /// to 16 bytes, so it gets past both the Base64 and the block length hurdles.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("QUJD")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Unreadable_texts_are_reported_not_thrown(string? stored) =>
        Assert.False(TwoKeyTripleDes.TryDecrypt(stored, PassPhrase, out _));

    [Fact]
    public void A_changed_pass_phrase_cannot_read_old_values()
    {
        string stored = TwoKeyTripleDes.Encrypt("a1f21ceeaab95adb242958711c60b9f0", PassPhrase);
        bool read = TwoKeyTripleDes.TryDecrypt(stored, "Another-Pass-Phrase-98765", out var text);
        // A wrong key can by chance leave padding that looks valid, so a true result is tolerated
        // as long as the old text does not come back.
        Assert.False(read && text == "a1f21ceeaab95adb242958711c60b9f0");
    }

    // Pinned once from ReferenceEncrypt, so a change of derivation, mode or padding cannot pass unnoticed.
    private const string KnownCipherText = "LuBS+diDp+OEGHTpea1B2g==";

    /// <summary>Independent path: PKCS#7 by hand, then single DES per block as E(K1), D(K2), E(K1).</summary>
    private static string ReferenceEncrypt(string text)
    {
#pragma warning disable CA5351 // reproducing the stored format
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(PassPhrase));
#pragma warning restore CA5351
        var data = Encoding.UTF8.GetBytes(text);
        // Ranges from 1 to 8, never 0: "x" gets 7 bytes, while "exactly8" and the empty text each
        // get a whole extra block of 8.
        int pad = 8 - (data.Length % 8);
        var padded = data.Concat(Enumerable.Repeat((byte)pad, pad)).ToArray();
#pragma warning disable CA5351 // DES is the building block of the stored Triple DES format
        using var k1 = DES.Create();
        using var k2 = DES.Create();
#pragma warning restore CA5351
        k1.Key = digest[..8];
        k2.Key = digest[8..];
        var step1 = k1.EncryptEcb(padded, PaddingMode.None);
        // The middle step decrypts with the other key, so its output is not padded text and
        // padding must stay off.
        var step2 = k2.DecryptEcb(step1, PaddingMode.None);
        return Convert.ToBase64String(k1.EncryptEcb(step2, PaddingMode.None));
    }
}
