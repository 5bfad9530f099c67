/*
 * Draws the Mau Binh sprites in code rather than loading image files. The constructor pairs each
 * name with a pixel size and a painter, and EnsureRegistered hands the atlas a factory for the
 * whole sheet. The painters are static lambdas that capture nothing, so a sprite depends only on
 * its canvas and the colours written here. The pill-shaped plates share one helper and differ only
 * in size and colours; the cross mark, board, row band and glow have painters of their own.
 */
using CardHall.Client.Art;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.MauBinh;

/// <summary>
/// The Mau Binh tables' own sprites: the won and lost chi plates, the total plates, the dark plate of the fouled
/// label, the cross mark of a chi out of order, the arranging panel's board, its row bands and the strong-hand glow.
/// </summary>
public sealed class MauBinhArt : SpriteSheet
{
    public const string ChiThang = "chi-thang";
    public const string ChiThua = "chi-thua";
    public const string DeThuong = "de-thuong";
    public const string BiDe = "bi-de";
    public const string NenDiemDenKSao = "nendiemdenksao";
    /// <summary>
    /// The name is the text "false", not a boolean; it is a sprite key like the others.
    /// </summary>
    public const string SaiThuTu = "false";
    public const string PanelBoard = "mb_panel";
    public const string RowBand = "mb_row";
    public const string Glow = "mb_glow";
    public const string Badge = "mb_badge";
    public const string Banner = "mb_banner";

    /// <summary>
    /// No painter below uses these four, so changing one leaves the drawn sprites as they are. The
    /// three-argument constructor makes them fully opaque.
    /// </summary>
    public static readonly SKColor Orange = new(255, 121, 0);
    public static readonly SKColor Green = new(0x3C, 0xE0, 0x5A);
    public static readonly SKColor Yellow = new(255, 235, 4);
    public static readonly SKColor Grey = new(0x9A, 0x9A, 0x9A);

    /// <summary>The tint of the chi that breaks the order.</summary>
    public static readonly SKColor FoulTint = new(255, 175, 175);

    public MauBinhArt()
    {
        Add(ChiThang, 150, 40, static s => Plate(s, new SKColor(0xE8, 0x9A, 0x10), new SKColor(0x8A, 0x4A, 0x00), ArtPalette.GoldLight));
        Add(ChiThua, 150, 40, static s => Plate(s, new SKColor(0x4A, 0x52, 0x5E), new SKColor(0x1C, 0x20, 0x28), new SKColor(0x9A, 0xA4, 0xB0)));
        Add(DeThuong, 140, 40, static s => Plate(s, new SKColor(0x2E, 0xA0, 0x4C), new SKColor(0x0E, 0x50, 0x20), ArtPalette.GoldLight));
        Add(BiDe, 140, 40, static s => Plate(s, new SKColor(0xB0, 0x2A, 0x2A), new SKColor(0x5A, 0x0C, 0x0C), new SKColor(0xF0, 0xA0, 0xA0)));
        // Alpha 0xF0 is 240 of 255, so the body lets a little of what lies behind show through,
        // while the rim stays opaque.
        Add(NenDiemDenKSao, 150, 40, static s => Plate(s, new SKColor(0x22, 0x22, 0x26, 0xF0), new SKColor(0x08, 0x08, 0x0A, 0xF0), new SKColor(0x70, 0x70, 0x78)));
        Add(Badge, 70, 34, static s => Plate(s, new SKColor(0x20, 0x2E, 0x6E), new SKColor(0x0A, 0x10, 0x34), ArtPalette.GoldLight));
        Add(Banner, 360, 64, static s => Plate(s, new SKColor(0x6E, 0x18, 0x10, 0xF0), new SKColor(0x30, 0x06, 0x04, 0xF0), ArtPalette.Gold));
        // Both strokes run from 13 to 27, 7 either side of the centre at 20, so each arm reaches
        // about 9.9 and stays within the disc of 18. The round cap must be set before the lines
        // are drawn, as Skia reads the paint at each call.
        Add(SaiThuTu, 40, 40, static s =>
        {
            PainterKit.Badge(s.Canvas, new SKPoint(20, 20), 18, PainterKit.Domed(new SKColor(0xFF, 0x70, 0x70), new SKColor(0x9A, 0x10, 0x10)), SKColors.White, 2);
            using var brush = Tone.Solid(SKColors.White).Stroke(s.Bounds, 4);
            brush.Paint.StrokeCap = SKStrokeCap.Round;
            s.Canvas.DrawLine(13, 13, 27, 27, brush.Paint);
            s.Canvas.DrawLine(27, 13, 13, 27, brush.Paint);
        });
        Add(PanelBoard, 820, 600, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Radius = 28,
            Body = Tone.Vertical(new SKColor(0x10, 0x3A, 0x28, 0xF4), new SKColor(0x04, 0x18, 0x10, 0xF4)),
            Rim = ArtPalette.Gold,
            RimWidth = 3,
        }));
        // Black at alpha 0x40, about a quarter, darkens whatever is beneath instead of giving the
        // row a colour of its own.
        Add(RowBand, 720, 164, static s => PainterKit.Fill(s.Canvas, s.Bounds, 18, SKColors.Black.WithAlpha(0x40)));
        // The corner radius of 100 on a 200 square makes a circle. Colours and stops pair by
        // position: alpha falls from 208 at the centre to 80 halfway and to nothing at the rim, so
        // no hard edge shows.
        Add(Glow, 200, 200, static s =>
            PainterKit.Fill(s.Canvas, s.Bounds, 100, Tone.Radial(0.5f, 0.5f, 0.5f, [ArtPalette.GoldLight.WithAlpha(0xD0), ArtPalette.Gold.WithAlpha(0x50), SKColors.Transparent], [0, 0.5f, 1])));
    }

    /// <summary>Registers the sheet in the toolkit's atlas once.</summary>
    public static void EnsureRegistered(UiServices ui)
    {
        // Passing a factory leaves it to AtlasOnce when the constructor runs.
        ArgumentNullException.ThrowIfNull(ui);
        AtlasOnce.Register(ui.Atlas, static () => new MauBinhArt());
    }

    private static void Plate(SpriteCanvas s, SKColor top, SKColor bottom, SKColor rim) => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
    {
        Inset = 1.5f,
        Body = Tone.Vertical(top, bottom),
        Rim = rim,
        RimWidth = 2,
    });
}
