/*
 * Tests the decisions the client draws from a configuration once it is parsed: which store entry
 * and slot link apply, what the start screen shows, whether redeeming is open and which support
 * page is used. Most rules are asked of ClientConfig itself. The redeem gate is also asked through
 * InfoMain, which combines Save.clientConfig with static player values, so those are set first.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;

namespace CardHall.Client.Tests.State;

public sealed class ClientConfigRulesTests : StateTestBase
{
    /// <summary>
    /// Asserts the parse, so a mistake in a test's JSON fails here and not as a puzzling result of
    /// the rule.
    /// </summary>
    private static ClientConfig Parse(string json)
    {
        Assert.True(ClientConfig.TryParse(json, out var c));
        return c;
    }

    [Fact]
    public void The_shop_uses_the_last_entry_of_its_channel()
    {
        var c = Parse(ClientConfigParseTests.FullDocument);

        // Both entries of the document are for channel 0; getting the one at index 1 shows that
        // the later entry wins. A channel without an entry gives null.
        Assert.Same(c.ListNapIapConfigs[1], c.GetNapIapConfig(0));
        Assert.Null(c.GetNapIapConfig(1));
    }

    [Fact]
    public void Products_beyond_the_coin_list_get_no_tile_and_short_lists_read_as_defaults()
    {
        var iap = Parse(ClientConfigParseTests.FullDocument).GetNapIapConfig(0)!;

        // The count is the smaller of the coin list and the products: 3 amounts and 7 products
        // give 3, and with 2 products it is 2.
        Assert.Equal(3, iap.SoGoiHienThi(7));
        Assert.Equal(2, iap.SoGoiHienThi(2));
        Assert.Equal(0, new ClientConfig.NapIapConfig().SoGoiHienThi(7));
        // Index 2 lies inside the coin list, giving 300, but past the end of the other lists,
        // which then read as zero or false and do not throw.
        Assert.Equal((300L, 0L, 0, (byte)0, false), (iap.SoGoldAt(2), iap.SoGoldFakeAt(2), iap.BonusAt(2), iap.KieuMenhGiaAt(2), iap.IsLuckyAt(2)));
        Assert.Equal((150L, 10, (byte)255, true), (iap.SoGoldFakeAt(0), iap.BonusAt(1), iap.KieuMenhGiaAt(1), iap.IsLuckyAt(1)));
        Assert.Equal(0L, iap.SoGoldAt(-1));
    }

    [Fact]
    public void Slot_content_comes_from_the_first_entry_of_game_32_or_34()
    {
        // The document lists game 30 before 34, so 30 is skipped and the link of 34 is returned.
        Assert.Equal("https://cdn.example/b/", Parse(ClientConfigParseTests.FullDocument).GetLinkLoadAssetSlot()!.Link);
        var both = Parse("""{"ListConfigLinkLoadAsset": [{"GameID": 32, "Link": "x"}, {"GameID": 34, "Link": "y"}]}""");
        Assert.Equal(EnumGameId.GSlotHoaQua, both.GetLinkLoadAssetSlot()!.GameID);
        Assert.Null(new ClientConfig().GetLinkLoadAssetSlot());
    }

    /// <summary>
    /// Each element needs its own switch, and a missing BattatKhoiDongGame section hides both.
    /// </summary>
    [Theory]
    [InlineData("{}", false, false)]
    [InlineData("""{"BattatKhoiDongGame": {}}""", false, false)]
    [InlineData("""{"BattatKhoiDongGame": {"BatTatFacebook": true}}""", false, true)]
    [InlineData("""{"BattatKhoiDongGame": {"BatTatWebsite": true}}""", true, false)]
    public void Website_labels_and_the_social_login_button_need_the_start_up_switches(string json, bool website, bool facebook)
    {
        var c = Parse(json);
        Assert.Equal(website, c.HienThiWebsite);
        Assert.Equal(facebook, c.HienThiFacebook);
    }

    /// <summary>
    /// The threshold itself is enough: 30 rounds open the gate and 29 do not. A qualifying player
    /// passes with 0 rounds, and a threshold of 0 lets everyone through.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true)]
    [InlineData(30, 0, false, false)]
    [InlineData(30, 29, false, false)]
    [InlineData(30, 30, false, true)]
    [InlineData(30, 0, true, true)]
    public void The_redeem_gate(long threshold, long played, bool qualifies, bool open)
    {
        var c = new ClientConfig { RoundToOpenRedeem = threshold };
        Assert.Equal(open, c.CheckRoundToOpenRedeem(played, qualifies));

        Save.clientConfig = c;
        InfoMain.TongSoVanChoi = played;
        InfoMain.DuDKMoNapThe = qualifies;
        Assert.Equal(open, InfoMain.CheckRoundToOpenRedeem());

        c.BatTatConfig.BatTatDoiThuong = true;
        // CheckConfig needs the redeem switch as well as the gate, so with the switch on it equals
        // the gate, and with it off it is false in every row.
        Assert.Equal(open, InfoMain.CheckConfig());
        c.BatTatConfig.BatTatDoiThuong = false;
        Assert.False(InfoMain.CheckConfig());
    }

    [Fact]
    public void Before_any_document_the_gate_has_no_threshold_but_the_redeem_switch_is_off()
    {
        // Without a document the threshold counts as 0, so the gate is open, but the switch counts
        // as off, and CheckConfig stays false.
        Assert.Null(Save.clientConfig);
        Assert.True(InfoMain.CheckRoundToOpenRedeem());
        Assert.False(InfoMain.CheckConfig());
    }

    [Fact]
    public void The_support_page_id_follows_the_redeem_conditions_trimmed()
    {
        var c = Parse(ClientConfigParseTests.FullDocument);
        // True selects UserFanPagePro and false selects UserFanpageFb, whose surrounding blanks
        // are removed. A missing name gives an empty text, not null.
        Assert.Equal("page_pro", c.SupportPageId(checkConfig: true));
        Assert.Equal("page.fb", c.SupportPageId(checkConfig: false));
        Assert.Equal(string.Empty, new ClientConfig().SupportPageId(checkConfig: true));
    }
}
