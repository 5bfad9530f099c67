using System.Security.Cryptography;
using System.Text;
using CardHall.LocalHall.Http;
using CardHall.LocalHall.Scenarios;

namespace CardHall.LocalHall;

/// <summary>
/// A whole hall on 127.0.0.1: the login and game servers playing a scenario, store purchases answered under a
/// receipt key made for this run whatever the scenario, and the language host serving the descriptor, a pack and
/// the pictures the scenarios publish (<see cref="LoopbackServer.WebHost"/>).
/// The certificate and receipt key are new on every start unless the options carry kept ones; hand <see cref="CertificatePin"/> and <see cref="StoreReceiptKey"/> to
/// the client that plays here.
/// </summary>
public sealed class LocalHallHost : IAsyncDisposable
{
    private LocalHallHost(LoopbackServer server, LoopbackHttpServer languageHost, IScenario scenario, string receiptKey)
    {
        Server = server;
        LanguageHost = languageHost;
        Scenario = scenario;
        StoreReceiptKey = receiptKey;
    }

    public LoopbackServer Server { get; }

    public LoopbackHttpServer LanguageHost { get; }

    public IScenario Scenario { get; }

    /// <summary>The key the client's simulated store signs receipts with for this run (hex).</summary>
    public string StoreReceiptKey { get; }

    public string LoginAddress => Server.LoginAddress;

    public string CertificatePin => Server.CertificatePin;

    /// <summary>The URL of the pack descriptor.</summary>
    public string LanguageDescriptorUrl => LanguageHost.Url(LanguagePackRoutes.DescriptorPath);

    /// <summary>Whether a pack is served (else the descriptor answers 404 and the client keeps its built-in pack).</summary>
    public bool ServesLanguagePack { get; private init; }

    public static LocalHallHost Start(LocalHallOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var server = LoopbackServer.Start(new LoopbackServerOptions
        {
            LoginPort = options.LoginPort,
            GamePort = options.GamePort,
            GameApplication = options.GameApplication ?? new LoopbackServerOptions().GameApplication,
            Certificate = options.Certificate,
            Log = options.Log,
            RecordLimit = options.Record ? LoopbackServerOptions.DefaultRecordLimit : 0,
        });
        LoopbackHttpServer? languageHost = null;
        try
        {
            // The web host first, so a scenario can publish its pictures while it installs.
            languageHost = LoopbackHttpServer.Start(options.LanguagePort);
            server.WebHost = languageHost;
            options.Scenario.Install(server);
            var receiptKey = options.StoreReceiptKey ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            new StorePurchaseScenario(Encoding.UTF8.GetBytes(receiptKey), options.StoreStartingGold).Install(server);
            if (options.LanguagePack is { } pack)
                LanguagePackRoutes.MapAll(languageHost, options.LanguagePackName ?? PackFileName(pack), pack);
            RulesPageRoutes.MapAll(languageHost);
            if (options.Scenario is IHttpScenario web)
                web.UseHttpHost(languageHost);
            return new LocalHallHost(server, languageHost, options.Scenario, receiptKey)
            {
                ServesLanguagePack = options.LanguagePack is not null,
            };
        }
        catch
        {
            languageHost?.Dispose();
            server.Dispose();
            throw;
        }
    }

    /// <summary>The file name a pack is served under when the options name none: a digest of its bytes.</summary>
    public static string PackFileName(byte[] pack) =>
        $"cardhall-local-{Convert.ToHexStringLower(SHA256.HashData(pack).AsSpan(0, 6))}.bin";

    public async ValueTask DisposeAsync()
    {
        await LanguageHost.DisposeAsync().ConfigureAwait(false);
        await Server.DisposeAsync().ConfigureAwait(false);
    }
}
