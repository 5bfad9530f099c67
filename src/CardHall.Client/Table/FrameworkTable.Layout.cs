using CardHall.Client.Table.Lobby;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;

namespace CardHall.Client.Table;

// The framework table's screen: the felt over the whole canvas, the seat area, the dealt-card holder and the owner's
// settings panel. It sorts under the chrome and the table popups, and keeps presses from reaching the lobby under it.
public sealed partial class FrameworkTable
{
    public const int SortingOrder = 30;

    /// <summary>Builds a framework table screen named <paramref name="templateName"/> (detached; the lobby attaches it).</summary>
    public static GameObject Create(Engine engine, string templateName)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TableChromeView.RegisterArt(engine);
        SeatTemplates.RegisterArt(engine);
        var table = new FrameworkTable();
        var root = new UiNode(templateName)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Felt") { new Sprite { SpriteName = TableChromeArt.Felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
            new UiNode("ListCardsArea"),
            new UiNode("ListPlayerArea"),
            new UiNode("ListCardChia"),
            table,
        };
        var obj = root.Build();
        // The owner's side panel (hide the card count, lock the table), closed at the right edge.
        TableLobbyTemplates.AttachOwnerSettings(engine, obj);
        table.ListPlayerArea = obj.FindChild("ListPlayerArea");
        table.ListCardsArea = obj.FindChild("ListCardsArea");
        table.ListCardChia = obj.FindChild("ListCardChia");
        return obj;
    }
}
