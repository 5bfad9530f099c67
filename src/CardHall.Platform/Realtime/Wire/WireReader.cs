/*
 * Walks a cursor over one frame body and reports bad input through return values instead of
 * exceptions. The fixed-size reads return false when too few bytes are left; the bool, string and
 * count reads build on them and return a DecodeError. ReadPrimitives, PeekBytes and Skip do no
 * such check, so a successful count check must come before them. The cursor lives in the struct
 * itself, so helpers must take the reader by ref, as TryDecodeBody passes it; a copy would advance
 * on its own.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Unicode;

namespace CardHall.Platform.Realtime.Wire;

/// <summary>
/// Exact reads from one frame body. Every read checks the bytes left first, and every length is checked against
/// them before anything is allocated, so a hostile length can never make us allocate more than the frame holds.
/// </summary>
internal ref struct WireReader
{
    private readonly ReadOnlySpan<byte> _span;
    /// <summary>
    /// Index of the next unread byte, from 0 up to the span length. A failed fixed-size read leaves
    /// it where it was.
    /// </summary>
    private int _position;

    public WireReader(ReadOnlySpan<byte> span)
    {
        _span = span;
        _position = 0;
    }

    /// <summary>
    /// TryDecodeBody also uses this after the payload: anything but 0 there means trailing bytes.
    /// </summary>
    public readonly int Remaining => _span.Length - _position;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadByte(out byte value)
    {
        if (_position < _span.Length)
        {
            value = _span[_position++];
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// Needs two bytes and keeps the sign: FE FF reads as -2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadInt16(out short value)
    {
        if (Remaining >= 2)
        {
            value = BinaryPrimitives.ReadInt16LittleEndian(_span[_position..]);
            _position += 2;
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// The same bytes FE FF read as 65534 here, because there is no sign.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadUInt16(out ushort value)
    {
        if (Remaining >= 2)
        {
            value = BinaryPrimitives.ReadUInt16LittleEndian(_span[_position..]);
            _position += 2;
            return true;
        }

        value = 0;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadInt32(out int value)
    {
        if (Remaining >= 4)
        {
            value = BinaryPrimitives.ReadInt32LittleEndian(_span[_position..]);
            _position += 4;
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// String lengths, element counts and row lengths all come through here, and their callers
    /// compare the raw unsigned value before casting it to int.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadUInt32(out uint value)
    {
        if (Remaining >= 4)
        {
            value = BinaryPrimitives.ReadUInt32LittleEndian(_span[_position..]);
            _position += 4;
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// With 7 bytes left this fails and consumes none of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadInt64(out long value)
    {
        if (Remaining >= 8)
        {
            value = BinaryPrimitives.ReadInt64LittleEndian(_span[_position..]);
            _position += 8;
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// The four bytes are taken as the float's bit pattern, so NaN and infinities come through
    /// unchanged.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryReadSingle(out float value)
    {
        if (Remaining >= 4)
        {
            value = BinaryPrimitives.ReadSingleLittleEndian(_span[_position..]);
            _position += 4;
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// Tells a missing byte (Truncated) from a byte other than 0 or 1 (InvalidBool). In the second
    /// case the byte has already been consumed.
    /// </summary>
    public DecodeError TryReadBool(out bool value)
    {
        value = false;
        if (!TryReadByte(out var raw))
        {
            return DecodeError.Truncated;
        }

        if (raw > 1)
        {
            return DecodeError.InvalidBool;
        }

        value = raw == 1;
        return DecodeError.None;
    }

    /// <summary>A string: unsigned byte length then strict UTF-8; the null marker only where allowed.</summary>
    public DecodeError TryReadString(bool allowNull, out string? value)
    {
        value = null;
        if (!TryReadUInt32(out var length))
        {
            return DecodeError.Truncated;
        }

        // Must come before the length check: the marker is the largest uint, so the check would
        // report even an allowed null as truncated.
        if (length == WireLimits.NullLength)
        {
            return allowNull ? DecodeError.None : DecodeError.Truncated;
        }

        // Compared as uint, so a length above int.MaxValue is refused here rather than turning
        // negative in the casts below.
        if (length > (uint)Remaining)
        {
            return DecodeError.Truncated;
        }

        var bytes = _span.Slice(_position, (int)length);
        // GetString would replace malformed sequences with U+FFFD rather than fail, so strictness
        // depends on this test.
        if (!Utf8.IsValid(bytes))
        {
            return DecodeError.InvalidUtf8;
        }

        _position += (int)length;
        value = length == 0 ? string.Empty : Encoding.UTF8.GetString(bytes);
        return DecodeError.None;
    }

    /// <summary>An element count whose elements take at least <paramref name="minElementSize"/> bytes each.</summary>
    public DecodeError TryReadCount(int minElementSize, out int count)
    {
        count = 0;
        if (!TryReadUInt32(out var raw))
        {
            return DecodeError.Truncated;
        }

        // Dividing the bytes left avoids the overflow that multiplying raw by the element size
        // could cause. With 10 bytes left and 4-byte elements the limit is 2, so a count of 3 is
        // refused. The minimum size must be above 0.
        if (raw > (uint)(Remaining / minElementSize))
        {
            return DecodeError.Truncated;
        }

        count = (int)raw;
        return DecodeError.None;
    }

    /// <summary>A row length inside a jagged array; the null marker gives a null row.</summary>
    public DecodeError TryReadRowCount(int elementSize, out int count, out bool isNull)
    {
        count = 0;
        isNull = false;
        if (!TryReadUInt32(out var raw))
        {
            return DecodeError.Truncated;
        }

        // Tested before the size limit, which the marker would always exceed. Count stays 0 for a
        // null row, so callers need isNull to tell it from an empty one.
        if (raw == WireLimits.NullLength)
        {
            isNull = true;
            return DecodeError.None;
        }

        if (raw > (uint)(Remaining / elementSize))
        {
            return DecodeError.Truncated;
        }

        count = (int)raw;
        return DecodeError.None;
    }

    /// <summary>Copies <paramref name="count"/> little-endian primitives; the caller has checked the length.</summary>
    public T[] ReadPrimitives<T>(int count)
        where T : unmanaged
    {
        if (count == 0)
        {
            return [];
        }

        var size = Unsafe.SizeOf<T>();
        // A count that was not checked against Remaining makes Slice throw, which would break the
        // no-throw promise of TryDecodeBody.
        var bytes = _span.Slice(_position, count * size);
        _position += bytes.Length;
        // Skipping the zero fill is possible because both paths below overwrite every element.
        var result = GC.AllocateUninitializedArray<T>(count);
        // When memory order equals wire order the whole block is copied at once; otherwise each
        // element is converted below.
        if (BitConverter.IsLittleEndian)
        {
            bytes.CopyTo(MemoryMarshal.AsBytes(result.AsSpan()));
            return result;
        }

        for (var i = 0; i < count; i++)
        {
            var slice = bytes.Slice(i * size, size);
            result[i] = typeof(T) == typeof(int) ? (T)(object)BinaryPrimitives.ReadInt32LittleEndian(slice)
                : typeof(T) == typeof(long) ? (T)(object)BinaryPrimitives.ReadInt64LittleEndian(slice)
                : typeof(T) == typeof(float) ? (T)(object)BinaryPrimitives.ReadSingleLittleEndian(slice)
                : MemoryMarshal.Read<T>(slice);
        }

        return result;
    }

    /// <summary>
    /// Leaves the cursor in place, so the caller must follow with Skip to consume the bytes.
    /// </summary>
    public readonly ReadOnlySpan<byte> PeekBytes(int count) => _span.Slice(_position, count);

    /// <summary>
    /// Moves the cursor without a bounds check; count must not exceed Remaining.
    /// </summary>
    public void Skip(int count) => _position += count;
}
