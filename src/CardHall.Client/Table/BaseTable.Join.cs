using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Lobby.Main;

namespace CardHall.Client.Table;

// The two handlers every table runs: its join answer and a player's exit.
public abstract partial class BaseTable
{
    /// <summary>
    /// The join answer (any code but 1, 2 and 4). The base takes the game id of key 5 and, on every path, opens
    /// the gate so the table's messages flow again; tables build their seats from the answer in their override
    /// and call the base last.
    /// </summary>
    public virtual void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            if (response.Parameters.TryGet<byte>(5, out var gameId))
            {
                GameId = (EnumGameId)gameId;
                SaveData.GameIDCurrent = GameId;
            }
        }
        finally
        {
            SaveData.instance.ChuaDuocVaoBan = false;
        }
    }

    /// <summary>
    /// A player left (event 28; the dispatcher has made key 1 a 32-bit id). For the own id the player goes back
    /// to the lobby's lists and the table hides.
    /// </summary>
    public virtual void EventExitTable(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Parameters.GetInt(1) != InfoMain.Uid)
            return;

        SaveData.instance.ThoatBan = true;
        MainGameController.instance?.Exit();
        GameObject.SetActive(false);
    }
}
