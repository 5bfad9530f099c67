/*
 * Feeds server answers straight into the friends, mailbox and gift-code popups and checks the rows
 * they build and the requests their buttons send. An answer is a table of parallel arrays under
 * numbered keys, where the same index across the arrays describes one row. The fixture supplies
 * the templates, the recorded peer and the recorded UI. Some tests also set flags or counters on
 * SaveData.instance, or create a lobby controller that the popups reach without being handed it,
 * so that setup comes before the action under test.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Scenes;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.Account;

/// <summary>Friends, mailbox and gift codes: rows from parallel arrays, the requests they send.</summary>
public sealed class ListsTests : IDisposable
{
    private readonly AccountFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Columns are ids, names, avatars, online flags and the expected row count. The flags do not
    /// limit the count: two ids, three names, four avatars and no flags still give two rows.
    /// </summary>
    public static TheoryData<int[], string[], string[], bool[], int> FriendArrays => new()
    {
        { [1, 2, 3], ["a", "b", "c"], ["1", "2", "3"], [true, false, true], 3 },
        { [1, 2, 3], ["a", "b"], ["1", "2", "3"], [true, false, true], 2 },
        { [1, 2], ["a", "b", "c"], ["1", "2", "3", "4"], [], 2 },
        { [1, 2, 3], ["a", "b", "c"], ["1"], [true], 1 },
        { [], [], [], [], 0 },
    };

    [Theory]
    [MemberData(nameof(FriendArrays))]
    public void Friend_rows_follow_the_shortest_array_and_the_first_friend_is_asked_for(int[] ids, string[] names, string[] avatars,
        bool[] online, int rows)
    {
        var popup = _f.Make<Panel_Friendlist>(AccountTemplates.Friends);
        popup.ThietLapDSBanBe(AccountFixture.Answer(HanhDong.LayDSBanBe, (1, ids), (2, names), (3, avatars), (4, online)));

        Assert.Equal(rows, popup.listitem.Count);
        Assert.Equal(rows, popup.gridListBanBe!.ChildCount);
        Assert.Equal(rows > 0, popup.InforNC!.ActiveSelf);
        Assert.Equal(rows == 0, popup.lblKhongCoBan!.ActiveSelf);
        // With no rows there is no first friend to ask about, and ids[0] and listitem[^1] below
        // would throw.
        if (rows == 0)
        {
            Assert.Empty(_f.Sent);
            return;
        }

        Assert.Equal([(int)HanhDong.XemThongTinBanBe], _f.Sent);
        Assert.Equal(ids[0], _f.LastSent(HanhDong.XemThongTinBanBe)[1]);
        Assert.True(popup.listitem[0].togBB!.Value);
        Assert.All(popup.listitem.Skip(1), r => Assert.False(r.togBB!.Value));
        // Rows run downwards 60 units apart from zero, so the last of three stands at -120.
        Assert.Equal(new Vector3(0, -60 * (rows - 1), 0), popup.listitem[^1].GameObject.LocalPosition);
    }

    [Fact]
    public void Friend_details_round_the_win_rate_down_and_removing_asks_for_the_list_again()
    {
        var popup = _f.Make<Panel_Friendlist>(AccountTemplates.Friends);
        popup.ThietLapDSBanBe(AccountFixture.Answer(HanhDong.LayDSBanBe, (1, new[] { 7, 8 }), (2, new[] { "a", "b" }),
            (3, new[] { "1", "2" }), (4, new[] { true, true })));
        // The details are for friend 8, the second row, although filling the list asked about 7.
        // Removal must follow the friend whose details are shown, hence the 8 in the request
        // below.
        popup.LayThongTinChiTietBanBe(AccountFixture.Answer(HanhDong.XemThongTinBanBe, (1, 8), (2, "[ff0000]Red"), (3, 3_400_000L),
            (5, "today"), (6, 57.9f), (7, 1284), (8, "2")));

        // The fraction is cut, not rounded: 57.9 gives 57%.
        Assert.Equal("57%", popup.lblTiLeThang!.Text);
        Assert.Equal("1,284", popup.lblSoVanChoi!.Text);
        Assert.Equal("[ff0000]Red", popup.lblUsername!.Text);
        // Markup is off so that a name containing a colour tag appears literally instead of
        // colouring the label.
        Assert.False(popup.lblUsername.Markup);
        popup.ClickXoaBan();
        Assert.Equal(8, _f.LastSent(HanhDong.HuyKetBan)[1]);

        popup.XoaBan(8);
        Assert.Single(popup.listitem);
        popup.XoaBan(999);
        // Two list requests are expected after the two XoaBan calls, the second of which names an
        // id that no row has.
        Assert.Equal(2, _f.Sent.Count(a => a == (int)HanhDong.LayDSBanBe));
    }

    /// <summary>
    /// Cutting keeps 99.99 from reading as 100%, and NaN, which a zero-by-zero division yields, has
    /// to come out as 0%.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "0%")]
    [InlineData(99.99f, "99%")]
    [InlineData(0f, "0%")]
    public void Win_rate_text(float rate, string text) => Assert.Equal(text, Panel_Friendlist.WinRateText(rate));

    [Fact]
    public void An_invitation_row_switched_on_off_and_on_leaves_its_id_once()
    {
        var lobby = _f.Host.Create("Lobby").AddComponent<MainGameController>();
        lobby.panelMoiChoi = _f.Host.Create("Invite").AddComponent<CardHall.Client.Table.Popup_InvitePlayer>();
        var row = _f.Make<ItemMoiChoi>(AccountTemplates.InviteRow);
        row.SetContent(42, "Player", "1", 5000, null);
        row.togChon!.Set(true);
        row.togChon.Set(false);
        row.togChon.Set(true);

        // On adds 42, off takes it away and on adds it again; a toggle that only added would leave
        // the id twice.
        Assert.Equal([42], lobby.panelMoiChoi.dsidmoichoi);
    }

    /// <summary>
    /// Makes a mailbox with both mail flags on. They are set before the popup is made, and with
    /// VNZone off XemHopThu builds no rows.
    /// </summary>
    private Popup_Mail Mailbox()
    {
        SaveData.instance.VNZone = true;
        SaveData.instance.MangVn = true;
        var popup = _f.Make<Popup_Mail>(AccountTemplates.Mailbox);
        popup.GameObject.SetActive(true);
        return popup;
    }

    [Fact]
    public void The_mailbox_makes_a_row_per_mail_and_an_empty_one_shows_the_label()
    {
        var popup = Mailbox();
        popup.XemHopThu(AccountScreens.SampleMailbox());
        Assert.Equal(3, popup.ListThu!.ChildCount);
        Assert.False(popup.lblKhongcothu!.ActiveSelf);
        Assert.Equal(Popup_Mail.ListThuLocalPosition, popup.ListThu.LocalPosition);

        var empty = Array.Empty<string>();
        popup.XemHopThu(AccountFixture.Answer(HanhDong.XemHopThu, (1, empty), (2, empty), (3, empty), (4, empty), (5, empty), (6, empty),
            (7, Array.Empty<byte>())));
        // The same popup still held three rows, so an empty answer must clear old rows as well as
        // add none.
        Assert.Equal(0, popup.ListThu.ChildCount);
        Assert.True(popup.lblKhongcothu.ActiveSelf);
        Assert.False(popup.ListThu.ActiveSelf);
        // The spinner reads null until ActiveLoading is called, and null fails this assertion, so
        // the popup must have switched it off explicitly.
        Assert.False(_f.Ui.Spinner);
    }

    /// <summary>
    /// Key 2 has two entries against three elsewhere, so two rows result. The byte array under key
    /// 7 is empty and does not shorten the list.
    /// </summary>
    [Fact]
    public void Mail_arrays_of_different_lengths_make_rows_for_what_all_texts_have()
    {
        var popup = Mailbox();
        popup.XemHopThu(AccountFixture.Answer(HanhDong.XemHopThu, (1, new[] { "a", "b", "c" }), (2, new[] { "s1", "s2" }),
            (3, new[] { "n1", "n2", "n3" }), (4, new[] { "t", "t", "t" }), (5, new[] { "d", "d", "d" }), (6, new[] { "b", "b", "b" }),
            (7, Array.Empty<byte>())));

        Assert.Equal(2, popup.ListThu!.ChildCount);
    }

    [Fact]
    public void A_long_subject_is_cut_and_a_row_reads_and_deletes_its_mail()
    {
        var popup = Mailbox();
        var subject = new string('s', 41);
        popup.XemHopThu(AccountFixture.Answer(HanhDong.XemHopThu, (1, new[] { "m7" }), (2, new[] { subject }), (3, new[] { "Desk" }),
            (4, new[] { "09:30" }), (5, new[] { "01/05" }), (6, new[] { "[b]body" }), (7, new byte[] { 1 })));
        var row = popup.ListThu!.Children[0].GetComponent<Item_Mail>()!;

        // The 41-character subject keeps its first 39 characters and gains two dots.
        Assert.Equal(new string('s', 39) + "..", row.lblTieuDe!.Text);
        Assert.Equal("[b]body", row.lblNoiDung!.Text);
        Assert.False(row.lblNoiDung.Markup);
        row.ClickDocThu();
        Assert.Equal("m7", _f.LastSent(HanhDong.DocThu)[1]);
        row.ClickXoa();
        Assert.Equal("m7", _f.LastSent(HanhDong.XoaThu)[1]);
        // The row goes as soon as the delete is requested, with no server answer fed in.
        Assert.Equal(0, popup.ListThu.ChildCount);
        // Called with no mail left, this must neither throw nor change the list.
        popup.XoaThu();
        Assert.Equal(0, popup.ListThu.ChildCount);
    }

    /// <summary>
    /// The sample answer that gives three rows elsewhere gives none here, yet the popup must still
    /// be open with its empty label showing.
    /// </summary>
    [Fact]
    public void Without_the_mail_switches_the_mailbox_stays_empty()
    {
        SaveData.instance.VNZone = false;
        var popup = _f.Make<Popup_Mail>(AccountTemplates.Mailbox);
        popup.XemHopThu(AccountScreens.SampleMailbox());

        Assert.True(popup.lblKhongcothu!.ActiveSelf);
        Assert.Equal(0, popup.ListThu!.ChildCount);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The subject is checked first, so when both fields are empty only the missing subject is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("", "", "tieudetrong")]
    [InlineData("Hi", "", "Noidungtrong")]
    [InlineData("", "Body", "tieudetrong")]
    [InlineData("Hi", "Body", null)]
    public void Sending_a_mail_needs_a_subject_then_a_body(string subject, string body, string? refusal)
    {
        var popup = Mailbox();
        popup.inputTieuDe!.Set(subject);
        popup.inputNoiDung!.Set(body);
        popup.ClickGuiThu();

        if (refusal is null)
        {
            Assert.Equal("Hi", _f.LastSent(HanhDong.GuiThu)[1]);
            // The subject input is emptied once the mail is sent, while the recorded request keeps
            // "Hi".
            Assert.Equal(string.Empty, popup.inputTieuDe.Value);
            Assert.Empty(_f.Toasts);
        }
        else
        {
            Assert.Equal(["L:" + refusal], _f.Toasts);
            Assert.DoesNotContain((int)HanhDong.GuiThu, _f.Sent);
        }
    }

    [Fact]
    public void The_mail_tabs_ask_for_received_and_sent_mail()
    {
        var popup = Mailbox();
        popup.tabThuDaGui!.Click();
        popup.tabThuDaNhan!.Click();

        // Key 1 must be a boxed byte, as the cast would throw on an int. The order follows the
        // clicks: 1 for tabThuDaGui, then 0 for tabThuDaNhan.
        Assert.Equal([(byte)1, (byte)0], _f.GamePeer.Sent.Where(s => (int)s.Parameters[0]! == (int)HanhDong.XemHopThu)
            .Select(s => (byte)s.Parameters[1]!));
    }

    [Fact]
    public void Gift_code_rows_stand_105_apart_and_an_empty_list_shows_only_the_label()
    {
        var popup = _f.Make<Popup_SDGiftCode>(AccountTemplates.GiftCodes);
        popup.GameObject.SetActive(true);
        popup.ThietLapDSMaThuong(AccountFixture.Answer(HanhDong.XemGiftCode, (1, new[] { "d1", "d2", "d3" }),
            (2, new[] { "C1", "C2", "C3" }), (3, new[] { "x", "y", "z" })));

        var rows = popup.scrollGC!.Children.Select(c => c.LocalPosition.Y).ToArray();
        // The first row stands at 55 and the others follow at 55 - 105 * index, giving -50 and
        // -155.
        Assert.Equal([55f, -50f, -155f], rows);
        Assert.Equal("C2", popup.scrollGC.Children[1].GetComponent<ItemGiftcode>()!.magc);
        Assert.False(popup.lblKcoGC!.ActiveSelf);

        popup.ThietLapDSMaThuong(AccountFixture.Answer(HanhDong.XemGiftCode, (1, Array.Empty<string>()), (2, Array.Empty<string>()),
            (3, Array.Empty<string>())));
        Assert.Equal(0, popup.scrollGC.ChildCount);
        Assert.True(popup.lblKcoGC.ActiveSelf);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void Redeeming_lowers_the_badge_at_once_and_an_empty_code_is_refused()
    {
        var lobby = _f.Host.Create("Lobby").AddComponent<MainGameController>();
        lobby.thanhMenuSanhController = _f.Host.Create("Menu").AddComponent<MainMenuController>();
        SaveData.instance.countSLGiftcode = 3;
        var popup = _f.Make<Popup_SDGiftCode>(AccountTemplates.GiftCodes);
        // Nothing has been typed and no code list has arrived, so the click must end in a toast
        // without a request.
        popup.ClickDoiThuong();
        Assert.Equal(["L:vuilongnhapmagift"], _f.Toasts);
        Assert.Empty(_f.Sent);

        popup.ThietLapDSMaThuong(AccountFixture.Answer(HanhDong.XemGiftCode, (1, new[] { "d" }), (2, new[] { "WELCOME" }), (3, new[] { "x" })));
        popup.scrollGC!.Children[0].GetComponent<ItemGiftcode>()!.ClickNhan();

        Assert.Equal("WELCOME", _f.LastSent(HanhDong.NhapGiftCode)[1]);
        // The count drops from 3 to 2 on the click itself, before any answer, and the menu's badge
        // must show the same number.
        Assert.Equal(2, SaveData.instance.countSLGiftcode);
        Assert.Equal(2, lobby.thanhMenuSanhController.SoLuongGiftcode);

        // The other way in: a typed code is sent without going through a row, and the spinner
        // stays on since no answer arrives.
        popup.inputma!.Set("TYPED");
        popup.ClickDoiThuong();
        Assert.Equal("TYPED", _f.LastSent(HanhDong.NhapGiftCode)[1]);
        Assert.True(_f.Ui.Spinner);
    }
}
