using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Tests.Rewards;

/// <summary>Every effect credits through the session's one operation, so one credit shown by two effects lands once.</summary>
public sealed class CreditOnceTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_server_credit_the_shower_landed_is_not_added_again_when_its_popup_is_claimed_after()
    {
        var lobby = _f.BuildLobby();
        InfoMain.SetGold(10_000);
        var save = RewardsFixture.Save;
        save.SoTienCongSV = 3_000;
        var popup = _f.Make<Panel_PhanThuong>(RewardTemplates.RewardPopup, show: false);
        popup.CongTienTuServer(3_000, "event");

        // The shower shows the same credit and ends first: it lands, and the pending amount is gone.
        lobby.chipRoiXuong!.GameObject.SetActive(true);
        _f.Run(3.1);
        Assert.Equal((13_000L, 0L), (InfoMain.SoTien, save.SoTienCongSV));

        // With nothing pending for a shower the popup credits on its own: the same credit, so nothing more.
        popup.ClickNhanThuong();
        Assert.True(popup.IsDestroyed);
        Assert.Equal(13_000, InfoMain.SoTien);
    }

    [Fact]
    public void The_login_reward_claimed_by_the_coin_burst_and_by_its_popup_lands_once()
    {
        InfoMain.SetGold(1_000);
        var save = RewardsFixture.Save;
        save.ThuongDangNhap(25_000);
        var reward = save.LoginReward;

        Assert.True(InfoMain.Credit(reward));
        Assert.False(InfoMain.Credit(reward));
        Assert.Equal(26_000, InfoMain.SoTien);

        // The popup still shows the reward (the amount was not cleared); its own credit finds it landed.
        var popup = _f.Make<Popup_ThuongDangNhap>(RewardTemplates.LoginReward, show: false);
        popup.ThietLapNoiDungThuong(25_000);
        popup.ClickMask();
        _f.Run(3);
        Assert.Equal(26_000, InfoMain.SoTien);
        Assert.Equal(0, save.SotienthuongDangNhap);
    }

    [Theory]
    [InlineData(500L, 1_500L)]
    [InlineData(-300L, 700L)]
    [InlineData(0L, 1_000L)]
    public void Two_credits_of_the_same_amount_both_land_and_a_debit_lands_too(long amount, long afterOne)
    {
        InfoMain.SetGold(1_000);
        Assert.True(InfoMain.Credit(new MoneyCredit(amount)));
        Assert.Equal(afterOne, InfoMain.SoTien);
        Assert.True(InfoMain.Credit(new MoneyCredit(amount)));
        Assert.Equal(afterOne + amount, InfoMain.SoTien);
        Assert.False(InfoMain.Credit(null));
    }
}
