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

        try
        {
            Route(response, tag);
        }
        catch (ParameterException)
        {
            // A key absent or of another kind: this answer is done.
        }
#pragma warning disable CA1031 // a fault in a screen's handler must not take the connection's pump down with it
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            ProtocolServices.ShowLog("login-server handler of " + tag + " failed: " + e.GetType().Name);
        }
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
