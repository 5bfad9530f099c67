using System.Numerics;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Builds the table clock and the seat's turn ring in code, with the parts their components bind, for table
/// templates and previews. Both start hidden, as on a table before the server sends a time.
/// </summary>
public static class TimerWidgets
{
    /// <summary>Frames of the shaking face: "clock0" (the face at rest), then two tilted faces.</summary>
    public const string FacePrefix = "clock";
    public const int FaceFrames = 3;

    /// <summary>Sprite of the turn ring.</summary>
    public const string RingSprite = "vienTimer";

    /// <summary>
    /// A clock face with its seconds label; with <paramref name="withCountdown"/> also the 3-2-1 animation
    /// (child "DemNguoc") that shows the digit glyphs 3, 2, 1 over 3 s.
    /// </summary>
    public static ClockController CreateClock(GameObject parent, string name = "DongHo", bool withCountdown = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        TimerArt.EnsureRegistered(UiServices.Of(parent.Engine));
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        var face = obj.AddComponent<Sprite>();
        face.SpriteName = ClockController.FaceSprite;
        face.SetSize(84, 84);
        face.Depth = 20;
        var shake = obj.AddComponent<SpriteFrameAnimation>();
        shake.Prefix = FacePrefix;
        shake.FrameCount = FaceFrames;
        shake.Fps = 12;
        shake.SnapToNaturalSize = false;
        shake.Pause();

        var labelObj = new GameObject("lblDongHo", obj) { LocalPosition = new Vector3(0, -4, 0) };
        var label = labelObj.AddComponent<Label>();
        label.FontSize = 34;
        label.Bold = true;
        label.Color = new SKColor(0xFF, 0xF4, 0xC0);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new SKColor(0x5A, 0x20, 0x00);
        label.Depth = 21;

        var clock = obj.AddComponent<ClockController>();
        clock.aniDongHo = shake;
        clock.lblDongHo = label;
        if (withCountdown)
            clock.AniDemNguoc = CreateCountdown(obj);
        return clock;
    }

    /// <summary>A radial ring of <paramref name="size"/> units around a seat, full and hidden.</summary>
    public static Fill_Timer CreateTurnRing(GameObject parent, string name = "FillTimer", float size = 112)
    {
        ArgumentNullException.ThrowIfNull(parent);
        TimerArt.EnsureRegistered(UiServices.Of(parent.Engine));
        var obj = new GameObject(name, parent);
        obj.SetActive(false);
        var ringObj = new GameObject("bg", obj);
        var ring = ringObj.AddComponent<Sprite>();
        ring.SpriteName = RingSprite;
        ring.SetSize(size, size);
        ring.Fill = FillMode.Radial;
        ring.FillAmount = 1;
        ring.Depth = 15;
        var timer = obj.AddComponent<Fill_Timer>();
        timer.bg = ring;
        return timer;
    }

    private static AnimationPlayer CreateCountdown(GameObject clock)
    {
        var obj = new GameObject("DemNguoc", clock) { LocalScale = new Vector3(1.6f, 1.6f, 1) };
        obj.SetActive(false);
        var digit = obj.AddComponent<Sprite>();
        digit.SpriteName = "3vang";
        digit.Depth = 22;
        var clip = new AnimationClip(ClockController.CountdownAnimation, 3)
            .AddTrack(new SpriteTrack(string.Empty, [new(0, "3vang"), new(1, "2vang"), new(2, "1vang")]))
            .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalScale,
                [new(0, new Vector3(2.2f, 2.2f, 1)), new(0.25, new Vector3(1.6f, 1.6f, 1)),
                 new(1, new Vector3(2.2f, 2.2f, 1)), new(1.25, new Vector3(1.6f, 1.6f, 1)),
                 new(2, new Vector3(2.2f, 2.2f, 1)), new(2.25, new Vector3(1.6f, 1.6f, 1))]));
        var player = obj.AddComponent<AnimationPlayer>();
        player.Animations.Add(clip);
        return player;
    }
}
