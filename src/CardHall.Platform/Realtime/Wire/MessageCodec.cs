namespace CardHall.Platform.Realtime.Wire;

/// <summary>
/// Our realtime wire format, as pure functions. A frame is an unsigned 32-bit little-endian body length and the
/// body; the body is a message type byte and its payload. A table is an unsigned 16-bit entry count and entries of
/// (key byte, kind tag byte, value). Numbers are little-endian; strings and arrays carry an unsigned 32-bit length.
/// </summary>
public static partial class MessageCodec
{
    /// <summary>Encodes a whole frame (header and body).</summary>
    public static byte[] EncodeFrame(in WireMessage message)
    {
        var writer = new FrameWriter();
        WriteFrame(writer, message);
        return writer.ToArray();
    }

    /// <summary>Appends a whole frame (header and body) to <paramref name="writer"/>.</summary>
    public static void WriteFrame(FrameWriter writer, in WireMessage message)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var header = writer.Reserve(WireLimits.HeaderSize);
        var start = writer.Length;
        WriteBody(writer, message);
        writer.PatchUInt32(header, (uint)(writer.Length - start));
    }

    /// <summary>Checks a frame header's length before anything is allocated for the body.</summary>
    public static DecodeError ValidateLength(uint length, int maxFrameSize)
    {
        if (length == 0)
        {
            return DecodeError.EmptyFrame;
        }

        return length > (uint)maxFrameSize ? DecodeError.FrameTooLarge : DecodeError.None;
    }

    /// <summary>Decodes one frame body (without its length header). Never throws on any input.</summary>
    public static DecodeError TryDecodeBody(ReadOnlySpan<byte> body, out WireMessage message)
    {
        message = default;
        var reader = new WireReader(body);
        if (!reader.TryReadByte(out var type))
        {
            return DecodeError.EmptyFrame;
        }

        var error = DecodePayload((MessageType)type, ref reader, out message);
        if (error == DecodeError.None && reader.Remaining != 0)
        {
            message = default;
            return DecodeError.TrailingBytes;
        }

        return error;
    }
}
