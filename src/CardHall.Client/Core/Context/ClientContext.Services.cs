using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.State;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Core.Context;

// The services of the core and the two connections of this client.
public sealed partial class ClientContext
{
    /// <summary>What the request builders take from the rest of the client.</summary>
    public ProtocolHooks Protocol { get; } = new();

    /// <summary>What both connections take from the rest of the client.</summary>
    public ConnectionHooks Connection { get; } = new();

    /// <summary>The log, analytics, toasts and support chat that the core's helpers reach.</summary>
    public ToolHooks Tools { get; } = new();

    /// <summary>The game-server connection (<c>NetworkConnection.instance</c>).</summary>
    public NetworkConnection? Network { get; internal set; }

    /// <summary>The login-server connection (<c>ConnectMasterServer.Instance</c>).</summary>
    public ConnectMasterServer? MasterServer { get; internal set; }

    /// <summary>The game-server connection is up and encrypted (<c>NetworkConnection.bConnected</c>).</summary>
    public ObservableValue<bool> GameServerConnected { get; } = new();

    /// <summary>The login-server connection is up and encrypted (<c>ConnectMasterServer.bConnected</c>).</summary>
    public ObservableValue<bool> LoginServerConnected { get; } = new();

    /// <summary>The peer requests to the game server go through; null while there is none.</summary>
    public Peer? GamePeer { get; set; }

    /// <summary>The peer requests to the login server go through; null while there is none.</summary>
    public Peer? MasterPeer { get; set; }

    /// <summary>The web picture loader of this client (the own avatar's among others); null where none runs.</summary>
    public WebImageLoader? WebImages { get; set; }

    /// <summary>The push application id the login requests carry.</summary>
    public string PushAppId { get; set; } = string.Empty;
}
