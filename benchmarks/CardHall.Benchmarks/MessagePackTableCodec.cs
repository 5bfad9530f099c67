/*
 * Encodes and decodes a ParameterTable with MessagePack's low-level API, as a yardstick for the
 * project's own wire format. Write emits a map whose values are two-element arrays of kind tag and
 * payload, and Decode reads the tag to choose the matching read. The two switches mirror each
 * other, so a new kind needs a case in both. The rawArrays flag is not stored in the bytes, so
 * both sides must be given the same value.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;
using MessagePack;

namespace CardHall.Benchmarks;

/// <summary>
/// The same table through MessagePack's low-level writer and reader: a map of key → [kind tag, value], the tag
/// keeping widths exact as our format does. It does what a MessagePack user would, no more: one type switch per
/// entry on encode; on decode one switch on the tag and a direct store, with the shared boxes our decoder uses
/// for bytes and bools. With <c>rawArrays</c> int and long arrays travel as one binary blob of their
/// little-endian bytes, the bytes our format carries, so what is left between the two is code, not format.
/// </summary>
internal static class MessagePackTableCodec
{
    /// <summary>
    /// Copies the written part into an array of exact length, so it costs one allocation and copy
    /// more than calling Write with a buffer of one's own.
    /// </summary>
    public static byte[] Encode(ParameterTable table, bool rawArrays = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(buffer, table, rawArrays);
        return buffer.WrittenSpan.ToArray();
    }

    public static void Write(IBufferWriter<byte> output, ParameterTable table, bool rawArrays = false)
    {
        var writer = new MessagePackWriter(output);
        // The header promises this many pairs, so the loop must write exactly one key and one
        // value for each entry.
        writer.WriteMapHeader(table.Count);
        foreach (var (key, value) in table)
        {
            writer.Write(key);
            // MessagePack stores integers in their shortest form, so a byte, an int and a long
            // holding 5 would all be the single byte 0x05. The tag in front records which type to
            // restore: an int 5 becomes 0x92 (array of two), the tag, then 0x05.
            writer.WriteArrayHeader(2);
            switch (value)
            {
                // A null still writes a nil after its tag, to fill the second place that the array
                // header announced.
                case null:
                    writer.Write((byte)ValueKind.Null);
                    writer.WriteNil();
                    break;
                case byte b:
                    writer.Write((byte)ValueKind.Byte);
                    writer.Write(b);
                    break;
                case bool f:
                    writer.Write((byte)ValueKind.Bool);
                    writer.Write(f);
                    break;
                case int i:
                    writer.Write((byte)ValueKind.Int);
                    writer.Write(i);
                    break;
                case long l:
                    writer.Write((byte)ValueKind.Long);
                    writer.Write(l);
                    break;
                case float f:
                    writer.Write((byte)ValueKind.Float);
                    writer.Write(f);
                    break;
                case string s:
                    writer.Write((byte)ValueKind.String);
                    writer.Write(s);
                    break;
                case byte[] bytes:
                    writer.Write((byte)ValueKind.ByteArray);
                    writer.Write(bytes);
                    break;
                case int[] ints:
                    writer.Write((byte)ValueKind.IntArray);
                    // The blob spends a fixed four bytes per int, while the element form packs
                    // each one. For [1, 2, 3] that is 12 bytes plus a two-byte header against 3
                    // bytes plus a one-byte header; large values turn the balance the other way.
                    if (rawArrays)
                        writer.Write(MemoryMarshal.AsBytes(ints.AsSpan()));
                    else
                        WriteInts(ref writer, ints);
                    break;
                case long[] longs:
                    writer.Write((byte)ValueKind.LongArray);
                    if (rawArrays)
                        writer.Write(MemoryMarshal.AsBytes(longs.AsSpan()));
                    else
                        WriteLongs(ref writer, longs);
                    break;
                // Null was handled above, so value can be dereferenced here. The exception leaves
                // before the final Flush, so the output may hold an incomplete table.
                default: throw new NotSupportedException(value.GetType().Name);
            }
        }

        // The writer works in a span borrowed from the output; Flush commits the last bytes, and
        // without it they would be missing from the buffer.
        writer.Flush();
    }

    /// <summary>
    /// Reads in exactly the order Write emits: key, array header, tag, payload. If rawArrays
    /// differs from the encoder's, the reader meets a blob where it expects an array, or the
    /// reverse, and throws as soon as it reaches an int or long array.
    /// </summary>
    public static ParameterTable Decode(ReadOnlySequence<byte> bytes, bool rawArrays = false)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        var table = new ParameterTable(count);
        for (var n = 0; n < count; n++)
        {
            var key = reader.ReadByte();
            reader.ReadArrayHeader();
            var kind = (ValueKind)reader.ReadByte();
            object? value;
            switch (kind)
            {
                case ValueKind.Null:
                    reader.ReadNil();
                    value = null;
                    break;
                case ValueKind.Byte:
                    value = BoxCache.Byte(reader.ReadByte());
                    break;
                case ValueKind.Bool:
                    value = BoxCache.Bool(reader.ReadBoolean());
                    break;
                // Int, long and float values are boxed anew for each entry, unlike the bytes and
                // bools above.
                case ValueKind.Int:
                    value = reader.ReadInt32();
                    break;
                case ValueKind.Long:
                    value = reader.ReadInt64();
                    break;
                case ValueKind.Float:
                    value = reader.ReadSingle();
                    break;
                case ValueKind.String:
                    value = reader.ReadString();
                    break;
                case ValueKind.ByteArray:
                    // ReadBytes returns a view of the input, so ToArray gives the table a copy
                    // that outlives the receive buffer; a nil stays null.
                    value = reader.ReadBytes()?.ToArray();
                    break;
                case ValueKind.IntArray:
                    value = rawArrays ? ReadRaw<int>(ref reader) : ReadInts(ref reader);
                    break;
                case ValueKind.LongArray:
                    value = rawArrays ? ReadRaw<long>(ref reader) : ReadLongs(ref reader);
                    break;
                // An unknown tag stops the decode, because nothing here says how its payload
                // should be read.
                default:
                    throw new NotSupportedException(kind.ToString());
            }

            table.TryAddDecoded(key, value);
        }

        return table;
    }

    /// <summary>
    /// The writer is a struct that holds its own position, so it goes by reference; a copy would
    /// advance without the caller's writer noticing.
    /// </summary>
    private static void WriteInts(ref MessagePackWriter writer, int[] ints)
    {
        writer.WriteArrayHeader(ints.Length);
        foreach (var i in ints)
            writer.Write(i);
    }

    private static void WriteLongs(ref MessagePackWriter writer, long[] longs)
    {
        writer.WriteArrayHeader(longs.Length);
        foreach (var l in longs)
            writer.Write(l);
    }

    /// <summary>
    /// The header gives the element count and so the array's length. Each element is range-checked
    /// by ReadInt32, which throws if the number does not fit.
    /// </summary>
    private static int[] ReadInts(ref MessagePackReader reader)
    {
        var values = new int[reader.ReadArrayHeader()];
        for (var i = 0; i < values.Length; i++)
            values[i] = reader.ReadInt32();
        return values;
    }

    private static long[] ReadLongs(ref MessagePackReader reader)
    {
        var values = new long[reader.ReadArrayHeader()];
        for (var i = 0; i < values.Length; i++)
            values[i] = reader.ReadInt64();
        return values;
    }

    // Our format's arrays are little-endian on the wire; this blob is the machine's order, little-endian here too.
    private static T[] ReadRaw<T>(ref MessagePackReader reader)
        where T : unmanaged
    {
        // Unlike a byte array, a raw int or long array may not be nil.
        var bytes = reader.ReadBytes() ?? throw new FormatException("a raw array is nil");
        // Division rounds down to whole elements: a 10-byte blob read as int gives 2 values from
        // its first 8 bytes. The slice below has the same length as the target, and CopyTo also
        // handles input split over several segments.
        var values = new T[bytes.Length / Unsafe.SizeOf<T>()];
        bytes.Slice(0, values.Length * Unsafe.SizeOf<T>()).CopyTo(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }
}
