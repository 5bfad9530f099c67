using System.Numerics;
using System.Text;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Slots;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's game grid (<c>panelMenuGame</c>): game tiles, slot tiles and mini-game tiles in a horizontally
/// scrolled two-row grid, the scroll arrows and the server-notice marquee. The banner carousel lives in the
/// <see cref="BannerArea"/> and is filled by the banner code through <see cref="ShowBanners"/>.
/// </summary>
public partial class ListIconGame : Component
{
    /// <summary>Where the marquee text starts, right of the view.</summary>
    public const float MarqueeStartX = 350;

    /// <summary>The scroll step of one arrow click.</summary>
    public const float ArrowStep = 0.2f;

    /// <summary>The game tiles, in grid order.</summary>
    public List<ItemGame> ListGame { get; } = [];

    /// <summary>The grid object that receives the tiles (two rows, filled column by column).</summary>
    public GameObject? ListGameGrid;

    /// <summary>Part of the panel that nothing uses.</summary>
    public GameObject? MenuGame;

    /// <summary>The notice marquee.</summary>
    public GameObject? Notify;

    public GameObject? backgroundnoti;

    public Label? lblNotify;

    public SlotTayDuKyItem? SlotTayDuKyItem;

    public SlotXengHoaQuaItem? SlotXengHoaQuaItem;

    public SlotThanTaiItem? SlotThanTaiItem;

    public SlotTamquocItem? SlotTamquocItem;

    /// <summary>Never filled: the Bau Cua slot has no tile.</summary>
    public SlotBauCuaItem? SlotBauCuaItem;

    /// <summary>The grid's scroll position as a bar, 0 to 1.</summary>
    public Slider? progrMiniGame;

    /// <summary>The grid's scroll view.</summary>
    public ScrollView? ScrollGame;

    public GameObject? trai;

    public GameObject? phai;

    /// <summary>The grid has been built.</summary>
    public bool cloned;

    /// <summary>Banner spacing.</summary>
    public int posLength = 245;

    /// <summary>The slot where the banner carousel is built.</summary>
    public GameObject? BannerArea;

    private float _scroll;
    private bool _syncing;

    /// <summary>The marquee lines last set.</summary>
    public string[] NDThongBaoSV { get; private set; } = [];

    /// <summary>The marquee's scroll: from x 350 to minus the text's printed width, looping.</summary>
    public TweenPosition? MarqueeTween => lblNotify?.GetComponent<TweenPosition>();

    /// <summary>The scroll position, 0 (first column at the left edge) to 1 (last column at the right edge).</summary>
    public float ScrollPosition
    {
        get => _scroll;
        set => SetScroll(value, moveContent: true);
    }

    protected override void Awake()
    {
        cloned = false;
        if (ScrollGame is not null)
            ScrollGame.Moved += _ => SyncScrollFromContent();
        progrMiniGame?.OnChange.Add(v =>
        {
            if (!_syncing)
                SetScroll(v, moveContent: true);
        });
        SetScroll(0, moveContent: false);
    }

    protected override void OnEnable()
    {
        // Only the lobby's own grid speaks for the lobby (a grid being put together is not shown yet).
        var lobby = MainGameController.instance;
        if (lobby is null || !ReferenceEquals(lobby.panelMenuGame, this))
            return;
        lobby?.ActiveMainMenu(true);
        lobby?.thanhMenuSanhController?.ActiveButtonInMenu(true);
        SendToServer.VaoGame(EnumGameId.Lobby);
        if (!cloned && SaveData.instance.DSGameData is not null)
        {
            LoadItemGames();
            cloned = true;
        }

        ThietLapNDThongBaoTuSV(SaveData.instance.NDThongBaoSV);
        if (SaveData.instance.JsonBanner is { } banners)
            ShowBanners(banners);
        FitBannerColumn(BannerCarousel.Parse(SaveData.instance.JsonBanner).Count > 0);
    }

    protected override void OnDisable() => Engine.RequestUnusedAssetRelease();

    protected override void Update()
    {
        AlignAfterRefit();
        ActiveTraiPhai();
    }

    /// <summary>The banner code starts the carousel of <paramref name="jsonBanner"/> in <see cref="BannerArea"/>.</summary>
    partial void ShowBanners(string jsonBanner);

    /// <summary>
    /// The notice marquee: the lines, each followed by 8 spaces, scroll from x 350 to minus their printed width in
    /// (width / 1000) × 7 + 10 seconds, again and again. No lines hide it; lines show it again.
    /// </summary>
    public virtual void ThietLapNDThongBaoTuSV(string[]? lines)
    {
        NDThongBaoSV = lines ?? [];
        if (lines is null || lines.Length == 0)
        {
            Notify?.SetActive(false);
            backgroundnoti?.SetActive(false);
            return;
        }

        // Shown whenever there is something to read, also after an empty list had hidden it.
        Notify?.SetActive(true);
        backgroundnoti?.SetActive(true);
        if (lblNotify is null)
            return;

        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append(' ', 8);
        lblNotify.Text = text.ToString(); // the label draws server text without markup
        var width = lblNotify.PrintedWidth * lblNotify.GameObject.LocalScale.X;
        var tween = lblNotify.GameObject.GetOrAddComponent<TweenPosition>();
        tween.From = new Vector3(MarqueeStartX, 0, 0);
        tween.To = new Vector3(-width, 0, 0);
        tween.Duration = MarqueeSeconds(width);
        tween.Style = TweenStyle.Loop;
        tween.Ease = Ease.Linear;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>Seconds of one marquee pass for a text of <paramref name="printedWidth"/> units (scale included).</summary>
    public static double MarqueeSeconds(float printedWidth) => (printedWidth / 1000.0 * 7) + 10;

    /// <summary>Answer 196: the gift chest states (no use in this lobby).</summary>
    public virtual void CapNhatTrangThaiRuong(OperationResponse response)
    {
    }

    public void SetDSTop(OperationResponse response)
    {
    }

    /// <summary>The chest id the daily bonus is opened with.</summary>
    public const int DailyBonusChest = 0;

    /// <summary>The daily-bonus entry: its popup on the daily chest.</summary>
    public void ClickMoThuongNgay() => MainGameController.instance?.SetBangMoThuongNgay(DailyBonusChest);

    /// <summary>The first timed chest: marked as the one being opened, then its popup.</summary>
    public void ClickMoHomThoiGian1()
    {
        SaveData.IDHomDangMo = 1;
        MainGameController.instance?.SetBangMoRuong(1);
    }

    public void HienAnHomQua(bool show)
    {
    }

    /// <summary>The second timed chest: marked as the one being opened, then its popup.</summary>
    public void ClickMoHomThoiGian2()
    {
        SaveData.IDHomDangMo = 2;
        MainGameController.instance?.SetBangMoRuong(2);
    }

    public void ClickPhai() => ScrollPosition = _scroll + ArrowStep;

    public void ClickTrai() => ScrollPosition = _scroll - ArrowStep;

    /// <summary>The lucky wheel.</summary>
    public void ClickVQMM()
    {
        GlobalUi.Current.ActiveLoading(true);
        Tool.LogEventWithParame("VQMM_ONE", "TotalCoin", InfoMain.SoTien.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SendToServer.VaoGame(EnumGameId.GVQMM);
    }

    public void ClickTayDuKy()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.VaoGame(EnumGameId.GSlotTayDuKy);
    }

    public void ClickHoaQua()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.VaoGame(EnumGameId.GSlotHoaQua);
    }

    /// <summary>
    /// The arrows follow the scroll position: above 0.1 both show, below 0.1 only the right one, above 0.9 only the
    /// left one; at exactly 0.1 they stay as they are.
    /// </summary>
    public void ActiveTraiPhai()
    {
        var value = _scroll;
        if (value > 0.1f)
        {
            trai?.SetActive(true);
            phai?.SetActive(true);
        }

        if (value < 0.1f)
        {
            trai?.SetActive(false);
            phai?.SetActive(true);
        }

        if (value > 0.9f)
        {
            trai?.SetActive(true);
            phai?.SetActive(false);
        }
    }

    private void SetScroll(float value, bool moveContent)
    {
        _scroll = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
        if (progrMiniGame is not null)
        {
            _syncing = true;
            progrMiniGame.Set(_scroll, notify: false);
            _syncing = false;
        }

        if (moveContent && ScrollGame is not null && TryGetTravel(out var travel, out var atStart))
        {
            var target = atStart - (_scroll * travel);
            var x = ScrollGame.GameObject.Position2D().X;
            ScrollGame.StopSpring();
            ScrollGame.MoveBy(new Vector2(target - x, 0));
            _scroll = travel <= 0 ? 0 : Math.Clamp(value, 0f, 1f);
        }
    }

    // The scroll view moved (drag, wheel, spring): the position follows the content.
    private void SyncScrollFromContent()
    {
        if (ScrollGame is null || !TryGetTravel(out var travel, out var atStart))
            return;
        var x = ScrollGame.GameObject.Position2D().X;
        var value = travel <= 0 ? 0 : (atStart - x) / travel;
        SetScroll(value, moveContent: false);
    }

    /// <summary>How far the content can move left, and the content's x when its first column is at the left edge.</summary>
    private bool TryGetTravel(out float travel, out float atStart)
    {
        travel = 0;
        atStart = ScrollGame?.GameObject.Position2D().X ?? 0;
        if (ScrollGame?.Panel is not { } panel || ListGameGrid is null)
            return false;
        if (!LayoutBounds.TryGet(ScrollGame.GameObject, ScrollGame.GameObject, includeRoot: false, out var min, out var max))
            return false;
        var viewMin = panel.ClipCenter.X + panel.ClipOffset.X - (panel.ClipSize.X / 2);
        var x = ScrollGame.GameObject.Position2D().X;
        // In the parent's units: the content's left edge sits at x + min.X; at the start it is at the view's left edge.
        atStart = x + (viewMin - min.X);
        travel = Math.Max(0, (max.X - min.X) - panel.ClipSize.X);
        return true;
    }
}
