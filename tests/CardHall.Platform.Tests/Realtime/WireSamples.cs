/*
 * Supplies sample values and messages to the wire tests, together with a helper that decodes a
 * single frame. SplitStreamTests packs all the values into one event, while TruncatedBodyTests
 * gives each its own event and also cuts every sample message. A value or message added here is
 * therefore picked up by those tests without further changes.
 */
using CardHall.Platform.Realtime;
using CardHall.Platform.Realtime.Wire;

namespace CardHall.Platform.Tests.Realtime;

internal static class WireSamples
{
    /// <summary>One value of every kind, with edge values.</summary>
    public static TheoryData<string, object?> EveryKind() => new()
    {
        { "null", null },
        { "byte", (byte)255 },
        { "bool", true },
        { "int", int.MinValue },
        { "long", long.MaxValue },
        { "float", -1.5e-7f },
        { "string", "Mingalaba မင်္ဂလာပါ \u00e9" },
        { "empty string", string.Empty },
        { "byte[]", new byte[] { 0, 1, 255 } },
        { "bool[]", new[] { true, false, true } },
        { "int[]", new[] { 1, -2, int.MaxValue } },
        { "long[]", new[] { long.MinValue, 0L, 42L } },
        { "float[]", new[] { 0.25f, float.MaxValue } },
        { "string[] with null", new[] { "a", null!, string.Empty } },
        { "empty int[]", Array.Empty<int>() },
        { "int[][]", new[] { new[] { 1, 2, 3 }, Array.Empty<int>(), new[] { -7 } } },
        { "byte[][] with null row", new[] { new byte[] { 1, 2 }, null!, new byte[] { 3 } } },
        { "long[][]", new[] { new[] { 1L, 2L }, new[] { long.MinValue } } },
    };

    /// <summary>One message of every type, with edge header values.</summary>
    public static WireMessage[] EveryMessage()
    {
        // The request, the response and the event below share this one table, so a change made
        // through one of them would show in the others.
        var table = new ParameterTable { { 0, 2 } };
        return
        [
            WireMessage.Init("MASTER"),
            WireMessage.InitAck(),
            WireMessage.InitRefuse("no"),
            WireMessage.StartTls(),
            WireMessage.StartTlsAck(),
            WireMessage.Request(200, table, MessageFlags.Encrypted | MessageFlags.Reliable, 3),
            WireMessage.Response(201, short.MinValue, table),
            WireMessage.Event(17, table),
            WireMessage.Ping(long.MaxValue),
            WireMessage.Pong(-1),
            WireMessage.Disconnect(42),
        ];
    }

    /// <summary>
    /// Expects exactly one complete frame: a failed read, a decode error or bytes left behind it
    /// fail the calling test here.
    /// </summary>
    public static ParameterTable Decode(byte[] frame)
    {
        var sequence = new System.Buffers.ReadOnlySequence<byte>(frame);
        var result = FrameDecoder.TryReadFrame(ref sequence, WireLimits.DefaultMaxFrameSize, out var message, out var error);
        Assert.Equal(FrameReadResult.Frame, result);
        Assert.Equal(DecodeError.None, error);
        Assert.True(sequence.IsEmpty);
        // The mark only silences the compiler, so pass frames of messages that carry parameters.
        return message.Parameters!;
    }
}
