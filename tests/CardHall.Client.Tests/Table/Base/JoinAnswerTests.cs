/*
 * Checks how a join answer turns into a table: the rotation of server seats, the data in each
 * seat, the buttons and labels around them, and the banners for refused seats. Most tests take a
 * good answer from the fixture, change single keys in it and pass it to Join, then read the seats
 * in client order. The own server seat lives in the static InfoMain and carries over from one join
 * to the next, which the spectator test depends on. Nearly every path ends by checking that Gate
 * is false, the open state, including when filling a seat throws.
 */
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table;
using CardHall.Platform.Realtime;
using static CardHall.Client.Core.State.TrangThaiNguoiChoi;

namespace CardHall.Client.Tests.Table.Base;

public sealed class JoinAnswerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one starts on its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly TableFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The client position is (server - own + seats) % seats while the own seat is below the seat
    /// count. With own seat 3 of 5, server seat 0 gives (0 - 3 + 5) % 5 = 2. Own seats 5 and 8 are
    /// not below 5, so the numbers pass through unrotated.
    /// </summary>
    [Theory]
    // own server seat, seat count, server seats 0.. → client positions
    [InlineData(3, 5, new[] { 2, 3, 4, 0, 1 })]
    [InlineData(0, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(4, 5, new[] { 1, 2, 3, 4, 0 })]
    [InlineData(5, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(8, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(1, 2, new[] { 1, 0 })]
    public void Server_seats_rotate_so_the_own_seat_is_at_client_zero_while_it_is_below_the_seat_count(int mine, int seats, int[] expected)
    {
        // The mapping needs only these two values, so they are set directly and no join is made.
        InfoMain.ViTriServer = mine;
        _f.Table.MaxPlayer = seats;
        Assert.Equal(expected, Enumerable.Range(0, seats).Select(_f.Table.ClientPositionPlayer).ToArray());
    }

    [Fact]
    public void Seated_join_at_server_seat_3_of_5_shows_seats_3_4_0_1_2_at_client_0_to_4()
    {
        _f.Join(5, (TableFixture.MyId, 3, NgoiCho), (11, 4, NgoiCho), (12, 0, DangChoi), (13, 1, NgoiCho), (14, 2, SanSang));

        Assert.Equal(5, _f.Seats.Count);
        // Read in client order, the server seats start at the own seat 3 and wrap round after 4.
        Assert.Equal(new[] { 3, 4, 0, 1, 2 }, _f.Seats.Select(s => s.ViTriServer));
        Assert.Equal(new[] { TableFixture.MyId, 11, 12, 13, 14 }, _f.Seats.Select(s => s.Uid));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, _f.Seats.Select(s => s.ViTriClient));
        Assert.Equal(3, InfoMain.ViTriServer);
        Assert.Equal(NgoiCho, InfoMain.trangThaiNguoiChoi);
        Assert.Same(_f.Seats[0], _f.Table.Mine);
    }

    [Fact]
    public void Join_answer_fills_the_table_the_seats_the_chrome_and_opens_the_gate()
    {
        // The own player comes second here, so index 1 of each array is the own one; the avatar
        // "3" set below must end up on the own seat and not on that of 21.
        var answer = TableFixture.JoinAnswer(5, (21, 1, NgoiCho), (TableFixture.MyId, 0, SanSang));
        answer[(byte)ThamSoBanChoi.TrangThaiDKThoat] = true;
        answer[(byte)ThamSoBanChoi.DSUrlAvarta] = new[] { "", "3" };
        // Switched on first, so that finding it hidden later shows that a seated join turns it
        // off.
        _f.Chrome.lblDangXem!.SetActive(true);

        _f.Join(answer);

        var t = _f.Table;
        Assert.Equal((9001L, 55, 5000L, 15, 5, TrangThaiBanChoi.ChuaChoi), (t.RoundId, t.TableId, t.Bet, t.TurnTime, t.MaxPlayer, t.Status));
        Assert.Equal(TableFixture.Game, SaveData.GameIDCurrent);
        Assert.Equal(new[] { 21, TableFixture.MyId }, t.Ids);
        var other = _f.SeatOf(21);
        // Gold is ten times the id in the fixture's answers, so 21 has 210; the bet of 5000 is the
        // table's, repeated on the seat.
        Assert.Equal(("P21", 210L, 5000L, NgoiCho, 1, "LevelTB0"), (other.TenHienThi, other.Gold, other.Bet, other.trangThaiNguoiChoi, other.ViTriServer, other.VatPham!.SpriteName));
        Assert.Equal("210", other.lblBalance!.Text);
        var mine = _f.SeatOf(TableFixture.MyId);
        Assert.True(mine.Ready);
        Assert.True(TableFixture.Shown(mine.iconReady));
        Assert.Equal("3", mine.Avarta);
        Assert.True(TableFixture.Shown(other.iconOwner), "the owner of key 15 has the owner icon");
        Assert.False(TableFixture.Shown(mine.iconOwner));
        // The leave request flagged in the answer swaps the two buttons: the one to cancel is
        // shown and the one to leave is hidden.
        Assert.True(TableFixture.Shown(_f.Chrome.btnHuyDKThoat));
        Assert.False(TableFixture.Shown(_f.Chrome.btnThoatNgay));
        Assert.False(TableFixture.Shown(_f.Chrome.lblDangXem));
        Assert.False(TableFixture.Shown(_f.Chrome.btnReady));
        Assert.False(TableFixture.Shown(_f.Chrome.lblthongbaovanmoi));
        Assert.Equal(5000L, _f.Chrome.Bet);
        Assert.False(_f.Ui.Spinner);
        Assert.False(_f.Gate);
        Assert.Empty(_f.Ui.Banners);
    }

    /// <summary>
    /// The first join leaves own server seat 2 behind. The second has no own id, so nothing
    /// overwrites it and it still turns the table: server seat 0 goes to (0 - 2 + 5) % 5 = 3 and
    /// server seat 4 to 2.
    /// </summary>
    [Fact]
    public void Spectator_join_watches_keeps_the_last_own_server_seat_and_empty_seats_offer_to_sit()
    {
        _f.Join(5, (TableFixture.MyId, 2, NgoiCho));
        _f.Join(5, (31, 0, NgoiCho), (32, 4, DangChoi));

        Assert.Equal(DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.Equal(2, InfoMain.ViTriServer);
        Assert.Null(_f.Table.Mine);
        Assert.Equal(3, _f.SeatOf(31).ViTriClient);
        Assert.Equal(2, _f.SeatOf(32).ViTriClient);
        var empty = _f.Seats.Where(s => s.Uid == BasePlayer.GheTrong).ToList();
        Assert.Equal(3, empty.Count);
        Assert.All(empty, s => Assert.True(TableFixture.Shown(s.goNgoiXuong)));
    }

    [Fact]
    public void A_second_join_answer_reuses_and_empties_the_same_seats()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (41, 1, NgoiCho), (42, 2, NgoiCho));
        // Copied into a list of its own, so the comparison is with the seats of the first join
        // whatever the second does to the table's list.
        var before = _f.Seats.ToList();

        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));

        Assert.Equal(before, _f.Seats);
        // Five children rather than ten: the second join adds no new seat objects under the area.
        Assert.Equal(5, _f.Table.ListPlayerArea!.Children.Count);
        Assert.Null(_f.Table.FindPlayerById(41));
        Assert.Equal(new[] { TableFixture.MyId }, _f.Table.Ids);
    }

    /// <summary>
    /// The marker of an empty seat also works as a search id. Client places 0, 1 and 3 are taken,
    /// leaving 2 and 4, and the lower one must be returned. An unknown id gives null, not an empty
    /// seat.
    /// </summary>
    [Fact]
    public void Find_by_minus_one_gives_the_first_empty_seat_in_client_order()
    {
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho), (51, 1, NgoiCho), (52, 3, NgoiCho));
        Assert.Same(_f.Seats[2], _f.Table.FindPlayerById(BasePlayer.GheTrong));
        Assert.Null(_f.Table.FindPlayerById(999));
    }

    /// <summary>
    /// The result key outweighs the player list: the own id is in the answer with a seat, yet the
    /// person ends up watching.
    /// </summary>
    [Theory]
    [InlineData(PhanHoiVaoBan.KhongDuTien, "L:khongdutienvaoban")]
    [InlineData(PhanHoiVaoBan.BanDaDay, "L:bandaydungxem")]
    [InlineData(PhanHoiVaoBan.BiKich, "L:bikickkhongvaoduoc")]
    public void A_refused_seat_watches_with_the_banner(PhanHoiVaoBan result, string banner)
    {
        var answer = TableFixture.JoinAnswer(5, (TableFixture.MyId, 0, NgoiCho), (61, 1, NgoiCho));
        answer[(byte)ThamSoBanChoi.TrangThaiVaoBan] = (byte)result;

        _f.Join(answer);

        Assert.Equal(new[] { banner }, _f.Ui.Banners);
        Assert.Equal(DungXem, InfoMain.trangThaiNguoiChoi);
        Assert.True(TableFixture.Shown(_f.Chrome.lblDangXem));
        Assert.False(_f.Gate);
        var sitDown = _f.Seats.Where(s => s.Uid == BasePlayer.GheTrong).All(s => TableFixture.Shown(s.goNgoiXuong));
        // Only the refusal for money leaves the sit-down buttons on the empty seats; for the other
        // two results at least one empty seat must not offer it.
        Assert.Equal(result == PhanHoiVaoBan.KhongDuTien, sitDown);
    }

    /// <summary>
    /// Both starting states are needed: a join that set the label to a fixed value would pass one
    /// case and fail the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unknown_join_result_shows_no_banner_and_leaves_the_watching_label(bool watching)
    {
        var answer = TableFixture.JoinAnswer(5, (TableFixture.MyId, 0, NgoiCho));
        answer[(byte)ThamSoBanChoi.TrangThaiVaoBan] = (byte)7;
        _f.Chrome.lblDangXem!.SetActive(watching);

        _f.Join(answer);

        Assert.Empty(_f.Ui.Banners);
        Assert.Equal(watching, TableFixture.Shown(_f.Chrome.lblDangXem));
        Assert.False(_f.Gate);
    }

    /// <summary>
    /// Each entry spoils a sound answer for three players in one way. The values are boxed, so the
    /// kind matters as much as the number: 5L is a long where the seat count is otherwise an int,
    /// and a key holding null differs from a key that is absent.
    /// </summary>
    public static TheoryData<string, Action<ParameterTable>> BadAnswers => new()
    {
        { "no keys at all", p => p.Clear() },
        { "names missing", p => p.Remove((byte)ThamSoBanChoi.DSTenNguoiChoi) },
        { "short names", p => p[(byte)ThamSoBanChoi.DSTenNguoiChoi] = new[] { "only" } },
        { "short seats", p => p[(byte)ThamSoBanChoi.DSViTriNguoiChoi] = new[] { 0 } },
        { "short gold, states, items and avatars", p =>
            {
                // Four arrays are empty at once while three ids remain, so each array's length has
                // to be checked on its own and not inferred from the id list.
                p[(byte)ThamSoBanChoi.DSMangTienGold] = Array.Empty<long>();
                p[(byte)ThamSoBanChoi.DSTrangThaiNguoiChoi] = Array.Empty<byte>();
                p[(byte)ThamSoBanChoi.DSVatPham] = Array.Empty<int>();
                p[(byte)ThamSoBanChoi.DSUrlAvarta] = Array.Empty<string>();
            }
        },
        { "ids of another kind", p => p[(byte)ThamSoBanChoi.DSIDNguoiChoi] = "1,2,3" },
        { "seat count of another kind", p => p[(byte)ThamSoBanChoi.SoNguoiMax] = 5L },
        { "seat outside the table", p => p[(byte)ThamSoBanChoi.DSViTriNguoiChoi] = new[] { 0, 99, -4 } },
        { "negative seat count", p => p[(byte)ThamSoBanChoi.SoNguoiMax] = -3 },
        { "zero seats", p => p[(byte)ThamSoBanChoi.SoNguoiMax] = 0 },
        { "null arrays", p => p[(byte)ThamSoBanChoi.DSIDNguoiChoi] = null },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_join_answer_with_missing_short_or_odd_keys_never_throws_and_opens_the_gate(string name, Action<ParameterTable> spoil)
    {
        // The name only tells the cases apart in the test results.
        Assert.NotNull(name);
        var answer = TableFixture.JoinAnswer(5, (TableFixture.MyId, 0, NgoiCho), (71, 1, DangChoi), (72, 2, NgoiCho));
        spoil(answer);

        // There is no assertion for the absence of an exception; one thrown here fails the case by
        // itself.
        _f.Join(answer);

        Assert.False(_f.Gate);
        // Holds for all the spoilt answers alike: a listed player either has no seat or is found
        // in a seat that carries that id.
        Assert.All(_f.Table.Ids, id => Assert.True(_f.Table.FindPlayerById(id) is null || _f.Table.FindPlayerById(id)!.Uid == id));
    }

    /// <summary>
    /// Three ids, two seat numbers and one name. Player 81 at index 1 has a seat but no name and
    /// shows an empty one; 82 at index 2 has no seat number and is only listed.
    /// </summary>
    [Fact]
    public void Short_seat_array_seats_only_the_players_it_places_but_lists_them_all()
    {
        var answer = TableFixture.JoinAnswer(5, (TableFixture.MyId, 0, NgoiCho), (81, 1, NgoiCho), (82, 2, NgoiCho));
        answer[(byte)ThamSoBanChoi.DSViTriNguoiChoi] = new[] { 0, 1 };
        answer[(byte)ThamSoBanChoi.DSTenNguoiChoi] = new[] { "me" };

        _f.Join(answer);

        Assert.Equal(new[] { TableFixture.MyId, 81, 82 }, _f.Table.Ids);
        Assert.Equal(string.Empty, _f.SeatOf(81).TenHienThi);
        Assert.Null(_f.Table.FindPlayerById(82));
    }

    [Fact]
    public void The_gate_opens_even_when_a_seat_fails_while_filling()
    {
        // The template must be registered and chosen for the game before the join, because the
        // join is what creates the seats from it.
        _f.Host.Engine.Templates.Register("ThrowingSeat", () => TableFixture.MakeSeat<ThrowingSeat>(_f.Host.Create("Seat")).GameObject);
        Client.Table.Seats.SeatLayout.goPlayer[TableFixture.Game] = "ThrowingSeat";

        // The exception is not swallowed but reaches the caller, so the gate has to be released on
        // the failing path too, or it would stay closed after one broken seat.
        Assert.Throws<InvalidOperationException>(() => _f.Join(5, (TableFixture.MyId, 0, NgoiCho)));

        Assert.False(_f.Gate);
    }

    /// <summary>
    /// With no template for the game no seat can be made; the join must then finish with an empty
    /// table instead of failing.
    /// </summary>
    [Fact]
    public void Without_a_seat_template_the_table_has_no_seats_and_still_opens_the_gate()
    {
        Client.Table.Seats.SeatLayout.goPlayer.Clear();
        _f.Join(5, (TableFixture.MyId, 0, NgoiCho));
        Assert.Empty(_f.Seats);
        Assert.False(_f.Gate);
    }

    /// <summary>
    /// Can be created like any other seat and fails only when it is given a player, which puts the
    /// exception in the middle of handling the answer.
    /// </summary>
    private sealed class ThrowingSeat : BasePlayer
    {
        public override void SetDataPlayer(int id, string namePlayer, long balance, long bet, TrangThaiNguoiChoi status, string urlAvatar, int gift) =>
            throw new InvalidOperationException("broken seat");
    }
}
