namespace CardHall.Client.Core.Net;

/// <summary>
/// What the server-message handlers need of the rest of the client that is not UI: the game-server connection,
/// the social-network login, the one link opener, the push service and quitting. The app shell implements it on
/// <see cref="ClientShell.Current"/>; until then a stand-in does nothing.
/// </summary>
public interface IClientShell
{
    /// <summary>Connects the game server with the address the login server gave (re-creates the peer when connected).</summary>
    void ConnectGameServer();

    /// <summary>Drops the game-server peer and connects a new one to the same address.</summary>
    void CreateNewPeer();

    /// <summary>Closes the game-server connection for a logout; none is opened again until the next login.</summary>
    void CloseGameConnection();

    /// <summary>The client itself dropped the game-server connection: no automatic reconnection.</summary>
    bool ForceDisconnect { get; set; }

    /// <summary>The social-network service still has a logged-in user.</summary>
    bool SocialHasUser { get; }

    void SocialLogout();

    /// <summary>Opens an address with the client's link opener, which refuses anything but absolute http(s) addresses.</summary>
    void OpenUrl(string url);

    /// <summary>Opens the support chat thread of a page id; the default thread when the id is empty or not a plain id.</summary>
    void OpenSupportChat(string? pageId);

    /// <summary>Push registration of a logged-in player (the push service's part of it).</summary>
    void RegisterPush(int uid);

    /// <summary>Ends the application.</summary>
    void Quit();
}
