/*
 * Builds the start screen as one declared tree of nodes and returns the PanelConnection that
 * drives it. The panel is made first, so that the tree can hold it and the callbacks can fill in
 * its references while BuildOnto puts the tree onto the new root. Bar supplies the part that comes
 * from a factory call instead of a declaration. The panel's labels, bar and services are in place
 * when Build returns.
 */
using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The start screen: felt backdrop, the hall's crest and name, and a plate at the bottom with the progress bar,
/// its "N%" label and a caption.
/// </summary>
public static class StartView
{
    public const string RootName = "UI Root Start";
    public const float BarWidth = 600;
    public const float BarHeight = 30;


    /// <summary>
    /// The shared body style with markup off, so text shows literally; the with expressions below
    /// copy it and leave the shared one unchanged.
    /// </summary>
    private static readonly TextStyle Plain = HallText.Body with { Markup = false };

    /// <summary>Builds the screen in <paramref name="engine"/>; the component starts the sequence on the next frame.</summary>
    public static PanelConnection Build(Engine engine, StartServices? services)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        AtlasOnce.Register(ui.Atlas, () => new StartArt());

        // The caption label is created here because the tree reads lblTrangThai while it is being
        // declared; the bar can wait, as its entry is a callback. A width of 680 on the 720-wide
        // plate leaves 20 on each side, and longer text shrinks to fit.
        var panel = new PanelConnection
        {
            Services = services,
            lblTrangThai = new Label { Style = Plain with { FontSize = 24 }, Depth = 4, MaxWidth = 680, Fit = LabelFit.Shrink },
        };
        var root = UiRoot.Create(engine, RootName);
        // Order matters among the entries: the last callback reads progresbar, so the one that
        // calls Bar has to come before it, or there would be no bar to take the percent label
        // from.
        new UiNode(RootName)
        {
            new UiNode("Backdrop") { new Sprite { SpriteName = StartArt.Backdrop, Width = 1280, Height = 720, Depth = -100 } },
            new UiNode("Crest", 0, 140) { new Sprite { SpriteName = StartArt.Crest, Width = 220, Height = 220 } },
            new UiNode("Title", 0, -20)
            {
                new Label
                {
                    Style = Plain with { FontSize = 64, Bold = true, Color = HallText.Gold, Effect = LabelEffect.Shadow, EffectDistance = 3, EffectColor = new SKColor(0, 0, 0, 0xA0) },
                    Text = "CardHall", Depth = 2,
                },
            },
            new UiNode("Tagline", 0, -78) { new Label { Style = Plain with { Color = HallText.Cream.WithAlpha(0xB0) }, Text = "♠  ♥  ♣  ♦", Depth = 2 } },
            new UiNode("Plate", 0, -240) { new Sprite { SpriteName = StartArt.Plate, Width = 720, Height = 150, Depth = 1 } },
            obj => panel.progresbar = Bar(obj),
            new UiNode("lblTrangThai", 0, -272) { panel.lblTrangThai },
            panel,
            _ => panel.lblphantram = panel.progresbar!.Label,
        }.BuildOnto(root);
        return panel;
    }

    /// <summary>
    /// Places the bar at y -222, 18 above the plate's centre at -240, which leaves room on the
    /// plate for the caption at -272.
    /// </summary>
    private static ProgressBar Bar(GameObject parent)
    {
        var bar = ProgressBar.Create(parent, "progresbar", BarWidth, BarHeight);
        bar.GameObject.LocalPosition = new Vector3(0, -222, 0);
        bar.Background!.Depth = 2;
        bar.Background.Color = new SKColor(0x04, 0x14, 0x0C, 0xF0);
        bar.Foreground!.Depth = 3;
        bar.FillColor = new SKColor(0xF2, 0xC1, 0x4E);
        var percent = bar.Label!;
        // Replaces the whole style, so a setting not named here comes from HallText.Body and not
        // from what ProgressBar.Create chose.
        percent.Style = HallText.Body with { FontSize = 20, Bold = true, Markup = false, Effect = LabelEffect.Outline, EffectColor = new SKColor(0, 0, 0, 0xC0), EffectDistance = 1.5f };
        percent.Depth = 4;
        percent.Text = "0%";
        return bar;
    }
}
