using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Tweens;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The thumb of a <see cref="SwitchScript"/>: a click flips its state, slides it (forwards = on) and writes the
/// new state into the body, which stays the one truth.
/// </summary>
public class SwitchButtonEventScript : Component, IClickHandler
{
    public float xOffset = 25;

    public bool state;

    /// <summary>Slides the thumb between its two places (set in the template).</summary>
    public TweenPosition? tweenPos;

    public bool GetState() => state;

    public void SetLaiTrangThai(bool on) => SetThumb(on);

    public void OnClick(PointerEventData pointer)
    {
        SetThumb(!state);
        WriteBody(state);
    }

    protected override void Awake()
    {
        state = false;
        tweenPos ??= GameObject.GetComponent<TweenPosition>();
        tweenPos?.ResetToBeginning();
    }

    /// <summary>Sets the state and plays the slide towards it.</summary>
    protected void SetThumb(bool on)
    {
        state = on;
        if (IsAlive(tweenPos))
            tweenPos!.Play(on);
        OnStateShown(on);
    }

    /// <summary>Applies the look of a state (the plain switch has none beyond the slide).</summary>
    protected virtual void OnStateShown(bool on)
    {
    }

    protected virtual void WriteBody(bool on)
    {
        if (GameObject.GetComponentInParent<SwitchScript>() is { } body)
            body.state = on;
    }
}
