using System.Buffers;
using CardHall.Platform.Realtime;
using MessagePack;

namespace CardHall.Benchmarks;

/// <summary>
/// The same table through MessagePack's low-level writer and reader: a map of key → [kind tag, value], the tag
/// keeping widths exact as our format does.
/// </summary>
internal static class MessagePackTableCodec
{
    public static byte[] Encode(ParameterTable table)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(buffer, table);
        return buffer.WrittenSpan.ToArray();
    }

    public static void Write(IBufferWriter<byte> output, ParameterTable table)
    {
        var writer = new MessagePackWriter(output);
        writer.WriteMapHeader(table.Count);
        foreach (var (key, value) in table)
        {
            writer.Write(key);
            writer.WriteArrayHeader(2);
            writer.Write((byte)ParameterTable.KindOfValue(value));
            switch (value)
            {
                case null: writer.WriteNil(); break;
                case byte b: writer.Write(b); break;
                case bool f: writer.Write(f); break;
                case int i: writer.Write(i); break;
                case long l: writer.Write(l); break;
                case float f: writer.Write(f); break;
                case string s: writer.Write(s); break;
                case byte[] bytes: writer.Write(bytes); break;
                case int[] ints:
                    writer.WriteArrayHeader(ints.Length);
                    foreach (var i in ints)
                    {
                        writer.Write(i);
                    }

                    break;
                case long[] longs:
                    writer.WriteArrayHeader(longs.Length);
                    foreach (var l in longs)
                    {
                        writer.Write(l);
                    }

                    break;
                default: throw new NotSupportedException(value.GetType().Name);
            }
        }

        writer.Flush();
    }

    public static ParameterTable Decode(ReadOnlySequence<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        var table = new ParameterTable(count);
        for (var n = 0; n < count; n++)
        {
            var key = reader.ReadByte();
            reader.ReadArrayHeader();
            var kind = (ValueKind)reader.ReadByte();
            table[key] = kind switch
            {
                ValueKind.Null => ReadNil(ref reader),
                ValueKind.Byte => reader.ReadByte(),
                ValueKind.Bool => reader.ReadBoolean(),
                ValueKind.Int => reader.ReadInt32(),
                ValueKind.Long => reader.ReadInt64(),
                ValueKind.Float => reader.ReadSingle(),
                ValueKind.String => reader.ReadString(),
                ValueKind.ByteArray => reader.ReadBytes()?.ToArray(),
                ValueKind.IntArray => ReadInts(ref reader),
                ValueKind.LongArray => ReadLongs(ref reader),
                _ => throw new NotSupportedException(kind.ToString()),
            };
        }

        return table;
    }

    private static object? ReadNil(ref MessagePackReader reader)
    {
        reader.ReadNil();
        return null;
    }

    private static int[] ReadInts(ref MessagePackReader reader)
    {
        var values = new int[reader.ReadArrayHeader()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = reader.ReadInt32();
        }

        return values;
    }

    private static long[] ReadLongs(ref MessagePackReader reader)
    {
        var values = new long[reader.ReadArrayHeader()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = reader.ReadInt64();
        }

        return values;
    }
}
