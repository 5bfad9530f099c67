/*
 * Builds the shop and redeem panels under the screen's root and fills them by calling their
 * controllers directly, with no scheduled messages. Each builder loads the text table first, then
 * creates its panel and feeds it sample data: through the saved client config, through method
 * arguments or through a hand-made response. The top-up screen also carries a walk that presses
 * the back button and checks what is shown afterwards.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Shop;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the shop and the redeem panel: "shop" (the seven store packs in every style), "topup"
/// (the amounts of a web top-up channel) and "redeem" (the first step of the redeem form with one row the player
/// cannot afford). Sample data only; the English texts of the repository's language CSV.
/// </summary>
public static class ShopScreens
{
    public const string Shop = "shop";
    public const string TopUp = "topup";
    public const string Redeem = "redeem";

    /// <summary>
    /// Has to match the object names: "PanelShop" is the name NewShop gives its object, so renaming
    /// it there breaks the walk.
    /// </summary>
    private const string TopUpPanel = "UI Root topup/PanelShop/";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Shop, BuildShop, 0.1) { Golden = true });
        // The walk starts from the amounts, because the builder has already clicked a channel.
        // Find returns null for an object that is not shown, which is how the last two checks tell
        // that something is hidden.
        catalogue.Register(new ScreenDefinition(TopUp, BuildTopUp, 0.1)
        {
            Golden = true,
            Walks =
            [
                new ScreenWalk("back-to-channels",
                    ScreenStep.Press(TopUpPanel + "btnBack"),
                    ScreenStep.Wait(0.2),
                    ScreenStep.Expect("the channels are shown", c => c.Engine.Find(TopUpPanel + "contentPayMent") is not null),
                    ScreenStep.Expect("the amounts are hidden", c => c.Engine.Find(TopUpPanel + "contentMenhGiaNap") is null),
                    ScreenStep.Expect("the back button is hidden", c => c.Engine.Find(TopUpPanel + "btnBack") is null)),
            ],
        });
        catalogue.Register(new ScreenDefinition(Redeem, BuildRedeem, 0.1) { Golden = true });
    }

    /// <summary>The configuration entry of the sample packs (store channel 0).</summary>
    public static ClientConfig.NapIapConfig SamplePacks() => new()
    {
        KenhThanhToan = 0,
        SoGold = [10_000, 22_000, 60_000, 130_000, 280_000, 750_000, 1_600_000],
        SoGoldFake = [0, 20_000, 50_000, 0, 250_000, 0, 1_400_000],
        Bonus = [0, 10, 20, 0, 12, 0, 14],
        KieuMenhGia = [0, 0, 1, 0, 2, 0, 0],
        IsLucky = [false, false, false, true, false, false, true],
    };

    private static void BuildShop(ScreenContext context)
    {
        UseTexts(context.Engine);
        var config = new ClientConfig();
        config.ListNapIapConfigs.Add(SamplePacks());
        // Stored before InitIapProducts, which takes no arguments. The sample arrays run in
        // parallel, one entry per pack: index 4 pairs 280,000 gold with 250,000, bonus 12 and
        // style 2. A new pack needs an entry in each array.
        SaveData.instance.clientConfig = config;
        var shop = NewShop(context);
        shop.InitIapProducts();
    }

    private static void BuildTopUp(ScreenContext context)
    {
        UseTexts(context.Engine);
        var shop = NewShop(context);
        // The outer lists run by channel and the inner ones by amount, so their lengths must
        // agree: five entries for "Phone card", one for "Wallet". Entry [0][1], for example, joins
        // 3000, "3,000 Ks", 25,000, 30,000, 5, 1 and false.
        shop.IntPayment(["Phone card", "Wallet"], ["", ""], ["card", "wallet"],
            [[1000f, 3000f, 5000f, 10000f, 30000f], [2000f]],
            [["1,000 Ks", "3,000 Ks", "5,000 Ks", "10,000 Ks", "30,000 Ks"], ["2,000 Ks"]],
            [[8_000, 25_000, 45_000, 95_000, 300_000], [16_000]],
            [[0, 30_000, 0, 90_000, 0], [0]],
            [[0, 5, 0, 10, 15], [0]],
            [[0, 1, 0, 2, 0], [0]],
            [[false, false, true, false, false], [false]]);
        // Children without an ItemPayMent are skipped; if none has one, First throws and the build
        // stops. Clicking the first channel moves the panel on to its amounts.
        var channel = shop.gridPayment!.GameObject.Children.Select(static c => c.GetComponent<ItemPayMent>()).First(static c => c is not null)!;
        channel.OnClick();
    }

    private static void BuildRedeem(ScreenContext context)
    {
        UseTexts(context.Engine);
        // Set before the response is handled. Of the amounts in parameter 3, 120,000 equals this
        // balance exactly, while 240,000 and 600,000 exceed it.
        InfoMain.SoTien = 120_000;
        var obj = new GameObject("PanelDoiThuong", context.Root);
        obj.SetActive(false);
        var panel = obj.AddComponent<ExchangeMoneyController>();
        obj.SetActive(true);
        var p = new ParameterTable
        {
            [1] = new[] { "d1", "d2", "d3", "d4", "d5", "d6" },
            [2] = new[] { "10,000 Ks", "20,000 Ks", "50,000 Ks", "100,000 Ks", "200,000 Ks", "500,000 Ks" },
            [3] = new long[] { 12_000, 24_000, 60_000, 120_000, 240_000, 600_000 },
            [4] = new[] { "kbz", "aya", "cb" },
            [5] = new[] { "KBZ Pay", "AYA Bank", "CB Bank" },
            [6] = new[] { "", "", "" },
            [7] = new[] { true, false, false },
        };
        // Goes straight to the panel's handler with return code 0. Parameters 1 to 3 are parallel
        // lists of six, and 4 to 7 parallel lists of three.
        panel.ResponseLayPhuongThucDoiTien(new OperationResponse(200, 0, p));
    }

    private static Panel_BuyCoins NewShop(ScreenContext context)
    {
        var obj = new GameObject("PanelShop", context.Root);
        // Kept inactive until both components are attached and the sorting order is set, so the
        // object first becomes active fully assembled.
        obj.SetActive(false);
        var panel = obj.AddComponent<Panel>();
        panel.SortingOrder = 150;
        var shop = obj.AddComponent<Panel_BuyCoins>();
        obj.SetActive(true);
        return shop;
    }

    private static void UseTexts(Engine engine)
    {
        // Called for its side effect: the first call loads the built-in pack and installs it on
        // the engine, later ones find it there. The language is the stage's choice.
        ScreenTexts.Table(engine);
    }
}
