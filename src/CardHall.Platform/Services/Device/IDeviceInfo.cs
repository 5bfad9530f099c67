namespace CardHall.Platform.Services.Device;

/// <summary>Facts about this device.</summary>
public interface IDeviceInfo
{
    /// <summary>A stable identifier of this device (installation), the same on every run.</summary>
    string UniqueIdentifier { get; }

    string Model { get; }

    string Name { get; }

    string OperatingSystem { get; }

    /// <summary>The local offset from UTC now, in hours (5.5 for +05:30).</summary>
    double UtcOffsetHours { get; }

    /// <summary>Mobile country and network code of the SIM, or "none".</summary>
    string SimOperatorCode { get; }

    NetworkReachability Reachability { get; }
}
