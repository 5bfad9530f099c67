using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The table chrome shared by every table; active exactly while a table screen is open.</summary>
public class BackGroundBoard : Component
{
    public GameObject? btnStart;

    public GameObject? btnReady;

    /// <summary>Leave-now button.</summary>
    public GameObject? btnThoatNgay;

    /// <summary>Cancel-leave button.</summary>
    public GameObject? btnHuyDKThoat;

    /// <summary>The "watching" label of a spectator.</summary>
    public GameObject? lblDangXem;

    /// <summary>The stand-up button.</summary>
    public GameObject? btnDungLen;

    /// <summary>Hand-pointer hint.</summary>
    public GameObject? anibantay;

    /// <summary>The next-round banner.</summary>
    public GameObject? ThongBaoVanMoi;

    /// <summary>The table-info block that moves aside while the player is seated.</summary>
    public GameObject? InfoBoard;

    /// <summary>The table bet shown.</summary>
    public long Bet;

    /// <summary>Moves the table-info block to x 200 while seated (true), 100 otherwise; y −35.</summary>
    public virtual void UpdatePosInfoBoard(bool isdunglen)
    {
        if (InfoBoard is not null)
            InfoBoard.LocalPosition = new Vector3(isdunglen ? 200 : 100, -35, 0);
    }

    /// <summary>Shows or hides the next-round banner.</summary>
    public virtual void SetActiveThongBaoVanMoi(bool value)
    {
        if (GameObject.IsAlive(ThongBaoVanMoi))
            ThongBaoVanMoi!.SetActive(value);
    }

    /// <summary>The table's game and bet: the game becomes current, the chrome shows and the spinner goes.</summary>
    public virtual void SetInfoBoard(EnumGameId loaigame, int board_id, long bet, long idvanchoi)
    {
        Bet = bet;
        SaveData.GameIDCurrent = loaigame;
        GameObject.SetActive(true);
        GlobalUi.Current.ActiveLoading(false);
    }

    /// <summary>Adds a line to the chat log.</summary>
    public virtual void Chat(int id, string ten, string noidung)
    {
    }

    protected override void OnDisable() => SaveData.instance.ChuaDuocVaoBan = true;
}
