/*
 * Measures time and managed memory for encoding and decoding two parameter tables, a mixed ten-key
 * event and an array of 100 longs, through MessageCodec and through MessagePackTableCodec. Setup
 * builds the tables and encodes each once per format, so the decode cases only read prepared
 * bytes. Encode cases share two instance buffers that are rewound at the start of a call, which is
 * why a call must finish before the next begins. Cases return a length or a table so that the work
 * has a visible result and can't be dropped as unused.
 */
using System.Buffers;
using BenchmarkDotNet.Attributes;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Benchmarks;

/// <summary>
/// Our realtime codec beside MessagePack's low-level writer and reader, both reading into the same table type and
/// doing only what a user of each would. The "raw" cases give MessagePack the bytes our format carries for the
/// 100-long array (one blob of little-endian longs), so format and code are compared apart.
/// </summary>
[MemoryDiagnoser]
public class CodecBenchmarks
{
    private readonly FrameWriter _writer = new(4096);
    /// <summary>
    /// Grows when a table doesn't fit and keeps the larger array, so growth is paid in early calls
    /// and not in the steady state being measured.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _packBuffer = new(4096);
    private ParameterTable _event = null!;
    private ParameterTable _longs = null!;
    private byte[] _eventBody = null!;
    private byte[] _longsBody = null!;
    private ReadOnlySequence<byte> _eventPack;
    private ReadOnlySequence<byte> _longsPack;
    private ReadOnlySequence<byte> _longsRawPack;

    [GlobalSetup]
    public void Setup()
    {
        // The casts and literal suffixes set each value's type: without its cast, (byte)3 would go
        // in as an int and exercise another case.
        _event = new ParameterTable
        {
            { 0, 26 },
            { 1, (byte)3 },
            { 2, 1_234_567_890_123L },
            { 3, "Player 1042" },
            { 4, true },
            { 5, new[] { 11, 22, 33, 44, 55 } },
            { 6, 0.75f },
            { 7, new[] { 1000L, 2000L, 3000L } },
            { 8, """{"Mang":[[1,2,3],[4,5,6]],"note":"round 7"}""" },
            { 9, (byte)25 },
        };
        // The values run from 0 to 99,000,297 (99 × 1,000,003), so they would all fit in 32 bits
        // although they are held as longs.
        _longs = new ParameterTable { { 0, 73 }, { 1, Enumerable.Range(0, 100).Select(i => i * 1_000_003L).ToArray() } };
        _eventBody = Body(_event);
        _longsBody = Body(_longs);
        _eventPack = new ReadOnlySequence<byte>(MessagePackTableCodec.Encode(_event));
        _longsPack = new ReadOnlySequence<byte>(MessagePackTableCodec.Encode(_longs));
        // Bytes written with rawArrays must also be read with it, as PackDecodeLongsRaw does.
        _longsRawPack = new ReadOnlySequence<byte>(MessagePackTableCodec.Encode(_longs, rawArrays: true));
    }

    [Benchmark(Description = "ours: encode 10-key event")]
    public int OursEncodeEvent() => Encode(_event);

    [Benchmark(Description = "msgpack: encode 10-key event")]
    public int PackEncodeEvent() => PackEncode(_event);

    [Benchmark(Description = "ours: decode 10-key event")]
    public ParameterTable OursDecodeEvent() => Decode(_eventBody);

    [Benchmark(Description = "msgpack: decode 10-key event")]
    public ParameterTable PackDecodeEvent() => MessagePackTableCodec.Decode(_eventPack);

    [Benchmark(Description = "ours: encode 100-long array")]
    public int OursEncodeLongs() => Encode(_longs);

    [Benchmark(Description = "msgpack: encode 100-long array")]
    public int PackEncodeLongs() => PackEncode(_longs);

    [Benchmark(Description = "ours: decode 100-long array")]
    public ParameterTable OursDecodeLongs() => Decode(_longsBody);

    [Benchmark(Description = "msgpack: decode 100-long array")]
    public ParameterTable PackDecodeLongs() => MessagePackTableCodec.Decode(_longsPack);

    [Benchmark(Description = "msgpack raw: encode 100-long array")]
    public int PackEncodeLongsRaw() => PackEncode(_longs, rawArrays: true);

    [Benchmark(Description = "msgpack raw: decode 100-long array")]
    public ParameterTable PackDecodeLongsRaw() => MessagePackTableCodec.Decode(_longsRawPack, rawArrays: true);

    private static byte[] Body(ParameterTable table)
    {
        // The frame starts with HeaderSize bytes that TryDecodeBody doesn't take. The range copies
        // the rest into a new array, a cost that falls in Setup only.
        var frame = MessageCodec.EncodeFrame(WireMessage.Event(200, table));
        return frame[WireLimits.HeaderSize..];
    }

    private static ParameterTable Decode(byte[] body)
    {
        MessageCodec.TryDecodeBody(body, out var message);
        return message.Parameters!;
    }

    private int Encode(ParameterTable table)
    {
        // Without the reset the frame would be appended to the previous one and the returned
        // length would grow with each call. Building the event message around the table is part of
        // the measured work.
        _writer.Reset();
        MessageCodec.WriteFrame(_writer, WireMessage.Event(200, table));
        return _writer.Length;
    }

    private int PackEncode(ParameterTable table, bool rawArrays = false)
    {
        // Rewinds the count without zeroing the memory, which Clear would do, so no wiping cost
        // enters the measurement.
        _packBuffer.ResetWrittenCount();
        MessagePackTableCodec.Write(_packBuffer, table, rawArrays);
        return _packBuffer.WrittenCount;
    }
}
