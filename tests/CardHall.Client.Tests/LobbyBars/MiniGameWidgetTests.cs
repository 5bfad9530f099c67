/*
 * Checks the lobby's Tai Xiu and mini Bau Cua widgets, the top-up result dialog and the floating
 * Tai Xiu button. Tests call the lobby controller as a server event would, with a phase, seconds
 * and a result, and then read the widget's fields. The constructor hangs both widgets on the lobby
 * and gives the Tai Xiu one a recording panel, so calls passed on to the panel can be seen. Time
 * moves only when a test runs the host.
 */
using CardHall.Client.Lobby.Main;
using CardHall.Client.MiniGames;

namespace CardHall.Client.Tests.LobbyBars;

public sealed class MiniGameWidgetTests : IDisposable
{
    private readonly LobbyBarsFixture _f = new();

    public MiniGameWidgetTests()
    {
        // Must come before the panel assignment below, because the TaiXiu property reads this
        // lobby field and would be null.
        _f.Lobby.widgetTaiXiu = _f.Clone<LobbyTaiXiuWidget>(LobbyBarsTemplates.WidgetTaiXiu);
        _f.Lobby.widgetBauCuaMini = _f.Clone<LobbyBauCuaMiniWidget>(LobbyBarsTemplates.WidgetBauCuaMini);
        Banker = new CardHall.Platform.Core.GameObject("TaiXiu", _f.Root).AddComponent<BankerSeconds>();
        TaiXiu.panelTaiXiu = Banker;
    }

    private LobbyTaiXiuWidget TaiXiu => _f.Lobby.widgetTaiXiu!;

    private BankerSeconds Banker { get; }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Replaces the panel's own handling of the banker phase with a list, so a test sees which
    /// seconds were passed and how often.
    /// </summary>
    private sealed class BankerSeconds : BigSmallController
    {
        public List<int> Seconds { get; } = [];

        public override void SetTimeCaiCanCua(int seconds) => Seconds.Add(seconds);
    }

    /// <summary>
    /// 4.5 gives 05, where rounding to the nearest even number would give 04. 75 wraps to 15, and
    /// -0.6, which rounds to -1, is shown as 00 rather than as a negative number.
    /// </summary>
    [Theory]
    [InlineData(4.5f, "05")]
    [InlineData(4.49f, "04")]
    [InlineData(75f, "15")]
    [InlineData(0f, "00")]
    [InlineData(-0.6f, "00")]
    public void The_countdown_rounds_half_away_from_zero_modulo_sixty(float secondsLeft, string shown) =>
        Assert.Equal(shown, LobbyMiniGameClock.Text(secondsLeft));

    [Fact]
    public void The_banker_phase_starts_the_clock_hides_the_countdown_and_tells_the_panel()
    {
        _f.Lobby.CountDownTaiXiu(1, 12, 0);
        Assert.True(TaiXiu.chaydh);
        Assert.Equal(12, TaiXiu.timeDH);
        Assert.False(TaiXiu.lblDemNguocTaiXiu!.GameObject.ActiveSelf);
        Assert.True(TaiXiu.caican!.ActiveSelf);
        Assert.Equal("L:caicancua", TaiXiu.lblnhacnhotaixiu!.Text);
        Assert.Equal([12], Banker.Seconds);
        // The lobby keeps the last event as a triple of phase, seconds and result.
        Assert.Equal((1, 12, 0), _f.Lobby.TaiXiuWidget);
    }

    [Fact]
    public void The_clock_runs_down_by_frame_time_and_stops_at_zero_keeping_its_last_text()
    {
        _f.Lobby.CountDownTaiXiu(0, 3, 0);
        // From 3 s, 1.5 s of frames leave 1.5, which rounds to 02. Two more seconds pass zero, so
        // the clock must stop there instead of going negative.
        _f.Host.RunFor(1.5);
        Assert.Equal("02", TaiXiu.lblDemNguocTaiXiu!.Text); // 1.5 s left rounds up
        _f.Host.RunFor(2);
        Assert.False(TaiXiu.chaydh);
        Assert.Equal("00", TaiXiu.lblDemNguocTaiXiu.Text);

        // An event without seconds changes the phase display only.
        _f.Lobby.CountDownTaiXiu(0, 0, 0);
        Assert.False(TaiXiu.chaydh);
    }

    /// <summary>
    /// With result 0 the clock stays and the plate is hidden; with 1 or 2 the plate replaces the
    /// clock and the sprite names the side. The countdown flag is true in all three rows because
    /// nothing has hidden it earlier.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(1, false, true, true)] // a side leaves the countdown as it was
    [InlineData(2, false, true, true)]
    public void A_result_without_a_side_waits_for_the_next_round_and_a_side_shows_its_mark(int kq, bool clock, bool countdown, bool plate)
    {
        _f.Lobby.CountDownTaiXiu(2, 5, kq);
        Assert.Equal(clock, TaiXiu.donghoTaiXiu!.ActiveSelf);
        Assert.Equal(countdown, TaiXiu.lblDemNguocTaiXiu!.GameObject.ActiveSelf);
        Assert.Equal(plate, TaiXiu.nenketquaTaiXiu!.ActiveSelf);
        Assert.True(TaiXiu.sprKetQuaTaiXiu!.GameObject.ActiveSelf);
        if (kq == 0)
            Assert.Equal("L:chovanmoi2", TaiXiu.lblnhacnhotaixiu!.Text);
        else
            Assert.Equal(kq == 1 ? "iconkqTai" : "iconkqXiu", TaiXiu.sprKetQuaTaiXiu.SpriteName);
        Assert.False(TaiXiu.caican!.ActiveSelf);
    }

    [Fact]
    public void Wins_losses_and_refunds_show_their_amounts_until_the_next_betting_phase()
    {
        var amount = TaiXiu.lblSoTienThayDoiTaiXiu!;
        // Switched on by hand, so the next call has to be what turns it off.
        TaiXiu.vongsangtaixiu!.SetActive(true);
        _f.Lobby.ChangeGoldTaiXiu(2, 0);
        Assert.False(TaiXiu.vongsangtaixiu.ActiveSelf);
        Assert.False(amount.GameObject.ActiveSelf);

        _f.Lobby.ChangeGoldTaiXiu(1, 0);
        Assert.False(amount.GameObject.ActiveSelf);

        // Type 1 is a refund and type 2 a win or loss told apart by sign. A zero amount shows
        // nothing for either, so 5000 is the first value here to bring up the label.
        _f.Lobby.ChangeGoldTaiXiu(1, 5000);
        Assert.Equal("L:caitra", amount.Text);
        Assert.True(amount.GameObject.ActiveSelf);

        _f.Lobby.ChangeGoldTaiXiu(2, 1_500_000);
        Assert.True(TaiXiu.vongsangtaixiu.ActiveSelf);
        Assert.Equal("L:GTaiXiu: +1,500,000", TaiXiu.LblTienThang!.Text);
        Assert.True(TaiXiu.LblTienThang.GameObject.ActiveSelf);

        _f.Lobby.ChangeGoldTaiXiu(2, -200);
        Assert.Equal("L:thuatx", amount.Text);

        // Phase 0 opens betting and clears both amount labels left from the last round.
        _f.Lobby.CountDownTaiXiu(0, 30, 0);
        Assert.False(amount.GameObject.ActiveSelf);
        Assert.False(TaiXiu.LblTienThang.GameObject.ActiveSelf);
        Assert.Equal("L:datcua", TaiXiu.lblnhacnhotaixiu!.Text);
    }

    [Fact]
    public void The_mini_bau_cua_widget_resets_its_dice_when_betting_opens_and_drops_the_reminder_at_the_result()
    {
        var widget = _f.Lobby.widgetBauCuaMini!;
        // The dice are shown first, so finding them hidden afterwards proves that the betting
        // phase resets them.
        foreach (var die in widget.ListSprKetQuaBauCua)
            die.GameObject.SetActive(true);
        _f.Lobby.CountDownMiniBauCua(0, 20);
        Assert.True(widget._chaydhBauCua);
        Assert.All(widget.ListSprKetQuaBauCua, d => Assert.False(d.GameObject.ActiveSelf));
        Assert.True(widget.lblnhacnhoBauCua!.GameObject.ActiveSelf);

        _f.Lobby.CountDownMiniBauCua(2, 0);
        Assert.False(widget.lblnhacnhoBauCua.GameObject.ActiveSelf);
        // The result event carried 0 seconds and no frame has run, so the 20 from the betting
        // phase is kept.
        Assert.Equal(20, widget._timedhBauCua);
    }

    /// <summary>
    /// Code 0 means pending when callback is true; the next test sends 0 with false and gets the
    /// success text. Codes 7 and 21 have their own reasons, while 3 and -1 fall back to
    /// CHUARONGUYENNHAN.
    /// </summary>
    [Theory]
    [InlineData(0, true, "thongbaochonapthe")]
    [InlineData(7, false, "THESAI")]
    [InlineData(21, false, "KHOTROLOAICARD")]
    [InlineData(3, false, "CHUARONGUYENNHAN")]
    [InlineData(-1, false, "CHUARONGUYENNHAN")]
    public void A_failed_or_pending_top_up_shows_its_reason_with_a_retry_button(int code, bool callback, string key)
    {
        _f.Lobby.ThongBaoNapThe(code, 50000, 0, 0, callback);
        var dialog = _f.Ui.Dialog!;
        Assert.Equal("L:" + key, dialog.Content);
        Assert.Equal(("L:thongbao", "L:thulai", "L:dong"), (dialog.Title, dialog.OkText, dialog.CancelText));
        Assert.Null(dialog.OnOk);
        Assert.Null(dialog.OnCancel);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void A_successful_top_up_lists_coins_spins_and_the_deduction_and_a_silent_code_only_stops_the_spinner()
    {
        _f.Lobby.ThongBaoNapThe(0, 50000, 2, 10, false);
        // The message is three texts joined without a separator: one for the 50000 coins, one for
        // the 2 spins and one for the deduction of 10.
        Assert.Equal("L:GDTHANHCONGL:GDTHANHCONGvqmmL:GDSAIMENHGIA", _f.Ui.Dialog!.Content);
        Assert.Equal("L:xacnhan", _f.Ui.Dialog.OkText);

        // Clears the calls of the first top-up, so the list below holds only what the silent code
        // caused: one spinner call and no dialog.
        _f.Calls.Clear();
        _f.Lobby.ThongBaoNapThe(ThongBaoNapTheDialog.Silent, 1, 1, 1, false);
        Assert.Equal(["ActiveLoading"], _f.Calls.Names);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void The_floating_button_dims_and_the_panel_switches_set_the_screen_code()
    {
        var floating = new CardHall.Platform.Core.GameObject("PanelDragTaiXiu", _f.Root);
        // The dimming acts on this Panel's Alpha, so the floating object needs the component
        // before LamMoNutTaiXiu is called.
        var panel = floating.AddComponent<CardHall.Platform.UI.Panel>();
        _f.Lobby.PanelDragTaiXiu = floating;
        _f.Lobby.LamMoNutTaiXiu(true);
        Assert.Equal(0.3f, panel.Alpha, 3);
        _f.Lobby.LamMoNutTaiXiu(false);
        Assert.Equal(1f, panel.Alpha, 3);

        _f.Lobby.panelTaiXiu = Banker;
        _f.Lobby.ActivePanelTaiXiu(true);
        Assert.Equal(21, Core.State.SaveData.instance.currentScreen);
        // Closing hides the panel but leaves currentScreen at 21, so that code alone doesn't tell
        // whether the panel is open.
        _f.Lobby.ActivePanelTaiXiu(false);
        Assert.Equal(21, Core.State.SaveData.instance.currentScreen);
        Assert.False(Banker.GameObject.ActiveSelf);
    }
}
