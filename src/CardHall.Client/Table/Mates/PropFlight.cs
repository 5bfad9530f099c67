using System.Numerics;
using CardHall.Client.Table.Chat;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Mates;

/// <summary>
/// Our own drawing of a thrown prop: its token arcs from where it was thrown to its target, spinning, then pops
/// and is destroyed. A function of the engine clock, so the landing is exact on a stepped clock.
/// </summary>
public sealed class PropFlight : Component
{
    public const double FlightSeconds = 0.6;
    public const double PopSeconds = 0.2;

    private Action? _landed;

    public DaoCuGiaoLuu Prop { get; private set; }

    public Vector3 From { get; private set; }

    public Vector3 To { get; private set; }

    /// <summary>True once it reached its target.</summary>
    public bool Landed { get; private set; }

    /// <summary>Throws a prop under <paramref name="parent"/>; <paramref name="landed"/> runs when it reaches the target.</summary>
    public static PropFlight Launch(GameObject parent, DaoCuGiaoLuu prop, Vector3 from, Vector3 to, Action? landed = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = new GameObject("PropFlight_" + prop, parent) { LocalPosition = from };
        var token = obj.AddComponent<Sprite>();
        token.SpriteName = EmoticonPainter.PropSprite((int)prop);
        token.SetSize(EmoticonPainter.PropSize, EmoticonPainter.PropSize);
        token.Depth = 40;
        var flight = obj.AddComponent(new PropFlight { Prop = prop, From = from, To = to, _landed = landed });
        flight.Fly();
        return flight;
    }

    private void Fly()
    {
        // A lift that grows with the distance makes it read as a throw rather than a slide.
        var lift = Math.Min(160f, Vector3.Distance(From, To) * 0.35f);
        Tween.Value(GameObject, 0f, 1f, FlightSeconds, t =>
        {
            var p = Vector3.Lerp(From, To, t);
            p.Y += lift * 4 * t * (1 - t);
            GameObject.LocalPosition = p;
            GameObject.LocalEulerAngles = new Vector3(0, 0, -540 * t);
        }).SetEase(Ease.Linear).OnComplete(Land);
    }

    private void Land()
    {
        Landed = true;
        GameObject.LocalPosition = To;
        _landed?.Invoke();
        Tween.Scale(GameObject, Vector3.One, new Vector3(1.6f, 1.6f, 1), PopSeconds).OnComplete(() => GameObject.Destroy());
    }
}
