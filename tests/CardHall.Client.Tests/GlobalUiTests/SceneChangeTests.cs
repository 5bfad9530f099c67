/*
 * Follows a scene change from the root's ChangeScene call to the moment the loading overlay
 * disappears. The constructor registers a small scene whose loading is split into four steps,
 * which makes the progress predictable. The tests then advance frames and watch ischanging, the
 * percentage label and the overlay.
 */
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Platform.Core;

namespace CardHall.Client.Tests.GlobalUiTests;

public class SceneChangeTests : GlobalUiTestBase
{
    private readonly GlobalController _root;

    public SceneChangeTests()
    {
        _root = CreateRoot();
        Host.Engine.Scenes.Register("Scene_MainGame", scene =>
        {
            for (var i = 0; i < 4; i++)
            {
                // The step runs later, so it needs its own copy; capturing i would name all four
                // objects "Lobby part 4".
                var n = i;
                scene.Add(() => _ = new GameObject(Host.Engine, "Lobby part " + n));
            }
        });
    }

    [Fact]
    public void The_overlay_shows_the_progress_up_to_100_percent_then_stays_a_second_and_hides()
    {
        var oldScreen = Host.Create("Login screen");
        var overlay = _root.loadingChangeScene!;
        _root.ChangeScene("Scene_MainGame");
        Assert.True(overlay.ActiveSelf);
        Assert.True(_root.ischanging);
        Assert.Equal("0%", _root.lblphantram!.Text);

        var seen = new List<string>();
        double? doneAt = null;
        // The clock limit ends the loop if the change never completes, so the assertions fail and
        // the test does not hang.
        while (_root.ischanging && Now < 10)
        {
            Host.Frame();
            var text = _root.lblphantram.Text;
            if (seen.Count == 0 || seen[^1] != text)
                seen.Add(text);
            // Remembers the first frame at which loading is over, the start of the overlay's extra
            // time.
            if (doneAt is null && !Host.Engine.Scenes.IsLoading)
                doneAt = Now;
            if (_root.ischanging)
                Assert.True(overlay.ActiveSelf);
        }

        // Four equal steps give 25 points each. "0%" is left out because it may or may not still
        // be showing after the first frame.
        Assert.Equal(["25%", "50%", "75%", "100%"], seen.Where(s => s != "0%"));
        Assert.Equal(100f, _root.loadProgress);
        Assert.Equal(1f, _root.progressChangeScene!.FillAmount);
        Assert.False(overlay.ActiveSelf);
        // Allows a millisecond below the tail for rounding and two frames at 60 per second above
        // it.
        Assert.InRange(Now - doneAt!.Value, GlobalController.OverlayTailSeconds - 0.001, GlobalController.OverlayTailSeconds + (2 / 60.0));

        // The screen was replaced; the persistent root kept its state.
        Assert.True(oldScreen.IsDestroyed);
        Assert.False(_root.IsDestroyed);
        Assert.Equal("Scene_MainGame", Host.Engine.Scenes.CurrentSceneName);
        Assert.Same(_root, GlobalController.instance);
    }

    [Fact]
    public void An_unknown_screen_still_takes_the_overlay_down()
    {
        _root.ChangeScene("Scene_Missing");
        // Longer than the one second the overlay stays after loading ends.
        Host.RunFor(1.2);

        Assert.False(_root.ischanging);
        Assert.False(_root.loadingChangeScene!.ActiveSelf);
    }
}
