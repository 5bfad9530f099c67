using CardHall.Client.Art;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's own pictures: one tile per game (named after the game id, as the tiles look them up), the tall
/// slot tiles, the "New" and "Hot" ribbons, the jackpot plate, the scroll arrows, the bet-level tile, the table
/// row and the players bar.
/// </summary>
internal sealed partial class LobbyArt(SKTypeface typeface) : ISpritePainter
{
    public const int TileWidth = 176;
    public const int TileHeight = 196;
    public const int SlotTileHeight = 422;
    public const string ArrowLeft = "lobby_arrow_left";
    public const string ArrowRight = "lobby_arrow_right";
    public const string JackpotPlate = "lobby_jackpot";
    public const string BetTile = "lobby_bet_tile";
    public const string Row = "lobby_row";
    public const string BarTrack = "lobby_bar_track";
    public const string BarFill = "lobby_bar_fill";
    public const string SortArrow = "lobby_sort_arrow";
    public const string ListPlate = "lobby_list_plate";
    public const string Marquee = "lobby_marquee";

    private static readonly HashSet<string> TileNames =
        [.. GameTileStyle.Known.Where(static id => !IsSlot(id)).Select(static id => id.ToString()), nameof(EnumGameId.GBaiCao)];

    private static readonly HashSet<string> SlotNames = [.. GameTileStyle.Known.Where(IsSlot).Select(static id => id.ToString())];

    public static IEnumerable<string> AllNames =>
        TileNames.Concat(SlotNames).Concat(["New", "Hot", ArrowLeft, ArrowRight, JackpotPlate, BetTile, Row, BarTrack, BarFill, SortArrow, ListPlate, Marquee]);

    public static bool IsSlot(EnumGameId id) => id is >= EnumGameId.GSlotThanTai and <= EnumGameId.GSlotTayDuKy;

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            _ when TileNames.Contains(name) => new SKSizeI(TileWidth, TileHeight),
            _ when SlotNames.Contains(name) => new SKSizeI(TileWidth, SlotTileHeight),
            "New" or "Hot" => new SKSizeI(76, 34),
            ArrowLeft or ArrowRight => new SKSizeI(56, 56),
            JackpotPlate => new SKSizeI(156, 32),
            BetTile => new SKSizeI(210, 150),
            Row => new SKSizeI(900, 56),
            BarTrack or BarFill => new SKSizeI(120, 14),
            SortArrow => new SKSizeI(20, 14),
            ListPlate => new SKSizeI(960, 520),
            Marquee => new SKSizeI(980, 34),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (TileNames.Contains(name) || SlotNames.Contains(name))
        {
            var id = Enum.Parse<EnumGameId>(name);
            PaintTile(canvas, paint, GameTileStyle.Of(id), IsSlot(id) ? SlotTileHeight : TileHeight);
            return;
        }

        switch (name)
        {
            case "New":
                PaintRibbon(canvas, paint, "NEW", new SKColor(0x3C, 0xD0, 0x6A), new SKColor(0x0E, 0x6A, 0x2A));
                break;
            case "Hot":
                PaintRibbon(canvas, paint, "HOT", new SKColor(0xFF, 0x6A, 0x2A), new SKColor(0xA8, 0x10, 0x10));
                break;
            case ArrowLeft:
                PaintArrow(canvas, paint, left: true);
                break;
            case ArrowRight:
                PaintArrow(canvas, paint, left: false);
                break;
            case JackpotPlate:
                PaintPlate(canvas, paint, new SKRect(1, 1, 155, 31), 15, new SKColor(0x3A, 0x08, 0x10), new SKColor(0x1A, 0x02, 0x06), ArtPalette.Gold);
                break;
            case BetTile:
                PaintBetTile(canvas, paint);
                break;
            case Row:
                PaintPlate(canvas, paint, new SKRect(1, 1, 899, 55), 14, new SKColor(0x1E, 0x5E, 0x3E), new SKColor(0x0C, 0x36, 0x22), ArtPalette.GoldDark);
                break;
            case BarTrack:
                paint.Color = new SKColor(0x06, 0x14, 0x0C, 0xE0);
                canvas.DrawRoundRect(new SKRect(0, 0, 120, 14), 7, 7, paint);
                break;
            case BarFill:
                paint.Color = SKColors.White;
                canvas.DrawRoundRect(new SKRect(1, 1, 119, 13), 6, 6, paint);
                break;
            case SortArrow:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(2, 2);
                    builder.LineTo(18, 2);
                    builder.LineTo(10, 12);
                    builder.Close();
                    using var path = builder.Detach();
                    paint.Color = ArtPalette.GoldLight;
                    canvas.DrawPath(path, paint);
                }

                break;
            case ListPlate:
                PaintPlate(canvas, paint, new SKRect(2, 2, 958, 518), 26, new SKColor(0x0E, 0x40, 0x2A, 0xF0), new SKColor(0x06, 0x22, 0x16, 0xF0), ArtPalette.Gold);
                break;
            case Marquee:
                PaintPlate(canvas, paint, new SKRect(1, 1, 979, 33), 16, new SKColor(0x06, 0x1C, 0x12, 0xD8), new SKColor(0x04, 0x12, 0x0C, 0xD8), ArtPalette.GoldDark.WithAlpha(0xC0));
                break;
        }
    }

    private void PaintTile(SKCanvas canvas, SKPaint paint, GameTileStyle style, int height)
    {
        var rect = new SKRect(4, 4, TileWidth - 4, height - 4);
        paint.Color = SKColors.Black.WithAlpha(90);
        canvas.DrawRoundRect(new SKRect(rect.Left + 2, rect.Top + 5, rect.Right + 2, rect.Bottom + 4), 22, 22, paint);
        PaintPlate(canvas, paint, rect, 22, ArtPalette.Lighten(style.Top, 0.12f), ArtPalette.Lighten(style.Bottom, 0.18f), ArtPalette.Gold);

        // A soft light in the upper half makes the plate read as glossy without any texture.
        paint.Color = SKColors.White; // a shader is scaled by the paint's alpha
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(TileWidth / 2f, height * 0.32f), TileWidth * 0.62f,
            [SKColors.White.WithAlpha(48), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, 22, 22, paint);
        paint.Shader = null;

        // The name band at the bottom; the tile's label is drawn over it.
        var band = new SKRect(rect.Left + 8, rect.Bottom - 44, rect.Right - 8, rect.Bottom - 8);
        paint.Color = SKColors.Black.WithAlpha(110);
        canvas.DrawRoundRect(band, 12, 12, paint);

        var emblemBox = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, band.Top - 8);
        if (height > TileHeight)
            emblemBox = new SKRect(rect.Left + 14, rect.Top + 40, rect.Right - 14, rect.Top + 220);
        PaintEmblem(canvas, paint, style, emblemBox);
    }

    private static void PaintPlate(SKCanvas canvas, SKPaint paint, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor rim)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White; // a shader is scaled by the paint's alpha
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        paint.Color = SKColors.White; // a shader is scaled by the paint's alpha
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [ArtPalette.Lighten(rim, 0.5f), rim, ArtPalette.Darken(rim, 0.6f)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(rect, radius, radius, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
    }

    private void PaintRibbon(SKCanvas canvas, SKPaint paint, string text, SKColor light, SKColor dark)
    {
        PaintPlate(canvas, paint, new SKRect(2, 2, 74, 32), 15, light, dark, ArtPalette.GoldLight);
        using var font = new SKFont(typeface, 18) { Embolden = !typeface.IsBold, Subpixel = true };
        paint.Color = SKColors.White;
        canvas.DrawText(text, 38, 24, SKTextAlign.Center, font, paint);
    }

    private static void PaintArrow(SKCanvas canvas, SKPaint paint, bool left)
    {
        paint.Color = SKColors.White; // a shader is scaled by the paint's alpha
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 54),
            [ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(28, 28, 26, paint);
        paint.Shader = null;
        paint.Color = new SKColor(0x3A, 0x24, 0x00);
        using var builder = new SKPathBuilder();
        var dir = left ? -1 : 1;
        builder.MoveTo(28 + (8 * dir), 28);
        builder.LineTo(28 - (6 * dir), 16);
        builder.LineTo(28 - (6 * dir), 40);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    private static void PaintBetTile(SKCanvas canvas, SKPaint paint)
    {
        PaintPlate(canvas, paint, new SKRect(3, 3, 207, 147), 24, new SKColor(0x24, 0x74, 0x4C), new SKColor(0x0A, 0x34, 0x20), ArtPalette.Gold);
        // A chip in the upper half; the level is written under it.
        paint.Color = ArtPalette.Darken(ArtPalette.Gold, 0.55f);
        canvas.DrawCircle(105, 52, 34, paint);
        paint.Color = SKColors.White; // a shader is scaled by the paint's alpha
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 18), new SKPoint(0, 86),
            [ArtPalette.GoldLight, ArtPalette.Gold, ArtPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawCircle(105, 50, 32, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        paint.PathEffect = SKPathEffect.CreateDash([10, 10], 0);
        paint.Color = SKColors.White.WithAlpha(200);
        canvas.DrawCircle(105, 50, 26, paint);
        paint.PathEffect = null;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x7A, 0x4A, 0x00);
        canvas.DrawCircle(105, 50, 16, paint);
    }
}
