/*
 * Covers buying in when taking a seat, from the amount at a slider position to the request sent
 * and the popup's closing. AmountAt is checked on its own first, then through the popup's slider
 * and buttons. The later tests feed seat answers through the lobby fixture and check the banner,
 * the popup and the lobby's reference to it. The fixture is built before each test and disposed
 * after it, and a host frame is run where the popup needs one to catch up.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Tests.LobbyTests;

namespace CardHall.Client.Tests.TableLobby;

public sealed class BuyInTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public BuyInTests() => _f.Build();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The position is first brought to a multiple of 0.05, going up only when the remainder is
    /// above 0.03, and then spread between the factors. With 20 to 200, 0.04 becomes 0.05, so 20 +
    /// 180 × 0.05 = 29 bets, or 29,000. At 0.97 it becomes 0.95 and gives 20 + 171 = 191 bets.
    /// </summary>
    [Theory]
    [InlineData(1_000, 20, 200, 0f, 20_000)]
    [InlineData(1_000, 20, 200, 0.5f, 110_000)]
    [InlineData(1_000, 20, 200, 1f, 200_000)]
    [InlineData(1_000, 20, 200, 0.04f, 29_000)] // remainder 0.04 rounds up to 0.05
    [InlineData(1_000, 20, 200, 0.97f, 191_000)] // remainder 0.02 rounds down to 0.95
    [InlineData(1_000, 20, 200, 0.02f, 20_000)]
    [InlineData(1_000, 20, 200, 0.03f, 20_000)] // exactly 0.03 is not above it
    [InlineData(50_000, 20, 100, 0.5f, 3_000_000)]
    [InlineData(100, 10, 100, 0.1f, 1_900)]
    [InlineData(0, 20, 200, 0.5f, 0)]
    public void The_amount_at_a_slider_position_is_a_whole_multiple_of_the_bet(long bet, int min, int max, float v, long expected)
    {
        var amount = Popup_BuyAndSit.AmountAt(bet, min, max, v);

        Assert.Equal(expected, amount);
        // A bet of zero is a valid input that gives 0, but taking the remainder by it would throw,
        // so the check is skipped.
        if (bet > 0)
            Assert.Equal(0, amount % bet);
    }

    [Theory]
    [InlineData(1_000, 20, 200, 0.04f, 29_000, "29,000")]
    [InlineData(1_000, 20, 200, 0.97f, 191_000, "191,000")]
    [InlineData(1_000, 20, 200, 0.02f, 20_000, "20,000")]
    [InlineData(50_000, 20, 100, 0.5f, 3_000_000, "3,000K")]
    [InlineData(100, 10, 100, 0.1f, 1_900, "1,900")]
    public void The_popup_snaps_its_slider_to_max_minus_min_steps_and_shows_the_amount(long bet, int min, int max, float position, long expected, string shown)
    {
        var popup = Open(bet, min, max, 3);

        popup.BetSlider!.Set(position);
        // The amount and its label are read only after a frame, once the popup has had a chance to
        // follow the slider.
        _f.Host.Frame();

        // For factors 20 and 200 this is 180, one step for each whole bet between the ends.
        // AmountAt's coarser rounding still decides the final amount.
        Assert.Equal(max - min, popup.BetSlider.Steps);
        Assert.Equal(expected, popup.money);
        // Millions are shortened, so 3,000,000 reads "3,000K", while 191,000 is written in full.
        Assert.Equal(shown, popup.labelMoney!.Text);
    }

    [Fact]
    public void Set_starts_in_the_middle_with_both_ends_labelled_and_the_buttons_reach_the_ends()
    {
        var popup = Open(1_000, 20, 200, 4);

        Assert.Same(popup, _f.Lobby.panelMuaVaoNX);
        Assert.True(popup.GameObject.ActiveInHierarchy);
        // Halfway between 20 and 200 bets is 110, and 110 × 1,000 gives the starting amount.
        Assert.Equal(110_000, popup.money);
        Assert.Equal("20,000", popup.lblminBet!.Text);
        Assert.Equal("200,000", popup.lblmaxBet!.Text);

        popup.clickToiThieu();
        _f.Host.Frame();
        Assert.Equal(20_000, popup.money);
        popup.clickToiDa();
        _f.Host.Frame();
        Assert.Equal(200_000, popup.money);

        popup.clickMuaVaoNgoiXuong();
        // Exactly one request is expected, so moving to either end must not send anything. Entry 1
        // holds the seat and entry 3 the amount as a long.
        var sent = Assert.Single(_f.Sent(HanhDong.ChonChoNgoi));
        Assert.Equal(4, sent[1]);
        Assert.Equal(200_000L, sent[3]);
        Assert.True(popup.GameObject.ActiveInHierarchy); // waits for the answer
    }

    [Fact]
    public void The_factors_come_from_the_game_configuration()
    {
        SaveData.instance.clientConfig = new ClientConfig
        {
            pokerConfig = new ClientConfig.PokerConfig { HeSoMuaVaoToiThieu = 20, HeSoMuaVaoToiDa = 200 },
            xiToConFig = new ClientConfig.XiToConfig { HeSoMuaVaoToiThieu = 10, HeSoMuaVaoToiDa = 100 },
            liengConfig = new ClientConfig.LiengConfig { HeSoMuaVaoToiThieu = 5, HeSoMuaVaoToiDa = 50 },
        };

        Assert.Equal((20, 200), Popup_BuyAndSit.Factors(EnumGameId.GPoker));
        Assert.Equal((10, 100), Popup_BuyAndSit.Factors(EnumGameId.GXiTo));
        Assert.Equal((5, 50), Popup_BuyAndSit.Factors(EnumGameId.GLieng));
        // A game without buy-in factors gives (0, 0) instead of throwing, so a zero pair has to be
        // read as no range.
        Assert.Equal((0, 0), Popup_BuyAndSit.Factors(EnumGameId.GShanKoeMee));
    }

    [Fact]
    public void Cancel_destroys_the_popup_and_the_next_buy_in_makes_a_new_one()
    {
        var first = Open(1_000, 20, 200, 1);

        first.clickBtnCancel();
        _f.Host.Frame();

        // The lobby's reference must be cleared along with the popup, or the next buy-in could
        // pick up a destroyed one.
        Assert.Null(_f.Lobby.panelMuaVaoNX);
        Assert.True(first.IsDestroyed);
        var second = Open(1_000, 20, 200, 1);
        Assert.NotSame(first, second);
        Assert.Empty(_f.Sent(HanhDong.ChonChoNgoi));
    }

    [Theory]
    [InlineData(1, "L:DACONGUOINGOI")]
    [InlineData(2, "L:KHONGDUCHIPMUAVAO")]
    [InlineData(3, "L:bikickkhongvaoduoc")]
    public void A_refused_seat_shows_its_banner_and_closes_the_popup(int code, string banner)
    {
        var popup = Open(1_000, 20, 200, 1);

        // Entry 2 of the answer carries the result code: 1, 2 and 3 each refuse with their own
        // banner, and 0 in the next test grants the seat.
        _f.Response(HanhDong.ChonChoNgoi, 0, (2, code));
        _f.Host.Frame();

        Assert.Equal([banner], _f.Ui.Banners);
        Assert.True(popup.IsDestroyed);
        Assert.Null(_f.Lobby.panelMuaVaoNX);
    }

    [Fact]
    public void A_granted_seat_closes_the_popup_without_a_banner()
    {
        var popup = Open(1_000, 20, 200, 1);

        _f.Response(HanhDong.ChonChoNgoi, 0, (2, 0));

        // Checked straight after the answer with no further frame requested, so a granted seat has
        // to close the popup as part of handling it.
        Assert.Empty(_f.Ui.Banners);
        Assert.True(popup.IsDestroyed);
        Assert.Null(_f.Lobby.panelMuaVaoNX);
    }

    private Popup_BuyAndSit Open(long bet, int min, int max, int seat)
    {
        var popup = Popup_BuyAndSit.Open(bet, min, max, seat);
        // Open can return null, so a popup that was not created fails here and not later in the
        // calling test.
        Assert.NotNull(popup);
        // One frame lets the new popup settle before a test moves its slider or reads its labels.
        _f.Host.Frame();
        return popup;
    }
}
