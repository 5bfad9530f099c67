using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// Entry of every answer and event of the game server, on the main thread. Only code 200 counts; key 0 (a 32-bit
/// integer) names the action; a message without it is dropped unseen. Handlers read strictly: a key absent or of
/// another kind ends the handling of that message where it stands, and the next message is handled as usual.
/// </summary>
public static partial class ReciveFromServer
{
    /// <summary>The operation and event code every message of the system travels as.</summary>
    public const byte MessageCode = 200;

    /// <summary>The key of the mini-game id.</summary>
    public const byte GameIdKey = 255;

    /// <summary>Dispatches one answer.</summary>
    public static void parse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.OperationCode != MessageCode || !TryGetTag(response.Parameters, out var tag))
        {
            return;
        }

        try
        {
            DispatchResponse(response, tag);
        }
        catch (ParameterException)
        {
            // A key absent or of another kind: this message is done.
        }
    }

    /// <summary>Dispatches one event.</summary>
    public static void parse(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Code != MessageCode || !TryGetTag(eventData.Parameters, out var tag))
        {
            return;
        }

        try
        {
            DispatchEvent(eventData, tag);
        }
        catch (ParameterException)
        {
            // As for answers.
        }
    }

    /// <summary>The action code: key 0 as a 32-bit integer.</summary>
    public static int getTag(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return response.Parameters.GetInt(Peer.ActionKey);
    }

    public static int getTag(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return eventData.Parameters.GetInt(Peer.ActionKey);
    }

    /// <summary>The mini game an answer is for: Big-Small (25) when key 255 is absent, else key 255 as a byte.</summary>
    public static byte CheckGameId(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return GameId(response.Parameters);
    }

    public static byte CheckGameIdEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return GameId(eventData.Parameters);
    }

    internal static bool TryGetTag(ParameterTable parameters, out int tag) => parameters.TryGet(Peer.ActionKey, out tag);

    private static byte GameId(ParameterTable parameters) =>
        parameters.ContainsKey(GameIdKey) ? parameters.GetByte(GameIdKey) : (byte)EnumGameId.GTaiXiuMoi;

    /// <summary>Routes an answer of action <paramref name="tag"/> to its handler.</summary>
    static partial void DispatchResponse(OperationResponse response, int tag);

    /// <summary>Routes an event of action <paramref name="tag"/> to its owner.</summary>
    static partial void DispatchEvent(EventData eventData, int tag);
}
