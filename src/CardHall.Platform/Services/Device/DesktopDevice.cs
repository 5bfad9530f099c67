/*
 * Answers questions about the machine from the runtime, the clock and the options, where an option
 * can replace the time zone, operator code, network probe or random source. The identifier is the
 * only value with state: the first read loads it from the preferences through the protected store
 * or creates it, and later reads return the cached field. The other properties are worked out on
 * each read.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using CardHall.Platform.Storage;
using CardHall.Platform.Timing;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Services.Device;

/// <summary>
/// The desktop as a device. Its identifier is a random 128-bit value made on first use and kept protected in
/// the preferences; when the protected store is not available the identifier lives for this run only, since
/// nothing is ever kept in the clear.
/// </summary>
public sealed class DesktopDevice : IDeviceInfo
{
    /// <summary>The preference holding the protected identifier.</summary>
    public const string IdentifierPreferenceKey = "DeviceIdentity";

    private readonly IProtectedStore _protectedStore;
    private readonly IPreferences _preferences;
    private readonly IClock _clock;
    private readonly DesktopDeviceOptions _options;
    private readonly Logger _log;
    /// <summary>
    /// Null until the first successful read of UniqueIdentifier; if loading throws, it stays null
    /// and the next read tries again.
    /// </summary>
    private string? _identifier;

    public DesktopDevice(IProtectedStore protectedStore, IPreferences preferences, IClock clock, DesktopDeviceOptions? options = null, Logger? logger = null)
    {
        _protectedStore = protectedStore ?? throw new ArgumentNullException(nameof(protectedStore));
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        _options = options ?? new DesktopDeviceOptions();
        _log = logger ?? new Logger();
    }

    public string UniqueIdentifier => _identifier ??= LoadOrCreateIdentifier();

    public string Model => "Desktop " + RuntimeInformation.OSArchitecture.ToString();

    public string Name => Environment.MachineName;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>
    /// The offset is taken at the clock's current instant, so daylight saving counts: a zone one
    /// hour ahead in winter gives 2 in summer.
    /// </summary>
    public double UtcOffsetHours => (_options.TimeZone ?? TimeZoneInfo.Local).GetUtcOffset(_clock.UtcNow).TotalHours;

    public string SimOperatorCode => string.IsNullOrWhiteSpace(_options.SimOperatorCode) ? DesktopDeviceOptions.NoSim : _options.SimOperatorCode;

    /// <summary>
    /// The override is asked on every read, so its answer may change during a run; the network
    /// interfaces are queried only when no override is set.
    /// </summary>
    public NetworkReachability Reachability => _options.Reachability?.Invoke()
        ?? (NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalArea : NetworkReachability.NotReachable);

    private string LoadOrCreateIdentifier()
    {
        // With the store unavailable, a saved identifier is neither read nor overwritten, so a
        // later run that has the store can still use it.
        if (_protectedStore.IsAvailable && _preferences.HasKey(IdentifierPreferenceKey))
        {
            string? stored = _protectedStore.Unprotect(_preferences.GetString(IdentifierPreferenceKey));
            // A null or misshapen result falls through to creation, and the new value then
            // replaces the stored one.
            if (IsIdentifier(stored))
                return stored!;
            _log.Warning(nameof(DesktopDevice), "The stored device identifier could not be read; making a new one");
        }

        var bytes = _options.NewIdentifierBytes?.Invoke() ?? RandomNumberGenerator.GetBytes(16);
        // Sixteen bytes become exactly the 32 lower-case hex digits IsIdentifier demands; another
        // length would be saved now and rejected at the next start.
        if (bytes.Length != 16)
            throw new InvalidOperationException("A device identifier needs 16 random bytes.");
        string identifier = Convert.ToHexStringLower(bytes);
        if (_protectedStore.IsAvailable)
        {
            _preferences.SetString(IdentifierPreferenceKey, _protectedStore.Protect(identifier));
            _preferences.Save();
        }
        else
        {
            _log.Warning(nameof(DesktopDevice), "No protected store: the device identifier is kept for this run only");
        }
        return identifier;
    }

    private static bool IsIdentifier(string? text) =>
        text is { Length: 32 } && text.All(c => char.IsAsciiHexDigitLower(c) || char.IsAsciiDigit(c));
}
