/*
 * Checks two ways of moving an object over time: along a named path at a set duration, and by a
 * spring that closes in on a target. Paths are registered with the host's engine under a name, and
 * a mover looks its path up there, so registration comes first. The headless host moves time on
 * request, which lets positions be checked after exact intervals.
 */
using System.Numerics;
using CardHall.Platform.Diagnostics;
using CardHall.Platform.Tweens;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Tweens;

public class PathAndSpringTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// An L shape of 10 units along x, then 30 along y, 40 in all.
    /// </summary>
    private static readonly Vector3[] Corner = [new(0, 0, 0), new(10, 0, 0), new(10, 30, 0)];

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.125, 5, 0)]
    [InlineData(0.25, 10, 0)]
    [InlineData(0.5, 10, 10)]
    [InlineData(1, 10, 30)]
    public void Points_go_by_arc_length_over_straight_segments(double u, float x, float y)
    {
        // Progress is a share of the length, not of the node count: 0.5 means 20 units, which is
        // the first 10 plus 10 up the second leg.
        var path = new MovePath("coins", Corner);
        Assert.Equal(40, path.Length);
        Assert.Equal(new Vector3(x, y, 0), path.Evaluate(u));
    }

    [Fact]
    public void A_mover_restarts_from_the_first_node_on_every_enable_and_ends_once()
    {
        PathRegistry.Of(_host.Engine).Register("coins", Corner);
        var coin = _host.Create("coin");
        var ended = 0;
        var mover = PathMover.MoveAlongPath(coin, "coins", 1, Ease.Linear)!;
        mover.Ended += () => ended++;
        // The object is put on the first node at once, before any frame has run.
        Assert.Equal(Vector3.Zero, coin.LocalPosition);
        _host.Advance(0.5);
        Assert.Equal(new Vector3(10, 10, 0), coin.LocalPosition);
        // Runs well past the end, so a mover that raised Ended again on later frames would be
        // caught.
        _host.RunFor(1);
        Assert.Equal(new Vector3(10, 30, 0), coin.LocalPosition);
        Assert.Equal(1, ended);

        coin.SetActive(false);
        // Enabling starts the move over: a quarter of 40 units then lands on the corner.
        coin.SetActive(true);
        Assert.Equal(Vector3.Zero, coin.LocalPosition);
        _host.Advance(0.25);
        Assert.Equal(new Vector3(10, 0, 0), coin.LocalPosition);

        // New nodes apply to a running move.
        PathRegistry.Of(_host.Engine).Get("coins")!.SetNodes([new(0, 0, 0), new(0, -100, 0)]);
        // Elapsed time is kept when the nodes change: half of the duration has passed, so the
        // object is at half of the new 100 units.
        _host.Advance(0.25);
        Assert.Equal(new Vector3(0, -50, 0), coin.LocalPosition);
        _host.RunFor(1);
        Assert.Equal(2, ended);
    }

    [Fact]
    public void A_world_path_moves_the_world_position_with_the_default_ease()
    {
        PathRegistry.Of(_host.Engine).Register("fly", [new(0, 0, 0), new(0, 1, 0)], world: true);
        var parent = _host.Create("parent");
        // With this scale a world height of 1 is a local height of 360, so a mover that wrote
        // local positions would fail the checks on Position.
        parent.LocalScale = new Vector3(1 / 360f, 1 / 360f, 1);
        var chip = parent.AddChild("chip");
        PathMover.MoveAlongPath(chip, "fly", 1);
        _host.Advance(0.25);
        Assert.Equal(Easing.Evaluate(Ease.InOutSine, 0.25), chip.Position.Y, 4);
        _host.RunFor(1);
        Assert.Equal(1, chip.Position.Y, 5);
    }

    [Fact]
    public void A_missing_path_does_nothing_and_logs()
    {
        var coin = _host.Create("coin");
        coin.LocalPosition = new Vector3(3, 3, 0);
        Assert.Null(PathMover.MoveAlongPath(coin, "nowhere", 1));
        _host.RunFor(1);
        Assert.Equal(new Vector3(3, 3, 0), coin.LocalPosition);
        // The failed call must not leave an idle mover on the object.
        Assert.Null(coin.GetComponent<PathMover>());
        Assert.True(_host.Log.Contains(LogLevel.Warning, "nowhere"));
    }

    [Fact]
    public void The_spring_follows_the_exponential_rule_then_snaps_within_half_a_unit()
    {
        var panel = _host.Create("panel");
        var finished = 0;
        var moved = Vector3.Zero;
        var spring = SpringPosition.Begin(panel, new Vector3(100, 0, 0));
        spring.OnFinished = () => finished++;
        spring.OnMoved = d => moved += d;

        _host.Advance(0.05);
        // The share covered is 1 - e^(-strength * time). With strength 20, 0.05 s gives 1 - e^-1,
        // about 63.2 of the 100 units.
        var expected = 100 * (1 - Math.Exp(-20 * 0.05));
        Assert.Equal(expected, panel.LocalPosition.X, 3);

        var frames = 0;
        // The cap of 200 frames turns a spring that never settles into a failed test instead of a
        // hang.
        while (spring.Enabled && frames++ < 200)
        {
            _host.Frame();
            if (spring.Enabled)
            {
                // While it is still running, the spring must be at least the snap distance away;
                // any closer and it should have jumped to the target and switched itself off.
                Assert.True(100 - panel.LocalPosition.X >= SpringPosition.SnapDistance);
            }
        }

        Assert.Equal(new Vector3(100, 0, 0), panel.LocalPosition);
        // The reported moves must add up to the whole way, final snap included, or something
        // following along by OnMoved would end up out of place.
        Assert.Equal(new Vector3(100, 0, 0), moved);
        Assert.Equal(1, finished);
        _host.RunFor(1);
        Assert.Equal(1, finished);

        // Add-if-missing: a second begin reuses the component.
        Assert.Same(spring, SpringPosition.Begin(panel, Vector3.Zero, 8));
        Assert.Single(panel.GetComponents<SpringPosition>());
        Assert.Equal(8, spring.Strength);
    }
}
