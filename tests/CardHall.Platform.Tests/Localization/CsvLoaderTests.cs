/*
 * Checks how LocalizationTable.Load turns a CSV pack into keys, languages and texts. The first
 * column is the key and each further header cell names a language; a test loads a pack, then reads
 * one column, selects another and reads again. The tests cover quoting, line ends, missing and
 * extra cells, padding and duplicate keys. A load that fails must return false and leave the
 * earlier table as it was.
 */
using System.Text;
using CardHall.Platform.Localization;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Tests.Localization;

public sealed class CsvLoaderTests
{
    /// <summary>
    /// Ends with its own line break, so a test can append rows directly. English comes first and is
    /// the column read until another language is selected.
    /// </summary>
    private const string Header = "Key,English,Myanmar\n";

    /// <summary>
    /// Doubled quotes inside a quoted cell stand for one, and a quote in the middle of an unquoted
    /// cell is kept as it is. Text after a closing quote is added to the cell. Missing cells read
    /// as empty and extra ones are dropped. In the last row the quote is never closed, so the cell
    /// takes in the final line break as well.
    /// </summary>
    public static TheoryData<string, string, string, string> Rows => new()
    {
        // body, key, expected English, expected Myanmar
        { "a,Hello,Mingalaba", "a", "Hello", "Mingalaba" },
        { "a,\"One, two\",x", "a", "One, two", "x" },
        { "a,\"Say \"\"hi\"\"\",x", "a", "Say \"hi\"", "x" },
        { "a,\"Line 1\nLine 2\",x", "a", "Line 1\nLine 2", "x" },
        { "a,\"Line 1\r\nLine 2\",x", "a", "Line 1\nLine 2", "x" },
        { "a,Line 1\\nLine 2,x\\ny", "a", "Line 1\nLine 2", "x\ny" },
        { "a,\"quoted \\n escape\",x", "a", "quoted \n escape", "x" },
        { "a,\"\",x", "a", "", "x" },
        { "a,Only English", "a", "Only English", "" },
        { "a", "a", "", "" },
        { "a,He said \"no\",x", "a", "He said \"no\"", "x" },
        { "a,\"closed\" then,x", "a", "closed then", "x" },
        { "a,x,y,extra,cells", "a", "x", "y" },
        { "a,\"runs to the end", "a", "runs to the end\n", "" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Fields_follow_the_pack_rules(string body, string key, string english, string myanmar)
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(Header + body + "\n"));

        // TryGet may return false for an empty text, so rows with no English are let past here.
        Assert.True(table.TryGet(key, out var en) || english.Length == 0);
        Assert.Equal(english, english.Length == 0 ? "" : en);
        table.SelectLanguage("Myanmar");
        table.TryGet(key, out var my);
        Assert.Equal(myanmar, my);
    }

    // The same rows as the pack's last bytes: only the line break an open quote swallowed is gone.
    [Theory]
    [MemberData(nameof(Rows))]
    public void Fields_follow_the_pack_rules_without_a_final_line_break(string body, string key, string english, string myanmar)
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(Header + body));

        table.TryGet(key, out var en);
        // TrimEnd matters for the unclosed quote alone: with no final line break to swallow, "runs
        // to the end" has nothing after it. The other expected texts do not end in a line break.
        Assert.Equal(english.TrimEnd('\n'), en);
        table.SelectLanguage("Myanmar");
        table.TryGet(key, out var my);
        // The out text is compared without looking at TryGet's result, so a missing cell has to
        // come out as an empty string and not as null.
        Assert.Equal(myanmar.TrimEnd('\n'), my);
        Assert.Equal(1, table.Count);
    }

    /// <summary>
    /// Covers blank lines before the header, between rows and at the end, with both LF and CRLF,
    /// and a byte order mark before the first header cell.
    /// </summary>
    [Theory]
    [InlineData("Key,English,Myanmar\n\n\na,A,B\n\nb,C,D\n")]
    [InlineData("Key,English,Myanmar\r\n\r\na,A,B\r\n\r\nb,C,D")]
    [InlineData("\n\nKey,English,Myanmar\na,A,B\nb,C,D\n\n")]
    [InlineData("\uFEFFKey,English,Myanmar\na,A,B\nb,C,D\n")]
    public void Empty_lines_and_a_bom_are_skipped(string csv)
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(csv));
        Assert.Equal(["English", "Myanmar"], table.Languages);
        // A blank line counted as a row would raise this above 2.
        Assert.Equal(2, table.Count);
        Assert.Equal("A", table.Get("a"));
        Assert.Equal("C", table.Get("b"));
    }

    // Whole packs as a server sends them: no newline is appended, so the last field is the last byte.
    [Theory]
    [InlineData("Key,English,Myanmar\na,A,\"B, quoted\"", "B, quoted")]
    [InlineData("Key,English,Myanmar\na,A,\"\"", "")]
    [InlineData("Key,English,Myanmar\na,A,B", "B")]
    [InlineData("Key,English,Myanmar\na,A,\"runs to the end", "runs to the end")]
    [InlineData("Key,English,Myanmar\ra,A,B\rb,C,D", "B")]
    [InlineData("Key,English,Myanmar\r\ra,A,\"B\"\r\rb,C,D\r", "B")]
    [InlineData("Key,English,Myanmar\r\na,A,B\r\nb,C,D\r\n", "B")]
    [InlineData("Key,English,Myanmar\na,A,B\r", "B")]
    [InlineData("Key,English,Myanmar\na,A,\"B\"\r", "B")]
    [InlineData("Key,English,Myanmar\na,A,\"B\r\nC\"\r", "B\nC")]
    [InlineData("Key,English,Myanmar\na,A,\"B\rC\"", "B\nC")]
    public void Line_ends_and_the_last_byte_of_the_pack_leave_no_stray_characters(string csv, string myanmar)
    {
        var table = new LocalizationTable();

        Assert.True(table.Load(csv));

        // A carriage return left on the last header cell would make the name "Myanmar\r" and fail
        // here. This also covers the packs whose lines end in a lone carriage return.
        Assert.Equal(["English", "Myanmar"], table.Languages);
        Assert.Equal("A", table.Get("a"));
        // The expected count comes from the pack itself: those with a "b,C" row hold two keys, the
        // rest one. A line break inside quotes must not start another row.
        Assert.Equal(csv.Contains("b,C", StringComparison.Ordinal) ? 2 : 1, table.Count);
        table.SelectLanguage("Myanmar");
        table.TryGet("a", out var my);
        // Outside quotes a final carriage return is dropped, while inside quotes both CRLF and a
        // lone CR become one LF, so "B\rC" reads as "B\nC".
        Assert.Equal(myanmar, my);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(4096)]
    public void An_empty_or_all_zero_pack_fails_and_keeps_the_old_table(int zeros)
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(Header + "a,Kept,x\n"));

        // With zeros = 0 this is an empty array; the other sizes hold nothing but padding. Both
        // must fail and not count as an empty table.
        Assert.False(table.Load(new byte[zeros]));
        // The same content behind a UTF-8 byte order mark, which must not count as content either.
        Assert.False(table.Load([0xEF, 0xBB, 0xBF, .. new byte[zeros]]));

        Assert.Equal("Kept", table.Get("a"));
        Assert.Equal(["English", "Myanmar"], table.Languages);
    }

    [Fact]
    public void A_quoted_text_keeps_empty_lines_inside_it()
    {
        var table = new LocalizationTable();
        // Blank lines are skipped between rows but not inside quotes, so skipping has to happen
        // while parsing and not by removing blank lines beforehand.
        Assert.True(table.Load(Header + "a,\"one\n\ntwo\",x\n"));
        Assert.Equal("one\n\ntwo", table.Get("a"));
        Assert.Equal(1, table.Count);
    }

    /// <summary>
    /// A header needs at least one named language after the key column. "Key," has a second cell,
    /// but an empty name does not count, even with a row below it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("Key\na,b\n")]
    [InlineData("KeyOnly")]
    [InlineData("Key,\na,b\n")]
    public void A_header_without_languages_fails_and_keeps_the_old_table(string csv)
    {
        var table = new LocalizationTable();
        Assert.True(table.Load(Header + "old,Old text,x\n"));

        Assert.False(table.Load(csv));

        Assert.Equal("Old text", table.Get("old"));
        Assert.Equal(["English", "Myanmar"], table.Languages);
    }

    [Fact]
    public void A_load_replaces_the_whole_table()
    {
        var table = new LocalizationTable();
        table.Load(Header + "old,Old,x\nshared,First,x\n");

        // The new pack lacks "old" and the Myanmar column, so anything merged from the first load
        // would show up in the checks below.
        Assert.True(table.Load("Key,English\nshared,Second\nnew,New\n"));

        Assert.False(table.Contains("old"));
        Assert.Equal("Second", table.Get("shared"));
        Assert.Equal(["English"], table.Languages);
    }

    [Fact]
    public void On_a_duplicate_key_the_first_row_wins_and_it_is_logged()
    {
        var sink = new RecordingLogSink();
        var log = new Logger();
        log.AddSink(sink);
        var table = new LocalizationTable(logger: log);

        Assert.True(table.Load(Header + "a,First,x\na,Second,y\n"));

        Assert.Equal("First", table.Get("a"));
        // The row is dropped but the load still succeeds, so the warning is what tells anyone
        // about the duplicate.
        Assert.True(sink.Contains(LogLevel.Warning, "Duplicate key a"));
    }

    [Fact]
    public void Bytes_decode_as_utf8_with_bom_and_zero_padding_ignored()
    {
        var csv = Encoding.UTF8.GetBytes("\uFEFF" + Header + "a,Xóc Đĩa,မြန်မာ\n");
        // Adds 11 zero bytes after the last line break; they must not turn into a row or cause a
        // failure.
        var padded = csv.Concat(new byte[11]).ToArray();

        var table = new LocalizationTable();
        Assert.True(table.Load(padded));

        Assert.Equal("Xóc Đĩa", table.Get("a"));
        table.SelectLanguage("Myanmar");
        Assert.Equal("မြန်မာ", table.Get("a"));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_fail_as_a_wrong_pack_key_would()
    {
        var table = new LocalizationTable();
        table.Load(Header + "a,Kept,x\n");
        // 0xFF does not occur in valid UTF-8, so decoding has to reject the bytes; putting
        // replacement characters in their place would let the load go on with broken text.
        byte[] garbage = [0x4B, 0x2C, 0xC3, 0x28, 0x2C, 0xFF, 0xFE, 0x0A];

        Assert.False(table.Load(garbage));
        Assert.Equal("Kept", table.Get("a"));
    }

    [Fact]
    public void Rows_without_a_key_are_skipped()
    {
        var table = new LocalizationTable();
        // Of the three rows the first has texts but no key and the second is empty in each cell,
        // which leaves "a" as the one entry.
        Assert.True(table.Load(Header + ",orphan,x\n,,\na,A,B\n"));
        Assert.Equal(1, table.Count);
    }
}
