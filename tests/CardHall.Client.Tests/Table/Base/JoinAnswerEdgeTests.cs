/*
 * Feeds whole join answers through the table fixture and checks what reaches the seats, the static
 * InfoMain and the table chrome. Each test builds an answer for a five-seat table, joins with it,
 * then compares the id list, the seats in client order and Gate. Listing and seating are separate
 * results: an id in the answer is listed even when its server seat leaves it without a place.
 * Because InfoMain outlives a single join, some tests set it beforehand to tell an untouched value
 * from a written one.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

/// <summary>Join answers just past the worked examples: seats at the edge of the table and one array missing at a time.</summary>
public sealed class JoinAnswerEdgeTests : IDisposable
{
    private readonly TableFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With five seats, numbers that differ by 5 meet after rotation. In the second row the own
    /// seat is 2, so server seat 0 goes to client (0 - 2 + 5) % 5 = 3, and a stray 5 would come out
    /// at 3 as well.
    /// </summary>
    [Theory]
    // own server seat, another player's, the stray seat: without the check the stray one lands on the other's seat
    [InlineData(0, 1, 5)]
    [InlineData(2, 0, 5)]
    [InlineData(2, 4, -1)]
    [InlineData(4, 1, 6)]
    public void A_server_seat_outside_the_table_is_listed_but_not_seated(int mine, int other, int stray)
    {
        _f.Join(5, (TableFixture.MyId, mine, NgoiCho), (601, other, NgoiCho), (602, stray, DangChoi));

        // The list keeps the order of the answer and includes the stray player, who has no seat to
        // be found in.
        Assert.Equal(new[] { TableFixture.MyId, 601, 602 }, _f.Table.Ids);
        Assert.Null(_f.Table.FindPlayerById(602));
        var seat601 = _f.SeatOf(601);
        Assert.Equal((other, NgoiCho, "P601"), (seat601.ViTriServer, seat601.trangThaiNguoiChoi, seat601.TenHienThi));
        // Exactly two taken seats, the own one and that of 601, so the stray player has neither
        // replaced anyone nor used an empty seat.
        Assert.Equal(2, _f.Seats.Count(s => s.Uid != BasePlayer.GheTrong));
        Assert.False(_f.Gate);
    }

    /// <summary>
    /// Seat 7 is not below the seat count 5, so there is no own place to rotate to client zero and
    /// 3 stays 3, 1 stays 1. InfoMain still takes the server's seat and state, although no seat on
    /// the table carries the own id.
    /// </summary>
    [Fact]
    public void The_own_player_beyond_the_seats_is_listed_and_sees_server_seats_unrotated()
    {
        _f.Join(5, (TableFixture.MyId, 7, DangChoi), (611, 3, NgoiCho), (612, 1, NgoiCho));

        Assert.Equal(7, InfoMain.ViTriServer);
        Assert.Equal(DangChoi, InfoMain.trangThaiNguoiChoi);
        Assert.Null(_f.Table.Mine);
        Assert.Contains(TableFixture.MyId, _f.Table.Ids);
        Assert.Equal(3, _f.SeatOf(611).ViTriClient);
        Assert.Equal(1, _f.SeatOf(612).ViTriClient);
        Assert.Equal(5, _f.Seats.Count);
        Assert.False(_f.Gate);
    }

    // The missing array, and what the answer of (me at 1, 621 at 2 playing) must then show.
    public static TheoryData<ThamSoBanChoi> PlayerArrays =>
    [
        ThamSoBanChoi.DSIDNguoiChoi,
        ThamSoBanChoi.DSTenNguoiChoi,
        ThamSoBanChoi.DSUrlAvarta,
        ThamSoBanChoi.DSMangTienGold,
        ThamSoBanChoi.DSTrangThaiNguoiChoi,
        ThamSoBanChoi.DSViTriNguoiChoi,
        ThamSoBanChoi.DSVatPham,
    ];

    [Theory]
    [MemberData(nameof(PlayerArrays))]
    public void Each_player_array_missing_in_turn_gives_its_default_and_keeps_the_others(ThamSoBanChoi missing)
    {
        // A value unlike the 1 in the answer, so that the checks below can see whether the join
        // wrote the seat or left it alone.
        InfoMain.ViTriServer = 3;
        var answer = TableFixture.JoinAnswer(5, (TableFixture.MyId, 1, SanSang), (621, 2, DangChoi));
        answer[(byte)ThamSoBanChoi.DSUrlAvarta] = new[] { "4", "6" };
        answer[(byte)ThamSoBanChoi.DSVatPham] = new[] { 9, 12 };
        // Removal has to come after the two assignments above, or the avatar and item cases would
        // get their keys back.
        answer.Remove((byte)missing);

        _f.Join(answer);

        Assert.False(_f.Gate);
        // Without ids the other arrays belong to nobody: every seat stays empty, the person
        // watches, and the server seat remains the 3 set above.
        if (missing == ThamSoBanChoi.DSIDNguoiChoi)
        {
            Assert.Empty(_f.Table.Ids);
            Assert.Equal(DungXem, InfoMain.trangThaiNguoiChoi);
            Assert.Equal(3, InfoMain.ViTriServer);
            Assert.All(_f.Seats, s => Assert.Equal(BasePlayer.GheTrong, s.Uid));
            return;
        }

        Assert.Equal(new[] { TableFixture.MyId, 621 }, _f.Table.Ids);
        Assert.Equal(missing == ThamSoBanChoi.DSTrangThaiNguoiChoi ? NgoiCho : SanSang, InfoMain.trangThaiNguoiChoi);
        // Without seat numbers both players are listed but neither is placed. The own state is
        // still taken from its array, while the own server seat keeps its earlier 3.
        if (missing == ThamSoBanChoi.DSViTriNguoiChoi)
        {
            Assert.Equal(3, InfoMain.ViTriServer);
            Assert.Null(_f.Table.FindPlayerById(621));
            Assert.Null(_f.Table.Mine);
            return;
        }

        Assert.Equal(1, InfoMain.ViTriServer);
        var other = _f.SeatOf(621);
        // Own seat 1 is client zero, so server seat 2 becomes (2 - 1) % 5 = 1.
        Assert.Equal(1, other.ViTriClient);
        Assert.Same(_f.Seats[0], _f.Table.Mine);
        Assert.Equal(missing == ThamSoBanChoi.DSTenNguoiChoi ? string.Empty : "P621", other.TenHienThi);
        Assert.Equal(missing == ThamSoBanChoi.DSUrlAvarta ? string.Empty : "6", other.Avarta);
        // The fixture gives each player ten times the id as gold, hence 6210 for 621.
        Assert.Equal(missing == ThamSoBanChoi.DSMangTienGold ? 0L : 6210L, other.Gold);
        Assert.Equal(missing == ThamSoBanChoi.DSTrangThaiNguoiChoi ? NgoiCho : DangChoi, other.trangThaiNguoiChoi);
        // Player 621 is the second entry, so item 12 is expected; a missing array counts as item
        // 0.
        Assert.Equal(missing == ThamSoBanChoi.DSVatPham ? "LevelTB0" : "LevelTB12", other.VatPham!.SpriteName);
        Assert.Equal(5000L, other.Bet);
    }

    /// <summary>
    /// The own id is not in this answer, so two of five seats are taken and three stay empty. The
    /// refusal must change only the person's own state and the empty seats, which offer to sit
    /// down.
    /// </summary>
    [Fact]
    public void Occupied_seats_keep_their_state_when_the_own_seat_is_refused_for_money()
    {
        var answer = TableFixture.JoinAnswer(5, (631, 1, DangChoi), (632, 3, SanSang));
        answer[(byte)ThamSoBanChoi.TrangThaiVaoBan] = (byte)PhanHoiVaoBan.KhongDuTien;

        _f.Join(answer);

        Assert.Equal(DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.Equal((DangChoi, true), (_f.SeatOf(631).trangThaiNguoiChoi, TableFixture.Shown(_f.SeatOf(631).InfosArea)));
        Assert.Equal((SanSang, true), (_f.SeatOf(632).trangThaiNguoiChoi, _f.SeatOf(632).Ready));
        Assert.False(TableFixture.Shown(_f.SeatOf(631).goNgoiXuong));
        var empty = _f.Seats.Where(s => s.Uid == BasePlayer.GheTrong).ToList();
        Assert.Equal(3, empty.Count);
        Assert.All(empty, s => Assert.Equal((DungXem, true), (s.trangThaiNguoiChoi, TableFixture.Shown(s.goNgoiXuong))));
    }

    /// <summary>
    /// All the parts are switched on, the table off and the cards added before joining, so each
    /// check proves that the join changed something and did not just find it that way.
    /// </summary>
    [Fact]
    public void The_join_answer_resets_the_chrome_and_clears_the_dealt_cards_it_finds()
    {
        var chrome = _f.Chrome;
        // The last entry is a component, not an object, so its GameObject is taken to fit the
        // array.
        foreach (var part in new[] { chrome.btnReady, chrome.btnStart, chrome.anibantay, chrome.btnDungLen, chrome.lblthongbaovanmoi?.GameObject })
        {
            Assert.NotNull(part);
            part.SetActive(true);
        }

        _ = new GameObject("Card", _f.Table.ListCardChia!);
        _ = new GameObject("Card", _f.Table.ListCardChia!);
        _f.Table.GameObject.SetActive(false);
        // Only x is expected to move, from 200 to 100; y and z must come through unchanged.
        chrome.diChuyenTTBan!.LocalPosition = new Vector3(200, -35, 0);

        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        // One frame runs before the checks, so the card list is read as it stands after that
        // frame.
        _f.Host.Frame();

        Assert.False(TableFixture.Shown(chrome.btnReady));
        Assert.False(TableFixture.Shown(chrome.btnStart));
        Assert.False(TableFixture.Shown(chrome.anibantay));
        Assert.False(TableFixture.Shown(chrome.btnDungLen));
        Assert.False(TableFixture.Shown(chrome.lblthongbaovanmoi));
        Assert.Equal(new Vector3(100, -35, 0), chrome.diChuyenTTBan.LocalPosition);
        Assert.True(_f.Table.GameObject.ActiveSelf);
        Assert.Empty(_f.Table.ListCardChia!.Children);
    }
}
