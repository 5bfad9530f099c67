/*
 * Checks a single player seat by calling its methods directly and reading back the sprites, texts,
 * depths and positions it leaves on its objects. The constructor prepares a headless engine, the
 * static session values and the templates; the Seat helper then clones and fills a seat, and each
 * test drives that seat. Requests sent by the seat land in the recording peer, where the
 * re-arrange test reads them. Clip tests advance time through the host, while most of the others
 * assert straight after the call, with no frame in between.
 */
using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Client.Table.Cards;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The seat "Boogyi_Player" from its template: hands, kinds, multiplier, re-arrange request and the clips.</summary>
public sealed class BoogyiSeatTests
{
    /// <summary>
    /// The seat filled with this id is the player's own, because the constructor stores the same
    /// number in InfoMain.Uid.
    /// </summary>
    private const int Me = 801;
    private readonly HeadlessHost _host = new();
    private readonly RecordingRealtimePeer _peer = new();
    private readonly GameObject _root;

    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every one and sets the
    /// static SaveData and InfoMain values again. The templates must be registered before Seat can
    /// clone one.
    /// </summary>
    public BoogyiSeatTests()
    {
        _host.Engine.MakeCurrent();
        BoogyiText.Install(_host.Engine);
        ClientContext.Of(_host.Engine).GamePeer = new Peer(_peer);
        SeatLayout.LoadDefaults();
        SaveData.GameIDCurrent = EnumGameId.GBoogyi;
        InfoMain.Uid = Me;
        InfoMain.trangThaiNguoiChoi = TrangThaiNguoiChoi.DangChoi;
        BoogyiTemplates.Register(_host.Engine);
        _root = UiRoot.Create(_host.Engine);
    }

    /// <summary>
    /// Places the seat first, then fills it, then runs one frame so that tests start from a seat
    /// that has been through an update. The default id 900 differs from Me, so a test that needs
    /// the own seat has to pass Me.
    /// </summary>
    private BoogyiPlayer Seat(int clientSeat, int id = 900)
    {
        var obj = _host.Engine.Templates.Clone(BoogyiTemplates.Seat, _root, Vector3.One, Vector3.Zero)!;
        var seat = obj.GetComponent<BoogyiPlayer>()!;
        seat.SetPositionPlayerByGameId(EnumGameId.GBoogyi, clientSeat);
        seat.SetDataPlayer(id, "P" + id, 10_000, 100, TrangThaiNguoiChoi.DangChoi, "1", 0);
        _host.Frame();
        return seat;
    }

    /// <summary>
    /// A null glyph string means the label stays hidden, which holds for 1 and -1 but not for 0.
    /// The text is an x and a colour word, then each digit followed by that word again, so -12
    /// gives "xden1den2den" with the sign dropped. Seats 1 and 3 put the label at x 65, seats 5 and
    /// 6 at -120.
    /// </summary>
    public static TheoryData<int, int, string?, float> Multipliers() => new()
    {
        { 1, 0, null, 0 },
        { -1, 5, null, 0 },
        { 2, 1, "xvang2vang", 65 },
        { 0, 5, "xden0den", -120 },
        { -3, 3, "xden3den", 65 },
        { -12, 6, "xden1den2den", -120 },
    };

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void The_multiplier_shows_beyond_one_in_yellow_for_wins_and_black_otherwise(int m, int clientSeat, string? glyphs, float x)
    {
        var seat = Seat(clientSeat);

        seat.SetHeSo(m, clientSeat);

        Assert.Equal(glyphs is not null, seat.LblHeSo!.GameObject.ActiveSelf);
        if (glyphs is null)
            return;
        Assert.Equal(glyphs, seat.LblHeSo.Text);
        Assert.Equal(new Vector3(x, 185, 0), seat.LblHeSo.GameObject.LocalPosition);
    }

    /// <summary>
    /// An ordinary kind reads as one point less than its number, so 5 gives "4 points". Both 0 and
    /// 13 lie outside the named kinds and leave the text empty on the ordinary plate.
    /// </summary>
    public static TheoryData<byte, bool, string> Kinds() => new()
    {
        { 0, false, string.Empty },
        { 5, false, "4 points" },
        { 11, true, "Boogyi!" },
        { 12, true, "Five faces" },
        { 13, false, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_shows_on_the_special_plate_only_for_the_two_special_hands(byte kind, bool special, string text)
    {
        var seat = Seat(2);
        // Starting from the loser plate makes the last assertion meaningful: an ordinary kind has
        // to put the normal plate back, not merely leave it alone.
        seat.SetNenDiem(BoogyiPlayer.PlateLoser);

        seat.SetkieuBai(kind);

        Assert.Equal(special, seat.NenDacBiet!.ActiveSelf);
        Assert.Equal(special, seat.lblKieuBai!.GameObject.ActiveSelf);
        Assert.Equal(!special, seat.nendiem!.GameObject.ActiveSelf);
        Assert.Equal(!special, seat.lblDiem!.GameObject.ActiveSelf);
        Assert.Equal(text, special ? seat.lblKieuBai.Text : seat.lblDiem.Text);
        if (!special)
            Assert.Equal(BoogyiPlayer.PlateNormal, seat.nendiem.SpriteName);
    }

    /// <summary>
    /// The block sits 160 to the right for seats 1 and 3 and 160 to the left for seats 4 and 6,
    /// both below the seat's centre.
    /// </summary>
    [Theory]
    [InlineData(1, 160, -105)]
    [InlineData(3, 160, -105)]
    [InlineData(4, -160, -105)]
    [InlineData(6, -160, -105)]
    [InlineData(0, 160, 105)] // the own seat at the bottom edge: over its cards, not off the canvas
    public void The_points_block_sits_beside_the_seat_by_its_client_seat(int clientSeat, float x, float y)
    {
        var seat = Seat(clientSeat);

        Assert.Equal(new Vector3(x, y, 0), seat.nendiem!.GameObject.Parent!.LocalPosition);
    }

    [Fact]
    public void A_face_down_hand_is_five_backs_with_the_raised_row_under_the_front_row()
    {
        var seat = Seat(1);

        seat.SetCards([1, 1, 1], [1, 1], faceDown: true);

        Assert.All(seat.ListCardItems, v => Assert.Equal(CardScript.BackSprite, v.Background!.SpriteName));
        Assert.All(seat.ListCardItems, v => Assert.True(v.GameObject.ActiveSelf));
        // The first three entries are the front row at depths 2 to 4, the last two the raised row
        // at 0 and 1, so the front row draws over the raised one.
        Assert.Equal([2, 3, 4, 0, 1], seat.ListCardItems.Select(v => v.Background!.Depth));
        Assert.Equal(BoogyiPlayer.PosCards1.Concat(BoogyiPlayer.PosCards2), seat.ListCardItems.Select(v => v.GameObject.LocalPosition));
        Assert.Equal(3, seat.ClassLaBai1.Count);
        Assert.Equal(2, seat.ClassLaBai2.Count);
    }

    [Fact]
    public void A_face_up_hand_shows_its_faces_and_too_many_values_take_one_view_each()
    {
        var seat = Seat(0, Me);

        // Each group has one value too many: the 0 and the 7 have no view left. They must vanish
        // from the stored groups too, not only from the picture.
        seat.SetCards([48, 28, 44, 0], [20, 12, 7], faceDown: false);

        int[] shown = [48, 28, 44, 20, 12];
        Assert.Equal(shown.Select(v => new Class_LaBai(EnumGameId.GPoker, v, 0).SpriteName), seat.ListCardItems.Select(v => v.Background!.SpriteName));
        Assert.Equal([48, 28, 44], seat.ClassLaBai1.Select(c => c.Value));
        Assert.Equal([20, 12], seat.ClassLaBai2.Select(c => c.Value));
    }

    [Fact]
    public void Re_arranging_sends_the_own_seats_groups_and_nothing_from_another_seat()
    {
        // Seat 3 carries id 900, so its click must leave the peer empty. Testing it first means
        // the single request found later can only come from the own seat.
        var other = Seat(3);
        other.SetCards([5, 20, 33], [8, 49], faceDown: false);
        other.ClickXepLaiBai();
        Assert.Empty(_peer.Sent);

        var mine = Seat(0, Me);
        mine.SetCards([5, 20, 33], [8, 49], faceDown: false);
        mine.ClickXepLaiBai();

        var sent = Assert.Single(_peer.Sent).Parameters;
        Assert.Equal((int)HanhDong.XepBaiMauBinh, sent[0]);
        // The exact boxed types matter here: the state travels as a byte and both groups as int
        // arrays, so a value of another numeric type would fail.
        Assert.Equal((byte)0, Assert.IsType<byte>(sent[(byte)ThamSoXepBaiBoogyi.TrangThaiXep]));
        Assert.Equal([5, 20, 33], Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi1]));
        Assert.Equal([8, 49], Assert.IsType<int[]>(sent[(byte)ThamSoXepBaiBoogyi.BaiXepChi2]));
    }

    [Fact]
    public void A_second_fill_keeps_the_card_views_and_renews_the_values()
    {
        var seat = Seat(2);
        // The snapshot is copied into a list before the second fill, so the later comparison is
        // against the earlier views and not against the seat's current collections.
        var views = seat.ItemLaBai1!.Concat(seat.ItemLaBai2!).ToList();
        seat.SetCards([5, 20, 33], [8, 49], faceDown: false);

        seat.SetDataPlayer(902, "Again", 5_000, 100, TrangThaiNguoiChoi.DangChoi, "2", 0);

        Assert.Equal(views, seat.ItemLaBai1!.Concat(seat.ItemLaBai2!));
        Assert.Empty(seat.ClassLaBai1);
        Assert.Empty(seat.ClassLaBai2);
        Assert.All(seat.ListCardItems, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), seat.GameObject.LocalScale);
    }

    [Fact]
    public void The_arranging_clip_re_layers_at_its_key_frames_and_the_rest_layout_puts_every_card_back()
    {
        var seat = Seat(1);
        seat.SetCards([1, 1, 1], [1, 1], faceDown: true);

        seat.Anim!.Play(BoogyiPlayer.AnimDangXep);
        _host.RunFor(0.4);
        // DepthOf counts cards from 1, so card 4 is ListCardItems[3]. At rest card 4 has depth 0
        // and card 3 has depth 4; 0.4 s into the clip the two have swapped. At 1.2 s cards 5 and 2
        // have likewise traded their resting depths of 1 and 3.
        Assert.Equal((4, 0), (seat.DepthOf(4), seat.DepthOf(3)));
        Assert.NotEqual(BoogyiPlayer.PosCards2[0], seat.ListCardItems[3].GameObject.LocalPosition);
        _host.RunFor(0.8);
        Assert.Equal((3, 1), (seat.DepthOf(5), seat.DepthOf(2)));

        seat.Anim.Stop();
        // No frame runs after the stop, so the positions and depths asserted below are those this
        // call wrote itself.
        seat.SetLaiViTriVaDepth();

        Assert.Equal([2, 3, 4, 0, 1], Enumerable.Range(1, 5).Select(seat.DepthOf));
        Assert.Equal(BoogyiPlayer.PosCards1.Concat(BoogyiPlayer.PosCards2), seat.ListCardItems.Select(v => v.GameObject.LocalPosition));
    }

    [Fact]
    public void A_reset_hides_the_round_and_plays_the_rest_clip()
    {
        var seat = Seat(1);
        seat.SetCards([1, 1, 1], [1, 1], faceDown: true);
        seat.SetkieuBai(12);
        seat.SetHeSo(3, 1);
        seat.SetDangXepBai(true);
        // The arranging clip is left running so that the reset has to replace it with the rest
        // clip, besides hiding everything switched on above.
        seat.Anim!.Play(BoogyiPlayer.AnimDangXep);

        seat.ResetAll();

        Assert.True(seat.Anim.IsPlaying(BoogyiPlayer.AnimXepXong));
        Assert.All(seat.ListCardItems, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.False(seat.NenDacBiet!.ActiveSelf);
        Assert.False(seat.LblHeSo!.GameObject.ActiveSelf);
        Assert.False(seat.lblTrangThaiXep!.GameObject.ActiveSelf);
        Assert.False(seat.nendiem!.GameObject.ActiveSelf);
    }
}
