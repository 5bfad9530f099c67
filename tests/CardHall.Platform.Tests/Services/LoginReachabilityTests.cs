/*
 * Checks how the login gate combines the configured endpoints with the probed network state. When
 * the probe finds no network but all endpoints are loopback, the result is a local area
 * connection; in the other cases the probed value passes through.
 */
using CardHall.Platform.Services.Device;
using R = CardHall.Platform.Services.Device.NetworkReachability;

namespace CardHall.Platform.Tests.Services;

public sealed class LoginReachabilityTests
{
    public static TheoryData<string[], R, R> Cases => new()
    {
        // endpoints, what the interfaces say, what the login gate sees
        { ["127.0.0.1:4530"], R.NotReachable, R.ReachableViaLocalArea },
        { ["127.0.0.1:4530", "localhost:9000", "[::1]:4530", "127.8.9.10"], R.NotReachable, R.ReachableViaLocalArea },
        { ["127.0.0.1:4530"], R.ReachableViaCarrier, R.ReachableViaCarrier },
        { ["127.0.0.1:4530"], R.ReachableViaLocalArea, R.ReachableViaLocalArea },
        { ["127.0.0.1:4530", "login.example.test:4530"], R.NotReachable, R.NotReachable },
        { ["127.0.0.1:4530", "10.0.0.1:4530"], R.ReachableViaLocalArea, R.ReachableViaLocalArea },
        { ["login.example.test:4530"], R.NotReachable, R.NotReachable },
        { ["10.0.0.1:4530", "[2001:db8::1]:4530"], R.ReachableViaCarrier, R.ReachableViaCarrier },
        { ["localhost.example.test:4530", "127.0.0.1.example.test"], R.NotReachable, R.NotReachable },
        { [], R.NotReachable, R.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Loopback_endpoints_are_reachable_whatever_the_interfaces_say(string[] endpoints, R probed, R expected) =>
        Assert.Equal(expected, LoginReachability.Of(endpoints, probed));
}
