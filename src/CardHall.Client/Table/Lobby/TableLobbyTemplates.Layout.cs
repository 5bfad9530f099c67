using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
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
        GlobalUiLayout.AddPanel(root, PopupSortingOrder, blocksInput: true);
        GlobalUiLayout.AddDim(root, 150);
        var content = new GameObject("Content", root);
        GlobalUiLayout.AddSprite(content, "Plate", plate, 0, 0, depth: 0).HitArea = true;
        title = Value(content, "Title", string.Empty, 0, (height / 2) - 40, 30, TextGold, bold: true);
        title.Effect = LabelEffect.Shadow;
        if (onClose is not null)
        {
            var close = GlobalUiLayout.AddSprite(content, "btnClose", GlobalUiArt.ButtonClose, (width / 2) - 36, (height / 2) - 36, depth: 8);
            close.HitArea = true;
            close.GameObject.AddComponent<Button>().SetOnClick(onClose);
        }

        root.SetActive(false);
        return content;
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
