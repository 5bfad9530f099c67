/*
 * Checks what the Lieng table does to its seats when players leave, stand up or sit down. Each
 * test brings a LiengFixture to a known state, feeds in one of the events 28, 37 or 9 and reads
 * the seats, where a Uid of -1 marks an empty one.
 */
using CardHall.Client.Core.State;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.Lieng;

public sealed class LiengSeatsTests
{
    [Fact]
    public void A_player_leaving_mid_hand_folds_his_pile_sends_his_bets_to_the_pot_and_at_two_players_hides_the_banner_label()
    {
        var f = new LiengFixture(bots: 1);
        f.Dealt(first: LiengFixture.Bot(1));
        var seat = f.Seat(LiengFixture.Bot(1));
        // The place is read while the bot still sits there, because the seat is emptied by the
        // event and the chips are looked up by place.
        var place = seat.ViTriClient;
        // The label is switched on first; otherwise its being off at the end would prove nothing.
        // A missing label counts as hidden.
        f.Stage.Chrome.lblthongbaovanmoi?.GameObject.SetActive(true);

        f.Event(28, new ParameterTable { [1] = LiengFixture.Bot(1) });

        Assert.Equal(-1, seat.Uid);
        Assert.Equal(TrangThaiNguoiChoi.TrongKhong, seat.trangThaiNguoiChoi); // another empty seat offers the invite already
        Assert.False(f.Table.Chips.HasSeatList(place));
        Assert.DoesNotContain(LiengFixture.Bot(1), f.Table.PlayerIds);
        Assert.False(f.Stage.Chrome.lblthongbaovanmoi?.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void The_own_stand_up_turns_every_empty_seat_to_a_sit_down_seat_and_hides_the_bar()
    {
        var f = new LiengFixture(bots: 2);
        // The guest gets the first turn with three actions offered, so there is an open action bar
        // for his standing up to close.
        f.Dealt(first: f.Guest, actions: [0, 1, 3]);

        f.Event(37, new ParameterTable { [1] = f.Guest });

        Assert.Equal(TrangThaiNguoiChoi.DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.Null(f.Table.SeatOf(f.Guest));
        Assert.All(f.Table.Seats.Where(s => s.Uid == -1), s => Assert.Equal(TrangThaiNguoiChoi.DungXem, s.trangThaiNguoiChoi));
        Assert.False(LiengFixture.Shown(f.Table.btnFold));
        Assert.False(LiengFixture.Shown(f.Table.goAuto));
        Assert.True(LiengFixture.Shown(f.Stage.Chrome.lblDangXem));
        Assert.False(LiengFixture.Shown(f.Stage.Chrome.btnDungLen));
    }

    [Fact]
    public void A_player_sitting_down_keeps_the_last_inviting_seat_and_bares_the_others()
    {
        var f = new LiengFixture(bots: 1);
        f.Stage.Join();
        var empties = f.Table.Seats.Where(s => s.Uid == -1).ToList();
        empties[^1].SetStatusPlayer(TrangThaiNguoiChoi.MoiChoi);

        f.Event(9, new ParameterTable { [1] = 7777, [2] = "Late", [3] = 5_000L, [4] = 5, [5] = (byte)1, [6] = "3", [7] = 0 });

        Assert.NotNull(f.Table.SeatOf(7777));
        var stillEmpty = f.Table.Seats.Where(s => s.Uid == -1).ToList();
        Assert.Single(stillEmpty, s => s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi);
        Assert.Same(empties[^1], stillEmpty.Single(s => s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi));

        // This message has an id and a name but no seat, and the player must not be placed
        // anywhere.
        f.Event(9, new ParameterTable { [1] = 7778, [2] = "NoSeat" });
        Assert.Null(f.Table.SeatOf(7778));
    }
}
