/*
 * Serves as the target that animation tracks and SpriteFrameAnimation write to, keeping what they
 * wrote for tests to compare.
 */
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;

namespace CardHall.Platform.Tests.Animation;

/// <summary>A stand-in UI sprite that records the names it was given.</summary>
internal sealed class FakeSprite : Component, ISpriteTarget, IAlphaTarget
{
    private string? _name;

    public List<string?> Shown { get; } = [];

    public int PixelPerfectCalls { get; private set; }

    public float Alpha { get; set; } = 1;

    public string? SpriteName
    {
        get => _name;
        set
        {
            // Each assignment is recorded, even a repeated name, so Shown also reveals redundant
            // writes.
            _name = value;
            Shown.Add(value);
        }
    }

    public void MakePixelPerfect() => PixelPerfectCalls++;
}
