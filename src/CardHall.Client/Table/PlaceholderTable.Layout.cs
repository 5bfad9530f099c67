/*
 * Builds the placeholder table's screen as a detached tree and puts the PlaceholderTable component
 * on its root. The three labels are shared between the component's fields and the nodes, so
 * OnEnable and OnJoinTableResponse in the other half of the class can write to them. The leave
 * button calls ClickThoat.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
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
        // Details have markup off because they list player names, which should appear as typed.
        // The title shrinks to stay within 900, as game names vary in length.
        var table = new PlaceholderTable
        {
            lblTitle = new Label { Style = HallText.Title with { FontSize = 44 }, Depth = 10, MaxWidth = 900, Fit = LabelFit.Shrink },
            lblStatus = new Label { Style = HallText.Body with { FontSize = 28 }, Depth = 10 },
            lblDetails = new Label { Style = HallText.Body with { FontSize = 24, Markup = false }, Depth = 10 },
        };
        return new UiNode(templateName)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Veil") { new RoundedBox { Width = 1280, Height = 720, Color = SKColors.Black.WithAlpha(150), CornerRadius = 0, Depth = -10, HitArea = true } },
            new UiNode("TableRim", 0, -10)
            {
                new RoundedBox
                {
                    // A radius of half the height, 470 / 2 = 235, makes the ends full half
                    // circles. The felt does the same with 430 / 2 = 215 and is 40 smaller each
                    // way, leaving 20 of rim all round.
                    Width = 980, Height = 470, Color = Rim, CornerRadius = 235, Depth = -5,
                    BorderColor = new SKColor(0xF2, 0xC1, 0x4E), BorderWidth = 4,
                },
            },
            new UiNode("TableFelt", 0, -10)
            {
                new RoundedBox { Width = 940, Height = 430, Color = Felt, CornerRadius = 215, Depth = -4, BorderColor = new SKColor(0x2E, 0x8B, 0x57) },
            },
            new UiNode("lblTitle", 0, 150) { table.lblTitle },
            new UiNode("lblStatus", 0, 70) { table.lblStatus },
            new UiNode("lblDetails", 0, -10) { table.lblDetails },
            GlobalUiView.Button("btnThoat", GlobalUiArt.ButtonGold, 0, -150, table.ClickThoat, HallText.CaptionDark, "Leave table"),
            table,
        }.Build();
    }
}
