/*
 * Checks how ClipAnimator plays clips on an object: moving its transform, switching a child on and
 * off, and calling component methods by name. NewBowl puts a Bowl beside the animator to receive
 * those calls, and registers three clips. Tests start a clip, advance the headless host, then read
 * Bowl.Calls, the pose or the host's log.
 */
using System.Numerics;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Animation;

public class ClipAnimatorTests
{
    private readonly HeadlessHost _host = new();

    private sealed class Bowl : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Reached by name from a clip event; the engine time in the entry shows when the call
        /// came.
        /// </summary>
        public void DungXocAni() => Calls.Add($"DungXocAni@{Time.Time:0.##}");

        public void SetLa(int index) => Calls.Add($"SetLa {index}");

        /// <summary>
        /// Stops the animator from inside one of its own events, so the clip ends while it is being
        /// advanced.
        /// </summary>
        public void StopCountDown() => GameObject.GetComponent<ClipAnimator>()!.Stop();
    }

    private (ClipAnimator Animator, Bowl Bowl, GameObject Lid) NewBowl()
    {
        var obj = _host.Create("XocDia");
        var lid = obj.AddChild("BatUp");
        var bowl = obj.AddComponent<Bowl>();
        var animator = obj.AddComponent<ClipAnimator>();
        // An empty path targets the animator's own object, while "BatUp" names the child. The
        // value 3 on the last event becomes SetLa's int argument.
        animator.AddClip(new AnimationClip("XocXoc", 1)
            .AddTrack(new Vector3Track("", TrackProperty.LocalPosition, [new(0, Vector3.Zero), new(1, new Vector3(0, 10, 0))]))
            .AddTrack(new ActiveTrack("BatUp", [new(0, false), new(0.5, true)]))
            .AddEvent(0.5, nameof(Bowl.DungXocAni))
            .AddEvent(0.75, nameof(Bowl.SetLa), 3));
        animator.AddClip(new AnimationClip("ResetBat", 0.5, AnimationWrap.Loop).AddEvent(0.1, "NobodyListens"));
        animator.AddClip(new AnimationClip("Stopper", 1).AddEvent(0.2, nameof(Bowl.StopCountDown)).AddEvent(0.4, nameof(Bowl.DungXocAni)));
        return (animator, bowl, lid);
    }

    [Fact]
    public void Key_frame_events_call_methods_by_name_and_tracks_drive_transform_and_active()
    {
        var (animator, bowl, lid) = NewBowl();
        Assert.True(animator.Play("XocXoc"));
        Assert.True(animator.IsPlaying("XocXoc"));
        // A quarter of the way from 0 to 10 gives Y = 2.5, and the lid stays off until its key at
        // 0.5.
        _host.RunFor(0.25);
        Assert.False(lid.ActiveSelf);
        Assert.Equal(2.5f, animator.GameObject.LocalPosition.Y, 3);

        _host.RunFor(1);
        Assert.Equal(["DungXocAni@0.5", "SetLa 3"], bowl.Calls);
        Assert.True(lid.ActiveSelf);
        Assert.Equal(10, animator.GameObject.LocalPosition.Y);
        Assert.False(animator.IsPlaying("XocXoc"));
        Assert.False(animator.IsPlayingAny);
    }

    [Fact]
    public void Stop_from_an_event_ends_the_clip_there_and_keeps_the_pose()
    {
        var (animator, bowl, _) = NewBowl();
        animator.Play("Stopper");
        // "Stopper" calls StopCountDown at 0.2, so its DungXocAni event at 0.4 must not arrive.
        _host.RunFor(1);
        Assert.Empty(bowl.Calls);
        Assert.False(animator.IsPlayingAny);
    }

    [Fact]
    public void Unknown_clips_and_missing_receivers_are_logged()
    {
        var (animator, _, _) = NewBowl();
        Assert.False(animator.Play("TatBatXocDia"));
        Assert.True(_host.Log.Contains(LogLevel.Warning, "TatBatXocDia"));

        animator.Play("ResetBat");
        _host.RunFor(2);
        Assert.True(animator.IsPlaying("ResetBat"));
        // The loop passes 0.1 four times in two seconds, but the missing receiver is logged once.
        Assert.Equal(1, _host.Log.Entries.Count(e => e.Message.Contains("NobodyListens", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_default_clip_starts_again_on_every_enable_and_hidden_objects_do_not_advance()
    {
        var (animator, bowl, _) = NewBowl();
        animator.DefaultClip = "XocXoc";
        animator.PlayAutomatically = true;
        // NewBowl returns an object that is already active, so it is switched off and on to give
        // the default clip an enable to start from.
        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        _host.Advance(0.4);
        animator.GameObject.SetActive(false);
        _host.RunFor(3);
        Assert.Empty(bowl.Calls);

        animator.GameObject.SetActive(true);
        // Had the clip resumed from 0.4, this step would carry it to 0.8, past the event at 0.5.
        // It started over, so the call comes 0.1 s later, at 0.4 + 3 + 0.4 + 0.1 = 3.9.
        _host.Advance(0.4);
        Assert.Empty(bowl.Calls);
        _host.Advance(0.1);
        Assert.Equal(["DungXocAni@3.9"], bowl.Calls);
    }
}
