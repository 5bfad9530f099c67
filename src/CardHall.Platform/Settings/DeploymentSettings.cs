using System.Text;

namespace CardHall.Platform.Settings;

/// <summary>
/// What differs between deployments: server endpoints, content hosts, keys and ids the servers expect.
/// None of it is a constant of the code: it comes from the settings file beside the executable, the user's
/// settings file and <c>CARDHALL_…</c> environment variables (<see cref="DeploymentSettingsLoader"/>); tests build
/// their own. <see cref="ToString"/> never shows a secret.
/// </summary>
public sealed record DeploymentSettings
{
    /// <summary>The port of a login endpoint written without one.</summary>
    public const int DefaultLoginPort = 4530;

    /// <summary>Login-server endpoints, each "host:port", tried in order; at least one.</summary>
    public IReadOnlyList<string> LoginEndpoints { get; init; } = [];

    /// <summary>Absolute http(s) base address of the language-resource host (where the pack descriptor lives).</summary>
    public string LanguageResourceHost { get; init; } = "";

    /// <summary>The language-pack cipher key: 32 ASCII characters whose bytes are the AES-256 key.</summary>
    public string PackCipherKey { get; init; } = "";

    /// <summary>The language-pack cipher vector: Base64 of 16 bytes.</summary>
    public string PackCipherIv { get; init; } = "";

    /// <summary>The pass phrase the device-id cipher key is derived from (printable ASCII).</summary>
    public string DeviceIdPassPhrase { get; init; } = "";

    /// <summary>The push-messaging service's application id, a UUID in 8-4-4-4-12 form.</summary>
    public string PushApplicationId { get; init; } = "";

    /// <summary>
    /// Accepted server certificates, each <see cref="CertificatePin"/> form (Base64 SHA-256 of the public key).
    /// Empty: the system trust store and host name decide.
    /// </summary>
    public IReadOnlyList<string> CertificatePins { get; init; } = [];

    /// <summary>User id the desktop social-login stand-in reports.</summary>
    public string SocialLoginFakeUserId { get; init; } = "";

    /// <summary>Access token the desktop social-login stand-in reports.</summary>
    public string SocialLoginFakeToken { get; init; } = "";

    /// <summary>The SIM operator code the desktop reports; "none" means no SIM.</summary>
    public string CarrierCode { get; init; } = "none";

    /// <summary>Network reachability to report instead of probing: 0 none, 1 carrier, 2 local network; null probes.</summary>
    public int? ReachabilityOverride { get; init; }

    /// <summary>Optional absolute http(s) base address of downloadable content.</summary>
    public string? ContentBaseAddress { get; init; }

    /// <summary>Optional absolute http(s) address of the game's fan page (the gift-code popup's fan-page button).</summary>
    public string? FanPageUrl { get; init; }

    /// <summary>Optional public key (Base64 SubjectPublicKeyInfo) that content-pack signatures are checked against.</summary>
    public string? ContentSigningPublicKey { get; init; }

    /// <summary>
    /// Optional key the desktop's simulated store signs its receipts with, so a test server can check them.
    /// Empty: receipts are signed with an empty key (only a server configured the same accepts them).
    /// </summary>
    public string? StoreReceiptKey { get; init; }

    /// <summary>
    /// Seconds a request shown with the busy spinner waits for its answer before the spinner gives up and the
    /// generic failure text shows; 1..600.
    /// </summary>
    public int RequestTimeoutSeconds { get; init; } = DefaultRequestTimeoutSeconds;

    /// <summary>The wait of <see cref="RequestTimeoutSeconds"/> when no layer sets it.</summary>
    public const int DefaultRequestTimeoutSeconds = 15;

    /// <summary>
    /// The desktop host starts the local hall in-process on loopback and plays on it, as long as no settings file
    /// was named and the login endpoints are still the shipped ones.
    /// </summary>
    public bool EmbeddedLocalHall { get; init; }

    /// <summary>
    /// The shipped development values are in use (set only in the shipped file): a client that cannot reach its
    /// login server then says how to start the local hall.
    /// </summary>
    public bool DevelopmentValues { get; init; }

    /// <summary>The simulated store's receipt key bytes (UTF-8); empty when unset.</summary>
    public byte[] StoreReceiptKeyBytes() => Encoding.UTF8.GetBytes(StoreReceiptKey ?? string.Empty);

    /// <summary>The pack key's bytes.</summary>
    public byte[] PackCipherKeyBytes() => Encoding.ASCII.GetBytes(PackCipherKey);

    /// <summary>The pack vector's bytes.</summary>
    public byte[] PackCipherIvBytes() => Convert.FromBase64String(PackCipherIv);

    /// <summary>Every problem with these values; empty when they are usable.</summary>
    public IReadOnlyList<string> Validate() => DeploymentSettingsValidator.Validate(this);

    /// <summary>Throws <see cref="SettingsException"/> when <see cref="Validate"/> finds problems.</summary>
    public DeploymentSettings EnsureValid()
    {
        var problems = Validate();
        return problems.Count == 0 ? this : throw new SettingsException(problems);
    }

    public override string ToString() =>
        $"DeploymentSettings {{ LoginEndpoints = [{string.Join(", ", LoginEndpoints)}], LanguageResourceHost = {LanguageResourceHost}, "
        + $"CertificatePins = {CertificatePins.Count}, CarrierCode = {CarrierCode}, ReachabilityOverride = {ReachabilityOverride?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}, "
        + $"ContentBaseAddress = {ContentBaseAddress ?? "none"}, "
        + $"RequestTimeoutSeconds = {RequestTimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}, EmbeddedLocalHall = {EmbeddedLocalHall}, secrets hidden }}";
}
