/*
 * Checks the synthesised sounds by creating clips by name and inspecting their samples, without
 * playing them. The bank's two name lists feed one theory, so a name added to either is tested
 * with no change here.
 */
using CardHall.Platform.Audio;
using CardHall.Platform.Audio.Synth;

namespace CardHall.Platform.Tests.Audio;

public class SynthClipBankTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SynthClipBank.FieldNames.Concat(SynthClipBank.ListNames))
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_named_sound_is_an_audible_clip_within_range(string name)
    {
        var clip = SynthClipBank.Create(name);
        Assert.NotNull(clip);
        // Has to be asked before Samples is read: a clip fresh from the bank must not count as
        // loaded yet.
        Assert.False(clip.IsLoaded);
        var samples = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(clip.SampleCount, samples.Length);
        Assert.InRange(clip.Length, 0.04, 10);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(Math.Abs) > 0.3f, "clip is (nearly) silent");
        Assert.True(Math.Abs(samples[0]) < 0.05f && Math.Abs(samples[^1]) < 0.05f, "clip starts or ends with a click");
    }

    [Fact]
    public void Clips_are_the_same_on_every_run()
    {
        // Two separate clips are compared sample by sample, so any noise in a sound has to come
        // out the same each time.
        Assert.Equal(SynthClipBank.Create("XocDia")!.Samples, SynthClipBank.Create("XocDia")!.Samples);
    }

    [Fact]
    public void The_list_holds_the_numbered_voices_with_losses_at_ten_and_twelve()
    {
        var list = new ClipRegistry(SynthClipBank.CreateAll(SynthClipBank.ListNames));
        Assert.Equal(13, list.Count);
        // Positions count from zero, so these are the eleventh and thirteenth entries. The order
        // of ListNames therefore matters, not just its contents.
        Assert.StartsWith("Thua", list[10]!.Name, StringComparison.Ordinal);
        Assert.StartsWith("Thua", list[12]!.Name, StringComparison.Ordinal);
        for (var i = 1; i <= 8; i++)
        {
            Assert.NotNull(list.Find("Thang" + i));
        }
    }

    [Fact]
    public void Unknown_names_make_no_clip() => Assert.Null(SynthClipBank.Create("no-such-sound"));
}
