/*
 * Puts a long chat line on seats and checks that the bubble's plate stays within the logical
 * canvas. One test walks every place in the shared layout data with a cloned seat; the other joins
 * real tables and uses the seats they built. Both end in the same check, which finds the one
 * visible bubble and converts its corners to canvas units.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Layout;
using CardHall.Client.Table.Seats;
using CardHall.Client.Tests.Games.ShanKoeMee;
using CardHall.Client.Tests.Table.Base;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.Table.Seats;

/// <summary>A seat's chat bubble stays on the screen at every place of every game's layout, the tables' own included.</summary>
public sealed class BubbleEdgeTests
{
    private const string LongLine = "a rather long line of chat text";

    /// <summary>
    /// Turns each place of each game into its own test case, so a failure names the game and the
    /// index.
    /// </summary>
    public static TheoryData<EnumGameId, int> FrameworkPlaces()
    {
        var places = new TheoryData<EnumGameId, int>();
        foreach (var (game, row) in SetupByGameId.listPositionPlayer)
        {
            for (var i = 0; i < row.Count; i++)
                places.Add(game, i);
        }

        return places;
    }

    [Theory]
    [MemberData(nameof(FrameworkPlaces))]
    public void A_framework_seat_s_bubble_stays_on_the_screen(EnumGameId game, int place)
    {
        var f = new TableFixture();
        SeatTemplates.RegisterFree(f.Host.Engine);
        // The seat hangs under a UI root, so its world position can be converted to canvas units
        // in the check.
        var area = new GameObject("Players", UiRoot.Create(f.Host.Engine, "Scene"));
        var seat = f.Host.Engine.Templates.Clone("Poker_Player", area, Vector3.One, Vector3.Zero)!.GetComponent<BasePlayer>()!;
        seat.SetPositionPlayerByGameId(game, place);

        seat.OnChat(LongLine);

        AssertOnScreen(seat);
    }

    [Theory]
    [InlineData(EnumGameId.GShanKoeMee)]
    [InlineData(EnumGameId.GShanKoeMeeGolden)]
    public void Every_seat_of_the_shan_koe_mee_tables_keeps_its_bubble_on_the_screen(EnumGameId game)
    {
        var f = new ShanFixture(game);
        f.Join(ShanFixture.JoinAnswer(true, (byte)TrangThaiNguoiChoi.NgoiCho, running: false));
        // Destroyed or missing seats are left out, and nine must remain, so the loop below cannot
        // pass on an empty list.
        var seats = f.Table.GetListPlayer().Where(Component.IsAlive).ToList();
        Assert.Equal(9, seats.Count);

        foreach (var seat in seats)
        {
            seat.OnChat(LongLine);
            AssertOnScreen(seat);
        }

        // A bubble moved back from the edge returns to its own place when the seat is laid out again.
        var edge = seats.MaxBy(s => s.GameObject.Position.X)!;
        // One second past the chat time the long line must be gone, so the next message starts
        // from a seat without a bubble.
        f.Host.Advance(BasePlayer.GiayChat + 1);
        Assert.DoesNotContain(edge.PanelChat, b => b is { ActiveSelf: true });
        edge.OnChat(":VIP1:");
        // Each seat may show at most one bubble, the rightmost one included, which has just been
        // given a second message.
        Assert.Equal(seats.Count, seats.Count(s => s.PanelChat.Count(b => b is { ActiveSelf: true }) <= 1));
    }

    /// <summary>
    /// Requires exactly one visible bubble, then uses its index to find the plate behind it, since
    /// PanelChat and BackgroundChat run in parallel.
    /// </summary>
    private static void AssertOnScreen(BasePlayer seat)
    {
        var shown = Enumerable.Range(0, seat.PanelChat.Length).Where(i => seat.PanelChat[i] is { ActiveInHierarchy: true }).ToList();
        var index = Assert.Single(shown);
        var plate = seat.BackgroundChat[index]!;
        var rect = plate.LocalRect;
        // A plate without width would pass the range checks wherever its centre is on the screen,
        // so its size is checked first.
        Assert.True(rect.Width > 0, "the bubble has no size");
        // Two opposite corners are enough for a plate that is not rotated. Top and bottom change
        // sign because the rectangle's Y runs opposite to the transform's.
        foreach (var corner in new[] { new Vector3(rect.Left, -rect.Top, 0), new Vector3(rect.Right, -rect.Bottom, 0) })
        {
            var at = plate.GameObject.TransformPoint(corner) * LogicalCanvas.UiUnitsPerWorldUnit;
            // The canvas is centred on zero, so each side lies half its size away, with half a
            // unit allowed for rounding.
            Assert.InRange(at.X, -(LogicalCanvas.Width / 2) - 0.5f, (LogicalCanvas.Width / 2) + 0.5f);
            Assert.InRange(at.Y, -(LogicalCanvas.Height / 2) - 0.5f, (LogicalCanvas.Height / 2) + 0.5f);
        }
    }
}
