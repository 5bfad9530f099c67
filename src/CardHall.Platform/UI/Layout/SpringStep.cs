using System.Numerics;

namespace CardHall.Platform.UI.Layout;

/// <summary>
/// The spring used by scroll views: each frame pos += (target − pos)·(1 − e^(−strength·dt)), snapping onto the
/// target (and finishing) once within <see cref="SnapDistance"/> units. Frame-rate independent.
/// </summary>
public static class SpringStep
{
    public const float DefaultStrength = 20f;
    public const float SnapDistance = 0.5f;

    /// <summary>The next position; <paramref name="arrived"/> when it snapped onto the target.</summary>
    public static Vector2 Next(Vector2 position, Vector2 target, float strength, double dt, out bool arrived)
    {
        var factor = 1f - MathF.Exp(-strength * (float)Math.Max(0, dt));
        var next = position + ((target - position) * factor);
        arrived = Vector2.Distance(next, target) <= SnapDistance;
        return arrived ? target : next;
    }
}
