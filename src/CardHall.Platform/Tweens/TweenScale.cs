using System.Numerics;

namespace CardHall.Platform.Tweens;

/// <summary>Scales its object between two local scales.</summary>
public sealed class TweenScale : WidgetTween<Vector3>
{
    public TweenScale()
    {
        From = Vector3.One;
        To = Vector3.One;
    }

    protected override void Apply(float t) => GameObject.LocalScale = Vector3.Lerp(From, To, t);
}
