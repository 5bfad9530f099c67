/*
 * Checks the timing of the top banner against the test host's clock. The constructor builds one
 * banner and runs a frame; each test then notes the start time, calls SetContentShow and steps to
 * chosen offsets from that start. Two states are watched apart: the banner's active flag, which
 * drops when the slide out begins, and the panel's ActiveSelf, which drops only once it has ended.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.GlobalUiTests;

public class TopBannerTests : GlobalUiTestBase
{
    private readonly Popup_OnTop _banner;
    private readonly GameObject _panel;

    public TopBannerTests()
    {
        var holder = Host.Create("Banner holder");
        _banner = GlobalUiView.BuildBanner(holder);
        _panel = _banner.panelThongBao!;
        Host.Frame();
    }

    [Fact]
    public void The_banner_slides_in_within_a_second_and_out_during_a_second_from_five_seconds_after_its_text()
    {
        var start = Now;
        _banner.SetContentShow("saved");
        Assert.True(_panel.ActiveSelf);
        Assert.Equal("saved", _banner.lblContent!.Text);

        // Halfway through the slide the height is only bounded loosely, so the test does not
        // depend on the easing curve.
        RunTo(start + 0.5);
        Assert.InRange(_panel.LocalPosition.Y, Popup_OnTop.HiddenPosition.Y - 150, Popup_OnTop.ShownPosition.Y + 140);
        RunTo(start + 1.05);
        AssertAt(Popup_OnTop.ShownPosition);

        RunTo(start + 5);
        Assert.True(_banner.active);
        AssertAt(Popup_OnTop.ShownPosition);

        // At 5.6 s the flag is already down while the panel is still visible and above its shown
        // place, on its way to the hidden one.
        RunTo(start + 5.6);
        Assert.False(_banner.active);
        Assert.True(_panel.ActiveSelf);
        Assert.True(_panel.LocalPosition.Y > Popup_OnTop.ShownPosition.Y);

        RunTo(start + 6.2);
        Assert.False(_panel.ActiveSelf);
        AssertAt(Popup_OnTop.HiddenPosition);
    }

    [Fact]
    public void A_second_text_restarts_the_five_seconds_and_the_banner_slides_out_once()
    {
        var start = Now;
        _banner.SetContentShow("first");
        RunTo(start + 4);
        _banner.SetContentShow("second");
        var outs = 0;
        var wasActive = true;
        // The second text at 4 s moves the slide out to 9 s, so nothing may hide before 8.95 s.
        // Small steps catch each fall of the flag; a timer left over from the first text would
        // show up as an early or second one.
        while (Now < start + 10.5)
        {
            Host.Advance(0.05);
            if (wasActive && !_banner.active)
                outs++;
            wasActive = _banner.active;
            if (Now < start + 8.95)
                Assert.True(_panel.ActiveSelf && _banner.active, $"hidden early at {Now}");
        }

        Assert.Equal(1, outs);
        Assert.Equal("second", _banner.lblContent!.Text);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void A_text_given_during_the_slide_out_stays_for_its_own_five_seconds()
    {
        var start = Now;
        _banner.SetContentShow("first");
        // The second text comes at 5.5 s, so its time ends at 10.5 s: still in place at 10.4 s,
        // gone by 11.7 s.
        RunTo(start + 5.5); // sliding out
        _banner.SetContentShow("second");

        RunTo(start + 10.4);
        Assert.True(_panel.ActiveSelf);
        AssertAt(Popup_OnTop.ShownPosition);
        RunTo(start + 11.7);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void Showing_and_hiding_empty_the_anchor()
    {
        var anchor = _banner.Anchor!;
        _ = new GameObject("old", anchor);
        var start = Now;
        _banner.SetContentShow("text");
        Assert.Equal(0, anchor.ChildCount);

        // A child added after the show must be gone once the banner has hidden, so the anchor is
        // emptied at both ends.
        _ = new GameObject("added while shown", anchor);
        RunTo(start + 6.2);
        Assert.Equal(0, anchor.ChildCount);
    }

    private void AssertAt(Vector3 expected)
    {
        Assert.Equal(expected.X, _panel.LocalPosition.X, 3);
        Assert.Equal(expected.Y, _panel.LocalPosition.Y, 3);
    }
}
