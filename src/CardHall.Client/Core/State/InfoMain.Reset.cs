/*
 * Clears the profile through static properties that forward to the current client context's
 * session, so the context to be cleared must be current during the call.
 */
namespace CardHall.Client.Core.State;

// Tests share the statics; this puts them back to their defaults.
public static partial class InfoMain
{
    internal static void ResetForTests()
    {
        Uid = 0;
        GUID = null;
        // Zero means not loaded; the preference keys are untouched, so LoadNgonNguQuocGia can
        // still restore a saved pair.
        NgonNgu = 0;
        QuocGia = 0;
        TenHienThi = null;
        LinkAnhDaiDien = null;
        AnhDaiDien = null;
        SoTien = 0;
        AmThanh = false;
        NhacNen = false;
        Chedorung = false;
        NhanMoiChoi = false;
        NhanAddFriend = false;
        TuDongSanSang = false;
        TuDongMuaVaoNX = false;
        BatTatTaiXiu = false;
        trangThaiNguoiChoi = default;
        ViTriServer = 0;
        DaTungNgoi = false;
        LaChuBan = false;
        SoLuotVQMM = 0;
        TongSoVanChoi = 0;
        DuDKMoNapThe = false;
        SetListenerVolume = NoVolume;
    }
}
