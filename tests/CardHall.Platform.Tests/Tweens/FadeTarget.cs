using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using SkiaSharp;

namespace CardHall.Platform.Tests.Tweens;

/// <summary>A stand-in widget: something with an alpha and a colour.</summary>
internal sealed class FadeTarget : Component, IAlphaTarget, IColorTarget
{
    public float Alpha { get; set; } = 1;

    public SKColor Color { get; set; } = SKColors.White;
}
