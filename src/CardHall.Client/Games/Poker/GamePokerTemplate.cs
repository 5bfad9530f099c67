/*
 * Builds the hold'em table screen and connects it to its controller. Register stores a factory
 * under the controller's template name, and the factory calls Create for a new table. Create makes
 * the controller first, so that the buttons can bind to its methods, then declares the node tree
 * and builds it. Only then can it look nodes up by name and hand them to the controller's fields.
 * The slider, toggles and clock are added to the built objects afterwards. The node names
 * therefore tie the tree to the lookups, and both must change together.
 */
using CardHall.Client.Art;
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Client.Table;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// "Poker_Board": the oval felt, the board, chip and seat layers, the dealer button, the win banner and the own
/// hand label, the countdown clock, and along the bottom the action bar (fold, check, call with its amount,
/// bet-or-raise, show cards), the raise slider (amount, all-in, accept, cancel) and the three auto toggles.
/// Sorted under the chrome and the table popups; presses stop here.
/// </summary>
public static class GamePokerTemplate
{
    public const int SortingOrder = 30;
    public const float BarY = -312;
    public const float ButtonScale = 0.9f;
    public static readonly Vector3 BannerAt = new(0, -47, 0);
    public static readonly Vector3 HandLabelAt = new(150, -262, 0);
    public static readonly Vector3 ClockAt = new(0, 110, 0);
    /// <summary>
    /// Measured from the table's centre, like the other positions here, although the slider panel
    /// hangs under the action bar; BuildSlider converts it.
    /// </summary>
    public static readonly Vector3 SliderAt = new(395, -236, 0);

    /// <summary>Registers the table and its seat, chips, pots and small cards (before the lobby's stand-ins).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TableBitTemplates.Register(engine);
        PotTemplates.Register(engine);
        PokerSeatTemplate.Register(engine);
        // The check keeps the first registration when Register runs again. The factory captures
        // the engine, and nothing is built at this point.
        if (!engine.Templates.Contains(GamePokerController.TemplateName))
            engine.Templates.Register(GamePokerController.TemplateName, () => Create(engine));
    }

    /// <summary>A hold'em table screen (detached; the lobby attaches it).</summary>
    public static GameObject Create(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        TableChromeView.RegisterArt(engine);
        PokerArt.Register(engine);
        CardTemplates.Register(engine);
        // Repeats what Register did, so Create also works when called directly. Since the factory
        // path runs these registrations twice, they must tolerate being repeated.
        TableBitTemplates.Register(engine);
        PotTemplates.Register(engine);
        PokerSeatTemplate.Register(engine);
        var ui = GlobalUi.Current;
        // One controller serves the whole tree: its methods become the button handlers below, and
        // the same instance is added to the root as its last entry.
        var table = new GamePokerController();
        var root = new UiNode(GamePokerController.TemplateName)
        {
            new Panel { SortingOrder = SortingOrder, BlocksInputBeneath = true },
            new UiNode("Felt") { new Sprite { SpriteName = PokerArt.Felt, Width = 1280, Height = 720, Depth = -10, HitArea = true } },
            new UiNode("ListCardsArea"),
            new UiNode("ListChipCuoc"),
            new UiNode("ListPlayerArea"),
            new UiNode("ListCardChia"),
            new UiNode("sptDealer", GamePokerController.DealerHome.X, GamePokerController.DealerHome.Y, active: false)
            {
                new Sprite { SpriteName = PokerArt.Dealer, Depth = 30 },
            },
            new UiNode("nenWin", BannerAt.X, BannerAt.Y, active: false)
            {
                new Sprite { SpriteName = PokerArt.Banner, Depth = 50 },
                new UiNode("thongbaowin", 0, 2) { new Label { Style = HallText.Title with { FontSize = 30 }, Depth = 51, MaxWidth = 420, Fit = LabelFit.Shrink } },
            },
            new UiNode("sptKQ", HandLabelAt.X, HandLabelAt.Y, active: false)
            {
                new Sprite { SpriteName = PokerArt.HandPlate, Depth = 50 },
                new UiNode("lblKQ", 0, 1) { new Label { Style = TableChromeView.Caption with { FontSize = 21, Bold = true, Color = ArtPalette.GoldLight }, Depth = 51, MaxWidth = 240, Fit = LabelFit.Shrink } },
            },
            Bar(table, ui),
            table,
        };
        // The controller's node fields are filled only after this call, so code that runs during
        // the build cannot rely on them.
        var obj = root.Build(engine);
        table.ListPlayerArea = obj.FindChild("ListPlayerArea");
        table.ListCardsArea = obj.FindChild("ListCardsArea");
        table.ListCardChia = obj.FindChild("ListCardChia");
        table.ListChipCuoc = obj.FindChild("ListChipCuoc");
        // The null-conditional lookups turn a renamed node or missing component into a null field,
        // not an exception here, so a naming mistake shows up only when the controller uses the
        // field.
        table.sptDealer = obj.FindChild("sptDealer")?.GetComponent<Sprite>();
        table.nenWin = obj.FindChild("nenWin")?.GetComponent<Sprite>();
        // The label is nested, so the lookup takes a path through its parent.
        table.thongbaowin = obj.FindChild("nenWin/thongbaowin")?.GetComponent<Label>();
        table.sptKQ = obj.FindChild("sptKQ");
        table.lblKQ = obj.FindChild("sptKQ/lblKQ")?.GetComponent<Label>();
        // The bar is required: if it were not found, the next lookup would throw, since the mark
        // only silences the compiler.
        var bar = obj.FindChild("ActionBar")!;
        table.btnFold = bar.FindChild("btnFold");
        table.btnCheck = bar.FindChild("btnCheck");
        table.btnCall = bar.FindChild("btnCall");
        table.btnRaise = bar.FindChild("btnRaise");
        table.btnShowBai = bar.FindChild("btnShowBai");
        table.lblMoneyTheoCuoc = bar.FindChild("btnCall/lblMoneyTheoCuoc")?.GetComponent<Label>();
        BuildSlider(table, bar, ui);
        BuildToggles(table, bar, ui);
        // The clock hangs under the root, not the bar, so its position needs no conversion.
        var clock = TimerWidgets.CreateClock(obj, "dongHoDemNguoc", withCountdown: false);
        clock.GameObject.LocalPosition = ClockAt;
        table.TableClock = clock;
        // Each button is switched off by itself and the bar stays active, because the slider and
        // the toggles are its children and would vanish with it. This must follow the lookups that
        // fill these fields.
        foreach (var hidden in new[] { table.btnFold, table.btnCheck, table.btnCall, table.btnRaise, table.btnShowBai })
            hidden?.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The bar has its own panel, sorted one above the chrome, while the rest of the table stays at
    /// SortingOrder. Check and show cards both sit at x 135 and would overlap if shown together.
    /// Call is written out because it carries a second line: its caption moves up to y 9 to leave
    /// room for the amount at y -13.
    /// </summary>
    private static UiNode Bar(GamePokerController table, IGlobalUi ui) => new("ActionBar", 0, BarY)
    {
        new Panel { SortingOrder = TableChromeView.ChromeSortingOrder + 1 },
        ActionButton("btnFold", -85, PokerArt.ButtonRed, "BOBAI", table.clickFold),
        ActionButton("btnCheck", 135, PokerArt.ButtonBlue, "XEMBAI", table.clickCheck),
        ActionButton("btnShowBai", 135, PokerArt.ButtonGold, "HienBai", table.ClickShowBai),
        new UiNode("btnCall", 275, scale: ButtonScale)
        {
            new Sprite { SpriteName = PokerArt.ButtonGreen, Depth = 5, HitArea = true },
            new Button(table.clickCall),
            HallPieces.Caption("Label", "THEOCUOC", HallText.CaptionLight with { FontSize = 21, MaxWidth = 130, Fit = LabelFit.Shrink }, 0, 9, depth: 6),
            new UiNode("lblMoneyTheoCuoc", 0, -13) { new Label { Style = TableChromeView.Caption with { FontSize = 17, Bold = true, Color = ArtPalette.GoldLight }, Depth = 6 } },
        },
        ActionButton("btnRaise", 415, PokerArt.ButtonGold, "TANGCUOC", table.clickBtnCuoc, dark: true),
    };

    /// <summary>
    /// The scale is on the node, so art and caption shrink together: a caption limited to 130 takes
    /// at most 117 on the table at 0.9. The name given here is the one Create looks up.
    /// </summary>
    private static UiNode ActionButton(string name, float x, string sprite, string key, Action onClick, bool dark = false) => new(name, x, scale: ButtonScale)
    {
        new Sprite { SpriteName = sprite, Depth = 5, HitArea = true },
        new Button(onClick),
        HallPieces.Caption("Label", key, (dark ? HallText.CaptionDark : HallText.CaptionLight) with { FontSize = 22, MaxWidth = 130, Fit = LabelFit.Shrink }, 0, 2, depth: 6),
    };

    // The slider panel: the amount above the track, cancel on its left, all-in and accept on its right.
    private static void BuildSlider(GamePokerController table, GameObject bar, IGlobalUi ui)
    {
        // Subtracting BarY turns the table position into one relative to the bar: -236 - (-312) =
        // 76 above it. X needs no change because the bar sits at x 0.
        var panel = new UiNode("goSlider", SliderAt.X, SliderAt.Y - BarY, active: false)
        {
            new UiNode("nen") { new RoundedBox { Width = 440, Height = 96, CornerRadius = 18, Color = new SKColor(0x05, 0x14, 0x0D, 0xE6), BorderColor = ArtPalette.Gold, BorderWidth = 2, Depth = 1 } },
            new UiNode("lblBetValue", -20, 26) { new Label { Style = TableChromeView.Caption with { FontSize = 24, Bold = true, Color = ArtPalette.GoldLight }, Depth = 4 } },
            new UiNode("btnHuy", -185, 0)
            {
                new Sprite { SpriteName = PokerArt.Cancel, Depth = 3, HitArea = true },
                new Button(table.clickCancelSlider),
            },
            new UiNode("btnAllIn", 160, 22, scale: 0.6f)
            {
                new Sprite { SpriteName = PokerArt.ButtonRed, Depth = 5, HitArea = true },
                new Button(table.clickAllIn),
                new UiNode("Label", 0, 2) { new Label { Style = HallText.CaptionLight with { FontSize = 26 }, Text = "AllIn", Depth = 6 } },
            },
            new UiNode("btnOkCuoc", 160, -22, scale: 0.6f)
            {
                new Sprite { SpriteName = PokerArt.ButtonGreen, Depth = 5, HitArea = true },
                new Button(table.clickAcceptSlider),
                HallPieces.Caption("Label", "xacnhan", HallText.CaptionLight with { FontSize = 26 }, 0, 2, depth: 6),
            },
        }.Build(bar);
        // The slider needs a live parent, so it is made after the panel is built. Its x of -20
        // matches the amount label's, which keeps the two aligned.
        var slider = Slider.Create(panel, "BetSlider", 220, 14);
        slider.GameObject.LocalPosition = new Vector3(-20, -16, 0);
        // The controller gets the whole panel, so switching this one object shows or hides the
        // track, amount and buttons together.
        table.goSlider = panel;
        table.BetSlider = slider;
        table.lblBetValue = panel.FindChild("lblBetValue")?.GetComponent<Label>();
        table.btnAllIn = panel.FindChild("btnAllIn");
        table.btnOkCuoc = panel.FindChild("btnOkCuoc");
        _ = ui;
    }

    // The auto toggles sit where the buttons do; they show while another player acts. At most one is armed.
    private static void BuildToggles(GamePokerController table, GameObject bar, IGlobalUi ui)
    {
        var holder = new GameObject("goAuto", bar);
        var group = holder.AddComponent<ToggleGroup>();
        // Lets the player have no automatic action armed, which a group that insists on one choice
        // would not permit.
        group.AllowNone = true;
        // The order matters: the fields below are filled by index. Each string also serves twice,
        // as the text key and, after "tog", as the node name.
        string[] keys = ["TuDongBo", "TuDongXem", "TuDongTheo"];
        var toggles = new Toggle[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            toggles[i] = Toggle.CreateCheckbox(holder, "tog" + keys[i], ui.Localize(keys[i]), size: 30);
            // Relative to the bar, the three land at x 95, 230 and 365, on the buttons' own line.
            toggles[i].GameObject.LocalPosition = new Vector3(95 + (i * 135), 0, 0);
            toggles[i].Group = group;
        }

        table.togAutoBo = toggles[0];
        table.togAutoXem = toggles[1];
        table.togAutoTheo = toggles[2];
        table.goAuto = holder;
        // Hiding the holder hides the three toggles at once; they start out of sight, as the
        // buttons do.
        holder.SetActive(false);
    }
}
