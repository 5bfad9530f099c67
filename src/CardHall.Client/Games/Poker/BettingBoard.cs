using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The skeleton the card tables of this folder share: the table's own panel over the lobby, the felt, the card
/// and seat layers and the chip and dealt-card layers drawn above the seats. A table adds its own nodes to the root,
/// then builds it here.
/// </summary>
public static class BettingBoard
{
    public static UiNode Root(string name, string felt) => new(name)
    {
        new Panel { SortingOrder = FrameworkTable.SortingOrder, BlocksInputBeneath = true },
        new UiNode("Felt") { new Sprite { SpriteName = felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
        new UiNode("ListCardsArea"),
        new UiNode("ListPlayerArea"),
        new UiNode("ListChipCuoc") { new Panel { SortingOrder = FrameworkTable.SortingOrder + 2 } },
        new UiNode("ListCardChia") { new Panel { SortingOrder = FrameworkTable.SortingOrder + 3 } },
    };

    /// <summary>Builds <paramref name="root"/> with <paramref name="table"/> on it and hands the table its layers.</summary>
    public static GameObject Build(Engine engine, UiNode root, BaseTable table)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(table);
        root.Add(table);
        var obj = root.Build(engine);
        table.ListPlayerArea = obj.FindChild("ListPlayerArea");
        table.ListCardsArea = obj.FindChild("ListCardsArea");
        table.ListCardChia = obj.FindChild("ListCardChia");
        return obj;
    }

    public static GameObject? ChipLayer(GameObject board) => board.FindChild("ListChipCuoc");
}
