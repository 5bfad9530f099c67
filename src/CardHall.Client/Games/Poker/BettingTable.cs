using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The betting-round table that Lieng and Xi To share: the betting request and its buttons, the raise slider, the
/// auto toggles, the turn display, the chips, the hand's messages from the start to the result or early win, and
/// players who join, stand up or leave mid-hand. The game's table gives its <see cref="Rules"/> (the only
/// switches) and its own steps: layout, deal, shown hands, highlight. A player id below 0 names no seat.
/// </summary>
public abstract partial class BettingTable : BaseTable
{
    public const int SliderStartSteps = 50;
    public const float SliderOpenValue = 0.01f;

    public GameObject? btnFold;
    public GameObject? btnCheck;
    public GameObject? btnCall;
    public GameObject? btnRaise;
    public GameObject? btnAllIn;
    public GameObject? btnOkCuoc;

    /// <summary>The raise slider's panel (the slider, its amount, confirm and cancel).</summary>
    public GameObject? goSlider;

    public Slider? BetSlider;
    public Label? lblBetValue;
    public Label? lblMoneyTheoCuoc;

    /// <summary>Holder of the three auto toggles.</summary>
    public GameObject? goAuto;

    public Toggle? togAutoBo;
    public Toggle? togAutoXem;
    public Toggle? togAutoTheo;

    /// <summary>The chip layer.</summary>
    public GameObject? ListChipCuoc;

    /// <summary>The countdown to the next hand.</summary>
    public ClockController? TableClock;

    /// <summary>The slider is open and tracked each frame.</summary>
    public bool clicked;

    /// <summary>The amount the slider stands at.</summary>
    public long updateValue;

    /// <summary>The amount to call, as the server last said.</summary>
    public long tientheocuoc;

    /// <summary>Whose turn it is; −1 for nobody.</summary>
    public int nextId = -1;

    protected SequenceHandle? hieuungchiabai;
    protected SequenceHandle? hieuungearlywin;

    private ChipsAndPots? _chips;
    private bool _announced;
    private bool _warnedLayout;
    private long _shownAmount = -1;

    /// <summary>The switches of this table's game.</summary>
    public abstract BettingRules Rules { get; }

    /// <summary>The seat positions by client place (chips start there).</summary>
    public Vector3[] localPos { get; protected set; } = [];

    public Vector3[] betPanelPos { get; protected set; } = [];

    /// <summary>Per place: the bet panel's amount stands on its right.</summary>
    public bool[] canlebet { get; protected set; } = [];

    public ChipsAndPots Chips => _chips ??= new ChipsAndPots(Engine, ListChipCuoc ?? GameObject);

    /// <summary>The seats, by client place.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    /// <summary>The players the table lists.</summary>
    public IReadOnlyList<int> PlayerIds => ListPlayerIds;

    /// <summary>The deal is running.</summary>
    public bool Dealing => hieuungchiabai is { IsRunning: true };

    /// <summary>The seat of a player; an id below 0 names none.</summary>
    public BettingSeat? SeatOf(int id) => id < 0 ? null : FindPlayerById(id) as BettingSeat;

    protected BettingSeat? Mine => SeatOf(InfoMain.Uid);

    protected IEnumerable<BettingSeat> AllSeats
    {
        get
        {
            foreach (var seat in DSNguoiChoi)
            {
                if (Component.IsAlive(seat) && seat is BettingSeat betting)
                    yield return betting;
            }
        }
    }

    protected override void OnEnable()
    {
        HideBar();
        ShowPart(ListChipCuoc, true);
        if (_announced)
            return;
        _announced = true;
        GameId = Rules.Game;
        SendToServer.DaVaoBan();
    }

    protected override void Start()
    {
        if (BetSlider is not null)
            BetSlider.Steps = SliderStartSteps;
    }

    // A hidden table screen removes itself; the lobby makes a new one for the next table.
    protected override void OnDisable()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }

    protected override void Update()
    {
        base.Update();
        TrackSlider();
    }

    protected override void XoaBanSauKetQua() => ResetAll();

    /// <summary>The base table's start of a hand alone (seat states, the own playing place, the analytics event).</summary>
    protected void BaseStartGame(Core.Net.EventData eventData) => base.EventStartGame(eventData);

    /// <summary>Sets <c>showwin</c> and restarts the 5 s before the table clears.</summary>
    public void ShowWin(bool show)
    {
        if (show)
            BatDauHienKetQua();
        else
            showwin = false;
    }

    /// <summary>Clears the last hand: no turn, no chips, every seat's bet and name back, then the game's seat clean-up.</summary>
    public virtual void ResetAll()
    {
        nextId = -1;
        Chips.ClearAllChip();
        foreach (var seat in AllSeats)
        {
            seat.mBetRound = 0;
            seat.ActiveBetPanel(false);
            if (seat.Uid != BasePlayer.GheTrong)
                seat.SetTextName(seat.TenHienThi);
            SeatCleanUp(seat);
        }
    }

    /// <summary>Lays out the seat of each of the first <paramref name="places"/> places; a seat beyond them is left as it is, logged once.</summary>
    protected void LayOutSeats<TSeat>(int places, Action<TSeat, int> layOut)
        where TSeat : BettingSeat
    {
        ArgumentNullException.ThrowIfNull(layOut);
        for (var i = 0; i < DSNguoiChoi.Count; i++)
        {
            if (DSNguoiChoi[i] is not TSeat seat || !Component.IsAlive(seat))
                continue;
            if (i < places)
            {
                layOut(seat, i);
                continue;
            }

            if (!_warnedLayout)
                Tool.ShowLog(Rules.Game + " lays out " + places + " places, not " + DSNguoiChoi.Count);
            _warnedLayout = true;
        }
    }

    /// <summary>The game's clean-up of one seat between hands.</summary>
    protected abstract void SeatCleanUp(BettingSeat seat);

    /// <summary>The game's layout step of the join answer: position tables, seat layout, chip lists.</summary>
    protected abstract void ReConfig();

    /// <summary>The game's deal (the betting answer of kind 5).</summary>
    protected abstract void DealStep(Platform.Realtime.ParameterTable p);

    /// <summary>The game's show-hands step at the end of a hand.</summary>
    protected abstract void ShowHandsStep(int[] ids, int[]?[] hands, int[]? kinds);

    /// <summary>The game's highlight of one result's winner.</summary>
    protected abstract void HighlightStep(int winner, int kind);

    /// <summary>The game's card steps of a rebuilt hand.</summary>
    protected abstract void JoinCardSteps(Platform.Realtime.ParameterTable p, int[] ids);

    /// <summary>The early-win routine: the payout 2 s after the event.</summary>
    protected abstract System.Collections.IEnumerator RoutineEarlyWin(int winner, long won, long balance);

    /// <summary>The game's own panels hidden (the end, a result, an early win, a join, a stand-up).</summary>
    protected virtual void HideGamePanels()
    {
    }

    /// <summary>The localised text of a label key (literal labels as they stand).</summary>
    protected string LabelText(string? key) =>
        key is null ? string.Empty : Rules.LiteralLabels.Contains(key) ? key : GlobalUi.Current.Localize(key);

    /// <summary>Name line yellow with the label of an action 1 to 4.</summary>
    protected void ShowActionLabel(BettingSeat seat, int action)
    {
        if (Rules.LabelOf(action) is { } key)
            seat.StringHanhDong(LabelText(key));
    }

    protected void PlayWinSound(int winner)
    {
        var won = winner == InfoMain.Uid || InfoMain.ViTriServer == -1;
        if (Rules.NumberedWinSounds)
            SoundController.PlayRandomWinOrLoss(won);
        else
            SoundController.PlaySound(won ? SoundController.instance?.Thang : SoundController.instance?.Thua);
    }

    protected static void Play(Func<SoundController, Platform.Audio.AudioClip?> clip)
    {
        if (SoundController.instance is { } sound)
            SoundController.PlaySound(clip(sound));
    }

    private void SetCallLabel(long amount)
    {
        if (lblMoneyTheoCuoc is not null)
            lblMoneyTheoCuoc.Text = ToolFormat.Format_MoneyKMB(amount);
    }
}
