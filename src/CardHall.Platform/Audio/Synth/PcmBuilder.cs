using CardHall.Platform.Timing;

namespace CardHall.Platform.Audio.Synth;

/// <summary>
/// Writes short sounds as mono PCM: enveloped tones with optional glides, and filtered noise bursts, summed into
/// one buffer and normalised. Noise comes from a seeded generator, so a clip is the same on every run.
/// </summary>
public sealed class PcmBuilder
{
    private readonly float[] _buffer;
    private readonly SeededRandom _random;

    public PcmBuilder(double seconds, int sampleRate, ulong seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _buffer = new float[(int)Math.Ceiling(seconds * sampleRate)];
        _random = new SeededRandom(seed);
    }

    public int SampleRate { get; }

    public double Seconds => (double)_buffer.Length / SampleRate;

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> s: a short attack, then an
    /// exponential decay (<paramref name="decay"/> per second; 0 holds) and a 5 ms release so nothing clicks. The
    /// frequency glides from <paramref name="hz"/> to <paramref name="toHz"/> when given.
    /// </summary>
    public PcmBuilder Tone(double start, double duration, double hz, double amplitude = 0.5, Waveform wave = Waveform.Sine,
        double decay = 6, double? toHz = null, double attack = 0.004)
    {
        var (from, to) = Span(start, duration);
        var end = toHz ?? hz;
        var phase = 0.0;
        var n = to - from;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / SampleRate;
            var f = hz + ((end - hz) * i / Math.Max(1, n));
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            _buffer[from + i] += (float)(Shape(wave, phase) * amplitude * Envelope(t, duration, attack, decay));
        }

        return this;
    }

    /// <summary>Adds a partial series (bell/chime): partials at the given frequency ratios, higher ones fading faster.</summary>
    public PcmBuilder Bell(double start, double duration, double hz, double amplitude = 0.4, double decay = 5)
    {
        ReadOnlySpan<double> ratios = [1, 2.01, 3.0, 4.17, 5.43];
        ReadOnlySpan<double> levels = [1, 0.55, 0.3, 0.18, 0.1];
        for (var k = 0; k < ratios.Length; k++)
        {
            Tone(start, duration, hz * ratios[k], amplitude * levels[k], Waveform.Sine, decay * (1 + k * 0.6));
        }

        return this;
    }

    /// <summary>
    /// Adds a noise burst through a one-pole low-pass (<paramref name="brightness"/> 0..1: 1 is raw white noise),
    /// with the same envelope as a tone.
    /// </summary>
    public PcmBuilder Noise(double start, double duration, double amplitude = 0.4, double decay = 20, double brightness = 0.5,
        double attack = 0.002)
    {
        var (from, to) = Span(start, duration);
        var a = Math.Clamp(brightness, 0.01, 1);
        var state = 0.0;
        for (var i = from; i < to; i++)
        {
            var white = (_random.NextUInt() / (double)uint.MaxValue * 2) - 1;
            state += a * (white - state);
            var t = (double)(i - from) / SampleRate;
            _buffer[i] += (float)(state * amplitude * Envelope(t, duration, attack, decay));
        }

        return this;
    }

    /// <summary>A coin: two bright inharmonic partials and a tiny tick.</summary>
    public PcmBuilder Coin(double start, double hz = 2600, double amplitude = 0.35)
    {
        Tone(start, 0.18, hz, amplitude, Waveform.Sine, 18);
        Tone(start, 0.14, hz * 1.47, amplitude * 0.6, Waveform.Sine, 24);
        return Noise(start, 0.015, amplitude * 0.8, 200, 0.9);
    }

    /// <summary>Notes one after another: each of <paramref name="hz"/> starts <paramref name="gap"/> s after the previous.</summary>
    public PcmBuilder Arpeggio(double start, double gap, double noteLength, double amplitude, Waveform wave, double decay, params double[] hz)
    {
        ArgumentNullException.ThrowIfNull(hz);
        for (var i = 0; i < hz.Length; i++)
        {
            Tone(start + (i * gap), noteLength, hz[i], amplitude, wave, decay);
        }

        return this;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; returns the samples.</summary>
    public float[] Build(float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in _buffer)
        {
            max = Math.Max(max, Math.Abs(s));
        }

        if (max > 0)
        {
            var k = peak / max;
            for (var i = 0; i < _buffer.Length; i++)
            {
                _buffer[i] *= k;
            }
        }

        return _buffer;
    }

    /// <summary>Frequency of a note <paramref name="semitones"/> away from A4 (440 Hz).</summary>
    public static double Note(int semitones) => 440 * Math.Pow(2, semitones / 12.0);

    private (int From, int To) Span(double start, double duration)
    {
        var from = Math.Clamp((int)(start * SampleRate), 0, _buffer.Length);
        var to = Math.Clamp((int)((start + duration) * SampleRate), from, _buffer.Length);
        return (from, to);
    }

    private static double Envelope(double t, double duration, double attack, double decay)
    {
        var env = t < attack ? t / attack : Math.Exp(-decay * (t - attack));
        var release = duration - t;
        return release < 0.005 ? env * Math.Max(0, release / 0.005) : env;
    }

    private static double Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Waveform.Square => Math.Tanh(Math.Sin(2 * Math.PI * phase) * 4) * 0.7,
        Waveform.Saw => ((2 * phase) - 1) * 0.6,
        _ => Math.Sin(2 * Math.PI * phase),
    };
}
