using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>
/// The table of a game whose own table is not built yet: the felt, the game's seats and the shared chrome with
/// the base behaviour only (join, seats, the common events, chat, table-mates, invitations, owner settings,
/// sitting, standing and leaving). It says it is ready (<c>DaVaoBan</c>) when it comes up.
/// </summary>
public sealed partial class FrameworkTable : BaseTable
{
    private bool _announced;

    /// <summary>The table id of the join answer, or 0.</summary>
    public int TableId => Id;

    /// <summary>The seats, by client position.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    protected override void OnEnable()
    {
        if (_announced)
            return;
        _announced = true;
        GameId = SaveData.GameIDCurrent;
        SendToServer.DaVaoBan();
    }

    // A hidden table screen removes itself; the lobby makes a new one for the next table.
    protected override void OnDisable()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }
}
