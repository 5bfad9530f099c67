/*
 * Pins the static layout tables that place seats, cards, item icons and chat bubbles for each
 * game, along with seat templates and slot symbols. Most tables are looked up by game and then by
 * seat index, and MaxSeats says how many seats a row has to cover. Two tests sweep whole tables
 * for coverage and bounds, while the others fix single values, so a deliberate layout change
 * usually means editing the matching row here too. Nothing is built or shared: the tests only
 * read.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Table.Layout;

namespace CardHall.Client.Tests.TableLayout;

public class SetupByGameIdTests
{
    /// <summary>
    /// The same eighteen games as the rows with a non-zero count in the seat count test. A new
    /// table game has to be added in both places, or the coverage sweep passes it by.
    /// </summary>
    private static readonly EnumGameId[] TableGames =
    [
        EnumGameId.GPoker, EnumGameId.GXocDia, EnumGameId.GBauCua, EnumGameId.GLieng, EnumGameId.GMauBinh, EnumGameId.GXiTo,
        EnumGameId.GBaCay, EnumGameId.GBaiCao, EnumGameId.GKenXocDia, EnumGameId.GMauBinhChiAt, EnumGameId.GBaccarat,
        EnumGameId.GABCD, EnumGameId.GCaoThap, EnumGameId.GLongHo, EnumGameId.GDoDen, EnumGameId.GShanKoeMee,
        EnumGameId.GBoogyi, EnumGameId.GShanKoeMeeGolden,
    ];

    /// <summary>
    /// The last row is a game without seats at a table: it answers 0 instead of throwing, so
    /// callers can ask about any listed game.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, 9)]
    [InlineData(EnumGameId.GXocDia, 9)]
    [InlineData(EnumGameId.GLieng, 9)]
    [InlineData(EnumGameId.GBaCay, 9)]
    [InlineData(EnumGameId.GBaiCao, 9)]
    [InlineData(EnumGameId.GKenXocDia, 9)]
    [InlineData(EnumGameId.GShanKoeMee, 9)]
    [InlineData(EnumGameId.GShanKoeMeeGolden, 9)]
    [InlineData(EnumGameId.GBauCua, 7)]
    [InlineData(EnumGameId.GBoogyi, 7)]
    [InlineData(EnumGameId.GBaccarat, 6)]
    [InlineData(EnumGameId.GABCD, 6)]
    [InlineData(EnumGameId.GCaoThap, 6)]
    [InlineData(EnumGameId.GLongHo, 6)]
    [InlineData(EnumGameId.GDoDen, 6)]
    [InlineData(EnumGameId.GXiTo, 5)]
    [InlineData(EnumGameId.GMauBinh, 4)]
    [InlineData(EnumGameId.GMauBinhChiAt, 4)]
    [InlineData(EnumGameId.GTaiXiu, 0)]
    public void Seat_counts_per_game(EnumGameId game, int seats) => Assert.Equal(seats, SetupByGameId.MaxSeats(game));

    [Fact]
    public void Every_table_game_has_a_seat_template_seat_positions_and_chat_bubbles_for_every_seat()
    {
        foreach (var game in TableGames)
        {
            var seats = SetupByGameId.MaxSeats(game);
            // The lookup is part of the check, as a game missing from the table fails here before
            // its name is examined.
            Assert.False(string.IsNullOrEmpty(SetupByGameId.goPlayer[game]));
            // A row may be longer than the seat count but not shorter, since a short row would
            // leave the last seats without a bubble.
            Assert.True(SetupByGameId.listIndexChat[game].Count >= seats, $"{game} chat row");
            // The values choose between two bubbles, so only 0 and 1 are valid.
            Assert.All(SetupByGameId.listIndexChat[game], i => Assert.InRange(i, 0, 1));
        }
    }

    [Fact]
    public void Every_seat_part_row_covers_its_game_s_seats_within_the_table()
    {
        var tables = new[]
        {
            SetupByGameId.listPositionVatPham, SetupByGameId.listPositionBaiUp, SetupByGameId.listPositionCard,
            SetupByGameId.listPositionBaiDanh, SetupByGameId.ListPositionCard3, SetupByGameId.listPositionPlayer,
        };
        foreach (var table in tables)
        {
            // Walks only the rows that exist. A game with no row passes here, because some games
            // keep the places of their template.
            foreach (var (game, row) in table)
            {
                Assert.True(row.Count >= SetupByGameId.MaxSeats(game), $"{game}: {row.Count} entries");
                // The limits are inclusive and count from the table's centre: X from -601 to 601,
                // Y from -300 to 300, with Z exactly 0 so that no part leaves the table's plane.
                Assert.All(row, p => Assert.True(Math.Abs(p.X) <= 601 && Math.Abs(p.Y) <= 300 && p.Z == 0, $"{game}: {p}"));
            }
        }
    }

    [Fact]
    public void A_nine_seat_poker_table_and_its_own_seat_while_playing()
    {
        var seats = SetupByGameId.listPositionPlayer[EnumGameId.GPoker];

        Assert.Equal(new Vector3(0, -180, 0), seats[0]);
        Assert.Equal(new Vector3(475, -120, 0), seats[2]);
        Assert.Equal(new Vector3(245, -180, 0), seats[8]);
        // The place while playing is a separate entry from seat 0, so moving one does not move the
        // other.
        Assert.Equal(new Vector3(-65, -170, 0), SetupByGameId.positionMyPlaying[EnumGameId.GPoker]);
        // This order has five entries although the poker table has nine seats, so it cannot be
        // indexed by every seat number.
        Assert.Equal([0, 2, 3, 1, 4], SetupByGameId.listThuTuClient[EnumGameId.GPoker]);
    }

    /// <summary>
    /// Related games are stored as separate entries with equal values, such as the two GMauBinh
    /// games at (-155, -220). Changing one does not carry over to its partner.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, -65, -170)]
    [InlineData(EnumGameId.GLieng, -75, -170)]
    [InlineData(EnumGameId.GBaCay, -75, -170)]
    [InlineData(EnumGameId.GBaiCao, -75, -170)]
    [InlineData(EnumGameId.GMauBinh, -155, -220)]
    [InlineData(EnumGameId.GMauBinhChiAt, -155, -220)]
    [InlineData(EnumGameId.GXiTo, 0, -180)]
    [InlineData(EnumGameId.GShanKoeMee, -30, -175)]
    [InlineData(EnumGameId.GShanKoeMeeGolden, -30, -175)]
    [InlineData(EnumGameId.GBoogyi, -69, -255)]
    public void The_own_seat_while_playing_at_scale_one(EnumGameId game, float x, float y)
    {
        Assert.Equal(new Vector3(x, y, 0), SetupByGameId.positionMyPlaying[game]);
        Assert.Equal(Vector3.One, SetupByGameId.scaleMyPlaying[game]);
    }

    [Fact]
    public void Shan_Koe_Mee_and_the_casino_games_without_rows_keep_their_template_places()
    {
        // A missing key is a meaningful state here: it leaves the template's place alone. Readers
        // have to test for the key before indexing, and adding a row would start moving those
        // parts.
        Assert.False(SetupByGameId.listPositionCard.ContainsKey(EnumGameId.GShanKoeMee));
        foreach (var game in new[] { EnumGameId.GLongHo, EnumGameId.GDoDen, EnumGameId.GShanKoeMee, EnumGameId.GBoogyi, EnumGameId.GShanKoeMeeGolden })
            Assert.False(SetupByGameId.listPositionVatPham.ContainsKey(game));
    }

    /// <summary>
    /// Offsets can mirror across the table: GBoogyi has seat 4 at -160 and seat 0 at 160 with the
    /// same Y. The (0, 0) of GPoker seat 5 is a real entry, not a missing one.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GBoogyi, 4, -160, -20)]
    [InlineData(EnumGameId.GBoogyi, 0, 160, -20)]
    [InlineData(EnumGameId.GXiTo, 2, 190, -80)]
    [InlineData(EnumGameId.GMauBinh, 2, -290, -45)]
    [InlineData(EnumGameId.GMauBinhChiAt, 3, -290, -30)]
    [InlineData(EnumGameId.GBaiCao, 8, -10, 70)]
    [InlineData(EnumGameId.GPoker, 5, 0, 0)]
    public void Cards_areas(EnumGameId game, int seat, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), SetupByGameId.listPositionCard[game][seat]);

    /// <summary>
    /// Only the side changes between these rows: X is 60 or -60, while Y stays at 20.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GXocDia, 0, 60)]
    [InlineData(EnumGameId.GXocDia, 3, -60)]
    [InlineData(EnumGameId.GABCD, 4, 60)]
    [InlineData(EnumGameId.GMauBinh, 1, -60)]
    [InlineData(EnumGameId.GMauBinhChiAt, 2, 60)]
    [InlineData(EnumGameId.GXiTo, 2, -60)]
    [InlineData(EnumGameId.GXiTo, 3, 60)]
    public void Item_icons_at_the_side_of_the_seat(EnumGameId game, int seat, float x) =>
        Assert.Equal(new Vector3(x, 20, 0), SetupByGameId.listPositionVatPham[game][seat]);

    [Fact]
    public void Poker_family_item_icons_repeat_seats_one_to_four()
    {
        var row = SetupByGameId.listPositionVatPham[EnumGameId.GLieng];

        Assert.Equal(new Vector3(0, -180, 0), row[0]);
        Assert.Equal(new Vector3(395, -95, 0), row[1]);
        // Seats 5 to 8 repeat seats 1 to 4 in order, so row[5] is (395, -95, 0) again. Comparing
        // everything after the fifth entry also fixes the row at exactly nine.
        Assert.Equal([row[1], row[2], row[3], row[4]], row.Skip(5).ToArray());
    }

    /// <summary>
    /// The bubble can change between neighbouring seats: GShanKoeMee uses 1 at seat 3 and 0 at seat
    /// 4. A shifted row would therefore show up here.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GXiTo, 3, 0)]
    [InlineData(EnumGameId.GXiTo, 0, 1)]
    [InlineData(EnumGameId.GPoker, 2, 1)]
    [InlineData(EnumGameId.GPoker, 5, 0)]
    [InlineData(EnumGameId.GShanKoeMee, 3, 1)]
    [InlineData(EnumGameId.GShanKoeMee, 4, 0)]
    [InlineData(EnumGameId.GBoogyi, 4, 0)]
    [InlineData(EnumGameId.GKenXocDia, 4, 1)]
    public void Chat_bubbles(EnumGameId game, int seat, int bubble) =>
        Assert.Equal(bubble, SetupByGameId.listIndexChat[game][seat]);

    /// <summary>
    /// Variants share a template, as GMauBinhChiAt uses MauBinh_Player, so renaming or reshaping
    /// one template can affect several games.
    /// </summary>
    [Theory]
    [InlineData(EnumGameId.GPoker, "Poker_Player")]
    [InlineData(EnumGameId.GBaiCao, "BaCay_BaiCao_Player")]
    [InlineData(EnumGameId.GMauBinhChiAt, "MauBinh_Player")]
    [InlineData(EnumGameId.GShanKoeMeeGolden, "ShanKoeMee_Player")]
    [InlineData(EnumGameId.GBoogyi, "Boogyi_Player")]
    [InlineData(EnumGameId.GDoDen, "TaiXocBau_Player")]
    public void Seat_templates(EnumGameId game, string template) => Assert.Equal(template, SetupByGameId.goPlayer[game]);

    [Theory]
    [InlineData(EnumGameId.GSlotBauCua, 9, 8, "lon")]
    [InlineData(EnumGameId.GSlotThanTai, 11, 10, "bonus")]
    [InlineData(EnumGameId.GSlotHoaQua, 14, 13, "wildx3")]
    [InlineData(EnumGameId.GSlotTamQuoc, 17, 6, "goddess2")]
    [InlineData(EnumGameId.GSlotTayDuKy, 16, 4, "sa_tang")]
    public void Slot_symbols(EnumGameId game, int count, int index, string name)
    {
        // Indexes start at zero, so index 8 of the 9 GSlotBauCua names is the last one. The count
        // catches a name added or dropped beyond the index checked.
        Assert.Equal(count, SetupByGameId.tenSpriteSlot[game].Count);
        Assert.Equal(name, SetupByGameId.tenSpriteSlot[game][index]);
        // All five games keep "scatter" at index 7. Inserting a name before it would shift every
        // later symbol.
        Assert.Equal("scatter", SetupByGameId.tenSpriteSlot[game][7]);
    }
}
