using CardHall.Client.Core.Context;
using SkiaSharp;

namespace CardHall.Client.Core.State;

// Identity, avatar, personal switches and the player's place at the current table.
public static partial class InfoMain
{
    public static int Uid { get => S.Uid; set => S.Uid = value; }

    /// <summary>Display language, an <c>NgonNgu</c> value: 1 English, 2 Myanmar (Zawgyi), 5 Myanmar (Unicode); 0 until loaded.</summary>
    public static byte NgonNgu { get => S.NgonNgu; set => S.NgonNgu = value; }

    /// <summary>Country, a <c>QuocGia</c> value (2 Myanmar); 0 until loaded.</summary>
    public static byte QuocGia { get => S.QuocGia; set => S.QuocGia = value; }

    public static string? TenHienThi { get => S.TenHienThi; set => S.TenHienThi = value; }

    /// <summary>Avatar value: empty, a web address, or the number of a built-in avatar.</summary>
    public static string? LinkAnhDaiDien { get => S.LinkAnhDaiDien; set => S.LinkAnhDaiDien = value; }

    /// <summary>The loaded avatar image.</summary>
    public static SKImage? AnhDaiDien { get => S.AnhDaiDien; set => S.AnhDaiDien = value; }

    /// <summary>Sound effects on. Setting it through <see cref="SetInfo"/> or the settings also sets the listener volume.</summary>
    public static bool AmThanh { get => S.AmThanh; set => S.AmThanh = value; }

    public static bool NhacNen { get => S.NhacNen; set => S.NhacNen = value; }

    /// <summary>Vibration on.</summary>
    public static bool Chedorung { get => S.Chedorung; set => S.Chedorung = value; }

    /// <summary>Invitations to tables are shown.</summary>
    public static bool NhanMoiChoi { get => S.NhanMoiChoi; set => S.NhanMoiChoi = value; }

    public static bool NhanAddFriend { get => S.NhanAddFriend; set => S.NhanAddFriend = value; }

    public static bool TuDongSanSang { get => S.TuDongSanSang; set => S.TuDongSanSang = value; }

    public static bool TuDongMuaVaoNX { get => S.TuDongMuaVaoNX; set => S.TuDongMuaVaoNX = value; }

    /// <summary>The floating Big-Small button shows in the lobby.</summary>
    public static bool BatTatTaiXiu { get => S.BatTatTaiXiu; set => S.BatTatTaiXiu = value; }

    public static TrangThaiNguoiChoi trangThaiNguoiChoi { get => S.trangThaiNguoiChoi; set => S.trangThaiNguoiChoi = value; }

    /// <summary>The local player's seat number as the server counts it.</summary>
    public static int ViTriServer { get => S.ViTriServer; set => S.ViTriServer = value; }

    /// <summary>The local player has taken a seat at the current table.</summary>
    public static bool DaTungNgoi { get => S.DaTungNgoi; set => S.DaTungNgoi = value; }

    /// <summary>The local player owns the current table.</summary>
    public static bool LaChuBan { get => S.LaChuBan; set => S.LaChuBan = value; }

    /// <summary>Free spins of the lucky wheel.</summary>
    public static int SoLuotVQMM { get => S.SoLuotVQMM; set => S.SoLuotVQMM = value; }

    /// <summary>Games played.</summary>
    public static long TongSoVanChoi { get => S.TongSoVanChoi; set => S.TongSoVanChoi = value; }

    /// <summary>Qualifies for redeem without the played-games threshold.</summary>
    public static bool DuDKMoNapThe { get => S.DuDKMoNapThe; set => S.DuDKMoNapThe = value; }

    /// <summary>Sets the engine's audio listener volume (0 to 1); wired by the app shell, nothing headless.</summary>
    public static Action<float> SetListenerVolume => S.SetListenerVolume;

    /// <summary>Applies a login answer's profile. Does not load the avatar texture; the lobby does that.</summary>
    public static void SetInfo(int ID, string? user_name, long gold, string? urlavar, bool amthanh, bool rung, string? guid,
        bool nhacnen, bool moichoi, bool adfr, bool autoready, bool tudongmuavaonx, bool battattaixiu)
    {
        Uid = ID;
        TenHienThi = user_name;
        SoTien = gold;
        LinkAnhDaiDien = urlavar;
        AmThanh = amthanh;
        Chedorung = rung;
        GUID = guid;
        NhacNen = nhacnen;
        NhanMoiChoi = moichoi;
        NhanAddFriend = adfr;
        TuDongSanSang = autoready;
        TuDongMuaVaoNX = tudongmuavaonx;
        BatTatTaiXiu = battattaixiu;
        ApplyAmThanh();
    }

    /// <summary>A new balance told by the server; the labels bound to the balance follow.</summary>
    public static void SetGold(long balance) => SoTien = balance;

    /// <summary>Lands a credit an effect shows arriving, once however many effects claim it (<see cref="Session.Credit"/>).</summary>
    public static bool Credit(MoneyCredit? credit) => S.Credit(credit);

    /// <summary>Mutes or unmutes every sound at once, following <see cref="AmThanh"/>.</summary>
    public static void ApplyAmThanh() => SetListenerVolume(AmThanh ? 1f : 0f);

    /// <summary>
    /// The redeem gate with the applied configuration. Before any document arrived it behaves as the default
    /// document (no threshold); the switches that go with it are all off then.
    /// </summary>
    public static bool CheckRoundToOpenRedeem() =>
        (SaveData.instance.clientConfig ?? DefaultConfig).CheckRoundToOpenRedeem(TongSoVanChoi, DuDKMoNapThe);

    /// <summary>The redeem switch is on and the redeem gate passes; false before any document arrived.</summary>
    public static bool CheckConfig() =>
        SaveData.instance.clientConfig?.CheckConfig(TongSoVanChoi, DuDKMoNapThe) == true;

    private static readonly ClientConfig DefaultConfig = new();

    private static Session S => ClientContext.Current.Session;
}
