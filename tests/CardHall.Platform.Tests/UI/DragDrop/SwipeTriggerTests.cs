/*
 * Checks how a swipe area adds up a drag and when it reports a right swipe or an end. Both
 * handlers write to _log, and each test drags or taps inside one 400 by 200 box centred on the
 * origin. Swiped stays set between drags until the owner clears it, and Current is static, so it
 * outlives a single test.
 */
using System.Numerics;
using CardHall.Platform.UI.DragDrop;

namespace CardHall.Platform.Tests.UI.DragDrop;

public class SwipeTriggerTests
{
    private readonly UiScene _scene = new();
    private readonly List<string> _log = [];
    private readonly SwipeTrigger _trigger;

    public SwipeTriggerTests()
    {
        _trigger = _scene.Box("Swipe", 0, 0, 400, 200).GameObject.AddComponent<SwipeTrigger>();
        _trigger.OnSwipeRight.Add(() => _log.Add("right"));
        _trigger.OnSwipeEnd.Add(() => _log.Add("end"));
    }

    [Fact]
    public void A_right_swipe_fires_once_until_the_owner_rearms_it_and_the_end_fires_every_time()
    {
        _scene.Drag(-100, 0, 60, 30, steps: 4);
        Assert.Equal(new Vector2(160, -30), _trigger.Total); // pixels, y down
        Assert.True(_trigger.Swiped);
        Assert.Same(_trigger, SwipeTrigger.Current);

        // Swiped is still true here, so this drag adds only "end"; after the flag is cleared the
        // next one adds "right" and "end".
        _scene.Drag(-100, 0, 100, 0);
        _trigger.Swiped = false;
        _scene.Drag(-100, 0, 100, 0);

        Assert.Equal(["right", "end", "end", "right", "end"], _log);
    }

    [Fact]
    public void Each_drag_starts_from_zero_and_a_left_drag_is_no_swipe()
    {
        _scene.Drag(0, 0, -150, 0);

        Assert.Equal(new Vector2(-150, 0), _trigger.Total);
        _scene.Drag(0, 0, -20, 50);
        // A total carried over from the first drag would have given -170 across instead of -20.
        Assert.Equal(new Vector2(-20, -50), _trigger.Total);
        Assert.False(_trigger.Swiped);
        Assert.Equal(["end", "end"], _log);
    }

    [Fact]
    public void A_tap_is_no_swipe_at_all()
    {
        // Another test may have left its trigger here, so it is cleared for the null check below
        // to mean something.
        SwipeTrigger.Current = null;

        _scene.Tap(0, 0);

        Assert.Empty(_log);
        Assert.Null(SwipeTrigger.Current);
    }
}
