/*
 * Pins down how scene-tree transforms compose, invert and convert, working on objects created in a
 * headless host. World values come from walking local position, Euler angles in degrees and scale
 * up through the parents; the setters and InverseTransformPoint run the same chain backwards.
 * Expected numbers are worked out by hand, so a change in multiplication order or rotation
 * direction shows up as a wrong coordinate.
 */
using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Testing.Headless;

namespace CardHall.Platform.Tests.Core;

public class TransformTests
{
    private readonly HeadlessHost _host = new();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_parent_scale_rotation_and_translation()
    {
        var uiRoot = _host.Create("UI Root");
        uiRoot.LocalScale = new Vector3(1f / 360f, 1f / 360f, 1f / 360f);
        var panel = uiRoot.AddChild("panel");
        // 360 units under a 1/360 scale give a world height of 1.
        panel.LocalPosition = new Vector3(0, 360, 0);
        Near(new Vector3(0, 1, 0), panel.Position);

        var arm = _host.Create("arm");
        arm.LocalPosition = new Vector3(10, 0, 0);
        arm.LocalEulerAngles = new Vector3(0, 0, 90);
        arm.LocalScale = new Vector3(2, 2, 1);
        var tip = arm.AddChild("tip");
        tip.LocalPosition = new Vector3(1, 0, 0);
        // Scale applies first (1 becomes 2), then the 90 degree turn carries (2, 0) to (0, 2),
        // then the translation gives (10, 2).
        Near(new Vector3(10, 2, 0), tip.Position);
        Near(new Vector3(1, 0, 0), arm.InverseTransformPoint(tip.Position));
        Near(new Vector3(0, 0, 180), tip.EulerAngles + new Vector3(0, 0, 90));
    }

    [Fact]
    public void Setting_world_position_and_rotation_under_a_transformed_parent_round_trips()
    {
        var parent = _host.Create("p");
        parent.LocalPosition = new Vector3(5, -3, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        // With a Z scale of 0 a plain 3D inverse of the parent does not exist, so the setters
        // below must still solve X and Y.
        parent.LocalScale = new Vector3(0.72f, 0.72f, 0);
        var child = parent.AddChild("c");
        child.Position = new Vector3(1, 2, 0);
        Near(new Vector3(1, 2, 0), child.Position);
        child.EulerAngles = new Vector3(0, 0, 45);
        // The local angle is what remains after the parent's turn: 45 - 30 = 15.
        Assert.Equal(15, child.LocalEulerAngles.Z, 3);
        Assert.Equal(45, child.EulerAngles.Z, 3);
    }

    [Fact]
    public void Zero_z_scale_still_scales_in_2D_and_inverts_without_failing()
    {
        var card = _host.Create("card");
        card.LocalScale = new Vector3(0.72f, 0.72f, 0);
        var corner = card.AddChild("corner");
        corner.LocalPosition = new Vector3(100, 50, 0);
        Near(new Vector3(72, 36, 0), corner.Position);
        Near(new Vector3(100, 50, 0), card.InverseTransformPoint(new Vector3(72, 36, 0)));
        var m = corner.WorldMatrix2D;
        Assert.Equal(72, m.M31, 3);
        Assert.Equal(0.72f, m.M11, 4);
    }

    [Fact]
    public void Local_euler_angles_keep_what_was_set_past_360()
    {
        var wheel = _host.Create("wheel");
        // 3780 is ten full turns plus 180, so the local getter must return the stored number while
        // the world angle is reduced to 180.
        wheel.LocalEulerAngles = new Vector3(0, 0, 3780);
        Assert.Equal(3780, wheel.LocalEulerAngles.Z);
        Assert.Equal(180, wheel.EulerAngles.Z, 2);
    }

    /// <summary>
    /// Angles grow counter-clockwise from +Y, so aiming at +X is a turn of -90, reported as 270.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 270)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, -1, 180)]
    public void PointUpAlong_aims_the_up_axis(float x, float y, float expectedZ)
    {
        var arrow = _host.Create("arrow");
        arrow.PointUpAlong(new Vector3(x, y, 0));
        Assert.Equal(expectedZ, arrow.EulerAngles.Z, 2);
        Near(Vector3.Normalize(new Vector3(x, y, 0)), arrow.TransformDirection(Vector3.UnitY));
    }

    [Fact]
    public void Euler_conversion_round_trips_through_quaternions()
    {
        foreach (var e in new[] { new Vector3(10, 20, 30), new Vector3(0, 180, 0), new Vector3(300, 45, 200) })
        {
            var q = TransformMath.FromEuler(e);
            // A quaternion and its negation are the same rotation, hence a dot product near either
            // 1 or -1 passes.
            Assert.True(Quaternion.Dot(q, TransformMath.FromEuler(TransformMath.ToEuler(q))) is > 0.9999f or < -0.9999f);
        }
    }

    [Fact]
    public void Reparenting_keeps_local_values_or_world_values_on_request()
    {
        var a = _host.Create("a");
        a.LocalPosition = new Vector3(100, 0, 0);
        var b = _host.Create("b");
        b.LocalPosition = new Vector3(0, 50, 0);
        b.LocalScale = new Vector3(2, 2, 1);
        var item = a.AddChild("item");
        item.LocalPosition = new Vector3(10, 0, 0);

        item.SetParent(b, keepWorld: true);
        Near(new Vector3(110, 0, 0), item.Position);
        // Under b's scale of 2 the world scale of 1 needs a local 0.5, and world (110, 0) becomes
        // local ((110 - 0) / 2, (0 - 50) / 2) = (55, -25).
        Near(new Vector3(0.5f, 0.5f, 1), item.LocalScale);

        item.SetParent(a);
        // Without keepWorld the local values carry over untouched, so the (55, -25) computed under
        // b is still there under a.
        Near(new Vector3(55, -25, 0), item.LocalPosition);
    }
}
