namespace CardHall.Platform.Tweens;

/// <summary>Fades the first <see cref="IAlphaTarget"/> component of its object (a widget or a panel).</summary>
public class TweenAlpha : WidgetTween<float>
{
    private IAlphaTarget? _target;

    public TweenAlpha()
    {
        From = 1;
        To = 1;
    }

    protected override void Apply(float t)
    {
        if (Target is { } target)
        {
            target.Alpha = From + ((To - From) * t);
        }
    }

    /// <summary>The faded component, looked up once; null (and logged once) when the object has none.</summary>
    protected IAlphaTarget? Target
    {
        get
        {
            if (_target is Core.Component { IsDestroyed: true })
            {
                _target = null;
            }

            if (_target is null)
            {
                _target = GameObject.GetComponent<IAlphaTarget>();
                if (_target is null)
                {
                    Engine.Log.Once(Diagnostics.LogLevel.Warning, $"TweenAlpha:{GameObject.Name}", "Tweens", $"'{GameObject.Name}' has nothing with an alpha to fade.");
                }
            }

            return _target;
        }
    }
}
