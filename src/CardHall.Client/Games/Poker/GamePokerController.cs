using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The hold'em table (game 2, "Poker_Board"): nine or five <see cref="PokerPlayer"/> seats, the board, the dealer
/// button and the blinds on the betting-round core. The server deals, orders the turns and decides every amount;
/// the table shows what it is told. Every key is read leniently (a missing key or another width reads as
/// nothing), and an id below 0 names no seat, so −1, the server's "none", never lands on an empty seat.
/// </summary>
public sealed partial class GamePokerController : BettingTable
{
    public const string TemplateName = "Poker_Board";
    public static readonly Vector3 DealerHome = new(-32, 168, 0);

    /// <summary>A stand-up's chips and a fold that ends the hand fly 0.15 s apart; a pot's share 0.13 s apart.</summary>
    public const double StandUpStep = 0.15;
    public const double PotShareStep = 0.13;

    public GameObject? btnShowBai;

    public Sprite? sptDealer;

    /// <summary>The win banner and its label.</summary>
    public Sprite? nenWin;

    public Label? thongbaowin;

    /// <summary>The own hand label and its text.</summary>
    public GameObject? sptKQ;

    public Label? lblKQ;

    /// <summary>Where the dealer button stands now.</summary>
    public Vector3 vecposDealer = DealerHome;

    public int mDealerId = -1;

    public int mBigBlind = -1;

    public int mSmallBlind = -1;

    /// <summary>The small blind a rebuilt hand draws (join key 24); the table bet after a layout.</summary>
    public long PokerBoardBet;

    /// <summary>The own first card alone, then both, for the deal.</summary>
    public int[] card1 = [];

    public int[] card2 = [];

    /// <summary>The board as shown now, −1 where no card is dealt.</summary>
    public int[] cardbancu = NoBoard();

    public List<Class_LaBai> boardCards = [];

    /// <summary>Seconds from a street's board cards to the next turn's display.</summary>
    public float timedelayhiennut;

    private PokerLayout _layout = PokerLayout.Nine();
    private readonly List<CardScript> _boardItems = [];
    private SequenceHandle? _hieuungchuyenturn;
    private bool _layoutWarned;

    public override BettingRules Rules => BettingRules.Poker;

    /// <summary>The five board card views, made anew by every join answer.</summary>
    public IReadOnlyList<CardScript> BoardCardItems => _boardItems;

    /// <summary>The layout of the present seat count.</summary>
    public PokerLayout Layout => _layout;

    /// <summary>The street sequence is waiting to show the next turn.</summary>
    public bool StreetChanging => _hieuungchuyenturn is { IsRunning: true };

    public bool EarlyWinRunning => hieuungearlywin is { IsRunning: true };

    public static int[] NoBoard() => [-1, -1, -1, -1, -1];

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPart(goAuto, true);
        ActiveSprD(false);
        ShowPart(btnShowBai, false);
        ActiveWin(false, false, string.Empty, false);
        ActiveSprKetQua(false);
        vecposDealer = DealerHome;
    }

    /// <summary>Lays the places out for the seat count and makes the chip lists.</summary>
    protected override void ReConfig()
    {
        _layout = PokerLayout.For(MaxPlayer);
        localPos = _layout.localPos;
        betPanelPos = _layout.betPanelPos;
        canlebet = _layout.canlebet;
        for (var i = 0; i < DSNguoiChoi.Count; i++)
        {
            if (DSNguoiChoi[i] is not PokerPlayer seat || !Component.IsAlive(seat))
                continue;
            if (i >= _layout.Places)
            {
                WarnLayout(i);
                continue;
            }

            seat.SetPos(_layout.canlebet[i], _layout.indexpanelchat[i], _layout.localPos[i], _layout.betPanelPos[i], _layout.cardpos[i],
                _layout.card_fold_pos[i], _layout.vtshowbai[i], _layout.vitrivatpham[i], _layout.vitribaidautien[i]);
        }

        PokerBoardBet = Bet;
        ResetBoard();
        Chips.localPos = _layout.localPos;
        Chips.chipPos = _layout.chipPos;
        Chips.potPos = _layout.potPos;
        Chips.MakeLists(MaxPlayer);
    }

    /// <summary>Clears the table for a new hand: no dealer, blinds or turn, no chips or flying cards, every seat clean, banners off.</summary>
    public override void ResetAll()
    {
        mDealerId = mBigBlind = mSmallBlind = -1;
        ClearBoardCards();
        Tool.DestroyAllChild(ListCardChia);
        base.ResetAll();
        ActiveWin(false, false, string.Empty, false);
        ActiveSprKetQua(false);
    }

    protected override void SeatCleanUp(BettingSeat seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        seat.ResetSumBet();
        if (seat is not PokerPlayer poker)
            return;
        Show(poker.sprBoBai, false);
        poker.ActiveEffect(false);
        poker.ActiveBackCard1(false);
        poker.ActiveBackCard2(false);
        poker.ClearCards();
    }

    /// <summary>The 5-s clear after a result: the reset, the banner and the show-cards button away.</summary>
    protected override void XoaBanSauKetQua()
    {
        ResetAll();
        ActiveWin(false, false, "  ", false);
        ShowPart(btnShowBai, false);
    }

    protected override void HideGamePanels()
    {
    }

    /// <summary>Hides the betting buttons and the slider, and the show-cards button too.</summary>
    public override void DisableButton()
    {
        base.DisableButton();
        ShowPart(goSlider, false);
        ShowPart(btnShowBai, false);
    }

    private PokerPlayer? Seat(int id) => SeatOf(id) as PokerPlayer;

    private IEnumerable<PokerPlayer> PokerSeats => AllSeats.OfType<PokerPlayer>();

    private void WarnLayout(int place)
    {
        if (_layoutWarned)
            return;
        _layoutWarned = true;
        Tool.ShowLog("No hold'em layout row for place " + place);
    }

    private static void Show(Component? part, bool active)
    {
        if (Component.IsAlive(part) && GameObject.IsAlive(part!.GameObject))
            part.GameObject.SetActive(active);
    }

    // Lenient reads: a missing key or another width is nothing.
    private static T? K<T>(ParameterTable p, byte key) => p.TryGet<T>(key, out var v) ? v : default;

    private static int IdOf(ParameterTable p, byte key) => p.TryGet<int>(key, out var v) ? v : -1;

    private static T At<T>(T[] values, int i, T fallback) => i >= 0 && i < values.Length ? values[i] : fallback;
}
