/*
 * Turns the bytes of a WAV file into an AudioClip by walking its chunk list once, starting after
 * the 12-byte file header. A format chunk must come before the data chunk, because the sample loop
 * depends on the channel count and rate it supplies. The first data chunk ends the walk, and
 * chunks with other ids are skipped. Bad content gives null and a reason in the error argument,
 * while a null name throws.
 */
using System.Buffers.Binary;
using CardHall.Platform.Audio;

namespace CardHall.Platform.Content;

/// <summary>
/// Reads RIFF/WAVE files of 16-bit PCM (mono or stereo, stereo mixed down to mono) into clips. Chunk sizes are
/// checked against the bytes actually there; anything else (compressed formats, other depths) is refused.
/// </summary>
public static class WavDecoder
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192_000;

    public static AudioClip? Decode(string name, ReadOnlySpan<byte> wav, out string? error)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            return Fail("not a RIFF/WAVE file", out error);

        int channels = 0, rate = 0;
        var haveFormat = false;
        var at = 12;
        // A tail too short for the 8-byte chunk header ends the walk and is ignored, not refused.
        while (at + 8 <= wav.Length)
        {
            var id = wav.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(at + 4, 4));
            var body = at + 8;
            // The loop condition keeps body within the span, so the subtraction cannot go
            // negative. Comparing unsigned refuses sizes above int.MaxValue, which lets the casts
            // to int below keep their value.
            if (size > (uint)(wav.Length - body))
                return Fail("chunk runs past the end", out error);
            var chunk = wav.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                    return Fail("short format chunk", out error);
                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format != 1 || bits != 16)
                    return Fail("only 16-bit PCM is read", out error);
                if (channels is not (1 or 2))
                    return Fail("only mono or stereo is read", out error);
                if (rate is < MinSampleRate or > MaxSampleRate)
                    return Fail("sample rate out of range", out error);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    return Fail("data before format", out error);
                // A frame takes 2 bytes per channel: 10 bytes of stereo give 10 / 4 = 2 frames,
                // and the 2 bytes left over are dropped.
                var frames = chunk.Length / (2 * channels);
                if (frames == 0)
                    return Fail("no samples", out error);
                var samples = new float[frames];
                for (var i = 0; i < frames; i++)
                {
                    // Each sample is scaled to the range from -1 to just under 1, then averaged:
                    // stereo 16384 and -8192 become 0.5 and -0.25, which gives 0.125.
                    var sum = 0f;
                    for (var c = 0; c < channels; c++)
                        sum += BinaryPrimitives.ReadInt16LittleEndian(chunk[(((i * channels) + c) * 2)..]) / 32768f;
                    samples[i] = sum / channels;
                }
                error = null;
                return new AudioClip(name, samples, rate);
            }
            // Chunks are padded to an even size.
            at = body + (int)size + (int)(size & 1);
        }
        return Fail(haveFormat ? "no data chunk" : "no format chunk", out error);
    }

    private static AudioClip? Fail(string why, out string? error)
    {
        error = why;
        return null;
    }
}
