/*
 * Checks the rules JsonData keeps when it reads and writes documents. Most tests read a small
 * document into Record and look at the result, which carries a success flag, a value and an error
 * text. Bad input has to come back as a failed result, not as an exception, and there are limits
 * on nesting and length.
 */
using System.Text;
using CardHall.Platform.Json;

namespace CardHall.Platform.Tests.Json;

public sealed class JsonDataTests
{
    /// <summary>
    /// The gap between 0 and 3 makes sure the number written is the member's value and not its
    /// position.
    /// </summary>
    public enum Suit
    {
        Spade = 0,
        Heart = 3,
    }

    public sealed class Record
    {
        public string? Name { get; set; }

        public int Gold { get; set; }

        public Suit Suit { get; set; }

        public int[][]? Lines { get; set; }

        /// <summary>
        /// A public field, not a property, so that the tests also show fields being read.
        /// </summary>
        public long Field;
    }

    [Fact]
    public void Names_are_exact_by_default()
    {
        var result = JsonData.Read<Record>("{\"name\":\"x\",\"Gold\":5}");
        Assert.True(result.Success);
        Assert.Null(result.Value!.Name);
        Assert.Equal(5, result.Value.Gold);
    }

    [Fact]
    public void Named_records_can_be_read_without_regard_to_case()
    {
        var result = JsonData.Read<Record>("{\"name\":\"x\",\"GOLD\":5}", JsonNames.CaseInsensitive);
        Assert.Equal("x", result.Value!.Name);
        Assert.Equal(5, result.Value.Gold);
    }

    [Fact]
    public void Missing_members_default_unknown_are_ignored_fields_count()
    {
        // 9000000000 does not fit an int, so the field must be read as a long. "$type" is treated
        // like any other unknown member and does not choose a type.
        var result = JsonData.Read<Record>("{\"Unknown\":[1,{\"a\":2}],\"Field\":9000000000,\"$type\":\"System.IO.FileInfo\"}");
        Assert.True(result.Success);
        Assert.Equal(0, result.Value!.Gold);
        Assert.Equal(9000000000, result.Value.Field);
    }

    [Fact]
    public void Enums_are_numbers_both_ways()
    {
        Assert.Equal(Suit.Heart, JsonData.Read<Record>("{\"Suit\":3}").Value!.Suit);
        Assert.False(JsonData.Read<Record>("{\"Suit\":\"Heart\"}").Success);
        Assert.Contains("\"Suit\":3", JsonData.Write(new Record { Suit = Suit.Heart }), StringComparison.Ordinal);
    }

    [Fact]
    public void Jagged_int_arrays_keep_null_and_ragged_rows()
    {
        var lines = JsonData.Read<Record>("{\"Lines\":[[1,2,3],null,[],[4]]}").Value!.Lines!;
        Assert.Equal(4, lines.Length);
        Assert.Equal([1, 2, 3], lines[0]);
        Assert.Null(lines[1]);
        Assert.Empty(lines[2]);
        Assert.Equal([4], lines[3]);
    }

    /// <summary>
    /// Covers null, empty and cut-off text, a number in quotes, a trailing comma, a value too large
    /// for int, an array where an object is expected, and text after the document.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"Gold\":\"5\"}")]
    [InlineData("{\"Gold\":5,}")]
    [InlineData("{\"Gold\":99999999999}")]
    [InlineData("[1,2]")]
    [InlineData("{\"Gold\":1} trailing")]
    public void Bad_documents_are_failures_not_exceptions(string? json)
    {
        var result = JsonData.Read<Record>(json);
        Assert.False(result.Success);
        Assert.NotNull(result.Error);
        Assert.False(JsonData.TryRead<Record>(json, out _));
    }

    [Fact]
    public void Depth_and_size_are_limited()
    {
        // 100 nested arrays are well-formed JSON, so the failure comes from the depth limit and
        // not from the syntax.
        string deep = new string('[', 100) + new string(']', 100);
        Assert.False(JsonData.Read<object>(deep).Success);
        Assert.False(JsonData.TryParseElement(deep, out _));

        // The two quotes take the text to MaxLength + 2, just over the limit.
        string huge = "\"" + new string('a', JsonData.MaxLength) + "\"";
        Assert.Equal("document too large", JsonData.Read<string>(huge).Error);
    }

    [Fact]
    public void Utf8_bytes_with_a_bom_are_read()
    {
        var bytes = Encoding.UTF8.GetBytes("\uFEFF{\"Name\":\"Xóc Đĩa\"}");
        Assert.Equal("Xóc Đĩa", JsonData.Read<Record>(bytes).Value!.Name);
    }

    [Fact]
    public void Elements_are_detached_from_their_document()
    {
        Assert.True(JsonData.TryParseElement("{\"a\":[1,2]}", out var element));
        // The caller gets no document to keep alive or dispose, so the element must stay readable
        // by itself.
        Assert.Equal(2, element.GetProperty("a").GetArrayLength());
        Assert.False(JsonData.TryParseElement("{a:1}", out _));
    }
}
