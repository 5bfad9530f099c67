using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Layout;
using CardHall.Client.Table.Seats;

namespace CardHall.Client.Tests.TableSeats;

/// <summary>The seat tables the table base reads come from the shipped layout data.</summary>
public sealed class SeatLayoutDefaultsTests : IDisposable
{
    [Fact]
    public void Defaults_copy_every_game_of_the_layout_data()
    {
        SeatLayout.LoadDefaults();

        Assert.NotEmpty(SetupByGameId.listPositionPlayer);
        foreach (var (game, row) in SetupByGameId.listPositionPlayer)
            Assert.Equal(row, SeatLayout.listPositionPlayer[game]);
        Assert.Equal(SetupByGameId.goPlayer[EnumGameId.GShanKoeMee], SeatLayout.goPlayer[EnumGameId.GShanKoeMee]);

        // The copy is the table base's own: editing it leaves the layout data alone.
        SeatLayout.listPositionPlayer[EnumGameId.GShanKoeMee][0] = new System.Numerics.Vector3(9999, 0, 0);
        Assert.NotEqual(9999, SetupByGameId.listPositionPlayer[EnumGameId.GShanKoeMee][0].X);
    }

    public void Dispose() => SeatLayout.Clear();
}
