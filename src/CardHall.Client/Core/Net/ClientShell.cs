using CardHall.Client.Core.Context;

namespace CardHall.Client.Core.Net;

/// <summary>How server-message handlers reach the connections and platform services of the running client.</summary>
public static class ClientShell
{
    public static IClientShell Current => ClientContext.Current.Shell;

    /// <summary>A shell for a client that has none installed: does nothing. One per client, as it keeps a flag.</summary>
    internal static IClientShell CreateNone() => new NoShell();

    private sealed class NoShell : IClientShell
    {
        public bool ForceDisconnect { get; set; }

        public bool SocialHasUser => false;

        public void ConnectGameServer()
        {
        }

        public void CreateNewPeer()
        {
        }

        public void CloseGameConnection()
        {
        }

        public void SocialLogout()
        {
        }

        public void OpenUrl(string url)
        {
        }

        public void OpenSupportChat(string? pageId)
        {
        }

        public void RegisterPush(int uid)
        {
        }

        public void Quit()
        {
        }
    }
}
