/*
 * Covers the callback queue and the small desktop versions of platform services: links, social
 * login, analytics, quitting and push. Links and social login answer through the shared _queue, so
 * their results appear after RunPending; the others act directly.
 */
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Services;
using CardHall.Platform.Services.Analytics;
using CardHall.Platform.Services.Lifetime;
using CardHall.Platform.Services.Links;
using CardHall.Platform.Services.Push;
using CardHall.Platform.Services.Social;
using CardHall.Testing.Fakes;

namespace CardHall.Platform.Tests.Services;

public sealed class ServiceStandInTests
{
    private readonly ServiceCallbackQueue _queue = new();

    [Fact]
    public void Queued_callbacks_run_in_order_isolated_and_later_posts_wait_a_frame()
    {
        var sink = new RecordingLogSink();
        var log = new Logger();
        log.AddSink(sink);
        var queue = new ServiceCallbackQueue(log);
        var ran = new List<int>();
        queue.Post(() => ran.Add(1));
        // Sits between two good callbacks, to show that an exception is logged once and does not
        // keep the third from running.
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() =>
        {
            ran.Add(3);
            // Posted while the queue is running, so it must wait for the next run. Otherwise a
            // callback that keeps posting could hold up a frame without end.
            queue.Post(() => ran.Add(4));
        });

        // The callback that threw counts as well: three ran, though only 1 and 3 were added.
        Assert.Equal(3, queue.RunPending());
        Assert.Equal([1, 3], ran);
        Assert.Single(sink.Entries);

        queue.RunPending();
        Assert.Equal([1, 3, 4], ran);
    }

    /// <summary>
    /// The link may follow its switch or be joined to it by an equals sign, and other switches
    /// before it are skipped. A missing value, another host or another scheme gives no link.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--link", "https://links.example/x/1/45" }, "https://links.example/x/1/45")]
    [InlineData(new[] { "--link=https://links.example/x/1/45" }, "https://links.example/x/1/45")]
    [InlineData(new[] { "--other", "--link", "https://links.example/a" }, "https://links.example/a")]
    [InlineData(new[] { "--link", "https://elsewhere.example/x/1/45" }, null)]
    [InlineData(new[] { "--link", "javascript:alert(1)" }, null)]
    [InlineData(new[] { "--link" }, null)]
    [InlineData(new string[0], null)]
    public void Command_line_links_are_checked_and_delivered_once(string[] args, string? expected)
    {
        var links = new CommandLineDynamicLinks(args, _queue, new DynamicLinkOptions { RequiredPrefix = "https://links.example/" });
        var received = new List<string>();

        Assert.True(links.RegisterLinkReceived(received.Add));
        // The second registration is refused, so the link arrives once even though both calls pass
        // the same handler.
        Assert.False(links.RegisterLinkReceived(received.Add));
        Assert.Empty(received);
        _queue.RunPending();

        Assert.Equal(expected is null ? [] : [expected], received);
    }

    /// <summary>
    /// A configured success without user and token turns into an error; cancel and error are
    /// reported as configured whatever the credentials are.
    /// </summary>
    [Theory]
    [InlineData(SocialLoginOutcome.Success, "u1", "t1", SocialLoginOutcome.Success)]
    [InlineData(SocialLoginOutcome.Success, "", "", SocialLoginOutcome.Error)]
    [InlineData(SocialLoginOutcome.Cancelled, "u1", "t1", SocialLoginOutcome.Cancelled)]
    [InlineData(SocialLoginOutcome.Error, "u1", "t1", SocialLoginOutcome.Error)]
    public void The_desktop_social_login_answers_as_configured(SocialLoginOutcome configured, string user, string token, SocialLoginOutcome expected)
    {
        var social = new DesktopSocialLogin(_queue, new SocialLoginStandInOptions { UserId = user, Token = token, Outcome = configured });
        bool initialised = false;
        social.Init(() => initialised = true, _ => { });
        SocialLoginResult? result = null;
        // Login is requested before the Init callback has run; one pass over the queue then
        // answers both in order.
        social.LogIn(["public_profile", "email"], r => result = r);
        _queue.RunPending();

        Assert.True(initialised && social.IsInitialized);
        Assert.Equal(expected, result!.Outcome);
        Assert.Equal(expected == SocialLoginOutcome.Success, social.IsLoggedIn);
        if (social.CurrentToken is { } current)
        {
            Assert.Equal(user, current.UserId);
            // The token's text form must not reveal the token, so that it can be written to a log.
            Assert.DoesNotContain(token, current.ToString(), StringComparison.Ordinal);
        }
        social.LogOut();
        Assert.False(social.IsLoggedIn);
    }

    [Fact]
    public void Analytics_failures_are_swallowed()
    {
        // The inner service records each call before it throws, so the names below show that both
        // events reached it and that the first failure did not stop the second.
        var inner = new FakeAnalytics { ThrowOnLog = new InvalidOperationException("backend down") };
        var safe = new SafeAnalytics(inner);

        safe.LogEvent("LOGIN", "Type", "Guest");
        safe.LogEvent("SPIN");

        Assert.Equal(["LOGIN", "SPIN"], inner.EventNames);
        // The event name comes first in the recorded arguments, followed by the parameter's name
        // and value.
        Assert.Equal(["LOGIN", "Type", "Guest"], inner.Recorder.Calls[0].Arguments);
    }

    [Fact]
    public void The_quit_hook_runs_once()
    {
        int quits = 0;
        var hook = new QuitHook(() => quits++);
        hook.Quit();
        hook.Quit();
        Assert.True(hook.QuitRequested);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Desktop_push_keeps_topics_once()
    {
        var push = new DesktopPushService();
        push.Subscribe("All");
        push.Subscribe("All");
        push.Subscribe("Linux");
        // A repeated topic is dropped and the rest keep the order of subscription.
        Assert.Equal(["All", "Linux"], push.Topics);
        Assert.Equal("", new DesktopPushUserService().GetSubscriptionState()!.UserId);
    }
}
