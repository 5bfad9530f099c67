/*
 * Lays out four captioned columns of timing widgets and starts them all, so that one picture
 * catches them mid-run. Fixed parts, the felt, title and captions, go under a static backdrop
 * panel, while the running widgets go into cells under a separate content panel. Place makes a
 * cell, Caption a heading, and Effect starts a money animation in a cell of its own.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// The "timers" screen: a counting table clock, a clock in its 3-2-1 countdown, a seat's turn ring part-way
/// through a turn, and the win, loss and refund money effects, as they look 1.5 s after they were started.
/// </summary>
public static class TimerScreen
{
    public const string Name = "timers";
    /// <summary>
    /// The start values in Build are chosen against this delay, so changing it changes the phase
    /// each widget is seen in.
    /// </summary>
    public const double SettleSeconds = 1.5;

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Registered before the felt sprite below asks for its name.
        context.Ui.Atlas.Register(new GalleryArt());
        var root = context.Root;
        var backdrop = new GameObject("Backdrop", root);
        var panel = backdrop.AddComponent<Panel>();
        panel.StaticLayer = true;
        panel.SortingOrder = -1;
        new UiNode("Felt", 0, 0) { new Sprite { SpriteName = GalleryArt.Felt, Depth = 1 } }.Build(backdrop).GetComponent<Sprite>()!.SetSize(1280, 720);
        new UiNode("Title", 0, 320) { new Label { FontSize = 26, Bold = true, Text = "CardHall · clocks, turn ring and money effects", Depth = 10 } }.Build(backdrop);

        // A panel apart from the backdrop, since that one is marked as a static layer and these
        // widgets keep changing.
        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;
        Caption(backdrop, "Table clock", -420, 200);
        var counting = TimerWidgets.CreateClock(Place(content, -420, 100), withCountdown: false);
        counting.SetTime(10.6f, false);

        Caption(backdrop, "3-2-1 countdown", -140, 200);
        var countdown = TimerWidgets.CreateClock(Place(content, -140, 100));
        // After the 1.5 s settle, 4.6 has run down to about 3.1, inside the final countdown; the
        // 10.6 of the first clock is then still near 9.1.
        countdown.SetTime(4.6f, false);

        Caption(backdrop, "Turn ring", 140, 200);
        var seat = Place(content, 140, 100);
        new UiNode("Avatar", 0, 0) { new Sprite { SpriteName = "Avatar/ava3", Depth = 1 } }.Build(seat).GetComponent<Sprite>()!.SetSize(96, 96);
        var ring = TimerWidgets.CreateTurnRing(seat);
        // Setup gives the ring its values before Run starts it.
        ring.Setup(1, 15);
        ring.Run(6);

        Caption(backdrop, "Money effects", 420, 200);
        // The sign and the flag select the three cases: a positive amount is a win, a negative one
        // a loss, and a positive one with refund set a refund. The cells stand 80 units apart.
        Effect(content, 420, -290, 1_250_000, refund: false);
        Effect(content, 420, -210, -500, refund: false);
        Effect(content, 420, -130, 500, refund: true);
    }

    private static void Effect(GameObject content, float x, float y, long amount, bool refund)
    {
        var effect = TweenMoney.Create(Place(content, x, y));
        effect.RunEffect(amount, Vector3.Zero, refund);
    }

    private static GameObject Place(GameObject parent, float x, float y) =>
        new("Cell", parent) { LocalPosition = new Vector3(x, y, 0) };

    /// <summary>
    /// The colour is set on the label fetched back from the built node, so the node must carry a
    /// Label.
    /// </summary>
    private static void Caption(GameObject parent, string text, float x, float y) =>
        new UiNode("Caption", x, y) { new Label { FontSize = 18, Bold = true, Text = text, Depth = 10 } }.Build(parent).GetComponent<Label>()!.Color = new SKColor(0xF2, 0xC1, 0x4E);
}
