/*
 * Checks which face the shop panel opens with, how its pack tiles follow the configuration, and
 * how a purchase travels from a tile through the store to the server report. Each test puts a
 * ClientConfig on the shared SaveData, and a fake store in ShopHooks where one is needed, before
 * it calls NewShop, because the panel acts on both as it is shown. The results are read from the
 * panel, from the requests and log kept by the fixture, and from the PendingPurchases queue.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Login;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.Services.Purchasing;
using CardHall.Scenes;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Shop;

public sealed class ShopPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// fixture, and Dispose ends it after each one.
    /// </summary>
    private readonly ShopFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Must run before NewShop, since the face is chosen when the panel is shown. Without packs the
    /// list of store entries stays empty.
    /// </summary>
    private static void UseConfig(bool napTheCao, long roundToOpenRedeem, ClientConfig.NapIapConfig? packs = null)
    {
        var config = new ClientConfig { RoundToOpenRedeem = roundToOpenRedeem };
        config.BatTatConfig.BatTatNapTheCao = napTheCao;
        if (packs is not null)
            config.ListNapIapConfigs.Add(packs);
        SaveData.instance.clientConfig = config;
    }

    /// <summary>
    /// The channels face needs the switch, the carrier and the round gate together; if one fails,
    /// the store packs face shows. The gate includes its limit: with 10 required, 10 rounds played
    /// pass and 9 do not. A null carrier counts as a failed condition, just as 41407 does.
    /// </summary>
    [Theory]
    [InlineData(true, "41401", 0, 0, true)]
    [InlineData(true, "41401", 10, 10, true)]
    [InlineData(true, "41401", 10, 9, false)]
    [InlineData(false, "41401", 0, 0, false)]
    [InlineData(true, "41407", 0, 0, false)]
    [InlineData(true, null, 0, 0, false)]
    public void The_face_follows_the_card_top_up_switch_the_Myanmar_carrier_and_the_round_gate(
        bool napTheCao, string? carrier, long gate, long played, bool channels)
    {
        UseConfig(napTheCao, gate);
        ClientContext.Current.Get<LoginHooks>().TelcoSimCode = () => carrier;
        InfoMain.TongSoVanChoi = played;

        var shop = _f.NewShop();

        Assert.Equal(channels, shop.contentPayMent!.ActiveSelf);
        Assert.Equal(!channels, shop.contentIap!.ActiveSelf);
        Assert.False(shop.btnBack!.ActiveSelf);
        Assert.Equal(channels ? "shop_thanhtoan" : "shop_napiap", shop.labelTitle!.Text); // the pack's keys, untranslated here
        // Only the channels face has to ask the server for its list, so the store packs face must
        // send no such request.
        Assert.Equal(channels ? 1 : 0, _f.SentOf(HanhDong.LayPhuongThucNap).Count);
        if (channels)
            Assert.Equal((byte)KieuXemPhuongThucNap.LayDanhSach, _f.SentOf(HanhDong.LayPhuongThucNap)[0].GetByte(1));
    }

    [Fact]
    public void Pack_tiles_follow_the_configuration_entry_of_the_store_channel()
    {
        var packs = ShopScreens.SamplePacks();
        // Five coin amounts replace those of the sample, and the number of tiles follows this
        // list: five here, although the untouched sample gives seven.
        packs.SoGold = [10_000, 22_000, 60_000, 130_000, 280_000];
        UseConfig(false, 0, packs);
        var shop = _f.NewShop();
        // Called directly, so this test does not depend on a store reporting that it is ready.
        shop.InitIapProducts();

        var tiles = shop.listItemIap;
        Assert.Equal(["1$", "2$", "5$", "10$", "20$"], tiles.Select(static t => t.LabelMenhGiaNap!.Text));
        Assert.Equal(["com.varnex.mm.1usd", "com.varnex.mm.2usd", "com.varnex.mm.5usd", "com.varnex.mm.10usd", "com.varnex.mm.20usd"],
            tiles.Select(static t => t.ProductId));
        Assert.Equal(5, tiles[2].giathe);

        // No crossed-out amount: no strike label, coins at 125; a larger one: struck through, coins at 145.
        Assert.False(tiles[0].LabelSoXuCu!.GameObject.ActiveSelf);
        Assert.Equal(125, tiles[0].LabelSoXuNhan!.GameObject.LocalPosition.Y);
        Assert.Equal("10,000 coins", tiles[0].LabelSoXuNhan!.Text);
        Assert.True(tiles[1].LabelSoXuCu!.GameObject.ActiveSelf);
        // The [s] markup strikes the old amount through. The numbers agree with the bonus mark:
        // 20,000 plus 10% is the 22,000 set above for this pack.
        Assert.Equal("[s]20,000 coins[/s]", tiles[1].LabelSoXuCu!.Text);
        Assert.Equal(145, tiles[1].LabelSoXuNhan!.GameObject.LocalPosition.Y);

        // Bonus mark, styles and the coin pictures.
        Assert.Equal((false, true), (tiles[0].Bonus!.ActiveSelf, tiles[1].Bonus!.ActiveSelf));
        Assert.Equal("10%", tiles[1].LabelBonus!.Text);
        // A tile's style sets several things at once: the banner text, the background and the bold
        // coin amount, so they are compared together.
        Assert.Equal(("MOST\nPOPULAR", "bg-iten-vang", true), (tiles[2].LabelDacBiet!.Text, tiles[2].BgSprite!.SpriteName, tiles[2].LabelSoXuNhan!.Bold));
        Assert.Equal(("BEST\nPRICE", "bg-tim-napxu", "xanh-napxu"), (tiles[4].LabelDacBiet!.Text, tiles[4].BgSprite!.SpriteName, tiles[4].SpriteDacBiet!.SpriteName));
        // The BEST PRICE tile hides the ordinary coin picture, while a plain tile such as the
        // first keeps it.
        Assert.False(tiles[4].SpriteXu!.GameObject.ActiveSelf);
        Assert.Equal(("iconShop_Tien1", "bg-item-xephang"), (tiles[0].SpriteXu!.SpriteName, tiles[0].BgSprite!.SpriteName));
        Assert.True(tiles[3].Lucky!.ActiveSelf);
        Assert.False(tiles[0].Lucky!.ActiveSelf);
    }

    [Fact]
    public void All_seven_packs_show_and_the_seventh_has_the_seventh_coin_picture()
    {
        UseConfig(false, 0, ShopScreens.SamplePacks());
        var shop = _f.NewShop();
        shop.InitIapProducts();
        Assert.Equal(7, shop.listItemIap.Count);
        // Picture numbers run one ahead of the index: tile 0 has iconShop_Tien1, so index 5 has
        // iconShop_Tien6. For the tile at index 6 the price label is what is checked.
        Assert.Equal("iconShop_Tien6", shop.listItemIap[5].SpriteXu!.SpriteName);
        Assert.Equal("100$", shop.listItemIap[6].LabelMenhGiaNap!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_entry_for_the_store_channel_or_no_coins_builds_no_tile(bool entryWithoutCoins)
    {
        var packs = ShopScreens.SamplePacks();
        // Two ways to end with no tile. Channel 3 makes the lookup for the store's channel find no
        // entry; channel 0 is found, but its empty coin list leaves zero packs to show.
        packs.KenhThanhToan = entryWithoutCoins ? (byte)0 : (byte)3;
        if (entryWithoutCoins)
            packs.SoGold = [];
        UseConfig(false, 0, packs);
        var shop = _f.NewShop();
        shop.InitIapProducts();
        Assert.Empty(shop.listItemIap);
        Assert.True(shop.labelNonProduct!.ActiveSelf);
    }

    /// <summary>
    /// Gives a shop whose fake store has already finished its set-up, so its tiles exist on return.
    /// The store has to be in ShopHooks before NewShop. Purchases then succeed at once unless the
    /// test changes AutoOutcome, and 4242 is the account number that the report must carry.
    /// </summary>
    private (Panel_BuyCoins Shop, FakePurchaseService Store) ReadyShop()
    {
        UseConfig(false, 0, ShopScreens.SamplePacks());
        var store = new FakePurchaseService { AutoInitialize = true, AutoOutcome = SimulatedOutcome.Success };
        ClientContext.Current.Get<ShopHooks>().Store = store;
        InfoMain.Uid = 4242;
        return (_f.NewShop(), store);
    }

    [Fact]
    public void The_store_is_set_up_with_the_seven_products_and_its_tiles_are_built_when_it_is_ready()
    {
        var (shop, store) = ReadyShop();
        // Single shows that the products were handed over exactly once. The first recorded
        // argument is the array of ids, which must keep the order of ProductList.
        var ids = (string[])store.Recorder.Named(nameof(FakePurchaseService.ConfigureConsumables)).Single()[0]!;
        Assert.Equal(shop.ProductList.Select(static p => p.ID), ids);
        Assert.Equal(7, shop.listItemIap.Count);
        Assert.NotNull(shop.m_StoreController);
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void A_purchase_pauses_the_session_and_reports_the_receipt()
    {
        var (shop, _) = ReadyShop();
        shop.listItemIap[2].ClickMua();

        // The filter keeps only the codes of these two actions, so other traffic is ignored while
        // their order still counts: the session is paused before the receipt is reported.
        Assert.Equal([(int)HanhDong.TamDungGame, (int)HanhDong.ThanhToanIAP], _f.Sent.Where(static a => a is 85 or 5));
        var report = _f.SentOf(HanhDong.ThanhToanIAP).Single();
        // Key 2 carries the product of the clicked tile, key 3 the receipt and key 4 the account
        // number set by ReadyShop.
        Assert.Equal(("com.varnex.mm.5usd", 4242), (report.GetString(2), report.GetInt(4)));
        Assert.StartsWith("receipt-fake-", report.GetString(3), StringComparison.Ordinal);
        Assert.True(SaveData.instance.ThanhToanIAP);
        Assert.False(_f.Ui.Spinner);
        // The receipt must stay out of the log; the product id is enough to trace a purchase
        // there.
        Assert.DoesNotContain(report.GetString(3), _f.AllLog, StringComparison.Ordinal);
        Assert.Contains("Purchase Complete - Product: com.varnex.mm.5usd", _f.AllLog, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_purchases_in_a_row_are_both_reported_and_both_kept()
    {
        var (shop, _) = ReadyShop();
        shop.muaGoiNap("com.varnex.mm.1usd");
        // The second purchase starts while the first is still waiting for the server's answer, so
        // the queue must hold both and not overwrite the first.
        shop.muaGoiNap("com.varnex.mm.2usd");

        Assert.Equal(["com.varnex.mm.1usd", "com.varnex.mm.2usd"], _f.SentOf(HanhDong.ThanhToanIAP).Select(static r => r.GetString(2)));
        Assert.Equal(2, PendingPurchases.Queue.Count);
        // An answer removes the oldest entry, so after one answer only the 2usd purchase is left.
        PendingPurchases.OnAnswer();
        Assert.Equal("com.varnex.mm.2usd", PendingPurchases.Queue.Single().ProductId);
    }

    [Fact]
    public void A_purchase_the_store_delivers_while_it_initialises_is_reported_too()
    {
        UseConfig(false, 0, ShopScreens.SamplePacks());
        var store = new FakePurchaseService { AutoInitialize = true };
        // Stands for a purchase left open by an earlier run. The store hands it over during its
        // set-up, before any tile is clicked, so the panel must be listening by then.
        store.AddUnfinishedPurchase("com.varnex.mm.50usd", "receipt-old");
        ClientContext.Current.Get<ShopHooks>().Store = store;
        _f.NewShop();

        Assert.Equal("receipt-old", _f.SentOf(HanhDong.ThanhToanIAP).Single().GetString(3));
        // The store no longer lists the purchase as unfinished, yet the queue still keeps it,
        // because the server has not answered.
        Assert.Empty(store.UnfinishedPurchases);
        Assert.Single(PendingPurchases.Queue);
    }

    [Theory]
    [InlineData(SimulatedOutcome.Cancel)]
    [InlineData(SimulatedOutcome.Fail)]
    public void A_cancelled_or_failed_purchase_hides_the_spinner_and_reports_nothing(SimulatedOutcome outcome)
    {
        var (shop, store) = ReadyShop();
        // ReadyShop sets Success, so the outcome is changed afterwards; it takes effect because
        // the fake reads it when the purchase is made.
        store.AutoOutcome = outcome;
        shop.muaGoiNap("com.varnex.mm.1usd");
        Assert.Empty(_f.SentOf(HanhDong.ThanhToanIAP));
        Assert.False(_f.Ui.Spinner);
        Assert.Empty(PendingPurchases.Queue);
    }

    [Fact]
    public void A_failed_store_set_up_leaves_no_tiles_and_no_spinner_and_purchases_do_nothing()
    {
        UseConfig(false, 0, ShopScreens.SamplePacks());
        ClientContext.Current.Get<ShopHooks>().Store = new FakePurchaseService { AutoInitialize = true, InitializationFailure = InitializationFailureReason.PurchasingUnavailable };
        var shop = _f.NewShop();
        Assert.Empty(shop.listItemIap);
        Assert.False(_f.Ui.Spinner);
        // With no working store the call must stop before it pauses the session or shows the
        // spinner, since no outcome would arrive to undo either.
        shop.muaGoiNap("com.varnex.mm.1usd");
        Assert.Empty(_f.SentOf(HanhDong.TamDungGame));
        Assert.False(_f.Ui.Spinner);
    }

    [Fact]
    public void Showing_the_shop_again_chooses_the_face_again_and_logs_the_balance()
    {
        UseConfig(false, 0);
        InfoMain.SoTien = 1234;
        var shop = _f.NewShop();
        shop.ResetPayment();
        // Hiding and showing the panel makes it choose its face again after ResetPayment.
        shop.GameObject.SetActive(false);
        shop.GameObject.SetActive(true);
        Assert.True(shop.contentIap!.ActiveSelf);
        // Two showings, the one in NewShop and this reactivation, give two events. Argument 0 is
        // the event name and argument 2 the balance as text.
        Assert.Equal(2, _f.Analytics.Recorder.Named("LogEvent").Count(c => Equals(c[0], "PURCHASE") && Equals(c[2], "1234")));
    }
}
