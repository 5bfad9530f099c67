/*
 * Checks what the audio system hands to its backend when one-shots, sources and volume settings
 * are used. Each test moves the fixture's host clock, acts on the audio system or a source, then
 * compares the events the backend recorded, times included. An event carries the clock time at
 * which it was made, so the order of Advance and play calls is part of each expectation. xUnit
 * builds a new instance of the class for every case, so the event list starts empty.
 */
using CardHall.Platform.Audio;

namespace CardHall.Platform.Tests.Audio;

public class SoundPlaybackTests
{
    private readonly AudioFixture _f = new();

    [Fact]
    public void One_shots_overlap_and_carry_volume_pitch_and_clock_time()
    {
        var coin = AudioFixture.Clip("coin");
        _f.Host.Advance(1.5);
        Assert.True(_f.Audio.PlayOneShot(coin, 0.5f, 1.25f));
        Assert.True(_f.Audio.PlayOneShot(coin));

        var plays = _f.Backend.Plays.ToList();
        Assert.Equal(2, plays.Count);
        Assert.NotEqual(plays[0].Voice, plays[1].Voice);
        // For a play event Value is the volume, and the time is the 1.5 seconds advanced before
        // the call. The second play leaves both numbers out, so the next check also fixes the
        // default volume at 1.
        Assert.Equal(new AudioEvent(1.5, AudioEventKind.Play, plays[0].Voice, "coin", 0.5f, 1.25f, false), plays[0]);
        Assert.Equal(1f, plays[1].Value);
    }

    [Fact]
    public void The_switch_gates_one_shots_only()
    {
        var music = _f.Source();
        _f.Audio.Enabled = false;
        Assert.False(_f.Audio.PlayOneShot(AudioFixture.Clip("coin")));
        music.Play();

        // The refused one-shot must leave no event at all, so the only play is the source's,
        // although it started after the switch went off.
        var play = Assert.Single(_f.Backend.Plays);
        Assert.Equal(music.Clip!.Name, play.Clip);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("nothing-by-this-name")]
    public void A_missing_clip_plays_nothing(string? name)
    {
        _f.Audio.Clips.Add(AudioFixture.Clip("coin"));
        Assert.False(_f.Audio.PlayOneShot(name));
        // The cast picks the overload that takes a clip; a bare null would fit the string overload
        // as well.
        Assert.False(_f.Audio.PlayOneShot((AudioClip?)null));
        Assert.Empty(_f.Backend.Events);
    }

    /// <summary>
    /// NaN is treated differently in the two places: as a volume it becomes 0, which is silence,
    /// but as a pitch it becomes 1, which is normal speed. A pitch of 0 is a number below the range
    /// and so gives MinPitch.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 1f, 0f, 1f)]
    [InlineData(3f, 0f, 1f, AudioSystem.MinPitch)]
    [InlineData(float.NaN, float.NaN, 0f, 1f)]
    [InlineData(0.7f, 9f, 0.7f, AudioSystem.MaxPitch)]
    public void Volume_and_pitch_are_clamped(float volume, float pitch, float playedVolume, float playedPitch)
    {
        _f.Audio.PlayOneShot(AudioFixture.Clip("coin"), volume, pitch);
        var play = Assert.Single(_f.Backend.Plays);
        Assert.Equal(playedVolume, play.Value);
        Assert.Equal(playedPitch, play.Pitch);
    }

    [Fact]
    public void Master_volume_reaches_the_backend_once_per_change()
    {
        _f.Host.Advance(2);
        _f.Audio.MasterVolume = 0;
        // Setting the value it already has must send nothing, so three assignments give two
        // events.
        _f.Audio.MasterVolume = 0;
        _f.Audio.MasterVolume = 1;

        Assert.Equal(
            [new AudioEvent(2, AudioEventKind.MasterVolume, 0, null, 0), new AudioEvent(2, AudioEventKind.MasterVolume, 0, null, 1)],
            _f.Backend.Events);
        Assert.Equal(1f, _f.Backend.MasterVolume);
    }

    [Fact]
    public void The_null_backend_records_play_volume_pitch_and_stop_of_a_source_with_times()
    {
        var source = _f.Source("clock", AudioFixture.Clip("tick", 1), loop: true, volume: 0.5f);
        _f.Host.Advance(1);
        source.Play();
        _f.Host.Advance(0.5);
        // Both changes happen at 1 + 0.5 = 1.5 seconds and must act on the running voice. A change
        // that restarted the source would add a second play and fail the Assert.Single below.
        source.Volume = 0.25f;
        source.Pitch = 2;
        _f.Host.Advance(0.5);
        source.Stop();

        var voice = Assert.Single(_f.Backend.Plays).Voice;
        Assert.Equal(
        [
            new AudioEvent(1, AudioEventKind.Play, voice, "tick", 0.5f, 1, true),
            new AudioEvent(1.5, AudioEventKind.Volume, voice, "tick", 0.25f),
            new AudioEvent(1.5, AudioEventKind.Pitch, voice, "tick", 2),
            new AudioEvent(2, AudioEventKind.Stop, voice, "tick", 0),
        ], _f.Backend.Events);
    }

    [Fact]
    public void A_backend_that_does_not_record_keeps_nothing()
    {
        // Shares the fixture's clock but is not the fixture's backend, which does record.
        var backend = new NullAudioBackend(_f.Host.Clock, record: false);
        backend.Play(1, AudioFixture.Clip("x"), 1, 1, false);
        backend.Stop(1);
        Assert.Empty(backend.Events);
    }
}
