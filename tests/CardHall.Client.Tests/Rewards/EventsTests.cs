/*
 * Feeds event answers to the lobby's Popup_EventGame and checks its badges, its notice rows, what
 * their buttons do and what closing it sends. Answer packs the counts, the tab and the notice JSON
 * into one response and hands it straight to the popup, and Rows reads the resulting Item_SuKien
 * rows back from the grid. The tab in the answer decides which badges show and how rows are
 * dressed. An answer with neither events nor gifts keeps the popup shut and lets the lobby's chain
 * of popups go on. The last tests cover the card code answer and the JSON reader
 * ThongBaoSK.ParseList on its own.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Tests.Rewards;

public sealed class EventsTests : IDisposable
{
    /// <summary>
    /// Holds three usable records and two elements that are not objects. The first spells its keys
    /// in mixed case, only the first has a link, and the third gives its kind as text that names
    /// none.
    /// </summary>
    private const string TwoNotices = """
        [{"tieude":"Weekend","NOIDUNG":"Double gold","LinkTai":"https://x.invalid/a","LoaiThongBao":1,"Data":"CODE1"},
         {"TieuDe":"Wheel","NoiDung":"Free turns","LinkTai":"","LoaiThongBao":6}, 5, "x",
         {"TieuDe":"Admin note","LoaiThongBao":"oops"}]
        """;

    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private MainGameController Lobby() => _f.BuildLobby();

    /// <summary>
    /// Key 1 carries the events as a byte array of which the length is the count, independent of
    /// the JSON in key 5, so a test can announce no events and still send records. A null personal
    /// count leaves key 8 out altogether.
    /// </summary>
    private static void Answer(Popup_EventGame popup, KieuXemThongBaoSK tab, int events, int gifts, int? personal, string json = TwoNotices)
    {
        var values = new List<(byte, object?)> { (1, new byte[events]), (5, json), (6, (byte)tab), (7, gifts) };
        if (personal is { } p)
            values.Add((8, p));
        popup.EventGameResponse(RewardsFixture.Answer(HanhDong.SuKienGame, [.. values]));
    }

    private static List<Item_SuKien> Rows(Popup_EventGame popup) =>
        [.. Enumerable.Range(0, popup.GridEvent!.GameObject.ChildCount).Select(i => popup.GridEvent.GameObject.GetChild(i).GetComponent<Item_SuKien>()!)];

    [Theory]
    [InlineData(KieuXemThongBaoSK.All, 2, 3, true, true)]
    [InlineData(KieuXemThongBaoSK.All, 0, 0, false, false)]
    [InlineData(KieuXemThongBaoSK.CaNhan, 2, 3, true, false)]
    [InlineData(KieuXemThongBaoSK.QuaTang, 2, 3, false, true)]
    [InlineData(KieuXemThongBaoSK.QuaTang, 2, 0, false, false)]
    [InlineData((KieuXemThongBaoSK)9, 2, 3, false, false)]
    public void The_badges_follow_the_tab_of_the_answer(KieuXemThongBaoSK tab, int gifts, int personal, bool giftBadge, bool personalBadge)
    {
        // The rule is checked twice, as the plain function Badges and then through the labels of a
        // live popup. The All tab shows both badges when their counts are above zero, CaNhan and
        // QuaTang only their own, and the undefined tab 9 neither.
        Assert.Equal((giftBadge, personalBadge), Popup_EventGame.Badges(tab, gifts, personal));
        var popup = Lobby().panelSuKien!;
        Answer(popup, tab, 1, gifts, personal);

        Assert.Equal(giftBadge, popup.lblSluongQuaTang!.GameObject.ActiveSelf);
        Assert.Equal(personalBadge, popup.lblSluongTBCN!.GameObject.ActiveSelf);
        if (giftBadge)
            Assert.Equal(gifts.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.lblSluongQuaTang.Text);
    }

    [Fact]
    public void A_gifts_answer_without_key_8_hides_the_personal_badge()
    {
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.QuaTang, 1, 2, personal: null);
        // An absent key 8 must count as no personal notices, not fail the answer.
        Assert.False(popup.lblSluongTBCN!.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_events_but_two_gifts_opens_the_popup_with_the_records_and_nothing_at_all_lets_the_chain_go_on()
    {
        var lobby = Lobby();
        var popup = lobby.panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.All, 0, 2, 0);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(3, popup.GridEvent!.GameObject.ChildCount); // elements that are not objects are skipped
        Assert.Equal((int)ManHinh.SuKien, RewardsFixture.Save.currentScreen);
        // The size comes from key 1, not from the rows: three rows are shown here, yet it is 0.
        Assert.Equal(0, popup.sizesk);

        popup.GameObject.SetActive(false);
        // The waiting reward is what the chain opens next, so the login panel appearing proves
        // that the empty answer passed control on.
        RewardsFixture.Save.ThuongDangNhap(300);
        Answer(popup, KieuXemThongBaoSK.All, 0, 0, 0);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.NotNull(lobby.panelThuongDangNhap);
    }

    [Fact]
    public void Two_answers_in_a_row_replace_the_rows()
    {
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.All, 3, 0, 0);
        Answer(popup, KieuXemThongBaoSK.All, 1, 0, 0, """[{"TieuDe":"Only","NoiDung":"one"}]""");

        // If the old rows stayed, the three from the first answer would still stand beside this
        // one.
        Assert.Equal(["Only"], Rows(popup).Select(static r => r.lblTieuDe!.Text));
        Assert.Equal(1, popup.sizesk);
    }

    [Theory]
    [InlineData(45, 45)]
    [InlineData(46, 44)]
    public void A_title_longer_than_45_characters_is_cut_to_44_and_two_dots(int length, int kept)
    {
        var title = new string('T', length);
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.All, 1, 0, 0, "[{\"TieuDe\":\"" + title + "\"}]");
        var shown = Rows(popup)[0].lblTieuDe!.Text;
        // 45 characters pass unchanged; at 46 the first 44 are kept and two dots follow.
        Assert.Equal(kept == length ? title : title[..kept] + "..", shown);
    }

    [Fact]
    public void On_the_all_tab_only_a_link_gets_the_details_button_and_the_icons_follow_the_kind()
    {
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.All, 3, 0, 0);
        var rows = Rows(popup);

        Assert.True(rows[0].btnSuDung!.GameObject.ActiveSelf);
        Assert.Equal("L:chitiet", rows[0].tenbutton!.Text);
        Assert.False(rows[1].btnSuDung!.GameObject.ActiveSelf);
        // On this tab kinds 1 and 6 share sk3, and the record with the unreadable kind, taken as
        // Admin, gets sk1.
        Assert.Equal(["Avatar/sk3", "Avatar/sk3", "Avatar/sk1"], rows.Select(static r => r.ImageSk!.SpriteName));
        var h = rows[0].BodyHeight;
        // The separator sits 100 below the body's height when the row has a button and 60 when it
        // has none, which leaves 40 for the button.
        Assert.Equal(-h - 100, rows[0].linemo!.LocalPosition.Y, 3);
        Assert.Equal(-rows[1].BodyHeight - 60, rows[1].linemo!.LocalPosition.Y, 3);

        rows[0].btnSuDung!.GetComponent<CardHall.Platform.UI.Button>()!.Click();
        Assert.Equal("https://x.invalid/a", _f.Shell.Calls.Last("OpenUrl")![0]);
        Assert.Contains("ClickViewNotification", _f.Analytics.EventNames);
    }

    [Fact]
    public void On_the_gifts_tab_every_notice_but_the_wheel_gets_the_gift_code_button()
    {
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.QuaTang, 2, 1, 0);
        var rows = Rows(popup);

        // Here the wheel notice alone has sk5; the other two share sk2, whatever their kind. The
        // button text is the same on all three rows.
        Assert.Equal(["Avatar/sk2", "Avatar/sk5", "Avatar/sk2"], rows.Select(static r => r.ImageSk!.SpriteName));
        Assert.All(rows, static r => Assert.Equal("L:sudung", r.tenbutton!.Text));
        rows[0].btnSuDung!.GetComponent<CardHall.Platform.UI.Button>()!.Click();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(_f.Sent(HanhDong.TatBatThongBao)); // stepping aside sends nothing
    }

    [Fact]
    public void Closing_sends_the_choice_clears_the_held_answer_and_resets_the_count()
    {
        var popup = Lobby().panelSuKien!;
        Answer(popup, KieuXemThongBaoSK.All, 2, 0, 0);
        // Planted by hand so that the null check after closing has something to detect.
        RewardsFixture.Save.reponseSuKien = RewardsFixture.Answer(HanhDong.SuKienGame);
        popup.togKhongHienNua!.Set(true);
        popup.ClickTat();

        // The state of the checkbox is sent as it stands, under key 1.
        Assert.Equal(true, _f.Sent(HanhDong.TatBatThongBao).Single()[1]);
        Assert.Null(RewardsFixture.Save.reponseSuKien);
        Assert.Equal(0, popup.sizesk);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(0, popup.GridEvent!.GameObject.ChildCount);
    }

    [Theory]
    [InlineData("CARD-123 / 9876", null, "CARD-123 / 9876")]
    [InlineData("[ff0000]x", null, "[[ff0000]x")]
    [InlineData("", "L:khongcomathuong", null)]
    [InlineData(null, "L:khongcomathuong", null)]
    public void The_card_code_answer_hides_the_spinner_and_shows_what_it_carries_or_a_notice(string? value, string? toast, string? banner)
    {
        Lobby().panelSuKien!.ClickMaThuong();
        Assert.True(_f.Ui.Spinner);
        // A null value stands for a message without key 1, as opposed to one with an empty string;
        // both end in the same notice.
        if (value is null)
            RewardsFixture.Dispatch(HanhDong.XemMaThuongTheCao, 0);
        else
            RewardsFixture.Dispatch(HanhDong.XemMaThuongTheCao, 0, (1, value));

        Assert.False(_f.Ui.Spinner);
        // Toast and banner exclude each other: a code goes to the banner, with an opening square
        // bracket doubled, and a missing or empty one to the toast.
        Assert.Equal(toast is null ? [] : [toast], _f.Ui.Toasts);
        Assert.Equal(banner is null ? [] : [banner], _f.Ui.Banners);
    }

    [Fact]
    public void Notice_records_are_read_without_regard_to_case_and_bad_json_gives_none()
    {
        var list = ThongBaoSK.ParseList(TwoNotices);
        Assert.Equal(3, list.Count);
        Assert.Equal(("Weekend", "Double gold", LoaiThongBao.SuKien, "CODE1"), (list[0].TieuDe, list[0].NoiDung, list[0].LoaiThongBao, list[0].Data));
        Assert.Equal(LoaiThongBao.Admin, list[2].LoaiThongBao);
        Assert.Empty(ThongBaoSK.ParseList("{not json"));
        // Valid JSON is not enough: a single object outside an array gives no records either.
        Assert.Empty(ThongBaoSK.ParseList("{\"TieuDe\":\"x\"}"));
        Assert.Empty(ThongBaoSK.ParseList(null));
    }
}
