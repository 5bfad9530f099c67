using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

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
        catalogue.Register(new ScreenDefinition(Banner, BuildBanner, Popup_OnTop.SlideSeconds + 0.2));
    }

    private static void BuildDialog(ScreenContext context)
    {
        var global = Prepare(context);
        PopupController.Open(
            "You need gold to sit at this table.\nTop up once to unlock every game of the hall.",
            "NOTICE", "Top up", "Cancel", onOk: null, onCancel: null);
        _ = global;
    }

    private static void BuildToast(ScreenContext context)
    {
        Prepare(context);
        Tool.SetMessage("The table is locked. Pick another one.", 3);
        Tool.SetMessage("Queued toasts follow, one second each.", 3);
    }

    private static void BuildSpinner(ScreenContext context)
    {
        var global = Prepare(context);
        global.ActiveLoading(true);
        global.panelLoading!.ShowReconnect("Loading data…");
    }

    private static void BuildBanner(ScreenContext context)
    {
        Prepare(context);
        var holder = new GameObject(GlobalUiView.TemplateBanner, context.Root) { LocalPosition = new Vector3(0, BannerHolderY, 0) };
        GlobalUiView.BuildBanner(holder).SetContentShow("Your display name was saved.");
    }

    // A lobby stand-in behind the global pieces, and the global root itself.
    private static GlobalController Prepare(ScreenContext context)
    {
        var root = context.Root;
        GlobalUiView.EnsureArt(context.Ui);
        var backdrop = AddSprite(root, "Backdrop", "global_backdrop", 0, 0, -100);
        backdrop.SetSize(1280, 720);
        var title = new GameObject("Title", root) { LocalPosition = new Vector3(0, 210, 0) };
        var label = title.AddComponent<Label>();
        label.Text = "CardHall";
        label.FontSize = 56;
        label.Bold = true;
        label.Color = HallText.Gold;
        label.Effect = LabelEffect.Shadow;
        string[] cards = ["1_bich", "k_co", "q_ro", "j_chuon", "10_co"];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = AddSprite(root, "Card" + i, cards[i], -240 + (i * 120), 20, i);
            card.GameObject.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 6);
        }

        for (var i = 0; i < 6; i++)
            AddSprite(root, "Chip" + i, "Chip" + (i + 2), -250 + (i * 100), -200, 10);

        return GlobalController.instance is { IsDestroyed: false } existing && existing.Engine == context.Engine
            ? existing
            : GlobalController.Create(context.Engine);
    }

    private static Sprite AddSprite(GameObject parent, string name, string sprite, float x, float y, int depth)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(x, y, 0) };
        var widget = obj.AddComponent<Sprite>();
        widget.SpriteName = sprite;
        widget.Depth = depth;
        return widget;
    }
}
