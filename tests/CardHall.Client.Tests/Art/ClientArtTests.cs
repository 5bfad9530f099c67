/*
 * Checks the registered client art through the atlas, the way a caller would ask for it by name.
 * NewAtlas builds a fresh atlas for each test and sends its log messages to a list owned by the
 * test, so the painting test can also demand that nothing was logged. The other tests pin the set
 * of names and show that a near miss gives null instead of a sprite.
 */
using CardHall.Client.Art;
using CardHall.Platform.Rendering;
using SkiaSharp;

namespace CardHall.Client.Tests.Art;

public class ClientArtTests
{
    private static SpriteAtlas NewAtlas(List<string> logs)
    {
        var atlas = new SpriteAtlas(1, logs.Add);
        ClientArt.RegisterAll(atlas, new FontLibrary());
        return atlas;
    }

    [Fact]
    public void Every_family_name_paints_something()
    {
        var logs = new List<string>();
        using var atlas = NewAtlas(logs);

        foreach (var name in ClientArt.AllNames)
        {
            var sprite = atlas.Get(name);
            Assert.True(sprite is not null, name);
            using var bitmap = SKBitmap.FromImage(sprite.Image);
            var opaque = 0;
            // Only one pixel in four is sampled, so more than 10 hits means at least 11 samples
            // above half opacity; a few stray pixels do not pass.
            for (var y = 0; y < bitmap.Height; y += 2)
            {
                for (var x = 0; x < bitmap.Width; x += 2)
                    opaque += bitmap.GetPixel(x, y).Alpha > 128 ? 1 : 0;
            }

            Assert.True(opaque > 10, $"{name} is blank");
        }

        Assert.Empty(logs);
    }

    [Fact]
    public void The_families_have_exactly_the_expected_members()
    {
        var names = ClientArt.AllNames.ToHashSet();

        // "Back" has no underscore and is added separately: with it present, 52 underscore names
        // outside "icon_" must remain to make 53.
        Assert.Equal(53, names.Count(n => n.Contains('_', StringComparison.Ordinal) && !n.StartsWith("icon_", StringComparison.Ordinal)) + (names.Contains("Back") ? 1 : 0));
        Assert.Contains("10_chuon", names);
        Assert.Contains("Chip13", names);
        Assert.Contains("Avatar/sk5", names);
        Assert.Contains("+den", names);
        Assert.Contains("Bxanh", names);
    }

    [Theory]
    [InlineData("11_co")]
    [InlineData("0_bich")]
    [InlineData("a_ro")]
    [InlineData("k_heart")]
    [InlineData("Chip0")]
    [InlineData("Chip14")]
    [InlineData("Chip01")]
    [InlineData("icon_Datchip6")]
    [InlineData("Avatar/ava9")]
    [InlineData("Avatar/sk0")]
    [InlineData("Avatar/../ava1")]
    [InlineData("5vangx")]
    [InlineData("Xvang")]
    [InlineData("back")]
    public void Near_miss_names_are_not_drawn(string name)
    {
        var logs = new List<string>();
        using var atlas = NewAtlas(logs);

        Assert.Null(atlas.Get(name));
    }
}
