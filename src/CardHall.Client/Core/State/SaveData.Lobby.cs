using System.Diagnostics.CodeAnalysis;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.State;

namespace CardHall.Client.Core.State;

// Lobby data and badges, and the answers kept for the lobby's first-popup chain.
[SuppressMessage("Performance", "CA1819:Properties should not return arrays", Justification = "Server-given lists kept as sent.")]
public sealed partial class SaveData
{
    public ClassLuuDSGame? DSGameData { get; set; }

    /// <summary>Unread mails; the mail badges bind to it.</summary>
    public ObservableValue<int> MailCount { get; } = new();

    /// <summary>Approved redeem rewards to collect.</summary>
    public ObservableValue<int> ApprovedCount { get; } = new();

    /// <summary>Gift codes waiting.</summary>
    public ObservableValue<int> GiftCodeCount { get; } = new();

    /// <summary>A promotion is running; never cleared.</summary>
    public ObservableValue<bool> Promotion { get; } = new();

    public int countThu
    {
        get => MailCount.Value;
        set => MailCount.Value = value;
    }

    public int countSLDuocDuyet
    {
        get => ApprovedCount.Value;
        set => ApprovedCount.Value = value;
    }

    public int countSLGiftcode
    {
        get => GiftCodeCount.Value;
        set => GiftCodeCount.Value = value;
    }

    public bool KhuyenMai
    {
        get => Promotion.Value;
        set => Promotion.Value = value;
    }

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

    /// <summary>Coins credited by the server, waiting to be shown; 0 drops the credit, another amount is a new one.</summary>
    public long SoTienCongSV
    {
        get => ServerCredit?.Amount ?? 0;
        set => ServerCredit = value == 0 ? null : new MoneyCredit(value);
    }

    /// <summary>The server credit waiting to be shown, as the effects that show it claim it.</summary>
    public MoneyCredit? ServerCredit { get; private set; }

    public string LyDoCongTienSV { get; set; } = string.Empty;

    /// <summary>The credit is already on the balance.</summary>
    public bool CongTienTrucTiep { get; set; }

    /// <summary>A login reward waits to be shown.</summary>
    public bool thuongDangNhap { get; set; }

    /// <summary>The login reward's amount; 0 drops the reward, another amount is a new one.</summary>
    public long SotienthuongDangNhap
    {
        get => LoginReward?.Amount ?? 0;
        set => LoginReward = value == 0 ? null : new MoneyCredit(value);
    }

    /// <summary>The login reward waiting to be shown, as the effects that show it claim it.</summary>
    public MoneyCredit? LoginReward { get; private set; }

    /// <summary>Last answer of the events request, until the lobby has used it.</summary>
    public OperationResponse? reponseSuKien { get; set; }

    /// <summary>Last level or honour answer, until the lobby has used it.</summary>
    public OperationResponse? responseVinhDanh { get; set; }

    /// <summary>The lucky wheel has been offered since the last login.</summary>
    public bool showVqmm { get; set; }
}
