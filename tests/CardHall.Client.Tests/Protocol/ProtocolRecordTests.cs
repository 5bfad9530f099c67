/*
 * Checks that the JSON records for card grids and player hands survive a round trip, and that
 * TryParse answers false on bad text instead of throwing.
 */
using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Tests.Protocol;

public sealed class ProtocolRecordTests
{
    [Fact]
    public void Grid_rows_keep_their_own_lengths_through_a_round_trip()
    {
        // Row lengths 5, 0, 1 and 2 show that rows are neither padded nor dropped, even when
        // empty.
        int[][] grid = [[1, 2, 3, 4, 5], [], [7], [-1, int.MaxValue]];

        var json = new JaggedArray(grid).ToJson();

        Assert.True(JaggedArray.TryParse(json, out var back));
        Assert.Equal(grid, back.Mang);
    }

    [Fact]
    public void Grid_text_from_the_server_ignores_other_members()
    {
        Assert.True(JaggedArray.TryParse("""{"Other":{"x":[1]},"Mang":[[3,1],[4]],"Tail":"t"}""", out var grid));

        Assert.Equal([[3, 1], [4]], grid.Mang);
    }

    [Fact]
    public void Player_cards_keep_hidden_and_missing_hands()
    {
        // A null hand must come back as null, and a card of -1 must keep its value and place.
        var cards = new ClassBaiNguoiChoi([[0, 51], null, [-1, 4, 8]]);

        Assert.True(ClassBaiNguoiChoi.TryParse(cards.ToJson(), out var back));

        Assert.Equal(cards.LaBaiNguoiChoi, back.LaBaiNguoiChoi);
        Assert.StartsWith("""{"LaBaiNguoiChoi":""", cards.ToJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Besides broken syntax and wrong element types, the list holds well-formed text that is
    /// refused for its 40 nested arrays or for exceeding MaxTextLength.
    /// </summary>
    public static TheoryData<string?> BadGrids() => new()
    {
        null,
        "",
        "not json",
        """{"Mang":[[1,2],[3""",
        """{"Mang":[[1.5]]}""",
        """{"Mang":[["1"]]}""",
        """{"Mang":[[1]]} trailing""",
        """{"Mang":[[1],]}""",
        """{"$type":"System.IO.FileInfo","Mang":[[1]],"x":""" + new string('[', 40) + new string(']', 40) + "}",
        "{\"Mang\":[[1]],\"x\":\"" + new string('a', ProtocolJson.MaxTextLength) + "\"}",
        "null",
    };

    [Theory]
    [MemberData(nameof(BadGrids))]
    public void Bad_grid_text_is_refused_without_throwing(string? json)
    {
        Assert.False(JaggedArray.TryParse(json, out var grid));
        // A refused text must also leave no partly read grid behind.
        Assert.Null(grid);
    }
}
