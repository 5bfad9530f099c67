/*
 * Registers four snapshot screens for global dialogs and notices, each built over the same mock
 * lobby. Every builder starts with Prepare, which readies the art, draws the lobby and returns a
 * GlobalController that belongs to the current engine. The dialog and the toasts are then raised
 * through static calls, the spinner through the returned controller, and the banner in a holder
 * made on the spot. Texts come from the engine's language table.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the global UI: "dialog", "toast", "spinner" and "banner", each over a plain lobby-like
/// backdrop so the veils and plates are seen against something.
/// </summary>
public static class GlobalUiScreens
{
    public const string Dialog = "dialog";
    public const string Toast = "toast";
    public const string Spinner = "spinner";
    public const string Banner = "banner";

    /// <summary>The banner holder's height on the canvas: the shown banner sits just under the top edge.</summary>
    public const float BannerHolderY = 150;

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // The walk presses OK, allows half a second for the popup to go and then expects that
        // Global/PanelPopup can no longer be found. The path must follow the object names in the
        // popup's tree.
        catalogue.Register(new ScreenDefinition(Dialog, BuildDialog, 0.1)
        {
            Golden = true,
            Walks =
            [
                new ScreenWalk("ok-closes",
                    ScreenStep.Press("Global/PanelPopup/buttonOk"),
                    ScreenStep.Wait(0.5),
                    ScreenStep.Expect("the dialog is closed", c => c.Engine.Find("Global/PanelPopup") is null)),
            ],
        });
        catalogue.Register(new ScreenDefinition(Toast, BuildToast, 0.1) { Golden = true });
        catalogue.Register(new ScreenDefinition(Spinner, BuildSpinner, 0.5));
        // The time is the banner's own slide length plus 0.2, so the snapshot falls after the
        // slide even when SlideSeconds changes.
        catalogue.Register(new ScreenDefinition(Banner, BuildBanner, Popup_OnTop.SlideSeconds + 0.2));
    }

    private static void BuildDialog(ScreenContext context)
    {
        Prepare(context);
        var texts = ScreenTexts.Table(context.Engine);
        // The message has two lines: a format entry filled with the translated game name, then a
        // second entry after the line break. Both callbacks are null, so the buttons do only what
        // the popup itself does, which is what the walk checks.
        PopupController.Open(texts.Format("napxuitnhat1lan", texts.Get("GShanKoeMee")) + "\n" + texts.Get("TBMoNapKCoKM"),
            texts.GetUpper("thongbao"), texts.Get("shop_thanhtoan"), texts.Get("HUYBO"), onOk: null, onCancel: null);
    }

    private static void BuildToast(ScreenContext context)
    {
        Prepare(context);
        var texts = ScreenTexts.Table(context.Engine);
        // Two messages go out back to back, so the snapshot covers a second toast arriving while
        // the first is still new.
        Tool.SetMessage(texts.Get("Bandangkhoa"), 3);
        Tool.SetMessage(texts.Get("Dattenthanhcong"), 3);
    }

    private static void BuildSpinner(ScreenContext context)
    {
        var global = Prepare(context);
        global.ActiveLoading(true);
        // The panel is used without a null check, so the controller must have it by the time
        // ActiveLoading returns.
        global.panelLoading!.ShowReconnect(ScreenTexts.Table(context.Engine).Get("dangtaidulieu"));
    }

    private static void BuildBanner(ScreenContext context)
    {
        Prepare(context);
        // The holder hangs directly under the screen's root, not under the controller. BuildBanner
        // fills it, and the text is set on the component it returns.
        var holder = new GameObject(GlobalUiView.TemplateBanner, context.Root) { LocalPosition = new Vector3(0, BannerHolderY, 0) };
        GlobalUiView.BuildBanner(holder).SetContentShow(ScreenTexts.Table(context.Engine).Get("Dattenthanhcong"));
    }

    // A lobby stand-in behind the global pieces, and the global root itself.
    private static GlobalController Prepare(ScreenContext context)
    {
        // Comes first because the backdrop below names a sprite from this art.
        GlobalUiView.EnsureArt(context.Ui);
        string[] cards = ["1_bich", "k_co", "q_ro", "j_chuon", "10_co"];
        // Each card and chip sits in a child of a fixed-size slot, so the layout spaces the slots
        // and a card's turn does not shift its neighbours. The card angles are 12, 6, 0, -6 and
        // -12 degrees. Chip sprites start at index 2, giving Chip2 to Chip7.
        new UiNode("Lobby")
        {
            // Depth -100 keeps the backdrop behind the cards at 0 to 4 and the chips at 10.
            new UiNode("Backdrop") { new Sprite { SpriteName = GlobalUiArt.Backdrop, Width = 1280, Height = 720, Depth = -100 } },
            new UiNode("Title", 0, 210)
            {
                new Label { Style = HallText.Title with { FontSize = 56 }, Text = "CardHall" },
            },
            // Five cards 120 apart, fanned, and six chips 100 apart, both centred.
            new UiNode("Cards", 0, 20)
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Pivot = Pivot.Center },
                cards.Select((card, i) => new UiNode("Card" + i)
                {
                    new LayoutSpace { Width = 120, Height = 1, Pivot = Pivot.Center },
                    new UiNode(card)
                    {
                        new Sprite { SpriteName = card, Depth = i },
                        obj => obj.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 6),
                    },
                }),
            },
            new UiNode("Chips", 0, -200)
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Pivot = Pivot.Center },
                Enumerable.Range(0, 6).Select(i => new UiNode("Chip" + i)
                {
                    new LayoutSpace { Width = 100, Height = 1, Pivot = Pivot.Center },
                    new UiNode("Chip") { new Sprite { SpriteName = "Chip" + (i + 2), Depth = 10 } },
                }),
            },
        }.BuildOnto(context.Root);

        // The instance is static and can outlast the engine it was made for. It is reused only if
        // it exists, is not destroyed and belongs to this engine; otherwise a new one is created,
        // so a screen never drives another engine's controller.
        return GlobalController.instance is { IsDestroyed: false } existing && existing.Engine == context.Engine
            ? existing
            : GlobalController.Create(context.Engine);
    }
}
