/*
 * Checks the readers that turn pack entries into usable data: WAV audio, component properties and
 * animation descriptors. Input comes from generated placeholder packs or short literals. The two
 * decoders answer bad input with null and an error text, while component properties fall back to
 * the caller's default.
 */
using System.Text;
using System.Text.Json;
using CardHall.Platform.Animation;
using CardHall.Platform.Content;
using CardHall.Platform.UI;
using CardHall.Testing.Content;

namespace CardHall.Platform.Tests.Content;

public sealed class PackDataTests
{
    [Fact]
    public void Stereo_wav_is_mixed_down_to_mono()
    {
        var clip = WavDecoder.Decode("t", PlaceholderPacks.ToneWav(0.01, 8000, 440, channels: 2), out var error);

        Assert.Null(error);
        // 0.01 seconds at 8000 Hz is 80 frames. The count is of mixed frames, not of the 160
        // values stored for two channels.
        Assert.Equal((8000, 80), (clip!.SampleRate, clip.SampleCount));
        Assert.Equal(0.5f, clip.Samples.Max(), 1);
    }

    [Theory]
    [InlineData("not riff")]
    [InlineData("8-bit")]
    [InlineData("compressed")]
    [InlineData("three channels")]
    [InlineData("rate too low")]
    [InlineData("data chunk runs past the end")]
    [InlineData("no data")]
    public void Wav_files_other_than_16_bit_pcm_or_broken_ones_are_refused(string how)
    {
        var wav = PlaceholderPacks.ToneWav(0.01, 8000, 440);
        // The span is a view of the array, so writes through it change wav. The offsets belong to
        // the plain 44-byte header: format tag at 20, channels at 22, sample rate at 24, bits per
        // sample at 34 and data size at 40.
        var s = wav.AsSpan();
        switch (how)
        {
            case "not riff":
                "RIFX"u8.CopyTo(s);
                break;
            case "8-bit":
                s[34] = 8;
                break;
            case "compressed":
                s[20] = 3;
                break;
            case "three channels":
                s[22] = 3;
                break;
            case "rate too low":
                System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s[24..], 100);
                break;
            case "data chunk runs past the end":
                System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s[40..], int.MaxValue);
                break;
            case "no data":
                // The range copies the first 36 bytes, which ends just before the data chunk's
                // header. From here wav is a new array that s no longer points into.
                wav = wav[..36];
                break;
        }

        Assert.Null(WavDecoder.Decode("t", wav, out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void Component_properties_fall_back_on_missing_or_mistyped_values()
    {
        using var doc = JsonDocument.Parse("""{"w":"wide","n":3,"pivot":"TopLeft","p2":"7","c":"#FF000080","v":[1,2],"bad":[1,"x"]}""");
        var p = new ComponentProperties(doc.RootElement);

        Assert.Equal(5f, p.GetFloat("w", 5));
        Assert.Equal(3, p.GetInt("n"));
        Assert.Equal("x", p.GetString("n", "x"));
        Assert.Equal(Pivot.TopLeft, p.GetEnum("pivot", Pivot.Center));
        // p2 holds the text 7, which Enum.TryParse would accept as a number; GetEnum must take
        // names only and so returns the fallback.
        Assert.Equal(Pivot.Center, p.GetEnum("p2", Pivot.Center));
        // Alpha comes last in the text, so the final 80 is hexadecimal for 128. SKColor's own
        // parser expects it first.
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 128), p.GetColor("c", default));
        // Two numbers are enough and z becomes 0, but one element of the wrong type, as in bad,
        // rejects the whole vector.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), p.GetVector3("v"));
        Assert.Equal(System.Numerics.Vector3.One, p.GetVector3("bad", System.Numerics.Vector3.One));
        Assert.False(p.Has("absent"));
    }

    [Fact]
    public void Animation_descriptors_give_tracks_events_and_wrap()
    {
        var pack = PlaceholderPacks.Create("gamehoaqua");
        var json = ExtractEntry(pack.Bytes, $"animations/{pack.AnimationName}.json");

        var clip = AnimationReader.Read(json, out var error)!;

        Assert.Null(error);
        Assert.Equal(AnimationWrap.Loop, clip.Wrap);
        Assert.Equal(2, clip.Tracks.Count);
        Assert.Equal([(0.5, "OnHalfTurn")], clip.Events.Select(e => (e.Time, e.Name)));
        // A key before time zero refuses the whole descriptor instead of being dropped from its
        // track.
        Assert.Null(AnimationReader.Read(Encoding.UTF8.GetBytes("""{"name":"a","tracks":[{"property":"position","keys":[{"t":-1,"v":[0,0]}]}]}"""), out error));
    }

    /// <summary>
    /// Returns the unpacked bytes of one entry. A name that is not in the archive fails the test
    /// with a null reference.
    /// </summary>
    private static byte[] ExtractEntry(byte[] zip, string name)
    {
        using var archive = new System.IO.Compression.ZipArchive(new MemoryStream(zip));
        using var stream = archive.GetEntry(name)!.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
