/*
 * Pins down how SaveData keeps settings between runs. Ordinary values go into the preferences as
 * they are, while the password and the redeem account and phone pass through the protected store
 * first, so the preferences hold only a blob. The theories run the same rules over the three
 * protected keys, with Write and Read picking the setter or getter that belongs to a key. Raw
 * reads through Prefs show what is really stored; reads through Save show what a caller gets back.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Storage;

namespace CardHall.Client.Tests.State;

public sealed class SaveDataPreferencesTests : StateTestBase
{
    private const string Secret = "s3cret_Pass";

    /// <summary>
    /// Each key here needs its own arm in Write and Read below. Their last arm is a catch-all, so a
    /// new key without an arm would silently exercise the phone number instead.
    /// </summary>
    public static TheoryData<string> ProtectedKeys => new() { SaveData.PrefPass, "AccountDoiThuongVCB", "PhoneDoiThuongVCB" };

    [Fact]
    public void The_keys_are_the_systems_own()
    {
        // These strings address data already on players' devices, so renaming one would make the
        // stored value unreachable. The test repeats them as literals for that reason.
        Assert.Equal(
            ["NgonNgu", "QuocGia", "ClientConfigMoi", "VersionConfigMoi", "Username", "Pass", "StatusCheckPass", "AmThanh", "DKMBONLOZ"],
            [SaveData.PrefNgonNgu, SaveData.PrefQuocGia, SaveData.PrefClientConfigMoi, SaveData.PrefVersionConfigMoi, SaveData.PrefUsername,
                SaveData.PrefPass, SaveData.PrefStatusCheckPass, SaveData.PrefAmThanh, SaveData.PrefDKMBONLOZ]);
        Assert.Equal("DaDangKyNoti1234", SaveData.KeyDaDangKyNoti(1234));
        Assert.Equal("DaDangKyNoti-5", SaveData.KeyDaDangKyNoti(-5));
        Assert.Equal("AccountDoiThuongVCB", SaveData.KeyAccountDoiThuong("VCB"));
        Assert.Equal("PhoneDoiThuongVCB", SaveData.KeyPhoneDoiThuong("VCB"));
    }

    [Fact]
    public void Missing_keys_read_as_their_defaults()
    {
        Assert.Equal(string.Empty, Save.GetUsername());
        Assert.Equal(string.Empty, Save.GetPass());
        // Null means that no choice was ever stored, which a caller can tell apart from a stored
        // false.
        Assert.Null(Save.GetStatusCheckPass());
        // A missing volume reads as full, whereas a stored 0 must stay 0, as the volume test below
        // checks.
        Assert.Equal(1f, Save.GetAmThanh());
        Assert.Equal(string.Empty, Save.GetVersionConfig());
        Assert.Equal(string.Empty, Save.GetCachedClientConfig());
        Assert.False(Save.DaDangKyNoti(7));
        Assert.Equal(string.Empty, Save.GetAccountDoiThuong("VCB"));
        Assert.Equal(string.Empty, Save.GetPhoneDoiThuong("VCB"));
    }

    [Theory]
    [MemberData(nameof(ProtectedKeys))]
    public void Secrets_round_trip_and_never_appear_in_the_clear(string key)
    {
        Assert.True(Write(key, Secret));

        var raw = Prefs.GetString(key);
        Assert.NotEqual(string.Empty, raw);
        Assert.DoesNotContain(Secret, raw, StringComparison.Ordinal);
        // The whole store is searched, so a clear copy left under some other key would fail the
        // test too.
        Assert.All(Prefs.Keys, k => Assert.DoesNotContain(Secret, Prefs.GetString(k), StringComparison.Ordinal));
        Assert.Equal(Secret, Read(key));
        Assert.False(Prefs.HasUnsavedChanges);
    }

    [Theory]
    [MemberData(nameof(ProtectedKeys))]
    public void Without_a_usable_protected_store_nothing_is_kept(string key)
    {
        Assert.True(Write(key, Secret));
        // A blob from the first write is in place when protection goes away. The failed write has
        // to wipe it, because otherwise the old secret would come back after the player had
        // entered a new one.
        Protected.IsAvailable = false;

        Assert.False(Write(key, "other_secret"));

        // The default "missing" would come back if the key were absent, so this shows that the
        // entry is blanked and not deleted.
        Assert.Equal(string.Empty, Prefs.GetString(key, "missing"));
        Assert.Equal(string.Empty, Read(key));
        // Having no protected store at all must act like having one that is unavailable: the
        // setter returns false and nothing is written in the clear.
        Save.UseStores(Prefs, protectedStore: null);
        Assert.False(Write(key, Secret));
        Assert.Equal(string.Empty, Prefs.GetString(key, "missing"));
    }

    [Theory]
    [MemberData(nameof(ProtectedKeys))]
    public void An_empty_value_forgets_the_secret(string key)
    {
        Write(key, Secret);

        Assert.True(Write(key, string.Empty));

        Assert.Equal(string.Empty, Prefs.GetString(key, "missing"));
        Assert.Equal(string.Empty, Read(key));
    }

    [Fact]
    public void A_clear_text_or_foreign_blob_reads_as_nothing_remembered()
    {
        // Writing through Prefs goes around the setter and leaves a value that was never
        // protected. GetPass must neither return it nor throw.
        Prefs.SetString(SaveData.PrefPass, Secret);
        Assert.Equal(string.Empty, Save.GetPass());

        // A second store instance makes a well-formed blob that the store in use did not produce,
        // so a failed unprotect has to read as nothing remembered.
        var foreign = new MemoryProtectedStore().Protect(Secret);
        Prefs.SetString(SaveData.PrefPass, foreign);
        Assert.Equal(string.Empty, Save.GetPass());
    }

    [Fact]
    public void Redeem_details_are_kept_per_bank()
    {
        Save.SetAccountDoiThuong("VCB", "0011223344");
        Save.SetPhoneDoiThuong("VCB", "0912345678");
        Save.SetAccountDoiThuong("KBZ", "9988");

        Assert.Equal("0011223344", Save.GetAccountDoiThuong("VCB"));
        Assert.Equal("9988", Save.GetAccountDoiThuong("KBZ"));
        Assert.Equal("0912345678", Save.GetPhoneDoiThuong("VCB"));
        // Only the account was stored for KBZ, so the phone stored for VCB must not show through.
        Assert.Equal(string.Empty, Save.GetPhoneDoiThuong("KBZ"));
    }

    [Fact]
    public void Username_toggle_and_push_registration_are_plain_values()
    {
        Save.SetUsername("player_one");
        Save.SetStatusCheckPass(false);
        Save.SetDaDangKyNoti(1234);

        Assert.Equal("player_one", Prefs.GetString("Username"));
        // The switch is kept as text, which leaves room for the third state, no entry, that
        // GetStatusCheckPass reports as null.
        Assert.Equal("false", Prefs.GetString("StatusCheckPass"));
        Assert.False(Save.GetStatusCheckPass());
        Save.SetStatusCheckPass(true);
        Assert.True(Save.GetStatusCheckPass());
        Assert.Equal(1, Prefs.GetInt("DaDangKyNoti1234"));
        // The flag belongs to one player id: registering 1234 says nothing about 5678.
        Assert.True(Save.DaDangKyNoti(1234));
        Assert.False(Save.DaDangKyNoti(5678));
    }

    [Fact]
    public void The_stored_volume_is_read_as_stored()
    {
        Prefs.SetFloat("AmThanh", 0f);
        Assert.Equal(0f, Save.GetAmThanh());
    }

    private bool Write(string key, string value) => key switch
    {
        SaveData.PrefPass => Save.SetPass(value),
        "AccountDoiThuongVCB" => Save.SetAccountDoiThuong("VCB", value),
        _ => Save.SetPhoneDoiThuong("VCB", value),
    };

    private string Read(string key) => key switch
    {
        SaveData.PrefPass => Save.GetPass(),
        "AccountDoiThuongVCB" => Save.GetAccountDoiThuong("VCB"),
        _ => Save.GetPhoneDoiThuong("VCB"),
    };
}
