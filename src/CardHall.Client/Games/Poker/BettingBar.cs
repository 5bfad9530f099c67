using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The action bar of a betting-round table, built into the table's screen: fold, check or call (with the amount to
/// call) and raise along the bottom right; the raise slider's panel above them (amount, all-in, confirm, cancel and,
/// where the game has them, the quick bets); the three auto toggles in the bar's row, excluding each other, for
/// while another player acts; and the table clock. Binds every part to the table's fields and operations.
/// </summary>
public static class BettingBar
{
    public const float Row = -318;
    public const float ButtonWidth = 130;
    public const int Depth = 70;
    public const int SortingOrder = 40;

    public static void Build(BettingTable table, GameObject screen)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(screen);
        var ui = GlobalUi.Current;
        var bar = new UiNode("ActionBar") { new Panel { SortingOrder = SortingOrder } }.Build(screen);

        table.btnFold = ActionButton("btnFold", 150, Row, BettingArt.ButtonRed, ui.Localize("BOBAI"), table.clickFold).Build(bar);
        table.btnCheck = ActionButton("btnCheck", 290, Row, BettingArt.ButtonBlue, ui.Localize(table.Rules.CheckLabel), table.clickCheck).Build(bar);
        table.btnCall = ActionButton("btnCall", 290, Row, BettingArt.ButtonGreen, ui.Localize(table.Rules.CallLabel), table.clickCall).Build(bar);
        table.lblMoneyTheoCuoc = Caption(15, ArtPalette.GoldLight);
        new UiNode("lblMoneyTheoCuoc", 0, -15) { table.lblMoneyTheoCuoc }.Build(table.btnCall);
        table.btnRaise = ActionButton("btnRaise", 430, Row, BettingArt.ButtonGold, ui.Localize(table.Rules.RaiseLabel), table.clickBtnCuoc).Build(bar);
        BuildSlider(table, bar, ui);
        BuildToggles(table, bar, ui);

        table.TableClock = TimerWidgets.CreateClock(screen, "donghoDemNgc");
        table.TableClock.GameObject.LocalPosition = new System.Numerics.Vector3(0, 30, 0);
    }

    // The slider's panel: the amount, the slider, the quick bets, confirm and cancel.
    private static void BuildSlider(BettingTable table, GameObject bar, IGlobalUi ui)
    {
        var panel = new UiNode("goSlider", 250, -10, active: false)
        {
            new RoundedBox { Width = 380, Height = 170, CornerRadius = 16, Color = new SKColor(0x05, 0x14, 0x0D, 0xE8), BorderColor = ArtPalette.Gold, Depth = Depth },
        }.Build(bar);
        table.goSlider = panel;
        table.lblBetValue = Caption(24, ArtPalette.GoldLight);
        table.lblBetValue.Bold = true;
        new UiNode("lblBetValue", 0, 60) { table.lblBetValue }.Build(panel);
        var slider = Slider.Create(panel, "BetSlider", 340, 22, 0, BettingTable.SliderStartSteps);
        slider.GameObject.LocalPosition = new System.Numerics.Vector3(0, 25, 0);
        foreach (var widget in slider.GameObject.GetComponentsInChildren<Widget>(true))
            widget.Depth += Depth + 1;
        table.BetSlider = slider;
        if (table.Rules.QuickBets)
        {
            Action[] quick = [() => table.ClickQuickBet(1), () => table.ClickQuickBet(2), () => table.ClickQuickBet(3), () => table.ClickQuickBet(4)];
            for (var k = 1; k <= 4; k++)
                SmallButton("btnCuoc" + k + "Phan5", -135 + ((k - 1) * 90), -20, k + "/5", quick[k - 1]).Build(panel);
        }

        table.btnOkCuoc = SmallButton("btnOkCuoc", 120, -62, ui.Localize("xacnhan"), table.clickAcceptSlider, BettingArt.ButtonGreen).Build(panel);
        SmallButton("btnHuySlider", -120, -62, ui.Localize("HUYBO"), table.clickCancelSlider, BettingArt.ButtonRed).Build(panel);
        // All-in is offered only through the slider, so it lives on the slider's panel and closes with it.
        var allIn = table.Rules.LiteralLabels.Contains(table.Rules.AllInLabel) ? table.Rules.AllInLabel : ui.Localize(table.Rules.AllInLabel);
        table.btnAllIn = SmallButton("btnAllIn", 0, -62, allIn, table.clickAllIn, BettingArt.ButtonPurple).Build(panel);
        table.btnAllIn.SetActive(false);
    }

    // The auto toggles exclude each other, and none on is allowed: at most one automatic action a turn.
    private static void BuildToggles(BettingTable table, GameObject bar, IGlobalUi ui)
    {
        var holder = new UiNode("goAuto", 290, Row, active: false)
        {
            new RoundedBox { Width = 420, Height = 56, CornerRadius = 14, Color = new SKColor(0x05, 0x14, 0x0D, 0xC8), BorderColor = ArtPalette.GoldDark, Depth = Depth },
        }.Build(bar);
        var group = holder.AddComponent(new ToggleGroup { AllowNone = true });
        Toggle Make(string name, string key, float x)
        {
            var toggle = Toggle.CreateCheckbox(holder, name, ui.Localize(key), false, 30);
            toggle.GameObject.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
            foreach (var widget in toggle.GameObject.GetComponentsInChildren<Widget>(true))
                widget.Depth += Depth + 1;
            toggle.Group = group;
            return toggle;
        }

        table.togAutoBo = Make("togAutoBo", "tudongbo", -190);
        table.togAutoXem = Make("togAutoXem", "tudongxem", -55);
        table.togAutoTheo = Make("togAutoTheo", "tudongtheo", 80);
        table.goAuto = holder;
    }

    /// <summary>A button of the bar: a coloured pill with its caption.</summary>
    public static UiNode ActionButton(string name, float x, float y, string sprite, string caption, Action onClick) => new(name, x, y, active: false)
    {
        new Sprite { SpriteName = sprite, Width = ButtonWidth, Height = BettingArt.ButtonHeight, Depth = Depth, HitArea = true },
        new UiNode("Caption", 0, 4) { Bold(Caption(20, CaptionOn(sprite)), caption) },
        new Button(onClick),
    };

    private static UiNode SmallButton(string name, float x, float y, string caption, Action onClick, string sprite = BettingArt.ButtonGold) => new(name, x, y)
    {
        new Sprite { SpriteName = sprite, Width = 84, Height = 36, Depth = Depth + 1, HitArea = true },
        new UiNode("Caption", 0, 1) { Bold(Caption(16, CaptionOn(sprite)), caption) },
        new Button(onClick),
    };

    // Dark on the gold plate, white on the deep ones.
    private static SKColor CaptionOn(string sprite) => sprite == BettingArt.ButtonGold ? ArtPalette.Ink : SKColors.White;

    private static Label Caption(float size, SKColor color) =>
        new() { Style = TableChromeView.Caption with { FontSize = size, Color = color }, Depth = Depth + 2, MaxWidth = 136, Fit = LabelFit.Shrink };

    private static Label Bold(Label label, string text)
    {
        label.Bold = true;
        label.Text = text;
        return label;
    }
}
