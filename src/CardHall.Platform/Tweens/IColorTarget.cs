using SkiaSharp;

namespace CardHall.Platform.Tweens;

/// <summary>Something with a colour a tween can change: widgets implement it.</summary>
public interface IColorTarget
{
    SKColor Color { get; set; }
}
