using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Lobby.Login;

/// <summary>
/// The login screen's own sprites: the felt backdrop with its gold rings, the form plates, the social and the
/// outline buttons and the small field icons. The pill buttons, close button and dim veil are the global UI's.
/// </summary>
internal sealed class LoginArt : SpriteSheet
{
    public const string Backdrop = "login_backdrop";
    public const string Plate = "login_plate";
    public const string PlateWide = "login_plate_wide";
    public const string PlateSmall = "login_plate_small";
    public const string ButtonSocial = "login_button_social";
    public const string ButtonOutline = "login_button_outline";
    public const string ButtonGold = "login_button_gold";
    public const string ButtonGreen = "login_button_green";
    public const string IconUser = "login_icon_user";
    public const string IconLock = "login_icon_lock";
    public const string IconPhone = "login_icon_phone";

    public LoginArt()
    {
        Add(Backdrop, 1280, 720, static s => PaintBackdrop(s.Canvas, s.Paint, s.Bounds));
        Add(Plate, 560, 520, static s => PainterKit.Plate(s.Canvas, s.Bounds, FormPlate(80)));
        Add(PlateWide, 660, 660, static s => PainterKit.Plate(s.Canvas, s.Bounds, FormPlate(80)));
        Add(PlateSmall, 460, 560, static s => PainterKit.Plate(s.Canvas, s.Bounds, FormPlate(0)));
        Add(ButtonSocial, 320, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, FormButton(new SKColor(0x2C, 0x56, 0xB8), new SKColor(0x16, 0x36, 0x86), new SKColor(0x6E, 0x96, 0xF0), fades: true)));
        Add(ButtonGold, 320, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, FormButton(GoldLight, GoldDark, GoldEdge)));
        Add(ButtonGreen, 320, 64, static s => PainterKit.Pill(s.Canvas, s.Bounds, FormButton(ButtonGreenTop, ButtonGreenBottom, ButtonGreenRim, fades: true)));
        Add(ButtonOutline, 320, 64, static s => PainterKit.Frame(s.Canvas, SKRect.Inflate(s.Bounds, -2, -2), 30, 3, Gold));
        Add(IconUser, 36, 36, static s =>
        {
            s.Paint.Color = Gold;
            s.Canvas.DrawCircle(18, 12, 7, s.Paint);
            s.Canvas.DrawRoundRect(new SKRect(5, 21, 31, 34), 7, 7, s.Paint);
        });
        Add(IconLock, 36, 36, static s =>
        {
            s.Paint.Color = Gold;
            s.Canvas.DrawRoundRect(new SKRect(6, 16, 30, 34), 4, 4, s.Paint);
            s.Paint.Style = SKPaintStyle.Stroke;
            s.Paint.StrokeWidth = 4;
            s.Canvas.DrawArc(new SKRect(10, 3, 26, 24), 180, 180, false, s.Paint);
        });
        Add(IconPhone, 36, 36, static s =>
        {
            s.Paint.Color = Gold;
            s.Canvas.DrawRoundRect(new SKRect(10, 2, 26, 34), 4, 4, s.Paint);
            s.Paint.Color = FeltDark;
            s.Canvas.DrawRect(new SKRect(13, 6, 23, 26), s.Paint);
            s.Canvas.DrawCircle(18, 30, 2, s.Paint);
        });
    }

    // The form plate: a drop shadow, a felt body, a darker header band with a gold rule and a thin gold rim.
    private static PlateStyle FormPlate(float headerHeight) => new()
    {
        Radius = 26,
        Shadow = new PlateStyle.Drop(SKColors.Black.WithAlpha(110), 2, 8, 2),
        Body = Tone.Vertical(new SKColor(0x1C, 0x5A, 0x3A), new SKColor(0x0B, 0x33, 0x21)),
        HeaderHeight = headerHeight,
        Header = SKColors.Black.WithAlpha(70),
        HeaderRule = new PlateStyle.Rule(Gold.WithAlpha(150), 2, 30),
        Rim = Tone.Vertical(GoldRamp),
        RimWidth = 3,
    };

    // The form's buttons: a flat pill with a solid rim and a faint gloss, no shadow. Under a light caption the gloss
    // fades out before the text, so the caption keeps its contrast.
    private static PlateStyle FormButton(SKColor top, SKColor bottom, SKColor rim, bool fades = false) => new()
    {
        Inset = 3.5f,
        Body = Tone.Vertical(top, bottom),
        Rim = rim,
        RimWidth = 3,
        Gloss = new PlateStyle.Sheen(SKColors.White.WithAlpha(50), 10, 4, 0.43f, fades),
    };

    private static void PaintBackdrop(SKCanvas canvas, SKPaint paint, SKRect bounds)
    {
        using (var felt = Tone.Radial(0.5f, 330f / 720, 820f / 1280, FeltRamp, [0f, 0.5f, 1f]).Fill(bounds))
            canvas.DrawRect(bounds, felt.Paint);

        // A faint diamond weave, like a card back printed into the felt.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1;
        paint.Color = SKColors.White.WithAlpha(14);
        for (var x = -720; x < 1280; x += 48)
        {
            canvas.DrawLine(x, 0, x + 720, 720, paint);
            canvas.DrawLine(x + 720, 0, x, 720, paint);
        }

        // Gold rings behind the logo side, and a thin gold rule at top and bottom.
        PainterKit.Ring(canvas, new SKPoint(340, 330), 250, 3, Gold.WithAlpha(70));
        PainterKit.Ring(canvas, new SKPoint(340, 330), 285, 1.5f, Gold.WithAlpha(45));
        var rules = Tone.Horizontal(GoldDark.WithAlpha(0), GoldLight.WithAlpha(45), GoldDark.WithAlpha(0));
        PainterKit.Fill(canvas, new SKRect(0, 10, 1280, 13), 0, rules);
        PainterKit.Fill(canvas, new SKRect(0, 707, 1280, 710), 0, rules);
    }
}
