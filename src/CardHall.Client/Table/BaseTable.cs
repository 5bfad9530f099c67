using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table;

/// <summary>
/// The base of every game table. The lobby makes one from the game's table template and registers it as the
/// current table; the dispatchers hand each table message to one overridable handler. The base builds the seats
/// from the join answer and handles the messages every table shares; the other handlers do nothing unless a
/// game's table overrides them.
/// </summary>
public abstract partial class BaseTable : Component
{
    /// <summary>Parent under which the seats are created.</summary>
    public GameObject? ListPlayerArea;

    /// <summary>Where a table lays its cards.</summary>
    public GameObject? ListCardsArea;

    /// <summary>Holder of dealt-card objects; emptied each time the seats are laid out.</summary>
    public GameObject? ListCardChia;

    /// <summary>The seats, indexed by client position.</summary>
    protected List<BasePlayer> DSNguoiChoi = [];

    /// <summary>The shared table chrome (the lobby's one chrome object).</summary>
    public BackGroundBoard? banChoiTongQuan;

    /// <summary>The rules button.</summary>
    public GameObject? btnLuatChoi;

    /// <summary>The casino jackpot display, on tables that have one.</summary>
    public GameObject? Jackpot;

    public Label? LabelJackpot;

    public AnimationPlayer? spinJackpot;

    /// <summary>The jackpot amount as currently shown.</summary>
    protected long _tweenMoneyJackpot;

    /// <summary>The table's game; overwritten by the join answer.</summary>
    public EnumGameId GameId;

    /// <summary>Round id.</summary>
    protected long IDVanChoi;

    /// <summary>The table bet; every filled seat's bet.</summary>
    public long Bet;

    public int TurnTime;

    public CapDoBanChoi CapDoBanChoi;

    public TrangThaiBanChoi Status;

    /// <summary>Number of seats.</summary>
    public int MaxPlayer;

    /// <summary>The last join answer carried the round state (key 4), so a table may rebuild its round from it.</summary>
    protected bool HasRoundState { get; private set; }

    protected string[] chatSprite = [];

    protected int numPlaying;

    protected List<Vector3> desMoveCard = [];

    /// <summary>The seats of this table object have been made.</summary>
    protected bool inited;

    /// <summary>Table id.</summary>
    protected int Id { get; set; }

    /// <summary>The rules link, from the table's own join answer.</summary>
    protected string UrlLuatChoi { get; set; } = string.Empty;

    /// <summary>Ids of the players at the table.</summary>
    protected List<int> ListPlayerIds { get; private set; } = [];

    /// <summary>The local player's seat, or null.</summary>
    protected BasePlayer? MyPlayer => FindPlayerById(InfoMain.Uid);

    /// <summary>The game's seat order (layout data).</summary>
    protected int[] ClientPositions => SeatLayout.listThuTuClient.TryGetValue(GameId, out var order) ? order : [];

    public List<BasePlayer> GetListPlayer() => DSNguoiChoi;

    /// <summary>The first seat in client order whose player is <paramref name="id"/>; −1 finds the first empty seat.</summary>
    public BasePlayer? FindPlayerById(int id)
    {
        foreach (var seat in DSNguoiChoi)
        {
            if (Component.IsAlive(seat) && seat.Uid == id)
                return seat;
        }

        return null;
    }
}
