namespace CardHall.Platform.Audio;

/// <summary>
/// A named, immutable piece of mono PCM (floats in −1..1). Samples may be produced lazily by a generator, so a
/// bank of synthesised clips costs nothing until a clip is first played; they are produced on the main thread
/// (the audio system touches them before handing the clip to a backend) and never change afterwards.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        _samples = new Lazy<float[]>(samples);
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> generate)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _samples = new Lazy<float[]>(() =>
        {
            var made = generate();
            if (made.Length != sampleCount)
            {
                Array.Resize(ref made, sampleCount);
            }

            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)SampleCount / SampleRate;

    public bool IsLoaded => _samples.IsValueCreated;

    /// <summary>The PCM; produced on first access for generated clips. Callers must not modify it.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>A clip whose samples <paramref name="generate"/> makes on first use; its length is fixed up front.</summary>
    public static AudioClip FromGenerator(string name, double seconds, int sampleRate, Func<float[]> generate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(generate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!double.IsFinite(seconds) || seconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip needs a positive length.");
        }

        return new AudioClip(name, (int)Math.Ceiling(seconds * sampleRate), sampleRate, generate);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
