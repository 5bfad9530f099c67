using CardHall.Client.Core.Protocol;
using CardHall.Client.Table;

namespace CardHall.Client.Lobby.Main;

/// <summary>What one client's lobby keeps beyond the screen: the screen itself and the table registry.</summary>
public sealed class LobbyState
{
    private readonly Dictionary<EnumGameId, BaseTable> _tables = [];

    /// <summary>The lobby of the loaded screen (<c>MainGameController.instance</c>), or null.</summary>
    public MainGameController? Lobby { get; internal set; }

    /// <summary>The table registry: rebuilt at every table load and kept across a reload of the lobby.</summary>
    public IReadOnlyDictionary<EnumGameId, BaseTable> Tables => _tables;

    /// <summary>Registers <paramref name="table"/> for a game (null takes the game's table out); a registered table hears its messages.</summary>
    public void RegisterTable(EnumGameId id, BaseTable? table)
    {
        if (table is null)
        {
            _tables.Remove(id);
            return;
        }

        _tables[id] = table;
        table.ListenToServer();
    }

    internal void ClearTables() => _tables.Clear();
}
