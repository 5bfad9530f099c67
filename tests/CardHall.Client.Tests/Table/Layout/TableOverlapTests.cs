using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;
using CardHall.Scenes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableLayout;

/// <summary>
/// The real tables of the catalogue, laid out headless: pairs of widgets that must not cover each other, measured
/// in canvas units from what is shown. A widget is "preview", "own plate", "seat N/child/path" (below the shown seat
/// of client place N) or "#Name" (the one shown object of that name).
/// </summary>
public class TableOverlapTests
{
    private static readonly ScreenCatalogue Catalogue = ScreenCatalogue.CreateDefault();

    // The chrome's chat preview plate, and the own seat's name and gold plate.
    private const string Preview = "preview", OwnPlate = "own plate";

    public static TheoryData<string, string, string> Cases => new()
    {
        { "table-base", Preview, OwnPlate },
        { "table-shan", Preview, OwnPlate },
        { "table-maubinh", Preview, OwnPlate },
        { "table-chiat-result", Preview, OwnPlate },
        { "table-boogyi-deal", Preview, OwnPlate },
        { "table-poker", Preview, OwnPlate },
        { "table-lieng", Preview, OwnPlate },
        { "table-xito", Preview, OwnPlate },
        // A left seat's instant win and its total, both up at the instant win's end.
        { "table-maubinh-early-win", "seat 1/lblToiTrang", "seat 1/goTongChiKQ" },
        // The choice panel's clock between its title and the top right seat's backs.
        { "table-xito-choice", "#donghoDemNgcTayBai", "seat 3/CardsArea" },
        { "table-xito-choice", "#donghoDemNgcTayBai", "#lblTitle" },
        // Shan Koe Mee's bet controls: the panel's row between the pot and the seats' bet labels, the amounts along the bottom.
        { "table-shan-bet", "#goDatCuoc", "#PotWell" },
        { "table-shan-bet", "#goDatCuoc", "seat 0/BetPanel" },
        { "table-shan-bet", "#goDatCuoc", "seat 2/BetPanel" },
        { "table-shan-bet", "#MucCuocGame", OwnPlate },
        { "table-shan-bet", "#MucCuocGame", Preview },
        { "table-shan-bet", "#lblThongBao", "#PotWell" },
        { "table-shan-bet", "#lblThongBao", "seat 3/BetPanel" },
        { "table-shan-dealer-bet", "#goDatCuoc", "#DealerArea" },
        { "table-shan-dealer-bet", "#goDatCuoc", "seat 1/BetPanel" },
        { "table-shan-dealer-bet", "#goDatCuoc", "seat 2/BetPanel" },
        { "table-shan-dealer-bet", "#btnCuoc0", "seat 1/BetPanel" },
        { "table-shan-dealer-bet", "#btnCuoc0", Preview },
        { "table-shan-dealer-bet", "#btnCuoc4", OwnPlate },
        { "table-shan-dealer-bet", "#lblThongBao", "#DealerArea" },
        // The chrome's dealer above the house dealer's area and its cards.
        { "table-shan-dealer", "#Dealer", "#DealerArea" },
        // The banker table's summary in the corner, off the seats' cards, point plates and name plates.
        { "table-bacay-result", "#goTongKet", "seat 4/CardsArea" },
        { "table-bacay-result", "#goTongKet", "seat 5/CardsArea" },
        { "table-bacay-result", "#goTongKet", "seat 5/lblDiem" },
        { "table-bacay-result", "#goTongKet", "seat 7/lblDiem" },
        { "table-bacay-result", "#goTongKet", "seat 7/ScaleTT" },
        { "table-bacay-result", "#goTongKet", "seat 8/ScaleTT" },
        { "table-bacay-result", "#goTongKet", "seat 8/lblDiem" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Widgets_keep_apart(string screen, string first, string second)
    {
        var host = new HeadlessHost();
        var stage = new ScreenStage(host.Engine, host.Clock);
        stage.Show(Catalogue.Screens.Single(s => s.Name == screen));

        var a = Bounds(stage.Engine, first);
        var b = Bounds(stage.Engine, second);

        var overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
        Assert.False(overlap, $"{first} {a.Min}..{a.Max} covers {second} {b.Min}..{b.Max}");
    }

    [Fact]
    public void The_preview_stays_on_the_canvas_between_the_corner_and_the_chat_buttons()
    {
        foreach (var game in Client.Table.Layout.SetupByGameId.listPositionPlayer.Keys)
        {
            var (left, width) = ChatPreviewSpot.For(game);
            Assert.True(left >= ChatPreviewSpot.Margin && width >= ChatPreviewSpot.MinWidth && left + width <= 1128, $"{game}: {left} + {width}");
        }
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Engine engine, string what)
    {
        var target = what switch
        {
            Preview => Shown(engine).Single(o => o.Name == "NenChatNho"),
            OwnPlate => Shown(engine).Select(o => o.GetComponent<BasePlayer>()).Single(p => p is { Uid: var id } && id == InfoMain.Uid)!.InfosArea!,
            ['#', .. var name] => Shown(engine).Single(o => o.Name == name),
            _ when what.StartsWith("seat ", StringComparison.Ordinal) => SeatPart(engine, what),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };
        var space = Root(target);
        Assert.True(LayoutBounds.TryGet(target, space, includeRoot: true, out var min, out var max), what + " shows nothing");
        return (min, max);
    }

    // "seat N/child/path": the part of the shown seat at client place N.
    private static GameObject SeatPart(Engine engine, string what)
    {
        var slash = what.IndexOf('/', StringComparison.Ordinal);
        var place = int.Parse(what[5..slash], System.Globalization.CultureInfo.InvariantCulture);
        var seat = Shown(engine).Select(o => o.GetComponent<BasePlayer>()).Single(p => p is { ViTriClient: var v } && v == place)!;
        return seat.GameObject.FindChild(what[(slash + 1)..]) ?? throw new InvalidOperationException(what + " is not on the seat");
    }

    private static GameObject Root(GameObject obj)
    {
        while (obj.Parent is { } parent)
            obj = parent;
        return obj;
    }

    private static IEnumerable<GameObject> Shown(Engine engine)
    {
        var pending = new Stack<GameObject>(engine.Roots.Where(static r => r.IsShown));
        while (pending.Count > 0)
        {
            var obj = pending.Pop();
            yield return obj;
            foreach (var child in obj.Children.Where(static c => c.ActiveSelf))
                pending.Push(child);
        }
    }
}
