using System.Buffers;
using System.Buffers.Binary;

namespace CardHall.Platform.Realtime.Wire;

/// <summary>
/// Reads frames from a stream with exact reads: never a byte past the current frame, so a connection can switch
/// to TLS right after a plain frame. One reader per stream; not thread-safe.
/// </summary>
public sealed class FrameStreamReader
{
    private readonly int _maxFrameSize;
    private readonly byte[] _header = new byte[WireLimits.HeaderSize];

    public FrameStreamReader(int maxFrameSize = WireLimits.DefaultMaxFrameSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxFrameSize, 1);
        _maxFrameSize = maxFrameSize;
    }

    /// <summary>Bytes of the last frame read, header included, for traffic statistics.</summary>
    public int LastFrameBytes { get; private set; }

    /// <summary>
    /// The next frame, or an error. A clean end of stream before a header is <see cref="FrameReadStatus.EndOfStream"/>;
    /// an end inside a frame is <see cref="DecodeError.Truncated"/>. I/O failures and cancellation throw.
    /// </summary>
    public async ValueTask<(FrameReadStatus Status, WireMessage Message, DecodeError Error)> ReadAsync(
        Stream stream, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var got = await ReadExactAsync(stream, _header, cancellationToken).ConfigureAwait(false);
        if (got == 0)
        {
            return (FrameReadStatus.EndOfStream, default, DecodeError.None);
        }

        if (got < WireLimits.HeaderSize)
        {
            return (FrameReadStatus.Error, default, DecodeError.Truncated);
        }

        var length = BinaryPrimitives.ReadUInt32LittleEndian(_header);
        var error = MessageCodec.ValidateLength(length, _maxFrameSize);
        if (error != DecodeError.None)
        {
            return (FrameReadStatus.Error, default, error);
        }

        var body = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var memory = body.AsMemory(0, (int)length);
            if (await ReadExactAsync(stream, memory, cancellationToken).ConfigureAwait(false) < length)
            {
                return (FrameReadStatus.Error, default, DecodeError.Truncated);
            }

            LastFrameBytes = WireLimits.HeaderSize + (int)length;
            error = MessageCodec.TryDecodeBody(memory.Span, out var message);
            return error == DecodeError.None
                ? (FrameReadStatus.Frame, message, DecodeError.None)
                : (FrameReadStatus.Error, default, error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(body);
        }
    }

    private static async ValueTask<int> ReadExactAsync(Stream stream, Memory<byte> target, CancellationToken token)
    {
        var total = 0;
        while (total < target.Length)
        {
            var read = await stream.ReadAsync(target[total..], token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return total;
    }
}
