using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

// What the screens derive from the document.
public sealed partial class ClientConfig
{
    /// <summary>The shop's pack table: the last entry whose channel is <paramref name="storeTT"/>, or null.</summary>
    public NapIapConfig? GetNapIapConfig(byte storeTT) => ListNapIapConfigs.FindLast(c => c.KenhThanhToan == storeTT);

    /// <summary>Where the slot content is downloaded from: the first entry of game 32 or 34, or null.</summary>
    public ConfigLinkLoadAsset? GetLinkLoadAssetSlot() =>
        ListConfigLinkLoadAsset.Find(static c => c.GameID is EnumGameId.GSlotHoaQua or EnumGameId.GSlotTayDuKy);

    /// <summary>The website labels show (with <see cref="Website"/>) only when the start-up switches are present and on.</summary>
    public bool HienThiWebsite => BattatKhoiDongGame?.BatTatWebsite == true;

    /// <summary>The login screen's social-login button shows only when the start-up switches are present and on.</summary>
    public bool HienThiFacebook => BattatKhoiDongGame?.BatTatFacebook == true;

    /// <summary>The redeem gate: no threshold, or the player qualifies anyway, or has played enough games.</summary>
    public bool CheckRoundToOpenRedeem(long tongSoVanChoi, bool duDKMoNapThe) =>
        RoundToOpenRedeem == 0 || duDKMoNapThe || tongSoVanChoi >= RoundToOpenRedeem;

    /// <summary>The redeem switch is on and the redeem gate passes; chooses the support page id.</summary>
    public bool CheckConfig(long tongSoVanChoi, bool duDKMoNapThe) =>
        BatTatConfig.BatTatDoiThuong && CheckRoundToOpenRedeem(tongSoVanChoi, duDKMoNapThe);

    /// <summary>The support page id for the given <see cref="CheckConfig"/> result, trimmed; empty when the document has none.</summary>
    public string SupportPageId(bool checkConfig) => ((checkConfig ? UserFanPagePro : UserFanpageFb) ?? string.Empty).Trim();
}
