/*
 * Builds the detached object tree of a Mau Binh table screen and hands its pieces to the table
 * component. BuildBoard first describes the screen as nested nodes, with OwnResult supplying the
 * three-row result panel, then turns the description into live objects. Labels are stored on the
 * table as they are created, while containers are looked up by node name once the tree exists. The
 * clock, result effect, multipliers and arranging panel are attached to the finished root last.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

// The table screen: felt, seats, the chi banner, the own-result panel, the sit-out notice, the re-arrange button,
// the clock, the table effect with its multipliers and the arranging panel over it all.
public static partial class MauBinhTemplates
{
    public static readonly Vector3 BannerAt = new(0, 30, 0);
    /// <summary>
    /// With the 230 wide plate centred here, its right edge is 515 + 115 = 630, just inside the
    /// felt's half width of 640.
    /// </summary>
    public static readonly Vector3 OwnResultAt = new(515, -235, 0);
    public static readonly Vector3 RearrangeAt = new(335, -305, 0);

    /// <summary>Builds a table screen named <paramref name="name"/> around <paramref name="table"/> and <paramref name="panel"/> (detached).</summary>
    public static GameObject BuildBoard(Engine engine, string name, CodeGameMauBinh table, XepBaiMauBinhController panel)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(panel);
        RegisterArt(engine);
        var ui = GlobalUi.Current;
        // Created before the tree because the same instance goes both into the table's field and
        // under the banner; depth 41 draws it over the banner's 40.
        table.lblSoChi = new Label { Style = Caption with { FontSize = 28, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Shadow }, Depth = 41, MaxWidth = 330, Fit = LabelFit.Shrink };
        var root = new UiNode(name)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Felt") { new Sprite { SpriteName = TableChromeArt.Felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
            new UiNode("ListCardsArea"),
            new UiNode("ListPlayerArea"),
            new UiNode("ListCardChia"),
            new UiNode("goChi", BannerAt.X, BannerAt.Y, active: false)
            {
                new Sprite { SpriteName = MauBinhArt.Banner, Width = 360, Height = 64, Depth = 40 },
                new UiNode("lblSoChi") { table.lblSoChi },
            },
            new UiNode("lblDangTinhKQ", 0, -40, active: false)
            {
                new Label { Style = Caption with { FontSize = 22, Effect = LabelEffect.Shadow }, Text = ui.Localize("DangTinhKQ"), Depth = 42, MaxWidth = 600, Fit = LabelFit.Shrink },
            },
            OwnResult(table),
            TableChromeView.PillButton("btnBinhLai", RearrangeAt.X, RearrangeAt.Y, 160, ui.Localize("BinhLai"), table.ClickBinhLai, active: false),
            table,
        };
        var obj = root.Build();
        // These lookups go by string, so renaming a node above or in OwnResult means renaming it
        // here too.
        table.ListPlayerArea = obj.FindChild("ListPlayerArea");
        table.ListCardsArea = obj.FindChild("ListCardsArea");
        table.ListCardChia = obj.FindChild("ListCardChia");
        table.goChi = obj.FindChild("goChi");
        table.lblDangTinhKQ = obj.FindChild("lblDangTinhKQ");
        table.goTinhKQ = obj.FindChild("goTinhKQ");
        table.btnBinhLai = obj.FindChild("btnBinhLai");
        // From here on the helpers take the built root as parent, so they cannot move above Build.
        table.dongHoDemNguoc = TimerWidgets.CreateClock(obj, "dongHoDemNguoc", withCountdown: false);
        table.QLHieuUngBan = EffectTemplates.CreateResultTable(obj, "QLHieuUngBan");
        table.lblHeSoSapLangThang = Multiplier(obj, "lblHeSoSapLangThang", new Vector3(-200, 0, 0));
        // Shares its position with the winning multiplier, so the two would overlap if shown
        // together.
        table.lblHeSoSapLangThua = Multiplier(obj, "lblHeSoSapLangThua", new Vector3(-200, 0, 0));
        BuildPanel(obj, table, panel);
        return obj;
    }

    private static UiNode OwnResult(CodeGameMauBinh table)
    {
        var node = new UiNode("goTinhKQ", OwnResultAt.X, OwnResultAt.Y, active: false)
        {
            TableChromeView.Box("Plate", 0, 0, 230, 120, TableChromeView.Plate, 14, border: TableChromeView.Rim),
        };
        // Fills slots 0 to 2 of both label arrays, which the table must already have allocated.
        for (var r = 0; r < 3; r++)
        {
            // Rows run downward from the centre: 36, 0, -36.
            var y = 36 - (r * 36);
            // The title spans at most -104 to 6 and the value 104 back to 8, so long texts shrink
            // before they meet.
            var title = new Label { Style = Caption with { FontSize = 18 }, Pivot = Pivot.Left, Depth = 44, MaxWidth = 110, Fit = LabelFit.Shrink };
            var value = new Label { Style = Caption with { FontSize = 18, Bold = true, Color = ArtPalette.GoldLight }, Pivot = Pivot.Right, Depth = 44, MaxWidth = 96, Fit = LabelFit.Shrink };
            table.lblTDchi[r] = title;
            table.lblkqchi[r] = value;
            // Each row starts hidden on its own, so activating the panel alone shows just the
            // plate.
            node.Add(new UiNode("lblTDchi" + r, -104, y, active: false) { title });
            node.Add(new UiNode("lblkqchi" + r, 104, y, active: false) { value });
        }

        return node;
    }
}
