/*
 * Checks how ToolDeviceId keeps one device identifier across runs and how CheckJavaClass turns a
 * carrier code into a country. The constructor puts the pass phrase, the fake device and the
 * in-memory preferences into the LoginHooks of the current ClientContext. Tests then steer the
 * static methods by changing those hooks or fakes between calls, with a repeated call playing the
 * later run.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Login;
using CardHall.Platform.Crypto;
using CardHall.Platform.Storage;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Login;

public sealed class StartDeviceIdTests : IDisposable
{
    // A client of its own: what the test sets is nobody else's.
    private readonly HeadlessHost _host = new();

    private const string PassPhrase = "test-pass-phrase-0123456!";
    private readonly MemoryPreferences _prefs = new();
    private readonly FakeDevice _device = new() { UniqueIdentifier = "device-0001" };

    public StartDeviceIdTests()
    {
        // Field initialisers run before this body, so _host already exists when the current
        // context is asked for its hooks.
        ClientContext.Current.Get<LoginHooks>().DeviceIdKey = PassPhrase;
        ClientContext.Current.Get<LoginHooks>().Device = _device;
        ClientContext.Current.Get<LoginHooks>().DeviceIdPreferences = _prefs;
    }

    [Fact]
    public void The_first_run_stores_the_enciphered_identifier_and_returns_it_plain()
    {
        Assert.Equal("device-0001", ToolDeviceId.getDeviceId());

        var stored = _prefs.GetString(SaveData.PrefDKMBONLOZ);
        // Comparing strings works only because the same text and pass phrase encipher to the same
        // result each time.
        Assert.Equal(TwoKeyTripleDes.Encrypt("device-0001", PassPhrase), stored);
        Assert.NotEqual("device-0001", stored);
        Assert.Equal("device-0001", ToolDeviceId.Decrypt(stored));
    }

    [Fact]
    public void A_later_run_returns_the_stored_id_even_when_the_platform_id_changed()
    {
        // Stores device-0001; the call after the change must read that back and not return
        // device-0002.
        ToolDeviceId.getDeviceId();
        var stored = _prefs.GetString(SaveData.PrefDKMBONLOZ);
        _device.UniqueIdentifier = "device-0002";

        Assert.Equal("device-0001", ToolDeviceId.getDeviceId());
        Assert.Equal(stored, _prefs.GetString(SaveData.PrefDKMBONLOZ));
    }

    /// <summary>
    /// The first row is not Base64 at all; the others are, but were not produced with this pass
    /// phrase. The failing value must not be overwritten.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_stored_value_that_does_not_decipher_gives_the_platform_id_and_stays(string stored)
    {
        _prefs.SetString(SaveData.PrefDKMBONLOZ, stored);
        _device.UniqueIdentifier = "device-0003";

        Assert.Equal("device-0003", ToolDeviceId.getDeviceId());
        Assert.Equal(stored, _prefs.GetString(SaveData.PrefDKMBONLOZ));
    }

    [Fact]
    public void A_changed_pass_phrase_sends_the_plain_identifier_on_every_call()
    {
        ToolDeviceId.getDeviceId();
        ClientContext.Current.Get<LoginHooks>().DeviceIdKey = "another-pass-phrase-98765";
        _device.UniqueIdentifier = "device-0004";

        // Called twice because the unreadable stored value is not replaced, so the second call has
        // to fall back to the platform identifier as well.
        Assert.Equal("device-0004", ToolDeviceId.getDeviceId());
        Assert.Equal("device-0004", ToolDeviceId.getDeviceId());
    }

    /// <summary>
    /// The whole code decides, not its first three digits: 41401 gives 2 but 41407 gives 1. A
    /// leading space is not trimmed, and null, empty or unknown codes give 1.
    /// </summary>
    [Theory]
    [InlineData("41400", 2)]
    [InlineData("41401", 2)]
    [InlineData("41409", 2)]
    [InlineData("41423", 2)]
    [InlineData("41407", 1)]
    [InlineData("41410", 1)]
    [InlineData("41424", 1)]
    [InlineData("45201", 1)]
    [InlineData(" 41401", 1)]
    [InlineData("", 1)]
    [InlineData(null, 1)]
    [InlineData("none", 1)]
    public void The_carrier_table(string? code, byte expected)
    {
        ClientContext.Current.Get<LoginHooks>().TelcoSimCode = () => code;
        Assert.Equal(expected, CheckJavaClass.GetQuocGiaTheoNhaMang());
    }

    [Fact]
    public void The_carrier_is_asked_on_every_check()
    {
        var calls = 0;
        // The answer changes after the first call, so a cached result would return Myanmar twice
        // and fail.
        ClientContext.Current.Get<LoginHooks>().TelcoSimCode = () => ++calls == 1 ? "41401" : "41407";
        Assert.Equal((byte)QuocGia.Myanmar, CheckJavaClass.GetQuocGiaTheoNhaMang());
        Assert.Equal((byte)QuocGia.Anh, CheckJavaClass.GetQuocGiaTheoNhaMang());
        Assert.True(CheckJavaClass.CheckNM());
    }

    public void Dispose()
    {
    }
}
