/*
 * Draws the sprites that GlobalUiLayout places by name, once its EnsureArt has registered this
 * sheet in the atlas. The constructor pairs each name with a pixel size and a painter; simple
 * plates and pills go straight to PainterKit, the rest to the Paint methods below. Those painters
 * use fixed coordinates inside the size given to Add, so a size and its painter must change
 * together. The painters keep no state between sprites.
 */
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The global UI's own sprites: felt-green plates with gold trim, gold and green pill buttons, the toast pill in
/// three pieces (so it stretches to its text without bending the round ends), the spinner ring, the screen-change
/// backdrop and its bar, and the top banner.
/// </summary>
public sealed class GlobalUiArt : SpriteSheet
{
    public const string Dim = "global_dim";
    public const string Dialog = "global_dialog";
    public const string PopupPlate = "global_popup_plate";
    public const string ButtonGold = "global_button_gold";
    public const string ButtonGreen = "global_button_green";
    public const string ButtonChat = "global_button_chat";
    public const string ButtonClose = "global_button_close";
    public const string ToastMiddle = "global_toast_mid";
    public const string ToastLeft = "global_toast_left";
    public const string ToastRight = "global_toast_right";
    public const string Spinner = "global_spinner";
    public const string Backdrop = "global_backdrop";
    public const string BarTrack = "global_bar_track";
    public const string BarFill = "global_bar_fill";
    public const string Banner = "global_banner";

    /// <summary>
    /// Shared with GlobalUiLayout.FitPlate, which sizes the middle and places the caps from these
    /// two numbers. The cap must stay at least as wide as the pill's corner radius: the body is 64
    /// - 4 = 60 high, so the radius is 30 and fits in 32.
    /// </summary>
    public const int ToastHeight = 64;
    public const int ToastCap = 32;

    private static readonly SKColor TrackInk = new(0x10, 0x16, 0x12);
    private static readonly SKColor ToastInk = new(0x08, 0x1C, 0x12);
    private static readonly SKColor ChatBlue = new(0x1E, 0x5C, 0xB8);

    public GlobalUiArt()
    {
        // Opaque black on purpose: AddDim stretches it over the canvas and sets the veil's
        // strength through the sprite's colour.
        Add(Dim, 8, 8, static s => s.Canvas.Clear(SKColors.Black));
        // The arguments are corner radius and header height. An 84 band on a 480 high plate has
        // its middle 240 - 42 = 198 above the centre, which is why the dialog's title sits at y
        // 196.
        Add(Dialog, 760, 480, static s => PainterKit.Plate(s.Canvas, s.Bounds, Popup(28, 84)));
        Add(PopupPlate, 640, 400, static s => PainterKit.Plate(s.Canvas, s.Bounds, Popup(24, 72)));
        Add(ButtonGold, 240, 68, static s => PainterKit.Pill(s.Canvas, s.Bounds, PainterKit.ButtonPill(GoldLight, GoldDark, GoldEdge)));
        Add(ButtonGreen, 240, 68, static s => PainterKit.Pill(s.Canvas, s.Bounds, GreenButton));
        Add(ButtonChat, 240, 68, static s =>
        {
            PainterKit.Pill(s.Canvas, s.Bounds, PainterKit.ButtonPill(new SKColor(0x5A, 0xA8, 0xF0), ChatBlue, new SKColor(0x0E, 0x2E, 0x66)));
            PaintChatBubble(s.Canvas, s.Paint);
        });
        Add(ButtonClose, 56, 56, static s => PaintClose(s.Canvas, s.Paint));
        // The pill runs from -40 to 48, so its round ends stop at -10 and begin again at 18,
        // outside the 8 pixel window. Only straight edge is drawn, which can be stretched to any
        // width.
        Add(ToastMiddle, 8, ToastHeight, static s => PaintToastPiece(s.Canvas, new SKRect(-40, 0, 48, ToastHeight)));
        // The window shows the first 32 of 96 pixels: the left curve ends at 30, and the last two
        // columns are straight to meet the middle piece.
        Add(ToastLeft, ToastCap, ToastHeight, static s => PaintToastPiece(s.Canvas, new SKRect(0, 0, ToastCap * 3, ToastHeight)));
        // Mirror of the left cap: the pill runs from -64 to 32, so its right end falls on the
        // window's right edge.
        Add(ToastRight, ToastCap, ToastHeight, static s => PaintToastPiece(s.Canvas, new SKRect(-ToastCap * 2, 0, ToastCap, ToastHeight)));
        Add(Spinner, 112, 112, static s => PaintSpinner(s.Canvas, s.Paint));
        Add(Backdrop, 640, 360, static s => PaintBackdrop(s.Canvas, s.Bounds));
        Add(BarTrack, 640, 28, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 1,
            Radius = 13,
            Body = TrackInk.WithAlpha(200),
            Rim = Gold.WithAlpha(200),
            RimWidth = 2,
        }));
        // Same size as the track, so both can be placed at one point; the 4 pixel inset leaves the
        // track showing around the bar. The inner height is 20, so radius 10 gives fully round
        // ends.
        Add(BarFill, 640, 28, static s => PainterKit.Fill(s.Canvas, SKRect.Inflate(s.Bounds, -4, -4), 10, Tone.Vertical(GoldRamp)));
        Add(Banner, 900, 72, static s => PaintBanner(s.Canvas, s.Paint, s.Bounds));
    }

    private static PlateStyle GreenButton => PainterKit.GreenButtonPill();

    // The felt popup plate: a header band with a gold rule, a gold rim and a fine line inside it.
    private static PlateStyle Popup(float radius, float headerHeight) => new()
    {
        Radius = radius,
        Body = Tone.Radial(0.5f, 0.35f, 0.75f, FeltRamp),
        HeaderHeight = headerHeight,
        Header = Tone.Vertical(new SKColor(0x0C, 0x2A, 0x1B), new SKColor(0x12, 0x44, 0x2B)),
        HeaderRule = new PlateStyle.Rule(Gold.WithAlpha(150), 2, 24),
        Rim = Tone.Vertical([.. GoldRamp.Select(static c => c.WithAlpha(150))]),
        RimWidth = 5,
        InnerLine = new PlateStyle.Line(GoldLight.WithAlpha(90), 1.5f, 9),
    };

    private static void PaintChatBubble(SKCanvas canvas, SKPaint paint)
    {
        paint.Color = SKColors.White;
        canvas.DrawOval(new SKRect(92, 16, 148, 50), paint);
        using (var builder = new SKPathBuilder())
        {
            // The tail's first and last points lie inside the oval and only (94, 56) sticks out,
            // so the two white shapes read as one bubble.
            builder.MoveTo(100, 42);
            builder.LineTo(94, 56);
            builder.LineTo(114, 47);
            builder.Close();
            using var tail = builder.Detach();
            canvas.DrawPath(tail, paint);
        }

        // Dots at x 108, 120 and 132, centred on the oval's middle (120, 33), in the pill's own
        // blue so they look cut out of the bubble.
        paint.Color = ChatBlue;
        for (var i = 0; i < 3; i++)
            canvas.DrawCircle(108 + (i * 12), 33, 3.5f, paint);
    }

    private static void PaintClose(SKCanvas canvas, SKPaint paint)
    {
        PainterKit.Badge(canvas, new SKPoint(28, 28), 25.5f, Tone.Vertical(new SKColor(0xE0, 0x4A, 0x3C), new SKColor(0x8E, 0x16, 0x12)), Gold, 3);
        // From here the paint strokes instead of filling; a filled shape added after the cross
        // would have to set the style back.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = SKColors.White;
        canvas.DrawLine(19, 19, 37, 37, paint);
        canvas.DrawLine(37, 19, 19, 37, paint);
    }

    // One wide pill drawn through a window, so the three pieces join without seams.
    private static void PaintToastPiece(SKCanvas canvas, SKRect pill)
    {
        // Only top and bottom are inset. Insetting the sides too would pull the caps' round ends
        // away from the sprite edges that FitPlate positions.
        var body = new SKRect(pill.Left, pill.Top + 2, pill.Right, pill.Bottom - 2);
        var r = body.Height / 2;
        PainterKit.Fill(canvas, body, r, ToastInk);
        PainterKit.Frame(canvas, SKRect.Inflate(body, -1, -1), r - 1, 2, Gold.WithAlpha(210));
    }

    private static void PaintSpinner(SKCanvas canvas, SKPaint paint)
    {
        // Tied to the 30 degree step in the loop: 12 × 30 = 360. Another count needs another step,
        // or the dots overlap or leave a gap.
        const int dots = 12;
        PainterKit.Badge(canvas, new SKPoint(56, 56), 55, new SKColor(0x06, 0x14, 0x0C).WithAlpha(240));
        PainterKit.Ring(canvas, new SKPoint(56, 56), 54, 2, Gold.WithAlpha(120));
        for (var i = 0; i < dots; i++)
        {
            // Brightest dot leads in the turning direction (clockwise).
            var a = (i * 30f) * MathF.PI / 180f;
            // Sine for x and minus cosine for y put dot 0 at the top, (56, 20), and dot 3 at the
            // right, (92, 56), because y grows downwards.
            var x = 56 + (MathF.Sin(a) * 36);
            var y = 56 - (MathF.Cos(a) * 36);
            // Runs from 1 for dot 0 to 1/12 for dot 11, so alpha falls from 255 to 76 and the
            // radius from 8 to about 4.3. 60 + 195 is exactly 255, the most the byte cast can
            // hold.
            var share = (float)(dots - i) / dots;
            paint.Color = (i == 0 ? GoldLight : Gold).WithAlpha((byte)(60 + (195 * share)));
            canvas.DrawCircle(x, y, 4 + (4 * share), paint);
        }
    }

    private static void PaintBackdrop(SKCanvas canvas, SKRect bounds)
    {
        // Centre and radius are shares of the bounds, written as pixels over the sprite's size:
        // 150 down of 360 high, 420 of 640 wide.
        using (var felt = Tone.Radial(0.5f, 150f / 360, 420f / 640, FeltRamp).Fill(bounds))
            canvas.DrawRect(bounds, felt.Paint);
        PainterKit.Frame(canvas, new SKRect(12, 12, 628, 348), 18, 1, Gold.WithAlpha(60));
        using var oval = Tone.Solid(Gold.WithAlpha(30)).Stroke(bounds, 1);
        canvas.DrawOval(new SKRect(120, 40, 520, 280), oval.Paint);
    }

    private static void PaintBanner(SKCanvas canvas, SKPaint paint, SKRect bounds)
    {
        var body = SKRect.Inflate(bounds, -4, -4);
        PainterKit.Fill(canvas, body, 18, Tone.Vertical(new SKColor(0x1C, 0x5E, 0x3C), new SKColor(0x0A, 0x30, 0x1E)));
        using (var rim = Tone.Horizontal(GoldDark, GoldLight, GoldDark).Stroke(bounds, 3))
            canvas.DrawRoundRect(body, 18, 18, rim.Paint);
        paint.Color = Gold;
        // The two diamonds mirror each other on the 900 wide banner (900 - 30 = 870) and centre on
        // y 36, half its height.
        foreach (var x in new[] { 30f, 870f })
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, 24);
            builder.LineTo(x + 8, 36);
            builder.LineTo(x, 48);
            builder.LineTo(x - 8, 36);
            builder.Close();
            using var diamond = builder.Detach();
            canvas.DrawPath(diamond, paint);
        }
    }
}
