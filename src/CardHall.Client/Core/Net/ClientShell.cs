namespace CardHall.Client.Core.Net;

/// <summary>The hook through which server-message handlers reach the connections and platform services.</summary>
public static class ClientShell
{
    private static IClientShell? s_current;

    public static IClientShell Current
    {
        get => s_current ?? NoShell.Instance;
        set => s_current = value;
    }

    public static void Reset() => s_current = null;

    private sealed class NoShell : IClientShell
    {
        public static readonly NoShell Instance = new();

        public bool ForceDisconnect { get; set; }

        public bool SocialHasUser => false;

        public void ConnectGameServer()
        {
        }

        public void CreateNewPeer()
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
