/*
 * Checks SoundController on a headless host whose audio backend records events, so plays, volumes
 * and pitches are read back instead of heard. SoundFixture supplies the component already started;
 * SoundControllerBeforeStartTests asks it to skip the first frame and covers the time before the
 * start and after destruction. Fades are sequences that a test starts on the component and then
 * drives with Host.RunFor, so they move with simulated time. SoundController is reached mostly
 * through static members, which act on the component that is the current instance.
 */
using System.Reflection;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Audio;
using CardHall.Platform.Audio.Synth;

namespace CardHall.Client.Tests.CoreUi;

public class SoundControllerTests : SoundFixture
{
    [Fact]
    public void Every_named_clip_field_holds_a_clip_of_its_own_name_registered_with_the_audio()
    {
        // Only fields typed exactly AudioClip are taken, so the Nhac collection and the
        // SoundBackground source stay out and are checked separately below.
        var fields = typeof(SoundController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip)).ToList();

        // The comparison is ordered: adding, removing or moving a public AudioClip field fails
        // here until SynthClipBank.FieldNames has the same names in the same sequence.
        Assert.Equal(SynthClipBank.FieldNames, fields.Select(f => f.Name));
        foreach (var field in fields)
        {
            var clip = (AudioClip?)field.GetValue(Sound);
            Assert.NotNull(clip);
            Assert.Equal(field.Name, clip.Name);
            // Same, not Equal: the field and the audio registry must hold one object, since a
            // second clip of the same name would satisfy a name check.
            Assert.Same(clip, Audio.Clips.Find(field.Name));
        }

        Assert.Equal(SynthClipBank.ListNames, Sound.Nhac.Select(c => c.Name));
        Assert.NotNull(Sound.SoundBackground);
        Assert.Same(Sound.NhacNen, Sound.SoundBackground.Clip);
        Assert.True(Sound.SoundBackground.Loop);
        Assert.False(Sound.SoundBackground.IsPlaying);
    }

    [Fact]
    public void PlaySound_plays_once_at_the_given_volume_and_pitch_and_a_missing_clip_plays_nothing()
    {
        Assert.Same(Sound, SoundController.instance);
        Assert.True(SoundController.Enable);

        SoundController.PlaySound(Sound.TinhTien, 0.5f, 1.25f);
        SoundController.PlaySound(Sound.TinhTien, 1, 1);
        // A null clip must be ignored without throwing. The total of 2 at the end, taken over the
        // whole backend, shows that it did not play under some other name either.
        SoundController.PlaySound(null, 1, 1);

        var plays = Backend.EventsFor("TinhTien", AudioEventKind.Play).ToList();
        Assert.Equal(2, plays.Count);
        Assert.Equal(0.5f, plays[0].Value);
        Assert.Equal(1.25f, plays[0].Pitch);
        Assert.False(plays[0].Loop);
        Assert.Equal(2, Backend.Plays.Count());
    }

    /// <summary>
    /// The upper bound is exclusive: 9 draws from 1 to 8, so eight voices are expected, and 3 draws
    /// only 1 or 2.
    /// </summary>
    [Theory]
    [InlineData("Thang", 9, new[] { "Thang1", "Thang2", "Thang3", "Thang4", "Thang5", "Thang6", "Thang7", "Thang8" })]
    [InlineData("Thua", 4, new[] { "Thua1", "Thua2", "Thua3" })]
    [InlineData("Login", 3, new[] { "Login1", "Login2" })]
    public void PlayRandomThangThua_draws_every_numbered_voice_of_the_range(string name, int maxrandom, string[] expected)
    {
        var seen = new Dictionary<string, int>();
        // The number of draws grows with the range to keep the expected count per voice at 100:
        // 800 draws for eight voices, 300 for three, 200 for two. The band of 50 to 150 below
        // therefore fits each case.
        for (var i = 0; i < 100 * expected.Length; i++)
        {
            var clip = SoundController.PlayRandomThangThua(name, maxrandom);
            Assert.NotNull(clip);
            seen[clip.Name] = seen.GetValueOrDefault(clip.Name) + 1;
        }

        Assert.Equal(expected.Order(), seen.Keys.Order());
        Assert.All(seen.Values, n => Assert.InRange(n, 50, 150)); // uniform, loosely
        Assert.Empty(Backend.Plays); // it only picks
    }

    [Theory]
    [InlineData("NoSuchVoice", 9)]
    [InlineData("Thang", 1)] // an empty range draws 1 and does not throw
    public void PlayRandomThangThua_without_a_matching_clip_returns_none(string name, int maxrandom)
    {
        // The range of 1 makes the draw come out as 1, which would find Thang1. Removing that clip
        // leaves the lookup with nothing to match, so null proves that the draw itself did not
        // throw.
        Sound.Nhac = [.. Sound.Nhac.Where(c => c.Name != "Thang1")];
        Assert.Null(SoundController.PlayRandomThangThua(name, maxrandom));
    }

    [Fact]
    public void PlayRandomThangThua_uses_other_names_as_they_are_and_the_last_match_wins()
    {
        // A second object under an existing name, appended at the end, shows which duplicate the
        // search returns. Thang3 already carries its number, so none is drawn for it, and the 9
        // has no effect on the result.
        var later = new AudioClip("Thang3", new float[10], 1000);
        Sound.Nhac = [.. Sound.Nhac, later];
        Assert.Same(later, SoundController.PlayRandomThangThua("Thang3", 9));
        Assert.Null(SoundController.PlayRandomThangThua(null, 9));
    }

    [Fact]
    public void GetAudio_reuses_the_objects_source_and_never_starts_it()
    {
        var clock = Host.Create("Clock");
        var first = SoundController.GetAudio(clock, Sound.dongho, true, 0.6f);
        // The second call gets a different clip, loop flag and volume, so the checks can tell a
        // source that was set up again from one handed back unchanged.
        var second = SoundController.GetAudio(clock, Sound.TinhTien, false, 1);

        Assert.Same(first, second);
        Assert.Single(clock.GetComponents<AudioSource>());
        Assert.Same(Sound.TinhTien, second.Clip);
        Assert.False(second.Loop);
        // A few frames pass first, so a start put off to a later update would show as well.
        Host.Frames(3);
        Assert.False(second.IsPlaying);
        Assert.Empty(Backend.Plays);
    }

    [Fact]
    public void FadeOut_from_0_8_is_silent_after_about_a_second_then_stops_and_keeps_0_8()
    {
        var music = Sound.SoundBackground!;
        music.Volume = 0.8f;
        music.Play();
        var handle = Sound.StartSequence(SoundController.FadeOut(1, null));

        // A straight fall from 0.8 over one second leaves 0.8 * (1 - 0.9) = 0.08 here, well inside
        // the range. The next 0.2 s carries the fade past its end at 1 s.
        Host.RunFor(0.9);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Volume, 0.01f, 0.2f);
        Host.RunFor(0.2);
        Assert.False(music.IsPlaying);
        Assert.False(handle.IsRunning);
        // The old volume comes back once the source has stopped; otherwise the next Play would
        // start silent.
        Assert.Equal(0.8f, music.Volume);
        Assert.Single(Backend.Plays); // the music only: no clip was given
    }

    [Fact]
    public void FadeOut_with_a_clip_plays_it_once_at_full_volume_after_the_fade()
    {
        Sound.SoundBackground!.Play();
        Sound.StartSequence(SoundController.FadeOut(0.5f, Sound.VQMM));

        Host.RunFor(0.4);
        // At 0.4 s the half-second fade is still running, so the clip must not have begun; at 0.6
        // s it has played.
        Assert.Equal(0, PlaysOf("VQMM"));
        Host.RunFor(0.2);
        var play = Assert.Single(Backend.EventsFor("VQMM", AudioEventKind.Play));
        Assert.Equal(1f, play.Value);
        Assert.Equal(1f, play.Pitch);
    }

    [Fact]
    public void FadeIn_starts_silent_and_reaches_exactly_full_volume_after_five_times_the_seconds()
    {
        var music = Sound.SoundBackground!;
        Sound.StartSequence(SoundController.FadeIn(1));

        // No frame has run yet, so the sequence must do its first step inside StartSequence:
        // silence the music, then play it.
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Volume, 0f, 0.01f);
        // The argument 1 means a five-second rise: an even rise gives 4.9 / 5 = 0.98 here, and 5.1
        // s is past the end, where the volume must be exactly 1 with no rounding left over.
        Host.RunFor(4.9);
        Assert.InRange(music.Volume, 0.95f, 0.999f);
        Host.RunFor(0.2);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void A_fade_stopped_by_its_caller_leaves_the_volume_where_it_was()
    {
        var music = Sound.SoundBackground!;
        music.Play();
        var handle = Sound.StartSequence(SoundController.FadeOut(1, null));
        Host.RunFor(0.5);
        // Stopping skips the end of FadeOut, which is where the source is stopped and its volume
        // restored. A caller that cuts a fade short has to set the volume itself.
        handle.Stop();
        var left = music.Volume;
        Host.RunFor(1);
        Assert.Equal(left, music.Volume);
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_master_volume_follows_the_profiles_sound_switch(bool amThanh, float expected)
    {
        // The fifth argument is the sound switch. Applying a profile must reach both the backend
        // and the controller's own MasterVolume, so the two are compared separately.
        InfoMain.SetInfo(7, "p", 100, "", amThanh, false, "g", false, false, false, false, false, false);
        Assert.Equal(expected, Backend.MasterVolume);
        Assert.Equal(expected, SoundController.MasterVolume);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void The_login_screen_takes_its_first_volume_from_the_AmThanh_preference(float? stored, float expected)
    {
        if (stored is { } v)
            Prefs.SetFloat(SaveData.PrefAmThanh, v);
        // 0.3 matches none of the expected values, so a call that left the volume alone would
        // fail. With nothing stored the result is 1, which differs from a stored 0.
        SoundController.MasterVolume = 0.3f;
        SoundController.ApplyLoginVolume();
        Assert.Equal(expected, Backend.MasterVolume);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_lobby_music_plays_only_with_the_music_switch_on(bool wanted, bool nhacNen, bool playing)
    {
        InfoMain.NhacNen = nhacNen;
        Sound.SoundBackground!.Play();
        SoundController.UpdateBackground(wanted);
        SoundController.UpdateBackground(wanted); // a second call does not restart it
        Assert.Equal(playing, Sound.SoundBackground.IsPlaying);
        // The single play event is the explicit Play above: with both switches on the running
        // music is left alone, and in the other cases it is only stopped.
        Assert.Single(Backend.EventsFor(SynthClipBank.MusicName, AudioEventKind.Play));
    }
}

/// <summary>
/// Passes start: false to the fixture, so the component exists but has had no frame; each test runs
/// the starting frame itself.
/// </summary>
public class SoundControllerBeforeStartTests : SoundFixture
{
    public SoundControllerBeforeStartTests()
        : base(start: false)
    {
    }

    [Fact]
    public void Nothing_plays_before_the_component_has_started()
    {
        Assert.Null(SoundController.instance);
        Assert.False(SoundController.Enable);
        SoundController.PlaySound(Sound.TinhTien);
        // This frame starts the component. The final count of 1 shows that the earlier request was
        // dropped and not queued for later.
        Host.Frame();
        SoundController.PlaySound(Sound.TinhTien);
        Assert.Equal(1, PlaysOf("TinhTien"));
    }

    [Fact]
    public void A_destroyed_controller_is_no_longer_the_instance_and_leaves_the_volume_hook()
    {
        Host.Frame();
        Global.Destroy();
        Host.Frame();
        Assert.Null(SoundController.instance);
        InfoMain.AmThanh = false;
        InfoMain.ApplyAmThanh(); // must not reach the destroyed component's audio
        // Without an instance the static call gives null instead of throwing, although Thang is a
        // valid voice name.
        Assert.Null(SoundController.PlayRandomThangThua("Thang", 9));
    }
}
