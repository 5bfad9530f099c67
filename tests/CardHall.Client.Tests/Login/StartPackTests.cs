/*
 * Checks the language pack that the client embeds against its source CSV and against the keys that
 * the client code uses. Paths start from the repository root, which is found by walking up from
 * the test binaries, so the tests read the real source tree. One test decrypts the embedded asset
 * and compares it with the CSV byte for byte; the others load the CSV straight into a table and
 * look for missing texts. The list of keys comes from a regular expression run over the client's
 * C# sources.
 */
using System.Text;
using System.Text.RegularExpressions;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Crypto;
using CardHall.Platform.Localization;
using CardHall.Platform.Settings;

namespace CardHall.Client.Tests.Login;

/// <summary>The built-in pack: what the build embeds, and that it holds every key the client looks up.</summary>
public sealed partial class StartPackTests
{
    private static readonly string RepoRoot = FindRepoRoot();
    /// <summary>
    /// Static fields initialise in textual order, so this must stay below RepoRoot; above it,
    /// Path.Combine would receive null.
    /// </summary>
    private static readonly string CsvPath = Path.Combine(RepoRoot, "src", "CardHall.Client", "Resources", "Localization", "LocalizationAsset.csv");

    [Fact]
    public void The_embedded_asset_decrypts_to_the_csv_under_the_shipped_settings()
    {
        var settings = DeploymentSettingsLoader.FromJson(File.ReadAllText(Path.Combine(RepoRoot, "src", "CardHall.Platform", "Settings", "cardhall.settings.json")));
        Assert.True(StartServices.EmbeddedAssets().TryReadBytes(ToolReplaceFont.LocalizationAsset, out var encrypted));

        // The comparison below is byte for byte, so padding left behind by the decryption would
        // fail it even where the text matches.
        var plain = ZeroPaddedAes.DecryptAndTrim(encrypted, settings.PackCipherKeyBytes(), settings.PackCipherIvBytes());

        Assert.Equal(File.ReadAllBytes(CsvPath), plain);
        var table = new LocalizationTable();
        Assert.True(ToolReplaceFont.ReplaceFontLocalization(StartServices.EmbeddedAssets(), new AESEncryption(settings.PackCipherKey, settings.PackCipherIvBytes()), table));
        Assert.Equal(["English", "Myanmar"], table.Languages);
    }

    [Fact]
    public void Every_key_the_client_looks_up_is_in_the_pack_in_both_languages()
    {
        var table = LoadCsv();
        var missing = LookedUpKeys().Where(k => !HasBoth(table, k)).Order(StringComparer.Ordinal).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_game_name_is_in_the_pack()
    {
        var table = LoadCsv();
        var missing = Enum.GetNames<EnumGameId>().Where(name => !HasBoth(table, name)).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Guards the key test above: if the pattern stopped matching, that test would compare an empty
    /// set and still pass.
    /// </summary>
    [Fact]
    public void The_scan_finds_the_lookups_it_is_meant_to()
    {
        var keys = LookedUpKeys();
        Assert.Contains("dangketnoi", keys);
        Assert.Contains("TXT_DKTC", keys);
        Assert.Contains("dangtaidulieu", keys);
        Assert.Contains("guest", keys);
    }

    private static bool HasBoth(LocalizationTable table, string key)
    {
        if (!table.Contains(key))
            return false;
        // TryGet takes no language and answers for the selected one, so each lookup must follow
        // its own SelectLanguage. English is selected again afterwards because the caller's table
        // is shared by the whole query.
        var ok = table.SelectLanguage("English") && table.TryGet(key, out _) && table.SelectLanguage("Myanmar") && table.TryGet(key, out _);
        table.SelectLanguage("English");
        return ok;
    }

    private static LocalizationTable LoadCsv()
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(File.ReadAllText(CsvPath, Encoding.UTF8)));
        return table;
    }

    // The shapes the client looks keys up with: L("…"), Toast("…"), Localize("…"), ShowReconnectLabel("…"),
    // table.Get("…") and the like, and key-named members ("ContentKey: …", "labelKey = …").
    private static HashSet<string> LookedUpKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "CardHall.Client"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}Dev{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            foreach (Match m in Lookup().Matches(text))
                keys.Add(m.Groups["key"].Value);
        }

        return keys;
    }

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "CardHall.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("The repository root was not found.");
    }

    /// <summary>
    /// Only a literal directly after the call or assignment is caught: L("guest") and labelKey =
    /// "guest" both give guest, while a key held in a variable goes unseen. A new lookup helper
    /// must be added here, or its keys go unchecked.
    /// </summary>
    [GeneratedRegex(""""(?:\b(?:L|Toast|Localize|GetUpper|FormatMarkup|ShowReconnectLabel|ToastKey)\(\s*|\b(?:[Tt]able|_table|Localization|loc)\.(?:Get|Format|TryGet|GetUpper|FormatMarkup)\(\s*|\b\w*Key\s*[:=]\s*)"(?<key>[A-Za-z][A-Za-z0-9_]*)"""")]
    private static partial Regex Lookup();
}
