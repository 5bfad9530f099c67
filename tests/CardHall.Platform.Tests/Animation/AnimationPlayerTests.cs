/*
 * Checks how AnimationPlayer runs named clips by stepping a headless engine through simulated
 * time. NewPlayer builds the object, its child and the clips, and its handlers write events and
 * completions to the shared _log. Each test picks a clip with SetAnimation, advances the host,
 * then compares the log or the child's pose. The stamps in the log are engine times, not positions
 * within a clip.
 */
using System.Numerics;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Animation;

public class AnimationPlayerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so engine time and the log start
    /// fresh.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    private AnimationPlayer NewPlayer()
    {
        var obj = _host.Create("bigwin");
        var glow = obj.AddChild("glow");
        glow.AddComponent<FakeSprite>();
        // The tracks find the child by the name "glow"; the alpha and sprite tracks write to its
        // FakeSprite.
        var set = new AnimationSet()
            .Add(new AnimationClip("bigwin", 1)
                .AddTrack(new Vector3Track("glow", TrackProperty.LocalScale, [new(0, Vector3.Zero), new(0.5, Vector3.One)]))
                .AddTrack(new AlphaTrack("glow", [new(0, 0f), new(1, 1f)]))
                .AddTrack(new SpriteTrack("glow", [new(0, "coin0"), new(0.6, "coin1")]))
                .AddEvent(0, "start")
                .AddEvent(0.5, "coins"))
            .Add(new AnimationClip("ro", 0.5, AnimationWrap.Loop).AddEvent(0.25, "tick"));
        var player = obj.AddComponent<AnimationPlayer>();
        player.Animations = set;
        player.EventRaised += e => _log.Add($"{e.Name}@{_host.Engine.Time.Time:0.###}");
        player.Completed += n => _log.Add($"done {n}@{_host.Engine.Time.Time:0.###}");
        return player;
    }

    [Fact]
    public void Events_fire_at_their_times_tracks_pose_and_the_end_completes_once()
    {
        var player = NewPlayer();
        var glow = player.GameObject.FindChild("glow")!;
        player.SetAnimation("bigwin", loop: false);
        Assert.Equal("bigwin", player.CurrentName);

        // At 0.25 s the scale is halfway to its key at 0.5, alpha is a quarter up its one-second
        // ramp, and the sprite key at 0.6 is still ahead.
        _host.RunFor(0.25);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), glow.LocalScale);
        Assert.Equal(0.25f, glow.GetComponent<FakeSprite>()!.Alpha, 3);
        Assert.Equal("coin0", glow.GetComponent<FakeSprite>()!.SpriteName);

        _host.RunFor(2);
        // The event at 0 is raised by the first frame, which ends at 1/60 s, hence 0.017.
        Assert.Equal(["start@0.017", "coins@0.5", "done bigwin@1"], _log);
        Assert.Equal("coin1", glow.GetComponent<FakeSprite>()!.SpriteName);
        Assert.Equal(Vector3.One, glow.LocalScale);
        Assert.False(player.IsPlaying);
        Assert.Equal("bigwin", player.CurrentName);
    }

    [Fact]
    public void A_loop_fires_its_events_and_completion_every_pass()
    {
        var player = NewPlayer();
        player.SetAnimation("ro");
        _host.RunFor(1.1, fps: 20);
        Assert.Equal(["tick@0.25", "done ro@0.5", "tick@0.75", "done ro@1"], _log);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Restart_time_scale_and_hiding()
    {
        var player = NewPlayer();
        player.SetAnimation("ro", loop: false);
        // Without the restart the clip would stand at 0.4 after the second step, past the tick at
        // 0.25; with it, only at 0.2.
        _host.Advance(0.2);
        player.Restart();
        _host.Advance(0.2);
        Assert.Empty(_log);

        player.TimeScale = 3;
        // 0.1 s at triple speed moves the clip from 0.2 to 0.5, so the tick and the end fall in
        // one frame and share its stamp.
        _host.Advance(0.1);
        Assert.Equal(["tick@0.5", "done ro@0.5"], _log);

        _log.Clear();
        player.TimeScale = 1;
        player.SetAnimation("ro", loop: true);
        player.GameObject.SetActive(false);
        _host.RunFor(2);
        Assert.Empty(_log);
        player.GameObject.SetActive(true);
        // Engine time is 0.5 + 2 + 0.25 = 2.75, yet the clip is only at 0.25: the hidden seconds
        // did not count.
        _host.Advance(0.25);
        Assert.Equal(["tick@2.75"], _log);
    }

    [Fact]
    public void An_unknown_name_plays_nothing_and_logs_and_the_empty_name_clears()
    {
        var player = NewPlayer();
        player.SetAnimation("ro");
        player.SetAnimation("lat bai", false);
        Assert.Equal(string.Empty, player.CurrentName);
        Assert.False(player.IsPlaying);
        Assert.True(_host.Log.Contains(LogLevel.Warning, "lat bai"));
        _host.RunFor(1);
        Assert.Empty(_log);

        player.SetAnimation("ro");
        player.SetAnimation("");
        Assert.Equal(string.Empty, player.CurrentName);
        _host.RunFor(1);
        Assert.Empty(_log);
    }

    [Fact]
    public void An_event_handler_may_switch_the_animation()
    {
        var player = NewPlayer();
        player.EventRaised += e =>
        {
            if (e.Name == "coins")
            {
                player.SetAnimation("ro", loop: true);
            }
        };
        player.SetAnimation("bigwin", false);
        // Steps of 0.25 s reach "coins" at 0.5, where the handler replaces the clip. "ro" then
        // runs from its own start, ticking at 0.75, and "bigwin" never reports completion.
        _host.RunFor(1.5, fps: 4);
        Assert.Equal(["start@0.25", "coins@0.5", "tick@0.75", "done ro@1", "tick@1.25", "done ro@1.5"], _log);
        Assert.Equal("ro", player.CurrentName);
    }
}
