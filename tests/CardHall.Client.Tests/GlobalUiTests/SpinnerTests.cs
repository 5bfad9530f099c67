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
        _spinner.ShowReconnect("connecting");
        Assert.True(_spinner.lblReconnect!.GameObject.ActiveSelf);
        Host.Frames(4, 0.1);
        _root.ActiveLoading(false);
        Host.Frames(4, 0.1);
        Assert.Equal(-90f, _spinner.angle, 3);

        _root.ActiveLoading(true);
        Assert.False(_spinner.lblReconnect.GameObject.ActiveSelf);
        Assert.Equal("connecting", _spinner.lblReconnect.Text);
        Host.Frames(1, 0.1);
        Assert.Equal(-112.5f, _spinner.angle, 3);
    }

    [Fact]
    public void The_spinner_blocks_input_beneath_it_and_has_no_time_out()
    {
        var clicks = 0;
        LobbyButton(0, -300, () => clicks++);
        Host.Frame();
        _root.ActiveLoading(true);

        Tap(0, -300);
        Host.RunFor(120, fps: 5);
        Assert.True(_root.IsLoadingShown);
        Assert.Equal(0, clicks);

        _root.ActiveLoading(false);
        Tap(0, -300);
        Assert.Equal(1, clicks);
    }
}
