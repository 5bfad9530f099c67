/*
 * Pins the timing of two turn timers, a clock with a numeric label and a ring that empties, by
 * driving a headless host frame by frame. The clock tests follow the label, the shaking face, the
 * final animation and the recorded sound events. The ring tests follow its tick count and fill
 * amount. Simulated time moves only when a test advances the host, so the expected values can be
 * worked out by hand.
 */
using CardHall.Client.Core.UI;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.CoreUi;

public class ClockControllerTests : SoundFixture
{
    /// <summary>
    /// Runs one frame before handing the clock out, so the tests do not act on it in the very frame
    /// in which it was created.
    /// </summary>
    private ClockController NewClock(bool withCountdown)
    {
        var table = Host.Create("Table");
        var clock = TimerWidgets.CreateClock(table, withCountdown: withCountdown);
        Host.Frame();
        return clock;
    }

    /// <summary>
    /// Gives null when the label is hidden, even through an inactive parent, so a leftover text is
    /// not mistaken for a visible one.
    /// </summary>
    private static string? Shown(ClockController clock) =>
        clock.lblDongHo!.GameObject.ActiveInHierarchy ? clock.lblDongHo.Text : null;

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void SetTime_of_zero_or_less_acts_as_Stop(float seconds)
    {
        var clock = NewClock(withCountdown: true);
        // Starts a real count first, so the later call has to stop a running clock and not merely
        // leave an idle one alone.
        clock.SetTime(8, false);
        Host.Frames(3);

        clock.SetTime(seconds, false);
        Assert.False(clock.GameObject.ActiveSelf);
        Assert.Equal(-1, clock.timeDH);
        Assert.False(clock._demdongho);
    }

    [Fact]
    public void Ten_seconds_with_the_countdown_show_10_to_4_then_3_starts_the_animation_with_three_ticks()
    {
        var clock = NewClock(withCountdown: true);
        clock.SetTime(10, false);
        Assert.True(clock.GameObject.ActiveSelf);
        Assert.Equal(ClockController.FaceSprite, clock.GetComponent<Sprite>()!.SpriteName);

        var labels = new List<string>();
        var countdown = clock.AniDemNguoc!.GameObject;
        while (!countdown.ActiveSelf)
        {
            Host.Frame();
            // Records a label only when it differs from the last one, which reduces hundreds of
            // frames to the sequence a player sees.
            if (labels.Count == 0 || labels[^1] != Shown(clock))
                labels.Add(Shown(clock)!);
            // Ends the loop with a failure if the animation never starts; it is due after about
            // 6.5 s, when the time left falls below 3.5 and rounds to 3.
            Assert.True(Host.Clock.Now < 20, "the countdown never started");
        }

        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3"], labels);
        Assert.InRange(clock.timeDH, 3.48f, 3.5f);
        Assert.Equal(ClockController.CountdownAnimation, clock.AniDemNguoc.CurrentName);
        // Taken in the frame that started the animation, so the tick times below are offsets from
        // it and the first must be 0.
        var started = Host.Clock.Now;

        // The label still reads "3" in the starting frame; it and the face disappear one frame
        // later.
        Host.Frame();
        Assert.Null(Shown(clock));
        Assert.False(clock.GetComponent<Sprite>()!.Enabled);

        // One frame plus 2.9 s is still inside the animation and another 0.2 s is past its end,
        // which puts its length at about 3 s.
        Host.RunFor(2.9);
        Assert.True(countdown.ActiveSelf);
        Host.RunFor(0.2);
        Assert.False(countdown.ActiveSelf);
        var ticks = Backend.EventsFor("dongho", AudioEventKind.Play).Select(e => e.Time - started).ToList();
        Assert.Equal(3, ticks.Count);
        Assert.Equal(0, ticks[0], 3);
        Assert.Equal(1, ticks[1], 3);
        Assert.Equal(2, ticks[2], 3);

        // Shown but empty until the next call: the count stopped where the animation began.
        Host.RunFor(5);
        Assert.True(clock.GameObject.ActiveSelf);
        Assert.Null(Shown(clock));
        Assert.Equal(3, Backend.EventsFor("dongho", AudioEventKind.Play).Count());
    }

    /// <summary>
    /// The time left starts at 2 and so never rounds to 3, the value that starts the animation. The
    /// clock simply runs out and hides, without ticks.
    /// </summary>
    [Fact]
    public void Two_seconds_with_the_countdown_never_show_it_and_hide_at_zero()
    {
        var clock = NewClock(withCountdown: true);
        clock.SetTime(2, false);

        Host.RunFor(1.9);
        Assert.True(clock.GameObject.ActiveSelf);
        Assert.False(clock.AniDemNguoc!.GameObject.ActiveSelf);
        Assert.True(clock.aniDongHo!.IsPlaying); // shaking from 2 s left
        Host.RunFor(0.2);
        Assert.False(clock.GameObject.ActiveSelf);
        Assert.Empty(Backend.EventsFor("dongho", AudioEventKind.Play));
    }

    [Fact]
    public void A_clock_without_the_countdown_counts_3_2_1_0_and_hides()
    {
        var clock = NewClock(withCountdown: false);
        clock.SetTime(3.4f, false);
        var labels = new List<string>();
        while (clock.GameObject.ActiveSelf)
        {
            Host.Frame();
            // Reads the text directly instead of through Shown, because the last pass happens in
            // the frame that hides the clock, where Shown would give null.
            if (labels.Count == 0 || labels[^1] != clock.lblDongHo!.Text)
                labels.Add(clock.lblDongHo!.Text);
            Assert.True(Host.Clock.Now < 10);
        }

        Assert.Equal(["3", "2", "1", "0"], labels);
        Assert.False(clock._demdongho);
    }

    [Theory]
    [InlineData(3f, "3")]    // 2.5 s left rounds away from zero
    [InlineData(2.99f, "2")] // 2.49 s left
    [InlineData(4f, "4")]    // 3.5 s left: not yet 3, so no countdown
    public void The_label_rounds_halves_away_from_zero(float seconds, string expected)
    {
        var clock = NewClock(withCountdown: true);
        clock.SetTime(seconds, false);
        // A single step of half a second, so the time left is exactly the value named beside each
        // case.
        Host.Advance(0.5);
        Assert.Equal(expected, Shown(clock));
    }

    [Fact]
    public void The_face_shakes_from_two_whole_seconds_left_and_a_new_time_pauses_it()
    {
        var clock = NewClock(withCountdown: false);
        clock.SetTime(5, false);
        // 5 - 1.9 leaves 3.1 s, which truncates to 3. The shake goes by truncation while the label
        // rounds, so at 2.9 s the face shakes although the number is still 3.
        Host.RunFor(1.9);
        Assert.False(clock.aniDongHo!.IsPlaying);
        Host.RunFor(0.2); // 2.9 s left: trunc is 2
        Assert.True(clock.aniDongHo.IsPlaying);

        clock.SetTime(5, false);
        Assert.False(clock.aniDongHo.IsPlaying);
        Assert.Equal(ClockController.FaceSprite, clock.GetComponent<Sprite>()!.SpriteName);
    }

    [Fact]
    public void Stop_or_a_new_time_during_the_countdown_ends_it_and_its_ticks()
    {
        var clock = NewClock(withCountdown: true);
        // 3.6 rounds to 4, so the clock starts as a plain count; 0.2 s later 3.4 rounds to 3 and
        // the animation begins with its first tick.
        clock.SetTime(3.6f, false);
        Host.RunFor(0.2);
        Assert.True(clock.AniDemNguoc!.GameObject.ActiveSelf);
        Assert.Single(Backend.EventsFor("dongho", AudioEventKind.Play));

        clock.SetTime(9, false);
        Assert.False(clock.AniDemNguoc.GameObject.ActiveSelf);
        // Long enough for the second tick, due 1 s after the first, so a count that stays at one
        // proves the ticks were cancelled. The new time then stands at about 7.5 s, shown as 8.
        Host.RunFor(1.5);
        Assert.Single(Backend.EventsFor("dongho", AudioEventKind.Play));
        Assert.Equal("8", Shown(clock));

        clock.SetTime(3.6f, false);
        Host.RunFor(0.2);
        clock.Stop();
        Host.RunFor(3);
        // The event log covers the whole test: one tick from each of the two interrupted
        // countdowns.
        Assert.Equal(2, Backend.EventsFor("dongho", AudioEventKind.Play).Count());
        Assert.False(clock.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_clock_keeps_a_looping_tick_source_that_never_plays_by_itself()
    {
        var clock = NewClock(withCountdown: true);
        clock.SetTime(5, false);
        var source = clock.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.True(source.Loop);
        Assert.Same(Sound.dongho, source.Clip);
        // A second call must reuse the source added by the first instead of adding another.
        clock.SetTime(4, false);
        Assert.Single(clock.GameObject.GetComponents<AudioSource>());
        // One second from 4 s passes the 3.5 s mark, so the countdown has begun by then and the
        // looping source still stays silent.
        Host.RunFor(1);
        Assert.False(source.IsPlaying);
    }
}

/// <summary>
/// The ring counts in ticks of 0.075 s, but a tick can only fall on a frame. At 60 frames a second
/// four frames are 0.067 s, too short, so each tick takes five frames, or 0.083 s, and the ring
/// runs longer than the seconds it was given.
/// </summary>
public class Fill_TimerTests
{
    private readonly CardHall.Testing.Headless.HeadlessHost _host = new();

    private Fill_Timer NewRing()
    {
        var seat = _host.Create("Seat");
        var ring = TimerWidgets.CreateTurnRing(seat);
        _host.Frame();
        return ring;
    }

    /// <summary>
    /// The division is cut down to whole ticks: 10 / 0.075 is 133.3 and gives 133, while 0.05 /
    /// 0.075 is 0.67 and gives 0. Even with no ticks the ring is shown and active right after Run.
    /// </summary>
    [Theory]
    [InlineData(15f, 199)] // 15 / 0.075 is 199.99998 in single precision
    [InlineData(10f, 133)]
    [InlineData(0.05f, 0)]
    [InlineData(0f, 0)]
    public void Run_counts_whole_ticks_in_single_precision(float seconds, int ticks)
    {
        var ring = NewRing();
        ring.Setup(1, 15);
        ring.Run(seconds);
        Assert.Equal(ticks, ring.count);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.True(ring.activeTimer);
    }

    [Fact]
    public void The_fill_first_changes_at_the_first_tick_five_frames_later()
    {
        var ring = NewRing();
        // Run does not reset the fill. The old value stays visible until the first tick, so a
        // recognisable one is planted here.
        ring.bg!.FillAmount = 0.5f; // left from an earlier turn
        ring.Setup(1, 15);
        ring.Run(15);

        _host.Frames(4);
        Assert.Equal(0.5f, ring.bg.FillAmount);
        Assert.Equal(199, ring.count);
        _host.Frame();
        Assert.Equal(198, ring.count);
        // 198 ticks of 0.075 s are 14.85 s, which is 0.99 of 15.
        Assert.Equal(0.99f, ring.bg.FillAmount, 4);
    }

    [Fact]
    public void Fifteen_seconds_at_60_frames_empty_after_about_16_6_seconds()
    {
        var ring = NewRing();
        ring.Setup(1, 15);
        ring.Run(15);

        // 16.5 s are 990 frames or 198 ticks, leaving one of the 199. The last tick needs five
        // more frames, and 0.15 s gives nine.
        _host.RunFor(16.5);
        Assert.True(ring.GameObject.ActiveSelf);
        Assert.True(ring.count > 0);
        _host.RunFor(0.15);
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.False(ring.activeTimer);
        Assert.Equal(0, ring.bg!.FillAmount, 4);
    }

    [Fact]
    public void Run_with_no_whole_tick_hides_on_the_next_frame()
    {
        var ring = NewRing();
        ring.Setup(1, 15);
        ring.Run(0.05f);
        _host.Frame();
        Assert.False(ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void Stop_hides_and_Run_restarts_from_any_state()
    {
        var ring = NewRing();
        ring.Setup(1, 10);
        ring.Run(10);
        _host.RunFor(2);
        ring.Stop();
        Assert.False(ring.GameObject.ActiveSelf);
        Assert.False(ring.activeTimer);

        // Run is called again without Setup, so the earlier setup must survive Stop, and the count
        // starts afresh at 133 instead of going on from where it stopped.
        ring.Run(10);
        Assert.Equal(133, ring.count);
        _host.RunFor(1);
        Assert.True(ring.GameObject.ActiveSelf);
    }
}
