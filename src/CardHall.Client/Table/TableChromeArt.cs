using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Table;

/// <summary>The chrome's own sprites: the signal bars (white, tinted by level) and the table felt.</summary>
public sealed class TableChromeArt : ISpritePainter
{
    public const string SignalBars = "chrome_signal";
    public const string Felt = "chrome_felt";

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            SignalBars => new SKSizeI(44, 28),
            Felt => new SKSizeI(1280, 720),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        if (name == SignalBars)
        {
            for (var i = 0; i < 4; i++)
            {
                var h = 7 + (i * 7f);
                canvas.DrawRoundRect(new SKRect(2 + (i * 11), 28 - h, 10 + (i * 11), 28), 2, 2, paint);
            }
        }
        else if (name == Felt)
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(640, 360), 760,
                [new SKColor(0x2E, 0x8B, 0x57), new SKColor(0x14, 0x5E, 0x3A), new SKColor(0x06, 0x2A, 0x18)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 1280, 720, paint);
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 6;
            paint.Color = new SKColor(0xF2, 0xC1, 0x4E, 0x90);
            canvas.DrawRoundRect(new SKRect(160, 130, 1120, 590), 230, 230, paint);
        }
    }
}
