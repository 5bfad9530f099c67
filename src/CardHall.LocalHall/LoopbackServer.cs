using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using CardHall.Platform.Realtime;
using CardHall.Platform.Timing;

namespace CardHall.LocalHall;

/// <summary>
/// A login server and a game server on 127.0.0.1 speaking our realtime protocol over TLS with a self-signed
/// certificate made at start. Connections are routed by application name; requests are answered from scripts
/// (<see cref="On"/>), recorded with their value kinds, and faults are injected through <see cref="Faults"/>.
/// </summary>
public sealed partial class LoopbackServer : IAsyncDisposable, IDisposable
{
    private readonly TcpListener _loginListener;
    private readonly TcpListener _gameListener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<LoopbackSession> _sessions = [];
    private int _closedKept;
    private readonly Task _timerLoop;
    private int _nextSessionId;

    private LoopbackServer(LoopbackServerOptions options)
    {
        Options = options;
        Clock = options.Clock ?? new WallClock();
        Budget = new ByteBudget(options.MaxHeldBytes);
        Certificate = options.Certificate ?? CreateCertificate(Clock.UtcNow);
        CertificatePin = Platform.Realtime.CertificatePin.Compute(Certificate);
        _loginListener = new TcpListener(IPAddress.Loopback, options.LoginPort);
        _gameListener = new TcpListener(IPAddress.Loopback, options.GamePort);
        _loginListener.Start();
        _gameListener.Start();
        _ = AcceptLoopAsync(_loginListener);
        _ = AcceptLoopAsync(_gameListener);
        _timerLoop = TimerLoopAsync();
    }

    public LoopbackServerOptions Options { get; }

    public IClock Clock { get; }

    public LoopbackFaults Faults { get; } = new();

    /// <summary>Bytes the connections hold right now for frames still arriving.</summary>
    public long HeldBytes => Budget.Held;

    internal ByteBudget Budget { get; }

    public X509Certificate2 Certificate { get; }

    /// <summary>SHA-256 of the certificate's public key, base64: the value the client's settings pin.</summary>
    public string CertificatePin { get; }

    public string Host => "127.0.0.1";

    /// <summary>The balances the scenarios credit.</summary>
    public HallWallet Wallet { get; } = new();

    /// <summary>The hall's HTTP host, where scenarios publish pictures (an uploaded avatar); null when none runs.</summary>
    public Http.LoopbackHttpServer? WebHost { get; set; }

    public int LoginPort => ((IPEndPoint)_loginListener.LocalEndpoint).Port;

    public int GamePort => ((IPEndPoint)_gameListener.LocalEndpoint).Port;

    /// <summary>"127.0.0.1:port" of the login server.</summary>
    public string LoginAddress => $"{Host}:{LoginPort}";

    public string GameAddress => $"{Host}:{GamePort}";

    public string LoginApplication => Options.LoginApplication;

    public string GameApplication => Options.GameApplication;

    /// <summary>
    /// Connections in the order they were accepted: the open ones and the last
    /// <see cref="LoopbackServerOptions.RecordLimit"/> closed ones (none with recording off).
    /// </summary>
    public IReadOnlyList<LoopbackSession> Sessions
    {
        get
        {
            lock (_sessions)
            {
                return [.. _sessions];
            }
        }
    }

    public static LoopbackServer Start(LoopbackServerOptions? options = null) => new(options ?? new LoopbackServerOptions());

    /// <summary>Peer settings that trust this server: its pin, the given clock, background calls as given.</summary>
    public RealtimePeerOptions PeerOptions(IBackgroundCallScheduler? backgroundCalls = null, Action<string>? log = null) =>
        new() { CertificatePins = [CertificatePin], BackgroundCalls = backgroundCalls, Log = log };

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (_stop.IsCancellationRequested)
        {
            return;
        }

        await _stop.CancelAsync().ConfigureAwait(false);
        _loginListener.Stop();
        _gameListener.Stop();
        foreach (var session in Sessions)
        {
            session.Close();
        }

        try
        {
            await _timerLoop.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }

        Certificate.Dispose();
        _stop.Dispose();
        _wake.Dispose();
    }

    internal void Log(string message) => Options.Log?.Invoke("loopback: " + message);

    /// <summary>A connection closed: it is dropped, or kept while recording (the oldest closed ones go first).</summary>
    internal void Closed(LoopbackSession session)
    {
        lock (_sessions)
        {
            if (Options.RecordLimit <= 0)
            {
                _sessions.Remove(session);
                return;
            }

            _closedKept++;
            for (var i = 0; i < _sessions.Count && _closedKept > Options.RecordLimit; i++)
            {
                if (_sessions[i].IsClosed)
                {
                    _sessions.RemoveAt(i);
                    _closedKept--;
                    i--;
                }
            }
        }
    }

    internal bool Accepts(string application)
    {
        if (Faults.Refuses(application))
        {
            return false;
        }

        return application == LoginApplication || application == GameApplication || HasHandlersFor(application);
    }

    private static X509Certificate2 CreateCertificate(DateTimeOffset now)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, critical: true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        using var created = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(30));

        // A round trip through PKCS#12 gives a key every platform's TLS stack accepts for a server.
        return X509CertificateLoader.LoadPkcs12(created.Export(X509ContentType.Pkcs12), null);
    }

    private async Task AcceptLoopAsync(TcpListener listener)
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            socket.NoDelay = true;
            var session = new LoopbackSession(this, socket, Interlocked.Increment(ref _nextSessionId), Clock.Now);
            lock (_sessions)
            {
                _sessions.Add(session);
            }

            _ = Task.Run(session.RunAsync);
        }
    }
}
