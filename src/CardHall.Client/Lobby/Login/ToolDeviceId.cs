using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Platform.Crypto;
using CardHall.Platform.Services.Device;
using CardHall.Platform.Storage;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The device id every login, the registration and the device information send: the platform's identifier, kept
/// enciphered (two-key Triple DES under a key derived from <see cref="key"/>, Base64) in the preference
/// "DKMBONLOZ", so later runs return the stored id. The composition sets <see cref="key"/> and <see cref="Device"/>
/// in the client's <see cref="LoginHooks"/>.
/// </summary>
public static class ToolDeviceId
{
    /// <summary>The pass phrase of the cipher key (a deployment setting); changing it makes stored ids unreadable.</summary>
    public static string key => H.DeviceIdKey;

    /// <summary>The device whose identifier is kept.</summary>
    public static IDeviceInfo? Device => H.Device;

    /// <summary>The preference store; the login state's by default.</summary>
    public static IPreferences? Preferences => H.DeviceIdPreferences;

    private static LoginHooks H => ClientContext.Current.Get<LoginHooks>();

    /// <summary>
    /// The stored id, deciphered; on the first run the platform identifier is enciphered and stored first. When the
    /// stored text cannot be deciphered the platform identifier is returned and the stored text stays as it is.
    /// </summary>
    public static string getDeviceId()
    {
        var prefs = Preferences ?? SaveData.instance.Preferences;
        var stored = prefs.GetString(SaveData.PrefDKMBONLOZ, string.Empty);
        if (string.IsNullOrEmpty(stored))
        {
            stored = Encrypt(PlatformIdentifier());
            prefs.SetString(SaveData.PrefDKMBONLOZ, stored);
            prefs.Save();
        }

        return Decrypt(stored);
    }

    /// <summary>The UTF-8 bytes of <paramref name="text"/> enciphered, as standard Base64 with padding.</summary>
    public static string Encrypt(string text) => TwoKeyTripleDes.Encrypt(text ?? string.Empty, key);

    /// <summary>The text enciphered by <see cref="Encrypt"/>; anything that does not decipher gives the platform identifier.</summary>
    public static string Decrypt(string text) =>
        TwoKeyTripleDes.TryDecrypt(text, key, out var plain) ? plain : PlatformIdentifier();

    private static string PlatformIdentifier() => Device?.UniqueIdentifier ?? string.Empty;
}
