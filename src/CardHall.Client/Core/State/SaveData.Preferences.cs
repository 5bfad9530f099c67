using System.Globalization;
using System.Security.Cryptography;
using CardHall.Platform.Storage;

namespace CardHall.Client.Core.State;

// The preference-store keys of the client core and the lobby, and typed access to them. Secrets (the remembered
// password, the redeem account and phone) go only through the protected store: when it is missing or
// unavailable nothing is kept, never the clear text.
public sealed partial class SaveData
{
    /// <summary>int, an <c>NgonNgu</c> value; -1 when unset.</summary>
    public const string PrefNgonNgu = "NgonNgu";

    /// <summary>int, a <c>QuocGia</c> value; -1 when unset.</summary>
    public const string PrefQuocGia = "QuocGia";

    /// <summary>string, the last configuration document as received.</summary>
    public const string PrefClientConfigMoi = "ClientConfigMoi";

    /// <summary>string, its version, or "0" when the document could not be used.</summary>
    public const string PrefVersionConfigMoi = "VersionConfigMoi";

    /// <summary>string, the last account user name.</summary>
    public const string PrefUsername = "Username";

    /// <summary>string, protected: the remembered password; empty when none is remembered.</summary>
    public const string PrefPass = "Pass";

    /// <summary>string "true" or "false": the remember-password toggle.</summary>
    public const string PrefStatusCheckPass = "StatusCheckPass";

    /// <summary>float, the audio listener's volume at the login screen's start; 1 when missing.</summary>
    public const string PrefAmThanh = "AmThanh";

    /// <summary>string, enciphered: the device identifier of the device-id store.</summary>
    public const string PrefDKMBONLOZ = "DKMBONLOZ";

    /// <summary>int, followed by the player id in decimal: 1 once that player's push registration was answered.</summary>
    public const string PrefDaDangKyNoti = "DaDangKyNoti";

    /// <summary>string, protected, followed by the bank id: the redeem account number last sent.</summary>
    public const string PrefAccountDoiThuong = "AccountDoiThuong";

    /// <summary>string, protected, followed by the bank id: the redeem phone number last sent.</summary>
    public const string PrefPhoneDoiThuong = "PhoneDoiThuong";

    /// <summary>What "NgonNgu" and "QuocGia" read as when unset.</summary>
    public const int ChuaChon = -1;

    /// <summary>The preference store; an in-memory one until the app shell gives the real one.</summary>
    public IPreferences Preferences { get; private set; } = new MemoryPreferences();

    /// <summary>The protected store; none (so no secret is kept) until the app shell gives one.</summary>
    public IProtectedStore? ProtectedStore { get; private set; }

    public void UseStores(IPreferences preferences, IProtectedStore? protectedStore)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        Preferences = preferences;
        ProtectedStore = protectedStore;
    }

    public static string KeyDaDangKyNoti(int uid) => PrefDaDangKyNoti + uid.ToString(CultureInfo.InvariantCulture);

    public static string KeyAccountDoiThuong(string? idBank) => PrefAccountDoiThuong + (idBank ?? string.Empty);

    public static string KeyPhoneDoiThuong(string? idBank) => PrefPhoneDoiThuong + (idBank ?? string.Empty);

    /// <summary>The version of the cached configuration, sent with the login requests.</summary>
    public string GetVersionConfig() => Preferences.GetString(PrefVersionConfigMoi, string.Empty);

    public string GetCachedClientConfig() => Preferences.GetString(PrefClientConfigMoi, string.Empty);

    public string GetUsername() => Preferences.GetString(PrefUsername, string.Empty);

    public void SetUsername(string? username)
    {
        Preferences.SetString(PrefUsername, username ?? string.Empty);
        Preferences.Save();
    }

    /// <summary>The remembered password; empty when none is remembered or it cannot be read back.</summary>
    public string GetPass() => ReadProtected(PrefPass);

    /// <summary>Remembers <paramref name="pass"/> (empty forgets it). False when it could not be kept protected, so nothing was kept.</summary>
    public bool SetPass(string? pass) => WriteProtected(PrefPass, pass);

    /// <summary>The stored remember toggle: null when never stored, else its boolean value.</summary>
    public bool? GetStatusCheckPass()
    {
        var text = Preferences.GetString(PrefStatusCheckPass, string.Empty);
        if (text.Length == 0)
            return null;
        return bool.TryParse(text, out var value) && value;
    }

    public void SetStatusCheckPass(bool remember)
    {
        Preferences.SetString(PrefStatusCheckPass, remember ? "true" : "false");
        Preferences.Save();
    }

    /// <summary>The listener volume the login screen starts with.</summary>
    public float GetAmThanh() => Preferences.GetFloat(PrefAmThanh, 1f);

    public bool DaDangKyNoti(int uid) => Preferences.GetInt(KeyDaDangKyNoti(uid), 0) == 1;

    public void SetDaDangKyNoti(int uid)
    {
        Preferences.SetInt(KeyDaDangKyNoti(uid), 1);
        Preferences.Save();
    }

    public string GetAccountDoiThuong(string? idBank) => ReadProtected(KeyAccountDoiThuong(idBank));

    public bool SetAccountDoiThuong(string? idBank, string? account) => WriteProtected(KeyAccountDoiThuong(idBank), account);

    public string GetPhoneDoiThuong(string? idBank) => ReadProtected(KeyPhoneDoiThuong(idBank));

    public bool SetPhoneDoiThuong(string? idBank, string? phone) => WriteProtected(KeyPhoneDoiThuong(idBank), phone);

    private string ReadProtected(string key)
    {
        var blob = Preferences.GetString(key, string.Empty);
        if (blob.Length == 0 || ProtectedStore is not { IsAvailable: true } store)
            return string.Empty;

        // A damaged blob, one made under another key or an old clear text all read as nothing remembered.
        return store.Unprotect(blob) ?? string.Empty;
    }

    private bool WriteProtected(string key, string? plain)
    {
        var kept = true;
        var blob = string.Empty;
        if (!string.IsNullOrEmpty(plain))
        {
            blob = Protect(plain);
            kept = blob.Length > 0;
        }

        // Without protection the old value is dropped too: it would no longer be what the player entered.
        Preferences.SetString(key, blob);
        Preferences.Save();
        return kept;
    }

    private string Protect(string plain)
    {
        if (ProtectedStore is not { IsAvailable: true } store)
            return string.Empty;
        try
        {
            return store.Protect(plain);
        }
        catch (Exception e) when (e is InvalidOperationException or CryptographicException)
        {
            return string.Empty;
        }
    }
}
