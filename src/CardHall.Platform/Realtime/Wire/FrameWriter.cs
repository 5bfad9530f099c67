/*
 * Builds outgoing bytes in one array that is kept between uses. The Write methods append at
 * _length in little-endian order once Ensure has made room, and Reserve with PatchUInt32 fills in
 * a value known only after later bytes are written. Callers take the result through WrittenSpan,
 * WrittenMemory or ToArray, then call Reset to start over.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace CardHall.Platform.Realtime.Wire;

/// <summary>
/// A reusable growable buffer that frames are encoded into. Not thread-safe: each sending thread owns one.
/// </summary>
public sealed class FrameWriter
{
    private byte[] _buffer;
    private int _length;

    public FrameWriter(int initialCapacity = 256)
    {
        _buffer = new byte[Math.Max(initialCapacity, 16)];
    }

    public int Length => _length;

    /// <summary>
    /// A view of the live array, not a copy: writes after Reset overwrite its bytes, and growth
    /// leaves it on the old array, so use it up before writing again.
    /// </summary>
    public ReadOnlySpan<byte> WrittenSpan => _buffer.AsSpan(0, _length);

    public ReadOnlyMemory<byte> WrittenMemory => _buffer.AsMemory(0, _length);

    public void Reset() => _length = 0;

    /// <summary>A copy of what was written, owned by the caller.</summary>
    public byte[] ToArray() => _buffer.AsSpan(0, _length).ToArray();

    /// <summary>
    /// Returns an offset rather than a span because later growth may replace the array. The
    /// reserved bytes hold whatever was there before, so they must be patched before the result is
    /// used.
    /// </summary>
    internal int Reserve(int count)
    {
        Ensure(count);
        var at = _length;
        _length += count;
        return at;
    }

    internal void PatchUInt32(int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(_buffer.AsSpan(at), value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteByte(byte value)
    {
        Ensure(1);
        _buffer[_length++] = value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteInt16(short value)
    {
        Ensure(2);
        BinaryPrimitives.WriteInt16LittleEndian(_buffer.AsSpan(_length), value);
        _length += 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteUInt16(ushort value)
    {
        Ensure(2);
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(_length), value);
        _length += 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteInt32(int value)
    {
        Ensure(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteUInt32(uint value)
    {
        Ensure(4);
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteInt64(long value)
    {
        Ensure(8);
        BinaryPrimitives.WriteInt64LittleEndian(_buffer.AsSpan(_length), value);
        _length += 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void WriteSingle(float value)
    {
        Ensure(4);
        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    internal void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_length));
        _length += bytes.Length;
    }

    /// <summary>Unsigned length, then UTF-8 bytes; null as the null-length marker.</summary>
    internal void WriteString(string? value)
    {
        if (value is null)
        {
            WriteUInt32(WireLimits.NullLength);
            return;
        }

        // Room is made for the worst case so the text is encoded once, straight into place behind
        // the 4-byte gap for its length. For "né" the bound is 9 bytes, 3 are written and _length
        // moves by 7.
        var max = Encoding.UTF8.GetMaxByteCount(value.Length);
        Ensure(4 + max);
        var written = Encoding.UTF8.GetBytes(value, _buffer.AsSpan(_length + 4));
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer.AsSpan(_length), (uint)written);
        _length += 4 + written;
    }

    /// <summary>Primitive arrays are copied as raw little-endian memory.</summary>
    internal void WritePrimitives<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        if (BitConverter.IsLittleEndian)
        {
            WriteBytes(bytes);
            return;
        }

        // On a big-endian machine each int, long or float is written through its little-endian
        // method; other types, such as byte, are copied as they lie in memory.
        foreach (var value in values)
        {
            switch (value)
            {
                case int i: WriteInt32(i); break;
                case long l: WriteInt64(l); break;
                case float f: WriteSingle(f); break;
                default: WriteBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value))); break;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Ensure(int count)
    {
        if (_buffer.Length - _length < count)
        {
            Grow(count);
        }
    }

    private void Grow(int count)
    {
        // Doubling keeps repeated small writes cheap, and the second term covers a single large
        // one. With 256 bytes and 250 used, asking for 10 gives 512 and asking for 1000 gives
        // 1250.
        var size = Math.Max(_buffer.Length * 2, _length + count);
        Array.Resize(ref _buffer, size);
    }
}
