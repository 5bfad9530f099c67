using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

// Lobby data and badges, and the answers kept for the lobby's first-popup chain.
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server-given lists kept as sent.")]
public sealed partial class SaveData
{
    public ClassLuuDSGame? DSGameData { get; set; }

    /// <summary>Unread mails.</summary>
    public int countThu { get; set; }

    /// <summary>Approved redeem rewards to collect.</summary>
    public int countSLDuocDuyet { get; set; }

    /// <summary>Gift codes waiting.</summary>
    public int countSLGiftcode { get; set; }

    /// <summary>A promotion is running; never cleared.</summary>
    public bool KhuyenMai { get; set; }

    /// <summary>Lines of the lobby's server-notice marquee.</summary>
    public string[]? NDThongBaoSV { get; set; }

    /// <summary>Banner configuration of the lobby (JSON text).</summary>
    public string JsonBanner { get; set; } = string.Empty;

    public TrangThaiTaiXiu trangthaitaixiu { get; set; }

    /// <summary>Seconds left in the last Big-Small phase.</summary>
    public int timetaixiu { get; set; }

    public CuaTaiXiu ketquataixiu { get; set; }

    /// <summary>Promotion percents of the top-up offer; no server message fills them.</summary>
    public int PhamTramKMNapLanDau { get; set; }

    public int PhamTramKMNapLonNhat { get; set; }

    /// <summary>The player must choose a display name before anything else.</summary>
    public bool BatBuocDoiTen { get; set; }

    /// <summary>Coins credited by the server, waiting to be shown.</summary>
    public long SoTienCongSV { get; set; }

    public string LyDoCongTienSV { get; set; } = string.Empty;

    /// <summary>The credit is already on the balance.</summary>
    public bool CongTienTrucTiep { get; set; }

    /// <summary>A login reward waits to be shown.</summary>
    public bool thuongDangNhap { get; set; }

    public long SotienthuongDangNhap { get; set; }

    /// <summary>Last answer of the events request, until the lobby has used it.</summary>
    public OperationResponse? reponseSuKien { get; set; }

    /// <summary>Last level or honour answer, until the lobby has used it.</summary>
    public OperationResponse? responseVinhDanh { get; set; }

    /// <summary>The lucky wheel has been offered since the last login.</summary>
    public bool showVqmm { get; set; }
}
