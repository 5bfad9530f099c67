using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// The banker table of Ba Cay (game 23) and Bai Cao (game 24), one screen for both; every difference is a test of
/// <see cref="BaseTable.GameId"/>. A banker plays against every other seated player: they bet with a slider (at
/// Ba Cay also into a chicken pot), the server deals three cards each, the players squeeze or reveal them, and the
/// result pays the banker's losers and winners chip by chip, followed by a summary of the own hand. The server
/// judges and pays; the table shows its messages. Parameters are read leniently: a missing key reads as nothing,
/// an entry missing from a shorter parallel list skips its step, an id below 0 names no seat.
/// </summary>
public sealed partial class ThreeCardController : BaseTable
{
    public const string TemplateName = "BaCayBaiCao_Board";
    public const int SliderStartSteps = 50;
    public const float SliderOpenValue = 0.01f;
    public const int BankerPlace = 4;

    /// <summary>Where the chicken pot stands and its chips fly.</summary>
    public static readonly Vector3 ChickenPotAt = new(0, 180, 0);

    /// <summary>Where the automatic-chicken toggle sits inside its holder.</summary>
    public static readonly Vector3 AutoChickenAt = new(-780, 50, 0);

    public GameObject? goDatCuoc;
    public GameObject? btnOkCuoc;
    public GameObject? btnGopGa;
    public GameObject? goLatBai;
    public GameObject? btnHuyCuoc;
    public GameObject? btnCuocLai;
    public GameObject? btnNanBai;
    public GameObject? btnLatBai;
    public Sprite? sprBaiNan;
    public ThreeCardDragDrop? nanbaidrag;
    public Label? lblBetValue;
    public Label? lblTienGa;
    public Label? lblDiemNCChinh;
    public Slider? BetSlider;

    /// <summary>The chicken pot display; its clips are "GopGaAnimation" and "AnGa".</summary>
    public ClipAnimator? aniGopGa;

    public Toggle? togTuGopGa;

    /// <summary>The slider is live: its amount is worked out every frame.</summary>
    public bool clicked;

    /// <summary>The parent of every chip.</summary>
    public GameObject? ListChipCuoc;

    /// <summary>The slider amount; every bet request sends it.</summary>
    public long updateValue;

    public Label? lblThongBao;
    public ClockController? dongHoDemNguoc;

    /// <summary>The banker's player id.</summary>
    public int IDChuong = -1;

    /// <summary>The largest bet as a multiple of the table bet.</summary>
    public int HeSoTangCuoc;

    /// <summary>Card-open clicks of the local player in this hand.</summary>
    public int demmobai;

    /// <summary>The local player's point (Ba Cay) or hand kind (Bai Cao).</summary>
    public int kieubaincchinh = -1;

    public GameObject? goTongKet;
    public Label?[] lbltienTK = new Label?[4];
    public Label?[] lblTD = new Label?[4];

    /// <summary>The small card that flies in the deal.</summary>
    public string bainhogo = TableBitTemplates.SmallCard;

    /// <summary>The chip template.</summary>
    public string chipTemplate = TableBitTemplates.Chip;

    private ChipPool? _chipPool;

    /// <summary>The table's chips: a landed chip waits hidden for the next stack instead of being destroyed.</summary>
    public ChipPool Chips => _chipPool ??= new ChipPool(Engine, GameObject);

    public const string ClipGopGa = "GopGaAnimation";
    public const string ClipAnGa = "AnGa";

    /// <summary>The running deal, reveal, result and summary sequences; a later message or a reset stops them.</summary>
    public SequenceHandle? hieuungchiabai;
    public SequenceHandle? hieuunglatbai;
    public SequenceHandle? hieuungtinhkq;
    public SequenceHandle? hieuunghienbangtongket;
    private DelayedCallHandle _autoChicken;
    private DelayedCallHandle _delayedReveal;
    private bool _announced;
    private long _shownAmount = -1;
    private long _shownSteps = -1;

    private ThreeCardLayout _layout = ThreeCardLayout.Nine;

    /// <summary>The chips of each seat's bet, by client place.</summary>
    public List<GameObject>?[] listChipsNC { get; private set; } = [];

    public Vector3[] localPos => _layout.localPos;

    public Vector3[] chipPos => _layout.chipPos;

    /// <summary>The seats, by client place.</summary>
    public IReadOnlyList<BasePlayer> Seats => DSNguoiChoi;

    public IReadOnlyList<int> PlayerIds => ListPlayerIds;

    /// <summary>The deal is running.</summary>
    public bool Dealing => hieuungchiabai is { IsRunning: true };

    /// <summary>A result sequence is running.</summary>
    public bool ShowingResult => hieuungtinhkq is { IsRunning: true };

    /// <summary>The summary sequence is running.</summary>
    public bool ShowingSummary => hieuunghienbangtongket is { IsRunning: true };

    /// <summary>The automatic chicken join is waiting to fire.</summary>
    public bool AutoChickenPending => _autoChicken.IsPending;

    /// <summary>A result is on show and the table clears itself 5 s after it began.</summary>
    public bool ShowingWin => showwin;

    public bool IsBaCay => GameId == EnumGameId.GBaCay;

    /// <summary>The seat of a player; an id below 0 names none.</summary>
    public ThreeCardPlayer? Seat(int id) => id < 0 ? null : FindPlayerById(id) as ThreeCardPlayer;

    public ThreeCardPlayer? Mine => Seat(InfoMain.Uid);

    /// <summary>The first seat at a client place.</summary>
    public ThreeCardPlayer? GetPlayerByClientPosision(int vitri) =>
        DSNguoiChoi.FirstOrDefault(s => Component.IsAlive(s) && s.ViTriClient == vitri) as ThreeCardPlayer;

    private IEnumerable<ThreeCardPlayer> AllSeats
    {
        get
        {
            foreach (var seat in DSNguoiChoi)
            {
                if (Component.IsAlive(seat) && seat is ThreeCardPlayer three)
                    yield return three;
            }
        }
    }

    private bool MePlaying => InfoMain.trangThaiNguoiChoi == TrangThaiNguoiChoi.DangChoi;

    protected override void Awake()
    {
        base.Awake();
        TableBitTemplates.Register(Engine);
        SoundController.PlaySound(SoundController.instance?.vaothoatban);
    }

    protected override void OnEnable()
    {
        ShowPart(goDatCuoc, false);
        ShowPart(BetSlider?.GameObject, false);
        clicked = false;
        ShowPart(ListChipCuoc, true);
        demmobai = 0;
        SetPositionAutoGopGa(true);
        if (_announced)
            return;
        _announced = true;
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

    protected override void OnDestroy()
    {
        _autoChicken.Cancel();
        _delayedReveal.Cancel();
        base.OnDestroy();
    }

    protected override void Update()
    {
        base.Update();
        TrackSlider();
    }

    protected override void XoaBanSauKetQua() => ResetAll();

    /// <summary>The layout tables for the seat count, and every seat laid out once.</summary>
    public void ReConfig()
    {
        _layout = ThreeCardLayout.For(MaxPlayer);
        for (var i = 0; i < DSNguoiChoi.Count && i < _layout.Places; i++)
        {
            if (DSNguoiChoi[i] is not ThreeCardPlayer seat || !Component.IsAlive(seat))
                continue;
            seat.GameId = GameId;
            seat.SetPos(_layout.localPos[i], _layout.betPanelPos[i], _layout.canlebet[i], _layout.cardpos[i], _layout.vitrivatpham[i],
                _layout.indexpanelchat[i], _layout.vitrilabaidau[i]);
        }

        listChipsNC = new List<GameObject>?[Math.Max(MaxPlayer, 0)];
    }

    /// <summary>The rule of the seat a player leaves: watching, or empty with the invite button only when no other empty seat offers it.</summary>
    public TrangThaiNguoiChoi StatusPlayer() => BettingTable.VacatedState(DSNguoiChoi);

    /// <summary>Vibrates the phone for the local player when vibration is on.</summary>
    public void Rung(int id)
    {
        if (id == InfoMain.Uid)
            Rung();
    }

    private static T? K<T>(ParameterTable p, byte key) => p.TryGet<T>(key, out var v) ? v : default;

    private static int IdOf(ParameterTable p, byte key) => p.TryGet<int>(key, out var v) ? v : -1;

    private static T At<T>(T[]? values, int i, T fallback) => values is not null && i < values.Length ? values[i] : fallback;

    private static void Play(Func<SoundController, Platform.Audio.AudioClip?> clip)
    {
        if (SoundController.instance is { } sound)
            SoundController.PlaySound(clip(sound));
    }
}
