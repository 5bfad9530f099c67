/*
 * Feeds malformed, incomplete and limit-sized frames to the two readers, FrameDecoder over bytes
 * in memory and FrameStreamReader over a stream, and checks the exact result. A malformed frame
 * must give its specific DecodeError with little allocation. Missing bytes mean different things
 * to the two: the decoder asks for more data, while the stream reader reports a truncated frame,
 * since an ended stream can bring nothing further.
 */
using System.Buffers;
using System.Buffers.Binary;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;
using CardHall.LocalHall;

namespace CardHall.Platform.Tests.Realtime;

public class HostileFrameTests
{
    /// <summary>
    /// The body limit given to both readers. The malformed bodies below have to fit within it, or
    /// they would fail as FrameTooLarge before their own error is reached; the nesting row is the
    /// longest, with 5 + 3000 = 3005 bytes.
    /// </summary>
    private const int Max = 4096;

    /// <summary>
    /// Each row holds a label, the bytes and the one error expected. Counts and lengths that exceed
    /// what the body holds must end as Truncated, which means they are checked against the bytes
    /// present and not used to size an array.
    /// </summary>
    public static TheoryData<string, byte[], DecodeError> Hostile => new()
    {
        { "length 0", BadFrames.Header(0), DecodeError.EmptyFrame },
        { "huge length", BadFrames.Header(uint.MaxValue), DecodeError.FrameTooLarge },
        { "max + 1", BadFrames.Header(Max + 1), DecodeError.FrameTooLarge },
        { "negative length read as signed", BadFrames.Header(0x80000000), DecodeError.FrameTooLarge },
        { "unknown message type", BadFrames.Frame([0x7F]), DecodeError.UnknownMessageType },
        { "unknown value tag", BadFrames.UnknownValueTag(), DecodeError.UnknownValueTag },
        { "bad UTF-8", BadFrames.Frame([0x12, 200, 1, 0, 1, 6, 2, 0, 0, 0, 0xC3, 0x28]), DecodeError.InvalidUtf8 },
        { "overlong UTF-8", BadFrames.Frame([0x12, 200, 1, 0, 1, 6, 2, 0, 0, 0, 0xC0, 0xAF]), DecodeError.InvalidUtf8 },
        { "string longer than the body", BadFrames.Frame([0x12, 200, 1, 0, 1, 6, 0xFF, 0xFF, 0xFF, 0x7F, 0x41]), DecodeError.Truncated },
        { "array count allocation attack", BadFrames.Frame([0x12, 200, 1, 0, 1, 10, 0xFF, 0xFF, 0xFF, 0x0F, 1, 2, 3, 4, 5, 6, 7, 8]), DecodeError.Truncated },
        { "jagged row count attack", BadFrames.Frame([0x12, 200, 1, 0, 1, 13, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0x0F]), DecodeError.Truncated },
        { "deep nesting", BadFrames.Frame([0x12, 200, 1, 0, 1, .. Enumerable.Repeat((byte)13, 3000)]), DecodeError.Truncated },
        { "entry count above the body", BadFrames.Frame([0x12, 200, 0xFF, 0x00, 1, 3]), DecodeError.Truncated },
        { "entry count above 256", BadFrames.Frame([0x12, 200, 0x01, 0x01, .. new byte[600]]), DecodeError.TooManyEntries },
        { "bool other than 0/1", BadFrames.Frame([0x12, 200, 1, 0, 1, 2, 2]), DecodeError.InvalidBool },
        { "duplicate key", BadFrames.Frame([0x12, 200, 2, 0, 1, 1, 5, 1, 1, 6]), DecodeError.DuplicateKey },
        { "trailing bytes", BadFrames.Frame([0x12, 200, 0, 0, 99]), DecodeError.TrailingBytes },
        { "short int", BadFrames.Frame([0x12, 200, 1, 0, 1, 3, 1, 2]), DecodeError.Truncated },
        { "response without return code", BadFrames.Frame([0x11, 200, 1]), DecodeError.Truncated },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_frames_give_a_clean_error_without_growth(string name, byte[] bytes, DecodeError expected)
    {
        _ = name;

        // A first decode warms up the JIT and type loading, which allocate once per process.
        var warm = new ReadOnlySequence<byte>(bytes);
        // Uses its own sequence, because decoding takes it by reference and may advance it; the
        // measured run below has to start from the first byte.
        FrameDecoder.TryReadFrame(ref warm, Max, out _, out _);
        var sequence = new ReadOnlySequence<byte>(bytes);
        // This counter covers the current thread only, so tests running in parallel do not add to
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var result = FrameDecoder.TryReadFrame(ref sequence, Max, out _, out var error);

        // Taken before the asserts, whose message string allocates as well.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(FrameReadResult.Error, result);
        Assert.Equal(expected, error);
        // The bound leaves room for small incidental objects, but not for an array sized from one
        // of the huge announced counts.
        Assert.True(allocated < 2048, $"decoding a hostile frame allocated {allocated} bytes");
    }

    [Fact]
    public void A_frame_of_exactly_the_maximum_is_accepted()
    {
        // Ten body bytes come before the array's content, so 4086 + 10 = 4096 hits the limit
        // exactly.
        var table = new ParameterTable { { 1, new byte[Max - 10] } };
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, table));
        // The limit applies to the body alone: the whole frame is longer than Max by the header.
        // This guards the arithmetic above, so a change in the encoding fails here first.
        Assert.Equal(Max, frame.Length - WireLimits.HeaderSize);
        var sequence = new ReadOnlySequence<byte>(frame);

        Assert.Equal(FrameReadResult.Frame, FrameDecoder.TryReadFrame(ref sequence, Max, out var message, out _));
        Assert.Equal(Max - 10, message.Parameters!.Get<byte[]>(1).Length);
    }

    [Fact]
    public void A_body_not_yet_arrived_waits_and_consumes_nothing()
    {
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 1, "abc" } }));
        // Everything but the last byte, so the header is complete and the body is one byte short.
        var sequence = new ReadOnlySequence<byte>(frame, 0, frame.Length - 1);

        Assert.Equal(FrameReadResult.NeedMoreData, FrameDecoder.TryReadFrame(ref sequence, Max, out _, out _));
        // The sequence keeps its full length, so a caller can try again from the same start once
        // more bytes have arrived.
        Assert.Equal(frame.Length - 1, sequence.Length);
    }

    /// <summary>
    /// Two bytes end inside the four-byte header, nine end five bytes into the body; both cuts must
    /// be reported alike.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public async Task Stream_reader_reports_a_truncated_frame(int keep)
    {
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, new ParameterTable { { 1, "abcdef" } }));
        using var stream = new MemoryStream(frame[..keep]);

        var (status, _, error) = await new FrameStreamReader(Max).ReadAsync(stream, CancellationToken.None);

        Assert.Equal((FrameReadStatus.Error, DecodeError.Truncated), (status, error));
    }

    [Fact]
    public async Task Stream_reader_refuses_an_oversized_header_before_reading_a_body()
    {
        // Four header bytes announcing 4097, followed by four more that a reader going on to the
        // body would consume.
        var bytes = new byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Max + 1);
        using var stream = new MemoryStream(bytes);

        var (status, _, error) = await new FrameStreamReader(Max).ReadAsync(stream, CancellationToken.None);

        Assert.Equal((FrameReadStatus.Error, DecodeError.FrameTooLarge), (status, error));
        // A position of 4 shows that only the header was read before the refusal.
        Assert.Equal(4, stream.Position);
    }
}
