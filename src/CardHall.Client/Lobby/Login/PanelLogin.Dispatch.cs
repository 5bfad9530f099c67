using CardHall.Client.Core.Context;

namespace CardHall.Client.Lobby.Login;

/// <summary>What the login server's answers read of the login screen: the account being registered and the device id.</summary>
public partial class PanelLogin
{
    /// <summary>User name of the registration or login in progress.</summary>
    public static string ten { get => Kept.Ten; set => Kept.Ten = value; }

    /// <summary>Its password; kept only for the login that follows a registration, never logged.</summary>
    public static string pass { get => Kept.Pass; set => Kept.Pass = value; }

    /// <summary>The device id, computed once per run.</summary>
    public static string _deviceId { get => Kept.DeviceId; set => Kept.DeviceId = value; }

    private static LoginScreenState Kept => ClientContext.Current.Get<LoginScreenState>();
}
