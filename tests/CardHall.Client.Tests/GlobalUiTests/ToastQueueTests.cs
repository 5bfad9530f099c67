/*
 * Checks the toast and its queue, mostly through Tool.SetMessage. A text given while the toast is
 * free shows at once for its own time, and one given while it is busy waits its turn and then gets
 * one second. Watch steps the clock and records when texts appear, so the tests can compare order
 * and times.
 */
using System.Numerics;
using CardHall.Client.Core.UI;

namespace CardHall.Client.Tests.GlobalUiTests;

public class ToastQueueTests : GlobalUiTestBase
{
    private readonly PopupMessageCenter _toast;
    private readonly List<(double Time, string Text)> _shown = [];

    public ToastQueueTests()
    {
        _toast = CreateRoot().panelPopupToast!;
    }

    [Fact]
    public void Texts_given_in_one_frame_follow_in_order_the_first_for_its_time_then_one_second_each()
    {
        var start = Now;
        Tool.SetMessage("first", 3);
        Tool.SetMessage("second", 3);
        Tool.SetMessage("third", 3);

        // Expected course: "first" from 0 to 3 s, "second" to 4 s, "third" to 5 s, then nothing.
        Watch(start + 6);

        Assert.Equal(["first", "second", "third"], _shown.Select(s => s.Text));
        Assert.Equal(start, _shown[0].Time, 6);
        // Compared to one decimal, because a change can only be seen on a frame and frames are
        // 0.05 s apart.
        Assert.Equal(start + 3, _shown[1].Time, 1);
        Assert.Equal(start + 4, _shown[2].Time, 1);
        Assert.False(_toast.GameObject.ActiveSelf);
        Assert.True(_toast.CanShow);
    }

    [Fact]
    public void A_text_given_while_a_queued_one_shows_waits_for_it_then_shows_for_one_second()
    {
        var start = Now;
        Tool.SetMessage("first", 2);
        Tool.SetMessage("second", 2);
        RunTo(start + 2.5); // "second" is showing, for 1 s
        Assert.Equal("second", _toast.lblContent!.Text);

        Tool.SetMessage("third", 3);
        Assert.Equal("second", _toast.lblContent.Text);
        // "third" asks for 3 s but was queued, so it shows from 3 to 4 s. With its asked time it
        // would still be up when this ends at 5 s.
        Watch(start + 5);

        var third = Assert.Single(_shown, s => s.Text == "third");
        Assert.Equal(start + 3, third.Time, 1);
        RunTo(start + 4.2);
        Assert.False(_toast.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_text_shows_nothing_and_queues_nothing(string? text)
    {
        Tool.SetMessage(text, 2);
        _toast.ShowMessage(text, 2, 0, 0, 0);

        Assert.False(_toast.GameObject.ActiveSelf);
        Assert.True(_toast.CanShow);
        Assert.Equal(0, _toast.QueuedCount);
    }

    [Fact]
    public void The_toast_moves_to_the_asked_position_at_once_and_Tool_uses_the_origin()
    {
        _toast.ShowMessage("raised", 1, 0, 80, 0);
        Assert.Equal(new Vector3(0, 80, 0), _toast.GameObject.LocalPosition);

        // "raised" is still showing as no frame has run, yet the position changes now, not when
        // the waiting text gets its turn.
        Tool.SetMessage("centred", 1);
        Assert.Equal(Vector3.Zero, _toast.GameObject.LocalPosition);
    }

    [Fact]
    public void Without_a_global_root_a_toast_is_dropped()
    {
        _toast.GameObject.Parent!.Destroy();
        Tool.SetMessage("nowhere", 1); // must not throw
        Host.Frame();
    }

    // Records each text when it appears, frame by frame.
    private void Watch(double until)
    {
        // A text already showing is recorded with the current time, and kept in last so that the
        // loop does not add it twice.
        var last = _toast.GameObject.ActiveSelf ? _toast.lblContent!.Text : null;
        if (last is not null)
            _shown.Add((Now, last));
        while (Now + 1e-9 < until)
        {
            Host.Advance(0.05);
            var text = _toast.GameObject.ActiveSelf ? _toast.lblContent!.Text : null;
            if (text is not null && text != last)
                _shown.Add((Now, text));
            // Null while the toast is hidden, so the same text shown again after a gap is recorded
            // as new.
            last = text;
        }
    }
}
