using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

// The sections and list entries of the document.
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Document members as sent.")]
[SuppressMessage("Design", "CA1034:Nested types should not be visible", Justification = "The document's own type names.")]
public sealed partial class ClientConfig
{
    /// <summary>Feature switches (key "BatTatConfig").</summary>
    public sealed class BatTat
    {
        /// <summary>Redeem switch.</summary>
        public bool BatTatDoiThuong { get; set; }

        public bool BatTatNapSms { get; set; }

        public bool BatTatIap { get; set; }

        /// <summary>Card and web top-up switch.</summary>
        public bool BatTatNapTheCao { get; set; }

        public bool BatTatNap9029 { get; set; }
    }

    /// <summary>Switches of the login screen and the UI root (key "BattatKhoiDongGame").</summary>
    public sealed class BatTatKhoiDongGame
    {
        /// <summary>The login screen shows its social-login button.</summary>
        public bool BatTatFacebook { get; set; }

        public bool BatTatHotline { get; set; }

        public bool BatTatSlogan { get; set; }

        /// <summary>The website labels are visible.</summary>
        public bool BatTatWebsite { get; set; }
    }

    /// <summary>Lucky-wheel price and prizes.</summary>
    public sealed class VQMMConfig
    {
        public long GiaMuaLuot { get; set; }

        public long[]? DsGiaiThuong { get; set; }

        public int[]? SoLuotMua { get; set; }
    }

    /// <summary>Smallest and largest buy-in as multiples of the table's bet.</summary>
    public sealed class PokerConfig
    {
        public int HeSoMuaVaoToiThieu { get; set; }

        public int HeSoMuaVaoToiDa { get; set; }
    }

    /// <inheritdoc cref="PokerConfig"/>
    public sealed class XiToConfig
    {
        public int HeSoMuaVaoToiThieu { get; set; }

        public int HeSoMuaVaoToiDa { get; set; }
    }

    /// <inheritdoc cref="PokerConfig"/>
    public sealed class LiengConfig
    {
        public int HeSoMuaVaoToiThieu { get; set; }

        public int HeSoMuaVaoToiDa { get; set; }
    }

    /// <summary>
    /// Coin packs of one store channel: parallel arrays indexed by the product's position in the shop's list.
    /// The arrays may differ in length; the readers below give the default past the end of a short one.
    /// </summary>
    public sealed class NapIapConfig
    {
        public byte KenhThanhToan { get; set; }

        public long[]? SoGold { get; set; }

        public long[]? SoGoldFake { get; set; }

        public int[]? Bonus { get; set; }

        [JsonConverter(typeof(NumberArrayByteConverter))]
        public byte[]? KieuMenhGia { get; set; }

        public bool[]? IsLucky { get; set; }

        /// <summary>How many of <paramref name="productCount"/> products get a tile: those below the length of <see cref="SoGold"/>.</summary>
        public int SoGoiHienThi(int productCount) => Math.Clamp(SoGold?.Length ?? 0, 0, Math.Max(productCount, 0));

        public long SoGoldAt(int index) => At(SoGold, index);

        public long SoGoldFakeAt(int index) => At(SoGoldFake, index);

        public int BonusAt(int index) => At(Bonus, index);

        public byte KieuMenhGiaAt(int index) => At(KieuMenhGia, index);

        public bool IsLuckyAt(int index) => At(IsLucky, index);

        private static T At<T>(T[]? values, int index) where T : struct =>
            values is not null && (uint)index < (uint)values.Length ? values[index] : default;
    }

    /// <summary>Base address of the content files of one game.</summary>
    public sealed class ConfigLinkLoadAsset
    {
        public EnumGameId GameID { get; set; }

        public string? Link { get; set; }
    }

    public sealed class NapCardConfig
    {
        public long CardValue { get; set; }

        public long Gold { get; set; }
    }

    public sealed class NapSMSConfig
    {
        public long GiaTinNhan { get; set; }

        public string? DauSoTinNhan { get; set; }

        public string? NoiDungTinNhan { get; set; }

        public long SoGoldNhanDuoc { get; set; }

        public string? ComMandCode { get; set; }
    }

    public sealed class Nap9029
    {
        public long GiaTinNhan { get; set; }

        public string? DauSoTinNhan { get; set; }

        public string? NoiDungTinNhan { get; set; }

        public long SoGoldNhanDuoc { get; set; }

        public string? ComMandCode { get; set; }

        public byte NhaMang { get; set; }
    }
}
