using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

// The bet-level and table list of a game, over the same area as the game grid.
internal static partial class LobbyLayout
{
    public static ListBoard BuildListBoard(GameObject parent)
    {
        var obj = new GameObject("PanelListMucCuoc", parent);
        GlobalUiLayout.AddPanel(obj, LobbyScene.PanelSortingOrder, blocksInput: false);
        obj.SetActive(false);
        GlobalUiLayout.AddSprite(obj, "Plate", LobbyArt.ListPlate, 0, -10, depth: -5);
        var title = GlobalUiLayout.AddLabel(obj, "lblTenGame", string.Empty, 0, 222, 34, GlobalUiLayout.TextGold, bold: true, depth: 5);
        title.Effect = LabelEffect.Shadow;
        title.Markup = false;
        var empty = GlobalUiLayout.AddLabel(obj, "lblKCoBan", "No tables open yet", 0, 0, 26, GlobalUiLayout.TextCream, depth: 5).GameObject;
        empty.SetActive(false);
        var notice = new GameObject("nennoti", obj);
        notice.SetActive(false);

        // Bet-level grid: four tiles a row, scrolled up and down.
        var levels = new GameObject("goDSMucCuoc", obj);
        var levelArea = ScrollArea(levels, "ListMucCuocArea", new Vector2(0, 10), new Vector2(940, 390));
        var levelGrid = new GameObject("gridMucCuoc", levelArea.GameObject) { LocalPosition = new Vector3(-345, 100, 0) };
        var grid = levelGrid.AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = 4;
        grid.CellWidth = 230;
        grid.CellHeight = 170;

        // Table list: a header of sortable columns over rows placed by hand.
        var tables = new GameObject("goDSBan", obj);
        tables.SetActive(false);
        var board = new ListBoard();
        string[] headers = ["Table", "Bet", "Players", "Required", "Status"];
        Action?[] sorts = [null, board.ClickOrderTienCuoc, board.ClickOrderSoNguoi, board.ClickOrderTienCan, board.ClickOrderTrangThai];
        for (var i = 0; i < headers.Length; i++)
        {
            var header = GlobalUiLayout.AddLabel(tables, "Header" + i, headers[i], RowColumns[i], 175, 22, GlobalUiLayout.TextGold, bold: true, depth: 5);
            if (sorts[i] is not { } sort)
                continue;
            header.HitArea = true;
            header.GameObject.AddComponent<Button>().SetOnClick(sort);
            board.sprTG[i - 1] = GlobalUiLayout.AddSprite(tables, "Arrow" + i, LobbyArt.SortArrow, RowColumns[i] + 62, 175, depth: 5);
        }

        var listArea = ScrollArea(tables, "listBan", new Vector2(0, -35), new Vector2(920, 370));
        var rows = new GameObject("gridListBan", listArea.GameObject) { LocalPosition = new Vector3(0, 150, 0) };
        rows.AddComponent<Grid>().Enabled = false;

        var buttons = new GameObject("Buttons", obj) { LocalPosition = new Vector3(0, -236, 0) };
        AddTextButton(buttons, "btnRefresh", "global_button_green", -260, "Refresh", board.RefreshBoard);
        AddTextButton(buttons, "btnChoiNgay", "global_button_gold", 0, "Quick play", board.ClickChoiNgay);
        AddTextButton(buttons, "btnTaoBan", "global_button_green", 260, "New table", board.ClickTaoBan);

        board.goDSMucCuoc = levels;
        board.goDSBan = tables;
        board.ListMucCuocArea = levelArea;
        board.gridMucCuoc = levelGrid;
        board.listBan = listArea;
        board.gridListBan = rows;
        board.lblKCoBan = empty;
        board.lblTenGame = title;
        board.nennoti = notice;
        obj.AddComponent(board);
        return board;
    }

    private static ScrollView ScrollArea(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var area = new GameObject(name, parent) { LocalPosition = new Vector3(position, 0) };
        var clip = area.AddComponent<Panel>();
        clip.Clipping = true;
        clip.ClipSize = size;
        clip.Depth = 1;
        var scroll = area.AddComponent<ScrollView>();
        scroll.CanMoveVertically = true;
        scroll.CanMoveHorizontally = false;
        return scroll;
    }

    private static void AddTextButton(GameObject parent, string name, string sprite, float x, string text, Action click)
    {
        var button = GlobalUiLayout.AddButton(parent, name, sprite, x, 0, click, out var caption, text, GlobalUiLayout.TextInk);
        button.GetComponent<Sprite>()!.SetSize(200, 56);
        button.GetComponent<Sprite>()!.HitArea = true;
        if (caption is not null)
        {
            caption.FontSize = 22;
            caption.Text = text;
        }
    }
}
