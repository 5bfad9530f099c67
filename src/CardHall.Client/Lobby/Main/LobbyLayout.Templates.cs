/*
 * Supplies the lobby's repeated pieces as named templates: game, mini-game and slot tiles, an
 * empty filler, bet-level tiles and table rows. RegisterTemplates pairs each name with a builder,
 * and LobbyScene calls it before it builds the game list and the list board. The builders of game
 * tiles, bet tiles and rows share one pattern: create the component with its sprites and labels,
 * place these in a node tree, build it, then store the one child object that exists only after the
 * build. Mini-game and slot tiles are tied to one game through the id passed in.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Slots;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

// The tiles of the grid and the rows of the bet-level list.
internal static partial class LobbyLayout
{
    /// <summary>Registers the lobby's templates; a template another part of the client registered first is kept.</summary>
    public static void RegisterTemplates(Engine engine)
    {
        Register(engine, ListIconGame.TemplateItemGame, BuildItemGame);
        // The filler is a bare object: with no sprite and no button it draws nothing and takes no
        // clicks.
        Register(engine, ListIconGame.TemplateFiller, static () => new GameObject(ListIconGame.TemplateFiller));
        Register(engine, ListIconGame.TemplateMiniPoker, static () => BuildMiniTile(ListIconGame.TemplateMiniPoker, EnumGameId.GMiniPoker));
        Register(engine, ListIconGame.TemplateMiniBauCua, static () => BuildMiniTile(ListIconGame.TemplateMiniBauCua, EnumGameId.GBauCuaMini));
        // The slot names are plain strings here, not constants, so code that clones these
        // templates has to use the same spelling.
        Register(engine, "SlotThanTai", static () => BuildSlotTile<SlotThanTaiItem>("SlotThanTai", EnumGameId.GSlotThanTai));
        Register(engine, "SlotXengHoaQua", static () => BuildSlotTile<SlotXengHoaQuaItem>("SlotXengHoaQua", EnumGameId.GSlotHoaQua));
        Register(engine, "SlotTamQuoc", static () => BuildSlotTile<SlotTamquocItem>("SlotTamQuoc", EnumGameId.GSlotTamQuoc));
        Register(engine, "SlotTayDuKy", static () => BuildSlotTile<SlotTayDuKyItem>("SlotTayDuKy", EnumGameId.GSlotTayDuKy));
        Register(engine, ListBoard.TemplateItemMucCuoc, BuildItemMucCuoc);
        Register(engine, ListBoard.TemplateItemBan, BuildItemBan);
    }

    /// <summary>
    /// The first registration of a name wins. The check also lets the lobby be built again on the
    /// same engine, since each build calls RegisterTemplates.
    /// </summary>
    private static void Register(Engine engine, string name, Func<GameObject> factory)
    {
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }

    /// <summary>
    /// The game is not known here: picture and name stay unset, and the "New" badge and the jackpot
    /// plate start inactive. The component holds references to these parts, so they can be filled
    /// in per game later.
    /// </summary>
    private static GameObject BuildItemGame()
    {
        var tile = new ItemGame
        {
            spGame = new Sprite { HitArea = true },
            lblTenGame = NameLabel(),
            goNew = new Sprite { SpriteName = "New", Depth = 4 },
            spinJackpot = new Sprite { SpriteName = LobbyArt.JackpotPlate, Depth = 3 },
            LabelJackpot = new Label { Style = HallText.Small with { Bold = true }, Text = "0", Depth = 4, MaxWidth = 150, Fit = LabelFit.Shrink },
        };
        // Plate and amount sit under one inactive node, so switching that single object shows or
        // hides both.
        var jackpot = new UiNode("Jackpot", 0, -36, active: false)
        {
            new UiNode("spinJackpot") { tile.spinJackpot },
            new UiNode("LabelJackpot") { tile.LabelJackpot },
        };
        var root = new UiNode(ListIconGame.TemplateItemGame)
        {
            tile.spGame,
            new UiNode("lblTenGame", 0, -70) { tile.lblTenGame },
            new UiNode("goNew", 54, 82, active: false) { tile.goNew },
            jackpot,
            tile,
            new Button(tile.ClickItem),
        }.Build();
        // Set after Build, which creates the object behind the node.
        tile.Jackpot = jackpot.Object;
        return root;
    }

    /// <summary>
    /// Unlike the general game tile, this one has its picture and name from the start. The sprite
    /// name is the enum member's own name, so renaming a member also changes which picture is
    /// looked up. A click asks the server for the mini-game panel and does not raise the loading
    /// spinner.
    /// </summary>
    private static GameObject BuildMiniTile(string template, EnumGameId id) => new UiNode(template)
    {
        new Sprite { SpriteName = id.ToString(), HitArea = true },
        new UiNode("lblTenGame", 0, -70) { NameLabel(GameTileStyle.Of(id).Name) },
        new Button(() => SendToServer.MoPanelMiniGame(id)),
    }.Build();

    // A slot tile fills two cells: the grid puts its object in the upper one, the picture hangs down over the lower.
    private static GameObject BuildSlotTile<T>(string template, EnumGameId id)
        where T : SlotAbstractItem, new() => new UiNode(template)
    {
        // The slot component sits on the root, the object the grid places, while picture and
        // button sit on the lowered child, so the click area moves with the picture.
        new T(),
        new UiNode("spGame", 0, -CellHeight / 2)
        {
            new Sprite { SpriteName = id.ToString(), HitArea = true },
            new UiNode("lblTenGame", 0, -174) { NameLabel(GameTileStyle.Of(id).Name) },
            new Button(() =>
            {
                // The spinner goes up before the request is sent; this handler does not take it
                // down again.
                GlobalUi.Current.ActiveLoading(true);
                SendToServer.VaoGame(id);
            }),
        },
    }.Build();

    // Game names shrink to the tile's width rather than spill over its edges.
    private static Label NameLabel(string text = "") => new()
    {
        FontSize = 21, Bold = true, Color = ItemGame.NameColor, Effect = LabelEffect.Shadow, Markup = false, Depth = 2,
        // Inside the caption plate (the tile is the cell less 24, the plate 16 less again), with a margin.
        Text = text, MaxWidth = CellWidth - 52, Fit = LabelFit.Shrink,
    };

    /// <summary>
    /// The hit box on the root is 210 by 150, which leaves 20 units between neighbours in the
    /// board's 230 by 170 cells.
    /// </summary>
    private static GameObject BuildItemMucCuoc()
    {
        // The button tints its target when it wakes; an invisible hit box keeps it off the tinted background.
        var tile = new ItemMucCuoc
        {
            sprBg = new Sprite { SpriteName = LobbyArt.BetTile },
            lblBet = new Label { Style = HallText.Title, Depth = 3, MaxWidth = 200, Fit = LabelFit.Shrink },
            sprgress = new Sprite { SpriteName = LobbyArt.BarFill, Depth = 3, Fill = FillMode.Horizontal },
            sprCoNguoiChoi = new Sprite { SpriteName = "off", Depth = 3 },
        };
        // The fill has depth 3 and the track depth 2, so the filled part is drawn over the track.
        // The fill mode is horizontal, so the bar grows sideways.
        var progress = new UiNode("progress", 0, -56)
        {
            new Sprite { SpriteName = LobbyArt.BarTrack, Depth = 2 },
            new UiNode("sprgress") { tile.sprgress },
        };
        var root = new UiNode(ListBoard.TemplateItemMucCuoc)
        {
            new RoundedBox { Width = 210, Height = 150, Color = SKColors.Transparent, HitArea = true },
            new UiNode("sprBg") { tile.sprBg },
            new UiNode("lblBet", 0, -30) { tile.lblBet },
            progress,
            new UiNode("sprCoNguoiChoi", 72, 52, scale: 0.6f) { tile.sprCoNguoiChoi },
            tile,
            new Button(tile.ClickVaoBan),
        }.Build();
        tile.progress = progress.Object;
        return root;
    }

    /// <summary>The columns of the table list: id, bet, players, required money, status.</summary>
    public static readonly float[] RowColumns = [-370, -190, -10, 190, 360];

    /// <summary>
    /// Cells take their x from RowColumns, as the headers in BuildListBoard do, so changing a
    /// column there moves header and cells together.
    /// </summary>
    private static GameObject BuildItemBan()
    {
        // Shared base style: each "with" makes a changed copy, so a new font size here reaches all
        // five labels while the bold and colour changes stay local.
        var cream = HallText.Body with { FontSize = 22 };
        var row = new ItemChonBanChoi
        {
            lblstt = new Label { Style = cream, Depth = 2 },
            lblTiencuoc = new Label { Style = cream with { Bold = true, Color = HallText.Gold }, Depth = 2, MaxWidth = 170, Fit = LabelFit.Shrink },
            lblsong = new Label { Style = cream, Depth = 2 },
            lblTiencan = new Label { Style = cream, Depth = 2, MaxWidth = 170, Fit = LabelFit.Shrink },
            lbltrangthai = new Label { Style = cream with { Bold = true, Color = new SKColor(194, 154, 255) }, Depth = 2, MaxWidth = 150, Fit = LabelFit.Shrink },
        };
        // The players column holds two things side by side around x -10: the count at -50 and this
        // bar at 35. The scale of 0.6 is set on the parent, so track and fill narrow together and
        // the height is unchanged.
        var bar = new UiNode("progresSN", RowColumns[2] + 45, 0)
        {
            new Sprite { SpriteName = LobbyArt.BarTrack, Depth = 2 },
            new UiNode("Track") { new Sprite { SpriteName = LobbyArt.BarTrack, Depth = 2 } },
            new UiNode("Fill") { new Sprite { SpriteName = LobbyArt.BarFill, Depth = 3, Fill = FillMode.Horizontal } },
            obj => obj.LocalScale = new Vector3(0.6f, 1, 1),
        };
        // The row's background sprite carries the hit area, so a click anywhere on it reaches
        // ClickVaoBan.
        var root = new UiNode(ListBoard.TemplateItemBan)
        {
            new Sprite { SpriteName = LobbyArt.Row, HitArea = true },
            new UiNode("lblstt", RowColumns[0], 0) { row.lblstt },
            new UiNode("lblTiencuoc", RowColumns[1], 0) { row.lblTiencuoc },
            new UiNode("lblsong", RowColumns[2] - 40, 0) { row.lblsong },
            bar,
            new UiNode("lblTiencan", RowColumns[3], 0) { row.lblTiencan },
            new UiNode("lbltrangthai", RowColumns[4], 0) { row.lbltrangthai },
            row,
            new Button(row.ClickVaoBan),
        }.Build();
        row.progresSN = bar.Object;
        return root;
    }
}
