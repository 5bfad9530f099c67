/*
 * Turns a message into the bytes of a frame body. WriteFrame reserves the length header, calls
 * WriteBody, then patches the header with the number of bytes WriteBody appended. WriteBody writes
 * the type byte and the fields that type uses, handing parameter tables to WriteTable, which
 * passes each entry's value to WriteValue; jagged arrays go on to WriteRows. No state is kept
 * here, as everything is appended to the caller's FrameWriter, so the order of the write calls is
 * the wire layout.
 */
namespace CardHall.Platform.Realtime.Wire;

public static partial class MessageCodec
{
    /// <summary>
    /// The type byte comes first because TryDecodeBody reads it to choose how to decode the rest.
    /// Fields carry no names or tags, so reordering writes in a case changes the protocol for both
    /// sides.
    /// </summary>
    private static void WriteBody(FrameWriter writer, in WireMessage message)
    {
        writer.WriteByte((byte)message.Type);
        switch (message.Type)
        {
            case MessageType.Init:
                writer.WriteByte(message.Code);
                writer.WriteString(message.Text ?? string.Empty);
                break;
            case MessageType.InitRefuse:
                writer.WriteString(message.Text ?? string.Empty);
                break;
            // These types are the type byte alone, giving a body length of 1; a length of 0 is
            // what ValidateLength rejects as an empty frame.
            case MessageType.InitAck:
            case MessageType.StartTls:
            case MessageType.StartTlsAck:
                break;
            case MessageType.OperationRequest:
                writer.WriteByte((byte)message.Flags);
                writer.WriteByte(message.Channel);
                writer.WriteByte(message.Code);
                WriteTable(writer, message.Parameters);
                break;
            case MessageType.OperationResponse:
                writer.WriteByte(message.Code);
                writer.WriteInt16(message.ReturnCode);
                WriteTable(writer, message.Parameters);
                break;
            case MessageType.Event:
                writer.WriteByte(message.Code);
                WriteTable(writer, message.Parameters);
                break;
            case MessageType.Ping:
            case MessageType.Pong:
                writer.WriteInt64(message.Timestamp);
                break;
            case MessageType.Disconnect:
                writer.WriteByte(message.Code);
                break;
            // A default WireMessage has type 0, which no MessageType member uses, so it ends up
            // here.
            default:
                throw new ArgumentException($"unknown message type {message.Type}", nameof(message));
        }
    }

    /// <summary>Writes a table: entry count, then (key, kind tag, value) in ascending key order.</summary>
    public static void WriteTable(FrameWriter writer, ParameterTable? table)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // A null table is written as count 0, so on the wire it looks the same as an empty one. A
        // table holding only key 5 with the int 7 takes 8 bytes: count 2, key 1, tag 1, value 4.
        var count = table?.Count ?? 0;
        writer.WriteUInt16((ushort)count);
        for (var i = 0; i < count; i++)
        {
            // The loop body runs only when count is above 0, which implies a non-null table.
            // Ascending key order comes from the table's own indexing; nothing is sorted here.
            writer.WriteByte(table!.KeyAt(i));
            WriteValue(writer, table.ValueAt(i));
        }
    }

    /// <summary>
    /// Picks the tag from the runtime type of the boxed value, with no numeric conversion: a short
    /// or a double matches no case and throws. A new kind needs a tag and a case here, plus
    /// matching decoding.
    /// </summary>
    private static void WriteValue(FrameWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteByte((byte)ValueKind.Null);
                break;
            case byte b:
                writer.WriteByte((byte)ValueKind.Byte);
                writer.WriteByte(b);
                break;
            case bool flag:
                writer.WriteByte((byte)ValueKind.Bool);
                // Exactly 0 or 1, since TryReadBool rejects any other byte.
                writer.WriteByte(flag ? (byte)1 : (byte)0);
                break;
            case int i:
                writer.WriteByte((byte)ValueKind.Int);
                writer.WriteInt32(i);
                break;
            case long l:
                writer.WriteByte((byte)ValueKind.Long);
                writer.WriteInt64(l);
                break;
            case float f:
                writer.WriteByte((byte)ValueKind.Float);
                writer.WriteSingle(f);
                break;
            case string s:
                writer.WriteByte((byte)ValueKind.String);
                writer.WriteString(s);
                break;
            case byte[] bytes:
                writer.WriteByte((byte)ValueKind.ByteArray);
                writer.WriteUInt32((uint)bytes.Length);
                writer.WriteBytes(bytes);
                break;
            case bool[] flags:
                writer.WriteByte((byte)ValueKind.BoolArray);
                writer.WriteUInt32((uint)flags.Length);
                foreach (var flag in flags)
                {
                    writer.WriteByte(flag ? (byte)1 : (byte)0);
                }

                break;
            case int[] ints:
                writer.WriteByte((byte)ValueKind.IntArray);
                // Array lengths count elements, not bytes: an int[3] writes 3 and then 12 bytes of
                // data.
                writer.WriteUInt32((uint)ints.Length);
                writer.WritePrimitives<int>(ints);
                break;
            case long[] longs:
                writer.WriteByte((byte)ValueKind.LongArray);
                writer.WriteUInt32((uint)longs.Length);
                writer.WritePrimitives<long>(longs);
                break;
            case float[] floats:
                writer.WriteByte((byte)ValueKind.FloatArray);
                writer.WriteUInt32((uint)floats.Length);
                writer.WritePrimitives<float>(floats);
                break;
            case string[] strings:
                writer.WriteByte((byte)ValueKind.StringArray);
                writer.WriteUInt32((uint)strings.Length);
                foreach (var s in strings)
                {
                    writer.WriteString(s);
                }

                break;
            case int[][] grid:
                writer.WriteByte((byte)ValueKind.IntArrayArray);
                WriteRows(writer, grid);
                break;
            case byte[][] grid:
                writer.WriteByte((byte)ValueKind.ByteArrayArray);
                WriteRows(writer, grid);
                break;
            case long[][] grid:
                writer.WriteByte((byte)ValueKind.LongArrayArray);
                WriteRows(writer, grid);
                break;
            default:
                throw new ArgumentException($"{value.GetType().Name} cannot travel in a message", nameof(value));
        }
    }

    /// <summary>
    /// Writes the row count, then each row as its own length and elements, so rows may differ in
    /// size. For the int rows {1, 2}, null and {} that is 4 + 12 + 4 + 4 = 24 bytes.
    /// </summary>
    private static void WriteRows<T>(FrameWriter writer, T[]?[] rows)
        where T : unmanaged
    {
        writer.WriteUInt32((uint)rows.Length);
        foreach (var row in rows)
        {
            if (row is null)
            {
                // The marker takes the place of the row length and no elements follow. It keeps a
                // null row distinct from an empty one, which writes 0, and no real array length
                // can reach it.
                writer.WriteUInt32(WireLimits.NullLength);
                continue;
            }

            writer.WriteUInt32((uint)row.Length);
            writer.WritePrimitives<T>(row);
        }
    }
}
