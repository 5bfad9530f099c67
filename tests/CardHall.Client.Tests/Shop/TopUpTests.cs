/*
 * Checks the part of the shop that works with payment channels and card results. The channel tests
 * read JSON into DataKenhNapWeb and pass it to the panel with IntPaymentOn, so no server answer is
 * needed, and then click from channel to amount to request. The card tests use GlobalRoot, because
 * the message appears in the global controller's dialog, and call ThongBaoNapThe directly or reach
 * it through the dispatcher. Both groups run on the engine of one ShopFixture per test.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Json;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Shop;

public sealed class TopUpTests : IDisposable
{
    private readonly ShopFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The arrays run in parallel: position 0 in each belongs to "card", position 1 to "wallet",
    /// and the inner arrays hold one value per amount. The second card amount is therefore labelled
    /// 3,000, is worth 3000.5, gives 25000 coins with 30000 as the other figure, and has style 2.
    /// </summary>
    private const string TwoChannels = """
        {"Id":["card","wallet"],"Title":["Card","Wallet"],"Icon":["logo.png","x"],
         "TenMenhGia":[["1,000","3,000"],["2,000"]],"MenhGiaNap":[[1000,3000.5],[2000]],
         "SoXuNhanThuc":[[8000,25000],[16000]],"SoXuNhanFake":[[0,30000],[16000]],
         "KieuMenhGia":[[0,2],[1]],"IsLucky":[[false,true],[false]],"PhanTramBonus":[[0,5],[0]]}
        """;

    private Panel_BuyCoins ShopWithChannels(string json)
    {
        var shop = _f.NewShop();
        Assert.True(JsonData.TryRead<DataKenhNapWeb>(json, out var data));
        data.IntPaymentOn(shop);
        return shop;
    }

    /// <summary>
    /// Children without an ItemPayMent are dropped, so the store packs button at the front of the
    /// grid is not counted as a channel.
    /// </summary>
    private static ItemPayMent[] Channels(Panel_BuyCoins shop) =>
        [.. shop.gridPayment!.GameObject.Children.Select(static c => c.GetComponent<ItemPayMent>()).OfType<ItemPayMent>()];

    [Fact]
    public void The_channels_face_begins_with_the_store_packs_entry_then_one_tile_per_channel()
    {
        var shop = ShopWithChannels(TwoChannels);
        var children = shop.gridPayment!.GameObject.Children;
        // One store packs entry plus two channels.
        Assert.Equal(3, children.Count);
        Assert.Equal("buttonMoNapIap", children[0].Name);
        Assert.True(children[0].ActiveSelf);
        var tiles = Channels(shop);
        Assert.Equal(["card", "wallet"], tiles.Select(static t => t.IdPay));
        Assert.Equal("Card", tiles[0].TitPay!.Text);
        Assert.Null(tiles[1].anhLoading); // not a web address: the template picture stays
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void A_channel_opens_its_amounts_and_an_amount_asks_for_its_payment_address()
    {
        var shop = ShopWithChannels(TwoChannels);
        Channels(shop)[0].OnClick();

        Assert.True(shop.contentMenhGiaNap!.ActiveSelf);
        Assert.False(shop.contentPayMent!.ActiveSelf);
        Assert.True(shop.btnBack!.ActiveSelf);
        Assert.Equal(("Card", "card"), (shop.labelTitle!.Text, shop.idPayment));
        var amounts = shop.GridMenhGiaNap!.GameObject.Children.Select(static c => c.GetComponent<Item_PriceBuyCoin>()!).ToArray();
        Assert.Equal(2, amounts.Length);
        // The second amount has a further figure, 30000 against 25000 coins, so its coin label
        // moves up to 19 to make room. The first has 0 there and its label stays at 0.
        Assert.Equal(("3,000", "BEST\nPRICE", 19f), (amounts[1].LabelMenhGiaNap!.Text, amounts[1].LabelDacBiet!.Text, amounts[1].LabelSoXuNhan!.GameObject.LocalPosition.Y));
        Assert.Equal(0f, amounts[0].LabelSoXuNhan!.GameObject.LocalPosition.Y);
        Assert.Equal("iconShop_Tien1", amounts[0].SpriteXu!.SpriteName);

        amounts[1].OnClick();
        var request = _f.SentOf(HanhDong.LayPhuongThucNap).Single();
        // The request carries the exact value 3000.5, not the label 3,000. Single also shows that
        // opening the channel sent no request of this kind; only the click on the amount did.
        Assert.Equal(((byte)1, "card", 3000.5f), (request.GetByte(1), request.GetString(2), request.GetFloat(3)));

        shop.clickBack();
        Assert.True(shop.contentPayMent!.ActiveSelf);
        Assert.False(shop.btnBack!.ActiveSelf);
    }

    /// <summary>
    /// The first row has no channels at all. The second names one but leaves out Icon, and an
    /// incomplete set of arrays is treated like an empty one.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":[],"Title":[],"Icon":[]}""")]
    [InlineData("""{"Id":["a"],"Title":["A"]}""")]
    public void No_channel_opens_the_store_packs_face_with_the_back_button_hidden(string json)
    {
        var shop = ShopWithChannels(json);
        Assert.True(shop.contentIap!.ActiveSelf);
        Assert.False(shop.btnBack!.ActiveSelf);
    }

    /// <summary>
    /// Codes 7, 13 and 21 have messages of their own, while 1, 6, 18 and 20 share one. Code 0 with
    /// the callback flag set is still pending, not a success, so it must not close the shop.
    /// </summary>
    [Theory]
    [InlineData(7, false, "THESAI")]
    [InlineData(13, false, "MATHESAIKKHOP")]
    [InlineData(21, false, "KHOTROLOAICARD")]
    [InlineData(1, false, "CHUARONGUYENNHAN")]
    [InlineData(6, false, "CHUARONGUYENNHAN")]
    [InlineData(18, false, "CHUARONGUYENNHAN")]
    [InlineData(20, false, "CHUARONGUYENNHAN")]
    [InlineData(0, true, "thongbaochonapthe")]
    public void A_failed_or_pending_card_result_names_its_reason_and_keeps_the_shop(int code, bool callback, string key)
    {
        var global = new GlobalRoot(_f);
        global.Shop.ThongBaoNapThe(code, 50_000, 2, 10, callback);
        Assert.Equal(key, global.Dialog.lblContent!.Text);
        // A failure offers the messenger button in place of the cancel button; a success does the
        // opposite.
        Assert.True(global.Dialog.buttonMessenger!.ActiveSelf);
        Assert.False(global.Dialog.buttonCancel!.ActiveSelf);
        Assert.True(global.Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_card_success_joins_coins_spins_and_deduction_and_closes_the_shop()
    {
        var global = new GlobalRoot(_f);
        global.Shop.ThongBaoNapThe(0, 50_000, 2, 10, false);
        Assert.True(global.Dialog.IsShowing);
        // No translation table is loaded, so each part appears as its bare key. The text is
        // GDTHANHCONG, GDTHANHCONGvqmm and GDSAIMENHGIA joined without a separator, in the order
        // coins, spins, deduction.
        Assert.Equal("GDTHANHCONGGDTHANHCONGvqmmGDSAIMENHGIA", global.Dialog.lblContent!.Text);
        Assert.False(global.Dialog.buttonMessenger!.ActiveSelf);
        Assert.True(global.Dialog.buttonCancel!.ActiveSelf);
        Assert.False(global.Shop.GameObject.ActiveSelf);
        Assert.Contains(_f.Analytics.Recorder.Named("LogEvent"), c => Equals(c[0], "PURCHASE-S5"));
    }

    [Fact]
    public void Code_999_shows_nothing()
    {
        var global = new GlobalRoot(_f);
        // 999 is neither a success nor a failure to report: no dialog opens and the shop stays.
        global.Shop.ThongBaoNapThe(999, 0, 0, 0, false);
        Assert.False(global.Dialog.IsShowing);
        Assert.True(global.Shop.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A part whose number is zero is left out. The amount 50,000 is written in full, while
    /// 1,500,000 is shortened to 1,500K.
    /// </summary>
    [Theory]
    [InlineData(50_000, 0, 0, "Top up 50,000 done.")]
    [InlineData(50_000, 2, 0, "Top up 50,000 done. +2 spins.")]
    [InlineData(1_500_000, 2, 10, "Top up 1,500K done. +2 spins. -10%.")]
    public void The_success_text_formats_each_part(long coins, int spins, int percent, string expected)
    {
        var table = new CardHall.Platform.Localization.LocalizationTable();
        // The parts are joined without a separator, so the blanks at the start of the second and
        // third texts must survive loading; without them the sentences would run together.
        table.Load("Key,English\nGDTHANHCONG,Top up {0} done.\nGDTHANHCONGvqmm, +{0} spins.\nGDSAIMENHGIA, -{0}%.\n");
        table.SelectLanguage("English");
        CardHall.Platform.UI.Controls.UiLocalization.Use(_f.Engine, table);
        Assert.Equal(expected, ThongBaoNapTheDialog.SuccessText(_f.Engine, coins, spins, percent));
    }

    [Fact]
    public void The_dispatcher_hands_a_card_result_to_the_shown_shop()
    {
        var global = new GlobalRoot(_f);
        // Key 5 holds the result code, 7 here, so the dialog must show the same THESAI as a direct
        // call with that code.
        var p = new ParameterTable { [0] = (int)HanhDong.NapThe, [5] = 7, [6] = 0L, [7] = 0, [8] = 0, [9] = false };
        ReciveFromServer.parse(new OperationResponse(200, 0, p));
        Assert.Equal("THESAI", global.Dialog.lblContent!.Text);
    }

    /// <summary>The real global root (its dialog) with the shop shown.</summary>
    private sealed class GlobalRoot
    {
        /// <summary>
        /// The order matters: the root is created and runs a frame before the shop is shown, and
        /// another frame passes before the panel and the dialog are taken from it.
        /// </summary>
        public GlobalRoot(ShopFixture f)
        {
            Root = GlobalController.Create(f.Engine);
            f.Host.Frame();
            Root.ActivePanelShop(true);
            f.Host.Frame();
            Shop = Root.panelShop!;
            Dialog = Root.panelPopup!;
        }

        public GlobalController Root { get; }

        public Panel_BuyCoins Shop { get; }

        public PopupController Dialog { get; }
    }
}
