/*
 * Turns the bytes behind a message type into a WireMessage, and reports bad input as a DecodeError
 * instead of throwing. DecodePayload picks the fields by type and hands parameter tables to
 * ReadTable, which reads key, tag and value per entry through ReadValue; arrays go on to ReadArray
 * and ReadRows. TryReadTable enters the same path for a table that stands alone. All of them share
 * one WireReader, passed by ref so that each step resumes where the last one stopped, which means
 * fields must be read in wire order.
 */
using System.Runtime.CompilerServices;

namespace CardHall.Platform.Realtime.Wire;

public static partial class MessageCodec
{
    /// <summary>
    /// The message stays default unless the result is None. Bytes left after the payload are not
    /// looked at here, so the caller has to check for them. The braces around the cases give each
    /// its own scope, since names such as op, table and reason recur with different types or
    /// origins.
    /// </summary>
    private static DecodeError DecodePayload(MessageType type, ref WireReader reader, out WireMessage message)
    {
        message = default;
        DecodeError error;
        switch (type)
        {
            case MessageType.Init:
            {
                if (!reader.TryReadByte(out var version))
                {
                    return DecodeError.Truncated;
                }

                // With null refused, a result of None means there is a name, which is what the
                // null-forgiving operator below relies on.
                error = reader.TryReadString(allowNull: false, out var name);
                if (error == DecodeError.None)
                {
                    message = WireMessage.Init(name!, version);
                }

                return error;
            }

            case MessageType.InitRefuse:
            {
                error = reader.TryReadString(allowNull: false, out var reason);
                if (error == DecodeError.None)
                {
                    message = WireMessage.InitRefuse(reason!);
                }

                return error;
            }

            // These three types carry no payload, so nothing is read and the type alone makes the
            // message.
            case MessageType.InitAck:
                message = WireMessage.InitAck();
                return DecodeError.None;
            case MessageType.StartTls:
                message = WireMessage.StartTls();
                return DecodeError.None;
            case MessageType.StartTlsAck:
                message = WireMessage.StartTlsAck();
                return DecodeError.None;

            case MessageType.OperationRequest:
            {
                // The short-circuiting reads follow the wire order of flags, channel, operation,
                // while Request takes the operation first. Swapping two reads would still compile
                // and mix up the bytes.
                if (!reader.TryReadByte(out var flags) || !reader.TryReadByte(out var channel)
                    || !reader.TryReadByte(out var op))
                {
                    return DecodeError.Truncated;
                }

                error = ReadTable(ref reader, out var table);
                if (error == DecodeError.None)
                {
                    message = WireMessage.Request(op, table!, (MessageFlags)flags, channel);
                }

                return error;
            }

            case MessageType.OperationResponse:
            {
                // One byte and a signed 16-bit code, so the table starts 3 bytes into the payload.
                if (!reader.TryReadByte(out var op) || !reader.TryReadInt16(out var rc))
                {
                    return DecodeError.Truncated;
                }

                error = ReadTable(ref reader, out var table);
                if (error == DecodeError.None)
                {
                    message = WireMessage.Response(op, rc, table!);
                }

                return error;
            }

            case MessageType.Event:
            {
                if (!reader.TryReadByte(out var code))
                {
                    return DecodeError.Truncated;
                }

                error = ReadTable(ref reader, out var table);
                if (error == DecodeError.None)
                {
                    message = WireMessage.Event(code, table!);
                }

                return error;
            }

            // Both carry a single 64-bit stamp, so they share the read and differ only in the
            // message built.
            case MessageType.Ping:
            case MessageType.Pong:
            {
                if (!reader.TryReadInt64(out var stamp))
                {
                    return DecodeError.Truncated;
                }

                message = type == MessageType.Ping ? WireMessage.Ping(stamp) : WireMessage.Pong(stamp);
                return DecodeError.None;
            }

            case MessageType.Disconnect:
            {
                if (!reader.TryReadByte(out var reason))
                {
                    return DecodeError.Truncated;
                }

                message = WireMessage.Disconnect(reason);
                return DecodeError.None;
            }

            default:
                return DecodeError.UnknownMessageType;
        }
    }

    /// <summary>Reads a table written by <see cref="WriteTable"/>. Never throws; the table is null on error.</summary>
    public static DecodeError TryReadTable(ReadOnlySpan<byte> bytes, out ParameterTable? table)
    {
        var reader = new WireReader(bytes);
        var error = ReadTable(ref reader, out table);
        // Here the table must fill the span exactly. ReadTable cannot check this itself, because
        // it also runs inside larger messages. The finished table is dropped so that an error
        // comes with null.
        if (error == DecodeError.None && reader.Remaining != 0)
        {
            table = null;
            return DecodeError.TrailingBytes;
        }

        return error;
    }

    /// <summary>
    /// Reads a 16-bit count and then that many entries. The table is handed out only after the last
    /// entry, so a failure midway never exposes a partial one. As an example of the size check, a
    /// count of 5 with 9 bytes left fails, since 9 / 2 is 4; with 10 bytes left it passes, which is
    /// just enough for five null entries.
    /// </summary>
    private static DecodeError ReadTable(ref WireReader reader, out ParameterTable? table)
    {
        table = null;
        if (!reader.TryReadUInt16(out var count))
        {
            return DecodeError.Truncated;
        }

        // Keys are single bytes, so 256 distinct ones are the most a table can hold; a larger
        // count would have to repeat a key.
        if (count > 256)
        {
            return DecodeError.TooManyEntries;
        }

        // Each entry takes at least a key and a tag byte: refuse counts the body cannot hold before allocating.
        if (count > reader.Remaining / 2)
        {
            return DecodeError.Truncated;
        }

        var result = new ParameterTable(count);
        for (var i = 0; i < count; i++)
        {
            if (!reader.TryReadByte(out var key) || !reader.TryReadByte(out var tag))
            {
                return DecodeError.Truncated;
            }

            // The tag is cast unchecked because ReadValue answers any number without a case with
            // UnknownValueTag. The error is passed up at once, as the reader's position is then of
            // no use for further entries.
            var error = ReadValue(ref reader, (ValueKind)tag, out var value);
            if (error != DecodeError.None)
            {
                return error;
            }

            // A repeated key fails the whole table instead of letting the later value replace the
            // earlier one.
            if (!result.TryAddDecoded(key, value))
            {
                return DecodeError.DuplicateKey;
            }
        }

        table = result;
        return DecodeError.None;
    }

    /// <summary>
    /// Reads one value of the given kind and returns it boxed as the matching .NET type. A null
    /// value together with None is a valid result, namely the Null kind, so callers must judge by
    /// the error and not by the value.
    /// </summary>
    private static DecodeError ReadValue(ref WireReader reader, ValueKind kind, out object? value)
    {
        value = null;
        DecodeError error;
        int count;
        switch (kind)
        {
            case ValueKind.Null:
                return DecodeError.None;
            case ValueKind.Byte:
                if (!reader.TryReadByte(out var b))
                {
                    return DecodeError.Truncated;
                }

                // Bytes and bools come from shared boxes, whereas int, long and float below get a
                // new box per value.
                value = BoxCache.Byte(b);
                return DecodeError.None;
            case ValueKind.Bool:
                error = reader.TryReadBool(out var flag);
                value = error == DecodeError.None ? BoxCache.Bool(flag) : null;
                return error;
            case ValueKind.Int:
                if (!reader.TryReadInt32(out var i))
                {
                    return DecodeError.Truncated;
                }

                value = i;
                return DecodeError.None;
            case ValueKind.Long:
                if (!reader.TryReadInt64(out var l))
                {
                    return DecodeError.Truncated;
                }

                value = l;
                return DecodeError.None;
            case ValueKind.Float:
                if (!reader.TryReadSingle(out var f))
                {
                    return DecodeError.Truncated;
                }

                value = f;
                return DecodeError.None;
            case ValueKind.String:
                // A null string is refused here because an entry without a value has its own tag,
                // Null. Elements of a string array have no tag, so there null is allowed.
                error = reader.TryReadString(allowNull: false, out var s);
                value = s;
                return error;
            case ValueKind.ByteArray:
                return ReadArray<byte>(ref reader, out value);
            case ValueKind.BoolArray:
            {
                error = reader.TryReadCount(1, out count);
                if (error != DecodeError.None)
                {
                    return error;
                }

                var flags = new bool[count];
                // Read one by one rather than as a block, because each byte has to be checked:
                // anything but 0 or 1 is an error.
                for (var n = 0; n < count; n++)
                {
                    error = reader.TryReadBool(out flags[n]);
                    if (error != DecodeError.None)
                    {
                        return error;
                    }
                }

                value = flags;
                return DecodeError.None;
            }

            case ValueKind.IntArray:
                return ReadArray<int>(ref reader, out value);
            case ValueKind.LongArray:
                return ReadArray<long>(ref reader, out value);
            case ValueKind.FloatArray:
                return ReadArray<float>(ref reader, out value);
            case ValueKind.StringArray:
            {
                // 4 is the least a string can take, its length prefix, which a null element has as
                // well.
                error = reader.TryReadCount(4, out count);
                if (error != DecodeError.None)
                {
                    return error;
                }

                var strings = new string?[count];
                for (var n = 0; n < count; n++)
                {
                    error = reader.TryReadString(allowNull: true, out strings[n]);
                    if (error != DecodeError.None)
                    {
                        return error;
                    }
                }

                value = strings;
                return DecodeError.None;
            }

            case ValueKind.IntArrayArray:
                return ReadRows<int>(ref reader, out value);
            case ValueKind.ByteArrayArray:
                return ReadRows<byte>(ref reader, out value);
            case ValueKind.LongArrayArray:
                return ReadRows<long>(ref reader, out value);
            default:
                return DecodeError.UnknownValueTag;
        }
    }

    /// <summary>
    /// Serves the element types that can be copied as a block because every bit pattern is a valid
    /// value: byte, int, long and float. The element size goes into the count check.
    /// </summary>
    private static DecodeError ReadArray<T>(ref WireReader reader, out object? value)
        where T : unmanaged
    {
        value = null;
        var error = reader.TryReadCount(Unsafe.SizeOf<T>(), out var count);
        if (error != DecodeError.None)
        {
            return error;
        }

        // ReadPrimitives reports no error, so the count has to be validated before this point.
        value = reader.ReadPrimitives<T>(count);
        return DecodeError.None;
    }

    /// <summary>
    /// Reads an array of arrays in which each row has its own length and may be null. After the
    /// count, the int rows {1, 2, 3} and null take 4 + 12 and 4 bytes, 20 in all.
    /// </summary>
    private static DecodeError ReadRows<T>(ref WireReader reader, out object? value)
        where T : unmanaged
    {
        value = null;
        var error = reader.TryReadCount(4, out var count);
        if (error != DecodeError.None)
        {
            return error;
        }

        var rows = new T[]?[count];
        for (var n = 0; n < count; n++)
        {
            // Null comes back as a separate flag, which keeps a null row distinct from one of
            // length 0. No elements follow a null row, so the next read starts at the next row's
            // length.
            error = reader.TryReadRowCount(Unsafe.SizeOf<T>(), out var length, out var isNull);
            if (error != DecodeError.None)
            {
                return error;
            }

            rows[n] = isNull ? null : reader.ReadPrimitives<T>(length);
        }

        value = rows;
        return DecodeError.None;
    }
}
