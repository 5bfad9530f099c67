using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// Entry of the login server's answers and events, on the main thread; the same envelope and strict reads as
/// <see cref="ReciveFromServer"/>.
/// </summary>
public static partial class ReceiveFromMasterServer
{
    /// <summary>Dispatches one answer as the peer delivers it.</summary>
    public static void parse(byte operationCode, short returnCode, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parse(new OperationResponse(operationCode, returnCode, parameters));
    }

    /// <summary>Dispatches one event as the peer delivers it.</summary>
    public static void parse(byte eventCode, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parse(new EventData(eventCode, parameters));
    }

    /// <summary>Dispatches one answer.</summary>
    public static void parse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.OperationCode != ReciveFromServer.MessageCode || response.Parameters is null
            || !ReciveFromServer.TryGetTag(response.Parameters, out var tag))
            return;

        MessageGuard.Run("login-server " + tag.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Route(response, tag));
    }

    /// <summary>An event of code 200 has its action read and nothing else happens; others are ignored.</summary>
    public static void parse(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Code == ReciveFromServer.MessageCode && eventData.Parameters is not null)
            _ = ReciveFromServer.TryGetTag(eventData.Parameters, out _);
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
}
