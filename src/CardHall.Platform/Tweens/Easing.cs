namespace CardHall.Platform.Tweens;

/// <summary>Stateless easing functions: progress 0..1 in, eased progress out, with 0 → 0 and 1 → 1 exactly.</summary>
public static class Easing
{
    public static double Evaluate(Ease ease, double t)
    {
        if (t <= 0)
        {
            return 0;
        }

        if (t >= 1)
        {
            return 1;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
            _ => t * (2 - t),
        };
    }
}
