/*
 * Checks how the VIP panel turns server values into text and how it moves between its information
 * page and its rebate history. Two theories call the static text methods directly; the other tests
 * hand a hidden panel an answer and read its labels and rows.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Lobby.Services;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.Rewards;

public sealed class VipTests : IDisposable
{
    private readonly RewardsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(-1L, "L:khongduocung")]
    [InlineData(2_500_000L, "2,500K L:coins")]
    [InlineData(0L, "0 L:coins")]
    public void The_advance_limit_has_its_special_value(long amount, string text) => Assert.Equal(text, Panel_TTVIP.UngXuText(amount));

    /// <summary>
    /// Negative numbers do not mean the same in both texts: any negative exchange count gives
    /// khonggioihan, while an advance limit of -1 gives khongduocung. Zero exchanges has a text of
    /// its own, but a zero advance is shown as a plain amount.
    /// </summary>
    [Theory]
    [InlineData(-1, "L:khonggioihan")]
    [InlineData(-7, "L:khonggioihan")]
    [InlineData(0, "L:khongduocdoi")]
    [InlineData(3, "L:sothedoimax")]
    public void Card_exchanges_have_their_special_values(int count, string text) => Assert.Equal(text, Panel_TTVIP.SoTheDoiText(count));

    [Fact]
    public void The_information_page_shows_the_answer_and_the_rebate_with_a_percent_sign()
    {
        var popup = _f.Make<Panel_TTVIP>(RewardTemplates.Vip, show: false);
        // Keys 2, 3 and 5 are left out, so the page has to cope with an answer that is not
        // complete. Key 7 arrives as text without the percent sign.
        popup.ThietLapThongTinVIP(RewardsFixture.Answer(HanhDong.XemThongTinVIP, (1, "Gold"), (4, -1L), (6, 0), (7, "0.5")));

        Assert.Equal("0.5%", popup.lblHoanPhe!.Text);
        Assert.Equal("L:khongduocung", popup.lblUngXuMax!.Text);
        Assert.Equal("L:khongduocdoi", popup.lblSoTheDoiMax!.Text);
        Assert.True(popup.panelTTVIP!.ActiveSelf);
        Assert.False(popup.panelHoanPhe!.ActiveSelf);
        Assert.Equal("L:quyenloivip", popup.lblTitle!.Text);
    }

    [Fact]
    public void A_history_of_three_rows_goes_down_from_83_in_steps_of_40_and_back_clears_it()
    {
        var popup = _f.Make<Panel_TTVIP>(RewardTemplates.Vip, show: false);
        popup.SetTTHoanPhe(RewardsFixture.Answer(HanhDong.XemHoanPhe, (1, new[] { "Mon", "Tue", "Wed", "Thu" }), (2, new long[] { 1_000, 2_000_000, 5 })));

        var rows = popup.ListHoanPhe!;
        Assert.Equal(3, rows.ChildCount); // the fourth text has no amount
        // Row i stands at 83 - 40 × i, which gives 83, 43 and 3. The amount is a label on the
        // first child of the day's label.
        Assert.Equal([83f, 43f, 3f], Enumerable.Range(0, 3).Select(i => rows.GetChild(i).LocalPosition.Y));
        Assert.Equal(-190, rows.GetChild(0).LocalPosition.X);
        Assert.Equal("Tue", rows.GetChild(1).GetComponent<Label>()!.Text);
        Assert.Equal("2,000K L:coins", rows.GetChild(1).GetChild(0).GetComponent<Label>()!.Text);
        Assert.Equal("L:lichsuhoanphe", popup.lblTitle!.Text);

        popup.ClickQuayLaiTT();
        // No frame runs between the click and this check, so the rows must leave the list at once
        // and not at the end of a frame.
        Assert.Equal(0, rows.ChildCount);
        Assert.True(popup.panelTTVIP!.ActiveSelf);
    }
}
