/*
 * Paints the banker table's sprites with Skia and adds them to a sprite sheet under fixed names.
 * The constructor asks the taken test about each name and, when it is free, hands Add a size and a
 * paint callback. The callbacks written here are static and draw only from the canvas and bounds
 * they receive, so they share no mutable state. Pill, Ribbon and PaintChicken serve several
 * sprites each, while PaintFelt draws the table background. The parameterless constructor passes a
 * test that claims nothing, which yields the full sheet.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// The banker table's own sprites: the felt, the point plates (dark, gold, own, and the banker's large plate), the
/// result plate and its three stand-in animations' pictures (a loss, a win, a win with the ace of diamonds), the
/// chicken mark and the chicken pot, and the squeeze panel's frame. A name another sheet already draws is left
/// to it.
/// </summary>
public sealed class ThreeCardArt : SpriteSheet
{
    public const string Felt = "bacay_felt";
    public const string DarkPointPlate = "nendiem-den";
    /// <summary>
    /// Name, size and painter all come from the common won-point plate, so a sheet that already
    /// draws that plate can claim this name through the taken test.
    /// </summary>
    public const string GoldPointPlate = Common.WonPointPlate.Name;
    public const string OwnPointPlate = "nendiembanker";
    public const string OwnerPlate = "bang-diem-to";
    public const string ResultPlate = "bacay_de";
    public const string LoseBurst = "bacay_de_thua";
    public const string WinBurst = "bacay_de_thang";
    public const string AceBurst = "bacay_de_atro";
    public const string ChickenMark = "bacay_ga";
    public const string ChickenPot = "bacay_ga_pot";
    public const string SqueezeFrame = "bacay_nan_frame";
    public const string ChickenButton = "bacay_btn_ga";

    private static readonly SKColor GreenDark = new(0x0E, 0x4A, 0x1E);
    private static readonly SKColor Red = new(0xE8, 0x5A, 0x4F);

    /// <summary>Every sprite of the sheet.</summary>
    public ThreeCardArt()
        : this(static _ => false)
    {
    }

    /// <summary>The sprites whose names <paramref name="taken"/> does not claim.</summary>
    public ThreeCardArt(Func<string, bool> taken)
    {
        ArgumentNullException.ThrowIfNull(taken);
        // A claimed name is skipped before Add is reached, so this sheet holds no second picture
        // under it.
        void AddFree(string name, int width, int height, Action<SpriteCanvas> paint)
        {
            if (!taken(name))
                Add(name, width, height, paint);
        }

        AddFree(Felt, 1280, 720, static s => PaintFelt(s.Canvas, s.Bounds));
        AddFree(DarkPointPlate, 160, 34, static s => Pill(s, new SKColor(0x30, 0x30, 0x34, 0xF0), new SKColor(0x0C, 0x0C, 0x10, 0xF0), new SKColor(0x9A, 0x9A, 0xA0)));
        AddFree(GoldPointPlate, Common.WonPointPlate.Width, Common.WonPointPlate.Height, Common.WonPointPlate.Paint);
        AddFree(OwnPointPlate, 160, 34, static s => Pill(s, new SKColor(0x1E, 0x5A, 0x2E, 0xF0), new SKColor(0x06, 0x24, 0x0E, 0xF0), ArtPalette.GoldLight));
        AddFree(OwnerPlate, 385, 48, static s => Pill(s, new SKColor(0x5A, 0x10, 0x0A, 0xF4), new SKColor(0x22, 0x04, 0x02, 0xF4), ArtPalette.GoldLight));
        // The gold fades from alpha 0x60 at the centre to 0, so the plate reads as a glow and not
        // as a box. The corner radius of 22 is half the height of 44, which makes the ends round.
        AddFree(ResultPlate, 150, 44, static s => PainterKit.Fill(s.Canvas, s.Bounds, 22, Tone.Radial(0.5f, 0.5f, 0.5f, [ArtPalette.Gold.WithAlpha(0x60), ArtPalette.Gold.WithAlpha(0x00)])));
        AddFree(LoseBurst, 100, 60, static s => Ribbon(s.Canvas, s.Bounds, new SKColor(0x6A, 0x6A, 0x74), new SKColor(0x22, 0x22, 0x28)));
        AddFree(WinBurst, 100, 60, static s => Ribbon(s.Canvas, s.Bounds, ArtPalette.GoldLight, ArtPalette.GoldDark));
        AddFree(AceBurst, 100, 60, static s =>
        {
            // The ribbon goes first because the diamond is painted on top of it.
            Ribbon(s.Canvas, s.Bounds, new SKColor(0x8F, 0xF0, 0x8A), GreenDark);
            using var path = SuitShapes.Create("ro");
            using var brush = Tone.Solid(Red).Fill(s.Bounds);
            // Save and Restore confine the move and the scale to the diamond.
            s.Canvas.Save();
            s.Canvas.Translate(s.Bounds.MidX - 9, 4);
            // Scales the suit to 18 wide, which matches the shift of 9 left of the middle: a path
            // 36 wide is drawn at 0.5. The floor of 1 keeps an empty path from dividing by zero.
            s.Canvas.Scale(18f / Math.Max(path.Bounds.Width, 1));
            s.Canvas.DrawPath(path, brush.Paint);
            s.Canvas.Restore();
        });
        // The comb reaches 1.1 radii above the centre, so at radius 15 its top is at 17 - 16.5 =
        // 0.5, just inside the 34-high sprite. A larger radius would cut it off.
        AddFree(ChickenMark, 34, 34, static s => PaintChicken(s.Canvas, new SKPoint(17, 17), 15));
        AddFree(ChickenPot, 120, 72, static s =>
        {
            PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
            {
                Inset = 2,
                Radius = 18,
                Body = Tone.Vertical(new SKColor(0x5A, 0x2A, 0x08, 0xF0), new SKColor(0x22, 0x0C, 0x02, 0xF0)),
                Rim = ArtPalette.Gold,
                RimWidth = 2,
            });
            // The chicken's body spans 8 to 48 of the 120 width, which leaves the right side of
            // the plate free.
            PaintChicken(s.Canvas, new SKPoint(28, 36), 20);
        });
        AddFree(SqueezeFrame, 320, 420, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 3,
            Radius = 22,
            Body = Tone.Vertical(new SKColor(0x05, 0x14, 0x0D, 0xF0), new SKColor(0x02, 0x08, 0x05, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 3,
        }));
        AddFree(ChickenButton, 150, 56, static s => PainterKit.Pill(s.Canvas, s.Bounds, PainterKit.ButtonPill(new SKColor(0x8A, 0x3C, 0x06), new SKColor(0x4A, 0x1A, 0x02), ArtPalette.GoldEdge)));
    }

    /// <summary>
    /// Shared look of the point plates: a vertical gradient inside a thin rim, where only the three
    /// colours differ between callers.
    /// </summary>
    private static void Pill(SpriteCanvas s, SKColor top, SKColor bottom, SKColor rim) => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
    {
        Inset = 1.5f,
        Body = Tone.Vertical(top, bottom),
        Rim = rim,
        RimWidth = 1.5f,
    });

    // A banner with forked ends behind a result's kind.
    private static void Ribbon(SKCanvas canvas, SKRect bounds, SKColor light, SKColor dark)
    {
        using var builder = new SKPathBuilder();
        var top = bounds.Top + 14;
        var bottom = bounds.Bottom - 14;
        var mid = (top + bottom) / 2;
        // The outline runs clockwise from the top left, and the two points at mid height are
        // pulled in by 10 to cut the forks. For bounds of 0,0 to 100,60 the band runs from y 14 to
        // 46, with the notches at 88,30 and 12,30.
        builder.MoveTo(bounds.Left + 2, top);
        builder.LineTo(bounds.Right - 2, top);
        builder.LineTo(bounds.Right - 12, mid);
        builder.LineTo(bounds.Right - 2, bottom);
        builder.LineTo(bounds.Left + 2, bottom);
        builder.LineTo(bounds.Left + 12, mid);
        builder.Close();
        using var path = builder.Detach();
        using (var fill = Tone.Vertical(light, dark).Fill(bounds))
            canvas.DrawPath(path, fill.Paint);
        // Stroked after the fill so that the gold edge stays whole on top of it.
        using var rim = Tone.Solid(ArtPalette.GoldEdge).Stroke(bounds, 1.5f);
        canvas.DrawPath(path, rim.Paint);
    }

    // A round chicken: body, comb, beak and eye.
    private static void PaintChicken(SKCanvas canvas, SKPoint c, float r)
    {
        // The body is painted first, since the comb, beak and eye overlap it. The offsets below
        // are fractions of the radius, so the figure keeps its proportions at both sizes used, 15
        // and 20.
        PainterKit.Badge(canvas, c, r, PainterKit.Domed(new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xE0, 0xB0, 0x60)), ArtPalette.GoldDark, 1.5f);
        var bounds = new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r);
        using (var comb = Tone.Solid(Red).Fill(bounds))
        {
            canvas.DrawCircle(c.X - (r * 0.25f), c.Y - (r * 0.8f), r * 0.22f, comb.Paint);
            canvas.DrawCircle(c.X + (r * 0.1f), c.Y - (r * 0.88f), r * 0.22f, comb.Paint);
        }

        using (var beak = Tone.Solid(new SKColor(0xF0, 0x9A, 0x1A)).Fill(bounds))
        using (var builder = new SKPathBuilder())
        {
            // A triangle pointing right, with its tip at 0.95 of the radius and so still on the
            // body. At radius 20 it runs from 11 to 19 right of the centre and is 6 tall.
            builder.MoveTo(c.X + (r * 0.55f), c.Y - (r * 0.15f));
            builder.LineTo(c.X + (r * 0.95f), c.Y);
            builder.LineTo(c.X + (r * 0.55f), c.Y + (r * 0.15f));
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, beak.Paint);
        }

        using var eye = Tone.Solid(ArtPalette.Ink).Fill(bounds);
        canvas.DrawCircle(c.X + (r * 0.3f), c.Y - (r * 0.2f), r * 0.1f, eye.Paint);
    }

    // A dark room, the oval table with its gold rim and the banker's ring at the top.
    private static void PaintFelt(SKCanvas canvas, SKRect bounds)
    {
        PainterKit.Fill(canvas, bounds, 0, Tone.Radial(0.5f, 0.45f, 0.8f, [new SKColor(0x1A, 0x12, 0x24), new SKColor(0x06, 0x04, 0x0A)]));
        // Fixed coordinates that suit the 1280 by 720 size given to the felt sprite: 980 by 450,
        // centred at 640,335. The room behind follows the bounds, but the table does not, so a new
        // sprite size needs new numbers here.
        var oval = new SKRect(150, 110, 1130, 560);
        using (var rim = Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark).Fill(oval))
            canvas.DrawOval(new SKRect(oval.Left - 14, oval.Top - 14, oval.Right + 14, oval.Bottom + 14), rim.Paint);
        // The ovals are painted from the largest to the smallest, each covering the middle of the
        // one before. The gold reaches 14 beyond the felt and the wood 8, so a gold ring 6 wide
        // and a wooden ring 8 wide stay visible; another order would hide them.
        using (var wood = Tone.Vertical(new SKColor(0x4A, 0x24, 0x10), new SKColor(0x22, 0x0E, 0x04)).Fill(oval))
            canvas.DrawOval(new SKRect(oval.Left - 8, oval.Top - 8, oval.Right + 8, oval.Bottom + 8), wood.Paint);
        using (var felt = Tone.Radial(0.5f, 0.4f, 0.7f, [new SKColor(0x2A, 0x6A, 0x8A), new SKColor(0x12, 0x42, 0x5E), new SKColor(0x06, 0x1E, 0x2E)]).Fill(oval))
            canvas.DrawOval(oval, felt.Paint);
        // A faint line inside the felt, inset 40 at the sides and 36 at top and bottom, painted
        // last so that the felt does not cover it.
        var inner = new SKRect(oval.Left + 40, oval.Top + 36, oval.Right - 40, oval.Bottom - 36);
        using var line = Tone.Solid(ArtPalette.Gold.WithAlpha(0x50)).Stroke(inner, 2);
        canvas.DrawOval(inner, line.Paint);
    }
}
