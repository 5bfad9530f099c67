/*
 * Restores the current client's SaveData in place, member by member, instead of replacing the
 * object, so references to it stay valid. A member added to another part needs a line here too, or
 * its value leaks into the next test.
 */
using CardHall.Platform.Services.Purchasing;
using CardHall.Platform.Storage;

namespace CardHall.Client.Core.State;

// Tests share the one instance; this puts it back to its state at creation.
public sealed partial class SaveData
{
    internal static void ResetForTests()
    {
        // These three static properties write through to private fields of the same instance.
        GameIDCurrent = default;
        GameIDDynamicLink = default;
        IDHomDangMo = 0;
        instance.ResetMembers();
    }

    private void ResetMembers()
    {
        hedieuhanh = 0;
        StoreTT = 0;
        LoginToken = string.Empty;
        kieuDangNhap = default;
        ChuaDuocVaoBan = false;
        IDThanhToan = 0;
        Purchared_Type = ProductType.Consumable;

        // False is the creation value; ResetForAppStart is what turns both switches on.
        VNZone = false;
        MangVn = false;
        GameServerAddress = string.Empty;
        GameServerAppId = string.Empty;
        logged = false;
        currentScreen = 0;
        ThoatBan = false;
        DoManhMang = 0;
        IDPlayerClicked = 0;

        DSGameData = null;
        // Goes through MailCount, so the observable object and its bindings stay.
        countThu = 0;
        countSLDuocDuyet = 0;
        countSLGiftcode = 0;
        KhuyenMai = false;
        NDThongBaoSV = null;
        JsonBanner = string.Empty;
        trangthaitaixiu = default;
        timetaixiu = 0;
        ketquataixiu = default;
        PhamTramKMNapLanDau = 0;
        PhamTramKMNapLonNhat = 0;
        BatBuocDoiTen = false;
        // Assigning 0 makes ServerCredit null, not a credit of zero.
        SoTienCongSV = 0;
        LyDoCongTienSV = string.Empty;
        CongTienTrucTiep = false;
        thuongDangNhap = false;
        SotienthuongDangNhap = 0;
        reponseSuKien = null;
        responseVinhDanh = null;
        showVqmm = false;

        ThanhToanIAP = false;
        TenItemIAP = string.Empty;
        StringIAP = string.Empty;
        ThayAvar = false;
        AnhUpload = null;
        clientConfig = null;
        // The array property has no setter, so fresh texts overwrite its 24 slots.
        CreateEmoticonShortcuts().CopyTo(EMOTICON_SHORTCUT, 0);
        urlup = string.Empty;

        // A new store discards preferences written by the previous test.
        Preferences = new MemoryPreferences();
        ProtectedStore = null;
        ClientConfigApplied = null;
    }
}
