/*
 * Builds the shop's content on the object of a Panel_BuyCoins and registers the templates of its
 * tiles. Build makes sure of art and templates first, then creates the frame and three faces,
 * storing in the panel's fields the objects it has to reach later. The tile factories work the
 * same way: they create widgets, assign them to a tile component, attach it and connect the click.
 * The small Add helpers at the end do the actual creation; each builds its object under a parent
 * and returns what the caller needs to adjust it further.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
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
/// Builds the shop in code under its panel object: the veil and the felt plate, the title, back, close, support
/// and guide buttons, and the three faces (store packs, channels, amounts) with their grids; and registers the
/// tile templates "ItemIap", "ItemPayMent" and "ItemMenhGiaNap". Names are the ones the shop's code looks up.
/// </summary>
public static partial class ShopLayout
{
    /// <summary>
    /// A tile is 240 x 210, so cells of 262 x 226 leave gaps of 22 across and 16 down.
    /// </summary>
    public const float TileCellWidth = 262;
    public const float TileCellHeight = 226;
    public const int TilesPerLine = 4;

    public static readonly SKColor TextGold = HallText.Gold;
    public static readonly SKColor TextCream = HallText.Cream;
    public static readonly SKColor TextInk = HallText.Ink;

    /// <summary>
    /// Remembers which toolkits have the shop's sprites. The keys are held weakly, so an entry does
    /// not keep a toolkit alive; the value is a mere marker.
    /// </summary>
    private static readonly ConditionalWeakTable<UiServices, object> ArtRegistered = [];

    /// <summary>Builds the shop's content under <paramref name="shop"/>'s object and fills its fields.</summary>
    public static void Build(Panel_BuyCoins shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        var engine = shop.Engine;
        EnsureArt(UiServices.Of(engine));
        // Templates and art come before the content, so that tiles can be created from the moment
        // the panel's fields are filled.
        RegisterTemplates(engine);
        var root = shop.GameObject;
        GlobalUiView.Dim(150).Build(root);
        // The lowest depth of the panel: the insets follow at -5 and tiles from 1 up. With its hit
        // area, a click on bare felt lands on the plate itself.
        AddSprite(root, "Plate", ShopArt.Plate, 0, 0, depth: -10).HitArea = true;
        // A plain label without a message key: the text stays "IAP" until the panel writes another
        // title.
        shop.labelTitle = AddLabel(root, "labelTitle", "IAP", 0, 282, 38, TextGold, bold: true);
        shop.labelTitle.Effect = LabelEffect.Shadow;
        AddButton(root, "btnClose", GlobalUiArt.ButtonClose, 548, 288, shop.Close);
        shop.btnBack = AddButton(root, "btnBack", ShopArt.ArrowLeft, -548, 288, shop.clickBack);
        AddButton(root, "btnMessenger", ShopArt.Support, 470, 288, shop.Messenger);
        // The button is scaled to 0.7 and its caption is a child of it, so the caption's size of
        // 28 shows as about 19.6.
        var guide = AddButton(root, "btnHuongDanNap", GlobalUiArt.ButtonGreen, -360, -286, shop.ClickHuongDanNap, 0.7f);
        AddText(guide, "Label", "shop_huongdannap", 0, 2, 28, TextCream, bold: true, depth: 6);

        // Store packs: two lines of four.
        var iap = new GameObject("contentIap", root);
        AddSprite(iap, "Inset", ShopArt.Inset, 0, 0, depth: -5);
        // Starting 1.5 cells left of the middle centres four columns: their x are -393, -131, 131
        // and 393. With half a tile added the line ends at 513, inside the inset's half width of
        // 550.
        shop.listMuaXu = AddGrid(iap, "listMuaXu", -1.5f * TileCellWidth, 108, TileCellWidth, TileCellHeight, TilesPerLine);
        // The one face left active; the other two are switched off once they are built.
        shop.contentIap = iap;
        var none = AddText(iap, "labelNonProduct", "shop_khongcogoinap", 0, 0, 26, TextCream);
        shop.labelNonProduct = none.GameObject;
        none.GameObject.SetActive(false);

        // Channels: the store-packs entry first, then the server's channels.
        var payment = new GameObject("contentPayMent", root);
        AddSprite(payment, "Inset", ShopArt.Inset, 0, 0, depth: -5);
        // Channel tiles are 150 high, so the cells are lower here, 170, and leave a gap of 20.
        shop.gridPayment = AddGrid(payment, "gridPayment", -1.5f * TileCellWidth, 140, TileCellWidth, 170, TilesPerLine);
        // Built under the face and not under the grid, at the face's centre, and hidden at once.
        // The panel gets the object to show it.
        shop.buttonMoNapIap = BuildStoreEntry(payment, shop);
        shop.buttonMoNapIap.SetActive(false);
        shop.contentPayMent = payment;
        payment.SetActive(false);

        // Amounts of one channel.
        var amounts = new GameObject("contentMenhGiaNap", root);
        AddSprite(amounts, "Inset", ShopArt.Inset, 0, 0, depth: -5);
        shop.GridMenhGiaNap = AddGrid(amounts, "GridMenhGiaNap", -1.5f * TileCellWidth, 108, TileCellWidth, TileCellHeight, TilesPerLine);
        shop.contentMenhGiaNap = amounts;
        amounts.SetActive(false);
    }

    /// <summary>Registers the shop's and the redeem panel's sprites with the client's and the global UI's, once per toolkit.</summary>
    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        // These two run on every call, ahead of the check; the table guards only the shop's own
        // sheet.
        ClientArt.EnsureRegistered(ui);
        GlobalUiView.EnsureArt(ui);
        if (ArtRegistered.TryGetValue(ui, out _))
            return;
        ui.Atlas.Register(new ShopArt());
        // Marked only after Register has returned, so a failed registration is tried again on the
        // next call. Add throws for a key already present, which the early return above prevents.
        ArtRegistered.Add(ui, new object());
    }

    /// <summary>Registers the tile templates unless the engine has them already.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        // The check keeps a template that is already there and makes repeated calls harmless. The
        // factories for packs and amounts share BuildPackTile and differ only in the component
        // type and the name.
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemIap))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemIap, () => BuildPackTile<MucThanhToanIAP>(engine, Panel_BuyCoins.TemplateItemIap));
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemMenhGiaNap))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemMenhGiaNap, () => BuildPackTile<Item_PriceBuyCoin>(engine, Panel_BuyCoins.TemplateItemMenhGiaNap));
        if (!engine.Templates.Contains(Panel_BuyCoins.TemplateItemPayMent))
            engine.Templates.Register(Panel_BuyCoins.TemplateItemPayMent, () => BuildChannelTile(engine));
    }

    // A pack or amount tile, 240 x 210: price at the top, coin picture or badge, coins and crossed-out coins below.
    // The coins label is placed by the tile's own code at (-200, y) under an anchor that centres it.
    private static GameObject BuildPackTile<T>(Engine engine, string name)
        where T : PackTile, new()
    {
        var root = new GameObject(engine, name);
        var tile = new T();
        var bg = AddSprite(root, "BgSprite", PackTile.BackgroundPlain, 0, 0, depth: 1);
        bg.HitArea = true;
        tile.BgSprite = bg;
        // On the object the pointer hits: a click is told to the hit object's components only.
        var button = bg.GameObject.AddComponent<Button>();
        // The button sits on the background's object and takes that same sprite as its target. Its
        // click handler is set at the end, once the tile has been attached.
        button.Target = bg;
        tile.LabelMenhGiaNap = AddLabel(root, "LabelMenhGiaNap", string.Empty, 0, 70, 32, TextGold, bold: true, depth: 4);
        tile.LabelMenhGiaNap.Effect = LabelEffect.Outline;
        tile.LabelMenhGiaNap.EffectColor = new SKColor(0x3A, 0x22, 0x00);
        // A starting picture only: the first of the numbered coin pictures.
        tile.SpriteXu = AddSprite(root, "SpriteXu", PackTile.CoinPicturePrefix + "1", 0, 28, depth: 3);
        tile.SpriteDacBiet = AddSprite(root, "SpriteDacBiet", PackTile.BadgeBestPrice, -74, 26, depth: 3);
        // A child of the badge, so it is shown and hidden with it. The shift of -6 centres the
        // text on the ribbon's unbroken part, which is 80 of its 92 pixels wide: its middle is at
        // 40 instead of 46.
        tile.LabelDacBiet = AddLabel(tile.SpriteDacBiet.GameObject, "LabelDacBiet", string.Empty, -6, 0, 15, TextCream, bold: true, depth: 4);
        tile.SpriteDacBiet.GameObject.SetActive(false);

        // Anchor: (-200, 125) lands 60 below the centre of a pack tile, and (-200, 0) likewise on an amount tile.
        var anchorY = typeof(T) == typeof(MucThanhToanIAP) ? -185f : -60f;
        var anchor = new GameObject("Anchor", root) { LocalPosition = new Vector3(200, anchorY, 0) };
        tile.LabelSoXuNhan = AddLabel(anchor, "LabelSoXuNhan", string.Empty, -200, typeof(T) == typeof(MucThanhToanIAP) ? 125 : 0, 24,
            SKColors.White, depth: 4);
        tile.LabelSoXuCu = AddLabel(root, "LabelSoXuCu", string.Empty, 0, -78, 18, new SKColor(0xD8, 0xC8, 0xA8), depth: 4);
        tile.LabelSoXuCu.GameObject.SetActive(false);

        // The mark is 76 x 34 and hangs over the tile's upper right corner: it reaches 92 + 38 =
        // 130 against the tile's 120, and 102 + 17 = 119 against 105.
        var bonus = AddSprite(root, "Bonus", ShopArt.BonusMark, 92, 102, depth: 5);
        tile.Bonus = bonus.GameObject;
        tile.LabelBonus = AddLabel(bonus.GameObject, "LabelBonus", string.Empty, 0, 1, 18, TextCream, bold: true, depth: 6);
        // Switched off separately from the mark that holds it, so both must be activated before
        // the text can be seen.
        tile.LabelBonus.GameObject.SetActive(false);
        bonus.GameObject.SetActive(false);
        tile.Lucky = AddSprite(root, "Lucky", ShopArt.LuckyMark, 92, -80, depth: 5).GameObject;
        tile.Lucky.SetActive(false);

        // Attached only after its widgets are assigned, so code that runs from here on finds the
        // fields filled.
        root.AddComponent(tile);
        // The two tile types name their click method differently, so the handler is chosen by
        // type. A further subclass of PackTile would build without one and needs its own branch
        // here.
        if (tile is MucThanhToanIAP pack)
            button.SetOnClick(pack.ClickMua);
        else if (tile is Item_PriceBuyCoin amount)
            button.SetOnClick(amount.OnClick);
        return root;
    }

    /// <summary>
    /// Builds a channel tile: caption, picture and click area. The picture widget starts without a
    /// texture, with a coin stack behind it.
    /// </summary>
    private static GameObject BuildChannelTile(Engine engine)
    {
        var root = new GameObject(engine, Panel_BuyCoins.TemplateItemPayMent);
        var bg = AddSprite(root, "Bg", ShopArt.ChannelTile, 0, 0, depth: 1);
        bg.HitArea = true;
        var channel = new ItemPayMent
        {
            TitPay = AddLabel(root, "TitPay", string.Empty, 0, -46, 24, TextGold, bold: true, depth: 4),
        };
        var pictureObj = new GameObject("TexturePay", root) { LocalPosition = new Vector3(0, 16, 0) };
        var picture = pictureObj.AddComponent<TextureWidget>();
        picture.SetSize(150, 70);
        picture.Depth = 3;
        channel.TexturePay = picture;
        // One depth below the picture, so a texture set later covers it and nothing has to remove
        // it. As a child of the picture's object it also disappears when that object is switched
        // off.
        AddSprite(pictureObj, "Placeholder", PackTile.CoinPicturePrefix + "3", 0, 0, depth: 2);
        root.AddComponent(channel);
        var button = bg.GameObject.AddComponent<Button>();
        button.Target = bg;
        button.SetOnClick(channel.OnClick);
        return root;
    }

    /// <summary>
    /// Creates the entry that opens the store packs and returns its object, which the caller hides.
    /// The button is on the sprite's own object, where the click arrives.
    /// </summary>
    private static GameObject BuildStoreEntry(GameObject parent, Panel_BuyCoins shop)
    {
        var bg = AddSprite(parent, "buttonMoNapIap", ShopArt.StoreEntry, 0, 0, depth: 1);
        bg.HitArea = true;
        bg.GameObject.AddComponent<Button>().SetOnClick(shop.ClickMoIAP);
        AddText(bg.GameObject, "Label", "shop_napiap", 0, 40, 26, TextInk, bold: true, depth: 4);
        return bg.GameObject;
    }

    /// <summary>
    /// The position is that of the first cell and not of the grid's middle, which is why callers
    /// pass an x 1.5 cells to the left.
    /// </summary>
    internal static Grid AddGrid(GameObject parent, string name, float x, float y, float cellWidth, float cellHeight, int perLine)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var grid = obj.AddComponent<Grid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.MaxPerLine = perLine;
        return grid;
    }

    /// <summary>
    /// Returns the widget and not the object: callers go on to set its hit area or use its
    /// GameObject, which it has once the node is built.
    /// </summary>
    internal static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y, int depth = 0)
    {
        var widget = new Sprite { SpriteName = sprite, Depth = depth };
        new UiNode(name, x, y) { widget }.Build(parent);
        return widget;
    }

    internal static Label AddLabel(GameObject parent, string name, string text, float x, float y, float size, SKColor color,
        bool bold = false, int depth = 10)
    {
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = text, Depth = depth };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }

    /// <summary>A label showing the text of a message key, kept in the current language.</summary>
    internal static Label AddText(GameObject parent, string name, string key, float x, float y, float size, SKColor color,
        bool bold = false, int depth = 10)
    {
        // The key doubles as the label's first text; the LocalizedText added next is given the
        // same key to supply the message.
        var label = AddLabel(parent, name, key, x, y, size, color, bold, depth);
        label.GameObject.AddComponent<LocalizedText>().Key = key;
        return label;
    }

    /// <summary>A sprite that takes clicks.</summary>
    internal static GameObject AddButton(GameObject parent, string name, string sprite, float x, float y, Action onClick, float scale = 1)
    {
        // Button plates lie at depth 5, so a caption placed on one needs at least 6 to be drawn
        // above it.
        var plate = AddSprite(parent, name, sprite, x, y, depth: 5);
        plate.HitArea = true;
        // The scale is set on the object, so it applies to the plate and to whatever is added
        // under it.
        if (scale != 1)
            plate.GameObject.LocalScale = new Vector3(scale, scale, 1);
        plate.GameObject.AddComponent<Button>().SetOnClick(onClick);
        return plate.GameObject;
    }
}
