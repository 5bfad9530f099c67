/*
 * Registers the banker table's two templates and builds its screen around one new
 * ThreeCardController. BuildBoard registers the art first, since the widgets name their sprites
 * from it, then lets BettingBoard make the base screen; the private builders add the pot, the
 * automatic toggle, the raise panel, the squeeze panel and the summary. Each builder writes its
 * widgets into the controller's fields and ties clicks to the controller's methods, so the
 * controller finds its controls there and not by name. Stacking works on two levels: a Panel's
 * sorting order separates groups, and widget depth orders the parts inside one.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// The banker table's screen "BaCayBaiCao_Board" (felt, seat, card and chip layers, the chicken pot, the clock
/// and its caption, the bet and chicken controls, the squeeze panel and the summary) and its seat
/// "BaCay_BaiCao_Player" (<see cref="ThreeCardSeatTemplate"/>). Registered before the lobby's stand-ins, so they
/// give way.
/// </summary>
public static class ThreeCardTemplates
{
    public const string Board = ThreeCardController.TemplateName;
    /// <summary>
    /// Base depth of the bar, the squeeze panel and the summary: big plates stand at 70, small
    /// buttons at 73 and captions at 74, so text stays above its plate. New parts have to fit
    /// between these.
    /// </summary>
    public const int Depth = 70;
    public const float Row = -318;

    /// <summary>Where the holder of the automatic toggle stands, so the toggle at its place inside it shows left of the chicken button.</summary>
    public static readonly Vector3 AutoHolderAt = new(870, -368, 0);

    /// <summary>
    /// Each name is checked before it is registered, so a repeated call is harmless and a template
    /// already there is kept. Nothing is built until a factory runs.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(Board))
            engine.Templates.Register(Board, () => BuildBoard(engine));
        ThreeCardSeatTemplate.Register(engine);
    }

    /// <summary>
    /// Called by the board and by each seat build, whichever comes first, so it has to bear being
    /// repeated.
    /// </summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var services = UiServices.Of(engine);
        ClientArt.EnsureRegistered(services);
        AtlasOnce.Register(services.Atlas, static () => new BettingArt());
        var atlas = services.Atlas;
        // The art gets the atlas's lookup as a delegate, so it sees the names present when it
        // asks; the client and betting art have their turn before it.
        AtlasOnce.Register(atlas, () => new ThreeCardArt(atlas.Contains));
        TableChromeView.RegisterArt(engine);
        Table.Seats.SeatTemplates.RegisterArt(engine);
        Common.TableBitTemplates.Register(engine);
    }

    /// <summary>The table screen (detached; the lobby attaches it over itself).</summary>
    public static GameObject BuildBoard(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        // Captions are localised once, while the screen is built.
        var ui = GlobalUi.Current;
        var table = new ThreeCardController();
        var obj = BettingBoard.Build(engine, BettingBoard.Root(Board, ThreeCardArt.Felt), table);
        table.ListChipCuoc = BettingBoard.ChipLayer(obj);

        BuildChickenPot(table, obj);
        table.dongHoDemNguoc = TimerWidgets.CreateClock(obj, "dongHoDemNguoc");
        table.dongHoDemNguoc.GameObject.LocalPosition = new Vector3(0, 95, 0);
        table.lblThongBao = Caption(20, ArtPalette.GoldLight);
        new UiNode("lblThongBao", 0, 45, active: false) { table.lblThongBao }.Build(obj);

        // Sorting order +6 puts the bar, and the raise panel inside it, above the squeeze panel at
        // +5, the summary and the seats' amounts at +4 and the pot at +1.
        var bar = new UiNode("ThreeCardBar") { new Panel { SortingOrder = FrameworkTable.SortingOrder + 6 } }.Build(obj);
        // The five buttons share two places: bet, cancel and open at x 430, chicken and squeeze at
        // x 290. Two buttons of the same place shown together would cover each other, so the
        // controller must switch one off before the other comes on. At 130 wide, the two places
        // leave a gap of 10.
        table.btnCuocLai = Button("btnCuocLai", 430, Row, BettingArt.ButtonGold, ui.Localize("datcuoc"), table.ClickCuocLai).Build(bar);
        table.btnHuyCuoc = Button("btnHuyCuoc", 430, Row, BettingArt.ButtonRed, ui.Localize("HUYBO"), table.ClickHuyCuoc).Build(bar);
        table.btnGopGa = Button("btnGopGa", 290, Row, ThreeCardArt.ChickenButton, ui.Localize("gopga"), table.ClickGopGa).Build(bar);
        table.btnNanBai = Button("btnNanBai", 290, Row, BettingArt.ButtonBlue, ui.Localize("nanbai"), table.ClickNanBai).Build(bar);
        table.btnLatBai = Button("btnLatBai", 430, Row, BettingArt.ButtonGreen, ui.Localize("latbai"), table.ClickLatBai).Build(bar);
        BuildAutoToggle(table, bar, ui);
        BuildRaisePanel(table, bar, ui);
        BuildSqueeze(table, obj);
        BuildSummary(table, obj);
        return obj;
    }

    // The pot with its amount; "GopGaAnimation" pulses it, "AnGa" swallows it.
    private static void BuildChickenPot(ThreeCardController table, GameObject screen)
    {
        // The picture is a child named "Art" because both clips scale that path; the amount is its
        // sibling and keeps its size. Renaming the node would cut it off from the clips.
        var pot = new UiNode("aniGopGa", 0, 180, active: false)
        {
            new Panel { SortingOrder = FrameworkTable.SortingOrder + 1 },
            new UiNode("Art") { new Sprite { SpriteName = ThreeCardArt.ChickenPot, Depth = 30 } },
        }.Build(screen);
        table.lblTienGa = Caption(17, ArtPalette.GoldLight);
        table.lblTienGa.MaxWidth = 70;
        new UiNode("lblTienGa", 22, 0) { table.lblTienGa }.Build(pot);
        var clips = new ClipAnimator();
        clips.AddClip(new AnimationClip(ThreeCardController.ClipGopGa, 0.5)
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalScale, [new(0, Vector3.One), new(0.2, new Vector3(1.15f, 1.15f, 1)), new(0.5, Vector3.One)])));
        // The length comes from the controller while the last key is fixed at 0.6 s, so a change
        // to either needs a look at the other. The picture ends at scale 0.6, not 1; the pulse
        // clip starts again from full size.
        clips.AddClip(new AnimationClip(ThreeCardController.ClipAnGa, ThreeCardController.SwallowSeconds)
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalScale, [new(0, Vector3.One), new(0.25, new Vector3(1.3f, 1.3f, 1)), new(0.6, new Vector3(0.6f, 0.6f, 1))])));
        table.aniGopGa = pot.AddComponent(clips);
    }

    /// <summary>
    /// The holder stays active and only the toggle is hidden, so the toggle is what has to be
    /// switched. Its place on the bar is the sum of AutoHolderAt and AutoChickenAt.
    /// </summary>
    private static void BuildAutoToggle(ThreeCardController table, GameObject bar, IGlobalUi ui)
    {
        var holder = new GameObject("goTuGopGa", bar) { LocalPosition = AutoHolderAt };
        var toggle = Toggle.CreateCheckbox(holder, "togTuGopGa", ui.Localize("tudonggopga"), false, 28);
        // Adding the same amount to each widget lifts the checkbox to the bar's depths and keeps
        // the order of its own parts; the argument true takes in inactive children.
        foreach (var widget in toggle.GameObject.GetComponentsInChildren<Widget>(true))
            widget.Depth += Depth;
        // Attached after the toggle is created unchecked, so that first state does not reach the
        // controller. The new value is dropped here; the handler takes no argument.
        toggle.OnChange.Add(_ => table.ClickTogAutoGopGa());
        toggle.GameObject.LocalPosition = ThreeCardController.AutoChickenAt;
        toggle.GameObject.SetActive(false);
        table.togTuGopGa = toggle;
    }

    // The raise panel: the amount, the slider and the accept above the bet-more button.
    private static void BuildRaisePanel(ThreeCardController table, GameObject bar, IGlobalUi ui)
    {
        var panel = new UiNode("goDatCuoc", 0, -12, active: false)
        {
            new RoundedBox { Width = 400, Height = 94, CornerRadius = 16, Color = new SKColor(0x05, 0x14, 0x0D, 0xE8), BorderColor = ArtPalette.Gold, Depth = Depth },
        }.Build(bar);
        table.goDatCuoc = panel;
        table.lblBetValue = Caption(22, ArtPalette.GoldLight);
        table.lblBetValue.Bold = true;
        table.lblBetValue.MaxWidth = 110;
        new UiNode("lblBetValue", -130, 20) { table.lblBetValue }.Build(panel);
        var slider = Slider.Create(panel, "BetSlider", 330, 22, 0, ThreeCardController.SliderStartSteps);
        slider.GameObject.LocalPosition = new Vector3(0, -22, 0);
        // One more than the box's depth of 70, so a slider part that starts at depth 0 lands at
        // 71, above the box.
        foreach (var widget in slider.GameObject.GetComponentsInChildren<Widget>(true))
            widget.Depth += Depth + 1;
        table.BetSlider = slider;
        table.btnOkCuoc = Small("btnOkCuoc", 130, 20, ui.Localize("xacnhan"), table.clickAcceptSlider, BettingArt.ButtonGreen).Build(panel);
    }

    // The squeeze panel: the card's face under a cover the player drags off; three open-card controls beneath.
    private static void BuildSqueeze(ThreeCardController table, GameObject screen)
    {
        var panel = new UiNode("goLatBai", 0, -20, active: false)
        {
            new Panel { SortingOrder = FrameworkTable.SortingOrder + 5 },
            new Sprite { SpriteName = ThreeCardArt.SqueezeFrame, Depth = Depth, HitArea = true },
        }.Build(screen);
        table.goLatBai = panel;
        // Face and cover share this size and the same rest position, so the cover hides the face
        // exactly until it is dragged.
        var width = CardPainter.Width * 1.6f;
        var height = CardPainter.Height * 1.6f;
        // Starts as a card back, so no card value shows before the controller sets a face.
        var face = new Sprite { SpriteName = Table.Cards.CardScript.BackSprite, Width = width, Height = height, Depth = Depth + 1 };
        new UiNode("sprBaiNan", ThreeCardDragDrop.Rest.X, ThreeCardDragDrop.Rest.Y) { face }.Build(panel);
        table.sprBaiNan = face;
        // The drag depth of 80 is above the captions at 74, so a dragged cover passes over the
        // panel's text.
        var drag = new ThreeCardDragDrop { bacaybaicaoboard = table, DragDepth = Depth + 10 };
        var cover = new UiNode("nanbaidrag", ThreeCardDragDrop.Rest.X, ThreeCardDragDrop.Rest.Y)
        {
            new Sprite { SpriteName = Table.Cards.CardScript.BackSprite, Width = width, Height = height, Depth = Depth + 2, HitArea = true },
            drag,
        }.Build(panel);
        drag.Moved += travel => Peel(cover, travel);
        table.nanbaidrag = drag;
        table.lblDiemNCChinh = Caption(22, ArtPalette.GoldLight);
        table.lblDiemNCChinh.Bold = true;
        new UiNode("lblDiemNCChinh", 0, -118, active: false) { table.lblDiemNCChinh }.Build(panel);
        // The order here is the card order: entry k becomes button k + 1, at x -95, 0 and 95 with
        // captions 1, 2 and 3.
        Action[] open = [table.ClickMoCard1, table.ClickMoCard2, table.ClickMoCard3];
        for (var k = 0; k < open.Length; k++)
            Small("btnMoCard" + (k + 1), -95 + (k * 95), -168, (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), open[k]).Build(panel);
    }

    // The cover tilts a little with its travel, as a corner lifted off the card.
    private static void Peel(GameObject cover, Vector3 travel)
    {
        // The drag raises its event through a delegate that can outlive the cover, and a destroyed
        // object must not be turned.
        if (cover.IsDestroyed)
            return;
        // Only sideways travel counts: 100 to the right gives -8 degrees, and the limit of 18 is
        // reached at 225.
        cover.LocalEulerAngles = new Vector3(0, 0, Math.Clamp(travel.X * -0.08f, -18f, 18f));
    }

    /// <summary>
    /// The summary's place: the bottom right corner, under the right seats and above the chat buttons, where it
    /// covers no seat's cards or plates at either table size.
    /// </summary>
    public static readonly Vector3 SummaryAt = new(520, -198, 0);

    // The summary: four lines of a title and an amount (with our own colour markup).
    private static void BuildSummary(ThreeCardController table, GameObject screen)
    {
        var panel = new UiNode("goTongKet", SummaryAt.X, SummaryAt.Y, active: false)
        {
            new Panel { SortingOrder = FrameworkTable.SortingOrder + 4 },
            new RoundedBox { Width = 228, Height = 156, CornerRadius = 16, Color = new SKColor(0x05, 0x0A, 0x14, 0xE8), BorderColor = ArtPalette.Gold, Depth = Depth },
        }.Build(screen);
        table.goTongKet = panel;
        // Rows stand 36 apart and centred on the panel, at y 54, 18, -18 and -54; the last has a
        // gold, bold title. Each label starts hidden, so showing the panel alone leaves it empty.
        // The controller's two label arrays must already hold four places.
        for (var r = 0; r < 4; r++)
        {
            var y = 54 - (r * 36);
            var title = Caption(18, r == 3 ? ArtPalette.GoldLight : SKColors.White);
            title.Bold = r == 3;
            title.MaxWidth = 122;
            new UiNode("lblTD" + r, -46, y, active: false) { title }.Build(panel);
            var amount = Caption(20, SKColors.White);
            amount.Bold = true;
            amount.Markup = true;
            amount.MaxWidth = 90;
            new UiNode("lbltienTK" + r, 62, y, active: false) { amount }.Build(panel);
            table.lblTD[r] = title;
            table.lbltienTK[r] = amount;
        }
    }

    /// <summary>
    /// Returns a description only; the object exists once the caller builds it under a parent. It
    /// starts hidden, unlike the small buttons.
    /// </summary>
    internal static UiNode Button(string name, float x, float y, string sprite, string caption, Action onClick) => new(name, x, y, active: false)
    {
        new Sprite { SpriteName = sprite, Width = 130, Height = BettingArt.ButtonHeight, Depth = Depth, HitArea = true },
        new UiNode("Caption", 0, 4) { Bold(Caption(20, CaptionOn(sprite)), caption) },
        new Platform.UI.Button(onClick),
    };

    // Gold plates carry dark captions, the darker plates light ones.
    private static SKColor CaptionOn(string sprite) => sprite == BettingArt.ButtonGold ? ArtPalette.Ink : SKColors.White;

    /// <summary>
    /// Starts active, since the panel around it does the hiding.
    /// </summary>
    private static UiNode Small(string name, float x, float y, string caption, Action onClick, string sprite = BettingArt.ButtonGold) => new(name, x, y)
    {
        new Sprite { SpriteName = sprite, Width = 84, Height = 36, Depth = Depth + 3, HitArea = true },
        new UiNode("Caption", 0, 1) { Bold(Caption(16, CaptionOn(sprite)), caption) },
        new Platform.UI.Button(onClick),
    };

    /// <summary>
    /// Makes a new label on each call, so callers may change its width or weight freely. Text wider
    /// than the limit of 240, or the caller's smaller one, shrinks to fit.
    /// </summary>
    internal static Label Caption(float size, SKColor color) =>
        new() { Style = TableChromeView.Caption with { FontSize = size, Color = color }, Depth = Depth + 4, MaxWidth = 240, Fit = LabelFit.Shrink };

    /// <summary>
    /// Changes the label it is given and returns the same one, so it can stand inside a node's
    /// initializer.
    /// </summary>
    private static Label Bold(Label label, string text)
    {
        label.Bold = true;
        label.Text = text;
        return label;
    }
}
