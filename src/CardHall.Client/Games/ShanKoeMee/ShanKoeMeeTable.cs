using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>
/// What the two Shan Koe Mee tables share: the seats' layout, the bet controls and slider, the chips, the deal,
/// the draw and reveal, the automatic actions, the hands and the result staging. The player-banker table adds the
/// banker, the pot and the check; the house-dealer table its dealer area and fixed bets. Parts a table's template
/// lacks are skipped.
/// </summary>
public abstract partial class ShanKoeMeeTable : BaseTable
{
    public const double CardSeconds = 0.1;
    public const double PointDelay = 0.8;

    public static readonly Vector3[] localPos = [new(-50, -175, 0), new(-300, -180, 0), new(-500, -50, 0), new(-470, 150, 0), new(-250, 250, 0), new(250, 250, 0), new(470, 150, 0), new(500, -50, 0), new(300, -180, 0)];
    public static readonly Vector3[] betPanelPos = [new(-10, 90, 0), new(100, 105, 0), new(175, 50, 0), new(120, -80, 0), new(50, -115, 0), new(-50, -115, 0), new(-120, -80, 0), new(-175, 50, 0), new(-100, 105, 0)];
    public static readonly bool[] canlebet = [false, false, false, false, false, true, true, true, true];
    public static readonly Vector3[] chipPosDefault = [new(-95, -85, 0), new(-255, -78, 0), new(-380, 0, 0), new(-400, 70, 0), new(-250, 134, 0), new(250, 134, 0), new(400, 70, 0), new(380, 0, 0), new(255, -78, 0)];
    public static readonly Vector3[] cardpos = [new(90, 0, 0), new(60, 0, 0), new(60, 0, 0), new(60, 0, 0), new(60, 0, 0), new(-60, 0, 0), new(-60, 0, 0), new(-60, 0, 0), new(-60, 0, 0)];
    public static readonly Vector3[] vitrivatpham = [new(-60, 20, 0), new(-60, 20, 0), new(-60, 20, 0), new(-60, 20, 0), new(-60, 20, 0), new(60, 20, 0), new(60, 20, 0), new(60, 20, 0), new(-60, 20, 0)];
    public static readonly int[] indexpanelchat = [0, 0, 1, 1, 1, 0, 0, 0, 1];
    public static readonly Vector3[] bankerPos = [new(-15, -60, 0), new(-285, -90, 0), new(-365, -25, 0), new(-395, 65, 0), new(-225, 130, 0), new(225, 130, 0), new(395, 65, 0), new(365, -25, 0), new(285, -90, 0)];

    public GameObject? ListChipCuoc;
    public GameObject? ListChipCuocBanker;
    public GameObject? ListChipPhinh;
    public GameObject? goDatCuoc;
    public Slider? BetSlider;
    public Label? lblBetValue;
    public GameObject? btnOkCuoc;
    public GameObject? btnCuocLai;
    public GameObject? btnHuyCuoc;
    public GameObject? BtnThemLaBai;
    public GameObject? BtnDungRutBai;
    public GameObject? BtnXet;
    public Toggle? ToggleRut;
    public Toggle? ToggleDung;
    public Toggle? ToggleXet;
    public GameObject? btnLatBai;
    public ClockController? dongHoDemNguoc;
    public Label? lblThongBao;

    /// <summary>Where each seat's bet chips land; seat 0's entry is rewritten at the player-banker table.</summary>
    public Vector3[] chipPos = [.. chipPosDefault];

    public bool clicked;
    public long updateValue;
    public bool startedgame;
    public KieuShanKoeMee kieubaincchinh;
    public int _diemncc;
    public int _hesonhan;
    public List<int> cardsMainPlayer = [];
    public List<int> DSDaXet = [];
    public int chipRange = 30;
    public long[] listTienLong = [.. ShanBetMath.Denominations];
    public string[] listChiptring = [.. ShanBetMath.Sprites];

    /// <summary>The chips in front of each client seat (the banker's entry holds the pot's chips).</summary>
    public List<GameObject>[] listChipsNC = [];

    protected SequenceHandle? hieuungtinhkq;
    protected SequenceHandle? hieuungchiabai;

    private bool _announced;
    private bool _sliderPrimed;

    /// <summary>Random numbers of the chip scatter; the engine's by default.</summary>
    public IRandom? Random { get; set; }

    /// <summary>The seats, by client position.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    /// <summary>The own seat, when seated.</summary>
    public ShanKoeMeePlayer? MySeat => MyPlayer as ShanKoeMeePlayer;

    /// <summary>The deal sequence runs.</summary>
    public bool Dealing => hieuungchiabai is { IsRunning: true };

    /// <summary>The result sequence runs.</summary>
    public bool Settling => hieuungtinhkq is { IsRunning: true };

    protected IRandom Rng => Random ?? Engine.Random;

    /// <summary>The start point of the small card that flies to a seat.</summary>
    protected abstract Vector3 DealFrom { get; }

    protected override void Awake()
    {
        base.Awake();
        TableBitTemplates.Register(Engine);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    protected override void OnEnable()
    {
        if (_announced)
            return;
        _announced = true;
        GameId = SaveData.GameIDCurrent;
        OnShown();
        SendToServer.DaVaoBan();
    }

    // A hidden table screen removes itself; the lobby makes a new one for the next table.
    protected override void OnDisable()
    {
        if (!IsDestroyed && !GameObject.IsDestroyed)
            GameObject.Destroy();
    }

    /// <summary>What the table hides and resets as it comes up.</summary>
    protected virtual void OnShown()
    {
        ShowPart(goDatCuoc, false);
        ShowSlider(false);
        ShowPart(ListChipCuoc, true);
        ShowPart(ListChipCuocBanker, true);
        ActiveAuto(false);
    }

    protected override void Update()
    {
        base.Update();
        if (!_sliderPrimed && IsAlive(BetSlider))
        {
            _sliderPrimed = true;
            BetSlider!.Steps = 50;
            BetSlider.Set(0.05f, notify: false);
        }

        if (clicked && InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi && MySeat is { } mine)
            UpdateSlider(mine);
    }

    /// <summary>The slider's cap and its least value (as a fraction) at this table.</summary>
    protected abstract (long Cap, float Floor) SliderLimits(ShanKoeMeePlayer mine);

    private void UpdateSlider(ShanKoeMeePlayer mine)
    {
        if (!IsAlive(BetSlider))
            return;
        var (cap, floor) = SliderLimits(mine);
        var pick = ShanBetMath.Slider(BetSlider!.Value, Bet, cap, mine.Gold, floor);
        if (!pick.Live)
        {
            // Nothing to bet: no table bet or nothing to bet against.
            ShowPart(BetSlider.GameObject, false);
            ShowPart(btnOkCuoc, false);
            return;
        }

        BetSlider.Steps = pick.Steps;
        if (BetSlider.Value < pick.Value)
            BetSlider.Set(pick.Value, notify: false);
        updateValue = pick.Amount;
        if (lblBetValue is not null)
            ToolFormat.ShowMoneyKMB(lblBetValue, pick.Amount);
        ShowPart(btnOkCuoc, true);
    }

    /// <summary>Gives every seat its place from the nine-seat layout; the chip lists start empty.</summary>
    public void ReConfig()
    {
        var seats = DSNguoiChoi;
        for (var i = 0; i < seats.Count && i < localPos.Length; i++)
        {
            if (seats[i] is ShanKoeMeePlayer seat && IsAlive(seat))
                seat.SetPosPlayer(SeatPosition(i), betPanelPos[i], canlebet[i], cardpos[i], vitrivatpham[i], indexpanelchat[i], bankerPos[i]);
        }

        listChipsNC = NewChipLists();
    }

    /// <summary>Where client seat <paramref name="i"/> stands.</summary>
    protected virtual Vector3 SeatPosition(int i) => localPos[i];

    protected List<GameObject>[] NewChipLists() =>
        Enumerable.Range(0, Math.Max(MaxPlayer, DSNguoiChoi.Count)).Select(_ => new List<GameObject>()).ToArray();

    protected IEnumerable<ShanKoeMeePlayer> ShanSeats() => DSNguoiChoi.OfType<ShanKoeMeePlayer>().Where(s => IsAlive(s));

    protected ShanKoeMeePlayer? Seat(int id) => id == BasePlayer.GheTrong ? null : FindPlayerById(id) as ShanKoeMeePlayer;

    /// <summary>Hides every action control and closes the bet panel.</summary>
    public abstract void DisableButton();

    /// <summary>Shows or hides the automatic-action toggles together.</summary>
    public virtual void ActiveAuto(bool shown)
    {
        ShowPart(ToggleRut?.GameObject, shown);
        ShowPart(ToggleDung?.GameObject, shown);
        ShowPart(ToggleXet?.GameObject, shown);
    }

    /// <summary>Switches the toggles off through their setter (a toggle that changes tells the server).</summary>
    public void ResetAuto()
    {
        ToggleRut?.Set(false);
        ToggleDung?.Set(false);
        ToggleXet?.Set(false);
    }

    /// <summary>Every seat's round marks reset, the controls hidden.</summary>
    public virtual void ResetAllPlayer()
    {
        DisableButton();
        foreach (var seat in ShanSeats())
            ResetSeat(seat);
    }

    /// <summary>The table-wide reset: chips gone, seats reset, toggles and controls hidden.</summary>
    public void ResetAll()
    {
        ClearAllChip();
        foreach (var seat in ShanSeats())
            ResetSeat(seat);
        ActiveAuto(false);
        DisableButton();
    }

    private static void ResetSeat(ShanKoeMeePlayer seat)
    {
        seat.ResetSumBet();
        seat.ResetBetRound();
        seat.AnHienBetPanel(false);
        seat.active2Card(false);
        if (seat.lblDiem is not null)
            seat.lblDiem.GameObject.SetActive(false);
        seat.removeCard();
        seat.ResetAll();
    }

    /// <summary>The countdown of a phase with its caption; nothing for 0 seconds or less.</summary>
    public void SetTimeCountDown(int seconds, string captionKey)
    {
        if (seconds <= 0)
            return;
        if (IsAlive(dongHoDemNguoc))
        {
            dongHoDemNguoc!.GameObject.LocalScale = Vector3.One;
            dongHoDemNguoc.SetTime(seconds, false);
        }

        if (lblThongBao is not null)
        {
            lblThongBao.Text = GlobalUi.Current.Localize(captionKey);
            lblThongBao.GameObject.SetActive(true);
        }
    }

    protected void HideCountDown()
    {
        dongHoDemNguoc?.Stop();
        ShowPart(lblThongBao?.GameObject, false);
    }

    /// <summary>What both tables do first at a join answer: no countdown, no new-round notice or stand-up, the dealer still.</summary>
    protected void QuietChromeForJoin()
    {
        HideCountDown();
        if (Chrome is { } chrome)
        {
            chrome.SetActiveThongBaoVanMoi(false);
            ShowPart(chrome.btnDungLen, false);
            chrome.UpdatePosInfoBoard(false);
            chrome.DealerNgoiIm();
        }
    }

    protected void ShowSlider(bool shown)
    {
        ShowPart(BetSlider?.GameObject, shown);
        if (!shown)
        {
            clicked = false;
            ShowPart(btnOkCuoc, false);
        }
    }
}
