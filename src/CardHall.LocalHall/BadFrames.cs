using System.Buffers.Binary;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.LocalHall;

/// <summary>Hand-made malformed frames for fault injection.</summary>
public static class BadFrames
{
    /// <summary>A response frame cut short: the header announces the full body, half of it follows.</summary>
    public static byte[] Truncated()
    {
        var frame = MessageCodec.EncodeFrame(WireMessage.Response(200, 0, new ParameterTable { { 0, 1 }, { 1, "truncated" } }));
        return frame[..(WireLimits.HeaderSize + ((frame.Length - WireLimits.HeaderSize) / 2))];
    }

    /// <summary>A response whose only value has a kind tag no decoder knows.</summary>
    public static byte[] UnknownValueTag() => Frame([(byte)MessageType.OperationResponse, 200, 0, 0, 1, 0, 0, 0xEE, 0, 0, 0, 0]);

    /// <summary>A header announcing a body of <paramref name="length"/> bytes, and nothing after it.</summary>
    public static byte[] Header(uint length)
    {
        var header = new byte[WireLimits.HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, length);
        return header;
    }

    /// <summary>Wraps a body in a correct header.</summary>
    public static byte[] Frame(ReadOnlySpan<byte> body)
    {
        var frame = new byte[WireLimits.HeaderSize + body.Length];
        BinaryPrimitives.WriteUInt32LittleEndian(frame, (uint)body.Length);
        body.CopyTo(frame.AsSpan(WireLimits.HeaderSize));
        return frame;
    }
}
