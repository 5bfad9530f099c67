using System.Globalization;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.UI;

namespace CardHall.Client.Table;

/// <summary>
/// A plain table screen for games whose own table is not built yet: it says it is ready (<c>DaVaoBan</c>) when it
/// comes up, shows what the join answer says about the table, and takes the player back to the lobby.
/// </summary>
public sealed partial class PlaceholderTable : BaseTable
{
    private bool _announced;

    public Label? lblTitle;

    public Label? lblStatus;

    public Label? lblDetails;

    /// <summary>The join answer has been applied.</summary>
    public bool Joined { get; private set; }

    /// <summary>The table id of the join answer, or 0.</summary>
    public int TableId => Id;

    protected override void OnEnable()
    {
        if (_announced)
            return;
        _announced = true;
        GameId = SaveData.GameIDCurrent;
        if (lblTitle is not null)
            lblTitle.Text = LobbyText.Get(Engine, GameId.ToString(), GameTileStyle.Of(GameId).Name);
        if (lblStatus is not null)
            lblStatus.Text = LobbyText.Get(Engine, "dangvaoban", "Joining the table…");
        SendToServer.DaVaoBan();
    }

    // A hidden table screen removes itself; the lobby makes a new one for the next table.
    protected override void OnDisable()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }

    /// <summary>The join answer: shows the table's id, bet and players, then opens the gate like every table.</summary>
    public override void OnJoinTableResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        try
        {
            var p = response.Parameters;
            Id = p.TryGet<int>(3, out var id) ? id : 0;
            Bet = p.TryGet<long>(7, out var bet) ? bet : 0;
            MaxPlayer = p.TryGet<int>(6, out var seats) ? seats : 0;
            var names = p.TryGet<string[]>(9, out var n) && n is not null ? n : [];
            Joined = true;
            var inv = CultureInfo.InvariantCulture;
            if (lblStatus is not null)
                lblStatus.Text = LobbyText.Get(Engine, "vaobanthanhcong", "You are at the table");
            if (lblDetails is not null)
            {
                lblDetails.Text = "#" + Id.ToString(inv) + "   ·   " + ToolFormat.Format_Money(Bet) + "   ·   "
                    + names.Length.ToString(inv) + "/" + MaxPlayer.ToString(inv) + "\n"
                    + string.Join(", ", names.Where(static s => !string.IsNullOrEmpty(s)));
            }
        }
        finally
        {
            base.OnJoinTableResponse(response);
        }
    }

    /// <summary>
    /// The leave button: at a joined table the server is asked and its exit event brings the player back; before
    /// any join was accepted there is nothing to ask, so the player goes straight back to the game's list.
    /// </summary>
    public void ClickThoat()
    {
        if (Joined && !SaveData.instance.ChuaDuocVaoBan)
        {
            SendToServer.MThoatBanChoi();
            return;
        }

        SoundController.PlaySound(SoundController.instance?.vaothoatban);
        SaveData.instance.ThoatBan = true;
        MainGameController.instance?.Exit();
        GameObject.SetActive(false);
    }
}
