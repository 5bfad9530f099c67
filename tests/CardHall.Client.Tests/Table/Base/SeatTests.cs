/*
 * Tests a single seat's display and clicks: name and chat limits, state buttons, emoticons,
 * avatars, the win light and the requests sent to the server. A join comes first in nearly every
 * test, since it creates the seats; the test then calls the seat directly. Timed effects are
 * checked by advancing the host's clock to just before and just after their end. The reverse
 * mapping from client place to server seat is static and takes its bearings from the first
 * occupied seat of the joined table.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

public sealed class SeatTests : IDisposable
{
    private readonly TableFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Thirteen characters fit as they are. From fourteen on, the first 12 are kept and two dots
    /// added, so "FourteenChars!" becomes "FourteenChar..".
    /// </summary>
    [Theory]
    [InlineData("ThirteenChars", "ThirteenChars")]
    [InlineData("FourteenChars!", "FourteenChar..")]
    [InlineData("", "")]
    public void Seat_names_are_cut_at_13(string name, string shown)
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        _f.Seats[0].SetDataPlayer(5, name, 1, 1, NgoiCho, "", 0);
        Assert.Equal(shown, _f.Seats[0].lblName!.Text);
    }

    [Theory]
    [InlineData(SanSang, true)]
    [InlineData(DangChoi, false)]
    public void Filling_a_seat_shows_the_ready_icon_only_when_ready(TrangThaiNguoiChoi state, bool ready)
    {
        // The seat starts out ready, so the DangChoi case shows that refilling switches the icon
        // off again.
        _f.Join(5, (TableFixture.MyId, 0, SanSang));
        var seat = _f.Seats[0];

        seat.SetDataPlayer(TableFixture.MyId, "me", 10, 10, state, "", 0);

        Assert.Equal(ready, TableFixture.Shown(seat.iconReady));
        Assert.Equal(ready, seat.Ready);
    }

    /// <summary>
    /// The first three states also take the player out of the seat and hide the info area; NgoiCho
    /// keeps player 201 in place and offers neither button.
    /// </summary>
    [Theory]
    [InlineData(DungXem, true, false, false)]
    [InlineData(MoiChoi, false, true, false)]
    [InlineData(TrongKhong, false, false, false)]
    [InlineData(NgoiCho, false, false, true)]
    public void Empty_seat_states_show_their_buttons_and_empty_the_seat(TrangThaiNguoiChoi state, bool sitDown, bool invite, bool occupied)
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (201, 1, NgoiCho));
        var seat = _f.SeatOf(201);

        seat.SetStatusPlayer(state);

        Assert.Equal((sitDown, invite, occupied), (TableFixture.Shown(seat.goNgoiXuong), TableFixture.Shown(seat.goMoiChoi), seat.Uid == 201));
        Assert.Equal(occupied, TableFixture.Shown(seat.InfosArea));
    }

    [Fact]
    public void Chat_text_is_cut_at_30_and_hides_after_6_seconds()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (211, 2, NgoiCho));
        var seat = _f.SeatOf(211);
        // One character over the limit of 30: the first 29 stay and two dots follow.
        var text = new string('a', 31);

        seat.OnChat(text);

        var bubble = seat.PanelChat[seat.PanelChatIndex]!;
        Assert.Equal(1, seat.PanelChatIndex); // the layout's bubble for client position 2
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(new string('a', 29) + "..", seat.lblChat[1]!.Text);
        // 5.9 seconds is just inside the 6, and 0.2 more makes 6.1, just past them.
        _f.Host.Advance(5.9);
        Assert.True(bubble.ActiveSelf);
        _f.Host.Advance(0.2);
        _f.Host.Frame();
        Assert.False(bubble.ActiveSelf);
        Assert.False(seat.IsChatShowing);
    }

    [Fact]
    public void Emoticon_shortcut_plays_its_animation_for_3_seconds_without_text()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        var seat = _f.Seats[0];

        seat.OnChat(":VIP10:");

        Assert.True(TableFixture.Shown(seat.chatdong));
        Assert.Equal("like", seat.chatdong!.Prefix);
        // The shortcut is replaced by the animation, so the raw ":VIP10:" must not appear in the
        // bubble's label.
        Assert.False(TableFixture.Shown(seat.lblChat[0]));
        _f.Host.Advance(2.9);
        Assert.True(TableFixture.Shown(seat.chatdong));
        _f.Host.Advance(0.2);
        _f.Host.Frame();
        Assert.False(TableFixture.Shown(seat.chatdong));
    }

    /// <summary>
    /// The first line would end at 6 seconds. The second is sent at 5 and lasts until 11, so at 10
    /// the bubble is still up only if the first line's timer no longer counts.
    /// </summary>
    [Fact]
    public void A_new_chat_line_restarts_the_time()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        var seat = _f.Seats[0];
        seat.OnChat("first");
        _f.Host.Advance(5);
        seat.OnChat("second");
        _f.Host.Advance(5);
        Assert.True(seat.IsChatShowing);
    }

    /// <summary>
    /// Numbers 1 to 24 between colons are accepted in their plain form. 0, 25, a leading zero,
    /// missing colons, an empty text and null all give an empty name, which stands for no emoticon.
    /// </summary>
    [Theory]
    [InlineData(":VIP1:", "aothuat")]
    [InlineData(":VIP10:", "like")]
    [InlineData(":VIP24:", "cuoihipmat")]
    [InlineData(":VIP25:", "")]
    [InlineData(":VIP0:", "")]
    [InlineData(":VIP01:", "")]
    [InlineData("VIP1", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Emoticon_shortcuts_map_to_their_animation(string? text, string name) =>
        Assert.Equal(name, BasePlayer.MapToVipEmo(text));

    /// <summary>
    /// Ties the list of shortcuts to the mapping: a shortcut added to the list without an animation
    /// fails here.
    /// </summary>
    [Fact]
    public void Every_login_state_shortcut_has_an_animation() =>
        Assert.All(SaveData.instance.EMOTICON_SHORTCUT, s => Assert.NotEmpty(BasePlayer.MapToVipEmo(s)));

    /// <summary>
    /// A number picks the sprite of that number; an empty value and a web address both fall back to
    /// picture 0.
    /// </summary>
    [Theory]
    [InlineData("", "Avatar/ava0")]
    [InlineData("7", "Avatar/ava7")]
    [InlineData("http://pictures.example/a.png", "Avatar/ava0")]
    public void Avatar_values_follow_the_hall_rule(string url, string sprite)
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        _f.Seats[0].SetAvatar(url);
        Assert.Equal(sprite, _f.Seats[0].Avatar!.Sprite!.SpriteName);
    }

    /// <summary>
    /// The distance from the reference seat is added to its server seat and wrapped. With client 1
    /// at server 4 of 6, client 3 gives (4 + 3 - 1) % 6 = 0 and client 5 gives (4 + 5 - 1) % 6 = 2.
    /// With two seats the other place is client 2, and it must give server seat 1.
    /// </summary>
    [Theory]
    // seats, (client, server) of the first occupied seat, client asked → server
    [InlineData(2, 2, 1, 0, 0)]
    [InlineData(2, 2, 1, 2, 1)]
    [InlineData(6, 1, 4, 3, 0)]
    [InlineData(6, 1, 4, 0, 3)]
    [InlineData(6, 1, 4, 5, 2)]
    public void Server_seat_of_a_client_position_follows_the_first_occupied_seat(int seats, int refClient, int refServer, int client, int server)
    {
        _f.Join(seats);
        // Client place 2 has no index of its own in a list of two seats, so the last seat stands
        // in for it.
        var reference = _f.Seats[Math.Min(refClient, seats - 1)];
        reference.SetDataPlayer(301, "ref", 1, 1, NgoiCho, "", 0);
        // The positions are set by hand after filling, so the mapping is tested apart from the
        // rotation a join would apply.
        reference.ViTriClient = refClient;
        reference.ViTriServer = refServer;

        Assert.Equal(server, BasePlayer.SeverPosByClientPos(client));
    }

    /// <summary>
    /// With no reference the number is passed on as it is, except that place 2 of a two-seat table
    /// still means server seat 1.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 2, 1)]
    public void Without_an_occupied_seat_the_client_position_is_the_server_seat(int seats, int client, int server)
    {
        _f.Join(seats);
        Assert.Equal(server, BasePlayer.SeverPosByClientPos(client));
    }

    [Fact]
    public void Sit_down_asks_for_the_server_seat_of_the_clicked_place()
    {
        _f.Join(5, (401, 3, NgoiCho)); // a spectator who never sat: server seats shown as they are
        _f.Seats[1].ClicKNgoiXuong();

        var sent = Assert.Single(_f.GamePeer.Sent);
        // The parameters are boxed, so these casts also check the types: an action or seat sent as
        // anything but int, or a last value that is not a long, would throw.
        Assert.Equal((int)HanhDong.ChonChoNgoi, (int)sent.Parameters[0]!);
        Assert.Equal((1, 0L), ((int)sent.Parameters[1]!, (long)sent.Parameters[3]!));
    }

    [Fact]
    public void Own_avatar_click_opens_the_emoticon_popup_clamped_and_blocks_clicks_for_3_seconds()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (501, 1, NgoiCho));
        var opened = new List<(int, Vector3)>();
        // The hook records each opening, so the test can count them and see the position that was
        // passed.
        ClientContext.Current.Get<TableHooks>().MoBangEmoticon = (id, at) => opened.Add((id, at));
        var mine = _f.Seats[0];
        mine.GameObject.LocalPosition = new Vector3(700, -300, 0);

        mine.ClickNguoiChoi();
        // The second click falls within the 3 seconds and must be ignored, which is why the list
        // below has one entry.
        mine.ClickNguoiChoi();

        // The seat's position is limited to 500 across and 220 up or down, so (700, -300) becomes
        // (500, -220).
        Assert.Equal(new[] { (TableFixture.MyId, new Vector3(500, -220, 0)) }, opened);
        Assert.Equal(TableFixture.MyId, SaveData.instance.IDPlayerClicked);
        _f.Host.Advance(3.05);
        Assert.True(mine.CanClick);

        _f.SeatOf(501).ClickNguoiChoi();
        // Another player's seat asks the server for information instead of opening the popup. That
        // it is the only message also shows that the own clicks sent nothing.
        Assert.Equal((int)HanhDong.XemThongTinNguoiChoiCungBan, (int)Assert.Single(_f.GamePeer.Sent).Parameters[0]!);
        Assert.Equal(501, SaveData.instance.IDPlayerClicked);
    }

    /// <summary>
    /// No hook is set here, so the click has to reach the popup component on the lobby's panel. The
    /// limits hold on the opposite sides too: (-900, 400) becomes (-500, 220).
    /// </summary>
    [Fact]
    public void Own_avatar_click_places_the_lobbys_emoticon_popup()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        var panel = _f.Host.Create("Emogi");
        var popup = panel.AddComponent<CardHall.Client.Table.Mates.Popup_Emogi>();
        _f.Lobby.panelNemDaoCu = panel;
        _f.Seats[0].GameObject.LocalPosition = new Vector3(-900, 400, 0);

        _f.Seats[0].ClickNguoiChoi();

        Assert.Equal(TableFixture.MyId, popup.idnc);
        Assert.Equal(new Vector3(-500, 220, 0), panel.LocalPosition);
    }

    /// <summary>
    /// Calls at 0 and 3 seconds. At 6 the first call's 4 seconds are over but the light must still
    /// be on; at 7.1 the second call's have run out too.
    /// </summary>
    [Fact]
    public void Win_light_goes_off_4_seconds_after_the_last_call()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        var seat = _f.Seats[0];

        seat.setWinLight();
        _f.Host.Advance(3);
        seat.setWinLight();
        _f.Host.Advance(3);
        Assert.True(TableFixture.Shown(seat.winLight));
        _f.Host.Advance(1.1);

        Assert.False(TableFixture.Shown(seat.winLight));
    }
}
