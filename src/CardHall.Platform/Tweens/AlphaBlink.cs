namespace CardHall.Platform.Tweens;

/// <summary>
/// A blinking alpha that can be switched on and off: on, the alpha swings between <see cref="WidgetTween{T}.From"/>
/// and <see cref="WidgetTween{T}.To"/> back and forth; off, it stops and shows <see cref="WidgetTween{T}.From"/>.
/// Starts switched off.
/// </summary>
public sealed class AlphaBlink : TweenAlpha
{
    public AlphaBlink()
    {
        From = 1;
        To = 0.2f;
        Duration = 0.5;
        Style = TweenStyle.PingPong;
        Ease = Ease.Linear;
        Enabled = false;
    }

    public bool Blinking
    {
        get => Enabled;
        set
        {
            if (value)
            {
                if (!Enabled)
                {
                    ResetToBeginning();
                    PlayForward();
                }

                return;
            }

            Enabled = false;
            if (GameObject is not null && !IsDestroyed && Target is { } target)
            {
                target.Alpha = From;
            }
        }
    }
}
