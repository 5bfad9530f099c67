using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The shop, built from nodes under its panel object: the veil and the felt plate, the title, back, close, support
/// and guide buttons, and the three faces (store packs, channels, amounts) with their grids; and the tile templates
/// "ItemIap", "ItemPayMent" and "ItemMenhGiaNap". Names are the ones the shop's code looks up.
/// </summary>
public static partial class ShopView
{
    public const float TileCellWidth = 262;
    public const float TileCellHeight = 226;
    public const int TilesPerLine = 4;


    /// <summary>Builds the shop's content under <paramref name="shop"/>'s object and fills its fields.</summary>
    public static void Build(Panel_BuyCoins shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var engine = shop.Engine;
        EnsureArt(UiServices.Of(engine));
        RegisterTemplates(engine);
        shop.labelTitle = new Label { Style = HallText.Title with { FontSize = 38 }, Text = string.Empty, Depth = 10, MaxWidth = 800, Fit = LabelFit.Shrink };
        var none = Text("labelNonProduct", "shop_khongcogoinap", 0, 0, 26, HallText.Cream);
        none.Active = false;
        var iap = new UiNode("contentIap")
        {
            Inset(),
            Tiles("listMuaXu", 108, TileCellHeight),
            none,
        };
        var store = StoreEntry(shop);
        store.Active = false;
        var payment = new UiNode("contentPayMent", active: false)
        {
            Inset(),
            Tiles("gridPayment", 140, 170),
            store,
        };
        var amounts = new UiNode("contentMenhGiaNap", active: false)
        {
            Inset(),
            Tiles("GridMenhGiaNap", 108, TileCellHeight),
        };
        var back = Button("btnBack", ShopArt.ArrowLeft, -548, 288, shop.clickBack);
        new UiNode(shop.GameObject.Name)
        {
            GlobalUiView.Dim(150),
            new UiNode("Plate") { new Sprite { SpriteName = ShopArt.Plate, Depth = -10, HitArea = true } },
            new UiNode("labelTitle", 0, 282) { shop.labelTitle },
            Button("btnClose", GlobalUiArt.ButtonClose, 548, 288, shop.Close),
            back,
            Button("btnMessenger", ShopArt.Support, 470, 288, shop.Messenger),
            Button("btnHuongDanNap", GlobalUiArt.ButtonGreen, -360, -286, shop.ClickHuongDanNap, 0.7f,
                Text("Label", "shop_huongdannap", 0, 2, 28, HallText.Cream, bold: true, depth: 6)),
            iap,
            payment,
            amounts,
        }.BuildOnto(shop.GameObject);

        shop.btnBack = back.Object;
        (shop.contentIap, shop.contentPayMent, shop.contentMenhGiaNap) = (iap.Object, payment.Object, amounts.Object);
        shop.listMuaXu = iap.Object!.FindChild("listMuaXu")!.GetComponent<Grid>();
        shop.gridPayment = payment.Object!.FindChild("gridPayment")!.GetComponent<Grid>();
        shop.GridMenhGiaNap = amounts.Object!.FindChild("GridMenhGiaNap")!.GetComponent<Grid>();
        shop.buttonMoNapIap = store.Object;
        shop.labelNonProduct = none.Object;
    }

    /// <summary>Registers the shop's and the redeem panel's sprites with the client's and the global UI's, once per toolkit.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        AtlasOnce.Register(ui.Atlas, () => new ShopArt());
    }

    /// <summary>Registers the tile templates unless the engine has them already.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemIap))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemIap, () => BuildPackTile<MucThanhToanIAP>(engine, Panel_BuyCoins.TemplateItemIap));
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemMenhGiaNap))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemMenhGiaNap, () => BuildPackTile<Item_PriceBuyCoin>(engine, Panel_BuyCoins.TemplateItemMenhGiaNap));
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemPayMent))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemPayMent, () => BuildChannelTile(engine));
    }

    /// <summary>A label showing the text of a message key, kept in the current language.</summary>
    internal static UiNode Text(string name, string key, float x, float y, float size, SKColor color, bool bold = false,
        int depth = 10, Label? into = null)
    {
        var label = into ?? new Label();
        (label.FontSize, label.Bold, label.Color, label.Text, label.Depth) = (size, bold, color, key, depth);
        return new UiNode(name, x, y) { label, new LocalizedText { Key = key } };
    }

    /// <summary>A sprite that takes clicks, with an optional caption.</summary>
    internal static UiNode Button(string name, string sprite, float x, float y, Action onClick, float scale = 1, UiNode? caption = null) =>
        new(name, x, y, scale: scale)
        {
            new Sprite { SpriteName = sprite, Depth = 5, HitArea = true },
            new Button(onClick),
            caption,
        };

    /// <summary>A grid of tiles, four a line, its first cell at the left of the inset.</summary>
    internal static UiNode Tiles(string name, float y, float cellHeight, float cellWidth = TileCellWidth, int perLine = TilesPerLine,
        float x = -1.5f * TileCellWidth) => new(name, x, y)
    {
        new Grid { CellWidth = cellWidth, CellHeight = cellHeight, MaxPerLine = perLine },
    };

    private static UiNode Inset() => new("Inset") { new Sprite { SpriteName = ShopArt.Inset, Depth = -5 } };

    private static UiNode StoreEntry(Panel_BuyCoins shop) => new("buttonMoNapIap")
    {
        new Sprite { SpriteName = ShopArt.StoreEntry, Depth = 1, HitArea = true },
        new Button(shop.ClickMoIAP),
        Text("Label", "shop_napiap", 0, 40, 26, HallText.Ink, bold: true, depth: 4),
    };
}
