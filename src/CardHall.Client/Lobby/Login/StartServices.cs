using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Http;
using CardHall.Platform.Localization;
using CardHall.Platform.Resources;
using CardHall.Platform.Settings;

namespace CardHall.Client.Lobby.Login;

/// <summary>What the start screen works with; the app shell (or a test) makes one and registers the scenes with it.</summary>
public sealed class StartServices
{
    public StartServices(HttpService http, DeploymentSettings settings, LocalizationTable table, ITextAssets builtIn, string persistentDataPath)
    {
        Http = http ?? throw new ArgumentNullException(nameof(http));
        ArgumentNullException.ThrowIfNull(settings);
        Table = table ?? throw new ArgumentNullException(nameof(table));
        BuiltIn = builtIn ?? throw new ArgumentNullException(nameof(builtIn));
        PersistentDataPath = persistentDataPath ?? throw new ArgumentNullException(nameof(persistentDataPath));
        LanguageResourceHost = settings.LanguageResourceHost;
        Cipher = new AESEncryption(settings.PackCipherKey, settings.PackCipherIvBytes());
    }

    public HttpService Http { get; }

    /// <summary>The language table every screen reads.</summary>
    public LocalizationTable Table { get; }

    /// <summary>The assets built into the client; "LocalizationAsset" is the built-in pack.</summary>
    public ITextAssets BuiltIn { get; }

    /// <summary>The app's persistent data folder; the packs go into a folder under it.</summary>
    public string PersistentDataPath { get; }

    /// <summary>Base address of the language-resource host.</summary>
    public string LanguageResourceHost { get; }

    public AESEncryption Cipher { get; }

    /// <summary>The assets embedded in this client (the built-in pack among them).</summary>
    public static ITextAssets EmbeddedAssets() => new EmbeddedTextAssets(typeof(StartServices).Assembly);
}
