/*
 * Plays the daily bonus popup through its steps: a card is picked, the server answers, the other
 * cards reveal, the claim button appears, and the claimed prize flies in and is credited. Picked
 * brings a popup to the point where it waits for its answer, and Answer builds a reply with the
 * won prize in keys 3 and 4 and the other cards' prizes in keys 5 and 6. The order matters: an
 * answer before a pick or after a close is ignored, and gold or spins change only once the flight
 * has landed. Gold and spin counts are read from the static InfoMain.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Services;

namespace CardHall.Client.Tests.Rewards;

public sealed class DailyBonusTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Others in card order: kinds 1,0,2,3,0,1,0,0 with values 3,10000,5,2,1500000,1,250000,20000.
    private static OperationResponse Answer(byte wonKind = 0, long wonValue = 50_000, byte[]? kinds = null, long[]? values = null) =>
        RewardsFixture.Answer(HanhDong.MoHomQua, (2, true), (3, new[] { wonKind }), (4, new[] { wonValue }),
            (5, kinds ?? [1, 0, 2, 3, 0, 1, 0, 0]), (6, values ?? [3, 10_000, 5, 2, 1_500_000, 1, 250_000, 20_000]));

    /// <summary>
    /// Opens the popup on chest 11 and taps one card, which sends the request and leaves the popup
    /// in the Picked state, the one in which an answer is accepted.
    /// </summary>
    private Popup_MoThuongNgay Picked(int card)
    {
        var popup = _f.Make<Popup_MoThuongNgay>(RewardTemplates.DailyBonus);
        popup.SetRuong(11);
        popup.ClickMoThe(card);
        return popup;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_other_cards_reveal_in_card_order_skipping_the_picked_one(int picked)
    {
        var popup = Picked(picked);
        // Taken before the answer because goItems loses the picked card: nine entries here, eight
        // afterwards.
        var cards = popup.goItems.Select(static c => c.GameObject.Name).ToList();
        popup.MoThuongNgay(Answer());
        _f.Run(3);

        var expectedCards = Enumerable.Range(0, 9).Where(i => i != picked).Select(static i => "Card" + i).ToList();
        Assert.Equal(expectedCards, popup.goItems.Select(static c => c.GameObject.Name));
        // Kinds 1 and 2 read as L:luot, kind 3 as L:ve and kind 0 as plain gold, where 1,500,000
        // is shortened to 1,500K but 250,000 is written out.
        Assert.Equal(["+3 L:luot", "+10,000", "+5 L:luot", "+2 L:ve", "+1,500K", "+1 L:luot", "+250,000", "+20,000"],
            popup.ListLblKTrung.Select(static l => l.Text));
        Assert.Equal(["itemVQMM", "xu thuong hang ngay", "slot", "xo so"], popup.listSprKTrung.Take(4).Select(static s => s.SpriteName));
        Assert.Equal("+50,000", popup.lblItemsName!.Text);
        Assert.Equal(9, cards.Count);
    }

    [Fact]
    public void The_pick_is_sent_once_with_the_chest_id_and_a_second_tap_does_nothing()
    {
        var popup = Picked(3);
        popup.ClickMoThe(5);

        var sent = Assert.Single(_f.Sent(HanhDong.MoHomQua));
        // The message carries the chest id from SetRuong, not the card; the card stays in idmo,
        // which the second tap leaves at 3.
        Assert.Equal(11, sent[1]);
        Assert.Equal(3, popup.idmo);
    }

    [Fact]
    public void The_claim_button_shows_2_9_s_after_the_answer()
    {
        var popup = Picked(4);
        popup.MoThuongNgay(Answer());
        // The two waits, ending at 2.85 s and 2.95 s, bracket the 2.9 s mark.
        _f.Run(2.85);
        Assert.False(popup.btnClaim!.ActiveSelf);
        _f.Run(0.1);
        Assert.True(popup.btnClaim.ActiveSelf);
    }

    [Theory]
    [InlineData((byte)0, 50_000L, 50_000L, 0)]
    [InlineData((byte)1, 4L, 0L, 4)]
    [InlineData((byte)2, 9L, 0L, 0)]
    [InlineData((byte)3, 2L, 0L, 0)]
    public void The_prize_is_credited_when_its_flight_lands_4_5_s_after_the_claim(byte kind, long value, long gold, int spins)
    {
        InfoMain.SetGold(1_000);
        var popup = Picked(2);
        popup.MoThuongNgay(Answer(kind, value));
        _f.Run(3);
        popup.ClickClaim();
        // 4.4 s is just short of the landing at 4.5 s; the next 0.3 s passes it. Only kind 0 adds
        // gold and only kind 1 adds spins, so kinds 2 and 3 leave both counts as they were.
        _f.Run(4.4);
        Assert.Equal(1_000, InfoMain.SoTien);
        Assert.Equal(0, InfoMain.SoLuotVQMM);

        _f.Run(0.3);
        Assert.Equal(1_000 + gold, InfoMain.SoTien);
        Assert.Equal(spins, InfoMain.SoLuotVQMM);
        Assert.True(popup.IsDestroyed);
        _f.Run(2);
        Assert.Equal(1_000 + gold, InfoMain.SoTien); // once
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(3.0, true)]
    public void Closing_before_the_flight_lands_credits_nothing(double closeAfter, bool claimFirst)
    {
        var popup = Picked(0);
        popup.MoThuongNgay(Answer());
        if (claimFirst)
        {
            _f.Run(3);
            popup.ClickClaim();
        }

        // One case closes a second after the answer with nothing claimed, the other three seconds
        // into the 4.5 s flight. The eight seconds that follow would let a credit still scheduled
        // come through.
        _f.Run(closeAfter);
        popup.Close();
        _f.Run(8);

        Assert.Equal(0, InfoMain.SoTien);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_refusal_shows_its_toast_and_leaves_the_cards_unclickable()
    {
        var popup = Picked(1);
        popup.MoThuongNgay(RewardsFixture.Answer(HanhDong.MoHomQua, (2, false)));

        Assert.Equal(["L:bankhongduocmothuong"], _f.Ui.Toasts);
        Assert.All(popup.goItems, static c => Assert.False(c.GameObject.GetComponent<CardHall.Platform.UI.Button>()!.Enabled));
        // A refusal does not move the state on, so the claim tapped next has no prize to credit.
        Assert.Equal(DailyBonusState.Picked, popup.TrangThai);
        popup.ClickClaim();
        _f.Run(6);
        Assert.Equal(0, InfoMain.SoTien);
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new long[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new long[] { 1, 2 })]
    [InlineData(new byte[0], new long[0])]
    public void Short_or_long_prize_lists_reveal_what_pairs_up_and_still_offer_the_claim(byte[] kinds, long[] values)
    {
        var popup = Picked(6);
        popup.MoThuongNgay(Answer(kinds: kinds, values: values));
        _f.Run(3);

        // Kinds and values pair up by position until the shorter list ends: 3 kinds with 8 values
        // show three, 11 with 2 show two, empty lists none. The won prize travels in its own keys,
        // so its 50,000 is credited in all three cases.
        var paired = Math.Min(kinds.Length, values.Length);
        Assert.Equal(paired, popup.listSprKTrung.Count(static s => s.GameObject.ActiveSelf));
        Assert.True(popup.btnClaim!.ActiveSelf);
        popup.ClickClaim();
        _f.Run(5);
        Assert.Equal(50_000, InfoMain.SoTien);
    }

    [Fact]
    public void An_answer_for_the_chest_reaches_a_daily_bonus_that_was_not_picked_and_is_ignored()
    {
        var popup = _f.Make<Popup_MoThuongNgay>(RewardTemplates.DailyBonus);
        popup.SetRuong(1);
        popup.MoThuongNgay(Answer());
        _f.Run(3);

        // Without a pick the state stays Prepared, and the answer is dropped silently, with no
        // toast.
        Assert.Equal(DailyBonusState.Prepared, popup.TrangThai);
        Assert.False(popup.btnClaim!.ActiveSelf);
        Assert.Empty(_f.Ui.Toasts);
    }

    [Fact]
    public void An_answer_after_the_popup_was_closed_is_dropped()
    {
        var popup = Picked(2);
        popup.Close();
        _f.Host.Frame();
        popup.MoThuongNgay(Answer());
        _f.Run(6);

        Assert.Empty(_f.Ui.Toasts);
        Assert.Equal(0, InfoMain.SoTien);
        // DailyBonus_2 is logged when an answer is accepted, so its absence shows that the late
        // one was not processed.
        Assert.DoesNotContain("DailyBonus_2", _f.Analytics.EventNames);
    }

    [Fact]
    public void The_analytics_events_follow_the_answer_and_the_claim()
    {
        var popup = Picked(5);
        popup.MoThuongNgay(Answer());
        _f.Run(3);
        popup.ClickClaim();

        Assert.Equal(["DailyBonus_2", "DailyBonus_3"], _f.Analytics.EventNames);
    }
}
