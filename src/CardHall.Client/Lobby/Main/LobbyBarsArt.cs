/*
 * Registers the sprites for the lobby's bars, buttons, popup and mini-game widgets under fixed
 * names and paints each with simple shapes. The constructor pairs each name with a size and a
 * callback, which leads to the painters below. Many of those use coordinates written for exactly
 * that size, so a sprite's size and its painter must change together. Disc supplies the round base
 * for badges, marks and icon buttons, and the details are laid over it. The painters share the
 * sprite's paint and count on fill style, so those that draw lines switch back to it when done.
 */
using System.Globalization;
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// Sprites of the lobby's bars, banners, rules popup and mini-game widgets: felt plates with gold trim, round
/// gold-rimmed icon buttons (each icon drawn with shapes), badges, page dots, the drawn default banner, the notice
/// strip, the Big-Small result marks "iconkqTai"/"iconkqXiu" and the dice faces of mini Bau Cua.
/// </summary>
internal sealed class LobbyBarsArt : SpriteSheet
{
    public const string TopBar = "lobby_topbar";
    public const string BottomBar = "lobby_bottombar";
    public const string Badge = "lobby_badge";
    public const string Coin = "lobby_coin";
    public const string AvatarRing = "lobby_avatar_ring";
    public const string Banner = "lobby_banner";
    public const string DotOn = "lobby_dot_on";
    public const string DotOff = "lobby_dot_off";
    public const string NoticeStrip = "lobby_notice_strip";
    public const string Marquee = "lobby_marquee";
    /// <summary>
    /// The marquee's size is public, unlike those written straight into the constructor. It is cast
    /// to int for the sprite, so a fractional value would be cut off there.
    /// </summary>
    public const float MarqueeWidth = 720;
    public const float MarqueeHeight = 40;
    public const string PopupPlate = "lobby_popup_plate";
    public const string Close = "lobby_close";
    public const string GoldPill = "lobby_gold_pill";
    public const string WidgetPlate = "lobby_widget_plate";
    public const string Clock = "lobby_clock";
    public const string Glow = "lobby_glow";
    public const string Banker = "lobby_banker";
    public const string ResultPlate = "lobby_result_plate";
    public const string KetQuaTai = "iconkqTai";
    public const string KetQuaXiu = "iconkqXiu";
    public const string Promo = "lobby_promo";

    /// <summary>The icon buttons, "lobby_btn_" + one of these.</summary>
    public static readonly string[] Icons =
    [
        "back", "settings", "friends", "mail", "shop", "gift", "notice", "ranking", "profile", "support", "wheel",
        "rules", "guide", "policy", "redeem", "collect", "events", "menu", "taixiu",
    ];

    /// <summary>Mini Bau Cua faces, "lobby_baucua_" + 0..5 (gourd, crab, fish, rooster, shrimp, stag) as coloured tokens.</summary>
    public const string BauCuaPrefix = "lobby_baucua_";

    /// <summary>
    /// Joined to an icon's key to name its sprite and cut off again by its length when the sprite
    /// is painted, so both directions depend on this one value.
    /// </summary>
    public const string ButtonPrefix = "lobby_btn_";

    /// <summary>
    /// Indexed by face number, in the order given for the faces above. The length also decides how
    /// many face sprites are registered, so a new colour adds a face.
    /// </summary>
    private static readonly SKColor[] BauCuaColors =
    [
        new(0xE0, 0x9A, 0x2B), new(0xC8, 0x3A, 0x2E), new(0x2F, 0x8F, 0xD0),
        new(0xD9, 0x4F, 0x7A), new(0xF0, 0x74, 0x3E), new(0x7A, 0x55, 0x30),
    ];

    public LobbyBarsArt()
    {
        // The gold line goes on the edge that faces the middle of the screen: the lower one for
        // the top bar, the upper one for the bottom bar.
        Add(TopBar, 1280, 96, static s => Bar(s.Canvas, s.Bounds, goldEdgeAtBottom: true));
        Add(BottomBar, 1280, 84, static s => Bar(s.Canvas, s.Bounds, goldEdgeAtBottom: false));
        Add(Badge, 30, 30, static s => Disc(s.Canvas, 15, 15, 14, new SKColor(0xF0, 0x44, 0x3A), new SKColor(0x9A, 0x12, 0x10), SKColors.White));
        Add(Coin, 34, 34, static s =>
        {
            // The disc's radius of 16 leaves one pixel free inside the 34 pixel sprite, and the
            // inner ring gives the coin its stamped edge.
            Disc(s.Canvas, 17, 17, 16, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldEdge);
            PainterKit.Ring(s.Canvas, new SKPoint(17, 17), 10, 2, ArtPalette.GoldDark);
        });
        // The sweep begins and ends in the same light gold, so no seam shows where the circle
        // closes. At radius 36 and width 5 the ring stays inside the 80 pixel sprite.
        Add(AvatarRing, 80, 80, static s => PainterKit.Ring(s.Canvas, new SKPoint(40, 40), 36, 5,
            Tone.Sweep(ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldLight)));
        Add(Banner, 236, 300, static s => BannerPlate(s.Canvas, s.Paint));
        // The lit dot is one pixel larger in radius than the unlit one, so the current page
        // differs by size as well as colour. For such small discs the rim would be under a pixel
        // at r / 12, so Disc's minimum of 1.5 applies.
        Add(DotOn, 16, 16, static s => Disc(s.Canvas, 8, 8, 7, ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.GoldDark));
        Add(DotOff, 16, 16, static s => Disc(s.Canvas, 8, 8, 6, new SKColor(0x3A, 0x5A, 0x48), FeltDark, new SKColor(0x80, 0x9A, 0x88)));
        // The radius is half the height, 28 of 56, which makes the ends full half circles. The
        // marquee below does the same with 20 of 40.
        Add(NoticeStrip, 900, 56, static s => Strip(s.Canvas, s.Bounds, 28, 235));
        Add(Marquee, (int)MarqueeWidth, (int)MarqueeHeight, static s => Strip(s.Canvas, s.Bounds, 20, 190));
        // The top 86 pixels form a darker header, set off from the felt by a thin gold rule that
        // keeps clear of the sides.
        Add(PopupPlate, 820, 540, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Radius = 30,
            Body = Tone.Radial(0.5f, 0.35f, 0.75f, ArtPalette.FeltRamp),
            HeaderHeight = 86,
            Header = new SKColor(0x0C, 0x2A, 0x1B),
            HeaderRule = new PlateStyle.Rule(ArtPalette.Gold.WithAlpha(160), 2, 24),
            Rim = Tone.Vertical(ArtPalette.GoldLight, ArtPalette.GoldDark, ArtPalette.Gold),
            RimWidth = 4,
        }));
        Add(Close, 56, 56, static s => CloseMark(s.Canvas, s.Paint));
        // Two pixels off each side leave a height of 60, so a radius of 30 rounds the ends
        // completely.
        Add(GoldPill, 220, 64, static s => PainterKit.Fill(s.Canvas, SKRect.Inflate(s.Bounds, -2, -2), 30, Tone.Vertical(ArtPalette.GoldRamp)));
        // With a radius of 70, Disc gives the rim a width of 70 / 12, about 5.8 pixels, so large
        // plates get a heavier edge than badges.
        Add(WidgetPlate, 150, 150, static s => Disc(s.Canvas, 75, 75, 70, new SKColor(0x2C, 0x2C, 0x48), new SKColor(0x0C, 0x0C, 0x1C), ArtPalette.Gold));
        Add(Clock, 44, 44, static s => ClockFace(s.Canvas, s.Paint));
        // The colours fade to transparent by the time they reach the badge's edge at radius 85,
        // which is also the sprite's edge, so the glow ends without a visible border.
        Add(Glow, 170, 170, static s => PainterKit.Badge(s.Canvas, new SKPoint(85, 85), 85,
            Tone.Radial(0.5f, 0.5f, 0.5f, [ArtPalette.GoldLight.WithAlpha(230), ArtPalette.Gold.WithAlpha(90), SKColors.Transparent])));
        Add(Banker, 56, 56, static s => BankerMark(s.Canvas, s.Paint));
        Add(ResultPlate, 96, 96, static s => Disc(s.Canvas, 48, 48, 44, new SKColor(0xFF, 0xF4, 0xD0), new SKColor(0xD8, 0xB0, 0x60), ArtPalette.GoldDark));
        // The two marks differ in both colour and pips: red with three for Big, blue with one for
        // Small.
        Add(KetQuaTai, 84, 84, static s => ResultMark(s.Canvas, s.Paint, new SKColor(0xE8, 0x3A, 0x2E), new SKColor(0x7A, 0x0C, 0x08), big: true));
        Add(KetQuaXiu, 84, 84, static s => ResultMark(s.Canvas, s.Paint, new SKColor(0x3A, 0x8E, 0xE8), new SKColor(0x0C, 0x2E, 0x7A), big: false));
        Add(Promo, 40, 24, static s =>
        {
            PainterKit.Fill(s.Canvas, new SKRect(1, 1, 39, 23), 11, new SKColor(0xF0, 0x44, 0x3A));
            s.Paint.Color = SKColors.White;
            Star(s.Canvas, s.Paint, 20, 12, 8, 3.5f);
        });
        // One callback serves all the icon buttons. It gets the sprite's full name and cuts the
        // prefix, so "lobby_btn_back" reaches IconButton as "back".
        Add(Icons.Select(static i => ButtonPrefix + i), 64, 64, static (s, name) => IconButton(s.Canvas, s.Paint, name[ButtonPrefix.Length..]));
        for (var face = 0; face < BauCuaColors.Length; face++)
        {
            // The copy is needed because a for loop has a single variable that all callbacks would
            // share. One that ran after the loop would see 6 and index past the end of the
            // colours.
            var shown = face;
            // The invariant culture keeps the number in the name the same on every machine, so
            // lookups by prefix and digit match.
            Add(BauCuaPrefix + shown.ToString(CultureInfo.InvariantCulture), 44, 44, s => BauCuaFace(s.Canvas, s.Paint, shown));
        }
    }

    /// <summary>
    /// Fills the bar with felt that darkens towards the gold edge, then lays a 3 pixel line along
    /// that edge. In a bar 96 high the line runs from 93 to 96 when it is at the bottom and from 0
    /// to 3 when at the top. The line itself is brightest halfway along.
    /// </summary>
    private static void Bar(SKCanvas canvas, SKRect rect, bool goldEdgeAtBottom)
    {
        PainterKit.Fill(canvas, rect, 0, goldEdgeAtBottom ? Tone.Vertical(FeltMid, FeltDark) : Tone.Vertical(FeltDark, FeltMid));
        var edge = goldEdgeAtBottom ? rect.Bottom - 3 : rect.Top;
        PainterKit.Fill(canvas, new SKRect(rect.Left, edge, rect.Right, edge + 3), 0, Tone.Horizontal(ArtPalette.GoldDark, ArtPalette.GoldLight, ArtPalette.GoldDark));
    }

    // A round badge lit from the upper left, its rim inside its edge.
    private static void Disc(SKCanvas canvas, float cx, float cy, float r, SKColor light, SKColor dark, SKColor rim) =>
        PainterKit.Badge(canvas, new SKPoint(cx, cy), r, PainterKit.Domed(light, dark), rim, Math.Max(1.5f, r / 12f));

    // The notice strips: a dark translucent pill with a gold rim.
    private static void Strip(SKCanvas canvas, SKRect bounds, float radius, byte alpha) =>
        PainterKit.Plate(canvas, bounds, new PlateStyle
        {
            Inset = 1,
            Radius = radius - 1,
            Body = new SKColor(0x05, 0x1C, 0x10, alpha),
            Rim = ArtPalette.Gold.WithAlpha(200),
            RimWidth = 2,
        });

    /// <summary>
    /// Paints the default banner for a 236 by 300 sprite: a felt plate inset by 3, three cards, and
    /// the frame over them.
    /// </summary>
    private static void BannerPlate(SKCanvas canvas, SKPaint paint)
    {
        var rect = new SKRect(3, 3, 233, 297);
        PainterKit.Fill(canvas, rect, 16, Tone.Diagonal(new SKColor(0x1F, 0x7A, 0x4C), FeltDark));

        // Fanned cards in the corner: the emblem of the hall.
        for (var i = 0; i < 3; i++)
        {
            canvas.Save();
            // The cards share a pivot at x 118, the middle of the banner, and 34 pixels below
            // their lower edge, which fans them at -20, 0 and 20 degrees. Without Save and Restore
            // the turns would add up from card to card.
            canvas.RotateDegrees(-20 + (i * 20), 118, 270);
            // The middle card is lighter and has the red mark. It is drawn second, so it covers
            // the left card and is partly covered by the right one.
            paint.Color = i == 1 ? ArtPalette.CardFace : ArtPalette.CardFaceShade;
            canvas.DrawRoundRect(new SKRect(88, 150, 148, 236), 8, 8, paint);
            paint.Color = i == 1 ? ArtPalette.CardRed : ArtPalette.Ink;
            canvas.DrawCircle(118, 186, 10, paint);
            canvas.Restore();
        }

        // Drawn last, so the gold edge stays unbroken whatever lies beneath it.
        PainterKit.Frame(canvas, rect, 16, 3, ArtPalette.Gold);
    }

    /// <summary>
    /// Two crossing lines from 19 to 37 centre the mark on 28, the middle of the 56 pixel sprite,
    /// well inside the disc's radius of 25.
    /// </summary>
    private static void CloseMark(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, 28, 28, 25, new SKColor(0xE0, 0x4A, 0x3A), new SKColor(0x80, 0x12, 0x10), ArtPalette.GoldLight);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = SKColors.White;
        canvas.DrawLine(19, 19, 37, 37, paint);
        canvas.DrawLine(37, 19, 19, 37, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// Both hands start at the centre, 22. One points straight up for 12 pixels, the other to the
    /// lower right for just under 10, so they read as the long and the short hand.
    /// </summary>
    private static void ClockFace(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, 22, 22, 20, Cream, new SKColor(0xD0, 0xC8, 0xB0), ArtPalette.GoldDark);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = ArtPalette.Ink;
        canvas.DrawLine(22, 22, 22, 10, paint);
        canvas.DrawLine(22, 22, 31, 26, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// The crown is one closed outline with three points, mirrored about x 28. The middle point
    /// reaches up to y 16 and the outer two to 20, all inside the disc's radius of 26.
    /// </summary>
    private static void BankerMark(SKCanvas canvas, SKPaint paint)
    {
        Disc(canvas, 28, 28, 26, new SKColor(0x9A, 0x5A, 0xE0), new SKColor(0x3A, 0x12, 0x7A), ArtPalette.GoldLight);
        paint.Color = ArtPalette.GoldLight;
        using var crown = new SKPathBuilder();
        crown.MoveTo(14, 36);
        crown.LineTo(14, 20);
        crown.LineTo(21, 28);
        crown.LineTo(28, 16);
        crown.LineTo(35, 28);
        crown.LineTo(42, 20);
        crown.LineTo(42, 36);
        crown.Close();
        DrawBuilt(canvas, crown, paint);
    }

    /// <summary>
    /// The disc carries the result's colour and the white pips carry its meaning, so the two marks
    /// can be told apart even without colour.
    /// </summary>
    private static void ResultMark(SKCanvas canvas, SKPaint paint, SKColor light, SKColor dark, bool big)
    {
        Disc(canvas, 42, 42, 38, light, dark, ArtPalette.GoldLight);
        // Three pips for Big in a wide triangle, one small pip for Small: readable without words.
        paint.Color = SKColors.White;
        if (big)
        {
            canvas.DrawCircle(42, 26, 8, paint);
            canvas.DrawCircle(28, 52, 8, paint);
            canvas.DrawCircle(56, 52, 8, paint);
        }
        else
        {
            canvas.DrawCircle(42, 42, 8, paint);
        }
    }

    /// <summary>
    /// Marks a face by its colour and by face + 1 white dots, so face 0 has one dot and face 5 has
    /// six. The value indexes the colours directly and must lie between 0 and 5.
    /// </summary>
    private static void BauCuaFace(SKCanvas canvas, SKPaint paint, int face)
    {
        paint.Color = Cream;
        canvas.DrawRoundRect(new SKRect(2, 2, 42, 42), 8, 8, paint);
        paint.Color = BauCuaColors[face];
        canvas.DrawCircle(22, 22, 13, paint);
        paint.Color = SKColors.White;
        for (var i = 0; i <= face; i++)
        {
            // Spreads the dots evenly round a circle, starting at the top, since subtracting a
            // quarter turn moves the start from three o'clock to twelve. Face 3 has four dots, at
            // (22, 15), (29, 22), (22, 29) and (15, 22).
            var angle = (i * Math.PI * 2 / (face + 1)) - (Math.PI / 2);
            // A lone dot belongs in the centre, so its distance from there is 0 and the angle has
            // no effect.
            var r = face == 0 ? 0 : 7;
            canvas.DrawCircle(22 + (float)(r * Math.Cos(angle)), 22 + (float)(r * Math.Sin(angle)), 2.5f, paint);
        }
    }

    /// <summary>
    /// Draws the felt disc shared by the icon buttons, then the icon itself on a 64 pixel grid
    /// centred on 32. The paint starts out light gold, and each case changes the colour where a
    /// detail has to stand out.
    /// </summary>
    private static void IconButton(SKCanvas canvas, SKPaint paint, string icon)
    {
        Disc(canvas, 32, 32, 29, FeltLight, FeltDark, ArtPalette.Gold);
        paint.Color = ArtPalette.GoldLight;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        // A new entry in Icons needs a case here; a key without one leaves a plain disc.
        switch (icon)
        {
            case "back":
                using (var arrow = new SKPathBuilder())
                {
                    arrow.MoveTo(16, 32);
                    arrow.LineTo(30, 18);
                    arrow.LineTo(30, 26);
                    arrow.LineTo(46, 26);
                    arrow.LineTo(46, 38);
                    arrow.LineTo(30, 38);
                    arrow.LineTo(30, 46);
                    arrow.Close();
                    DrawBuilt(canvas, arrow, paint);
                }

                break;
            case "settings":
                // One tooth is drawn eight times, turned by 45 degrees each time. The teeth reach
                // down to y 22 and the body's top is at 19, so they overlap and the gear has no
                // gaps. The dark disc afterwards looks like the hole in its middle.
                for (var i = 0; i < 8; i++)
                {
                    canvas.Save();
                    canvas.RotateDegrees(i * 45, 32, 32);
                    canvas.DrawRoundRect(new SKRect(28, 12, 36, 22), 2, 2, paint);
                    canvas.Restore();
                }

                canvas.DrawCircle(32, 32, 13, paint);
                paint.Color = FeltDark;
                canvas.DrawCircle(32, 32, 5, paint);
                break;
            case "friends":
                canvas.DrawCircle(25, 25, 7, paint);
                canvas.DrawCircle(40, 25, 7, paint);
                // The shoulders overlap between x 30 and 36, which joins the two figures into one
                // group.
                canvas.DrawRoundRect(new SKRect(14, 35, 36, 48), 7, 7, paint);
                canvas.DrawRoundRect(new SKRect(30, 35, 51, 48), 7, 7, paint);
                break;
            case "mail":
                canvas.DrawRoundRect(new SKRect(15, 20, 49, 44), 4, 4, paint);
                // Two dark lines meet at (32, 34) and form the envelope's flap.
                Stroke(canvas, paint, FeltDark, 3, (15, 21, 32, 34), (32, 34, 49, 21));
                break;
            case "shop":
                canvas.DrawCircle(32, 32, 15, paint);
                paint.Color = ArtPalette.GoldDark;
                canvas.DrawCircle(32, 32, 9, paint);
                // The colour returns to light gold so that the bar stands out against the darker
                // inner disc.
                paint.Color = ArtPalette.GoldLight;
                canvas.DrawRect(new SKRect(30, 25, 34, 39), paint);
                break;
            case "gift":
            case "collect":
                // The box and its slightly wider lid overlap by one pixel, so no gap shows between
                // them. The red ribbon follows on top.
                canvas.DrawRect(new SKRect(17, 28, 47, 47), paint);
                canvas.DrawRect(new SKRect(15, 22, 49, 29), paint);
                Stroke(canvas, paint, ArtPalette.CardRed, 4, (32, 22, 32, 47));
                // The collect icon is the gift with two more strokes that meet at the top of the
                // ribbon, like a bow.
                if (icon == "collect")
                    Stroke(canvas, paint, ArtPalette.CardRed, 3, (22, 16, 32, 22), (42, 16, 32, 22));
                break;
            case "notice":
            case "events":
                // The star replaces the bell completely, and the break leaves the switch before
                // any of the bell is drawn.
                if (icon == "events")
                {
                    Star(canvas, paint, 32, 32, 17, 7);
                    break;
                }

                using (var bell = new SKPathBuilder())
                {
                    bell.MoveTo(18, 42);
                    bell.CubicTo(22, 38, 20, 18, 32, 17);
                    bell.CubicTo(44, 18, 42, 38, 46, 42);
                    bell.Close();
                    DrawBuilt(canvas, bell, paint);
                }

                // The clapper is centred below the bell's rim at y 42, so its lower half hangs
                // out.
                canvas.DrawCircle(32, 46, 4, paint);
                break;
            case "ranking":
                // The three bars share a base at y 47 and stand 13, 23 and 17 high, with one pixel
                // between them. The star sits above the tallest.
                canvas.DrawRect(new SKRect(16, 34, 26, 47), paint);
                canvas.DrawRect(new SKRect(27, 24, 37, 47), paint);
                canvas.DrawRect(new SKRect(38, 30, 48, 47), paint);
                Star(canvas, paint, 32, 15, 6, 2.5f);
                break;
            case "profile":
                canvas.DrawCircle(32, 25, 9, paint);
                canvas.DrawRoundRect(new SKRect(18, 37, 46, 49), 8, 8, paint);
                break;
            case "support":
                canvas.DrawOval(new SKRect(15, 18, 49, 42), paint);
                using (var tail = new SKPathBuilder())
                {
                    // The tail begins inside the oval, so both shapes merge into a single speech
                    // bubble, and the three dark dots go over it.
                    tail.MoveTo(22, 38);
                    tail.LineTo(18, 48);
                    tail.LineTo(30, 41);
                    tail.Close();
                    DrawBuilt(canvas, tail, paint);
                }

                paint.Color = FeltDark;
                canvas.DrawCircle(24, 30, 2.5f, paint);
                canvas.DrawCircle(32, 30, 2.5f, paint);
                canvas.DrawCircle(40, 30, 2.5f, paint);
                break;
            case "wheel":
                // The gold disc has a radius of 17 and the slices only 15, which leaves 2 pixels
                // of it as the wheel's rim.
                canvas.DrawCircle(32, 32, 17, paint);
                for (var i = 0; i < 6; i++)
                {
                    canvas.Save();
                    canvas.RotateDegrees(i * 60, 32, 32);
                    paint.Color = i % 2 == 0 ? ArtPalette.CardRed : ArtPalette.GoldDark;
                    using var slice = new SKPathBuilder();
                    slice.MoveTo(32, 32);
                    // The arc covers 60 degrees from twelve o'clock, and turning the canvas by 60
                    // for each slice fills the circle. With the last argument false, a line joins
                    // the centre to the start of the arc, and Close draws the other side.
                    slice.ArcTo(new SKRect(17, 17, 47, 47), -90, 60, false);
                    slice.Close();
                    DrawBuilt(canvas, slice, paint);
                    canvas.Restore();
                }

                // The slices changed the colour, so it is set back before the hub covers the point
                // where they meet.
                paint.Color = ArtPalette.GoldLight;
                canvas.DrawCircle(32, 32, 4, paint);
                break;
            case "rules":
            case "guide":
            case "policy":
                canvas.DrawRoundRect(new SKRect(19, 15, 45, 49), 3, 3, paint);
                if (icon == "guide")
                {
                    // Four strokes form the hook and stem of a question mark, and the disc below
                    // is its dot.
                    Stroke(canvas, paint, FeltDark, 3.5f, (27, 26, 32, 21), (32, 21, 37, 26), (37, 26, 32, 32), (32, 32, 32, 36));
                    paint.Color = FeltDark;
                    canvas.DrawCircle(32, 42, 2.5f, paint);
                }
                else
                {
                    // Three lines of text on the page. The policy icon ends its last line at x 34
                    // instead of 40, which is what tells it from the rules icon.
                    Stroke(canvas, paint, FeltDark, 2.5f, (24, 24, 40, 24), (24, 31, 40, 31), (24, 38, icon == "policy" ? 34 : 40, 38));
                }

                break;
            case "redeem":
                canvas.DrawRoundRect(new SKRect(14, 22, 50, 44), 5, 5, paint);
                paint.Color = FeltDark;
                canvas.DrawCircle(32, 33, 6, paint);
                break;
            case "menu":
                Stroke(canvas, paint, ArtPalette.GoldLight, 4, (20, 22, 44, 22), (20, 32, 44, 32), (20, 42, 44, 42));
                break;
            case "taixiu":
                // A cream die face with three red pips along its diagonal, 8 pixels apart.
                paint.Color = Cream;
                canvas.DrawRoundRect(new SKRect(16, 16, 48, 48), 7, 7, paint);
                paint.Color = ArtPalette.CardRed;
                canvas.DrawCircle(24, 24, 3.5f, paint);
                canvas.DrawCircle(32, 32, 3.5f, paint);
                canvas.DrawCircle(40, 40, 3.5f, paint);
                break;
        }
    }

    /// <summary>
    /// Takes the finished path out of the builder, draws it with the paint as it stands and
    /// disposes it. The builder still belongs to the caller, which disposes it.
    /// </summary>
    private static void DrawBuilt(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Draws separate segments in one colour and width. The style goes back to fill, but the colour
    /// stays as passed, so a caller that wants another one for its next shape has to set it.
    /// </summary>
    private static void Stroke(SKCanvas canvas, SKPaint paint, SKColor color, float width, params (float X0, float Y0, float X1, float Y1)[] lines)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = color;
        foreach (var (x0, y0, x1, y1) in lines)
            canvas.DrawLine(x0, y0, x1, y1, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>
    /// Walks ten points round the centre, 36 degrees apart, switching between the outer and inner
    /// radius to give five tips. The first points straight up: at (32, 32) with radii 17 and 7 it
    /// is (32, 15), and the sixth, an inner one, is (32, 39).
    /// </summary>
    private static void Star(SKCanvas canvas, SKPaint paint, float cx, float cy, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (i * Math.PI / 5) - (Math.PI / 2);
            var x = cx + (float)(r * Math.Cos(a));
            var y = cy + (float)(r * Math.Sin(a));
            if (i == 0)
                path.MoveTo(x, y);
            else
                path.LineTo(x, y);
        }

        path.Close();
        DrawBuilt(canvas, path, paint);
    }
}
