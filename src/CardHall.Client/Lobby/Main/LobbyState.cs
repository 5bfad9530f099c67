using CardHall.Client.Core.Protocol;
using CardHall.Client.Table;

namespace CardHall.Client.Lobby.Main;

/// <summary>What one client's lobby keeps beyond the screen: the screen itself and the table registry.</summary>
public sealed class LobbyState
{
    /// <summary>The lobby of the loaded screen (<c>MainGameController.instance</c>), or null.</summary>
    public MainGameController? Lobby { get; internal set; }

    /// <summary>The table registry: rebuilt at every table load and kept across a reload of the lobby.</summary>
    public Dictionary<EnumGameId, BaseTable> Tables { get; } = [];
}
