/*
 * Checks the rankings popup and the top player card by handing them server answers built in the
 * tests, without a server. Filled makes a popup and gives it the lists of avatars, names and
 * scores; Rows reads the resulting rows back from the grid. Requests go to the fixture's recording
 * peer, so tests can check which ranking kind was asked for, and in what order. The redeem switch
 * lives in the static save data and is set before a popup is made.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Tests.Rewards;

public sealed class RankingsTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static ClientConfig Redeem(bool on)
    {
        var config = new ClientConfig();
        config.BatTatConfig.BatTatDoiThuong = on;
        return config;
    }

    /// <summary>
    /// In the answer, key 2 holds avatars, key 3 names and key 4 scores; entries with the same
    /// index form one row. The popup starts hidden, so a test can tell that the answer itself shows
    /// it.
    /// </summary>
    private Panel_DSXepHang Filled(string[] avatars, string[] names, long[] scores)
    {
        var popup = _f.Make<Panel_DSXepHang>(RewardTemplates.Rankings, show: false);
        popup.ThietLapDSXepHang(RewardsFixture.Answer(HanhDong.XemXepHang, (2, avatars), (3, names), (4, scores)));
        return popup;
    }

    private static List<ItemXepHang> Rows(Panel_DSXepHang popup) =>
        [.. Enumerable.Range(0, popup.gridLSTop!.GameObject.ChildCount).Select(i => popup.gridLSTop.GameObject.GetChild(i).GetComponent<ItemXepHang>()!)];

    [Fact]
    public void The_first_three_get_cups_and_the_fourth_its_number_with_names_and_scores_formatted()
    {
        // The four rows cover the formatting cases. The 14-letter name is cut to 10 letters plus
        // two dots, and "[b]" gains a second bracket so that it reads as text and not as markup.
        // 1,234,567 is rounded to 1,235K while 999 stays whole. An empty avatar falls back to
        // ava0.
        var popup = Filled(["", "5", "", "x"], ["GoldenAce", "LuckyTiger8888", "a", "[b]"], [1_500_000, 0, 999, 1_234_567]);
        var rows = Rows(popup);

        Assert.Equal(["cuptx1", "cuptx2", "cuptx3"], rows.Take(3).Select(static r => r.sprXepHangTo!.SpriteName));
        Assert.All(rows.Take(3), static r => Assert.False(r.lblXepHang!.GameObject.ActiveSelf));
        Assert.False(rows[3].sprXepHangTo!.GameObject.ActiveSelf);
        Assert.Equal("4", rows[3].lblXepHang!.Text);
        Assert.Equal("LuckyTiger..", rows[1].lblUsername!.Text);
        Assert.Equal("[[b]", rows[3].lblUsername!.Text);
        Assert.Equal(["1,500K", "0", "999", "1,235K"], rows.Select(static r => r.lblthanhtich!.Text));
        Assert.Equal(["Avatar/ava0", "Avatar/ava5", "Avatar/ava0", "Avatar/avax"], rows.Select(static r => r.anhavatar!.SpriteName));
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void Web_avatars_wait_for_the_download_queue_and_rows_without_a_download_keep_the_default()
    {
        var popup = Filled(["http://a/1.png", "3", "https://a/2.png"], ["a", "b", "c"], [1, 2, 3]);

        // Only the two web addresses are queued, in row order; the row with "3" uses a built-in
        // picture and is not in listItemXH.
        Assert.Equal(["http://a/1.png", "https://a/2.png"], popup.Images);
        Assert.Equal(2, popup.listItemXH.Count);
        Assert.Equal(2, popup.finishedCount); // no loader here: each counts as a failed download
        Assert.All(popup.listItemXH, static r => Assert.Equal("Avatar/ava0", r.anhavatar!.SpriteName));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { "" }, new long[] { 1 }, 3)]
    [InlineData(new[] { "a" }, new[] { "", "", "" }, new long[] { 1, 2, 3 }, 1)]
    [InlineData(new string[0], new[] { "" }, new long[] { 9 }, 0)]
    public void One_row_per_name_whatever_the_lengths_of_the_other_lists(string[] names, string[] avatars, long[] scores, int rows)
    {
        // The names decide the row count. In the first case three names meet one score, so the
        // third row shows "0"; in the second, the two surplus avatars and scores are dropped; with
        // no names there are no rows.
        var popup = Filled(avatars, names, scores);
        Assert.Equal(rows, popup.gridLSTop!.GameObject.ChildCount);
        if (rows == 3)
            Assert.Equal("0", Rows(popup)[2].lblthanhtich!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_tabs_show_exactly_when_redeem_is_switched_on(bool redeem)
    {
        RewardsFixture.Save.clientConfig = Redeem(redeem);
        var popup = Filled([""], ["a"], [1]);

        Assert.Equal(redeem, popup.toggleDaiGia!.GameObject.ActiveSelf);
        Assert.Equal(redeem, popup.toggDoi!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_redeem_tab_asks_for_kind_0_and_its_answer_selects_it()
    {
        RewardsFixture.Save.clientConfig = Redeem(true);
        var popup = Filled([""], ["a"], [1]);
        Assert.True(popup.toggleDaiGia!.Value);

        // The answer below carries no ranking kind, so the popup has to remember the one it asked
        // for in order to select the right tab.
        popup.ClickLayDSDoiThuong();
        Assert.Equal((byte)0, _f.Sent(HanhDong.XemXepHang).Last()[1]);
        Assert.True(_f.Ui.Spinner);
        popup.ThietLapDSXepHang(RewardsFixture.Answer(HanhDong.XemXepHang, (2, new[] { "" }), (3, new[] { "b" }), (4, new long[] { 2 })));

        Assert.True(popup.toggDoi!.Value);
        Assert.False(popup.toggleDaiGia.Value);
        Assert.Equal((byte)KieuXepHang.Doi, popup.KieuXh);
        Assert.Single(_f.Sent(HanhDong.XemXepHang)); // selecting the tab on the answer asks nothing more
    }

    [Fact]
    public void The_lobby_button_asks_for_the_gold_ranking_even_when_the_open_popup_shows_the_redeem_tab()
    {
        var lobby = _f.BuildLobby();
        lobby.thanhMenuSanhController!.ClickXepHang();
        var popup = lobby.panelXepHang!;
        // This leaves the open popup on the redeem tab, so the next lobby click must switch it
        // back. The kinds sent are therefore 1, 0, 1, and the same popup instance is reused.
        popup.ClickLayDSDoiThuong();
        lobby.thanhMenuSanhController.ClickXepHang();

        Assert.Same(popup, lobby.panelXepHang);
        Assert.Equal((byte)KieuXepHang.TienGold, popup.KieuXh);
        Assert.Equal([(byte)1, (byte)0, (byte)1], _f.Sent(HanhDong.XemXepHang).Select(static p => (byte)p[1]!));
        Assert.Equal("dangtaidulieu", _f.Ui.Calls.Last("ActiveLoading")![1]);
    }

    [Fact]
    public void The_top_player_card_shows_id_name_gold_level_and_avatar()
    {
        var card = _f.Make<Panel_ThongTinTop>(RewardTemplates.TopCard);
        // The card allows longer names than the ranking rows: 17 letters plus two dots. Level 3
        // picks both the text key Level3 and the sprite LevelTB3.
        card.LayThongTinTop(RewardsFixture.Answer(HanhDong.XemThongTinTop, (1, 4321), (2, "AVeryLongPlayerName123"), (3, 2_500_000L), (4, 3), (5, "")));

        Assert.Equal("UID: 4321", card.lblUID!.Text);
        Assert.Equal("AVeryLongPlayerNa..", card.lblUsername!.Text);
        Assert.Equal("2,500K", card.lblLua!.Text);
        Assert.Equal("L:Level3", card.lblPhuongTien!.Text);
        Assert.Equal("LevelTB3", card.sprLevel!.SpriteName);
        Assert.Equal("Avatar/ava0", card.anhavarta!.SpriteName);
    }
}
