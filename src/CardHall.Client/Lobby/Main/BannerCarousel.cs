using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The banner carousel above the game list: built once from the banner list of the login answer, then advanced
/// one banner every 4 s (a 1.5 s move), back to the first at once after the last. The player may drag the strip;
/// a drag of at least one banner is taken into the next advance.
/// </summary>
public class BannerCarousel : Component
{
    public const string TemplateBanner = "Banner";
    public const string TemplateToggleBanner = "ToggleBanner";

    /// <summary>Seconds a banner stays before the next one.</summary>
    public const double Interval = 4;

    /// <summary>Seconds of the move to the next banner.</summary>
    public const double MoveTime = 1.5;

    private SequenceHandle? _autoAdvance;

    public ScrollView? ScrollViewBanner;
    public GameObject? BannerStrip;
    public GameObject? ToggleBannerGrid;
    public List<GameObject> ListgoBanner = [];
    public List<Toggle> ListToggleBanner = [];

#pragma warning disable CA1051, IDE1006 // the carousel's own spacing, set by the screen
    public int posLength = 245;
#pragma warning restore CA1051, IDE1006

    /// <summary>The page the last advance reached (the dot switched on when there is one).</summary>
    public int Page { get; private set; }

    // The game list asks for the banners as it first shows, which can be before this carousel is made under it;
    // a carousel that comes up empty builds itself from the login answer's list.
    protected override void Start()
    {
        if (GameObject.IsAlive(BannerStrip) && BannerStrip!.ChildCount == 0 && !string.IsNullOrEmpty(Core.State.SaveData.instance.JsonBanner))
            InitBanner(Core.State.SaveData.instance.JsonBanner);
    }

    /// <summary>Builds the carousel once from the banner list, then starts a new auto-advance from the first page.</summary>
    public void InitBanner(string? json)
    {
        if (!GameObject.IsAlive(BannerStrip))
            return;
        if (BannerStrip!.ChildCount == 0)
            Build(Parse(json));
        _autoAdvance?.Stop();
        _autoAdvance = GameObject.ActiveInHierarchy ? StartSequence(AutoAdvance()) : null;
    }

    /// <summary>The banner list; malformed or missing text is no banners.</summary>
    public static List<ClassBannerConfig> Parse(string? json) =>
        ProtocolJson.TryParse(json, LobbyBarsJsonContext.Default.ListClassBannerConfig, out var list)
            ? list.Where(b => b is not null).ToList()
            : [];

    private void Build(List<ClassBannerConfig> banners)
    {
        ListgoBanner = [];
        ListToggleBanner = [];
        var templates = Engine.Templates;
        for (var i = 0; i < banners.Count; i++)
        {
            var config = banners[i];
            var banner = templates.Clone(TemplateBanner, BannerStrip, Vector3.One, new Vector3(i * posLength, 0, 0));
            if (banner is null)
                continue;
            banner.GetComponent<ItemBanner>()?.SetItemBanner(config.ImgUrl, config.Loai, config.Url, config.GameId);
            ScrollViewBanner?.ForwardDragsFrom(banner);
            ListgoBanner.Add(banner);
            if (GameObject.IsAlive(ToggleBannerGrid)
                && templates.Clone(TemplateToggleBanner, ToggleBannerGrid, Vector3.One, Vector3.Zero)?.GetComponent<Toggle>() is { } dot)
            {
                dot.Group = ToggleBannerGrid!.GetComponent<ToggleGroup>();
                ListToggleBanner.Add(dot);
            }
        }

        if (ListToggleBanner.Count > 0)
            ListToggleBanner[0].Set(true, notify: false);
        if (ToggleBannerGrid?.GetComponent<Grid>() is { } grid)
        {
            grid.Reposition();
            // The row of dots is centred under the strip.
            var at = ToggleBannerGrid.LocalPosition;
            ToggleBannerGrid.LocalPosition = new Vector3(-(ListToggleBanner.Count - 1) * grid.CellWidth / 2, at.Y, at.Z);
        }
    }

    private IEnumerator AutoAdvance()
    {
        var n = ListgoBanner.Count;
        var d = ListToggleBanner.Count;
        if (n < 2)
        {
            yield return Waits.WaitFrame();
            yield break;
        }

        var p = 0;
        var k = 0;
        var end = -(n * posLength);
        Page = 0;
        while (true)
        {
            yield return Waits.Wait(Interval);
            if (!GameObject.IsAlive(BannerStrip))
                yield break;
            p -= posLength;
            var a = IsAlive(ScrollViewBanner) ? (int)ScrollViewBanner!.GameObject.LocalPosition.X : 0;
            if (a <= -posLength)
            {
                p += a;
                k += -a / posLength;
            }

            k++;
            var duration = MoveTime;
            if (p <= end)
            {
                p = 0;
                k = 0;
                Tween.Kill(BannerStrip);
                BannerStrip!.LocalPosition = Vector3.Zero;
                duration = 0;
            }

            Page = k;
            if (k < d)
                ListToggleBanner[k].Set(true);
            BannerStrip!.GetComponent<CenterOnChild>()?.Recenter();
            Tween.Move(BannerStrip, new Vector3(p, 0, 0), duration).SetEase(Ease.InOutSine);
            if (p == 0)
                ScrollViewBanner?.ResetPosition();
        }
    }
}
