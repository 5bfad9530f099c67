namespace CardHall.Client.Lobby.Login;

// What the server-message handlers call.
public partial class Popup_OTP
{
    /// <summary>Hides the popup.</summary>
    public virtual void Close() => GameObject.SetActive(false);
}
