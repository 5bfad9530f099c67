/*
 * Drives the create-table popup and the table owner's settings panel through a lobby fixture, with
 * server answers injected as action, code and key/value pairs. A bet-level answer fills the popup
 * while it is still hidden. Buttons, taps or a drag then move the choice, and confirming sends a
 * request that the tests read back by key. Spinner, toasts and sent messages are recorded by the
 * fixture, so a test checks both what the player sees and what the server gets. Animated steps
 * need the host to run for some time before positions are checked.
 */
using CardHall.Client.Core.Net;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Lobby;
using CardHall.Client.Tests.LobbyTests;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.TableLobby;

public sealed class CreateTableTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public CreateTableTests()
    {
        _f.Build();
        // The popup title and key 1 of the create request are both checked against this game, so
        // it is set before a test sends its first answer.
        SaveData.GameIDCurrent = EnumGameId.GPoker;
    }

    public void Dispose() => _f.Dispose();

    private Popup_CreateTable Popup => _f.Lobby.panelTaoBan!;

    /// <summary>
    /// Answers the bet-level request with code 0: key 10 holds the levels, key 11 the minimum
    /// balance for the level at the same index, and key 12 the seat counts, which have their own
    /// length.
    /// </summary>
    private void Levels(long[] levels, long[] balances, int[] seats) =>
        _f.Response(HanhDong.LayDSMucCuoc, 0, (1, Array.Empty<long>()), (3, true), (10, levels), (11, balances), (12, seats));

    [Fact]
    public void Every_bet_level_answer_fills_the_hidden_popup_with_the_middle_level_chosen()
    {
        // With three levels the choice lands on index 1, so the level is 5,000 and the balance
        // label takes 50,000 from the same index of the second array.
        Levels([1_000, 5_000, 10_000], [10_000, 50_000, 100_000], [4, 9]);

        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal([1_000L, 5_000L, 10_000L], Popup.ListItem.Select(static i => i.MucCuoc));
        Assert.Equal(1, Popup.IndexDangChon);
        Assert.Equal(5_000, Popup.MucCuocDangChon);
        Assert.Equal("50,000", Popup.lblSoDuToiThieu!.Text);
        Assert.Equal("L:taoban L:GPoker", Popup.lblTieuDe!.Text);
        Assert.All(Popup.ListItem, static i => Assert.Equal(34f, i.GameObject.LocalPosition.Y));
        Assert.Equal([0, 1, 2], Popup.ListItem.Select(static i => i.Index));
    }

    [Fact]
    public void Opening_the_popup_does_not_refill_it()
    {
        Levels([1_000, 5_000], [1, 2], [2]);
        // Assert.Same compares references, not contents, so ListItem must hand back the same
        // object before and after the popup opens.
        var items = Popup.ListItem;

        _f.Lobby.panelListMucCuoc!.ClickTaoBan();

        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Equal((int)ManHinh.TaoBan, SaveData.instance.currentScreen);
        Assert.Same(items, Popup.ListItem);
    }

    /// <summary>
    /// The strip starts at minus the sum of (width + 40) over the first n / 2 choices, rounded
    /// down. Each next position adds half of both neighbouring widths plus 40. Four choices of 60
    /// start at -(100 + 100) = -200 and step by 30 + 30 + 40 = 100; a single choice has no first
    /// half and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new float[0])]
    [InlineData(new[] { 80 }, new[] { 0f })]
    [InlineData(new[] { 80, 100 }, new[] { -120f, 10f })] // start −(w0 + 40); then (40 + 50) + 40
    [InlineData(new[] { 81, 101, 61 }, new[] { -121f, 9f, 129f })] // halves are truncated: 40 + 50 + 40, then 50 + 30 + 40
    [InlineData(new[] { 60, 60, 60, 60 }, new[] { -200f, -100f, 0f, 100f })]
    public void The_strip_starts_left_of_centre_by_the_first_half_of_the_choices(int[] widths, float[] expected) =>
        Assert.Equal(expected, Popup_CreateTable.StripPositions(widths));

    [Fact]
    public void Two_choices_choose_the_second_and_one_choice_sits_at_zero()
    {
        // The chosen index fits count / 2 in whole numbers: 2 / 2 = 1 here, and 1 / 2 = 0 for the
        // single level below.
        Levels([100, 200], [1_000, 2_000], [2]);
        Assert.Equal(1, Popup.IndexDangChon);
        Assert.Equal(200, Popup.MucCuocDangChon);
        // The same start rule on live items: one choice lies left of centre, so the offset is its
        // own width, dodaichu, plus the gap of 40.
        Assert.Equal(-(Popup.ListItem[0].dodaichu + 40f), Popup.ListItem[0].GameObject.LocalPosition.X);

        // A second answer replaces the first one's items, and the index has to drop from 1 to 0 or
        // it would point past the only item.
        Levels([300], [3_000], [2]);
        Assert.Equal(0, Popup.IndexDangChon);
        Assert.Equal(300, Popup.MucCuocDangChon);
        Assert.Equal(0f, Popup.ListItem[0].GameObject.LocalPosition.X);
    }

    [Fact]
    public void Minus_and_plus_step_one_choice_and_stop_at_the_ends()
    {
        // The choice starts on index 1. One plus reaches index 2 and the next is ignored; two
        // minuses reach index 0, where the balance label reads 10, and a third is ignored.
        Levels([1, 2, 3], [10, 20, 30], [2]);

        Popup.ClickCong();
        Assert.Equal(3, Popup.MucCuocDangChon);
        Popup.ClickCong();
        Assert.Equal(2, Popup.IndexDangChon);

        Popup.ClickTru();
        Popup.ClickTru();
        Assert.Equal(1, Popup.MucCuocDangChon);
        Assert.Equal("10", Popup.lblSoDuToiThieu!.Text);
        Popup.ClickTru();
        Assert.Equal(0, Popup.IndexDangChon);
    }

    [Fact]
    public void Tapping_a_choice_springs_it_to_the_middle_and_chooses_it()
    {
        // The popup is shown before it is filled, and the host runs for a second, so the strip is
        // live and at rest when the tap comes.
        _f.Lobby.ActiveTaoBan(true);
        Levels([1_000, 5_000, 10_000], [10_000, 50_000, 100_000], [2]);
        _f.Host.RunFor(1);

        Popup.ListItem[2].OnClick();
        // The level changes within the tap itself; only the movement of the strip needs the two
        // seconds that follow.
        Assert.Equal(10_000, Popup.MucCuocDangChon);
        _f.Host.RunFor(2);

        var view = Popup.scrollview!;
        var centre = view.GetComponent<CardHall.Platform.UI.Layout.ScrollView>()!.ViewCenter;
        // The item's world position is brought into the scroll view's own space, where ViewCenter
        // is measured. The spring may stop up to one unit away from it.
        var local = view.InverseTransformPoint(Popup.ListItem[2].GameObject.Position);
        Assert.Equal(centre.X, local.X, 1f);
        Assert.Equal(2, Popup.IndexDangChon);
    }

    [Fact]
    public void A_drag_of_the_strip_that_comes_to_rest_chooses_the_choice_it_rests_on()
    {
        _f.Lobby.ActiveTaoBan(true);
        Levels([1_000, 5_000, 10_000], [10_000, 50_000, 100_000], [2]);
        _f.Host.RunFor(1);
        var view = Popup.scrollview!.GetComponent<CardHall.Platform.UI.Layout.ScrollView>()!;

        // As a drag would leave it: the strip moved left by about one choice, then recentred on release.
        view.MoveBy(new Vector2(-(Popup.ListItem[2].GameObject.LocalPosition.X - Popup.ListItem[1].GameObject.LocalPosition.X) + 5, 0));
        // The move stops 5 units short of a full step, so recentring has to pick the nearest
        // choice and pull it in. A true result means there was a child to centre on.
        Assert.True(Popup.scrollview.GetComponent<CardHall.Platform.UI.Layout.CenterOnChild>()!.Recenter());
        _f.Host.RunFor(2);

        Assert.Equal(2, Popup.IndexDangChon);
        Assert.Equal(10_000, Popup.MucCuocDangChon);
        Assert.Equal("100,000", Popup.lblSoDuToiThieu!.Text);
    }

    /// <summary>
    /// The columns are the counts offered, the toggles shown, the toggle that is on (0 for none)
    /// and the count chosen afterwards. Only the first offered count can become the choice: with 3
    /// and 5 offered, 3 has no toggle, so 5 is shown but not switched on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 9 }, new[] { 4, 9 }, 4, 4)]
    [InlineData(new[] { 3, 5 }, new[] { 5 }, 0, 7)] // 3 has no toggle; the chosen count stays what it was
    [InlineData(new int[0], new int[0], 0, 7)]
    [InlineData(new[] { 2, 4, 5, 7, 9 }, new[] { 2, 4, 5, 7, 9 }, 2, 2)]
    public void Seat_counts_show_their_toggles_and_the_first_is_chosen(int[] offered, int[] shown, int on, int chosen)
    {
        // Offering 7 alone gives a known choice first, so the rows that expect 7 prove that the
        // old count was kept.
        Levels([1], [1], [7]);
        Assert.Equal(7, Popup.SoNguoiDangChon);

        Levels([1], [1], offered);

        Assert.Equal(shown, Popup.SeatToggles.Where(static t => t.Toggle.GameObject.ActiveSelf).Select(static t => t.Count));
        Assert.Equal(on == 0 ? [] : new[] { on }, Popup.SeatToggles.Where(static t => t.Toggle.Value).Select(static t => t.Count));
        Assert.Equal(chosen, Popup.SoNguoiDangChon);
    }

    [Fact]
    public void Confirming_sends_the_game_the_chosen_level_and_the_seat_toggle_picked_last_then_closes()
    {
        _f.Lobby.ActiveTaoBan(true);
        Levels([1_000, 5_000, 10_000], [1, 2, 3], [4, 7, 9]);
        _f.Host.Frame();

        // The answer has already chosen 4 as the first count, so a 7 in the request can only come
        // from this click.
        Popup.Tog7Ng!.Click();
        Popup.ClickDongY();

        var sent = Assert.Single(_f.Sent(HanhDong.TaoBanChoi));
        // Key 1 is the game as a byte, key 2 the level as a long and key 3 the seat count. The
        // level is 5,000 because the middle of three was never changed.
        Assert.Equal((byte)EnumGameId.GPoker, sent[1]);
        Assert.Equal(5_000L, sent[2]);
        Assert.Equal(7, sent[3]);
        Assert.True(_f.Ui.Spinner);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void Not_enough_money_takes_the_spinner_down_and_says_so_and_other_codes_do_nothing()
    {
        Levels([1_000], [1], [4]);
        Popup.ClickDongY();

        // Code 0 goes first because it must leave the spinner up without a toast, and code 1 then
        // takes it down. Codes 2 and 7 are not silent; they have their own test below.
        _f.Response(HanhDong.TaoBanChoi, 0);
        Assert.True(_f.Ui.Spinner);
        Assert.Empty(_f.Ui.Toasts);

        _f.Response(HanhDong.TaoBanChoi, 1);
        Assert.False(_f.Ui.Spinner);
        Assert.Equal(["L:khongdutientaoban"], _f.Ui.Toasts);
    }

    [Fact]
    public void A_balance_list_shorter_than_the_levels_drops_the_levels_without_one()
    {
        // Levels pair with balances by index, so one balance leaves one usable level, and the
        // choice falls on index 0 instead of the middle of three.
        Levels([1, 2, 3], [10], [2]);

        Assert.Single(Popup.ListItem);
        Assert.Equal(1, Popup.MucCuocDangChon);
    }

    /// <summary>
    /// Only code 0 gives the success text. Codes 1 and 3 share the generic failure key, and either
    /// way exactly one toast appears.
    /// </summary>
    [Theory]
    [InlineData(0, "L:Thaydoithietlapbanthanhcong")]
    [InlineData(1, "L:" + ReciveFromServer.GenericFailureKey)]
    [InlineData(3, "L:" + ReciveFromServer.GenericFailureKey)]
    public void The_settings_answer_confirms_only_a_done_change(short code, string toast)
    {
        _f.Response(HanhDong.ThietLapBanChoi, code);

        Assert.Equal([toast], _f.Ui.Toasts);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void An_unlisted_create_code_takes_the_spinner_down_with_the_failure_toast(short code)
    {
        Levels([1_000], [1], [4]);
        Popup.ClickDongY();
        Assert.True(_f.Ui.Spinner);

        _f.Response(HanhDong.TaoBanChoi, code);

        Assert.False(_f.Ui.Spinner);
        Assert.Equal(["L:" + ReciveFromServer.GenericFailureKey], _f.Ui.Toasts);
    }
}

/// <summary>
/// Checks the owner's panel on its own clone: the slide and its mask, the display that follows the
/// two switches, and the request sent on confirming.
/// </summary>
public sealed class OwnerSettingsTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public OwnerSettingsTests() => _f.Build();

    public void Dispose() => _f.Dispose();

    private Popup_ThietLapBanChoi Make(bool withHideToggle)
    {
        var panel = _f.Host.Engine.Templates.Clone(TableLobbyTemplates.OwnerSettings, _f.Lobby.Camera, Vector3.One, Vector3.Zero)!
            .GetComponent<Popup_ThietLapBanChoi>()!;
        // The toggle is destroyed and its field cleared before the frame below runs, so the panel
        // goes through that frame as one built without a hide switch.
        if (!withHideToggle)
        {
            panel.togAnSoBai!.GameObject.Destroy();
            panel.togAnSoBai = null;
        }

        _f.Host.Frame();
        return panel;
    }

    [Fact]
    public void The_panel_slides_in_and_out_in_half_a_second_and_the_mask_shows_only_once_it_is_in()
    {
        var panel = Make(withHideToggle: true);
        Assert.True(panel.dong);
        Assert.False(panel.mask!.ActiveSelf);

        panel.ClickMoDong();
        Assert.False(panel.dong);
        // A quarter of a second is mid-slide, so the mask must still be off; 0.25 + 0.3 = 0.55
        // seconds is past the end. On closing, the mask goes at once, before the panel has moved
        // away.
        _f.Host.RunFor(0.25);
        Assert.False(panel.mask.ActiveSelf);
        _f.Host.RunFor(0.3);
        Assert.True(panel.mask.ActiveSelf);
        Assert.Equal(Popup_ThietLapBanChoi.OpenPosition, panel.GameObject.LocalPosition);

        panel.ClickMoDong();
        Assert.True(panel.dong);
        Assert.False(panel.mask.ActiveSelf);
        _f.Host.RunFor(0.6);
        Assert.Equal(Popup_ThietLapBanChoi.ClosedPosition, panel.GameObject.LocalPosition);
    }

    [Fact]
    public void While_open_the_card_count_and_the_padlock_follow_the_switches()
    {
        var panel = Make(withHideToggle: true);
        panel.ClickMoDong();

        panel.togAnSoBai!.Set(true);
        panel.togKhoaBan!.Set(true);
        // The display is read only after a frame has run, both when the switches go on and when
        // the lock goes off again.
        _f.Host.Frame();
        Assert.False(panel.goSoBai!.ActiveSelf);
        Assert.Equal("khoabandong", panel.sprKhoaBan!.SpriteName);

        panel.togKhoaBan.Set(false);
        _f.Host.Frame();
        Assert.Equal("khoaban", panel.sprKhoaBan.SpriteName);
    }

    /// <summary>
    /// Key 1 carries the hide switch and key 2 the lock, both unchanged: hide off with lock on
    /// sends false and true. Without a hide toggle key 1 is true, whatever the hide column says,
    /// because Set is skipped on the null field.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, false, true, false)]
    [InlineData(false, false, true, true, true)] // no hide toggle: key 1 is true
    public void Confirming_sends_both_switches_and_closes(bool withHide, bool hide, bool locked, bool key1, bool key2)
    {
        var panel = Make(withHide);
        panel.ClickMoDong();
        panel.togAnSoBai?.Set(hide);
        panel.togKhoaBan!.Set(locked);

        panel.ClickXacNhan();

        var sent = Assert.Single(_f.Sent(HanhDong.ThietLapBanChoi));
        Assert.Equal(key1, sent[1]);
        Assert.Equal(key2, sent[2]);
        Assert.True(panel.dong);
    }
}
