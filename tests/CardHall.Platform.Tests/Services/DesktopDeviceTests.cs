/*
 * Checks the desktop device information: the identifier and how it is kept, plus time zone,
 * operator code and reachability. The tests pass in-memory preferences, an in-memory protected
 * store and a fixed clock, and set the rest through DesktopDeviceOptions. Building a second device
 * over the same preferences and store stands for the next start of the program.
 */
using CardHall.Platform.Services.Device;
using CardHall.Platform.Storage;
using CardHall.Platform.Timing;

namespace CardHall.Platform.Tests.Services;

public sealed class DesktopDeviceTests
{
    private readonly MemoryPreferences _prefs = new();
    private readonly MemoryProtectedStore _store = new();
    private readonly FixedClock _clock = new(new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void The_identifier_is_random_128_bit_kept_protected_and_stable()
    {
        // Known bytes 1 to 16 make the expected text predictable: two lowercase hex digits per
        // byte, 32 in all.
        var first = new DesktopDevice(_store, _prefs, _clock, new DesktopDeviceOptions { NewIdentifierBytes = () => Enumerable.Range(1, 16).Select(i => (byte)i).ToArray() });
        string id = first.UniqueIdentifier;

        Assert.Equal("0102030405060708090a0b0c0d0e0f10", id);
        string stored = _prefs.GetString(DesktopDevice.IdentifierPreferenceKey);
        Assert.DoesNotContain(id, stored, StringComparison.Ordinal);

        // This generator would give a different identifier, so getting the first one back proves
        // it was read from storage.
        var next = new DesktopDevice(_store, _prefs, _clock, new DesktopDeviceOptions { NewIdentifierBytes = () => new byte[16] });
        Assert.Equal(id, next.UniqueIdentifier);
    }

    [Fact]
    public void Without_a_protected_store_nothing_is_kept()
    {
        // With no way to protect it, the identifier must not reach the preferences at all; it then
        // stays the same only within one device instance.
        _store.IsAvailable = false;
        var device = new DesktopDevice(_store, _prefs, _clock);

        Assert.Matches("^[0-9a-f]{32}$", device.UniqueIdentifier);
        Assert.Equal(device.UniqueIdentifier, device.UniqueIdentifier);
        Assert.False(_prefs.HasKey(DesktopDevice.IdentifierPreferenceKey));
    }

    [Fact]
    public void An_unreadable_stored_identifier_is_replaced()
    {
        // Text the store cannot turn back into an identifier must not throw. A new identifier is
        // generated and overwrites the bad entry.
        _prefs.SetString(DesktopDevice.IdentifierPreferenceKey, "garbage");
        var device = new DesktopDevice(_store, _prefs, _clock, new DesktopDeviceOptions { NewIdentifierBytes = () => new byte[16] });

        Assert.Equal(new string('0', 32), device.UniqueIdentifier);
        Assert.NotEqual("garbage", _prefs.GetString(DesktopDevice.IdentifierPreferenceKey));
    }

    [Fact]
    public void Offset_carrier_and_reachability()
    {
        // A custom zone built without adjustment rules has the same offset all year, and the half
        // hour shows that fractions are kept.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test+0630", TimeSpan.FromHours(6.5), "test", "test");
        var device = new DesktopDevice(_store, _prefs, _clock, new DesktopDeviceOptions
        {
            TimeZone = zone,
            Reachability = () => NetworkReachability.ReachableViaCarrier,
        });

        Assert.Equal(6.5, device.UtcOffsetHours);
        Assert.Equal("none", device.SimOperatorCode);
        Assert.Equal(NetworkReachability.ReachableViaCarrier, device.Reachability);
        // Pins the numeric value of the enum member, so reordering the enum would fail here.
        Assert.Equal(1, (int)device.Reachability);
        Assert.Equal("41401", new DesktopDevice(_store, _prefs, _clock, new DesktopDeviceOptions { SimOperatorCode = "41401" }).SimOperatorCode);
        Assert.False(string.IsNullOrEmpty(device.OperatingSystem));
    }

    private sealed class FixedClock(DateTimeOffset utcNow) : IClock
    {
        public double Now => 0;

        public DateTimeOffset UtcNow => utcNow;
    }
}
