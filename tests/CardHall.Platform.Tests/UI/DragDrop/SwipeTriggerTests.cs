using System.Numerics;
using CardHall.Platform.UI.DragDrop;

namespace CardHall.Platform.Tests.UI.DragDrop;

public class SwipeTriggerTests
{
    private readonly UiScene scene = new();
    private readonly List<string> log = [];
    private readonly SwipeTrigger trigger;

    public SwipeTriggerTests()
    {
        trigger = scene.Box("Swipe", 0, 0, 400, 200).GameObject.AddComponent<SwipeTrigger>();
        trigger.OnSwipeRight.Add(() => log.Add("right"));
        trigger.OnSwipeEnd.Add(() => log.Add("end"));
    }

    [Fact]
    public void A_right_swipe_fires_once_until_the_owner_rearms_it_and_the_end_fires_every_time()
    {
        scene.Drag(-100, 0, 60, 30, steps: 4);
        Assert.Equal(new Vector2(160, -30), trigger.Total); // pixels, y down
        Assert.True(trigger.Swiped);
        Assert.Same(trigger, SwipeTrigger.Current);

        scene.Drag(-100, 0, 100, 0);
        trigger.Swiped = false;
        scene.Drag(-100, 0, 100, 0);

        Assert.Equal(["right", "end", "end", "right", "end"], log);
    }

    [Fact]
    public void Each_drag_starts_from_zero_and_a_left_drag_is_no_swipe()
    {
        scene.Drag(0, 0, -150, 0);

        Assert.Equal(new Vector2(-150, 0), trigger.Total);
        scene.Drag(0, 0, -20, 50);
        Assert.Equal(new Vector2(-20, -50), trigger.Total);
        Assert.False(trigger.Swiped);
        Assert.Equal(["end", "end"], log);
    }

    [Fact]
    public void A_tap_is_no_swipe_at_all()
    {
        SwipeTrigger.Current = null;

        scene.Tap(0, 0);

        Assert.Empty(log);
        Assert.Null(SwipeTrigger.Current);
    }
}
