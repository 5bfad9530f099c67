/*
 * Draws the reward screens' pictures in code and registers them by sprite name. The constructor
 * hands Add a name, a pixel size and a painter, and the private methods below do the drawing with
 * fixed coordinates that fit those sizes, so a changed size needs its painter changed too.
 * Variants such as open and closed chest, or card back and face, share one painter that takes a
 * flag or index. Painters work on the paint they are given, and those that switch its style, blend
 * mode or path effect put it back before they end.
 */
using System.Globalization;
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// Our own pictures for the reward and service screens: the prize pictures, the chest, cups, level badges,
/// the shower chips and the popup plates, rows and tabs. All drawn with paths and gradients.
/// </summary>
internal sealed class RewardArt : SpriteSheet
{
    /// <summary>
    /// These strings are the lookup keys for the pictures. Names without a constant, such as "xu
    /// thuong hang ngay" or "Level1", are repeated as literals in the templates, so renaming one
    /// here means changing it there as well.
    /// </summary>
    public const string Plate = "rw_plate";
    public const string Row = "rw_row";
    public const string Tab = "rw_tab";
    public const string TabOn = "rw_tab_on";
    public const string Badge = "rw_badge";
    public const string CardBack = "rw_card_back";
    public const string CardFace = "rw_card_face";
    public const string Chest = "rw_chest";
    public const string ChestOpen = "rw_chest_open";
    public const string Glow = "rw_glow";
    public const string Coin = "rw_coin";
    public const string RankPlate = "rw_rank_plate";
    public const string Line = "rw_line";
    public const string Backdrop = "rw_shower_backdrop";

    /// <summary>Highest level that has a badge and a picture.</summary>
    public const int MaxLevel = 10;

    /// <summary>
    /// Registers the whole sheet. The static lambdas capture nothing, while the numbered pictures
    /// at the end capture their index and so cannot be static.
    /// </summary>
    public RewardArt()
    {
        Add(Plate, 900, 560, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Radius = 28,
            Body = Tone.Vertical(ArtPalette.FeltLight, ArtPalette.FeltDark),
            Rim = ArtPalette.Gold,
            RimWidth = 5,
            InnerLine = new PlateStyle.Line(ArtPalette.GoldDark.WithAlpha(0xA0), 1.5f, 10),
        }));
        Add(Row, 780, 84, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1,
            Radius = 16,
            Body = new SKColor(0x0A, 0x3A, 0x25, 0xE0),
            Rim = ArtPalette.Darken(ArtPalette.Gold, 0.7f),
            RimWidth = 1.5f,
        }));
        Add(Tab, 200, 56, static s => PaintTab(s, on: false));
        Add(TabOn, 200, 56, static s => PaintTab(s, on: true));
        Add(Badge, 34, 34, static s => PainterKit.Badge(s.Canvas, new SKPoint(17, 17), 17, ArtPalette.CardRed, SKColors.White, 2));
        Add(CardBack, 110, 150, static s => Card(s.Canvas, s.Paint, back: true));
        Add(CardFace, 110, 150, static s => Card(s.Canvas, s.Paint, back: false));
        Add(Chest, 220, 180, static s => ChestShape(s.Canvas, s.Paint, open: false));
        Add(ChestOpen, 220, 180, static s => ChestShape(s.Canvas, s.Paint, open: true));
        // The gradient runs from strong gold at the centre to full transparency at radius 160,
        // half the 320 picture, so the glow has no visible edge when it lies over a plate.
        Add(Glow, 320, 320, static s => PainterKit.Badge(s.Canvas, new SKPoint(160, 160), 160,
            Tone.Radial(0.5f, 0.5f, 0.5f, [ArtPalette.GoldLight.WithAlpha(0xC0), ArtPalette.Gold.WithAlpha(0x40), SKColors.Transparent])));
        Add(Coin, 36, 36, static s => CoinShape(s.Canvas, s.Paint, 18, 18));
        // One painter serves both names, so the daily coin and the shop picture look the same; the
        // lambda ignores its second argument. The centre 44, 45 also selects the larger radius in
        // CoinShape.
        Add(["xu thuong hang ngay", "iconShop_Tien8"], 90, 90, static (s, _) => CoinShape(s.Canvas, s.Paint, 44, 45));
        // The shop's sixth pack picture at twice its size, centred in the popup's glow; the popup sizes it itself,
        // so it looks the same whichever sheet paints it.
        Add("iconShop_Tien6", 192, 160, static s => CoinStacks.Stack(s.Canvas, s.Paint, 6, 96, 80 + ((2 * CoinStacks.Step) + 8 - CoinStacks.Depth), 2));
        Add("itemVQMM", 90, 90, static s => Wheel(s.Canvas, s.Paint));
        Add("slot", 90, 90, static s => Slot(s.Canvas, s.Paint));
        Add("xo so", 100, 70, static s => Ticket(s.Canvas, s.Paint));
        Add(RankPlate, 48, 48, static s => PainterKit.Badge(s.Canvas, new SKPoint(24, 24), 23, new SKColor(0x14, 0x55, 0x36), ArtPalette.Gold, 2));
        // The bar fills y 1 to 3 of a 4-high picture, leaving a clear row above and below, and
        // fades out towards both ends.
        Add(Line, 640, 4, static s => PainterKit.Fill(s.Canvas, new SKRect(0, 1, 640, 3), 0, Tone.Horizontal(SKColors.Transparent, ArtPalette.Gold, SKColors.Transparent)));
        // A flat black at alpha 0x60, about 38 percent. It has no detail, so it can be stretched
        // over any area without showing it.
        Add(Backdrop, 64, 64, static s => s.Canvas.Clear(new SKColor(0, 0, 0, 0x60)));
        for (var place = 0; place < 3; place++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, a painter
            // run after the loop would see place as 3 and index past the three colours in Cup.
            var shown = place;
            Add("cuptx" + N(shown + 1), 56, 56, s => Cup(s.Canvas, s.Paint, shown));
        }

        for (var index = 0; index < 4; index++)
        {
            // Copied for the same reason as in the cup loop: ChipShape has four colours, and the
            // finished loop variable would be 4. The names are one-based, so index 0 becomes
            // "chip1".
            var shown = index;
            Add("chip" + N(shown + 1), 40, 40, s => ChipShape(s.Canvas, s.Paint, shown));
        }

        for (var level = 1; level <= MaxLevel; level++)
        {
            // Both sizes of a level's badge capture this copy. Level 3, for example, gives
            // "LevelTB3" at 44 pixels and "Level3" at 120, drawn by the same method at a different
            // scale.
            var shown = level;
            Add("LevelTB" + N(shown), 44, 44, s => LevelBadge(s.Canvas, s.Paint, shown, 44));
            Add("Level" + N(shown), 120, 120, s => LevelBadge(s.Canvas, s.Paint, shown, 120));
        }
    }

    /// <summary>
    /// Supplies the number both in sprite names and in the text drawn on cups and badges. The
    /// invariant culture keeps the names the same whatever the player's locale.
    /// </summary>
    private static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The selected tab differs in fill and rim colour alone; shape and inset are the same, so
    /// switching between the two pictures does not shift the outline.
    /// </summary>
    private static void PaintTab(SpriteCanvas s, bool on) => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
    {
        Inset = 2,
        Radius = 22,
        Body = on ? Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark) : Tone.Vertical(ArtPalette.FeltLight, ArtPalette.FeltDark),
        Rim = on ? ArtPalette.GoldLight : ArtPalette.Gold,
        RimWidth = 2,
    });

    /// <summary>
    /// Paints the card body and gold frame for both sides, with a 3-pixel margin in the 110 by 150
    /// picture. The face stops there and stays blank, which leaves room for the prize picture and
    /// text that the daily bonus lays over it.
    /// </summary>
    private static void Card(SKCanvas canvas, SKPaint paint, bool back)
    {
        var rect = new SKRect(3, 3, 107, 147);
        PainterKit.Fill(canvas, rect, 12, back ? Tone.Vertical(ArtPalette.BackRed, ArtPalette.BackRedDark) : Tone.Vertical(ArtPalette.CardFace, ArtPalette.CardFaceShade));
        PainterKit.Frame(canvas, rect, 12, 3, ArtPalette.Gold);
        if (!back)
            return;
        paint.Color = ArtPalette.Gold.WithAlpha(0x90);
        // A diamond centred on 55, 75, the middle of the card, reaching 25 to the sides and 35 up
        // and down. Drawn symmetric, it looks the same however the flip squeezes the card.
        using var path = new SKPathBuilder();
        path.MoveTo(55, 40);
        path.LineTo(80, 75);
        path.LineTo(55, 110);
        path.LineTo(30, 75);
        path.Close();
        using var diamond = path.Detach();
        canvas.DrawPath(diamond, paint);
        PainterKit.Frame(canvas, SKRect.Inflate(rect, -9, -9), 8, 1.5f, ArtPalette.Gold.WithAlpha(0x80));
    }

    /// <summary>
    /// Draws the body first and then the lid over it, so the order matters. Body, band and lock
    /// stay in the same place in both states, and swapping the two pictures seems to move just the
    /// lid.
    /// </summary>
    private static void ChestShape(SKCanvas canvas, SKPaint paint, bool open)
    {
        var wood = new SKColor(0x8A, 0x4B, 0x1E);
        var woodDark = new SKColor(0x52, 0x2A, 0x0E);
        PainterKit.Fill(canvas, new SKRect(20, 80, 200, 175), 10, Tone.Vertical(wood, woodDark));
        if (open)
        {
            // The light is drawn after the body and before the lid, so it spills over the body's
            // top edge at y 80 while the raised lid, which ends at y 50, covers its upper part.
            using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(110, 80), 90, [ArtPalette.GoldLight, ArtPalette.Gold.WithAlpha(0x00)], SKShaderTileMode.Clamp)))
                canvas.DrawOval(110, 78, 86, 30, paint);
            using (paint.Lease(SKShader.CreateLinearGradient(new SKPoint(0, 5), new SKPoint(0, 60), [wood, woodDark], SKShaderTileMode.Clamp)))
                canvas.DrawRoundRect(new SKRect(26, 5, 194, 50), 16, 16, paint);
        }
        else
        {
            // The closed lid reaches down to y 92, 12 below the top of the body, so no gap shows
            // between them.
            using (paint.Lease(SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 90), [wood, woodDark], SKShaderTileMode.Clamp)))
                canvas.DrawRoundRect(new SKRect(16, 30, 204, 92), 28, 28, paint);
        }

        paint.Color = ArtPalette.Gold;
        canvas.DrawRect(20, 118, 180, 10, paint);
        // The strap ends at the bottom of the body in both states: 80 + 95 and 30 + 145 both make
        // 175. When closed it starts at the top of the lid, when open at the top of the body.
        canvas.DrawRect(100, open ? 80 : 30, 20, open ? 95 : 145, paint);
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(110, 125, 9, paint);
    }

    /// <summary>
    /// Draws a coin with its highlight up and left of the centre, and an inner ring at 72 percent
    /// of the radius.
    /// </summary>
    private static void CoinShape(SKCanvas canvas, SKPaint paint, float cx, float cy)
    {
        // The radius follows from the centre: 18 means the 36-pixel coin and gives 17, and any
        // other x gives 30 for the 90-pixel pictures. A new coin size needs its own case here, as
        // moving the small coin's centre would also change its radius.
        var r = cx == 18 ? 17f : 30f;
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(cx - (r / 3), cy - (r / 3)), r * 1.4f, ArtPalette.GoldRamp, SKShaderTileMode.Clamp)))
            canvas.DrawCircle(cx, cy, r, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = r / 8;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawCircle(cx, cy, r * 0.72f, paint);
        // The paint is handed in by the caller, so the fill style is restored; left on stroke,
        // later shapes drawn with it would come out as outlines.
        paint.Style = SKPaintStyle.Fill;
    }

    private static void Wheel(SKCanvas canvas, SKPaint paint)
    {
        SKColor[] colors = [ArtPalette.CardRed, ArtPalette.Gold, ArtPalette.FeltLight, new SKColor(0x2B, 0x6C, 0xD9)];
        var oval = new SKRect(7, 7, 83, 83);
        // Eight wedges of 45 degrees make the full circle. With four colours, wedge i and wedge i
        // + 4 match, so opposite wedges share a colour and neighbours never do.
        for (var i = 0; i < 8; i++)
        {
            paint.Color = colors[i % colors.Length];
            canvas.DrawArc(oval, i * 45, 45, true, paint);
        }

        PainterKit.Ring(canvas, new SKPoint(oval.MidX, oval.MidY), 38, 4, ArtPalette.GoldLight);
        paint.Color = ArtPalette.GoldLight;
        canvas.DrawCircle(45, 45, 8, paint);
    }

    private static void Slot(SKCanvas canvas, SKPaint paint)
    {
        PainterKit.Fill(canvas, new SKRect(6, 6, 84, 84), 14, Tone.Vertical(new SKColor(0x8E, 0x3C, 0xC8), new SKColor(0x44, 0x18, 0x6A)));
        PainterKit.Frame(canvas, new SKRect(6, 6, 84, 84), 14, 3, ArtPalette.Gold);
        using var font = new SKFont(SKTypeface.Default, 52) { Embolden = true };
        paint.Color = ArtPalette.GoldLight;
        // The y value is the text's baseline, not its middle, so it lies below the centre at 45 to
        // make the digit look centred.
        canvas.DrawText("7", 45, 64, SKTextAlign.Center, font, paint);
    }

    private static void Ticket(SKCanvas canvas, SKPaint paint)
    {
        // Kept well inside its rectangle: a daily-bonus card is barely wider than the picture.
        PainterKit.Fill(canvas, new SKRect(12, 12, 88, 58), 8, Tone.Vertical(new SKColor(0xF0, 0x8A, 0x1C), new SKColor(0xB0, 0x4A, 0x0C)));
        // Clear mode erases what is already drawn, whatever the colour. The circles are centred on
        // the ticket's left and right edges, x 12 and 88, so half of each bites a notch into it.
        paint.Color = SKColors.Transparent;
        paint.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(12, 35, 7, paint);
        canvas.DrawCircle(88, 35, 7, paint);
        // Back to normal drawing before the dots; in Clear mode they would become holes.
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Color = ArtPalette.GoldLight;
        for (var i = 0; i < 5; i++)
            canvas.DrawCircle(30 + (i * 10), 35, 3.5f, paint);
    }

    /// <summary>
    /// The place is zero-based and must be 0 to 2: it picks gold, silver or bronze from the two
    /// arrays, and place + 1 is the number painted on the cup.
    /// </summary>
    private static void Cup(SKCanvas canvas, SKPaint paint, int place)
    {
        SKColor[] tops = [ArtPalette.GoldLight, new SKColor(0xF0, 0xF0, 0xF4), new SKColor(0xF0, 0xB0, 0x80)];
        SKColor[] bottoms = [ArtPalette.GoldDark, new SKColor(0x90, 0x94, 0xA0), new SKColor(0x8A, 0x4B, 0x1E)];
        using var path = new SKPathBuilder();
        path.MoveTo(12, 6);
        path.LineTo(44, 6);
        path.CubicTo(44, 30, 36, 34, 31, 36);
        path.LineTo(31, 42);
        path.LineTo(40, 44);
        path.LineTo(40, 50);
        path.LineTo(16, 50);
        path.LineTo(16, 44);
        path.LineTo(25, 42);
        path.LineTo(25, 36);
        path.CubicTo(20, 34, 12, 30, 12, 6);
        path.Close();
        using var cup = path.Detach();
        // The rectangle gives the gradient the cup's own height, y 6 to 50, so the light colour
        // starts at the rim and the dark one ends at the foot.
        using (paint.Lease(Tone.Vertical(tops[place], bottoms[place]), new SKRect(0, 6, 56, 50)))
            canvas.DrawPath(cup, paint);
        using var font = new SKFont(SKTypeface.Default, 16) { Embolden = true };
        paint.Color = ArtPalette.Ink;
        canvas.DrawText(N(place + 1), 28, 25, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// The index must be 0 to 3, one for each colour. The white marks are a dashed stroke: 5 wide
    /// at radius 15, it covers 12.5 to 17.5 and stays inside the disc of radius 19.
    /// </summary>
    private static void ChipShape(SKCanvas canvas, SKPaint paint, int index)
    {
        SKColor[] colors = [ArtPalette.CardRed, new SKColor(0x2B, 0x6C, 0xD9), ArtPalette.FeltLight, ArtPalette.Gold];
        paint.Color = colors[index];
        canvas.DrawCircle(20, 20, 19, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.Color = SKColors.White;
        using (var dash = SKPathEffect.CreateDash([7, 7], 0))
        {
            paint.PathEffect = dash;
            canvas.DrawCircle(20, 20, 15, paint);
            // The effect is taken off the paint before the using block disposes it, so the paint
            // does not keep a disposed object and later strokes are solid.
            paint.PathEffect = null;
        }

        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// All measures follow from the size, so one method serves both pictures. At 44 the centre is
    /// 22, the disc radius 20, the ring 2.75 wide and the font 19.8; at 120 they are 60, 58, 7.5
    /// and 54.
    /// </summary>
    private static void LevelBadge(SKCanvas canvas, SKPaint paint, int level, float size)
    {
        var c = size / 2;
        // Skips the first palette entry: level 1 takes Chips[1] and level 10 takes Chips[10]. The
        // remainder keeps the index within 1 to 12 should MaxLevel grow past 12.
        var hue = ArtPalette.Chips[1 + ((level - 1) % 12)];
        using (paint.Lease(SKShader.CreateRadialGradient(new SKPoint(c * 0.8f, c * 0.7f), size,
                   [ArtPalette.Lighten(hue, 0.3f), ArtPalette.Darken(hue, 0.6f)], SKShaderTileMode.Clamp)))
            canvas.DrawCircle(c, c, c - 2, paint);
        PainterKit.Ring(canvas, new SKPoint(c, c), c - 2, size / 16, ArtPalette.Gold);
        using var font = new SKFont(SKTypeface.Default, size * 0.45f) { Embolden = true };
        paint.Color = SKColors.White;
        canvas.DrawText(N(level), c, c + (size * 0.16f), SKTextAlign.Center, font, paint);
    }
}
