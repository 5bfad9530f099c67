/*
 * Follows a configuration text from its arrival to the next start of the client. ConfigGameClient
 * parses the text, replaces Save.clientConfig, writes text and version to the preferences and
 * raises ClientConfigApplied; ApplyCachedClientConfig later rebuilds the object from the stored
 * text. The stored version describes what was really applied, so it becomes "0" when the text
 * could not be used.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;

namespace CardHall.Client.Tests.State;

public sealed class ConfigGameClientTests : StateTestBase
{
    [Fact]
    public void A_document_is_applied_and_cached_as_received()
    {
        var applied = 0;
        Save.ClientConfigApplied += () => applied++;

        Save.ConfigGameClient("v7", ClientConfigParseTests.FullDocument);

        Assert.Equal(30, Save.clientConfig!.RoundToOpenRedeem);
        Assert.Equal("v7", Prefs.GetString(SaveData.PrefVersionConfigMoi));
        Assert.Equal(ClientConfigParseTests.FullDocument, Prefs.GetString(SaveData.PrefClientConfigMoi));
        Assert.Equal("v7", Save.GetVersionConfig());
        Assert.Equal(1, applied);
        // The values must be written out by the call itself, not left waiting for a later save.
        Assert.False(Prefs.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_changes_nothing_not_even_the_version(string? text)
    {
        Save.ConfigGameClient("v1", """{"RoundToOpenRedeem": 4}""");
        var before = Save.clientConfig;
        var applied = 0;
        // Subscribed after the first document, so the counter sees only the second call.
        Save.ClientConfigApplied += () => applied++;

        Save.ConfigGameClient("v2", text);

        Assert.Same(before, Save.clientConfig);
        Assert.Equal("v1", Prefs.GetString(SaveData.PrefVersionConfigMoi));
        Assert.Equal(0, applied);
    }

    [Fact]
    public void A_bad_document_leaves_the_default_applied_version_zero_and_the_text_cached()
    {
        // The first document uses values other than the defaults, so anything carried over from it
        // would show in the checks below.
        Save.ConfigGameClient("v1", """{"RoundToOpenRedeem": 4, "BatTatConfig": {"BatTatDoiThuong": true}}""");
        var applied = 0;
        Save.ClientConfigApplied += () => applied++;

        Save.ConfigGameClient("v2", "{broken");

        Assert.NotNull(Save.clientConfig);
        Assert.Equal(0, Save.clientConfig.RoundToOpenRedeem);
        Assert.False(Save.clientConfig.BatTatConfig.BatTatDoiThuong);
        Assert.Empty(Save.clientConfig.ListNapIapConfigs);
        // Version "0" marks that "v2" was not applied, although its text is cached. The event
        // still fires once, because a default document has replaced the old one.
        Assert.Equal("0", Prefs.GetString(SaveData.PrefVersionConfigMoi));
        Assert.Equal("{broken", Prefs.GetString(SaveData.PrefClientConfigMoi));
        Assert.Equal(1, applied);
    }

    [Fact]
    public void An_oversized_document_is_not_cached()
    {
        // The value alone reaches the limit, so the JSON around it takes the text over. Unlike a
        // short broken text, it is not written to the cache.
        var huge = "{\"Website\": \"" + new string('w', ClientConfig.MaxTextLength) + "\"}";

        Save.ConfigGameClient("v3", huge);

        Assert.Null(Save.clientConfig!.Website);
        Assert.Equal("0", Prefs.GetString(SaveData.PrefVersionConfigMoi));
        Assert.Equal(string.Empty, Prefs.GetString(SaveData.PrefClientConfigMoi));
    }

    [Fact]
    public void Nothing_cached_leaves_no_document_at_start()
    {
        Save.ApplyCachedClientConfig();

        Assert.Null(Save.clientConfig);
        // With nothing cached there is no default document and no version "0"; that treatment is
        // only for a text that exists but cannot be used.
        Assert.False(Prefs.HasKey(SaveData.PrefVersionConfigMoi));
    }

    [Fact]
    public void The_cached_document_applies_at_start_and_keeps_its_version()
    {
        Save.ConfigGameClient("v9", ClientConfigParseTests.FullDocument);

        // The next run: a fresh login state on the same preference store.
        Save.UseStores(Prefs, Protected);
        // UseStores received the same preferences, so the document can only come from the cached
        // text.
        Save.ApplyCachedClientConfig();

        Assert.Equal(30, Save.clientConfig!.RoundToOpenRedeem);
        Assert.True(Save.clientConfig.BatTatConfig.BatTatNapTheCao);
        Assert.Equal("v9", Prefs.GetString(SaveData.PrefVersionConfigMoi));
    }

    [Fact]
    public void A_bad_cached_document_at_start_still_gives_a_document_and_version_zero()
    {
        // Written straight to the preferences, because ConfigGameClient would itself have stored
        // version "0" for this text. It is valid JSON, but its root is an array, so parsing
        // refuses it.
        Prefs.SetString(SaveData.PrefClientConfigMoi, "[1, 2]");
        Prefs.SetString(SaveData.PrefVersionConfigMoi, "v4");

        Save.ApplyCachedClientConfig();

        Assert.NotNull(Save.clientConfig);
        Assert.Equal("0", Prefs.GetString(SaveData.PrefVersionConfigMoi));
    }

    [Fact]
    public void A_newer_document_replaces_the_whole_object()
    {
        Save.ConfigGameClient("v1", ClientConfigParseTests.FullDocument);
        var first = Save.clientConfig!;

        Save.ConfigGameClient("v2", """{"Website": "new"}""");

        // Documents are replaced, not merged: VqmmConfig is gone because the new text lacks it.
        // The old object is left unchanged, so code still holding it keeps reading 5000.
        Assert.NotSame(first, Save.clientConfig);
        Assert.Null(Save.clientConfig!.VqmmConfig);
        Assert.Equal(5000, first.VqmmConfig!.GiaMuaLuot);
        Assert.Equal("""{"Website": "new"}""", Save.GetCachedClientConfig());
    }
}
