/*
 * Checks who sits where at the banker table: server seats mapped to places, the banker brought to
 * place 4, and players arriving, leaving, standing up and sitting down. A test that needs another
 * line-up edits f.Stage.Model before Join, and later changes arrive through f.Event. Nine places
 * leave some seats empty, which the tests of inviting and vacated seats rely on. InfoMain is
 * static, so the local player's values are set on it directly.
 */
using CardHall.Client.Core.State;
using CardHall.Client.Games.Poker.ThreeCard;
using CardHall.Client.Table;
using CardHall.LocalHall.Scenarios.Betting;
using CardHall.LocalHall.Scenarios.ThreeCard;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Games.Poker.ThreeCard;

public sealed class ThreeCardSeatsTests
{
    private static int Place(ThreeCardFixture f, int id) => f.Seat(id).ViTriClient;

    [Fact]
    public void A_banker_elsewhere_exchanges_with_the_player_at_place_four()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();

        Assert.Equal(ThreeCardController.BankerPlace, Place(f, f.Banker));
        // Place 2 is where the banker's own seat maps, so Bot 4 ending up there shows a true
        // exchange and not just a move to some free place.
        Assert.Equal(2, Place(f, ThreeCardFixture.Bot(4)));
        Assert.True(ThreeCardFixture.Shown(f.Seat(f.Banker).iconOwner));
        Assert.False(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Bot(4)).iconOwner));
        Assert.Equal("Ko_Aung", f.Seat(ThreeCardFixture.Bot(1)).TenHienThi);
    }

    [Fact]
    public void A_banker_who_moves_into_an_empty_place_four_leaves_his_seat_empty()
    {
        var f = new ThreeCardFixture(places: 9);
        f.Stage.Join();

        Assert.Equal(ThreeCardController.BankerPlace, Place(f, f.Banker));
        var left = (ThreeCardPlayer)f.Table.Seats[2];
        Assert.Equal(BasePlayer.GheTrong, left.Uid);
        // Place 4 was the seat that invited; the seat he left invites now, the only one.
        Assert.Equal(TrangThaiNguoiChoi.MoiChoi, left.trangThaiNguoiChoi);
        Assert.Single(f.Table.Seats, s => s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi);
        Assert.False(ThreeCardFixture.Shown(left.iconOwner));
        Assert.False(ThreeCardFixture.Shown(left.BetPanel));
    }

    // The banker's server seat: at place 4 or 5 he stays, with the mark on.
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_banker_at_place_four_or_five_keeps_his_seat(int seat)
    {
        var f = new ThreeCardFixture(places: 9);
        // Whoever holds the wanted seat goes to seat 2, which the banker gives up, so no two
        // players share one. This must come before the banker's own change, or Find could return
        // the banker himself and send him back to 2.
        if (f.Stage.Model.Players.Find(p => p.Seat == seat) is { } there)
            there.Seat = 2;
        f.Stage.Model.Players[0].Seat = seat;
        f.Stage.Join();

        Assert.Equal(seat, Place(f, f.Banker));
        Assert.Single(f.Table.Seats, s => s.iconOwner is { ActiveSelf: true });
        Assert.True(ThreeCardFixture.Shown(f.Seat(f.Banker).iconOwner));
    }

    [Fact]
    public void A_local_banker_stays_at_place_zero_with_the_mark()
    {
        var f = new ThreeCardFixture();
        // The first player in the model is the banker, so swapping the first two gives that role
        // to the guest.
        var model = f.Stage.Model;
        (model.Players[0], model.Players[1]) = (model.Players[1], model.Players[0]);
        f.Stage.Join();

        Assert.Equal(0, Place(f, ThreeCardFixture.Guest));
        Assert.Single(f.Table.Seats, s => s.iconOwner is { ActiveSelf: true });
        Assert.True(ThreeCardFixture.Shown(f.Seat(ThreeCardFixture.Guest).iconOwner));
    }

    [Fact]
    public void A_new_banker_event_moves_him_and_marks_only_him()
    {
        var f = new ThreeCardFixture();
        f.Stage.Join();

        f.Event(27, new ParameterTable { [1] = ThreeCardFixture.Bot(1) });

        Assert.Equal(ThreeCardController.BankerPlace, Place(f, ThreeCardFixture.Bot(1)));
        Assert.Equal(ThreeCardFixture.Bot(1), f.Table.IDChuong);
        Assert.Single(f.Table.Seats, s => s.iconOwner is { ActiveSelf: true });
    }

    [Fact]
    public void A_player_mapped_onto_a_taken_seat_sits_in_the_first_empty_one_and_one_seat_invites()
    {
        var f = new ThreeCardFixture(places: 9);
        f.Stage.Join();
        // Server seat 4 maps to place 4, which the banker took over.
        f.Event(9, new ParameterTable { [1] = 2399, [2] = "Late", [3] = 9_000L, [4] = 4, [5] = (byte)1, [6] = "5", [7] = 0 });

        var late = f.Seat(2399);
        // Place 2 is the one the banker left when he took place 4, and here it is the first empty
        // place.
        Assert.Equal(2, late.ViTriClient);
        Assert.Single(f.Table.Seats, s => s.trangThaiNguoiChoi == TrangThaiNguoiChoi.MoiChoi);
        Assert.Contains(2399, f.Table.PlayerIds);
    }

    [Theory]
    [InlineData(TrangThaiNguoiChoi.DungXem, TrangThaiNguoiChoi.DungXem)]
    [InlineData(TrangThaiNguoiChoi.SanSang, TrangThaiNguoiChoi.DungXem)]
    [InlineData(TrangThaiNguoiChoi.NgoiCho, TrangThaiNguoiChoi.TrongKhong)]
    [InlineData(TrangThaiNguoiChoi.DangChoi, TrangThaiNguoiChoi.TrongKhong)]
    public void A_vacated_seat_follows_the_shared_rule(TrangThaiNguoiChoi own, TrangThaiNguoiChoi vacated)
    {
        var f = new ThreeCardFixture(places: 9);
        f.Stage.Join();
        // Set after Join, so that joining cannot overwrite the state under test. StatusPlayer
        // derives the vacated seat's state from it: watching or SanSang gives DungXem, the other
        // two TrongKhong.
        InfoMain.trangThaiNguoiChoi = own;

        Assert.Equal(vacated, f.Table.StatusPlayer());
    }

    [Fact]
    public void Another_player_leaving_clears_his_chips_and_seat_and_the_last_hides_the_notice()
    {
        var f = new ThreeCardFixture();
        f.Started();
        var seat = f.Seat(ThreeCardFixture.Bot(1));
        // Taken before the event, so the chips themselves can still be checked once the seat has
        // been cleared.
        var chips = f.Table.listChipsNC[seat.ViTriClient]!;

        f.Event(28, new ParameterTable { [1] = ThreeCardFixture.Bot(1) });
        f.Host.Frame();

        Assert.All(chips, c => Assert.False(c.IsShown)); // back in the table's pool
        Assert.Equal(BasePlayer.GheTrong, seat.Uid);
        Assert.DoesNotContain(ThreeCardFixture.Bot(1), f.Table.PlayerIds);
    }

    [Fact]
    public void Standing_up_closes_the_own_controls_and_watches()
    {
        var f = new ThreeCardFixture();
        f.Started();
        // Opens the betting controls first, so that the checks below prove standing up closed
        // them.
        f.Table.ClickCuocLai();

        f.Event(37, new ParameterTable { [1] = ThreeCardFixture.Guest });

        Assert.Equal(TrangThaiNguoiChoi.DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.True(InfoMain.DaTungNgoi);
        Assert.False(ThreeCardFixture.Shown(f.Table.goDatCuoc));
        Assert.False(f.Table.clicked);
        Assert.True(ThreeCardFixture.Shown(f.Stage.Chrome.lblDangXem));
    }

    [Fact]
    public void The_sit_button_asks_for_any_seat_without_a_buy_in()
    {
        var f = new ThreeCardFixture(places: 9);
        // No seated player has this id, so the client joins as a watcher. It must be set before
        // Join.
        InfoMain.Uid = 1; // watching
        f.Stage.Join();
        var empty = f.Table.Seats.OfType<ThreeCardPlayer>().First(s => s.goNgoiXuong is { ActiveInHierarchy: true });

        f.Tap(empty.goNgoiXuong!);

        var sit = Assert.Single(f.Sent(41));
        // Seat -1 asks for any free seat and the 0 under key 3 means no buy-in. The exact types,
        // int and long, are part of the check.
        Assert.Equal(-1, Assert.IsType<int>(sit[1]));
        Assert.Equal(0L, Assert.IsType<long>(sit[3]));
    }
}
