/*
 * Checks the lobby's top and bottom menu bars: names, balance, badges, button layout, ranking, the
 * wheel and the back button. Each test sets the shared statics InfoMain and SaveData, clones a bar
 * through TopBar or BottomBar, and then reads its labels or the requests and UI calls recorded by
 * LobbyBarsFixture. Whether the statics are set before or after cloning matters, since some values
 * are read as the bar appears and others on each frame.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.LobbyBars;

public sealed class MenuBarTests : IDisposable
{
    private readonly LobbyBarsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Also stores the bar in the lobby controller, so code that reaches the top bar through the
    /// lobby finds this one. BottomBar below has no such assignment.
    /// </summary>
    private MainMenuController TopBar() => _f.Lobby.thanhMenuSanhController = _f.Clone<MainMenuController>(LobbyBarsTemplates.TopBar);

    private Panel_ThanhMenuDuoi BottomBar() => _f.Clone<Panel_ThanhMenuDuoi>(LobbyBarsTemplates.BottomBar);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_ranking_buttons_open_the_popup_and_ask_for_the_gold_ranking(bool topBar)
    {
        if (topBar)
            TopBar().ClickXepHang();
        else
            BottomBar().ClickXepHang();

        Assert.NotNull(_f.Lobby.panelXepHang);
        Assert.Equal([HanhDong.XemXepHang], _f.Sent);
        Assert.Equal((byte)KieuXepHang.TienGold, _f.SentTables[0][1]);
        // The spinner's last recorded call is read, with its arguments in order: on or off, then
        // the text key.
        var spinner = _f.Ui.Calls.Last("ActiveLoading")!;
        Assert.Equal((object?)true, spinner[0]);
        Assert.Equal("dangtaidulieu", spinner[1]);
    }

    /// <summary>
    /// A name that is too long loses enough letters for two dots: the top bar keeps 11 letters of a
    /// 13-letter name, the bottom bar 17 of a 19-letter one. The 12-letter row is the longest name
    /// the top bar shows whole.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijkl", "Abcdefghijkl", "Abcdefghijkl")]
    [InlineData("Abcdefghijklm", "Abcdefghijk..", "Abcdefghijklm")]
    [InlineData("Abcdefghijklmnopqrs", "Abcdefghijk..", "Abcdefghijklmnopq..")]
    public void The_top_bar_cuts_names_at_twelve_and_the_bottom_bar_at_eighteen(string name, string top, string bottom)
    {
        InfoMain.TenHienThi = name;
        var bar = TopBar();
        var lower = BottomBar();
        _f.Host.Frame();
        Assert.Equal(top, bar.lblUsername);
        Assert.Equal(top, bar.UsernameLabel!.Text);
        Assert.Equal(bottom, lower.lblUsername!.Text);
    }

    [Theory]
    [InlineData(-5L, "0")]
    [InlineData(0L, "0")]
    [InlineData(999_999L, "999,999")]
    public void The_balance_follows_the_profile_every_frame_and_a_negative_one_shows_as_zero(long gold, string shown)
    {
        var bar = TopBar();
        // Set after the bar exists, so the label can only be right if the next frame reads the
        // profile again.
        InfoMain.SoTien = gold;
        _f.Host.Frame();
        Assert.Equal(shown, bar.lblSoGold!.Text);
    }

    /// <summary>
    /// Hiding the redeem group moves the gift-code button from -425 to -330 and the wheel from 575
    /// to 550. The support button's height and the hidden game title are the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, -425, 575)]
    [InlineData(false, -330, 550)]
    public void The_six_buttons_move_with_the_redeem_group(bool redeem, float gifcode, float wheel)
    {
        // The hook and a new ClientConfig are set before the bar is cloned, so they are already
        // there if the bar reads them on appearing.
        ClientContext.Current.Get<LobbyHooks>().QuocGiaTheoNhaMang = () => 2;
        SaveData.instance.clientConfig = new ClientConfig();
        SaveData.instance.clientConfig.BatTatConfig.BatTatDoiThuong = redeem;
        var bar = TopBar();
        bar.ActiveGoDoiThuong();
        Assert.Equal(redeem, bar.gobattatDoiThuong!.ActiveSelf);
        Assert.Equal(gifcode, bar.BtnGifcode!.LocalPosition.X);
        Assert.Equal(wheel, bar.BtnVQMM!.LocalPosition.X);
        Assert.Equal(55, bar.BtnHoTro!.LocalPosition.Y);
        Assert.False(bar.TenGame!.ActiveSelf);
    }

    [Fact]
    public void Approved_rewards_swap_the_redeem_button_for_the_collect_button_even_with_the_group_hidden()
    {
        var bar = TopBar();
        SaveData.instance.countSLDuocDuyet = 4;
        bar.ActiveNhanThuong(4);
        Assert.True(bar.btnNhanThuong!.ActiveSelf);
        Assert.False(bar.btnDoiThuong!.ActiveSelf);
        Assert.Equal("4", bar.lblSLDoiThuong!.Text);

        // The kept count is still 4 here, so the buttons follow the argument and not SaveData.
        // ActiveSelf is each object's own flag, which is why the redeem button can be on while its
        // group is off.
        bar.ActiveNhanThuong(0);
        Assert.False(bar.gobattatDoiThuong!.ActiveSelf);
        Assert.True(bar.btnDoiThuong.ActiveSelf);
        Assert.False(bar.btnNhanThuong.ActiveSelf);
    }

    [Fact]
    public void Showing_the_bar_refreshes_the_badges_and_spins_from_the_kept_counts()
    {
        // No frame runs between cloning and the assertions, so the bar has to fill its badges from
        // these values as it appears.
        var save = SaveData.instance;
        save.countThu = 3;
        save.countSLGiftcode = 2;
        save.KhuyenMai = true;
        InfoMain.SoLuotVQMM = 5;
        InfoMain.Uid = 77;
        var bar = TopBar();
        Assert.True(bar.thumoi!.ActiveSelf);
        Assert.Equal("3", bar.lblSoEmail!.Text);
        Assert.Equal("2", bar.lblSLGiftcode!.Text);
        Assert.True(bar.goKM!.ActiveSelf);
        Assert.Equal("5", bar.lblVqmm!.Text);
        Assert.Equal("ID: 77", bar.lblUID!.Text);

        // Zero hides a badge even though SaveData still holds 3 and 2. For gift codes it is the
        // label's parent that is switched off, not the label alone.
        bar.UpdateNewMail(0);
        bar.UpdateSoLuongGiftcode(0);
        Assert.False(bar.thumoi.ActiveSelf);
        Assert.False(bar.lblSLGiftcode.GameObject.Parent!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, new[] { HanhDong.ThoatRoom })]
    [InlineData(false, new HanhDong[0])]
    public void Back_over_a_bet_level_list_shows_the_game_list_and_only_the_top_bar_tells_the_server(bool topBar, HanhDong[] sent)
    {
        _f.Lobby.panelMenuGame!.GameObject.SetActive(false);
        _f.Lobby.panelListMucCuoc!.GameObject.SetActive(true);
        // Forgets requests made so far, including any sent by switching the two lists.
        _f.ForgetSent();
        if (topBar)
            TopBar().ClickBack();
        else
            BottomBar().ClickBack();

        // VaoGame requests are left out of the comparison, so one sent on the way back neither
        // passes nor fails the test. What remains must match exactly: ThoatRoom from the top bar,
        // nothing from the bottom one.
        Assert.Equal(sent, _f.Sent.Where(a => a != HanhDong.VaoGame));
        Assert.True(_f.Lobby.panelMenuGame.GameObject.ActiveSelf);
        Assert.False(_f.Lobby.panelListMucCuoc.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_over_the_game_list_asks_and_the_confirmation_leaves_the_account(bool topBar)
    {
        SaveData.instance.logged = true;
        _f.Shell.SocialHasUser = true;
        if (topBar)
            TopBar().ClickBack();
        else
            BottomBar().ClickBack();

        var dialog = _f.Ui.Dialog!;
        Assert.Equal("L:ThoatTongQuan", dialog.Content);
        Assert.Equal(("L:THOATRA", "L:QUAYLAIGAME"), (dialog.OkText, dialog.CancelText));
        Assert.Null(dialog.OnCancel);
        // Opening the dialog sends nothing; the logout request goes out only when OnOk runs.
        Assert.Empty(_f.Sent);

        dialog.OnOk!();
        Assert.Equal([HanhDong.DangXuat], _f.Sent);
        Assert.False(SaveData.instance.logged);
        // The UI and shell recorders share one call list, so this checks the order across both.
        // Dialog and spinner calls are filtered out, which leaves the teardown steps from closing
        // the connection to stopping the music.
        Assert.Equal(["CloseGameConnection", "SocialLogout", "DeactiveAllPanel", "ChangeScene", "StopBackgroundMusic"],
            _f.Calls.Names.Where(n => n is not ("ShowDialog" or "ActiveLoading")));
    }

    [Fact]
    public void The_bottom_bar_mail_badges_follow_the_kept_count()
    {
        var bar = BottomBar();
        // showEmail takes no argument, so the kept count has to be set before it is called;
        // ShowThuMoi gets its number directly.
        SaveData.instance.countThu = 2;
        bar.showEmail();
        bar.ShowThuMoi(2);
        Assert.True(bar.imgBaoMail!.ActiveSelf);
        Assert.True(bar.thumoi!.ActiveSelf);
        Assert.True(bar.imgBaoMailNgoai!.ActiveSelf);
        Assert.Equal("2", bar.lblSoluongthumoi!.Text);

        // Opening the menu turns off the outer badge, while the kept count is still 2.
        bar.BatMenu();
        Assert.True(bar.Menu!.ActiveSelf);
        Assert.False(bar.imgBaoMailNgoai.ActiveSelf);

        SaveData.instance.countThu = 0;
        bar.showEmail();
        bar.ShowThuMoi(0);
        Assert.False(bar.imgBaoMail.ActiveSelf);
        Assert.False(bar.thumoi.ActiveSelf);
        Assert.False(bar.imgBaoMailNgoai.ActiveSelf);
    }

    [Fact]
    public void The_wheel_button_marks_the_offer_and_asks_for_game_ten()
    {
        InfoMain.SoTien = 1234;
        TopBar().ClickVQMM();
        // The flag has to be set along with the request, and the spinner stays on because no
        // answer comes in this test.
        Assert.True(SaveData.instance.showVqmm);
        Assert.Equal([HanhDong.VaoGame], _f.Sent);
        Assert.Equal((byte)EnumGameId.GVQMM, _f.SentTables[0][1]);
        Assert.True(_f.Ui.Spinner);
    }
}
