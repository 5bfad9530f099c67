/*
 * Checks the reward popup in its two uses: a list of rewards given through SetId, and a credit or
 * debit from the server given through CongTienTuServer. Both end with ClickNhanThuong, and the
 * tests look at when gold or spins change and when the popup goes away. The result of a server
 * credit depends on the static save data and on whether a lobby has been built, so tests set these
 * up before the claim.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.Rewards;

public sealed class RewardPopupTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Panel_PhanThuong Popup() => _f.Make<Panel_PhanThuong>(RewardTemplates.RewardPopup, show: false);

    [Fact]
    public void One_reward_is_centred_two_stand_400_apart_and_a_fourth_is_not_shown()
    {
        // A separate popup serves each count, so slots switched on or moved by one call cannot
        // affect the next check.
        var one = Popup();
        one.SetId([1], [500]);
        Assert.Equal(Vector3.Zero, one.ItemPhanThuong1!.LocalPosition);
        Assert.False(one.ItemPhanThuong2!.ActiveSelf);
        Assert.Equal("L:slgold", one.lbl1!.Text);

        var two = Popup();
        two.SetId([1, 1], [1, 2]);
        Assert.Equal(400, two.ItemPhanThuong2!.LocalPosition.X - two.ItemPhanThuong1!.LocalPosition.X);

        var four = Popup();
        four.SetId([1, 1, 1, 2], [1, 2, 3, 4]);
        Assert.True(four.ItemPhanThuong3!.ActiveSelf);
        Assert.Equal(0, InfoMain.SoLuotVQMM); // the fourth, a spin reward, is ignored
    }

    [Fact]
    public void A_spin_reward_is_added_when_shown_and_a_gold_reward_is_never_added_by_the_client()
    {
        InfoMain.SetGold(10);
        var popup = Popup();
        // Id 2 is a spin reward and id 1 a gold reward. The 3 spins count as soon as the popup is
        // filled, while the 1,000 gold never reaches the local balance, which stays at 10 through
        // the claim.
        popup.SetId([2, 1], [3, 1_000]);
        Assert.Equal(3, InfoMain.SoLuotVQMM);
        Assert.True(popup.GameObject.ActiveSelf);

        popup.ClickNhanThuong();
        // The claim does not close the popup at once; it goes between 1.05 s and 1.15 s later.
        _f.Run(1.05);
        Assert.False(popup.IsDestroyed);
        _f.Run(0.1);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(10, InfoMain.SoTien);
        Assert.Equal(3, InfoMain.SoLuotVQMM);
    }

    /// <summary>
    /// Ids and amounts are matched by index, so three ids with one amount fill one slot, and an
    /// empty id list fills none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2 }, new long[] { 5 }, 1)]
    [InlineData(new[] { 2 }, new long[] { 5, 6, 7 }, 1)]
    [InlineData(new int[0], new long[] { 5 }, 0)]
    public void Reward_ids_and_amounts_are_paired_up_to_the_shorter_list(int[] ids, long[] amounts, int shown)
    {
        var popup = Popup();
        popup.SetId(ids, amounts);
        var slots = new[] { popup.ItemPhanThuong1!, popup.ItemPhanThuong2!, popup.ItemPhanThuong3! };
        Assert.Equal(shown, slots.Count(static s => s.ActiveSelf));
    }

    /// <summary>
    /// Only a positive amount gets the NHANQUA caption; zero and negative ones get Dong. With
    /// direct off the claim changes the gold, as in 10,000 - 5,000 = 5,000; with direct on it stays
    /// at 10,000.
    /// </summary>
    [Theory]
    [InlineData(-5_000L, false, "L:Dong", 5_000L)]
    [InlineData(-5_000L, true, "L:Dong", 10_000L)]
    [InlineData(0L, false, "L:Dong", 10_000L)]
    [InlineData(2_000L, false, "L:NHANQUA", 12_000L)]
    [InlineData(2_000L, true, "L:NHANQUA", 10_000L)]
    public void A_server_credit_shows_its_caption_and_is_settled_on_the_claim(long amount, bool direct, string caption, long gold)
    {
        InfoMain.SetGold(10_000);
        var save = RewardsFixture.Save;
        save.SoTienCongSV = amount;
        save.CongTienTrucTiep = direct;
        var popup = Popup();
        popup.CongTienTuServer(amount, "[ff0000]weekly bonus");

        Assert.Equal(caption, popup.goNhanQua!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("[[ff0000]weekly bonus", popup.lblLyDo!.Text);
        Assert.Equal("iconShop_Tien6", popup.phanthuong1!.SpriteName);
        popup.ClickNhanThuong();

        // No lobby is built here, so the claim settles and closes at once, without a single frame
        // being run.
        Assert.True(popup.IsDestroyed);
        Assert.Equal(gold, InfoMain.SoTien);
        Assert.Equal(0, save.SoTienCongSV);
    }

    [Theory]
    [InlineData(false, 13_000L)]
    [InlineData(true, 10_000L)]
    public void In_the_lobby_a_credit_rains_coins_and_is_added_when_the_shower_ends(bool direct, long gold)
    {
        var lobby = _f.BuildLobby();
        InfoMain.SetGold(10_000);
        var save = RewardsFixture.Save;
        save.SoTienCongSV = 3_000;
        save.CongTienTrucTiep = direct;
        var popup = Popup();
        popup.CongTienTuServer(3_000, "event");
        popup.ClickNhanThuong();

        Assert.True(lobby.chipRoiXuong!.GameObject.ActiveSelf);
        // The shower lasts about 3 s. Until then both the gold and the pending amount stay as they
        // were; the amount is cleared at the end even when nothing is added.
        _f.Run(2.9);
        Assert.Equal(10_000, InfoMain.SoTien);
        Assert.Equal(3_000, save.SoTienCongSV);
        _f.Run(0.2);
        Assert.Equal(gold, InfoMain.SoTien); // a credit the server already applied is not added again
        Assert.Equal(0, save.SoTienCongSV);
        Assert.False(lobby.chipRoiXuong.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_popup_chain_goes_on_after_a_server_credit_is_claimed()
    {
        var save = RewardsFixture.Save;
        save.SoTienCongSV = -100;
        save.LyDoCongTienSV = "fee";
        var lobby = _f.BuildLobby();
        // The login reward is saved after the lobby is built, so its popup is expected to come
        // from the claim below, which lets the lobby go on to the next waiting popup.
        save.ThuongDangNhap(800);
        var popup = Popup();
        popup.CongTienTuServer(-100, "fee");
        popup.ClickNhanThuong();

        Assert.NotNull(lobby.panelThuongDangNhap);
        Assert.Equal(800, lobby.panelThuongDangNhap!.SoTienThuong);
    }
}
