/*
 * Fixes what ClientConfig.TryParse accepts and what the resulting object looks like. On success
 * the lists and BatTatConfig are present even if the text omits them or sets them to null; on
 * refusal the method returns false and does not throw. AssertDefault describes an untouched
 * document and is applied both to a parsed "{}" and to a new object. FullDocument also serves the
 * tests of the configuration rules and of the cache, so a change to its values reaches those as
 * well.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;

namespace CardHall.Client.Tests.State;

public sealed class ClientConfigParseTests
{
    /// <summary>
    /// Several values are there for a purpose. Two store entries share channel 0, so that the
    /// choice between them can be tested, and the second has lists of unequal length. One page name
    /// has blanks around it, and SomethingNew is a member the client does not know, which must be
    /// skipped without refusing the document.
    /// </summary>
    internal const string FullDocument = """
        {
          "ListConfigLinkLoadAsset": [{ "GameID": 30, "Link": "https://cdn.example/a/" }, { "GameID": 34, "Link": "https://cdn.example/b/" }],
          "ListVTCardConfigs": [{ "CardValue": 10000, "Gold": 9000 }],
          "ListVNCardConfigs": [{ "CardValue": 20000, "Gold": 18000 }],
          "ListMBCardConfigs": [{ "CardValue": 50000, "Gold": 45000 }],
          "DsMucCuocTaiXiu": [1000, 5000, 10000000000],
          "FbAppId": "fb-1",
          "Slogan": "slogan",
          "Website": "www.example.test",
          "BattatKhoiDongGame": { "BatTatFacebook": true, "BatTatHotline": true, "BatTatSlogan": false, "BatTatWebsite": true },
          "SdtHoTro": "0123",
          "VqmmConfig": { "GiaMuaLuot": 5000, "DsGiaiThuong": [100, 200], "SoLuotMua": [1, 10] },
          "pokerConfig": { "HeSoMuaVaoToiThieu": 10, "HeSoMuaVaoToiDa": 100 },
          "ListNapSmsConfigs": [{ "GiaTinNhan": 1000, "DauSoTinNhan": "8x", "NoiDungTinNhan": "NAP", "SoGoldNhanDuoc": 800, "ComMandCode": "C1" }],
          "ListNap9029S": [{ "GiaTinNhan": 2000, "DauSoTinNhan": "9029", "NoiDungTinNhan": "NAP2", "SoGoldNhanDuoc": 1600, "ComMandCode": "C2", "NhaMang": 3 }],
          "ListNapIapConfigs": [
            { "KenhThanhToan": 0, "SoGold": [1], "SoGoldFake": [2], "Bonus": [3], "KieuMenhGia": [4], "IsLucky": [true] },
            { "KenhThanhToan": 0, "SoGold": [100, 200, 300], "SoGoldFake": [150], "Bonus": [5, 10], "KieuMenhGia": [0, 255], "IsLucky": [false, true] }
          ],
          "BatTatConfig": { "BatTatDoiThuong": true, "BatTatNapSms": true, "BatTatIap": true, "BatTatNapTheCao": true, "BatTatNap9029": true },
          "xiToConFig": { "HeSoMuaVaoToiThieu": 5, "HeSoMuaVaoToiDa": 50 },
          "liengConfig": { "HeSoMuaVaoToiThieu": 6, "HeSoMuaVaoToiDa": 60 },
          "UserFanpageFb": "  page.fb  ",
          "UserFanPagePro": "page_pro",
          "RoundToOpenRedeem": 30,
          "SomethingNew": { "deep": [1, 2, 3] }
        }
        """;

    [Fact]
    public void A_full_document_fills_every_member()
    {
        Assert.True(ClientConfig.TryParse(FullDocument, out var c));

        // The numbers 30 and 34 in the text become enum values, in the order of the document.
        Assert.Equal([EnumGameId.GSlotBauCua, EnumGameId.GSlotTayDuKy], c.ListConfigLinkLoadAsset.Select(l => l.GameID));
        Assert.Equal("https://cdn.example/b/", c.ListConfigLinkLoadAsset[1].Link);
        Assert.Equal((10000, 9000), (c.ListVTCardConfigs[0].CardValue, c.ListVTCardConfigs[0].Gold));
        Assert.Equal(18000, c.ListVNCardConfigs[0].Gold);
        Assert.Equal(45000, c.ListMBCardConfigs[0].Gold);
        // 10000000000 is above the largest int, 2147483647, so these stakes have to be read as
        // long.
        Assert.Equal([1000L, 5000L, 10000000000L], c.DsMucCuocTaiXiu!);
        Assert.Equal(("fb-1", "slogan", "www.example.test", "0123"), (c.FbAppId, c.Slogan, c.Website, c.SdtHoTro));
        Assert.NotNull(c.BattatKhoiDongGame);
        Assert.True(c.BattatKhoiDongGame.BatTatFacebook && c.BattatKhoiDongGame.BatTatHotline && c.BattatKhoiDongGame.BatTatWebsite);
        Assert.False(c.BattatKhoiDongGame.BatTatSlogan);
        Assert.Equal(5000, c.VqmmConfig!.GiaMuaLuot);
        Assert.Equal([100L, 200L], c.VqmmConfig.DsGiaiThuong!);
        Assert.Equal([1, 10], c.VqmmConfig.SoLuotMua!);
        Assert.Equal((10, 100), (c.pokerConfig!.HeSoMuaVaoToiThieu, c.pokerConfig.HeSoMuaVaoToiDa));
        Assert.Equal((5, 50), (c.xiToConFig!.HeSoMuaVaoToiThieu, c.xiToConFig.HeSoMuaVaoToiDa));
        Assert.Equal((6, 60), (c.liengConfig!.HeSoMuaVaoToiThieu, c.liengConfig.HeSoMuaVaoToiDa));
        var sms = c.ListNapSmsConfigs.Single();
        Assert.Equal((1000L, "8x", "NAP", 800L, "C1"), (sms.GiaTinNhan, sms.DauSoTinNhan, sms.NoiDungTinNhan, sms.SoGoldNhanDuoc, sms.ComMandCode));
        var n9029 = c.ListNap9029S.Single();
        Assert.Equal((2000L, "9029", "NAP2", 1600L, "C2", (byte)3),
            (n9029.GiaTinNhan, n9029.DauSoTinNhan, n9029.NoiDungTinNhan, n9029.SoGoldNhanDuoc, n9029.ComMandCode, n9029.NhaMang));
        var iap = c.ListNapIapConfigs[1];
        Assert.Equal([100L, 200L, 300L], iap.SoGold!);
        // Parsing keeps a short list as it came: one value here against three coin amounts.
        // Filling the gaps is left to the accessors that take an index.
        Assert.Equal([150L], iap.SoGoldFake!);
        Assert.Equal([5, 10], iap.Bonus!);
        // 255 is the largest value a byte can hold; 256 is refused in a test below.
        Assert.Equal([(byte)0, (byte)255], iap.KieuMenhGia!);
        Assert.Equal([false, true], iap.IsLucky!);
        var b = c.BatTatConfig;
        Assert.True(b.BatTatDoiThuong && b.BatTatNapSms && b.BatTatIap && b.BatTatNapTheCao && b.BatTatNap9029);
        // The blanks survive parsing; SupportPageId trims them when the name is used.
        Assert.Equal(("  page.fb  ", "page_pro"), (c.UserFanpageFb, c.UserFanPagePro));
        Assert.Equal(30, c.RoundToOpenRedeem);
    }

    [Fact]
    public void Missing_members_keep_the_defaults_of_a_new_document()
    {
        Assert.True(ClientConfig.TryParse("{}", out var c));
        AssertDefault(c);
        // The parsed "{}" and a plain new object must agree, because code may meet either one.
        AssertDefault(new ClientConfig());
    }

    [Fact]
    public void Explicit_nulls_do_not_remove_the_lists_or_the_switches()
    {
        // A null list becomes an empty one, a null element is dropped so that only game 32
        // remains, and null switches become an object with everything off. Code can therefore loop
        // over the lists and read the switches without null checks. Website has no such default
        // and stays null.
        Assert.True(ClientConfig.TryParse(
            """{"ListNapIapConfigs": null, "ListConfigLinkLoadAsset": [null, {"GameID": 32}], "BatTatConfig": null, "Website": null}""",
            out var c));
        Assert.Empty(c.ListNapIapConfigs);
        Assert.Equal(EnumGameId.GSlotHoaQua, Assert.Single(c.ListConfigLinkLoadAsset).GameID);
        Assert.False(c.BatTatConfig.BatTatDoiThuong);
        Assert.Null(c.Website);
    }

    /// <summary>
    /// A name in the wrong case counts as an unknown member: it is ignored, not refused. Parsing
    /// succeeds, but the values 5 and true are lost and the defaults 0 and false remain.
    /// </summary>
    [Fact]
    public void Member_names_must_match_exactly()
    {
        Assert.True(ClientConfig.TryParse("""{"roundtoopenredeem": 5, "battatconfig": {"BatTatDoiThuong": true}}""", out var c));
        Assert.Equal(0, c.RoundToOpenRedeem);
        Assert.False(c.BatTatConfig.BatTatDoiThuong);
    }

    /// <summary>
    /// The rows cover missing text, broken JSON, valid JSON whose root is not an object, and
    /// members of the wrong kind. No value is converted: "30" and 1.5 are not whole numbers, 1 is
    /// not a switch, and 256 and -1 do not fit a byte. A byte list must be an array, not a string.
    /// Comments and trailing commas are refused too. One bad member refuses the whole document.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"RoundToOpenRedeem\": 1")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("{\"RoundToOpenRedeem\": \"30\"}")]
    [InlineData("{\"RoundToOpenRedeem\": 1.5}")]
    [InlineData("{\"BatTatConfig\": {\"BatTatDoiThuong\": 1}}")]
    [InlineData("{\"ListNapIapConfigs\": [{\"KenhThanhToan\": 256}]}")]
    [InlineData("{\"ListNapIapConfigs\": [{\"KieuMenhGia\": \"AAE=\"}]}")]
    [InlineData("{\"ListNapIapConfigs\": [{\"KieuMenhGia\": [1, -1]}]}")]
    [InlineData("{\"DsMucCuocTaiXiu\": {}}")]
    [InlineData("{\"RoundToOpenRedeem\": 1, /* note */ \"Website\": \"w\"}")]
    [InlineData("{\"Website\": \"w\",}")]
    public void Text_that_is_not_a_document_is_refused_without_throwing(string? text) =>
        Assert.False(ClientConfig.TryParse(text, out _));

    [Fact]
    public void Oversized_and_too_deep_texts_are_refused()
    {
        // Blanks are legal between braces, so only the length can cause the refusal: the padding
        // plus two braces is two characters over the limit.
        var padding = new string(' ', ClientConfig.MaxTextLength);
        Assert.False(ClientConfig.TryParse("{" + padding + "}", out _));

        // The 200 arrays are correctly closed and sit under an unknown member, so the depth limit
        // also holds for content that would otherwise be skipped.
        var deep = "{\"SomethingNew\":" + string.Concat(Enumerable.Repeat("[", 200)) + string.Concat(Enumerable.Repeat("]", 200)) + "}";
        Assert.False(ClientConfig.TryParse(deep, out _));
    }

    /// <summary>
    /// Separates the members that can be used without a check, namely the lists, BatTatConfig and
    /// the round threshold, from the optional ones, which are null until a document supplies them.
    /// </summary>
    private static void AssertDefault(ClientConfig c)
    {
        Assert.Empty(c.ListConfigLinkLoadAsset);
        Assert.Empty(c.ListVTCardConfigs);
        Assert.Empty(c.ListVNCardConfigs);
        Assert.Empty(c.ListMBCardConfigs);
        Assert.Empty(c.ListNapSmsConfigs);
        Assert.Empty(c.ListNap9029S);
        Assert.Empty(c.ListNapIapConfigs);
        Assert.NotNull(c.BatTatConfig);
        Assert.False(c.BatTatConfig.BatTatDoiThuong || c.BatTatConfig.BatTatNapSms || c.BatTatConfig.BatTatIap
            || c.BatTatConfig.BatTatNapTheCao || c.BatTatConfig.BatTatNap9029);
        Assert.Equal(0, c.RoundToOpenRedeem);
        Assert.Null(c.DsMucCuocTaiXiu);
        Assert.Null(c.FbAppId);
        Assert.Null(c.Slogan);
        Assert.Null(c.Website);
        Assert.Null(c.BattatKhoiDongGame);
        Assert.Null(c.SdtHoTro);
        Assert.Null(c.VqmmConfig);
        Assert.Null(c.pokerConfig);
        Assert.Null(c.xiToConFig);
        Assert.Null(c.liengConfig);
        Assert.Null(c.UserFanpageFb);
        Assert.Null(c.UserFanPagePro);
    }
}
