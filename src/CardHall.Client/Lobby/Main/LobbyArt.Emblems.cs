/*
 * Draws the picture in the middle of a game tile, chosen by the style's emblem. PaintEmblem takes
 * the centre of the box and one hundredth of its shorter side as a unit, then either draws
 * directly or hands both to a painter for cards, dice, chips, coins, reels or letters. All of them
 * share one canvas and one paint. They expect the paint in fill style, so a painter that switches
 * it to stroke sets it back before it returns, while the colour is left as last set and must be
 * chosen before each shape. Later shapes cover earlier ones, so the order of calls is part of the
 * picture.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

// The emblems: small shape drawings that tell the games apart at a glance.
internal sealed partial class LobbyArt
{
    /// <summary>
    /// Suit keys in the order cards are dealt into a drawing. There are five, matching the largest
    /// fan, so a full fan walks the list once; card rows wrap round it with a modulo.
    /// </summary>
    private static readonly string[] FanSuits = ["bich", "co", "ro", "chuon", "co"];

    /// <summary>
    /// Sizes given as a multiple of unit scale with the box, while bare numbers elsewhere, such as
    /// shadows and corner radii, stay in pixels. A box of 140 by 100 gives a unit of 1, so 40 *
    /// unit is 40 pixels. An emblem without a case draws nothing.
    /// </summary>
    private void PaintEmblem(SKCanvas canvas, SKPaint paint, GameTileStyle style, SKRect box)
    {
        var cx = box.MidX;
        var cy = box.MidY;
        var unit = Math.Min(box.Width, box.Height) / 100f;
        switch (style.Emblem)
        {
            case TileEmblem.CardFan:
                // The clamp keeps the fan between one and five cards whatever the style holds. A
                // top colour with red above 0xE0 and green above 0xB0 counts as golden, which
                // turns all cards but the last to their gold side.
                PaintFan(canvas, paint, cx, cy + (6 * unit), unit, Math.Clamp(style.Cards, 1, 5), golden: style.Top.Red > 0xE0 && style.Top.Green > 0xB0);
                break;
            case TileEmblem.ShanHand:
                PaintShanHand(canvas, paint, cx, cy, unit);
                break;
            case TileEmblem.PokerHand:
                PaintPokerHand(canvas, paint, cx, cy, unit);
                break;
            case TileEmblem.CardRows:
                PaintCardRows(canvas, paint, cx, cy, unit);
                break;
            case TileEmblem.Dice:
                PaintDie(canvas, paint, cx - (26 * unit), cy + (12 * unit), 34 * unit, 3, SKColors.White, ArtPalette.CardRed);
                PaintDie(canvas, paint, cx + (26 * unit), cy + (12 * unit), 34 * unit, 5, SKColors.White, ArtPalette.Ink);
                // Drawn last because its lower edge, one unit above the centre, reaches over the
                // tops of the two other dice, which start five units above it.
                PaintDie(canvas, paint, cx, cy - (18 * unit), 34 * unit, 6, SKColors.White, ArtPalette.CardRed);
                break;
            case TileEmblem.Coins:
                paint.Color = SKColors.White.WithAlpha(230);
                // The white oval is 6 units larger on each side than the brown one drawn over it,
                // which leaves a white rim like that of a dish. The coins follow so that they lie
                // on top.
                canvas.DrawOval(new SKRect(cx - (44 * unit), cy - (30 * unit), cx + (44 * unit), cy + (36 * unit)), paint);
                paint.Color = new SKColor(0x8A, 0x5A, 0x2A);
                canvas.DrawOval(new SKRect(cx - (38 * unit), cy - (24 * unit), cx + (38 * unit), cy + (30 * unit)), paint);
                PaintCoin(canvas, paint, cx - (16 * unit), cy - (6 * unit), 12 * unit, red: true);
                PaintCoin(canvas, paint, cx + (14 * unit), cy - (8 * unit), 12 * unit, red: false);
                PaintCoin(canvas, paint, cx - (6 * unit), cy + (14 * unit), 12 * unit, red: true);
                PaintCoin(canvas, paint, cx + (20 * unit), cy + (14 * unit), 12 * unit, red: false);
                break;
            case TileEmblem.HighLow:
                PaintCard(canvas, paint, cx, cy, 44 * unit, 0, "co", face: true);
                PaintTriangle(canvas, paint, cx + (38 * unit), cy - (20 * unit), 14 * unit, up: true, new SKColor(0x5C, 0xF2, 0xA0));
                PaintTriangle(canvas, paint, cx + (38 * unit), cy + (20 * unit), 14 * unit, up: false, new SKColor(0xFF, 0x6A, 0x5A));
                break;
            case TileEmblem.RedBlack:
                paint.Color = ArtPalette.CardRed;
                // Skia measures arcs clockwise from three o'clock, so 90 plus a sweep of 180 runs
                // from the bottom over the left side to the top. This half is red, and the arc
                // from 270 fills the right half.
                canvas.DrawArc(new SKRect(cx - (40 * unit), cy - (40 * unit), cx + (40 * unit), cy + (40 * unit)), 90, 180, true, paint);
                paint.Color = new SKColor(0x10, 0x10, 0x14);
                canvas.DrawArc(new SKRect(cx - (40 * unit), cy - (40 * unit), cx + (40 * unit), cy + (40 * unit)), 270, 180, true, paint);
                PaintSuit(canvas, paint, "ro", cx - (20 * unit), cy, 26 * unit, SKColors.White);
                PaintSuit(canvas, paint, "bich", cx + (20 * unit), cy, 26 * unit, SKColors.White);
                PaintRing(canvas, paint, cx, cy, 40 * unit);
                break;
            case TileEmblem.Letters:
                SKColor[] colours = [new(0xE8, 0x3A, 0x3A), new(0x3A, 0x9A, 0xE8), new(0x3C, 0xC0, 0x5A), new(0xF2, 0xB0, 0x2A)];
                string[] letters = ["A", "B", "C", "D"];
                for (var i = 0; i < 4; i++)
                {
                    // The column comes from the parity of i and the row from i < 2, so A and B
                    // stand above C and D. Centres are 44 units apart and the radius is 19, which
                    // leaves 6 units between the discs.
                    var x = cx + ((i % 2 == 0 ? -1 : 1) * 22 * unit);
                    var y = cy + ((i < 2 ? -1 : 1) * 22 * unit);
                    paint.Color = colours[i];
                    canvas.DrawCircle(x, y, 19 * unit, paint);
                    PaintRing(canvas, paint, x, y, 19 * unit);
                    PaintText(canvas, paint, letters[i], x, y + (8 * unit), 24 * unit, SKColors.White);
                }

                break;
            case TileEmblem.Duel:
                PaintMedallion(canvas, paint, cx - (24 * unit), cy, 24 * unit, new SKColor(0x3A, 0x7A, 0xE8), "P");
                PaintMedallion(canvas, paint, cx + (24 * unit), cy, 24 * unit, new SKColor(0xE8, 0x3A, 0x3A), "B");
                break;
            case TileEmblem.Reels:
                PaintReels(canvas, paint, box, unit);
                break;
            case TileEmblem.Wheel:
                // Eight sectors of 45 degrees close the circle. The even count matters: with an
                // odd one, the first and last sectors would share a colour where they meet.
                for (var i = 0; i < 8; i++)
                {
                    paint.Color = i % 2 == 0 ? ArtPalette.CardRed : ArtPalette.GoldLight;
                    canvas.DrawArc(new SKRect(cx - (40 * unit), cy - (40 * unit), cx + (40 * unit), cy + (40 * unit)), i * 45, 45, true, paint);
                }

                PaintRing(canvas, paint, cx, cy, 40 * unit);
                break;
        }
    }

    // Two cards face up, the third coming face down from the deck, and the points they make in a gold badge.
    private void PaintShanHand(SKCanvas canvas, SKPaint paint, float cx, float cy, float unit)
    {
        // The face-down card goes first so that the face-up cards lie over its edge.
        PaintCard(canvas, paint, cx + (30 * unit), cy + (16 * unit), 34 * unit, 28, "bich", face: false);
        PaintCard(canvas, paint, cx - (18 * unit), cy + (14 * unit), 42 * unit, -12, "co", face: true);
        PaintCard(canvas, paint, cx + (4 * unit), cy + (12 * unit), 42 * unit, 6, "bich", face: true);
        PainterKit.Badge(canvas, new SKPoint(cx - (36 * unit), cy - (30 * unit)), 14 * unit, Tone.Vertical(ArtPalette.GoldRamp), ArtPalette.GoldEdge, 2);
        // Text is placed by its baseline, so it sits 6.5 units below the badge's centre to bring
        // the digit to the middle.
        PaintText(canvas, paint, "9", cx - (36 * unit), cy - (23.5f * unit), 19 * unit, new SKColor(0x4A, 0x2A, 0x00));
    }

    // A pair of cards behind two short stacks of chips.
    private void PaintPokerHand(SKCanvas canvas, SKPaint paint, float cx, float cy, float unit)
    {
        PaintCard(canvas, paint, cx - (10 * unit), cy + (2 * unit), 42 * unit, -14, "ro", face: true);
        PaintCard(canvas, paint, cx + (10 * unit), cy + (2 * unit), 42 * unit, 10, "bich", face: true);
        // Chips come after the cards so that they hide the lower corners, and the stacks of three
        // and two keep different heights.
        PaintChips(canvas, paint, cx - (24 * unit), cy + (30 * unit), 13 * unit, 3, ArtPalette.CardRed);
        PaintChips(canvas, paint, cx + (22 * unit), cy + (34 * unit), 13 * unit, 2, new SKColor(0x2B, 0x6C, 0xD9));
    }

    // Three, five and five cards in rows, the way the hand is arranged.
    private void PaintCardRows(SKCanvas canvas, SKPaint paint, float cx, float cy, float unit)
    {
        ReadOnlySpan<int> rows = [3, 5, 5];
        // Each row is centred by measuring i from the row's middle: three cards stand at -14, 0
        // and 14 units, five at -28 to 28. Rows are 26 units apart and cards 24 high, so 2 units
        // stay free between rows. Adding the row to the suit index shifts the suits, so that cards
        // in one column differ from row to row.
        for (var row = 0; row < rows.Length; row++)
        {
            var y = cy - (18 * unit) + (row * 26 * unit);
            for (var i = 0; i < rows[row]; i++)
                PaintCard(canvas, paint, cx + ((i - ((rows[row] - 1) / 2f)) * 14 * unit), y, 24 * unit, 0, FanSuits[(i + row) % FanSuits.Length], face: true);
        }
    }

    /// <summary>
    /// Stacks chips upwards from baseY, the centre of the lowest face, each 0.45 r above the last.
    /// Going from the bottom up lets each face cover the chip beneath. With r = 20 the faces are 20
    /// high, the steps 9, and the darker oval shows as an edge 5 deep.
    /// </summary>
    private static void PaintChips(SKCanvas canvas, SKPaint paint, float cx, float baseY, float r, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var y = baseY - (i * r * 0.45f);
            var face = new SKRect(cx - r, y - (r * 0.5f), cx + r, y + (r * 0.5f));
            paint.Color = ArtPalette.Darken(colour, 0.6f);
            canvas.DrawOval(new SKRect(face.Left, face.Top + (r * 0.25f), face.Right, face.Bottom + (r * 0.25f)), paint);
            paint.Color = colour;
            canvas.DrawOval(face, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Math.Max(1, r * 0.14f);
            paint.Color = SKColors.White.WithAlpha(220);
            // The dash belongs to this one stroke. The shared paint is cleared of it before the
            // effect is disposed, or later outlines would come out dashed too.
            using (var dash = SKPathEffect.CreateDash([r * 0.45f, r * 0.35f], 0))
            {
                paint.PathEffect = dash;
                canvas.DrawOval(SKRect.Inflate(face, -r * 0.18f, -r * 0.1f), paint);
                paint.PathEffect = null;
            }

            // The next chip's ovals, and whatever the caller draws next, need solid fills again.
            paint.Style = SKPaintStyle.Fill;
        }
    }

    /// <summary>
    /// Spreads the cards evenly over 44 degrees, from -22 to 22, and also moves each 8 units
    /// sideways. Five cards get angles -22, -11, 0, 11 and 22 at offsets -16, -8, 0, 8 and 16
    /// units. Later cards overlap earlier ones, so the last one is fully visible and is the one a
    /// golden fan shows face up.
    /// </summary>
    private void PaintFan(SKCanvas canvas, SKPaint paint, float cx, float cy, float unit, int count, bool golden)
    {
        // A single card needs its own case: dividing by count - 1 would give infinity, and 0 times
        // infinity is not a number, so the angle would be lost.
        var spread = count == 1 ? 0 : 44f / (count - 1);
        for (var i = 0; i < count; i++)
        {
            var angle = count == 1 ? 0 : -22 + (i * spread);
            PaintCard(canvas, paint, cx + ((i - ((count - 1) / 2f)) * 8 * unit), cy, 40 * unit, angle, FanSuits[i % FanSuits.Length], face: !golden || i == count - 1);
        }
    }

    /// <summary>
    /// Draws one card that leans about a point below it, as if held in a hand. At angle 0 its
    /// bottom edge is at cy and its top at cy - height: with height 40 and cy 100 the pivot is at y
    /// 120 and the card runs from 60 to 100. Save and Restore keep the turn from reaching the
    /// caller's later drawing.
    /// </summary>
    private void PaintCard(SKCanvas canvas, SKPaint paint, float cx, float cy, float height, float angle, string suit, bool face)
    {
        var w = height * 0.72f;
        canvas.Save();
        canvas.Translate(cx, cy + (height * 0.5f));
        canvas.RotateDegrees(angle);
        var rect = new SKRect(-w / 2, -height * 1.5f, w / 2, -height * 0.5f);
        paint.Color = SKColors.Black.WithAlpha(80);
        // The shadow is drawn inside the rotated space, so it tilts with the card, and before the
        // face so that only its offset edge shows.
        canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 3, rect.Right + 2, rect.Bottom + 3), 5, 5, paint);
        paint.Color = face ? ArtPalette.CardFace : ArtPalette.GoldLight;
        canvas.DrawRoundRect(rect, 5, 5, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.2f;
        paint.Color = ArtPalette.GoldDark;
        canvas.DrawRoundRect(rect, 5, 5, paint);
        paint.Style = SKPaintStyle.Fill;
        var colour = SuitShapes.IsRed(suit) ? ArtPalette.CardRed : ArtPalette.Ink;
        // A card with face false still shows its suit, in dark gold on gold, so the suit passed
        // for it matters as a shape but not as a colour.
        PaintSuit(canvas, paint, suit, rect.MidX, rect.MidY, w * 0.55f, face ? colour : ArtPalette.GoldDark);
        canvas.Restore();
    }

    /// <summary>
    /// Treats the suit's path as lying in a 100 by 100 square and scales that square to size,
    /// centred on the point. For size 26 at x 50, the origin moves to 37 and the scale is 0.26, so
    /// the path's x of 50 lands on 37 + 13 = 50. The path is made for each call and disposed here.
    /// </summary>
    private static void PaintSuit(SKCanvas canvas, SKPaint paint, string suit, float cx, float cy, float size, SKColor colour)
    {
        using var path = SuitShapes.Create(suit);
        canvas.Save();
        canvas.Translate(cx - (size / 2), cy - (size / 2));
        canvas.Scale(size / 100f);
        paint.Color = colour;
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Pips sit on a grid 0.27 of the size from the centre, with 0.09 as radius. For size 100, that
    /// puts a corner pip 27 from the centre both ways. The counts 3 and 5 have layouts of their
    /// own, and other values take the six-pip one.
    /// </summary>
    private static void PaintDie(SKCanvas canvas, SKPaint paint, float cx, float cy, float size, int pips, SKColor face, SKColor pip)
    {
        var rect = new SKRect(cx - (size / 2), cy - (size / 2), cx + (size / 2), cy + (size / 2));
        paint.Color = SKColors.Black.WithAlpha(80);
        canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 3, rect.Right + 2, rect.Bottom + 3), size * 0.18f, size * 0.18f, paint);
        paint.Color = face;
        canvas.DrawRoundRect(rect, size * 0.18f, size * 0.18f, paint);
        paint.Color = pip;
        var r = size * 0.09f;
        var d = size * 0.27f;
        (float X, float Y)[] spots = pips switch
        {
            3 => [(-d, -d), (0, 0), (d, d)],
            5 => [(-d, -d), (d, -d), (0, 0), (-d, d), (d, d)],
            _ => [(-d, -d), (d, -d), (-d, 0), (d, 0), (-d, d), (d, d)],
        };
        foreach (var (x, y) in spots)
            canvas.DrawCircle(cx + x, cy + y, r, paint);
    }

    private static void PaintCoin(SKCanvas canvas, SKPaint paint, float cx, float cy, float r, bool red)
    {
        paint.Color = red ? ArtPalette.CardRed : ArtPalette.CardFace;
        canvas.DrawCircle(cx, cy, r, paint);
        PaintRing(canvas, paint, cx, cy, r);
    }

    /// <summary>
    /// Since y grows downwards, s = -1 puts the tip above the centre. With size 10 at y 50 pointing
    /// up, the tip is at 40 and the base at 56, reaching 10 to either side.
    /// </summary>
    private static void PaintTriangle(SKCanvas canvas, SKPaint paint, float cx, float cy, float size, bool up, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        var s = up ? -1 : 1;
        builder.MoveTo(cx, cy + (s * size));
        builder.LineTo(cx - size, cy - (s * size * 0.6f));
        builder.LineTo(cx + size, cy - (s * size * 0.6f));
        builder.Close();
        using var path = builder.Detach();
        paint.Color = colour;
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The badge is lit from its upper left, then the ring covers its edge, and the letter comes
    /// last. The baseline lies 0.38 r below the centre to bring a capital to the middle.
    /// </summary>
    private void PaintMedallion(SKCanvas canvas, SKPaint paint, float cx, float cy, float r, SKColor colour, string letter)
    {
        PainterKit.Badge(canvas, new SKPoint(cx, cy), r, Tone.Radial(0.35f, 0.35f, 0.65f, [ArtPalette.Lighten(colour, 0.4f), ArtPalette.Darken(colour, 0.6f)]));
        PaintRing(canvas, paint, cx, cy, r);
        PaintText(canvas, paint, letter, cx, cy + (r * 0.38f), r * 1.1f, SKColors.White);
    }

    /// <summary>
    /// Needs the box as well as the unit: the window spans the box's full width less 4 pixels at
    /// each end, while its height follows the unit.
    /// </summary>
    private void PaintReels(SKCanvas canvas, SKPaint paint, SKRect box, float unit)
    {
        var window = new SKRect(box.Left + 4, box.MidY - (26 * unit), box.Right - 4, box.MidY + (26 * unit));
        paint.Color = SKColors.Black.WithAlpha(140);
        canvas.DrawRoundRect(window, 10, 10, paint);
        var w = window.Width / 3f;
        string[] symbols = ["7", "$", "7"];
        for (var i = 0; i < 3; i++)
        {
            // Taking 3 pixels from both sides of each third leaves 6 between neighbouring cells.
            // In a window 150 wide the first cell runs from 3 to 47 and the second from 53 to 97.
            var cell = new SKRect(window.Left + (i * w) + 3, window.Top + 4, window.Left + ((i + 1) * w) - 3, window.Bottom - 4);
            paint.Color = ArtPalette.CardFace;
            canvas.DrawRoundRect(cell, 6, 6, paint);
            PaintText(canvas, paint, symbols[i], cell.MidX, cell.MidY + (12 * unit), 34 * unit, i == 1 ? ArtPalette.GoldDark : ArtPalette.CardRed);
        }

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = ArtPalette.Gold;
        // The gold rim follows the cells so that nothing covers it.
        canvas.DrawRoundRect(window, 10, 10, paint);
        paint.Style = SKPaintStyle.Fill;
        // Lights above and below the window.
        for (var i = 0; i < 6; i++)
        {
            // Six lights have five gaps between them, starting and ending 10 pixels inside the
            // window. A width of 150 puts them 26 apart, from 10 to 140.
            var x = window.Left + 10 + (i * ((window.Width - 20) / 5f));
            paint.Color = i % 2 == 0 ? ArtPalette.GoldLight : new SKColor(0xFF, 0x7A, 0x5A);
            canvas.DrawCircle(x, window.Top - (12 * unit), 4 * unit, paint);
            canvas.DrawCircle(x, window.Bottom + (12 * unit), 4 * unit, paint);
        }
    }

    /// <summary>
    /// The stroke is centred on r, so 1.25 pixels lie outside it. Callers draw the ring after the
    /// fill to cover the disc's edge.
    /// </summary>
    private static void PaintRing(SKCanvas canvas, SKPaint paint, float cx, float cy, float r)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 2.5f;
        paint.Color = ArtPalette.GoldLight;
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// Centres the text on x, with y as the baseline and not the middle. The typeface is the one
    /// given to the constructor and is emboldened only if it is not already bold. The font is made
    /// for each call and disposed, while the typeface stays alive.
    /// </summary>
    private void PaintText(SKCanvas canvas, SKPaint paint, string text, float x, float baseline, float size, SKColor colour)
    {
        using var font = new SKFont(_typeface, size) { Embolden = !_typeface.IsBold, Subpixel = true };
        paint.Color = colour;
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }
}
