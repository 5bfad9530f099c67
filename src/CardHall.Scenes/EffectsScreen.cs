using System.Numerics;
using CardHall.Client.Table.Effects;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Scenes;

/// <summary>
/// The "effects" screen: every seat result kind with its word (the named win, the white win and the draw among
/// them), and three table results caught in motion: the three-hand sweep with its gun, bullet mark and flash, a
/// win rising, and a win whose coins shower down.
/// </summary>
public static class EffectsScreen
{
    public const string Name = "effects";
    public const double SettleSeconds = 2.0;

    // How long before the snapshot the sweep fires and the coins set off.
    private const double SweepSeconds = 0.3;
    private const double ShowerSeconds = 1.2;

    private static readonly SKColor CaptionColour = new(0xF2, 0xC1, 0x4E);

    // The seat kinds that show something, in the order the enumeration lists them.
    private static readonly HieuUng[] SeatKinds =
    [
        HieuUng.Thang, HieuUng.Thua, HieuUng.Nhat, HieuUng.NhiThang, HieuUng.NhiThua, HieuUng.Ba, HieuUng.Bet,
        HieuUng.Hoa, HieuUng.Mom, HieuUng.U, HieuUng.UTron, HieuUng.Cong, HieuUng.UDen, HieuUng.DenLang,
        HieuUng.TaiLuot, HieuUng.AnChot, HieuUng.SapLang, HieuUng.SapLangThua, HieuUng.BaoSamThanhCong,
        HieuUng.BaoSamThatBai, HieuUng.ChanSamThanhCong,
    ];

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        catalogue.Register(new ScreenDefinition(Name, Build, SettleSeconds) { Golden = true });
    }

    public static void Build(ScreenContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        ScreenTexts.Table(context.Engine);
        context.Ui.Atlas.Register(new GalleryArt());
        var root = context.Root;
        var backdrop = new GameObject("Backdrop", root);
        var panel = backdrop.AddComponent<Panel>();
        panel.StaticLayer = true;
        panel.SortingOrder = -1;
        new UiNode("Felt", 0, 0) { new Sprite { SpriteName = GalleryArt.Felt, Depth = 1 } }.Build(backdrop).GetComponent<Sprite>()!.SetSize(1280, 720);
        var content = new GameObject("Content", root).AddComponent<Panel>().GameObject;
        var calls = context.Engine.DelayedCalls;

        for (var i = 0; i < SeatKinds.Length; i++)
        {
            var x = -540 + ((i % 7) * 180);
            var y = 270 - ((i / 7) * 140);
            Caption(backdrop, ((int)SeatKinds[i]).ToString(System.Globalization.CultureInfo.InvariantCulture) + " · " + SeatKinds[i], x, y + 50);
            var cell = Place(content, x, y - 10, 0.6f);
            EffectTemplates.CreateWinLose(cell).StartEffect(SeatKinds[i]);
        }

        Caption(backdrop, "18 · Sap3Chi", -420, -120);
        // The effect takes world points: the gun left of the cell, the bullet mark right of it.
        var sweepCell = Place(content, -420, -200, 0.8f);
        var sweep = EffectTemplates.CreateResultTable(sweepCell);
        calls.After(SettleSeconds - SweepSeconds, () =>
            sweep.StartEffect(HieuUng.Sap3Chi, 0, content.TransformPoint(new Vector3(-560, -230, 0)), content.TransformPoint(new Vector3(-300, -190, 0))));
        Caption(backdrop, "Rising +1,500,000", 0, -120);
        var rising = EffectTemplates.CreateResultTable(Place(content, 0, -200, 0.8f));
        calls.After(SettleSeconds - (EffectResultTable.RiseSeconds / 2), () => rising.StartEffect(HieuUng.Thang, 1_500_000, Vector3.Zero, Vector3.Zero));
        Caption(backdrop, "Coins +250,000", 420, -120);
        var shower = EffectTemplates.CreateResultTable(Place(content, 420, -200, 0.8f));
        shower.StartEffect(HieuUng.Thang, 250_000, Vector3.Zero, Vector3.Zero);
        calls.After(SettleSeconds - ShowerSeconds, () => shower.OnPay(content.TransformPoint(new Vector3(600, -330, 0))));
    }

    private static GameObject Place(GameObject parent, float x, float y, float scale) =>
        new("Cell", parent) { LocalPosition = new Vector3(x, y, 0), LocalScale = new Vector3(scale, scale, 1) };

    private static void Caption(GameObject parent, string text, float x, float y) =>
        new UiNode("Caption", x, y) { new Label { FontSize = 16, Bold = true, Text = text, Depth = 10, Markup = false } }.Build(parent).GetComponent<Label>()!.Color = CaptionColour;
}
