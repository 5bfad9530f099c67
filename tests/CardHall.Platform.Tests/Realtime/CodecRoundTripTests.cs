/*
 * Encodes messages and parameter tables into frames, decodes them again and compares the results,
 * down to the exact kind of each value. WireSamples supplies sample values and messages and a
 * decode shortcut; MessageCodec writes the frames. Alongside the round trips, the tests pin the
 * table's own rules: strict typed reads, named conversions that are lenient, sorted keys, copied
 * arrays and null entries that count.
 */
using System.Buffers;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Tests.Realtime;

public class CodecRoundTripTests
{
    public static TheoryData<string, object?> EveryKind => WireSamples.EveryKind();

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_round_trips_with_its_exact_kind(string name, object? value)
    {
        _ = name;
        // The int under key 0 is a neighbour with a known value: a wrongly sized read of either
        // entry would disturb the other.
        var table = new ParameterTable { { 0, 7 }, { 9, value } };
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, table));

        var decoded = WireSamples.Decode(frame);

        // The kind is checked separately from the value, because a number decoded at another width
        // could still look right.
        Assert.Equal(ParameterTable.KindOfValue(value), decoded.KindOf(9));
        Assert.Equal(value, decoded[9]);
        Assert.Equal(7, decoded.GetInt(0));
    }

    [Fact]
    public void Header_fields_of_every_message_type_round_trip()
    {
        foreach (var message in WireSamples.EveryMessage())
        {
            // TryReadFrame takes the sequence by reference, so it needs a local variable for each
            // message.
            var sequence = new ReadOnlySequence<byte>(MessageCodec.EncodeFrame(message));
            Assert.Equal(FrameReadResult.Frame, FrameDecoder.TryReadFrame(ref sequence, 1024, out var decoded, out _));
            // Parameters are compared by count only, which is null for a message without a table;
            // the values are covered by the test above.
            Assert.Equal(
                (message.Type, message.Code, message.ReturnCode, message.Flags, message.Channel, message.Timestamp, message.Text, message.Parameters?.Count),
                (decoded.Type, decoded.Code, decoded.ReturnCode, decoded.Flags, decoded.Channel, decoded.Timestamp, decoded.Text, decoded.Parameters?.Count));
        }
    }

    /// <summary>
    /// In each row the value would convert easily to the type asked for, yet the read must fail: an
    /// int 5 is not handed out as a long, nor a long 5 as an int.
    /// </summary>
    [Theory]
    [InlineData(5, typeof(long))]
    [InlineData(5L, typeof(int))]
    [InlineData((byte)5, typeof(int))]
    [InlineData(5, typeof(byte))]
    [InlineData(true, typeof(byte))]
    [InlineData("5", typeof(int))]
    [InlineData(5f, typeof(int))]
    public void Reads_are_strict_about_width_after_decoding(object sent, Type asked)
    {
        var decoded = WireSamples.Decode(MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 1, sent } })));

        // The type is known only at run time, so Get is called through reflection, which wraps its
        // exception in a TargetInvocationException. The lookup by name needs Get to have a single
        // public overload.
        var read = typeof(ParameterTable).GetMethod(nameof(ParameterTable.Get))!.MakeGenericMethod(asked);
        var thrown = Assert.Throws<System.Reflection.TargetInvocationException>(() => read.Invoke(decoded, [(byte)1]));
        var error = Assert.IsType<ParameterException>(thrown.InnerException);
        Assert.Equal(ParameterTable.KindOfValue(sent), error.Actual);
    }

    [Fact]
    public void Named_conversions_still_read_any_width_as_text()
    {
        var decoded = WireSamples.Decode(MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 1, 12L }, { 2, "0" }, { 3, (byte)6 } })));

        Assert.Equal("12", decoded.GetAsText(1));
        Assert.Equal(0, decoded.GetTextAsInt(2));
        Assert.Equal(6, decoded.GetTextAsInt(3));
    }

    [Fact]
    public void Table_keeps_keys_sorted_and_copies_arrays()
    {
        var grid = new[] { new[] { 1 } };
        var table = new ParameterTable { { 30, 1 }, { 2, grid }, { 255, (byte)25 }, { 17, "x" } };
        var copy = new ParameterTable(table);
        // Changes an inner array after the copy was made. The copy must still read 1, so copying
        // only the outer array would not be enough.
        grid[0][0] = 9;
        table.Remove(17);

        Assert.Equal([2, 30, 255], table.Keys);
        // Keys were added as 30, 2, 255, 17 and come back sorted; removing 17 from the first table
        // leaves the copy's entry alone.
        Assert.Equal([2, 17, 30, 255], copy.Keys);
        Assert.Equal(1, copy.Get<int[][]>(2)[0][0]);
        Assert.Equal((byte)25, WireSamples.Decode(MessageCodec.EncodeFrame(WireMessage.Event(200, copy))).GetByte(255));
    }

    [Fact]
    public void A_table_with_every_key_in_use_round_trips()
    {
        var table = new ParameterTable();
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would never
        // end.
        for (var key = 0; key <= byte.MaxValue; key++)
        {
            table[(byte)key] = (byte)(255 - key);
        }

        var decoded = WireSamples.Decode(MessageCodec.EncodeFrame(WireMessage.Event(200, table)));

        // 256 entries is one more than a single byte can count, so this also covers the width of
        // the entry count on the wire.
        Assert.Equal(256, decoded.Count);
        Assert.Equal((byte)255, decoded.GetByte(0));
        Assert.Equal((byte)0, decoded.GetByte(255));
    }

    // A null entry is only its key and tag: the smallest entry the count check must still let through.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(256)]
    public void A_table_of_null_values_only_round_trips(int count)
    {
        var table = new ParameterTable();
        for (var key = 0; key < count; key++)
        {
            table[(byte)key] = null;
        }

        var decoded = WireSamples.Decode(MessageCodec.EncodeFrame(WireMessage.Event(200, table)));

        // The count shows that null entries are really sent and not dropped as if the key were
        // absent.
        Assert.Equal(count, decoded.Count);
        Assert.All(decoded.Keys, key => Assert.Null(decoded[key]));
    }
}
