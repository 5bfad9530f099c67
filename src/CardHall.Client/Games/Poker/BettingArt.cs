/*
 * Fills a sprite sheet with the betting tables' art, all of it drawn in code. The constructor
 * pairs each sprite name with a size and a painter callback, and `BettingSeatParts.RegisterArt`
 * hands the sheet to the atlas. Widgets then find the art by name alone, as `BettingBar` does when
 * it puts these constants into `SpriteName`. Buttons share one painter that varies by colour,
 * while the felt has its own, which turns seat offsets into pixels.
 */
using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The betting-round tables' own sprites: the action buttons (one colour a kind), the kind plates, the fold mark
/// and the Lieng felt, an oval with nine places.
/// </summary>
public sealed class BettingArt : SpriteSheet
{
    public const string ButtonRed = "bet_btn_red";
    public const string ButtonBlue = "bet_btn_blue";
    public const string ButtonGreen = "bet_btn_green";
    /// <summary>
    /// `BettingBar.CaptionOn` compares against this name to choose dark caption ink; every other
    /// button sprite gets a white caption.
    /// </summary>
    public const string ButtonGold = "bet_btn_gold";
    public const string ButtonPurple = "bet_btn_purple";
    public const string FoldMark = "bet_fold";
    public const string DarkPlate = "nendiemdenksao";
    public const string GoldPlate = "nendiemvangksao";
    public const string LiengFelt = "lieng_felt";
    /// <summary>
    /// The painted width, not the shown one: `BettingBar` lays its action buttons out 130 wide but
    /// takes their height from `ButtonHeight`, so only the width is squeezed.
    /// </summary>
    public const int ButtonWidth = 150;
    public const int ButtonHeight = 56;

    /// <summary>The nine places drawn on the felt, in canvas units from its centre.</summary>
    public static readonly SKPoint[] LiengPlaces =
        [new(-65, -170), new(-345, -185), new(-560, -80), new(-520, 100), new(-270, 225), new(270, 225), new(520, 100), new(560, -80), new(345, -185)];

    public BettingArt()
    {
        // Deep colours under white captions, gold under dark ones: every caption keeps 4.5:1.
        AddButton(ButtonRed, new SKColor(0xB8, 0x32, 0x2A), new SKColor(0x6E, 0x10, 0x10));
        AddButton(ButtonBlue, new SKColor(0x2A, 0x5E, 0xBC), new SKColor(0x14, 0x3C, 0x80));
        AddButton(ButtonGreen, ArtPalette.ButtonGreenTop, ArtPalette.ButtonGreenBottom);
        AddButton(ButtonGold, ArtPalette.GoldLight, ArtPalette.GoldDark);
        AddButton(ButtonPurple, new SKColor(0x7A, 0x3C, 0xB8), new SKColor(0x3E, 0x14, 0x70));
        Add(DarkPlate, 150, 34, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Body = Tone.Vertical(new SKColor(0x30, 0x30, 0x34, 0xF0), new SKColor(0x0C, 0x0C, 0x10, 0xF0)),
            Rim = new SKColor(0x9A, 0x9A, 0xA0),
            RimWidth = 1.5f,
        }));
        Add(GoldPlate, 150, 34, static s => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1.5f,
            Body = Tone.Vertical(new SKColor(0x7A, 0x1A, 0x10, 0xF0), new SKColor(0x3A, 0x08, 0x04, 0xF0)),
            Rim = ArtPalette.Gold,
            RimWidth = 2,
        }));
        // The cross runs from 21 to 43 on both axes, which centres it on the badge's middle at 32.
        Add(FoldMark, 64, 64, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(32, 32), 29, PainterKit.Domed(new SKColor(0x60, 0x60, 0x66), new SKColor(0x20, 0x20, 0x24)), new SKColor(0xE8, 0x5A, 0x4F), 3);
            using var brush = Tone.Solid(new SKColor(0xE8, 0x5A, 0x4F)).Stroke(s.Bounds, 5);
            // Must be set before the two lines are drawn, since both use this paint.
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(21, 21, 43, 43, brush.Paint);
            s.Canvas.DrawLine(43, 21, 21, 43, brush.Paint);
        });
        Add(LiengFelt, 1280, 720, static s => PaintFelt(s.Canvas, s.Bounds, LiengPlaces));
    }

    /// <summary>
    /// The top colour also picks the pill style: exactly `ArtPalette.GoldLight` gives the pill for
    /// dark captions, any other colour the one for white captions. A new gold shade would therefore
    /// get the white-caption style.
    /// </summary>
    private void AddButton(string name, SKColor top, SKColor bottom) =>
        Add(name, ButtonWidth, ButtonHeight, s => PainterKit.Pill(s.Canvas, s.Bounds, top == ArtPalette.GoldLight
            ? PainterKit.ButtonPill(top, bottom, ArtPalette.GoldEdge)
            : PainterKit.LightCaptionPill(top, bottom, ArtPalette.GoldEdge)));

    // A dark room, the oval table with its gold rim and a faint ring at every place.
    internal static void PaintFelt(SKCanvas canvas, SKRect bounds, SKPoint[] places)
    {
        PainterKit.Fill(canvas, bounds, 0, Tone.Radial(0.5f, 0.45f, 0.8f, [new SKColor(0x10, 0x24, 0x1A), new SKColor(0x03, 0x0A, 0x06)]));
        var oval = new SKRect(150, 110, 1130, 560);
        // Painted from the outside in, each smaller oval covering the middle of the last: 14
        // beyond the felt for gold and 8 for wood leave a 6-pixel gold ring around an 8-pixel
        // wooden one. Another order would hide the rings.
        using (var rim = Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark).Fill(oval))
            canvas.DrawOval(new SKRect(oval.Left - 14, oval.Top - 14, oval.Right + 14, oval.Bottom + 14), rim.Paint);
        using (var wood = Tone.Vertical(new SKColor(0x4A, 0x24, 0x10), new SKColor(0x22, 0x0E, 0x04)).Fill(oval))
            canvas.DrawOval(new SKRect(oval.Left - 8, oval.Top - 8, oval.Right + 8, oval.Bottom + 8), wood.Paint);
        using (var felt = Tone.Radial(0.5f, 0.4f, 0.7f, [ArtPalette.FeltLight, ArtPalette.FeltMid, ArtPalette.FeltDark]).Fill(oval))
            canvas.DrawOval(oval, felt.Paint);
        var inner = new SKRect(oval.Left + 40, oval.Top + 36, oval.Right - 40, oval.Bottom - 36);
        using (var line = Tone.Solid(ArtPalette.Gold.WithAlpha(0x50)).Stroke(inner, 2))
            canvas.DrawOval(inner, line.Paint);
        foreach (var place in places)
        {
            // Places count from the canvas centre (640, 360) with y upwards, while the canvas
            // counts y downwards, hence the minus. The first Lieng place (-65, -170) lands at
            // (575, 530), near the bottom edge of the oval.
            var at = new SKPoint(640 + place.X, 360 - place.Y);
            PainterKit.Badge(canvas, at, 50, SKColors.Black.WithAlpha(0x40), ArtPalette.Gold.WithAlpha(0x50), 2);
        }
    }
}
