/*
 * Answers device queries from plain settable properties with fixed defaults, so a test sets just
 * the facts it depends on.
 */
using CardHall.Platform.Services.Device;

namespace CardHall.Testing.Fakes;

/// <summary>A device whose every fact the test sets.</summary>
public sealed class FakeDevice : IDeviceInfo
{
    public string UniqueIdentifier { get; set; } = "0123456789abcdef0123456789abcdef";

    public string Model { get; set; } = "Test Device";

    public string Name { get; set; } = "test";

    public string OperatingSystem { get; set; } = "TestOS 1.0";

    /// <summary>
    /// Hours with a fraction, so 6.5 stands for six hours and thirty minutes.
    /// </summary>
    public double UtcOffsetHours { get; set; } = 6.5;

    public string SimOperatorCode { get; set; } = DesktopDeviceOptions.NoSim;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalArea;
}
