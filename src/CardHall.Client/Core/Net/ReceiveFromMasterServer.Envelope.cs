using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// Entry of the login server's answers and events, on the main thread; the same envelope and strict reads as
/// <see cref="ReciveFromServer"/>.
/// </summary>
public static partial class ReceiveFromMasterServer
{
    /// <summary>Dispatches one answer.</summary>
    public static void parse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.OperationCode != ReciveFromServer.MessageCode
            || !ReciveFromServer.TryGetTag(response.Parameters, out var tag))
        {
            return;
        }

        try
        {
            DispatchResponse(response, tag);
        }
        catch (ParameterException)
        {
            // A key absent or of another kind: this answer is done.
        }
    }

    /// <summary>An event of code 200 has its action read and nothing else happens; others are ignored.</summary>
    public static void parse(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Code == ReciveFromServer.MessageCode)
        {
            _ = ReciveFromServer.TryGetTag(eventData.Parameters, out _);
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

    /// <summary>Routes a login-server answer of action <paramref name="tag"/> to its handler.</summary>
    static partial void DispatchResponse(OperationResponse response, int tag);
}
