/*
 * Registers the lobby's tiles, ribbons, plates and arrows as named sprites, each with a size and a
 * callback that paints it. The constructor stores the typeface and then adds every entry; the
 * callbacks lead to the Paint methods below. Game tiles take their names from enum members, and
 * the callback parses the name back to find the tile's style. PaintTile builds the plate, light
 * and name band, then leaves the picture in the middle to PaintEmblem.
 */
using CardHall.Client.Art;
using CardHall.Client.Core.Protocol;
using SkiaSharp;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The lobby's own pictures: one tile per game (named after the game id, as the tiles look them up), the tall
/// slot tiles, the "New" and "Hot" ribbons, the jackpot plate, the scroll arrows, the bet-level tile, the table
/// row and the players bar.
/// </summary>
internal sealed partial class LobbyArt : SpriteSheet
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

    /// <summary>
    /// GBaiCao is added by hand so that it has a tile even if Known does not list it. The set
    /// swallows the duplicate if it does, so no name is registered twice from here.
    /// </summary>
    private static readonly HashSet<string> TileNames =
        [.. GameTileStyle.Known.Where(static id => !IsSlot(id)).Select(static id => id.ToString()), nameof(EnumGameId.GBaiCao)];

    /// <summary>
    /// Takes the Known ids that the filter above leaves out, so the two sets divide that list by
    /// IsSlot.
    /// </summary>
    private static readonly HashSet<string> SlotNames = [.. GameTileStyle.Known.Where(IsSlot).Select(static id => id.ToString())];

    /// <summary>
    /// Compares numeric enum values with both ends included. The slot games must stay in one
    /// unbroken run, because an id given a value between these two counts as a slot.
    /// </summary>
    public static bool IsSlot(EnumGameId id) => id is >= EnumGameId.GSlotThanTai and <= EnumGameId.GSlotTayDuKy;

    private readonly SKTypeface _typeface;

    public LobbyArt(SKTypeface typeface)
    {
        // Set before the first Add, because the callbacks for tiles and ribbons read it through
        // this instance whenever they run.
        _typeface = typeface;
        // Each pass of foreach has its own name variable, so every callback keeps the name it was
        // registered under.
        foreach (var name in TileNames)
            Add(name, TileWidth, TileHeight, s => PaintTile(s.Canvas, s.Paint, GameTileStyle.Of(Enum.Parse<EnumGameId>(name)), TileHeight));
        // The same painter serves both shapes, and the height passed here is what makes it place
        // the emblem for a tall tile.
        foreach (var name in SlotNames)
            Add(name, TileWidth, SlotTileHeight, s => PaintTile(s.Canvas, s.Paint, GameTileStyle.Of(Enum.Parse<EnumGameId>(name)), SlotTileHeight));
        Add("New", 76, 34, s => PaintRibbon(s, "NEW", new SKColor(0x3C, 0xD0, 0x6A), new SKColor(0x0E, 0x6A, 0x2A)));
        Add("Hot", 76, 34, s => PaintRibbon(s, "HOT", new SKColor(0xFF, 0x6A, 0x2A), new SKColor(0xA8, 0x10, 0x10)));
        Add(ArrowLeft, 56, 56, static s => PaintArrow(s.Canvas, s.Paint, left: true));
        Add(ArrowRight, 56, 56, static s => PaintArrow(s.Canvas, s.Paint, left: false));
        Add(JackpotPlate, 156, 32, static s => PaintPlate(s.Canvas, s.Bounds, 1, 15, new SKColor(0x3A, 0x08, 0x10), new SKColor(0x1A, 0x02, 0x06), ArtPalette.Gold));
        Add(BetTile, 210, 150, static s => PaintBetTile(s.Canvas, s.Paint, s.Bounds));
        Add(Row, 900, 56, static s => PaintPlate(s.Canvas, s.Bounds, 1, 14, new SKColor(0x1E, 0x5E, 0x3E), new SKColor(0x0C, 0x36, 0x22), ArtPalette.GoldDark));
        Add(BarTrack, 120, 14, static s => PainterKit.Fill(s.Canvas, s.Bounds, 7, new SKColor(0x06, 0x14, 0x0C, 0xE0)));
        // White, and one pixel smaller than the track on each side. The radius drops from 7 to 6
        // with it, which keeps both curves parallel when the two are laid over each other.
        Add(BarFill, 120, 14, static s => PainterKit.Fill(s.Canvas, SKRect.Inflate(s.Bounds, -1, -1), 6, SKColors.White));
        Add(SortArrow, 20, 14, static s =>
        {
            using var builder = new SKPathBuilder();
            // A triangle pointing down, with its tip at the bottom centre.
            builder.MoveTo(2, 2);
            builder.LineTo(18, 2);
            builder.LineTo(10, 12);
            builder.Close();
            using var path = builder.Detach();
            s.Paint.Color = ArtPalette.GoldLight;
            s.Canvas.DrawPath(path, s.Paint);
        });
        Add(ListPlate, 960, 520, static s => PaintPlate(s.Canvas, s.Bounds, 2, 26, new SKColor(0x0E, 0x40, 0x2A, 0xF0), new SKColor(0x06, 0x22, 0x16, 0xF0), ArtPalette.Gold));
    }

    /// <summary>
    /// Paints from back to front: plate, light, name band, emblem. The same steps serve both tile
    /// heights.
    /// </summary>
    private void PaintTile(SKCanvas canvas, SKPaint paint, GameTileStyle tile, int height)
    {
        var bounds = new SKRect(0, 0, TileWidth, height);
        var style = new PlateStyle
        {
            Radius = 22,
            Shadow = new PlateStyle.Drop(SKColors.Black.WithAlpha(90), 2, 5, 4),
            Body = Tone.Vertical(ArtPalette.Lighten(tile.Top, 0.12f), ArtPalette.Lighten(tile.Bottom, 0.18f)),
            Rim = RimOf(ArtPalette.Gold),
            RimWidth = 3,
        };
        PainterKit.Plate(canvas, bounds, style);
        // Later positions are measured from the plate's body rather than the sprite's edge. The
        // light's centre and radius are divided by the body's size because the tone takes
        // fractions. For a tile 196 high the light is centred at y 62.72, and a body from 4 to 184
        // would turn that into 0.33.
        var rect = PainterKit.BodyOf(bounds, style);

        // A soft light in the upper half makes the plate read as glossy without any texture.
        PainterKit.Fill(canvas, rect, 22, Tone.Radial(0.5f, ((height * 0.32f) - rect.Top) / rect.Height, TileWidth * 0.62f / rect.Width,
            [SKColors.White.WithAlpha(48), SKColors.White.WithAlpha(0)]));

        // The name band at the bottom; the tile's label is drawn over it.
        var band = new SKRect(rect.Left + 8, rect.Bottom - 44, rect.Right - 8, rect.Bottom - 8);
        paint.Color = SKColors.Black.WithAlpha(110);
        canvas.DrawRoundRect(band, 12, 12, paint);

        var emblemBox = new SKRect(rect.Left + 14, rect.Top + 14, rect.Right - 14, band.Top - 8);
        // In a slot tile the default box would centre the emblem halfway down. This box is 180
        // high and puts the centre 130 below the body's top. The emblem does not grow, since its
        // scale follows the shorter side, which is the width here.
        if (height > TileHeight)
            emblemBox = new SKRect(rect.Left + 14, rect.Top + 40, rect.Right - 14, rect.Top + 220);
        PaintEmblem(canvas, paint, tile, emblemBox);
    }

    // The lobby's plates: a top-to-bottom ramp and a rim shaded from light to dark in the rim's own colour.
    private static void PaintPlate(SKCanvas canvas, SKRect bounds, float inset, float radius, SKColor top, SKColor bottom, SKColor rim) =>
        PainterKit.Plate(canvas, bounds, new PlateStyle
        {
            Inset = inset,
            Radius = radius,
            Body = Tone.Vertical(top, bottom),
            Rim = RimOf(rim),
            RimWidth = 3,
        });

    /// <summary>
    /// Three stops from light through the plain colour to dark, so the rim looks lit from above.
    /// </summary>
    private static Tone RimOf(SKColor rim) => Tone.Vertical(ArtPalette.Lighten(rim, 0.5f), rim, ArtPalette.Darken(rim, 0.6f));

    private void PaintRibbon(SpriteCanvas s, string text, SKColor light, SKColor dark)
    {
        PaintPlate(s.Canvas, s.Bounds, 2, 15, light, dark, ArtPalette.GoldLight);
        using var font = new SKFont(_typeface, 18) { Embolden = !_typeface.IsBold, Subpixel = true };
        s.Paint.Color = SKColors.White;
        // The position is fixed for the 76 by 34 sprite: 38 is half its width and 24 is the
        // baseline, not the middle.
        s.Canvas.DrawText(text, 38, 24, SKTextAlign.Center, font, s.Paint);
    }

    /// <summary>
    /// dir mirrors the triangle about the centre at 28. For the left arrow the tip is at x 20 and
    /// the base at 34, for the right one at 36 and 22.
    /// </summary>
    private static void PaintArrow(SKCanvas canvas, SKPaint paint, bool left)
    {
        PainterKit.Badge(canvas, new SKPoint(28, 28), 26, Tone.Vertical(ArtPalette.GoldRamp));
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

    private static void PaintBetTile(SKCanvas canvas, SKPaint paint, SKRect bounds)
    {
        PaintPlate(canvas, bounds, 3, 24, new SKColor(0x24, 0x74, 0x4C), new SKColor(0x0A, 0x34, 0x20), ArtPalette.Gold);
        // A chip in the upper half; the level is written under it.
        paint.Color = ArtPalette.Darken(ArtPalette.Gold, 0.55f);
        // Two pixels lower and larger than the badge drawn next. Both tops meet at y 18, while
        // this disc ends at 86 and the badge at 82, so a dark edge shows below like the thickness
        // of a chip.
        canvas.DrawCircle(105, 52, 34, paint);
        PainterKit.Badge(canvas, new SKPoint(105, 50), 32, Tone.Vertical(ArtPalette.GoldRamp));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        using (var dash = SKPathEffect.CreateDash([10, 10], 0))
        {
            paint.PathEffect = dash;
            paint.Color = SKColors.White.WithAlpha(200);
            canvas.DrawCircle(105, 50, 26, paint);
            // Taken off the paint before the dash is disposed, so that later strokes are not
            // dashed.
            paint.PathEffect = null;
        }

        // Back to fill, or the centre disc would be only an outline.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x7A, 0x4A, 0x00);
        canvas.DrawCircle(105, 50, 16, paint);
    }
}
