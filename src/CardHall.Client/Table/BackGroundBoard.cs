using System.Numerics;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>The table chrome shared by every table; active exactly while a table screen is open.</summary>
public class BackGroundBoard : Component
{
    /// <summary>The "watching" label of a spectator.</summary>
    public GameObject? lblDangXem;

    /// <summary>The stand-up button.</summary>
    public GameObject? btnDungLen;

    /// <summary>The table-info block that moves aside while the player is seated.</summary>
    public GameObject? InfoBoard;

    /// <summary>Moves the table-info block to x 200 while seated (true), 100 otherwise; y −35.</summary>
    public virtual void UpdatePosInfoBoard(bool isdunglen)
    {
        if (InfoBoard is not null)
            InfoBoard.LocalPosition = new Vector3(isdunglen ? 200 : 100, -35, 0);
    }

    protected override void OnDisable() => SaveData.instance.ChuaDuocVaoBan = true;
}
