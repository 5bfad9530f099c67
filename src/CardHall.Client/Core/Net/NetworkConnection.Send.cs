using CardHall.Client.Core.Context;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

public sealed partial class NetworkConnection
{
    /// <summary>The game-server peer the connection owns now; null while it has none.</summary>
    public static Peer? CurrentPeer => ClientContext.Current.GamePeer;

    /// <summary>Sends on the game server in the clear; dropped when there is no peer.</summary>
    public static void SendMsg(int iTag, ParameterTable msgData) => CurrentPeer?.SendMsg(iTag, msgData);

    /// <summary>Sends on the game server with the per-message encryption flag.</summary>
    public static void SendMsgEncry(int iTag, ParameterTable msgData) => CurrentPeer?.SendMsgEncry(iTag, msgData);
}
