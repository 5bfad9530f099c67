/*
 * Checks how a realtime message is read before it is acted on: the action number under key 0 and
 * the mini-game id under key 255. Both readers are strict about the boxed type, so a value of the
 * right size but the wrong type is an error and is not converted. The read methods throw
 * ParameterException on such a message, while the parse entry points of both receivers must take
 * the same message and return normally.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.Net;

public class EnvelopeTests
{
    /// <summary>
    /// The id has three cases: key 255 missing gives 25, a boxed byte gives its own value, and
    /// anything else present throws. An uncast 30 is boxed as an int and so fails, and a null
    /// stored under the key counts as present, not as missing. A null expected value marks the rows
    /// that must throw.
    /// </summary>
    public static TheoryData<ParameterTable, byte?> GameIds => new()
    {
        { new ParameterTable { [0] = 44 }, 25 },
        { new ParameterTable { [0] = 44, [255] = (byte)30 }, 30 },
        { new ParameterTable { [0] = 44, [255] = 30 }, null },
        { new ParameterTable { [0] = 44, [255] = null }, null },
    };

    [Theory]
    [MemberData(nameof(GameIds))]
    public void The_mini_game_id_is_Big_Small_when_absent_and_is_read_strictly_as_a_byte(ParameterTable message, byte? expected)
    {
        var response = new OperationResponse(200, 0, message);
        var eventData = new EventData(200, message);
        if (expected is { } id)
        {
            Assert.Equal(id, ReciveFromServer.CheckGameId(response));
            Assert.Equal(id, ReciveFromServer.CheckGameIdEvent(eventData));
        }
        else
        {
            Assert.Throws<ParameterException>(() => ReciveFromServer.CheckGameId(response));
            Assert.Throws<ParameterException>(() => ReciveFromServer.CheckGameIdEvent(eventData));
        }
    }

    [Theory]
    [InlineData(200, 7, true)]
    [InlineData(200, 7L, false)]
    [InlineData(200, (byte)7, false)]
    [InlineData(201, 7, true)]
    public void The_action_is_key_0_as_a_32_bit_integer_and_nothing_else(byte code, object tag, bool readable)
    {
        var message = new ParameterTable { [0] = tag };
        if (readable)
        {
            Assert.Equal(7, ReciveFromServer.getTag(new OperationResponse(code, 0, message)));
            Assert.Equal(7, ReceiveFromMasterServer.getTag(new EventData(code, message)));
        }
        else
        {
            Assert.Throws<ParameterException>(() => ReciveFromServer.getTag(new EventData(code, message)));
            Assert.Throws<ParameterException>(() => ReceiveFromMasterServer.getTag(new OperationResponse(code, 0, message)));
        }

        // Whatever the message, handing it over never throws.
        ReciveFromServer.parse(new OperationResponse(code, 1, message));
        ReciveFromServer.parse(new EventData(code, message));
        ReceiveFromMasterServer.parse(new OperationResponse(code, 1, message));
        ReceiveFromMasterServer.parse(new EventData(code, message));
        // An empty table has no key 0 at all, a different failure from a key of the wrong type.
        ReciveFromServer.parse(new OperationResponse(200, 0, []));
        ReceiveFromMasterServer.parse(new EventData(200, []));
    }
}
