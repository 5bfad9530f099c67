/*
 * Builds the panel where a player picks a bet level or a table of one game, and returns the
 * ListBoard component that runs it. BuildListBoard creates the board first so that button handlers
 * can bind to it, then describes a tree of nodes, builds it under the parent, and last copies the
 * built objects into the board's fields. ScrollArea and TextButton make the repeated pieces. The
 * panel starts hidden, with the bet levels switched on and the table list switched off inside it.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

// The bet-level and table list of a game, over the same area as the game grid.
internal static partial class LobbyLayout
{
    public static ListBoard BuildListBoard(GameObject parent)
    {
        var board = new ListBoard
        {
            lblTenGame = new Label { Style = HallText.Title with { FontSize = 34, Markup = false }, Depth = 5, MaxWidth = 720, Fit = LabelFit.Shrink },
        };
        var empty = new UiNode("lblKCoBan", active: false) { new Label { Style = HallText.Body, Text = "No tables open yet", Depth = 5 } };
        var notice = new UiNode("nennoti", active: false);

        // Bet-level grid: four tiles a row, scrolled up and down.
        var levelArea = ScrollArea("ListMucCuocArea", new Vector2(0, 10), new Vector2(940, 390));
        // Four tiles 230 apart from x -345 stand at -345, -115, 115 and 345, so a full row is
        // centred and its 920 units fit the 940 clip.
        var levelGrid = new UiNode("gridMucCuoc", -345, 100)
        {
            new Grid { Arrangement = GridArrangement.Horizontal, MaxPerLine = 4, CellWidth = 230, CellHeight = 170 },
        };
        levelArea.Add(levelGrid);
        var levels = new UiNode("goDSMucCuoc") { levelArea };

        // Table list: a header of sortable columns over the rows the board fills.
        string[] headers = ["Table", "Bet", "Players", "Required", "Status"];
        // Entry i goes with headers[i] and RowColumns[i], so the three arrays must keep the same
        // order and length. The null leaves the first header without button or hit area. The other
        // four also get an arrow, stored in sprTG[i - 1]: Arrow1 in slot 0, Arrow4 in slot 3.
        Action?[] sorts = [null, board.ClickOrderTienCuoc, board.ClickOrderSoNguoi, board.ClickOrderTienCan, board.ClickOrderTrangThai];
        // A height of 370 around y -35 puts the top edge at 150, below the headers at 175. The
        // headers are siblings of this area, not children, so they stay in place while the rows
        // scroll.
        var listArea = ScrollArea("listBan", new Vector2(0, -35), new Vector2(920, 370));
        var rows = new UiNode("gridListBan", 0, 150) { new Grid { Enabled = false } };
        listArea.Add(rows);
        var tables = new UiNode("goDSBan", active: false)
        {
            headers.Select((text, i) => new UiNode("Header" + i, RowColumns[i], 175)
            {
                new Label { Style = HallText.Title with { FontSize = 22, Effect = LabelEffect.None }, Text = text, Depth = 5, HitArea = sorts[i] is not null },
                sorts[i] is { } sort ? new Button(sort) : null,
            }),
            Enumerable.Range(1, sorts.Length - 1).Select(i => new UiNode("Arrow" + i, RowColumns[i] + 62, 175)
            {
                new Sprite { SpriteName = LobbyArt.SortArrow, Depth = 5 },
                obj => board.sprTG[i - 1] = obj.GetComponent<Sprite>(),
            }),
            listArea,
        };

        // Dormant: the board wakes when first shown, with its fields set as below.
        var node = new UiNode("PanelListMucCuoc", active: false, dormant: true)
        {
            new Panel { SortingOrder = LobbyScene.PanelSortingOrder },
            new UiNode("Plate", 0, -10) { new Sprite { SpriteName = LobbyArt.ListPlate, Depth = -5 } },
            new UiNode("lblTenGame", 0, 222) { board.lblTenGame },
            empty,
            notice,
            levels,
            tables,
            new UiNode("Buttons", 0, -236)
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Spacing = 60, Pivot = Pivot.Center, Align = FlowAlign.Center },
                TextButton("btnRefresh", GlobalUiArt.ButtonGreen, "Refresh", board.RefreshBoard),
                TextButton("btnChoiNgay", GlobalUiArt.ButtonGold, "Quick play", board.ClickChoiNgay),
                TextButton("btnTaoBan", GlobalUiArt.ButtonGreen, "New table", board.ClickTaoBan),
            },
            board,
        };
        node.Build(parent);

        // These reads have to follow Build, because a node's Object is the game object that Build
        // makes.
        board.goDSMucCuoc = levels.Object;
        board.goDSBan = tables.Object;
        board.ListMucCuocArea = levelArea.Object!.GetComponent<ScrollView>();
        board.gridMucCuoc = levelGrid.Object;
        board.listBan = listArea.Object!.GetComponent<ScrollView>();
        board.gridListBan = rows.Object;
        board.lblKCoBan = empty.Object;
        board.nennoti = notice.Object;
        return board;
    }

    /// <summary>
    /// The size is the clip window around the position; content the caller adds is cut off there
    /// and scrolls only vertically.
    /// </summary>
    private static UiNode ScrollArea(string name, Vector2 position, Vector2 size) => new(name, position.X, position.Y)
    {
        new Panel { Clipping = true, ClipSize = size, Depth = 1 },
        new ScrollView { CanMoveVertically = true, CanMoveHorizontally = false },
    };

    // A 200×56 pill with the caption that reads on it; the row of them is a flow, so they sit 260 apart.
    private static UiNode TextButton(string name, string sprite, string text, Action click) => new(name)
    {
        new Sprite { SpriteName = sprite, Depth = 5, Width = 200, Height = 56 },
        new Button(click),
        new UiNode("Label") { new Label { Style = HallText.CaptionOn(sprite) with { FontSize = 22 }, Text = text, Depth = 6, MaxWidth = 180, Fit = LabelFit.Shrink } },
    };
}
