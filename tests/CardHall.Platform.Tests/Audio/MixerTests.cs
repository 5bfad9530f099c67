/*
 * Checks the samples AudioMixer produces, by reading its output straight into float arrays with no
 * engine or device. Voices are started under ids the caller picks, and those ids address later
 * stops and volume changes. Output is interleaved stereo, so a buffer of 2 × n floats holds n
 * frames. Clips hold one constant value at the mixer's own rate of 100, so each output frame uses
 * one clip sample at pitch 1 and expected sums are easy to work out.
 */
using CardHall.Platform.Audio;

namespace CardHall.Platform.Tests.Audio;

public class MixerTests
{
    private static AudioClip Constant(string name, float value, int samples, int rate = 100) =>
        new(name, Enumerable.Repeat(value, samples).ToArray(), rate);

    [Fact]
    public void A_one_shot_sounds_for_its_length_then_ends()
    {
        var mixer = new AudioMixer(sampleRate: 100);
        mixer.Play(1, Constant("c", 0.5f, 50), 1, 1, loop: false);
        var buffer = new float[2 * 40];

        mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0.5f, s, 5));
        Assert.Equal(1, mixer.ActiveVoices);

        mixer.Read(buffer);
        // The first read used 40 of the clip's 50 samples. Ten frames, or 20 floats, remain, and
        // the rest of the buffer must be overwritten with silence.
        Assert.All(buffer.Take(20), s => Assert.Equal(0.5f, s, 5));
        Assert.All(buffer.Skip(20), s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Voices_add_up_and_the_sum_is_clamped()
    {
        var mixer = new AudioMixer(sampleRate: 100);
        var clip = Constant("c", 0.4f, 100);
        mixer.Play(1, clip, 1, 1, loop: false);
        mixer.Play(2, clip, 1, 1, loop: false);
        mixer.Play(3, clip, 1, 1, loop: false);
        var buffer = new float[2 * 10];
        mixer.Read(buffer);
        // Three voices at 0.4 add up to 1.2, which is limited to 1.
        Assert.All(buffer, s => Assert.Equal(1f, s));
    }

    [Fact]
    public void A_looping_voice_wraps_until_stopped()
    {
        var mixer = new AudioMixer(sampleRate: 100);
        mixer.Play(7, Constant("c", 0.25f, 10), 1, 1, loop: true);
        // 35 frames over a 10-sample clip wrap three times; a gap at a seam would show as a value
        // other than 0.25.
        var buffer = new float[2 * 35];
        mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0.25f, s, 5));

        mixer.Stop(7);
        mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Volume_and_master_changes_ramp_over_one_buffer()
    {
        var mixer = new AudioMixer(sampleRate: 100);
        mixer.Play(1, Constant("c", 1f, 1000), 1, 1, loop: false);
        var buffer = new float[2 * 10];
        mixer.Read(buffer);
        mixer.SetVolume(1, 0);
        mixer.Read(buffer);
        // Index 18 is the left sample of the tenth and last frame, where the ramp has arrived at
        // 0.
        Assert.True(buffer[0] > buffer[18]);
        Assert.Equal(0f, buffer[18], 5);

        mixer.SetVolume(1, 1);
        mixer.SetMasterVolume(0);
        // The first read takes up the ramp to the new master volume; only the second is silent
        // throughout.
        mixer.Read(buffer);
        mixer.Read(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Pitch_two_plays_a_clip_in_half_the_time()
    {
        var mixer = new AudioMixer(sampleRate: 100);
        mixer.Play(1, Constant("c", 0.5f, 100), 1, 2, loop: false);
        var buffer = new float[2 * 60];
        mixer.Read(buffer);
        // 100 samples at double speed last 50 frames, so frame 49 still sounds and frame 51 is
        // silent.
        Assert.Equal(0.5f, buffer[2 * 49], 5);
        Assert.Equal(0f, buffer[2 * 51]);
    }

    [Fact]
    public void When_every_voice_is_taken_a_new_play_replaces_the_oldest_one_shot_not_a_loop()
    {
        var mixer = new AudioMixer(sampleRate: 100, maxVoices: 2);
        mixer.Play(1, Constant("music", 0.1f, 1000), 1, 1, loop: true);
        mixer.Play(2, Constant("old", 0.2f, 1000), 1, 1, loop: false);
        mixer.Play(3, Constant("new", 0.4f, 1000), 1, 1, loop: false);
        var buffer = new float[2 * 4];
        mixer.Read(buffer);
        // 0.1 + 0.4 = 0.5 shows that the loop and the new voice remain. Replacing the loop would
        // give 0.6, and refusing the new play 0.3.
        Assert.Equal(0.5f, buffer[0], 5);
        Assert.Equal(2, mixer.ActiveVoices);
    }
}
