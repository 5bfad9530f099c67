using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;
using static CardHall.Client.Lobby.Account.AccountLayout;

namespace CardHall.Client.Table.Lobby;

// Shared pieces of the table-lobby templates: the plate with its veil and round buttons.
public static partial class TableLobbyTemplates
{
    /// <summary>A popup root (hidden) with the veil and a plate; returns the plate's holder.</summary>
    private static GameObject Frame(GameObject root, string plate, float width, float height, Action? onClose, out Label title)
    {
        var heading = new Label { Style = HallText.Title with { Markup = false }, Depth = 10, MaxWidth = width - 160, Fit = LabelFit.Shrink };
        var content = new UiNode("Content")
        {
            new UiNode("Plate") { new Sprite { SpriteName = plate, HitArea = true } },
            new UiNode("Title", 0, (height / 2) - 40) { heading },
            onClose is null ? null : new UiNode("btnClose", (width / 2) - 36, (height / 2) - 36)
            {
                new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 8, HitArea = true },
                new Button(onClose),
            },
        };
        new UiNode(root.Name, active: false)
        {
            new Panel { SortingOrder = PopupSortingOrder, BlocksInputBeneath = true },
            GlobalUiView.Dim(150),
            content,
        }.BuildOnto(root);
        title = heading;
        return content.Object!;
    }

    /// <summary>A round gold button with a symbol (minus, plus).</summary>
    private static GameObject RoundButton(GameObject parent, string name, float x, float y, string symbol, Action onClick)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        AddHitArea(obj, 56, 56).SetOnClick(onClick);
        var box = new GameObject("Face", obj).AddComponent<RoundedBox>();
        box.SetSize(56, 56);
        box.CornerRadius = 28;
        box.Color = new SKColor(0xE8, 0xB2, 0x3A);
        box.BorderColor = new SKColor(0x7A, 0x4A, 0x00);
        box.Depth = 5;
        Value(obj, "Label", symbol, 0, 2, 34, TextInk, bold: true, depth: 6);
        return obj;
    }

    /// <summary>
    /// An invisible hit box with a button. The button tints its own widget white, so what shows is drawn by the
    /// children and the hit box stays transparent.
    /// </summary>
    private static Button AddHitArea(GameObject obj, float width, float height)
    {
        var hit = obj.AddComponent<RoundedBox>();
        hit.SetSize(width, height);
        hit.Color = SKColors.Transparent;
        hit.HitArea = true;
        return obj.AddComponent<Button>();
    }
}
