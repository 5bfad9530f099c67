/*
 * Covers the path of the built-in language pack: encrypted bytes from the text assets, decryption
 * by AESEncryption, then loading into a LocalizationTable. ReplaceFontLocalization reports failure
 * by returning false, and a failed pack must leave the table as it was. The tests also pin the
 * cipher's own argument checks and the text hook for server strings.
 */
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Testing.Fakes;
using CardHall.Platform.Localization;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Language;

public sealed class BuiltInPackTests
{
    private readonly AESEncryption _cipher = new(LanguagePackFixture.TestKey, LanguagePackFixture.TestIv);

    [Fact]
    public void The_built_in_pack_is_decrypted_and_installed()
    {
        var assets = new FakeTextAssets().Add(ToolReplaceFont.LocalizationAsset, LanguagePackFixture.Encrypt(LanguagePackFixture.SampleCsv));
        var table = new LocalizationTable();

        Assert.True(ToolReplaceFont.ReplaceFontLocalization(assets, _cipher, table));

        Assert.Equal(["English", "Myanmar"], table.Languages);
        Assert.Equal("Play now", table.Get("guest"));
        Assert.Equal("Welcome, Ann!", table.Format("chaomung", "Ann"));
    }

    [Fact]
    public void A_missing_pack_fails()
    {
        var table = new LocalizationTable();
        Assert.False(ToolReplaceFont.ReplaceFontLocalization(new FakeTextAssets(), _cipher, table));
        Assert.False(table.HasLanguages);
    }

    /// <summary>
    /// The other key has a valid length of 32 characters, so the pack encrypts normally and fails
    /// only when it is read with the wrong key.
    /// </summary>
    [Theory]
    [InlineData("a-different-key-0123456789abcdef")]
    public void A_pack_under_another_key_fails_and_keeps_the_old_table(string otherKey)
    {
        var table = new LocalizationTable();
        table.Load("Key,English\nold,Old text\n");
        var assets = new FakeTextAssets().Add(ToolReplaceFont.LocalizationAsset, LanguagePackFixture.Encrypt(LanguagePackFixture.SampleCsv, otherKey));

        Assert.False(ToolReplaceFont.ReplaceFontLocalization(assets, _cipher, table));
        Assert.Equal("Old text", table.Get("old"));
    }

    /// <summary>
    /// Seven bytes are less than one 16-byte AES block, so this pack cannot be decrypted; like the
    /// empty one, it must give false and not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Empty_or_partial_packs_fail_without_throwing(int length)
    {
        var assets = new FakeTextAssets().Add(ToolReplaceFont.LocalizationAsset, new byte[length]);
        Assert.False(ToolReplaceFont.ReplaceFontLocalization(assets, _cipher, new LocalizationTable()));
    }

    [Fact]
    public void Decrypt_returns_the_padding_and_the_loader_ignores_it()
    {
        // The text is 17 bytes, 12 for the header line and 5 for the entry, so it fills two
        // 16-byte blocks: 32 bytes come back, the last 15 of them zero. The loader has to cope
        // with those zeros.
        var plain = System.Text.Encoding.UTF8.GetBytes("Key,English\na,Ab\n");
        var all = _cipher.Decrypt(LanguagePackFixture.Encrypt(plain));
        Assert.Equal(32, all.Length);
        Assert.All(all[plain.Length..], b => Assert.Equal(0, b));

        var table = new LocalizationTable();
        Assert.True(ToolReplaceFont.ReplaceFontLocalization(all, table));
        Assert.Equal("Ab", table.Get("a"));
    }

    /// <summary>
    /// ThrowsAny also accepts derived types such as ArgumentNullException, so null and empty input
    /// may throw different ones as long as both name the parameter.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void Decrypt_of_nothing_names_cipherBytes(int? length)
    {
        var ex = Assert.ThrowsAny<ArgumentException>(() => _cipher.Decrypt(length is null ? null : new byte[length.Value]));
        Assert.Equal("cipherBytes", ex.ParamName);
    }

    [Fact]
    public void The_cipher_settings_are_checked()
    {
        // Five characters are no AES key size, and the IV must be one block of 16 bytes, so both
        // are refused at construction.
        Assert.Throws<ArgumentException>(() => new AESEncryption("short", LanguagePackFixture.TestIv));
        Assert.Throws<ArgumentException>(() => new AESEncryption(LanguagePackFixture.TestKey, new byte[8]));
        Assert.Equal(LanguagePackFixture.TestKey, _cipher.Key);
        Assert.Equal(LanguagePackFixture.TestIv, _cipher.IV);
    }

    /// <summary>
    /// Assert.Same compares references: the hook must hand back the very string it was given, null
    /// included, with color codes and Burmese text untouched.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Anh Ba [ff0000]")]
    [InlineData("ကြိုဆိုပါတယ်")]
    public void Server_texts_pass_the_hook_unchanged(string? text) =>
        Assert.Same(text, ToolReplaceFont.replaceFontString(text));
}
