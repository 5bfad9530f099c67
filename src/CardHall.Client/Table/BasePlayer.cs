using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Table;

/// <summary>
/// The base of a seat at a table: one per client position, made by the table from the game's seat template. A seat
/// shows one player or, when empty (<see cref="Uid"/> −1), an invite or sit-down button. Parts of the template
/// other than the labels may be missing; every step that needs a missing part is skipped.
/// </summary>
public partial class BasePlayer : Component
{
    /// <summary>The id of an empty seat.</summary>
    public const int GheTrong = -1;

    public GameObject? iconOwner;

    public GameObject? iconReady;

    /// <summary>Name and gold block.</summary>
    public GameObject? InfosArea;

    /// <summary>Invite button of an empty seat.</summary>
    public GameObject? goMoiChoi;

    /// <summary>Sit-down button of an empty seat.</summary>
    public GameObject? goNgoiXuong;

    public GameObject? CardsArea;

    public GameObject? ViTriBaiDanh;

    public GameObject? CardsArea3;

    public Fill_Timer? FillTimer;

    public Label? lblName;

    public Label? lblBalance;

    public AvatarView? Avatar;

    /// <summary>The seat's result effect.</summary>
    public Component? quanlyHieuUng;

    /// <summary>Displayed item ("LevelTB" + item id).</summary>
    public Sprite? VatPham;

    public Label? lblRemainCards;

    public GameObject? winLight;

    public GameObject? RemainCardsArea;

    /// <summary>Signed win or loss amount at the seat.</summary>
    public TweenMoney? hieuUngTraTien;

    /// <summary>The two chat bubbles, one per side.</summary>
    public GameObject?[] PanelChat = new GameObject?[2];

    public Sprite?[] BackgroundChat = new Sprite?[2];

    public Label?[] lblChat = new Label?[2];

    /// <summary>Animated emoticon.</summary>
    public SpriteFrameAnimation? chatdong;

    /// <summary>Card views of the seat (derived seats fill it).</summary>
    public List<Cards.CardScript> ListCardItems = [];

    /// <summary>Game whose layout the seat uses.</summary>
    public EnumGameId GameId;

    public int Uid = GheTrong;

    public string TenHienThi = string.Empty;

    public long Gold;

    public long Bet;

    public TrangThaiNguoiChoi trangThaiNguoiChoi;

    /// <summary>Client position: index in the table's seat list.</summary>
    public int ViTriClient;

    public int RankInBoard;

    public int ResultBalance;

    public bool Ready;

    /// <summary>Server seat shown here.</summary>
    public int ViTriServer;

    /// <summary>The seat's card values (derived seats fill it).</summary>
    public List<Cards.Class_LaBai> ListCards = [];

    /// <summary>Which bubble (0 or 1) the seat uses.</summary>
    public int PanelChatIndex;

    /// <summary>Avatar value last set.</summary>
    public string Avarta = string.Empty;

    /// <summary>Displayed item id.</summary>
    public int idVatPham;

    private bool _showTalkCloud;
    private float _startTime;
    private float _timeshow;
    private System.Numerics.Vector3[]? _bubbleHome;
    private long _tweenMoney;
    private bool _canclick = true;
    private SequenceHandle? _hieuUngtienWinLight;
    private readonly NumberCounter _moneyCount = new();

    /// <summary>Seat clicks are allowed (false for 3 s after a click on the player).</summary>
    public bool CanClick => _canclick;

    /// <summary>The gold as the label currently shows it.</summary>
    public long ShownGold => _tweenMoney;

    /// <summary>A chat bubble or emoticon is on show.</summary>
    public bool IsChatShowing => _showTalkCloud;

    protected override void Update()
    {
        if (_showTalkCloud && Time.Time - _startTime > _timeshow)
            HideChat();
    }

    protected override void OnDestroy()
    {
        _moneyCount.Stop();
        StopSequence(_hieuUngtienWinLight);
    }

    private static void Show(GameObject? obj, bool active)
    {
        if (GameObject.IsAlive(obj))
            obj!.SetActive(active);
    }

    private static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }
}
