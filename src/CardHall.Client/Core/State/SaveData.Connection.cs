namespace CardHall.Client.Core.State;

// What the server connections read and write of the login state.
public sealed partial class SaveData
{
    /// <summary>The game server to connect to, "host:port", from the login answer.</summary>
    public string GameServerAddress { get; set; } = string.Empty;

    /// <summary>The game server's application name, from the login answer.</summary>
    public string GameServerAppId { get; set; } = string.Empty;

    /// <summary>Round-trip time in milliseconds for the signal indicator; -1 while there is no connection.</summary>
    public int DoManhMang { get; set; }

    /// <summary>A store purchase the server has not confirmed yet; re-reported after every successful connection.</summary>
    public bool ThanhToanIAP { get; set; }

    /// <summary>The product of the unconfirmed purchase.</summary>
    public string TenItemIAP { get; set; } = string.Empty;

    /// <summary>The receipt of the unconfirmed purchase; never written to the log.</summary>
    public string StringIAP { get; set; } = string.Empty;
}
