using CardHall.Client.Core.Protocol;

namespace CardHall.Client.Core.State;

// Platform and store, servers and login, and where the player is.
public sealed partial class SaveData
{
    private EnumGameId _gameIdCurrent;
    private EnumGameId _gameIdDynamicLink;
    private int _idHomDangMo;

    /// <summary>The game the player is in or entering.</summary>
    public static EnumGameId GameIDCurrent { get => instance._gameIdCurrent; set => instance._gameIdCurrent = value; }

    /// <summary>Game to open after the app was started from a dynamic link; 0 when none.</summary>
    public static EnumGameId GameIDDynamicLink { get => instance._gameIdDynamicLink; set => instance._gameIdDynamicLink = value; }

    /// <summary>Which timed gift chest of the lobby is being opened; 0 before any.</summary>
    public static int IDHomDangMo { get => instance._idHomDangMo; set => instance._idHomDangMo = value; }

    /// <summary>Region switch; true from app start.</summary>
    public bool VNZone { get; set; }

    /// <summary>Carrier switch; true from app start.</summary>
    public bool MangVn { get; set; }

    /// <summary>"host:port" of the game server, from the login server's answer.</summary>
    public string GameServerAddress { get; set; } = string.Empty;

    /// <summary>Application name on the game server.</summary>
    public string GameServerAppId { get; set; } = string.Empty;

    /// <summary>Logged in to the game server; pause and resume are sent only while true.</summary>
    public bool logged { get; set; }

    /// <summary>The main panel shown last, a <see cref="ManHinh"/> value; Escape asks to quit only while it is 0.</summary>
    public int currentScreen { get; set; }

    /// <summary>The server has just taken the player out of a table.</summary>
    public bool ThoatBan { get; set; }

    /// <summary>Last round-trip time of the current connection in milliseconds; -1 while disconnected.</summary>
    public int DoManhMang { get; set; }

    /// <summary>The player whose seat was tapped last; -1 after befriending or unfriending.</summary>
    public int IDPlayerClicked { get; set; }
}
