/*
 * Feeds the decoder bodies that are cut short, announce a wrong element count or hold a null
 * marker where none may stand. Theory data supplies the bodies, and each is tried twice: directly
 * through MessageCodec.TryDecodeBody and, through AssertFrameFails, behind a header that matches
 * its length. In both cases the result must be an error code and no partial message. The last test
 * cuts a whole stream instead and reads it through FrameStreamReader one byte at a time.
 */
using System.Buffers;
using CardHall.LocalHall;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Tests.Realtime;

/// <summary>Bodies just short of valid: every read of the decoder must notice the missing bytes, never throw.</summary>
public class TruncatedBodyTests
{
    private const byte Ev = (byte)MessageType.Event;

    /// <summary>Every sample value in an event, and every message type: each cut covers another read.</summary>
    public static TheoryData<string, byte[]> ValidBodies()
    {
        var data = new TheoryData<string, byte[]>();
        foreach (var row in WireSamples.EveryKind())
        {
            // The sample comes last, after a plain entry under key 0, so the cuts near the end of
            // the body fall inside the sample's own encoding.
            var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 0, 7 }, { 9, row[1] } }));
            // The header is removed because TryDecodeBody takes the body alone.
            data.Add("event with " + row[0], frame[WireLimits.HeaderSize..]);
        }

        foreach (var message in WireSamples.EveryMessage())
        {
            data.Add(message.Type.ToString(), MessageCodec.EncodeFrame(message)[WireLimits.HeaderSize..]);
        }

        return data;
    }

    /// <summary>
    /// A count that is too high makes the decoder run out of bytes and gives Truncated; one that is
    /// too low leaves bytes over and gives TrailingBytes. For instance, three bytes announced as
    /// four lack one, while two ints announced as one leave four bytes unread.
    /// </summary>
    public static TheoryData<string, byte[], DecodeError> AnnouncedCounts => new()
    {
        { "byte[3] announced as 4", [Ev, 200, 1, 0, 1, 7, 4, 0, 0, 0, 1, 2, 3], DecodeError.Truncated },
        { "bool[3] announced as 4", [Ev, 200, 1, 0, 1, 8, 4, 0, 0, 0, 1, 0, 1], DecodeError.Truncated },
        { "int[2] announced as 3", [Ev, 200, 1, 0, 1, 9, 3, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0], DecodeError.Truncated },
        { "long[1] announced as 2", [Ev, 200, 1, 0, 1, 10, 2, 0, 0, 0, .. new byte[8]], DecodeError.Truncated },
        { "float[1] announced as 2", [Ev, 200, 1, 0, 1, 11, 2, 0, 0, 0, 0, 0, 0x80, 0x3F], DecodeError.Truncated },
        { "string[1] announced as 2", [Ev, 200, 1, 0, 1, 12, 2, 0, 0, 0, 4, 0, 0, 0, 97, 98, 99, 100], DecodeError.Truncated },
        { "int[][2] announced as 3", [Ev, 200, 1, 0, 1, 13, 3, 0, 0, 0, 1, 0, 0, 0, 5, 0, 0, 0, 1, 0, 0, 0, 6, 0, 0, 0], DecodeError.Truncated },
        { "int[][] last row announced one longer", [Ev, 200, 1, 0, 1, 13, 2, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 5, 0, 0, 0], DecodeError.Truncated },
        { "byte[][] last row announced one longer", [Ev, 200, 1, 0, 1, 14, 1, 0, 0, 0, 3, 0, 0, 0, 1, 2], DecodeError.Truncated },
        { "long[][] last row announced one longer", [Ev, 200, 1, 0, 1, 15, 1, 0, 0, 0, 2, 0, 0, 0, .. new byte[8]], DecodeError.Truncated },
        { "int[] with the null marker as count", [Ev, 200, 1, 0, 1, 9, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0], DecodeError.Truncated },
        { "bool[3] announced as 2", [Ev, 200, 1, 0, 1, 8, 2, 0, 0, 0, 1, 0, 1], DecodeError.TrailingBytes },
        { "int[2] announced as 1", [Ev, 200, 1, 0, 1, 9, 1, 0, 0, 0, 1, 0, 0, 0, 2, 0, 0, 0], DecodeError.TrailingBytes },
        { "byte[][] last row announced one shorter", [Ev, 200, 1, 0, 1, 14, 1, 0, 0, 0, 1, 0, 0, 0, 1, 2], DecodeError.TrailingBytes },
    };

    /// <summary>
    /// The decoder reports these as Truncated rather than passing a null on, also when another
    /// entry follows and bytes are still available.
    /// </summary>
    public static TheoryData<string, byte[]> NullWhereNotAllowed => new()
    {
        { "init name", [(byte)MessageType.Init, 1, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "refuse reason", [(byte)MessageType.InitRefuse, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "string value", [Ev, 200, 1, 0, 1, 6, 0xFF, 0xFF, 0xFF, 0xFF] },
        { "string value before another entry", [Ev, 200, 2, 0, 1, 6, 0xFF, 0xFF, 0xFF, 0xFF, 2, 1, 5] },
    };

    [Theory]
    [MemberData(nameof(ValidBodies))]
    public void A_valid_body_cut_at_any_length_is_truncated(string name, byte[] body)
    {
        // The name just labels the case in the test output; the discard marks it as deliberately
        // unused.
        _ = name;
        // The uncut body must decode first, otherwise the failures below would prove nothing about
        // the cut.
        Assert.Equal(DecodeError.None, MessageCodec.TryDecodeBody(body, out _));
        for (var length = 0; length < body.Length; length++)
        {
            // Length 0 has an error of its own, as there is not even a message type to read; from
            // 1 up to one byte short of the full body the answer is Truncated.
            var expected = length == 0 ? DecodeError.EmptyFrame : DecodeError.Truncated;

            var error = MessageCodec.TryDecodeBody(body.AsSpan(0, length), out var message);

            // The length is compared along with the error so that a failure message names the cut
            // that caused it.
            Assert.Equal((length, expected), (length, error));
            Assert.Equal(default, message);
            AssertFrameFails(body[..length], expected);
        }
    }

    [Theory]
    [MemberData(nameof(AnnouncedCounts))]
    public void An_array_count_off_by_one_fails_cleanly(string name, byte[] body, DecodeError expected)
    {
        _ = name;
        Assert.Equal(expected, MessageCodec.TryDecodeBody(body, out var message));
        // Entries read before the error must not leak out in a partly filled table.
        Assert.Null(message.Parameters);
        AssertFrameFails(body, expected);
    }

    [Theory]
    [MemberData(nameof(NullWhereNotAllowed))]
    public void The_null_marker_where_no_null_is_allowed_never_reaches_the_caller(string name, byte[] body)
    {
        _ = name;
        Assert.Equal(DecodeError.Truncated, MessageCodec.TryDecodeBody(body, out var message));
        Assert.Null(message.Text);
        Assert.Null(message.Parameters);
        AssertFrameFails(body, DecodeError.Truncated);
    }

    [Fact]
    public async Task A_stream_cut_at_any_length_ends_cleanly_only_between_frames()
    {
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 1, "abcdef" }, { 2, 7L } }));
        for (var keep = 0; keep <= frame.Length; keep++)
        {
            using var stream = new TrickleStream(frame[..keep]);
            var reader = new FrameStreamReader(4096);

            var (status, message, error) = await reader.ReadAsync(stream, CancellationToken.None);

            // Ending before any byte is a normal end of stream, ending within a frame is an error,
            // and only the full length gives a frame. A lone header byte is thus already
            // Truncated.
            var expected = keep == 0 ? (FrameReadStatus.EndOfStream, DecodeError.None)
                : keep < frame.Length ? (FrameReadStatus.Error, DecodeError.Truncated)
                : (FrameReadStatus.Frame, DecodeError.None);
            Assert.Equal((keep, expected), (keep, (status, error)));
            if (keep == frame.Length)
            {
                Assert.Equal(7L, message.Parameters!.GetLong(2));
                Assert.Equal(frame.Length, reader.LastFrameBytes);
                // After the complete frame the same reader must report a normal end, which shows
                // that it kept no leftover bytes.
                Assert.Equal(FrameReadStatus.EndOfStream, (await reader.ReadAsync(stream, CancellationToken.None)).Status);
            }
        }
    }

    /// <summary>The same body behind a header announcing exactly its length: an error, nothing consumed.</summary>
    private static void AssertFrameFails(byte[] body, DecodeError expected)
    {
        var frame = BadFrames.Frame(body);
        var sequence = new ReadOnlySequence<byte>(frame);

        var result = FrameDecoder.TryReadFrame(ref sequence, WireLimits.DefaultMaxFrameSize, out var message, out var error);

        Assert.Equal((FrameReadResult.Error, expected), (result, error));
        Assert.Equal(default, message);
        // The sequence is passed by ref, so an unchanged length shows that a failed read did not
        // move the caller's position.
        Assert.Equal(frame.Length, sequence.Length);
    }

    /// <summary>A stream that hands out one byte per read, as a slow connection may.</summary>
    private sealed class TrickleStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// Min keeps an empty buffer empty, where a fixed slice of one byte would throw.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            base.ReadAsync(buffer[..Math.Min(1, buffer.Length)], cancellationToken);
    }
}
