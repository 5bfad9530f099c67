using CardHall.Client.Art;
using SkiaSharp;

namespace CardHall.Client.Games.Common;

/// <summary>
/// The plate of a won point, "nen-diem-x235": Shan Koe Mee's winner badge and the banker table's gold point plate
/// are one picture, so whichever sheet draws it first, both tables get the same plate, and the banker table's
/// yellow point and Shan Koe Mee's light caption both read on its dark red.
/// </summary>
public static class WonPointPlate
{
    public const string Name = "nen-diem-x235";
    public const int Width = 96, Height = 34;

    public static void Paint(SpriteCanvas s) => PainterKit.Pill(s.Canvas, s.Bounds, new PlateStyle
    {
        Inset = 1.5f,
        Body = Tone.Vertical(new SKColor(0x7A, 0x1A, 0x10, 0xF0), new SKColor(0x3A, 0x08, 0x04, 0xF0)),
        Rim = ArtPalette.Gold,
        RimWidth = 1.5f,
    });
}
