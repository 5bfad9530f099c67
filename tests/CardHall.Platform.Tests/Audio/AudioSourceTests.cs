/*
 * Checks AudioSource against a null backend that records plays, stops and volume changes without
 * making sound. AudioFixture supplies the host, the backend and ready sources, whose default is a
 * looping ten-second clip. Tests change a source, advance the host's time, then compare IsPlaying
 * with the recorded events. A source on a hidden object, or one with no clip, must not reach the
 * backend.
 */
using CardHall.Platform.Audio;

namespace CardHall.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly AudioFixture _f = new();

    [Fact]
    public void GetOrAdd_reuses_the_objects_source_sets_it_up_and_does_not_play()
    {
        var obj = _f.Host.Create("table clock");
        var first = AudioSource.GetOrAdd(obj, AudioFixture.Clip("tick"), loop: true, volume: 0.7f);
        var second = AudioSource.GetOrAdd(obj, AudioFixture.Clip("tock"), loop: false, volume: 0.3f);
        // A few frames give a source that started by itself the chance to show up in Plays.
        _f.Host.Frames(3);

        Assert.Same(first, second);
        Assert.Single(obj.GetComponents<AudioSource>());
        Assert.Equal("tock", second.Clip!.Name);
        Assert.False(second.Loop);
        Assert.Equal(0.3f, second.Volume);
        Assert.False(second.IsPlaying);
        Assert.Empty(_f.Backend.Plays);
    }

    /// <summary>
    /// A clip lasts its length divided by the pitch: one second at pitch 2 ends at 0.5, at pitch
    /// 0.5 at 2. Reaching the end exactly already counts as stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.999, true)]
    [InlineData(1f, 1.0, false)]
    [InlineData(2f, 0.499, true)]
    [InlineData(2f, 0.5, false)]
    [InlineData(0.5f, 1.999, true)]
    public void A_non_looping_source_stops_playing_when_its_clip_has_run_out(float pitch, double after, bool playing)
    {
        var source = _f.Source("sfx", AudioFixture.Clip("one-second", 1), loop: false);
        source.Pitch = pitch;
        source.Play();
        _f.Host.Advance(after);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_mid_play_shortens_what_is_left()
    {
        var source = _f.Source("sfx", AudioFixture.Clip("one-second", 1), loop: false);
        source.Play();
        _f.Host.Advance(0.5);
        source.Pitch = 2; // 0.5 s of clip left at double speed
        // The remaining half lasts 0.25 s at double speed, so the source still plays after 0.24
        // and is done after 0.26.
        _f.Host.Advance(0.24);
        Assert.True(source.IsPlaying);
        _f.Host.Advance(0.02);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_play_restarts_it()
    {
        var source = _f.Source("loop", AudioFixture.Clip("spin", 0.5), loop: true);
        source.Play();
        _f.Host.RunFor(3);
        Assert.True(source.IsPlaying);
        // Playing again stops the first voice and opens a second. The first Stop ends that one,
        // and the repeated Stop must send nothing, which leaves two stops in voice order.
        source.Play();
        source.Stop();
        source.Stop();

        Assert.False(source.IsPlaying);
        var plays = _f.Backend.Plays.ToList();
        Assert.Equal(2, plays.Count);
        var stops = _f.Backend.Events.Where(e => e.Kind == AudioEventKind.Stop).Select(e => e.Voice).ToList();
        Assert.Equal([plays[0].Voice, plays[1].Voice], stops);
    }

    [Fact]
    public void Hiding_or_destroying_the_object_stops_its_sound()
    {
        var hidden = _f.Source("a");
        var destroyed = _f.Source("b");
        hidden.Play();
        destroyed.Play();
        hidden.GameObject.SetActive(false);
        // Only the hidden source is asked for IsPlaying; the destroyed one is judged by its stop
        // event at the backend.
        destroyed.GameObject.Destroy();

        Assert.False(hidden.IsPlaying);
        Assert.Equal(2, _f.Backend.Events.Count(e => e.Kind == AudioEventKind.Stop));
    }

    [Fact]
    public void A_hidden_or_clipless_source_does_not_play()
    {
        var hidden = _f.Source("a");
        hidden.GameObject.SetActive(false);
        hidden.Play();
        // A null clip is accepted when the source is set up; it is Play that then does nothing.
        var empty = AudioSource.GetOrAdd(_f.Host.Create("b"), null, loop: false, volume: 1);
        empty.Play();

        Assert.False(hidden.IsPlaying);
        Assert.False(empty.IsPlaying);
        Assert.Empty(_f.Backend.Plays);
    }

    [Fact]
    public void Volume_changes_reach_the_backend_only_while_playing()
    {
        var source = _f.Source(volume: 1);
        // Nothing is playing yet, so this value is only stored; the later Play event carries it as
        // its starting volume.
        source.Volume = 0.5f;
        Assert.Empty(_f.Backend.Events);
        source.Play();
        source.Volume = 0.5f; // unchanged: nothing sent
        source.Volume = 0.2f;
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Volume], _f.Backend.Events.Select(e => e.Kind));
        Assert.Equal(0.5f, _f.Backend.Plays.Single().Value);
    }
}
