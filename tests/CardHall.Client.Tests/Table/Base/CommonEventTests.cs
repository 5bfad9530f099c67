/*
 * Drives a table through the server events and answers shared by the card games: joining,
 * starting, standing up, leaving, chat, gold, account changes and turns. A test usually seats
 * players with the fixture's Join, feeds one event built from numbered keys into the table, and
 * then reads the seats, the chrome, the banners or InfoMain. The local player's own state matters
 * throughout, because it decides how empty seats look and which buttons appear. Seats are
 * addressed by client position; in these tests the local player sits on seat 0, where both
 * numberings agree.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Services.Vibration;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

public sealed class CommonEventTests : IDisposable
{
    private readonly TableFixture _f = new();

    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so each test has its
    /// own table.
    /// </summary>
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Key 1 carries the player id, key 4 the seat and key 5 the state as a byte. The state
    /// defaults to NgoiCho, which suits a player who has just sat down.
    /// </summary>
    private static EventData JoinEvent(int id, int seat, TrangThaiNguoiChoi state = NgoiCho) =>
        TableFixture.Event((1, id), (2, "N" + id), (3, 100L), (4, seat), (5, (byte)state), (6, ""), (7, 2));

    /// <summary>
    /// No seat shows an invite at first, so the join gives it to the first empty seat, 1. Seat 2
    /// takes the newcomer and the empty seat 3 keeps the look it had.
    /// </summary>
    [Fact]
    public void Join_event_while_seated_leaves_exactly_one_invite_button()
    {
        _f.Join(4, (TableFixture.MyId, 0, NgoiCho));
        Assert.All(_f.Seats.Skip(1), s => Assert.Equal(NgoiCho, s.trangThaiNguoiChoi)); // laid out with the own state

        _f.Table.EventJoinTable(JoinEvent(91, 2));

        Assert.Equal(new[] { MoiChoi, NgoiCho, NgoiCho }, _f.Seats.Skip(1).Select(s => s.trangThaiNguoiChoi));
        Assert.True(TableFixture.Shown(_f.Seats[1].goMoiChoi));
        Assert.Equal(91, _f.Seats[2].Uid);
        Assert.Contains(91, _f.Table.Ids);
    }

    [Fact]
    public void Join_event_keeps_the_invite_seat_and_bares_the_other_empty_seats()
    {
        _f.Join(4, (TableFixture.MyId, 0, NgoiCho), (92, 2, NgoiCho));
        // An invite already stands on seat 3, so it stays there although seat 1 comes earlier, and
        // seat 1 is stripped to TrongKhong. Together with the test above: an existing invite wins,
        // and only without one is the first empty seat chosen.
        _f.Seats[3].SetStatusPlayer(MoiChoi);

        _f.Table.EventJoinTable(JoinEvent(93, 2));

        Assert.Equal(TrongKhong, _f.Seats[1].trangThaiNguoiChoi);
        Assert.Equal(MoiChoi, _f.Seats[3].trangThaiNguoiChoi);
        Assert.False(TableFixture.Shown(_f.Seats[1].goMoiChoi));
    }

    [Fact]
    public void Join_event_on_the_invite_seat_moves_the_button_to_the_first_remaining_empty_seat()
    {
        _f.Join(4, (TableFixture.MyId, 0, NgoiCho));
        // This join puts the invite on seat 1, which the next player then takes. The button has to
        // move on to seat 2, or the table would be left without one.
        _f.Table.EventJoinTable(JoinEvent(94, 3));
        Assert.Equal(MoiChoi, _f.Seats[1].trangThaiNguoiChoi);

        _f.Table.EventJoinTable(JoinEvent(95, 1));

        Assert.Equal(95, _f.Seats[1].Uid);
        Assert.Equal(MoiChoi, _f.Seats[2].trangThaiNguoiChoi);
    }

    /// <summary>
    /// The invite is handed out only while the local player is in NgoiCho. In these two states the
    /// newcomer is seated, and the neighbouring empty seats must look as they did before.
    /// </summary>
    [Theory]
    [InlineData(SanSang)]
    [InlineData(DungXem)]
    public void Join_event_while_not_seated_and_waiting_leaves_the_empty_seats_as_they_are(TrangThaiNguoiChoi own)
    {
        _f.Join(4, (TableFixture.MyId, 0, own));
        var looks = _f.Seats.Select(s => s.trangThaiNguoiChoi).ToArray();

        _f.Table.EventJoinTable(JoinEvent(96, 2));

        Assert.Equal(96, _f.Seats[2].Uid);
        Assert.Equal(looks[1], _f.Seats[1].trangThaiNguoiChoi);
        Assert.Equal(looks[3], _f.Seats[3].trangThaiNguoiChoi);
    }

    [Fact]
    public void Join_event_without_player_or_seat_is_dropped_and_one_without_state_seats_the_player()
    {
        _f.Join(4, (TableFixture.MyId, 0, DungXem));

        // Four incomplete events in turn: without an id or without a seat the event is dropped;
        // seat 7 of a four-seat table gets player 98 into Ids but onto no seat; a missing state
        // falls back to NgoiCho.
        _f.Table.EventJoinTable(TableFixture.Event((2, "no id"), (4, 1)));
        _f.Table.EventJoinTable(TableFixture.Event((1, 97), (2, "no seat")));
        _f.Table.EventJoinTable(TableFixture.Event((1, 98), (4, 7)));
        _f.Table.EventJoinTable(TableFixture.Event((1, 99), (4, 2)));

        // Skip(1) passes over the local player's own id, which the join put first.
        Assert.Equal(new[] { 98, 99 }, _f.Table.Ids.Skip(1));
        Assert.Equal(NgoiCho, _f.SeatOf(99).trangThaiNguoiChoi);
        Assert.Null(_f.Table.FindPlayerById(98));
    }

    [Fact]
    public void Start_event_plays_the_listed_players_and_moves_the_own_seat_to_its_playing_place()
    {
        _f.Join(5, (TableFixture.MyId, 0, SanSang), (101, 1, SanSang), (102, 2, NgoiCho));
        // The start button is shown beforehand so that its hiding can be seen at the end.
        _f.Chrome.btnStart!.SetActive(true);
        var analytics = new CardHall.Testing.Fakes.FakeAnalytics();
        // The recorder has to be in place before the event, because the start is counted while the
        // event is handled.
        CardHall.Client.Core.Context.ClientContext.Current.Tools.Analytics = analytics;
        _f.Table.Bet = 5_000;

        // Key 1 lists who plays the round. Player 102 is at the table but not in the list, so he
        // stays in NgoiCho while the other two go to DangChoi.
        _f.Table.EventStartGame(TableFixture.Event((1, new[] { TableFixture.MyId, 101 })));

        // The round's start is counted with its game and its bet.
        var start = Assert.Single(analytics.Recorder.Calls, c => Equals(c[0], "STARTGAME"));
        Assert.Equal(new object?[] { "STARTGAME", "Game", TableFixture.Game.ToString(), "Bet", 5_000L }, start.Arguments);

        Assert.Equal(TrangThaiBanChoi.DangChoi, _f.Table.Status);
        Assert.Equal(new[] { DangChoi, DangChoi, NgoiCho }, _f.Seats.Take(3).Select(s => s.trangThaiNguoiChoi));
        Assert.All(_f.Seats, s => Assert.False(s.Ready));
        Assert.Equal(DangChoi, InfoMain.trangThaiNguoiChoi);
        // Only a playing local player moves from his home place to the playing place; the next
        // test shows that the seat stays put when he is not listed.
        Assert.Equal(TableFixture.PlayingPosition, _f.Seats[0].GameObject.LocalPosition);
        Assert.Equal(TableFixture.PlayingScale, _f.Seats[0].InfosArea!.LocalScale);
        Assert.False(TableFixture.Shown(_f.Chrome.btnStart));
    }

    [Fact]
    public void Start_event_without_the_local_player_keeps_his_state_and_his_seat()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (111, 1, NgoiCho));
        var home = _f.Seats[0].GameObject.LocalPosition;

        _f.Table.EventStartGame(TableFixture.Event((1, new[] { 111 })));

        Assert.Equal(NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.Equal(home, _f.Seats[0].GameObject.LocalPosition);
        Assert.Equal(DangChoi, _f.Seats[1].trangThaiNguoiChoi);
    }

    [Fact]
    public void Own_stand_up_goes_back_to_watching_at_the_client_zero_place()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (121, 1, NgoiCho));
        // The start event moves the own seat to its playing place first, so the stand-up has
        // something to undo. Without it, the position check below would pass trivially.
        _f.Table.EventStartGame(TableFixture.Event((1, new[] { TableFixture.MyId, 121 })));

        _f.Table.EventStandUp(TableFixture.Event((1, TableFixture.MyId)));

        Assert.Equal(new[] { "L:bandahettienchoi" }, _f.Ui.Banners);
        Assert.Equal(DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.Equal(SeatLayout.listPositionPlayer[TableFixture.Game][0], _f.Seats[0].GameObject.LocalPosition);
        Assert.Equal(BasePlayer.GheTrong, _f.Seats[0].Uid);
        // A watcher may sit down anywhere, so each empty seat, including the one he just left,
        // offers the sit-down button.
        Assert.All(_f.Seats.Where(s => s.Uid == BasePlayer.GheTrong), s => Assert.True(TableFixture.Shown(s.goNgoiXuong)));
        Assert.Equal(121, _f.Seats[1].Uid);
        // A watcher is offered no stand-up button.
        Assert.False(TableFixture.Shown(_f.Chrome.btnDungLen));
        Assert.True(TableFixture.Shown(_f.Chrome.lblDangXem));
    }

    [Theory]
    [InlineData(NgoiCho, MoiChoi)]
    [InlineData(DungXem, DungXem)]
    public void Another_players_stand_up_leaves_an_invite_or_a_sit_down_seat(TrangThaiNguoiChoi own, TrangThaiNguoiChoi left)
    {
        // A watcher is set up by leaving the local player out of the join altogether, as he holds
        // no seat.
        if (own == DungXem)
            _f.Join(5, (131, 1, NgoiCho));
        else
            _f.Join(5, (TableFixture.MyId, 0, own), (131, 1, NgoiCho));
        var seat = _f.SeatOf(131);

        _f.Table.EventStandUp(TableFixture.Event((1, 131)));

        // The freed seat takes the look that fits the local player: an invite if he is seated and
        // waiting, a sit-down seat if he is watching. The banner belongs to one's own stand-up, so
        // none may appear.
        Assert.Equal(left, seat.trangThaiNguoiChoi);
        Assert.Equal(BasePlayer.GheTrong, seat.Uid);
        Assert.Empty(_f.Ui.Banners);
    }

    [Fact]
    public void Own_exit_event_takes_the_player_back_to_the_bet_list_and_hides_the_table()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));

        // An exit by someone else must leave the table open; only the local player's id closes it.
        _f.Table.EventExitTable(TableFixture.Event((1, 141)));
        Assert.True(_f.Table.GameObject.ActiveSelf);

        _f.Table.EventExitTable(TableFixture.Event((1, TableFixture.MyId)));

        Assert.False(_f.Table.GameObject.ActiveSelf);
        Assert.False(SaveData.instance.ThoatBan); // the lobby's exit read and cleared it
        // Back in the lobby, the bet list is requested again.
        Assert.Contains((int)HanhDong.LayDSMucCuoc, _f.SentActions);
    }

    [Theory]
    [InlineData(true, "L:DaDKThoatVanSau")]
    [InlineData(false, "L:HuyDKThoatVanSau")]
    public void Leave_registration_answer_switches_the_leave_buttons(bool registered, string banner)
    {
        // Key 1 tells whether leaving after the round is now registered. The two buttons exclude
        // each other: registered shows the cancel button, otherwise the leave button.
        _f.Table.ExitTableResponse(new OperationResponse(200, 0, TableFixture.Params((1, registered))));

        Assert.Equal(new[] { banner }, _f.Ui.Banners);
        Assert.Equal(registered, TableFixture.Shown(_f.Chrome.btnHuyDKThoat));
        Assert.Equal(!registered, TableFixture.Shown(_f.Chrome.btnThoatNgay));
    }

    [Fact]
    public void Chat_shows_the_bubble_and_the_log_line_emoticons_only_the_bubble()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (151, 2, NgoiCho));
        var seat = _f.SeatOf(151);

        // Three messages, two log lines: the plain text goes to bubble and log, the emoticon to
        // the bubble alone, and the message from 999, who has no seat, to the log alone.
        _f.Table.EventChatRoom(TableFixture.Event((1, 151), (2, "Bob"), (3, "hello")));
        _f.Table.EventChatRoom(TableFixture.Event((1, 151), (2, "Bob"), (3, ":VIP10:")));
        _f.Table.EventChatRoom(TableFixture.Event((1, 999), (2, "Ghost"), (3, "boo")));

        var lines = _f.Chrome.listTxtChat!.Lines;
        Assert.Equal(2, lines.Count);
        Assert.Contains("hello", lines[0], StringComparison.Ordinal);
        Assert.Contains("boo", lines[1], StringComparison.Ordinal);
        Assert.Equal("like", seat.chatdong!.Prefix);
        Assert.True(seat.IsChatShowing);
    }

    [Fact]
    public void Owner_change_marks_only_the_owner_and_clears_his_ready_mark()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (161, 1, SanSang));

        // Player 161 joins as SanSang, so the ready mark has to be taken off when he becomes the
        // owner.
        _f.Table.ChangeOwner(161, true);

        Assert.Equal(new[] { false, true }, _f.Seats.Take(2).Select(s => TableFixture.Shown(s.iconOwner)));
        Assert.False(_f.SeatOf(161).Ready);
    }

    [Fact]
    public void Gold_change_counts_the_label_over_a_second_without_touching_the_wallet()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        InfoMain.SetGold(77);
        var seat = _f.Seats[0];
        Assert.Equal(7000L, seat.Gold);

        _f.Table.ChangeGoldInTable(TableFixture.MyId, 9000);
        // The seat's Gold jumps to the new amount at once, while ShownGold runs after it. Code
        // that needs the real balance must read Gold.
        Assert.Equal(9000L, seat.Gold);
        _f.Host.Advance(0.5);
        // Halfway through, the label is strictly between 7000 and 9000. After 1.1 seconds in all,
        // the count is over and the label reads exactly 9,000.
        Assert.InRange(seat.ShownGold, 7001, 8999);
        _f.Host.Advance(0.6);

        Assert.Equal(9000L, seat.ShownGold);
        Assert.Equal("9,000", seat.lblBalance!.Text);
        // InfoMain keeps 77, since this call changes only what the table shows; ApplyGold in the
        // next test is the one that sets the wallet.
        Assert.Equal(77L, InfoMain.SoTien);
    }

    [Fact]
    public void Result_balances_set_the_wallet_even_without_an_own_seat()
    {
        _f.Join(5, (171, 1, NgoiCho));

        // Amounts and ids are paired by position: 500 goes to player 171 and 1234 to the local
        // player. He has no seat here, yet his wallet must still follow.
        _f.Table.ApplyGold([500, 1234], [171, TableFixture.MyId]);

        Assert.Equal(500L, _f.SeatOf(171).Gold);
        Assert.Equal(1234L, InfoMain.SoTien);
    }

    [Fact]
    public void Table_information_renews_round_and_bet_but_not_the_table_id_nor_the_seats_bet()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));

        // Key 1 renews the round id and key 7 the bet. The 999 under key 3 must be ignored, so
        // TableId remains 55, and the seat keeps the bet of 5000 it was given at the join.
        _f.Table.ChangeInfoTable(TableFixture.Event((7, 8000L), (5, (byte)EnumGameId.GPoker), (1, 42L), (3, 999)));

        Assert.Equal((42L, 8000L, 55), (_f.Table.RoundId, _f.Table.Bet, _f.Table.TableId));
        Assert.Equal(5000L, _f.Seats[0].Bet);
        Assert.Equal(8000L, _f.Chrome.Bet);
    }

    [Fact]
    public void Item_avatar_and_account_changes_reach_only_seated_players()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (181, 1, NgoiCho));
        InfoMain.TenHienThi = "me";

        _f.Table.ChangeGiftInTable(TableFixture.Event((2, 181), (1, 12)));
        // In ChangeAccountBan, key 1 selects the kind of change and key 2 the player: kind 0 takes
        // a name from key 4, kind 1 an avatar from key 3. Player 999 has no seat and must change
        // nothing.
        _f.Table.ChangeAccountBan(TableFixture.Event((1, (byte)0), (2, TableFixture.MyId), (4, "A much longer name")));
        _f.Table.ChangeAccountBan(TableFixture.Event((1, (byte)1), (2, 181), (3, "5")));
        _f.Table.ChangeAccountBan(TableFixture.Event((1, (byte)0), (2, 999), (4, "nobody")));

        Assert.Equal("LevelTB12", _f.SeatOf(181).VatPham!.SpriteName);
        // The label shows the first 12 characters and two dots, while TenHienThi keeps the full
        // name. A rename of the local player reaches InfoMain as well.
        Assert.Equal(("A much longer name", "A much longe.."), (_f.Seats[0].TenHienThi, _f.Seats[0].lblName!.Text));
        Assert.Equal("A much longer name", InfoMain.TenHienThi);
        Assert.Equal("5", _f.SeatOf(181).Avatar!.Value);
    }

    [Theory]
    [InlineData(1, "L:baikhonghople")]
    [InlineData(2, "L:batdaugamedanhbainhonhat")]
    [InlineData(3, null)]
    [InlineData(0, null)]
    public void Play_card_errors_show_their_toast(short code, string? toast)
    {
        _f.Table.LoiDanhBai(new OperationResponse(200, code, new()));
        Assert.Equal(toast is null ? [] : new[] { toast }, _f.Ui.Toasts);
    }

    [Fact]
    public void Turn_timer_stops_every_listed_player_and_starts_the_turn_seat()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (191, 1, NgoiCho));
        _f.Table.Turn(_f.Seats[1], 15, 15);
        Assert.True(TableFixture.Shown(_f.Seats[1].FillTimer));

        // Passing the turn on has to stop the previous seat's timer, or two players would seem to
        // be on turn.
        _f.Table.Turn(_f.Seats[0], 15, 10);

        Assert.False(TableFixture.Shown(_f.Seats[1].FillTimer));
        Assert.True(TableFixture.Shown(_f.Seats[0].FillTimer));

        // Even a turn with no time left must stop the timer that was running.
        _f.Table.Turn(_f.Seats[1], 15, 0);
        Assert.False(TableFixture.Shown(_f.Seats[0].FillTimer));
    }

    [Fact]
    public void Rules_button_opens_only_a_link_that_is_set()
    {
        _f.Table.OpenRules("");
        _f.Table.OpenRules("https://rules.example/poker");
        Assert.Equal(new[] { "https://rules.example/poker" }, _f.Shell.Calls.Named("OpenUrl").Select(c => (string)c[0]!));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_follows_the_players_switch(bool on, int count)
    {
        var motor = new DesktopVibration();
        // The table takes its motor from TableHooks when it vibrates, so replacing it there after
        // the table was built still works.
        ClientContext.Current.Get<TableHooks>().Vibration = motor;
        InfoMain.Chedorung = on;

        _f.Table.Vibrate();

        Assert.Equal(count, motor.Count);
    }
}
