using System.Buffers.Binary;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.LocalHall;

public enum HallReadStatus
{
    Frame,
    EndOfStream,
    Malformed,

    /// <summary>Holding the frame's next bytes would pass the cap on what all connections hold.</summary>
    OverBudget,
}

/// <summary>
/// Reads frames as the loopback server must from clients it cannot trust: exact reads (never past the current
/// frame, so the stream can switch to TLS), and the body buffer grows with the bytes that actually arrive rather
/// than being reserved for the length a header announces. Every byte held is charged to the server's budget and
/// given back when the frame is decoded or the reader is released.
/// </summary>
internal sealed class HallFrameReader(int maxFrameSize, ByteBudget budget, Action<bool, int> heard)
{
    private const int FirstChunk = 4096;
    private readonly byte[] _header = new byte[WireLimits.HeaderSize];
    private byte[] _body = [];

    public async ValueTask<(HallReadStatus Status, WireMessage Message, DecodeError Error)> ReadAsync(Stream stream, CancellationToken token)
    {
        var got = await ReadAsync(stream, _header, 0, token).ConfigureAwait(false);
        if (got == 0)
        {
            return (HallReadStatus.EndOfStream, default, DecodeError.None);
        }

        if (got < WireLimits.HeaderSize)
        {
            return (HallReadStatus.Malformed, default, DecodeError.Truncated);
        }

        var length = BinaryPrimitives.ReadUInt32LittleEndian(_header);
        var error = MessageCodec.ValidateLength(length, maxFrameSize);
        if (error != DecodeError.None)
        {
            return (HallReadStatus.Malformed, default, error);
        }

        try
        {
            var filled = 0;
            while (filled < length)
            {
                if (filled == _body.Length && !Grow((int)length))
                {
                    return (HallReadStatus.OverBudget, default, DecodeError.None);
                }

                var read = await ReadAsync(stream, _body.AsMemory(0, Math.Min(_body.Length, (int)length)), filled, token).ConfigureAwait(false);
                if (read == filled)
                {
                    return (HallReadStatus.Malformed, default, DecodeError.Truncated);
                }

                filled = read;
            }

            heard(false, 0);
            error = MessageCodec.TryDecodeBody(_body.AsSpan(0, (int)length), out var message);
            return error == DecodeError.None
                ? (HallReadStatus.Frame, message, DecodeError.None)
                : (HallReadStatus.Malformed, default, error);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Gives the bytes held back to the budget (at the end of a frame and when the connection ends).</summary>
    public void Release()
    {
        var held = Interlocked.Exchange(ref _body, []);
        budget.Release(held.Length);
    }

    // Doubles from a small first chunk, never past the announced length.
    private bool Grow(int length)
    {
        var size = (int)Math.Min(length, Math.Max(FirstChunk, 2L * _body.Length));
        if (!budget.TryReserve(size - _body.Length))
        {
            return false;
        }

        var bigger = new byte[size];
        _body.CopyTo(bigger, 0);
        _body = bigger;
        return true;
    }

    // Reads until the target is full or the stream ends; returns how much of it is filled.
    private async ValueTask<int> ReadAsync(Stream stream, Memory<byte> target, int filled, CancellationToken token)
    {
        while (filled < target.Length)
        {
            var read = await stream.ReadAsync(target[filled..], token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            filled += read;
            heard(true, read);
        }

        return filled;
    }
}
