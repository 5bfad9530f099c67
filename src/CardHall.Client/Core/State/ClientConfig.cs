using System.Diagnostics.CodeAnalysis;

namespace CardHall.Client.Core.State;

/// <summary>
/// The configuration document the servers send as JSON: feature switches, store packs, buy-in factors, lucky-wheel
/// prices, mini-game bet levels, support page ids, the redeem threshold and slot content links. The client only
/// reads it. A new document has the seven lists empty, <see cref="BatTatConfig"/> present with every switch off,
/// <see cref="RoundToOpenRedeem"/> 0 and every other member absent.
/// </summary>
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Document members as sent.")]
[SuppressMessage("Usage", "CA2227:Collection properties should be read only", Justification = "Filled by the JSON reader.")]
public sealed partial class ClientConfig
{
    /// <summary>Download links of slot content.</summary>
    public List<ConfigLinkLoadAsset> ListConfigLinkLoadAsset { get; set; } = [];

    public List<NapCardConfig> ListVTCardConfigs { get; set; } = [];

    public List<NapCardConfig> ListVNCardConfigs { get; set; } = [];

    public List<NapCardConfig> ListMBCardConfigs { get; set; } = [];

    /// <summary>Bet levels of the Big-Small and mini Bau Cua panels; absent means their built-in levels.</summary>
    public long[]? DsMucCuocTaiXiu { get; set; }

    public string? FbAppId { get; set; }

    public string? Slogan { get; set; }

    /// <summary>Text of the website labels.</summary>
    public string? Website { get; set; }

    public BatTatKhoiDongGame? BattatKhoiDongGame { get; set; }

    public string? SdtHoTro { get; set; }

    public VQMMConfig? VqmmConfig { get; set; }

    /// <summary>Buy-in factors of hold'em poker seats.</summary>
    public PokerConfig? pokerConfig { get; set; }

    public List<NapSMSConfig> ListNapSmsConfigs { get; set; } = [];

    public List<Nap9029> ListNap9029S { get; set; } = [];

    /// <summary>Coin packs of the store, per store channel.</summary>
    public List<NapIapConfig> ListNapIapConfigs { get; set; } = [];

    public BatTat BatTatConfig { get; set; } = new();

    /// <summary>Buy-in factors of Xi To seats.</summary>
    public XiToConfig? xiToConFig { get; set; }

    /// <summary>Buy-in factors of Lieng seats.</summary>
    public LiengConfig? liengConfig { get; set; }

    /// <summary>Support page id while the redeem conditions do not hold.</summary>
    public string? UserFanpageFb { get; set; }

    /// <summary>Support page id while they hold.</summary>
    public string? UserFanPagePro { get; set; }

    /// <summary>Games a player must have played before redeem opens; 0 means no threshold.</summary>
    public long RoundToOpenRedeem { get; set; }
}
