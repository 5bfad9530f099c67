using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Login;

/// <summary>What one client's login screen keeps beyond its own life: the account in progress, the device id, the screen.</summary>
internal sealed class LoginScreenState
{
    public string Ten { get; set; } = string.Empty;

    public string Pass { get; set; } = string.Empty;

    public string DeviceId { get; set; } = string.Empty;

    public PanelLogin? Instant { get; set; }

    public GameObject? BtnDangNhapFB { get; set; }

    public GameObject? BtnChatFB { get; set; }
}
