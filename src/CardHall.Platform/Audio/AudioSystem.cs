using System.Runtime.CompilerServices;
using CardHall.Platform.Core;

namespace CardHall.Platform.Audio;

/// <summary>
/// The sound of one engine: the clip registry, the one-shot player (gated by <see cref="Enabled"/>), the master
/// volume and the backend every voice goes to. Created on first use with a recording <see cref="NullAudioBackend"/>,
/// or by <see cref="Install"/> with a device mixer. Main thread only.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Pitches outside this range are clamped; 0 or negative would stall or reverse a voice.</summary>
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private static readonly ConditionalWeakTable<Engine, AudioSystem> Table = [];
    private float _masterVolume = 1;
    private int _nextVoice;

    private AudioSystem(Engine engine, IAudioBackend backend)
    {
        Engine = engine;
        Backend = backend;
    }

    public Engine Engine { get; }

    public IAudioBackend Backend { get; }

    /// <summary>The named clips screens play; search with <see cref="ClipRegistry.Find"/> (last match wins).</summary>
    public ClipRegistry Clips { get; } = new();

    /// <summary>One-shots play only while this is true; sources (music, loops) are not affected.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The volume of everything, 0..1 (the app's sound switch sets 0 or 1).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            var v = ClampVolume(value);
            if (v == _masterVolume)
            {
                return;
            }

            _masterVolume = v;
            Backend.SetMasterVolume(v);
        }
    }

    /// <summary>The engine's audio, created with a recording null backend on first use.</summary>
    public static AudioSystem Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Table.GetValue(engine, static e => new AudioSystem(e, new NullAudioBackend(e.Clock)));
    }

    /// <summary>Creates the engine's audio on <paramref name="backend"/>; fails if it already exists.</summary>
    public static AudioSystem Install(Engine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(backend);
        var system = new AudioSystem(engine, backend);
        Table.Add(engine, system);
        return system;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once; overlapping plays are allowed. Nothing plays when the switch is off or the
    /// clip is missing. Returns whether it played.
    /// </summary>
    public bool PlayOneShot(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        if (!Enabled || clip is null)
        {
            return false;
        }

        StartVoice(clip, ClampVolume(volume), ClampPitch(pitch), loop: false);
        return true;
    }

    /// <summary>Plays the last registered clip named <paramref name="name"/> once (see <see cref="PlayOneShot(AudioClip?, float, float)"/>).</summary>
    public bool PlayOneShot(string? name, float volume = 1, float pitch = 1) => PlayOneShot(Clips.Find(name), volume, pitch);

    public static float ClampVolume(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f);

    public static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1 : Math.Clamp(pitch, MinPitch, MaxPitch);

    internal int StartVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        _ = clip.Samples; // generated clips are made here, on the main thread, never on the device's thread
        var voice = ++_nextVoice;
        Backend.Play(voice, clip, volume, pitch, loop);
        return voice;
    }
}
