using CardHall.Client.Core.Net;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Protocol;

/// <summary>
/// One static builder per request. Each fills a fresh table with the request's keys, each with its one fixed kind,
/// and hands it to the connection's send operation, which owns it from then on. Builders keep no state and check
/// nothing; the server reports failures in its answer.
/// </summary>
public static partial class SendToServer
{
    /// <summary>A fresh table with the action code already at key 0.</summary>
    private static ParameterTable Message(HanhDong action) => new() { [Peer.ActionKey] = (int)action };

    private static ParameterTable Message(HanhDongMasterServer action) => new() { [Peer.ActionKey] = (int)action };

    private static void Send(HanhDong action, ParameterTable msgData) => NetworkConnection.SendMsg((int)action, msgData);

    /// <summary>Sends a request that carries nothing but its action code.</summary>
    private static void SendEmpty(HanhDong action) => Send(action, Message(action));

    private static string PackageName() => ProtocolServices.Localize("PackageName");

    private static string AppID() => ProtocolServices.Localize("AppID");
}
