using CardHall.Platform.State;
using SkiaSharp;

namespace CardHall.Client.Core.State;

/// <summary>
/// The logged-in player's profile as one client knows it; <c>InfoMain</c> reads and writes it for the running
/// client. What the screens show of it is observable, so labels bind instead of polling. Only the language and the
/// country survive a restart (preference store). Main thread only.
/// </summary>
public sealed class Session
{
    internal Session()
    {
    }

    public int Uid { get; set; }

    /// <summary>The login's reconnect id.</summary>
    public string? GUID { get; set; }

    /// <summary>The balance as last known to the client; stored as sent, also when negative.</summary>
    public ObservableValue<long> Gold { get; } = new();

    /// <summary>The display name.</summary>
    public ObservableValue<string?> Name { get; } = new();

    /// <summary>Avatar value: empty, a web address, or the number of a built-in avatar.</summary>
    public ObservableValue<string?> Avatar { get; } = new();

    /// <summary>The player's level as the own profile last told it.</summary>
    public ObservableValue<int> Level { get; } = new();

    /// <summary>The player's VIP kind as the VIP information last told it; empty before.</summary>
    public ObservableValue<string> Vip { get; } = new(string.Empty);

    public long SoTien
    {
        get => Gold.Value;
        set => Gold.Value = value;
    }

    public byte NgonNgu { get; set; }

    public byte QuocGia { get; set; }

    public string? TenHienThi
    {
        get => Name.Value;
        set => Name.Value = value;
    }

    public string? LinkAnhDaiDien
    {
        get => Avatar.Value;
        set => Avatar.Value = value;
    }

    /// <summary>
    /// The avatar picture the avatar loader made last; the top bar and the own profile show it. Replaced pictures
    /// are left to the collector, since a screen that read one may still draw it.
    /// </summary>
    public ObservableValue<SKImage?> Picture { get; } = new();

    public SKImage? AnhDaiDien
    {
        get => Picture.Value;
        set => Picture.Value = value;
    }

    public bool AmThanh { get; set; }

    public bool NhacNen { get; set; }

    public bool Chedorung { get; set; }

    public bool NhanMoiChoi { get; set; }

    public bool NhanAddFriend { get; set; }

    public bool TuDongSanSang { get; set; }

    public bool TuDongMuaVaoNX { get; set; }

    public bool BatTatTaiXiu { get; set; }

    public TrangThaiNguoiChoi trangThaiNguoiChoi { get; set; }

    public int ViTriServer { get; set; }

    public bool DaTungNgoi { get; set; }

    public bool LaChuBan { get; set; }

    public int SoLuotVQMM { get; set; }

    public long TongSoVanChoi { get; set; }

    public bool DuDKMoNapThe { get; set; }

    /// <summary>
    /// Lands <paramref name="credit"/> on the balance unless it has landed already (or there is none); true when it
    /// landed now. Every effect that shows money arriving credits through here, so two effects showing the same
    /// credit add it once.
    /// </summary>
    public bool Credit(MoneyCredit? credit)
    {
        if (credit is null || credit.Landed)
            return false;
        credit.Landed = true;
        Gold.Value += credit.Amount;
        return true;
    }

    /// <summary>Sets the engine's audio listener volume (0 to 1); the sound component wires it, nothing headless.</summary>
    public Action<float> SetListenerVolume { get; set; } = static _ => { };
}
