using System.Buffers;
using System.Buffers.Binary;

namespace CardHall.Platform.Realtime.Wire;

/// <summary>Frames out of a byte stream that arrives in arbitrary pieces.</summary>
public static class FrameDecoder
{
    /// <summary>
    /// Takes one frame off the front of <paramref name="buffer"/>. The header's length is checked before the body
    /// is waited for or copied, so a huge announced length fails at once instead of growing a buffer.
    /// </summary>
    public static FrameReadResult TryReadFrame(
        ref ReadOnlySequence<byte> buffer,
        int maxFrameSize,
        out WireMessage message,
        out DecodeError error)
    {
        message = default;
        error = DecodeError.None;
        if (buffer.Length < WireLimits.HeaderSize)
        {
            return FrameReadResult.NeedMoreData;
        }

        Span<byte> header = stackalloc byte[WireLimits.HeaderSize];
        buffer.Slice(0, WireLimits.HeaderSize).CopyTo(header);
        var length = BinaryPrimitives.ReadUInt32LittleEndian(header);
        error = MessageCodec.ValidateLength(length, maxFrameSize);
        if (error != DecodeError.None)
        {
            return FrameReadResult.Error;
        }

        if (buffer.Length - WireLimits.HeaderSize < length)
        {
            return FrameReadResult.NeedMoreData;
        }

        var body = buffer.Slice(WireLimits.HeaderSize, length);
        if (body.IsSingleSegment)
        {
            error = MessageCodec.TryDecodeBody(body.FirstSpan, out message);
        }
        else
        {
            var rented = ArrayPool<byte>.Shared.Rent((int)length);
            try
            {
                body.CopyTo(rented);
                error = MessageCodec.TryDecodeBody(rented.AsSpan(0, (int)length), out message);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }

        if (error != DecodeError.None)
        {
            return FrameReadResult.Error;
        }

        buffer = buffer.Slice(body.End);
        return FrameReadResult.Frame;
    }
}
