using SkiaSharp;

namespace CardHall.Client.Art;

/// <summary>The hall's felt greens and golds, shared by every painter so screens match.</summary>
public static class HallPalette
{
    public static readonly SKColor FeltLight = new(0x2E, 0x8B, 0x57);
    public static readonly SKColor FeltMid = new(0x17, 0x5E, 0x3B);
    public static readonly SKColor FeltDark = new(0x06, 0x26, 0x17);
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x4E);
    public static readonly SKColor GoldLight = new(0xFF, 0xE6, 0x8A);
    public static readonly SKColor GoldDark = new(0xA8, 0x74, 0x12);
}
