using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Client.Table.Lobby;

/// <summary>
/// The table-lobby popups' own sprites: a felt plate with a gold rim for the create-table, buy-in and invitation
/// popups, the owner panel's side plate, and the padlock open ("khoaban") and shut ("khoabandong").
/// </summary>
internal sealed class TableLobbyArt : SpriteSheet
{
    public const string Plate = "tablelobby_plate";
    public const string PlateWide = "tablelobby_plate_wide";
    public const string PlateSmall = "tablelobby_plate_small";
    public const string SidePlate = "tablelobby_side";
    public const string Unlocked = Popup_ThietLapBanChoi.SpriteUnlocked;
    public const string Locked = Popup_ThietLapBanChoi.SpriteLocked;

    public TableLobbyArt()
    {
        Add(Plate, 760, 470, static s => PainterKit.Plate(s.Canvas, s.Bounds, Felt(28)));
        Add(PlateWide, 900, 580, static s => PainterKit.Plate(s.Canvas, s.Bounds, Felt(30)));
        Add(PlateSmall, 640, 380, static s => PainterKit.Plate(s.Canvas, s.Bounds, Felt(26)));
        Add(SidePlate, 320, 300, static s => PainterKit.Plate(s.Canvas, s.Bounds, Felt(22)));
        Add(Unlocked, 48, 56, static s => PaintLock(s.Canvas, s.Paint, shut: false));
        Add(Locked, 48, 56, static s => PaintLock(s.Canvas, s.Paint, shut: true));
    }

    // A felt plate lit from above, a gold rim and a fine gold line inside it.
    private static PlateStyle Felt(float radius) => new()
    {
        Radius = radius,
        Body = Tone.Radial(0.5f, 0.35f, 0.7f, [FeltLight, FeltDark]),
        Rim = Tone.Vertical(Gold, GoldDark),
        RimWidth = 5,
        InnerLine = new PlateStyle.Line(Gold.WithAlpha(90), 1.5f, 10),
    };

    private static void PaintLock(SKCanvas canvas, SKPaint paint, bool shut)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 6;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = shut ? Gold : new SKColor(0xD8, 0xE6, 0xDC);
        using (var builder = new SKPathBuilder())
        {
            var lift = shut ? 0 : 8;
            builder.MoveTo(12, 28 - lift);
            builder.ArcTo(new SKRect(12, 6 - lift, 36, 30 - lift), 180, 180, false);
            builder.LineTo(36, shut ? 28 : 16 - lift);
            using var shackle = builder.Detach();
            canvas.DrawPath(shackle, paint);
        }

        paint.Style = SKPaintStyle.Fill;
        paint.Color = shut ? Gold : new SKColor(0xB8, 0xC8, 0xBE);
        canvas.DrawRoundRect(new SKRect(6, 26, 42, 54), 6, 6, paint);
        paint.Color = FeltDark;
        canvas.DrawCircle(24, 38, 4, paint);
        canvas.DrawRect(new SKRect(22.5f, 38, 25.5f, 47), paint);
    }
}
