using CardHall.Client.Core.Context;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

public sealed partial class ConnectMasterServer
{
    /// <summary>The login-server peer the connection owns now; null while it has none.</summary>
    public static Peer? CurrentPeer => ClientContext.Current.MasterPeer;

    /// <summary>Sends on the login server in the clear; dropped when there is no peer.</summary>
    public static void SendMsg(int iTag, ParameterTable msgData) => CurrentPeer?.SendMsg(iTag, msgData);

    /// <summary>Sends on the login server with the per-message encryption flag.</summary>
    public static void SendMsgEncry(int iTag, ParameterTable msgData) => CurrentPeer?.SendMsgEncry(iTag, msgData);
}
