/*
 * Checks where Tool sends its events: to analytics, and also to the social service when the player
 * logged in through it. The constructor puts recording fakes into the current context's Tools, and
 * the tests set the login kind in SaveData before logging. The fakes' recorded calls then show the
 * names and arguments that arrived.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.GlobalUiTests;

public class ToolAnalyticsTests : GlobalUiTestBase
{
    private readonly FakeAnalytics _analytics = new();
    private readonly FakeSocialLogin _social = new();

    public ToolAnalyticsTests()
    {
        ClientContext.Current.Tools.Analytics = _analytics;
        ClientContext.Current.Tools.SocialLogin = _social;
    }

    [Theory]
    [InlineData(KieuDangNhap.TaiKhoan, false)]
    [InlineData(KieuDangNhap.Guest, false)]
    [InlineData(KieuDangNhap.Facebook, true)]
    public void Events_reach_the_social_service_only_after_a_social_login(KieuDangNhap login, bool mirrored)
    {
        SaveData.instance.kieuDangNhap = login;

        Tool.LogEvent("LOGIN");
        Tool.LogEventWithParame("JoinBoard", "game", "GPoker");

        Assert.Equal(["LOGIN", "JoinBoard"], _analytics.EventNames);
        // Analytics receives the parameter as separate key and value arguments, while the social
        // service below gets a dictionary.
        Assert.Equal(["JoinBoard", "game", "GPoker"], _analytics.Recorder.Calls[1].Arguments.Cast<string>());
        var social = _social.Recorder.Calls.Where(c => c.Name == "LogAppEvent").ToList();
        if (!mirrored)
        {
            Assert.Empty(social);
            return;
        }

        Assert.Equal(["LOGIN", "JoinBoard"], social.Select(c => (string)c[0]!));
        // An event without a parameter passes null, not an empty dictionary.
        Assert.Null(social[0][1]);
        var parameters = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object>>(social[1][1]);
        Assert.Equal("GPoker", Assert.Single(parameters, p => p.Key == "game").Value);
    }

    [Fact]
    public void A_failing_social_service_does_not_stop_the_analytics_call()
    {
        SaveData.instance.kieuDangNhap = KieuDangNhap.Facebook;
        // Makes the fake throw from LogAppEvent. The exception must not leave Tool, or the second
        // event would never be logged.
        _social.Throwing.Add("LogAppEvent");

        Tool.LogEvent("SPIN_SLOT");
        Tool.LogEventWithParame("PURCHASE", "pack", "1");

        Assert.Equal(["SPIN_SLOT", "PURCHASE"], _analytics.EventNames);
    }

    [Fact]
    public void Without_services_events_go_nowhere()
    {
        SaveData.instance.kieuDangNhap = KieuDangNhap.Facebook;
        Tool.LogEvent("LOGIN");
        Tool.LogEventWithParame("LOGIN", "kind", "fb");
        Tool.ShowLog("no root, no log");
    }
}
