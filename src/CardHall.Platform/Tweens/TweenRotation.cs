using System.Numerics;

namespace CardHall.Platform.Tweens;

/// <summary>
/// Turns its object between two Euler angles (degrees), interpolating the angles themselves, so 0 → −360 is a
/// full turn (spinning rings). Local angles, or world ones with <see cref="World"/>.
/// </summary>
public sealed class TweenRotation : WidgetTween<Vector3>
{
    public bool World { get; set; }

    protected override void Apply(float t)
    {
        var v = Vector3.Lerp(From, To, t);
        if (World)
        {
            GameObject.EulerAngles = v;
        }
        else
        {
            GameObject.LocalEulerAngles = v;
        }
    }
}
