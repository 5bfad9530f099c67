using CardHall.LocalHall.Scenarios;

namespace CardHall.LocalHall;

/// <summary>What a local hall plays and where it listens; every port 0 picks a free one.</summary>
public sealed class LocalHallOptions
{
    /// <summary>The session the login and game servers play.</summary>
    public required IScenario Scenario { get; init; }

    public int LoginPort { get; init; }

    public int GamePort { get; init; }

    /// <summary>The game application name the login answer hands out; the loopback server's default when null.</summary>
    public string? GameApplication { get; init; }

    public int LanguagePort { get; init; }

    /// <summary>The encrypted language pack the language host serves; without one the descriptor answers 404.</summary>
    public byte[]? LanguagePack { get; init; }

    /// <summary>
    /// The pack's file name in the descriptor. By default it is named after the pack's bytes: clients keep a
    /// downloaded pack under its file name, so a pack with new texts must arrive under a new name.
    /// </summary>
    public string? LanguagePackName { get; init; }

    /// <summary>
    /// Keep the requests and closed connections for looking at afterwards (a bounded ring, see
    /// <see cref="LoopbackServerOptions.RecordLimit"/>); off, a hall that plays for hours keeps only what is open.
    /// </summary>
    public bool Record { get; init; }

    /// <summary>The balance store purchases count from (the lobby session's guest after his gifts).</summary>
    public long StoreStartingGold { get; init; } = StorePurchaseScenario.LobbyGuestGold;

    /// <summary>A certificate kept from an earlier run (the hall disposes it); null makes a new one.</summary>
    public System.Security.Cryptography.X509Certificates.X509Certificate2? Certificate { get; init; }

    /// <summary>The store receipt key kept from an earlier run (hex); null makes a new one.</summary>
    public string? StoreReceiptKey { get; init; }

    /// <summary>Diagnostics of the loopback server (never values).</summary>
    public Action<string>? Log { get; init; }
}
