using SkiaSharp;

namespace CardHall.Client.Core.State;

/// <summary>
/// The logged-in player's profile as one client knows it; <c>InfoMain</c> reads and writes it for the running
/// client. Only the language and the country survive a restart (preference store). Main thread only.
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
    public long SoTien { get; set; }

    public byte NgonNgu { get; set; }

    public byte QuocGia { get; set; }

    public string? TenHienThi { get; set; }

    public string? LinkAnhDaiDien { get; set; }

    public SKImage? AnhDaiDien { get; set; }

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

    /// <summary>Sets the engine's audio listener volume (0 to 1); the sound component wires it, nothing headless.</summary>
    public Action<float> SetListenerVolume { get; set; } = static _ => { };
}
