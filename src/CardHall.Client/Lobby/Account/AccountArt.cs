/*
 * Paints the account sprites in code and files them under string names, which widgets then use as
 * their SpriteName. The constructor gives the base sheet a size and a paint callback per sprite:
 * plates and rows go through PainterKit with a shared style, level badges through PaintLevel and
 * then PaintDigit. AccountLayout.EnsureArt registers one instance per UiServices, and a template
 * naming these sprites relies on that registration.
 */
using System.Globalization;
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The account screens' own sprites: the large felt plates of the popups, the list rows, the side tabs and the
/// level badges "LevelTB1" … "LevelTB99" (a gold shield with the level). Buttons, close button and veil are the
/// global UI's.
/// </summary>
internal sealed class AccountArt : SpriteSheet
{
    public const string Plate = "account_plate";
    public const string PlateSmall = "account_plate_small";
    public const string Row = "account_row";
    public const string RowWide = "account_row_wide";
    public const string Inset = "account_inset";
    public const string LevelPrefix = "LevelTB";
    /// <summary>
    /// Last badge the constructor adds. Levels 0 and 100 have no sprite in this sheet, so a caller
    /// has to stay within 1 to 99.
    /// </summary>
    public const int MaxLevel = 99;

    public AccountArt()
    {
        Add(Plate, 980, 620, static s => PainterKit.Plate(s.Canvas, s.Bounds, PopupPlate(30, 84)));
        Add(PlateSmall, 620, 420, static s => PainterKit.Plate(s.Canvas, s.Bounds, PopupPlate(26, 72)));
        Add(Row, 300, 56, static s => PainterKit.Plate(s.Canvas, s.Bounds, ListRow(16)));
        Add(RowWide, 640, 96, static s => PainterKit.Plate(s.Canvas, s.Bounds, ListRow(18)));
        Add(Inset, 560, 420, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Radius = 20,
            Body = new SKColor(0x04, 0x1A, 0x0F, 0xB0),
            Rim = Gold.WithAlpha(110),
            RimWidth = 2,
        }));
        for (var level = 1; level <= MaxLevel; level++)
        {
            // A for loop shares one variable between its passes, so a callback run after the loop
            // would paint 100 on the badge; the copy keeps the right number.
            var shown = level;
            Add(LevelPrefix + shown.ToString(CultureInfo.InvariantCulture), 56, 64, s => PaintLevel(s.Canvas, s.Paint, shown));
        }
    }

    // The account popups' felt plate: a header band with a gold rule short of the corners, and a gold rim.
    private static PlateStyle PopupPlate(float radius, float header) => new()
    {
        Radius = radius,
        Body = Tone.Radial(0.5f, 0.3f, 0.7f, FeltRamp),
        HeaderHeight = header,
        Header = Tone.Vertical(new SKColor(0x0A, 0x26, 0x18), new SKColor(0x13, 0x46, 0x2C)),
        HeaderRule = new PlateStyle.Rule(GoldLight.WithAlpha(150), 2, radius),
        Rim = Tone.Vertical([.. GoldRamp.Select(static c => c.WithAlpha(150))]),
        RimWidth = 4,
    };

    private static PlateStyle ListRow(float radius) => new()
    {
        Inset = 2,
        Radius = radius,
        Body = Tone.Vertical(new SKColor(0x1D, 0x5A, 0x3A, 0xF0), new SKColor(0x0B, 0x2E, 0x1D, 0xF0)),
        Rim = Gold.WithAlpha(140),
        RimWidth = 2,
    };

    /// <summary>
    /// Draws in the sprite's own 56 by 64 units. The outline spans 2 to 54 across and 2 to 62 down,
    /// so the 2 wide edge, half of it outside the path, stays inside the sprite. A new sprite size
    /// needs new points.
    /// </summary>
    private static void PaintLevel(SKCanvas canvas, SKPaint paint, int level)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(28, 2);
        builder.LineTo(54, 10);
        builder.LineTo(52, 38);
        builder.QuadTo(46, 54, 28, 62);
        builder.QuadTo(10, 54, 4, 38);
        builder.LineTo(2, 10);
        builder.Close();
        using var path = builder.Detach();
        var shield = new SKRect(2, 2, 54, 62);
        using (var face = Tone.Vertical(GoldRamp).Fill(shield))
            canvas.DrawPath(path, face.Paint);
        using (var edge = Tone.Solid(GoldEdge).Stroke(shield, 2))
            canvas.DrawPath(path, edge.Paint);

        // The number as strokes of our own, so the badge needs no font.
        paint.Color = new SKColor(0x3A, 0x22, 0x00);
        var text = level.ToString(CultureInfo.InvariantCulture);
        var width = text.Length * 14f;
        // Centres steps of 14 on x = 28: level 7 starts at 21, while level 42 is 28 wide and puts
        // its digits at 14 and 28.
        var x = 28 - (width / 2);
        foreach (var c in text)
        {
            PaintDigit(canvas, paint, c - '0', x, 20, 12, 22);
            x += 14;
        }
    }

    // Seven-segment digits: a, b, c, d, e, f, g.
    private static readonly byte[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static void PaintDigit(SKCanvas canvas, SKPaint paint, int digit, float x, float y, float w, float h)
    {
        // The table is indexed by the digit itself, so its entries must stay in the order 0 to 9.
        // A set bit draws one bar, from the lowest bit: top, upper right, lower right, bottom,
        // lower left, upper left, middle.
        var s = Segments[digit];
        const float t = 3f;
        var half = h / 2;
        void Bar(bool on, float l, float top, float r, float bottom)
        {
            if (on)
                canvas.DrawRoundRect(new SKRect(l, top, r, bottom), 1.2f, 1.2f, paint);
        }

        Bar((s & 0x01) != 0, x, y, x + w, y + t);
        Bar((s & 0x02) != 0, x + w - t, y, x + w, y + half);
        Bar((s & 0x04) != 0, x + w - t, y + half, x + w, y + h);
        Bar((s & 0x08) != 0, x, y + h - t, x + w, y + h);
        Bar((s & 0x10) != 0, x, y + half, x + t, y + h);
        Bar((s & 0x20) != 0, x, y, x + t, y + half);
        Bar((s & 0x40) != 0, x, y + half - (t / 2), x + w, y + half + (t / 2));
    }
}
