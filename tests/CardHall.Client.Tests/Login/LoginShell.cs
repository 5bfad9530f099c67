/*
 * Backs the client shell in the login tests. Connection calls go to whatever
 * NetworkConnection.instance is at that moment, quitting and support chats are only recorded, and
 * the social, URL and push calls do nothing.
 */
using CardHall.Client.Core.Net;

namespace CardHall.Client.Tests.Login;

/// <summary>The shell as the handlers reach it: the real game-server connection, a recorded quit and support chat.</summary>
internal sealed class LoginShell : IClientShell
{
    public int Quits { get; private set; }

    public List<string?> SupportChats { get; } = [];

    public bool ForceDisconnect
    {
        // Without a connection the flag reads false and a write is dropped, so set it only once
        // the connection exists.
        get => NetworkConnection.instance?._forceDisconnect ?? false;
        set
        {
            if (NetworkConnection.instance is { } game)
                game._forceDisconnect = value;
        }
    }

    public bool SocialHasUser => false;

    public void ConnectGameServer() => NetworkConnection.instance?.ConnectGameServer();

    public void CreateNewPeer() => NetworkConnection.instance?.CreateNewPeer();

    public void CloseGameConnection() => NetworkConnection.instance?.CloseForLogout();

    public void SocialLogout()
    {
    }

    public void OpenUrl(string url)
    {
    }

    public void OpenSupportChat(string? pageId) => SupportChats.Add(pageId);

    public void RegisterPush(int uid)
    {
    }

    public void Quit() => Quits++;
}
