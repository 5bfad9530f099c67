/*
 * Checks that frame decoding does not depend on how the bytes arrive. A fixed stream of six frames
 * is cut into pieces, each piece is added to the undecoded rest, and all complete frames are read
 * from it. The decoded messages are turned into text and compared with the result of feeding the
 * stream whole. The pending bytes are also presented in segments of three, so values cross segment
 * edges even when a piece is large.
 */
using System.Buffers;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;
using CsCheck;

namespace CardHall.Platform.Tests.Realtime;

public class SplitStreamTests
{
    private static readonly byte[] Stream = BuildStream();

    [Fact]
    public void Split_at_every_boundary_decodes_the_same()
    {
        var expected = DecodeInChunks([Stream.Length]);
        // One entry for each frame written by BuildStream; a frame added there needs this number
        // raised.
        Assert.Equal(6, expected.Count);
        for (var split = 0; split <= Stream.Length; split++)
        {
            // The end values matter too: with split 0 the first piece is empty and the decoder
            // must simply ask for more.
            Assert.Equal(expected, DecodeInChunks([split, Stream.Length - split]));
        }
    }

    [Fact]
    public void Any_chunking_decodes_the_same_as_one_piece()
    {
        var expected = DecodeInChunks([Stream.Length]);
        // Sizes start at 1, since a list of nothing but zeros would never move DecodeInChunks
        // forward. A list that is shorter than the stream is used again from its start.
        Gen.Int[1, 40].Array[1, 400].Sample(chunks => Assert.Equal(expected, DecodeInChunks(chunks)), iter: 300);
    }

    [Fact]
    public void Byte_by_byte_decodes_the_same()
    {
        Assert.Equal(DecodeInChunks([Stream.Length]), DecodeInChunks([.. Enumerable.Repeat(1, Stream.Length)]));
    }

    /// <summary>Feeds the stream in pieces of the given sizes (cycling), decoding whatever is complete after each.</summary>
    private static List<string> DecodeInChunks(int[] sizes)
    {
        var decoded = new List<string>();
        var pending = new List<byte>();
        var offset = 0;
        var turn = 0;
        while (offset < Stream.Length)
        {
            var size = Math.Min(sizes[turn++ % sizes.Length], Stream.Length - offset);
            pending.AddRange(Stream.AsSpan(offset, size));
            offset += size;
            var sequence = Segmented(pending);
            while (true)
            {
                // A frame that was read is cut off the front of the sequence, so the loop goes on
                // with the next one until the rest is incomplete.
                var result = FrameDecoder.TryReadFrame(ref sequence, WireLimits.DefaultMaxFrameSize, out var message, out var error);
                Assert.NotEqual(FrameReadResult.Error, result);
                Assert.Equal(DecodeError.None, error);
                if (result == FrameReadResult.NeedMoreData)
                {
                    break;
                }

                decoded.Add(Describe(message));
            }

            // What is left in the sequence is the unread tail, so the difference is what was
            // consumed: with 30 bytes pending and 8 left, the first 22 go.
            pending.RemoveRange(0, pending.Count - (int)sequence.Length);
        }

        Assert.Empty(pending);
        return decoded;
    }

    /// <summary>A multi-segment sequence (segments of 3 bytes) so bodies straddle segment edges too.</summary>
    private static ReadOnlySequence<byte> Segmented(List<byte> bytes)
    {
        if (bytes.Count == 0)
        {
            return ReadOnlySequence<byte>.Empty;
        }

        var all = bytes.ToArray();
        // Seven bytes become segments of 3, 3 and 1 with running indexes 0, 3 and 6; fewer than
        // three make one short segment that is both first and last.
        var first = new Segment(all.AsMemory(0, Math.Min(3, all.Length)), 0);
        var last = first;
        for (var at = 3; at < all.Length; at += 3)
        {
            last = last.Append(all.AsMemory(at, Math.Min(3, all.Length - at)));
        }

        return new ReadOnlySequence<byte>(first, 0, last, last.Memory.Length);
    }

    /// <summary>
    /// Text is compared because arrays are equal only by reference. The kind is written beside the
    /// value, so that a byte 1 decoded as an int 1 would be noticed.
    /// </summary>
    private static string Describe(WireMessage message) =>
        message + " " + string.Join(",", (message.Parameters ?? []).Select(p => $"{p.Key}={ParameterTable.KindOfValue(p.Value)}:{Text(p.Value)}"));

    private static string Text(object? value) => value switch
    {
        null => "null",
        System.Collections.IEnumerable items and not string => "[" + string.Join(";", items.Cast<object?>().Select(Text)) + "]",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    private static byte[] BuildStream()
    {
        var writer = new FrameWriter();
        var everyKind = new ParameterTable { { 0, 26 } };
        byte key = 1;
        foreach (var row in WireSamples.EveryKind())
        {
            // Keys count up from 1 because key 0 is already taken; row[1] is the sample value and
            // row[0] its label.
            everyKind[key++] = row[1];
        }

        MessageCodec.WriteFrame(writer, WireMessage.Event(200, everyKind));
        MessageCodec.WriteFrame(writer, WireMessage.Pong(123456789));
        MessageCodec.WriteFrame(writer, WireMessage.Response(200, -3, new ParameterTable { { 0, 9 }, { 1, "ok" } }));
        MessageCodec.WriteFrame(writer, WireMessage.Event(200, new ParameterTable()));
        MessageCodec.WriteFrame(writer, WireMessage.Disconnect(1));
        // 800 bytes of values, so this frame spans many pieces whatever sizes up to 40 are drawn.
        MessageCodec.WriteFrame(writer, WireMessage.Event(200, new ParameterTable { { 3, new long[100] } }));
        return writer.ToArray();
    }

    private sealed class Segment : ReadOnlySequenceSegment<byte>
    {
        public Segment(ReadOnlyMemory<byte> memory, long runningIndex)
        {
            Memory = memory;
            RunningIndex = runningIndex;
        }

        public Segment Append(ReadOnlyMemory<byte> memory)
        {
            // The running index is the position of the segment's first byte in the whole sequence;
            // the sequence length is computed from it, so it must grow by exactly the previous
            // length.
            var next = new Segment(memory, RunningIndex + Memory.Length);
            Next = next;
            return next;
        }
    }
}
