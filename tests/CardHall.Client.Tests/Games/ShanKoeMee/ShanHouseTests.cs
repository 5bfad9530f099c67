/*
 * Exercises the house table, where players bet against a dealer who has no seat, through server
 * messages and direct calls to its button handlers. House joins a fixture at bet 1,000 with a
 * multiplier of 20 and puts the own player in the playing state; each test then starts a round,
 * rebuilds a running one or sends an event. Results are read from the visible controls and from
 * the recorded requests, which House clears unless the test needs those of the join itself.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee;
using CardHall.Platform.Realtime;
using Xunit;

namespace CardHall.Client.Tests.Games.ShanKoeMee;

public sealed class ShanHouseTests
{
    [Theory]
    [InlineData(50_000L, new[] { true, true, true, true, true })]
    [InlineData(3_000L, new[] { true, true, false, false, false })]
    public void The_five_fixed_bets_are_multiples_of_the_table_bet_shown_as_the_gold_at_the_start_allows(long gold, bool[] shown)
    {
        var f = House(running: false);
        Assert.Equal([1_000L, 2_000L, 5_000L, 10_000L, 20_000L], f.House.tiencuoc);
        // The gold must be set before the start, because the buttons are chosen then: 3,000 covers
        // 1,000 and 2,000 but not 5,000.
        f.Seat(ShanFixture.MyId).SetGold(gold);
        f.Start();
        Assert.Equal(shown, f.House.btnCuoc.Select(ShanFixture.Shown).ToArray());
        // Called on the handler directly, so it also runs in the row where the button is hidden;
        // the start event lists 50,000 gold for the seat.
        f.House.ClickCuoc10();
        Assert.Equal(10_000L, Assert.IsType<long>(Assert.Single(f.Sent)[2]));
    }

    [Fact]
    public void A_betting_rebuild_shows_the_fixed_bets_the_seats_gold_covers()
    {
        // Key 30 names the phase being rejoined. The gold array replaces the default and keeps
        // four entries, the own player's first, so the buttons must follow the 3,000.
        var f = House(running: true, p =>
        {
            p[30] = (byte)LoaiHanhDongShanKoeMee.DatCuoc;
            p[11] = new[] { 3_000L, 100_000L, 100_000L, 100_000L };
        });
        Assert.Equal([true, true, false, false, false], f.House.btnCuoc.Select(ShanFixture.Shown).ToArray());
        Assert.True(f.House.clicked);
    }

    [Fact]
    public void A_rebuild_with_the_own_cards_switches_the_registered_automatic_actions_on_again()
    {
        // Key 41 is the allowed actions and key 42 the registered one. The requests are kept
        // because the table sends the registration during the join, which House would otherwise
        // wipe.
        var f = House(running: true, p =>
        {
            p[30] = (byte)LoaiHanhDongShanKoeMee.BocLa3;
            p[20] = new[] { 20, 44 };
            p[41] = 2 | 4 | 16;
            p[42] = (int)HanhDongTuDongShanKoeMee.TuDongBocLa3;
        }, keepSent: true);
        Assert.True(f.House.ToggleRut!.Value);
        // Only drawing was registered, so the stand toggle has to stay off although its action is
        // allowed too.
        Assert.False(f.House.ToggleDung!.Value);
        Assert.True(ShanFixture.Shown(f.House.ToggleRut));
        // The toggle that came on tells the server, as a switch by hand would.
        var registered = Assert.Single(f.Sent, p => (int)p[0]! == (int)HanhDong.DangKyHanhDongTrongBan);
        Assert.Equal((int)HanhDongTuDongShanKoeMee.TuDongBocLa3, registered[1]);
        Assert.Equal(true, registered[2]);
    }

    [Fact]
    public void The_dealers_third_card_grows_in_its_area_and_no_small_card_flies()
    {
        var f = House(running: false);
        // The id -1 addresses the dealer, who has no seat.
        f.Table.EventDrawCard(ShanFixture.Event((1, new[] { -1 })));
        Assert.Equal(0, f.Table.ListCardChia!.ChildCount);
        // Long enough for the growth to finish, so full scale and the final position can be
        // compared exactly.
        f.Host.RunFor(0.35);
        var third = f.House.LaBaiBanker[2]!;
        Assert.True(third.GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, third.GameObject.LocalScale);
        Assert.Equal(new System.Numerics.Vector3(50, 0, 0), third.GameObject.LocalPosition);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(-3, false, "")]
    [InlineData(2, true, "x2")]
    public void The_dealers_multiplier_has_no_negative_form(int heso, bool shown, string text)
    {
        var f = House(running: false);
        // A multiplier of 1 or below leaves the label hidden and its text empty; only 2 and up is
        // written.
        f.House.SetPointBanker(5, KieuShanKoeMee.None, heso);
        Assert.Equal(shown, ShanFixture.Shown(f.House.LabelHeSoBanker));
        Assert.Equal(text, f.House.LabelHeSoBanker!.Text);
    }

    [Fact]
    public void The_slider_caps_at_the_multiplier_and_never_goes_below_one_bet()
    {
        var f = House(running: false);
        f.Start();
        f.House.ClickCuocLai();
        // Set without notification, so the following frame has to pick the value up. Zero is
        // raised to one step of 20, which is 1,000; the full slider gives 20 times the bet,
        // 20,000.
        f.House.BetSlider!.Set(0, notify: false);
        f.Host.Frame();
        Assert.Equal(20, f.House.BetSlider.Steps);
        Assert.Equal(1_000, f.House.updateValue);
        f.House.BetSlider.Set(1, notify: false);
        f.Host.Frame();
        Assert.Equal(20_000, f.House.updateValue);
    }

    [Theory]
    [InlineData(27)]
    [InlineData(47)]
    public void A_new_owner_and_an_early_win_change_nothing_at_the_house_table(int action)
    {
        var f = House(running: false);
        f.Start();
        // One event serves both actions, as each handler takes its player and amount from the same
        // first keys.
        var e = ShanFixture.Event((1, 701), (2, 9_000L), (3, 50_000L));
        if (action == 27)
            f.Table.ChangeOwnerEvent(e);
        else
            f.Table.EventEarlyWin(e);
        // Gives a delayed reaction time to appear before the state is checked as unchanged.
        f.Host.RunFor(2);
        Assert.Equal(TrangThaiNguoiChoi.DangChoi, InfoMain.trangThaiNguoiChoi);
        Assert.True(ShanFixture.Shown(f.House.btnCuocLai));
    }

    private static ShanFixture House(bool running, Action<ParameterTable>? more = null, bool keepSent = false)
    {
        var f = new ShanFixture(EnumGameId.GShanKoeMeeGolden);
        f.Join(ShanFixture.JoinAnswer(true, (byte)TrangThaiNguoiChoi.DangChoi, running, p =>
        {
            // Key 36 is the multiplier that caps the slider. It is set before the caller's
            // changes, so a test can still override it.
            p[36] = 20;
            more?.Invoke(p);
        }));
        // Static state, written after the join so that nothing the join does to it can reach the
        // test.
        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DangChoi;
        if (!keepSent)
            f.GamePeer.Clear();
        return f;
    }
}
