/*
 * Paints the gallery's backdrop sprites in code: the constructor adds each one under a constant
 * name with its pixel size and a painter, and screens register the sheet with the atlas before a
 * sprite asks for a name.
 */
using CardHall.Client.Art;
using SkiaSharp;
using static CardHall.Client.Art.ArtPalette;

namespace CardHall.Scenes;

/// <summary>Backdrop pieces only the gallery uses: felt, cell frames, a button plate, a ring and a bar.</summary>
internal sealed class GalleryArt : SpriteSheet
{
    public const string Felt = "gallery_felt";
    public const string Cell = "gallery_cell";
    public const string ButtonPlate = "gallery_button";
    public const string Ring = "gallery_ring";
    public const string Bar = "gallery_bar";

    private static readonly SKColor Mint = new(0x5C, 0xF2, 0xA0);

    public GalleryArt()
    {
        Add(Felt, 640, 360, static s => PainterKit.Fill(s.Canvas, s.Bounds, 0, Tone.Radial(0.5f, 160f / 360, 420f / 640, [FeltLight, FeltDark])));
        Add(Cell, 300, 200, static s =>
        {
            // The fill is inset 2 with radius 14 and the frame 3 with radius 13, so both corners
            // curve round the same point, 16 pixels in.
            PainterKit.Fill(s.Canvas, SKRect.Inflate(s.Bounds, -2, -2), 14, SKColors.Black.WithAlpha(90));
            PainterKit.Frame(s.Canvas, SKRect.Inflate(s.Bounds, -3, -3), 13, 2, Gold.WithAlpha(170));
        });
        // Inset 2 leaves a height of 52, and radius 26 is half of it, which rounds the ends fully.
        Add(ButtonPlate, 160, 56, static s => PainterKit.Plate(s.Canvas, s.Bounds, new PlateStyle
        {
            Inset = 2,
            Radius = 26,
            Body = Tone.Vertical(new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xC8, 0x8A, 0x14)),
            Rim = new SKColor(0x7A, 0x4A, 0x00),
            RimWidth = 2,
        }));
        // Gold stands at both ends of the sweep so that no seam shows where it closes.
        Add(Ring, 96, 96, static s => PainterKit.Ring(s.Canvas, new SKPoint(48, 48), 40, 12, Tone.Sweep(Gold, Mint, Gold)));
        Add(Bar, 200, 24, static s => PainterKit.Fill(s.Canvas, SKRect.Inflate(s.Bounds, -1, -1), 11, Tone.Horizontal(Mint, Gold)));
    }
}
