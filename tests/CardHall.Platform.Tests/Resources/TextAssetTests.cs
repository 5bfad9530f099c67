/*
 * Checks the sources of text assets: a folder on disk, layers searched in turn, and resources
 * embedded in an assembly. Each reports a missing asset by returning false. xUnit creates and
 * disposes an instance per test, so each test gets its own temporary folder, removed afterwards.
 */
using System.Text;
using CardHall.Platform.Resources;
using CardHall.Testing.Fakes;

namespace CardHall.Platform.Tests.Resources;

public sealed class TextAssetTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardhall-assets-" + Guid.NewGuid().ToString("N"));

    public TextAssetTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Folder_assets_are_found_by_name_with_a_known_extension_and_re_read_each_call()
    {
        var path = Path.Combine(_folder, "LuatChoi.json");
        // Written with a byte order mark, which must not appear in the text that is read back.
        File.WriteAllText(path, "{\"v\":1}", new UTF8Encoding(true));
        var assets = new FolderTextAssets(new ResourceRoot(_folder));

        Assert.True(assets.TryReadText("LuatChoi", out var first));
        Assert.Equal("{\"v\":1}", first);

        // Same path, new content: a source that cached its first read would still return version
        // 1.
        File.WriteAllText(path, "{\"v\":2}");
        Assert.True(assets.TryReadText("LuatChoi", out var second));
        Assert.Equal("{\"v\":2}", second);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../outside")]
    [InlineData("/etc/hostname")]
    public void Missing_or_refused_names_read_nothing(string name)
    {
        // Gives "../outside" a real file to point at, one level above the root, so the refusal is
        // not just a missing file.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside.txt"), "no");
        var assets = new FolderTextAssets(new ResourceRoot(_folder));
        Assert.False(assets.TryReadBytes(name, out var bytes));
        // On failure the bytes are an empty array, not null.
        Assert.Empty(bytes);
    }

    [Fact]
    public void Layers_are_searched_in_order()
    {
        var first = new FakeTextAssets().Add("A", "first");
        var second = new FakeTextAssets().Add("A", "second").Add("B", "only second");
        // Both layers hold "A", and the one passed first wins; "B" shows that a miss there moves
        // on to the next.
        var layered = new LayeredTextAssets(first, second);

        Assert.True(layered.TryReadText("A", out var a));
        Assert.Equal("first", a);
        Assert.True(layered.TryReadText("B", out var b));
        Assert.Equal("only second", b);
        Assert.False(layered.TryReadText("C", out _));
    }

    /// <summary>
    /// The test assembly embeds no such resource, and the lookup must answer false instead of
    /// throwing.
    /// </summary>
    [Fact]
    public void Embedded_assets_missing_from_the_assembly_read_nothing() =>
        Assert.False(new EmbeddedTextAssets(typeof(TextAssetTests).Assembly).TryReadBytes("LocalizationAsset", out _));
}
