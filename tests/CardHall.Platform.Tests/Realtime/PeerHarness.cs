using CardHall.Platform.Realtime;
using CardHall.LocalHall;

namespace CardHall.Platform.Tests.Realtime;

/// <summary>A peer on a manual clock against a fresh loopback server, pumped from the test thread.</summary>
internal sealed class PeerHarness : IAsyncDisposable
{
    // Generous: a loaded CI machine can take seconds for a TLS handshake; passing runs never wait this long.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    public PeerHarness(Func<LoopbackServer, RealtimePeerOptions>? options = null, LoopbackServerOptions? serverOptions = null)
    {
        Server = LoopbackServer.Start(serverOptions ?? new LoopbackServerOptions { Clock = Clock });
        Background = new SteppedBackgroundCallScheduler(Clock);
        Peer = new RealtimePeer(Listener, Clock, options?.Invoke(Server) ?? Server.PeerOptions(Background));
    }

    public ManualTestClock Clock { get; } = new();

    public LoopbackServer Server { get; }

    public RecordingListener Listener { get; } = new();

    public SteppedBackgroundCallScheduler Background { get; }

    public RealtimePeer Peer { get; }

    /// <summary>Pumps the peer until <paramref name="done"/> holds (bounded real-time wait for socket I/O).</summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var deadline = Environment.TickCount64 + (long)Wait.TotalMilliseconds;
        while (true)
        {
            Peer.Service();
            if (done())
            {
                return;
            }

            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException($"timed out waiting for {what}; statuses: {string.Join(",", Listener.Statuses)}");
            }

            Thread.Sleep(1);
        }
    }

    public void PumpUntilStatus(int status) => PumpUntil(() => Listener.Statuses.Contains(status), StatusCode.Name(status));

    /// <summary>Connects and, on 1024, asks for encryption, as both server connections do.</summary>
    public void ConnectEncrypted(string? application = null)
    {
        Listener.OnStatus = code =>
        {
            if (code == StatusCode.Connect)
            {
                Peer.EstablishEncryption();
            }
        };
        Assert.True(Peer.Connect(Server.LoginAddress, application ?? Server.LoginApplication));
        PumpUntil(() => Listener.Statuses.Count > 0 && Listener.Statuses[^1] != StatusCode.Connect, "encryption");
        Assert.Equal([StatusCode.Connect, StatusCode.EncryptionEstablished], Listener.Statuses);
    }

    public async ValueTask DisposeAsync()
    {
        Peer.Dispose();
        await Server.DisposeAsync();
    }
}
