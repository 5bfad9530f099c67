/*
 * Checks the rules for resource names, how a name and an extension become a path under a root
 * folder, and how server values select a built-in avatar. Names that break a rule are refused
 * rather than repaired, whereas avatar values that do not fit fall back to the first avatar.
 */
using CardHall.Platform.Resources;

namespace CardHall.Platform.Tests.Resources;

public sealed class ResourceNameTests
{
    [Theory]
    [InlineData("Avatar/ava0")]
    [InlineData("LuatChoi")]
    [InlineData("LocalizationAsset")]
    [InlineData("Zawgyi-One_V3.1")]
    [InlineData("Fonts/Padauk-Regular.ttf")]
    [InlineData("a/b/c d")]
    public void Accepted(string name) => Assert.True(ResourceName.IsValid(name));

    /// <summary>
    /// Covers parent steps, rooted and drive paths, backslashes, empty or dot segments, outer
    /// spaces, a trailing dot, control characters, wildcards and non-ASCII letters. Two dots in a
    /// row are refused even inside a word, as in "a..b".
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../secret")]
    [InlineData("Avatar/../../etc/passwd")]
    [InlineData("a..b")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share")]
    [InlineData("C:/Windows")]
    [InlineData("Avatar\\ava0")]
    [InlineData("Avatar//ava0")]
    [InlineData("Avatar/")]
    [InlineData("./Avatar")]
    [InlineData("Avatar/.")]
    [InlineData("Avatar/ava0.")]
    [InlineData(" Avatar")]
    [InlineData("Avatar/ava0 ")]
    [InlineData("ava\0")]
    [InlineData("ava\n0")]
    [InlineData("~/x")]
    [InlineData("a?b")]
    [InlineData("a*b")]
    [InlineData("%2e%2e/x")]
    [InlineData("ảnh")]
    public void Refused(string? name)
    {
        Assert.False(ResourceName.IsValid(name));
        Assert.False(ResourceName.TryCreate(name, out _));
        // Assert.Throws wants this exact type, so null must not raise the derived
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => ResourceName.Create(name));
    }

    [Fact]
    public void Refused_when_too_long() => Assert.False(ResourceName.IsValid(new string('a', ResourceName.MaxLength + 1)));

    [Fact]
    public void Resolved_paths_stay_under_the_root()
    {
        var root = new ResourceRoot(Path.Combine(Path.GetTempPath(), "cardhall-root-test"));

        // Resolving works on the path alone: it succeeds although the test writes no such file.
        Assert.True(root.TryResolve("Avatar/ava3", ".png", out var path));
        Assert.Equal(Path.Combine(root.FullPath, "Avatar", "ava3.png"), path);

        Assert.False(root.TryResolve("../x", ".png", out _));
        // The extension is checked as well as the name: it may not carry path steps, and it needs
        // its leading dot.
        Assert.False(root.TryResolve("Avatar/ava3", "/../../x", out _));
        Assert.False(root.TryResolve("Avatar/ava3", "png", out _));
    }

    /// <summary>
    /// Plain digits from 0 to 8 select an avatar. 9 is just past the end, "3.0" and " 3" are not
    /// plain integers, and the twenty-digit value overflows even a long.
    /// </summary>
    [Theory]
    [InlineData("0", "Avatar/ava0")]
    [InlineData("8", "Avatar/ava8")]
    [InlineData("3", "Avatar/ava3")]
    [InlineData("9", "Avatar/ava0")]
    [InlineData("-1", "Avatar/ava0")]
    [InlineData("3.0", "Avatar/ava0")]
    [InlineData(" 3", "Avatar/ava0")]
    [InlineData("../3", "Avatar/ava0")]
    [InlineData("99999999999999999999", "Avatar/ava0")]
    [InlineData("", "Avatar/ava0")]
    [InlineData(null, "Avatar/ava0")]
    [InlineData("https://x/y.png", "Avatar/ava0")]
    public void Avatars_map_only_integers_in_range(string? serverValue, string expected) =>
        Assert.Equal(expected, BuiltInNames.Avatar.Map(serverValue));

    [Fact]
    public void Numeric_values_map_the_same_way()
    {
        Assert.Equal("Avatar/ava5", BuiltInNames.Avatar.Map(5));
        // A narrowing cast to int would turn this value into -1; the range check must see the full
        // number.
        Assert.Equal("Avatar/ava0", BuiltInNames.Avatar.Map(long.MaxValue));
    }
}
