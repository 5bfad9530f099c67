/*
 * Assembles the Boogyi screen in three steps: register the art, build a tree of named nodes around
 * one GameBoogyi, then hand that component the objects it drives. The link between tree and table
 * is the node name, so both must change together. The pot digits, the clock and the arranging
 * panel come from their own builders and are added once the root exists. The result is returned
 * detached, with the notice, the re-arrange button and the panel hidden until the table shows
 * them.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// Builds the table screen "PanelGameBoogyi": the teal felt, the pot well with its rolling digits above the chip
/// pile, the table clock with its notice, the seats' parent, the chip container and the dealt-card holder all on
/// one origin, the arranging panel and the re-arrange button beside the own cards.
/// </summary>
public static class GameBoogyiView
{
    public const int SortingOrder = FrameworkTable.SortingOrder;

    /// <summary>
    /// Used for both the well and the digits, so the two move together.
    /// </summary>
    public static readonly Vector3 PotPlace = new(0, 110, 0);
    /// <summary>
    /// The notice hangs 62 below the clock: 10 - 62 puts it at y = -52.
    /// </summary>
    public static readonly Vector3 ClockPlace = new(0, 10, 0);
    public static readonly Vector3 ReArrangePlace = new(250, -250, 0);

    /// <summary>A table screen named <paramref name="templateName"/> (detached; the lobby attaches it).</summary>
    public static GameObject Create(Engine engine, string templateName = BoogyiTemplates.Table)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TableChromeView.RegisterArt(engine);
        SeatTemplates.RegisterArt(engine);
        BoogyiTemplates.RegisterArt(engine);
        // Created before the tree because the re-arrange button binds to this instance's
        // ClickXepLai; the same instance is then added as the root's last entry.
        var table = new GameBoogyi();
        // The area nodes have no offset on purpose: chips and dealt cards use seat positions
        // directly. A seat at (300, -200) whose card area is at zero gets its cards from (-300,
        // 200), the table's centre, and moving one area alone would break those flights.
        var root = new UiNode(templateName)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Felt") { new Sprite { SpriteName = BoogyiArt.Felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
            new UiNode("PotWell", PotPlace.X, PotPlace.Y) { new Sprite { SpriteName = BoogyiArt.PotWell, Depth = -4 } },
            new UiNode("ListCardsArea"),
            new UiNode("ListPlayerArea"),
            new UiNode("ListChipCuoc"),
            new UiNode("ListCardChia"),
            new UiNode("LblThongBao", ClockPlace.X, ClockPlace.Y - 62, active: false)
            {
                new Label { Style = TableChromeView.Caption with { FontSize = 24, Bold = true, Color = ArtPalette.GoldLight, Effect = LabelEffect.Shadow }, Text = "chovanmoi2", Depth = 30 },
                new LocalizedText { Key = "chovanmoi2" },
            },
            new UiNode("LblDemNguocVanMoi", active: false) { new Label { Style = TableChromeView.Caption, Depth = 30 } },
            new UiNode("BtnXepLai", ReArrangePlace.X, ReArrangePlace.Y, active: false)
            {
                new Sprite { SpriteName = BoogyiArt.ReArrange, Depth = 30, HitArea = true },
                new Button(table.ClickXepLai),
                HallPieces.Caption("Label", "xeplai", TableChromeView.Caption with { FontSize = 18, Bold = true, MaxWidth = 130, Fit = LabelFit.Shrink }, 0, -46, depth: 31),
            },
            table,
        };
        var obj = root.Build();
        // Each name must match a node in the tree above.
        table.ListPlayerArea = obj.FindChild("ListPlayerArea");
        table.ListCardsArea = obj.FindChild("ListCardsArea");
        table.ListCardChia = obj.FindChild("ListCardChia");
        table.ListChipCuoc = obj.FindChild("ListChipCuoc");
        table.LblThongBao = obj.FindChild("LblThongBao");
        table.LblDemNguocVanMoi = obj.FindChild("LblDemNguocVanMoi");
        table.BtnXepLai = obj.FindChild("BtnXepLai");
        table.Pot = PotDigits.Build(obj, "Pot", PotPlace.X, PotPlace.Y,
            TableChromeView.Caption with { FontSize = 22, Bold = true, Color = ArtPalette.GoldLight }, 20, SortingOrder + 1);

        var clock = TimerWidgets.CreateClock(obj, "DongHoDemNguoc", withCountdown: false);
        clock.GameObject.LocalPosition = ClockPlace;
        table.DongHoDemNguoc = clock;

        var panel = BoogyiPanelView.Build(obj);
        table.PanelXepBai = panel.Panel;
        table.LblTimeXepBai = panel.TimeLabel;
        table.AniDongHoXepBai = panel.Clock;
        // The panel starts closed; ShowPanel opens it when the own hand is ready to arrange.
        panel.Panel.GameObject.SetActive(false);
        return obj;
    }
}
