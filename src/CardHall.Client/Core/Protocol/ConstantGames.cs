namespace CardHall.Client.Core.Protocol;

/// <summary>Build values sent with the device information, the logins and the registration.</summary>
public static class ConstantGames
{
    /// <summary>The client's distribution id.</summary>
    public const string CPID = "GnitqqZzsmefm4";

    /// <summary>The client version.</summary>
    public const string Version = "1.2";

    /// <summary>
    /// The push-messaging service's application id (a UUID text). A deployment setting, assigned from the settings at
    /// start-up; empty until then.
    /// </summary>
    public static string PushAppId { get; set; } = string.Empty;
}
