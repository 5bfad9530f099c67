/*
 * Checks how a slider turns raw values and pointer positions into its value, and when it reports a
 * change. Assigned and dragged values are both clamped to 0 to 1 and then, with two or more steps,
 * snapped to evenly spaced stops. An event is raised when the resulting value changes, not for
 * each pointer move.
 */
using CardHall.Platform.UI.Controls;

namespace CardHall.Platform.Tests.UI.Controls;

public class SliderTests
{
    private readonly UiScene _scene = new();

    /// <summary>
    /// With N steps the value is rounded to the nearest k / (N - 1). For N = 5, 0.37 × 4 = 1.48
    /// rounds to 1 and gives 0.25, while 0.38 × 4 = 1.52 rounds to 2 and gives 0.5. NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37f, 0.37f)]
    [InlineData(1, 0.37f, 0.37f)] // N ≤ 1 is continuous
    [InlineData(-3, 0.9f, 0.9f)]
    [InlineData(2, 0.49f, 0f)]
    [InlineData(2, 0.51f, 1f)]
    [InlineData(5, 0.37f, 0.25f)]
    [InlineData(5, 0.38f, 0.5f)]
    [InlineData(5, 1f, 1f)] // both ends included
    [InlineData(5, 0f, 0f)]
    [InlineData(3, -2f, 0f)] // clamped first
    [InlineData(3, 7f, 1f)]
    [InlineData(11, 0.53f, 0.5f)]
    [InlineData(4, float.NaN, 0f)]
    public void Steps_snap_to_k_over_n_minus_one(int steps, float raw, float expected)
    {
        var slider = Slider.Create(_scene.Root, "s", 200, steps: steps);

        slider.Value = raw;

        Assert.Equal(expected, slider.Value, 5);
        Assert.Equal(expected, Slider.Snap(raw, steps), 5);
    }

    [Fact]
    public void Pressing_the_track_jumps_and_dragging_the_thumb_follows_with_an_event_per_change()
    {
        var slider = Slider.Create(_scene.Root, "s", 200);
        var changes = new List<float>();
        slider.OnChange.Add(changes.Add);

        // The track runs from -100 to 100, so X = 50 is 150 / 200 = 0.75.
        _scene.Tap(50, 0); // 3/4 along the track
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(50f, slider.Thumb!.LocalPosition.X, 3);

        _scene.Drag(50, 0, -150, 0, steps: 4); // thumb dragged past the left end
        Assert.Equal(0f, slider.Value);
        Assert.Equal(-100f, slider.Thumb.LocalPosition.X, 3);
        Assert.Equal(0.75f, changes[0], 3);
        Assert.Equal(0f, changes[^1]);
        // No value is reported twice, even though the drag goes on past the left end, where the
        // value stays at 0.
        Assert.Equal(changes.Count, changes.Distinct().Count());
    }

    [Fact]
    public void A_stepped_slider_snaps_while_dragged_and_the_fill_follows()
    {
        var slider = Slider.Create(_scene.Root, "s", 200, steps: 3);
        var changes = new List<float>();
        slider.OnChange.Add(changes.Add);

        _scene.Drag(-100, 0, 20, 0, steps: 6); // ends at 0.6 → 0.5

        // The press at the left end gives 0, which is already the value, so it raises nothing. The
        // drag then crosses from stop 0 to stop 0.5 once, which makes a single event.
        Assert.Equal([0.5f], changes);
        Assert.Equal(100f, slider.Fill!.Width, 3);
    }
}
