/*
 * Registers five screen builders that show account popups without a server. Each builder calls
 * Prepare first, then clones its popup's template under the context's root. Except for settings,
 * which is driven by static flags alone, the popup is then handed answers made by Answer, so its
 * own response handlers fill the view. Values written to SaveData.instance and InfoMain outlive
 * the builder that set them.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the account popups over the lobby's felt: "profile", "mailbox", "settings", "friends"
/// and "giftcode", each filled from a sample server answer in English. They change the login state's statics
/// (the profile's avatar value, the mail switches), as the real answers would.
/// </summary>
public static class AccountScreens
{
    public const string Profile = "profile";
    public const string Mailbox = "mailbox";
    public const string Settings = "settings";
    public const string Friends = "friends";
    public const string GiftCodes = "giftcode";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Profile, BuildProfile, 0.3) { Golden = true });
        catalogue.Register(new ScreenDefinition(Mailbox, BuildMailbox, 0.3) { Golden = true });
        catalogue.Register(new ScreenDefinition(Settings, BuildSettings, 0.3));
        catalogue.Register(new ScreenDefinition(Friends, BuildFriends, 0.3) { Golden = true });
        catalogue.Register(new ScreenDefinition(GiftCodes, BuildGiftCodes, 0.3));
    }

    /// <summary>
    /// Keys start at 1 because Answer writes the action's number under key 0 and would overwrite an
    /// entry placed there.
    /// </summary>
    public static OperationResponse SampleProfile() => Answer(HanhDong.XemThongTinCaNhan, new ParameterTable
    {
        [1] = SamplePlayer.Id,
        [2] = SamplePlayer.Name,
        [3] = SamplePlayer.Avatar,
        [4] = SamplePlayer.Gold,
        [5] = "Gold",
        [6] = "0912345678",
        [7] = (byte)1,
        [8] = "12/04/1994",
        [9] = string.Empty,
        [10] = "2024-05-01 20:15",
        [11] = false,
        [12] = "lucky_ace",
        [13] = "ace@cardhall.local",
        [14] = (byte)0,
        [15] = 7,
    });

    /// <summary>
    /// The arrays run in parallel, one index per mail, so keep their lengths equal: index 2 is
    /// "m3", the reward mail from "Rewards" at 21:45 on 04/05, and the only one whose entry under
    /// key 7 is 1.
    /// </summary>
    public static OperationResponse SampleMailbox() => Answer(HanhDong.XemHopThu, new ParameterTable
    {
        [1] = new[] { "m1", "m2", "m3" },
        [2] = new[] { "Welcome to the hall", "Weekend tournament", "[b]Your reward[/b]" },
        [3] = new[] { "CardHall", "Tournament desk", "Rewards" },
        [4] = new[] { "09:30", "18:00", "21:45" },
        [5] = new[] { "01/05", "03/05", "04/05" },
        [6] = new[] { "Enjoy 10,000 gold on the house.", "Tables open Saturday at 20:00.", "You finished third: 50,000 gold." },
        [7] = new byte[] { 0, 0, 1 },
    });

    private static void BuildProfile(ScreenContext context)
    {
        Prepare(context);
        // Set before the clone, so the value is in place whichever step of the popup reads it.
        SaveData.instance.kieuDangNhap = KieuDangNhap.TaiKhoan;
        var popup = Clone<Popup_MyInfo>(context, AccountTemplates.Profile);
        popup?.XemThongTinCaNhan(SampleProfile());
    }

    private static void BuildMailbox(ScreenContext context)
    {
        Prepare(context);
        SaveData.instance.VNZone = true;
        SaveData.instance.MangVn = true;
        var popup = Clone<Popup_Mail>(context, AccountTemplates.Mailbox);
        popup?.GameObject.SetActive(true);
        popup?.XemHopThu(SampleMailbox());
    }

    private static void BuildSettings(ScreenContext context)
    {
        Prepare(context);
        // All four flags are set explicitly, so the picture does not depend on what an earlier
        // screen left in these statics.
        InfoMain.AmThanh = true;
        InfoMain.NhacNen = true;
        InfoMain.NhanMoiChoi = true;
        InfoMain.TuDongSanSang = true;
        Clone<Panel_SettingGame>(context, AccountTemplates.Settings)?.GameObject.SetActive(true);
    }

    private static void BuildFriends(ScreenContext context)
    {
        Prepare(context);
        var popup = Clone<Panel_Friendlist>(context, AccountTemplates.Friends);
        // Parallel arrays again, one index per friend. The rows cover edge cases on purpose: the
        // third has an empty string under key 3, and the fourth a name that opens a colour tag
        // without closing it.
        popup?.ThietLapDSBanBe(Answer(HanhDong.LayDSBanBe, new ParameterTable
        {
            [1] = new[] { 2001, 2002, 2003, 2004 },
            [2] = new[] { "RiverQueen", "Nine_of_Hearts", "SlowRoller", "[ff0000]Red" },
            [3] = new[] { "2", "6", string.Empty, "8" },
            [4] = new[] { true, false, true, false },
        }));
        // The detail answer follows the list and repeats its first row: id 2001, "RiverQueen" and
        // "2" agree in both. Change them together, or the two halves of the popup will show
        // different friends.
        popup?.LayThongTinChiTietBanBe(Answer(HanhDong.XemThongTinBanBe, new ParameterTable
        {
            [1] = 2001,
            [2] = "RiverQueen",
            [3] = 3_400_000L,
            [5] = "Today 19:40",
            [6] = 57.9f,
            [7] = 1284,
            [8] = "2",
        }));
    }

    private static void BuildGiftCodes(ScreenContext context)
    {
        Prepare(context);
        var popup = Clone<Popup_SDGiftCode>(context, AccountTemplates.GiftCodes);
        // Without a popup the screen is just the felt that Prepare has already placed.
        if (popup is null)
            return;
        popup.GameObject.SetActive(true);
        // The toggle is set without notifying, so the page switch is done by hand below: PageNhap
        // is hidden and PageNhan shown, both looked up under the toggle's parent. A missing toggle
        // or page is skipped silently.
        popup.togNhan?.Set(true, notify: false);
        popup.togNhan?.GameObject.Parent?.FindChild("PageNhap")?.SetActive(false);
        popup.togNhan?.GameObject.Parent?.FindChild("PageNhan")?.SetActive(true);
        popup.ThietLapDSMaThuong(Answer(HanhDong.XemGiftCode, new ParameterTable
        {
            [1] = new[] { "Welcome gift: 20,000 gold", "Weekend bonus: 5 lucky-wheel spins" },
            [2] = new[] { "WELCOME20K", "SPIN5" },
            [3] = new[] { "01/05/2024", "04/05/2024" },
        }));
    }

    private static OperationResponse Answer(HanhDong action, ParameterTable table)
    {
        // Writes into the caller's table, so pass a fresh one, as the callers here do. The sample
        // mailbox, for example, leaves with keys 0 to 7.
        table[0] = (int)action;
        return new OperationResponse(200, 0, table);
    }

    // The English texts of the repository's language file, the lobby's felt behind, and the account templates.
    private static void Prepare(ScreenContext context)
    {
        ScreenTexts.Table(context.Engine);
        GlobalUiView.EnsureArt(context.Ui);
        var felt = new GameObject("Backdrop", context.Root).AddComponent<Sprite>();
        felt.SpriteName = GlobalUiArt.Backdrop;
        felt.SetSize(1280, 720);
        // Higher depths draw later within a panel, so -50 keeps the felt beneath widgets of
        // ordinary depth there; its size is that of the whole logical canvas.
        felt.Depth = -50;
        // Has to happen before Clone, which looks the popup's template up by name in the same
        // engine.
        AccountTemplates.Register(context.Engine);
    }

    /// <summary>
    /// Gives null both when no object is cloned and when the clone has no T component, hence the
    /// null checks in the builders. The copy sits at the root's origin, unscaled relative to it.
    /// </summary>
    private static T? Clone<T>(ScreenContext context, string template)
        where T : Component =>
        context.Engine.Templates.Clone(template, context.Root, Vector3.One, Vector3.Zero)?.GetComponent<T>();
}
