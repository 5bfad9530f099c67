/*
 * Builds the start screen node by node under a new root and returns its PanelConnection component.
 * Build registers the art first, since the sprites name it, then places backdrop, crest, texts,
 * plate and bar, and last hands the bar, both labels and the services to the panel. Higher y is
 * further up, and depth orders the overlapping plate, bar and texts.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The start screen's layout: felt backdrop, the hall's crest and name, and a plate at the bottom with the
/// progress bar, its "N%" label and a caption.
/// </summary>
public static class StartLayout
{
    public const string RootName = "UI Root Start";
    public const float BarWidth = 600;
    public const float BarHeight = 30;

    /// <summary>
    /// Remembers the UI services whose atlas already holds the start art, so building the screen
    /// again does not register it twice. The weak keys let unused services be collected; the stored
    /// object is only a marker.
    /// </summary>
    private static readonly ConditionalWeakTable<UiServices, object> ArtRegistered = [];

    /// <summary>Builds the screen in <paramref name="engine"/>; the component starts the sequence on the next frame.</summary>
    public static PanelConnection Build(Engine engine, StartServices? services)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ui = UiServices.Of(engine);
        if (!ArtRegistered.TryGetValue(ui, out _))
        {
            ui.Atlas.Register(new StartArt());
            // Marked only after Register returns, so a registration that throws is tried again on
            // the next build.
            ArtRegistered.Add(ui, new object());
        }

        var root = UiRoot.Create(engine, RootName);
        // The 640 x 360 art is shown at twice its size, so one unit in its painter covers two on
        // the screen.
        AddSprite(root, "Backdrop", StartArt.Backdrop, Vector3.Zero, -100).SetSize(1280, 720);
        AddSprite(root, "Crest", StartArt.Crest, new Vector3(0, 140, 0), 0).SetSize(220, 220);

        var title = AddLabel(root, "Title", "CardHall", new Vector3(0, -20, 0), 64, HallText.Gold);
        title.Bold = true;
        title.Effect = LabelEffect.Shadow;
        title.EffectDistance = 3;
        title.EffectColor = new SKColor(0, 0, 0, 0xA0);
        AddLabel(root, "Tagline", "♠  ♥  ♣  ♦", new Vector3(0, -78, 0), 26, HallText.Cream.WithAlpha(0xB0));

        AddSprite(root, "Plate", StartArt.Plate, new Vector3(0, -240, 0), 1).SetSize(720, 150);
        var bar = ProgressBar.Create(root, "progresbar", BarWidth, BarHeight);
        bar.GameObject.LocalPosition = new Vector3(0, -222, 0);
        // Depths stack up from the plate at 1: bar background 2, fill 3, percent and caption 4.
        bar.Background!.Depth = 2;
        bar.Background.Color = new SKColor(0x04, 0x14, 0x0C, 0xF0);
        bar.Foreground!.Depth = 3;
        bar.FillColor = new SKColor(0xF2, 0xC1, 0x4E);
        var percent = bar.Label!;
        percent.Depth = 4;
        percent.FontSize = 20;
        percent.Color = HallText.Cream;
        percent.Effect = LabelEffect.Outline;
        percent.EffectColor = new SKColor(0, 0, 0, 0xC0);
        percent.EffectDistance = 1.5f;
        percent.Text = "0%";

        var caption = AddLabel(root, "lblTrangThai", string.Empty, new Vector3(0, -272, 0), 24, HallText.Cream);
        caption.Depth = 4;

        // The component is added once the widgets it needs exist and is wired within this same
        // call, ahead of the frame that starts its sequence.
        var panel = root.AddComponent<PanelConnection>();
        panel.progresbar = bar;
        panel.lblphantram = percent;
        panel.lblTrangThai = caption;
        panel.Services = services;
        return panel;
    }

    private static Sprite AddSprite(GameObject parent, string name, string sprite, Vector3 position, int depth)
    {
        var obj = new GameObject(name, parent) { LocalPosition = position };
        var widget = obj.AddComponent<Sprite>();
        widget.SpriteName = sprite;
        widget.Depth = depth;
        return widget;
    }

    /// <summary>
    /// Turns markup off, so the text is shown literally, and gives every label depth 2; the caption
    /// is raised to 4 by its caller afterwards.
    /// </summary>
    private static Label AddLabel(GameObject parent, string name, string text, Vector3 position, float size, SKColor color)
    {
        var obj = new GameObject(name, parent) { LocalPosition = position };
        var label = obj.AddComponent<Label>();
        label.Markup = false;
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Depth = 2;
        return label;
    }
}
