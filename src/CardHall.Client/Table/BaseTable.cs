using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Platform.Core;

namespace CardHall.Client.Table;

/// <summary>
/// The base of every game table. The lobby makes one from the game's table template and registers it as the
/// current table; the dispatchers hand each table message to one overridable handler. The base handlers do
/// nothing unless noted; each game's table overrides those of its game.
/// </summary>
public abstract partial class BaseTable : Component
{
    /// <summary>Parent under which the seats are created.</summary>
    public GameObject? ListPlayerArea;

    /// <summary>Where a table lays its cards.</summary>
    public GameObject? ListCardsArea;

    /// <summary>Holder of dealt-card objects.</summary>
    public GameObject? ListCardChia;

    /// <summary>The seats, indexed by client position.</summary>
    protected List<BasePlayer> DSNguoiChoi = [];

    /// <summary>The shared table chrome (the lobby's one chrome object).</summary>
    public BackGroundBoard? banChoiTongQuan;

    public GameObject? btnLuatChoi;

    /// <summary>The casino jackpot display, on tables that have one.</summary>
    public GameObject? Jackpot;

    /// <summary>The jackpot amount as currently shown.</summary>
    protected long _tweenMoneyJackpot;

    /// <summary>The table's game; overwritten by the join answer.</summary>
    public EnumGameId GameId;

    /// <summary>Round id.</summary>
    protected long IDVanChoi;

    public long Bet;

    public int TurnTime;

    public CapDoBanChoi CapDoBanChoi;

    public TrangThaiBanChoi Status;

    /// <summary>Number of seats.</summary>
    public int MaxPlayer;

    protected bool inited;

    protected List<Vector3> desMoveCard = [];

    /// <summary>Table id.</summary>
    protected int Id { get; set; }

    /// <summary>The rules link, from the table's own join answer.</summary>
    protected string UrlLuatChoi { get; set; } = string.Empty;

    /// <summary>Ids of the players at the table.</summary>
    protected List<int> ListPlayerIds { get; } = [];

    /// <summary>The local player's seat, or null.</summary>
    protected BasePlayer? MyPlayer => FindPlayerById(InfoMain.Uid);

    public List<BasePlayer> GetListPlayer() => DSNguoiChoi;

    /// <summary>The seat of a player, or null when the player has none.</summary>
    public BasePlayer? FindPlayerById(int id)
    {
        foreach (var seat in DSNguoiChoi)
        {
            if (Component.IsAlive(seat) && seat.Uid == id && id != BasePlayer.GheTrong)
                return seat;
        }

        return null;
    }

    /// <summary>
    /// A moderation decision on a seated account (event 106): kind 0 renames the seat, kind 1 changes its avatar;
    /// for the own id the profile follows. Not overridable.
    /// </summary>
    public void ChangeAccountBan(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var kind = p.GetByte(1);
        var id = p.GetInt(2);
        var seat = FindPlayerById(id);
        if (seat is null)
            return;

        switch (kind)
        {
            case 0:
                var name = p.GetString(4);
                seat.TenHienThi = name;
                if (id == InfoMain.Uid)
                    InfoMain.TenHienThi = name;
                break;
            case 1:
                var avatar = p.GetString(3);
                seat.Avarta = avatar;
                if (id == InfoMain.Uid)
                    InfoMain.LinkAnhDaiDien = avatar;
                break;
        }
    }
}
