namespace CardHall.Platform.Tweens;

/// <summary>A widget tween between two values of <typeparamref name="T"/>.</summary>
public abstract class WidgetTween<T> : WidgetTween
    where T : struct
{
    public T From { get; set; }

    public T To { get; set; }

    /// <summary>New start and end values, then from the beginning, forwards.</summary>
    public void Restart(T from, T to)
    {
        From = from;
        To = to;
        ResetToBeginning();
        PlayForward();
    }
}
