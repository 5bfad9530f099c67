using System.Numerics;

namespace CardHall.Platform.Tweens;

/// <summary>Moves its object between two local (or, with <see cref="World"/>, world) positions.</summary>
public sealed class TweenPosition : WidgetTween<Vector3>
{
    public bool World { get; set; }

    protected override void Apply(float t)
    {
        var v = Vector3.Lerp(From, To, t);
        if (World)
        {
            GameObject.Position = v;
        }
        else
        {
            GameObject.LocalPosition = v;
        }
    }
}
