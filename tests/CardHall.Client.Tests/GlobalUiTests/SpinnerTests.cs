/*
 * Checks the loading spinner: how it turns, that it blocks input, and the time-out that replaces
 * it with a failure toast after 15 seconds. ActiveLoading(true) shows it and starts the wait, and
 * ActiveLoading(false) is what an answer's handler calls to end it. Time moves only when a test
 * advances the host, so the waits are simulated. Wait plays a request with an optional answer, and
 * FailureShown reads the outcome from the toast.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;

namespace CardHall.Client.Tests.GlobalUiTests;

public class SpinnerTests : GlobalUiTestBase
{
    private readonly GlobalController _root;
    private readonly Panel_Loading _spinner;

    public SpinnerTests()
    {
        _root = CreateRoot();
        _spinner = _root.panelLoading!;
    }

    /// <summary>
    /// A step is -22.5 degrees, so 10 frames give -225 and 3 steps give -67.5. At 0.02 s a frame, 9
    /// frames hold only 3 steps.
    /// </summary>
    [Theory]
    [InlineData(0.1, 10, -225)]   // one step a frame
    [InlineData(1.0, 3, -67.5)]   // slow frames: still one step a frame, never more
    [InlineData(0.02, 9, -67.5)]  // fast frames: a step every 3 frames
    public void The_spinner_turns_at_most_one_step_a_frame(double frame, int frames, float expected)
    {
        _root.ActiveLoading(true);
        Host.Frames(frames, frame);

        Assert.Equal(expected, _spinner.angle, 3);
        Assert.Equal(expected, _spinner.bgLoading!.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Showing_hides_the_label_and_the_angle_is_kept_between_showings()
    {
        _root.ActiveLoading(true);
        // Comes after ActiveLoading(true), which would hide the label again.
        _spinner.ShowReconnect("connecting");
        Assert.True(_spinner.lblReconnect!.GameObject.ActiveSelf);
        Host.Frames(4, 0.1);
        _root.ActiveLoading(false);
        // These frames pass while the spinner is hidden and must not turn it: the angle stays at
        // the 4 steps made before, -90.
        Host.Frames(4, 0.1);
        Assert.Equal(-90f, _spinner.angle, 3);

        _root.ActiveLoading(true);
        Assert.False(_spinner.lblReconnect.GameObject.ActiveSelf);
        Assert.Equal("connecting", _spinner.lblReconnect.Text);
        Host.Frames(1, 0.1);
        Assert.Equal(-112.5f, _spinner.angle, 3);
    }

    [Fact]
    public void The_spinner_blocks_input_beneath_it_until_it_is_hidden()
    {
        var clicks = 0;
        LobbyButton(0, -300, () => clicks++);
        Host.Frame();
        _root.ActiveLoading(true);

        Tap(0, -300);
        // Ten seconds stay below the time-out, so the spinner is still up for its own sake and the
        // tap had time to take effect.
        Host.RunFor(10, fps: 5);
        Assert.True(_root.IsLoadingShown);
        Assert.Equal(0, clicks);

        _root.ActiveLoading(false);
        Tap(0, -300);
        Assert.Equal(1, clicks);
    }

    private PopupMessageCenter Toast => _root.panelPopupToast!;

    /// <summary>
    /// The toast must be visible as well, so a text left on a hidden toast does not count as a
    /// failure.
    /// </summary>
    private bool FailureShown => Toast.GameObject.ActiveSelf && Toast.lblContent!.Text == GlobalController.LoadingTimeoutKey;

    // The caller's request, and the answer's handler hiding the spinner at a given time (null: no answer).
    private void Wait(double? answerAt, double until)
    {
        var start = Now;
        _root.ActiveLoading(true);
        var answered = false;
        // The small margin absorbs the rounding error of adding 0.05 many times, which could
        // otherwise cost or add a frame.
        while (Now + 1e-9 < start + until)
        {
            // The answer is handled before the frame advances, so one at 14.9 s ends the wait
            // before the clock reaches 15.
            if (answerAt is { } at && !answered && Now + 1e-9 >= start + at)
            {
                answered = true;
                _root.ActiveLoading(false);
            }

            Host.Advance(0.05);
        }
    }

    [Fact]
    public void With_no_answer_the_spinner_hides_at_the_time_out_with_the_failure_text()
    {
        Wait(answerAt: null, until: 14.9);
        Assert.True(_root.IsLoadingShown);
        Assert.False(Toast.GameObject.ActiveSelf);

        Host.Advance(0.1);
        Assert.False(_root.IsLoadingShown);
        Assert.True(FailureShown);
    }

    [Fact]
    public void An_answer_just_before_the_time_out_is_handled_and_no_failure_shows()
    {
        // Watching up to 40 s shows that hiding the spinner also ended its time-out.
        Wait(answerAt: 14.9, until: 40);
        Assert.False(_root.IsLoadingShown);
        Assert.False(Toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_late_answer_after_the_time_out_brings_no_second_spinner_and_no_second_failure()
    {
        Wait(answerAt: null, until: 15.1);
        Assert.True(FailureShown);
        RunTo(Now + 2); // the toast has gone
        Assert.False(Toast.GameObject.ActiveSelf);

        // The spinner is already hidden, so this call must change nothing, neither now nor in the
        // next 30 s.
        _root.ActiveLoading(false); // the late answer's handler
        RunTo(Now + 30);
        Assert.False(_root.IsLoadingShown);
        Assert.False(Toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_request_behind_the_spinner_starts_the_wait_again_and_a_dialog_holds_it()
    {
        _root.ActiveLoading(true);
        RunTo(Now + 10);
        // Restarts the count from zero: 20 s pass in total, but only 10 of them belong to the
        // current wait.
        _root.ActiveLoading(true);
        RunTo(Now + 10);
        Assert.True(_root.IsLoadingShown);

        // The reconnect dialog over the spinner waits for the player: no time passes for the spinner.
        _root.ShowDialog(new ConfirmDialog("loiketnoi", "LoiKetNoi", "ketnoilai", "thoatgame"));
        RunTo(Now + 60);
        Assert.True(_root.IsLoadingShown);
        // The wait resumes at 10 s. Another 4.9 s makes 14.9, still waiting, and 0.2 s more passes
        // 15.
        _root.HideDialog();
        RunTo(Now + 4.9);
        Assert.True(_root.IsLoadingShown);
        RunTo(Now + 0.2);
        Assert.False(_root.IsLoadingShown);
        Assert.True(FailureShown);
    }
}
