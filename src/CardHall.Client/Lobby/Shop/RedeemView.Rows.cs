/*
 * Builds one row object for each of the redeem panel's three grids: amounts, banks and history
 * entries. Each method creates the row's component with its widgets already assigned, lays those
 * widgets out in a node tree that also holds the component, and builds the tree for the engine.
 * RegisterTemplates passes the methods on as template factories, so they take only the engine and
 * know nothing of the data a row will show.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Shop;

// The rows of the redeem panel's grids.
public static partial class RedeemView
{
    private static GameObject BuildDenomination(Engine engine)
    {
        var bg = new Sprite { SpriteName = ShopArt.Row, Depth = 1, HitArea = true };
        var row = new Item_PriceExchange
        {
            LabelTien = new Label { FontSize = 24, Bold = true, Color = SKColors.Black, Depth = 4, MaxWidth = 330, Fit = LabelFit.Shrink },
            LabelXu = new Label { FontSize = 18, Color = CoinsOff, Depth = 4, MaxWidth = 330, Fit = LabelFit.Shrink },
            ToggleSprite = bg,
            ToggleDoi = new Toggle(),
        };
        var coins = row.LabelXu;
        // The toggle shares the Bg object with the sprite that has the hit area, because a click
        // is told to the components of the hit object only.
        var root = new UiNode(ExchangeMoneyController.TemplateItemDoiThuong)
        {
            new UiNode("Bg") { bg, row.ToggleDoi },
            new UiNode("LabelTien", 0, 10) { row.LabelTien },
            new UiNode("LabelXu", 0, -16) { row.LabelXu },
            row,
        }.Build(engine);
        row.ToggleDoi.OnChange.Add(on =>
        {
            bg.SpriteName = on ? ShopArt.RowOn : ShopArt.Row;
            coins.Color = on ? HallText.Gold : CoinsOff;
        });
        // The new state is dropped here, so SetId runs when the row is switched off as well as on.
        row.ToggleDoi.OnChange.Add(_ => row.SetId());
        return root;
    }

    private static GameObject BuildBank(Engine engine)
    {
        // ShopArt paints this background at 240 x 210, so the row sets its own size, 340 x 64. In
        // a cell 360 wide that leaves 20 between neighbours.
        var bank = new Item_Bank
        {
            BgSprite = new Sprite { SpriteName = PackTile.BackgroundPlain, Width = 340, Height = 64, Depth = 1, HitArea = true },
            Texture = new TextureWidget { Width = 56, Height = 40, Depth = 3 },
            Label = new Label { FontSize = 22, Bold = true, Color = SKColors.White, Depth = 4, MaxWidth = 220, Fit = LabelFit.Shrink },
            Toggle = new Toggle(),
        };
        var root = new UiNode(ExchangeMoneyController.TemplateItemBank)
        {
            new UiNode("BgSprite") { bank.BgSprite, bank.Toggle },
            new UiNode("Texture", -130, 0) { bank.Texture },
            new UiNode("Label", 30, 0) { bank.Label },
            bank,
        }.Build(engine);
        bank.Toggle.OnChange.Add(_ => bank.SetId());
        return root;
    }

    private static GameObject BuildHistoryRow(Engine engine)
    {
        Label Cell(float size, bool bold = false, string text = "") =>
            new() { FontSize = size, Bold = bold, Color = HallText.Cream, Text = text, Depth = 4, MaxWidth = 190, Fit = LabelFit.Shrink };
        var item = new ItemHistoryExchange
        {
            lblthutu = Cell(20),
            lblTenSanPham = Cell(20),
            lblThoigiandoi = Cell(18),
            lblThoigiannhan = Cell(18),
            lbltrangthai = Cell(20, bold: true, text: "-"),
        };
        // The cells take their x from HistoryColumn, as the headings in History do, so both move
        // together. Box and button sit on the root itself, which lets a click on the box reach the
        // button.
        return new UiNode(ExchangeMoneyController.TemplateItemLichSuDoi)
        {
            new RoundedBox { Width = 1000, Height = 50, CornerRadius = 12, Color = new SKColor(0x0A, 0x2A, 0x1A, 0xD0), HitArea = true },
            new UiNode("lblthutu", HistoryColumn(0), 0) { item.lblthutu },
            new UiNode("lblTenSanPham", HistoryColumn(1), 0) { item.lblTenSanPham },
            new UiNode("lblThoigiandoi", HistoryColumn(2), 0) { item.lblThoigiandoi },
            new UiNode("lblThoigiannhan", HistoryColumn(3), 0) { item.lblThoigiannhan },
            new UiNode("lbltrangthai", HistoryColumn(4), 0) { item.lbltrangthai },
            item,
            new Button(item.ClickXemChiTietLichSuGD),
        }.Build(engine);
    }
}
