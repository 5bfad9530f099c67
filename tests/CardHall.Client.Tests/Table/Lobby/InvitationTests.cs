/*
 * Covers both sides of table invitations: the popup that picks players to invite, and the popup
 * that shows an invitation received. The invite popup asks for candidates when shown, builds a row
 * for each one in the answer, keeps the checked ids and sends them as one array. The received
 * popup opens from a server message and answers with a join, a refuse switch, or both. Whether it
 * opens at all depends on the current game, the player's own setting and whether an invitation is
 * already showing.
 */
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Table;
using CardHall.Client.Tests.LobbyTests;

namespace CardHall.Client.Tests.TableLobby;

public sealed class InvitationTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public InvitationTests()
    {
        _f.Build();
        // With this setting off, invitations are dropped, so the tests of the received popup need
        // it on from the start.
        InfoMain.NhanMoiChoi = true;
    }

    public void Dispose() => _f.Dispose();

    private Popup_InvitePlayer Invite => _f.Lobby.panelMoiChoi!;

    private Popup_Invited Invited => _f.Lobby.panelDuocMoiChoi!;

    /// <summary>
    /// Builds a candidate answer of parallel arrays from the ids alone: id 12 becomes Player12 with
    /// 12,000 under key 3 and the avatar text 3. With no ids all four arrays are empty.
    /// </summary>
    private void Candidates(params int[] ids) =>
        _f.Response(HanhDong.LayDanhSachMoiChoi, 0, (1, ids), (2, ids.Select(static i => "Player" + i).ToArray()),
            (3, ids.Select(static i => i * 1_000L).ToArray()), (4, ids.Select(static _ => "3").ToArray()));

    /// <summary>
    /// Key 2 is the table id and key 6 its password, which accepting sends back; key 5 is the game
    /// that decides whether the invitation is shown.
    /// </summary>
    private void Invitation(EnumGameId game, string inviter = "RiverQueen", long bet = 5_000) =>
        _f.Response(HanhDong.MoiChoi, 0, (1, inviter), (2, 77), (3, bet), (4, (byte)2), (5, (byte)game), (6, "pw"));

    private ItemMoiChoi Row(int i) => Invite.listplayer[i];

    [Fact]
    public void Showing_the_invite_popup_asks_for_other_players_with_the_loading_line()
    {
        _f.Lobby.ActiveInvite(true);

        var sent = Assert.Single(_f.Sent(HanhDong.LayDanhSachMoiChoi));
        Assert.Equal((byte)LoaiDanhSachMoiChoi.NguoiChoi, sent[1]);
        Assert.Equal((true, "dangtaidulieu"), ((bool)_f.Calls.Last("ActiveLoading")![0]!, (string?)_f.Calls.Last("ActiveLoading")![1]));
        Assert.Equal((int)ManHinh.MoiChoi, SaveData.instance.currentScreen);

        // Changing tab sends a second request, so the newest one is read here instead of a single
        // one.
        Invite.ClickTabBanBe();
        Assert.Equal((byte)LoaiDanhSachMoiChoi.BanBe, _f.Sent(HanhDong.LayDanhSachMoiChoi).Last()[1]);
    }

    [Fact]
    public void The_answer_makes_one_row_per_candidate_and_an_empty_one_says_nobody()
    {
        _f.Lobby.ActiveInvite(true);
        Candidates(11, 12, 13);

        Assert.Equal([11, 12, 13], Invite.listplayer.Select(static r => r.id));
        Assert.Equal("Player12", Row(1).lblName!.Text);
        Assert.Equal(3, Invite.ListMoiChoi!.ChildCount);
        Assert.False(Invite.lblkcoai!.ActiveSelf);
        Assert.False(_f.Ui.Spinner);

        // An empty answer must also remove the rows of the earlier one, hide their container and
        // show the nobody line instead.
        Candidates();
        Assert.True(Invite.lblkcoai.ActiveSelf);
        Assert.False(Invite.ListMoiChoi.ActiveSelf);
        Assert.Empty(Invite.listplayer);
    }

    [Fact]
    public void Web_avatars_are_queued_in_row_order_and_the_rows_are_laid_out_a_moment_later()
    {
        _f.Lobby.ActiveInvite(true);
        // The second candidate has an empty avatar address and is left out of both lists. Images
        // and listItemTK therefore stay paired by index: the second address belongs to row id 3,
        // not 2.
        _f.Response(HanhDong.LayDanhSachMoiChoi, 0, (1, new[] { 1, 2, 3 }), (2, new[] { "a", "b", "c" }), (3, new[] { 1L, 2L, 3L }),
            (4, new[] { "http://img/1.png", string.Empty, "http://img/3.png" }));

        Assert.Equal(["http://img/1.png", "http://img/3.png"], Invite.Images);
        Assert.Equal([1, 3], Invite.listItemTK.Select(static r => r.id));
        var third = Row(2).GameObject;
        // The row is pushed to a false position after the answer. If it has moved within 0.1
        // seconds, the layout ran later and not while the answer was handled.
        third.LocalPosition = new System.Numerics.Vector3(999, 0, 0);
        _f.Host.RunFor(0.1);
        Assert.NotEqual(999f, third.LocalPosition.X);
    }

    [Fact]
    public void Select_all_after_a_hand_check_then_off_again_leaves_nothing_and_inviting_sends_an_empty_array()
    {
        _f.Lobby.ActiveInvite(true);
        Candidates(11, 12, 13);

        // Id 11 is already checked by hand when select-all comes on, so the list must become 11,
        // 12, 13 without a second 11.
        Row(0).togChon!.Set(true);
        Assert.Equal([11], Invite.dsidmoichoi);
        Invite.togChonTatCa!.Set(true);
        Assert.Equal([11, 12, 13], Invite.dsidmoichoi);
        Invite.togChonTatCa.Set(false);

        Assert.Empty(Invite.dsidmoichoi);
        Assert.All(Invite.listplayer, static r => Assert.False(r.togChon!.Value));
        Invite.ClickMoiChoi();
        // With nobody chosen the request is still sent, carrying an empty int array, and the popup
        // closes as usual.
        Assert.Equal(Array.Empty<int>(), (int[])_f.Sent(HanhDong.MoiChoi).Single()[1]!);
        Assert.False(Invite.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tapping_a_row_after_select_all_turns_select_all_off_and_drops_that_row()
    {
        _f.Lobby.ActiveInvite(true);
        Candidates(11, 12, 13);
        Invite.togChonTatCa!.Set(true);

        // Unchecking one row switches select-all off, but that must not act like the player
        // switching it off, which would clear every row. Only 12 leaves the list, and 11 and 13
        // are sent.
        Row(1).togChon!.Set(false);

        Assert.False(Invite.togChonTatCa.Value);
        Assert.Equal([11, 13], Invite.dsidmoichoi);
        Invite.ClickMoiChoi();
        Assert.Equal([11, 13], (int[])_f.Sent(HanhDong.MoiChoi).Single()[1]!);
    }

    [Fact]
    public void Hiding_the_invite_popup_destroys_its_rows()
    {
        _f.Lobby.ActiveInvite(true);
        Candidates(11, 12);

        // Leaving with this button destroys the rows and sends no invitation.
        Invite.ClickBoQua();

        Assert.Equal(0, Invite.ListMoiChoi!.ChildCount);
        Assert.Empty(Invite.listplayer);
        Assert.Empty(_f.Sent(HanhDong.MoiChoi));
    }

    [Fact]
    public void An_invitation_shows_who_invites_to_which_game_and_bet_and_stays_without_a_time_out()
    {
        // The 16-letter name is cut to its first 14 letters and gets two dots before the colon. A
        // short name such as First keeps its full text and gets only the colon.
        Invitation(EnumGameId.GShanKoeMee, inviter: "ABCDEFGHIJKLMNOP");

        Assert.True(Invited.GameObject.ActiveSelf);
        Assert.Equal((int)ManHinh.DuocMoiChoi, SaveData.instance.currentScreen);
        Assert.Equal("ABCDEFGHIJKLMN..:", Invited.lblNguoiMoi!.Text);
        Assert.Equal("L:GShanKoeMee", Invited.lblInfoRoom!.Text);
        Assert.Equal("5,000 L:coins", Invited.lblMucCuoc!.Text);
        Assert.False(Invited.togTuChoi!.Value);

        // Two minutes pass in coarse steps of two frames a second, and the popup must neither
        // close nor send a refusal by itself.
        _f.Host.RunFor(120, fps: 2);
        Assert.True(Invited.GameObject.ActiveSelf);
        Assert.Empty(_f.Sent(HanhDong.TuChoiMoiChoi));
    }

    [Fact]
    public void Accepting_joins_by_id_and_password_then_reports_the_refuse_switch()
    {
        Invitation(EnumGameId.GPoker);
        Invited.togTuChoi!.Set(true);

        Invited.ClickDongY();

        // The join has to go out before the refuse switch, and this compares the last two actions
        // in order.
        Assert.Equal([(int)HanhDong.VaoBan, (int)HanhDong.TuChoiMoiChoi], _f.SentActions.TakeLast(2));
        var join = _f.Sent(HanhDong.VaoBan).Single();
        Assert.Equal((byte)EnumGameId.GPoker, join[1]);
        // Key 3 is the table id and key 4 the password, both taken from the invitation.
        Assert.Equal(77, join[3]);
        Assert.Equal("pw", join[4]);
        Assert.True(SaveData.instance.ChuaDuocVaoBan);
        Assert.Equal(true, _f.Sent(HanhDong.TuChoiMoiChoi).Single()[1]);
        Assert.False(Invited.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_table_password_is_forgotten_when_the_invitation_hides()
    {
        Invitation(EnumGameId.GPoker);
        Assert.Equal("pw", Invited.mkban);

        Invited.ClickDongLai();

        Assert.Equal(string.Empty, Invited.mkban);
    }

    [Fact]
    public void Declining_sends_the_refuse_switch_and_a_new_showing_starts_it_off()
    {
        Invitation(EnumGameId.GPoker);

        Invited.ClickDongLai();

        Assert.Empty(_f.Sent(HanhDong.VaoBan));
        // The switch was not touched, so the refusal carries false: it is sent on closing even
        // when the player does not want to block invitations.
        Assert.Equal(false, _f.Sent(HanhDong.TuChoiMoiChoi).Single()[1]);

        // The switch is left on when this showing closes, so finding it off in the next one proves
        // that each showing resets it.
        Invitation(EnumGameId.GXiTo);
        Invited.togTuChoi!.Set(true);
        Invited.ClickDongLai();
        Invitation(EnumGameId.GXiTo);
        Assert.False(Invited.togTuChoi.Value);
    }

    /// <summary>
    /// Such an invitation is dropped silently: the popup stays hidden and no refusal is sent back.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GMauBinh)] // no table screen
    [InlineData(EnumGameId.GSlotThanTai)]
    public void An_invitation_to_a_game_without_a_table_screen_is_not_shown_and_not_answered(EnumGameId game)
    {
        Invitation(game);

        Assert.False(Invited.GameObject.ActiveSelf);
        Assert.Empty(_f.Sent(HanhDong.TuChoiMoiChoi));
    }

    [Fact]
    public void Invitations_are_dropped_in_mini_poker_while_one_shows_and_with_the_switch_off()
    {
        SaveData.GameIDCurrent = EnumGameId.GMiniPoker;
        Invitation(EnumGameId.GPoker);
        Assert.False(Invited.GameObject.ActiveSelf);

        // The game is set back before the setting goes off, so each drop has a single cause.
        SaveData.GameIDCurrent = EnumGameId.Lobby;
        InfoMain.NhanMoiChoi = false;
        Invitation(EnumGameId.GPoker);
        Assert.False(Invited.GameObject.ActiveSelf);

        InfoMain.NhanMoiChoi = true;
        Invitation(EnumGameId.GPoker, inviter: "First");
        // The second invitation is dropped while the first shows; it does not replace its inviter
        // or its game.
        Invitation(EnumGameId.GXiTo, inviter: "Second");
        Assert.Equal("First:", Invited.lblNguoiMoi!.Text);
        Assert.Equal(EnumGameId.GPoker, Invited.gameid);
    }
}
