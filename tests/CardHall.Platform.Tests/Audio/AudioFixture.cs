using CardHall.Platform.Audio;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Audio;

/// <summary>A headless engine whose audio goes to a recording null backend.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        Backend = new NullAudioBackend(Host.Clock);
        Audio = AudioSystem.Install(Host.Engine, Backend);
    }

    public HeadlessHost Host { get; } = new();

    public NullAudioBackend Backend { get; }

    public AudioSystem Audio { get; }

    /// <summary>A clip of exactly <paramref name="seconds"/> (silent samples are enough for the null backend).</summary>
    public static AudioClip Clip(string name, double seconds = 1, int rate = 1000) =>
        new(name, new float[(int)Math.Round(seconds * rate)], rate);

    public AudioSource Source(string name = "music", AudioClip? clip = null, bool loop = true, float volume = 1) =>
        AudioSource.GetOrAdd(Host.Create(name), clip ?? Clip(name + "-clip", 10), loop, volume);
}
