using CardHall.Client.Core.Net;

namespace CardHall.Client.Core.Context;

// The screens' message handlers, one registry per server connection.
public sealed partial class ClientContext
{
    /// <summary>Handlers of the game server's answers and events (<see cref="ReciveFromServer"/>).</summary>
    public MessageRoutes Routes { get; } = new();

    /// <summary>Handlers of the login server's answers (<see cref="ReceiveFromMasterServer"/>).</summary>
    public MessageRoutes LoginRoutes { get; } = new();
}
