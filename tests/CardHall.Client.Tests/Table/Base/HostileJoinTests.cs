/*
 * Feeds join answers with bad counts, seats and arrays into the table and checks that it still
 * ends in a usable state. Answers come from the fixture, either with odd values passed in or with
 * single keys removed or replaced afterwards. Bad parts fall back to defaults one by one instead
 * of failing the whole join, and Gate has to be false at the end, since the join must finish
 * whatever was sent.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Table;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>Join answers a faulty or hostile server might send: the table stays within its layout and opens its gate.</summary>
public sealed class HostileJoinTests
{
    private readonly TableFixture _f = new();

    /// <summary>
    /// The count is held between 0 and the 9 places of the layout: 100,000 and 10 become 9, 4 stays
    /// 4, and -3 gives a table without seats, where even the local player's seat 0 does not exist.
    /// </summary>
    [Theory]
    [InlineData(100_000, 9)]
    [InlineData(10, 9)]
    [InlineData(9, 9)]
    [InlineData(4, 4)]
    [InlineData(-3, 0)]
    public void A_seat_count_is_clamped_to_the_game_s_layout(int sent, int seats)
    {
        _f.Join(sent, (TableFixture.MyId, 0, TrangThaiNguoiChoi.NgoiCho));

        Assert.Equal(seats, _f.Table.MaxPlayer);
        Assert.Equal(seats, _f.Seats.Count);
        Assert.False(_f.Gate);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_player_on_a_seat_outside_the_table_is_listed_but_not_seated(int badSeat)
    {
        _f.Join(9, (TableFixture.MyId, 2, TrangThaiNguoiChoi.NgoiCho), (801, badSeat, TrangThaiNguoiChoi.NgoiCho), (802, 4, TrangThaiNguoiChoi.NgoiCho));

        Assert.Contains(801, _f.Table.Ids);
        Assert.Null(_f.Table.FindPlayerById(801));
        // Client places count from the local player: he sits on server seat 2, so server seat 4
        // becomes client place 2.
        Assert.Equal(2, _f.SeatOf(802).ViTriClient);
        Assert.Equal(2, _f.Seats.Count(s => s.Uid != BasePlayer.GheTrong));
        Assert.False(_f.Gate);
    }

    [Fact]
    public void Without_key_4_the_table_waits_and_with_it_the_round_state_is_taken()
    {
        var answer = TableFixture.JoinAnswer(9, (TableFixture.MyId, 0, TrangThaiNguoiChoi.NgoiCho));
        answer.Remove((byte)ThamSoBanChoi.TrangThaiBanChoi);
        _f.Join(answer);
        Assert.Equal(TrangThaiBanChoi.ChuaChoi, _f.Table.Status);
        // The status alone cannot tell a missing key from a round that has not begun, as both read
        // ChuaChoi; RoundStateSent makes the difference.
        Assert.False(_f.Table.RoundStateSent);

        answer[(byte)ThamSoBanChoi.TrangThaiBanChoi] = (byte)TrangThaiBanChoi.DangChoi;
        _f.Join(answer);
        Assert.Equal(TrangThaiBanChoi.DangChoi, _f.Table.Status);
        Assert.True(_f.Table.RoundStateSent);
    }

    [Fact]
    public void Short_arrays_leave_defaults_and_a_seat_array_shorter_than_the_ids_seats_only_those_it_covers()
    {
        var answer = TableFixture.JoinAnswer(9, (TableFixture.MyId, 0, TrangThaiNguoiChoi.NgoiCho), (801, 3, TrangThaiNguoiChoi.NgoiCho), (802, 5, TrangThaiNguoiChoi.NgoiCho));
        // Seats are matched to ids by position, so only the first two of the three ids get one.
        // Player 802 stays in Ids without a seat.
        answer[(byte)ThamSoBanChoi.DSViTriNguoiChoi] = new[] { 0, 3 };
        answer[(byte)ThamSoBanChoi.DSTenNguoiChoi] = new[] { "Me" };
        answer[(byte)ThamSoBanChoi.DSMangTienGold] = Array.Empty<long>();
        // A value of the wrong type is treated like a missing one.
        answer[(byte)ThamSoBanChoi.DSTrangThaiNguoiChoi] = "not an array";

        _f.Join(answer);

        Assert.Equal("Me", _f.SeatOf(TableFixture.MyId).TenHienThi);
        Assert.Equal(0, _f.SeatOf(801).Gold);
        Assert.Null(_f.Table.FindPlayerById(802));
        Assert.Equal(3, _f.Table.Ids.Count);
        Assert.False(_f.Gate);
    }
}
