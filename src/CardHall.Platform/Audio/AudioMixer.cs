/*
 * Turns play, stop, volume, pitch and master calls into queued commands, which Read drains in
 * posting order before it mixes, so a change takes effect at a buffer boundary. Voices are structs
 * in a fixed array where a null Clip marks a free slot; when none is free, FreeSlot hands over an
 * occupied one. MixVoice adds each voice to the cleared buffer, then Read applies the master gain
 * to the sum and clamps it. Callers supply the voice ids, and choosing the oldest voice relies on
 * ids growing with each play.
 */
using System.Collections.Concurrent;

namespace CardHall.Platform.Audio;

/// <summary>
/// Mixes voices into interleaved stereo floats for an audio device to pull. The main thread only posts commands
/// (a lock-free queue); <see cref="Read"/> runs on the device's thread, applies them and owns every voice, so the
/// two never share mutable state and nothing takes a lock. Clips are resampled to the output rate with linear
/// interpolation; gain changes ramp over one buffer so fades do not click.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    public const int Channels = 2;

    private readonly ConcurrentQueue<Command> _commands = new();
    private readonly Voice[] _voices;
    private int _active;
    private float _master = 1;
    /// <summary>
    /// Gain the master reaches at the end of the next mixed buffer; only the thread running Read
    /// touches it and _master.
    /// </summary>
    private float _masterTarget = 1;

    public AudioMixer(int sampleRate = 48000, int maxVoices = 48)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        SampleRate = sampleRate;
        _voices = new Voice[maxVoices];
    }

    public int SampleRate { get; }

    /// <summary>Voices sounding after the last <see cref="Read"/> (device thread's view).</summary>
    public int ActiveVoices => Volatile.Read(ref _active);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _commands.Enqueue(new Command(CommandKind.Play, voice, clip, volume, pitch, loop));
    }

    public void Stop(int voice) => _commands.Enqueue(new Command(CommandKind.Stop, voice, null, 0, 0, false));

    public void SetVolume(int voice, float volume) => _commands.Enqueue(new Command(CommandKind.Volume, voice, null, volume, 0, false));

    public void SetPitch(int voice, float pitch) => _commands.Enqueue(new Command(CommandKind.Pitch, voice, null, 0, pitch, false));

    public void SetMasterVolume(float volume) => _commands.Enqueue(new Command(CommandKind.Master, 0, null, volume, 0, false));

    /// <summary>Fills <paramref name="output"/> (interleaved stereo) with the mix; called by the device's thread.</summary>
    public void Read(Span<float> output)
    {
        Apply();
        // Voices add to what the buffer holds, so leftovers from the device must be zeroed first;
        // with no active voice this leaves silence.
        output.Clear();
        var frames = output.Length / Channels;
        if (frames == 0)
        {
            return;
        }

        var count = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Clip is null)
            {
                continue;
            }

            MixVoice(ref v, output, frames);
            // MixVoice clears Clip when a clip runs out, so a voice that ended within this buffer
            // is not counted.
            if (v.Clip is not null)
            {
                count++;
            }
        }

        var master = _master;
        // Going from 1 to 0 over 480 frames lowers the gain by 1/480 per frame, reaching the
        // target on the last one.
        var step = (_masterTarget - master) / frames;
        for (var f = 0; f < frames; f++)
        {
            master += step;
            var l = output[f * 2] * master;
            var r = output[(f * 2) + 1] * master;
            // Clamping comes after the master gain: two voices at 0.8 sum to 1.6, which at master
            // 0.5 becomes 0.8 and passes undistorted.
            output[f * 2] = Math.Clamp(l, -1f, 1f);
            output[(f * 2) + 1] = Math.Clamp(r, -1f, 1f);
        }

        // Storing the target itself keeps rounding errors of the ramp from building up across
        // buffers.
        _master = _masterTarget;
        Volatile.Write(ref _active, count);
    }

    private static void MixVoice(ref Voice v, Span<float> output, int frames)
    {
        var samples = v.Clip!.Samples;
        var length = samples.Length;
        // Source samples to move per output frame: a 24000 Hz clip at pitch 1 on a 48000 Hz output
        // steps by 0.5, so every second frame is interpolated.
        var step = v.Pitch * v.Clip.SampleRate / v.OutputRate;
        var gain = v.Gain;
        var gainStep = (v.TargetGain - gain) / frames;
        var pos = v.Position;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!v.Loop || length == 0)
                {
                    // Frees the slot; the remaining frames keep what other voices have added.
                    v.Clip = null;
                    return;
                }

                // Subtracting instead of resetting to 0 keeps the fraction, so position 1000.5 in
                // a 1000-sample loop continues at 0.5 and the loop stays in time.
                pos -= length;
            }

            var i0 = (int)pos;
            var frac = (float)(pos - i0);
            var a = samples[i0];
            // Past the last sample a loop blends towards its first sample for a smooth seam, and a
            // one-shot towards silence.
            var b = i0 + 1 < length ? samples[i0 + 1] : (v.Loop ? samples[0] : 0f);
            gain += gainStep;
            var s = (a + ((b - a) * frac)) * gain;
            output[f * 2] += s;
            output[(f * 2) + 1] += s;
            pos += step;
        }

        v.Position = pos;
        v.Gain = v.TargetGain;
    }

    private void Apply()
    {
        while (_commands.TryDequeue(out var c))
        {
            switch (c.Kind)
            {
                case CommandKind.Play:
                    ref var slot = ref FreeSlot();
                    // Gain starts equal to TargetGain, so a new voice has no fade-in, and Position
                    // defaults to the clip's start.
                    slot = new Voice
                    {
                        Id = c.Voice,
                        Clip = c.Clip,
                        Loop = c.Loop,
                        Pitch = c.Pitch,
                        OutputRate = SampleRate,
                        Gain = c.Volume,
                        TargetGain = c.Volume,
                    };
                    break;
                case CommandKind.Stop:
                    for (var i = 0; i < _voices.Length; i++)
                    {
                        if (_voices[i].Id == c.Voice)
                        {
                            _voices[i] = default;
                        }
                    }

                    break;
                case CommandKind.Volume:
                    for (var i = 0; i < _voices.Length; i++)
                    {
                        // Changes for a voice that has ended or lost its slot match nothing and
                        // are dropped.
                        if (_voices[i].Id == c.Voice && _voices[i].Clip is not null)
                        {
                            _voices[i].TargetGain = c.Volume;
                        }
                    }

                    break;
                case CommandKind.Pitch:
                    for (var i = 0; i < _voices.Length; i++)
                    {
                        if (_voices[i].Id == c.Voice && _voices[i].Clip is not null)
                        {
                            _voices[i].Pitch = c.Pitch;
                        }
                    }

                    break;
                case CommandKind.Master:
                    _masterTarget = c.Volume;
                    break;
            }
        }
    }

    /// <summary>A free slot, or the oldest one-shot's (then the oldest voice's) when all are taken.</summary>
    private ref Voice FreeSlot()
    {
        var oldestShot = -1;
        var oldest = 0;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Clip is null)
            {
                return ref v;
            }

            // With loops 3 and 7 and one-shots 5 and 9 filling the slots, 5 is replaced although 3
            // is older, so music outlasts short effects.
            if (!v.Loop && (oldestShot < 0 || v.Id < _voices[oldestShot].Id))
            {
                oldestShot = i;
            }

            if (v.Id < _voices[oldest].Id)
            {
                oldest = i;
            }
        }

        return ref _voices[oldestShot >= 0 ? oldestShot : oldest];
    }

    private enum CommandKind : byte
    {
        Play,
        Stop,
        Volume,
        Pitch,
        Master,
    }

    private readonly record struct Command(CommandKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop);

    /// <summary>
    /// A mutable struct held in the array: change it by index or through a ref, as edits to a copy
    /// are lost.
    /// </summary>
    private struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public bool Loop;
        public float Pitch;
        public int OutputRate;
        /// <summary>
        /// Read position in source samples, with a fraction, carried from one buffer to the next.
        /// </summary>
        public double Position;
        public float Gain;
        public float TargetGain;
    }
}
