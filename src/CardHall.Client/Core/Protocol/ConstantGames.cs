using CardHall.Client.Core.Context;

namespace CardHall.Client.Core.Protocol;

/// <summary>Build values sent with the device information, the logins and the registration.</summary>
public static class ConstantGames
{
    /// <summary>The client's distribution id.</summary>
    public const string CPID = "GnitqqZzsmefm4";

    /// <summary>The client version.</summary>
    public const string Version = "1.2";

    /// <summary>
    /// The push-messaging service's application id (a UUID text) of the running client. A deployment setting, given
    /// at start-up; empty until then.
    /// </summary>
    public static string PushAppId => ClientContext.Current.PushAppId;
}
