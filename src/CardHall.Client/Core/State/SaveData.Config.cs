namespace CardHall.Client.Core.State;

// Applying and caching the configuration document.
public sealed partial class SaveData
{
    /// <summary>
    /// Raised after a document was applied, so loaded screens refresh their switches (the login screen's
    /// social-login button, the website labels). A screen that is not loaded is simply not subscribed.
    /// </summary>
    public event Action? ClientConfigApplied;

    /// <summary>
    /// Applies and caches a document. Empty text changes nothing. A text that is not a usable document leaves the
    /// default document applied and stores the version "0", so the next login asks the server for a fresh one.
    /// </summary>
    public void ConfigGameClient(string? verconfig, string? config)
    {
        if (string.IsNullOrEmpty(config))
            return;

        // An oversized text is not kept: it could never be read back, and it would bloat the store.
        var cacheable = config.Length <= ClientConfig.MaxTextLength;
        Preferences.SetString(PrefVersionConfigMoi, verconfig ?? string.Empty);
        Preferences.SetString(PrefClientConfigMoi, cacheable ? config : string.Empty);

        clientConfig = new ClientConfig();
        if (ClientConfig.TryParse(config, out var parsed))
            clientConfig = parsed;
        else
            Preferences.SetString(PrefVersionConfigMoi, "0");

        Preferences.Save();
        ClientConfigApplied?.Invoke();
    }

    /// <summary>At start: applies the cached document, when there is one, before any server is reached.</summary>
    public void ApplyCachedClientConfig()
    {
        var cached = GetCachedClientConfig();
        if (cached.Length > 0)
            ConfigGameClient(GetVersionConfig(), cached);
    }
}
