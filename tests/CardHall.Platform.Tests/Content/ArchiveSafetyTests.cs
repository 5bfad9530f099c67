/*
 * Feeds the content store archives that are malformed, oversized or hold a bad asset, and checks
 * that each is refused whole. Most tests build a zip in memory and pass it to AssertRefused, which
 * installs it with a matching manifest, so that the length and digest checks pass and only opening
 * the archive can fail. A refusal must be returned, reported through the Rejected event, and leave
 * neither files nor registered content behind.
 */
using System.IO.Compression;
using System.Text;
using CardHall.Platform.Audio;
using CardHall.Platform.Content;
using CardHall.Platform.UI;
using CardHall.Testing.Content;

namespace CardHall.Platform.Tests.Content;

public sealed class ArchiveSafetyTests
{
    private const string Theme = "gametamquoc";

    /// <summary>
    /// The sizes in the tests below are chosen around these numbers, so changing one means changing
    /// the cases that sit just past it.
    /// </summary>
    private static readonly PackLimits Small = PackLimits.Default with
    {
        MaxEntryBytes = 200_000,
        MaxTotalBytes = 300_000,
        MaxEntries = 50,
    };

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("sprites/../../evil.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("sprites\\evil.png")]
    [InlineData("C:/evil.txt")]
    [InlineData("sprites//evil.png")]
    [InlineData("sprites/./evil.png")]
    [InlineData("sprites/evil\u0000.png")]
    [InlineData("sprites/ünicode.png")]
    [InlineData("../")]
    public void Entries_with_unsafe_names_refuse_the_pack(string entryName)
    {
        AssertRefused(Extra((entryName, "x"u8.ToArray())), PackStatus.Corrupt);
    }

    [Theory]
    [InlineData("one entry too large")]
    [InlineData("all entries too large")]
    [InlineData("zip bomb")]
    [InlineData("too many entries")]
    [InlineData("duplicate entry")]
    public void Oversized_or_bomb_archives_refuse_the_pack(string how)
    {
        byte[] Noise(int n) => [.. Enumerable.Range(0, n).Select(i => (byte)((i * 7919) ^ (i >> 3)))];
        // Each case breaks one limit. 200,001 bytes is one over MaxEntryBytes; 150,000 + 150,001
        // is one over MaxTotalBytes while each entry alone fits; 51 entries is one over
        // MaxEntries. The 150,000 zeros fit every size limit, so that pack has to be refused for
        // how far it compresses. The last arm stores the same name twice.
        var entries = how switch
        {
            "one entry too large" => [("data/big.bin", Noise(200_001))],
            "all entries too large" => [("data/a.bin", Noise(150_000)), ("data/b.bin", Noise(150_001))],
            "zip bomb" => [("data/zeros.bin", new byte[150_000])],
            "too many entries" => Enumerable.Range(0, 51).Select(i => ($"data/{i}.txt", new byte[1])).ToList(),
            _ => new List<(string, byte[])> { ("data/a.txt", new byte[1]), ("data/a.txt", new byte[2]) },
        };

        AssertRefused(PlaceholderPacks.Zip(entries), PackStatus.Corrupt);
    }

    [Fact]
    public void Small_entries_may_compress_well()
    {
        using var f = new ContentFixture(limits: Small);
        // Zeros compress just as strongly here as in the bomb case, but 60,000 of them must pass,
        // so the ratio alone may not refuse an entry. It also shows that a pack without a
        // scene.json can load.
        f.InstallRaw(Theme, PlaceholderPacks.Zip([("data/zeros.bin", new byte[60_000])]));

        Assert.True(f.Store.Load(Theme).Succeeded);
    }

    [Fact]
    public void An_entry_longer_than_its_header_says_is_refused()
    {
        // One entry only, because Patch changes the first header it finds of each kind.
        var zip = PlaceholderPacks.Zip([("data/a.bin", new byte[1000])], CompressionLevel.NoCompression);
        // Shrink the declared size in the central directory (and the local header) to 10 bytes.
        Patch(zip, "PK\u0001\u0002"u8, 24, 10);
        Patch(zip, "PK\u0003\u0004"u8, 22, 10);

        AssertRefused(zip, PackStatus.Corrupt);
    }

    [Theory]
    [InlineData("sprites/x.png", "not a png")]
    [InlineData("audio/x.wav", "RIFF....WAVEfmt ")]
    [InlineData("animations/x.json", "{\"name\":\"a\",\"tracks\":[{\"property\":\"colour\",\"keys\":[]}]}")]
    [InlineData("paths/x.json", "{\"name\":\"p\",\"nodes\":[[1]]}")]
    [InlineData("scene.json", "{\"format\":1,\"scene\":\"S\",\"roots\":[{\"name\":\"\"}]}")]
    [InlineData("scene.json", "[1,2,3]")]
    public void A_bad_asset_refuses_the_whole_pack_and_nothing_is_registered(string entry, string text)
    {
        using var f = new ContentFixture();
        var pack = f.Install(Theme, new PlaceholderPackOptions { ExtraEntries = new Dictionary<string, byte[]> { [entry] = Encoding.UTF8.GetBytes(text) } });

        var result = f.Store.Load(Theme);

        Assert.False(result.Succeeded);
        Assert.Equal(PackStatus.Corrupt, result.Status);
        Assert.Empty(f.ContentFiles);
        // The pack's own sprite, clip and scene are sound and share the archive with the bad
        // entry. Finding none of them shows that nothing is registered before every asset has been
        // read.
        Assert.False(UiServices.Of(f.Host.Engine).Atlas.Contains(pack.SpriteNames[0]));
        Assert.Null(AudioSystem.Of(f.Host.Engine).Clips.Find(pack.ClipName));
        Assert.False(f.Host.Engine.Scenes.IsRegistered(pack.SceneName));
    }

    [Fact]
    public void A_scene_nested_too_deeply_is_refused()
    {
        var node = "{\"name\":\"n\"}";
        // Thirty wraps around the innermost node give 31 levels.
        for (var i = 0; i < 30; i++)
            node = "{\"name\":\"n\",\"children\":[" + node + "]}";
        var json = Encoding.UTF8.GetBytes("{\"format\":1,\"scene\":\"S\",\"roots\":[" + node + "]}");

        Assert.Null(SceneTree.Parse(json, PackLimits.Default, out var error));
        Assert.Contains("deep", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_that_are_no_archive_are_refused()
    {
        AssertRefused(Encoding.UTF8.GetBytes("this is not a zip file at all"), PackStatus.Corrupt);
    }

    /// <summary>
    /// Puts a valid, empty scene called S beside the entry under test, so the entry is the only
    /// fault and AssertRefused can look for S afterwards.
    /// </summary>
    private static byte[] Extra((string Name, byte[] Bytes) entry) =>
        PlaceholderPacks.Zip([("scene.json", Encoding.UTF8.GetBytes("{\"format\":1,\"scene\":\"S\",\"roots\":[]}")), entry]);

    private static void AssertRefused(byte[] zip, PackStatus expected)
    {
        using var f = new ContentFixture(limits: Small);
        f.InstallRaw(Theme, zip);
        Assert.True(f.Store.IsInstalled(Theme), "the manifest matches; only opening it can find the fault");
        PackCheck? reported = null;
        // Must be attached before Load, since the refusal is raised during that call. The event
        // has to carry the same status as the returned result.
        f.Store.Rejected += c => reported = c;

        var result = f.Store.Load(Theme);

        Assert.Null(result.Pack);
        Assert.Equal(expected, result.Status);
        Assert.Equal(expected, reported?.Status);
        // Load takes a refused pack and its manifest out of the content folder; both were there a
        // moment ago, as IsInstalled showed.
        Assert.Empty(f.ContentFiles);
        Assert.Null(f.Store.GetLoaded(Theme));
        Assert.False(f.Host.Engine.Scenes.IsRegistered("S"));
    }

    /// <summary>
    /// Overwrites four bytes of the array in place, little-endian as zip headers are, at an offset
    /// counted from the start of the first matching signature.
    /// </summary>
    private static void Patch(byte[] zip, ReadOnlySpan<byte> signature, int offset, int value)
    {
        var at = zip.AsSpan().IndexOf(signature);
        Assert.True(at >= 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(at + offset), value);
    }
}
