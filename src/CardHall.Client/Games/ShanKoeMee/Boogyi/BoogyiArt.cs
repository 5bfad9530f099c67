/*
 * Paints the table's pictures in code, each under a constant name that sprites elsewhere use to
 * ask for it. The constructor hands the base sheet a name, a pixel size and a painter for each
 * picture. Most plates are a single painter call with a style, while the felt, the slot, the cross
 * and the arrow button are built from layers, where a later call covers an earlier one.
 * BoogyiPanelView shows several of these at sizes of its own, so a change of size here has to be
 * checked against it.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee.Boogyi;

/// <summary>
/// The Boogyi table's own pictures: the teal felt, the pot well, the arranging panel's plate and card slots, the
/// "false" mark beside the hall's "checktoogle", the special-hand plate and the re-arrange button.
/// </summary>
public sealed class BoogyiArt : SpriteSheet
{
    public const string Felt = "boogyi_felt";
    public const string PotWell = "boogyi_pot";
    public const string PanelPlate = "boogyi_panel";
    public const string Slot = "boogyi_slot";
    /// <summary>
    /// Taken from the panel class, so the name painted here and the name the panel's marks ask for
    /// cannot drift apart.
    /// </summary>
    public const string Invalid = PanelArrangeBooygi.Invalid;
    public const string SpecialPlate = "boogyi_special";
    public const string PointsPlate = "boogyi_points";
    public const string ReArrange = "boogyi_rearrange";

    public static readonly SKColor TealLight = new(0x2C, 0x9C, 0x94);
    public static readonly SKColor TealMid = new(0x12, 0x62, 0x5E);
    public static readonly SKColor TealDark = new(0x04, 0x26, 0x26);

    public BoogyiArt()
    {
        Add(Felt, 1280, 720, static s =>
        {
            // The radius is written as a share, 760 / 1280 or about 0.59. Colours and stops pair
            // up by index, so a new colour needs its own stop.
            PainterKit.Fill(s.Canvas, s.Bounds, 0, Tone.Radial(0.5f, 0.5f, 760f / 1280, [TealLight, TealMid, TealDark], [0, 0.6f, 1]));
            // Each radius is half its frame's height (480 / 2 = 240, then 440 / 2 = 220), which
            // makes the ends full half circles. Keep that ratio when resizing. The inner line runs
            // 20 inside the outer one.
            PainterKit.Frame(s.Canvas, new SKRect(150, 120, 1130, 600), 240, 6, ArtPalette.Gold.WithAlpha(0x90));
            PainterKit.Frame(s.Canvas, new SKRect(170, 140, 1110, 580), 220, 1.5f, ArtPalette.GoldLight.WithAlpha(0x50));
        });
        Add(PotWell, 236, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x02, 0x14, 0x14, 0xF0), new SKColor(0x0A, 0x30, 0x2E, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 3,
            InnerLine = new PlateStyle.Line(ArtPalette.GoldDark, 1.5f, 6),
        }));
        Add(PanelPlate, 560, 470, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Radius = 26,
            Body = Tone.Vertical(new SKColor(0x0B, 0x3C, 0x3A, 0xF2), new SKColor(0x03, 0x1A, 0x1A, 0xF2)),
            Rim = ArtPalette.Gold,
            RimWidth = 3,
            Shadow = new PlateStyle.Drop(SKColors.Black.WithAlpha(90), 0, 5, 4),
        }));
        // BoogyiPanelView places one of these for each card position and gives it no size of its
        // own.
        Add(Slot, 115, 152, static s =>
        {
            var rect = SKRect.Inflate(s.Bounds, -3, -3);
            PainterKit.Fill(s.Canvas, rect, 10, SKColors.Black.WithAlpha(0x50));
            PainterKit.Frame(s.Canvas, rect, 10, 2, ArtPalette.GoldLight.WithAlpha(0x70));
        });
        Add(Invalid, 40, 40, static s =>
        {
            // The cross is drawn twice, 8 wide in dark red and then 5 wide in light red, which
            // leaves a dark rim of 1.5 on each side. The round caps reach 4 past the end points,
            // to 6 from the edge.
            using var brush = Tone.Solid(ArtPalette.BackRedDark).Stroke(s.Bounds, 8);
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(10, 10, 30, 30, brush.Paint);
            s.Canvas.DrawLine(30, 10, 10, 30, brush.Paint);
            using var light = Tone.Solid(new SKColor(0xFF, 0x6A, 0x5A)).Stroke(s.Bounds, 5);
            light.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(10, 10, 30, 30, light.Paint);
            s.Canvas.DrawLine(30, 10, 10, 30, light.Paint);
        });
        Add(SpecialPlate, 190, 50, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x9A, 0x2E, 0xC8), new SKColor(0x42, 0x0C, 0x66)),
            Rim = ArtPalette.GoldLight,
            RimWidth = 3,
            Gloss = new PlateStyle.Sheen(SKColors.White.WithAlpha(70), 12, 4, 0.45f),
        }));
        // The arranging panel shows this plate 120 wide, not 150.
        Add(PointsPlate, 150, 40, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Body = Tone.Vertical(new SKColor(0x06, 0x2C, 0x2A, 0xE8), new SKColor(0x01, 0x12, 0x12, 0xE8)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        Add(ReArrange, 64, 64, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(32, 32), 30, PainterKit.Domed(ArtPalette.GoldLight, ArtPalette.GoldDark), ArtPalette.GoldEdge, 2.5f);
            using var brush = Tone.Solid(ArtPalette.Ink).Stroke(s.Bounds, 4.5f);
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            // Angles run clockwise from the right, so the arc goes from 200° through 270° to 110°
            // and leaves a quarter open at the lower left. It starts near (17, 27), where the
            // triangle below sits as an arrowhead pointing down into the gap.
            s.Canvas.DrawArc(new SKRect(16, 16, 48, 48), 200, 270, false, brush.Paint);
            using var tip = Tone.Solid(ArtPalette.Ink).Fill(s.Bounds);
            using var builder = new SKPathBuilder();
            builder.MoveTo(10, 22);
            builder.LineTo(22, 20);
            builder.LineTo(14, 31);
            builder.Close();
            using var path = builder.Detach();
            s.Canvas.DrawPath(path, tip.Paint);
        });
    }
}
