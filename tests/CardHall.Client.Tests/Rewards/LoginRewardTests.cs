/*
 * Checks the login reward popup and its coin burst on a headless engine whose time moves only when
 * a test runs it. Shown puts an amount into the save data and fills a popup with it; a test then
 * taps the popup, runs frames and compares the player's gold with the amount still pending in the
 * save. Gold and save data are static, so they outlive the popup. The last tests look at the burst
 * alone.
 */
using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.Timing;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Tests.Rewards;

public sealed class LoginRewardTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Popup_ThuongDangNhap Shown(long amount)
    {
        RewardsFixture.Save.ThuongDangNhap(amount);
        var popup = _f.Make<Popup_ThuongDangNhap>(RewardTemplates.LoginReward, show: false);
        popup.ThietLapNoiDungThuong(amount);
        return popup;
    }

    [Fact]
    public void The_tap_credits_once_when_the_coins_land_and_the_popup_closes_at_2_5_s()
    {
        InfoMain.SetGold(1_000);
        var popup = Shown(25_000);
        Assert.Equal("25,000", popup.lblgold!.Text);
        // Two taps must still give one credit: 1,000 + 25,000 = 26,000, not 51,000. The pending
        // flag is off right after the taps, well before the gold changes.
        popup.ClickMask();
        popup.ClickMask();
        Assert.False(RewardsFixture.Save.thuongDangNhap);

        _f.Run(2.15);
        Assert.Equal(1_000, InfoMain.SoTien);
        _f.Run(0.1); // the burst lands at 2.2 s
        Assert.Equal(26_000, InfoMain.SoTien);
        Assert.Equal(0, RewardsFixture.Save.SotienthuongDangNhap);
        Assert.False(popup.IsDestroyed);
        _f.Run(0.3);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(26_000, InfoMain.SoTien);
    }

    [Fact]
    public void Without_a_coin_burst_the_reward_is_added_2_5_s_after_the_tap()
    {
        InfoMain.SetGold(0);
        var popup = Shown(900);
        // With the burst destroyed and its field cleared, no landing can bring the credit, so it
        // must arrive between 2.45 s and 2.55 s instead of at 2.2 s.
        popup.HieuUng!.GameObject.Destroy();
        popup.HieuUng = null;
        popup.ClickMask();
        _f.Run(2.45);
        Assert.Equal(0, InfoMain.SoTien);
        _f.Run(0.1);
        Assert.Equal(900, InfoMain.SoTien);
    }

    [Fact]
    public void Hiding_the_popup_before_the_coins_land_credits_nothing()
    {
        var popup = Shown(5_000);
        popup.ClickMask();
        _f.Run(1);
        // The 3 s after closing run past both the landing and the 2.5 s mark, so a late credit
        // would be caught. The amount stays pending in the save.
        popup.Close();
        _f.Run(3);

        Assert.Equal(0, InfoMain.SoTien);
        Assert.Equal(5_000, RewardsFixture.Save.SotienthuongDangNhap);
    }

    [Fact]
    public void The_burst_draws_each_coin_from_its_offset_within_the_random_ranges_and_flies_the_last_coin_fastest()
    {
        var effect = HieuUngTienBay.Create(_f.Root, RewardArt.Coin);
        effect.Random = new SeededRandom(99);
        effect.GameObject.SetActive(true);
        _f.Host.Frame();

        Assert.Equal(30, effect.ListMoneys.Count);
        for (var i = 0; i < 30; i++)
        {
            // A coin carries two position tweens, told apart by their order on the object: index 0
            // is the burst, index 1 the flight.
            var burst = effect.ListMoneys[i].GetComponents<TweenPosition>()[0];
            var start = HieuUngTienBay.ListMoneyPosition[i];
            Assert.Equal(start, burst.From);
            var d = burst.To - start;
            Assert.InRange(d.X, -200, 199);
            Assert.InRange(d.Y, 150, 349);
            Assert.Equal(0.7, burst.Duration, 6);
            Assert.Equal(1, effect.ListMoneys[i].GetComponent<TweenRotation>()!.Duration, 6);
        }

        // The flights are read after 0.75 s, when the 0.7 s burst is over.
        _f.Run(0.75);
        var flights = effect.ListMoneys.Select(static c => c.GetComponents<TweenPosition>()[1]).ToList();
        Assert.Equal(1.07, flights[0].Duration, 6);
        Assert.Equal(0.2, flights[29].Duration, 6);
        Assert.All(flights, static f => Assert.Equal(new Vector3(10, 310, 0), f.To));
    }

    /// <summary>
    /// The time is 0.2 + 0.03 × (n - 1 - i) seconds: coin 10 of 30 gets 0.2 + 0.03 × 19 = 0.77, and
    /// a last or single coin gets 0.2.
    /// </summary>
    [Theory]
    [InlineData(29, 30, 0.2)]
    [InlineData(0, 30, 1.07)]
    [InlineData(10, 30, 0.77)]
    [InlineData(0, 1, 0.2)]
    public void Flight_times_shorten_by_30_ms_a_coin(int i, int n, double seconds) =>
        Assert.Equal(seconds, HieuUngTienBay.FlightSeconds(i, n), 6);

    [Fact]
    public void The_burst_start_offsets_repeat_their_first_ten_for_the_last_ten()
    {
        var p = HieuUngTienBay.ListMoneyPosition;
        Assert.Equal(30, p.Length);
        Assert.Equal(p.Take(10), p.Skip(20));
        Assert.Equal(new Vector3(-27.29f, 0, 0), p[0]);
        Assert.Equal(new Vector3(2, -8.9f, 0), p[10]);
    }
}
