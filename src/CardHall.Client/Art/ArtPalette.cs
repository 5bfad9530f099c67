using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>The hall's one palette: felt greens, gold accents, warm card reds. Every painter takes its colours here.</summary>
public static class ArtPalette
{
    public static readonly SKColor FeltLight = new(0x2E, 0x8B, 0x57);
    public static readonly SKColor FeltMid = new(0x17, 0x5E, 0x3B);
    public static readonly SKColor FeltDark = new(0x06, 0x26, 0x17);
    public static readonly SKColor GoldLight = new(0xFF, 0xE6, 0x8A);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor GoldDark = new(0xA8, 0x74, 0x12);

    /// <summary>
    /// Green buttons: deep enough that cream captions read at 4.5:1 or better on every pixel behind them, with a
    /// light rim that sets them off the felt.
    /// </summary>
    public static readonly SKColor ButtonGreenTop = new(0x1B, 0x6E, 0x43);
    public static readonly SKColor ButtonGreenBottom = new(0x0C, 0x45, 0x29);
    public static readonly SKColor ButtonGreenRim = new(0x5C, 0xC4, 0x88);

    /// <summary>The dark brown edge of gold pieces (buttons, badges, coins).</summary>
    public static readonly SKColor GoldEdge = new(0x6A, 0x42, 0x00);
    public static readonly SKColor Cream = new(0xFB, 0xF6, 0xE6);
    public static readonly SKColor Ink = new(0x1C, 0x1E, 0x24);
    public static readonly SKColor CardRed = new(0xD0, 0x1E, 0x2E);
    public static readonly SKColor CardFace = new(0xFF, 0xFD, 0xF6);
    public static readonly SKColor CardFaceShade = new(0xF1, 0xEA, 0xD8);
    public static readonly SKColor BackRed = new(0x8E, 0x14, 0x22);
    public static readonly SKColor BackRedDark = new(0x4E, 0x08, 0x12);

    /// <summary>Chip colours by denomination index 1..13 (index 0 unused).</summary>
    public static readonly SKColor[] Chips =
    [
        SKColors.Gray,
        new(0xE8, 0xE8, 0xE8), new(0xD6, 0x2D, 0x2D), new(0x2B, 0x6C, 0xD9), new(0x2E, 0xA0, 0x4E),
        new(0x22, 0x22, 0x28), new(0x8E, 0x3C, 0xC8), new(0xF0, 0x8A, 0x1C), new(0x1C, 0xB5, 0xB5),
        new(0xE0, 0x4C, 0x9A), new(0x7A, 0x4A, 0x22), new(0xC8, 0xD4, 0x30), new(0x44, 0x48, 0x9E),
        new(0xF2, 0xC1, 0x4E),
    ];

    /// <summary>The gold ramp of rims and gold faces, light at the top.</summary>
    public static SKColor[] GoldRamp => [GoldLight, Gold, GoldDark];

    /// <summary>The felt ramp of plates and backdrops, light at the centre.</summary>
    public static SKColor[] FeltRamp => [FeltLight, FeltMid, FeltDark];

    public static SKColor Darken(SKColor c, float f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    public static SKColor Lighten(SKColor c, float f) =>
        new((byte)(c.Red + ((255 - c.Red) * f)), (byte)(c.Green + ((255 - c.Green) * f)),
            (byte)(c.Blue + ((255 - c.Blue) * f)), c.Alpha);
}
