/*
 * Paints the sprites that the shop and the redeem panel refer to by name. The constructor adds
 * each one with a name, a pixel size and a painter. Plates go through Rounded, which differs only
 * in colours, radius and rim, while marks, ribbons and arrows have painters that draw at fixed
 * coordinates. Those coordinates are chosen for the size given to Add, so size and painter have to
 * be changed together.
 */
using System.Globalization;
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Lobby.Shop;

/// <summary>
/// The shop's and the redeem panel's own sprites: the felt plate with its gold rim, the three tile backgrounds,
/// the two badge ribbons, seven coin stacks that grow with the pack, the bonus and lucky marks, the channel tile,
/// the row plates and the small arrows. Buttons, close button and veil are the global UI's.
/// </summary>
internal sealed class ShopArt : SpriteSheet
{
    /// <summary>
    /// A name has a picture only if the constructor adds it, so a new constant here needs its own
    /// Add call.
    /// </summary>
    public const string Plate = "shop_plate";
    public const string Inset = "shop_inset";
    public const string ChannelTile = "shop_channel";
    public const string StoreEntry = "shop_store_entry";
    public const string BonusMark = "shop_bonus";
    public const string LuckyMark = "shop_lucky";
    public const string ArrowLeft = "shop_arrow_left";
    public const string ArrowRight = "shop_arrow_right";
    public const string Row = "shop_row";
    public const string RowOn = "shop_row_on";
    public const string Tab = "shop_tab";
    public const string TabOn = "shop_tab_on";
    public const string Support = "shop_support";
    /// <summary>
    /// Pictures are numbered from 1, so the names end in 1 to 7. A larger number has no picture in
    /// this sheet.
    /// </summary>
    public const int CoinPictures = 7;

    /// <summary>The pack pictures' size; tiles show them at it, as another sheet paints one of them bigger.</summary>
    public const int CoinPictureWidth = 96;
    public const int CoinPictureHeight = 80;


    private static readonly SKColor Pearl = new(0xFF, 0xF6, 0xD0);

    public ShopArt()
    {
        // Rounded takes the radius, the top and bottom colours, the rim's colour and its width. It
        // passes the width as the plate's inset too, so a thicker rim also draws the body inwards.
        Add(Plate, 1180, 660, static s => Rounded(s, 36, FeltLight, FeltDark, Gold, 5));
        Add(Inset, 1100, 470, static s => Rounded(s, 24, new SKColor(0x0B, 0x3A, 0x24), new SKColor(0x05, 0x22, 0x14), GoldDark.WithAlpha(160), 2));
        Add(PackTile.BackgroundPlain, 240, 210, static s => Rounded(s, 22, FeltMid, FeltDark, Gold, 3));
        // A badged pack hides its own coin picture, so its background carries a heap beside the ribbon.
        Add(PackTile.BackgroundMostPopular, 240, 210, static s =>
        {
            // The plate is painted first because later strokes cover earlier ones; the heap has to
            // lie on it.
            Rounded(s, 22, GoldLight, GoldDark, Pearl, 3);
            CoinStacks.Heap(s.Canvas, s.Paint, 150, 108, 0.85f);
        });
        Add(PackTile.BackgroundBestPrice, 240, 210, static s =>
        {
            Rounded(s, 22, new SKColor(0x8E, 0x4D, 0xC8), new SKColor(0x3A, 0x16, 0x66), Gold, 3);
            CoinStacks.Heap(s.Canvas, s.Paint, 150, 108, 0.85f);
        });
        Add(PackTile.BadgeBestPrice, 92, 60, static s => Ribbon(s.Canvas, new SKColor(0x2D, 0xB3, 0xC8), new SKColor(0x10, 0x5E, 0x78)));
        Add(PackTile.BadgeMostPopular, 92, 60, static s => Ribbon(s.Canvas, new SKColor(0xE8, 0x4A, 0x3C), new SKColor(0x8A, 0x14, 0x10)));
        Add(ChannelTile, 240, 150, static s => Rounded(s, 20, FeltMid, FeltDark, Gold, 3));
        Add(StoreEntry, 240, 150, static s =>
        {
            Rounded(s, 20, GoldLight, GoldDark, Pearl, 3);
            CoinStacks.Stack(s.Canvas, s.Paint, 4, 120, 100, 0.9f);
        });
        // A radius of half the height, 17 of 34, rounds the ends fully. The tabs do the same with
        // 28 of 56.
        Add(BonusMark, 76, 34, static s => Rounded(s, 17, new SKColor(0xFF, 0x5A, 0x4A), new SKColor(0xB0, 0x18, 0x12), GoldLight, 2));
        Add(LuckyMark, 40, 40, static s => Clover(s.Canvas, s.Paint));
        Add(ArrowLeft, 56, 56, static s => Arrow(s.Canvas, s.Paint, left: true));
        Add(ArrowRight, 56, 56, static s => Arrow(s.Canvas, s.Paint, left: false));
        // Row and RowOn share one size, so a row can swap between them by name alone without its
        // layout moving.
        Add(Row, 340, 64, static s => Rounded(s, 16, new SKColor(0xFB, 0xF1, 0xD6), new SKColor(0xE2, 0xCC, 0x94), GoldDark, 2));
        Add(RowOn, 340, 64, static s => Rounded(s, 16, FeltLight, FeltDark, GoldLight, 3));
        Add(Tab, 220, 56, static s => Rounded(s, 28, FeltMid, FeltDark, GoldDark, 2));
        Add(TabOn, 220, 56, static s => Rounded(s, 28, GoldLight, GoldDark, Pearl, 2));
        Add(Support, 56, 56, static s => PaintSupport(s.Canvas, s.Paint));
        for (var n = 1; n <= CoinPictures; n++)
        {
            // The lambda needs a copy: a for loop has a single variable for all its rounds, and a
            // painter run after the loop would read n as 8.
            var coins = n;
            // The stack is placed at x 48, the middle of the 96 wide picture. Its y is the
            // picture's height less the depth of a coin and one pixel, so it follows when either
            // constant changes.
            Add(PackTile.CoinPicturePrefix + coins.ToString(CultureInfo.InvariantCulture), CoinPictureWidth, CoinPictureHeight,
                s => CoinStacks.Stack(s.Canvas, s.Paint, coins, CoinPictureWidth / 2f, CoinPictureHeight - CoinStacks.Depth - 1, 1f));
        }
    }

    // The shop's plates: a top-to-bottom ramp, a solid rim and a sheen fading out over the upper half.
    private static void Rounded(SpriteCanvas s, float radius, SKColor top, SKColor bottom, SKColor rim, float rimWidth) =>
        PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = rimWidth,
            Radius = radius,
            Body = Tone.Vertical(top, bottom),
            Rim = rim,
            RimWidth = rimWidth,
            Gloss = new PlateStyle.Sheen(SKColors.White.WithAlpha(30), rimWidth, rimWidth, 0.45f, Fades: true),
        });

    /// <summary>
    /// Draws a speech bubble on a disc. The disc's radius of 26 leaves a margin of 2 in the 56 x 56
    /// sprite.
    /// </summary>
    private static void PaintSupport(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = new SKColor(0x2F, 0x7B, 0xE8);
        canvas.DrawCircle(28, 28, 26, paint);
        paint.Color = SKColors.White;
        canvas.DrawOval(new SKRect(13, 15, 43, 38), paint);
        // Two corners of the tail, (20, 34) and (28, 37), lie inside the oval and only the tip at
        // (16, 44) lies outside. As both shapes are white, they merge into one bubble.
        using var tail = new SKPathBuilder();
        tail.MoveTo(20, 34);
        tail.LineTo(16, 44);
        tail.LineTo(28, 37);
        tail.Close();
        using var tailPath = tail.Detach();
        canvas.DrawPath(tailPath, paint);
    }

    /// <summary>
    /// Draws a ribbon for a 92 x 60 sprite, with 6 pixels free above and below. The right end is
    /// notched 12 deep, from x 92 in to 80, so the unbroken part is centred at x 40 and not at 46.
    /// </summary>
    private static void Ribbon(SKCanvas canvas, SKColor light, SKColor dark)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 6);
        builder.LineTo(92, 6);
        builder.LineTo(80, 30);
        builder.LineTo(92, 54);
        builder.LineTo(0, 54);
        builder.Close();
        using var path = builder.Detach();
        // Spans the ribbon and not the whole sprite, so the colour ramp begins and ends at the
        // ribbon's own edges.
        var area = new SKRect(0, 6, 92, 54);
        using (var body = Tone.Vertical(light, dark).Fill(area))
            canvas.DrawPath(path, body.Paint);
        using var edge = Tone.Solid(GoldLight).Stroke(area, 2);
        canvas.DrawPath(path, edge.Paint);
    }

    /// <summary>
    /// Four petals of radius 8 stand 9 from the centre of a 40 x 40 sprite and so reach from 3 to
    /// 37. Being 9 away, they leave a small hole in the middle, which the gold dot covers.
    /// </summary>
    private static void Clover(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = new SKColor(0x3C, 0xD0, 0x6A);
        canvas.DrawCircle(20, 11, 8, paint);
        canvas.DrawCircle(11, 20, 8, paint);
        canvas.DrawCircle(29, 20, 8, paint);
        canvas.DrawCircle(20, 29, 8, paint);
        paint.Color = GoldLight;
        canvas.DrawCircle(20, 20, 4, paint);
    }

    /// <summary>
    /// Draws a disc with a gold ring and an arrowhead for a 56 x 56 sprite. The ring's stroke is 3
    /// wide at radius 25, so it reaches 26.5 and stays within the 28 available.
    /// </summary>
    private static void Arrow(SKCanvas canvas, SKPaint paint, bool left)
    {
        paint.Color = FeltDark;
        canvas.DrawCircle(28, 28, 26, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = Gold;
        canvas.DrawCircle(28, 28, 25, paint);
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        using var builder = new SKPathBuilder();
        // Mirrors the arrowhead around x 28. For left, dir is 1 and the points run from x 34 to a
        // tip at 22 and back to 34; for right the tip is at 34.
        var dir = left ? 1 : -1;
        builder.MoveTo(28 + (dir * 6), 16);
        builder.LineTo(28 - (dir * 6), 28);
        builder.LineTo(28 + (dir * 6), 40);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
        // The paint belongs to the caller. Clover and PaintSupport draw with the paint they get
        // without setting a style, so it has to be handed back in fill mode.
        paint.Style = SKPaintStyle.Fill;
    }
}
