/*
 * Checks the fade sequences in AudioFades, which change a source's volume over time. A test starts
 * one with StartSequence, which runs its first step at once, then advances the host so later
 * frames carry it on. FadeOut lowers the volume to zero, stops the music, restores the starting
 * volume and may play a closing clip. FadeIn starts the music silent and raises it to 1. Results
 * are read from the source and from the backend's recorded events.
 */
using CardHall.Platform.Audio;

namespace CardHall.Platform.Tests.Audio;

public class FadeTests
{
    private readonly AudioFixture _f = new();

    [Theory]
    [InlineData(0.8f, 1.0, 60)]
    [InlineData(0.8f, 1.0, 30)]
    [InlineData(1.0f, 0.5, 144)]
    [InlineData(0.3f, 2.0, 60)]
    public void FadeOut_reaches_zero_in_about_the_time_then_stops_and_restores_the_start_volume(float start, double seconds, int fps)
    {
        var music = _f.Source(volume: start);
        music.Play();
        var fade = music.StartSequence(AudioFades.FadeOut(music, seconds));

        var dt = 1.0 / fps;
        var frames = 0;
        // The cap of twice the expected frames keeps a fade that never ends from hanging the test.
        while (fade.IsRunning && frames < fps * seconds * 2)
        {
            _f.Host.Advance(dt);
            frames++;
        }

        Assert.False(fade.IsRunning);
        // Linear from start to 0 in `seconds`, one step already taken at the start; float rounding allows one frame.
        Assert.InRange(frames, (fps * seconds) - 2, (fps * seconds) + 1);
        Assert.False(music.IsPlaying);
        // The volume is put back after the stop, so the next Play is not silent.
        Assert.Equal(start, music.Volume);
        Assert.Single(_f.Backend.EventsFor(music.Clip!.Name, AudioEventKind.Stop));
    }

    [Fact]
    public void FadeOut_lowers_the_volume_linearly_by_start_times_frame_time_over_seconds()
    {
        var music = _f.Source(volume: 0.8f);
        music.Play();
        // Each step takes start × frame time / seconds: 0.8 × 0.1 = 0.08 at the start, then 0.8 ×
        // 0.25 = 0.2 for the next frame, leaving 0.52.
        _f.Host.Advance(0.1); // the first step uses this frame's time
        music.StartSequence(AudioFades.FadeOut(music, 1));
        Assert.Equal(0.8f - 0.08f, music.Volume, 5);
        _f.Host.Advance(0.25);
        Assert.Equal(0.8f - 0.08f - 0.2f, music.Volume, 5);
    }

    [Fact]
    public void FadeOut_plays_the_given_clip_once_at_full_volume_after_stopping()
    {
        var music = _f.Source(volume: 0.8f);
        var wheel = AudioFixture.Clip("wheel");
        music.Play();
        music.StartSequence(AudioFades.FadeOut(music, 1, wheel));
        _f.Host.RunFor(3);

        var play = Assert.Single(_f.Backend.EventsFor("wheel", AudioEventKind.Play));
        // The closing clip plays at volume 1, not at the music's 0.8, because it is a one-shot and
        // not played through the faded source.
        Assert.Equal(1f, play.Value);
        Assert.Equal(1f, play.Pitch);
        Assert.False(play.Loop);
        var stop = Assert.Single(_f.Backend.EventsFor(music.Clip!.Name, AudioEventKind.Stop));
        Assert.True(stop.Time <= play.Time);
        Assert.InRange(play.Time, 0.95, 1.05);
    }

    [Fact]
    public void FadeOut_clip_goes_through_the_one_shot_switch()
    {
        var music = _f.Source(volume: 0.5f);
        // The closing clip obeys this switch, so with it off no play of "wheel" reaches the
        // backend.
        _f.Audio.Enabled = false;
        music.Play();
        music.StartSequence(AudioFades.FadeOut(music, 0.5, AudioFixture.Clip("wheel")));
        _f.Host.RunFor(1);
        Assert.Empty(_f.Backend.EventsFor("wheel", AudioEventKind.Play));
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void A_stopped_fade_leaves_its_partial_volume_and_the_music_playing()
    {
        var music = _f.Source(volume: 1f);
        music.Play();
        var fade = music.StartSequence(AudioFades.FadeOut(music, 1, AudioFixture.Clip("wheel")));
        _f.Host.RunFor(0.5);
        // Stopping the music, restoring its volume and playing the clip come at the end of the
        // sequence, so a stop midway skips all three. Whoever stops a fade has to set the volume
        // again.
        fade.Stop();
        var partial = music.Volume;
        _f.Host.RunFor(2);

        Assert.InRange(partial, 0.4f, 0.6f);
        Assert.Equal(partial, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Empty(_f.Backend.EventsFor("wheel", AudioEventKind.Play));
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(1.0, 30)]
    [InlineData(0.4, 144)]
    public void FadeIn_starts_silent_takes_five_times_the_seconds_and_ends_exactly_at_one(double seconds, int fps)
    {
        var music = _f.Source(volume: 0.8f);
        var fade = music.StartSequence(AudioFades.FadeIn(music, seconds));

        // The first step has already run: the music was started at volume 0, not at the source's
        // 0.8.
        var play = Assert.Single(_f.Backend.Plays);
        Assert.Equal(0f, play.Value);
        Assert.True(play.Loop);

        var dt = 1.0 / fps;
        var frames = 0;
        while (fade.IsRunning && frames < fps * seconds * 10)
        {
            _f.Host.Advance(dt);
            frames++;
        }

        Assert.False(fade.IsRunning);
        // Five times the seconds: one second at 60 fps takes about 300 frames, so 298 to 301 pass.
        Assert.InRange(frames, (5 * fps * seconds) - 2, (5 * fps * seconds) + 1);
        // The target is 1 whatever the volume was before; the earlier 0.8 is not restored.
        Assert.Equal(1f, music.Volume);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void FadeIn_is_halfway_after_two_and_a_half_times_the_seconds()
    {
        var music = _f.Source();
        music.StartSequence(AudioFades.FadeIn(music, 1));
        // The whole rise takes 5 s here, so 2.5 s gives about 0.5; the margin allows for the step
        // taken at the start.
        _f.Host.RunFor(2.5);
        Assert.InRange(music.Volume, 0.48f, 0.52f);
    }

    /// <summary>
    /// Zero and negative lengths finish inside StartSequence, before any frame passes, and still
    /// leave the usual end state: stopped at the old volume for FadeOut, volume 1 for FadeIn.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void Fades_of_no_length_end_at_once(double seconds)
    {
        var music = _f.Source(volume: 0.6f);
        music.Play();
        var outFade = music.StartSequence(AudioFades.FadeOut(music, seconds));
        Assert.False(outFade.IsRunning);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.6f, music.Volume);

        var inFade = music.StartSequence(AudioFades.FadeIn(music, seconds));
        Assert.False(inFade.IsRunning);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void Destroying_the_music_ends_a_fade_silently()
    {
        // The fade is started on a separate object that stays alive, so its end comes from the
        // music's destruction and not from losing the object that runs it.
        var owner = _f.Host.Create("owner").AddComponent<AudioSource>();
        var music = _f.Source();
        music.Play();
        var fade = owner.StartSequence(AudioFades.FadeOut(music, 1, AudioFixture.Clip("wheel")));
        _f.Host.RunFor(0.2);
        music.GameObject.Destroy();
        _f.Host.RunFor(2);

        Assert.False(fade.IsRunning);
        Assert.Empty(_f.Backend.EventsFor("wheel", AudioEventKind.Play));
    }
}
