using CardHall.Platform.Rendering;
using SkiaSharp;
using static CardHall.Client.Art.HallPalette;

namespace CardHall.Scenes;

/// <summary>Backdrop pieces only the gallery uses: felt, cell frames, a button plate, a ring and a bar.</summary>
internal sealed class GalleryArt : ISpritePainter
{
    public const string Felt = "gallery_felt";
    public const string Cell = "gallery_cell";
    public const string ButtonPlate = "gallery_button";
    public const string Ring = "gallery_ring";
    public const string Bar = "gallery_bar";

    private static readonly SKColor FeltDark = new(0x0B, 0x3A, 0x24);

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            Felt => new SKSizeI(640, 360),
            Cell => new SKSizeI(300, 200),
            ButtonPlate => new SKSizeI(160, 56),
            Ring => new SKSizeI(96, 96),
            Bar => new SKSizeI(200, 24),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        switch (name)
        {
            case Felt:
                paint.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 160), 420, [FeltLight, FeltDark], SKShaderTileMode.Clamp);
                canvas.DrawRect(0, 0, 640, 360, paint);
                break;
            case Cell:
                paint.Color = SKColors.Black.WithAlpha(90);
                canvas.DrawRoundRect(new SKRect(2, 2, 298, 198), 14, 14, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2;
                paint.Color = Gold.WithAlpha(170);
                canvas.DrawRoundRect(new SKRect(3, 3, 297, 197), 13, 13, paint);
                break;
            case ButtonPlate:
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 56),
                    [new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xC8, 0x8A, 0x14)], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(new SKRect(2, 2, 158, 54), 26, 26, paint);
                paint.Shader = null;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2;
                paint.Color = new SKColor(0x7A, 0x4A, 0x00);
                canvas.DrawRoundRect(new SKRect(2, 2, 158, 54), 26, 26, paint);
                break;
            case Ring:
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 12;
                paint.Shader = SKShader.CreateSweepGradient(new SKPoint(48, 48), [Gold, new SKColor(0x5C, 0xF2, 0xA0), Gold]);
                canvas.DrawCircle(48, 48, 40, paint);
                break;
            case Bar:
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(200, 0),
                    [new SKColor(0x5C, 0xF2, 0xA0), Gold], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(new SKRect(1, 1, 199, 23), 11, 11, paint);
                break;
        }
    }
}
