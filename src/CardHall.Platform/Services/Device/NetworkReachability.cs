namespace CardHall.Platform.Services.Device;

/// <summary>How the network is reached; the numbers are what callers compare.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrier = 1,
    ReachableViaLocalArea = 2,
}
