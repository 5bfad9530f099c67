/*
 * Checks the rules that guard what is fetched and where it is stored: which addresses count as web
 * addresses, which names may become a file, and how a time stamp is added to an address. These are
 * static helpers called directly, with no server; only the file name test needs a folder and only
 * the stamp test a clock.
 */
using CardHall.Platform.Http;
using CardHall.Platform.Timing;
using CardHall.Platform.Tests.Storage;

namespace CardHall.Platform.Tests.Http;

public sealed class UrlRulesTests
{
    /// <summary>
    /// The scheme is matched as a whole and in either case, so "xhttp" and "httpfoo" fail while
    /// "HTTPS" passes. A leading space, a missing host and null give false rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("http://example.test/a.png", true)]
    [InlineData("https://example.test:8443/x?y=1", true)]
    [InlineData("HTTPS://EXAMPLE.TEST/", true)]
    [InlineData("http://127.0.0.1:4531/getlangdolvik.aspx", true)]
    [InlineData("ftp://example.test/a.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\avatar.png", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:image/png;base64,AAAA", false)]
    [InlineData("example.test/a.png", false)]
    [InlineData("Avatar/ava3", false)]
    [InlineData("3", false)]
    [InlineData("xhttp://example.test", false)]
    [InlineData("httpfoo", false)]
    [InlineData(" http://example.test/", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_by_parsed_scheme(string? url, bool ok) =>
        Assert.Equal(ok, UrlPolicy.IsWebUrl(url));

    /// <summary>
    /// Both kinds of slash, a drive prefix, the dot names, spaces and non-ASCII letters are
    /// refused, whatever system the test runs on.
    /// </summary>
    [Theory]
    [InlineData("pack_1.2.bin", true)]
    [InlineData("gamethantai.manifest", true)]
    [InlineData("a", true)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:x", false)]
    [InlineData("name with space", false)]
    [InlineData("ü.bin", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void File_names_are_one_plain_segment(string? name, bool ok)
    {
        Assert.Equal(ok, SafeFileName.IsValid(name));
        using var folder = new TempFolder();
        // Combine must agree with IsValid: null for a refused name, otherwise the plain joined
        // path.
        var full = SafeFileName.Combine(folder.Path, name);
        Assert.Equal(ok, full is not null);
        if (full is not null)
            Assert.Equal(Path.Combine(folder.Path, name!), full);
    }

    [Fact]
    public void The_stamp_is_whole_unix_seconds_of_the_clock()
    {
        var clock = new ManualClock();
        var stamp = CacheBust.Take(clock);
        Assert.Equal((int)clock.UtcNow.ToUnixTimeSeconds(), stamp);
        // The stamp drops fractions, so 0.999 seconds later it is unchanged; this relies on the
        // clock starting on a whole second.
        clock.Advance(0.999);
        Assert.Equal(stamp, CacheBust.Take(clock));

        // The stamp joins with "?" when the address has no query and with "&" when it has one; a
        // negative stamp is written as it is.
        Assert.Equal("http://h/getlangdolvik.aspx?t=1740830400", CacheBust.Apply("http://h/getlangdolvik.aspx", 1740830400));
        Assert.Equal("http://h/a?x=1&t=-5", CacheBust.Apply("http://h/a?x=1", -5));
    }
}
