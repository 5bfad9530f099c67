/*
 * Checks which links the desktop opener hands to the operating system and in what form. Most tests
 * build an opener over a fake launcher, call it, and look at both the returned flag and the
 * process starts recorded, so nothing is really launched. Others check the Linux start information
 * directly, the handling of a launcher that throws, and the fake opener that other tests rely on.
 */
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Services.Urls;
using CardHall.Testing.Fakes;

namespace CardHall.Platform.Tests.Services;

public sealed class UrlOpenerTests
{
    private const string ChatPrefix = "chat-app://user-thread/";

    [Theory]
    [InlineData("https://example.com/topup?x=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/a", true)]
    [InlineData("https://example.com/a%20b", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("chat-app://user-thread/1", false)]
    [InlineData("//example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData(" https://example.com", false)]
    [InlineData("https://example.com ", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--help", false)]
    [InlineData("see https://example.com", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool allowed)
    {
        var launcher = new FakeProcessLauncher();
        var opener = new DesktopUrlOpener(ChatPrefix, launcher);

        Assert.Equal(allowed, opener.OpenUrl(url));
        // The return value alone is not enough; a refused address must not have reached the
        // launcher either.
        Assert.Equal(allowed ? 1 : 0, launcher.Started.Count);
    }

    [Theory]
    [InlineData("1234567890", true)]
    [InlineData("page.name_01-x", true)]
    [InlineData("a", true)]
    [InlineData("", false)]
    [InlineData(" 123", false)]
    [InlineData("12/../34", false)]
    [InlineData("12?x=1", false)]
    [InlineData("12 34", false)]
    [InlineData("12;rm -rf", false)]
    [InlineData("ảnh", false)]
    public void Support_chat_page_ids_have_a_fixed_form(string pageId, bool allowed)
    {
        var launcher = new FakeProcessLauncher();
        var opener = new DesktopUrlOpener(ChatPrefix, launcher);

        Assert.Equal(allowed, opener.OpenSupportChat(pageId));
        // Only an accepted id has a start to inspect; indexing the list after a refusal would
        // throw.
        if (allowed)
            Assert.Equal(ChatPrefix + pageId, Target(launcher.Started[0]));
    }

    [Fact]
    public void Page_ids_longer_than_64_are_refused()
    {
        // 64 characters is the last accepted length and 65 the first refused.
        var opener = new DesktopUrlOpener(ChatPrefix, new FakeProcessLauncher());
        Assert.True(opener.OpenSupportChat(new string('a', 64)));
        Assert.False(opener.OpenSupportChat(new string('a', 65)));
    }

    [Fact]
    public void On_linux_xdg_open_gets_the_uri_as_its_only_argument()
    {
        // On other systems the test returns early and passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var info = DesktopUrlOpener.StartInfoFor(new Uri("https://example.com/a?b=c&d=e"));
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address stays one list entry, so its "&" is never split or read by a shell.
        // Arguments must stay empty because Process.Start rejects start information that fills
        // both.
        Assert.Equal(["https://example.com/a?b=c&d=e"], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_failing_launcher_is_a_refusal_not_a_crash()
    {
        // Process.Start throws this exception type when the program is missing, so the opener has
        // to turn it into false plus a warning.
        var launcher = new FakeProcessLauncher { ThrowOnStart = new System.ComponentModel.Win32Exception("no xdg-open") };
        var sink = new RecordingLogSink();
        var log = new Logger();
        log.AddSink(sink);
        var opener = new DesktopUrlOpener(ChatPrefix, launcher, log);

        Assert.False(opener.OpenUrl("https://example.com"));
        Assert.True(sink.Contains(LogLevel.Warning, "No program could open the link"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a uri")]
    [InlineData("file:///tmp/")]
    public void The_chat_prefix_must_be_an_absolute_uri(string prefix) =>
        Assert.Throws<ArgumentException>(() => new DesktopUrlOpener(prefix, new FakeProcessLauncher()));

    [Fact]
    public void The_fake_applies_the_same_policy()
    {
        var fake = new FakeUrlOpener();
        Assert.True(fake.OpenUrl("https://example.com"));
        Assert.False(fake.OpenUrl("javascript:x"));
        // An opened address is kept in its normalized form, with the slash added, while a refused
        // one is kept as given.
        Assert.Equal(["https://example.com/"], fake.Opened);
        Assert.Equal(["javascript:x"], fake.Refused);
    }

    /// <summary>
    /// With shell execution the address is the file name; otherwise it is the sole argument, and
    /// Single throws if there is any other number of them.
    /// </summary>
    private static string Target(System.Diagnostics.ProcessStartInfo info) =>
        info.UseShellExecute ? info.FileName : info.ArgumentList.Single();
}
