/*
 * Checks Popup_MoRuongThuong from the request for a chest to the credit of its prizes. Requested
 * opens chest 7 and asks for it, and Opened builds the accepting reply, whose kinds and values
 * pair up by position. After a claim the prizes fly one after another and are credited together
 * when the last lands, so closing earlier credits nothing. A reply that was never asked for has no
 * effect.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Tests.Rewards;

public sealed class GiftChestTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static OperationResponse Opened(byte[] kinds, long[] values) =>
        RewardsFixture.Answer(HanhDong.MoHomQua, (2, true), (3, kinds), (4, values));

    private Popup_MoRuongThuong Requested()
    {
        var popup = _f.Make<Popup_MoRuongThuong>(RewardTemplates.GiftChest);
        popup.SetRuong(7);
        popup.ClickMoRuong();
        return popup;
    }

    [Fact]
    public void One_coin_and_two_spin_prizes_are_credited_when_the_last_flight_lands_not_earlier()
    {
        InfoMain.SetGold(100);
        var popup = Requested();
        popup.MoRuongResponse(Opened([0, 1, 1], [5_000, 2, 3]));
        _f.Run(2);
        popup.ClickClaim();

        _f.Run(4.4); // three flights of 1.5 s
        Assert.Equal(100, InfoMain.SoTien);
        Assert.Equal(0, InfoMain.SoLuotVQMM);
        _f.Run(0.2);
        // Kind 0 adds its 5,000 to the 100 already there, and the two kind 1 prizes add 2 + 3 = 5
        // spins. The waits end at 4.4 s and 4.6 s, around the 4.5 s of three flights.
        Assert.Equal(5_100, InfoMain.SoTien);
        Assert.Equal(5, InfoMain.SoLuotVQMM);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void Closing_before_the_claim_ends_credits_nothing()
    {
        var popup = Requested();
        popup.MoRuongResponse(Opened([0, 0, 0], [1, 2, 3]));
        _f.Run(2);
        popup.ClickClaim();
        _f.Run(2);
        popup.Close();
        _f.Run(6);

        Assert.Equal(0, InfoMain.SoTien);
    }

    [Theory]
    [InlineData(0, "OpenGift_2_2", "OpenGift_2_3")]
    [InlineData(1, "OpenGift_1_2", "OpenGift_1_3")]
    [InlineData(2, "OpenGift_2_2", "OpenGift_2_3")]
    public void The_analytics_names_follow_the_chest_being_opened(int chest, string opened, string claimed)
    {
        // The names come from this static id, not from the 7 given to SetRuong. Chest 1 has its
        // own pair of names, and 0 shares those of chest 2.
        SaveData.IDHomDangMo = chest;
        var popup = Requested();
        popup.MoRuongResponse(Opened([0, 0, 0], [1, 2, 3]));
        popup.ClickClaim();

        Assert.Equal([opened, claimed], _f.Analytics.EventNames);
    }

    [Fact]
    public void A_refusal_shows_its_toast_and_the_open_button_asks_again()
    {
        var popup = Requested();
        popup.MoRuongResponse(RewardsFixture.Answer(HanhDong.MoHomQua, (2, false)));
        popup.ClickMoRuong();

        Assert.Equal(["L:ruongchuadcmo"], _f.Ui.Toasts);
        // The refused request and the repeated one were both sent, so a refusal leaves the chest
        // ready to ask again.
        Assert.Equal(2, _f.Sent(HanhDong.MoHomQua).Count());
        Assert.All(_f.Sent(HanhDong.MoHomQua), static p => Assert.Equal(7, p[1]));
    }

    [Theory]
    [InlineData(new byte[] { 0 }, new long[] { 700 }, 700)]
    [InlineData(new byte[] { 0, 0 }, new long[] { 700 }, 700)]
    [InlineData(new byte[] { 0, 3, 2, 0 }, new long[] { 1, 1, 1, 1 }, 2)] // every prize of the answer counts, shown or not
    public void A_short_long_or_mismatched_answer_still_ends_the_chain_and_credits_the_pairs(byte[] kinds, long[] values, long gold)
    {
        // Two kinds with one value make one pair, worth 700. In the last case all four pair up,
        // but only the two of kind 0 are gold: 1 + 1 = 2.
        var popup = Requested();
        popup.MoRuongResponse(Opened(kinds, values));
        _f.Run(2);
        popup.ClickClaim();
        _f.Run(5);

        Assert.Equal(gold, InfoMain.SoTien);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void An_answer_this_chest_did_not_ask_for_is_ignored()
    {
        var popup = _f.Make<Popup_MoRuongThuong>(RewardTemplates.GiftChest);
        popup.SetRuong(7);
        popup.MoRuongResponse(Opened([0, 0, 0], [1, 2, 3]));
        // With no reply accepted there is nothing to claim, so the tap neither credits nor closes
        // the popup.
        popup.ClickClaim();
        _f.Run(6);

        Assert.Equal(0, InfoMain.SoTien);
        Assert.False(popup.IsDestroyed);
    }
}
