using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Login;

/// <summary>The account activation popup (the UI root's <c>popupOtp</c>). The lobby screens fill in the bodies.</summary>
public class Popup_OTP : Component
{
    /// <summary>Hides the popup.</summary>
    public virtual void Close() => GameObject.SetActive(false);
}
