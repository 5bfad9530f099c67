/*
 * Registers the sprites of the Shan Koe Mee tables, each as a name, a pixel size and a painter
 * that draws it in code. The constructor makes all the registrations, and the table code refers to
 * a sprite by its constant. Painters are static lambdas that work only from the canvas they
 * receive, and Pill is the shared painter for the plain badges and hand marks.
 */
using CardHall.Client.Art;
using CardHall.Client.Games.Common;
using SkiaSharp;

namespace CardHall.Client.Games.ShanKoeMee;

/// <summary>Our drawings of the Shan Koe Mee tables: point badges, the banker marker, the pot well, hand marks and panels.</summary>
internal sealed class ShanKoeMeeArt : SpriteSheet
{
    public const string Banker = "shan_banker";
    public const string PotWell = "shan_pot";
    public const string Rounds = "shan_rounds";
    public const string MarkGold = "shan_mark_gold";
    public const string MarkSilver = "shan_mark_silver";
    public const string PanelBack = "shan_panel";
    public const string DealerArea = "shan_dealer";
    public const string Swipe = "shan_swipe";

    public ShanKoeMeeArt()
    {
        Add(ShanKoeMeePlayer.BadgePoint, 96, 34, static s => Pill(s, new SKColor(0x2F, 0x6F, 0xC8), new SKColor(0x14, 0x33, 0x6E)));
        // The winning badge takes its size and painter from WonPointPlate, so a change there
        // reaches this sprite without an edit here.
        Add(ShanKoeMeePlayer.BadgeWin, WonPointPlate.Width, WonPointPlate.Height, WonPointPlate.Paint);
        Add(ShanKoeMeePlayer.BadgeLoss, 96, 34, static s => Pill(s, new SKColor(0x8A, 0x8F, 0x99), new SKColor(0x3A, 0x3D, 0x44)));
        Add(Banker, 44, 44, static s =>
        {
            // The centre (22, 22) is the middle of the 44 × 44 sprite; a new sprite size means
            // moving both the badge and the letter.
            PainterKit.Badge(s.Canvas, new SKPoint(22, 22), 20, PainterKit.Domed(new SKColor(0xFF, 0x6B, 0x5A), new SKColor(0x8E, 0x14, 0x22)), ArtPalette.Gold, 3);
            using var font = new SKFont(SKTypeface.Default, 22) { Embolden = true };
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // DrawText takes the baseline, not the middle: capitals of a 22-pixel font stand about
            // 16 high, so a baseline at 30 centres the letter near 22.
            s.Canvas.DrawText("B", 22, 30, SKTextAlign.Center, font, paint);
        });
        Add(PotWell, 260, 120, static s =>
        {
            PainterKit.Fill(s.Canvas, new SKRect(4, 4, 256, 116), 56, Tone.Radial(0.5f, 0.45f, 0.7f, [new SKColor(0x0C, 0x4A, 0x2C), new SKColor(0x03, 0x1C, 0x10)]));
            // Drawn after the fill and on the same rectangle, so the rim covers the fill's edge;
            // the 4-pixel margin keeps the stroke inside the sprite.
            PainterKit.Frame(s.Canvas, new SKRect(4, 4, 256, 116), 56, 3, Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark));
        });
        Add(Rounds, 40, 40, static s => PainterKit.Badge(s.Canvas, new SKPoint(20, 20), 18, PainterKit.Domed(ArtPalette.GoldLight, ArtPalette.GoldDark), SKColors.White, 2));
        Add(MarkGold, 150, 44, static s => Pill(s, new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xC2, 0x5A, 0x00)));
        Add(MarkSilver, 150, 44, static s => Pill(s, new SKColor(0xE8, 0xEC, 0xF2), new SKColor(0x6E, 0x78, 0x88)));
        Add(PanelBack, 200, 64, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Radius = 16,
            Body = Tone.Vertical(new SKColor(0x12, 0x2E, 0x22, 0xF0), new SKColor(0x05, 0x14, 0x0D, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        // Three cards with a margin; narrow enough to leave the countdown's caption beside it.
        Add(DealerArea, 268, 190, static s =>
        {
            PainterKit.Fill(s.Canvas, new SKRect(4, 4, 264, 186), 24, new SKColor(0x00, 0x00, 0x00, 0x50));
            PainterKit.Frame(s.Canvas, new SKRect(4, 4, 264, 186), 24, 2, ArtPalette.Gold.WithAlpha(0xA0));
        });
        Add(Swipe, 220, 150, static s =>
        {
            PainterKit.Fill(s.Canvas, new SKRect(2, 2, 218, 148), 18, new SKColor(0xFF, 0xFF, 0xFF, 0x18));
            using var brush = Tone.Solid(ArtPalette.GoldLight.WithAlpha(0xC0)).Stroke(s.Bounds, 4);
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            // The shaft runs to the tip at (150, 75), and both head strokes start from that point,
            // going 18 back and 15 up or down. The round caps close the joint.
            s.Canvas.DrawLine(70, 75, 150, 75, brush.Paint);
            s.Canvas.DrawLine(150, 75, 132, 60, brush.Paint);
            s.Canvas.DrawLine(150, 75, 132, 90, brush.Paint);
        });
    }

    private static void Pill(SpriteCanvas s, SKColor top, SKColor bottom) =>
        PainterKit.Pill(s.Canvas, s.Bounds, PainterKit.ButtonPill(top, bottom, ArtPalette.GoldEdge));
}
