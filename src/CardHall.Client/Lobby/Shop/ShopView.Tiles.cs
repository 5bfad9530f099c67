/*
 * Builds the tile objects for the shop's pack, amount and channel grids, through the factories
 * that RegisterTemplates hands to the engine's templates. Each method creates the tile component
 * with its widgets, places those same widget instances in a node tree, builds the tree and then
 * wires the click. The widgets are shared between the component's fields and the tree, so the
 * component can later change what is drawn without looking anything up. Sprite names come from the
 * art that RegisterTemplates registers first.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

// The tiles of the shop's grids.
public static partial class ShopView
{
    // A pack or amount tile, 240 x 210: price at the top, coin picture or badge, coins and crossed-out coins below.
    // The coins label is placed by the tile's own code at (-200, y) under an anchor that centres it.
    private static GameObject BuildPackTile<T>(Engine engine, string name)
        where T : PackTile, new()
    {
        // Both kinds of tile share this layout; the flag only selects the offsets of the anchor
        // and the coins label.
        var pack = typeof(T) == typeof(MucThanhToanIAP);
        var tile = new T
        {
            BgSprite = new Sprite { SpriteName = PackTile.BackgroundPlain, Depth = 1, HitArea = true },
            LabelMenhGiaNap = new Label
            {
                FontSize = 32, Bold = true, Color = HallText.Gold, Depth = 4, Effect = LabelEffect.Outline,
                EffectColor = new SKColor(0x3A, 0x22, 0x00), MaxWidth = 220, Fit = LabelFit.Shrink,
            },
            SpriteXu = new Sprite { SpriteName = PackTile.CoinPicturePrefix + "1", Depth = 3, Width = ShopArt.CoinPictureWidth, Height = ShopArt.CoinPictureHeight },
            SpriteDacBiet = new Sprite { SpriteName = PackTile.BadgeBestPrice, Depth = 3 },
            LabelDacBiet = new Label { FontSize = 15, Bold = true, Color = HallText.Cream, Depth = 4 },
            LabelSoXuNhan = new Label { FontSize = 24, Color = SKColors.White, Depth = 4 },
            LabelSoXuCu = new Label { FontSize = 18, Color = new SKColor(0xD8, 0xC8, 0xA8), Depth = 4 },
            LabelBonus = new Label { FontSize = 18, Bold = true, Color = HallText.Cream, Depth = 6 },
        };
        // On the object the pointer hits: a click is told to the hit object's components only.
        var button = new Button { Target = tile.BgSprite };
        // The mark and its caption are switched off separately, so turning on the Bonus object
        // alone still leaves LabelBonus hidden.
        var bonus = new UiNode("Bonus", 92, 102, active: false)
        {
            new Sprite { SpriteName = ShopArt.BonusMark, Depth = 5 },
            new UiNode("LabelBonus", 0, 1, active: false) { tile.LabelBonus },
        };
        var lucky = new UiNode("Lucky", 92, -80, active: false) { new Sprite { SpriteName = ShopArt.LuckyMark, Depth = 5 } };
        // The tile component goes on the root, beside the nodes that hold its widgets, so it
        // belongs to the object this method returns.
        var root = new UiNode(name)
        {
            new UiNode("BgSprite") { tile.BgSprite, button },
            new UiNode("LabelMenhGiaNap", 0, 70) { tile.LabelMenhGiaNap },
            new UiNode("SpriteXu", 0, 28) { tile.SpriteXu },
            new UiNode("SpriteDacBiet", -74, 26, active: false)
            {
                tile.SpriteDacBiet,
                new UiNode("LabelDacBiet", -6, 0) { tile.LabelDacBiet },
            },
            // Anchor: (-200, 125) lands 60 below the centre of a pack tile, and (-200, 0) likewise on an amount tile.
            new UiNode("Anchor", 200, pack ? -185f : -60f) { new UiNode("LabelSoXuNhan", -200, pack ? 125 : 0) { tile.LabelSoXuNhan } },
            new UiNode("LabelSoXuCu", 0, -78, active: false) { tile.LabelSoXuCu },
            bonus,
            lucky,
            tile,
        }.Build(engine);
        // Read only after Build, which creates the objects behind the nodes; the tile keeps them
        // to switch the marks on and off.
        tile.Bonus = bonus.Object;
        tile.Lucky = lucky.Object;
        // The click method is declared by the concrete tile types, hence the type test; a further
        // PackTile type needs its own branch here or its button gets no handler from this method.
        if (tile is MucThanhToanIAP iap)
            button.SetOnClick(iap.ClickMua);
        else if (tile is Item_PriceBuyCoin amount)
            button.SetOnClick(amount.OnClick);
        return root;
    }

    private static GameObject BuildChannelTile(Engine engine)
    {
        // The texture widget gets a size but no picture here. The placeholder sprite lies at depth
        // 2, behind the texture at depth 3, so it shows wherever the texture draws nothing.
        var channel = new ItemPayMent
        {
            TitPay = new Label { FontSize = 24, Bold = true, Color = HallText.Gold, Depth = 4, MaxWidth = 220, Fit = LabelFit.Shrink },
            TexturePay = new TextureWidget { Width = 150, Height = 70, Depth = 3 },
        };
        var bg = new Sprite { SpriteName = ShopArt.ChannelTile, Depth = 1, HitArea = true };
        var button = new Button { Target = bg };
        var root = new UiNode(Panel_BuyCoins.TemplateItemPayMent)
        {
            new UiNode("Bg") { bg, button },
            new UiNode("TitPay", 0, -46) { channel.TitPay },
            new UiNode("TexturePay", 0, 16)
            {
                channel.TexturePay,
                new UiNode("Placeholder") { new Sprite { SpriteName = PackTile.CoinPicturePrefix + "3", Depth = 2 } },
            },
            channel,
        }.Build(engine);
        // Bound to this tile's own component, so a click reaches the channel that was hit.
        button.SetOnClick(channel.OnClick);
        return root;
    }
}
