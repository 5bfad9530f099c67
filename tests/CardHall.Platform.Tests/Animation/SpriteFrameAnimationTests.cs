/*
 * Checks SpriteFrameAnimation, which shows sprites named by a prefix plus a frame index.
 * NewEmoticon pairs it with a FakeSprite on one object and sets three frames, "hamom0" to
 * "hamom2". The tests advance the headless host and read the sprite's name, its history or its
 * pixel-perfect count.
 */
using CardHall.Platform.Animation;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Animation;

public class SpriteFrameAnimationTests
{
    private readonly HeadlessHost _host = new();

    private (SpriteFrameAnimation Anim, FakeSprite Sprite) NewEmoticon(bool loop = true)
    {
        var obj = _host.Create("emo");
        var sprite = obj.AddComponent<FakeSprite>();
        var anim = obj.AddComponent<SpriteFrameAnimation>();
        anim.Prefix = "hamom";
        anim.FrameCount = 3;
        anim.Loop = loop;
        return (anim, sprite);
    }

    [Fact]
    public void Frames_change_at_multiples_of_one_over_fps_and_loop()
    {
        var (anim, sprite) = NewEmoticon();
        var seenAt = new List<string>();
        string? last = null;
        for (var frame = 1; frame <= 60; frame++)
        {
            _host.Frame();
            if (sprite.SpriteName != last)
            {
                last = sprite.SpriteName;
                seenAt.Add($"{last}@{frame}");
            }
        }

        // 7 fps at 60 frames a second: a new frame at frames 9, 18, 26, 35, 43, 52, 60 (first frame ≥ k/7 s).
        Assert.Equal(["hamom0@1", "hamom1@9", "hamom2@18", "hamom0@26", "hamom1@35", "hamom2@43", "hamom0@52", "hamom1@60"], seenAt);
        // One call for each of the eight sprite changes above, not one per engine frame.
        Assert.Equal(8, sprite.PixelPerfectCalls);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void Without_loop_it_stops_on_the_last_frame()
    {
        var (anim, sprite) = NewEmoticon(loop: false);
        _host.RunFor(2);
        // Two seconds is far beyond the three frames, and the exact list shows that the last one
        // is not written again.
        Assert.Equal(["hamom0", "hamom1", "hamom2"], sprite.Shown);
        Assert.False(anim.IsPlaying);
        // Playing after the end starts over from frame 0.
        anim.Play();
        _host.Frame();
        Assert.Equal("hamom0", sprite.SpriteName);
    }

    [Fact]
    public void Pause_holds_and_the_shown_sprite_can_be_set_then_play_carries_on()
    {
        var (anim, sprite) = NewEmoticon();
        anim.Fps = 10;
        // At 10 fps, 0.15 s is 1.5 frames, so index 1 shows.
        _host.Advance(0.15);
        Assert.Equal("hamom1", sprite.SpriteName);
        anim.Pause();
        anim.ShownSprite = "clock0";
        _host.RunFor(1);
        Assert.Equal("clock0", sprite.SpriteName);

        // Play writes the current frame again over "clock0". Had the paused second counted, 1.16 s
        // would give frame 11, which wraps to index 2 instead of 1.
        anim.Play();
        _host.Advance(0.01);
        Assert.Equal("hamom1", sprite.SpriteName);
        _host.Advance(0.1);
        Assert.Equal("hamom2", sprite.SpriteName);

        anim.GameObject.SetActive(false);
        _host.RunFor(1);
        anim.GameObject.SetActive(true);
        // The position is now 0.27 s, index 2; counting the hidden second would give frame 12,
        // index 0.
        _host.Advance(0.01);
        Assert.Equal("hamom2", sprite.SpriteName);
    }
}
