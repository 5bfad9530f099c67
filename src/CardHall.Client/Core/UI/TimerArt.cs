using System.Runtime.CompilerServices;
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>Our drawings for the timers: the two tilted faces of the shaking clock and the turn ring.</summary>
internal sealed class TimerArt : ISpritePainter
{
    private static readonly ConditionalWeakTable<SpriteAtlas, object> Registered = [];
    private readonly IconPainter _icons = new();

    public static void EnsureRegistered(UiServices ui)
    {
        ClientArt.EnsureRegistered(ui);
        if (Registered.TryGetValue(ui.Atlas, out _))
            return;
        ui.Atlas.Register(new TimerArt());
        Registered.Add(ui.Atlas, new object());
    }

    public bool TryGetSize(string name, out SKSizeI size)
    {
        size = name switch
        {
            "clock1" or "clock2" => new SKSizeI(64, 64),
            TimerWidgets.RingSprite => new SKSizeI(112, 112),
            _ => default,
        };
        return size.Width > 0;
    }

    public void Paint(string name, SKCanvas canvas)
    {
        if (name == TimerWidgets.RingSprite)
        {
            Ring(canvas);
            return;
        }

        canvas.Save();
        canvas.RotateDegrees(name == "clock1" ? -12 : 12, 32, 32);
        _icons.Paint(ClockController.FaceSprite, canvas);
        canvas.Restore();
    }

    private static void Ring(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9 };
        paint.Shader = SKShader.CreateSweepGradient(new SKPoint(56, 56),
            [new SKColor(0x5B, 0xF0, 0x6A), new SKColor(0xF2, 0xD1, 0x3A), new SKColor(0xF0, 0x4A, 0x3A), new SKColor(0x5B, 0xF0, 0x6A)]);
        canvas.DrawCircle(56, 56, 50, paint);
    }
}
