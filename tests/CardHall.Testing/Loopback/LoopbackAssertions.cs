using CardHall.LocalHall;
using CardHall.Platform.Realtime;
using Xunit;

namespace CardHall.Testing.Loopback;

/// <summary>What tests assert about the requests a loopback server received.</summary>
public static class LoopbackAssertions
{
    /// <summary>
    /// Asserts the last request of (<paramref name="application"/>, <paramref name="action"/>) carried exactly these
    /// keys with exactly these kinds, in key order.
    /// </summary>
    public static ReceivedOperation AssertReceived(this LoopbackServer server, string application, int action,
        params (byte Key, ValueKind Kind)[] keyKinds)
    {
        ArgumentNullException.ThrowIfNull(server);
        var operations = server.ReceivedBy(application, action);
        Assert.True(operations.Count > 0, $"no request {action} reached {application}; got: {string.Join("; ", server.Received)}");
        var last = operations[^1];
        Assert.Equal([.. keyKinds.OrderBy(k => k.Key)], last.KeyKinds);
        return last;
    }

    public static void AssertNothingReceived(this LoopbackServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        Assert.True(server.Received.Count == 0, "the loopback server received: " + string.Join("; ", server.Received));
    }
}
