using CardHall.Platform.Settings;

namespace CardHall.Platform.Services.Device;

/// <summary>
/// The reachability the login screen's gate sees: a client whose every login endpoint is on this machine's
/// loopback reaches it whatever the network interfaces report (a machine with only a loopback interface says
/// "no network").
/// </summary>
public static class LoginReachability
{
    public static NetworkReachability Of(IReadOnlyList<string> loginEndpoints, NetworkReachability probed)
    {
        ArgumentNullException.ThrowIfNull(loginEndpoints);
        return probed == NetworkReachability.NotReachable && loginEndpoints.Count > 0 && loginEndpoints.All(LoginEndpoint.IsLoopback)
            ? NetworkReachability.ReachableViaLocalArea
            : probed;
    }
}
