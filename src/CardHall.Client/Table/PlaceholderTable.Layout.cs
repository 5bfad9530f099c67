using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Table;

// The placeholder's screen: a felt table under a dim veil, the game's name, the join state and a leave button.
public sealed partial class PlaceholderTable
{
    public const int SortingOrder = 120;

    private static readonly SKColor Felt = new(0x17, 0x6A, 0x42);
    private static readonly SKColor Rim = new(0x5A, 0x34, 0x12);

    /// <summary>Builds a placeholder table screen named <paramref name="templateName"/> (detached; the lobby attaches it).</summary>
    public static GameObject Create(string templateName)
    {
        var root = new GameObject(templateName);
        var panel = root.AddComponent<Panel>();
        panel.SortingOrder = SortingOrder;
        panel.BlocksInputBeneath = true;

        var veil = Box(root, "Veil", 1280, 720, SKColors.Black.WithAlpha(150), 0, depth: -10);
        veil.HitArea = true;
        var rim = Box(root, "TableRim", 980, 470, Rim, 235, depth: -5);
        rim.BorderColor = new SKColor(0xF2, 0xC1, 0x4E);
        rim.BorderWidth = 4;
        rim.GameObject.LocalPosition = new Vector3(0, -10, 0);
        var felt = Box(root, "TableFelt", 940, 430, Felt, 215, depth: -4);
        felt.BorderColor = new SKColor(0x2E, 0x8B, 0x57);
        felt.GameObject.LocalPosition = new Vector3(0, -10, 0);

        var title = GlobalUiLayout.AddLabel(root, "lblTitle", string.Empty, 0, 150, 44, GlobalUiLayout.TextGold, bold: true);
        title.Effect = LabelEffect.Shadow;
        var status = GlobalUiLayout.AddLabel(root, "lblStatus", string.Empty, 0, 70, 28, GlobalUiLayout.TextCream);
        var details = GlobalUiLayout.AddLabel(root, "lblDetails", string.Empty, 0, -10, 24, GlobalUiLayout.TextCream);
        details.Markup = false;

        var table = new PlaceholderTable { lblTitle = title, lblStatus = status, lblDetails = details };
        GlobalUiLayout.AddButton(root, "btnThoat", "global_button_gold", 0, -150, table.ClickThoat, out var caption,
            "Leave", GlobalUiLayout.TextInk);
        if (caption is not null)
            caption.Text = "Leave table";
        root.AddComponent(table);
        return root;
    }

    private static RoundedBox Box(GameObject parent, string name, float w, float h, SKColor colour, float radius, int depth)
    {
        var obj = new GameObject(name, parent);
        var box = obj.AddComponent<RoundedBox>();
        box.SetSize(w, h);
        box.Color = colour;
        box.CornerRadius = radius;
        box.Depth = depth;
        return box;
    }
}
