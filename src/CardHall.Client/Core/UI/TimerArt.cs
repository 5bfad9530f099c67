using System.Runtime.CompilerServices;
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>Our drawings for the timers: the two tilted faces of the shaking clock and the turn ring.</summary>
internal sealed class TimerArt : SpriteSheet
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

    public TimerArt()
    {
        Add("clock1", 64, 64, s => Tilted(s.Canvas, -12));
        Add("clock2", 64, 64, s => Tilted(s.Canvas, 12));
        Add(TimerWidgets.RingSprite, 112, 112, static s => PainterKit.Ring(s.Canvas, new SKPoint(56, 56), 50, 9,
            Tone.Sweep(new SKColor(0x5B, 0xF0, 0x6A), new SKColor(0xF2, 0xD1, 0x3A), new SKColor(0xF0, 0x4A, 0x3A), new SKColor(0x5B, 0xF0, 0x6A))));
    }

    // The shaking clock's two faces: the plain clock face turned a little either way.
    private void Tilted(SKCanvas canvas, float degrees)
    {
        canvas.Save();
        canvas.RotateDegrees(degrees, 32, 32);
        _icons.Paint(ClockController.FaceSprite, canvas);
        canvas.Restore();
    }
}
