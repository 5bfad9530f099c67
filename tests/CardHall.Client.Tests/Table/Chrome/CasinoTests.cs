/*
 * Checks seat rules of the dice tables and the animated bet box. The XocDiaPlayer rules are static
 * functions of game and seat and need no host, while the BetPanel tests build an object with a
 * label on a HeadlessHost, whose clock is moved by hand to watch the amount count.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Casino;
using CardHall.Platform.UI;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.TableChrome;

public sealed class CasinoTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(EnumGameId.GBauCua, -345, -280)]
    [InlineData(EnumGameId.GXocDia, 0, -260)]
    public void Another_player_at_client_seat_zero_moves_by_game(EnumGameId game, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), XocDiaPlayer.SpectatorSeatZero(game));

    /// <summary>
    /// Game and seat must both fit: seat 3 at GXocDia and seat 4 at GBaccarat keep their amount
    /// where it is.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GXocDia, 4, true)]
    [InlineData(EnumGameId.GKenXocDia, 5, true)]
    [InlineData(EnumGameId.GBauCua, 4, true)]
    [InlineData(EnumGameId.GXocDia, 3, false)]
    [InlineData(EnumGameId.GBaccarat, 4, false)]
    public void The_dice_tables_lower_the_amount_on_seats_4_and_5(EnumGameId game, int pos, bool lowered) =>
        Assert.Equal(lowered, XocDiaPlayer.LowersWinLossText(game, pos));

    [Fact]
    public void The_bet_box_counts_over_a_second_and_a_second_count_starts_where_the_first_reached()
    {
        var obj = _host.Create("Bet");
        var label = new Platform.Core.GameObject("lblBet", obj).AddComponent<Label>();
        var box = obj.AddComponent(new BetPanel { lblBet = label });
        _host.Frame();

        box.SetBet(1000);
        _host.RunFor(0.5);
        var halfway = box.Shown;
        // Strictly between 0 and 1000, so the count must be under way after half a second, neither
        // unstarted nor finished.
        Assert.InRange(halfway, 1, 999);

        box.SetBet(0);
        _host.Frame();
        // One frame into the count down, a restart from 1000 would lie above halfway and a jump to
        // the target would give 0; both fall outside this range.
        Assert.InRange(box.Shown, 1, halfway);
        _host.RunFor(1.1);
        Assert.Equal(0, box.Shown);
        Assert.Equal("0", label.Text);

        box.Reset();
        Assert.Equal(0, box.BetValue);
        Assert.Equal("0", label.Text);
    }

    [Theory]
    [InlineData(true, Pivot.Right, 30)]
    [InlineData(false, Pivot.Left, -30)]
    public void Init_lines_the_amount_up_on_one_side(bool right, Pivot pivot, float x)
    {
        var obj = _host.Create("Bet");
        var label = new Platform.Core.GameObject("lblBet", obj).AddComponent<Label>();
        var box = obj.AddComponent(new BetPanel { lblBet = label });
        // No frame runs between Init and the checks, so the call itself must set position and
        // pivot.
        box.Init(new Vector3(10, 20, 0), right);
        Assert.Equal(new Vector3(10, 20, 0), obj.LocalPosition);
        Assert.Equal(pivot, label.Pivot);
        Assert.Equal(new Vector3(x, -3, 0), label.GameObject.LocalPosition);
    }
}
