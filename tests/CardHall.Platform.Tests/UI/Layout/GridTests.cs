/*
 * Checks two ways of placing children in cells: Grid with one fixed cell size, and TableLayout
 * with columns and rows sized by their content. Make sets up a grid whose children start at (999,
 * 999), so an untouched child can be told from one placed at zero. A grid is arranged by a direct
 * Reposition, on its first frame, or in a later frame after RepositionNow is set; while it is
 * disabled none of these moves a child.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;

namespace CardHall.Platform.Tests.UI.Layout;

public class GridTests
{
    private readonly UiScene _scene = new();

    private Grid Make(GridArrangement arrangement, int maxPerLine, int children)
    {
        var grid = _scene.Root.AddChild("Grid").AddComponent<Grid>();
        grid.Arrangement = arrangement;
        grid.MaxPerLine = maxPerLine;
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        for (var i = 0; i < children; i++)
            grid.GameObject.AddChild("c" + i).LocalPosition = new Vector3(999, 999, 0);
        return grid;
    }

    [Theory]
    [InlineData(GridArrangement.Horizontal, 0, 4, 400, 0)]
    [InlineData(GridArrangement.Horizontal, 3, 4, 100, -50)]
    [InlineData(GridArrangement.Horizontal, 3, 2, 200, 0)]
    [InlineData(GridArrangement.Vertical, 2, 0, 0, 0)]
    [InlineData(GridArrangement.Vertical, 2, 1, 0, -50)] // two rows filled column by column
    [InlineData(GridArrangement.Vertical, 2, 2, 100, 0)]
    [InlineData(GridArrangement.Vertical, 2, 5, 200, -50)]
    [InlineData(GridArrangement.Vertical, 0, 3, 0, -150)]
    public void Children_go_to_their_cells(GridArrangement arrangement, int maxPerLine, int index, float x, float y)
    {
        // Six children cover every index used. With three per line, index 4 is column 1 of row 1,
        // (100, -50); a vertical grid with two per line puts index 5 in column 2, row 1, (200,
        // -50). A limit of 0 means one endless line.
        var grid = Make(arrangement, maxPerLine, 6);

        grid.Reposition();

        Assert.Equal(new Vector3(x, y, 0), grid.GameObject.GetChild(index).LocalPosition);
        Assert.Equal(new Vector2(x, y), grid.CellPosition(index));
    }

    [Fact]
    public void Hidden_children_take_no_cell()
    {
        var grid = Make(GridArrangement.Horizontal, 0, 3);
        grid.GameObject.GetChild(0).SetActive(false);

        grid.Reposition();

        Assert.Equal(Vector3.Zero, grid.GameObject.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), grid.GameObject.GetChild(2).LocalPosition);
        // The hidden child is not moved at all, so it still has its start position.
        Assert.Equal(new Vector3(999, 999, 0), grid.GameObject.GetChild(0).LocalPosition);
    }

    [Fact]
    public void An_enabled_grid_arranges_on_start_and_on_request_at_the_late_update()
    {
        var grid = Make(GridArrangement.Horizontal, 0, 2);
        _scene.Host.Frame();
        Assert.Equal(new Vector3(100, 0, 0), grid.GameObject.GetChild(1).LocalPosition);

        new GameObject("late", grid.GameObject);
        grid.RepositionNow = true;
        // Setting the flag alone moves nothing: the new child is still at its default zero until
        // the frame has run.
        Assert.Equal(Vector3.Zero, grid.GameObject.GetChild(2).LocalPosition);
        _scene.Host.Frame();
        Assert.Equal(new Vector3(200, 0, 0), grid.GameObject.GetChild(2).LocalPosition);
    }

    [Fact]
    public void A_disabled_grid_leaves_placement_to_code()
    {
        var grid = Make(GridArrangement.Horizontal, 0, 2);
        grid.Enabled = false;
        _scene.Host.Frame();
        // Even the direct call is ignored while the grid is disabled.
        grid.Reposition();
        grid.RepositionNow = true;
        _scene.Host.Frame();

        Assert.Equal(new Vector3(999, 999, 0), grid.GameObject.GetChild(1).LocalPosition);
    }

    [Fact]
    public void A_table_stacks_cells_by_the_widest_column_and_tallest_row_with_padding()
    {
        var table = _scene.Root.AddChild("Table").AddComponent<TableLayout>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 2);
        (float W, float H)[] sizes = [(40, 20), (60, 10), (30, 30), (10, 10)];
        foreach (var (w, h) in sizes)
            _scene.Box("cell", 0, 0, w, h, parent: table.GameObject);

        table.Reposition();

        // Centred widgets: position = cell top-left + padding + half size (y down).
        Vector3[] expected = [new(25, -12, 0), new(85, -7, 0), new(20, -41, 0), new(60, -31, 0)];
        Assert.Equal(expected, table.GameObject.Children.Select(c => c.LocalPosition));
        Assert.Equal(new Vector2(120, 58), table.Size);
    }
}
