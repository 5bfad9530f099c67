/*
 * Builds seven reward and service popups filled with fixed sample data. Each builder gets its
 * popup from Make and then calls the popup's own methods directly, so no connection or delayed
 * call is involved and the settle time only lets the popup finish moving. Where a popup expects a
 * server answer, Answer packs the action and its values into the same kind of response the client
 * handles. Three of these answers are public methods, so other code can feed the same data.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the reward and service popups: "dailybonus" (revealed, claim showing), "rankings" (a gold
/// ranking of six), "events" (the all tab with badges), "giftchest" (opened), "vip" and "loginreward".
/// </summary>
public static class RewardScreens
{
    public const string DailyBonus = "dailybonus";
    public const string Rankings = "rankings";
    public const string Events = "events";
    public const string GiftChest = "giftchest";
    public const string Vip = "vip";
    public const string LoginReward = "loginreward";
    public const string Reward = "reward";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // The longest settle time of the seven, as this popup has to turn its card and reveal the
        // others before the picture is complete.
        catalogue.Register(new ScreenDefinition(DailyBonus, BuildDailyBonus, 3.6) { Golden = true });
        catalogue.Register(new ScreenDefinition(Rankings, BuildRankings, 0.2) { Golden = true });
        catalogue.Register(new ScreenDefinition(Events, BuildEvents, 0.2) { Golden = true });
        // From here on the screens are registered without setting Golden.
        catalogue.Register(new ScreenDefinition(GiftChest, BuildGiftChest, 2));
        catalogue.Register(new ScreenDefinition(Vip, BuildVip, 0.2));
        catalogue.Register(new ScreenDefinition(LoginReward, BuildLoginReward, 0.6));
        catalogue.Register(new ScreenDefinition(Reward, BuildReward, 1));
    }

    /// <summary>A sample answer of the daily bonus: the won prize, then the eight others in card order.</summary>
    public static OperationResponse DailyBonusAnswer() => Answer(HanhDong.MoHomQua,
        (2, true), (3, new byte[] { 0 }), (4, new long[] { 50_000 }),
        (5, new byte[] { 1, 0, 2, 3, 0, 1, 0, 0 }), (6, new long[] { 3, 10_000, 5, 2, 1_500_000, 1, 250_000, 20_000 }));

    /// <summary>A sample gold ranking of six players.</summary>
    public static OperationResponse RankingAnswer() => Answer(HanhDong.XemXepHang,
        (2, new[] { "3", "", "5", "1", "7", "2" }),
        (3, new[] { "GoldenAce", "LuckyTiger88", "Shan_Master", "RiverQueen", "NightOwl", "Pagoda King" }),
        (4, new long[] { 1_250_000_000, 980_500_000, 412_000_000, 88_000_000, 1_500_000, 520_000 }));

    /// <summary>A sample events answer on the all tab, with both badges.</summary>
    public static OperationResponse EventsAnswer() => Answer(HanhDong.SuKienGame,
        (1, new byte[] { 1, 2, 3 }),
        (5, """
            [{"TieuDe":"Weekend gold rush","NoiDung":"Play any table this weekend and earn double gold on every win.","LinkTai":"https://example.invalid/rush","LoaiThongBao":1},
             {"TieuDe":"Maintenance finished","NoiDung":"Thank you for waiting. All tables are open again.","LinkTai":"","LoaiThongBao":0},
             {"TieuDe":"New game: Shan Koe Mee Golden","NoiDung":"The golden tables are open all night with bigger pots.","LinkTai":"","LoaiThongBao":2}]
            """),
        (6, (byte)KieuXemThongBaoSK.All), (7, 2), (8, 1));

    /// <summary>
    /// Key 0 holds the action as an int and the given values follow from key 1 up. They are written
    /// afterwards, so a value passed under key 0 would take the action's place. Values are boxed:
    /// 2L and 2 are different types to code that unboxes them.
    /// </summary>
    private static OperationResponse Answer(HanhDong action, params (byte Key, object Value)[] values)
    {
        var table = new ParameterTable { [0] = (int)action };
        foreach (var (key, value) in values)
            table[key] = value;
        return new OperationResponse(200, 0, table);
    }

    /// <summary>
    /// Texts and templates are installed before the clone, which finds its template by name. T has
    /// to be a component on the cloned object itself; the null-forgiving marks check nothing at run
    /// time, so a wrong pair of type and template only shows when the result is used.
    /// </summary>
    private static T Make<T>(ScreenContext context, string template)
        where T : Component
    {
        ScreenTextUi.InstallFor(context.Engine);
        RewardTemplates.Register(context.Engine);
        var obj = context.Engine.Templates.Clone(template, context.Root, Vector3.One, Vector3.Zero)!;
        return obj.GetComponent<T>()!;
    }

    private static void BuildDailyBonus(ScreenContext context)
    {
        var popup = Make<Popup_MoThuongNgay>(context, RewardTemplates.DailyBonus);
        // Activated explicitly before the first step, as in BuildGiftChest; the other builders use
        // the clone as it comes.
        popup.GameObject.SetActive(true);
        popup.SetRuong(1);
        // The pick comes before the answer, in the order of real play: the answer says what was
        // won, not which card was pressed. Its prize has kind 0 and amount 50_000, and the eight
        // entries of keys 5 and 6 pair by index, such as kind 1 with 3 and kind 0 with 10_000.
        popup.ClickMoThe(4);
        popup.MoThuongNgay(DailyBonusAnswer());
    }

    private static void BuildRankings(ScreenContext context)
    {
        var popup = Make<Panel_DSXepHang>(context, RewardTemplates.Rankings);
        // Keys 2, 3 and 4 of the answer are parallel, six entries each, with the amounts already
        // sorted from high to low. Keep the lengths equal when adding a player.
        popup.ThietLapDSXepHang(RankingAnswer());
    }

    private static void BuildEvents(ScreenContext context)
    {
        var popup = Make<Popup_EventGame>(context, RewardTemplates.Events);
        popup.EventGameResponse(EventsAnswer());
    }

    private static void BuildGiftChest(ScreenContext context)
    {
        var popup = Make<Popup_MoRuongThuong>(context, RewardTemplates.GiftChest);
        popup.GameObject.SetActive(true);
        popup.SetRuong(2);
        // Pressed first, so that the answer below meets a chest that is being opened.
        popup.ClickMoRuong();
        // Uses the same action as the daily bonus but stops at key 4, as there are no unpicked
        // cards to show. Kinds and amounts pair by index: 0 with 100_000, 1 with 5 and 3 with 2.
        popup.MoRuongResponse(Answer(HanhDong.MoHomQua, (2, true), (3, new byte[] { 0, 1, 3 }), (4, new long[] { 100_000, 5, 2 })));
    }

    private static void BuildVip(ScreenContext context)
    {
        var popup = Make<Panel_TTVIP>(context, RewardTemplates.Vip);
        // The types differ from key to key: key 4 is a long, key 6 an int and key 7 a text, "0.5",
        // rather than a number.
        popup.ThietLapThongTinVIP(Answer(HanhDong.XemThongTinVIP, (1, "Gold"), (2, 0L), (3, 0L), (4, 2_500_000L), (5, false), (6, 3), (7, "0.5")));
    }

    // A server credit with its reason: the one-picture face of the reward popup.
    private static void BuildReward(ScreenContext context)
    {
        var popup = Make<Panel_PhanThuong>(context, RewardTemplates.RewardPopup);
        // Takes the amount and the reason as plain arguments, so no response table is needed.
        popup.CongTienTuServer(150_000, "Weekend tournament: 2nd place");
    }

    private static void BuildLoginReward(ScreenContext context)
    {
        var popup = Make<Popup_ThuongDangNhap>(context, RewardTemplates.LoginReward);
        // Only the amount is passed; the popup supplies the rest of its content.
        popup.ThietLapNoiDungThuong(25_000);
    }
}
