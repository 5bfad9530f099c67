using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Login;
using CardHall.LocalHall;
using CardHall.LocalHall.Scenarios;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Settings;

namespace CardHall.Desktop;

/// <summary>
/// The local hall the desktop host starts in its own process, so the run command alone gives a hall that plays:
/// both servers and the language host on free loopback ports, a certificate made for this run whose pin goes
/// straight into the running client's settings.
/// </summary>
internal static class EmbeddedHall
{
    private const string Category = "LocalHall";

    /// <summary>
    /// Whether to start it: the setting is on, no settings file was named, and the login endpoints are still the
    /// shipped ones (a user file or a <c>CARDHALL_LOGIN_ENDPOINTS</c> naming another server starts nothing).
    /// </summary>
    public static bool Wanted(DeploymentSettings settings, IReadOnlyList<string> shippedEndpoints, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(shippedEndpoints);
        ArgumentNullException.ThrowIfNull(options);
        return settings.EmbeddedLocalHall && options.SettingsFile is null && settings.LoginEndpoints.SequenceEqual(shippedEndpoints);
    }

    /// <summary>Starts the hall with <paramref name="scenario"/> (a name or file; the default session when null); it keeps what it received only with <paramref name="record"/>.</summary>
    public static LocalHallHost Start(string? scenario, Logger log, bool record = false)
    {
        ArgumentNullException.ThrowIfNull(log);
        return LocalHallHost.Start(new LocalHallOptions
        {
            Scenario = ScenarioCatalog.Load(scenario ?? ScenarioCatalog.DefaultName),
            Record = record,
            LanguagePack = StartServices.EmbeddedAssets().TryReadBytes(ToolReplaceFont.LocalizationAsset, out var pack) ? pack : null,
            Log = line => log.Debug(Category, line),
        });
    }

    /// <summary><paramref name="settings"/> pointed at the running hall: its login endpoint, pin, language host and receipt key.</summary>
    public static DeploymentSettings PointAt(DeploymentSettings settings, LocalHallHost hall)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(hall);
        return (settings with
        {
            LoginEndpoints = [hall.LoginAddress],
            CertificatePins = [hall.CertificatePin],
            LanguageResourceHost = hall.LanguageHost.BaseAddress.AbsoluteUri,
            StoreReceiptKey = hall.StoreReceiptKey,
        }).EnsureValid();
    }
}
