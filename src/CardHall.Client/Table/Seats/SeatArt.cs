/*
 * Registers the seat sprites by name, each with a pixel size and a painter that draws it. The
 * constructor does all the registering, and the painters are static lambdas that capture nothing,
 * so each works only from the surface it is handed. Many shapes use literal coordinates in the
 * sprite's own pixels, so changing a registered size means reworking those numbers too; only parts
 * drawn from the surface's bounds follow by themselves.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Table.Seats;

/// <summary>The seat templates' own sprites: turn ring, win glow, crown, ready tick, name plate and chat bubble.</summary>
public sealed class SeatArt : SpriteSheet
{
    public const string Ring = "seat_ring";
    public const string Glow = "seat_glow";
    public const string Crown = "seat_crown";
    public const string Tick = "seat_tick";
    public const string NamePlate = "seat_plate";
    public const string Bubble = "seat_bubble";
    public const string EmptySeat = "seat_empty";
    public const string BetBox = "seat_betbox";

    public SeatArt()
    {
        // White so the timer can tint it; drawn as a pie by the radial fill.
        Add(Ring, 112, 112, static s => PainterKit.Ring(s.Canvas, new SKPoint(56, 56), 51, 8, SKColors.White));
        // The corner radius of 80 is half the 160 side, which turns the square into a circle. The
        // gradient thins from alpha 0xE0 at the centre to 0x60 at 55 percent and to nothing at the
        // rim, so no hard edge shows.
        Add(Glow, 160, 160, static s =>
            PainterKit.Fill(s.Canvas, s.Bounds, 80, Tone.Radial(0.5f, 0.5f, 0.5f, [ArtPalette.GoldLight.WithAlpha(0xE0), ArtPalette.Gold.WithAlpha(0x60), SKColors.Transparent], [0, 0.55f, 1])));
        Add(Crown, 40, 30, static s =>
        {
            // The outline runs from the lower left over three tips and back, mirrored about x =
            // 20, half the width: 2 pairs with 38, 12 with 28. Move points in pairs to keep it
            // even.
            using var builder = new SKPathBuilder();
            builder.MoveTo(3, 27);
            builder.LineTo(2, 8);
            builder.LineTo(12, 16);
            builder.LineTo(20, 3);
            builder.LineTo(28, 16);
            builder.LineTo(38, 8);
            builder.LineTo(37, 27);
            builder.Close();
            using var path = builder.Detach();
            using (var brush = Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark).Fill(s.Bounds))
                s.Canvas.DrawPath(path, brush.Paint);
            // The rim comes after the fill because a stroke is centred on its path: half of its
            // 1.5 width lies inside the crown and would otherwise be painted over.
            using (var rim = Tone.Solid(ArtPalette.GoldEdge).Stroke(s.Bounds, 1.5f))
                s.Canvas.DrawPath(path, rim.Paint);
        });
        Add(Tick, 32, 32, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(16, 16), 15, PainterKit.Domed(new SKColor(0x6F, 0xE0, 0x7A), new SKColor(0x1B, 0x7A, 0x2E)), SKColors.White, 2);
            using var brush = Tone.Solid(SKColors.White).Stroke(s.Bounds, 3.5f);
            // The tick is two separate lines meeting at (14, 21.5), so no line join is made there;
            // round caps close the corner and soften both ends.
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(9, 16.5f, 14, 21.5f, brush.Paint);
            s.Canvas.DrawLine(14, 21.5f, 23, 11, brush.Paint);
        });
        Add(NamePlate, 150, 48, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Radius = 12,
            Body = Tone.Vertical(new SKColor(0x12, 0x2E, 0x22, 0xF0), new SKColor(0x05, 0x14, 0x0D, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        Add(Bubble, 220, 52, static s =>
        {
            // The body stops at y = 42 of 52, leaving room below for the pointer. That triangle
            // starts at y = 41, overlapping the body by one pixel in the same cream so no seam
            // shows, and its tip sits at x = 110, the middle of the width.
            PainterKit.Fill(s.Canvas, new SKRect(2, 2, 218, 42), 14, ArtPalette.Cream);
            using var builder = new SKPathBuilder();
            builder.MoveTo(96, 41);
            builder.LineTo(110, 51);
            builder.LineTo(124, 41);
            builder.Close();
            using var path = builder.Detach();
            using var brush = Tone.Solid(ArtPalette.Cream).Fill(s.Bounds);
            s.Canvas.DrawPath(path, brush.Paint);
        });
        Add(EmptySeat, 96, 96, static s =>
        {
            // Alpha 0x55 is 85 of 255, a third, so what lies behind an empty seat stays visible
            // through the disc.
            PainterKit.Badge(s.Canvas, new SKPoint(48, 48), 46, SKColors.Black.WithAlpha(0x55), ArtPalette.Gold.WithAlpha(0x90), 2.5f);
        });
        Add(BetBox, 120, 36, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Body = Tone.Vertical(new SKColor(0x3A, 0x1A, 0x08, 0xE8), new SKColor(0x1A, 0x0A, 0x02, 0xE8)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
    }
}
